/*
 * Measures how start-up and list dragging grow with the number of stored videos. Run prints the
 * whole report: first start-up times come from child processes, which re-enter Run through its
 * "cold" branch and print one number, while the warm figures are taken in the calling process.
 * StartUp and ScrollFrame both begin with Host, which seeds a save before it loads the title
 * scene. Warm-up passes go ahead of the counted rounds, and the report uses medians so that one
 * slow round does not move it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.State;

namespace Vloxaria.Bench;

/// <summary>
/// What a long released-video list costs, headless: start-up to the first frame of the main scene with 0
/// and with 10,000 stored videos, and a frame of dragging the open list with 10 and with 10,000 videos.
/// </summary>
public static class ReleasedListBench
{
    private const int Many = 10000;
    private const int Few = 10;
    private const int StartRounds = 20;
    private const int ScrollFrames = 3000;
    private const int ColdRuns = 5;
    private const int Rounds = 5;

    /// <summary>"list" runs every measure; "list cold N" is one first start-up in a fresh process, for the others.</summary>
    public static void Run(string[] args)
    {
        if (args.Length > 2 && args[1] == "cold")
        {
            // MedianOfProcesses parses this from the last line of the output, so nothing may be
            // printed after it. The invariant culture on both sides keeps the decimal point the
            // same whatever the machine's locale.
            Console.WriteLine(ColdStartUp(int.Parse(args[2], CultureInfo.InvariantCulture)).ToString("R", CultureInfo.InvariantCulture));
            return;
        }

        double coldEmpty = MedianOfProcesses(0);
        double coldFull = MedianOfProcesses(Many);

        // Two passes let the runtime finish optimising the code; then rounds of each case take turns.
        for (int pass = 0; pass < 2; pass++)
        {
            StartUp(0, out _);
            StartUp(Many, out _);
            ScrollFrame(Few, sweep: false);
            ScrollFrame(Many, sweep: true);
            // The pause leaves the runtime's background compilation time to put the optimised code
            // in place before the next pass.
            Thread.Sleep(300);
        }

        var empty = new double[Rounds];
        var emptyStore = new double[Rounds];
        var full = new double[Rounds];
        var fullStore = new double[Rounds];
        var few = new FrameFigures[Rounds];
        var many = new FrameFigures[Rounds];
        var through = new FrameFigures[Rounds];
        for (int r = 0; r < Rounds; r++)
        {
            empty[r] = StartUp(0, out emptyStore[r]);
            full[r] = StartUp(Many, out fullStore[r]);
            few[r] = ScrollFrame(Few, sweep: false);
            many[r] = ScrollFrame(Many, sweep: false);
            through[r] = ScrollFrame(Many, sweep: true);
        }

        double e = Median(empty), es = Median(emptyStore), f = Median(full), fs = Median(fullStore);
        var fewMid = MedianRound(few);
        var manyMid = MedianRound(many);
        var throughMid = MedianRound(through);
        Console.WriteLine($"released-video list, headless (medians of {Rounds} rounds)");
        Console.WriteLine($"  first start-up in a fresh process, median of {ColdRuns}: 0 videos {coldEmpty:F1} ms, {Many} videos {coldFull:F1} ms, ratio {coldFull / coldEmpty:F2}");
        Console.WriteLine($"  start-up to the first frame, warm: 0 videos {e:F3} ms, {Many} videos {f:F3} ms, ratio {f / e:F2}");
        // Seed writes four records per video, so 10,000 videos make 40,000 keys.
        Console.WriteLine($"    of which loading the store: {es:F3} ms and {fs:F3} ms ({4 * Many} record keys)");
        // The store load is timed apart from the start-up, so this is a difference of two medians
        // and an estimate, not a span that was clocked itself.
        Console.WriteLine($"    without the store load: {e - es:F3} ms and {f - fs:F3} ms, ratio {(f - fs) / (e - es):F2}");
        Console.WriteLine($"  a frame of dragging the open list up and down, {ScrollFrames} frames:");
        Console.WriteLine($"    {Few} videos: {fewMid}");
        Console.WriteLine($"    {Many} videos: {manyMid}");
        Console.WriteLine($"    ratio of medians {manyMid.Median / fewMid.Median:F2}, of means {manyMid.Mean / fewMid.Mean:F2}");
        Console.WriteLine($"  dragging down through the {Many} videos without stopping: {throughMid}");
        Console.WriteLine($"    ratio to {Few} videos: of medians {throughMid.Median / fewMid.Median:F2}, of means {throughMid.Mean / fewMid.Mean:F2}");
    }

    // The round whose median frame is the middle one.
    private static FrameFigures MedianRound(FrameFigures[] rounds)
    {
        // Sorting a copy leaves the caller's rounds in the order they ran. A whole round is
        // picked, so the median, mean and allocation printed together come from the same run.
        var sorted = (FrameFigures[])rounds.Clone();
        Array.Sort(sorted, static (a, b) => a.Median.CompareTo(b.Median));
        return sorted[sorted.Length / 2];
    }

    private static HeadlessHost Host(int videos)
    {
        var host = new HeadlessHost(VloxariaGame.Install, "en-US", seed: 1);
        Seed(host.Store, videos);
        host.LoadScene(VloxariaGame.TitleSceneName);
        host.Step();
        host.Step();
        return host;
    }

    // The save is written first; what is timed is the boot of a fresh scene manager over it and the first frames.
    private static double ColdStartUp(int videos)
    {
        var host = new HeadlessHost(VloxariaGame.Install, "en-US", seed: 1);
        Seed(host.Store, videos);
        // The clock starts after the host is built and seeded, and covers the scene load as well
        // as the restart. In a fresh process that includes compiling the code on its first use,
        // which the warm StartUp leaves out.
        long start = Stopwatch.GetTimestamp();
        host.LoadScene(VloxariaGame.TitleSceneName);
        host.Restart();
        host.Step();
        host.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double MedianOfProcesses(int videos)
    {
        var times = new double[ColdRuns];
        for (int i = 0; i < ColdRuns; i++)
        {
            var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            {
                // Under the dotnet host the process path names the host and not the bench, so the
                // assembly has to be the first argument, ahead of "list".
                info.ArgumentList.Add(typeof(ReleasedListBench).Assembly.Location);
            }

            foreach (string arg in new[] { "list", "cold", videos.ToString(CultureInfo.InvariantCulture) })
            {
                info.ArgumentList.Add(arg);
            }

            using var child = Process.Start(info)!;
            // The output is read to its end before waiting; the other way round, a child that
            // filled the pipe would block while this process waited for it to exit.
            string output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            times[i] = double.Parse(output.Trim().Split('\n')[^1], CultureInfo.InvariantCulture);
        }

        return Median(times);
    }

    // A restart reloads the store from the durable copy and loads the title scene, which opens the main scene.
    private static double StartUp(int videos, out double storeLoad)
    {
        var host = Host(videos);
        var times = new double[StartRounds];
        var loads = new double[StartRounds];
        // Rounds -5 to -1 run in full but are not stored, so 25 restarts give 20 samples.
        for (int round = -5; round < StartRounds; round++)
        {
            // The last round's scenes are dropped and collected before the clock starts, so their
            // clean-up is not charged to this round.
            host.Scenes.UnloadAll();
            GC.Collect();
            long start = Stopwatch.GetTimestamp();
            host.Restart();
            host.Step();
            host.Step();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            start = Stopwatch.GetTimestamp();
            // A second store is built over the same backend and thrown away, only to time the load
            // by itself; it falls outside the start-up time taken above.
            _ = new SaveStore(host.Backend);
            double load = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (round >= 0)
            {
                times[round] = ms;
                loads[round] = load;
            }
        }

        storeLoad = Median(loads);
        return Median(times);
    }

    /// <summary>
    /// Times one held-pointer frame at a time over the open list. Without sweep the pointer goes
    /// back and forth over the same stretch; with it, each stroke goes the same way and the list
    /// keeps moving on.
    /// </summary>
    private static FrameFigures ScrollFrame(int videos, bool sweep)
    {
        var host = Host(videos);
        host.Tap("SongDataBtn");
        host.Advance(1f);
        var scroll = host.FindComponent<ScrollView>("OldSongScroll")!;
        var centre = UiLayout.CanvasCentre(scroll.Node);
        var times = new double[ScrollFrames];
        const int Warm = 200;
        // A stroke runs from 480 above the centre value to 480 below it: 40 frames of 24 make 960,
        // which is why the turn comes every 40 frames.
        float y = centre.Y + 480;
        float dy = -24;
        host.Press(new Vector2(centre.X, y));
        long allocated = 0;
        for (int frame = -Warm; frame < ScrollFrames; frame++)
        {
            // Up and down over 40 frames, or down the whole list; the pointer is lifted to start each sweep again.
            if (!sweep && frame + Warm > 0 && (frame + Warm) % 40 == 0)
            {
                dy = -dy;
            }
            else if (sweep && y < centre.Y - 480)
            {
                // Lifting and pressing again happen before the clock and the allocation count are
                // read, so they are in neither figure. The test is strict, so a stroke has 41
                // moves: the 40th lands exactly on -480 and the 41st passes it.
                host.Release();
                y = centre.Y + 480;
                host.Press(new Vector2(centre.X, y));
            }

            y += dy;
            // This counter covers the current thread only, so allocations made on other threads
            // are not in the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Hold(new Vector2(centre.X, y));
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (frame >= 0)
            {
                times[frame] = ms;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        host.Release();
        double offset = scroll.Offset;
        double mean = times.Average();
        return new FrameFigures(Median(times), mean, allocated / (double)ScrollFrames, offset, GameDataManager.instance!.OldSongListWrap!.Children.Count);
    }

    /// <summary>
    /// Video i gets values derived from its index, so video 3 earns 2003 and has 20030 as money.
    /// With zero videos the loop writes nothing, but the count is still stored as 0. Save comes
    /// last because a restart reads the durable copy.
    /// </summary>
    private static void Seed(SaveStore store, int videos)
    {
        for (int i = 0; i < videos; i++)
        {
            store.SetString(SaveKeys.OldSongTitle(i), "Cozy Room Tour");
            store.SetString(SaveKeys.OldSongDataStr(i), "Combo:Great");
            store.SetFloat(SaveKeys.OldSongAllEarning(i), 2000 + i);
            store.SetFloat(SaveKeys.OldSongMoney(i), 20000 + (10 * i));
        }

        store.SetFloat(SaveKeys.CreateLevelNum, videos);
        BenchSave.PastTheTutorial(store);
        store.Save();
    }

    /// <summary>
    /// For an even count this takes the upper of the two middle values: 20 samples give index 10,
    /// the 11th smallest. The array must not be empty.
    /// </summary>
    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
