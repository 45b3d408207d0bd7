/*
 * Checks what opening a save does when the file on disk is healthy, missing, damaged, partly
 * unreadable or paired with a log from another save. Some tests call SaveFileOpener.Open, which
 * returns a backend and the path a broken file was moved to, or null; others go through
 * SaveFile.Open, which gives a ready store. Each test first puts bytes or rows at SavePath, then
 * opens, then compares the folder, the recorded log and the values read back. Backends are closed
 * before a path is opened again, so the second open sees what really reached the disk.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Vloxaria.Desktop.Storage;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Tests.Storage;

public sealed class SaveFileOpenerTests : IDisposable
{
    /// <summary>
    /// The "damaged page" case turns this into a file offset, so it has to equal the page size the
    /// save is written with; otherwise the overwrite would straddle pages and hit something other
    /// than one leaf.
    /// </summary>
    private const int PageSize = 4096;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with its own folder and
    /// an empty log. That is what lets the tests count errors and files exactly.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly RecordingDevLog log = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File("save.db");

    /// <summary>
    /// Each name is a case of MakeBroken, which builds the matching file. Passing names instead of
    /// bytes keeps the theory rows small and readable in the test listing.
    /// </summary>
    public static TheoryData<string> BrokenFiles => new()
    {
        "garbage", "garbage with companions", "truncated", "damaged page", "wrong columns", "foreign tables",
    };

    /// <summary>
    /// Follows one broken file through two opens: the first moves it aside with its companions and
    /// starts an empty save in its place, the second must find that new save healthy.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_set_aside_untouched_and_a_fresh_save_opened(string brokenFile)
    {
        MakeBroken(brokenFile);
        // Taken before opening, because afterwards SavePath holds the fresh save and there would
        // be nothing left to compare the moved files with.
        var original = ReadAllWithCompanions(SavePath);

        var (backend, setAside) = SaveFileOpener.Open(SavePath, log);
        using (backend)
        {
            Assert.NotNull(setAside);
            // The name ends right after the date and time. A counter such as "-2" appears only
            // when that name is already taken, which cannot happen in a new folder.
            Assert.Matches("^" + Regex.Escape(SavePath) + @"\.broken-\d{8}-\d{6}$", setAside);
            AssertSameFiles(original, ReadAllWithCompanions(setAside));
            Assert.Contains(log.Errors, line => line.Contains(setAside, StringComparison.Ordinal));

            Assert.Empty(backend.LoadAll());
            var store = new SaveStore(backend);
            store.SetInt("fresh", 5);
            store.Save();
        }

        // Opening again shows that the replacement is a real, lasting save and is not itself taken
        // for broken.
        var (reopened, again) = SaveFileOpener.Open(SavePath, log);
        using (reopened)
        {
            Assert.Null(again);
            Assert.Equal(5, new SaveStore(reopened).GetInt("fresh"));
        }

        // Still one error after both opens, so the second one reported nothing.
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// Each row breaks one rule of the kv table while the file stays a valid database, so only that
    /// key may be lost. 4294967296 is 2^32 and -2147483649 is one below int.MinValue, so neither
    /// fits 32 bits. SQLite keeps 'abc' as text even in a numeric column, which is why a number
    /// column can hold it. The byte ff in the last row can never occur in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("INSERT INTO kv(key, kind, int_value) VALUES('bad', 9, 1)", "kind 9")]
    [InlineData("INSERT INTO kv(key, kind, int_value) VALUES('bad', 0, 4294967296)", "32 bits")]
    [InlineData("INSERT INTO kv(key, kind, int_value) VALUES('bad', 1, -2147483649)", "32 bits")]
    [InlineData("INSERT INTO kv(key, kind, text_value) VALUES('bad', 0, 'seven')", "kind 0")]
    [InlineData("INSERT INTO kv(key, kind, int_value) VALUES('bad', 0, 'abc')", "stored as text")]
    [InlineData("INSERT INTO kv(key, kind, int_value) VALUES('bad', 1, 'abc')", "stored as text")]
    [InlineData("INSERT INTO kv(key, kind, real_value) VALUES('bad', 1, 'abc')", "stored as text")]
    [InlineData("INSERT INTO kv(key, kind, int_value) VALUES('bad', 'abc', 1)", "kind is not a number")]
    [InlineData("INSERT INTO kv(key, kind, text_value) VALUES('bad', 2, CAST(x'23ff21' AS TEXT))", "not UTF-8")]
    public void One_unreadable_row_reads_as_its_default_and_the_rest_of_the_save_is_kept(string badRow, string problem)
    {
        WriteHealthySave();
        RunSql(badRow);

        using (var save = SaveFile.Open(SavePath, log))
        {
            // A single bad row goes to the log but raises no notice for the player, unlike a save
            // that cannot be read at all.
            Assert.False(save.Store.TryTakeNotice(out _));
            Assert.False(save.Store.HasKey("bad"));
            Assert.Equal(-1, save.Store.GetInt("bad", -1));
            Assert.Equal(new string('a', 100), save.Store.GetString("k0"));
            // The last row written: 399 % 26 is 9, which gives the letter j. Checking both the
            // first and last keys shows that loading did not stop at the bad row.
            Assert.Equal(new string('j', 100), save.Store.GetString("k399"));
            string error = Assert.Single(log.Errors);
            Assert.Contains("'bad'", error, StringComparison.Ordinal);
            Assert.Contains(problem, error, StringComparison.Ordinal);

            // Writing the key again has to replace the unreadable row, so that the next open reads
            // 2 instead of meeting the bad row once more.
            save.Store.SetInt("bad", 2);
            save.Store.Save();
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.broken-*"));
        using var reopened = SaveFile.Open(SavePath, log);
        Assert.Equal(2, reopened.Store.GetInt("bad"));
    }

    /// <summary>
    /// SQLite merges a log lying beside a database when it opens it, so a log from elsewhere can
    /// overwrite good data. The pair must therefore be copied before anything is written. The save
    /// holds level 3 and the foreign log level 1, which tells the two apart.
    /// </summary>
    [Fact]
    public void A_save_found_with_another_saves_log_is_copied_aside_with_it_before_the_first_write()
    {
        using (var backend = SqliteSaveBackend.Open(SavePath))
        {
            var store = new SaveStore(backend);
            store.SetInt("level", 3);
            store.Save();
        }

        byte[] foreignLog = UnmergedLogOfAnotherSave(level: 1);
        File.WriteAllBytes(SavePath + "-wal", foreignLog);
        // Read after the log is put in place but before opening, since opening may merge the log
        // and change these bytes.
        byte[] save = File.ReadAllBytes(SavePath);

        SaveFile.Open(SavePath, log).Dispose();

        // The pattern matches both the copied save and its "-wal" companion; the filter leaves the
        // save itself, and exactly one is expected.
        string copy = Assert.Single(Directory.GetFiles(folder.Path, "save.db.with-log-*"), path => !path.EndsWith("-wal", StringComparison.Ordinal));
        Assert.Equal(save, File.ReadAllBytes(copy));
        Assert.Equal(foreignLog, File.ReadAllBytes(copy + "-wal"));
        Assert.Contains(log.Lines, line => line.Contains(copy, StringComparison.Ordinal));

        // The copy alone is the save as it was before the foreign log was merged into it.
        string alone = folder.File("alone.db");
        // Under a new name there is no "-wal" beside it, so this open sees only the main file.
        File.Copy(copy, alone);
        using var reopened = SaveFile.Open(alone, log);
        Assert.Equal(3, reopened.Store.GetInt("level"));
    }

    /// <summary>
    /// Five opens one minute apart each leave a copied pair, stamped 06:07:08 to 06:11:08. Only the
    /// three newest pairs may remain, so the expected stamps start at 060908.
    /// </summary>
    [Fact]
    public void Only_the_newest_copies_of_a_save_found_with_its_log_are_kept()
    {
        using (var backend = SqliteSaveBackend.Open(SavePath))
        {
            var store = new SaveStore(backend);
            store.SetInt("level", 3);
            store.Save();
        }

        byte[] foreignLog = UnmergedLogOfAnotherSave(level: 1);
        var start = new DateTimeOffset(2031, 4, 5, 6, 7, 8, TimeSpan.Zero);
        for (int kill = 0; kill < 5; kill++)
        {
            // Written anew each round, because closing the previous save merges and removes its
            // log, and without a log there would be nothing to copy.
            File.WriteAllBytes(SavePath + "-wal", foreignLog);
            SaveFile.Open(SavePath, log, new FixedClock(start.AddMinutes(kill))).Dispose();
        }

        var kept = Directory.GetFiles(folder.Path, "save.db.with-log-*").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(
            new[] { "060908", "060908-wal", "061008", "061008-wal", "061108", "061108-wal" }.Select(stamp => "save.db.with-log-20310405-" + stamp),
            kept);
    }

    /// <summary>
    /// A folder at the save's path can be neither opened as a file nor replaced by one. The store
    /// must then keep working in memory, and the folder must be left where it is.
    /// </summary>
    [Fact]
    public void A_folder_named_as_the_save_gives_a_store_that_tells_the_player_once_and_says_what_is_lost_at_close()
    {
        Directory.CreateDirectory(SavePath);

        var save = SaveFile.Open(SavePath, log);
        save.Store.SetInt("level", 1);
        save.Store.Save();
        // The second save repeats the failure on purpose: the checks below still expect one notice
        // and one error in total.
        save.Store.Save();

        Assert.True(save.Store.TryTakeNotice(out var notice));
        Assert.Equal(new SaveNotice(SaveNoticeKind.CannotRead, SavePath), notice);
        Assert.False(save.Store.TryTakeNotice(out _));
        Assert.Equal(1, save.Store.GetInt("level"));
        Assert.Contains("neither read nor written", Assert.Single(log.Errors), StringComparison.Ordinal);

        save.Dispose();
        // Closing is the last moment the unsaved values exist, so the loss is logged there as a
        // further error.
        Assert.Contains("lost", log.Errors[^1], StringComparison.Ordinal);
        Assert.True(Directory.Exists(SavePath));
    }

    /// <summary>
    /// With the schema page intact, the damaged file opens without complaint. The error text must
    /// name the quick check, which shows that this step found the damage and not a later read.
    /// </summary>
    [Fact]
    public void The_quick_check_catches_damage_that_opening_misses()
    {
        MakeBroken("damaged page");

        var (backend, setAside) = SaveFileOpener.Open(SavePath, log);
        backend.Dispose();

        Assert.NotNull(setAside);
        Assert.Contains("quick check", Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// With a fixed clock all three files want the same name. The later ones must get "-2" and "-3"
    /// instead of overwriting an earlier one, and the different seeds would expose a mix-up.
    /// </summary>
    [Fact]
    public void Files_broken_in_the_same_second_are_all_kept()
    {
        var clock = new FixedClock(new DateTimeOffset(2031, 4, 5, 6, 7, 8, TimeSpan.Zero));
        var paths = new List<string>();
        var contents = new List<byte[]>();
        for (int i = 0; i < 3; i++)
        {
            byte[] bytes = Garbage(seed: i);
            File.WriteAllBytes(SavePath, bytes);
            contents.Add(bytes);

            var (backend, setAside) = SaveFileOpener.Open(SavePath, log, clock);
            // Closed before the next round overwrites SavePath, so the fresh save is finished with
            // when garbage takes its place.
            backend.Dispose();
            paths.Add(setAside!);
        }

        string stem = SavePath + ".broken-20310405-060708";
        Assert.Equal(new[] { stem, stem + "-2", stem + "-3" }, paths);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(contents[i], File.ReadAllBytes(paths[i]));
        }
    }

    /// <summary>
    /// Neither "new" nor "deeper" exists at first, so opening has to create the whole chain of
    /// folders. The second open must find the stored name.
    /// </summary>
    [Fact]
    public void A_healthy_save_opens_in_place_and_a_missing_folder_is_made()
    {
        string path = Path.Combine(folder.Path, "new", "deeper", "save.db");
        var (first, none) = SaveFileOpener.Open(path, log);
        using (first)
        {
            Assert.Null(none);
            var store = new SaveStore(first);
            store.SetString("name", "Ada");
            store.Save();
        }

        var (second, stillNone) = SaveFileOpener.Open(path, log);
        using (second)
        {
            Assert.Null(stillNone);
            Assert.Equal("Ada", new SaveStore(second).GetString("name"));
        }

        Assert.Empty(log.Errors);
        // A cleanly closed save leaves one file: no "-wal" or "-shm", and no copy set aside.
        Assert.Equal(new[] { "save.db" }, Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    /// <summary>
    /// Builds the file for one name in BrokenFiles. The first three kinds and "damaged page" spoil
    /// the bytes, while the last two are sound databases with the wrong content, so checking the
    /// file format alone would not catch them.
    /// </summary>
    private void MakeBroken(string kind)
    {
        switch (kind)
        {
            case "garbage":
                File.WriteAllBytes(SavePath, Garbage(seed: 1));
                break;
            case "garbage with companions":
                File.WriteAllBytes(SavePath, Garbage(seed: 2));
                File.WriteAllBytes(SavePath + "-wal", Garbage(seed: 3));
                File.WriteAllBytes(SavePath + "-shm", Garbage(seed: 4));
                break;
            case "truncated":
                WriteHealthySave();
                byte[] whole = File.ReadAllBytes(SavePath);
                File.WriteAllBytes(SavePath, whole[..(whole.Length / 2)]);
                break;
            case "damaged page":
                WriteHealthySave();
                using (var file = new FileStream(SavePath, FileMode.Open, FileAccess.Write))
                {
                    // Page 3 is a leaf of the kv table: the schema still reads, the data does not.
                    file.Position = 2 * PageSize;
                    file.Write(Enumerable.Repeat((byte)0xA5, PageSize).ToArray());
                }

                break;
            case "wrong columns":
                // A kv table exists here but lacks the kind and typed value columns, so finding
                // the table by name is not enough.
                RunSql("CREATE TABLE kv(key TEXT PRIMARY KEY, value TEXT)", "INSERT INTO kv VALUES('k0', 'x')");
                break;
            case "foreign tables":
                RunSql("CREATE TABLE scores(name TEXT, points INTEGER)", "INSERT INTO scores VALUES('k0', 1)");
                break;
            default:
                // A name added to BrokenFiles without a case here fails loudly instead of testing
                // an absent file.
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    // Enough rows to fill several pages, closed so everything sits in the main file.
    private void WriteHealthySave()
    {
        using var backend = SqliteSaveBackend.Open(SavePath);
        var store = new SaveStore(backend);
        // 400 values of 100 characters are 40,000 bytes of text, roughly ten pages, so page 3 and
        // the half cut off by "truncated" both hold real content.
        for (int i = 0; i < 400; i++)
        {
            store.SetString($"k{i}", new string((char)('a' + i % 26), 100));
        }

        store.Save();
    }

    // The log is read while its connection still holds it, as a kill would leave it.
    private byte[] UnmergedLogOfAnotherSave(int level)
    {
        string other = folder.File("other.db");
        using var connection = new SqliteConnection(SqliteSaveBackend.ConnectionString(other));
        connection.Open();
        // The order matters: WAL mode comes first so that the table's creation also goes into the
        // log, and automatic checkpoints are turned off before any data is written so that nothing
        // moves to the main file.
        foreach (string sql in new[] { "PRAGMA journal_mode=WAL", "PRAGMA wal_autocheckpoint=0", SqliteSaveBackend.CreateTableSql })
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        using (var insert = connection.CreateCommand())
        {
            insert.CommandText = "INSERT INTO kv(key, kind, int_value) VALUES('level', 0, $level)";
            insert.Parameters.AddWithValue("$level", level);
            insert.ExecuteNonQuery();
        }

        return File.ReadAllBytes(other + "-wal");
    }

    /// <summary>
    /// Runs each statement in turn on a plain connection, bypassing the store, so it can write rows
    /// and tables the store would not produce. It also creates the file when there is none, as
    /// "wrong columns" and "foreign tables" need.
    /// </summary>
    private void RunSql(params string[] statements)
    {
        using var connection = new SqliteConnection(SqliteSaveBackend.ConnectionString(SavePath));
        connection.Open();
        foreach (string sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Gives 12,288 bytes that are the same for the same seed, so a failure can be repeated and
    /// files made from different seeds can be told apart.
    /// </summary>
    private static byte[] Garbage(int seed)
    {
        var bytes = new byte[3 * PageSize];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    // The -shm file is only an index SQLite rebuilds from the log on reading, so only its presence must survive.
    private static void AssertSameFiles(Dictionary<string, byte[]> expected, Dictionary<string, byte[]> actual)
    {
        Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
        foreach (var (suffix, bytes) in expected.Where(file => file.Key != "-shm"))
        {
            Assert.Equal(bytes, actual[suffix]);
        }
    }

    /// <summary>
    /// Keyed by suffix, not full path, so a save and its renamed copy can be compared directly.
    /// Files that do not exist are left out, which makes a lost companion show up as a missing key.
    /// </summary>
    private static Dictionary<string, byte[]> ReadAllWithCompanions(string path) =>
        new[] { "", "-wal", "-shm" }
            .Where(suffix => File.Exists(path + suffix))
            .ToDictionary(suffix => suffix, suffix => File.ReadAllBytes(path + suffix));
}
