using System.Diagnostics.CodeAnalysis;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Coffee;
using Vloxaria.Game.Device;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Room;
using Vloxaria.Game.Sales;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tutorial;

namespace Vloxaria.Game.Composing;

/// <summary>
/// The composing controller: cards, production progress, completion and release. It holds the state of the video
/// in production; each job has its own collaborator: <see cref="CardDraw"/> (the panel and its cards),
/// <see cref="Production"/> (start, frame progress, skip, completion), <see cref="SavedProgress"/> (pause, resume
/// and time away), <see cref="TapEffects"/> (taps and their flying notes), <see cref="BonusPhase"/> (the coffee's
/// bonus), <see cref="ReleaseFlow"/> (completion panel, release, earning) and <see cref="TitleReveal"/>.
/// </summary>
public sealed class CreateManager : Component
{
    public const int INSPI_CARD_NUM = 4;

    [ThreadStatic]
    private static CreateManager? current;

    /// <summary>The live CreateManager, claimed when it wakes and let go when it is destroyed.</summary>
    public static CreateManager? instance => current;

    public static readonly string[] INSPI_NAME =
    [
        "冒険", "近未来", "ホラー", "動物", "かわいい", "宇宙", "街", "アニメ", "美少女", "レース",
        "スポーツ", "アイドル", "恋愛", "電車", "カフェ", "探偵", "ミステリー", "ロボット", "狩り", "モンスター",
        "車", "経営", "コンビニ", "脳トレ", "パズル", "音楽", "ダンス", "裁判", "高校", "戦国",
        "ダンジョン", "飛行機", "戦争", "美男子", "格闘", "ヤンキー", "魔法", "運転", "牧場", "のんびり",
        "無人島", "対戦", "パーティ", "ジャンプ", "走る", "創る", "タイムマシン", "ストーリー", "撃つ", "隠れる",
        "バイク", "スノボ", "共闘", "育成", "ペット",
    ];

    public static readonly string[] INSPI_NAME_EN =
    [
        "adventure", "Future", "Horror", "animal", "cute", "space", "City", "Anime", "beauty", "Racing",
        "Sports", "Star", "love", "train", "Cafe", "Detective", "mystery", "robot", "hunting", "monster",
        "car", "management", "shop", "brain", "puzzle", "music", "dance", "trial", "school", "Old time",
        "Dungeon", "airplane", "war", "Handsome", "Fighting", "mafia", "magic", "drive", "farm", "relax",
        "island", "Battle", "Party", "Jump", "Run", "create", "Time Machine", "story", "shoot", "hide",
        "bike", "Snowboard", "cooperation", "grow", "Pet",
    ];

    public static readonly string[] INSPI_NAME_ZH =
    [
        "冒险", "未来", "恐怖", "动物", "可爱", "空间", "市", "日本动漫", "美女", "赛车",
        "体育", "明星", "爱", "培养", "咖啡店", "侦探", "神秘", "机器人", "狩猎", "怪物",
        "汽车", "管理", "店", "脑", "难题", "音乐", "舞蹈", "裁判", "学校", "过去",
        "地牢", "飞机", "战争", "英俊", "战斗", "黑手党", "魔法", "驾驶", "农场", "放松",
        "岛", "战斗", "派对", "跳", "跑", "创建", "时光机器", "故事", "射击", "隐藏",
        "自行车", "单板滑雪", "合作", "增长", "宠物",
    ];

    /// <summary>Earnings multiplier by compatibility grade, Bad to Great.</summary>
    public static readonly float[] AISHO_BAIRITSU = [0.75f, 1.0f, 1.5f, 2.0f];

    /// <summary>The hand the tutorial always deals: 冒険, モンスター, 高校, 格闘.</summary>
    public static readonly int[] TUTORIAL_INSPI_ID = [0, 19, 28, 34];

    private static readonly string[] AishoKeys = ["Bad", "Normal", "Good", "Great"];

    public readonly int[] ThisInspiID = new int[INSPI_CARD_NUM];

    public readonly int[] SelectInspiID = [-1, -1];

    public readonly List<InspiBtnCtrl> InspiBtns = new();

    public Routine cInspiBtn;

