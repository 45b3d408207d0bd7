/*
 * Builds the pictures of the composing screens from fixed coordinates and palette colours, giving
 * each an id, a pixel size and shapes listed from back to front. The topic pictures go through
 * Tile, which paints a common card and then lays a helper's shapes over it, centred near Cx and
 * Cy. The banner, the ball, the banknote and the gift tag get their slanted or curved points from
 * small geometry helpers at the end. The class holds only constants, so its methods can be called
 * in any order. Pictures meant to stretch also carry a nine-slice, whose margins must keep pace
 * with their rounded ends.
 */
using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>
/// Composing: the nine topic cards, the inspiration and taste cards, the progress bar, the grade marks,
/// the flying notes, the release banner and the glow behind the release button.
/// </summary>
internal static class CompositionPictures
{
    /// <summary>
    /// Larger than the card's 160 pixel face, which spans 8 to 168 across and 6 to 166 down. That
    /// leaves 12 pixels at the right and 14 below for the drop shadow, and puts the middle of the
    /// face at (88, 86), the values of Cx and Cy.
    /// </summary>
    private const int TileSize = 180;

    // Where a topic's picture sits on its card.
    private const float Cx = 88, Cy = 86;

    /// <summary>
    /// As in the other topics, the first colour starts the card's diagonal gradient and tints the
    /// glow behind the picture, and the second ends the gradient.
    /// </summary>
    public static Picture Topic0() => Tile(ArtIds.Composing.Topic0, Palette.VioletLight, Palette.Violet, Gamepad());

    public static Picture Topic1() => Tile(ArtIds.Composing.Topic1, Palette.PeachLight, Palette.Peach, Burger());

    public static Picture Topic2() => Tile(ArtIds.Composing.Topic2, Palette.ButterLight, Palette.Butter, Puppy());

    public static Picture Topic3() => Tile(ArtIds.Composing.Topic3, Palette.PinkLight, Palette.GemPink, Headphones());

    public static Picture Topic4() => Tile(ArtIds.Composing.Topic4, Palette.SkyLight, Palette.Sky, SpeechBubbles());

    public static Picture Topic5() => Tile(ArtIds.Composing.Topic5, Palette.GreenLight, Palette.Green, Ball());

    public static Picture Topic6() => Tile(ArtIds.Composing.Topic6, Palette.TealLight, Palette.Teal, CoinsAndNote());

    public static Picture Topic7() => Tile(ArtIds.Composing.Topic7, Palette.CoralLight, Palette.Coral, ShirtOnHanger());

    public static Picture Topic8() => Tile(ArtIds.Composing.Topic8, Palette.PeriwinkleLight, Palette.Periwinkle, GiftWithTag());

    // An idea card: a plain middle for the white name, stars kept in the corners so it stretches into a name plate.
    public static Picture CardBack() => new(ArtIds.Composing.CardBack, 240, 180, new Shape[]
    {
        new RoundRect(6, 4, 224, 162, 30, Inked(Gradient.Diagonal(Rgba.Lerp(Palette.Periwinkle, Palette.Paper, 0.3f), Palette.Periwinkle), Drop)),
        new RoundRect(26, 22, 184, 126, 18, new Paint(Rgba.Clear, Palette.Paper.Fade(0.6f), 3)),
        new Line(P(16, 38), P(16, 50), 6, Flat(Palette.Highlight)),
        new Line(P(38, 14), P(58, 14), 6, Flat(Palette.Highlight)),
        new Line(P(70, 14), P(200, 14), 3, Flat(Palette.Highlight.Fade(0.6f))),
        Sparkle(42, 40, 10, Palette.Paper),
        Sparkle(56, 50, 5, Palette.GoldLight),
        new Circle(40, 56, 2.5f, Flat(Palette.Paper.Fade(0.8f))),
        Sparkle(196, 130, 10, Palette.GoldLight),
        Sparkle(182, 140, 5, Palette.Paper),
        new Circle(188, 152, 2.5f, Flat(Palette.Paper.Fade(0.8f))),
    }, new NineSlice(64, 60, 64, 60));

    // A ticket with a notch in each side.
    public static Picture TasteCard() => new(ArtIds.Composing.TasteCard, 420, 200, new Shape[]
    {
        new Compound(
            new Shape[] { new RoundRect(6, 4, 404, 180, 40, Paint.None) },
            Inked(Gradient.Diagonal(Palette.OrangeLight, Palette.Orange), Drop),
            new Shape[] { new Circle(6, 94, 16, Paint.None), new Circle(410, 94, 16, Paint.None) }),
        new RoundRect(34, 22, 348, 144, 26, new Paint(Rgba.Clear, Palette.Paper.Fade(0.6f), 3)),
        new Line(P(18, 44), P(18, 58), 7, Flat(Palette.Highlight)),
        new Line(P(46, 15), P(72, 15), 7, Flat(Palette.Highlight)),
        Sparkle(370, 40, 10, Palette.Paper),
        Sparkle(48, 150, 7, Palette.GoldLight),
    });

