using Microsoft.Data.Sqlite;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Storage;

/// <summary>
/// The player's save as the game uses it: the store over the SQLite file, whatever state the file and its folder
/// are in. What the player must know (the file moved aside, a save that cannot be written or read) is left in the
/// store as a notice, and the game always gets a store to run on. Dispose it after the last save.
/// </summary>
public sealed class SaveFile : IDisposable
{
    private readonly SqliteSaveBackend? backend;
    private readonly IDevLog log;

    private SaveFile(SqliteSaveBackend? backend, SaveStore store, IDevLog log)
    {
        this.backend = backend;
        this.log = log;
        Store = store;
    }

    public SaveStore Store { get; }

    /// <summary>Opens the save at <paramref name="path"/>; see <see cref="SaveFileOpener.Open"/>.</summary>
    public static SaveFile Open(string path, IDevLog log, TimeProvider? clock = null)
    {
        string fullPath = Path.GetFullPath(path);
        string[] companionsBefore = SaveFileOpener.CompanionsOf(fullPath);
        try
        {
            var (backend, movedTo) = SaveFileOpener.Open(fullPath, log, clock);
            var store = new SaveStore(backend, log, fullPath);
            if (movedTo != null)
            {
                store.Tell(new SaveNotice(SaveNoticeKind.MovedAside, movedTo));
                log.Log($"The save file could not be read and was moved to {movedTo}; the game tells the player.");
            }

            return new SaveFile(backend, store, log);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            var unwritable = OpenUnwritable(fullPath, e, log);
            RemoveNewCompanions(fullPath, companionsBefore);
            return unwritable;
        }
    }

    /// <summary>Closes the file; changes that no save could make durable are named in the log, as they are lost now.</summary>
    public void Dispose()
    {
        if (Store.HasPendingChanges)
        {
            log.LogError("The game closes with changes that could not be saved; they are lost.");
        }

        backend?.Dispose();
    }

    // The game still runs on what can be read, and the player hears that this run will not be kept.
    private static SaveFile OpenUnwritable(string fullPath, Exception cause, IDevLog log)
    {
        try
        {
            var values = SqliteSaveBackend.ReadWithoutWriting(fullPath, log);
            var store = new SaveStore(new UnwritableSaveBackend(values, fullPath), log, fullPath);
            store.Tell(new SaveNotice(SaveNoticeKind.CannotSave, fullPath));
            log.LogError($"The save file {fullPath} cannot be written ({cause.Message}); the game runs, but nothing of this run is kept.");
            return new SaveFile(null, store, log);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            var store = new SaveStore(new UnwritableSaveBackend(new Dictionary<string, SaveValue>(), fullPath), log, fullPath);
            store.Tell(new SaveNotice(SaveNoticeKind.CannotRead, fullPath));
            log.LogError($"The save file {fullPath} can be neither read nor written ({e.Message}); a new game begins and is not kept.");
            return new SaveFile(null, store, log);
        }
    }

    // Reading a save that may not be written still makes its log and index beside it where the folder allows;
    // left there, read-only like the file, they would stand in the way once the file can be written again.
    private static void RemoveNewCompanions(string fullPath, string[] companionsBefore)
    {
        string wal = fullPath + SaveFileOpener.Companions[0];
        if (companionsBefore.Length > 0 || (File.Exists(wal) && new FileInfo(wal).Length > 0))
        {
            return;
        }

        foreach (string suffix in SaveFileOpener.Companions)
        {
            try
            {
                File.Delete(fullPath + suffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A folder that lets nothing be made let nothing be left either.
            }
        }
    }
}
