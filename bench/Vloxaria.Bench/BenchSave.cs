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
}
