using System.Numerics;
using Vloxaria.Engine.Shapes;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>The coffee that drifts through the room, the cup that flies to the creator, and the fire of the bonus.</summary>
internal static class CoffeePictures
{
    /// <summary>The fiery cat's flames reach above the cat's own picture by this much.</summary>
    public const float FireCatHeadroom = 70;

    // A steaming cup on its saucer with a latte heart, glinting so it reads as something to tap.
    public static Picture CoffeeCup()
    {
        var s = new List<Shape>
        {
            new Ellipse(100, 168, 78, 18, Inked(Gradient.Vertical(Palette.Paper, Palette.CreamShade), Drop)),
            new Ellipse(100, 164, 50, 9, Flat(Palette.CreamDeep.Fade(0.6f))),
        };
        Cup(s, 100, 92);
        Steam(s, 100, 44);
        s.Add(Sparkle(178, 64, 13, Palette.GoldLight));
        s.Add(Sparkle(22, 110, 10, Palette.Paper));
        return new Picture(ArtIds.Coffee.CoffeeCup, 200, 200, s);
    }

    // The same cup without its saucer, on its way to the creator.
    public static Picture UseCoffeeCup()
    {
        var s = new List<Shape>();
        Cup(s, 80, 70);
        Steam(s, 80, 22);
        return new Picture(ArtIds.Coffee.UseCoffeeCup, 160, 160, s);
    }

    /// <summary>Where the fire's base line lies in its picture, from the top, out of the picture's 600.</summary>
    public const float FireBackdropBase = 540;

    // Flames rising round the creator out of a rounded blaze, on a warm glow; a little see-through, so the room shows.
    public static Picture FireBackdrop()
    {
        var s = new List<Shape>
        {
            new Ellipse(300, 330, 290, 260, Flat(Gradient.Radial(Palette.GoldLight.Fade(0.65f), Palette.Flame.Fade(0)))),
        };
        float b = FireBackdropBase - 40;
        Blaze(
            s,
            [(120, 220, 120, -26), (190, 320, 140, -16), (255, 390, 150, -6), (300, 430, 160, 0), (345, 390, 150, 8), (410, 320, 140, 18), (480, 220, 120, 28)],
            b,
            new Ellipse(300, b - 10, 210, 70, Paint.None),
            0.9f);
        s.Add(Sparkle(90, 170, 16, Palette.GoldLight));
        s.Add(Sparkle(520, 150, 14, Palette.GoldLight));
        s.Add(new Circle(220, 90, 7, Flat(Palette.Gold)));
        s.Add(new Circle(400, 110, 6, Flat(Palette.Flame)));
        return new Picture(ArtIds.Coffee.FireBackdrop, 600, 600, s);
    }

    // Flames leaping from the creator's hair, seen from behind: the head ablaze with zeal.
    public static Picture FireFaceForBoy()
    {
        var s = new List<Shape>();
        Blaze(s, [(60, 96, 60, -16), (100, 136, 76, -8), (140, 160, 84, 2), (180, 136, 76, 10), (220, 96, 60, 18)], 200, new Ellipse(140, 192, 100, 16, Paint.None), 1);
        s.Add(Sparkle(30, 70, 12, Palette.GoldLight));
        s.Add(Sparkle(252, 60, 10, Palette.GoldLight));
        return new Picture(ArtIds.Coffee.FireFaceForBoy, 280, 220, s);
    }

    // The cat fired up: flames over its back, a glowing rim and a determined glint.
    public static Picture FireCat()
    {
        var cat = CharacterPictures.Cat();
        var down = new Vector2(0, FireCatHeadroom);
        float b = 160 + FireCatHeadroom;
        var s = new List<Shape>
        {
            new Ellipse(130, 150 + FireCatHeadroom, 124, 110, Flat(Gradient.Radial(Palette.GoldLight.Fade(0.8f), Palette.Flame.Fade(0)))),
        };
        Blaze(s, [(70, 150, 70, -14), (130, 200, 90, 0), (190, 150, 70, 14)], b, new Ellipse(130, b - 20, 80, 30, Paint.None), 1);
        foreach (var shape in cat.Shapes)
        {
            s.Add(shape.Moved(down));
        }

        // Brows set hard over the eyes.
        s.Add(new Line(P(88, 70 + FireCatHeadroom), P(114, 80 + FireCatHeadroom), 6, Flat(Palette.Ink)));
        s.Add(new Line(P(172, 70 + FireCatHeadroom), P(146, 80 + FireCatHeadroom), 6, Flat(Palette.Ink)));
        s.Add(Sparkle(236, 60, 12, Palette.GoldLight));
        return new Picture(ArtIds.Coffee.FireCat, cat.Width, cat.Height + (int)FireCatHeadroom, s);
    }

