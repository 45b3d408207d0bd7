using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>The house ad network's pictures: the banner strip, our made-up products' icons and the rewarded clip's stage and cast.</summary>
internal static class HouseAdPictures
{
    /// <summary>
    /// Icon2 passes this darker violet as the bottom of its backdrop and NightBottom as the top, so
    /// the tile darkens downwards and the gold glow and stars sit on the lighter part.
    /// </summary>
    private static readonly Rgba NightTop = Rgba.Hex("#3D3466");
    private static readonly Rgba NightBottom = Rgba.Hex("#6E5A9E");
    /// <summary>
    /// The lantern's body blends this with LanternShade. The shade alone also draws the centre rib
    /// and the inner ellipse, so darkening it changes the ribs as well as the body.
    /// </summary>
    private static readonly Rgba Lantern = Rgba.Hex("#F0645A");
    private static readonly Rgba LanternShade = Rgba.Hex("#C8443F");
    /// <summary>
    /// Shared by the orchard tree's crown, the ground of both stages and the leaf on the mochi's
    /// head, so a new value here recolours all of them together.
    /// </summary>
    private static readonly Rgba Leaf = Rgba.Hex("#7CC36E");
    private static readonly Rgba LeafShade = Rgba.Hex("#4F9A55");
    private static readonly Rgba Bark = Rgba.Hex("#9A6648");
    /// <summary>
    /// Top colour of the mochi's body, fading down to MochiShade. MochiShapes is the sole user,
    /// which keeps the icon's mochi and the clip's mochi the same colour.
    /// </summary>
    private static readonly Rgba Mochi = Rgba.Hex("#FFFDF8");
    private static readonly Rgba MochiShade = Rgba.Hex("#F1E4D4");

    // The ink outline drawn over a framed picture last, so its contents cannot cover it.
    private static readonly Paint Rim = new(Rgba.White.Fade(0f), Palette.Ink, Outline);

    /// <summary>
    /// Fills its canvas edge to edge with square corners and no ink outline. The last line is 2 px
    /// thick and centred on y = 149, so it covers 148 to 150 and ends exactly at the bottom edge.
    /// </summary>
    public static Picture BannerBack() => new(ArtIds.HouseAds.BannerBack, 1080, 150, new Shape[]
    {
        new RoundRect(0, 0, 1080, 150, 0, Flat(Gradient.Vertical(Palette.Paper, Palette.CreamShade))),
        new RoundRect(0, 0, 1080, 8, 0, Flat(Gradient.Horizontal(Palette.Orange, Palette.Coral))),
        new Line(P(0, 149), P(1080, 149), 2, Flat(Palette.CreamDeep)),
    });

    /// <summary>The little tag every ad carries.</summary>
    public static Picture AdMark() => new(ArtIds.HouseAds.AdMark, 96, 48, new Shape[]
    {
        new RoundRect(3, 3, 90, 42, 14, new Paint(Palette.ButterLight, Palette.GoldShade, 3)),
    });

    /// <summary>Pocket Orchard: a little fruit tree in a pot.</summary>
    public static Picture Icon0() => Icon(ArtIds.HouseAds.Icon0, Palette.GreenLight, Palette.SkyLight, new Shape[]
    {
        new RoundRect(96, 150, 48, 50, 8, Inked(Gradient.Vertical(Palette.Peach, Palette.GingerShade))),
        new RoundRect(86, 142, 68, 18, 8, Inked(Palette.Peach)),
        new Line(P(120, 144), P(120, 110), 12, Inked(Bark)),
        new Circle(120, 84, 52, Lit(Leaf, LeafShade, Drop)),
        new Circle(98, 74, 11, Inked(Palette.Red)),
        new Circle(140, 66, 11, Inked(Palette.Orange)),
        new Circle(128, 104, 11, Inked(Palette.Red)),
        new Ellipse(104, 60, 14, 8, Flat(Palette.Highlight), -30),
    });

