using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Device;

namespace Vloxaria.Game.Tests.Device;

public sealed class ConfettiTests
{
    private static ConfettiManager Confetti => ConfettiManager.instance!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_start_rains_fifty_pieces_put_away_once_below_the_screen(int starts)
    {
        var host = TestGame.Start();
        int fanfares = Fanfares(host);
        var pieces = new Launches();

        Confetti.StartConfetti();
        Watch(host, pieces, 10);
        if (starts == 2)
        {
            // A second start runs alongside the first.
            Confetti.StartConfetti();
        }

        Watch(host, pieces, 360);

        Assert.Equal(50 * starts, pieces.Count);
        Assert.Empty(Alive(host));
        Assert.Equal(starts, Fanfares(host) - fanfares);
        Assert.True(host.Find("RibbonsWrap")!.ActiveSelf);
        Assert.All(pieces.Seen, p =>
        {
            Assert.Contains(p.Node.GetComponent<Image>()!.Colour, Kami.KamiColours);
            Assert.False(p.Node.GetComponent<Image>()!.RaycastTarget);
            Assert.InRange(p.rndX, -0.07f, 0.08f);
            Assert.InRange(p.rndY, 0.1f, 0.2f);
            Assert.All([p.x, p.y, p.z], turn => Assert.InRange(turn, -10, 9));
        });
    }

    [Fact]
    public void The_routine_stops_by_name_and_the_pieces_already_out_still_fall_away()
    {
        var host = TestGame.Start();
        var pieces = new Launches();

        Confetti.StartConfetti();
        Watch(host, pieces, 20);
        Confetti.StopCoroutine(nameof(ConfettiManager.Confetti));
        int created = pieces.Count;
        Watch(host, pieces, 240);

        Assert.InRange(created, 5, 15);
        Assert.Equal(created, pieces.Count);
        Assert.Empty(Alive(host));
    }

    [Fact]
    public void Bursts_rain_the_pieces_made_at_start_and_make_none()
    {
        var host = TestGame.Start();
        int made = host.Find("ConfettiCanvas")!.Children.Count;

        foreach (var burst in (Launches[])[new(), new()])
        {
            Confetti.StartConfetti();
            Watch(host, burst, 360);
            Assert.Equal(50, burst.Count);
        }

        Assert.Equal(made, host.Find("ConfettiCanvas")!.Children.Count);
    }

    // Steps frames and checks every piece: one sent down starts at the top at a whole x from -4 to 4, and it is put
    // away on exactly the frame it has fallen below the bottom edge of the screen. A piece seen again at the top has
    // been sent down anew.
    private static void Watch(HeadlessHost host, Launches pieces, int frames)
    {
        for (int f = 0; f < frames; f++)
        {
            host.Step();
            foreach (var (p, _) in pieces.Falling)
            {
                Assert.Equal(p.WorldPosition.Y < p.destroyPos.Y, !p.Node.ActiveSelf);
            }

            foreach (var p in pieces.Falling.Keys.Where(p => !p.Node.ActiveSelf).ToList())
            {
                pieces.Falling.Remove(p);
            }

            foreach (var p in Alive(host))
            {
                if (!pieces.Falling.TryGetValue(p, out float lastY) || p.WorldPosition.Y > lastY)
                {
                    // A piece sent down before this frame's starts has already taken its first step.
                    int steps = p.WorldPosition.Y < 5f ? 1 : 0;
                    float startX = p.WorldPosition.X - (steps * p.rndX);
                    Assert.Equal(5f - (steps * p.rndY), p.WorldPosition.Y, 0.0001f);
                    Assert.Equal(MathF.Round(startX), startX, 0.0001f);
                    Assert.InRange(MathF.Round(startX), -4, 4);
                    pieces.Count++;
                    pieces.Seen.Add(p);
                }

                pieces.Falling[p] = p.WorldPosition.Y;
            }
        }
    }

    private static List<Kami> Alive(HeadlessHost host)
    {
        var alive = new List<Kami>();
        foreach (var child in host.Find("ConfettiCanvas")!.Children)
        {
            if (child.ActiveSelf && !child.IsDestroyed && child.GetComponent<Kami>() is { } kami)
            {
                alive.Add(kami);
            }
        }

        return alive;
    }

    private static int Fanfares(HeadlessHost host) => host.Audio.OneShots.Count(s => s.Clip == SoundBank.Fanfare);

    // The pieces sent down so far, the ones still falling with their last height, and every piece seen.
    private sealed class Launches
    {
        public int Count;

        public Dictionary<Kami, float> Falling { get; } = new();

        public HashSet<Kami> Seen { get; } = new();
    }
}
