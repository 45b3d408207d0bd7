using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>A save backend in memory whose committed copy outlives a simulated kill.</summary>
public sealed class MemorySaveBackend : ISaveBackend
{
    private readonly Dictionary<string, SaveValue> durable = new(StringComparer.Ordinal);

    /// <summary>How many times a batch was committed.</summary>
    public int CommitCount { get; private set; }

    /// <summary>What survives a kill right now.</summary>
    public IReadOnlyDictionary<string, SaveValue> Durable => durable;

    /// <summary>While set, every commit throws it and changes nothing, as a full disk does.</summary>
    public Exception? CommitFailure { get; set; }

    /// <inheritdoc/>
    public IReadOnlyDictionary<string, SaveValue> LoadAll() => new Dictionary<string, SaveValue>(durable, StringComparer.Ordinal);

    /// <inheritdoc/>
    public void Commit(bool clearFirst, IReadOnlyList<SaveChange> changes)
    {
        if (CommitFailure != null)
        {
            throw CommitFailure;
        }

        if (clearFirst)
        {
            durable.Clear();
        }

        foreach (var change in changes)
        {
            if (change.Value is { } value)
            {
                durable[change.Key] = value;
            }
            else
            {
                durable.Remove(change.Key);
            }
        }

        CommitCount++;
    }
}
