namespace Vloxaria.Engine.Platform;

/// <summary>How much of a notification a locked screen shows.</summary>
public enum NotificationVisibility
{
    Secret,
    Private,
    Public,
}
