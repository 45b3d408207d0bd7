using Microsoft.Data.Sqlite;
using Vloxaria.Desktop.Storage;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Tests.Storage;

public sealed class SaveKillTests
{
    // Fixed so a failing run's kill delays can be replayed; the lane and kill number are in every failure.
    private const int Seed = 4_127;
    private const int Lanes = 4;
    private const int KillsPerLane = 30;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_killed_game_always_reopens_with_its_last_finished_save_whole()
    {
        Assert.True(File.Exists(SaveKillChildRun.ChildAssembly), $"The child is not built at {SaveKillChildRun.ChildAssembly}");
        using var folder = new TempFolder();

        // Each lane keeps killing and restarting the child on its own file, so every start opens what the last kill left.
        await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLaneAsync(folder, lane))));

        Assert.Empty(Directory.GetFiles(folder.Path, "*.broken-*", SearchOption.AllDirectories));
    }

    private static async Task RunLaneAsync(TempFolder folder, int lane)
    {
        string savePath = folder.File($"lane{lane}.db");
        string checkPath = folder.File($"lane{lane}-check.db");
        var random = new Random(Seed + lane);
        int durable = 0;

        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            int delayMs = random.Next(5, 61);
            string where = $"lane {lane}, kill {kill}, delay {delayMs} ms, seed {Seed}";
            try
            {
                using var child = SaveKillChildRun.Start(savePath);
                await child.WaitForFirstSaveAsync(StartTimeout);
                await Task.Delay(delayMs);
                await child.KillAsync();

                Assert.Empty(child.OtherLines);
                Assert.Equal(durable, child.Loaded);
                durable = CheckKilledSave(savePath, checkPath, child.LastSaved);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"{where}: {e.Message}", e);
            }
        }
    }

    // Checks a copy, so the next child still opens exactly the file the kill left behind.
    private static int CheckKilledSave(string savePath, string checkPath, int lastSaved)
    {
        foreach (string suffix in new[] { "", "-wal", "-shm" })
        {
            File.Delete(checkPath + suffix);
            if (File.Exists(savePath + suffix))
            {
                File.Copy(savePath + suffix, checkPath + suffix);
            }
        }

        using (var connection = new SqliteConnection(SqliteSaveBackend.ConnectionString(checkPath)))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA integrity_check";
            using var reader = command.ExecuteReader();
            var rows = new List<string>();
            while (reader.Read())
            {
                rows.Add(reader.GetString(0));
            }

            Assert.Equal(new[] { "ok" }, rows);
        }

        using var backend = SqliteSaveBackend.Open(checkPath);
        var values = backend.LoadAll();
        int batch = values.TryGetValue("k00", out var first) ? first.IntValue : -1;

        // The child prints only after Save() returns, so at most one batch past the last line can have landed.
        Assert.InRange(batch, lastSaved, lastSaved + 1);
        Assert.Equal(Batch(batch), values);
        return batch;
    }

    // Everything the child writes in batch n; see the child's entry point.
    private static Dictionary<string, SaveValue> Batch(int n)
    {
        var values = Enumerable.Range(0, 20).ToDictionary(i => $"k{i:00}", _ => SaveValue.Of(n));
        values["f"] = SaveValue.Of(n + 0.25f);
        values["s"] = SaveValue.Of($"batch {n}");
        if (n % 2 == 1)
        {
            values["odd"] = SaveValue.Of(n);
        }

        return values;
    }
}
