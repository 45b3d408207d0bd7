using Raylib_cs;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// The parts of the window a frame must draw again, as a few whole-unit rectangles that do not overlap:
/// overlapping ones are merged, and past <see cref="MaxRects"/> the pair whose merge adds the least area, so two
/// small movements far apart stay two small rectangles. Damage over half the window is the whole window: one pass
/// over the commands then costs less than several.
/// </summary>
public sealed class FrameDamage
{
    public const int MaxRects = 8;

    // How far apart in the lists a command may move and still be matched with itself.
    private const int LookAhead = 16;

    private readonly Rectangle[] rects = new Rectangle[MaxRects + 1];
    private Rectangle bounds;

    public int Count { get; private set; }

    public ReadOnlySpan<Rectangle> Rects => rects.AsSpan(0, Count);

    public bool IsEmpty => Count == 0;

    /// <summary>Starts a frame with nothing damaged in a window of <paramref name="screen"/>.</summary>
    public void Begin(Rectangle screen)
    {
        bounds = screen;
        Count = 0;
    }

    /// <summary>Damages the whole window.</summary>
    public void AddAll()
    {
        Count = 0;
        Add(bounds);
    }

    /// <summary>Damages what changed between two frames' lists: the old and new boxes of every command changed, added, removed or moved.</summary>
    public void AddChanges(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> now)
    {
        // Matched in order, so a pixel outside the damage meets the same commands in the same order in both frames.
        int i = 0, j = 0;
        while (i < before.Length && j < now.Length)
        {
            if (before[i].SameOrigin(now[j]))
            {
                if (!before[i].SameAs(now[j]))
                {
                    Add(before[i]);
                    Add(now[j]);
                }

                i++;
                j++;
            }
            else if (Find(now, j, before[i]) is int added and >= 0)
            {
                for (; j < added; j++)
                {
                    Add(now[j]);
                }
            }
            else if (Find(before, i, now[j]) is int removed and >= 0)
            {
                for (; i < removed; i++)
                {
                    Add(before[i]);
                }
            }
            else
            {
                Add(before[i++]);
                Add(now[j++]);
            }
        }

        for (; i < before.Length; i++)
        {
            Add(before[i]);
        }

        for (; j < now.Length; j++)
        {
            Add(now[j]);
        }

        float damaged = 0;
        foreach (var r in Rects)
        {
            damaged += Area(r);
        }

        if (damaged * 2 > Area(bounds))
        {
            AddAll();
        }
    }

    /// <summary>Damages a screen rectangle, rounded outwards to whole units and cut to the window.</summary>
    public void Add(Rectangle r)
    {
        var snapped = ClipStack.Intersect(ClipStack.Snap(r), bounds);
        if (snapped.Width <= 0 || snapped.Height <= 0)
        {
            return;
        }

        Insert(snapped);
        while (Count > MaxRects)
        {
            MergeClosest();
        }
    }

    private void Add(in DrawCommand command) => Add(ClipStack.Intersect(command.Box, command.Clip));

    private static int Find(ReadOnlySpan<DrawCommand> list, int from, in DrawCommand wanted)
    {
        int end = Math.Min(list.Length, from + LookAhead);
        for (int k = from + 1; k < end; k++)
        {
            if (list[k].SameOrigin(wanted))
            {
                return k;
            }
        }

        return -1;
    }

    // Swallows every rectangle the new one meets, again and again as it grows.
    private void Insert(Rectangle r)
    {
        for (int k = 0; k < Count;)
        {
            if (ClipStack.Meet(r, rects[k]))
            {
                r = Union(r, rects[k]);
                rects[k] = rects[--Count];
                k = 0;
            }
            else
            {
                k++;
            }
        }

        rects[Count++] = r;
    }

    private void MergeClosest()
    {
        int bestA = 0, bestB = 1;
        float least = float.MaxValue;
        for (int a = 0; a < Count; a++)
        {
            for (int b = a + 1; b < Count; b++)
            {
                float added = Area(Union(rects[a], rects[b])) - Area(rects[a]) - Area(rects[b]);
                if (added < least)
                {
                    least = added;
                    bestA = a;
                    bestB = b;
                }
            }
        }

        var merged = Union(rects[bestA], rects[bestB]);
        rects[bestB] = rects[--Count];
        rects[bestA] = rects[--Count];
        Insert(merged);
    }

    private static float Area(Rectangle r) => r.Width * r.Height;

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        float left = MathF.Min(a.X, b.X);
        float top = MathF.Min(a.Y, b.Y);
        return new Rectangle(left, top, MathF.Max(a.X + a.Width, b.X + b.Width) - left, MathF.Max(a.Y + a.Height, b.Y + b.Height) - top);
    }
}
