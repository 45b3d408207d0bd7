namespace Vloxaria.Engine.Platform;

/// <summary>Durable storage under the save store: reads everything once, then commits batches atomically.</summary>
public interface ISaveBackend
{
    /// <summary>Every durable key and value, read once at start; a new dictionary each call, which the store may keep.</summary>
    IReadOnlyDictionary<string, SaveValue> LoadAll();

    /// <summary>Makes a batch durable in one step: optionally clears everything first, then applies the changes in order.</summary>
    void Commit(bool clearFirst, IReadOnlyList<SaveChange> changes);
}
