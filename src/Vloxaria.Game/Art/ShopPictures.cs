/*
 * Draws the shop's row card, picture well and purchase stamp, together with the moving banner,
 * new-item burst, reward rays, review stars and trophy. Each builder returns a new Picture whose
 * shapes are painted in list order, so backgrounds and glows come first and sparkles or highlights
 * last. Only the row card carries a nine-slice; the others are composed for one fixed canvas, and
 * their coordinates must be moved together if that size changes. The rays and the review stars are
 * placed by loops, the rest by hand.
 */
using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>The shop's list and rows, the purchase stamp, the moving banner and the pictures of the reward panels.</summary>
internal static class ShopPictures
{
    /// <summary>
    /// Has the same values as the row shadow in SalesPictures, so both kinds of row cast the same
    /// one. The row card ends at y 192 on a canvas 200 high, which leaves 8 pixels below for it.
    /// </summary>
    private static readonly Shadow RowShadow = new(new Vector2(2, 4), 4, Palette.ShadowTint);

    // A green rim round a cream card: the room's things, unlike the orange of the sales.
    public static Picture ShopRowBack() => new(ArtIds.Shop.ShopRowBack, 320, 200, new Shape[]
    {
        new RoundRect(2, 2, 314, 190, 26, Inked(Gradient.Vertical(Palette.GreenLight, Palette.Green), RowShadow)),
        new RoundRect(12, 12, 294, 170, 18, Flat(Gradient.Vertical(Palette.Paper, Palette.Cream))),
        Gleam(P(34, 7), P(66, 7), 4),
        Gleam(P(7, 32), P(7, 48), 4),
        new Line(P(30, 176), P(290, 176), 3, Flat(Palette.CreamShade)),
    }, new NineSlice(80, 70, 80, 70));

    // The well the product's picture sits in.
    public static Picture ShopIconWell() => new(ArtIds.Shop.ShopIconWell, 160, 160, new Shape[]
    {
        new RoundRect(6, 6, 146, 146, 36, new Paint(Palette.CreamShade, Palette.CreamDeep, 3, Gradient: Gradient.Vertical(Palette.CreamShade, Palette.Cream))),
        new Ellipse(80, 124, 50, 12, Flat(Palette.CreamDeep.Fade(0.7f))),
    });

    // Laid over a bought row: a green round stamp with a tick.
    public static Picture PurchasedStamp() => new(ArtIds.Shop.PurchasedStamp, 128, 128, new Shape[]
    {
        new Circle(62, 62, 50, Lit(Palette.GreenLight, Palette.GreenShade, Drop)),
        new Arc(62, 62, 40, 4, 0, 360, Flat(Palette.Paper.Fade(0.8f))),
        new Line(new[] { P(40, 64), P(56, 80), P(86, 46) }, 12, Flat(Palette.Paper)),
        new Ellipse(46, 36, 12, 7, Flat(Palette.Highlight), -30),
    });

    // The moving banner: a green ribbon with a little house on its crest.
    public static Picture HikkoshiBanner()
    {
        // The tails, band, gleam and big stars are placed from this width, but the house, sparkles
        // and dots use fixed positions around x 450, half of it. A new width means moving those by
        // hand.
        const float w = 900;
        var ribbon = Gradient.Vertical(Rgba.Lerp(Palette.Green, Palette.Paper, 0.25f), Palette.GreenShade);
        // The tails are listed before the band, which hides their inner 40 pixels. The house comes
        // after it: the walls end at y 86, 10 pixels below the band's top edge at 76, so no gap
        // shows under them.
        var shapes = new List<Shape>
        {
            Tail(10, 104, false),
            Tail(w - 10, 104, true),
            new RoundRect(60, 76, w - 120, 140, 40, Inked(ribbon, Soft)),
            Gleam(P(96, 92), P(w - 96, 92), 6),
            new Line(P(90, 200), P(w - 90, 200), 5, Flat(Palette.GoldLight.Fade(0.85f))),

            // The house stands on the ribbon's top edge.
            new Polygon(new[] { P(390, 50), P(450, 6), P(510, 50) }, Inked(Gradient.Vertical(Palette.Coral, Palette.RedShade), Drop), 6),
            new RoundRect(404, 46, 92, 40, 6, Inked(Palette.Paper)),
            new RoundRect(440, 56, 20, 30, 4, Flat(Palette.Bun)),
            new Star(150, 62, 26, 11, 5, Lit(Palette.GoldLight, Palette.Gold, Drop), -12, 2),
            new Star(w - 150, 62, 26, 11, 5, Lit(Palette.GoldLight, Palette.Gold, Drop), 12, 2),
            Sparkle(250, 40, 12, Palette.Gold),
            Sparkle(650, 36, 10, Palette.GoldLight),
            new Circle(320, 30, 5, Flat(Palette.GemBlue)),
            new Circle(590, 22, 5, Flat(Palette.GemPink)),
        };
        return new Picture(ArtIds.Shop.HikkoshiBanner, (int)w, 240, shapes);
    }

