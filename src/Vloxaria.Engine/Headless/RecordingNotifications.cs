using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>Notifications that are only recorded: the channels, what is scheduled now, and how often all were cancelled.</summary>
public sealed class RecordingNotifications : INotificationService
{
    private readonly List<(int Id, string Channel, string Title, string Body, DateTimeOffset FireTime)> scheduled = new();
    private readonly Dictionary<string, NotificationChannel> channels = new();
    private int nextId = 1;

    /// <summary>Every notification scheduled, cancelled or not.</summary>
    public IReadOnlyList<(int Id, string Channel, string Title, string Body, DateTimeOffset FireTime)> Scheduled => scheduled;

    /// <summary>How many times every notification was cancelled.</summary>
    public int CancelCount { get; private set; }

    /// <summary>The channels registered, by id.</summary>
    public IReadOnlyDictionary<string, NotificationChannel> Channels => channels;

    /// <inheritdoc/>
    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    /// <inheritdoc/>
    public int Schedule(string channel, string title, string body, string smallIcon, string largeIcon, DateTimeOffset fireTime)
    {
        // CancelAll leaves nextId alone, so ids are not reused: after two schedules and a cancel,
        // the next id is 3.
        int id = nextId++;
        scheduled.Add((id, channel, title, body, fireTime));
        return id;
    }

    /// <inheritdoc/>
    public void CancelAll()
    {
        scheduled.Clear();
        CancelCount++;
    }
}
