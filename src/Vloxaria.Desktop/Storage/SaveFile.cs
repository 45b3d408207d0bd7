using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Storage;

/// <summary>
/// The player's save as the game uses it: the store over the SQLite file, with a notice for the player left in
/// the store when the file had to be moved aside. Dispose it after the last save.
/// </summary>
public sealed class SaveFile : IDisposable
{
    private readonly SqliteSaveBackend backend;

    private SaveFile(SqliteSaveBackend backend, SaveStore store)
    {
        this.backend = backend;
        Store = store;
    }

    public SaveStore Store { get; }

    /// <summary>Opens the save at <paramref name="path"/>; see <see cref="SaveFileOpener.Open"/>.</summary>
    public static SaveFile Open(string path, IDevLog log, TimeProvider? clock = null)
    {
        string fullPath = Path.GetFullPath(path);
        var (backend, movedTo) = SaveFileOpener.Open(fullPath, log, clock);
        var store = new SaveStore(backend, log, fullPath);
        if (movedTo != null)
        {
            store.Tell(new SaveNotice(SaveNoticeKind.MovedAside, movedTo));
            log.Log($"The save file could not be read and was moved to {movedTo}; the game tells the player.");
        }

        return new SaveFile(backend, store);
    }

    public void Dispose() => backend.Dispose();
}
