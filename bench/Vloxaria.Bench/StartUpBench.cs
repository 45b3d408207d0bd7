using Vloxaria.Engine.Platform;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Bench;

/// <summary>
/// The game's own program started in a fresh process until the first frame of the main scene, in English over a save
/// with nothing in it and over one where every catalogue row is bought and the player lives in the last apartment, and
/// in Japanese over the first; against an empty window of the same size, the floor of the platform. Wall time runs from
/// the spawn to the line of that frame; CPU is the process's own at that line; peak memory is the process's most
/// resident memory at that line and a few seconds later, so what is put off past the first frame counts too. All take
/// turns. Needs a display (run it under xvfb-run on a server).
/// </summary>
public static class StartUpBench
{
    private const string Window = "540x960";

    // Long enough for the work put off past the first frame to have run.
    private static readonly TimeSpan PeakHold = TimeSpan.FromSeconds(3);

    // Only a backstop should the bench itself be stopped: each start is ended once its peak is read.
    private static readonly string[] Backstop = ["--frames", "3600"];

    private static readonly (string Name, string Language, bool Everything)[] Cases =
    [
        ("English, empty save", "en", false),
        ("English, everything bought", "en", true),
        ("Japanese, empty save", "ja", false),
    ];

    /// <param name="programs">Folders of other builds of the game to start in the same turns, for a before and after; this build comes first.</param>
    public static void Run(int runs, IReadOnlyList<string> programs)
    {
        string root = Path.Combine(Path.GetTempPath(), "vloxaria-bench-start-" + Guid.NewGuid().ToString("N"));
        string[] builds = [AppContext.BaseDirectory, .. programs];
        try
        {
            var figures = new List<StartFigures>[builds.Length, Cases.Length];
            var floor = new List<StartFigures>();
            for (int b = 0; b < builds.Length; b++)
            {
                for (int c = 0; c < Cases.Length; c++)
                {
                    figures[b, c] = [];
                }
            }

            for (int i = -1; i < runs; i++)
            {
                // The first turn writes the settings and fills the disk caches; it is not counted.
                var empty = Start(ChildRun.Empty(["--window", Window, "--seconds", "60"]));
                if (i >= 0)
                {
                    floor.Add(empty);
                }

                for (int b = 0; b < builds.Length; b++)
                {
                    for (int c = 0; c < Cases.Length; c++)
                    {
                        WriteSave(SaveFolder(root, b, c), Cases[c].Everything);
                        var game = Start(ChildRun.Game(builds[b], ["--data-dir", SaveFolder(root, b, c), "--window", Window, "--lang", Cases[c].Language, .. Backstop]));
                        if (i >= 0)
                        {
                            figures[b, c].Add(game);
                        }
                    }
                }
            }

            var floorMedian = StartFigures.MedianOf(floor);
            Console.WriteLine($"start-up to the first frame of the main scene, window {Window}, medians of {runs} starts each, taking turns;");
            Console.WriteLine($"peak is the most resident memory (VmHWM) at the first frame, then {PeakHold.TotalSeconds:F0} s after it");
            Console.WriteLine($"empty window (the floor):        {floorMedian}");
            var medians = new StartFigures[builds.Length, Cases.Length];
            for (int b = 0; b < builds.Length; b++)
            {
                Console.WriteLine(b == 0 ? "this build" : $"the build in {builds[b]}");
                for (int c = 0; c < Cases.Length; c++)
                {
                    medians[b, c] = StartFigures.MedianOf(figures[b, c]);
                    Console.WriteLine($"  {Cases[c].Name + ":",-30} {medians[b, c]}; to the empty window: {medians[b, c].RatioTo(floorMedian)}");
                }

                Console.WriteLine($"  ratio full to empty save:      {medians[b, 1].RatioTo(medians[b, 0])}");
            }

            for (int b = 1; b < builds.Length; b++)
            {
                Console.WriteLine($"this build to the build in {builds[b]}:");
                for (int c = 0; c < Cases.Length; c++)
                {
                    Console.WriteLine($"  {Cases[c].Name + ":",-30} {medians[0, c].RatioTo(medians[b, c])}");
                }
            }

            Console.WriteLine($"  {LastPictureLine(SaveFolder(root, 0, 1))}");
        }
        finally
        {
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }

    private static string SaveFolder(string root, int build, int @case) => Path.Combine(root, $"build{build}-case{@case}");

    private static StartFigures Start(ChildRun child)
    {
        using (child)
        {
            child.WaitForFirstFrame();
            Thread.Sleep(PeakHold);
            return new StartFigures(child.FirstFrameWall, child.FirstFrameCpu, child.FirstFramePeak, child.PeakMebibytes());
        }
    }

    // Anew before each start, so no start meets what the seconds of play before it left; through the game's own store.
    private static void WriteSave(string folder, bool everything) => BenchSave.WriteAnew(folder, everything ? BuyEverything : null);

    private static void BuyEverything(SaveStore store)
    {
        for (int i = 0; i < ProductCatalogue.Rows.Length; i++)
        {
            store.SetInt(SaveKeys.PurchasedFlagNum(i), 1);
        }

        store.SetInt(SaveKeys.CURRENT_ROOM, 3);
    }

    private static string LastPictureLine(string folder)
    {
        foreach (string line in File.ReadLines(Path.Combine(folder, "vloxaria.log")).Reverse())
        {
            if (line.Contains("Pictures", StringComparison.Ordinal))
            {
                return line;
            }
        }

        return "";
    }
}
