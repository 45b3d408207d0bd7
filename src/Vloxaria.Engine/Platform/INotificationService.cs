namespace Vloxaria.Engine.Platform;

/// <summary>Local notifications shown to the player while the game is away.</summary>
public interface INotificationService
{
    /// <summary>Registers the channel that notifications name; registering it again changes nothing.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification on a channel for a moment; returns its id.</summary>
    int Schedule(string channel, string title, string body, string smallIcon, string largeIcon, DateTimeOffset fireTime);

    /// <summary>Cancels every notification of the game, pending or shown.</summary>
    void CancelAll();
}
