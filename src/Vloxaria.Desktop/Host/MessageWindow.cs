using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Desktop.Host;

/// <summary>
/// A small window with a few lines for the player, shown when the game itself cannot be: a second copy that finds
/// the game already running, or the game stopped by an error. It closes on a key, a click, its close button or
/// after <see cref="ShownSeconds"/>, and touches nothing. Open it only while no other window of raylib's is.
/// </summary>
public static class MessageWindow
{
    public const int ShownSeconds = 15;

    private const int MinWidth = 560;
    private const int MaxWidth = 1200;
    private const int Padding = 32;
    private const int Fps = 30;
    private const float TextSize = 24;

    private static readonly Color Paper = new(255, 247, 236, 255);
    private static readonly Color Ink = new(74, 56, 48, 255);

    /// <param name="text">The lines, split at '\n'.</param>
    /// <param name="frames">Frames to show it for, as --frames asks; null for an interactive run.</param>
    public static void Show(string text, LangType language, int? frames, IDevLog log)
    {
        DisplayConnection? display;
        try
        {
            display = DisplayConnection.Open();
        }
        catch (InvalidOperationException)
        {
            // Without a display the log's line on stderr is all there can be.
            return;
        }

        string[] lines = text.Split('\n');
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        using (display)
        {
            Raylib.InitWindow(MinWidth, 200, GameWindow.Title);
        }

        if (!Raylib.IsWindowReady())
        {
            return;
        }

        WindowIcon.Set(log);
        Raylib.SetTargetFPS(Fps);
        using (var fonts = new FontLibrary(language.ToString(), CodepointSet.Collect(lines), log))
        {
            // A long line, such as a path, widens the window as far as a screen allows.
            float lineHeight = GameFont.LineHeight(TextSize);
            float widest = lines.Max(line => fonts.Font.Measure(line, TextSize, 0).X);
            int width = Math.Clamp((int)MathF.Ceiling(widest) + (2 * Padding), MinWidth, MaxWidth);
            int height = Math.Max(200, (int)MathF.Ceiling(lineHeight * lines.Length) + (2 * Padding));
            Raylib.SetWindowSize(width, height);
            int limit = frames ?? ShownSeconds * Fps;
            for (int frame = 0; frame < limit && !Raylib.WindowShouldClose(); frame++)
            {
                if (frame > 0 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)))
                {
                    break;
                }

                Raylib.BeginDrawing();
                Raylib.ClearBackground(Paper);
                float y = (height - (lineHeight * lines.Length)) / 2;
                foreach (string line in lines)
                {
                    float lineWidth = fonts.Font.Measure(line, TextSize, 0).X;
                    fonts.Font.Draw(line, new Vector2(MathF.Max(Padding, (width - lineWidth) / 2), y), TextSize, 0, Ink);
                    y += lineHeight;
                }

                Raylib.EndDrawing();
            }
        }

        Raylib.CloseWindow();
    }
}
