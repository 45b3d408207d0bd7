/*
 * Checks how the scale at which pictures are drawn follows from window and camera: Shown gives the
 * scales of interface and room, and For rounds a scale up to a power of two between 1/16 and 1.
 */
using System.Numerics;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Desktop.Tests.Art;

public sealed class PictureScaleTests
{
    [Theory]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.51f, 1f)]
    [InlineData(0.2f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(0f, 1f / 16f)]
    [InlineData(float.NaN, 1f / 16f)]
    public void Pictures_are_drawn_at_the_power_of_two_at_or_above_their_shown_scale_and_never_above_their_size(float shown, float scale) =>
        Assert.Equal(scale, PictureScale.For(shown));

    [Fact]
    public void The_room_is_shown_larger_as_the_camera_zooms_in_and_never_smaller_than_the_canvas()
    {
        var box = new Letterbox(0.4f, Vector2.Zero);

        Assert.Equal((0.4f, 0.4f), PictureScale.Shown(box, 1f, new Camera()));
        // 0.4 x 2 = 0.8 for both, and size 2.5 doubles the room once more to 1.6. Size 10 would
        // shrink it, but it stays at 0.4.
        Assert.Equal((0.8f, 1.6f), PictureScale.Shown(box, 2f, new Camera { OrthographicSize = 2.5f }));
        Assert.Equal((0.4f, 0.4f), PictureScale.Shown(box, 1f, new Camera { OrthographicSize = 10f }));
        Assert.Equal((0.4f, 0.4f), PictureScale.Shown(box, 1f, null));
    }
}
