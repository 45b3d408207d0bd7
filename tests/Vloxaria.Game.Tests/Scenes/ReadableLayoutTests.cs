/*
 * Checks the laid-out interface for text that is too small, too faint or too wide, and for views
 * that cover each other. The tests bring a host to the state in question, collect labels or nodes
 * from its scene and measure them with the helpers at the end of the class. Those come in two
 * groups: rectangles, compared after their corners are taken through the world matrix, and
 * colours, compared by hue and by luminance contrast. Tests that go through many labels gather the
 * offenders first, so that one failure lists them together.
 */
using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.State;
using Vloxaria.Game.Tests.Sales;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Scenes;

public sealed class ReadableLayoutTests
{
    /// <summary>13 px letters at a 540 px wide window: half the canvas, letters of 1/1.2 of the size.</summary>
    private const float MinReadableSize = 13 * 2 * 1.2f;

    [Theory]
    [InlineData("ja-JP", "ja")]
    [InlineData("en-US", null)]
    [InlineData("en-US", "zh")]
    public void Every_text_on_the_road_of_a_video_stays_readable_at_the_smallest_window(string system, string? lang)
    {
        var host = TestGame.Start(system, s => s.SetFloat(SaveKeys.CreateLevelNum, 3), lang == null ? null : Settings(lang));
        var small = new List<string>();
        // The same list is passed at each stop, so the test walks the whole road and reports at
        // the end instead of stopping at the first small text.
        void Look() => CollectSmallTexts(host, small);

        Look();
        host.Tap("Footer/RecordBtn");
        Look();
        host.Tap("TopicBG/TopicBtn4");
        Look();
        host.Tap("TasteBG/TasteBtn5");
        Look();
        host.Tap("RecordPnl/OKBtn");
        host.Step();
        Look();
        Finish(host);
        host.Advance(2);
        Look();
        Create.PushCreateEndBtn(0);
        host.Advance(1);
        Look();
        Data.ShowSettingPanel();
        Look();

        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    [Fact]
    public void Captions_read_against_the_buttons_they_sit_on()
    {
        var host = TestGame.Start();
        var faint = new List<string>();
        var buttons = new List<Button>();
        foreach (var root in host.Scene.Roots)
        {
            root.GetComponentsInChildren(buttons);
        }

        var labels = new List<Label>();
        foreach (var button in buttons)
        {
            var image = button.Node.GetComponent<Image>();
            var picture = image?.PictureId;

            // A clear catcher of taps laid over other views has no captions of its own.
            if (picture == null && image?.Colour.A == 0)
            {
                continue;
            }

            // GetComponentsInChildren adds to the list it is given, as the loop over the roots
            // above relies on. Without clearing, the captions of earlier buttons would be judged
            // against this button's picture.
            labels.Clear();
            button.Node.GetComponentsInChildren(labels);
            foreach (var label in labels)
            {
                // Dark letters on a pale face, or letters of any colour held by an opaque rim that stands out from them.
                bool readable = UiBuilder.IsPaleFace(picture)
                    ? Contrast(label.Colour, Palette.Neutral) >= 4.5f
                    : label.Outline is { } rim && rim.Colour.A == 255 && Contrast(label.Colour, rim.Colour) >= 4.5f;
                if (!readable)
                {
                    faint.Add(label.Node.Path + " on " + picture);
                }
            }
        }

        Assert.True(faint.Count == 0, string.Join("\n", faint));
    }

    [Fact]
    public void Captions_on_the_orange_faces_are_white_in_a_thin_rim_of_the_oranges_own_shade()
    {
        var host = TestGame.Start();
        var labels = new List<Label>();
        foreach (var root in host.Scene.Roots)
        {
            root.GetComponentsInChildren(labels);
        }

        var muddy = new List<string>();
        int checkedCaptions = 0;
        float orangeHue = Hsv(Palette.Orange).Hue;
        foreach (var label in labels)
        {
            // Face gives the nearest picture above the label, so a caption counts here also when
            // plain nodes lie between it and the button.
            if (Array.IndexOf(UiBuilder.OrangeFaces, Face(label.Node)) < 0)
            {
                continue;
            }

            checkedCaptions++;
            var rim = label.Outline;
            // Without a rim the three values are zero, and the pattern on rim below then fails, so
            // the caption is reported rather than causing an exception.
            var (hue, saturation, value) = rim == null ? default : Hsv(rim.Colour);
            bool crisp = label.Colour.R >= 250 && label.Colour.G >= 250 && label.Colour.B >= 250
                && rim is { Distance: <= 2.5f } && rim.Colour.A == 255
                && MathF.Abs(hue - orangeHue) <= 20 && saturation >= 0.75f && value is >= 0.5f and <= 0.8f
                && Contrast(label.Colour, rim.Colour) >= 4.5f;
            if (!crisp)
            {
                muddy.Add($"{label.Node.Path}: {label.Colour} in {rim?.Colour} at {rim?.Distance}");
            }
        }

        // Guards against an empty pass: if the faces were no longer found, no caption would be
        // checked and none could be muddy.
        Assert.True(checkedCaptions >= 5, $"only {checkedCaptions} captions on orange faces");
        Assert.True(muddy.Count == 0, string.Join("\n", muddy));
    }

    [Fact]
    public void Three_running_sales_leave_the_cat_in_view()
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, 3));
        for (int i = 0; i < 3; i++)
        {
            SalesRelease.Start(1000);
            host.Step();
        }

        var cat = host.Find("Cat")!;
        // The cat stands in the world and the rows on the canvas, so its centre is converted
        // first. Y grows downwards, so half its height is added to reach its lower edge.
        float catBottom = Camera.Main(host.Scene)!.WorldToCanvas(cat.Position).Y + (MainScene.CatSize.Y / 2);
        var rows = Create.SongSalesFooter!.Children;
        Assert.Equal(3, rows.Count);
        foreach (var row in rows)
        {
            Assert.True(Top(row) >= catBottom, $"a sales row reaches {Top(row)}, over the cat down to {catBottom}");
        }
    }

    [Fact]
    public void Quick_extensions_send_their_labels_up_beside_the_button_not_over_it()
    {
        var host = TestGame.Start();
        var row = SalesRelease.Start(1000).Node;
        host.Step();

        var fx = row.FindChild("ExtraSalesFx")!;
        // The label has to start within the row and clear of the button, so both are checked
        // before it has flown anywhere.
        Assert.True(Inside(fx, row), "the flying label starts outside its row");
        Assert.False(Overlap(fx, row.FindChild("ExtendBtn")!), "the flying label starts over the button");
    }

    [Fact]
    public void The_grade_word_stays_inside_its_medallion()
    {
        var host = TestGame.Start();
        Compose(host, 0, 0);
        Finish(host);

        var mark = Create.AishoMaruImg!.Node;
        var word = Create.AishoText!.Node;
        Assert.True(Inside(word, mark), "the grade is wider than its medallion");
    }

    [Theory]
    [InlineData("ja-JP", null)]
    [InlineData("en-US", null)]
    [InlineData("en-US", "zh")]
    public void The_skip_caption_and_every_grade_word_fit_inside_their_shapes(string system, string? lang)
    {
        var host = TestGame.Start(system, s => s.SetFloat(SaveKeys.TotalSkipNum, 1), lang == null ? null : Settings(lang));
        var measure = host.Services.TextMeasure;
        // Measured at the full font size, without shrinking, so a text that fits only once shrunk
        // fails here.
        float Width(Label label) => measure.Measure(label.Text, label.FontSize, label.LineSpacing, label.Font).X;

        Compose(host, 0, 0);
        var skip = Create.SkipText!;
        Assert.True(Width(skip) <= ComposingViews.SkipBtnSize.X, $"\"{skip.Text}\" spills out of the skip button");

        float medallion = UiLayout.LocalRect(Create.AishoMaruImg!.Node).Size.X;
        // The four words are put into the label one after another, as a played video would show
        // just one of them.
        for (int grade = 0; grade < 4; grade++)
        {
            var word = Create.AishoText!;
            word.Text = Create.GetAishoString(grade);
            Assert.True(Width(word) <= medallion, $"\"{word.Text}\" is wider than its medallion");
        }
    }

    [Fact]
    public void The_settings_button_keeps_a_slot_in_the_interface_while_composing()
    {
        var host = TestGame.Start();
        var gear = Data.SettingsBtn!;
        var header = host.Find("Canvas/Header")!;
        // The centre of the button decides where it belongs: in the header now, in the strip's
        // slot while composing, and in the header again after finishing.
        Assert.True(UiLayout.Contains(header, UiLayout.CanvasCentre(gear)));

        Compose(host);
        var strip = Create.CreatingHeader!;
        Assert.True(UiLayout.Contains(strip.FindChild("SettingsSlot")!, UiLayout.CanvasCentre(gear)), "the settings button floats over the room while composing");
        // Siblings are drawn in order, so the strip needs the lower index to stay beneath the
        // button.
        Assert.True(strip.SiblingIndex < header.SiblingIndex, "the composing strip is drawn over the settings button");

        Finish(host);
        Assert.True(UiLayout.Contains(header, UiLayout.CanvasCentre(gear)));
    }

    /// <summary>
    /// Settings that override the system language, for texts the system locale would not choose.
    /// </summary>
    private static GameSettings Settings(string lang)
    {
        var settings = new GameSettings();
        settings.Set(LangManager.LangOverrideSetting, lang);
        return settings;
    }

    private static void CollectSmallTexts(HeadlessHost host, List<string> small)
    {
        var labels = new List<Label>();
        foreach (var root in host.Scene.Roots)
        {
            root.GetComponentsInChildren(labels);
        }

        foreach (var label in labels)
        {
            // Hidden or empty labels are skipped, since a panel is judged at the stop where it is
            // open.
            if (!label.Node.ActiveInHierarchy || label.Text.Length == 0)
            {
                continue;
            }

            float size = ShownSize(label, host.Services.TextMeasure);
            string entry = $"{label.Node.Path} \"{label.Text}\" at {size:0.#}";
            // The entry holds path, text and size, so a label that stays on screen over several
            // stops is listed once, but again if its text changes.
            if (size < MinReadableSize && !small.Contains(entry))
            {
                small.Add(entry);
            }
        }
    }

    // The size a label is drawn at once it has shrunk to fit its rectangle, as the renderer shrinks it.
    private static float ShownSize(Label label, ITextMeasure measure)
    {
        // The scale drops by 0.025 until the text fits or about half the size is reached. A label
        // of 40 that fits after eight steps is drawn at 0.8 × 40 = 32 and passes the minimum of
        // 31.2; one more step gives 31 and fails.
        var rect = UiLayout.SizeOf(label.Node);
        float scale = 1;
        while (label.ShrinkToFit && scale > 0.5f && !Fits(measure.Measure(label.Text, label.FontSize * scale, label.LineSpacing), rect, label.Wrap))
        {
            scale -= 0.025f;
        }

        return label.FontSize * scale;
    }

    private static bool Fits(Vector2 text, Vector2 rect, bool wrap)
    {
        // Wrapped text is treated as one long line cut to the width: 500 wide in a rectangle of
        // 200 makes 3 lines and needs three times the height. The half unit allowed below absorbs
        // rounding.
        float lines = wrap ? MathF.Ceiling(text.X / rect.X) : 1;
        float width = wrap ? Math.Min(text.X, rect.X) : text.X;
        return width <= rect.X + 0.5f && text.Y * lines <= rect.Y + 0.5f;
    }

    private static float Top(Node node) => Vector2.Transform(UiLayout.LocalRect(node).Min, node.WorldMatrix()).Y;

    /// <summary>
    /// Only the corners go through the world matrix while the sizes are added as they are, so the
    /// result is exact for nodes that are neither scaled nor turned. Rectangles that merely touch
    /// do not overlap.
    /// </summary>
    private static bool Overlap(Node a, Node b)
    {
        var (amin, asize) = UiLayout.LocalRect(a);
        var (bmin, bsize) = UiLayout.LocalRect(b);
        var p = Vector2.Transform(amin, a.WorldMatrix());
        var q = Vector2.Transform(bmin, b.WorldMatrix());
        return p.X < q.X + bsize.X && q.X < p.X + asize.X && p.Y < q.Y + bsize.Y && q.Y < p.Y + asize.Y;
    }

    private static bool Inside(Node inner, Node outer)
    {
        var (min, size) = UiLayout.LocalRect(inner);
        var m = inner.WorldMatrix();
        // Two opposite corners are enough as long as the rectangles are not turned against each
        // other.
        return UiLayout.Contains(outer, Vector2.Transform(min, m)) && UiLayout.Contains(outer, Vector2.Transform(min + size, m));
    }

    // The picture of the nearest node that shows one: the face a label sits on.
    private static string? Face(Node node)
    {
        // Starts at the parent, so a picture on the label's own node is not taken for its face.
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n.GetComponent<Image>()?.PictureId is { } picture)
            {
                return picture;
            }
        }

        return null;
    }

    private static (float Hue, float Saturation, float Value) Hsv(Rgba c)
    {
        float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b));
        float d = max - min;
        // Hue is in degrees: (255, 128, 0) has red as its largest part and gives 60 × 0.502 = 30.
        // Grey has no hue and gets 0, which also avoids a division by zero.
        float hue = d == 0 ? 0 : max == r ? 60 * (((g - b) / d) % 6) : max == g ? 60 * (((b - r) / d) + 2) : 60 * (((r - g) / d) + 4);
        // A red that leans to blue comes out negative and is turned by 360: (255, 0, 128) gives
        // −30 and so 330. Black gets saturation 0 instead of a division by zero.
        return (hue < 0 ? hue + 360 : hue, max == 0 ? 0 : d / max, max);
    }

    private static float Contrast(Rgba a, Rgba b)
    {
        float la = Luminance(a), lb = Luminance(b);
        // The lighter colour goes on top, so the order of the arguments does not matter. The
        // result runs from 1 for equal colours to 1.05 / 0.05 = 21 for black and white.
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Rgba c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    /// <summary>
    /// Undoes the sRGB curve, because luminance adds up only in linear light: a byte of 128 is
    /// 0.502 of the range but about 0.216 of the light.
    /// </summary>
    private static float Linear(byte v)
    {
        float s = v / 255f;
        return s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
    }
}
