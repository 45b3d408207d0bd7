using System.Diagnostics.CodeAnalysis;

namespace Vloxaria.Engine.Platform;

/// <summary>The random source of a run: seeded in tests, from the clock in play.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The host-side source of chance: the one place that reads the machine's generator.")]
public sealed class SeededRandom : IRandom
{
    private readonly Random random;

    /// <summary>A generator whose sequence the seed fixes, for tests and reports.</summary>
    public SeededRandom(int seed) => random = new Random(seed);

    /// <summary>A generator seeded from the system.</summary>
    public SeededRandom() => random = new Random();

    /// <inheritdoc/>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <inheritdoc/>
    public float Range(float min, float max) => min + ((max - min) * (float)random.NextDouble());
}
