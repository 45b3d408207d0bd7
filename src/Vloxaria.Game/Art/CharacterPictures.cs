/*
 * Builds the cat from vector shapes in fixed pixel coordinates, as a sitting body with open or
 * closed eyes and as a separate tail picture. Both body pictures come from the private Cat method,
 * which lists its shapes from back to front and adds the eyes last, so later shapes cover earlier
 * ones. The tail is plotted in the body's coordinates and then shifted so that its base falls on
 * the middle of its own picture. Moving the body therefore means checking CatTailBase as well.
 */
using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>The cat: big head, soft round body, the same ink and light as the room (the creator is in <see cref="OutfitPictures"/>).</summary>
public static class CharacterPictures
{
    /// <summary>Where the tail leaves the body, in pixels of the cat's picture; the tail's own picture is centred on it.</summary>
    public static readonly Vector2 CatTailBase = new(176, 206);

    /// <summary>
    /// Half of this size is where the tail's base lands. The tail's rightmost point, x = 238 on the
    /// body, lands at 152, and half of the 26 pixel stroke takes it to 165 of the 180 available.
    /// </summary>
    public static readonly Vector2 CatTailSize = new(180, 200);

    // A ginger cat sitting up, face towards the viewer; its tail is a picture of its own, so it can sway.
    public static Picture Cat() => Cat(ArtIds.Cat, eyesClosed: false);

    /// <summary>
    /// Shares every shape but the eyes with the open-eyed cat, so swapping the two pictures does
    /// not shift the body.
    /// </summary>
    public static Picture CatBlink() => Cat(ArtIds.CatBlink, eyesClosed: true);

    // The tail curling up beside the body, drawn around its base at the picture's centre.
    public static Picture CatTail()
    {
        // With the present values this is (90, 100) - (176, 206) = (-86, -106).
        var o = (CatTailSize / 2) - CatTailBase;
        // Takes a point in the body's pixels to the tail picture's: T(176, 206) gives the centre
        // (90, 100), and the tip T(226, 128) gives (140, 22).
        Vector2 T(float x, float y) => P(x + o.X, y + o.Y);
        return new Picture(ArtIds.CatTail, (int)CatTailSize.X, (int)CatTailSize.Y, new Shape[]
        {
            new Line(new[] { T(176, 206), T(214, 204), T(236, 182), T(238, 152), T(226, 128) }, 26, Inked(Gradient.Vertical(Palette.Ginger, Palette.GingerShade))),
            new Line(new[] { T(234, 150), T(228, 130) }, 14, Flat(Palette.GingerStripe.Fade(0.8f))),
            new Line(new[] { T(226, 194), T(236, 184) }, 8, Flat(Palette.GingerStripe.Fade(0.8f))),
        });
    }

