/*
 * Checks when DbusNotifications shows, drops and closes notifications, and that it goes quiet with
 * one log line when no bus or service answers. Time for due notifications comes from a manual
 * clock, while bus traffic runs in real time on other threads, so tests step frames with
 * FramesUntil until the expected effect is seen. The tests marked DbusDaemonFact start a private
 * bus, and those that expect notifications put a FakeNotificationServer on it before the client
 * connects. The others use no address or a refused one and then run Exercise to prove that later
 * calls add nothing.
 */
using System.Diagnostics;
using Vloxaria.Desktop.Services;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Headless;

namespace Vloxaria.Desktop.Tests.Services;

public sealed class DbusNotificationsTests
{
    private readonly RecordingDevLog log = new();
    private readonly ManualWallClock clock = new(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.FromHours(9)));

    /// <summary>Runs host frames until the condition holds; bus answers come from other threads.</summary>
    private static void FramesUntil(DbusNotifications notifications, bool minimized, Func<bool> condition)
    {
        // Measures real time, since the manual clock stands still here and could not end a wait
        // for a bus that stays silent.
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "The bus never answered.");
            notifications.Update(minimized);
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Takes a service that is off through its calls: one notification due after 1 second, a clock
    /// 5 seconds on, a frame minimized and a frame not, then cancel and dispose. It must not throw,
    /// and the callers check afterwards that the log still holds a single line.
    /// </summary>
    private void Exercise(DbusNotifications notifications)
    {
        notifications.Schedule("ch", "Done", "Your video is ready", "", "", clock.Now.AddSeconds(1));
        clock.Now = clock.Now.AddSeconds(5);
        notifications.Update(true);
        notifications.Update(false);
        notifications.CancelAll();
        notifications.Dispose();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Without_a_session_bus_address_it_logs_one_line_and_does_nothing(string? address)
    {
        var notifications = new DbusNotifications(log, clock, address, "Vloxaria", "");

        Exercise(notifications);

        Assert.Single(log.Lines);
        Assert.Empty(log.Errors);
        Assert.False(notifications.IsReady);
    }

    [Fact]
    public void A_refused_bus_connection_logs_one_line_and_does_nothing()
    {
        // A fresh name in the scratch folder, so no socket listens there and the connection is
        // refused.
        string socket = Path.Combine(RunScratch.Path, "no-bus-" + Guid.NewGuid().ToString("N"));
        var notifications = new DbusNotifications(log, clock, "unix:path=" + socket, "Vloxaria", "");

        // The refusal comes in later than the constructor returns, so the line is awaited first;
        // Exercise then has to leave the count at one.
        FramesUntil(notifications, minimized: true, () => log.Lines.Count > 0);
        Exercise(notifications);

        Assert.Single(log.Lines);
        Assert.Contains("off", log.Lines[0]);
        Assert.Empty(log.Errors);
    }

    [DbusDaemonFact]
    public void A_bus_without_a_notification_service_logs_one_line_and_does_nothing()
    {
        using var bus = new PrivateSessionBus();
        var notifications = new DbusNotifications(log, clock, bus.Address, "Vloxaria", "file:///game/icon.png");

        FramesUntil(notifications, minimized: true, () => log.Lines.Count > 0);
        Exercise(notifications);

        Assert.Single(log.Lines);
        Assert.Contains("No notification service", log.Lines[0]);
        Assert.False(notifications.IsReady);
    }

    [DbusDaemonFact]
    public async Task Due_notifications_show_with_the_game_icon_only_while_minimized_and_cancel_closes_them()
    {
        // Using declarations are disposed in reverse order, so the client and the server let go of
        // the bus before it stops.
        using var bus = new PrivateSessionBus();
        using var server = await FakeNotificationServer.StartAsync(bus.Address);
        using var notifications = new DbusNotifications(log, clock, bus.Address, "Vloxaria", "file:///game/icon.png");
        FramesUntil(notifications, minimized: false, () => notifications.IsReady);

        var start = clock.Now;
        notifications.Schedule("ch", "Looking", "dropped: the window is up", "", "", start.AddMinutes(1));
        notifications.Schedule("ch", "Ready", "Your video is ready", "", "", start.AddMinutes(2));
        notifications.Schedule("ch", "Later", "cancelled before its time", "", "", start.AddMinutes(3));

        // One second before the first is due: minimized, yet nothing may be sent.
        clock.Now = start.AddSeconds(59);
        notifications.Update(true);
        clock.Now = start.AddMinutes(1);
        // The first notification falls due while the window is up and is dropped, not kept. Were
        // it kept, it would show at minute 2 and the Assert.Single below would find two.
        notifications.Update(false);
        clock.Now = start.AddMinutes(2);
        FramesUntil(notifications, minimized: true, () => !server.Shown.IsEmpty);
        var shown = Assert.Single(server.Shown);
        Assert.Equal(("Vloxaria", "file:///game/icon.png", "Ready", "Your video is ready", "vloxaria"), (shown.App, shown.Icon, shown.Title, shown.Body, shown.DesktopEntry));

        // Does two things the test tells apart: it closes the notification already shown and drops
        // the one due at minute 3, which the clock then passes by going to minute 10.
        notifications.CancelAll();
        FramesUntil(notifications, minimized: true, () => !server.Closed.IsEmpty);
        clock.Now = start.AddMinutes(10);
        notifications.Update(true);
        // One connection keeps its messages in order: once a marker sent after that update arrives, anything
        // the cancelled notifications had sent would have arrived before it.
        notifications.Schedule("ch", "Marker", "sent after the update", "", "", clock.Now);
        FramesUntil(notifications, minimized: true, () => server.Shown.Count == 2);

        // One id closed and two titles shown: the marker came after the cancel, so it stays open,
        // and the title Later is missing.
        Assert.Equal([shown.Id], server.Closed);
        Assert.Equal(["Ready", "Marker"], server.Shown.Select(n => n.Title));
        Assert.Empty(log.Errors);
    }

    [DbusDaemonFact]
    public async Task A_notification_cancelled_before_its_reply_arrives_is_still_closed()
    {
        using var bus = new PrivateSessionBus();
        using var server = await FakeNotificationServer.StartAsync(bus.Address);
        using var notifications = new DbusNotifications(log, clock, bus.Address, "Vloxaria", "file:///game/icon.png");
        FramesUntil(notifications, minimized: true, () => notifications.IsReady);

        notifications.Schedule("ch", "Ready", "body", "", "", clock.Now);
        notifications.Update(true);
        // No frame runs between sending and cancelling, so the id needed for closing may not be
        // known yet. The close has to follow once the reply brings it, which the frames below wait
        // for.
        notifications.CancelAll();
        FramesUntil(notifications, minimized: true, () => !server.Closed.IsEmpty);

        Assert.Equal([Assert.Single(server.Shown).Id], server.Closed);
    }
}
