/*
 * Draws the interface's bars, panels, buttons, switches and slider parts as lists of vector
 * shapes. Each builder returns a new Picture with an id, a canvas size, shapes painted in list
 * order, later ones covering earlier ones, and, where the part stretches, a nine-slice. The footer
 * button, the key cap and the pill buttons go through Button, and both switch states go through
 * Toggle, so a change in either helper shows in several pictures. No state is kept between calls.
 */
using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>Bars, panels and buttons. Every stretchable part keeps its detail inside the nine-slice corners.</summary>
internal static class InterfacePictures
{
    /// <summary>
    /// Both bodies start 60 pixels above the canvas, so the bar runs off the top edge. The lower
    /// one ends at 150 and the paper face at 140, which leaves a 10-pixel rim along the bottom.
    /// </summary>
    public static Picture HeaderBar() => new(ArtIds.HeaderBar, 1080, 170, new Shape[]
    {
        new RoundRect(2, -60, 1076, 210, Corners.Bottom(44), Inked(Palette.CreamDeep, Drop)),
        new RoundRect(6, -60, 1068, 200, Corners.Bottom(40), Flat(Gradient.Vertical(Palette.Paper, Palette.Cream))),
        new Line(P(44, 128), P(1036, 128), 3, Flat(Palette.CreamShade)),
    }, new NineSlice(60, 24, 60, 64));

    /// <summary>
    /// The body reaches y 318 on a canvas 260 high, so its lower edge is never seen. The shadow has
    /// no offset, which lets it show above the bar's top edge.
    /// </summary>
    public static Picture FooterBar() => new(ArtIds.FooterBar, 1080, 260, new Shape[]
    {
        new RoundRect(2, 18, 1076, 300, Corners.Top(48), Inked(Gradient.Vertical(Palette.Cream, Palette.CreamShade), new Shadow(Vector2.Zero, 14, Palette.ShadowTint))),
        new Line(P(48, 34), P(1032, 34), 4, Flat(Palette.Highlight)),
    }, new NineSlice(64, 64, 64, 24));

    public static Picture FooterButton() => Button(ArtIds.FooterButton, 240, 200, 30, Palette.Paper, Palette.Neutral, Palette.NeutralShade, new NineSlice(44, 44, 44, 52));

    /// <summary>
    /// The four dots lie within 70 pixels of the edges, inside the slice's corners, so they stay
    /// round when the panel stretches.
    /// </summary>
    public static Picture Panel() => new(ArtIds.Panel, 320, 320, new Shape[]
    {
        new RoundRect(12, 8, 290, 290, 40, Inked(Gradient.Diagonal(Palette.Cream, Palette.CreamShade), Soft)),
        new RoundRect(30, 26, 254, 254, 26, new Paint(Palette.Paper, Palette.CreamDeep, 3)),
        new Circle(46, 42, 4, Flat(Palette.CreamDeep)),
        new Circle(268, 42, 4, Flat(Palette.CreamDeep)),
        new Circle(46, 264, 4, Flat(Palette.CreamDeep)),
        new Circle(268, 264, 4, Flat(Palette.CreamDeep)),
    }, NineSlice.Uniform(70));

    /// <summary>
    /// The tails come first so that the band covers their inner ends: the left one spans x 4 to 60
    /// and the band starts at 34. The 92-pixel side slices hold the tails whole.
    /// </summary>
    public static Picture PanelHeader() => new(ArtIds.PanelHeader, 400, 112, new Shape[]
    {
        Tail(34, false),
        Tail(366, true),
        new RoundRect(34, 10, 332, 74, 24, Inked(Gradient.Vertical(Palette.OrangeLight, Palette.Orange), Drop)),
        new Line(P(62, 26), P(338, 26), 6, Flat(Palette.Highlight)),
        new Line(P(56, 72), P(344, 72), 4, Flat(Palette.OrangeShade.Fade(0.5f))),
    }, new NineSlice(92, 40, 92, 48));

    public static Picture ButtonPrimary() => Pill(ArtIds.ButtonPrimary, Palette.OrangeLight, Palette.Orange, Palette.OrangeShade);

    public static Picture ButtonSecondary() => Pill(ArtIds.ButtonSecondary, Palette.Paper, Palette.Neutral, Palette.NeutralShade);

    public static Picture ButtonDisabled() => Pill(ArtIds.ButtonDisabled, Palette.Grey, Palette.Grey, Palette.GreyShade, glint: false);

    public static Picture Badge() => new(ArtIds.Badge, 48, 48, new Shape[]
    {
        new Circle(23, 22, 17, Inked(Gradient.Diagonal(Palette.Red, Palette.RedShade), Drop)),
        new Ellipse(17, 15, 6, 4, Flat(Palette.Highlight), -30),
    });

    /// <summary>
    /// The inner pill sits 8 pixels below the outer one's top but only 4 above its bottom, and its
    /// gradient is darker at the top, so it reads as a hollow.
    /// </summary>
    public static Picture MoneyPill() => new(ArtIds.MoneyPill, 280, 84, new Shape[]
    {
        new RoundRect(4, 6, 270, 72, 36, Inked(Palette.CreamDeep)),
        new RoundRect(8, 14, 262, 60, 30, Flat(Gradient.Vertical(Palette.CreamShade, Palette.Cream))),
    }, new NineSlice(42, 30, 42, 30));