    /// <summary>
    /// The round ends finish at x = 2 + 26 = 28 and at x = 132, so the nine-slice margins of 28
    /// keep them whole while the straight part between stretches. A change of radius needs a change
    /// of margins.
    /// </summary>
    public static Picture ProgressBarBack() => new(ArtIds.Composing.ProgressBarBack, 160, 56, new Shape[]
    {
        new RoundRect(2, 2, 156, 52, 26, Inked(Gradient.Vertical(Rgba.Lerp(Palette.CreamDeep, Palette.InkSoft, 0.25f), Palette.CreamShade))),
        new Line(P(26, 11), P(134, 11), 4, Flat(Palette.ShadowTint)),
        new Line(P(28, 46), P(132, 46), 3, Flat(Palette.Highlight.Fade(0.7f))),
    }, new NineSlice(28, 26, 28, 26));

    // Drawn at the bar's own width: a horizontal fill shows the picture's left part unstretched.
    public static Picture ProgressBarFill()
    {
        // The radius is half the height of 48, which makes both ends full half circles.
        var s = new List<Shape> { new RoundRect(0, 0, 800, 48, 24, Flat(Gradient.Vertical(Rgba.Lerp(Palette.Gold, Palette.OrangeLight, 0.4f), Palette.Orange))) };

        // Soft candy stripes on the straight part, the round ends kept plain.
        for (float x = 36; x < 760; x += 44)
        {
            // Each stripe is 18 wide and leans 14 to the right at the top; a step of 44 leaves
            // gaps of 26. The first starts at x = 36 and the last at 740, whose top corner reaches
            // 772, still short of 776 where the right end begins to curve.
            s.Add(new Polygon(new[] { P(x + 14, 0), P(x + 32, 0), P(x + 18, 48), P(x, 48) }, Flat(Palette.Paper.Fade(0.22f))));
        }

        // The gloss and the shade below come after the stripes, so they run across them unbroken.
        s.Add(new Line(P(20, 13), P(780, 13), 7, Flat(Palette.Highlight)));
        s.Add(new Line(P(18, 40), P(782, 40), 4, Flat(Palette.OrangeShade.Fade(0.45f))));
        // The margins of 24 match the end radius, and 22 above and below leave a strip 4 high in
        // the middle.
        return new Picture(ArtIds.Composing.ProgressBarFill, 800, 48, s, new NineSlice(24, 22, 24, 22));
    }

    // Good: one round mark, as a teacher rings a good answer.
    public static Picture GradeMark2() => new(ArtIds.Composing.GradeMark2, 240, 240, new Shape[]
    {
        new Arc(118, 116, 88, 26, 0, 360, Inked(Gradient.Diagonal(Rgba.Lerp(Palette.Coral, Palette.Paper, 0.2f), Palette.RedShade), Drop)),
        new Arc(118, 116, 88, 7, 200, 50, Flat(Palette.Highlight)),
        Sparkle(202, 38, 15, Palette.Gold),
        Sparkle(36, 196, 10, Palette.Gold),
    });

    // Great: the double mark, gold round coral, with sparkles.
    public static Picture GradeMark3() => new(ArtIds.Composing.GradeMark3, 240, 240, new Shape[]
    {
        new Arc(118, 116, 92, 20, 0, 360, Inked(Gradient.Diagonal(Palette.GoldLight, Palette.GoldShade), Drop)),
        new Arc(118, 116, 92, 6, 200, 50, Flat(Palette.Paper.Fade(0.8f))),
        new Arc(118, 116, 60, 16, 0, 360, Inked(Gradient.Diagonal(Rgba.Lerp(Palette.Coral, Palette.Paper, 0.2f), Palette.RedShade))),
        new Arc(118, 116, 60, 5, 205, 45, Flat(Palette.Highlight)),
        Sparkle(208, 34, 17, Palette.Gold),
        Sparkle(30, 44, 10, Palette.GoldLight),
        Sparkle(214, 200, 10, Palette.GoldLight),
        Sparkle(34, 202, 15, Palette.Gold),
    });

    /// <summary>
    /// The pale disc fades to zero opacity at its rim, so it shows no edge. Size and note position
    /// are the same as in EffectNoteBonus, so one can stand in for the other without the note
    /// jumping.
    /// </summary>
    public static Picture EffectNote() => new(ArtIds.Composing.EffectNote, 84, 84, new Shape[]
    {
        new Circle(40, 44, 36, Flat(Gradient.Radial(Palette.Paper.Fade(0.75f), Palette.Paper.Fade(0)))),
        Note(Inked(Gradient.Diagonal(Palette.GemPink, Palette.GemRose), Drop)),
        new Ellipse(28, 58, 5, 3, Flat(Palette.Highlight), -22),
        Sparkle(66, 64, 9, Palette.Paper),
        Sparkle(18, 20, 7, Palette.GoldLight),
    });

