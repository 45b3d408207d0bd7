/*
 * Draws the footer icons on 128 px canvases and the currency and dialog icons on 96 px ones, each
 * as a list of shapes painted from back to front. Parts that should look tucked in are listed
 * before the part that hides their edge, and highlights come near the end. The cut gem is a
 * separate routine with a centre and scale, because it is both the diamond icon and the emblem on
 * the shop bag. The gear comes from two point generators, one for the toothed rim and one for the
 * hub. Nothing is cached or changed between calls.
 */
using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>Footer, currency and dialog icons: chunky, outlined, lit from the upper left.</summary>
internal static class IconPictures
{
    /// <summary>
    /// The clear fill lets Gem stroke its silhouette over the finished facets without hiding them.
    /// </summary>
    private static readonly Paint OutlineOnly = new(Rgba.Clear, Palette.Ink, Outline);

    /// <summary>
    /// The reels come before the body, whose top edge at y = 48 hides their lower rims at 51 and
    /// 50. The lens hood starts at x = 88 and the body ends at 92, so its inner edge is hidden too.
    /// </summary>
    public static Picture FooterRecordIcon() => new(ArtIds.FooterRecordIcon, 128, 128, new Shape[]
    {
        new Circle(36, 34, 17, Inked(Palette.Cream, Drop)),
        new Circle(36, 34, 6, Flat(Palette.CreamDeep)),
        new Circle(70, 31, 19, Inked(Palette.Cream, Drop)),
        new Circle(70, 31, 7, Flat(Palette.CreamDeep)),
        new Polygon(new[] { P(88, 66), P(114, 52), P(114, 102), P(88, 88) }, Inked(Gradient.Vertical(Palette.Lilac, Palette.LilacShade), Drop), 4),
        new RoundRect(12, 48, 80, 60, 18, Inked(Gradient.Diagonal(Palette.Headphones, Palette.RedShade), Drop)),
        new Line(P(28, 58), P(48, 58), 6, Flat(Palette.Highlight)),
        new Circle(32, 80, 9, Flat(Palette.Paper)),
        new Circle(32, 80, 5, Flat(Palette.Red)),
        new RoundRect(50, 74, 30, 12, 6, Flat(Palette.RedShade.Fade(0.6f))),
    });

    /// <summary>
    /// The bars share one base line: 72 + 28, 56 + 44 and 40 + 60 all give y = 100. To change a
    /// bar's height, move its top by the same amount, or it will float above the line or sink below
    /// it.
    /// </summary>
    public static Picture FooterSongDataIcon() => new(ArtIds.FooterSongDataIcon, 128, 128, new Shape[]
    {
        new RoundRect(18, 16, 88, 100, 18, Inked(Gradient.Diagonal(Palette.Paper, Palette.CreamShade), Drop)),
        new RoundRect(44, 8, 36, 20, 9, Inked(Palette.Orange)),
        new Line(P(34, 100), P(90, 100), 4, Flat(Palette.CreamDeep)),
        new RoundRect(32, 72, 16, 28, 6, Inked(Palette.Green)),
        new RoundRect(54, 56, 16, 44, 6, Inked(Palette.Orange)),
        new RoundRect(76, 40, 16, 60, 6, Inked(Palette.Lilac)),
        new Line(P(36, 76), P(36, 82), 4, Flat(Palette.Highlight)),
        new Line(P(58, 60), P(58, 68), 4, Flat(Palette.Highlight)),
        new Line(P(80, 44), P(80, 52), 4, Flat(Palette.Highlight)),
    });

    /// <summary>
    /// Painted as feet, back, seat, arms, then cushion. The arms cover x 8 to 36 and 92 to 120,
    /// hiding the ends of the seat, which runs from 22 to 106. The colours come from the first
    /// apartment's palette, so the icon changes with that room.
    /// </summary>
    public static Picture FooterRoomIcon() => new(ArtIds.FooterRoomIcon, 128, 128, new Shape[]
    {
        new RoundRect(22, 98, 10, 14, 3, Inked(Palette.Apartment0.WoodShade)),
        new RoundRect(94, 98, 10, 14, 3, Inked(Palette.Apartment0.WoodShade)),
        new RoundRect(20, 30, 88, 54, 22, Inked(Gradient.Vertical(Palette.Apartment0.Curtain, Palette.Apartment0.CurtainShade), Drop)),
        new RoundRect(22, 70, 84, 32, 12, Inked(Gradient.Vertical(Palette.Apartment0.Curtain, Palette.Apartment0.CurtainShade))),
        new RoundRect(8, 58, 28, 48, 14, Inked(Gradient.Diagonal(Palette.Apartment0.Curtain, Palette.Apartment0.CurtainShade), Drop)),
        new RoundRect(92, 58, 28, 48, 14, Inked(Gradient.Diagonal(Palette.Apartment0.Curtain, Palette.Apartment0.CurtainShade), Drop)),
        new Ellipse(56, 58, 17, 13, Inked(Palette.Apartment0.Seat), -12),
        new Line(P(34, 42), P(50, 38), 6, Flat(Palette.Highlight)),
        new Line(P(14, 68), P(14, 76), 5, Flat(Palette.Highlight)),
    });

