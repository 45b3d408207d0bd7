using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Desktop.Services;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Host;

/// <summary>
/// Writes what the window shows as a PNG, at its full pixel size. Call after the frame is drawn and before
/// the swap, while the finished frame is in the back buffer.
/// </summary>
public static class ScreenCapture
{
    /// <summary>The name F12 gives a screenshot taken at <paramref name="time"/>.</summary>
    public static string FileNameFor(DateTime time) =>
        string.Create(CultureInfo.InvariantCulture, $"screenshot-{time:yyyyMMdd-HHmmss}.png");

    /// <summary>
    /// The pixels of the canvas's rows <paramref name="canvasTop"/> to <paramref name="canvasBottom"/> across the canvas's
    /// width, where the canvas sits at <paramref name="box"/> in a window of <paramref name="screenSize"/> units drawn at
    /// <paramref name="pixelSize"/> pixels; at least one pixel each way.
    /// </summary>
    public static (int X, int Y, int Width, int Height) CanvasRows(Letterbox box, Vector2 screenSize, Vector2 pixelSize, float canvasTop, float canvasBottom)
    {
        var perUnit = screenSize.X > 0 && screenSize.Y > 0 ? pixelSize / screenSize : Vector2.One;
        var topLeft = box.CanvasToScreen(new Vector2(0, canvasTop)) * perUnit;
        var bottomRight = box.CanvasToScreen(new Vector2(Engine.Ui.Canvas.ReferenceSize.X, canvasBottom)) * perUnit;
        int maxX = Math.Max((int)pixelSize.X - 1, 0), maxY = Math.Max((int)pixelSize.Y - 1, 0);
        int x = Math.Clamp((int)MathF.Round(topLeft.X), 0, maxX);
        int y = Math.Clamp((int)MathF.Round(topLeft.Y), 0, maxY);
        int right = Math.Clamp((int)MathF.Round(bottomRight.X), x + 1, maxX + 1);
        int bottom = Math.Clamp((int)MathF.Round(bottomRight.Y), y + 1, maxY + 1);
        return (x, y, right - x, bottom - y);
    }

    /// <summary>A PNG of the canvas rows of the frame still in the back buffer; null when it cannot be read or encoded.</summary>
    public static byte[]? CapturePng(Letterbox box, float canvasTop, float canvasBottom, IDevLog log)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var (x, y, width, height) = CanvasRows(box, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), new Vector2(image.Width, image.Height), canvasTop, canvasBottom);
            Raylib.ImageCrop(ref image, new Rectangle(x, y, width, height));
            byte[]? png = PngBytes.Encode(image);
            if (png == null)
            {
                log.LogError($"A capture of {width}x{height} pixels could not be encoded.");
            }

            return png;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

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
            byte[]? png = PngBytes.Encode(image);
            if (png == null)
            {
                log.LogError($"Screenshot could not be encoded for {full}.");
                return false;
            }

            File.WriteAllBytes(full, png);
            log.Log($"Screenshot {image.Width}x{image.Height} written to {full}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"Screenshot could not be written to {full}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
