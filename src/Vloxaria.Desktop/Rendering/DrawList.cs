namespace Vloxaria.Desktop.Rendering;

/// <summary>A frame's draw commands in drawing order, in an array reused from frame to frame.</summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    /// <summary>A fresh command at the end of the list, to be filled in place.</summary>
    public ref DrawCommand Add()
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        ref var command = ref commands[Count++];
        command = default;
        return ref command;
    }

    /// <summary>Empties the list, letting go of what its commands referred to.</summary>
    public void Clear()
    {
        Array.Clear(commands, 0, Count);
        Count = 0;
    }
}