    public static Picture ToggleOn() => Toggle(ArtIds.ToggleOn, Palette.GreenLight, Palette.Green, 118);

    /// <summary>
    /// Has the same canvas and track as ToggleOn, so changing state moves only the knob, from 118
    /// to 42, and the colours.
    /// </summary>
    public static Picture ToggleOff() => Toggle(ArtIds.ToggleOff, Palette.Neutral, Palette.NeutralShade, 42);

    // The slider's groove is the switch's track when off, its fill the track when on, and its knob the switch's knob.
    public static Picture SliderTrack() => new(ArtIds.SliderTrack, 160, 44, new Shape[]
    {
        new RoundRect(6, 6, 146, 30, 15, Inked(Gradient.Vertical(Palette.NeutralShade, Palette.Neutral))),
    }, new NineSlice(26, 20, 26, 20));

    /// <summary>
    /// Uses the track's rectangle and slice, so at equal size the fill covers the groove exactly.
    /// </summary>
    public static Picture SliderFill() => new(ArtIds.SliderFill, 160, 44, new Shape[]
    {
        new RoundRect(6, 6, 146, 30, 15, Inked(Gradient.Vertical(Palette.Green, Palette.GreenLight))),
        new Line(P(22, 14), P(136, 14), 4, Flat(Palette.Highlight.Fade(0.6f))),
    }, new NineSlice(26, 20, 26, 20));

    public static Picture SliderKnob() => new(ArtIds.SliderKnob, 72, 72, new Shape[]
    {
        new Circle(34, 33, 28, Inked(Gradient.Diagonal(Palette.Paper, Palette.CreamShade), Drop)),
        new Ellipse(25, 23, 9, 6, Flat(Palette.Highlight), -30),
    });

    /// <summary>A key of the keyboard, which stretches for the longer ones.</summary>
    public static Picture KeyCap() => Button(ArtIds.KeyCap, 120, 84, 18, Palette.Paper, Palette.Neutral, Palette.NeutralShade, new NineSlice(28, 24, 28, 30), glint: false);

    public static Picture Dim() => new(ArtIds.Dim, 8, 8, new Shape[] { new RoundRect(0, 0, 8, 8, 0, Flat(Rgba.White)) });

    /// <summary>A raised button: a darker lip under a lit face, the light falling from the upper left.</summary>
    public static Picture Button(string id, int w, int h, float radius, Rgba lit, Rgba face, Rgba lip, NineSlice slice, bool glint = true)
    {
        // For a 260 by 120 pill the lip spans y 6 to 112 and the face y 8 to 102, so 2 pixels of
        // lip show above and 10 below. The face's radius is 4 less than the lip's, so radius must
        // be at least 4.
        var shapes = new List<Shape>
        {
            new RoundRect(4, 6, w - 12, h - 14, radius, Inked(lip, Drop)),
            new RoundRect(8, 8, w - 20, h - 26, radius - 4, Flat(Gradient.Vertical(lit, face))),
        };
        // The two glint strokes move with the radius to clear the corner's curve. At radius 50 one
        // runs down from y 45.5 to 53.5 and the other across from x 54 to 70.
        if (glint)
        {
            shapes.Add(new Line(P(22, radius * 0.75f + 8), P(22, radius * 0.75f + 16), 7, Flat(Palette.Highlight)));
            shapes.Add(new Line(P(radius * 0.8f + 14, 18), P(radius * 0.8f + 30, 18), 7, Flat(Palette.Highlight)));
        }

        return new Picture(id, w, h, shapes, slice);
    }

    private static Picture Pill(string id, Rgba lit, Rgba face, Rgba lip, bool glint = true) =>
        Button(id, 260, 120, 50, lit, face, lip, new NineSlice(60, 54, 60, 60), glint);

    /// <summary>
    /// knobX is the knob's centre, and the highlight follows it. The track spans x 6 to 152 and the
    /// knob's radius is 25, so values from 31 to 127 keep the knob inside the track.
    /// </summary>
    private static Picture Toggle(string id, Rgba lit, Rgba track, float knobX) => new(id, 160, 80, new Shape[]
    {
        new RoundRect(6, 10, 146, 60, 30, Inked(Gradient.Vertical(track, lit))),
        new Circle(knobX, 39, 25, Inked(Gradient.Diagonal(Palette.Paper, Palette.CreamShade), Drop)),
        new Ellipse(knobX - 8, 30, 8, 5, Flat(Palette.Highlight), -30),
    });

    // The folded end of the ribbon, tucked behind the band.
    private static Polygon Tail(float x, bool right)
    {
        // The sign mirrors the shape about x, the band's end. For x 34 the tail runs from 4 to 60
        // with its notch at 20; for 366 it runs from 396 to 340 with its notch at 380.
        float s = right ? -1 : 1;
        return new Polygon(
            new[] { P(x - (s * 30), 34), P(x + (s * 26), 34), P(x + (s * 26), 100), P(x - (s * 30), 100), P(x - (s * 14), 67) },
            Inked(Palette.OrangeShade),
            Rounding: 3);
    }
}
