using System.Globalization;

namespace Vloxaria.Bench;

/// <summary>
/// The whole process's CPU of the moments of <see cref="PlayedState"/>, each held by this bench's own program in a
/// process of its own at the game's settings, against the empty window at 60 fps, all in turns: the idle room, the room
/// shop list still, and composing with taps and 3 or 5 sales. Needs a display (run it under xvfb-run on a server).
/// </summary>
public static class StateCpuBench
{
    private const string Window = "540x960";

    public static void Run(int runs, IReadOnlyList<string> names)
    {
        var moments = names.Count == 0 ? PlayedState.Moments : Array.FindAll(PlayedState.Moments, m => names.Contains(m.Name));
        var floor = new double[runs];
        var games = new double[moments.Length][];
        for (int m = 0; m < moments.Length; m++)
        {
            games[m] = new double[runs];
        }

        for (int i = 0; i < runs; i++)
        {
            floor[i] = ChildRun.Empty(["--window", Window, "--fps", "60", "--seconds", "60"]).CoresUsed();
            for (int m = 0; m < moments.Length; m++)
            {
                games[m][i] = ChildRun.Moment(moments[m].Name).CoresUsed();
            }
        }

        double empty = Median.Of(floor);
        Console.WriteLine($"CPU of the whole process, window {Window}, {ChildRun.Measured.TotalSeconds:F0} s from {ChildRun.Settle.TotalSeconds:F0} s after the moment was set up,");
        Console.WriteLine($"medians of {runs} runs each, taking turns, in cores (1.00 is one core busy throughout); each run's ratio in brackets");
        Console.WriteLine($"empty window at 60 fps (the floor): {empty:F3}  [{string.Join(' ', floor.Select(f => f.ToString("F3", CultureInfo.InvariantCulture)))}]");
        for (int m = 0; m < moments.Length; m++)
        {
            double game = Median.Of(games[m]);
            var ratios = games[m].Select((g, i) => (g / floor[i]).ToString("F2", CultureInfo.InvariantCulture));
            Console.WriteLine($"{moments[m].Shown}: {game:F3}; to the empty window {game / empty:F2}  [{string.Join(' ', ratios)}]");
        }
    }
}
