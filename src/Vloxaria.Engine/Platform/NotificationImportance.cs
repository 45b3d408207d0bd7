namespace Vloxaria.Engine.Platform;

/// <summary>How strongly a channel's notifications interrupt.</summary>
public enum NotificationImportance
{
    Low,
    Default,
    High,
}
