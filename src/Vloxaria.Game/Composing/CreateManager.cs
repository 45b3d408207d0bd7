using System.Collections;
using System.Globalization;
using System.Numerics;
using Vloxaria.Engine.Platform;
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

/// <summary>The composing controller: cards, production progress, completion and release.</summary>
public sealed class CreateManager : Component
{
    public const int INSPI_CARD_NUM = 4;

    [ThreadStatic]
    public static CreateManager? instance;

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
    private static readonly Rgba PickedCardColour = new(128, 128, 128);
    private static readonly Rgba CreatingBtnColour = new(160, 160, 160);
    private static readonly WaitForSeconds CardNameSpan = new(0.05f);

    // Seconds a note rises before it sets off to the bar, and flies before it lands.
    private const float EffectRise = 0.6f;
    private const float EffectFlight = 0.5f;

    // Seconds from a drunk coffee to its bonus: the drinking cup has just reached the creator.
    private const float BonusStartDelay = 1.4f;

    // A kill comes with no pause, so the progress goes to the store this often while composing.
    private const float ProgressStoreSpan = 30;

    // Where the bar's right edge sits, with and without the skip button beside it.
    private const float BarRightWithSkip = -96;
    private const float BarRightWithoutSkip = 15;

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

    // What the header shows now, so the frame loop rewrites its labels only when they change.
    private int shownSeconds = -1;
    private int shownSkipCost = -1;

    // Seconds of composing since the progress last went to the store.
    private float progressStoreDelta;

    // The flying notes of the taps, and the landed ones kept for the next taps.
    private readonly List<FlyingNote> flyingNotes = new();
    private readonly List<FlyingNote> restingNotes = new();

    protected override void Awake() => ClaimInstance(ref instance);

    protected override void Start()
    {
        var store = Services.Store;
        recordPnlCtrl?.UseEnglishTables(SystemLanguage.FromCultureName(Services.Device.SystemLanguage) != LangType.ja);
        StartFlag = true;
        InspiGacha(false);
        updateRedrawCost();
        SetAishoData();
        SetTapCreateSpd();
        AutoTapTimer = 0;

        // A composition stored at its start holds 0; a value that is no progress, such as one from a clock set back, resumes from 0.
        TimeDelta = StoredValues.TIME_DELTA.Read(Services);
        if (store.HasKey(SaveKeys.TIME_DELTA))
        {
            SelectInspiID[0] = StoredValues.SelectInspiID0.Read(Services);
            SelectInspiID[1] = StoredValues.SelectInspiID1.Read(Services);
            if (FinishedVideoWaits())
            {
                ShowFinishedVideo(store);
                return;
            }

            store.DeleteKey(SaveKeys.TIME_DELTA);
            CreatingFlag = true;

            // Credited before the start, which stores the progress and a new leaving time.
            CalcSpanTime();
            StartCreate();
        }
        else
        {
            compBadge?.SetActive(true);
            CalcSpanTime();
        }
    }

