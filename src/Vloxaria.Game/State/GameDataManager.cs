using System.Collections;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;

namespace Vloxaria.Game.State;

/// <summary>
/// Owns the player's numbers: money, diamonds, the composing level, the next composing duration and the
/// money per view; shows the header; hosts the shared notices and the number display. The level's rules, the
/// shared panels and the released-video list are worked by <see cref="ComposingLevel"/>,
/// <see cref="SharedPanels"/> and <see cref="ReleasedVideoPanel"/>.
/// </summary>
public sealed class GameDataManager : Component
{
    public const int MaxDiamonds = 999999999;

    /// <summary>The float nearest to 10 to the 12th.</summary>
    public const float MaxDispMoney = 1e12f;

    [ThreadStatic]
    private static GameDataManager? current;

    /// <summary>The live GameDataManager, claimed when it wakes and let go when it is destroyed.</summary>
    public static GameDataManager? instance => current;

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

    // The controllers the wallet talks to, handed over by the scene builder.
    public ShopManager? Shop;

    public InsteManager? Inste;

    public CreateManager? Create;

    public ShowRoomManager? ShowRoom;

    // NaN equals no amount, itself included, so the first call always writes the label.
    private float shownMoney = float.NaN;

    private readonly ComposingLevel composingLevel;
    private readonly SharedPanels panels;
    private readonly ReleasedVideoPanel videoList;

    public GameDataManager()
    {
        composingLevel = new ComposingLevel(this);
        panels = new SharedPanels(this);
        videoList = new ReleasedVideoPanel(this);
    }

    public LangType CrntLangType => LangManager?.crntLangType ?? LangType.en;

    public string GetMultiLang(string langID) => LangManager?.GetMultiLang(langID) ?? langID;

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
        CreateLevelNum = composingLevel.FirstFreeLevel(CreateLevelNum) + 1;
        SetCreateLevelText();
    }

    public float getCDPrice() => One_CD_PRICE + Extra_CD_PRICE;

    /// <summary>
    /// Replaces the previous extra instead of adding to it; with the unit price upgrade an extra of
    /// 3 becomes 8, and getCDPrice gives 18 on the base of 10.
    /// </summary>
    public void setExtraCDPrice(float extra) => Extra_CD_PRICE = extra + (HasUnitPriceUp ? 5 : 0);

    public void resetCDPrice() => Extra_CD_PRICE = HasUnitPriceUp ? 5 : 0;

    public float GetCreateTimeNum() => composingLevel.CreateTime();

    public void SetCreateTimeNum() => composingLevel.SetCreateTime();

    public void ShowSimpleKakuninPanel() => SimpleKakuninPanel?.SetActive(true);

    /// <summary>The simple notice's close button.</summary>
    public void HideSimpleKakuninPanel() => SimpleKakuninPanel?.SetActive(false);

    public void ShowCustomKakuninPanel(string str) => CustomKakuninPanel?.setPanel(str);

    public void ShowNoDiaPanel() => NoDiaPanel?.setPanel(GetMultiLang("NoDiamond"));

    /// <summary>The header's settings button.</summary>
    public void ShowSettingPanel() => panels.ShowSetting();

    /// <summary>The settings panel's close button.</summary>
    public void HideSettingPanel() => panels.HideSetting();

    public void ChangeSettingsBtnPos(bool creatingKey) => panels.MoveSettingsBtn(creatingKey);

    /// <summary>Rebuilds the released-video list from the stored records; a row reads its record when it is first shown.</summary>
    public void SetOldSongData() => videoList.Rebuild();

    /// <summary>The footer's list button.</summary>
    public void OpenOldSongDataPanel() => videoList.Open();

    /// <summary>The list panel's close button.</summary>
    public void CloseOldSongDataPanel() => videoList.Close();

    /// <summary>The list's toggle: view counts or money, kept for the next start.</summary>
    public void ChangeOldSongDisplayData() => videoList.ToggleDisplay();

    public void UpdateOldSongDisplayData() => videoList.UpdateDisplay();

    public void HideNothingSongDataText() => videoList.HideNothingText();

    public string getNumStrFull(float num) => NumberDisplay.getNumStrFull(num, CrntLangType);

    public string getNumStrShorten(float num) => NumberDisplay.getNumStrShorten(num, CrntLangType);

    public string getNumStrReadable(double d, bool isJa) => NumberDisplay.getNumStrReadable(d, isJa, CrntLangType);

    public string LevelToSuffix(int level, bool isJa) => NumberDisplay.LevelToSuffix(level, isJa);

    protected override void Awake()
    {
        if (!ClaimInstance(ref current))
        {
            return;
        }

        MoneyNum = StoredValues.MoneyNum.Read(Services);
        DiamondNum = StoredValues.DiamondNum.Read(Services);

        // The level counts the stored videos; one that lags behind them would let the next release write over one.
        CreateLevelNum = composingLevel.FirstFreeLevel(StoredValues.CreateLevelNum.Read(Services));
    }

    protected override void Start()
    {
        SetCreateLevelText();
        SetMoneyText(true);
        SetDiamondText();
        SetOldSongData();
        BestEarning = StoredValues.BestEarning.Read(Services);
        panels.ShowSaveNotice();
    }

    // A save can fail at any flush, so its notice is looked for every frame.
    protected override void Update() => panels.ShowSaveNotice();

    protected override void OnDestroy() => ReleaseInstance(ref current);

    /// <summary>The timed routine of the list's closing: its slide-out, then the panel hidden.</summary>
    public IEnumerator CloseOldSongDataPanelAsync() => videoList.CloseAsync();

    private bool HasUnitPriceUp => Shop?.hasUnitPriceUp == true;
}
