/*
 * Runs the started game without input and watches the room's idle motion: the creator's breath,
 * the cat's tail and blink, and the garland's glow. Each test takes the nodes by path, advances
 * the host and compares the values read before and after. Motion is judged by changed values, its
 * rate by the number of frames on which they change.
 */
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Art;
using Vloxaria.Game.Room;

namespace Vloxaria.Game.Tests.Room;

public sealed class RoomAmbienceTests
{
    [Fact]
    public void The_idle_room_is_never_frozen_and_the_creator_breathes_on_the_stool()
    {
        var host = TestGame.Start();
        var player = host.Find("Player/Body")!;
        var tail = host.Find("Cat/CatTail")!;
        var lights = host.FindComponent<SpriteRenderer>("GarlandGlowA")!;
        var cat = host.FindComponent<SpriteRenderer>("Cat")!;
        var ambience = host.FindComponent<RoomAmbience>("RoomAmbience")!;
        // The body's scale works about its centre, so the lower edge is the centre less half the
        // scaled height. It stays put only if the position moves along with the breath.
        float Bottom() => player.LocalPosition.Y - (player.LocalScale.Y * ambience.PlayerHeight / 2);
        float rest = Bottom();

        var before = (player.LocalScale.Y, tail.LocalRotation, lights.Colour.A);
        host.Advance(2);
        var after = (player.LocalScale.Y, tail.LocalRotation, lights.Colour.A);

        Assert.NotEqual(before.Item1, after.Item1);
        Assert.NotEqual(before.Item2, after.Item2);
        Assert.NotEqual(before.Item3, after.Item3);
        Assert.Equal(rest, Bottom(), 4);

        // Within one round of blinks the cat closes its eyes, briefly, and opens them again.
        int closed = 0;
        // 480 frames are 8 s at 60 fps; the limits allow the eyes to be shut for 3 to 60 of them,
        // at most one second in all.
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            host.Step();
            closed += cat.PictureId == ArtIds.CatBlink ? 1 : 0;
        }

        Assert.InRange(closed, 3, 60);
        Assert.True(Math.Abs(tail.LocalRotation) <= ambience.TailDegrees);
    }

    [Fact]
    public void The_idle_motion_steps_twenty_times_a_second_and_the_breath_ten_so_most_frames_at_60_fps_are_still()
    {
        var host = TestGame.Start();
        var tail = host.Find("Cat/CatTail")!;
        var lights = host.FindComponent<SpriteRenderer>("GarlandGlowA")!;
        var player = host.Find("Player/Body")!;
        host.Advance(1);

        int moved = 0, breathed = 0;
        var last = (tail.LocalRotation, lights.Colour.A);
        float lastBreath = player.LocalScale.Y;
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            var now = (tail.LocalRotation, lights.Colour.A);
            // A change of tail or glow counts once per frame, so both must step on the same
            // frames: 20 steps each on separate frames would count about 40 and fail.
            moved += now != last ? 1 : 0;
            breathed += player.LocalScale.Y != lastBreath ? 1 : 0;
            last = now;
            lastBreath = player.LocalScale.Y;
        }

        Assert.InRange(moved, 18, 22);
        Assert.InRange(breathed, 8, 12);
    }

    [Fact]
    public void The_room_stands_still_while_the_game_is_paused()
    {
        var host = TestGame.Start();
        var tail = host.Find("Cat/CatTail")!;
        host.Advance(1);
        host.Scene.Manager.Time.timeScale = 0;
        float held = tail.LocalRotation;

        host.Advance(1);

        // The comparison is exact, so even a single small step of the tail during the pause fails.
        Assert.Equal(held, tail.LocalRotation);
    }
}
