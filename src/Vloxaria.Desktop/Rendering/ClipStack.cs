using Raylib_cs;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Nested clip rectangles in screen units: each one pushed is cut to the one around it, and popping
/// brings the outer one back. Recording only: the replay sets the scissors from what each command kept.
/// </summary>
public sealed class ClipStack
{
    private const int MaxDepth = 32;

    // A hundredth of a unit over a whole one is float error from scaling a whole pixel to units and back, and covers no pixel's centre.
    private const float Slack = 0.01f;

    private readonly Rectangle[] stack = new Rectangle[MaxDepth];
    private int depth;

    public Rectangle Current => depth == 0 ? default : stack[Math.Min(depth, MaxDepth) - 1];

    /// <summary>Whether anything drawn now can still be seen.</summary>
    public bool IsEmpty => Current.Width <= 0 || Current.Height <= 0;

    /// <summary>Starts a frame clipped to <paramref name="screen"/>.</summary>
    public void Begin(Rectangle screen)
    {
        depth = 0;
        Push(screen);
    }

    public void Push(Rectangle screen)
    {
        var clip = depth == 0 ? Snap(screen) : Intersect(Current, Snap(screen));
        if (depth < MaxDepth)
        {
            stack[depth] = clip;
        }

        depth++;
    }

    public void Pop()
    {
        if (depth > 1)
        {
            depth--;
        }
    }

    /// <summary>Whether a screen rectangle overlaps the current clip.</summary>
    public bool Overlaps(Rectangle r) => Meet(r, Current);

    /// <summary>Whether two rectangles share some area.</summary>
    public static bool Meet(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && a.X + a.Width > b.X && a.Y < b.Y + b.Height && a.Y + a.Height > b.Y;

    /// <summary>The overlap of two rectangles, empty (zero size) when they do not meet.</summary>
    public static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float left = MathF.Max(a.X, b.X);
        float top = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.X + a.Width, b.X + b.Width);
        float bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return right > left && bottom > top ? new Rectangle(left, top, right - left, bottom - top) : new Rectangle(left, top, 0, 0);
    }

    // Scissors are whole units; rounding outwards never cuts a pixel that belongs inside.
    public static Rectangle Snap(Rectangle r)
    {
        float left = MathF.Floor(r.X + Slack);
        float top = MathF.Floor(r.Y + Slack);
        return new Rectangle(left, top, MathF.Max(0, MathF.Ceiling(r.X + r.Width - Slack) - left), MathF.Max(0, MathF.Ceiling(r.Y + r.Height - Slack) - top));
    }
}
