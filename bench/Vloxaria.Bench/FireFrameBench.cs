using Vloxaria.Desktop.Host;
using Vloxaria.Game.Coffee;
using Vloxaria.Game.Composing;

namespace Vloxaria.Bench;

/// <summary>
/// Rendered frames of composing with taps against the same during the coffee bonus: the fire round the creator,
/// on the creator's head and the fiery cat, a coffee drifting and the bonus notes. Needs a display.
/// </summary>
public static class FireFrameBench
{
    public static void Run(int frames) => BenchWindow.Run("fire", runner => Measure(runner, frames));

    // Blocks of frames without and with the bonus take turns, so that whatever else the machine does falls on both alike.
    private const int Block = 60;

    private static void Measure(DesktopRunner runner, int frames)
    {
        runner.RunFrames(120);
        BonusMoment.Begin(withGiftPanel: false);
        var create = CreateManager.instance!;
        while (create.BonusFlagNum == 0)
        {
            runner.RunFrames(1);
        }

        runner.RunFrames(120);
        runner.WaitForPictures();
        var composing = new Samples(frames);
        var bonus = new Samples(frames);
        for (int done = 0; done < frames; done += Block)
        {
            int n = Math.Min(Block, frames - done);
            SetBonus(false);
            BusyMoment.Tapping(runner, composing, n);
            SetBonus(true);
            BusyMoment.Tapping(runner, bonus, n);
        }

        Console.WriteLine("composing with taps");
        Console.WriteLine(composing.Timings().Summary());
        Console.WriteLine("the coffee bonus: fire, a coffee drifting and taps");
        Console.WriteLine(bonus.Timings().Summary());
        Console.WriteLine(bonus.Timings().CompareTo(composing.Timings()));
    }

    // The bonus as the player sees it, or plain composing: the fire, the bonus notes and the coffee come and go together.
    private static void SetBonus(bool on)
    {
        var create = CreateManager.instance!;
        create.BonusFlagNum = on ? 1 : 0;
        create.ShowBonusFireFx(on);
        CoffeeController.instance!.Node.SetActive(on);
    }
}