    /// <summary>Mochi Bounce: a mochi hopping over a cloud.</summary>
    public static Picture Icon1() => Icon(ArtIds.HouseAds.Icon1, Palette.SkyLight, Palette.Sky,
    [
        new Circle(70, 172, 28, Flat(Palette.Paper)),
        new Circle(110, 160, 36, Flat(Palette.Paper)),
        new Circle(156, 174, 26, Flat(Palette.Paper)),
        new RoundRect(46, 170, 140, 34, 17, Flat(Palette.Paper)),
        .. MochiShapes(120, 100, 0.62f),
    ]);

    /// <summary>Lantern Letters: a paper lantern glowing in the night.</summary>
    public static Picture Icon2() => Icon(ArtIds.HouseAds.Icon2, NightBottom, NightTop, new Shape[]
    {
        new Circle(120, 128, 78, Flat(Gradient.Radial(Palette.Gold.Fade(0.55f), Palette.Gold.Fade(0f)))),
        new Star(58, 52, 9, 4, 4, Flat(Palette.GoldLight)),
        new Star(190, 70, 7, 3, 4, Flat(Palette.GoldLight)),
        new Line(P(120, 28), P(120, 58), 5, Inked(Palette.GoldShade)),
        new RoundRect(96, 56, 48, 16, 6, Inked(Palette.Gold)),
        new Ellipse(120, 122, 56, 54, Lit(Lantern, LanternShade, Drop)),
        new Line(P(120, 70), P(120, 174), 3, Flat(LanternShade)),
        new Ellipse(120, 122, 28, 52, new Paint(Rgba.White.Fade(0f), LanternShade, 3)),
        new RoundRect(96, 172, 48, 16, 6, Inked(Palette.Gold)),
        new Line(P(120, 188), P(120, 214), 5, Inked(Palette.GoldShade)),
        new Ellipse(98, 100, 12, 8, Flat(Palette.Highlight), -30),
    });

    /// <summary>The stage of the interstitial's hero: a sky with a low sun and soft hills.</summary>
    public static Picture HeroBack() => new(ArtIds.HouseAds.HeroBack, 780, 520, new Shape[]
    {
        new RoundRect(4, 4, 772, 512, 44, Inked(Gradient.Vertical(Palette.SkyLight, Palette.PeachLight))),
        new Circle(620, 150, 70, Flat(Gradient.Radial(Palette.ButterLight, Palette.Butter))),
        Hill(220, 410, 250, 80, 4, 776, 404, Flat(Palette.GreenLight)),
        Hill(580, 425, 250, 70, 4, 776, 404, Flat(Palette.TealLight)),
        new RoundRect(4, 400, 772, 116, new Corners(0, 0, 44, 44), Flat(Gradient.Vertical(Leaf, LeafShade))),
        new RoundRect(4, 4, 772, 512, 44, Rim),
    });

    /// <summary>The rewarded clip's stage: sky, far hills and the meadow the mochi hops on.</summary>
    public static Picture ClipStage() => new(ArtIds.HouseAds.ClipStage, 1000, 1100, new Shape[]
    {
        new RoundRect(4, 4, 992, 1092, 48, Inked(Gradient.Vertical(Palette.Sky, Palette.PinkLight))),
        Hill(240, 820, 380, 170, 4, 996, 824, Flat(Palette.TealLight)),
        Hill(800, 840, 360, 150, 4, 996, 824, Flat(Palette.GreenLight)),
        new RoundRect(4, 820, 992, 276, new Corners(0, 0, 48, 48), Flat(Gradient.Vertical(Leaf, LeafShade))),
        new Ellipse(180, 900, 40, 12, Flat(Palette.GreenLight)),
        new Ellipse(760, 980, 54, 14, Flat(Palette.GreenLight)),
        new Ellipse(460, 1040, 36, 10, Flat(Palette.GreenLight)),
        new RoundRect(4, 4, 992, 1092, 48, Rim),
    });

    /// <summary>
    /// The compound gives its four parts one paint, so the outline and shadow follow the joined
    /// silhouette instead of ringing each puff. The rounded bar fills the notches between the
    /// circles and makes a flat base: it ends at 70 + 40 = 110, level with the left circle, which
    /// leaves 10 px of the 120 px canvas below for the shadow.
    /// </summary>
    public static Picture Cloud() => new(ArtIds.HouseAds.Cloud, 240, 120, new Shape[]
    {
        new Compound(
            [new Circle(70, 70, 40, Flat(Palette.Paper)), new Circle(120, 52, 46, Flat(Palette.Paper)), new Circle(172, 72, 36, Flat(Palette.Paper)), new RoundRect(34, 70, 176, 40, 20, Flat(Palette.Paper))],
            new Paint(Palette.Paper, Palette.InkSoft, 3, Drop)),
    });