    // The coffee bonus: the same note in gold, wrapped in a flame.
    public static Picture EffectNoteBonus() => new(ArtIds.Composing.EffectNoteBonus, 84, 84, new Shape[]
    {
        new Circle(42, 44, 38, Flat(Gradient.Radial(Palette.GoldLight.Fade(0.9f), Palette.Gold.Fade(0)))),
        new Polygon(
            new[] { P(40, 80), P(18, 68), P(12, 46), P(20, 26), P(28, 36), P(32, 10), P(46, 28), P(56, 12), P(64, 34), P(72, 30), P(72, 58), P(60, 76) },
            Flat(Gradient.Vertical(Palette.Flame.Fade(0.95f), Palette.FlameDeep.Fade(0.95f))),
            4),
        new Polygon(
            new[] { P(40, 72), P(24, 62), P(22, 46), P(30, 40), P(36, 24), P(46, 40), P(56, 30), P(64, 48), P(62, 64) },
            Flat(Gradient.Vertical(Palette.Paper, Palette.GoldLight)),
            3),
        Note(Inked(Gradient.Diagonal(Palette.GoldLight, Palette.GoldShade), Drop)),
        new Ellipse(28, 58, 5, 3, Flat(Palette.Paper.Fade(0.8f)), -22),
        Sparkle(70, 66, 9, Palette.Paper),
        Sparkle(14, 18, 7, Palette.GoldLight),
    });

    // A ribbon bowed up in the middle; its tails fold behind it at the ends.
    public static Picture ReleaseBanner()
    {
        // Only the mirrored parts are computed from this width. The band's 66 to 834, the stars at
        // 80 and 820 and the trim lines are written out, so a new width means changing those too.
        const float w = 900;
        // The order makes the folds work: the tails lie at the back, the dark triangles join the
        // band's lower corners at 66 to the tails' inner ends at 124, and the band then covers
        // both. The trim lines use the band's rise of 14 over a slightly shorter span, so they run
        // almost parallel to its edges.
        var s = new List<Shape>
        {
            BannerTail(8, false),
            BannerTail(w - 8, true),
            new Polygon(new[] { P(66, 160), P(124, 160), P(124, 194) }, Flat(Rgba.Lerp(Palette.RedShade, Palette.Ink, 0.45f)), 2),
            new Polygon(new[] { P(w - 66, 160), P(w - 124, 160), P(w - 124, 194) }, Flat(Rgba.Lerp(Palette.RedShade, Palette.Ink, 0.45f)), 2),
            new Polygon(Arch(66, 834, 42, 164, 14), Inked(Gradient.Vertical(Rgba.Lerp(Palette.Red, Palette.Paper, 0.25f), Palette.RedShade), Soft), 8),
            new Line(ArchLine(84, 816, 48, 14), 5, Flat(Palette.GoldLight.Fade(0.9f))),
            new Line(ArchLine(84, 816, 160, 14), 5, Flat(Palette.GoldLight.Fade(0.9f))),
            new Line(ArchLine(110, 790, 62, 14), 6, Flat(Palette.Highlight)),
            new Star(80, 50, 28, 12, 5, Inked(Gradient.Diagonal(Palette.GoldLight, Palette.Gold), Drop), -12, 2),
            new Star(820, 50, 28, 12, 5, Inked(Gradient.Diagonal(Palette.GoldLight, Palette.Gold), Drop), 12, 2),
            Sparkle(152, 16, 11, Palette.Gold),
            Sparkle(750, 14, 9, Palette.Gold),
            Sparkle(450, 12, 10, Palette.GoldLight),
            new Circle(300, 12, 4, Flat(Palette.GemBlue)),
            new Circle(610, 10, 4, Flat(Palette.GemPink)),
            new Circle(160, 206, 5, Flat(Palette.GemBlue)),
            new Circle(746, 208, 5, Flat(Palette.Green)),
        };
        return new Picture(ArtIds.Composing.ReleaseBanner, (int)w, 220, s);
    }

    // A warm halo just past the release button's edges, with a sparkle at each corner.
    public static Picture CompletePanelGlow() => new(ArtIds.Composing.CompletePanelGlow, 860, 290, new Shape[]
    {
        new RoundRect(22, 17, 816, 256, 66, Flat(Rgba.Clear, new Shadow(Vector2.Zero, 20, Palette.Coral.Fade(0.8f)))),
        new RoundRect(27, 22, 806, 246, 60, Flat(Rgba.Clear, new Shadow(Vector2.Zero, 8, Palette.Gold))),
        Sparkle(26, 26, 20, Palette.Gold),
        Sparkle(834, 26, 20, Palette.Gold),
        Sparkle(26, 264, 15, Palette.Gold),
        Sparkle(834, 264, 15, Palette.Gold),
        Sparkle(72, 10, 8, Palette.GoldShade),
        Sparkle(788, 10, 8, Palette.GoldShade),
        Sparkle(430, 10, 9, Palette.Gold),
        Sparkle(430, 280, 8, Palette.Gold),
    });

