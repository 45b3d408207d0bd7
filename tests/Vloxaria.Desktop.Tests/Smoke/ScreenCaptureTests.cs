/*
 * Checks, with numbers alone and no window, the pixel rectangle ScreenCapture.CanvasRows gives for
 * canvas rows 300 to 1620.
 */
using System.Numerics;
using Vloxaria.Desktop.Host;

namespace Vloxaria.Desktop.Tests.Smoke;

public sealed class ScreenCaptureTests
{
    // The game's screenshot: the canvas without 300 of its 1920 rows at each end.
    [Theory]
    [InlineData(1080, 1920, 1080, 1920, 0, 300, 1080, 1320)]
    [InlineData(540, 960, 540, 960, 0, 150, 540, 660)]
    [InlineData(540, 960, 1080, 1920, 0, 300, 1080, 1320)]
    [InlineData(1080, 2400, 1080, 2400, 0, 540, 1080, 1320)]
    [InlineData(1280, 1024, 1280, 1024, 352, 160, 576, 704)]
    [InlineData(100, 100, 100, 100, 21, 16, 56, 68)]
    [InlineData(1, 1, 1, 1, 0, 0, 1, 1)]
    public void A_screenshot_cuts_the_same_share_of_the_canvas_in_every_window(
        int screenW, int screenH, int pixelW, int pixelH, int x, int y, int width, int height)
    {
        // For 1280x1024 the 1080x1920 canvas scales by 1024/1920, or 0.533: it is 576 wide,
        // centred at x 352, and row 300 lands at 160.
        var rows = ScreenCapture.CanvasRows(new Vector2(screenW, screenH), new Vector2(pixelW, pixelH), 300, 1620);

        Assert.Equal((x, y, width, height), rows);
    }
}
