using Vloxaria.Game.Composing;

namespace Vloxaria.Game.State;

/// <summary>
/// The rule of every stored value the game reads, in the order of the key table: its default and the values
/// that mean something. The game never writes anything else, so a value outside them comes from a damaged or
/// hand-edited save; it is named in one log line and the default takes its place, in the store too.
/// </summary>
public static class StoredValues
{
    /// <summary>The highest level that one more release still raises: a float counts whole numbers exactly up to 2^24.</summary>
    public const float MaxCreateLevel = 16777215;

    /// <summary>
    /// The longest stored duration that can still finish: a float progress counts every frame for about a day,
    /// well past the hour of the longest composition.
    /// </summary>
    public const float MaxCreateTime = 86400;

    // Composing in progress.
    public static readonly StoredFloat TIME_DELTA = new(SaveKeys.TIME_DELTA, 0, 0, float.MaxValue);
    public static readonly StoredInt SelectInspiID0 = new(SaveKeys.SelectInspiID0, 0, 0, RecordPnlCtrl.TOPIC_STR.Length - 1);
    public static readonly StoredInt SelectInspiID1 = new(SaveKeys.SelectInspiID1, 1, 0, RecordPnlCtrl.TASTE_STR.Length - 1);

    // No duration is 0 or less, so the default 0 reads as "none stored".
    public static readonly StoredFloat CREATE_TIME_NUM = new(SaveKeys.CREATE_TIME_NUM, 0, float.Epsilon, MaxCreateTime);

    // A text that is no moment earns no time credit, as the empty default does.
    public static readonly StoredText LASTTIME = new(SaveKeys.LASTTIME, "");

    public static readonly StoredInt TotalSkipNum = new(SaveKeys.TotalSkipNum, 0, 0);
    public static readonly StoredInt TotalRedrawNum = new(SaveKeys.TotalRedrawNum, 0, 0);
    public static readonly StoredInt TotalBonusReleaseNum = new(SaveKeys.TotalBonusReleaseNum, 0, 0);

    // Wallet and level.
    public static readonly StoredFloat MoneyNum = new(SaveKeys.MoneyNum, 0, 0, float.MaxValue);
    public static readonly StoredInt DiamondNum = new(SaveKeys.DiamondNum, 0, 0, GameDataManager.MaxDiamonds);
    public static readonly StoredFloat CreateLevelNum = new(SaveKeys.CreateLevelNum, 0, 0, MaxCreateLevel, whole: true);
    public static readonly StoredFloat BestEarning = new(SaveKeys.BestEarning, 0, 0, float.MaxValue);

    // Released videos, read by index.
    public static readonly StoredText OldSongTitle = new(SaveKeys.OldSongTitlePrefix, "");
    public static readonly StoredText OldSongDataStr = new(SaveKeys.OldSongDataStrPrefix, "");
    public static readonly StoredFloat OldSongAllEarning = new(SaveKeys.OldSongAllEarningPrefix, 0, 0, float.MaxValue);
    public static readonly StoredFloat OldSongMoney = new(SaveKeys.OldSongMoneyPrefix, 0, 0, float.MaxValue);

    // Empty means the record has no theme words, as one released before they were kept.
    public static readonly StoredText OldSongTheme = new(SaveKeys.OldSongThemePrefix, "");

    // Only 1 means the view counts; any other whole number means money.
    public static readonly StoredInt OLD_SONG_DISP_FLAG = new(SaveKeys.OLD_SONG_DISP_FLAG, 1);

    // Shop, rooms, tutorial, sound and ads.
    public static readonly StoredInt TotalExtendNum = new(SaveKeys.TotalExtendNum, 0, 0);

    // Only 1 means bought; any other whole number means not bought and is left as it is.
    public static readonly StoredInt PurchasedFlagNum = new(SaveKeys.PurchasedFlagNumPrefix, 0);
    public static readonly StoredInt CURRENT_ROOM = new(SaveKeys.CURRENT_ROOM, 0, 0, GameDataManager.ROOM_CREATE_TIME_NUM.Length - 1);

    // Above 0 means the tutorial was finished.
    public static readonly StoredInt tutoClearFlag = new(SaveKeys.tutoClearFlag, 0);

    // Only 1 means on; absent means on.
    public static readonly StoredInt BGM_IS_ON = new(SaveKeys.BGM_IS_ON, 1);
    public static readonly StoredInt SFX_IS_ON = new(SaveKeys.SFX_IS_ON, 1);

    // The gift's lock began at this moment; the gift reads the text as one, and text that is none means no lock.
    public static readonly StoredText AD_COUNTDOWN_START = new(SaveKeys.AD_COUNTDOWN_START, "");
}
