using BenchmarkDotNet.Running;
using Vloxaria.Bench;

// "headless [N]" steps the main scene without a window, idle and busy, "list" measures a long released-video list,
// "busy [N]" renders the busiest moment against the idle scene, "banner [N]" the idle scene with the house banner
// against it without, "rooms [N]" the furnished last apartment and its dragged shop list against the first apartment,
// "fire [N]" the coffee bonus against composing, "tutorial [N]" the tutorial's lit overlay against the scene without
// it, "startup [N] [BUILD...]" starts the game (and other builds of it) N times in English over an empty and a full
// save, in Japanese and in Chinese with a warm picture cache and in English with a cold one, and runs one-frame
// screenshot runs to their exit, against an empty window, "idle [N] [BUILD...]" runs the idle main room N times against
// the empty window for its CPU, "cpu [N] [MOMENT...]" the CPU of the idle room, the shop list still and composing with
// taps and sales against the empty window ("play MOMENT" is its child) (all nine need a display); anything else goes
// to BenchmarkDotNet.

// Each bench that takes a frame count, and the count it runs without one.
(string Name, int Frames, Action<int> Run)[] frameBenches =
[
    ("headless", 10000, HeadlessFrameBench.Run),
    ("busy", 600, BusyFrameBench.Run),
    ("banner", 3600, BannerFrameBench.Run),
    ("rooms", 300, RoomFrameBench.Run),
    ("tutorial", 1200, TutorialFrameBench.Run),
    ("fire", 600, FireFrameBench.Run),
];

foreach (var (name, frames, run) in frameBenches)
{
    if (args.Length > 0 && args[0] == name)
    {
        run(args.Length > 1 && int.TryParse(args[1], out int n) ? n : frames);
        return;
    }
}

if (args.Length > 1 && args[0] == "play")
{
    PlayedState.Play(args[1]);
    return;
}

if (args.Length > 0 && args[0] == "list")
{
    ReleasedListBench.Run(args);
    return;
}

// Each bench that starts programs of their own, other builds' after the count, and the count it runs without one.
(string Name, int Runs, Action<int, IReadOnlyList<string>> Run)[] processBenches =
[
    ("startup", 9, StartUpBench.Run),
    ("idle", 3, IdleCpuBench.Run),
    ("cpu", 5, StateCpuBench.Run),
];

foreach (var (name, runs, run) in processBenches)
{
    if (args.Length > 0 && args[0] == name)
    {
        run(args.Length > 1 && int.TryParse(args[1], out int n) ? n : runs, args.Length > 2 ? args[2..] : []);
        return;
    }
}

BenchmarkSwitcher.FromAssembly(typeof(NumberDisplayBench).Assembly).Run(args);
