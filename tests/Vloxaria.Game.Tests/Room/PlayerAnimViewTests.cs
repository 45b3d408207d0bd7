using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Art;
using Vloxaria.Game.Composing;

namespace Vloxaria.Game.Tests.Room;

public sealed class PlayerAnimViewTests
{
    [Fact]
    public void Creator_works_in_turns_of_frames_while_composing_and_sits_still_after()
    {
        var host = TestGame.Start();
        var body = host.FindComponent<SpriteRenderer>("Player")!;
        Assert.Equal(ArtIds.Player, body.PictureId);

        CreateManager.instance!.SetPlayerCreateAnim(true);
        var seen = new HashSet<string?>();
        for (int i = 0; i < 30; i++)
        {
            host.Step(0.05f);
            seen.Add(body.PictureId);
        }

        Assert.Equal(new HashSet<string?> { ArtIds.PlayerCompose0, ArtIds.PlayerCompose1 }, seen);

        CreateManager.instance.SetPlayerCreateAnim(false);
        host.Step();
        Assert.Equal(ArtIds.Player, body.PictureId);
    }
}
