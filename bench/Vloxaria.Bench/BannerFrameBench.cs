using Vloxaria.Desktop.Host;
using Vloxaria.Game.Ads;

namespace Vloxaria.Bench;

/// <summary>
/// Rendered frames of the idle main scene with the house banner up against the same scene with it hidden, in
/// alternating blocks so that a drift of the machine falls on both. Needs a display (xvfb-run on a server).
/// </summary>
public static class BannerFrameBench
{
    private const int Blocks = 12;

    public static void Run(int frames) => BenchWindow.Run("banner", runner => Measure(runner, frames));

    private static void Measure(DesktopRunner runner, int frames)
    {
        runner.RunFrames(120);
        var ads = AdServiceManager.Instance!;
        var with = new List<FrameTimings>();
        var without = new List<FrameTimings>();
        int block = Math.Max(1, frames / Blocks);
        for (int i = 0; i < Blocks; i++)
        {
            ads.ShowBanner();
            runner.RunFrames(10);
            with.Add(runner.MeasureFrames(block));
            ads.HideBanner();
            runner.RunFrames(10);
            without.Add(runner.MeasureFrames(block));
        }

        var banner = BenchTimings.Join(with);
        var plain = BenchTimings.Join(without);
        Console.WriteLine("idle main scene without the banner");
        Console.WriteLine(plain.Summary());
        Console.WriteLine("idle main scene with the banner");
        Console.WriteLine(banner.Summary());
        Console.WriteLine(banner.CompareTo(plain));
    }
}
