using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Vloxaria.Desktop.Host;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Bench;

/// <summary>
/// The game's own program started in a fresh process until the first frame of the main scene, over a save with
/// nothing in it and over one where every catalogue row is bought and the player lives in the last apartment.
/// Wall time runs from the spawn to the log line of that frame; CPU is the process's own at that line. The two saves
/// take turns. Needs a display (run it under xvfb-run on a server).
/// </summary>
public static partial class StartUpBench
{
    private const string Window = "540x960";

    /// <param name="programs">Folders of other builds of the game to start in the same turns, for a before and after; this build comes first.</param>
    public static void Run(int runs, IReadOnlyList<string> programs)
    {
        string root = Path.Combine(Path.GetTempPath(), "vloxaria-bench-start-" + Guid.NewGuid().ToString("N"));
        string empty = Path.Combine(root, "empty");
        string full = Path.Combine(root, "full");
        string[] builds = [AppContext.BaseDirectory, .. programs];
        try
        {
            WriteSave(empty, everything: false);
            WriteSave(full, everything: true);
            var figures = new (double Wall, double Cpu)[builds.Length, 2, runs];
            for (int i = -1; i < runs; i++)
            {
                for (int b = 0; b < builds.Length; b++)
                {
                    // The first turn writes the settings and fills the disk cache; it is not counted.
                    var e = Start(builds[b], empty);
                    var f = Start(builds[b], full);
                    if (i >= 0)
                    {
                        figures[b, 0, i] = e;
                        figures[b, 1, i] = f;
                    }
                }
            }

            Console.WriteLine($"start-up to the first frame of the main scene, window {Window}, medians of {runs} starts each, taking turns");
            for (int b = 0; b < builds.Length; b++)
            {
                var (ew, ec) = Medians(figures, b, 0, runs);
                var (fw, fc) = Medians(figures, b, 1, runs);
                Console.WriteLine(b == 0 ? "this build" : $"the build in {builds[b]}");
                Console.WriteLine($"  empty save:           wall {ew:F0} ms, cpu {ec:F0} ms");
                Console.WriteLine($"  everything bought:    wall {fw:F0} ms, cpu {fc:F0} ms");
                Console.WriteLine($"  ratio full to empty:  wall {fw / ew:F2}, cpu {fc / ec:F2}");
                if (b > 0)
                {
                    var (tw, tc) = Medians(figures, 0, 1, runs);
                    Console.WriteLine($"  this build's everything bought to this one's empty save: wall {tw / ew:F2}, cpu {tc / ec:F2}");
                }
            }

            Console.WriteLine($"  {LastPictureLine(full)}");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static (double Wall, double Cpu) Medians((double Wall, double Cpu)[,,] figures, int build, int save, int runs)
    {
        var wall = new double[runs];
        var cpu = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            (wall[i], cpu[i]) = figures[build, save, i];
        }

        return (Median(wall), Median(cpu));
    }

    // Through the game's own store, as the game would have written it.
    private static void WriteSave(string folder, bool everything) => BenchSave.WritePastTheTutorial(folder, everything ? BuyEverything : null);

    private static void BuyEverything(SaveStore store)
    {
        for (int i = 0; i < ProductCatalogue.Rows.Length; i++)
        {
            store.SetInt(SaveKeys.PurchasedFlagNum(i), 1);
        }

        store.SetInt(SaveKeys.CURRENT_ROOM, 3);
    }

    private static (double Wall, double Cpu) Start(string program, string folder)
    {
        var info = new ProcessStartInfo(Path.Combine(program, "Vloxaria.Desktop"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (string arg in new[] { "--data-dir", folder, "--window", Window, "--lang", "en", "--frames", "3" })
        {
            info.ArgumentList.Add(arg);
        }

        long start = Stopwatch.GetTimestamp();
        using var child = Process.Start(info)!;
        child.OutputDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        double wall = double.NaN, cpu = double.NaN;
        while (child.StandardError.ReadLine() is { } line)
        {
            if (double.IsNaN(wall) && line.Contains(DesktopRunner.FirstFrameLine, StringComparison.Ordinal))
            {
                wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                cpu = double.Parse(CpuOf().Match(line).Groups[1].Value, CultureInfo.InvariantCulture);
            }
        }

        child.WaitForExit();
        if (double.IsNaN(wall))
        {
            throw new InvalidOperationException($"The game in {folder} never showed the main scene (exit code {child.ExitCode}).");
        }

        return (wall, cpu);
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

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    [GeneratedRegex(@"(\d+) ms of CPU")]
    private static partial Regex CpuOf();
}
