using Vloxaria.Desktop.Host;
using Vloxaria.Game.Room;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Bench;

/// <summary>
/// Rendered frames of the furnished last apartment with a bubble up, and of its open shop list of 16 rows standing
/// and being dragged, against today's first apartment with nothing bought, in one window of one size. The main scene is
/// loaded again over the store for each case, and the cases take turns. Needs a display (run it under xvfb-run).
/// </summary>
public static class RoomFrameBench
{
    private const int Rounds = 5;
    private const int WarmFrames = 60;

    // The list moves this far a frame, turning every 40 frames, as a finger dragging it up and down.
    private const float DragPixels = 24;
    private const int DragTurnFrames = 40;
    private const int SweepFrames = 30;

    // A player's idle room has a bubble up for this long of every comment interval.
    private const float BubbleSeconds = ShowRoomManager.FukidashiShowSeconds;

    private enum Case
    {
        FirstEmpty,
        LastFurnished,
        LastShopStill,
        LastShopDragged,
    }

    public static void Run(int frames) => BenchWindow.Run("rooms", runner => Measure(runner, frames));

    private static void Measure(DesktopRunner runner, int frames)
    {
        runner.RunFrames(WarmFrames);
        runner.WaitForPictures();

        var cases = Enum.GetValues<Case>();
        var runs = new List<FrameTimings>[cases.Length];
        for (int c = 0; c < cases.Length; c++)
        {
            runs[c] = new List<FrameTimings>();
        }

        // A first round lets the runtime settle; it is not counted.
        for (int round = -1; round < Rounds; round++)
        {
            foreach (var c in cases)
            {
                Enter(runner, c);
                var timings = c switch
                {
                    Case.LastShopDragged => Drag(runner, frames),
                    Case.FirstEmpty => AsPlayerSees(runner, frames),
                    _ => runner.MeasureFrames(frames),
                };
                if (round >= 0)
                {
                    runs[(int)c].Add(timings);
                }
            }
        }

        var first = BenchTimings.Join(runs[(int)Case.FirstEmpty]);
        var last = BenchTimings.Join(runs[(int)Case.LastFurnished]);
        var still = BenchTimings.Join(runs[(int)Case.LastShopStill]);
        var shop = BenchTimings.Join(runs[(int)Case.LastShopDragged]);
        Console.WriteLine($"window 540x960, {Rounds} rounds of {frames} frames per case, taking turns");
        Console.WriteLine($"apartment 0 as a new player has it, idle, a bubble up in {BubbleSeconds:F0} s of every {ShowRoomManager.CommentInterval:F0} as in play");
        Console.WriteLine(first.Summary());
        Console.WriteLine("apartment 3 with every item and boost object, a bubble up");
        Console.WriteLine(last.Summary());
        Console.WriteLine(last.CompareTo(first));
        Console.WriteLine("apartment 3's shop list of 16 rows open, still");
        Console.WriteLine(still.Summary());
        Console.WriteLine(still.CompareTo(first));
        Console.WriteLine("apartment 3's shop list of 16 rows open and dragged");
        Console.WriteLine(shop.Summary());
        Console.WriteLine(shop.CompareTo(first));
        Console.WriteLine("dragged against still");
        Console.WriteLine(shop.CompareTo(still));
    }

    // The store is set as a save of that case would be, and the main scene built anew over it.
    private static void Enter(DesktopRunner runner, Case c)
    {
        var store = runner.Services.Store;
        store.DeleteAll();
        BenchSave.PastTheTutorial(store);
        if (c != Case.FirstEmpty)
        {
            for (int i = 0; i < ProductCatalogue.Rows.Length; i++)
            {
                store.SetInt(SaveKeys.PurchasedFlagNum(i), 1);
            }

            store.SetInt(SaveKeys.CURRENT_ROOM, 3);
        }

        runner.LoadScene(VloxariaGame.MainSceneName);
        runner.RunFrames(2);

        // The idle bubble comes and goes on its own clock; each case holds it as measured.
        var room = ShowRoomManager.instance!;
        room.CommentDelta = float.MinValue;
        room.HideFukidashi();
        if (c == Case.LastFurnished)
        {
            room.ShowFukidashiComment(Longest(room.NormalCommentEn));
        }
        else if (c is Case.LastShopStill or Case.LastShopDragged)
        {
            ShopManager.instance!.ShowShopPanel(ShopType.Room);
        }

        runner.RunFrames(WarmFrames);
        runner.WaitForPictures();
    }

    // The same share of the frames with a bubble up as a player's idle room has.
    private static FrameTimings AsPlayerSees(DesktopRunner runner, int frames)
    {
        var room = ShowRoomManager.instance!;
        int bubbled = (int)MathF.Round(frames * BubbleSeconds / ShowRoomManager.CommentInterval);
        room.ShowFukidashiComment(Longest(room.NormalCommentEn));
        runner.RunFrames(WarmFrames);
        var up = runner.MeasureFrames(bubbled);
        room.HideFukidashi();
        runner.RunFrames(WarmFrames);
        var down = runner.MeasureFrames(frames - bubbled);
        return FrameTimings.Join([up, down]);
    }

    private static FrameTimings Drag(DesktopRunner runner, int frames)
    {
        var scroll = ShopManager.instance!.ShopPanelScrollRect!;

        // Every row is laid out once, as a first look down the list would, before the frames are counted.
        for (int k = 0; k <= SweepFrames; k++)
        {
            scroll.NormalizedPosition = 1f - ((float)k / SweepFrames);
            runner.RunFrames(1);
        }

        scroll.NormalizedPosition = 1f;
        var cpu = new double[frames];
        var whole = new double[frames];
        var allocated = new long[frames];
        float step = -DragPixels;
        for (int i = 0; i < frames; i++)
        {
            if (i % DragTurnFrames == 0)
            {
                step = -step;
            }

            // What the pointer's drag does to the list each frame.
            scroll.Drag(-step, 1f / 60f);
            var one = runner.MeasureFrames(1);
            cpu[i] = one.CpuMilliseconds[0];
            whole[i] = one.FrameMilliseconds[0];
            allocated[i] = one.AllocatedBytes[0];
        }

        return new FrameTimings(cpu, whole, allocated);
    }

    private static string Longest(string[] comments)
    {
        string longest = comments[0];
        foreach (string comment in comments)
        {
            if (comment.Length > longest.Length)
            {
                longest = comment;
            }
        }

        return longest;
    }
}
