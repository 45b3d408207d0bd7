namespace Vloxaria.Engine.Platform;

/// <summary>Local notifications shown to the player while the game is away.</summary>
public interface INotificationService
{
    /// <summary>Schedules a notification on a channel for a moment; returns its id.</summary>
    int Schedule(string channel, string title, string body, string smallIcon, string largeIcon, DateTimeOffset fireTime);

    void CancelAll();
}