    public Label? SelectInspiNumText;

    public readonly Label?[] KakuninInspiText = new Label?[2];

    /// <summary>0 the card choice, 1 the confirmation of two picked cards.</summary>
    public readonly Node?[] ContentsWrap = new Node?[2];

    public readonly int[][] AISHO_DATA = new int[ComposingTables.AISHO_DATA.Length][];

    public Node? RedrawBtn;

    public DiaCostTextCtrl? RedrawDiaCostText;

    public Node? CreatePanel;

    public RecordPnlCtrl? recordPnlCtrl;

    public Animator? PlayerAnim;

    public bool CreatingFlag;

    public Node? CreatingHeader;

    public Image? TimeBar;

    public RectTransform? TimeBarTransform;

    public Label? TimeText;

    public float TimeDelta;

    public float CreateEffectDelta;

    public float CREATE_EFFECT_SPAN = 1;

    /// <summary>The flying effect templates: 0 normal, 1 in the bonus phase.</summary>
    public readonly Node?[] EffectObj = new Node?[2];

    public Node? HandPos;

    /// <summary>The interface layer the flying effects are created in, above the header.</summary>
    public Node? EffectWrap;

    public int BonusFlagNum;

    public readonly float[][] TapCreateSpeed = new float[ComposingTables.TapCreateSpeed.Length][];

    public readonly float[][] TapCreateSpeedHalf = new float[ComposingTables.TapCreateSpeedHalf.Length][];

    public readonly float[] LastTapCreateSpeed = [1, 10];

    public readonly float[] LastTapCreateSpeedHalf = [0.5f, 5];

    /// <summary>The row of the tap tables: the composing level capped at 8.</summary>
    public int TapCreateSpeedID;

    public float BonusTimeDelta;

    public float BONUS_TIME = 7;

    /// <summary>The fire of the bonus: the backdrop behind the creator, the creator's blazing head, the normal cat and the fiery one.</summary>
    public Node? FireEfeObj;

    public Node? FireFaceForBoy;

    public Node? CatObj;

    public Node? FireCatObj;

    public Node? SkipBtn;

    public Label? SkipText;

    public DiaCostTextCtrl? SkipDiaCostText;

    public float AutoTapTimer;

    public Node? compBadge;

    public Image? CreateBtn;

    public Label? CreateBtnText;

    public string NowTopicStr = "";

    public string NowTasteStr = "";

    public string NowTitleStr = "";

    public int CreateInsteCount;

    public DateTimeOffset OutTime;

    public bool StartFlag = true;

    public Node? CompletePanel;

    public Label? TopicTasteText;

    public Label? AishoText;

    public Image? AishoMaruImg;

    /// <summary>The grade marks: 0 for Good, 1 for Great.</summary>
    public readonly string?[] AishoEfeSpr = new string?[2];

    public Node? CreateEndRedBG;

    public Node? BonusReleaseBtn;

    public DiaCostTextCtrl? BonusReleaseDiaCostText;

    public TankaTextCtrl? NormalTanka;

    public TankaTextCtrl? BonusTanka;

    public int BONUS_DIA_COST = 5;

    public int BONUS_CD_PRICE = 5;

    public Node? CompleteRelease;

    /// <summary>The stop control of the title reveal; the reveal view stays hidden in this edition.</summary>
    public Node? StopBtn;

    public readonly bool[] SongTitleDecisinonFlag = new bool[2];

    public Label? CreateTitleText;

    public Image? CreateTitleShareBtn;

    public Node? CreateTitleOKBtn;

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

    /// <summary>The running start of a coffee bonus, until the bonus is on.</summary>
    public Routine StartBonus;

    // The controllers composing talks to, handed over by the scene builder.
    public GameDataManager? GameData;

    public ShopManager? Shop;

    public ShowRoomManager? ShowRoom;

    public TutorialManager? Tutorial;

    public CoffeeManager? Coffee;

    public InsteManager? Inste;

    public NotificationManager? Notification;

    public VideoRewardManager? Reward;

    public ConfettiManager? Confetti;

    public SeManager? Se;

