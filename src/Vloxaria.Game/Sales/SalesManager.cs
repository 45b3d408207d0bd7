using System.Collections;
using System.Globalization;
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Tweening;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Sales;

/// <summary>
/// The sales run of one released video, on its own footer row: a 20-second countdown and, beside it, the
/// view count climbing in steps that widen along a curve while the header money follows. The whole money
/// is saved at the start; the row hands its totals to the released-video list at the end and goes.
/// Extensions bought with diamonds during the countdown add 15 % of the views each.
/// </summary>
public sealed class SalesManager : Component
{
    /// <summary>Run lengths in seconds; a run uses the last.</summary>
    public static readonly float[] EARNING_SECOND = [20, 20, 20, 20];

    public float PreBestEarning;

    public Label? SongEarningText;

    public CircleOutline? earningTextOL;

    public Sequence? earningTextSeq;

    public Button? ShareBtn;

    public Label? BestRecordText;

    public Label? PlusFiveSecText;

    public float targetSales;

    public float totalSales;

    public float totalMoney;

    public float crntSales;

    public float totalDuration;

    public float crntDuration;

    public float initTime = 0.1f;

    public float extraSalesRate = 0.15f;

    public int crntStep;

    public float DPE;

    public int extendNum;

    public string songTitle = "";

    public int songID;

    public string songDataStr = "";

    /// <summary>The video's topic and taste as its completion showed them, kept with its record for sharing.</summary>
    public string songThemeStr = "";

    public bool CountdownIsDone;

    public Button? ExtendBtn;

    public Label? ExtendText;

    public DiaCostTextCtrl? ExtendDiaCostText;

    public Node? ExtendAnimWrap;

    public List<Label> allText = new();

    public ExtraSalesFxCtrl? extraSalesFx;

    public Node? FxTarget;

    // The controllers a run talks to, set on the template by the scene and copied with it.
    public GameDataManager? GameData;

    public CreateManager? Composing;

    public ShopManager? Shop;

    public SocialManager? Social;

    public LangManager? Lang;

    // Kept and given each step's length, as a wait is read when yielded; a new one per step was garbage every step.
    private static readonly WaitForSeconds OneSecond = new(1);
    private static readonly WaitForSeconds ExtraSalesSpan = new(0.05f);
    private static readonly WaitForSeconds CountdownPoll = new(0.2f);
    private readonly WaitForSeconds stepWait = new(0);
    private readonly WaitForSeconds fxWait = new(0);

    private Label? secText;
    private int shownViews = -1;
    private string viewsFormat = "{0}";

    // The money per view of this run's release: a later release or the composing panel changes the shared price.
    private float unitPrice;

    // What this run put into the saved money and into the header; the last payout makes them equal.
    private float savedMoney;
    private float paidMoney;
    private bool paidOut;

    /// <summary>Started by <see cref="ShowEarning"/> and not yet removed.</summary>
    public bool IsRunning { get; private set; }

    public int totalStep => Create.totalStep;

    protected override void Start()
    {
        var lang = Lang;
        foreach (var label in allText)
        {
            label.Font = lang?.GetFont();
        }

        if (lang?.IsJa != true)
        {
            foreach (var label in allText)
            {
                label.LineSpacing = 1;
                var outline = label.Node.GetComponent<CircleOutline>();
                if (outline != null)
                {
                    outline.m_EffectDistance = 3;
                    outline.m_nEffectNumber = 15;
                }
            }
        }

        if (BestRecordText != null)
        {
            BestRecordText.Text = Data.GetMultiLang("BestRecord");
        }
    }

    protected override void OnCloned()
    {
        // The authored list names the template's labels; a copy gathers its own.
        allText = new List<Label>();
        Node.GetComponentsInChildren(allText);
    }

    /// <summary>Starts the run of video <paramref name="songID"/> with the release's earning value.</summary>
    public void ShowEarning(string songTitle, int songID, string songDataStr, float totalSales)
    {
        var data = Data;
        this.songTitle = songTitle;
        this.songID = songID;
        this.songDataStr = songDataStr;
        float views = totalSales * 10;
        targetSales = this.totalSales = views;
        PreBestEarning = data.BestEarning;
        unitPrice = data.getCDPrice();
        totalMoney = views * unitPrice;
        SaveSales(views * unitPrice);
        Create.PlusOldSongDataBox(songTitle, songID, songDataStr);

        // The template is kept hidden; a copy shows itself when its run begins.
        Node.SetActive(true);
        IsRunning = true;
        int recordIndex = songID - 1;
        ShareBtn?.AddListener(() => Social?.OnShareClick(recordIndex));
        ExtendBtn?.AddListener(ExtendSales);
        secText = Node.FindChild("SecText")?.GetComponent<Label>();
        viewsFormat = data.GetMultiLang("SalesXNum");
        totalDuration = getSalesDuration();

        if (ExtendText != null)
        {
            ExtendText.Text = data.GetMultiLang("ExtraSales");
        }

        updateExtendCost();
        if (PlusFiveSecText != null)
        {
            PlusFiveSecText.Text = "+" + R(targetSales * extraSalesRate).ToString(CultureInfo.InvariantCulture) + data.GetMultiLang("Mai");
        }

        StartCoroutine(CountDown());
        StartCoroutine(ShowEarningCol());
    }

