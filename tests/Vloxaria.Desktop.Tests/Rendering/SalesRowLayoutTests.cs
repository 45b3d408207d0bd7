/*
 * Builds a running sale with the headless game, lays its labels out with the real fonts, and
 * checks that they can be read and stay clear of each other and of the buttons. Released returns a
 * host with one sale started; the test then changes that row and steps the host before each new
 * measurement. CheckTexts and CheckOff measure through Lay, Ink and Rect and add what they find to
 * one shared list, asserted only at the end, so a single run reports all the problems it met.
 * Boxes are compared after the node's world matrix, so labels under different parents can be held
 * against each other.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Sales;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.State;

namespace Vloxaria.Desktop.Tests.Rendering;

/// <summary>A running sale's row laid out with the real fonts, as the renderer draws it in a 540 × 960 window.</summary>
[Collection(WindowCollection.Name)]
public sealed class SalesRowLayoutTests
{
    // 13 px letters, a letter being 1/1.2 of the size, at the scale the canvas is drawn at in a 540 × 960 window.
    private static readonly float MinReadableSize = 13 * 1.2f / Letterbox.Fit(new Vector2(540, 960), AdViews.BannerHeight).Scale;

    /// <summary>
    /// Order matters only for reporting: CheckTexts compares each name with those before it, so an
    /// overlap is listed under the later one.
    /// </summary>
    private static readonly string[] MustRead = ["SongTitleText", "SongDataText", "SongEarningText", "PlusFiveSecText", "SecText", "ExtendText", "DiaCostText", "BestRecordText"];

    /// <summary>
    /// Looked up as direct children of a row, and each row must have both.
    /// </summary>
    private static readonly string[] Controls = ["ExtendBtn", "ShareBtn"];

    [DisplayTheory]
    [InlineData("ja-JP", null)]
    [InlineData("en-US", null)]
    [InlineData("en-US", "zh")]
    public void A_running_sale_reads_at_13_px_keeps_its_texts_on_its_card_and_its_flying_label_off_every_control(string system, string? lang)
    {
        // The log level and the hidden flag go before InitWindow, which reads the flags as it
        // opens and logs while doing so.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "sales row");
        try
        {
            // The host comes first because the language is read from the LangManager instance that
            // the started game sets up, and the fonts are then collected for that language.
            var host = Released(system, lang);
            var language = LangManager.instance!.crntLangType;
            // Declared inside the try, so the fonts are disposed before the finally block closes
            // the window.
            using var fonts = new FontLibrary(language.ToString(), TextCorpus.Collect(language).Concat(CodepointSet.AlwaysIncluded), new RecordingDevLog());
            var rows = CreateManager.instance!.SongSalesFooter!.Children;
            var row = rows[0];
            var sales = row.GetComponent<SalesManager>()!;
            var problems = new List<string>();

            // The widest the views grow to in a long game, and the price both before and after the free first extension.
            sales.SongEarningText!.Text = string.Format(CultureInfo.InvariantCulture, GameDataManager.instance!.GetMultiLang("SalesXNum"), GameDataManager.instance.getNumStrFull(12345678));
            // CheckTexts skips nodes that are inactive in the hierarchy, so the wrap has to be on
            // for BestRecordText to be measured.
            row.FindChild("DownUpAnimWrap")!.SetActive(true);
            CheckTexts(row, fonts, "free", problems);
            sales.ExtendSales();
            host.Step();
            CheckTexts(row, fonts, "after an extension", problems);

            // A second release stands on top of the first: the first row's badge and flying labels are over it.
            var create = CreateManager.instance;
            var second = create.Instantiate(create.SongSalesFooterBGPre!, create.SongSalesFooter);
            second.GetComponent<SalesManager>()!.ShowEarning("Second", 5, "Combo:Good", 100);
            host.Step();
            // Taken after the step and from both rows, so the first row's labels are also held
            // against the second row's buttons. The boxes are not measured again during the frames
            // below.
            var controls = new List<(string, Rect)>();
            foreach (var r in create.SongSalesFooter.Children)
            {
                controls.AddRange(Controls.Select(name => (r.Name + "/" + name, Rect.Of(r.FindChild(name)!))));
            }

            CheckOff(Ink(row.Find("DownUpAnimWrap/BestRecordText")!, fonts), "the best-record badge", controls, problems);
            sales.ExtendSales();
            for (int frame = 0; frame < 90; frame++)
            {
                // The label's place can change from frame to frame, so it is measured after each
                // step, and only while it is active.
                host.Step();
                foreach (var fx in row.Children.Where(c => c.Name == "ExtraSalesFx" && c.ActiveSelf))
                {
                    CheckOff(Ink(fx.FindChild("FxText")!, fonts), $"the flying label at frame {frame}", controls, problems);
                }
            }

            // Distinct folds identical lines, which two rows of the same name can produce.
            Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Starts the game over a prepared save and finishes one creation, which puts a row in the
    /// sales footer. A null lang leaves the choice to the system language; otherwise the override
    /// has to be in the settings before the host is built.
    /// </summary>
    private static HeadlessHost Released(string system, string? lang)
    {
        var settings = new GameSettings();
        if (lang != null)
        {
            settings.Set(LangManager.LangOverrideSetting, lang);
        }

        var host = new HeadlessHost(VloxariaGame.Install, system, settings: settings);
        host.Store.SetInt(SaveKeys.tutoClearFlag, 1);
        host.Store.SetFloat(SaveKeys.CreateLevelNum, 3);
        host.Store.SetFloat(SaveKeys.BestEarning, 10);
        host.Store.SetInt(SaveKeys.DiamondNum, 50);
        host.Store.SetInt(SaveKeys.SelectInspiID0, 8);
        host.Store.SetInt(SaveKeys.SelectInspiID1, 5);
        host.Store.SetFloat(SaveKeys.TIME_DELTA, 9999);
        host.Store.Save();
        // The values were stored after the host was built, so the game is restarted to begin from
        // them.
        host.Restart();
        host.LoadScene(VloxariaGame.TitleSceneName);
        host.Step();
        host.Step();
        CreateManager.instance!.PushCreateEndBtn(0);
        host.Step();
        return host;
    }

    // Every text a player reads on the row: drawn at 13 px or more, inside the row's card, apart from the others.
    private static void CheckTexts(Node row, FontLibrary fonts, string when, List<string> problems)
    {
        var card = Rect.Of(row).Inset(SalesViews.CardInset);
        var seen = new List<(string Name, Rect Ink)>();
        foreach (var name in MustRead)
        {
            // The names sit at different depths: the row itself is tried first, then the button's
            // cost text, the button and the animated wrap.
            var node = row.FindChild(name) ?? row.Find("ExtendBtn/ExtendDiaCostText/" + name) ?? row.Find("ExtendBtn/" + name) ?? row.Find("DownUpAnimWrap/" + name);
            var label = node?.GetComponent<Label>();
            // A label that is absent, hidden or empty shows nothing to read, so a name may be
            // checked in one pass and skipped in the other.
            if (node == null || label == null || !node.ActiveInHierarchy || label.Text.Length == 0)
            {
                continue;
            }

            var laid = Lay(label, fonts);
            // The size after shrinking to fit: a 40 label laid out at scale 0.8 counts as 32.
            float size = label.FontSize * laid.Scale;
            if (size < MinReadableSize - 0.01f)
            {
                problems.Add($"{when}: {name} \"{label.Text}\" is drawn at {size:0.#}, under {MinReadableSize:0.#}");
            }

            // The badge is held to the size rule only; where it lies is checked against the
            // controls by CheckOff.
            if (name == "BestRecordText")
            {
                continue;
            }

            // Dark letters straight on the card read against its palest colour.
            bool rimmed = label.Outline != null || node.GetComponent<CircleOutline>() != null;
            // An outlined label is exempt, since its rim and not the card borders the letters.
            if (!rimmed && Contrast(label.Colour, Palette.Paper) < 4.5f)
            {
                problems.Add($"{when}: {name} \"{label.Text}\" is too faint on the card ({Contrast(label.Colour, Palette.Paper):0.0}:1)");
            }

            var ink = Ink(node, fonts);
            if (!card.Contains(ink))
            {
                problems.Add($"{when}: {name} \"{label.Text}\" reaches {ink}, past the card {card}");
            }

            foreach (var (other, otherInk) in seen)
            {
                if (ink.Overlaps(otherInk))
                {
                    problems.Add($"{when}: {name} runs into {other}");
                }
            }

            seen.Add((name, ink));
        }
    }

    /// <summary>
    /// Reports each control the ink overlaps; merely touching an edge is allowed.
    /// </summary>
    private static void CheckOff(Rect ink, string what, List<(string Name, Rect Box)> controls, List<string> problems)
    {
        foreach (var (name, box) in controls)
        {
            if (ink.Overlaps(box))
            {
                problems.Add($"{what} covers {name}");
            }
        }
    }

    /// <summary>
    /// The lighter luminance goes on top, so the order of the arguments does not matter. Equal
    /// colours give 1 and black on white gives 1.05 / 0.05 = 21.
    /// </summary>
    private static float Contrast(Rgba a, Rgba b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 and black 0. Alpha is ignored.
    /// </summary>
    private static float Luminance(Rgba c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    /// <summary>
    /// Turns an sRGB byte into linear light. Bytes up to 10 (10 / 255 = 0.039) take the straight
    /// part, those from 11 the power curve.
    /// </summary>
    private static float Linear(byte v)
    {
        float s = v / 255f;
        return s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>
    /// Lays the label out in its node's own size, so wrapping and shrinking follow the label's
    /// style. Glyph positions are relative to that rectangle's corner.
    /// </summary>
    private static LaidText Lay(Label label, FontLibrary fonts)
    {
        var laid = new LaidText();
        new TextLayouter().Layout(fonts.For(label.Font).Glyphs, label.Chars, TextStyle.Of(label), UiLayout.SizeOf(label.Node), laid);
        return laid;
    }

    // The canvas box of the glyphs as drawn, grown by the reach of the label's outline.
    private static Rect Ink(Node node, FontLibrary fonts)
    {
        var label = node.GetComponent<Label>()!;
        var laid = Lay(label, fonts);
        var table = fonts.For(label.Font).Glyphs;
        float reach = label.Outline?.Distance ?? node.GetComponent<CircleOutline>()?.m_EffectDistance ?? 0;
        // Starting from the opposite extremes lets the first drawn glyph set both corners.
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var g in laid.Glyphs)
        {
            var metrics = table[g.GlyphIndex];
            // Glyphs without a width, such as spaces, leave no ink and must not widen the box.
            if (metrics.Source.Width <= 0)
            {
                continue;
            }

            // Metrics are in the table's base size: a glyph drawn at 20 from a base of 40 has its
            // offsets and box halved.
            float scale = g.Size / table.BaseSize;
            var corner = new Vector2(g.X + (metrics.OffsetX * scale), g.Y + (metrics.OffsetY * scale));
            low = Vector2.Min(low, corner);
            high = Vector2.Max(high, corner + (new Vector2(metrics.Source.Width, metrics.Source.Height) * scale));
        }

        // Moves the box from the label's rectangle into the node's space. The reach is added
        // before the matrix, so it scales with the node.
        var min = UiLayout.LocalRect(node).Min;
        return Rect.Between(node, min + low - new Vector2(reach), min + high + new Vector2(reach));
    }

    private readonly record struct Rect(Vector2 Min, Vector2 Max)
    {
        public static Rect Of(Node node)
        {
            var (min, size) = UiLayout.LocalRect(node);
            return Between(node, min, min + size);
        }

        /// <summary>
        /// Sorting the transformed corners keeps Min below Max even if the matrix mirrors an axis.
        /// Two corners are enough only while the node is not turned at an angle.
        /// </summary>
        public static Rect Between(Node node, Vector2 a, Vector2 b)
        {
            var m = node.WorldMatrix();
            var p = Vector2.Transform(a, m);
            var q = Vector2.Transform(b, m);
            return new Rect(Vector2.Min(p, q), Vector2.Max(p, q));
        }

        public Rect Inset(float by) => new(Min + new Vector2(by), Max - new Vector2(by));

        /// <summary>
        /// Allows half a unit of rounding: ink ending at 100.4 fits a card ending at 100, ink
        /// ending at 100.6 does not.
        /// </summary>
        public bool Contains(Rect r) => r.Min.X >= Min.X - 0.5f && r.Min.Y >= Min.Y - 0.5f && r.Max.X <= Max.X + 0.5f && r.Max.Y <= Max.Y + 0.5f;

        /// <summary>
        /// Strict comparisons, so boxes that share only an edge do not overlap.
        /// </summary>
        public bool Overlaps(Rect r) => Min.X < r.Max.X && r.Min.X < Max.X && Min.Y < r.Max.Y && r.Min.Y < Max.Y;

        public override string ToString() => $"({Min.X:0},{Min.Y:0})-({Max.X:0},{Max.Y:0})";
    }
}
