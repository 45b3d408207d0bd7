using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Lays out labels and world texts, keeping each layout until its text changes, and draws them: glyph quads from the
/// font's atlas, and an outline as one grown quad per glyph from the font's outline atlas, whose cells a label makes
/// when it is first recorded. Outlines of fewer copies than a ring needs, or too wide for a cell, are drawn as copies.
/// </summary>
public sealed class LabelDrawer
{
    /// <summary>The fewest copies an outline is drawn with, so it stays round.</summary>
    public const int MinOutlineCopies = 6;

    // Layouts made at start for the labels a busy moment brings (five new sale rows and their counters), and the
    // labels the tables hold before they grow; the layouts of removed labels are kept for new ones.
    private const int SpareLayouts = 64;
    private const int LabelsAtFirst = 1024;

    private readonly FontLibrary fonts;
    private readonly TextLayouter layouter = new();
    private readonly Dictionary<Label, LaidText> texts = new(LabelsAtFirst);
    private readonly List<Label> deadLabels = new(LabelsAtFirst);
    private readonly Dictionary<TextMesh, LaidText> worldTexts = new();
    private readonly List<TextMesh> deadWorldTexts = new();
    private readonly Stack<LaidText> spare = new(SpareLayouts);

    public LabelDrawer(FontLibrary fonts)
    {
        this.fonts = fonts;
        for (int i = 0; i < SpareLayouts; i++)
        {
            spare.Push(new LaidText());
        }
    }

    public FontLibrary Fonts => fonts;

    /// <summary>The frame being recorded and drawn, which the outline atlas counts its textures' lives in.</summary>
    public int Frame { get; set; }

    /// <summary>Draws outlines as the ring of copies they replace, for comparing the two.</summary>
    public bool DrawsOutlinesAsCopies { get; set; }

    /// <summary>The label's layout, or null when it has nothing to draw.</summary>
    public LaidText? LayoutToDraw(Label label, Vector2 size)
    {
        if (label.Chars.IsEmpty)
        {
            return null;
        }

        var laid = LayoutOf(label, size);
        return laid.Count == 0 ? null : laid;
    }

    /// <summary>The layout of a world text, made again only when something it depends on changed.</summary>
    public LaidText WorldLayoutOf(TextMesh text)
    {
        if (!worldTexts.TryGetValue(text, out var laid))
        {
            laid = TakeLayout();
            worldTexts.Add(text, laid);
        }

        var style = new TextStyle(text.FontSize * TextMesh.LayoutPixelsPerUnit, text.LineSpacing, TextAnchor.MiddleCenter, Wrap: false, RichText: false, ShrinkToFit: false, text.Font);
        if (!laid.IsFor(text.Version, Vector2.Zero, style, fonts.Generation))
        {
            layouter.Layout(fonts.For(text.Font).Glyphs, text.Text, style, Vector2.Zero, laid, fonts.Missing);
            laid.Stamp(text.Version, Vector2.Zero, style, fonts.Generation);
        }

        return laid;
    }

    /// <summary>The screen box of a text's glyph quads from its origin, grown by how far its outline reaches and a unit more.</summary>
    public static Rectangle InkBounds(GameFont font, LaidText laid, Vector2 origin, float reach, in Matrix3x2 toScreen)
    {
        var table = font.Glyphs;
        float padding = table.Padding;
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (ref readonly var g in laid.Glyphs)
        {
            ref readonly var metrics = ref table[g.GlyphIndex];
            float scale = g.Size / table.BaseSize;
            var corner = new Vector2(g.X + ((metrics.OffsetX - padding) * scale), g.Y + ((metrics.OffsetY - padding) * scale));
            var extent = new Vector2(metrics.Source.Width + (2 * padding), metrics.Source.Height + (2 * padding)) * scale;
            low = Vector2.Min(low, corner);
            high = Vector2.Max(high, corner + extent);
        }

        if (low.X > high.X)
        {
            return default;
        }

        var grow = new Vector2(reach + 1f);
        return Draw2D.Bounds(origin + low - grow, high - low + (2 * grow), toScreen);
    }

