using System.Globalization;
using Raylib_cs;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Host;

/// <summary>
/// Writes what the window shows as a PNG, at its full pixel size. Call after the frame is drawn and before
/// EndDrawing, while the finished frame is still in the back buffer.
/// </summary>
public static class ScreenCapture
{
    /// <summary>The name F12 gives a screenshot taken at <paramref name="time"/>.</summary>
    public static string FileNameFor(DateTime time) =>
        string.Create(CultureInfo.InvariantCulture, $"screenshot-{time:yyyyMMdd-HHmmss}.png");

    public static bool Write(string path, IDevLog log)
    {
        string full = Path.GetFullPath(path);
        try
        {
            string? folder = Path.GetDirectoryName(full);
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"Screenshot folder for {full} cannot be made: {e.Message}");
            return false;
        }

        // raylib's own TakeScreenshot keeps only the file name and writes beside the program.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            bool written = Raylib.ExportImage(image, full);
            if (written)
            {
                log.Log($"Screenshot {image.Width}x{image.Height} written to {full}.");
            }
            else
            {
                log.LogError($"Screenshot could not be written to {full}.");
            }

            return written;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
