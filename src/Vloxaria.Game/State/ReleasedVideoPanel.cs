using System.Collections;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;
using Vloxaria.Game.Sales;

namespace Vloxaria.Game.State;

/// <summary>
/// The released-video list panel: rebuilt from the stored records at start, opened and closed from the footer,
/// and switched between view counts and money, a choice kept for the next start.
/// </summary>
internal sealed class ReleasedVideoPanel
{
    private readonly GameDataManager data;

    public ReleasedVideoPanel(GameDataManager data) => this.data = data;

    private OldSongListCtrl? List => data.OldSongListWrap?.GetComponent<OldSongListCtrl>();

    /// <summary>Rebuilds the list from the stored records; a row reads its record when it is first shown.</summary>
    public void Rebuild()
    {
        int count = (int)data.CreateLevelNum;
        List?.SetStoredCount(count);
        if (count > 0)
        {
            data.HideNothingSongDataText();
        }
    }

    public void Open()
    {
        data.OldSongDataPanel?.SetActive(true);
        data.ShowRoom?.ScreenTapNGFlag = true;
        data.isSalesNum = StoredValues.OLD_SONG_DISP_FLAG.Read(data.Services) == 1;
        data.UpdateOldSongDisplayData();
        data.AllPanelOpenFlag = true;
    }

    public void Close()
    {
        data.StartCoroutine(data.CloseOldSongDataPanelAsync());
        data.ShowRoom?.ScreenTapNGFlag = false;
        data.Inste?.PanelCloseShowAdCheck();
        data.AllPanelOpenFlag = false;
    }

    public IEnumerator CloseAsync()
    {
        data.OldSongDataPanel?.GetComponent<Animator>()?.SetTrigger("Hide");
        yield return new WaitForSeconds(0.5f);
        data.OldSongDataPanel?.SetActive(false);
    }

    /// <summary>The list's toggle: view counts or money, kept for the next start.</summary>
    public void ToggleDisplay()
    {
        data.isSalesNum = !data.isSalesNum;
        var store = data.Services.Store;
        store.SetInt(SaveKeys.OLD_SONG_DISP_FLAG, data.isSalesNum ? 1 : 0);
        store.Save();
        data.UpdateOldSongDisplayData();
    }

    public void UpdateDisplay()
    {
        // The toggle names the mode it switches to.
        if (data.OldSongDispText != null)
        {
            data.OldSongDispText.Text = data.GetMultiLang(data.isSalesNum ? "SalesMoneyNum" : "SalesNum");
        }

        List?.SetSalesNumMode(data.isSalesNum);
    }

    public void HideNothingText() => data.OldSongDataPanel?.FindChild("NothingText")?.SetActive(false);
}
