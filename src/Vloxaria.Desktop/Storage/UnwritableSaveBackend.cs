using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Storage;

/// <summary>The save of a folder the game may not write: what could be read, and commits that fail with the reason.</summary>
public sealed class UnwritableSaveBackend : ISaveBackend
{
    private readonly Dictionary<string, SaveValue> values;
    private readonly string path;

    public UnwritableSaveBackend(Dictionary<string, SaveValue> values, string path)
    {
        this.values = values;
        this.path = path;
    }

    public IReadOnlyDictionary<string, SaveValue> LoadAll() => new Dictionary<string, SaveValue>(values, StringComparer.Ordinal);

    public void Commit(bool clearFirst, IReadOnlyList<SaveChange> changes) =>
        throw new UnauthorizedAccessException($"The save file {path} cannot be written.");
}