    /// <summary>
    /// The handle is drawn first so the bag covers its ends. At half scale the gem spans x 45 to 83
    /// and y 62 to 93, inside the bag; it casts no shadow because it should look printed on.
    /// </summary>
    public static Picture FooterShopIcon() => new(ArtIds.FooterShopIcon, 128, 128,
    [
        new Arc(64, 38, 20, 8, 180, 180, Inked(Palette.GemRose)),
        new Polygon(new[] { P(24, 40), P(104, 40), P(110, 102), P(18, 102) }, Inked(Gradient.Diagonal(Palette.GemPink, Palette.GemRose), Drop), 8),
        new RoundRect(24, 36, 80, 14, 7, Flat(Palette.Highlight.Fade(0.6f))),
        .. Gem(64, 76, 0.5f, castsShadow: false),
        new Line(P(26, 60), P(24, 78), 5, Flat(Palette.Highlight)),
    ]);

    /// <summary>
    /// The dark star sits 2 px right of and 3 px below the light one, and its exposed edge makes
    /// the light star look raised. The highlight starts at 195 degrees and sweeps 60, which is the
    /// upper left when y grows downwards.
    /// </summary>
    public static Picture MoneyIcon() => new(ArtIds.MoneyIcon, 96, 96, new Shape[]
    {
        new Circle(45, 45, 38, Inked(Palette.GoldShade, Drop)),
        new Circle(45, 44, 32, Flat(Gradient.Diagonal(Palette.GoldLight, Palette.Gold))),
        new Arc(45, 44, 26, 3, 0, 360, Flat(Palette.GoldShade.Fade(0.55f))),
        new Star(47, 48, 17, 8, 5, Flat(Palette.OrangeShade), Rounding: 2),
        new Star(45, 45, 16, 7.5f, 5, Flat(Gradient.Diagonal(Palette.Paper, Palette.GoldLight)), Rounding: 1.5f),
        new Arc(45, 44, 32, 5, 195, 60, Flat(Palette.Highlight)),
    });

    /// <summary>
    /// At scale 1 the gem spans x 8 to 84 and y 17 to 79, leaving room on the right and below for
    /// its shadow.
    /// </summary>
    public static Picture DiamondIcon() => new(ArtIds.DiamondIcon, 96, 96, Gem(46, 45, 1f, castsShadow: true));

    /// <summary>
    /// The 28-point ring is passed apart from the teeth as an inner contour, making the hub a hole
    /// of radius 10. The groove at radius 19 and the highlight at 24 both stay inside the tooth
    /// roots at 27.
    /// </summary>
    public static Picture SettingsIcon() => new(ArtIds.SettingsIcon, 96, 96, new Shape[]
    {
        new Polygon(GearTeeth(45, 44, 8, 35, 27), Inked(Gradient.Diagonal(Palette.Neutral, Palette.NeutralShade), Drop), 3, new[] { RingPoints(45, 44, 10, 28) }),
        new Arc(45, 44, 19, 4, 0, 360, Flat(Palette.NeutralShade.Fade(0.8f))),
        new Arc(45, 44, 24, 4, 200, 55, Flat(Palette.Highlight)),
    });

    /// <summary>
    /// The two bars carry no paint of their own; the compound inks their union, so no outline cuts
    /// across the middle of the cross. Both bars are centred on (45, 45), like the disc.
    /// </summary>
    public static Picture CloseIcon() => new(ArtIds.CloseIcon, 96, 96, new Shape[]
    {
        new Circle(45, 45, 38, Inked(Gradient.Diagonal(Palette.Red, Palette.RedShade), Drop)),
        new Arc(45, 45, 30, 5, 195, 60, Flat(Palette.Highlight)),
        new Compound(new Shape[]
        {
            new Line(P(32, 32), P(58, 58), 12, Paint.None),
            new Line(P(58, 32), P(32, 58), 12, Paint.None),
        }, Inked(Palette.Paper)),
    });

