using System.Globalization;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Ads;

/// <summary>The gift boxes that pay diamonds for watching a rewarded video, and the panel that shows diamonds received.</summary>
public sealed class VideoRewardManager : Component
{
    [ThreadStatic]
    public static VideoRewardManager? instance;

    /// <summary>The diamonds-received panel.</summary>
    public Node? DiaGetPanel;

    public Label? DiaRewardNumText;

    /// <summary>Shows every gift box in the room.</summary>
    public void ShowGiftBox()
    {
    }

    /// <summary>Opens the offer of diamonds for a rewarded video.</summary>
    public void ShowVideoAdPanel()
    {
    }

    /// <summary>Shows how many diamonds were received; the caller pays them.</summary>
    public void ShowDiaGetPanel(int diaNum)
    {
        if (DiaRewardNumText != null)
        {
            DiaRewardNumText.Text = "x" + diaNum.ToString(CultureInfo.InvariantCulture);
        }

        DiaGetPanel?.SetActive(true);
    }

    /// <summary>The panel's close button.</summary>
    public void HideDiaGetPanel() => DiaGetPanel?.SetActive(false);

    protected override void Awake() => ClaimInstance(ref instance);

    protected override void OnDestroy() => ReleaseInstance(ref instance);
}