    // Tongues of fire on one base line as one inked blaze round a glowing heart of smaller tongues, at an opacity.
    private static void Blaze(List<Shape> s, (float X, float H, float W, float Lean)[] tongues, float baseY, Shape foot, float opacity)
    {
        var outer = new List<Shape> { foot };
        var inner = new List<Shape>();
        foreach (var (x, h, w, lean) in tongues)
        {
            outer.Add(Flame(x, baseY, w, h, lean, Paint.None));
            inner.Add(Flame(x, baseY, w * 0.55f, h * 0.62f, lean * 0.6f, Paint.None));
        }

        s.Add(new Compound(outer, Inked(Gradient.Vertical(Palette.Flame.Fade(opacity), Palette.FlameDeep.Fade(opacity))), Smooth: 10));
        s.Add(new Compound(inner, Flat(Gradient.Vertical(Palette.GoldLight.Fade(opacity), Palette.Flame.Fade(opacity * 0.9f))), Smooth: 8));
    }

    // A cream cup with a coral band and its handle on the right, full of coffee with a heart of milk.
    private static void Cup(List<Shape> s, float x, float top)
    {
        s.Add(new Arc(x + 52, top + 38, 20, 12, -80, 170, Inked(Palette.Paper)));
        s.Add(new Polygon(new[] { P(x - 56, top), P(x + 56, top), P(x + 44, top + 66), P(x - 44, top + 66) }, Lit(Palette.Paper, Palette.CreamShade, Drop), 14));
        s.Add(new RoundRect(x - 52, top + 22, 104, 16, 6, Flat(Palette.Coral)));
        s.Add(new Ellipse(x, top + 2, 54, 11, Inked(Gradient.Vertical(Palette.Coffee, Palette.CoffeeCrema))));
        s.Add(new Compound(new Shape[]
        {
            new Circle(x - 5, top, 6, Paint.None),
            new Circle(x + 5, top, 6, Paint.None),
            new Polygon(new[] { P(x - 10, top + 2), P(x + 10, top + 2), P(x, top + 9) }, Paint.None),
        }, Flat(Palette.Paper.Fade(0.9f)), Smooth: 2));
        s.Add(Gleam(P(x - 42, top + 14), P(x - 36, top + 56), 5));
    }

    private static void Steam(List<Shape> s, float x, float bottom)
    {
        var steam = Flat(Palette.Paper.Fade(0.8f));
        s.Add(new Line(new[] { P(x - 20, bottom + 30), P(x - 28, bottom + 14), P(x - 16, bottom), P(x - 24, bottom - 16) }, 8, steam));
        s.Add(new Line(new[] { P(x + 8, bottom + 30), P(x, bottom + 12), P(x + 12, bottom - 4), P(x + 4, bottom - 24) }, 8, steam));
    }

    // One tongue of fire standing on a base line, its tip leaning to one side.
    private static Polygon Flame(float x, float baseY, float width, float height, float lean, Paint paint)
    {
        float w = width / 2;
        return new Polygon(new[]
        {
            P(x - w, baseY - (height * 0.18f)),
            P(x - (w * 0.8f), baseY - (height * 0.5f)),
            P(x + lean - (w * 0.25f), baseY - (height * 0.82f)),
            P(x + lean, baseY - height),
            P(x + lean + (w * 0.25f), baseY - (height * 0.8f)),
            P(x + (w * 0.8f), baseY - (height * 0.5f)),
            P(x + w, baseY - (height * 0.18f)),
            P(x + (w * 0.5f), baseY),
            P(x - (w * 0.5f), baseY),
        }, paint, w * 0.45f);
    }
}
