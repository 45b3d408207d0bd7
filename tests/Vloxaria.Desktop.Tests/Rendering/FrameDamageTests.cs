/*
 * Checks how FrameDamage gathers the areas to redraw, first from rectangles added one by one and
 * then from the difference between two lists of draw commands. Each test calls Begin with the same
 * 1000 by 1000 screen before it adds anything, and reads the outcome from Rects. At makes a square
 * command on the top edge, and Boxed gives the damage expected from a square of the default side.
 */
using Raylib_cs;
using Vloxaria.Desktop.Rendering;

namespace Vloxaria.Desktop.Tests.Rendering;

public sealed class FrameDamageTests
{
    private static readonly Rectangle Screen = new(0, 0, 1000, 1000);
    private static readonly object A = new(), B = new(), C = new(), D = new();

    [Fact]
    public void Damage_rounds_outwards_merges_what_overlaps_and_keeps_far_apart_movements_apart()
    {
        var damage = new FrameDamage();
        damage.Begin(Screen);

        damage.Add(new Rectangle(10.5f, 10.5f, 20, 20));
        // The first rectangle rounds out to 10..31 and this one covers 25..45, so they overlap and
        // become 10..45, a side of 35.
        damage.Add(new Rectangle(25, 25, 20, 20));
        // Reaches 1100 both ways; the screen cuts it to a side of 100.
        damage.Add(new Rectangle(900, 900, 200, 200));

        Assert.Equal([new Rectangle(10, 10, 35, 35), new Rectangle(900, 900, 100, 100)], damage.Rects.ToArray());
    }

    [Fact]
    public void Past_the_most_rectangles_the_closest_pair_is_merged()
    {
        var damage = new FrameDamage();
        damage.Begin(Screen);
        for (int i = 0; i < FrameDamage.MaxRects; i++)
        {
            damage.Add(new Rectangle(i * 100, 0, 10, 10));
        }

        // Lies 5 from the square ending at 710 and 75 from one starting at 800, so it joins the
        // former as 700..725. This needs MaxRects to be at least 8, or no square stands at 700.
        damage.Add(new Rectangle(715, 0, 10, 10));

        Assert.Equal(FrameDamage.MaxRects, damage.Count);
        Assert.Contains(new Rectangle(700, 0, 25, 10), damage.Rects.ToArray());
        Assert.Contains(new Rectangle(0, 0, 10, 10), damage.Rects.ToArray());
    }

    /// <summary>
    /// A move damages both the place left and the place reached. An insertion or removal shifts the
    /// later commands' indices, yet must not damage them.
    /// </summary>
    public static TheoryData<string, DrawCommand[], DrawCommand[], Rectangle[]> Changes => new()
    {
        { "nothing changed", [At(A, 0), At(B, 100)], [At(A, 0), At(B, 100)], [] },
        { "one moved", [At(A, 0), At(B, 100)], [At(A, 0), At(B, 300)], [Boxed(100), Boxed(300)] },
        { "one added before others", [At(A, 0), At(C, 500)], [At(A, 0), At(B, 100), At(C, 500)], [Boxed(100)] },
        { "one removed before others", [At(A, 0), At(B, 100), At(C, 500)], [At(A, 0), At(C, 500)], [Boxed(100)] },
        { "one replaced by another", [At(A, 0), At(B, 100), At(C, 500)], [At(A, 0), At(D, 300), At(C, 500)], [Boxed(100), Boxed(300)] },
        { "the last one gone", [At(A, 0), At(B, 100)], [At(A, 0)], [Boxed(100)] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void What_changed_between_two_lists_is_damaged_and_nothing_else(string change, DrawCommand[] before, DrawCommand[] now, Rectangle[] damaged)
    {
        var damage = new FrameDamage();
        damage.Begin(Screen);

        damage.AddChanges(before, now);

        // Compared as sets, since the order in which damage is found does not matter.
        Assert.True(damaged.ToHashSet().SetEquals(damage.Rects.ToArray()), change + ": " + string.Join(", ", damage.Rects.ToArray()));
    }

    [Fact]
    public void Changes_over_half_the_window_damage_all_of_it()
    {
        var damage = new FrameDamage();
        damage.Begin(Screen);

        // Each square covers 490,000 of the 1,000,000 pixels, just under half, but together they
        // span 1000 by 700, which is over it.
        damage.AddChanges([At(A, 0, 700)], [At(A, 300, 700)]);

        Assert.Equal([Screen], damage.Rects.ToArray());
    }

    private static DrawCommand At(object owner, float x, float side = 50) => new()
    {
        Kind = DrawKind.Image,
        Owner = owner,
        Box = new Rectangle(x, 0, side, side),
        Clip = Screen,
    };

    private static Rectangle Boxed(float x) => new(x, 0, 50, 50);
}
