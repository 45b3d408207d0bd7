using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Storage;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.State;

namespace Vloxaria.Bench;

/// <summary>The benches play a returning player's game, past the tutorial, unless they say otherwise.</summary>
public static class BenchSave
{
    public static void PastTheTutorial(SaveStore store) => store.SetInt(SaveKeys.tutoClearFlag, 1);

    /// <summary>A save past the tutorial in a data folder, written before the game opens it, with what <paramref name="more"/> sets.</summary>
    public static void WritePastTheTutorial(string folder, Action<SaveStore>? more = null)
    {
        Directory.CreateDirectory(folder);
        using var backend = SqliteSaveBackend.Open(Path.Combine(folder, DesktopRunner.SaveFileName));
        var store = new SaveStore(backend);
        PastTheTutorial(store);
        more?.Invoke(store);
        store.Save();
    }

    /// <summary>As <see cref="WritePastTheTutorial"/>, over no save at all: whatever an earlier run left in the folder's save is gone.</summary>
    public static void WriteAnew(string folder, Action<SaveStore>? more = null)
    {
        Directory.CreateDirectory(folder);
        string save = Path.Combine(folder, DesktopRunner.SaveFileName);
        foreach (string file in new[] { save, save + "-wal", save + "-shm", save + "-journal" })
        {
            File.Delete(file);
        }

        WritePastTheTutorial(folder, more);
    }
}