    /// <summary>A label's glyphs in its rectangle from <paramref name="min"/>, its outline beneath them, with the opacity and shade it inherits.</summary>
    public void DrawLabel(Label label, in Matrix3x2 toScreen, Vector2 min, Vector2 size, float alpha, float shade)
    {
        if (LayoutToDraw(label, size) is not { } laid)
        {
            return;
        }

        var colour = Draw2D.ToColor(label.Colour, alpha, shade);
        var font = fonts.For(label.Font);
        Draw2D.PushTransform(toScreen);
        if (label.Outline is { Copies: > 0, Distance: > 0 } outline)
        {
            var outlineColour = Draw2D.ToColor(outline.Colour, alpha, shade);
            int copies = OutlineCopies(outline, toScreen);

            // Fewer copies than a ring needs are offset shadows, which one grown glyph would not look like. The fill comes
            // from the outline atlas too: a second texture in the label costs a software driver more than the quads it saves.
            if (copies >= MinOutlineCopies && !DrawsOutlinesAsCopies && MakeOutlineCells(font, laid, outline.Distance))
            {
                font.Outlines.Ready();
                DrawCells(font, laid, min, outline.Distance, OutlineTint(outlineColour, copies), shade, spanColours: false);
                DrawCells(font, laid, min, 0f, colour, shade, spanColours: true);
                Draw2D.PopTransform();
                return;
            }

            for (int k = 0; k < copies; k++)
            {
                float angle = MathF.PI * 2f * k / copies;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outline.Distance;
                DrawGlyphs(font, laid, min + offset, outlineColour, shade, spanColours: false);
            }
        }

        DrawGlyphs(font, laid, min, colour, shade, spanColours: true);
        Draw2D.PopTransform();
    }

    /// <summary>A world text's glyphs from its layout, through its transform.</summary>
    public void DrawWorldText(TextMesh text, in Matrix3x2 transform, Color colour)
    {
        Draw2D.PushTransform(transform);
        DrawGlyphs(fonts.For(text.Font), worldTexts[text], Vector2.Zero, colour, 1f, spanColours: false);
        Draw2D.PopTransform();
    }

