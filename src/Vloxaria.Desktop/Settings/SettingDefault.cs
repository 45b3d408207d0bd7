namespace Vloxaria.Desktop.Settings;

/// <summary>A setting the program knows: its key, its default and the line that documents it in settings.ini.</summary>
public sealed record SettingDefault(string Key, string Value, string Description);
