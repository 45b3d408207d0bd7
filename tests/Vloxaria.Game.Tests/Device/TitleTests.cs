/*
 * Loads the title scene in a bare headless host and checks that a single frame replaces it with
 * the main scene and its nodes.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Game.Scenes;

namespace Vloxaria.Game.Tests.Device;

public sealed class TitleTests
{
    [Fact]
    public void The_title_scene_opens_the_main_scene_on_its_first_frame()
    {
        var host = new HeadlessHost(VloxariaGame.Install);
        host.LoadScene(VloxariaGame.TitleSceneName);
        Assert.Equal(VloxariaGame.TitleSceneName, host.Scene.Name);

        host.Step();

        Assert.Equal(VloxariaGame.MainSceneName, host.Scene.Name);
        Assert.NotNull(host.Find("GameDataManager"));
    }
}
