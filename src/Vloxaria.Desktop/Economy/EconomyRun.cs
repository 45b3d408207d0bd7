using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Debug;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.State;

namespace Vloxaria.Desktop.Economy;

/// <summary>The panel's play-through without a window: the real game headless over an empty save, past the tutorial.</summary>
public static class EconomyRun
{
    /// <summary>Plays the economy through with <paramref name="seed"/> and writes its report into <paramref name="folder"/>; the line says where.</summary>
    public static string Run(string folder, int seed, GameSettings settings, IDevLog log)
    {
        var host = new HeadlessHost(VloxariaGame.Install, seed: seed, settings: settings);
        host.Store.SetInt(SaveKeys.tutoClearFlag, 1);
        host.Store.Save();
        host.LoadScene(VloxariaGame.TitleSceneName);

        // The title scene loads the main scene in its first frame; the second starts it.
        host.Step();
        host.Step();
        var debug = DebugManager.instance!;
        debug.PushDebugBtn("TestMarketing");
        string where = EconomyReport.Write(folder, debug.MarketingCourse, log);
        host.Close();
        return where;
    }
}
