/*
 * Checks the local notification that tells the player a production has ended. Pausing the host
 * stands for leaving the app and resuming it for coming back. Compose starts a production, and the
 * tests then read what the fake notification service was asked to schedule, cancel or register.
 */
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Tutorial;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Device;

public sealed class NotificationManagerTests
{
    /// <summary>
    /// The delay is cut to whole seconds but is at least one: 10.7 gives 10, and 0.4 gives 1
    /// instead of 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 10)]
    [InlineData(10.7f, 10)]
    [InlineData(0.4f, 1)]
    public void Leaving_during_a_production_schedules_one_notification_for_its_end(float remaining, int seconds)
    {
        var host = TestGame.Start();
        Compose(host);
        // Moves the elapsed time to the point where exactly the wanted number of seconds is left.
        Create.TimeDelta = Data.CreateTimeNum - remaining;

        host.Pause();

        var scheduled = Assert.Single(host.Notifications.Scheduled);
        Assert.Equal(host.Clock.Now.AddSeconds(seconds), scheduled.FireTime);
        Assert.Equal(("0", "Making is done!", "Earn Money! Your video is ready to release."), (scheduled.Channel, scheduled.Title, scheduled.Body));
    }

    [Fact]
    public void The_notification_reads_in_the_games_language()
    {
        var host = TestGame.Start("ja-JP");
        Compose(host);

        host.Pause();

        var scheduled = Assert.Single(host.Notifications.Scheduled);
        Assert.Equal(("動画が完成したよ！", "リリースしてお金を稼ごう"), (scheduled.Title, scheduled.Body));
    }

    [Fact]
    public void Leaving_without_a_production_or_during_the_tutorial_schedules_nothing()
    {
        var host = TestGame.Start();
        host.Pause();
        Assert.Empty(host.Notifications.Scheduled);

        // The game must be resumed first, so that the second pause is a new departure with a
        // production under way and the tutorial flag as the only obstacle.
        host.Resume();
        TutorialManager.instance!.TutorialingFlag = true;
        Compose(host);
        host.Pause();
        Assert.Empty(host.Notifications.Scheduled);
    }

    [Fact]
    public void Starting_and_coming_back_cancel_every_notification()
    {
        var host = TestGame.Start();
        // Start-up has already cancelled once, so the counts below go from 1 to 2, and the pause
        // in between must not add to them.
        Assert.Equal(1, host.Notifications.CancelCount);
        Compose(host);

        host.Pause();
        Assert.Equal(1, host.Notifications.CancelCount);
        host.Resume();

        Assert.Equal(2, host.Notifications.CancelCount);
        Assert.Empty(host.Notifications.Scheduled);
    }

    [Fact]
    public void The_channel_is_registered_with_its_record()
    {
        var host = TestGame.Start();

        var channel = Assert.Single(host.Notifications.Channels).Value;
        Assert.Equal(
            new NotificationChannel("0", "作曲が完成した時", "作曲が完成したときに通知します", NotificationImportance.High, false, false, false, false, NotificationVisibility.Private),
            channel);
    }
}