    // A cut gem: a shadow silhouette, light facets on the upper left, then one outline over all.
    private static Shape[] Gem(float cx, float cy, float s, bool castsShadow)
    {
        // Turns gem units, measured from its centre, into canvas pixels. For the shop bag, with
        // centre (64, 76) and scale 0.5, the tip at (0, 34) lands on (64, 93).
        Vector2 Q(float x, float y) => new(cx + (x * s), cy + (y * s));
        // Neighbouring facets reuse these corners, so moving one point keeps the seams closed.
        Vector2 tl = Q(-18, -28), tr = Q(18, -28), gl = Q(-38, -8), gr = Q(38, -8), ml = Q(-8, -8), mr = Q(8, -8), tip = Q(0, 34);
        // The two middle points are left out because they lie inside the silhouette, on the
        // straight line between its side corners.
        var outline = new[] { tl, tr, gr, tip, gl };
        var shapes = new List<Shape>();
        // One shadow under the whole silhouette keeps the facets from casting shadows on each
        // other.
        if (castsShadow)
        {
            shapes.Add(new Polygon(outline, Flat(Palette.GemDeep, Drop), 2));
        }

        shapes.Add(new Polygon(new[] { tl, ml, gl }, Flat(Palette.GemLight), 0.5f));
        shapes.Add(new Polygon(new[] { tl, tr, mr, ml }, Flat(Gradient.Vertical(Palette.GemLight, Palette.GemBlue)), 0.5f));
        shapes.Add(new Polygon(new[] { tr, gr, mr }, Flat(Palette.GemPink), 0.5f));
        shapes.Add(new Polygon(new[] { gl, ml, tip }, Flat(Gradient.Vertical(Palette.GemBlue, Palette.GemDeep)), 0.5f));
        shapes.Add(new Polygon(new[] { ml, mr, tip }, Flat(Gradient.Vertical(Palette.GemPink, Palette.GemBlue)), 0.5f));
        shapes.Add(new Polygon(new[] { mr, gr, tip }, Flat(Gradient.Vertical(Palette.GemPink, Palette.GemRose)), 0.5f));
        // The floor of 0.6 keeps the line readable on a small gem: scale 0.5 gives a width of 1.5,
        // not 1.25, and scale 1 gives 2.5.
        shapes.Add(new Line(new[] { gl, gr }, 2.5f * MathF.Max(s, 0.6f), Flat(Palette.Paper.Fade(0.7f))));
        // Must follow the facets and the cross line, since its stroke covers their outer edges. It
        // uses the same rounding as the shadow silhouette so the two match.
        shapes.Add(new Polygon(outline, OutlineOnly, 2));
        shapes.Add(new Star(Q(-16, -16).X, Q(-16, -16).Y, 9 * s, 2.5f * s, 4, Flat(Palette.Paper)));
        return shapes.ToArray();
    }

    /// <summary>
    /// Returns one closed contour with four points per tooth, so 8 teeth give 32 points. Zero teeth
    /// give an empty array, and a negative count makes Enumerable.Range throw.
    /// </summary>
    private static Vector2[] GearTeeth(float cx, float cy, int teeth, float tip, float root)
    {
        var points = new List<Vector2>();
        float step = 360f / teeth;
        foreach (int i in Enumerable.Range(0, teeth))
        {
            float a = i * step;
            // Goes from root up to tip, across, and back down, in rising angle so the contour
            // never crosses itself. With 8 teeth the step is 45 degrees: the first tooth has roots
            // at -15.3 and 15.3 and tips at -7.65 and 7.65, and the next root comes at 29.7.
            foreach (var (angle, r) in new[] { (a - (step * 0.34f), root), (a - (step * 0.17f), tip), (a + (step * 0.17f), tip), (a + (step * 0.34f), root) })
            {
                float rad = angle * MathF.PI / 180f;
                points.Add(new Vector2(cx + (r * MathF.Cos(rad)), cy + (r * MathF.Sin(rad))));
            }
        }

        return points.ToArray();
    }

    /// <summary>
    /// Spaces points evenly, starting to the right of the centre, and does not repeat the first one
    /// at the end. With 28 points at radius 10, the flat sides stray less than 0.07 px from a true
    /// circle.
    /// </summary>
    private static Vector2[] RingPoints(float cx, float cy, float r, int count) =>
        Enumerable.Range(0, count)
            .Select(i => new Vector2(cx + (r * MathF.Cos(i * MathF.Tau / count)), cy + (r * MathF.Sin(i * MathF.Tau / count))))
            .ToArray();
}