    protected override void Update()
    {
        if (!CreatingFlag)
        {
            return;
        }

        float createTime = Data.CreateTimeNum;
        if (TimeDelta >= createTime)
        {
            FinishCreate();
            return;
        }

        float dt = Time.deltaTime;
        TimeDelta += dt;
        if (TimeBar != null)
        {
            TimeBar.FillAmount = TimeDelta / createTime;
        }

        SetTimeText(createTime - TimeDelta);
        updateSkipCost();

        bool tapOK = !ShowRoomManager.ScreenTapNG;
        // A key press taps as a press of the pointer does; a held key neither repeats nor auto-taps.
        int taps = tapOK ? (Input.PointerDown ? 1 : 0) + Input.TapKeyPresses : 0;
        for (int i = 0; i < taps; i++)
        {
            TimeDelta += getTapCreateSpd();
            CreateEffect();
            SeManager.instance?.PlayCreateTapSe();
        }

        if (ShopManager.instance?.hasAutoTap == true && Input.PointerHeld && tapOK)
        {
            if (AutoTapTimer > 0.1f)
            {
                TimeDelta += getTapCreateSpd();
                CreateEffect();
                AutoTapTimer = 0;
            }
            else
            {
                AutoTapTimer += dt;
            }
        }

        CreateEffectDelta += dt;
        if (CreateEffectDelta >= CREATE_EFFECT_SPAN)
        {
            CreateEffectDelta = 0;
            CreateEffect();
        }

        if (BonusFlagNum == 1)
        {
            BonusTimeDelta += dt;
            if (BonusTimeDelta >= BONUS_TIME)
            {
                BonusTimeDelta = 0;
                CREATE_EFFECT_SPAN = 1;
                BonusFlagNum = 0;
                ShowBonusFireFx(false);
            }
        }

        progressStoreDelta += dt;
        if (progressStoreDelta >= ProgressStoreSpan)
        {
            StoreProgress();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!CreatingFlag || TutorialRuns)
        {
            return;
        }

        var now = Services.Clock.Now;
        if (paused)
        {
            OutTime = now;
            StartFlag = false;

            // A game killed in the background must find the progress at its next start.
            StoreProgress();
            NotificationManager.instance?.SetNotification((int)MathF.Max(1, Data.CreateTimeNum - TimeDelta));
        }
        else if (!StartFlag)
        {
            TimeDelta += TimeCredit((now - OutTime).TotalSeconds);
        }
    }

    protected override void OnDestroy() => ReleaseInstance(ref instance);

    /// <summary>The footer's compose button: opens the composing panel with the topic-and-taste panel.</summary>
    public void PushFooterRecordBtn()
    {
        if (CreatingFlag)
        {
            return;
        }

        ShowRoomManager.ScreenTapNG = true;
        CreatePanel?.SetActive(true);
        Data.resetCDPrice();
        UpdateReleaseTanka();
        recordPnlCtrl?.Show();
    }

    public void PushCreateCloseBtn()
    {
        ContentsWrap[0]?.SetActive(true);
        ContentsWrap[1]?.SetActive(false);
        CreatePanel?.SetActive(false);
        ShowRoomManager.ScreenTapNG = false;
    }

    /// <summary>Deals four different themes; the tutorial always gets the same four.</summary>
    public void InspiGacha(bool withAnim)
    {
        Array.Fill(ThisInspiID, -1);
        int count = GetInspiNameLength();
        for (int i = 0; i < INSPI_CARD_NUM; i++)
        {
            int r;
            do
            {
                r = Services.Random.Range(0, count);
            }
            while (Array.IndexOf(ThisInspiID, r) >= 0);
            ThisInspiID[i] = r;
        }

        if (TutorialRuns)
        {
            TUTORIAL_INSPI_ID.CopyTo(ThisInspiID, 0);
        }

        SetInspiBtnName(withAnim);
    }

    public void SetInspiBtnName(bool withAnim)
    {
        if (!withAnim)
        {
            for (int i = 0; i < InspiBtns.Count && i < INSPI_CARD_NUM; i++)
            {
                InspiBtns[i].setName(GetInspiName(ThisInspiID[i]), false);
            }

            return;
        }

        cInspiBtn.Stop();
        cInspiBtn = StartCoroutine(SetInspiBtnNameAsync());
    }

    public int GetInspiNameLength() => InspiNames().Length;

    public string GetInspiName(int id) => InspiNames()[id];

    /// <summary>A card was pressed: the first pick, taking it back, or the second pick and the confirmation.</summary>
    public void PushInspiBtn(int InspiBtnID)
    {
        int card = ThisInspiID[InspiBtnID];
        var button = InspiBtnID < InspiBtns.Count ? InspiBtns[InspiBtnID] : null;
        if (SelectInspiID[0] == -1)
        {
            SelectInspiID[0] = card;
            button?.setColor(PickedCardColour);
            SetSelectInspiNumText("SelectOneTopic");
            SeManager.instance?.PlayBtnSe();
        }
        else if (SelectInspiID[0] == card)
        {
            SelectInspiID[0] = -1;
            button?.setColor(Rgba.White);
            SetSelectInspiNumText("SelectTwoTopics");
            SeManager.instance?.PlayCancelSe();
        }
        else
        {
            SelectInspiID[1] = card;
            ContentsWrap[0]?.SetActive(false);
            ContentsWrap[1]?.SetActive(true);
            for (int i = 0; i < 2; i++)
            {
                if (KakuninInspiText[i] is { } label)
                {
                    label.Text = GetInspiName(SelectInspiID[i]);
                }
            }

            SeManager.instance?.PlayBtnSe();
        }
    }

