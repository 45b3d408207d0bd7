using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Desktop.Host;

/// <summary>
/// The small window a second copy of the game shows before it exits: the game is already running. It closes
/// on a key, a click, its close button or after <see cref="ShownSeconds"/>; it never touches the save.
/// </summary>
public static class AlreadyRunningWindow
{
    public const int ShownSeconds = 15;

    private const int Width = 560;
    private const int Height = 200;
    private const int Fps = 30;
    private const float TextSize = 24;

    private static readonly Color Paper = new(255, 247, 236, 255);
    private static readonly Color Ink = new(74, 56, 48, 255);

    /// <param name="frames">Frames to show it for, as --frames asks; null for an interactive run.</param>
    public static void Show(LangType language, int? frames, IDevLog log)
    {
        // Without a display the line on stderr is all there can be.
        if (GameWindow.NoDisplay)
        {
            return;
        }

        string[] lines = DesktopTexts.AlreadyRunning.getString(language).Split('\n');
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, GameWindow.Title);
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        WindowIcon.Set(log);

        Raylib.SetTargetFPS(Fps);
        using (var fonts = new FontLibrary(language.ToString(), CodepointSet.Collect(lines), log))
        {
            int limit = frames ?? ShownSeconds * Fps;
            for (int frame = 0; frame < limit && !Raylib.WindowShouldClose(); frame++)
            {
                if (frame > 0 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)))
                {
                    break;
                }

                Raylib.BeginDrawing();
                Raylib.ClearBackground(Paper);
                float lineHeight = fonts.Font.LineHeight(TextSize);
                float y = (Height - lineHeight * lines.Length) / 2;
                foreach (string line in lines)
                {
                    float width = fonts.Font.Measure(line, TextSize, 0).X;
                    fonts.Font.Draw(line, new Vector2((Width - width) / 2, y), TextSize, 0, Ink);
                    y += lineHeight;
                }

                Raylib.EndDrawing();
            }
        }

        Raylib.CloseWindow();
    }
}
