namespace Vloxaria.Engine.Platform;

/// <summary>How much of a notification a locked screen shows.</summary>
public enum NotificationVisibility
{
    /// <summary>Not shown on a locked screen.</summary>
    Secret,
    /// <summary>Shown on a locked screen without its text.</summary>
    Private,
    /// <summary>Shown whole on a locked screen.</summary>
    Public,
}
