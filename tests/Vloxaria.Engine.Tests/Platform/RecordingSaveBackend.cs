using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Tests.Platform;

/// <summary>A save backend that keeps every batch it is asked to commit.</summary>
public sealed class RecordingSaveBackend : ISaveBackend
{
    public List<(bool ClearFirst, SaveChange[] Changes)> Commits { get; } = new();

    public IReadOnlyDictionary<string, SaveValue> LoadAll() => new Dictionary<string, SaveValue>();

    public void Commit(bool clearFirst, IReadOnlyList<SaveChange> changes) => Commits.Add((clearFirst, changes.ToArray()));
}