    // A card of its own colour, lit from the upper left, with a soft light behind its picture.
    private static Picture Tile(string id, Rgba light, Rgba face, IEnumerable<Shape> picture)
    {
        // The glow must stay behind the picture, so it belongs in this first list; it sits 4
        // pixels below the card's middle.
        var s = new List<Shape>
        {
            new RoundRect(8, 6, 160, 160, 38, Inked(Gradient.Diagonal(light, face), Drop)),
            new Circle(Cx, Cy + 4, 66, Flat(Gradient.Radial(light.Fade(0.9f), light.Fade(0)))),
            new Line(P(21, 38), P(21, 50), 7, Flat(Palette.Highlight)),
            new Line(P(38, 19), P(56, 19), 7, Flat(Palette.Highlight)),
            Sparkle(148, 30, 8, Palette.Paper.Fade(0.9f)),
            new Circle(134, 24, 2.5f, Flat(Palette.Paper.Fade(0.8f))),
            Sparkle(30, 146, 6, Palette.Paper.Fade(0.8f)),
        };
        // Added last and in the order given, since a picture's own later shapes cover its earlier
        // ones. It also covers any card decoration it reaches.
        s.AddRange(picture);
        return new Picture(id, TileSize, TileSize, s);
    }

    /// <summary>
    /// The body's three parts carry no paint of their own; the compound inks them as one, so no
    /// line shows where they meet. The cross is two bars sharing the middle (58, 89), and the four
    /// buttons stand 12 pixels from (120, 89), so the two groups are level.
    /// </summary>
    private static Shape[] Gamepad() =>
    [
        new Compound(new Shape[]
        {
            new RoundRect(32, 62, 112, 52, 26, Paint.None),
            new Circle(54, 108, 23, Paint.None),
            new Circle(122, 108, 23, Paint.None),
        }, Inked(Gradient.Diagonal(Palette.Paper, Palette.CreamDeep), Drop), Smooth: 14),
        new Line(P(46, 72), P(64, 69), 5, Flat(Palette.Highlight)),
        new Compound(new Shape[]
        {
            new RoundRect(43, 83, 30, 12, 4, Paint.None),
            new RoundRect(52, 74, 12, 30, 4, Paint.None),
        }, Flat(Palette.InkSoft)),
        new Line(P(80, 76), P(86, 76), 5, Flat(Palette.CreamDeep)),
        new Line(P(92, 76), P(98, 76), 5, Flat(Palette.CreamDeep)),
        .. PadButton(120, 77, Palette.GemBlue, Palette.GemDeep),
        .. PadButton(132, 89, Palette.Red, Palette.RedShade),
        .. PadButton(120, 101, Palette.Green, Palette.GreenShade),
        .. PadButton(108, 89, Palette.Gold, Palette.GoldShade),
    ];

    /// <summary>
    /// Returns the button with its glint, which Gamepad spreads into its own list. The glint lies
    /// up and to the left, in keeping with the diagonal gradient from lit to shade.
    /// </summary>
    private static Shape[] PadButton(float x, float y, Rgba lit, Rgba shade) =>
    [
        new Circle(x, y, 7, Flat(Gradient.Diagonal(lit, shade))),
        new Circle(x - 2, y - 2, 2, Flat(Palette.Highlight)),
    ];

    /// <summary>
    /// Stacked from the plate upwards, so that each layer overlaps the one it rests on.
    /// </summary>
    private static Shape[] Burger()
    {
        var lettuce = new List<Vector2>();
        // The bound is inclusive, which gives 13 points from x = 44 to 44 + 12 * 7.5 = 134.
        for (int i = 0; i <= 12; i++)
        {
            // Even points lie at y = 89 and odd ones at 95, so the wavy edge begins and ends on a
            // crest.
            lettuce.Add(P(44 + (i * 7.5f), 92 + (i % 2 == 0 ? -3 : 3)));
        }

        // The cheese comes after the patty so its corners can hang over it, and the top bun comes
        // after the lettuce because its lower edge at y = 90 has to hide the crests at 89.
        return
        [
            new Ellipse(Cx, 130, 66, 20, Inked(Gradient.Vertical(Palette.Paper, Palette.CreamShade), Drop)),
            new Ellipse(Cx, 128, 48, 12, Flat(Palette.CreamShade)),
            new RoundRect(46, 112, 84, 20, new Corners(6, 6, 12, 12), Inked(Gradient.Vertical(Palette.BunLight, Palette.Bun))),
            new RoundRect(40, 98, 96, 18, 9, Inked(Gradient.Vertical(Palette.Patty, Palette.PattyShade))),
            new Polygon(new[] { P(44, 94), P(132, 94), P(128, 102), P(114, 101), P(106, 110), P(98, 101), P(66, 101), P(60, 108), P(54, 101) }, Inked(Palette.Gold), 2),
            new Line(lettuce, 9, Inked(Gradient.Vertical(Palette.GreenLight, Palette.Green))),
            new RoundRect(44, 44, 88, 46, new Corners(42, 42, 10, 10), Inked(Gradient.Diagonal(Palette.BunLight, Palette.Bun), Drop)),
            new Line(P(58, 62), P(72, 52), 6, Flat(Palette.Highlight)),
            new Ellipse(78, 64, 4, 2.2f, Flat(Palette.Paper), -20),
            new Ellipse(94, 56, 4, 2.2f, Flat(Palette.Paper), 15),
            new Ellipse(108, 68, 4, 2.2f, Flat(Palette.Paper), -10),
            new Ellipse(86, 76, 4, 2.2f, Flat(Palette.Paper), 25),
            new Ellipse(64, 78, 4, 2.2f, Flat(Palette.Paper), -30),
            new Ellipse(118, 80, 4, 2.2f, Flat(Palette.Paper), 10),
        ];
    }