    public int getRedrawCost() => StoredValues.TotalRedrawNum.Read(Services) > 0 ? 1 : 0;

    public void updateRedrawCost() => RedrawDiaCostText?.setCost(getRedrawCost());

    public void PushRedrawBtn()
    {
        if (!Data.UseDiamond(getRedrawCost(), false))
        {
            return;
        }

        InspiGacha(true);
        StoredValues.TotalRedrawNum.CountUp(Services);
        Services.Store.Save();
        updateRedrawCost();
    }

    public void SetAishoData() => ComposingTables.CopyRows(ComposingTables.AISHO_DATA, AISHO_DATA);

    public string GetAishoString(int aisho) =>
        aisho >= 0 && aisho < AishoKeys.Length ? Data.GetMultiLang(AishoKeys[aisho]) : "";

    /// <summary>Starts composing the pair in <see cref="SelectInspiID"/>.</summary>
    public void StartCreate()
    {
        var data = Data;
        var store = Services.Store;
        store.SetInt(SaveKeys.SelectInspiID0, SelectInspiID[0]);
        store.SetInt(SaveKeys.SelectInspiID1, SelectInspiID[1]);
        SetNowStrs();
        SetPlayerCreateAnim(true);
        CreatePanel?.SetActive(false);
        CreatingFlag = true;
        BonusFlagNum = 0;
        CREATE_EFFECT_SPAN = 1;

        bool withSkip = data.CreateLevelNum >= 1;
        SkipBtn?.SetActive(withSkip);
        SetBarRightOffset(withSkip ? BarRightWithSkip : BarRightWithoutSkip);
        updateRedrawCost();

        CreatingHeader?.SetActive(true);
        data.ChangeSettingsBtnPos(true);
        ShowCreateBtnBusy();
        if (ShowRoomManager.instance != null)
        {
            ShowRoomManager.instance.CreatingCommentNowNum = 0;
        }

        SeManager.instance?.PlayCreateBGM();
        ShowRoomManager.ScreenTapNG = false;

        data.SetCreateTimeNum();
        if (SkipText != null)
        {
            SkipText.Text = data.GetMultiLang("Skip");
        }

        shownSeconds = -1;
        shownSkipCost = -1;
        StoreProgress();

        float createTime = data.CreateTimeNum;
        if (createTime >= 60)
        {
            CoffeeManager.instance?.CreateCoffeeObj();
            if (createTime >= 180)
            {
                InsteManager.instance?.ShowInste();
            }
            else if (++CreateInsteCount >= 2)
            {
                CreateInsteCount = 0;
                InsteManager.instance?.ShowInste();
            }
        }
    }

    /// <summary>The progress one tap adds, by level row, bonus phase, room and the compose-speed boost.</summary>
    public float getTapCreateSpd()
    {
        int b = BonusFlagNum;
        bool lastRooms = StoredValues.CURRENT_ROOM.Read(Services) is 2 or 3;
        float v = lastRooms ? LastTapCreateSpeed[b] : TapCreateSpeed[TapCreateSpeedID][b];
        if (ShopManager.instance?.hasCompSpdUp == true)
        {
            v = lastRooms ? LastTapCreateSpeedHalf[b] : TapCreateSpeedHalf[TapCreateSpeedID][b];
        }

        var log = Services.Log;
        if (log.IsEnabled)
        {
            log.Log("1タップで進むのは" + v.ToString(CultureInfo.InvariantCulture));
        }

        return v;
    }

    public void SetTapCreateSpd()
    {
        ComposingTables.CopyRows(ComposingTables.TapCreateSpeed, TapCreateSpeed);
        ComposingTables.CopyRows(ComposingTables.TapCreateSpeedHalf, TapCreateSpeedHalf);
    }

