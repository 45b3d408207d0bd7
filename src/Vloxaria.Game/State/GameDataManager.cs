/*
 * Keeps the player's money, diamonds and composing level in fields that are loaded from the save
 * store, shown in the header and written back as they change. Awake claims the shared instance and
 * loads the numbers; Start then writes the labels, fills the video list and looks for a save
 * notice, a check Update repeats. Shown and stored money are separate figures with separate
 * methods, while a diamond change is flushed to the store at once. The settings panel and the
 * video list hold ShowRoomManager.ScreenTapNG on while they are open.
 */
using System.Collections;
using System.Globalization;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Room;
using Vloxaria.Game.Sales;
using Vloxaria.Game.Shop;

namespace Vloxaria.Game.State;

/// <summary>
/// Owns the player's numbers: money, diamonds, the composing level, the next composing duration and the
/// money per view; shows the header; hosts the shared notices and the number display.
/// </summary>
public sealed class GameDataManager : Component
{
    public const int MaxDiamonds = 999999999;

    /// <summary>The float nearest to 10 to the 12th.</summary>
    public const float MaxDispMoney = 1e12f;

    /// <summary>
    /// Thread-static, so each thread has its own slot: code on a thread other than the one that ran
    /// Awake reads null here.
    /// </summary>
    [ThreadStatic]
    public static GameDataManager? instance;

    /// <summary>
    /// Composing duration by level, 0 to 8; level 3 takes 180, and a level outside the table takes
    /// the last entry.
    /// </summary>
    public static readonly float[] CREATE_TIME_NUM = [20, 30, 60, 180, 300, 600, 1200, 1800, 1800];

    /// <summary>Composing duration outside the first apartment, by room index.</summary>
    public static readonly float[] ROOM_CREATE_TIME_NUM = [0, 1800, 3600, 3600];

    public static readonly string[] _suffixes_ja = NumberDisplay._suffixes_ja;

    public static readonly string[] _suffixes = NumberDisplay._suffixes;

    public Node? MoneyForOthers;

    public Node? MoneyForJa;

    public Label? MoneyTextOther;

    public Label? MoneyTextJa;

    /// <summary>
    /// The amount on display, which can run ahead of the stored amount: PlusDispMoney raises only
    /// this one, PlusSavedMoney only the stored one.
    /// </summary>
    public float MoneyNum;

    public Label? DiamondText;

    public int DiamondNum;

    public float One_CD_PRICE = 10;

    public float Extra_CD_PRICE;

    /// <summary>
    /// Whole count of released videos, held in a float; it is also the index at which the search
    /// for the next free record begins.
    /// </summary>
    public float CreateLevelNum;

    public float CreateTimeNum;

    public Node? OldSongDataPanel;

    public bool AllPanelOpenFlag;

    public float BestEarning;

    public Node? SimpleKakuninPanel;

    public CustomKakuninPanelCtrl? CustomKakuninPanel;

    public NoDiaPanelCtrl? NoDiaPanel;

    public Node? SettingPanel;

    public LangManager? LangManager;

    public Node? SettingsBtn;

    public Node? SettingsBtnDefaultPos;

    public Node? SettingsBtnPos;

    public readonly string[] jaUnit = NumberDisplay.jaUnit;

    public Node? OldSongListWrap;

    public Label? OldSongDispText;

    /// <summary>
    /// True when the video list shows view counts, false for money; stored as 1 or 0 under
    /// OLD_SONG_DISP_FLAG.
    /// </summary>
    public bool isSalesNum = true;

    // NaN equals no amount, itself included, so the first call always writes the label.
    private float shownMoney = float.NaN;

    /// <summary>
    /// The assigned manager wins over the shared one; with neither, English is used, so texts can
    /// be built before a language manager exists.
    /// </summary>
    public LangType CrntLangType => (LangManager ?? Localisation.LangManager.instance)?.crntLangType ?? LangType.en;

    /// <summary>
    /// Falls back to the key itself when there is no manager or the lookup gives null, so callers
    /// never get null.
    /// </summary>
    public string GetMultiLang(string langID) =>
        (LangManager ?? Localisation.LangManager.instance)?.GetMultiLang(langID) ?? langID;

    /// <summary>
    /// The Japanese and the other layout are separate nodes; doInit picks which is active, and
    /// later calls change only the amount.
    /// </summary>
    public void SetMoneyText(bool doInit)
    {
        bool ja = CrntLangType == LangType.ja;
        if (doInit)
        {
            MoneyForJa?.SetActive(ja);
            MoneyForOthers?.SetActive(!ja);
        }

        SetDispMoney(MoneyNum);
    }

