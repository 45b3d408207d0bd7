using System.Collections.Concurrent;
using Tmds.DBus.Protocol;
using Vloxaria.Desktop.Art;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// Desktop notifications over the session bus. A scheduled notification waits in memory and is checked in
/// <see cref="Update"/>, which the host calls every frame and keeps calling while the window is minimized;
/// when it falls due it is shown only if the window is minimized then, and dropped otherwise, since the
/// player is looking at the game. Without a session bus or a notification service it logs one line and
/// does nothing. Bus calls run in the background; their outcomes are applied in <see cref="Update"/>.
/// </summary>
/// <remarks>
/// A desktop cannot show a notification for a program that is no longer running: the schedule lives in
/// this process, so notifications due after the game closes are never shown.
/// </remarks>
public sealed class DbusNotifications : INotificationService, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";

    private readonly IDevLog log;
    private readonly IWallClock clock;
    private readonly string appName;
    private readonly string appIcon;
    private readonly DBusConnection? connection;
    private readonly Task<bool> ready;
    private readonly List<(int Id, string Title, string Body, DateTimeOffset FireTime)> pending = new();
    private readonly List<uint> shown = new();
    private readonly ConcurrentQueue<(uint ServerId, int Generation)> replies = new();
    private readonly ConcurrentQueue<string> offReasons = new();
    private readonly ConcurrentQueue<(bool Error, string Line)> lines = new();
    private int generation;
    private int nextId = 1;
    private bool off;
    private bool disposed;

    /// <summary>Uses the session bus named by DBUS_SESSION_BUS_ADDRESS.</summary>
    public DbusNotifications(IDevLog log, IWallClock clock)
        : this(log, clock, Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"), "Vloxaria", ShippedIcon())
    {
    }

    /// <param name="busAddress">A D-Bus address; null or empty means there is no bus.</param>
    /// <param name="appName">The program name the notification server shows.</param>
    /// <param name="appIcon">The icon it shows beside it: a file:// URI or an icon theme's name.</param>
    public DbusNotifications(IDevLog log, IWallClock clock, string? busAddress, string appName, string appIcon)
    {
        this.log = log;
        this.clock = clock;
        this.appName = appName;
        this.appIcon = appIcon;
        if (string.IsNullOrWhiteSpace(busAddress))
        {
            log.Log("No session bus (DBUS_SESSION_BUS_ADDRESS is not set); desktop notifications are off.");
            off = true;
            ready = Task.FromResult(false);
            return;
        }

        connection = new DBusConnection(busAddress);
        ready = Task.Run(ConnectAsync);
    }

    /// <summary>True once the bus and a notification service answered.</summary>
    public bool IsReady { get; private set; }

    // A desktop notification server has no channels: it shows the program's name.
    public void RegisterChannel(NotificationChannel channel)
    {
    }

    public int Schedule(string channel, string title, string body, string smallIcon, string largeIcon, DateTimeOffset fireTime)
    {
        // Channels and icons name resources of phone systems; a desktop notification shows the program's name.
        int id = nextId++;
        if (!off && !disposed)
        {
            pending.Add((id, title, body, fireTime));
        }

        return id;
    }

    public void CancelAll()
    {
        pending.Clear();
        // Replies to notifications sent before now are closed as they arrive.
        generation++;
        foreach (uint serverId in shown)
        {
            Send(c => CloseAsync(c, serverId));
        }

        shown.Clear();
    }

    /// <summary>Fires the notifications that fell due; the host calls it every frame, and while minimized.</summary>
    public void Update(bool windowMinimized)
    {
        if (disposed)
        {
            return;
        }

        ApplyOutcomes();
        if (off || pending.Count == 0)
        {
            return;
        }

        var now = clock.Now;
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var due = pending[i];
            if (due.FireTime > now)
            {
                continue;
            }

            pending.RemoveAt(i);
            if (windowMinimized)
            {
                int sentIn = generation;
                Send(async c => replies.Enqueue((await NotifyAsync(c, due.Title, due.Body).ConfigureAwait(false), sentIn)));
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        pending.Clear();
        connection?.Dispose();
    }

    private void ApplyOutcomes()
    {
        while (lines.TryDequeue(out var line))
        {
            if (line.Error)
            {
                log.LogError(line.Line);
            }
            else
            {
                log.Log(line.Line);
            }
        }

        if (!off && offReasons.TryDequeue(out string? reason))
        {
            log.Log(reason);
            off = true;
            pending.Clear();
            shown.Clear();
        }

        if (!off && !IsReady && ready.IsCompletedSuccessfully && ready.Result)
        {
            IsReady = true;
        }

        while (replies.TryDequeue(out var reply))
        {
            if (reply.Generation == generation)
            {
                shown.Add(reply.ServerId);
            }
            else
            {
                uint late = reply.ServerId;
                Send(c => CloseAsync(c, late));
            }
        }
    }

    private async Task<bool> ConnectAsync()
    {
        try
        {
            await connection!.ConnectAsync().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // Whatever stops the connection (no socket, refused, bad address) means the same to the player.
            offReasons.Enqueue($"The session bus cannot be reached ({e.Message}); desktop notifications are off.");
            return false;
        }

        try
        {
            string server = await ServerNameAsync(connection).ConfigureAwait(false);
            lines.Enqueue((false, $"Desktop notifications go through {server}."));
            return true;
        }
        catch (Exception e)
        {
            offReasons.Enqueue($"No notification service answers on the session bus ({e.Message}); desktop notifications are off.");
            return false;
        }
    }

    /// <summary>Runs a bus call in the background once connected; a failure is reported, never thrown.</summary>
    private void Send(Func<DBusConnection, Task> call)
    {
        if (off || disposed || connection == null)
        {
            return;
        }

        var bus = connection;
        _ = Task.Run(async () =>
        {
            try
            {
                if (await ready.ConfigureAwait(false))
                {
                    await call(bus).ConfigureAwait(false);
                }
            }
            catch (Exception e)
            {
                // A background call has no caller to throw to; the failure is logged on the main thread.
                lines.Enqueue((true, "A desktop notification could not be sent: " + e.Message));
            }
        });
    }

    private static async Task<string> ServerNameAsync(DBusConnection bus)
    {
        MessageBuffer message;
        using (var writer = bus.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(Service, ObjectPath, Service, "GetServerInformation", null);
            message = writer.CreateMessage();
        }

        return await bus.CallMethodAsync(message, static (Message m, object? _) => m.GetBodyReader().ReadString(), null).ConfigureAwait(false);
    }

    private async Task<uint> NotifyAsync(DBusConnection bus, string title, string body)
    {
        MessageBuffer message;
        using (var writer = bus.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
            writer.WriteString(appName);
            writer.WriteUInt32(0);
            writer.WriteString(appIcon);
            writer.WriteString(title);
            writer.WriteString(body);
            writer.WriteArray(Array.Empty<string>());
            var hints = writer.WriteDictionaryStart();

            // Lets the server take the name and icon of the installed desktop entry as well.
            writer.WriteDictionaryEntryStart();
            writer.WriteString("desktop-entry");
            writer.WriteVariantString(AppIcon.Name);
            writer.WriteDictionaryEnd(hints);
            writer.WriteInt32(-1);
            message = writer.CreateMessage();
        }

        return await bus.CallMethodAsync(message, static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
    }

    // The icon beside the program, which travels with it wherever it is installed; else the icon theme's, if installed.
    private static string ShippedIcon()
    {
        string path = AppIcon.PathIn(AppIcon.ShippedFolder, 128);
        return File.Exists(path) ? new Uri(path).AbsoluteUri : AppIcon.Name;
    }

    private static async Task CloseAsync(DBusConnection bus, uint serverId)
    {
        MessageBuffer message;
        using (var writer = bus.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u");
            writer.WriteUInt32(serverId);
            message = writer.CreateMessage();
        }

        await bus.CallMethodAsync(message).ConfigureAwait(false);
    }
}
