using Raylib_cs;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// A frame's draw commands in drawing order, in an array reused from frame to frame, with the opaque rectangles some
/// of them cover (<see cref="Covers"/>) and which commands lie wholly under a later one's (<see cref="IsHidden"/>).
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];
    private bool[] hidden = new bool[256];
    private DrawCover[] covers = new DrawCover[16];
    private int coverCount;

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    /// <summary>The opaque rectangles of the list's commands, in drawing order.</summary>
    public ReadOnlySpan<DrawCover> Covers => covers.AsSpan(0, coverCount);

    /// <summary>Whether command <paramref name="index"/> touches nothing that a later command does not paint over opaquely.</summary>
    public bool IsHidden(int index) => hidden[index];

    /// <summary>A fresh command at the end of the list, to be filled in place.</summary>
    public ref DrawCommand Add()
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
            Array.Resize(ref hidden, commands.Length);
        }

        hidden[Count] = false;
        ref var command = ref commands[Count++];
        command = default;
        return ref command;
    }

    /// <summary>Says that the last command added paints every pixel of <paramref name="area"/> (screen units) opaquely.</summary>
    public void AddCover(Rectangle area)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        if (coverCount == covers.Length)
        {
            Array.Resize(ref covers, covers.Length * 2);
        }

        covers[coverCount++] = new DrawCover(Count - 1, area);
    }

    /// <summary>Marks the commands whose every pixel a later command paints over opaquely.</summary>
    public void FindHidden()
    {
        for (int i = 0; i < Count; i++)
        {
            var touched = ClipStack.Intersect(commands[i].Box, commands[i].Clip);
            foreach (ref readonly var cover in Covers)
            {
                if (cover.Index > i && DrawCover.Contains(cover.Area, touched))
                {
                    hidden[i] = true;
                    break;
                }
            }
        }
    }

    /// <summary>Empties the list, letting go of what its commands referred to.</summary>
    public void Clear()
    {
        Array.Clear(commands, 0, Count);
        Count = 0;
        coverCount = 0;
    }
}
