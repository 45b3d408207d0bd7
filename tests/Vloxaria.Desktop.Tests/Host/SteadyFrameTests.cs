using System.Runtime.ExceptionServices;
using Raylib_cs;
using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Tests.Rendering;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;
using Vloxaria.Game.Sales;
using Vloxaria.Game.State;
using Vloxaria.Game.Tests;

namespace Vloxaria.Desktop.Tests.Host;

/// <summary>
/// The game in its real window allocates nothing per frame once steady: the renderer, the desktop services' updates
/// and the game over real services, which the headless tests do not meet.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SteadyFrameTests
{
    private const double TapSeconds = 1 / 15.0;

    private double nextTap;

    [DisplayFact]
    public void A_rendered_frame_of_the_idle_room_and_of_composing_with_taps_and_five_sales_allocates_nothing()
    {
        // A thread of its own: the controllers' instances are per thread, and no other test's game may stand in for this one's.
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                IdleThenComposing();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    private void IdleThenComposing()
    {
        using var game = PlayedGame.Open();
        var runner = game.Runner;

        // The start, the pictures made after the first frame and their uploads, and the ads' first loads, which
        // take up to 0.9 s, are not the steady state.
        runner.RunFrames(120);
        runner.WaitForPictures();
        double settled = Raylib.GetTime() + 2;
        while (Raylib.GetTime() < settled)
        {
            runner.RunFrames(10);
        }

        var idle = SteadyAllocation.PerBlock(6, () => runner.RunFrames(100));

        var create = CreateManager.instance!;
        GameDataManager.instance!.CreateLevelNum = 5;
        create.SelectInspiID[0] = 0;
        create.SelectInspiID[1] = 0;
        create.StartCreate();
        for (int i = 0; i < 5; i++)
        {
            create.CreateNewSales("Video " + i, 3);
        }

        // A first stretch lays the new labels out, fills the tap notes' pool and sees the coffee come, 5 s into composing.
        double warm = Raylib.GetTime() + 6;
        while (Raylib.GetTime() < warm)
        {
            Tapping(runner, 10);
        }

        var busy = SteadyAllocation.PerBlock(6, () => Tapping(runner, 100));

        Assert.Same(runner.Scenes.Active, create.Scene);
        Assert.True(create.CreatingFlag);
        Assert.Equal(5, create.SongSalesFooter!.Children.Count(row => row.GetComponent<SalesManager>()?.IsRunning == true));
        SteadyAllocation.AssertNothingPerFrame(idle);
        SteadyAllocation.AssertNothingPerFrame(busy);

        // The outline atlas made at start holds five new rows' outlines: it was never swapped for a larger one, which
        // costs megabytes and a frame's worth of work in the busy moment's first frames.
        Assert.Equal(1, runner.Fonts.Font.Outlines.Generation);
    }

    // Taps at a quick finger's pace whatever the frame rate, so as many notes fly at once as in a player's game.
    private void Tapping(DesktopRunner runner, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            double now = Raylib.GetTime();
            if (now >= nextTap)
            {
                nextTap = now + TapSeconds;
                CreateManager.instance!.CreateEffect();
                SeManager.instance?.PlayCreateTapSe();
            }

            runner.RunFrames(1);
        }
    }
}