    /// <summary>
    /// A four-pointed star with an outer radius of 34 around (40, 40). That leaves 6 px on each
    /// side of the 80 px canvas for the outline, so a larger star needs a larger canvas.
    /// </summary>
    public static Picture Sparkle() => new(ArtIds.HouseAds.Sparkle, 80, 80, new Shape[]
    {
        new Star(40, 40, 34, 10, 4, Inked(Gradient.Radial(Palette.GoldLight, Palette.Gold)), Rounding: 2),
    });

    /// <summary>
    /// At scale 1 the body is centred on (130, 130) with radii 118 and 86, so it spans x 12 to 248
    /// and y 44 to 216 of the 260 by 220 canvas. A larger scale therefore needs a larger canvas;
    /// Icon1 uses 0.62 to fit its tile.
    /// </summary>
    public static Picture ClipMochi() => new(ArtIds.HouseAds.Mochi, 260, 220, MochiShapes(130, 120, 1f));

    /// <summary>The patch of shade under the hopping mochi; it shrinks as the mochi rises.</summary>
    public static Picture MochiShadow() => new(ArtIds.HouseAds.MochiShadow, 200, 40, new Shape[]
    {
        FloorShade(100, 20, 92, 16),
    });

    // The top of an ellipse around (x, y) from its crest down to the meadow at y = bottom, cut at the frame's sides,
    // so no sliver of it shows past the frame's rounded rim.
    private static Polygon Hill(float x, float y, float rx, float ry, float left, float right, float bottom, Paint paint)
    {
        const int Steps = 48;
        float from = MathF.Max(left, x - rx), to = MathF.Min(right, x + rx);
        var points = new List<System.Numerics.Vector2>(Steps + 3) { P(from, bottom) };
        for (int i = 0; i <= Steps; i++)
        {
            float px = from + ((to - from) * i / Steps);
            float t = (px - x) / rx;
            points.Add(P(px, MathF.Min(bottom, y - (ry * MathF.Sqrt(MathF.Max(0, 1 - (t * t)))))));
        }

        points.Add(P(to, bottom));
        return new Polygon(points, paint);
    }

    // A rounded app icon: the backdrop's gradient, then the emblem.
    private static Picture Icon(string id, Rgba top, Rgba bottom, Shape[] emblem) => new(id, 240, 240,
    [
        new RoundRect(8, 8, 224, 224, 52, Inked(Gradient.Vertical(top, bottom), Drop)),
        .. emblem,
        new RoundRect(8, 8, 224, 224, 52, Rim),
    ]);

    // A soft round mochi with a face and a leaf on top, centred on (x, y).
    private static Shape[] MochiShapes(float x, float y, float s) =>
    [
        new Ellipse(x, y + (10 * s), 118 * s, 86 * s, Inked(Gradient.Vertical(Mochi, MochiShade), Drop)),
        new Ellipse(x - (40 * s), y - (30 * s), 30 * s, 16 * s, Flat(Palette.Highlight), -20),
        new Circle(x - (34 * s), y + (8 * s), 9 * s, Flat(Palette.Ink)),
        new Circle(x + (34 * s), y + (8 * s), 9 * s, Flat(Palette.Ink)),
        new Ellipse(x - (58 * s), y + (30 * s), 16 * s, 9 * s, Flat(Palette.Blush)),
        new Ellipse(x + (58 * s), y + (30 * s), 16 * s, 9 * s, Flat(Palette.Blush)),
        new Line(P(x - (10 * s), y + (28 * s)), P(x + (10 * s), y + (28 * s)), 5 * s, Flat(Palette.Ink)),
        new Ellipse(x + (8 * s), y - (80 * s), 24 * s, 12 * s, Inked(Leaf), -25),
    ];
}
