using System.Text;
using Microsoft.Data.Sqlite;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Storage;

/// <summary>The save store's durable half on desktop: one SQLite file, one table of typed values.</summary>
public sealed class SqliteSaveBackend : ISaveBackend, IDisposable
{
    private const string SelectAllSql = "SELECT key, kind, int_value, real_value, text_value FROM kv";

    /// <summary>The one table of a save file.</summary>
    public const string CreateTableSql =
        "CREATE TABLE kv(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, int_value INTEGER, real_value REAL, text_value TEXT) WITHOUT ROWID";

    /// <summary>Writes one value, with the parameters $key, $kind, $int, $real and $text.</summary>
    public const string UpsertSql =
        "INSERT OR REPLACE INTO kv(key, kind, int_value, real_value, text_value) VALUES ($key, $kind, $int, $real, $text)";

    private static readonly (string Name, string Type, bool NotNull, bool Key)[] ExpectedColumns =
    {
        ("key", "TEXT", true, true),
        ("kind", "INTEGER", true, false),
        ("int_value", "INTEGER", false, false),
        ("real_value", "REAL", false, false),
        ("text_value", "TEXT", false, false),
    };

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly SqliteConnection connection;
    private readonly IDevLog? log;
    private readonly SqliteCommand selectAll;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand deleteOne;
    private readonly SqliteCommand deleteAll;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertKind;
    private readonly SqliteParameter upsertInt;
    private readonly SqliteParameter upsertReal;
    private readonly SqliteParameter upsertText;
    private readonly SqliteParameter deleteKey;
    private bool disposed;

    private SqliteSaveBackend(SqliteConnection connection, IDevLog? log)
    {
        this.connection = connection;
        this.log = log;

        selectAll = connection.CreateCommand();
        selectAll.CommandText = SelectAllSql;
        selectAll.Prepare();

        upsert = connection.CreateCommand();
        upsert.CommandText = UpsertSql;
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsertInt = upsert.Parameters.Add("$int", SqliteType.Integer);
        upsertReal = upsert.Parameters.Add("$real", SqliteType.Real);
        upsertText = upsert.Parameters.Add("$text", SqliteType.Text);
        upsert.Prepare();

        deleteOne = connection.CreateCommand();
        deleteOne.CommandText = "DELETE FROM kv WHERE key = $key";
        deleteKey = deleteOne.Parameters.Add("$key", SqliteType.Text);
        deleteOne.Prepare();

        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM kv";
        deleteAll.Prepare();
    }

    /// <summary>The connection string every save file is opened with; no pooling, so closing really lets go of the file.</summary>
    public static string ConnectionString(string path) => ConnectionString(path, SqliteOpenMode.ReadWriteCreate);

    /// <summary>
    /// Opens or creates the save at <paramref name="path"/>. Throws <see cref="SqliteException"/> or
    /// <see cref="InvalidDataException"/> when the file is not a healthy save; the file is then left as it was.
    /// A single row that cannot be read is no reason: <see cref="LoadAll"/> leaves it out and tells <paramref name="log"/>.
    /// </summary>
    public static SqliteSaveBackend Open(string path, IDevLog? log = null)
    {
        if (File.Exists(path) && new FileInfo(path).Length > 0)
        {
            Verify(path);
        }

        var connection = new SqliteConnection(ConnectionString(path));
        try
        {
            connection.Open();

            // SQLite quietly opens a file it may not write for reading only; the first save would be the first to hear of it.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw new UnauthorizedAccessException($"The save file {path} is read-only.");
            }

            bool hasTable = CheckSchema(connection);
            string mode = Scalar(connection, "PRAGMA journal_mode=WAL");
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            {
                throw new InvalidDataException($"The save file could not be put in WAL mode (got '{mode}').");
            }

            Execute(connection, "PRAGMA synchronous=FULL");
            if (!hasTable)
            {
                Execute(connection, CreateTableSql);
            }

            return new SqliteSaveBackend(connection, log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Every value of the save at <paramref name="path"/> without writing anything beside it, for a folder the
    /// game may not write: empty when there is no file. Throws as <see cref="Open"/> does when it cannot be read.
    /// </summary>
    public static Dictionary<string, SaveValue> ReadWithoutWriting(string path, IDevLog? log = null)
    {
        if (Directory.Exists(path))
        {
            throw new IOException($"{path} is a folder, not a save file.");
        }

        if (!File.Exists(path))
        {
            return new Dictionary<string, SaveValue>(StringComparer.Ordinal);
        }

        // Reading a write-ahead log needs its index beside the file; where that cannot be made (a read-only folder,
        // a full disk), the file alone is read.
        try
        {
            return ReadAll(ConnectionString(path, SqliteOpenMode.ReadOnly), log);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_CANTOPEN
            or SQLitePCL.raw.SQLITE_IOERR or SQLitePCL.raw.SQLITE_FULL)
        {
            return ReadAll(ConnectionString(new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly), log);
        }
    }

    /// <inheritdoc />
    public IReadOnlyDictionary<string, SaveValue> LoadAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        using var reader = selectAll.ExecuteReader();
        return ReadRows(reader, log);
    }

    /// <inheritdoc />
    public void Commit(bool clearFirst, IReadOnlyList<SaveChange> changes)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        using var transaction = connection.BeginTransaction(deferred: false);
        upsert.Transaction = transaction;
        deleteOne.Transaction = transaction;
        deleteAll.Transaction = transaction;

        if (clearFirst)
        {
            deleteAll.ExecuteNonQuery();
        }

        foreach (var change in changes)
        {
            if (change.Value is { } value)
            {
                Bind(change.Key, value);
                upsert.ExecuteNonQuery();
            }
            else
            {
                deleteKey.Value = change.Key;
                deleteOne.ExecuteNonQuery();
            }
        }

        transaction.Commit();
    }