    /// <summary>Diamonds to finish now: the first skip is free, then 1 per 720 s left, at most 5.</summary>
    public int getSkipCost()
    {
        if (StoredValues.TotalSkipNum.Read(Services) <= 0)
        {
            return 0;
        }

        int r = RoundSeconds(Data.CreateTimeNum - TimeDelta, out int left) ? left : 0;
        return r >= 3600 ? 5 : (r / 720) + 1;
    }

    public void updateSkipCost()
    {
        int cost = getSkipCost();
        if (cost == shownSkipCost)
        {
            return;
        }

        shownSkipCost = cost;
        SkipDiaCostText?.setCost(cost);
    }

    /// <summary>The skip button: finishes the video for diamonds; the next frame completes it.</summary>
    public void SkipCompose()
    {
        if (!CreatingFlag)
        {
            return;
        }

        var data = Data;
        if (!data.UseDiamond(getSkipCost(), false))
        {
            return;
        }

        TimeDelta = data.CreateTimeNum;
        var store = Services.Store;
        store.SetFloat(SaveKeys.TIME_DELTA, data.CreateTimeNum);
        StoredValues.TotalSkipNum.CountUp(Services);
        store.Save();
    }

    /// <summary>Sends one effect from the player's hand to the progress bar.</summary>
    public void CreateEffect()
    {
        var template = EffectObj[BonusFlagNum];
        var camera = template != null && HandPos != null && TimeBar != null && EffectWrap != null ? Camera.Main(Scene) : null;
        if (camera == null)
        {
            return;
        }

        // The effect flies in the interface layer, so the hand's world point and world offsets become canvas pixels.
        var note = TakeNote(template!);
        var start = camera.WorldToCanvas(HandPos!.Position);
        note.Node.Position = new Vector3(start, 0);
        var rise = new Vector2(0.3f, -0.5f) * camera.PixelsPerUnit;
        note.Fly(start + rise, landing: false, Time.TimeAsDouble, Time.deltaTime, EffectRise);
        flyingNotes.Add(note);
        if (!IsCoroutineRunning(nameof(MoveCreateEffect)))
        {
            StartCoroutine(MoveCreateEffect(), nameof(MoveCreateEffect));
        }
    }

    public void SetPlayerCreateAnim(bool isOn) => PlayerAnim?.SetBool("Create", isOn);

    /// <summary>Keeps the composition in progress in the store.</summary>
    public void GoOtherScene()
    {
        var store = Services.Store;
        store.SetFloat(SaveKeys.TIME_DELTA, TimeDelta);
        store.SetInt(SaveKeys.SelectInspiID0, SelectInspiID[0]);
        store.SetInt(SaveKeys.SelectInspiID1, SelectInspiID[1]);
    }

    /// <summary>Credits the time since the last pause of an earlier run to the resumed composition.</summary>
    public void CalcSpanTime()
    {
        var store = Services.Store;
        if (!store.HasKey(SaveKeys.LASTTIME))
        {
            return;
        }

        double away = SavedTime.SecondsSince(StoredValues.LASTTIME.Read(Services), Services.Clock.Now);
        store.DeleteKey(SaveKeys.LASTTIME);

        // A pause stored with no progress resumes nothing, so its time must not land in the next video.
        if (CreatingFlag)
        {
            TimeDelta += TimeCredit(away);
        }
    }

    /// <summary>Developer aid: an hour of progress at once.</summary>
    public void DebugFastCompose()
    {
        if (CreatingFlag)
        {
            TimeDelta += 3600;
        }
    }

    /// <summary>Starts the bonus of a drunk coffee.</summary>
    public void StartCoffeeBonus() => StartCoroutine(StartBonus(), nameof(StartBonus));

    /// <summary>The coffee bonus's fire backdrop and fiery faces, on or off; the fiery cat takes the cat's place.</summary>
    public void ShowBonusFireFx(bool isOn)
    {
        FireEfeObj?.SetActive(isOn);
        FireFaceForBoy?.SetActive(isOn);
        if (isOn && FireCatObj != null && CatObj != null)
        {
            FireCatObj.Position = CatObj.Position;
        }

        FireCatObj?.SetActive(isOn);
        CatObj?.SetActive(!isOn);
    }

