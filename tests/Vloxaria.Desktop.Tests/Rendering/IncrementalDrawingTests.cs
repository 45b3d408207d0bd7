/*
 * Plays real scenes in a window to check that redrawing only the damaged part of a frame leaves
 * the same picture as drawing it whole. One test walks the game through taps, dragging, panels,
 * zoom and a resize; another counts damage and replayed commands in a small still scene; the third
 * moves something under an opaque list. They let the scene load and settle before measuring.
 * Visible finds the component to act on, and CanvasCentre gives the point at which to aim the
 * pointer.
 */
using System.Numerics;
using System.Runtime.ExceptionServices;
using Raylib_cs;
using Vloxaria.Desktop.Tests.Services;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Image = Vloxaria.Engine.Ui.Image;

namespace Vloxaria.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class IncrementalDrawingTests
{
    private const string StillScene = "Still";

    [DisplayFact]
    public void Drawing_only_what_changed_gives_the_pixels_of_a_full_redraw()
    {
        using var game = PlayedGame.Open();
        var runner = game.Runner;
        runner.RunFrames(90);
        // Pictures still loading would change the screen by themselves in the middle of a later
        // step.
        runner.WaitForPictures();
        game.Frames(20, "idle room");

        GameDataManager.instance!.CreateLevelNum = 5;
        var create = CreateManager.instance!;
        // The level and both choices are set before StartCreate, so that composing starts with
        // them in place.
        create.SelectInspiID[0] = 0;
        create.SelectInspiID[1] = 0;
        create.StartCreate();
        for (int i = 0; i < 6; i++)
        {
            create.CreateEffect();
            game.Frames(4, "composing with taps");
        }

        create.CreateNewSales("A sale", 3);
        ConfettiManager.instance?.StartConfetti();
        game.Frames(30, "a sale counting up under confetti");

        // Picks the first visible label that reads 0 or starts with a dollar sign. It is then made
        // much longer and much shorter, since a shrinking text must also clear the pixels it no
        // longer covers.
        var coins = Visible<Label>(runner.Scenes, l => l.Text == "0" || l.Text.StartsWith('$'));
        coins.Text = "1,234,567,890";
        game.Frames(2, "a label made longer");
        coins.Text = "7";
        game.Frames(2, "a label made shorter");

        // The canvas is 1920 high, so a centre below 1600 picks a button near the bottom edge.
        var button = Visible<Button>(runner.Scenes, b => CanvasCentre(b.Node).Y > 1600);
        game.Pointer = CanvasCentre(button.Node);
        game.PointerHeld = true;
        game.Frames(3, "a button held down");
        Assert.True(button.IsPressed);
        // Moves away while still held, so leaving the button and letting go are drawn as separate
        // changes.
        game.Pointer = new Vector2(540, 900);
        game.Frames(2, "the pointer leaving the button");
        game.PointerHeld = false;
        game.Frames(2, "the pointer let go");

        ShopManager.instance!.ShowShopPanel(ShopType.Room);
        game.Frames(20, "a panel opening");
        var list = ShopManager.instance.ShopPanelScrollRect!;
        for (int i = 0; i < 12; i++)
        {
            // Six drags of -40 followed by six of 40, so the list is drawn moving in both
            // directions.
            list.Drag(i < 6 ? -40 : 40, 1f / 60f);
            game.Frames(1, "a list dragged");
        }

        ShopManager.instance.HideShopPanel(withAnim: true);
        game.Frames(30, "a panel fading and closing");

        game.Pointer = new Vector2(540, 800);
        game.PointerHeld = true;
        game.Frames(1, "a drag starting in the room");
        for (int i = 0; i < 8; i++)
        {
            // Eight steps of 12 by 4 move the pointer 96 by 32 in total, one frame each, so the
            // room is drawn at each stage of the drag.
            game.Pointer += new Vector2(12, 4);
            game.Frames(1, "the room dragged");
        }

        game.PointerHeld = false;
        game.Wheel = 1;
        game.Frames(3, "the room zoomed");
        // The wheel is set back to zero so that the following frames show the room without further
        // wheel input.
        game.Wheel = 0;
        game.Frames(5, "the room after the zoom");

        var picture = runner.Services.Pictures!.Load(TestPng.Encode(40, 30, 200, 40, 90))!;
        // Swaps the picture of an image that is already showing, near the top of the canvas, so
        // the change comes from the new id alone.
        Visible<Image>(runner.Scenes, i => i.PictureId != null && CanvasCentre(i.Node).Y < 300).PictureId = picture.Id;
        game.Frames(3, "a downloaded picture arriving");

        // The new size arrives with the events polled at the end of a frame: the next one draws for it.
        Raylib.SetWindowSize(600, 1000);
        runner.Frame();
        game.Frames(4, "the window resized");
        Assert.Equal(600, Raylib.GetScreenWidth());
    }

