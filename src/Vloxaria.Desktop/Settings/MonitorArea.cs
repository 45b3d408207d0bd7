namespace Vloxaria.Desktop.Settings;

/// <summary>One screen's rectangle on the desktop, in screen units.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);
