using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Sales;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Composing;

/// <summary>The composing controller: cards, production progress, completion and release.</summary>
public sealed class CreateManager : Component
{
    public static CreateManager? instance;

    /// <summary>The row of the tap tables: the composing level capped at 8.</summary>
    public int TapCreateSpeedID;

    /// <summary>The released-video list's entries; the newest first.</summary>
    public Node? OldSongListWrap;

    /// <summary>The row template of a running sale and of the released-video list; it carries a sales controller.</summary>
    public Node? SongSalesFooterBGPre;

    /// <summary>Where running sales rows stack above the footer buttons.</summary>
    public Node? SongSalesFooter;

    /// <summary>The footer picture shown while a sale runs.</summary>
    public Node? FooterBGSalingImg;

    /// <summary>Display steps of a sales run.</summary>
    public int totalStep = 100;

    /// <summary>Exponent of the sales run's step-time curve.</summary>
    public float exponent = 2;

    /// <summary>Adds video <paramref name="songID"/> on top of the released-video list, counting until its sale ends.</summary>
    public void PlusOldSongDataBox(string songTitle, int songID, string songDataStr)
    {
        OldSongListWrap?.GetComponent<OldSongListCtrl>()?.Add(songTitle, songID, songDataStr);
        GameDataManager.instance?.HideNothingSongDataText();
    }

    /// <summary>Shows the final views and money of video <paramref name="songID"/> in the released-video list.</summary>
    public void PlusOldSongEarning(int songID, float allEarning, float money) =>
        OldSongListWrap?.GetComponent<OldSongListCtrl>()?.SetEarning(songID, allEarning, money);

    protected override void Awake() => ClaimInstance(ref instance);

    protected override void OnDestroy() => ReleaseInstance(ref instance);
}
