using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>The sales rows over the footer, the released-video list and the little controls on a row.</summary>
internal static class SalesPictures
{
    // Rows stand close together, so their shadow is short.
    private static readonly Shadow RowShadow = new(new Vector2(2, 4), 4, Palette.ShadowTint);

    private static readonly NineSlice RowSlice = new(80, 64, 80, 64);

    // A running sale: a thin orange rim round a cream card, so the row's three lines have the card to themselves.
    // The rim's corners are tight enough for the row's square wash, laid 7 pixels in, to stay on the card.
    public static Picture SalesRowBack() => new(ArtIds.Sales.SalesRowBack, 320, 170, new Shape[]
    {
        new RoundRect(2, 2, 314, 160, 20, Inked(Gradient.Vertical(Palette.OrangeLight, Palette.Orange), RowShadow)),
        new RoundRect(8, 8, 302, 148, 14, Flat(Gradient.Vertical(Palette.Paper, Palette.Cream))),
        new Line(P(32, 5), P(64, 5), 3, Flat(Palette.Highlight)),
        new Line(P(5, 30), P(5, 44), 3, Flat(Palette.Highlight)),
    }, RowSlice);

    // A released video: a paper card with an orange bookmark down its left side.
    public static Picture ListEntryBack() => new(ArtIds.Sales.ListEntryBack, 320, 170, new Shape[]
    {
        new RoundRect(2, 2, 314, 160, 20, Inked(Gradient.Vertical(Palette.Paper, Palette.Cream), RowShadow)),
        new RoundRect(7, 7, 304, 150, 14, new Paint(Rgba.Clear, Palette.CreamShade, 2)),
        new Line(P(11, 28), P(11, 136), 6, Flat(Gradient.Vertical(Palette.OrangeLight, Palette.Orange))),
        new Line(P(30, 5), P(60, 5), 3, Flat(Palette.Highlight)),
    }, RowSlice);

    public static Picture ListPanelBack() => new(ArtIds.Sales.ListPanelBack, 320, 320, new Shape[]
    {
        new RoundRect(8, 6, 298, 298, 44, Inked(Gradient.Diagonal(Palette.OrangeLight, Palette.Orange), Soft)),
        new RoundRect(28, 26, 258, 258, 28, new Paint(Palette.CreamShade, Palette.OrangeShade.Fade(0.6f), 3, Gradient: Gradient.Vertical(Palette.CreamShade, Rgba.Lerp(Palette.CreamShade, Palette.CreamDeep, 0.5f)))),
        new Line(P(50, 36), P(264, 36), 5, Flat(Palette.ShadowTint.Fade(0.6f))),
        new Line(P(18, 58), P(18, 84), 6, Flat(Palette.Highlight)),
        new Line(P(58, 16), P(96, 16), 6, Flat(Palette.Highlight)),
        new Circle(44, 50, 4, Flat(Palette.CreamDeep)),
        new Circle(270, 50, 4, Flat(Palette.CreamDeep)),
        new Circle(44, 268, 4, Flat(Palette.CreamDeep)),
        new Circle(270, 268, 4, Flat(Palette.CreamDeep)),
    }, NineSlice.Uniform(90));

    // A low pill for one line, caption and price: a thin lip, so the face holds letters of the row's size.
    public static Picture ExtendButton() => new(ArtIds.Sales.ExtendButton, 300, 46, new Shape[]
    {
        new RoundRect(2, 2, 296, 42, 20, Inked(Palette.GreenShade, RowShadow)),
        new RoundRect(4, 3, 292, 36, 18, Flat(Gradient.Vertical(Palette.GreenLight, Palette.Green))),
        new Line(P(26, 9), P(46, 9), 4, Flat(Palette.Highlight)),
    }, new NineSlice(30, 20, 30, 22));

    // A red ribbon with forked ends and a gold star on each.
    public static Picture BestRecordBadge() => new(ArtIds.Sales.BestRecordBadge, 320, 64, new Shape[]
    {
        new Polygon(
            new[] { P(7, 7), P(311, 7), P(295, 30), P(311, 53), P(7, 53), P(23, 30) },
            Inked(Gradient.Vertical(Rgba.Lerp(Palette.Red, Palette.Paper, 0.2f), Palette.RedShade), Drop),
            3),
        new Line(P(30, 13), P(288, 13), 3, Flat(Palette.GoldLight.Fade(0.9f))),
        new Line(P(30, 47), P(288, 47), 3, Flat(Palette.GoldLight.Fade(0.9f))),
        new Line(P(60, 20), P(120, 20), 4, Flat(Palette.Highlight)),
        new Star(40, 31, 14, 6, 5, Inked(Gradient.Diagonal(Palette.GoldLight, Palette.Gold)), -10, 1.5f),
        new Star(278, 31, 14, 6, 5, Inked(Gradient.Diagonal(Palette.GoldLight, Palette.Gold)), 10, 1.5f),
    });

    // A round blue button: an arrow rising out of an open tray.
    public static Picture ShareIcon() => new(ArtIds.Sales.ShareIcon, 84, 84, new Shape[]
    {
        new Circle(40, 39, 33, Inked(Gradient.Diagonal(Palette.GemBlue, Palette.GemDeep), Drop)),
        new Arc(40, 39, 26, 4, 195, 60, Flat(Palette.Highlight)),
        new Compound(new Shape[]
        {
            new Line(new[] { P(24, 44), P(24, 56), P(56, 56), P(56, 44) }, 7, Paint.None),
            new Line(P(40, 48), P(40, 27), 7, Paint.None),
            new Polygon(new[] { P(30, 32), P(40, 20), P(50, 32) }, Paint.None, 2.5f),
        }, Inked(Palette.Paper)),
    });

    // A shop's striped awning along the footer's top edge, under the rows of the running sales.
    public static Picture FooterSaling()
    {
        const int stripes = 31;
        const float left = 10, right = 1070, top = 2, hem = 20;
        const float scallop = (right - left) / stripes / 2;
        float w = (right - left) / stripes;
        var edge = new List<Shape> { new RoundRect(left, top, right - left, hem - top, 10, Paint.None) };
        for (int i = 0; i < stripes; i++)
        {
            edge.Add(new Circle(left + (w * (i + 0.5f)), hem, scallop, Paint.None));
        }

        var s = new List<Shape>
        {
            new RoundRect(24, 16, 1032, 60, 30, Flat(Gradient.Vertical(Palette.Gold.Fade(0.35f), Palette.Gold.Fade(0)))),
            new Compound(edge, Inked(Gradient.Vertical(Palette.Paper, Palette.Cream), Drop)),
        };
        for (int i = 1; i < stripes; i += 2)
        {
            float x = left + (w * i);
            s.Add(new Compound(new Shape[]
            {
                new RoundRect(x, top + 2, w, hem - top - 2, 0, Paint.None),
                new Circle(x + (w / 2), hem, scallop - 2, Paint.None),
            }, Flat(Gradient.Vertical(Rgba.Lerp(Palette.Red, Palette.Paper, 0.15f), Palette.RedShade))));
        }

        s.Add(new Line(P(24, 8), P(1056, 8), 3, Flat(Palette.Highlight)));
        return new Picture(ArtIds.Sales.FooterSaling, 1080, 260, s);
    }
}