    public void SetDispMoney(float dispMoney)
    {
        // The sales run calls this every step; rebuild the text only when the amount changes.
        if (dispMoney == shownMoney)
        {
            return;
        }

        shownMoney = dispMoney;
        bool ja = CrntLangType == LangType.ja;
        var label = ja ? MoneyTextJa : MoneyTextOther;
        if (label != null)
        {
            // Written into the label's own buffer, as the amount changes at every step of a sale.
            string format = ja ? "お金:{0}円" : "{0}";
            // Format length plus MaxLength is the least room WriteFullInto asks for before it
            // falls back to building a string.
            Span<char> text = stackalloc char[format.Length + NumberDisplay.MaxLength];
            label.SetText(text[..NumberDisplay.WriteFullInto(format, dispMoney, CrntLangType, text)]);
        }
    }

    public void PlusDispMoney(float num)
    {
        // The shown amount stops at 1e12 however much is added.
        MoneyNum = Math.Min(MoneyNum + num, MaxDispMoney);
        SetMoneyText(false);
    }

    /// <summary>
    /// Adds to the stored figure read afresh, not to MoneyNum, so the progress of the on-screen
    /// count has no effect on what is stored.
    /// </summary>
    public void PlusSavedMoney(float num) =>
        Services.Store.SetFloat(SaveKeys.MoneyNum, StoredValues.MoneyNum.Read(Services) + num);

    public void UseMoney(float num)
    {
        MoneyNum -= num;
        if (MoneyNum >= 0)
        {
            Services.Store.SetFloat(SaveKeys.MoneyNum, StoredValues.MoneyNum.Read(Services) - num);
        }

        SetMoneyText(false);
    }

    public void SetDiamondText()
    {
        if (DiamondText != null)
        {
            DiamondText.Text = DiamondNum.ToString("N0", LangCulture.Get(CrntLangType));
        }
    }

    public void PlusDiamond(int plusNum)
    {
        // Summed as a long because two large ints can pass int.MaxValue and wrap below the cap.
        // Example: 999,999,990 plus 20 gives 1,000,000,010, which is held at 999,999,999.
        long sum = (long)DiamondNum + plusNum;
        DiamondNum = sum < MaxDiamonds ? (int)sum : MaxDiamonds;
        SaveDiamondNum();
        SetDiamondText();
    }

    /// <summary>Spends diamonds, or shows the no-diamond notice; true when there were enough.</summary>
    public bool UseDiamond(int useNum, bool withKakuninPanel)
    {
        // A cost equal to the balance is allowed and leaves 0. With 5 diamonds and a cost of 8 the
        // balance stays 5, the notice opens and the result is false.
        bool enough = DiamondNum >= useNum;
        if (!enough)
        {
            ShowNoDiaPanel();
        }
        else
        {
            DiamondNum -= useNum;
            SetDiamondText();
        }

        SaveDiamondNum();
        return enough;
    }

    public void SaveDiamondNum()
    {
        Services.Store.SetInt(SaveKeys.DiamondNum, DiamondNum);
        Services.Store.Save();
    }

    /// <summary>
    /// Writes the level to the store and touches no label; it does not flush, so the value waits
    /// for a later Save.
    /// </summary>
    public void SetCreateLevelText() => Services.Store.SetFloat(SaveKeys.CreateLevelNum, CreateLevelNum);

    public void PlusCreateLevel(float plusNum)
    {
        CreateLevelNum += plusNum;
        SetCreateLevelText();
    }

    /// <summary>A release raises the level to its video's number, past any number whose record is already stored.</summary>
    public void PlusReleaseLevel()
    {
        // The record index is the video's number minus 1, so at level 3 the release uses index 3
        // and the level becomes 4. If index 3 already has a record, the search moves to 4 and the
        // level becomes 5.
        CreateLevelNum = FirstFreeLevel(CreateLevelNum) + 1;
        SetCreateLevelText();
    }

    public float getCDPrice() => One_CD_PRICE + Extra_CD_PRICE;

    /// <summary>
    /// Replaces the previous extra instead of adding to it; with the unit price upgrade an extra of
    /// 3 becomes 8, and getCDPrice gives 18 on the base of 10.
    /// </summary>
    public void setExtraCDPrice(float extra) => Extra_CD_PRICE = extra + (HasUnitPriceUp ? 5 : 0);

