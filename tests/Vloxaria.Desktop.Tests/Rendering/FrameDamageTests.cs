/*
 * Exercises how FrameDamage gathers the rectangles to redraw and how DrawList finds commands
 * hidden under covers, without opening a window. A test calls Begin with the screen, feeds in
 * rectangles through Add or two command lists through AddChanges, then reads Rects. List prepares
 * a frame for comparison: it adds commands in drawing order, attaches their covers and runs
 * FindHidden last.
 */
using Raylib_cs;
using Vloxaria.Desktop.Rendering;

namespace Vloxaria.Desktop.Tests.Rendering;

public sealed class FrameDamageTests
{
    private static readonly Rectangle Screen = new(0, 0, 1000, 1000);
    /// <summary>
    /// Owners are told apart by identity, so the same object in both lists stands for the same
    /// thing drawn in two frames.
    /// </summary>
    private static readonly object A = new(), B = new(), C = new(), D = new();

    [Fact]
    public void Damage_rounds_outwards_merges_what_overlaps_much_and_keeps_corners_and_far_apart_movements_apart()
    {
        var damage = new FrameDamage();
        damage.Begin(Screen);

        damage.Add(new Rectangle(10.5f, 10.5f, 20, 20));
        // The first rectangle spans 10.5 to 30.5 and rounds outwards to 10 to 31; joined with 15
        // to 35 it becomes 10 to 35, the 25 by 25 expected below.
        damage.Add(new Rectangle(15, 15, 20, 20));
        // Reaches 1100 both ways, so it is cut to the screen's 1000 and keeps 100 by 100.
        damage.Add(new Rectangle(900, 900, 200, 200));

        // A note over the corner of a bar: their union would be mostly neither.
        damage.Add(new Rectangle(300, 100, 400, 20));
        // Joined, the two would span 420 by 40, or 16,800 pixels, against 8,900 for both apart.
        damage.Add(new Rectangle(280, 110, 30, 30));

        // Compared as sets, since the order of the rectangles is not part of what is checked.
        Assert.True(
            new[] { new Rectangle(10, 10, 25, 25), new Rectangle(900, 900, 100, 100), new Rectangle(300, 100, 400, 20), new Rectangle(280, 110, 30, 30) }
                .ToHashSet().SetEquals(damage.Rects.ToArray()),
            string.Join(", ", damage.Rects.ToArray()));
    }

    [Fact]
    public void Past_the_most_rectangles_the_closest_pair_is_merged()
    {
        var damage = new FrameDamage();
        damage.Begin(Screen);
        // Fills the list to its limit with boxes 50 pixels apart, too far for ordinary merging.
        for (int i = 0; i < FrameDamage.MaxRects; i++)
        {
            damage.Add(new Rectangle(i * 60, 0, 10, 10));
        }

        // Falls 5 pixels right of the box at 300 to 310 and 35 left of the one at 360, so the pair
        // at 300 merges into 300 to 325 and the count stays at the limit.
        damage.Add(new Rectangle(315, 0, 10, 10));

        Assert.Equal(FrameDamage.MaxRects, damage.Count);
        Assert.Contains(new Rectangle(300, 0, 25, 10), damage.Rects.ToArray());
        Assert.Contains(new Rectangle(0, 0, 10, 10), damage.Rects.ToArray());
    }