    /// <summary>Fills the completion panel: the pair, its grade and mark, and which release buttons show.</summary>
    public void ShowSongData0()
    {
        var data = Data;
        SeManager.instance?.PlayDrumRollSe();
        int g = Aisho();
        if (TopicTasteText != null)
        {
            TopicTasteText.Text = TopicTasteStr();
        }

        if (AishoText != null)
        {
            AishoText.Text = GetAishoString(g);
        }

        if (AishoMaruImg != null)
        {
            bool marked = g is 2 or 3;
            AishoMaruImg.Node.SetActive(marked);
            if (marked)
            {
                AishoMaruImg.PictureId = AishoEfeSpr[g - 2];
            }
        }

        CreateEndRedBG?.SetActive(data.CreateLevelNum < 2);
        BonusReleaseBtn?.SetActive(data.CreateLevelNum >= 2);
        updateBonusReleaseCost();
    }

    public void UpdateReleaseTanka()
    {
        var data = Data;
        updateBonusReleaseCost();
        int p = (int)(data.One_CD_PRICE + data.Extra_CD_PRICE);
        NormalTanka?.setTanka(p);
        BonusTanka?.setTanka(BONUS_CD_PRICE + p);
    }

    public int getBonusReleaseCost() => StoredValues.TotalBonusReleaseNum.Read(Services) <= 0 ? 0 : BONUS_DIA_COST;

    public void updateBonusReleaseCost() => BonusReleaseDiaCostText?.setCost(getBonusReleaseCost());

    /// <summary>Releases the finished video: 0 normally, 1 as a bonus release for diamonds.</summary>
    public void PushCreateEndBtn(int index)
    {
        var data = Data;
        if (index == 1)
        {
            if (!data.UseDiamond(getBonusReleaseCost(), false))
            {
                return;
            }

            data.setExtraCDPrice(BONUS_CD_PRICE);
            StoredValues.TotalBonusReleaseNum.CountUp(Services);
            Services.Store.Save();
        }
        else
        {
            data.resetCDPrice();
        }

        // The video leaves the store in the flush that saves its record, so it neither comes back nor goes missing.
        var saved = Services.Store;
        saved.DeleteKey(SaveKeys.TIME_DELTA);
        saved.DeleteKey(SaveKeys.CREATE_TIME_NUM);
        saved.DeleteKey(SaveKeys.LASTTIME);
        ShowBonusFireFx(false);
        CompletePanel?.SetActive(false);
        if (CreateBtn != null)
        {
            CreateBtn.Colour = Rgba.White;
        }

        if (CreateBtnText != null)
        {
            CreateBtnText.Text = data.GetMultiLang("Compose");
        }

        compBadge?.SetActive(true);

        data.PlusReleaseLevel();
        if (data.CreateLevelNum >= 2)
        {
            VideoRewardManager.instance?.ShowGiftBox();
        }

        CreateNewSales(NowTitleStr, Aisho());
        saved.Save();
        InspiGacha(false);
        ConfettiManager.instance?.StartConfetti();
        CompleteRelease?.SetActive(true);
        Invoke(nameof(HideCompleteRelease), 4, HideCompleteRelease);
        ShowRoomManager.ScreenTapNG = false;
    }

    /// <summary>Puts the new video's sales row in the footer and starts its sales run.</summary>
    public void CreateNewSales(string songTitle, int aisho)
    {
        if (SongSalesFooterBGPre == null || SongSalesFooter == null)
        {
            return;
        }

        var data = Data;
        var entry = Instantiate(SongSalesFooterBGPre, SongSalesFooter);
        FooterBGSalingImg?.SetActive(true);
        SetChildText(entry, "SongTitleText", "#" + data.CreateLevelNum.ToString(CultureInfo.InvariantCulture) + " " + songTitle);
        string songDataStr = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", data.GetMultiLang("Combo"), GetAishoString(aisho));
        SetChildText(entry, "SongDataText", songDataStr);
        float totalSales = CalcAllEarning(aisho);
        var sales = entry.GetComponent<SalesManager>();
        if (sales != null)
        {
            sales.songThemeStr = TopicTasteStr();
            sales.ShowEarning(songTitle, (int)data.CreateLevelNum, songDataStr, totalSales);
        }
    }

