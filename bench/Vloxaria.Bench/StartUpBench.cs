using Vloxaria.Desktop.Art;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Bench;

/// <summary>
/// The game's own program started in fresh processes, against an empty window of the same size, the floor of the
/// platform, all in turns. Each start of the game waits for the first frame of the main scene: in English over a save
/// with nothing in it and over one where every catalogue row is bought and the player lives in the last apartment, in
/// Japanese and in Chinese over the first, all with a warm picture cache (a folder of the bench's own, filled by an
/// uncounted first turn), and in English with a cold one (emptied before each start). Wall time runs from the spawn to
/// the line of that frame, and for the pictures to the line that the batch after the first frame is in, so every
/// picture a start shows is; CPU is the process's own at the first frame; peak memory is the process's most resident
/// memory at that line and a few seconds later, so what is put off past the first frame counts too. A one-frame
/// screenshot run is timed from the spawn to its exit, against the empty window's one-frame run. Needs a display (run
/// it under xvfb-run on a server).
/// </summary>
public static class StartUpBench
{
    private const string Window = "540x960";

    // Long enough for the work put off past the first frame to have run.
    private static readonly TimeSpan PeakHold = TimeSpan.FromSeconds(3);

    // Only a backstop should the bench itself be stopped: each start is ended once its peak is read.
    private static readonly string[] Backstop = ["--frames", "3600"];

    private static readonly string PicturesInLine = $"of {PictureTextures.SoonBatchName} ready";

    private static readonly (string Name, string Language, bool Everything, bool Cold)[] Cases =
    [
        ("English, empty save, warm", "en", false, false),
        ("English, everything, warm", "en", true, false),
        ("Japanese, warm", "ja", false, false),
        ("Chinese, warm", "zh", false, false),
        ("English, cold", "en", false, true),
    ];

    private static readonly (string Name, string Language, bool Cold)[] OneFrameCases =
    [
        ("English, warm", "en", false),
        ("Japanese, warm", "ja", false),
        ("Chinese, warm", "zh", false),
        ("English, cold", "en", true),
    ];

    /// <param name="programs">Folders of other builds of the game to start in the same turns, for a before and after; this build comes first.</param>
    public static void Run(int runs, IReadOnlyList<string> programs)
    {
        string root = Path.Combine(Path.GetTempPath(), "vloxaria-bench-start-" + Guid.NewGuid().ToString("N"));
        string[] builds = [AppContext.BaseDirectory, .. programs];
        try
        {
            var figures = new List<StartFigures>[builds.Length, Cases.Length];
            var exits = new List<double>[builds.Length, OneFrameCases.Length];
            var floor = new List<StartFigures>();
            var floorExits = new List<double>();
            for (int b = 0; b < builds.Length; b++)
            {
                for (int c = 0; c < Cases.Length; c++)
                {
                    figures[b, c] = [];
                }

                for (int c = 0; c < OneFrameCases.Length; c++)
                {
                    exits[b, c] = [];
                }
            }

            for (int i = -1; i < runs; i++)
            {
                // The first turn writes the settings, fills the disk caches and the warm picture caches; it is not counted.
                var empty = Start(ChildRun.Empty(["--window", Window, "--seconds", "60"]));
                double emptyExit;
                using (var child = ChildRun.Empty(["--window", Window, "--frames", "1"]))
                {
                    emptyExit = child.WaitForExit();
                }

                if (i >= 0)
                {
                    floor.Add(empty);
                    floorExits.Add(emptyExit);
                }

                for (int b = 0; b < builds.Length; b++)
                {
                    for (int c = 0; c < Cases.Length; c++)
                    {
                        var (_, language, everything, cold) = Cases[c];
                        string data = SaveFolder(root, b, c);
                        WriteSave(data, everything);
                        var game = Start(ChildRun.Game(builds[b], ["--data-dir", data, "--window", Window, "--lang", language, .. Backstop], CacheFolder(root, b, cold), PicturesInLine));
                        if (i >= 0)
                        {
                            figures[b, c].Add(game);
                        }
                    }

                    for (int c = 0; c < OneFrameCases.Length; c++)
                    {
                        var (_, language, cold) = OneFrameCases[c];
                        string data = Path.Combine(root, $"build{b}-frame{c}");
                        WriteSave(data, everything: false);
                        string shot = Path.Combine(root, "shot.png");
                        using var child = ChildRun.Game(builds[b], ["--data-dir", data, "--window", Window, "--lang", language, "--screenshot", shot, "--frames", "1"], CacheFolder(root, b, cold));
                        double exit = child.WaitForExit();
                        if (i >= 0)
                        {
                            exits[b, c].Add(exit);
                        }
                    }
                }
            }

            var floorMedian = StartFigures.MedianOf(floor);
            double floorExit = Median.Of(floorExits);
            Console.WriteLine($"start-up, window {Window}, medians of {runs} starts each, taking turns; wall from the spawn to the first frame of the main scene");
            Console.WriteLine($"(pictures: to the line that every picture a start shows is in); peak is the most resident memory (VmHWM) at the first frame, then {PeakHold.TotalSeconds:F0} s after it");
            Console.WriteLine($"empty window (the floor):      {floorMedian}; one frame, spawn to exit {floorExit,4:F0} ms");
            var medians = new StartFigures[builds.Length, Cases.Length];
            for (int b = 0; b < builds.Length; b++)
            {
                Console.WriteLine(b == 0 ? "this build" : $"the build in {builds[b]}");
                for (int c = 0; c < Cases.Length; c++)
                {
                    medians[b, c] = StartFigures.MedianOf(figures[b, c]);
                    Console.WriteLine($"  {Cases[c].Name + ":",-28} {medians[b, c]}");
                    Console.WriteLine($"  {"",-28} to the empty window: {medians[b, c].RatioTo(floorMedian)}");
                }

                Console.WriteLine($"  ratio full to empty save:    {medians[b, 1].RatioTo(medians[b, 0])}");
                for (int c = 0; c < OneFrameCases.Length; c++)
                {
                    double exit = Median.Of(exits[b, c]);
                    Console.WriteLine($"  one-frame screenshot run, {OneFrameCases[c].Name + ":",-16} spawn to exit {exit,4:F0} ms, {exit / floorExit:F2} of the empty window's");
                }
            }

            for (int b = 1; b < builds.Length; b++)
            {
                Console.WriteLine($"this build to the build in {builds[b]}:");
                for (int c = 0; c < Cases.Length; c++)
                {
                    Console.WriteLine($"  {Cases[c].Name + ":",-28} {medians[0, c].RatioTo(medians[b, c])}");
                }

                for (int c = 0; c < OneFrameCases.Length; c++)
                {
                    Console.WriteLine($"  one-frame run, {OneFrameCases[c].Name + ":",-16} {Median.Of(exits[0, c]) / Median.Of(exits[b, c]):F2}");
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

    // Each build keeps its own, as their keys may differ; a cold one is emptied before each start.
    private static string CacheFolder(string root, int build, bool cold)
    {
        string folder = Path.Combine(root, $"build{build}-{(cold ? "cold" : "warm")}-cache");
        if (cold && Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        return folder;
    }

    private static StartFigures Start(ChildRun child)
    {
        using (child)
        {
            child.WaitForFirstFrame();
            Thread.Sleep(PeakHold);
            return new StartFigures(child.FirstFrameWall, child.FirstFrameCpu, child.FirstFramePeak, child.PeakMebibytes(), child.LaterLineWall);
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