    // A sparkling burst that announces a new item.
    public static Picture NewItemBurst()
    {
        // Twelve points stand 30 degrees apart, so turning the pale back star by 8 degrees makes
        // its points show between those of the front star. The paper disc then gives the central
        // sparkle a light ground.
        var shapes = new List<Shape>
        {
            new Star(120, 120, 104, 70, 12, Flat(Palette.GoldLight.Fade(0.85f)), 8, 6),
            new Star(120, 120, 80, 56, 12, Inked(Gradient.Radial(Palette.Paper, Palette.Gold), Drop), 0, 4),
            new Circle(120, 120, 38, Flat(Palette.Paper.Fade(0.9f))),
            Sparkle(120, 120, 30, Palette.Gold),
            Sparkle(36, 40, 14, Palette.Gold),
            Sparkle(206, 54, 11, Palette.GoldLight),
            Sparkle(200, 196, 14, Palette.Gold),
            Sparkle(40, 194, 10, Palette.GoldLight),
        };
        return new Picture(ArtIds.Shop.NewItemBurst, 240, 240, shapes);
    }

    // Soft rays behind the picture of a reward.
    public static Picture RewardRays()
    {
        // The glow fades to the same gold at zero opacity, so it ends without a visible rim. The
        // rays painted over it reach radius 170, 10 pixels short of the canvas edge.
        var shapes = new List<Shape> { new Circle(180, 180, 168, Flat(Gradient.Radial(Palette.GoldLight.Fade(0.9f), Palette.GoldLight.Fade(0)))) };
        for (int i = 0; i < 12; i++)
        {
            // Rays start every 30 degrees. With y growing downwards, i = 3 gives 90 degrees, and
            // that ray's first edge points straight down to (180, 350).
            float a = i * MathF.PI / 6;
            // Each ray is 0.16 radians wide, about 9 degrees, which leaves about 21 degrees open
            // before the next. The width must stay under π/6, or the translucent rays would
            // overlap and show darker strips.
            float b = a + 0.16f;
            shapes.Add(new Polygon(new[] { P(180, 180), P(180 + (170 * MathF.Cos(a)), 180 + (170 * MathF.Sin(a))), P(180 + (170 * MathF.Cos(b)), 180 + (170 * MathF.Sin(b))) }, Flat(Palette.Gold.Fade(0.35f))));
        }

        shapes.Add(Sparkle(60, 70, 16, Palette.Gold));
        shapes.Add(Sparkle(300, 90, 12, Palette.GoldLight));
        shapes.Add(Sparkle(290, 290, 16, Palette.Gold));
        return new Picture(ArtIds.Shop.RewardRays, 360, 360, shapes);
    }

    // Five stars for the review prompt.
    public static Picture ReviewStars()
    {
        var shapes = new List<Shape>();
        for (int i = 0; i < 5; i++)
        {
            // The centres fall at 56, 148, 240, 332 and 424, symmetric on the 480-pixel canvas.
            // With an outer radius of 40, the 92-pixel step keeps neighbours 12 pixels apart.
            float x = 56 + (i * 92);
            // Gives heights 66, 56, 48, 56 and 66, an arch with the middle star highest. The cases
            // are written for five stars, so another count needs new ones as well as a new canvas
            // width.
            float y = i is 1 or 3 ? 56 : i == 2 ? 48 : 66;
            // The tilt runs -12, -6, 0, 6, 12, mirrored about the upright middle star.
            shapes.Add(new Star(x, y, 40, 18, 5, Lit(Palette.GoldLight, Palette.GoldShade, Drop), (i - 2) * 6, 3));
            shapes.Add(new Ellipse(x - 10, y - 12, 8, 5, Flat(Palette.Highlight), -30));
        }

        return new Picture(ArtIds.Shop.ReviewStars, 480, 120, shapes);
    }

    // The all-clear: a golden cup with a house on it.
    public static Picture AllClearTrophy() => new(ArtIds.Shop.AllClearTrophy, 320, 320, new Shape[]
    {
        new Circle(160, 150, 140, Flat(Gradient.Radial(Palette.GoldLight.Fade(0.8f), Palette.GoldLight.Fade(0)))),
        new Arc(70, 118, 36, 16, 90, 180, Inked(Palette.Gold)),
        new Arc(250, 118, 36, 16, -90, 180, Inked(Palette.Gold)),
        new Polygon(new[] { P(76, 70), P(244, 70), P(230, 150), P(190, 196), P(130, 196), P(90, 150) }, Lit(Palette.GoldLight, Palette.GoldShade, Drop), 14),
        new RoundRect(140, 192, 40, 44, 6, Inked(Palette.GoldShade)),
        new RoundRect(96, 232, 128, 40, 12, Inked(Gradient.Vertical(Palette.Bun, Palette.Patty), Drop)),
        new RoundRect(124, 242, 72, 18, 6, Flat(Palette.GoldLight)),
        new Polygon(new[] { P(130, 122), P(160, 96), P(190, 122) }, Flat(Palette.Paper), 3),
        new RoundRect(138, 120, 44, 32, 4, Flat(Palette.Paper)),
        new RoundRect(154, 132, 12, 20, 3, Flat(Palette.GoldShade)),
        Gleam(P(100, 86), P(108, 130), 8),
        Sparkle(52, 52, 18, Palette.Gold),
        Sparkle(272, 60, 14, Palette.GoldLight),
        Sparkle(280, 220, 12, Palette.Gold),
    });

    // The folded end of a ribbon, tucked behind the band.
    private static Polygon Tail(float x, float y, bool right)
    {
        // Here x is the ribbon's outer end, and the sign turns the shape inwards from it. For x 10
        // the tail spans 10 to 100 with its notch at 40; for 890 it spans 890 to 800 with its
        // notch at 860.
        float s = right ? -1 : 1;
        return new Polygon(
            new[] { P(x, y), P(x + (s * 90), y), P(x + (s * 90), y + 104), P(x, y + 104), P(x + (s * 30), y + 52) },
            Inked(Palette.GreenShade),
            Rounding: 4);
    }
}
