using Vloxaria.Engine.Platform;

namespace Vloxaria.Game.State;

/// <summary>A stored whole number from <see cref="Min"/> to <see cref="Max"/>.</summary>
public sealed class StoredInt : StoredValue<int>
{
    public StoredInt(string key, int defaultValue, int min = int.MinValue, int max = int.MaxValue)
        : base(key, defaultValue)
    {
        Min = min;
        Max = max;
    }

    public int Min { get; }

    public int Max { get; }

    /// <summary>Adds one to a stored count; a count at the top of its range stays there instead of wrapping.</summary>
    public void CountUp(EngineServices services)
    {
        int count = Read(services);
        services.Store.SetInt(Key, count < Max ? count + 1 : Max);
    }

    protected override bool Accepts(SaveValue stored, out int value)
    {
        value = stored.IntValue;
        return stored.Kind == SaveValueKind.Int && value >= Min && value <= Max;
    }

    protected override SaveValue ToStored(int value) => SaveValue.Of(value);
}
