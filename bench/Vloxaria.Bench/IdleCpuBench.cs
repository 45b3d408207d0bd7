namespace Vloxaria.Bench;

/// <summary>
/// The CPU a visible idle main room costs: the game over a returning player's save, at its own settings (vsync as it
/// sets it, 60 fps), against the empty window at 60 fps, each in a process of its own, in turns. The whole process's
/// CPU is counted over the same stretch of each, from a while after the first frame, so start-up is not. Needs a
/// display (run it under xvfb-run on a server).
/// </summary>
public static class IdleCpuBench
{
    private const string Window = "540x960";

    /// <param name="programs">Folders of other builds of the game to run in the same turns, for a before and after; this build comes first.</param>
    public static void Run(int runs, IReadOnlyList<string> programs)
    {
        string root = Path.Combine(Path.GetTempPath(), "vloxaria-bench-idle-" + Guid.NewGuid().ToString("N"));
        string[] builds = [AppContext.BaseDirectory, .. programs];
        try
        {
            var games = new double[builds.Length][];
            for (int b = 0; b < builds.Length; b++)
            {
                games[b] = new double[runs];
            }

            var floor = new double[runs];
            for (int i = 0; i < runs; i++)
            {
                floor[i] = ChildRun.Empty(["--window", Window, "--fps", "60", "--seconds", "60"]).CoresUsed();
                for (int b = 0; b < builds.Length; b++)
                {
                    string folder = Path.Combine(root, "build" + b);
                    BenchSave.WriteAnew(folder);
                    games[b][i] = ChildRun.Game(builds[b], ["--data-dir", folder, "--window", Window, "--lang", "en", "--frames", "3600"]).CoresUsed();
                }
            }

            double empty = Median.Of(floor);
            Console.WriteLine($"CPU of the whole process while the idle main room is visible, window {Window}, {ChildRun.Measured.TotalSeconds:F0} s from {ChildRun.Settle.TotalSeconds:F0} s after the first frame,");
            Console.WriteLine($"medians of {runs} runs each, taking turns, in cores (1.00 is one core busy throughout)");
            Console.WriteLine($"empty window at 60 fps (the floor):  {empty:F2}");
            for (int b = 0; b < builds.Length; b++)
            {
                double game = Median.Of(games[b]);
                string name = b == 0 ? "this build" : $"the build in {builds[b]}";
                Console.WriteLine($"{name}: {game:F2}; to the empty window {game / empty:F2}");
            }

            for (int b = 1; b < builds.Length; b++)
            {
                Console.WriteLine($"this build to the build in {builds[b]}: {Median.Of(games[0]) / Median.Of(games[b]):F2}");
            }
        }
        finally
        {
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }

}
