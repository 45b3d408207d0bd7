/*
 * Runs reset commands through DebugManager in a headless game that stores to a real SQLite file.
 * The file is read straight after the command, while the game is still open, and again after the
 * game has stepped on and closed. A broken copy placed beside the save beforehand shows whether
 * the reset reaches further than the save itself.
 */
using Vloxaria.Desktop.Storage;
using Vloxaria.Engine.Headless;
using Vloxaria.Game.Debug;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.State;

namespace Vloxaria.Desktop.Tests.Storage;

/// <summary>The panel's reset commands against the real save file: emptied in place, nothing beside it touched.</summary>
public sealed class DebugResetTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("DelOnly")]
    [InlineData("DelWithMoney")]
    [InlineData("TestMarketing")]
    public void A_reset_empties_the_save_file_and_leaves_the_set_aside_copy_alone(string command)
    {
        string save = folder.File("save.db");
        string brokenCopy = folder.File("save.db.broken-20261201-090000");
        byte[] brokenBytes = "not a save, kept for the player"u8.ToArray();
        File.WriteAllBytes(brokenCopy, brokenBytes);

        var (backend, setAside) = SaveFileOpener.Open(save, new RecordingDevLog());
        // Nothing was set aside, so the only broken copy in the folder is the one planted above.
        Assert.Null(setAside);
        using (backend)
        {
            var host = new HeadlessHost(VloxariaGame.Install, saveBackend: backend);
            host.Store.SetInt(SaveKeys.tutoClearFlag, 1);
            host.Store.SetFloat(SaveKeys.MoneyNum, 123456);
            host.Store.SetInt(SaveKeys.PurchasedFlagNum(0), 1);
            // Puts the values into the file before the command runs; without this, the check for
            // an empty file could pass with no reset at all.
            host.Store.Save();
            host.LoadScene(VloxariaGame.TitleSceneName);
            host.Step();
            host.Step();

            DebugManager.instance!.PushDebugBtn(command);

            // Read before the next save, so only the reset's own transaction can have emptied it.
            Assert.Empty(SqliteSaveBackend.ReadWithoutWriting(save));
            host.Step();
            host.Step();
            host.Close();
        }

        Assert.True(File.Exists(save));
        // The game has stepped and closed since the reset and may have saved again, so only two of
        // the seeded keys are checked, not that the file is empty.
        var after = SqliteSaveBackend.ReadWithoutWriting(save);
        Assert.DoesNotContain(SaveKeys.tutoClearFlag, after.Keys);
        Assert.DoesNotContain(SaveKeys.PurchasedFlagNum(0), after.Keys);
        Assert.Equal(brokenBytes, File.ReadAllBytes(brokenCopy));
        // SQLite's own -wal and -shm companions may or may not be there, so they are left out
        // before the names are compared.
        var files = Directory.GetFiles(folder.Path).Select(f => Path.GetFileName(f)).Where(n => !n.EndsWith("-wal", StringComparison.Ordinal) && !n.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal(["save.db", "save.db.broken-20261201-090000"], files.Order(StringComparer.Ordinal));
    }
}