    [Fact]
    public void What_moves_under_an_opaque_cover_of_its_own_frame_is_no_damage_and_what_shows_beside_it_is()
    {
        // A cat under a panel moves: nothing of it shows. The same cat half out from under a row: only the part that shows.
        var covered = Damaged([(At(A, 100), null), Panel(B)], [(At(A, 110), null), Panel(B)]);
        Assert.Empty(covered);

        var row = new Rectangle(0, 0, 1000, 30);
        var beside = Damaged([(At(A, 100), null), Under(C, row)], [(At(A, 110), null), Under(C, row)]);
        // The cat covers x 100 to 150 before and 110 to 160 after, 50 high. The row hides the top
        // 30, which leaves x 100 to 160 and y 30 to 50.
        Assert.Equal(new Rectangle(100, 30, 60, 20), Bounds(beside));

        // A cover drawn before the command is beneath it, and hides nothing.
        var first = new DrawList();
        AddCover(first, C, new Rectangle(0, 0, 1000, 1000));
        Add(first, At(A, 100));
        first.FindHidden();
        // Index 1 is the cat, added after the cover's own command at index 0.
        Assert.False(first.IsHidden(1));
    }

    [Fact]
    public void A_cover_that_goes_damages_what_it_hid()
    {
        var damage = Damaged([(At(A, 100), null), Panel(B)], [(At(A, 100), null)]);

        // The panel's whole box is damaged although the cat did not move, because the cat has to
        // be drawn again where the panel was.
        Assert.Equal([new Rectangle(0, 0, 1000, 1000)], damage);
    }
    /// <summary>
    /// Each row holds a name, the commands before and after, and the damage expected. The middle
    /// rows shift later commands by one place, so matching by index alone would damage C, which has
    /// not changed.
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

        Assert.True(damaged.ToHashSet().SetEquals(damage.Rects.ToArray()), change + ": " + string.Join(", ", damage.Rects.ToArray()));
    }

    [Fact]
    public void Changes_over_half_the_window_damage_all_of_it()
    {
        var damage = new FrameDamage();
        damage.Begin(Screen);

        // Each position covers 490,000 of the 1,000,000 pixels, under half; together they span
        // 1000 by 700, which is over half, and the damage becomes the whole screen.
        damage.AddChanges([At(A, 0, 700)], [At(A, 300, 700)]);

        Assert.Equal([Screen], damage.Rects.ToArray());
    }

    // The damage between two frames, each a list of commands, a cover after the command it belongs to.
    private static Rectangle[] Damaged((DrawCommand Command, Rectangle? Cover)[] before, (DrawCommand Command, Rectangle? Cover)[] now)
    {
        var damage = new FrameDamage();
        damage.Begin(Screen);
        damage.AddChanges(List(before), List(now));
        return damage.Rects.ToArray();
    }

    private static DrawList List((DrawCommand Command, Rectangle? Cover)[] commands)
    {
        var list = new DrawList();
        foreach (var (command, cover) in commands)
        {
            Add(list, command);
            if (cover is { } area)
            {
                // The cover belongs to the command added just before it, so this must follow Add
                // directly.
                list.AddCover(area);
            }
        }

        // Runs once the list is complete, because a command can be hidden by a cover added after
        // it.
        list.FindHidden();
        return list;
    }

    /// <summary>
    /// DrawList.Add returns a reference to the new slot, and the assignment writes the command into
    /// it.
    /// </summary>
    private static void Add(DrawList list, DrawCommand command) => list.Add() = command;

    private static void AddCover(DrawList list, object owner, Rectangle area)
    {
        Add(list, At(owner, area.X, area.Width));
        list.AddCover(area);
    }

    private static (DrawCommand, Rectangle?) Panel(object owner) => Under(owner, Screen);

    private static (DrawCommand, Rectangle?) Under(object owner, Rectangle area) =>
        (new DrawCommand { Kind = DrawKind.Image, Owner = owner, Box = area, Clip = Screen }, area);

    /// <summary>
    /// The smallest rectangle around all of them, so the test does not depend on how the damage is
    /// split. Empty input fails the assertion first, as Min would throw on it.
    /// </summary>
    private static Rectangle Bounds(Rectangle[] rects)
    {
        Assert.NotEmpty(rects);
        float left = rects.Min(r => r.X), top = rects.Min(r => r.Y);
        return new Rectangle(left, top, rects.Max(r => r.X + r.Width) - left, rects.Max(r => r.Y + r.Height) - top);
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
