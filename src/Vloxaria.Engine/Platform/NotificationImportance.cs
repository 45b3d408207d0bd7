namespace Vloxaria.Engine.Platform;

/// <summary>How strongly a channel's notifications interrupt.</summary>
public enum NotificationImportance
{
    /// <summary>Shown quietly.</summary>
    Low,
    /// <summary>Shown as the system shows most notifications.</summary>
    Default,
    /// <summary>Shown with sound and in front.</summary>
    High,
}
