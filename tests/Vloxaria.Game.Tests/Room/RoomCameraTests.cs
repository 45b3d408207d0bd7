/*
 * Drives the room's camera through simulated fingers and wheel and checks where it ends and how
 * far it zooms. Each test starts a game, takes the camera through MainCamera, which also confirms
 * the starting view, then sends input with Drag, Pinch or the host's own calls. Room state such as
 * the zoom lock and the blocking flag is read from the static ShowRoomManager.instance, so a game
 * must be started first. Shown works out the part of the view that is free of header and footer,
 * which the bounds tests measure against.
 */
using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Room;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Room;

public sealed class RoomCameraTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Read anew at each use, so it gives the manager of the game now running; before a start there
    /// is none to give.
    /// </summary>
    private static ShowRoomManager Room => ShowRoomManager.instance!;

    /// <summary>
    /// The pan is 0.0077 world units a pixel: 60 pixels give -0.462 sideways. Screen Y grows
    /// downwards, so a drag of -40 in Y moves the camera by -0.308.
    /// </summary>
    [Theory]
    [InlineData(100, 0, -0.77f, 0)]
    [InlineData(-100, 0, 0.77f, 0)]
    [InlineData(0, 100, 0, 0.77f)]
    [InlineData(60, -40, -0.462f, -0.308f)]
    public void A_drag_moves_the_camera_against_the_finger_so_the_room_follows_it(float dx, float dy, float x, float y)
    {
        var host = TestGame.Start();
        var camera = MainCamera(host);
        camera.OrthographicSize = 2;

        Drag(host, RoomPoint, RoomPoint + new Vector2(dx, dy));

        AssertAt(new Vector3(x, y, -10), camera.Node.Position);
    }

    [Fact]
    public void The_pan_is_measured_from_the_drags_start_so_a_wandering_finger_adds_no_drift()
    {
        var host = TestGame.Start();
        var camera = MainCamera(host);
        camera.OrthographicSize = 2;

        host.Press(RoomPoint);
        // The finger swings up to 80 pixels sideways and 60 along Y. Only its last offset of 50
        // pixels from the press may count, and 50 * 0.0077 is 0.385.
        for (int i = 1; i <= 30; i++)
        {
            host.Hold(RoomPoint + new Vector2(MathF.Sin(i) * 80, i * 2));
        }

        host.Hold(RoomPoint + new Vector2(50, 0));
        host.Release();
        AssertAt(new Vector3(-0.385f, 0, -10), camera.Node.Position);

        // The next drag starts from where this one left the camera.
        Drag(host, RoomPoint, RoomPoint + new Vector2(50, 0));
        AssertAt(new Vector3(-0.77f, 0, -10), camera.Node.Position);
    }

    // From a size of 2: closing fingers zoom out, up to the scene's first view; spreading ones zoom in, down to a tenth.
    [Theory]
    [InlineData(300, 200, 4)]
    [InlineData(300, 100, 5)]
    [InlineData(200, 1000, 0.1f)]
    [InlineData(400, 400, 2)]
    [InlineData(250, 300, 1)]
    public void A_pinch_zooms_by_the_change_of_the_fingers_distance_between_a_tenth_and_the_first_view(float from, float to, float size)
    {
        var host = TestGame.Start();
        var camera = MainCamera(host);
        camera.OrthographicSize = 2;

        Pinch(host, from, to);

        Assert.Equal(size, camera.OrthographicSize, 4);
        AssertAt(new Vector3(0, 0, -10), camera.Node.Position);
    }

    [Fact]
    public void A_perspective_camera_pinches_its_field_of_view_within_its_bounds()
    {
        var host = TestGame.Start();
        var camera = MainCamera(host);
        camera.Orthographic = false;

        Pinch(host, 10000, 0);
        Assert.Equal(179.9f, camera.FieldOfView, 3);

        // This pinch begins at distance 0, where the one before ended, so putting the fingers down
        // adds no change of its own.
        Pinch(host, 0, 20000);
        Assert.Equal(0.1f, camera.FieldOfView, 3);
        // The orthographic size must keep its first value, since the pinch acts on the field of
        // view in this mode.
        Assert.Equal(5, camera.OrthographicSize);
    }

    /// <summary>
    /// One notch changes the size by 0.5, as much as 25 pixels of pinch, and a positive one zooms
    /// in. Forty notches would pass the bounds by far and stop at 0.1 or 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(-1, 2.5f)]
    [InlineData(2, 1f)]
    [InlineData(40, 0.1f)]
    [InlineData(-40, 5f)]
    public void A_wheel_notch_zooms_as_a_pinch_of_a_fixed_distance(float notches, float size)
    {
        var host = TestGame.Start();
        var camera = MainCamera(host);
        camera.OrthographicSize = 2;

        host.Wheel(RoomPoint, notches);

        Assert.Equal(size, camera.OrthographicSize, 4);
    }

    [Fact]
    public void After_a_pinch_the_remaining_finger_pans_only_after_three_tenths_of_a_second_and_from_where_it_then_is()
    {
        var host = TestGame.Start();
        var camera = MainCamera(host);
        var a = RoomPoint;
        var b = RoomPoint + new Vector2(300, 0);
        host.Touch(a, b);
        // The second touch changes the distance, which zooms and sets the lock; the size is kept
        // to show later that one finger no longer alters it.
        host.Touch(a, b + new Vector2(100, 0));
        float size = camera.OrthographicSize;
        Assert.True(Room.CamMoveIsLocked);

        // One finger lifted: the other moves, the camera stands, for 0.3 s of frames.
        var finger = a;
        // 17 frames are about 0.283 s, just short of the 0.3 s lock. The two frames with a resting
        // finger after the checks bring it to about 0.317 s.
        for (int i = 0; i < 17; i++)
        {
            finger += new Vector2(10, 0);
            host.Touch(finger);
        }

        AssertAt(new Vector3(0, 0, -10), camera.Node.Position);
        Assert.True(Room.CamMoveIsLocked);

        host.Touch(finger);
        host.Touch(finger);
        Assert.False(Room.CamMoveIsLocked);
        Assert.Equal(0, Room.CamMoveLockTimer);

        // The pan resumes from the finger's place now, without a leap for the way it went while locked.
        host.Touch(finger + new Vector2(100, 0));
        // The finger went 170 pixels while locked. Measured from its first place the pan would be
        // 270 pixels, about -2.08; only the last 100 count, giving -0.77.
        AssertAt(new Vector3(-0.77f, 0, -10), camera.Node.Position);
        Assert.Equal(size, camera.OrthographicSize);
    }

    [Fact]
    public void While_a_panel_covers_the_room_nothing_moves_and_a_held_drag_resumes_from_where_the_camera_stands()
    {
        var host = TestGame.Start();
        var camera = MainCamera(host);
        camera.OrthographicSize = 2;
        Drag(host, RoomPoint, RoomPoint + new Vector2(100, 0));

        Room.ScreenTapNGFlag = true;
        Drag(host, RoomPoint, RoomPoint + new Vector2(-300, 200));
        Pinch(host, 300, 100);
        host.Wheel(RoomPoint, 3);
        AssertAt(new Vector3(-0.77f, 0, -10), camera.Node.Position);
        Assert.Equal(2, camera.OrthographicSize);
        // The blocked pinch must not set the lock either, or panning would stay held back after
        // the panel closes.
        Assert.False(Room.CamMoveIsLocked);

        // A finger went down while blocked and is still held when the panel goes.
        host.Press(RoomPoint + new Vector2(-200, 0));
        host.Hold(RoomPoint + new Vector2(-400, 0));
        Room.ScreenTapNGFlag = false;
        // The first unblocked frame only takes the finger's present place as the new start, so the
        // 200 pixels moved under the panel are dropped.
        host.Hold(RoomPoint + new Vector2(-400, 0));
        AssertAt(new Vector3(-0.77f, 0, -10), camera.Node.Position);

        // 100 pixels to the left from that new start move the camera by +0.77, from -0.77 back to
        // 0.
        host.Hold(RoomPoint + new Vector2(-500, 0));
        AssertAt(new Vector3(0, 0, -10), camera.Node.Position);
    }

    [Fact]
    public void The_lock_timer_stands_still_while_a_panel_covers_the_room()
    {
        var host = TestGame.Start();
        Pinch(host, 300, 200);
        host.Release();
        Room.ScreenTapNGFlag = true;
        // The lock is already set when the panel comes, so a full second, over three times its
        // length, would clear it if the timer went on.
        float counted = Room.CamMoveLockTimer;
        host.Advance(1);

        Assert.True(Room.CamMoveIsLocked);
        Assert.Equal(counted, Room.CamMoveLockTimer);
    }

    [Fact]
    public void MoveCameraTo_glides_over_the_target_in_six_tenths_of_a_second_easing_out()
    {
        var host = TestGame.Start();
        var camera = MainCamera(host);
        // The narrow view leaves the camera free to reach the target before the room's bounds stop
        // it.
        camera.OrthographicSize = 1;
        var target = host.Scene.CreateNode("Target");
        target.LocalPosition = new Vector3(2, -1, 0);

        Room.MoveCameraTo(target);
        host.Advance(0.3f);
        // Half of the time at even speed would put the camera at X = 1; easing out has it past 1.8
        // already.
        Assert.InRange(camera.Node.Position.X, 1.8f, 1.99f);

        host.Advance(0.3f);
        // Only X and Y follow the target. Z stays at -10, although the target lies at 0.
        AssertAt(new Vector3(2, -1, -10), camera.Node.Position);
    }

    [Fact]
    public void The_view_between_header_and_footer_never_shows_past_the_room_and_the_first_view_which_is_also_the_widest_zoom()
    {
        var host = TestGame.Start();
        var camera = MainCamera(host);
        var room = Room.RoomObj!.Position;
        float roomLeft = room.X - Room.RoomHalfSize.X;
        float roomRight = room.X + Room.RoomHalfSize.X;
        var (firstMin, firstMax) = Shown(camera);
        // Upwards and downwards the limit is the farther of the room's edge and the first view's,
        // so the starting view itself is within bounds even where it reaches past the room.
        float top = Math.Max(firstMax.Y, room.Y + Room.RoomHalfSize.Y);
        float bottom = Math.Min(firstMin.Y, room.Y - Room.RoomHalfSize.Y);

        // At the first zoom the view goes as far as the room's wall sideways, and down only to the first view's bottom.
        Drag(host, RoomPoint, RoomPoint + new Vector2(300, -200));
        // The size is already at its widest, so these notches must leave both the zoom and the
        // bounded position as they are.
        host.Wheel(RoomPoint, -3);
        Assert.Equal(5, camera.OrthographicSize);
        Assert.Equal((roomLeft, bottom), (Shown(camera).Min.X, Shown(camera).Min.Y), Near);

        // Zoomed in, the view's edge stops on the room's left edge and on the top.
        camera.OrthographicSize = 2;
        // 5000 pixels ask for 38.5 units each way, far more than the room allows, so the camera
        // ends on its bounds.
        Drag(host, RoomPoint, RoomPoint + new Vector2(5000, 5000));
        Assert.Equal((roomLeft, top), (Shown(camera).Min.X, Shown(camera).Max.Y), Near);

        // Zooming out by the edge brings the view back over the room, and a glide never takes it past.
        host.Wheel(RoomPoint, -1);
        Assert.Equal(2.5f, camera.OrthographicSize, 3);
        Assert.Equal((roomLeft, top), (Shown(camera).Min.X, Shown(camera).Max.Y), Near);
        var far = host.Scene.CreateNode("Far");
        far.LocalPosition = new Vector3(40, -40, 0);
        Room.MoveCameraTo(far);
        // 0.7 s outlasts the glide of 0.6 s, so the camera has come to rest at the corner.
        host.Advance(0.7f);
        Assert.Equal((roomRight, bottom), (Shown(camera).Max.X, Shown(camera).Min.Y), Near);
    }

    /// <summary>
    /// Each pair is an apartment's index and a zoom. All four are tried at the widest view, and the
    /// last one closer in as well, where the camera has to travel farther.
    /// </summary>
    public static TheoryData<int, float> RoomsAndZooms => new() { { 0, 5 }, { 1, 5 }, { 2, 5 }, { 3, 5 }, { 3, 2.5f }, { 3, 0.8f } };

    [Theory]
    [MemberData(nameof(RoomsAndZooms))]
    public void Every_part_of_every_apartment_can_be_brought_into_view_above_the_footer(int apartment, float zoom)
    {
        var host = TestGame.Start("en-US", s => Vloxaria.Game.Tests.Shop.ShopSave.MovedTo(s, apartment));
        var camera = MainCamera(host);
        var layout = Vloxaria.Game.Art.ApartmentLayout.Rooms[apartment];
        camera.OrthographicSize = zoom;
        var target = host.Scene.CreateNode("Target");

        // The backdrop's corners and every piece's, the pool's and the bronze statue's at the floor's front edge among them.
        var boxes = layout.Slots.Concat(layout.Boosts).Select(slot => (slot.Centre, slot.Size)).Append((layout.Centre, layout.Size));
        foreach (var (centre, size) in boxes)
        {
            foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(-1, 1), new Vector2(1, -1), new Vector2(1, 1) })
            {
                // The corner's signs times half the size give the offset from the centre: (-1, 1)
                // on a size of (4, 2) is (-2, 1).
                var point = centre + (corner * size / 2);
                target.LocalPosition = new Vector3(point, 0);
                Room.MoveCameraTo(target);
                host.Advance(0.7f);
                var (min, max) = Shown(camera);
                // The point need not be in the middle, since the bounds may stop the camera short
                // of it; it only has to lie in the uncovered part of the view.
                Assert.True(
                    point.X >= min.X - 0.001f && point.X <= max.X + 0.001f && point.Y >= min.Y - 0.001f && point.Y <= max.Y + 0.001f,
                    $"apartment {apartment} at size {zoom}: {point} is outside the view between header and footer, {min} to {max}");
            }
        }
    }

    /// <summary>
    /// Call this before any input or change of zoom: it asserts the starting position and the size
    /// of 5, on which the numbers in the tests rest.
    /// </summary>
    private static Camera MainCamera(HeadlessHost host)
    {
        var camera = Camera.Main(host.Scene)!;
        Assert.Same(camera, Room._camera);
        AssertAt(new Vector3(0, 0, -10), camera.Node.Position);
        Assert.Equal(5, camera.OrthographicSize);
        return camera;
    }

    private static void Drag(HeadlessHost host, Vector2 from, Vector2 to)
    {
        host.Press(from);
        // Four holds at a quarter, half, three quarters and all of the way make the drag a
        // movement over several frames, and the last one lands exactly on the end.
        for (int i = 1; i <= 4; i++)
        {
            host.Hold(Vector2.Lerp(from, to, i / 4f));
        }

        host.Release();
    }

    // Two fingers on a line through the room, first at <paramref name="from"/> pixels apart, then at <paramref name="to"/>.
    private static void Pinch(HeadlessHost host, float from, float to)
    {
        host.Touch(RoomPoint, RoomPoint + new Vector2(from, 0));
        host.Touch(RoomPoint, RoomPoint + new Vector2(to, 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Past_the_backdrops_edge_the_view_shows_the_floor_colour_of_the_apartment_lived_in(int apartment)
    {
        var host = TestGame.Start("en-US", s => Vloxaria.Game.Tests.Shop.ShopSave.MovedTo(s, apartment));

        Assert.Equal(Vloxaria.Game.Art.Palette.Apartments[apartment].FloorDark, MainCamera(host).Background);
    }

    /// <summary>
    /// Tuples compare exactly by default, which rounding in the bounds would fail. This comparer
    /// has no hash function, so it serves for equality checks but not for hashed collections.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Near = EqualityComparer<(float, float)>.Create((a, b) =>
        MathF.Abs(a.Item1 - b.Item1) < 0.001f && MathF.Abs(a.Item2 - b.Item2) < 0.001f);

    // The part of the view the header and the footer leave to the room.
    internal static (Vector2 Min, Vector2 Max) Shown(Camera camera)
    {
        var at = camera.Node.Position;
        var half = camera.ViewHalfSize;
        float ppu = camera.PixelsPerUnit;
        return (new Vector2(at.X - half.X, at.Y - half.Y + (Room.FooterInset / ppu)), new Vector2(at.X + half.X, at.Y + half.Y - (Room.HeaderInset / ppu)));
    }

    private static void AssertAt(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }
}