    public void resetCDPrice() => Extra_CD_PRICE = HasUnitPriceUp ? 5 : 0;

    public float GetCreateTimeNum()
    {
        // Called even when a room duration replaces the result, because it also sets the composing
        // controller's tap row.
        float t = CreateTimeForLevel();
        int room = StoredValues.CURRENT_ROOM.Read(Services);
        if (room is >= 1 and <= 3)
        {
            t = ROOM_CREATE_TIME_NUM[room];
        }

        // Halving comes last so that it applies to room durations too: room 2 gives 3600, or 1800
        // with the upgrade.
        if (ShopManager.instance?.hasCompSpdUp == true)
        {
            t *= 0.5f;
        }

        return t;
    }

    public void SetCreateTimeNum()
    {
        var store = Services.Store;
        // Must be read before the key is deleted on the next line. A positive value is a duration
        // kept from earlier and is used as it stands, so changes of level, room or upgrades do not
        // alter it.
        float stored = StoredValues.CREATE_TIME_NUM.Read(Services);
        store.DeleteKey(SaveKeys.CREATE_TIME_NUM);
        if (stored > 0)
        {
            CreateTimeNum = stored;
            // Only the side effect is wanted: the tap row has to be set for the level although the
            // duration came from the store.
            CreateTimeForLevel();
            return;
        }

        // No kept duration, so a new one is worked out and flushed at once for a later call to
        // pick up.
        CreateTimeNum = GetCreateTimeNum();
        store.SetFloat(SaveKeys.CREATE_TIME_NUM, CreateTimeNum);
        store.Save();
    }

    public void ShowSimpleKakuninPanel() => SimpleKakuninPanel?.SetActive(true);

    public void HideSimpleKakuninPanel() => SimpleKakuninPanel?.SetActive(false);

    public void ShowCustomKakuninPanel(string str) => CustomKakuninPanel?.setPanel(str);

    public void ShowNoDiaPanel() => NoDiaPanel?.setPanel(GetMultiLang("NoDiamond"));

    public void ShowSettingPanel()
    {
        SettingPanel?.SetActive(true);
        ShowRoomManager.ScreenTapNG = true;
    }

    public void HideSettingPanel()
    {
        SettingPanel?.SetActive(false);
        // Taps are let through again before the ad check runs.
        ShowRoomManager.ScreenTapNG = false;
        InsteManager.instance?.PanelCloseShowAdCheck();
    }

    /// <summary>
    /// Copies the anchor's position once; a missing button or anchor leaves the button where it is.
    /// </summary>
    public void ChangeSettingsBtnPos(bool creatingKey)
    {
        var anchor = creatingKey ? SettingsBtnPos : SettingsBtnDefaultPos;
        if (SettingsBtn != null && anchor != null)
        {
            SettingsBtn.Position = anchor.Position;
        }
    }

    /// <summary>Rebuilds the released-video list from the stored records; a row reads its record when it is first shown.</summary>
    public void SetOldSongData()
    {
        int count = (int)CreateLevelNum;
        OldSongList?.SetStoredCount(count);
        if (count > 0)
        {
            HideNothingSongDataText();
        }
    }

    public void OpenOldSongDataPanel()
    {
        OldSongDataPanel?.SetActive(true);
        ShowRoomManager.ScreenTapNG = true;
        // The saved mode is read before the update below, which uses it for both the toggle text
        // and the rows.
        isSalesNum = StoredValues.OLD_SONG_DISP_FLAG.Read(Services) == 1;
        UpdateOldSongDisplayData();
        AllPanelOpenFlag = true;
    }

    public void CloseOldSongDataPanel()
    {
        // The node stays active for the hide animation while the flags below are cleared at once,
        // so taps work again before the panel is gone.
        StartCoroutine(CloseOldSongDataPanelAsync(), nameof(CloseOldSongDataPanelAsync));
        ShowRoomManager.ScreenTapNG = false;
        InsteManager.instance?.PanelCloseShowAdCheck();
        AllPanelOpenFlag = false;
    }

    /// <summary>The list's toggle: view counts or money, kept for the next start.</summary>
    public void ChangeOldSongDisplayData()
    {
        isSalesNum = !isSalesNum;
        Services.Store.SetInt(SaveKeys.OLD_SONG_DISP_FLAG, isSalesNum ? 1 : 0);
        Services.Store.Save();
        UpdateOldSongDisplayData();
    }

