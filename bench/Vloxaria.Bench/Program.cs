using BenchmarkDotNet.Running;
using Vloxaria.Bench;

// "headless [N]" steps the main scene without a window, idle and busy, "list" measures a long released-video list,
// "busy [N]" renders the busiest moment against the idle scene (needs a display); anything else goes to BenchmarkDotNet.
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

BenchmarkSwitcher.FromAssembly(typeof(NumberDisplayBench).Assembly).Run(args);
