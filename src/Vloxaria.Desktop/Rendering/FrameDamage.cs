using Raylib_cs;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// The parts of the window a frame must draw again, as a few whole-unit rectangles: ones that overlap much are
/// merged, and past <see cref="MaxRects"/> the pair whose merge adds the least area, so two
/// small movements far apart stay two small rectangles. Damage over half the window is the whole window: one pass
/// over the commands then costs less than several. What a command touches under a later command's opaque cover in
/// the same frame is no damage: those pixels are the cover's, and a cover that changes damages them itself.
/// </summary>
public sealed class FrameDamage
{
    public const int MaxRects = 16;

    // How far apart in the lists a command may move and still be matched with itself.
    private const int LookAhead = 16;

    // The most pieces one command's box is cut into round the covers over it; past that it is damaged whole.
    private const int MostPieces = 12;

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
    public void AddChanges(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> now) => AddChanges(before, [], now, []);

    /// <summary>As the lists' commands, less what their own frame's covers hide.</summary>
    public void AddChanges(DrawList before, DrawList now) => AddChanges(before.Commands, before.Covers, now.Commands, now.Covers);

    private void AddChanges(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCover> beforeCovers, ReadOnlySpan<DrawCommand> now, ReadOnlySpan<DrawCover> nowCovers)
    {
        // Matched in order, so a pixel outside the damage meets the same commands in the same order in both frames.
        int i = 0, j = 0;
        while (i < before.Length && j < now.Length)
        {
            if (before[i].SameOrigin(now[j]))
            {
                if (!before[i].SameAs(now[j]))
                {
                    Add(before[i], i, beforeCovers);
                    Add(now[j], j, nowCovers);
                }

                i++;
                j++;
            }
            else if (Find(now, j, before[i]) is int added and >= 0)
            {
                for (; j < added; j++)
                {
                    Add(now[j], j, nowCovers);
                }
            }
            else if (Find(before, i, now[j]) is int removed and >= 0)
            {
                for (; i < removed; i++)
                {
                    Add(before[i], i, beforeCovers);
                }
            }
            else
            {
                Add(before[i], i, beforeCovers);
                Add(now[j], j, nowCovers);
                i++;
                j++;
            }
        }

        for (; i < before.Length; i++)
        {
            Add(before[i], i, beforeCovers);
        }

        for (; j < now.Length; j++)
        {
            Add(now[j], j, nowCovers);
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

    // What the command at index touches, less what covers after it paint over.
    private void Add(in DrawCommand command, int index, ReadOnlySpan<DrawCover> covers)
    {
        int pieces = 0;
        var touched = ClipStack.Intersect(command.Box, command.Clip);
        if (touched.Width > 0 && touched.Height > 0 && !AddUncovered(touched, index, covers, 0, ref pieces))
        {
            Add(touched);
        }
    }

    // Cuts the rectangle round each cover after index it meets, into the bands above and below and the pieces beside;
    // false, having added nothing, where that takes too many pieces.
    private bool AddUncovered(Rectangle r, int index, ReadOnlySpan<DrawCover> covers, int from, ref int pieces)
    {
        for (int k = from; k < covers.Length; k++)
        {
            var c = covers[k].Area;
            if (covers[k].Index <= index || !ClipStack.Meet(r, c))
            {
                continue;
            }

            if (DrawCover.Contains(c, r))
            {
                return true;
            }

            float top = MathF.Max(r.Y, c.Y), bottom = MathF.Min(r.Y + r.Height, c.Y + c.Height);
            Span<Rectangle> cut =
            [
                new Rectangle(r.X, r.Y, r.Width, top - r.Y),
                new Rectangle(r.X, bottom, r.Width, r.Y + r.Height - bottom),
                new Rectangle(r.X, top, c.X - r.X, bottom - top),
                new Rectangle(c.X + c.Width, top, r.X + r.Width - c.X - c.Width, bottom - top),
            ];
            foreach (var piece in cut)
            {
                if (piece.Width > 0 && piece.Height > 0)
                {
                    if (++pieces > MostPieces)
                    {
                        return false;
                    }
                }
            }

            // Counted first, so a rectangle given up on has added nothing yet.
            foreach (var piece in cut)
            {
                if (piece.Width > 0 && piece.Height > 0 && !AddUncovered(piece, index, covers, k + 1, ref pieces))
                {
                    Add(piece);
                }
            }

            return true;
        }

        Add(r);
        return true;
    }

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

    // Swallows every rectangle the new one meets where their union is no larger than the two apart, again and again as
    // it grows. Rectangles that only touch corners stay apart and overlap: a note flying past the bar costs its own
    // square, not a strip across both. Each is cleared and drawn again whole, so a pixel in two comes out the same.
    private void Insert(Rectangle r)
    {
        for (int k = 0; k < Count;)
        {
            if (ClipStack.Meet(r, rects[k]) && Area(Union(r, rects[k])) <= Area(r) + Area(rects[k]))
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
