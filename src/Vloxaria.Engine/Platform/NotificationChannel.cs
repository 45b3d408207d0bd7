namespace Vloxaria.Engine.Platform;

/// <summary>A notification channel as a phone's settings list it; desktops show none of it.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    NotificationImportance Importance,
    bool BypassDoNotDisturb,
    bool ShowBadge,
    bool Lights,
    bool Vibration,
    NotificationVisibility LockScreenVisibility);
