using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Vloxaria.Desktop.Host;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;

namespace Vloxaria.Bench;

/// <summary>
/// One moment of the game held in this process's own window at the game's own settings (vsync, 60 fps) until it is
/// asked to end, for <see cref="StateCpuBench"/> to count its CPU from outside: the idle room, the room shop list open
/// and still, or composing with taps at a rate per second of wall time and some sales counting up.
/// </summary>
public static class PlayedState
{
    /// <summary>How the line said once the moment is set up begins.</summary>
    public const string ReadyLine = "Bench moment ready";

    /// <summary>The moments by name: the number of sales and taps a second, where it composes.</summary>
    public static readonly (string Name, string Shown, int Sales, double TapsPerSecond)[] Moments =
    [
        ("idle", "the idle room", -1, 0),
        ("shop", "the room shop list open, still", -1, 0),
        ("compose3", "composing, 3 sales, 4 taps a second", 3, 4),
        ("compose3fast", "composing, 3 sales, 7.5 taps a second", 3, 7.5),
        ("compose5", "composing, 5 sales, 4 taps a second", 5, 4),
    ];

    public static void Play(string name)
    {
        var moment = Array.Find(Moments, m => m.Name == name);
        if (moment.Name == null)
        {
            throw new ArgumentException($"No moment called {name}.", nameof(name));
        }

        BenchWindow.Run("moment-" + name, runner =>
        {
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
            {
                context.Cancel = true;
                runner.RequestClose();
            });
            runner.RunFrames(60);
            runner.WaitForPictures();
            if (name == "shop")
            {
                ShopManager.instance!.ShowShopPanel(ShopType.Room);
            }
            else if (moment.Sales >= 0)
            {
                BusyMoment.BeginComposing();
                for (int i = 0; i < moment.Sales; i++)
                {
                    CreateManager.instance!.CreateNewSales("Bench video " + i, 3);
                }
            }

            // The idle bubble comes and goes on its own clock; no moment shows it, as none of the floor's frames would.
            var room = ShowRoomManager.instance!;
            room.CommentDelta = float.MinValue;
            room.HideFukidashi();
            runner.RunFrames(30);
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ReadyLine}, {Environment.CpuUsage.TotalTime.TotalMilliseconds:F0} ms of CPU."));
            Tap(runner, moment.TapsPerSecond);
        }, paced: true);
    }

    private static void Tap(DesktopRunner runner, double perSecond)
    {
        var create = CreateManager.instance!;
        long started = Stopwatch.GetTimestamp();
        double next = 0;
        while (runner.Frame())
        {
            if (perSecond > 0 && Stopwatch.GetElapsedTime(started).TotalSeconds >= next)
            {
                next += 1 / perSecond;
                create.CreateEffect();
                SeManager.instance?.PlayCreateTapSe();
            }
        }
    }
}
