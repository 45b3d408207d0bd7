namespace Vloxaria.Desktop.Settings;

/// <summary>A setting the program knows: its key, its default, the line that documents it in settings.ini and the values it takes.</summary>
public sealed record SettingDefault(string Key, string Value, string Description, Func<string, bool> IsValid);
