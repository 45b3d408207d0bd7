namespace Vloxaria.Desktop.Settings;

/// <summary>The operating systems whose folder conventions the program follows.</summary>
public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}
