using BenchmarkDotNet.Running;
using Vloxaria.Bench;

// "headless [N]" steps the main scene without a window, idle and busy, "list" measures a long released-video list,
// "busy [N]" renders the busiest moment against the idle scene, "banner [N]" the idle scene with the house banner
// against it without, "rooms [N]" the furnished last apartment and its dragged shop list against the first apartment,
// "fire [N]" the coffee bonus against composing, "tutorial [N]" the tutorial's lit overlay against the scene without
// it, "startup [N] [BUILD...]" starts the game (and other builds of it) N times over an empty and a full save (all six
// need a display); anything else goes to BenchmarkDotNet.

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

if (args.Length > 0 && args[0] == "list")
{
    ReleasedListBench.Run(args);
    return;
}

if (args.Length > 0 && args[0] == "startup")
{
    StartUpBench.Run(args.Length > 1 && int.TryParse(args[1], out int s) ? s : 9, args.Length > 2 ? args[2..] : []);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(NumberDisplayBench).Assembly).Run(args);
