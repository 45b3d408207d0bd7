/*
 * Times two ways of writing the same fifty integer rows to SQLite, so that the cost the store adds
 * shows as a ratio to the bare baseline. Setup opens two databases in one temporary folder, one
 * behind the store and its backend, the other on a plain connection with the backend's own table
 * and upsert SQL. Both benchmarks then reuse those open objects on each pass, and Cleanup closes
 * them and removes the folder.
 */
using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Vloxaria.Desktop.Storage;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Bench;

/// <summary>What a save of 50 changed keys costs through the store, against one bare SQLite transaction of the same rows.</summary>
[MemoryDiagnoser]
[SuppressMessage("Design", "CA1001", Justification = "The runner calls GlobalCleanup, which disposes what GlobalSetup opened.")]
public class SaveStoreBench // not sealed: the benchmark runner derives from it
{
    private const int KeyCount = 50;

    /// <summary>
    /// Built once, key00 to key49, so that formatting the names is not part of the timings.
    /// </summary>
    private readonly string[] keys = Enumerable.Range(0, KeyCount).Select(i => $"key{i:00}").ToArray();
    private string folder = "";
    private SqliteSaveBackend? backend;
    private SaveStore? store;
    private SqliteConnection? connection;
    private SqliteCommand? insert;
    private SqliteParameter? keyParameter;
    private SqliteParameter? kindParameter;
    private SqliteParameter? intParameter;
    private SqliteParameter? realParameter;
    private SqliteParameter? textParameter;
    /// <summary>
    /// Raised at the start of each pass, so a key never gets the value it was given the pass
    /// before.
    /// </summary>
    private int counter;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("vloxaria-bench-store-").FullName;

        backend = SqliteSaveBackend.Open(Path.Combine(folder, "store.db"));
        store = new SaveStore(backend);

        connection = new SqliteConnection(SqliteSaveBackend.ConnectionString(Path.Combine(folder, "bare.db")));
        connection.Open();
        // With WAL and synchronous FULL, each commit waits for the log to be synced to disk, and
        // the baseline includes that wait.
        Execute("PRAGMA journal_mode=WAL");
        Execute("PRAGMA synchronous=FULL");
        Execute(SqliteSaveBackend.CreateTableSql);

        insert = connection.CreateCommand();
        insert.CommandText = SqliteSaveBackend.UpsertSql;
        keyParameter = insert.Parameters.Add("$key", SqliteType.Text);
        kindParameter = insert.Parameters.Add("$kind", SqliteType.Integer);
        intParameter = insert.Parameters.Add("$int", SqliteType.Integer);
        realParameter = insert.Parameters.Add("$real", SqliteType.Real);
        textParameter = insert.Parameters.Add("$text", SqliteType.Text);
        // Preparing compiles the statement against the schema, so the table has to exist by now.
        insert.Prepare();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Disposal comes before the delete, because Windows refuses to delete a file that is still
        // open.
        backend?.Dispose();
        insert?.Dispose();
        connection?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Fifty keys changed, then one Save() through the store and the SQLite backend.</summary>
    [Benchmark]
    public void StoreSave()
    {
        counter++;
        foreach (string key in keys)
        {
            store!.SetInt(key, counter);
        }

        store!.Save();
    }

    /// <summary>The same fifty rows in one transaction with a prepared statement, as the floor to compare with.</summary>
    [Benchmark(Baseline = true)]
    public void BareTransaction()
    {
        counter++;
        // Not deferred, so the write lock is taken here and not at the first upsert.
        using var transaction = connection!.BeginTransaction(deferred: false);
        // The command outlives each transaction, and executing it fails unless it carries the
        // connection's current one.
        insert!.Transaction = transaction;
        foreach (string key in keys)
        {
            keyParameter!.Value = key;
            kindParameter!.Value = (long)SaveValueKind.Int;
            intParameter!.Value = (long)counter;
            // Unused columns need DBNull; a plain null counts as a parameter never set, and
            // executing would throw.
            realParameter!.Value = DBNull.Value;
            textParameter!.Value = DBNull.Value;
            insert.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    private void Execute(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
