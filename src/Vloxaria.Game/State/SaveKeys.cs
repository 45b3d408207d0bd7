using System.Globalization;

namespace Vloxaria.Game.State;

/// <summary>
/// Every key of the save store, grouped by the part of the game that owns it; indexed keys are built here too,
/// so a misspelt key is a compile error instead of a silent default.
/// </summary>
public static class SaveKeys
{
    // Composing in progress.
    public const string TIME_DELTA = "TIME_DELTA";
    public const string SelectInspiID0 = "SelectInspiID0";
    public const string SelectInspiID1 = "SelectInspiID1";
    public const string CREATE_TIME_NUM = "CREATE_TIME_NUM";
    public const string LASTTIME = "LASTTIME";
    public const string TotalSkipNum = "TotalSkipNum";
    public const string TotalRedrawNum = "TotalRedrawNum";
    public const string TotalBonusReleaseNum = "TotalBonusReleaseNum";

    // Wallet and level.
    public const string MoneyNum = "MoneyNum";
    public const string DiamondNum = "DiamondNum";
    public const string CreateLevelNum = "CreateLevelNum";
    public const string BestEarning = "BestEarning";

    // Released videos: one record per video, index = the video's number minus 1.
    public const string OldSongTitlePrefix = "OldSongTitle";
    public const string OldSongDataStrPrefix = "OldSongDataStr";
    public const string OldSongAllEarningPrefix = "OldSongAllEarning";
    public const string OldSongMoneyPrefix = "OldSongMoney";

    // The topic and taste of the record, for its share message; records released before it was kept lack it.
    public const string OldSongThemePrefix = "OldSongTheme";
    public const string OLD_SONG_DISP_FLAG = "OLD_SONG_DISP_FLAG";

    // Shop, rooms, tutorial, sound and ads.
    public const string TotalExtendNum = "TotalExtendNum";
    public const string PurchasedFlagNumPrefix = "PurchasedFlagNum";
    public const string CURRENT_ROOM = "CURRENT_ROOM";
    public const string tutoClearFlag = "tutoClearFlag";
    public const string BGM_IS_ON = "BGM_IS_ON";
    public const string SFX_IS_ON = "SFX_IS_ON";
    public const string AD_COUNTDOWN_START = "AD_COUNTDOWN_START";

    public static string OldSongTitle(int i) => Indexed(OldSongTitlePrefix, i);

    public static string OldSongDataStr(int i) => Indexed(OldSongDataStrPrefix, i);

    public static string OldSongAllEarning(int i) => Indexed(OldSongAllEarningPrefix, i);

    public static string OldSongMoney(int i) => Indexed(OldSongMoneyPrefix, i);

    public static string OldSongTheme(int i) => Indexed(OldSongThemePrefix, i);

    public static string PurchasedFlagNum(int i) => Indexed(PurchasedFlagNumPrefix, i);

    /// <summary>The most characters an indexed key takes beyond its prefix.</summary>
    internal const int MaxIndexLength = 11;

    internal static string Indexed(string prefix, int i)
    {
        Span<char> key = stackalloc char[prefix.Length + MaxIndexLength];
        return new string(key[..Indexed(prefix, i, key)]);
    }

    // The index follows the prefix in decimal with no separator and no leading zeros: "OldSongTitle3".
    internal static int Indexed(string prefix, int i, Span<char> into)
    {
        prefix.CopyTo(into);
        i.TryFormat(into[prefix.Length..], out int digits, default, CultureInfo.InvariantCulture);
        return prefix.Length + digits;
    }
}
