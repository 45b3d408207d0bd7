using System.Globalization;
using System.Net.NetworkInformation;
using System.Numerics;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Services;

/// <summary>The desktop as a device: the user's interface language, no notches (the whole canvas is safe), and the network's state.</summary>
public sealed class DesktopDevice : IDeviceInfo
{
    private const long NetworkCheckMilliseconds = 5000;

    private long networkCheckedAt = long.MinValue;
    private NetworkReachability reachability;

    public DesktopDevice()
        : this(CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable, !OperatingSystem.IsWindows())
    {
    }

    public DesktopDevice(CultureInfo culture, Func<string, string?> environment, bool readLocaleEnvironment) =>
        SystemLanguage = LanguageOf(culture, environment, readLocaleEnvironment);

    public string SystemLanguage { get; }

    public Vector4 SafeArea => new(0, 0, Canvas.ReferenceSize.X, Canvas.ReferenceSize.Y);

    public NetworkReachability Reachability
    {
        get
        {
            // Asking the system walks every interface, so the answer is kept for a few seconds.
            long now = Environment.TickCount64;
            if (now - networkCheckedAt >= NetworkCheckMilliseconds)
            {
                networkCheckedAt = now;
                reachability = IsNetworkUp() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }

            return reachability;
        }
    }

    /// <summary>
    /// The culture's name such as "ja-JP"; when the culture is the invariant one and the system is a Unix,
    /// the first of LC_ALL, LC_MESSAGES and LANG that names a language ("ja_JP.UTF-8" reads as "ja-JP").
    /// </summary>
    public static string LanguageOf(CultureInfo culture, Func<string, string?> environment, bool readLocaleEnvironment)
    {
        if (culture.Name.Length > 0 || !readLocaleEnvironment)
        {
            return culture.Name.Length > 0 ? culture.Name : "en-US";
        }

        foreach (string variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            string? locale = FromLocale(environment(variable));
            if (locale != null)
            {
                return locale;
            }
        }

        return "en-US";
    }

    private static string? FromLocale(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }

        var span = value.AsSpan().Trim();
        int cut = span.IndexOfAny('.', '@');
        if (cut >= 0)
        {
            span = span[..cut];
        }

        // "C" and "POSIX" name no language.
        if (span.Length == 0 || span.Equals("C", StringComparison.Ordinal) || span.Equals("POSIX", StringComparison.Ordinal))
        {
            return null;
        }

        return span.ToString().Replace('_', '-');
    }

    private static bool IsNetworkUp()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