    /// <summary>
    /// The ears come first so that the head covers their inner sides. Ears, eyes and cheeks are
    /// mirrored about Cx, for example the eyes at 72 and 104, 16 either side of 88. The darker
    /// patch is on one side only and must stay before the eye that sits on it. The eye glints are
    /// both 2 left and 3 up, not mirrored, so the light agrees.
    /// </summary>
    private static Shape[] Puppy() =>
    [
        new Ellipse(46, 92, 18, 34, Inked(Gradient.Vertical(Palette.PuppyEar, Palette.PuppyEarShade)), 22),
        new Ellipse(130, 92, 18, 34, Inked(Gradient.Vertical(Palette.PuppyEar, Palette.PuppyEarShade)), -22),
        new Compound(new Shape[]
        {
            new Ellipse(Cx, 84, 44, 38, Paint.None),
            new Ellipse(Cx, 106, 36, 26, Paint.None),
        }, Inked(Gradient.Diagonal(Palette.Puppy, Palette.PuppyShade), Drop), Smooth: 12),
        new Ellipse(106, 80, 16, 15, Flat(Palette.PuppyShade), 10),
        new Ellipse(Cx, 108, 22, 15, Flat(Palette.Paper)),
        new Ellipse(72, 86, 6.5f, 8, Flat(Palette.Ink)),
        new Ellipse(104, 86, 6.5f, 8, Flat(Palette.Ink)),
        new Circle(70, 83, 2.4f, Flat(Rgba.White)),
        new Circle(102, 83, 2.4f, Flat(Rgba.White)),
        new Ellipse(58, 102, 8, 5, Flat(Palette.Blush)),
        new Ellipse(118, 102, 8, 5, Flat(Palette.Blush)),
        new Ellipse(Cx, 116, 5, 6, Flat(Palette.Nose)),
        new Ellipse(Cx, 100, 8, 5.5f, Flat(Palette.Ink)),
        new Circle(Cx - 3, 98, 1.8f, Flat(Rgba.White.Fade(0.8f))),
        new Arc(Cx - 5, 107, 5, 2.5f, 10, 150, Flat(Palette.Ink)),
        new Arc(Cx + 5, 107, 5, 2.5f, 20, 150, Flat(Palette.Ink)),
        new Arc(Cx, 84, 36, 5, 205, 45, Flat(Palette.Highlight)),
    ];

    /// <summary>
    /// The band is the upper half of a circle, 180 degrees onwards from 180, and ends at x = 42 and
    /// 134. The ear cups are drawn later and hide those ends. The double note is one compound of
    /// heads, stems and beam; its right half is the left one moved 30 across and 6 up, so a change
    /// to either needs the same change in the other and in the beam's slope.
    /// </summary>
    private static Shape[] Headphones() =>
    [
        new Arc(Cx, 98, 46, 12, 180, 180, Inked(Gradient.Vertical(Palette.GemBlue, Palette.GemDeep))),
        new RoundRect(26, 84, 30, 48, 15, Inked(Gradient.Diagonal(Palette.GemBlue, Palette.GemDeep), Drop)),
        new RoundRect(120, 84, 30, 48, 15, Inked(Gradient.Diagonal(Palette.GemBlue, Palette.GemDeep), Drop)),
        new Line(P(36, 94), P(36, 106), 5, Flat(Palette.Highlight)),
        new Line(P(130, 94), P(130, 100), 5, Flat(Palette.Highlight.Fade(0.7f))),
        new Compound(new Shape[]
        {
            new Ellipse(74, 120, 11, 8.5f, Paint.None, -20),
            new Ellipse(104, 114, 11, 8.5f, Paint.None, -20),
            new Line(P(83, 118), P(83, 80), 6, Paint.None),
            new Line(P(113, 112), P(113, 74), 6, Paint.None),
            new Line(P(83, 81), P(113, 75), 11, Paint.None),
        }, Inked(Gradient.Diagonal(Palette.GoldLight, Palette.Gold), Drop)),
        new Ellipse(71, 118, 4, 2.5f, Flat(Palette.Paper.Fade(0.8f)), -20),
        Sparkle(60, 68, 7, Palette.Paper),
    ];