    /// <summary>
    /// The id only names the result; eyesClosed only decides which shapes are added after the
    /// shared list.
    /// </summary>
    private static Picture Cat(string id, bool eyesClosed)
    {
        // The middle of the head. Ears, stripes and face are offsets from it and move together,
        // but the body, paws and ground shadow have absolute positions, and so do the brows that
        // CoffeePictures.FireCat draws over the eyes.
        const float hx = 130, hy = 92;
        var fur = Gradient.Diagonal(Rgba.Lerp(Palette.Ginger, Palette.Fur, 0.25f), Palette.GingerShade);
        var s = new List<Shape>
        {
            new Ellipse(130, 228, 92, 10, Flat(Palette.ShadowTint)),
            new Compound(new Shape[]
            {
                new Ellipse(130, 180, 76, 52, Paint.None),
                new Ellipse(130, 146, 58, 48, Paint.None),
            }, Inked(fur, Drop), Smooth: 24),
            new Ellipse(184, 200, 30, 26, Inked(Gradient.Diagonal(Palette.Ginger, Palette.GingerShade)), -20),
            new Ellipse(128, 170, 34, 44, Flat(Gradient.Vertical(Palette.Fur, Rgba.Lerp(Palette.Fur, Palette.Ginger, 0.2f)))),
            new Ellipse(106, 222, 21, 13, Inked(Palette.Fur)),
            new Ellipse(152, 222, 21, 13, Inked(Palette.Fur)),
            new Line(P(106, 216), P(106, 228), 3, Flat(Palette.InkSoft.Fade(0.7f))),
            new Line(P(152, 216), P(152, 228), 3, Flat(Palette.InkSoft.Fade(0.7f))),
            new Line(P(196, 200), P(200, 208), 5, Flat(Palette.GingerStripe.Fade(0.7f))),
            new Line(P(72, 168), P(86, 172), 6, Flat(Palette.GingerStripe.Fade(0.6f))),
            new Line(P(70, 186), P(84, 188), 6, Flat(Palette.GingerStripe.Fade(0.6f))),

            // Ears behind the head, pink inside.
            new Polygon(new[] { P(hx - 62, hy - 20), P(hx - 56, hy - 76), P(hx - 12, hy - 50) }, Inked(Palette.Ginger), 8),
            new Polygon(new[] { P(hx + 62, hy - 20), P(hx + 56, hy - 76), P(hx + 12, hy - 50) }, Inked(Palette.GingerShade), 8),
            new Polygon(new[] { P(hx - 52, hy - 30), P(hx - 50, hy - 62), P(hx - 26, hy - 46) }, Flat(Palette.Nose.Fade(0.55f)), 4),
            new Polygon(new[] { P(hx + 52, hy - 30), P(hx + 50, hy - 62), P(hx + 26, hy - 46) }, Flat(Palette.Nose.Fade(0.55f)), 4),

            new Compound(new Shape[]
            {
                new Ellipse(hx, hy, 70, 56, Paint.None),
                new Ellipse(hx - 46, hy + 20, 28, 20, Paint.None),
                new Ellipse(hx + 46, hy + 20, 28, 20, Paint.None),
            }, Inked(fur, Drop), Smooth: 22),
            new Line(P(hx, hy - 52), P(hx, hy - 36), 8, Flat(Palette.GingerStripe)),
            new Line(P(hx - 18, hy - 49), P(hx - 14, hy - 36), 7, Flat(Palette.GingerStripe)),
            new Line(P(hx + 18, hy - 49), P(hx + 14, hy - 36), 7, Flat(Palette.GingerStripe)),
            new Line(P(hx - 70, hy + 4), P(hx - 56, hy + 6), 6, Flat(Palette.GingerStripe.Fade(0.7f))),
            new Line(P(hx + 70, hy + 4), P(hx + 56, hy + 6), 6, Flat(Palette.GingerStripe.Fade(0.7f))),

            // Face: white muzzle, shiny eyes, a small nose and a soft smile.
            new Compound(new Shape[] { new Circle(hx - 13, hy + 20, 17, Paint.None), new Circle(hx + 13, hy + 20, 17, Paint.None) }, Flat(Palette.Fur), Smooth: 6),
            new Ellipse(hx - 48, hy + 16, 13, 8, Flat(Palette.Blush)),
            new Ellipse(hx + 48, hy + 16, 13, 8, Flat(Palette.Blush)),
            new Polygon(new[] { P(hx - 7, hy + 10), P(hx + 7, hy + 10), P(hx, hy + 17) }, Flat(Palette.Nose), 2.5f),
            new Arc(hx - 6, hy + 19, 6, 3, 10, 150, Flat(Palette.Ink)),
            new Arc(hx + 6, hy + 19, 6, 3, 20, 150, Flat(Palette.Ink)),
            new Line(P(hx - 40, hy + 22), P(hx - 72, hy + 16), 2.5f, Flat(Palette.InkSoft)),
            new Line(P(hx - 40, hy + 28), P(hx - 70, hy + 32), 2.5f, Flat(Palette.InkSoft)),
            new Line(P(hx + 40, hy + 22), P(hx + 72, hy + 16), 2.5f, Flat(Palette.InkSoft)),
            new Line(P(hx + 40, hy + 28), P(hx + 70, hy + 32), 2.5f, Flat(Palette.InkSoft)),
            new Arc(hx, hy, 56, 7, 205, 45, Flat(Palette.Highlight.Fade(0.7f))),
        };
        if (eyesClosed)
        {
            // Content slits, curving down like a smile.
            s.Add(new Arc(hx - 28, hy - 6, 10, 4.5f, 20, 140, Flat(Palette.Ink)));
            // Like its twin, this arc runs from 20 to 160 degrees, evenly about 90, which points
            // down because y grows downwards.
            s.Add(new Arc(hx + 28, hy - 6, 10, 4.5f, 20, 140, Flat(Palette.Ink)));
        }
        else
        {
            // The eyes stand 28 pixels either side of the head's middle.
            s.Add(new Ellipse(hx - 28, hy - 2, 10, 13, Flat(Palette.Ink)));
            s.Add(new Ellipse(hx + 28, hy - 2, 10, 13, Flat(Palette.Ink)));
            // Both glints sit 3 left and 5 up from their eye's centre; they are not mirrored, so
            // the light seems to come from one side.
            s.Add(new Circle(hx - 31, hy - 7, 4, Flat(Rgba.White)));
            s.Add(new Circle(hx + 25, hy - 7, 4, Flat(Rgba.White)));
            // The fainter glints lie opposite, 3 right and 6 down from each eye's centre.
            s.Add(new Circle(hx - 25, hy + 4, 2, Flat(Rgba.White.Fade(0.8f))));
            s.Add(new Circle(hx + 31, hy + 4, 2, Flat(Rgba.White.Fade(0.8f))));
        }

        // FireCat reads this width and height to size its own picture, and CatTailBase is measured
        // in these pixels.
        return new Picture(id, 260, 240, s);
    }
}
