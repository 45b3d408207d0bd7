/*
 * Checks that values written through a SaveStore on a SqliteSaveBackend survive in the database
 * file with their exact value and type. Most tests write inside one WithStore call and read inside
 * another, so nothing can be answered from memory. Two tests also open a plain SQLite connection
 * to the same file, to see its journal mode and what has been committed. The full-disk test keeps
 * one backend open throughout, because the batch that failed to save lives in its store.
 */
using Microsoft.Data.Sqlite;
using Vloxaria.Desktop.Storage;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Tests.Storage;

public sealed class SqliteSaveBackendTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File("save.db");

    // Each store is closed before the next opens, so what it sees really came back from the file.
    private void WithStore(Action<SaveStore> use)
    {
        using var backend = SqliteSaveBackend.Open(SavePath);
        use(new SaveStore(backend));
    }

    /// <summary>
    /// Values that a detour through text, a lossy conversion or a plain comparison could alter or
    /// hide: both zeros, the smallest subnormal, 2^24 where whole numbers stop being exact, the
    /// infinities, and a NaN with its own sign and payload bits.
    /// </summary>
    public static readonly float[] Floats =
    {
        0f, -0f, 0.1f, -1.5f, 16777216f, float.Epsilon, float.MaxValue, float.MinValue,
        float.PositiveInfinity, float.NegativeInfinity, float.NaN, BitConverter.Int32BitsToSingle(unchecked((int)0xFFC01234)),
    };

    /// <summary>
    /// The key "changes type" is saved first as a number and then as text, in two separate saves,
    /// so the second has to replace a row already in the file, including its type.
    /// </summary>
    [Fact]
    public void Values_come_back_exactly_with_their_type_after_reopening()
    {
        WithStore(store =>
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            for (int i = 0; i < Floats.Length; i++)
            {
                store.SetFloat($"f{i}", Floats[i]);
            }

            store.SetString("empty", "");
            // Covers accents, a surrogate pair, a genuine replacement character, quotes with SQL
            // in them, and a zero character that would cut off "tail" if the text were read as a C
            // string.
            store.SetString("text", "caf\u00e9 \u2615 \ud83c\udf69 \ufffd 'quoted'; DROP TABLE kv; --\0tail");
            store.SetInt("changes type", 7);
            store.Save();
            store.SetString("changes type", "seven");
            store.Save();
        });

        WithStore(store =>
        {
            Assert.Equal(int.MinValue, store.GetInt("min"));
            Assert.Equal(int.MaxValue, store.GetInt("max"));
            for (int i = 0; i < Floats.Length; i++)
            {
                // Compared as bits because -0f equals 0f and one NaN counts as equal to another in
                // ordinary checks, so a lost sign or payload would go unnoticed.
                Assert.Equal(BitConverter.SingleToInt32Bits(Floats[i]), BitConverter.SingleToInt32Bits(store.GetFloat($"f{i}")));
            }

            // An empty string is a stored value, not a missing key, so the default must not be
            // returned for it.
            Assert.True(store.HasKey("empty"));
            Assert.Equal("", store.GetString("empty", "default"));
            Assert.Equal("caf\u00e9 \u2615 \ud83c\udf69 \ufffd 'quoted'; DROP TABLE kv; --\0tail", store.GetString("text"));
            Assert.Equal("seven", store.GetString("changes type"));
            // The old number 7 must be gone: asking for an int now gives the default.
            Assert.Equal(-1, store.GetInt("changes type", -1));
        });
    }

    /// <summary>
    /// Covers all six mismatched pairs of the three types. Nothing is converted, so even the int 3
    /// is not returned as the float 3.
    /// </summary>
    [Fact]
    public void A_key_read_with_another_type_gives_the_default()
    {
        WithStore(store =>
        {
            store.SetInt("i", 3);
            store.SetFloat("f", 2.5f);
            store.SetString("s", "x");
            store.Save();
        });

        WithStore(store =>
        {
            Assert.Equal(-1f, store.GetFloat("i", -1f));
            Assert.Equal("none", store.GetString("i", "none"));
            Assert.Equal(-1, store.GetInt("f", -1));
            Assert.Equal("none", store.GetString("f", "none"));
            Assert.Equal(-1, store.GetInt("s", -1));
            Assert.Equal(-1f, store.GetFloat("s", -1f));
        });
    }

    /// <summary>
    /// Runs through four openings: delete one key, clear everything and write one, clear everything
    /// again, then confirm the table stays empty of that key.
    /// </summary>
    [Fact]
    public void Deletions_last_once_saved()
    {
        WithStore(store =>
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetInt("c", 3);
            store.Save();
            store.DeleteKey("b");
            store.Save();
        });

        WithStore(store =>
        {
            Assert.Equal(new[] { true, false, true }, new[] { "a", "b", "c" }.Select(store.HasKey));

            // Clearing and writing in one batch keeps only what came after the clear.
            store.DeleteAll();
            store.SetInt("d", 4);
            store.Save();
        });

        WithStore(store =>
        {
            Assert.Equal(new[] { false, false, false, true }, new[] { "a", "b", "c", "d" }.Select(store.HasKey));
            Assert.Equal(4, store.GetInt("d"));
            store.DeleteAll();
            store.Save();
        });

        WithStore(store => Assert.False(store.HasKey("d")));
    }

    /// <summary>
    /// WAL mode is recorded in the database file itself, so a new connection that only asks for the
    /// mode still sees what the backend set.
    /// </summary>
    [Fact]
    public void A_new_file_is_created_in_WAL_mode()
    {
        WithStore(store =>
        {
            store.SetInt("a", 1);
            store.Save();
        });

        using var connection = new SqliteConnection(SqliteSaveBackend.ConnectionString(SavePath));
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    /// <summary>
    /// A page limit stands in for a full disk. Save must not throw: it reports failure through the
    /// store's flags, the log and one notice, and keeps the changes for a later attempt.
    /// </summary>
    [Fact]
    public void A_save_on_a_full_disk_keeps_its_batch_and_the_file_and_lands_it_once_there_is_room()
    {
        var log = new RecordingDevLog();
        using (var backend = SqliteSaveBackend.Open(SavePath))
        {
            var store = new SaveStore(backend, log, SavePath);
            store.SetInt("level", 3);
            store.Save();

            // Capping the file at its present size leaves no room for a new page, and the 100
            // records of 500 characters below need many.
            backend.LimitPages(backend.PageCount);
            store.SetInt("level", 4);
            for (int i = 0; i < 100; i++)
            {
                store.SetString($"record{i}", new string('x', 500));
            }

            store.Save();
            Assert.True(store.SaveFailing);
            Assert.True(store.HasPendingChanges);
            Assert.Contains("full", Assert.Single(log.Errors), StringComparison.Ordinal);
            Assert.True(store.TryTakeNotice(out var notice));
            Assert.Equal(new SaveNotice(SaveNoticeKind.SaveFailed, SavePath), notice);
            // Level 4 would have fitted in the existing page, so still reading 3 shows that the
            // failed batch was undone as a whole.
            Assert.Equal(3L, ReadLevel());

            // This attempt fails too, but the player has already been told, so no second notice
            // may appear.
            store.Save();
            Assert.False(store.TryTakeNotice(out _));

            // With the limit lifted, Save is called without setting any value again, so what lands
            // can only come from the batch the store kept.
            backend.LimitPages(1_000_000);
            store.Save();
            Assert.False(store.SaveFailing);
        }

        WithStore(store =>
        {
            Assert.Equal(4, store.GetInt("level"));
            Assert.Equal(new string('x', 500), store.GetString("record99"));
        });
    }

    // A second connection sees only what was committed.
    private long ReadLevel()
    {
        using var connection = new SqliteConnection(SqliteSaveBackend.ConnectionString(SavePath));
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT int_value FROM kv WHERE key = 'level'";
        // SQLite integers come back as long, which is why the caller compares with 3L. The row
        // must exist, since a missing one gives null and the cast would throw.
        return (long)command.ExecuteScalar()!;
    }
}