    /// <summary>
    /// The gold bubble comes first because the pale one overlaps its lower left. Its line of text
    /// at y = 56 stays clear of the pale bubble, which starts at 72. Each tail is joined to its
    /// bubble in a compound, so no ink crosses the join, and the three dots are centred on the pale
    /// bubble's middle, (70, 106).
    /// </summary>
    private static Shape[] SpeechBubbles() =>
    [
        new Compound(new Shape[]
        {
            new RoundRect(68, 36, 86, 62, 28, Paint.None),
            new Polygon(new[] { P(126, 90), P(144, 88), P(152, 112) }, Paint.None, 3),
        }, Inked(Gradient.Diagonal(Palette.GoldLight, Palette.Gold), Drop)),
        new Line(P(90, 56), P(132, 56), 6, Flat(Palette.GoldShade.Fade(0.7f))),
        new Compound(new Shape[]
        {
            new RoundRect(22, 72, 96, 68, 30, Paint.None),
            new Polygon(new[] { P(36, 130), P(58, 134), P(28, 156) }, Paint.None, 3),
        }, Inked(Gradient.Diagonal(Palette.Paper, Palette.CreamShade), Drop)),
        new Circle(48, 106, 6, Flat(Palette.Sky)),
        new Circle(70, 106, 6, Flat(Palette.GemPink)),
        new Circle(92, 106, 6, Flat(Palette.Orange)),
        new Line(P(36, 84), P(52, 82), 5, Flat(Palette.Highlight)),
    ];

