using System.Globalization;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Game.State;

/// <summary>
/// The panels every subsystem shares: the settings panel and the settings button's two places, and the notices
/// (the simple one, one with a caller's text, no diamonds, and what the save store has to tell the player).
/// </summary>
internal sealed class SharedPanels
{
    private readonly GameDataManager data;

    public SharedPanels(GameDataManager data) => this.data = data;

    public void ShowSetting()
    {
        data.SettingPanel?.SetActive(true);
        data.ShowRoom?.ScreenTapNGFlag = true;
    }

    public void HideSetting()
    {
        data.SettingPanel?.SetActive(false);
        data.ShowRoom?.ScreenTapNGFlag = false;
        data.Inste?.PanelCloseShowAdCheck();
    }

    public void MoveSettingsBtn(bool creatingKey)
    {
        var anchor = creatingKey ? data.SettingsBtnPos : data.SettingsBtnDefaultPos;
        if (data.SettingsBtn != null && anchor != null)
        {
            data.SettingsBtn.Position = anchor.Position;
        }
    }

    // A save can fail at any flush, so its notice is looked for every frame; one at a time, none over another notice.
    public void ShowSaveNotice()
    {
        var custom = data.CustomKakuninPanel;
        var services = data.Services;
        if (custom == null || custom.Node.ActiveSelf || !services.Store.TryTakeNotice(out var notice))
        {
            return;
        }

        string text = DesktopTexts.ForSaveNotice(notice.Kind).getString(data.CrntLangType);
        data.ShowCustomKakuninPanel(string.Format(CultureInfo.InvariantCulture, text, notice.Path));
        services.Log.Log($"Told the player about the save: {notice.Kind}, {notice.Path}.");
    }
}