    /// <summary>The pair in production as the completion panel shows it: "Game×Funny".</summary>
    public string TopicTasteStr() => NowTopicStr + "×" + NowTasteStr;

    /// <summary>The base earning of a video: interior bonus, grade multiplier, sales boost and a random tenth.</summary>
    public float CalcAllEarning(int aisho)
    {
        var shop = ShopManager.instance;
        float x = ((shop?.getInteriorBonus() ?? 0) + 100) * AISHO_BAIRITSU[aisho];
        if (shop?.hasSalesUp == true)
        {
            x *= 1.5f;
        }

        return x + Services.Random.Range(0f, x / 10f);
    }

    public void HideCompleteRelease() => CompleteRelease?.SetActive(false);

    /// <summary>The title reveal's stop button: the first press stops one reel, the second decides the title.</summary>
    public void PushSongTitleDeceisionBtn()
    {
        SeManager.instance?.PlayStopSe();
        if (!SongTitleDecisinonFlag[0])
        {
            SongTitleDecisinonFlag[0] = true;
            return;
        }

        if (SongTitleDecisinonFlag[1])
        {
            return;
        }

        SongTitleDecisinonFlag[1] = true;
        StopBtn?.SetActive(false);
        if (CreateTitleText != null)
        {
            CreateTitleText.Text = Data.GetMultiLang("SongName");
        }

        if (SeManager.instance != null)
        {
            SeManager.instance.RouletteSeFlag = false;
        }

        Invoke(nameof(ShowCreateTitleOKBtn), 1, ShowCreateTitleOKBtn);
    }

    public void ShowCreateTitleOKBtn() => SetTitleOKShown(true);

    public void TapCreateTitleOK()
    {
        SetTitleOKShown(false);
        ShowSongData0();
    }

    /// <summary>Adds video <paramref name="songID"/> on top of the released-video list, counting until its sale ends.</summary>
    public void PlusOldSongDataBox(string songTitle, int songID, string songDataStr)
    {
        OldSongListWrap?.GetComponent<OldSongListCtrl>()?.Add(songTitle, songID, songDataStr);
        GameDataManager.instance?.HideNothingSongDataText();
    }

    /// <summary>Shows the final views and money of video <paramref name="songID"/> in the released-video list.</summary>
    public void PlusOldSongEarning(int songID, float allEarning, float money) =>
        OldSongListWrap?.GetComponent<OldSongListCtrl>()?.SetEarning(songID, allEarning, money);

    /// <summary>Developer aid: one released video's money and level without composing it.</summary>
    public string DebugComposeAndEarnMoney()
    {
        var data = Data;
        float e = CalcAllEarning(1);
        data.PlusDispMoney(e * 100);
        data.PlusCreateLevel(1);
        return "相性:" + "1" + " 枚数:" + e.ToString(CultureInfo.InvariantCulture) + " ";
    }

    private IEnumerator SetInspiBtnNameAsync()
    {
        for (int i = 0; i < InspiBtns.Count && i < INSPI_CARD_NUM; i++)
        {
            InspiBtns[i].setName(GetInspiName(ThisInspiID[i]), true);
            yield return CardNameSpan;
        }
    }

    // The cup flies to the creator meanwhile; the bonus itself waits until the cup has all but arrived.
    private IEnumerator StartBonus()
    {
        if (CoffeeManager.instance is { } coffee)
        {
            coffee.StartCoroutine(coffee.ShowUseCoffeeObj(), nameof(CoffeeManager.ShowUseCoffeeObj));
        }

        yield return new WaitForSeconds(BonusStartDelay);
        BonusFlagNum = 1;
        CREATE_EFFECT_SPAN = 0.5f;
        if (CreatingFlag)
        {
            ShowBonusFireFx(true);
        }
    }

