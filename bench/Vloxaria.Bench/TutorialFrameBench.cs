using Vloxaria.Desktop.Host;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.State;
using Vloxaria.Game.Tutorial;

namespace Vloxaria.Bench;

/// <summary>
/// Rendered frames of a first start with the tutorial's dark overlay lit round the record button against the same
/// scene with the overlay hidden, in alternating blocks. Needs a display (xvfb-run on a server).
/// </summary>
public static class TutorialFrameBench
{
    public static void Run(int frames) => BenchWindow.Run("tutorial", runner => Measure(runner, frames));

    private static void Measure(DesktopRunner runner, int frames)
    {
        runner.Services.Store.DeleteKey(SaveKeys.tutoClearFlag);
        runner.LoadScene(VloxariaGame.MainSceneName);
        runner.RunFrames(120);
        runner.WaitForPictures();

        // The intro's last line read: the overlay points at the record button.
        var tuto = TutorialManager.instance!;
        tuto.NextOKFlag = true;
        tuto.TutoGoNext();
        var wrap = tuto.TutoWrap!;
        var (lit, plain) = BenchTimings.Alternate(runner, frames, wrap.SetActive);
        Console.WriteLine("first start, the tutorial's overlay hidden");
        Console.WriteLine(plain.Summary());
        Console.WriteLine("first start, the dark overlay with its hole at the record button, the arrow and the bubble");
        Console.WriteLine(lit.Summary());
        Console.WriteLine(lit.CompareTo(plain));
    }
}
