/*
 * Plays the desktop's notification service on a private bus, so tests can see what a client really
 * sent. StartAsync connects, registers the handler and takes the service name; after that
 * HandleMethodAsync answers calls by interface and member name. Notify and CloseNotification put
 * their arguments in two concurrent queues, which the tests read from their own thread while the
 * connection may still add to them.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Vloxaria.Desktop.Tests.Services;

/// <summary>A notification service on a private bus that records what it was asked to show and to close.</summary>
public sealed class FakeNotificationServer : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection connection;
    /// <summary>
    /// Raised before use, so the first notification gets id 41 and the second 42.
    /// </summary>
    private uint nextId = 40;

    private FakeNotificationServer(DBusConnection connection) => this.connection = connection;

    public ConcurrentQueue<(uint Id, string App, string Icon, string Title, string Body, string DesktopEntry)> Shown { get; } = new();

    public ConcurrentQueue<uint> Closed { get; } = new();

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    public static async Task<FakeNotificationServer> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var server = new FakeNotificationServer(connection);
        // The handler goes in before the name is requested, so a client that finds the name also
        // finds someone to answer.
        connection.AddMethodHandler(server);
        await connection.RequestNameAsync("org.freedesktop.Notifications");
        return server;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != "org.freedesktop.Notifications")
        {
            context.ReplyUnknownMethodError();
            return default;
        }

        switch (request.MemberAsString)
        {
            case "GetServerInformation":
            {
                // The signature promises four strings, and the writes below must match it in
                // number and order.
                using var writer = context.CreateReplyWriter("ssss");
                writer.WriteString("test server");
                writer.WriteString("tests");
                writer.WriteString("1");
                writer.WriteString("1.2");
                context.Reply(writer.CreateMessage());
                break;
            }

            case "Notify":
            {
                // Arguments are read by position. The replaced id and the action list are read and
                // thrown away, because skipping a read would shift what follows; the timeout after
                // the hints is left unread.
                var reader = request.GetBodyReader();
                string app = reader.ReadString();
                reader.ReadUInt32();
                string icon = reader.ReadString();
                string title = reader.ReadString();
                string body = reader.ReadString();
                reader.ReadArrayOfString();
                string entry = "";
                // Each value must be read even when its key is of no interest, or the next key
                // would be read from the wrong place. Without a desktop-entry hint the entry stays
                // empty.
                var hints = reader.ReadDictionaryStart();
                while (reader.HasNext(hints))
                {
                    string key = reader.ReadString();
                    var value = reader.ReadVariantValue();
                    if (key == "desktop-entry")
                    {
                        entry = value.GetString();
                    }
                }

                uint id = Interlocked.Increment(ref nextId);
                // Recorded before the reply goes out, so a client that knows the id can count on
                // the entry being in the queue.
                Shown.Enqueue((id, app, icon, title, body, entry));
                using var writer = context.CreateReplyWriter("u");
                writer.WriteUInt32(id);
                context.Reply(writer.CreateMessage());
                break;
            }

            case "CloseNotification":
            {
                Closed.Enqueue(request.GetBodyReader().ReadUInt32());
                // A null signature makes a reply without a body, which still tells the caller that
                // the call is finished.
                using var writer = context.CreateReplyWriter(null);
                context.Reply(writer.CreateMessage());
                break;
            }

            default:
                context.ReplyUnknownMethodError();
                break;
        }

        return default;
    }

    public void Dispose() => connection.Dispose();
}
