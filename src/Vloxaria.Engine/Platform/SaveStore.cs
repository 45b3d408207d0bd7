namespace Vloxaria.Engine.Platform;

/// <summary>
/// The game's key-value store of ints, floats and strings. Writes are visible at once and become
/// durable at the next <see cref="Save"/>; a key read with another type than it holds reads as the default.
/// A save that fails keeps its changes for the next one and leaves a notice for the player, never an exception.
/// </summary>
public sealed class SaveStore
{
    private readonly ISaveBackend backend;
    private readonly IDevLog? log;
    private readonly string location;
    private readonly Dictionary<string, SaveValue> values;
    private readonly Dictionary<string, SaveValue>.AlternateLookup<ReadOnlySpan<char>> valuesByChars;
    private readonly Dictionary<string, int> pendingIndex = new(StringComparer.Ordinal);
    private readonly List<SaveChange> pending = new();
    private readonly Queue<SaveNotice> notices = new();
    private bool clearPending;

    /// <param name="backend">The durable half.</param>
    /// <param name="log">Hears of failed saves and of saving working again.</param>
    /// <param name="location">The save's path as the player knows it, named in notices.</param>
    public SaveStore(ISaveBackend backend, IDevLog? log = null, string location = "")
    {
        this.backend = backend;
        this.log = log;
        this.location = location;
        var loaded = backend.LoadAll();

        // A fresh ordinal dictionary is taken over as it is; copying tens of thousands of records costs start-up time.
        values = loaded is Dictionary<string, SaveValue> own && ReferenceEquals(own.Comparer, StringComparer.Ordinal)
            ? own
            : new Dictionary<string, SaveValue>(loaded, StringComparer.Ordinal);
        valuesByChars = values.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>Whether writes are waiting for <see cref="Save"/>.</summary>
    public bool HasPendingChanges => clearPending || pending.Count > 0;

    /// <summary>Whether the last save failed, or the host said at start that saving cannot work.</summary>
    public bool SaveFailing { get; private set; }

    /// <summary>The stored whole number, or the default where the key is missing or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == SaveValueKind.Int ? v.IntValue : defaultValue;

    /// <summary>The stored number, or the default where the key is missing or holds another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == SaveValueKind.Float ? v.FloatValue : defaultValue;

    /// <summary>The stored text, or the default where the key is missing or holds another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == SaveValueKind.String ? v.TextValue ?? "" : defaultValue;

    /// <summary>The value of a key with the type it was written with; false when the key is absent.</summary>
    public bool TryGetValue(string key, out SaveValue value) => values.TryGetValue(key, out value);

    /// <summary>As <see cref="TryGetValue(string, out SaveValue)"/> for a key given as characters, so a key built for one read makes no string.</summary>
    public bool TryGetValue(ReadOnlySpan<char> key, out SaveValue value) => valuesByChars.TryGetValue(key, out value);

    /// <summary>Stores a whole number; durable at the next <see cref="Save"/>.</summary>
    public void SetInt(string key, int value) => Write(key, SaveValue.Of(value));

    /// <summary>Stores a number; durable at the next <see cref="Save"/>.</summary>
    public void SetFloat(string key, float value) => Write(key, SaveValue.Of(value));

    /// <summary>Stores a text (null as empty); durable at the next <see cref="Save"/>.</summary>
    public void SetString(string key, string value) => Write(key, SaveValue.Of(value ?? ""));

    /// <summary>True when the key holds a value.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Removes the key; durable at the next <see cref="Save"/>.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Queue(new SaveChange(key, null));
        }
    }

    /// <summary>Removes every key; durable at the next <see cref="Save"/>.</summary>
    public void DeleteAll()
    {
        values.Clear();
        pending.Clear();
        pendingIndex.Clear();
        clearPending = true;
    }

    /// <summary>
    /// Writes all pending changes to durable storage in one step. When that fails they stay pending for the
    /// next save, and the first failure of a run of them leaves a <see cref="SaveNoticeKind.SaveFailed"/> notice.
    /// </summary>
    public void Save()
    {
        if (!HasPendingChanges)
        {
            return;
        }

        try
        {
            backend.Commit(clearPending, pending);
        }
        catch (Exception e)
        {
            // A full disk or a lost folder must not stop the game: the changes wait here for the next save.
            if (!SaveFailing)
            {
                SaveFailing = true;
                log?.LogError($"Saving failed ({e.GetType().Name}: {e.Message}); {pending.Count} changes are kept for the next save.");
                notices.Enqueue(new SaveNotice(SaveNoticeKind.SaveFailed, location));
            }

            return;
        }

        pending.Clear();
        pendingIndex.Clear();
        clearPending = false;
        if (SaveFailing)
        {
            SaveFailing = false;
            log?.Log("Saving works again; the kept changes are saved.");
        }
    }

    /// <summary>
    /// Leaves a notice for the player, as the host does when the save was moved aside or cannot be written.
    /// After one that says saving cannot work, failed saves add no notice of their own.
    /// </summary>
    public void Tell(SaveNotice notice)
    {
        notices.Enqueue(notice);
        if (notice.Kind is SaveNoticeKind.CannotSave or SaveNoticeKind.CannotRead)
        {
            SaveFailing = true;
        }
    }

    /// <summary>The oldest notice not yet shown to the player, taken off the queue.</summary>
    public bool TryTakeNotice(out SaveNotice notice) => notices.TryDequeue(out notice);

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