    private readonly CardDraw cards;
    private readonly Production production;
    private readonly SavedProgress saved;
    private readonly TapEffects taps;
    private readonly BonusPhase bonus;
    private readonly ReleaseFlow release;
    private readonly TitleReveal titleReveal;

    public CreateManager()
    {
        cards = new CardDraw(this);
        production = new Production(this);
        saved = new SavedProgress(this);
        taps = new TapEffects(this);
        bonus = new BonusPhase(this);
        release = new ReleaseFlow(this);
        titleReveal = new TitleReveal(this);
    }

    internal GameDataManager Data => GameData ?? throw new InvalidOperationException("The scene has no GameDataManager.");

    internal bool TutorialRuns => Tutorial?.TutorialingFlag == true;

    protected override void Awake() => ClaimInstance(ref current);

    protected override void Start()
    {
        recordPnlCtrl?.UseEnglishTables(SystemLanguage.FromCultureName(Services.Device.SystemLanguage) != LangType.ja);
        StartFlag = true;
        InspiGacha(false);
        updateRedrawCost();
        SetAishoData();
        SetTapCreateSpd();
        AutoTapTimer = 0;
        saved.ResumeAtStart();
    }

    // The order of a frame: progress (or the completion), taps and effects, the bonus clock, the regular flush.
    protected override void Update()
    {
        if (!CreatingFlag || !production.Advance(out float dt))
        {
            return;
        }

        taps.Tick(dt);
        bonus.Tick(dt);
        saved.Tick(dt);
    }

    protected override void OnApplicationPause(bool paused) => saved.OnPause(paused);

    protected override void OnDestroy() => ReleaseInstance(ref current);

    /// <summary>The footer's compose button: opens the composing panel with the topic-and-taste panel.</summary>
    public void PushFooterRecordBtn() => cards.OpenPanel();

    /// <summary>The composing panel's close button.</summary>
    public void PushCreateCloseBtn() => cards.ClosePanel();

    /// <summary>Deals four different themes; the tutorial always gets the same four.</summary>
    public void InspiGacha(bool withAnim) => cards.Deal(withAnim);

    /// <summary>Writes the hand's names onto the cards, flipping them one after another when animated.</summary>
    public void SetInspiBtnName(bool withAnim) => cards.NameCards(withAnim);

    public int GetInspiNameLength() => cards.Names().Length;

    public string GetInspiName(int id) => cards.Name(id);

    /// <summary>A card was pressed: the first pick, taking it back, or the second pick and the confirmation.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The card slot's name is the one the card rules use.")]
    public void PushInspiBtn(int InspiBtnID) => cards.Pick(InspiBtnID);

    /// <summary>The first redraw ever is free, every later one costs a diamond.</summary>
    public int getRedrawCost() => StoredValues.TotalRedrawNum.Read(Services) > 0 ? 1 : 0;

    public void updateRedrawCost() => RedrawDiaCostText?.setCost(getRedrawCost());

    /// <summary>The redraw button: a new hand for the redraw's cost.</summary>
    public void PushRedrawBtn() => cards.Redraw();

    public void SetAishoData() => ComposingTables.CopyRows(ComposingTables.AISHO_DATA, AISHO_DATA);

    public string GetAishoString(int aisho) =>
        aisho >= 0 && aisho < AishoKeys.Length ? Data.GetMultiLang(AishoKeys[aisho]) : "";

    /// <summary>Starts composing the pair in <see cref="SelectInspiID"/>.</summary>
    public void StartCreate() => production.Start();

    /// <summary>The progress one tap adds, by level row, bonus phase, room and the compose-speed boost.</summary>
    public float getTapCreateSpd() => taps.TapStep();

    public void SetTapCreateSpd()
    {
        ComposingTables.CopyRows(ComposingTables.TapCreateSpeed, TapCreateSpeed);
        ComposingTables.CopyRows(ComposingTables.TapCreateSpeedHalf, TapCreateSpeedHalf);
    }

    /// <summary>Diamonds to finish now: the first skip is free, then 1 per 720 s left, at most 5.</summary>
    public int getSkipCost() => production.SkipCost();

    public void updateSkipCost() => production.ShowSkipCost();

    /// <summary>The skip button: finishes the video for diamonds; the next frame completes it.</summary>
    public void SkipCompose() => production.Skip();

