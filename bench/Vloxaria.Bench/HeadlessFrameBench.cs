using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Room;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tutorial;

namespace Vloxaria.Bench;

/// <summary>
/// Steps the main scene headless and reports time and managed allocation per frame: idle, in the busy moment
/// with a real tap on the room every few frames, in the furnished last apartment idle with its speech bubbles, and
/// with its shop list open and dragged.
/// </summary>
public static class HeadlessFrameBench
{
    // Frames of a busy round: the sales runs last 21 s; only the frames while they count up are counted, not
    // the two seconds that start them nor the second in which they end.
    private const int RoundFrames = 1200;
    private const int RoundWarmFrames = 120;
    private const int RoundCountedFrames = 1020;

    private static readonly Vector2 RoomPoint = new(540, 1000);

    public static void Run(int frames)
    {
        var host = new HeadlessHost(VloxariaGame.Install, "ja-JP", seed: 1);
        BenchSave.PastTheTutorial(host.Store);
        host.Store.Save();
        host.LoadScene(VloxariaGame.TitleSceneName);

        // Warm up: the first frames start the scene and fill caches.
        host.Advance(5f);
        Report($"headless main scene, idle, {frames} frames", Idle(host, frames));

        // Nobody reads the log here, as in a player's game; a first round fills the pools and caches.
        host.Log.IsEnabled = false;
        Busy(host, RoundCountedFrames);
        Report($"composing with a tap every {BusyMoment.TapEveryFrames} frames, five sales and confetti, {frames} frames", Busy(host, frames));

        var furnished = new HeadlessHost(VloxariaGame.Install, "en-US", seed: 1);
        BenchSave.PastTheTutorial(furnished.Store);
        for (int i = 0; i < ProductCatalogue.Rows.Length; i++)
        {
            furnished.Store.SetInt(SaveKeys.PurchasedFlagNum(i), 1);
        }

        furnished.Store.SetInt(SaveKeys.CURRENT_ROOM, 3);
        furnished.LoadScene(VloxariaGame.TitleSceneName);
        furnished.Log.IsEnabled = false;
        furnished.Advance(20f);
        var bubbles = Idle(furnished, frames, out int shown);
        Report($"apartment 3 furnished, idle, {shown} speech bubbles shown, {frames} frames", bubbles);

        ShopManager.instance!.ShowShopPanel(ShopType.Room);
        furnished.Advance(1f);
        Dragged(furnished, frames / 10);
        Report($"apartment 3's shop list of {ShopManager.instance.ShopBtns.Count} rows open and dragged up and down, {frames} frames", Dragged(furnished, frames));

        var bonus = new HeadlessHost(VloxariaGame.Install, "ja-JP", seed: 1);
        BenchSave.PastTheTutorial(bonus.Store);
        bonus.LoadScene(VloxariaGame.TitleSceneName);
        bonus.Advance(1f);
        bonus.Log.IsEnabled = false;
        BonusMoment.Begin(withGiftPanel: true);
        Taps(bonus, 600);
        bonus.Audio.ClearOneShots();
        Report($"the coffee bonus: fire, a coffee drifting, a tap every {BusyMoment.TapEveryFrames} frames and the gift's countdown on its panel, {frames} frames", Taps(bonus, frames));

        // A first start: the tutorial's bubble types a long line, begun again whenever it stands complete.
        var first = new HeadlessHost(VloxariaGame.Install, "en-US", seed: 1);
        first.LoadScene(VloxariaGame.TitleSceneName);
        first.Log.IsEnabled = false;
        first.Advance(1f);
        Typing(first, frames);
        Report($"a tutorial line typing in its bubble, {frames} frames", Typing(first, frames));
    }

    private static (double[] Times, long Allocated, int Allocating) Typing(HeadlessHost host, int frames)
    {
        var text = TextController.instance!;
        TextController.sentences = [string.Concat(Enumerable.Repeat("Let\u2019s tap the screen to complete it faster. ", 4))];
        var tally = new FrameTally(frames);
        for (int i = 0; i < frames; i++)
        {
            if (text.IsDisplayComplete())
            {
                text.currentSentenceNum = 0;
                text.PushText();
            }

            tally.Begin();
            host.Step(1f / 60f);
            tally.End(i);
        }

        return tally.Result;
    }