    /// <summary>Caps the file at <paramref name="pages"/> pages, so a test meets SQLite's own "database or disk is full".</summary>
    internal void LimitPages(long pages) =>
        Execute(connection, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"PRAGMA max_page_count={pages}"));

    /// <summary>The pages the file has now.</summary>
    internal long PageCount => long.Parse(Scalar(connection, "PRAGMA page_count"), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Closes the file; with pooling off, nothing keeps it open afterwards.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        selectAll.Dispose();
        upsert.Dispose();
        deleteOne.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        Pooling = false,
    }.ToString();

    // A file already there is read through once without write access: a writable connection to a broken file
    // would rebuild or delete its write-ahead log on closing, and the file must be set aside exactly as it was.
    private static void Verify(string path)
    {
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        connection.Open();
        if (!CheckSchema(connection))
        {
            return;
        }

        string check = Scalar(connection, "PRAGMA quick_check");
        if (check != "ok")
        {
            throw new InvalidDataException($"The save file fails its quick check: {check.ReplaceLineEndings(" ")}");
        }
    }

    // True when the kv table is there as expected, false for an empty new file; anything else is not our save.
    private static bool CheckSchema(SqliteConnection connection)
    {
        using var tables = connection.CreateCommand();
        tables.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table'";
        var names = new List<string>();
        using (var reader = tables.ExecuteReader())
        {
            while (reader.Read())
            {
                names.Add(reader.GetString(0));
            }
        }

        if (names.Count == 0)
        {
            return false;
        }

        if (!names.Contains("kv"))
        {
            throw new InvalidDataException($"The save file holds other tables ({string.Join(", ", names)}) and no kv table.");
        }

        using var columns = connection.CreateCommand();
        columns.CommandText = "SELECT name, type, \"notnull\", pk FROM pragma_table_info('kv') ORDER BY cid";
        var found = new List<(string Name, string Type, bool NotNull, bool Key)>();
        using (var reader = columns.ExecuteReader())
        {
            while (reader.Read())
            {
                found.Add((reader.GetString(0), reader.GetString(1).ToUpperInvariant(), reader.GetInt64(2) != 0, reader.GetInt64(3) != 0));
            }
        }

        if (!found.SequenceEqual(ExpectedColumns))
        {
            throw new InvalidDataException(
                $"The kv table has unexpected columns: {string.Join(", ", found.Select(c => $"{c.Name} {c.Type}"))}.");
        }

        return true;
    }

    private static Dictionary<string, SaveValue> ReadAll(string connectionString, IDevLog? log)
    {
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        if (!CheckSchema(connection))
        {
            return new Dictionary<string, SaveValue>(StringComparer.Ordinal);
        }

        using var command = connection.CreateCommand();
        command.CommandText = SelectAllSql;
        using var reader = command.ExecuteReader();
        return ReadRows(reader, log);
    }

    private static Dictionary<string, SaveValue> ReadRows(SqliteDataReader reader, IDevLog? log)
    {
        var result = new Dictionary<string, SaveValue>(StringComparer.Ordinal);
        while (reader.Read())
        {
            string key = reader.GetString(0);
            if (TryReadValue(reader, out var value, out string problem))
            {
                result[key] = value;
            }
            else
            {
                // The rest of the save is good: only this key reads as its default, and the row stays until the key is written.
                log?.LogError($"The saved value of '{key}' cannot be read ({problem}); it reads as its default.");
            }
        }

        return result;
    }

    private static bool TryReadValue(SqliteDataReader reader, out SaveValue value, out string problem)
    {
        value = default;
        problem = "";
        if (!Holds(reader, 1, typeof(long)))
        {
            problem = "its kind is not a number";
            return false;
        }

        long kind = reader.GetInt64(1);
        switch (kind)
        {
            case (long)SaveValueKind.Int when !reader.IsDBNull(2):
                if (!TryReadInt32(reader, out int number, out problem))
                {
                    return false;
                }

                value = SaveValue.Of(number);
                return true;

            // The exact bits win; the REAL column alone would lose -0 and cannot hold NaN at all.
            case (long)SaveValueKind.Float when !reader.IsDBNull(2):
                if (!TryReadInt32(reader, out int bits, out problem))
                {
                    return false;
                }

                value = SaveValue.Of(BitConverter.Int32BitsToSingle(bits));
                return true;
            case (long)SaveValueKind.Float when !reader.IsDBNull(3):
                if (!Holds(reader, 3, typeof(double)))
                {
                    problem = "its number is stored as " + StorageName(reader, 3);
                    return false;
                }

                value = SaveValue.Of((float)reader.GetDouble(3));
                return true;

            case (long)SaveValueKind.String when !reader.IsDBNull(4):
                return TryReadText(reader, out value, out problem);

            default:
                problem = $"kind {kind} with no matching value";
                return false;
        }
    }

    private static bool TryReadInt32(SqliteDataReader reader, out int value, out string problem)
    {
        value = 0;
        if (!Holds(reader, 2, typeof(long)))
        {
            problem = "its number is stored as " + StorageName(reader, 2);
            return false;
        }

        long stored = reader.GetInt64(2);
        bool fits = stored is >= int.MinValue and <= int.MaxValue;
        value = fits ? (int)stored : 0;
        problem = fits ? "" : $"{stored} does not fit in 32 bits";
        return fits;
    }

    // The game writes its texts as UTF-8; bytes that are not would read as replacement marks in the player's titles.
    private static bool TryReadText(SqliteDataReader reader, out SaveValue value, out string problem)
    {
        value = default;
        problem = "";
        string text = reader.GetString(4);
        if (text.Contains('\uFFFD', StringComparison.Ordinal))
        {
            try
            {
                text = StrictUtf8.GetString(reader.GetFieldValue<byte[]>(4));
            }
            catch (DecoderFallbackException)
            {
                problem = "its text is not UTF-8";
                return false;
            }
        }

        value = SaveValue.Of(text);
        return true;
    }

    // SQLite keeps whatever a column is given: text in a number's column would read as 0, so the value's own storage counts.
    private static bool Holds(SqliteDataReader reader, int column, Type type) =>
        !reader.IsDBNull(column) && reader.GetFieldType(column) == type;

    private static string StorageName(SqliteDataReader reader, int column)
    {
        var type = reader.GetFieldType(column);
        return type == typeof(string) ? "text" : type == typeof(byte[]) ? "bytes" : type == typeof(long) ? "a whole number" : "a real number";
    }

    // SQLite folds -0.0 into 0 and refuses NaN, so a float keeps its exact bits in int_value and a readable copy in real_value.
    private void Bind(string key, SaveValue value)
    {
        upsertKey.Value = key;
        upsertKind.Value = (long)value.Kind;
        upsertInt.Value = DBNull.Value;
        upsertReal.Value = DBNull.Value;
        upsertText.Value = DBNull.Value;

        switch (value.Kind)
        {
            case SaveValueKind.Int:
                upsertInt.Value = (long)value.IntValue;
                break;
            case SaveValueKind.Float:
                upsertInt.Value = (long)BitConverter.SingleToInt32Bits(value.FloatValue);
                if (!float.IsNaN(value.FloatValue))
                {
                    upsertReal.Value = (double)value.FloatValue;
                }

                break;
            case SaveValueKind.String:
                upsertText.Value = value.TextValue ?? "";
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(value), value.Kind, "Unknown kind of saved value.");
        }
    }

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
