using System.Globalization;
using Microsoft.Data.Sqlite;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Storage;

/// <summary>Opens the player's save file, setting a damaged one aside so the game can always start.</summary>
public static class SaveFileOpener
{
    /// <summary>The files SQLite keeps beside a save: its write-ahead log first, then the log's index.</summary>
    internal static readonly string[] Companions = { "-wal", "-shm" };

    /// <summary>How many copies of a save found with its log are kept: every kill leaves one, so older ones go.</summary>
    public const int KeptCopiesWithLog = 3;

    /// <summary>
    /// Opens the save at <paramref name="path"/>, creating its folder. A file that cannot be read is moved aside,
    /// never overwritten, and a fresh save is opened; the returned path then tells where the old file went.
    /// A save found with an unmerged write-ahead log is first copied aside with it, since nothing tells whether
    /// that log is the save's own (left by a kill) or another file's, which would replace the save when merged.
    /// </summary>
    public static (SqliteSaveBackend Backend, string? SetAsidePath) Open(string path, IDevLog log, TimeProvider? clock = null)
    {
        string fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        clock ??= TimeProvider.System;
        CopyAsideWithLog(fullPath, log, clock);

        string[] companionsBefore = CompanionsOf(fullPath);
        string reason;
        try
        {
            return (SqliteSaveBackend.Open(fullPath, log), null);
        }
        catch (Exception e) when (IsDamage(e))
        {
            reason = e.Message;
        }

        string setAside = SetAside(fullPath, companionsBefore, clock);
        log.LogError($"Save file {fullPath} could not be read ({reason}); moved it to {setAside} and started a fresh save.");
        return (SqliteSaveBackend.Open(fullPath, log), setAside);
    }

    // Only a file whose content is bad is set aside; a locked, unreachable or full disk is not the save's fault.
    private static bool IsDamage(Exception e) => e switch
    {
        InvalidDataException => true,
        SqliteException s => s.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB,
        _ => false,
    };

    private static void CopyAsideWithLog(string fullPath, IDevLog log, TimeProvider clock)
    {
        string wal = fullPath + Companions[0];
        if (!File.Exists(fullPath) || !File.Exists(wal) || new FileInfo(wal).Length == 0)
        {
            return;
        }

        string target = FreeTarget(fullPath, "with-log", clock);
        try
        {
            File.Copy(wal, target + Companions[0]);
            File.Copy(fullPath, target);
            log.Log($"The save file {fullPath} has an unmerged write-ahead log; copied both to {target} before opening.");
            DropOldCopiesWithLog(fullPath, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"The save file {fullPath} has an unmerged write-ahead log that could not be copied aside ({e.Message}).");
        }
    }

    // The stamps sort by time, so the names sort the copies from the oldest.
    private static void DropOldCopiesWithLog(string fullPath, IDevLog log)
    {
        string folder = Path.GetDirectoryName(fullPath)!;
        string[] copies = Directory.GetFiles(folder, Path.GetFileName(fullPath) + ".with-log-*")
            .Where(path => !path.EndsWith(Companions[0], StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToArray();
        foreach (string old in copies.Take(Math.Max(0, copies.Length - KeptCopiesWithLog)))
        {
            try
            {
                File.Delete(old + Companions[0]);
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.LogError($"An old copy of the save, {old}, could not be removed ({e.Message}).");
            }
        }
    }

    private static string SetAside(string fullPath, string[] companionsBefore, TimeProvider clock)
    {
        string target = FreeTarget(fullPath, "broken", clock);

        // Companions go first: a log left beside a fresh file would be replayed into it. Ones that only
        // appeared while the file was being checked hold nothing and are not worth keeping.
        foreach (string suffix in Companions)
        {
            if (companionsBefore.Contains(suffix))
            {
                File.Move(fullPath + suffix, target + suffix, overwrite: false);
            }
            else
            {
                File.Delete(fullPath + suffix);
            }
        }

        File.Move(fullPath, target, overwrite: false);
        return target;
    }

    private static string FreeTarget(string fullPath, string tag, TimeProvider clock)
    {
        string stamp = clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{fullPath}.{tag}-{stamp}";
        for (int counter = 2; Taken(target); counter++)
        {
            target = $"{fullPath}.{tag}-{stamp}-{counter}";
        }

        return target;
    }

    /// <summary>The companion suffixes that have a file beside <paramref name="fullPath"/> now.</summary>
    internal static string[] CompanionsOf(string fullPath) => Companions.Where(suffix => File.Exists(fullPath + suffix)).ToArray();

    private static bool Taken(string target) =>
        File.Exists(target) || Companions.Any(suffix => File.Exists(target + suffix));
}