    /// <summary>
    /// The outline and fill cells of a label's glyphs, made now where missing; false when a glyph cannot have them. Drawing makes the
    /// mipmaps again, once for all the cells the frame's record made.
    /// </summary>
    public bool MakeOutlineCells(GameFont font, LaidText laid, float distance)
    {
        var table = font.Glyphs;
        var outlines = font.Outlines;
        float baseSize = table.BaseSize;

        // A texture filled up on the way is swapped for an empty one, so the cells are asked for again, twice at most.
        for (int pass = 0; ; pass++)
        {
            int generation = outlines.Generation;
            foreach (ref readonly var g in laid.Glyphs)
            {
                ref readonly var metrics = ref table[g.GlyphIndex];
                if (metrics.Source.Width > 0 && metrics.Source.Height > 0 && g.Size > 0
                    && (!outlines.TryGet(g.GlyphIndex, OutlineAtlas.Steps(distance, g.Size, baseSize), Frame, out _)
                        || !outlines.TryGet(g.GlyphIndex, 0, Frame, out _)))
                {
                    return false;
                }
            }

            if (generation == outlines.Generation)
            {
                break;
            }

            if (pass == 2)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Drops the layouts of labels and world texts that were destroyed.</summary>
    public void Prune()
    {
        Prune(texts, deadLabels);
        Prune(worldTexts, deadWorldTexts);
    }

    /// <summary>The layout of a label in a rectangle of <paramref name="rectSize"/>, made again only when something it depends on changed.</summary>
    private LaidText LayoutOf(Label label, Vector2 rectSize)
    {
        if (!texts.TryGetValue(label, out var laid))
        {
            laid = TakeLayout();
            texts.Add(label, laid);
        }

        var style = TextStyle.Of(label);
        if (!laid.IsFor(label.Version, rectSize, style, fonts.Generation))
        {
            layouter.Layout(fonts.For(label.Font).Glyphs, label.Chars, style, rectSize, laid, fonts.Missing);
            laid.Stamp(label.Version, rectSize, style, fonts.Generation);
        }

        return laid;
    }

    // Copies closer than a pixel apart on screen draw the same ring, so a small window needs fewer of them.
    private static int OutlineCopies(TextOutline outline, in Matrix3x2 toScreen)
    {
        float screenScale = MathF.Sqrt(MathF.Abs((toScreen.M11 * toScreen.M22) - (toScreen.M12 * toScreen.M21)));
        float circumference = 2f * MathF.PI * outline.Distance * screenScale;
        return Math.Clamp((int)MathF.Ceiling(circumference), Math.Min(MinOutlineCopies, outline.Copies), outline.Copies);
    }

    // Translucent copies pile up where several overlap, which is most of the ring: one quad takes that alpha.
    private static Color OutlineTint(Color colour, int copies)
    {
        float alpha = 1f - MathF.Pow(1f - (colour.A / 255f), copies / 3f);
        return colour with { A = (byte)MathF.Round(alpha * 255f) };
    }

    // One quad per glyph from the font's outline atlas, whose cells the record made: grown by the distance, or the glyph itself for none.
    private void DrawCells(GameFont font, LaidText laid, Vector2 origin, float distance, Color colour, float shade, bool spanColours)
    {
        var table = font.Glyphs;
        var outlines = font.Outlines;
        var atlas = outlines.Texture;
        float baseSize = table.BaseSize;
        foreach (ref readonly var g in laid.Glyphs)
        {
            ref readonly var metrics = ref table[g.GlyphIndex];
            if (metrics.Source.Width <= 0 || metrics.Source.Height <= 0 || g.Size <= 0)
            {
                continue;
            }

            int steps = distance > 0 ? OutlineAtlas.Steps(distance, g.Size, baseSize) : 0;
            outlines.TryGet(g.GlyphIndex, steps, Frame, out var cell);
            float margin = OutlineAtlas.Margin(steps);
            float scale = g.Size / baseSize;
            var dest = new Rectangle(
                origin.X + g.X + ((metrics.OffsetX - margin) * scale),
                origin.Y + g.Y + ((metrics.OffsetY - margin) * scale),
                cell.Width * scale,
                cell.Height * scale);
            Raylib.DrawTexturePro(atlas, cell, dest, Vector2.Zero, 0f, Tint(g, colour, shade, spanColours));
        }
    }

    private static void DrawGlyphs(GameFont font, LaidText laid, Vector2 origin, Color colour, float shade, bool spanColours)
    {
        var table = font.Glyphs;
        var atlas = font.Texture;
        float padding = table.Padding;
        float baseSize = table.BaseSize;
        foreach (ref readonly var g in laid.Glyphs)
        {
            ref readonly var metrics = ref table[g.GlyphIndex];
            if (metrics.Source.Width <= 0 || metrics.Source.Height <= 0)
            {
                continue;
            }

            float scale = g.Size / baseSize;
            var source = new Rectangle(metrics.Source.X - padding, metrics.Source.Y - padding, metrics.Source.Width + (2 * padding), metrics.Source.Height + (2 * padding));
            var dest = new Rectangle(
                origin.X + g.X + ((metrics.OffsetX - padding) * scale),
                origin.Y + g.Y + ((metrics.OffsetY - padding) * scale),
                source.Width * scale,
                source.Height * scale);
            Raylib.DrawTexturePro(atlas, source, dest, Vector2.Zero, 0f, Tint(g, colour, shade, spanColours));
        }
    }

    private static Color Tint(in LaidGlyph g, Color colour, float shade, bool spanColours) =>
        spanColours && g.HasColour ? Draw2D.ToColor(g.Colour with { A = (byte)(g.Colour.A * colour.A / 255) }, 1f, shade) : colour;

    private LaidText TakeLayout() => spare.Count > 0 ? spare.Pop() : new LaidText();

    private void Prune<T>(Dictionary<T, LaidText> layouts, List<T> dead)
        where T : Component
    {
        foreach (var (owner, _) in layouts)
        {
            if (!owner.IsAlive)
            {
                dead.Add(owner);
            }
        }

        foreach (var owner in dead)
        {
            if (layouts.Remove(owner, out var laid))
            {
                laid.Forget();
                spare.Push(laid);
            }
        }

        dead.Clear();
    }
}