    [DisplayFact]
    public void A_frame_where_nothing_changed_draws_nothing_and_one_that_changed_only_its_damage()
    {
        // Filled in by the scene's build callback, which runs before the square is first moved
        // below.
        Node mover = null!;
        using var game = PlayedGame.Open(StillScene, scenes => scenes.Register(StillScene, scene => mover = BuildStill(scene)));
        var runner = game.Runner;
        runner.RunFrames(3);
        runner.WaitForPictures();
        game.Frames(2, "settling");

        // Read after settling, so the frames that loaded the scene are not counted.
        int shown = runner.FramesShown;
        for (int i = 0; i < 5; i++)
        {
            runner.Frame();
            Assert.True(runner.Renderer.Damage.IsEmpty, "a still frame damages nothing");
            Assert.Equal(0, runner.Renderer.CommandsReplayed);
        }

        // Five still frames may put at most one more on screen; the upper bound leaves room for a
        // single late one.
        Assert.InRange(runner.FramesShown - shown, 0, 1);

        mover.LocalPosition += new Vector3(30, 0, 0);
        runner.Frame();
        var damage = runner.Renderer.Damage;
        Assert.Equal(1, damage.Length);
        float window = Raylib.GetScreenWidth() * Raylib.GetScreenHeight();
        // The square is 100 by 100 and moves 30, so its old and new places together span about 130
        // by 100 of a 1080 by 1920 canvas, under 1 %. The limit of a twentieth leaves room for
        // rounding while still failing on a full redraw.
        Assert.InRange(damage[0].Width * damage[0].Height, 1, window / 20);

        // The backdrop and the square meet the damage; the bars and the label far above do not.
        Assert.Equal(2, runner.Renderer.CommandsReplayed);
        game.AssertSameAsFullRedraw("the square moved");
    }

    [DisplayFact]
    public void What_moves_in_the_room_under_the_opaque_shop_list_draws_nothing()
    {
        // A thread of its own: the controllers' instances are per thread, and no other test's game may stand in for this one's.
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                MovingUnderTheShopList();
            }
            catch (Exception e)
            {
                // An exception escaping a thread would end the whole test process, so it is kept
                // here and thrown again after Join with its stack trace intact.
                failure = ExceptionDispatchInfo.Capture(e);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    private static void MovingUnderTheShopList()
    {
        using var game = PlayedGame.Open();
        var runner = game.Runner;
        runner.RunFrames(90);
        runner.WaitForPictures();
        // Makes sure the manager reached through the static instance belongs to the game opened
        // here, not to another one.
        Assert.Same(runner.Scenes.Active, ShopManager.instance!.Scene);
        ShopManager.instance.ShowShopPanel(ShopType.Room);
        game.Frames(10, "the shop list coming in");

        // Its fade takes a while of real time, however fast the frames come.
        double shown = Raylib.GetTime() + 1.5;
        while (Raylib.GetTime() < shown)
        {
            runner.RunFrames(10);
        }

        // The room's own motion is held, so only the creator, wholly under the list, moves.
        Visible<RoomAmbience>(runner.Scenes, _ => true).enabled = false;
        game.Frames(2, "the room held");
        var player = runner.Scenes.Active.FindNode("Player")!.Find("Body")!;
        for (int i = 0; i < 5; i++)
        {
            // Moves before each frame, so empty damage shows that the cover hid a real change and
            // not that nothing happened.
            player.LocalPosition += new Vector3(0.05f, 0.05f, 0);
            runner.Frame();
            Assert.True(runner.Renderer.Damage.IsEmpty, "the creator under the list damages nothing: " + string.Join(", ", runner.Renderer.Damage.ToArray()));
            Assert.Equal(0, runner.Renderer.CommandsReplayed);
            game.AssertSameAsFullRedraw($"the creator moved under the list, frame {i + 1}");
        }
    }

    /// <summary>
    /// Nodes are drawn in the order they are made: the backdrop first, then the square, then the
    /// label near the top, clear of the square's path. Returns the square, the one node the test
    /// moves.
    /// </summary>
    private static Node BuildStill(Scene scene)
    {
        var canvas = scene.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        var back = scene.CreateNode("Back", canvas);
        back.AddComponent<RectTransform>().Stretch();
        back.AddComponent<Image>().Colour = new Rgba(210, 190, 160);
        var mover = scene.CreateNode("Square", canvas);
        mover.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(100, 100));
        mover.AddComponent<Image>().Colour = new Rgba(90, 60, 140);
        var text = scene.CreateNode("Text", canvas);
        text.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.1f), new Vector2(600, 120));
        var label = text.AddComponent<Label>();
        label.Text = "Still";
        label.Outline = new TextOutline();
        return mover;
    }

    /// <summary>
    /// Takes the middle of the node's own rectangle and carries it through the world matrix, so the
    /// result is in the canvas units that game.Pointer uses.
    /// </summary>
    private static Vector2 CanvasCentre(Node node)
    {
        var (min, size) = UiLayout.LocalRect(node);
        return Vector2.Transform(min + (size / 2f), node.WorldMatrix());
    }

    /// <summary>
    /// Searches the active scene root by root and returns the first match whose node is active
    /// together with its parents. First throws when nothing matches, which stops the test at the
    /// step that needed it.
    /// </summary>
    private static T Visible<T>(SceneManager scenes, Func<T, bool> wanted)
        where T : Component
    {
        var found = new List<T>();
        foreach (var root in scenes.Active.Roots)
        {
            root.GetComponentsInChildren(found);
        }

        return found.First(c => c.Node.ActiveInHierarchy && wanted(c));
    }
}