    public void UpdateOldSongDisplayData()
    {
        // The toggle names the mode it switches to.
        if (OldSongDispText != null)
        {
            OldSongDispText.Text = GetMultiLang(isSalesNum ? "SalesMoneyNum" : "SalesNum");
        }

        OldSongList?.SetSalesNumMode(isSalesNum);
    }

    public void HideNothingSongDataText() => OldSongDataPanel?.FindChild("NothingText")?.SetActive(false);

    public string getNumStrFull(float num) => NumberDisplay.getNumStrFull(num, CrntLangType);

    public string getNumStrShorten(float num) => NumberDisplay.getNumStrShorten(num, CrntLangType);

    public string getNumStrReadable(double d, bool isJa) => NumberDisplay.getNumStrReadable(d, isJa, CrntLangType);

    public string LevelToSuffix(int level, bool isJa) => NumberDisplay.LevelToSuffix(level, isJa);

    protected override void Awake()
    {
        if (!ClaimInstance(ref instance))
        {
            return;
        }

        MoneyNum = StoredValues.MoneyNum.Read(Services);
        DiamondNum = StoredValues.DiamondNum.Read(Services);

        // The level counts the stored videos; one that lags behind them would let the next release write over one.
        CreateLevelNum = FirstFreeLevel(StoredValues.CreateLevelNum.Read(Services));
    }

    protected override void Start()
    {
        // Stores the level again because Awake may have raised it past the stored one.
        SetCreateLevelText();
        SetMoneyText(true);
        SetDiamondText();
        SetOldSongData();
        BestEarning = StoredValues.BestEarning.Read(Services);
        ShowSaveNotice();
    }

    // A save can fail at any flush, so its notice is looked for every frame; one at a time, none over another notice.
    protected override void Update() => ShowSaveNotice();

    protected override void OnDestroy() => ReleaseInstance(ref instance);

    public IEnumerator CloseOldSongDataPanelAsync()
    {
        OldSongDataPanel?.GetComponent<Animator>()?.SetTrigger("Hide");
        // The half second gives the animation time to play; without an animator the panel still
        // closes after the same wait.
        yield return new WaitForSeconds(0.5f);
        OldSongDataPanel?.SetActive(false);
    }

    private OldSongListCtrl? OldSongList => OldSongListWrap?.GetComponent<OldSongListCtrl>();

    private static bool HasUnitPriceUp => ShopManager.instance?.hasUnitPriceUp == true;

    // The first level at or above this one whose next video has no record stored yet.
    private float FirstFreeLevel(float level)
    {
        var store = Services.Store;
        int i = (int)level;
        // Any one of a video's four record keys marks its index as taken. Example: level 3 with
        // records at 3 and 4 gives 5; the search ends at MaxCreateLevel.
        while (i < StoredValues.MaxCreateLevel && HasRecord(store, i))
        {
            i++;
        }

        if (i > level)
        {
            Services.Log.Log("Videos are stored past level " + level.ToString(CultureInfo.InvariantCulture) + "; the level is raised to "
                + i.ToString(CultureInfo.InvariantCulture));
        }

        return i;
    }

    private static bool HasRecord(SaveStore store, int i) =>
        store.HasKey(SaveKeys.OldSongTitle(i)) || store.HasKey(SaveKeys.OldSongDataStr(i))
        || store.HasKey(SaveKeys.OldSongAllEarning(i)) || store.HasKey(SaveKeys.OldSongMoney(i));

    // The level picks both the duration and the composing controller's tap row.
    private float CreateTimeForLevel()
    {
        int level = (int)CreateLevelNum;
        int row = level is >= 0 and < 9 ? level : 8;
        if (CreateManager.instance != null)
        {
            CreateManager.instance.TapCreateSpeedID = row;
        }

        return level is >= 0 and < 9 ? CREATE_TIME_NUM[level] : CREATE_TIME_NUM[8];
    }

    private void ShowSaveNotice()
    {
        // TryTakeNotice is asked last, so a notice is taken only when the panel exists and is free
        // to show it; otherwise it is left for a later frame.
        if (CustomKakuninPanel == null || CustomKakuninPanel.Node.ActiveSelf || !Services.Store.TryTakeNotice(out var notice))
        {
            return;
        }

        string text = DesktopTexts.ForSaveNotice(notice.Kind).getString(CrntLangType);
        ShowCustomKakuninPanel(string.Format(CultureInfo.InvariantCulture, text, notice.Path));
        Services.Log.Log($"Told the player about the save: {notice.Kind}, {notice.Path}.");
    }
}