    /// <summary>Sends one effect from the player's hand to the progress bar.</summary>
    public void CreateEffect() => taps.SendNote();

    /// <summary>Makes the flying notes composing sends, before its first taps.</summary>
    internal void KeepNotes() => taps.KeepNotes();

    public void SetPlayerCreateAnim(bool isOn) => PlayerAnim?.SetBool("Create", isOn);

    /// <summary>Keeps the composition in progress in the store.</summary>
    public void GoOtherScene() => saved.Keep();

    /// <summary>Credits the time since the last pause of an earlier run to the resumed composition.</summary>
    public void CalcSpanTime() => saved.CreditTimeAway();

    /// <summary>The debug panel's fast-compose command: an hour of progress at once.</summary>
    public void DebugFastCompose()
    {
        if (CreatingFlag)
        {
            TimeDelta += 3600;
        }
    }

    /// <summary>Starts the bonus of a drunk coffee.</summary>
    public void StartCoffeeBonus() => StartBonus = bonus.Start();

    /// <summary>The coffee bonus's fire backdrop and fiery faces, on or off; the fiery cat takes the cat's place.</summary>
    public void ShowBonusFireFx(bool isOn) => bonus.ShowFire(isOn);

    /// <summary>Fills the completion panel: the pair, its grade and mark, and which release buttons show.</summary>
    public void ShowSongData0() => release.ShowSongData();

    /// <summary>The money per view on the two release buttons, and the bonus release's cost.</summary>
    public void UpdateReleaseTanka() => release.UpdateTanka();

    public int getBonusReleaseCost() => StoredValues.TotalBonusReleaseNum.Read(Services) <= 0 ? 0 : BONUS_DIA_COST;

    public void updateBonusReleaseCost() => BonusReleaseDiaCostText?.setCost(getBonusReleaseCost());

    /// <summary>Releases the finished video: 0 normally, 1 as a bonus release for diamonds.</summary>
    public void PushCreateEndBtn(int index) => release.Release(index);

    /// <summary>Puts the new video's sales row in the footer and starts its sales run.</summary>
    public void CreateNewSales(string songTitle, int aisho) => release.CreateNewSales(songTitle, aisho);

    /// <summary>The pair in production as the completion panel shows it: "Game×Funny".</summary>
    public string TopicTasteStr() => NowTopicStr + "×" + NowTasteStr;

    /// <summary>The base earning of a video: interior bonus, grade multiplier, sales boost and a random tenth.</summary>
    public float CalcAllEarning(int aisho) => release.Earning(aisho);

    public void HideCompleteRelease() => CompleteRelease?.SetActive(false);

    /// <summary>The title reveal's stop button: the first press stops one reel, the second decides the title.</summary>
    public void PushSongTitleDeceisionBtn() => titleReveal.PushStop();

    public void ShowCreateTitleOKBtn() => titleReveal.SetOKShown(true);

    public void TapCreateTitleOK()
    {
        titleReveal.SetOKShown(false);
        ShowSongData0();
    }

    /// <summary>Adds video <paramref name="songID"/> on top of the released-video list, counting until its sale ends.</summary>
    public void PlusOldSongDataBox(string songTitle, int songID, string songDataStr)
    {
        OldSongListWrap?.GetComponent<OldSongListCtrl>()?.Add(songTitle, songID, songDataStr);
        GameData?.HideNothingSongDataText();
    }

    /// <summary>Shows the final views and money of video <paramref name="songID"/> in the released-video list.</summary>
    public void PlusOldSongEarning(int songID, float allEarning, float money) =>
        OldSongListWrap?.GetComponent<OldSongListCtrl>()?.SetEarning(songID, allEarning, money);

    /// <summary>The debug panel's command: one released video's money and level without composing it.</summary>
    public string DebugComposeAndEarnMoney() => release.DebugComposeAndEarn();

    // The grade of the pair in production.
    internal int Aisho() => AISHO_DATA[SelectInspiID[0]][SelectInspiID[1]];

    internal void StoreProgress() => saved.Store();

    internal void ShowFinishedVideo() => production.ShowFinished();

    internal void OpenCompletePanel() => release.OpenCompletePanel();
}
