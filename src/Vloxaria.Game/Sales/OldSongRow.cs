using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Device;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Sales;

/// <summary>The parts of one row of the released-video list, found once when the row is built.</summary>
internal sealed class OldSongRow
{
    private readonly SocialManager? social;

    public OldSongRow(Node node, SocialManager? social)
    {
        this.social = social;
        Title = node.FindChild("SongTitleText")?.GetComponent<Label>();
        Data = node.FindChild("SongDataText")?.GetComponent<Label>();
        Earning = node.FindChild("SongEarningText")?.GetComponent<Label>();
        Money = node.FindChild("SongMoneyText")?.GetComponent<CostTextCtrl>();

        // A listed video shares from where the running sale had its extension button.
        var share = node.FindChild("ShareBtn");
        var oldPos = node.FindChild("ShareBtnOldPos");
        if (share != null && oldPos != null)
        {
            share.Position = oldPos.Position;
        }

        share?.GetComponent<Button>()?.AddListener(Share);
        node.FindChild("ClearPanel")?.SetActive(false);
        node.FindChild("SecText")?.SetActive(false);
        node.FindChild("ExtendBtn")?.SetActive(false);
    }

    public int SongID { get; set; }

    public Label? Title { get; }

    public Label? Data { get; }

    public Label? Earning { get; }

    public CostTextCtrl? Money { get; }

    /// <summary>View counts and the combination line, or money.</summary>
    public void ShowMode(bool isSalesNum)
    {
        Earning?.Node.SetActive(isSalesNum);
        Data?.Node.SetActive(isSalesNum);
        Money?.Node.SetActive(!isSalesNum);
    }

    private void Share() => social?.OnShareClick(SongID - 1);
}
