/*
 * Checks that ScreenCapture.CanvasRows turns a span of canvas rows into the matching pixel
 * rectangle, for windows of several shapes and for captures with more pixels than the window has
 * units.
 */
using System.Numerics;
using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Game.Scenes;

namespace Vloxaria.Desktop.Tests.Host;

public sealed class ScreenCaptureTests
{
    private const int Banner = (int)AdViews.BannerHeight;

    // The game's screenshot: the canvas without 300 of its 1920 rows at each end, wherever the canvas sits above the banner's strip.
    [Theory]
    [InlineData(1080, 1920 + Banner, 1080, 1920 + Banner, 0, 300, 1080, 1320)]
    [InlineData(540, 960 + (Banner / 2), 540, 960 + (Banner / 2), 0, 150, 540, 660)]
    [InlineData(540, 960 + (Banner / 2), 1080, 1920 + Banner, 0, 300, 1080, 1320)]
    [InlineData(1080, 2400, 1080, 2400, 0, 465, 1080, 1320)]
    [InlineData(1080, 1920, 1080, 1920, 39, 278, 1002, 1225)]
    [InlineData(100, 100, 100, 100, 23, 14, 52, 64)]
    [InlineData(1, 1, 1, 1, 0, 0, 1, 1)]
    public void A_screenshot_cuts_the_same_share_of_the_canvas_in_every_window(
        int screenW, int screenH, int pixelW, int pixelH, int x, int y, int width, int height)
    {
        var screen = new Vector2(screenW, screenH);

        // In the third case the canvas is drawn at half size and the capture has two pixels per
        // unit, so rows 300 to 1620 land on 300 with height 1320. Even a 1 × 1 window gives one
        // pixel, not an empty cut.
        var rows = ScreenCapture.CanvasRows(Letterbox.Fit(screen, AdViews.BannerHeight), screen, new Vector2(pixelW, pixelH), 300, 1620);

        Assert.Equal((x, y, width, height), rows);
    }
}
