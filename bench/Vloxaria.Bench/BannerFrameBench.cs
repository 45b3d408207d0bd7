using Vloxaria.Desktop.Host;
using Vloxaria.Game.Ads;

namespace Vloxaria.Bench;

/// <summary>
/// Rendered frames of the idle main scene with the house banner up against the same scene with it hidden, in
/// alternating blocks so that a drift of the machine falls on both. Needs a display (xvfb-run on a server).
/// </summary>
public static class BannerFrameBench
{
    public static void Run(int frames) => BenchWindow.Run("banner", runner => Measure(runner, frames));

    private static void Measure(DesktopRunner runner, int frames)
    {
        runner.RunFrames(120);
        var ads = AdServiceManager.Instance!;
        var (banner, plain) = BenchTimings.Alternate(runner, frames, shown =>
        {
            if (shown)
            {
                ads.ShowBanner();
            }
            else
            {
                ads.HideBanner();
            }
        });
        Console.WriteLine("idle main scene without the banner");
        Console.WriteLine(plain.Summary());
        Console.WriteLine("idle main scene with the banner");
        Console.WriteLine(banner.Summary());
        Console.WriteLine(banner.CompareTo(plain));
    }
}
