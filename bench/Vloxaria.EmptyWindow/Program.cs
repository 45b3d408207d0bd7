using System.Globalization;
using Raylib_cs;

// The floor the benches hold the game against: a window opened with the game window's flags that draws nothing but
// cleared frames. It says when its first frame is presented, and the CPU it had used by then, in one line on stderr.
// Usage: Vloxaria.EmptyWindow [--window WxH] [--fps N] [--no-vsync] [--frames N] [--seconds S after the first frame]
int width = 540, height = 960, fps = 60, frames = int.MaxValue;
double seconds = double.PositiveInfinity;
bool vsync = true;
for (int i = 0; i < args.Length; i++)
{
    string value = i + 1 < args.Length ? args[i + 1] : "";
    switch (args[i])
    {
        case "--window" when value.Split('x') is [var w, var h] && int.TryParse(w, out width) && int.TryParse(h, out height):
        case "--fps" when int.TryParse(value, out fps):
        case "--frames" when int.TryParse(value, out frames):
        case "--seconds" when double.TryParse(value, CultureInfo.InvariantCulture, out seconds):
            i++;
            break;
        case "--no-vsync":
            vsync = false;
            break;
        default:
            Console.Error.WriteLine($"Unknown or incomplete option {args[i]}.");
            return 2;
    }
}

var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
if (vsync)
{
    flags |= ConfigFlags.VSyncHint;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(flags);
Raylib.InitWindow(width, height, "Vloxaria empty window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("The window could not be opened: is a display available?");
    return 1;
}

Raylib.SetExitKey(KeyboardKey.Null);
Raylib.SetTargetFPS(Math.Max(0, fps));
double end = double.PositiveInfinity;
for (int frame = 0; frame < frames && !Raylib.WindowShouldClose() && Raylib.GetTime() < end; frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    if (frame == 0)
    {
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"First frame presented, {Environment.CpuUsage.TotalTime.TotalMilliseconds:F0} ms of CPU."));
        end = Raylib.GetTime() + seconds;
    }
}

Raylib.CloseWindow();
return 0;