    public float getSalesDuration() => EARNING_SECOND[^1];

    /// <summary>Seconds between display step <paramref name="step"/> and the next.</summary>
    public float getWaitTime(int step, int total) =>
        EaseIn(step / (float)total, initTime, getSalesDuration()) - EaseIn((step - 1) / (float)total, initTime, getSalesDuration());

    public float EaseIn(float pos, float start, float end) =>
        ((end - start) * MathF.Pow(Math.Max(pos, 0), Create.exponent)) + start;

    /// <summary>Writes the release record, pays <paramref name="sales"/> into the saved money and keeps the best record; flushed.</summary>
    public void SaveSales(float sales)
    {
        var store = Services.Store;
        var data = Data;
        int i = songID - 1;
        store.SetString(SaveKeys.OldSongTitle(i), songTitle);
        store.SetString(SaveKeys.OldSongDataStr(i), songDataStr);
        store.SetString(SaveKeys.OldSongTheme(i), songThemeStr);
        store.SetFloat(SaveKeys.OldSongAllEarning(i), totalSales);
        store.SetFloat(SaveKeys.OldSongMoney(i), totalMoney);
        data.PlusSavedMoney(sales);
        savedMoney += sales;
        if (totalSales > data.BestEarning)
        {
            data.BestEarning = totalSales;
            store.SetFloat(SaveKeys.BestEarning, totalSales);
        }

        store.Save();
    }

    /// <summary>Writes the view-count label; no button or command calls it, the run writes the count itself.</summary>
    public void SetSongEarningText(string str)
    {
        if (SongEarningText != null)
        {
            SongEarningText.Text = str;
        }
    }

    /// <summary>Diamonds for the next extension: the first ever is free, then 2 more for each one in this run.</summary>
    public int getExtendCost() => StoredValues.TotalExtendNum.Read(Services) <= 0 ? 0 : (extendNum * 2) + 2;

    public void updateExtendCost() => ExtendDiaCostText?.setCost(getExtendCost());

    /// <summary>The extension button: 15 % more views for diamonds, while the countdown still runs.</summary>
    public void ExtendSales()
    {
        if (R(totalDuration - crntDuration) < 1)
        {
            return;
        }

        var data = Data;
        if (!data.UseDiamond(getExtendCost(), true))
        {
            return;
        }

        StoredValues.TotalExtendNum.CountUp(Services);
        createFx();
        extendNum++;
        updateExtendCost();
        totalSales = targetSales + (targetSales * (extraSalesRate * extendNum));
        StartCoroutine(AddExtraSales(targetSales * extraSalesRate));
        totalMoney = totalSales * unitPrice;
        SaveSales(extraSalesRate * targetSales * unitPrice);

        // After the last payout no step is left to carry the extension to the header and the list.
        if (paidOut)
        {
            PayRest();
            Create.PlusOldSongEarning(songID, totalSales, totalMoney);
        }
    }

    /// <summary>Launches one flying "+15 %" label from the template's place to the view count.</summary>
    public void createFx()
    {
        if (extraSalesFx?.fxText == null || FxTarget == null)
        {
            return;
        }

        extraSalesFx.fxText.Text = Data.GetMultiLang("ExtraSales");
        var copy = Instantiate(extraSalesFx.Node, Node);
        copy.Position = extraSalesFx.Node.Position;
        copy.LocalRotation = 0;
        copy.GetComponent<ExtraSalesFxCtrl>()!.setFx(FxTarget.Position);
    }

    /// <summary>Flashes the view count's outline from red to black and gives the label a short punch.</summary>
    public void FlashSongEarningText()
    {
        if (SongEarningText == null || earningTextOL == null)
        {
            return;
        }

        if (earningTextSeq != null)
        {
            earningTextSeq.Complete();
            earningTextSeq = null;
        }

        var label = SongEarningText;
        earningTextOL.m_EffectColor = new Rgba(255, 0, 0);
        var seq = Scene.Tweens.Sequence(label.Node);
        seq.Append(Tweens.Colour(earningTextOL, Rgba.Black, 1))
            .Join(Tweens.PunchScale(label.Node, new Vector3(0.1f), 0.5f, 1, 1))
            .OnComplete(() =>
            {
                label.Colour = Rgba.White;
                label.Node.LocalScale = Vector3.One;
            });
        earningTextSeq = seq;
    }

    public IEnumerator AddExtraSales(float sales)
    {
        fxWait.Seconds = extraSalesFx?.getFxTotalTime() ?? 0;
        yield return fxWait;
        FlashSongEarningText();
        float salesDl = sales / 10;
        for (int i = 0; i < 10; i++)
        {
            crntSales += salesDl;
            ShowViews(R(crntSales));
            yield return ExtraSalesSpan;
        }
    }