    // A football: a pentagon in the middle, five more cut off by the ball's edge.
    private static Shape[] Ball()
    {
        // The outer patches are centred 44 from the middle with a radius of 14, so they reach past
        // the ball's radius of 50 and have to be trimmed below.
        const float r = 50, patchAt = 44;
        var patch = Flat(Rgba.Lerp(Palette.Ink, Palette.GreyInk, 0.35f));
        var s = new List<Shape>
        {
            new Ellipse(90, 143, 40, 6, Flat(Palette.ShadowTint)),
            new Circle(Cx, 88, r, Inked(Gradient.Diagonal(Palette.Paper, Palette.Grey), Drop)),
        };
        // Kept apart from s so that the patches can be trimmed together. Pentagon draws a
        // five-pointed star whose inner radius is the outer times the cosine of 36 degrees, here
        // about 12.1 for 15, which puts the inner points on the middles of straight sides.
        var patches = new List<Shape> { Pentagon(Cx, 88, 15, 0) };
        for (int i = 0; i < 5; i++)
        {
            // Starts straight up and goes round in fifths: -90, -18, 54, 126 and 198 degrees.
            // These are also the directions of the middle pentagon's corners.
            float a = -90 + (i * 72);
            var dir = new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f));
            var centre = P(Cx, 88) + (dir * patchAt);
            // Adding 270 turns a corner towards the ball's middle. For the top patch, a = -90
            // gives a turn of 180, so the corner that pointed up points down.
            patches.Add(Pentagon(centre.X, centre.Y, 14, a + 270));
            // The seam runs from the middle patch's corner at 15 to 31, just past the outer
            // patch's inner corner at 44 - 14 = 30, so no gap shows.
            s.Add(new Line(P(Cx, 88) + (dir * 15), P(Cx, 88) + (dir * 31), 3, patch));
        }

        // The last argument is cut away: a ring of radius 60 and width 24 covers 48 to 72, which
        // removes everything of the patches beyond 48 and leaves the ball's inked edge at 50
        // clear. A patch reaching past 72 would show again outside the ring.
        s.Add(new Compound(patches, patch, new Shape[] { new Arc(Cx, 88, r + 10, 24, 0, 360, Paint.None) }));
        s.Add(new Arc(Cx, 88, 40, 6, 200, 50, Flat(Palette.Highlight)));
        return s.ToArray();
    }

    private static Shape[] CoinsAndNote()
    {
        // Shared by the note's outline, inner frame and oval so that they tilt as one; being
        // negative, it lifts the right end.
        const float angle = -14;
        var s = new List<Shape>
        {
            new Polygon(Turned(78, 78, 44, 24, angle), Inked(Gradient.Diagonal(Palette.GreenLight, Palette.Green), Drop), 6),
            new Polygon(Turned(78, 78, 36, 17, angle), new Paint(Rgba.Clear, Palette.GreenShade.Fade(0.7f), 3)),
            new Ellipse(78, 78, 13, 10, Flat(Palette.GreenShade.Fade(0.6f)), angle),
            new Line(P(44, 72), P(54, 69), 5, Flat(Palette.Highlight)),
        };
        for (int i = 0; i < 3; i++)
        {
            // Counts upwards from the lowest coin: y is 132, 120, then 108. The coins are 16 high
            // but 12 apart, so each covers the top 4 pixels of the one under it.
            float y = 132 - (i * 12);
            s.Add(new RoundRect(94, y - 8, 54, 16, 8, Inked(Gradient.Vertical(Palette.Gold, Palette.GoldShade))));
            s.Add(new Line(P(104, y + 1), P(110, y + 1), 3, Flat(Palette.GoldShade)));
        }

        // The stack's upper face, drawn after the loop to lie over the last coin. It is centred on
        // that coin's top edge, 108 - 8 = 100, and its radius of 27 is half the coin's width of
        // 54.
        s.Add(new Ellipse(121, 100, 27, 9, Inked(Gradient.Diagonal(Palette.GoldLight, Palette.Gold))));
        s.Add(new Circle(56, 120, 25, Inked(Palette.GoldShade, Drop)));
        s.Add(new Circle(56, 119, 20, Flat(Gradient.Diagonal(Palette.GoldLight, Palette.Gold))));
        // A darker star, 1 right and 2 down from the pale one drawn next, shows as a shaded edge
        // that makes the star look raised.
        s.Add(new Star(57, 121, 11, 5.2f, 5, Flat(Palette.OrangeShade), Rounding: 1.5f));
        s.Add(new Star(56, 119, 10.5f, 5, 5, Flat(Gradient.Diagonal(Palette.Paper, Palette.GoldLight)), Rounding: 1));
        s.Add(new Arc(56, 119, 20, 4, 195, 60, Flat(Palette.Highlight)));
        return s.ToArray();
    }

    /// <summary>
    /// The hook and hanger come before the shirt, which hides them except above the neckline; the
    /// hanger's peak at y = 48 is over the collar, which starts at 58. The outline is mirrored
    /// about Cx, for example the sleeves at 24 and 152, so an edit to one side needs its twin.
    /// </summary>
    private static Shape[] ShirtOnHanger() =>
    [
        new Arc(Cx, 30, 8, 5, 160, 250, Flat(Palette.Ink)),
        new Line(P(Cx + 3, 37), P(Cx, 46), 5, Flat(Palette.Ink)),
        new Line(new[] { P(46, 68), P(Cx, 48), P(130, 68) }, 8, Inked(Gradient.Vertical(Palette.Apartment0.Wood, Palette.Apartment0.WoodShade))),
        new Polygon(
            new[]
            {
                P(72, 58), P(44, 66), P(24, 92), P(38, 108), P(52, 100), P(52, 144), P(124, 144), P(124, 100), P(138, 108), P(152, 92),
                P(132, 66), P(104, 58), P(98, 66), P(Cx, 69), P(78, 66),
            },
            Inked(Gradient.Diagonal(Palette.Paper, Palette.CreamShade), Drop),
            5),
        new Line(new[] { P(73, 60), P(80, 68), P(Cx, 71), P(96, 68), P(103, 60) }, 5, Flat(Palette.CreamDeep)),
        new Line(P(56, 134), P(120, 134), 4, Flat(Palette.CreamDeep)),
        new Line(P(30, 96), P(40, 104), 4, Flat(Palette.CreamDeep)),
        new Line(P(146, 96), P(136, 104), 4, Flat(Palette.CreamDeep)),
        new Star(Cx, 104, 17, 7.5f, 5, Inked(Gradient.Diagonal(Palette.GoldLight, Palette.Gold)), -8, 2),
        new Line(P(60, 76), P(60, 96), 5, Flat(Palette.Highlight)),
    ];

    /// <summary>
    /// The lid is drawn after the box and overhangs it by 6 on both sides, then gets its own piece
    /// of ribbon because it covers the one below. Ribbon, knot and bow loops are centred on x = 78,
    /// the middle of the box.
    /// </summary>
    private static Shape[] GiftWithTag()
    {
        const float angle = 16;
        // Takes a point measured from the tag's middle at (126, 112) and turns it with the tag.
        // T(0, -14), the end of the string, comes out near (129.9, 98.5).
        Vector2 T(float x, float y) => Turn(P(126, 112), P(126 + x, 112 + y), angle);
        // The string comes before the tag, so its end disappears under it. String end, hole and
        // writing go through T as the tag does, and stay in place on it if the angle changes.
        return
        [
            new RoundRect(34, 84, 88, 60, 8, Inked(Gradient.Diagonal(Palette.GemPink, Palette.GemRose), Drop)),
            new RoundRect(70, 86, 16, 56, 0, Flat(Gradient.Vertical(Palette.Gold, Palette.GoldShade))),
            new RoundRect(28, 68, 100, 24, 8, Inked(Gradient.Vertical(Rgba.Lerp(Palette.GemPink, Palette.Paper, 0.3f), Palette.GemPink), Drop)),
            new RoundRect(70, 70, 16, 20, 0, Flat(Palette.Gold)),
            new Line(P(40, 76), P(58, 76), 5, Flat(Palette.Highlight)),
            new Ellipse(64, 58, 16, 10, Inked(Gradient.Diagonal(Palette.GoldLight, Palette.Gold)), -28),
            new Ellipse(92, 58, 16, 10, Inked(Gradient.Diagonal(Palette.GoldLight, Palette.Gold)), 28),
            new Circle(78, 64, 7, Inked(Palette.GoldShade)),
            new Line(new[] { P(84, 66), P(104, 70), T(0, -14) }, 3, Flat(Palette.Ink)),
            new Polygon(new[] { T(-15, -10), T(0, -22), T(15, -10), T(15, 24), T(-15, 24) }, Inked(Gradient.Diagonal(Palette.Paper, Palette.CreamShade), Drop), 3),
            new Circle(T(0, -12).X, T(0, -12).Y, 3.5f, Flat(Palette.InkSoft)),
            new Line(T(-7, 4), T(7, 4), 5, Flat(Palette.Red)),
            new Line(T(-7, 14), T(3, 14), 4, Flat(Palette.CreamDeep)),
        ];
    }

    /// <summary>
    /// Only the paint differs between the two effect pictures. The parts have none of their own, so
    /// the outline runs round the whole note. Both callers place a highlight at (28, 58) for the
    /// head at (32, 60), so moving the head means moving those too.
    /// </summary>
    private static Compound Note(Paint paint) => new Compound(new Shape[]
    {
        new Ellipse(32, 60, 13, 10, Paint.None, -22),
        new Line(P(42, 57), P(42, 18), 8, Paint.None),
        new Line(new[] { P(42, 20), P(58, 28), P(62, 44) }, 8, Paint.None),
    }, paint);

    // One end of the banner: a swallow-tailed strip under the band, folded darker where it turns.
    private static Polygon BannerTail(float outer, bool right)
    {
        // Mirrors the strip, so outer is the tip and the strip runs inwards from it: 8 leads to
        // 124 on the left, 892 to 776 on the right. The notch is 30 inwards at y = 138, halfway
        // between the edges at 80 and 196.
        float d = right ? -1 : 1;
        return new Polygon(
            new[] { P(outer, 80), P(outer + (d * 116), 80), P(outer + (d * 116), 196), P(outer, 196), P(outer + (d * 30), 138) },
            Inked(Gradient.Vertical(Palette.RedShade, Rgba.Lerp(Palette.RedShade, Palette.Ink, 0.25f)), Drop),
            4);
    }

    // The band's outline, its top and bottom edges bowed up by rise pixels in the middle.
    private static Vector2[] Arch(float left, float right, float top, float bottom, float rise)
    {
        var points = new List<Vector2>(ArchLine(left, right, top, rise));
        var under = ArchLine(left, right, bottom, rise);
        // The lower edge is walked from right to left so that the 18 points go round the band; in
        // the same direction as the top, the outline would cross itself.
        for (int i = under.Length - 1; i >= 0; i--)
        {
            points.Add(under[i]);
        }

        return points.ToArray();
    }

    /// <summary>
    /// Samples a parabola that passes through y at both ends and rises by the full amount in the
    /// middle, where y gets smaller because it grows downwards. The right end must be greater than
    /// the left, since half the width is a divisor.
    /// </summary>
    private static Vector2[] ArchLine(float left, float right, float y, float rise)
    {
        // An even number puts a point exactly on the peak.
        const int steps = 8;
        var points = new Vector2[steps + 1];
        float mid = (left + right) / 2f, half = (right - left) / 2f;
        for (int i = 0; i <= steps; i++)
        {
            // u runs from -1 to 1 across the span. For 66 to 834 at y = 42 with a rise of 14, the
            // first point is (66, 42), the third has u = -0.5 and lies at (258, 31.5), and the
            // fifth has u = 0 and lies at (450, 28).
            float x = left + ((right - left) * i / steps), u = (x - mid) / half;
            points[i] = P(x, y - (rise * (1 - (u * u))));
        }

        return points;
    }

    // A regular pentagon, a corner pointing up before turning.
    private static Star Pentagon(float x, float y, float r, float rotation) => new Star(x, y, r, r * MathF.Cos(MathF.PI / 5), 5, Paint.None, rotation);

    /// <summary>
    /// The corners of a rectangle given by its half sizes, listed in turn round the edge from the
    /// upper left, so they can go straight into a polygon.
    /// </summary>
    private static Vector2[] Turned(float cx, float cy, float halfW, float halfH, float degrees) =>
    [
        Turn(P(cx, cy), P(cx - halfW, cy - halfH), degrees),
        Turn(P(cx, cy), P(cx + halfW, cy - halfH), degrees),
        Turn(P(cx, cy), P(cx + halfW, cy + halfH), degrees),
        Turn(P(cx, cy), P(cx - halfW, cy + halfH), degrees),
    ];

    /// <summary>
    /// Rotates a point about a centre, keeping its distance. As y grows downwards, positive degrees
    /// turn clockwise on the picture: (10, 0) about the origin by 90 degrees lands at (0, 10),
    /// straight below.
    /// </summary>
    private static Vector2 Turn(Vector2 centre, Vector2 point, float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        var d = point - centre;
        return centre + new Vector2((d.X * c) - (d.Y * s), (d.X * s) + (d.Y * c));
    }
}
