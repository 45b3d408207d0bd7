using BenchmarkDotNet.Running;
using Vloxaria.Bench;

// "headless [N]" steps the main scene without a window, idle and busy, "list" measures a long released-video list,
// "busy [N]" renders the busiest moment against the idle scene, "banner [N]" the idle scene with the house banner
// against it without, "rooms [N]" the furnished last apartment and its dragged shop list against the first apartment,
// "fire [N]" the coffee bonus against composing, "tutorial [N]" the tutorial's lit overlay against the scene without
// it, "startup [N] [BUILD...]" starts the game (and other builds of it) N times over an empty and a full save (all six
// need a display); anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "headless")
{
    HeadlessFrameBench.Run(args.Length > 1 && int.TryParse(args[1], out int n) ? n : 10000);
    return;
}

if (args.Length > 0 && args[0] == "list")
{
    ReleasedListBench.Run(args);
    return;
}

if (args.Length > 0 && args[0] == "busy")
{
    BusyFrameBench.Run(args.Length > 1 && int.TryParse(args[1], out int b) ? b : 600);
    return;
}

if (args.Length > 0 && args[0] == "banner")
{
    BannerFrameBench.Run(args.Length > 1 && int.TryParse(args[1], out int a) ? a : 3600);
    return;
}

if (args.Length > 0 && args[0] == "rooms")
{
    RoomFrameBench.Run(args.Length > 1 && int.TryParse(args[1], out int r) ? r : 300);
    return;
}

if (args.Length > 0 && args[0] == "startup")
{
    StartUpBench.Run(args.Length > 1 && int.TryParse(args[1], out int s) ? s : 9, args.Length > 2 ? args[2..] : []);
    return;
}

if (args.Length > 0 && args[0] == "tutorial")
{
    TutorialFrameBench.Run(args.Length > 1 && int.TryParse(args[1], out int t) ? t : 1200);
    return;
}

if (args.Length > 0 && args[0] == "fire")
{
    FireFrameBench.Run(args.Length > 1 && int.TryParse(args[1], out int f) ? f : 600);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(NumberDisplayBench).Assembly).Run(args);