    /// <summary>Shows the extension's animated hint after a frame; nothing in the game starts it.</summary>
    public IEnumerator ShowExtendAnim()
    {
        yield return null;
        ExtendAnimWrap?.SetActive(true);
    }

    private IEnumerator CountDown()
    {
        float started = Time.time;
        int i = 0;
        while (i <= totalDuration)
        {
            crntDuration = i;
            ShowSecondsLeft(totalDuration - i);
            if (totalDuration - i <= 0)
            {
                break;
            }

            yield return OneSecond;
            i++;
        }

        ExtendBtn?.Node.SetActive(false);
        Services.Log.Log("countdown duration : " + (Time.time - started).ToString(CultureInfo.InvariantCulture));
        CountdownIsDone = true;
    }

    private IEnumerator ShowEarningCol()
    {
        var data = Data;
        DPE = totalSales / totalStep;
        int lastSales = 0;
        crntSales = 0;
        bool showBestFlag = false;
        for (crntStep = 0; crntStep < totalStep; crntStep++)
        {
            crntSales += DPE;
            int shown = R(crntSales);
            ShowViews(shown);
            if (crntSales > PreBestEarning && !showBestFlag && data.CreateLevelNum > 1)
            {
                showBestFlag = true;
                ShowBestRecord();
            }

            Pay(unitPrice * (shown - lastSales));
            lastSales = shown;
            stepWait.Seconds = getWaitTime(crntStep, totalStep);
            yield return stepWait;
        }

        stepWait.Seconds = getWaitTime(totalStep, totalStep);
        yield return stepWait;
        ShowViews(R(totalSales));
        paidOut = true;
        PayRest();
        Create.PlusOldSongEarning(songID, totalSales, totalMoney);

        while (!CountdownIsDone)
        {
            yield return CountdownPoll;
        }

        yield return OneSecond;
        IsRunning = false;
        if (!OtherRunGoesOn())
        {
            Create.FooterBGSalingImg?.SetActive(false);
        }

        Destroy(Node);
    }

    private GameDataManager Data => GameData ?? throw new InvalidOperationException("A sales run needs the game data controller.");

    private CreateManager Create => Composing ?? throw new InvalidOperationException("A sales run needs the composing controller.");

    /// <summary>The sales run's rounding: to the nearest whole number, halves to the even one, saturating at the int range.</summary>
    private static int R(float x)
    {
        double r = Math.Round((double)x, MidpointRounding.ToEven);
        return r >= int.MaxValue ? int.MaxValue : r <= int.MinValue ? int.MinValue : double.IsNaN(r) ? 0 : (int)r;
    }

    private void ShowViews(int views)
    {
        if (views == shownViews)
        {
            return;
        }

        shownViews = views;
        if (SongEarningText != null)
        {
            // Every step shows a new count: written into the label's own buffer, it makes no string.
            Span<char> text = stackalloc char[viewsFormat.Length + NumberDisplay.MaxLength];
            SongEarningText.SetText(text[..NumberDisplay.WriteFullInto(viewsFormat, views, Data.CrntLangType, text)]);
        }
    }

    private void Pay(float money)
    {
        var data = Data;
        paidMoney += money;
        data.MoneyNum += money;
        data.SetDispMoney(data.MoneyNum);
        Shop?.CheckRoomBadge();
    }

    // The steps pay whole views; the rest brings the header to exactly what was saved.
    private void PayRest() => Pay(savedMoney - paidMoney);

    private void ShowBestRecord()
    {
        var badge = Node.FindChild("DownUpAnimWrap");
        if (badge == null)
        {
            return;
        }

        badge.SetActive(true);
        var text = badge.GetComponentInChildren<Label>();
        if (text != null)
        {
            text.Text = Data.GetMultiLang("BestRecord");
        }

        // The badge bobs down and up while it shows.
        Tweens.MoveLocalY(badge, badge.LocalPosition.Y + 10, 0.4f).SetLoops(-1, LoopType.Yoyo);
    }

    private void ShowSecondsLeft(float seconds)
    {
        if (secText == null)
        {
            return;
        }

        var data = Data;
        string gap = data.CrntLangType == LangType.ja ? "" : " ";
        string unit = data.GetMultiLang("Second");

        // int's own TryFormat, not an interpolated write: that boxes the number until the runtime optimises it.
        Span<char> text = stackalloc char[unit.Length + 16];
        R(seconds).TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        gap.CopyTo(text[length..]);
        unit.CopyTo(text[(length + gap.Length)..]);
        secText.SetText(text[..(length + gap.Length + unit.Length)]);
    }

    // The on-sale picture stays while any other row still sells.
    private bool OtherRunGoesOn()
    {
        var footer = Node.Parent;
        if (footer == null)
        {
            return false;
        }

        foreach (var row in footer.Children)
        {
            var sales = row.GetComponent<SalesManager>();
            if (sales != null && sales != this && sales.IsRunning && !row.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }
}
