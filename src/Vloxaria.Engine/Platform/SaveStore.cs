namespace Vloxaria.Engine.Platform;

/// <summary>
/// The game's key-value store of ints, floats and strings. Writes are visible at once and become
/// durable at the next <see cref="Save"/>; a key read with another type than it holds reads as the default.
/// </summary>
public sealed class SaveStore
{
    private readonly ISaveBackend backend;
    private readonly Dictionary<string, SaveValue> values;
    private readonly Dictionary<string, int> pendingIndex = new(StringComparer.Ordinal);
    private readonly List<SaveChange> pending = new();
    private bool clearPending;

    public SaveStore(ISaveBackend backend)
    {
        this.backend = backend;
        var loaded = backend.LoadAll();

        // A fresh ordinal dictionary is taken over as it is; copying tens of thousands of records costs start-up time.
        values = loaded is Dictionary<string, SaveValue> own && ReferenceEquals(own.Comparer, StringComparer.Ordinal)
            ? own
            : new Dictionary<string, SaveValue>(loaded, StringComparer.Ordinal);
    }

    /// <summary>Whether writes are waiting for <see cref="Save"/>.</summary>
    public bool HasPendingChanges => clearPending || pending.Count > 0;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == SaveValueKind.Int ? v.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == SaveValueKind.Float ? v.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == SaveValueKind.String ? v.TextValue ?? "" : defaultValue;

    public void SetInt(string key, int value) => Write(key, SaveValue.Of(value));

    public void SetFloat(string key, float value) => Write(key, SaveValue.Of(value));

    public void SetString(string key, string value) => Write(key, SaveValue.Of(value ?? ""));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Queue(new SaveChange(key, null));
        }
    }

    public void DeleteAll()
    {
        values.Clear();
        pending.Clear();
        pendingIndex.Clear();
        clearPending = true;
    }

    /// <summary>Writes all pending changes to durable storage in one step.</summary>
    public void Save()
    {
        if (!HasPendingChanges)
        {
            return;
        }

        backend.Commit(clearPending, pending);
        pending.Clear();
        pendingIndex.Clear();
        clearPending = false;
    }

    private void Write(string key, SaveValue value)
    {
        values[key] = value;
        Queue(new SaveChange(key, value));
    }

    // Only the last change of a key matters, so a key is queued once however often it is written.
    private void Queue(SaveChange change)
    {
        if (pendingIndex.TryGetValue(change.Key, out int index))
        {
            pending[index] = change;
            return;
        }

        pendingIndex[change.Key] = pending.Count;
        pending.Add(change);
    }
}
