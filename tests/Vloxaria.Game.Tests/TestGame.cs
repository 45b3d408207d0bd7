using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests;

/// <summary>Starts the real game headless, through the title scene, and steps its first frames.</summary>
public static class TestGame
{
    /// <summary>
    /// Starts the game as a returning player's save would, past the tutorial, unless <paramref name="firstRun"/> asks
    /// for the new player's first start.
    /// </summary>
    public static HeadlessHost Start(string systemLanguage = "en-US", Action<SaveStore>? seedStore = null, GameSettings? settings = null, int seed = 1, bool firstRun = false)
    {
        var host = new HeadlessHost(VloxariaGame.Install, systemLanguage, seed, settings);
        if (!firstRun)
        {
            host.Store.SetInt(SaveKeys.tutoClearFlag, 1);
        }

        if (seedStore != null || !firstRun)
        {
            seedStore?.Invoke(host.Store);
            host.Store.Save();
            host.Restart();
        }

        host.LoadScene(VloxariaGame.TitleSceneName);

        // One frame starts the title scene, which loads the main scene; the next starts it.
        host.Step();
        host.Step();
        return host;
    }
}
