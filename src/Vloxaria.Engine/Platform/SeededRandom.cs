namespace Vloxaria.Engine.Platform;

/// <summary>The random source of a run: seeded in tests, from the clock in play.</summary>
public sealed class SeededRandom : IRandom
{
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    public SeededRandom() => random = new Random();

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max) => min + ((max - min) * (float)random.NextDouble());
}
