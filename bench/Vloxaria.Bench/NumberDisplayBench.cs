using BenchmarkDotNet.Attributes;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.State;

namespace Vloxaria.Bench;

/// <summary>The number display runs on every step of a sales count-up, so it must stay cheap.</summary>
[MemoryDiagnoser]
public class NumberDisplayBench
{
    [Params(LangType.ja, LangType.en)]
    public LangType Lang { get; set; }

    [Benchmark]
    public string Full() => NumberDisplay.getNumStrFull(1234567890f, Lang);

    [Benchmark]
    public string Shorten() => NumberDisplay.getNumStrShorten(1234567890f, Lang);

    [Benchmark]
    public string Readable() => NumberDisplay.getNumStrReadable(1234567.0, Lang == LangType.ja, Lang);
}