    // Steady frames with a tap on the room every few. Composing is set back before the bonus taps can finish it, and the
    // sounds they play are forgotten now and then, so their list never grows.
    private static (double[] Times, long Allocated, int Allocating) Taps(HeadlessHost host, int frames)
    {
        var tally = new FrameTally(frames);
        for (int i = 0; i < frames; i++)
        {
            if (i % 40 == 0)
            {
                CreateManager.instance!.TimeDelta = 0;
            }

            if (i % 600 == 0)
            {
                host.Audio.ClearOneShots();
            }

            tally.Begin();
            TapFrame(host, i);
            tally.End(i);
        }

        return tally.Result;
    }

    private static (double[] Times, long Allocated, int Allocating) Idle(HeadlessHost host, int frames) => Idle(host, frames, out _);

    // Idle frames, counting the speech bubbles that come up among them.
    private static (double[] Times, long Allocated, int Allocating) Idle(HeadlessHost host, int frames, out int bubbles)
    {
        var tally = new FrameTally(frames);
        var bubble = ShowRoomManager.instance!.Fukidashi!;
        bool was = bubble.ActiveSelf;
        bubbles = 0;
        for (int i = 0; i < frames; i++)
        {
            tally.Begin();
            host.Step(1f / 60f);
            tally.End(i);
            bubbles += bubble.ActiveSelf && !was ? 1 : 0;
            was = bubble.ActiveSelf;
        }

        return tally.Result;
    }

    // A finger on the list moving it up and down, turning every 40 frames, through the real pointer path.
    private static (double[] Times, long Allocated, int Allocating) Dragged(HeadlessHost host, int frames)
    {
        var scroll = ShopManager.instance!.ShopPanelScrollRect!;
        var centre = UiLayout.CanvasCentre(scroll.Node);
        var tally = new FrameTally(frames);
        float y = centre.Y;
        float dy = -24;
        host.Press(new Vector2(centre.X, y));
        for (int i = 0; i < frames; i++)
        {
            if (i > 0 && i % 40 == 0)
            {
                dy = -dy;
            }

            y += dy;
            tally.Begin();
            host.Hold(new Vector2(centre.X, y));
            tally.End(i);
        }

        host.Release();
        return tally.Result;
    }

    // Rounds of the busy moment, each begun anew as the last sales run ends; only the frames after a round's start count.
    private static (double[] Times, long Allocated, int Allocating) Busy(HeadlessHost host, int frames)
    {
        var tally = new FrameTally(frames);
        int measured = 0;
        var create = CreateManager.instance!;
        for (int frame = 0; measured < frames; frame++)
        {
            int inRound = frame % RoundFrames;
            if (inRound == 0)
            {
                // Composing goes on for the whole run, as the taps would otherwise finish it; the sounds a round
                // plays are forgotten before the next, so their list has room and never grows in a measured frame.
                BusyMoment.Begin();
                create.TimeDelta = 0;
                host.Audio.ClearOneShots();
            }

            tally.Begin();
            TapFrame(host, inRound);
            tally.End(inRound >= RoundWarmFrames && inRound < RoundWarmFrames + RoundCountedFrames ? measured++ : -1);
        }

        return tally.Result;
    }

    // Frame i of a run with a tap every few frames: the press, the release, then frames without.
    private static void TapFrame(HeadlessHost host, int i)
    {
        switch (i % BusyMoment.TapEveryFrames)
        {
            case 0:
                host.Press(RoomPoint);
                break;
            case 1:
                host.Release();
                break;
            default:
                host.Step();
                break;
        }
    }

    private static void Report(string title, (double[] Times, long Allocated, int Allocating) run)
    {
        var (times, allocated, allocating) = run;
        Array.Sort(times);
        Console.WriteLine(title);
        Console.WriteLine($"  p50 {Percentile(times, 0.50):F4} ms   p99 {Percentile(times, 0.99):F4} ms");
        Console.WriteLine($"  allocated {allocated / (double)times.Length:F1} bytes per frame ({allocated} bytes in all, in {allocating} of the frames)");
    }

    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
}
