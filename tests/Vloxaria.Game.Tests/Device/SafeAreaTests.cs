/*
 * Checks that the SafeArea node follows the device's safe area by setting its anchors as fractions
 * of the 1080 by 1920 canvas.
 */
using System.Numerics;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Tests.Device;

public sealed class SafeAreaTests
{
    [Theory]
    [InlineData(0, 0, 1080, 1920, 0, 0, 1, 1)]
    [InlineData(0, 93, 1080, 1764, 0, 93 / 1920f, 1, 1857 / 1920f)]
    [InlineData(60, 0, 960, 1920, 60 / 1080f, 0, 1020 / 1080f, 1)]
    public void The_rectangle_covers_the_safe_area_from_the_next_frame(float x, float y, float w, float h, float minX, float minY, float maxX, float maxY)
    {
        var host = TestGame.Start();
        host.Device.SafeArea = new Vector4(x, y, w, h);

        host.Step();

        var safe = host.Find("ConfettiCanvas/SafeArea")!;
        Assert.Equal(new Vector2(minX, minY), safe.Rect!.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), safe.Rect.AnchorMax);
        Assert.Equal(new Vector2(x + (w / 2), y + (h / 2)), UiLayout.CanvasCentre(safe));
    }
}