    // Flies every note in the air, once a frame; it ends when the last has landed and starts again with the next.
    private IEnumerator MoveCreateEffect()
    {
        while (flyingNotes.Count > 0)
        {
            double now = Time.TimeAsDouble;
            for (int i = 0; i < flyingNotes.Count; i++)
            {
                var note = flyingNotes[i];
                if (note.LegIsOver(now))
                {
                    if (note.Landing)
                    {
                        note.Node.SetActive(false);
                        flyingNotes.RemoveAt(i--);
                        restingNotes.Add(note);
                        continue;
                    }

                    note.Fly(NoteLanding(), landing: true, now, Time.deltaTime, EffectFlight);
                }

                note.Show(now);
            }

            yield return null;
        }
    }

    private string[] InspiNames() => Data.CrntLangType switch
    {
        LangType.ja => INSPI_NAME,
        LangType.zh => INSPI_NAME_ZH,
        _ => INSPI_NAME_EN,
    };

    private int Aisho() => AISHO_DATA[SelectInspiID[0]][SelectInspiID[1]];

    private static GameDataManager Data => GameDataManager.instance ?? throw new InvalidOperationException("The scene has no GameDataManager.");

    private static bool TutorialRuns => TutorialManager.instance?.TutorialingFlag == true;

    private static void SetChildText(Node parent, string childName, string text)
    {
        if (parent.FindChild(childName)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }

    // A landed note of the same kind flies again, drawn over the others as a new copy would be.
    private FlyingNote TakeNote(Node template)
    {
        for (int i = 0; i < restingNotes.Count; i++)
        {
            var resting = restingNotes[i];
            if (resting.Template == template)
            {
                restingNotes.RemoveAt(i);
                resting.Node.SetAsLastSibling();
                resting.Node.SetActive(true);
                return resting;
            }
        }

        var node = Instantiate(template, EffectWrap);
        node.SetActive(true);
        return new FlyingNote(node, template);
    }

    private void SetSelectInspiNumText(string langID)
    {
        if (SelectInspiNumText != null)
        {
            SelectInspiNumText.Text = Data.GetMultiLang(langID);
        }
    }

    // Shows m:ss, rebuilt only when the whole second changes.
    private void SetTimeText(float remaining)
    {
        if (TimeText == null || !RoundSeconds(remaining, out int s) || s == shownSeconds)
        {
            return;
        }

        shownSeconds = s;
        int sec = s % 60;
        // int's own TryFormat, not an interpolated write: that boxes the numbers until the runtime optimises it.
        Span<char> text = stackalloc char[32];
        (s / 60).TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        string colon = sec < 10 ? ":0" : ":";
        colon.CopyTo(text[length..]);
        length += colon.Length;
        sec.TryFormat(text[length..], out int secLength, default, CultureInfo.InvariantCulture);
        TimeText.SetText(text[..(length + secLength)]);
    }

    // A remaining time that is no whole number of seconds (not finite, out of range) reads as none.
    private static bool RoundSeconds(float seconds, out int whole)
    {
        float r = MathF.Round(seconds);
        bool ok = float.IsFinite(r) && r >= int.MinValue && r <= int.MaxValue;
        whole = ok ? (int)r : 0;
        return ok;
    }

    // The OK button folds to no width while hidden, and the share picture goes with it.
    private void SetTitleOKShown(bool shown)
    {
        if (CreateTitleShareBtn != null)
        {
            CreateTitleShareBtn.enabled = shown;
        }

        if (CreateTitleOKBtn != null)
        {
            CreateTitleOKBtn.LocalScale = shown ? Vector3.One : new Vector3(0, 1, 1);
        }
    }

    // Notes land on the bar's left end, where it fills from, so they never cover the time digits in its middle.
    private Vector2 NoteLanding()
    {
        var bar = TimeBar!.Node;
        var (min, size) = UiLayout.LocalRect(bar);
        return Vector2.Transform(min + new Vector2(size.Y / 2f), bar.WorldMatrix());
    }

    // Moves the bar's right edge and keeps its left and top edges, as the header's layout expects.
    private void SetBarRightOffset(float right)
    {
        if (TimeBarTransform == null)
        {
            return;
        }

        var rect = TimeBarTransform;
        var pos = rect.Node.LocalPosition;
        var offsetMin = new Vector2(pos.X, pos.Y) - (rect.Pivot * rect.SizeDelta);
        var size = new Vector2(right, 0) - offsetMin;
        rect.SizeDelta = size;
        rect.Node.LocalPosition = new Vector3(offsetMin + (rect.Pivot * size), pos.Z);
    }

    private void FinishCreate()
    {
        var data = Data;
        SetPlayerCreateAnim(false);
        CreatingFlag = false;
        CreatingHeader?.SetActive(false);
        data.ChangeSettingsBtnPos(false);
        TimeDelta = 0;
        BonusTimeDelta = 0;
        BonusFlagNum = 0;

        // Until its release the finished video stays in the store as a progress of its whole duration.
        var store = Services.Store;
        store.DeleteKey(SaveKeys.LASTTIME);
        if (TutorialRuns)
        {
            // The tutorial begins anew after a restart, so its video is not kept.
            store.DeleteKey(SaveKeys.CREATE_TIME_NUM);
            store.DeleteKey(SaveKeys.TIME_DELTA);
        }
        else
        {
            store.SetFloat(SaveKeys.TIME_DELTA, data.CreateTimeNum);
            store.SetFloat(SaveKeys.CREATE_TIME_NUM, data.CreateTimeNum);
        }

        store.Save();

        var coffee = Scene.FindNode("CoffeeObj");
        if (coffee != null)
        {
            Destroy(coffee);
        }

        ShowBonusFireFx(false);
        OpenCompletePanel();
    }

    // A progress of the whole stored duration is a finished video that waits for its release.
    private bool FinishedVideoWaits() => StoredValues.CREATE_TIME_NUM.Read(Services) is > 0 and var duration && TimeDelta >= duration;

    // A restart finds the finished video on its completion panel, as the player left it.
    private void ShowFinishedVideo(SaveStore store)
    {
        TimeDelta = 0;
        Data.CreateTimeNum = StoredValues.CREATE_TIME_NUM.Read(Services);
        store.DeleteKey(SaveKeys.LASTTIME);
        SetNowStrs();
        ShowCreateBtnBusy();
        OpenCompletePanel();
    }

    // The footer's compose button stays grey with "Composing" from the start to the release.
    private void ShowCreateBtnBusy()
    {
        if (CreateBtn != null)
        {
            CreateBtn.Colour = CreatingBtnColour;
        }

        if (CreateBtnText != null)
        {
            CreateBtnText.Text = Data.GetMultiLang("Composing");
        }

        compBadge?.SetActive(false);
    }

    private void SetNowStrs()
    {
        if (recordPnlCtrl != null)
        {
            NowTopicStr = recordPnlCtrl.GetTopicStr(SelectInspiID[0]);
            NowTasteStr = recordPnlCtrl.GetTasteStr(SelectInspiID[1]);
            NowTitleStr = recordPnlCtrl.GetTitleStr(SelectInspiID[0], SelectInspiID[1]);
        }
    }

    // The progress, its pair, its duration and the leaving time, flushed: after a kill the next start credits the time since.
    private void StoreProgress()
    {
        progressStoreDelta = 0;
        if (TutorialRuns)
        {
            return;
        }

        GoOtherScene();
        var store = Services.Store;
        store.SetFloat(SaveKeys.CREATE_TIME_NUM, Data.CreateTimeNum);
        store.SetString(SaveKeys.LASTTIME, SavedTime.ToText(Services.Clock.Now));
        store.Save();
    }

    // Time away counts only forwards: a clock set back never takes progress away.
    private float TimeCredit(double seconds)
    {
        if (seconds >= 0)
        {
            return (float)seconds;
        }

        Services.Log.Log("The clock is " + (-seconds).ToString("F0", CultureInfo.InvariantCulture) + " s behind the leaving time; no time credited");
        return 0;
    }

    private void OpenCompletePanel()
    {
        SeManager.instance?.PlayMainBGM();
        CompletePanel?.SetActive(true);
        ShowSongData0();
        UpdateReleaseTanka();
        ShowRoomManager.ScreenTapNG = true;
        if (TutorialRuns)
        {
            TutorialManager.instance!.CompleteCreate();
        }
    }
}
