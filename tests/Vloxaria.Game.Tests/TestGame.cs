using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Scenes;

namespace Vloxaria.Game.Tests;

/// <summary>Starts the real game headless, through the title scene, and steps its first frames.</summary>
public static class TestGame
{
    public static HeadlessHost Start(string systemLanguage = "en-US", Action<SaveStore>? seedStore = null, GameSettings? settings = null, int seed = 1)
    {
        var host = new HeadlessHost(VloxariaGame.Install, systemLanguage, seed, settings);
        if (seedStore != null)
        {
            seedStore(host.Store);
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
