using System.ComponentModel;
using System.Diagnostics;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// Opens http and https addresses in the system's browser: xdg-open on Linux, open on macOS, the shell's
/// handler for web addresses on Windows. The address is passed as one argument, never through a shell.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly IDevLog log;
    private readonly Func<ProcessStartInfo, bool> start;

    public SystemUrlOpener(IDevLog log)
        : this(log, StartProcess)
    {
    }

    /// <param name="start">Starts the process and tells whether it could; tests pass one that launches nothing.</param>
    public SystemUrlOpener(IDevLog log, Func<ProcessStartInfo, bool> start)
    {
        this.log = log;
        this.start = start;
    }

    public bool Open(string url)
    {
        if (!WebAddress.TryParse(url, out var uri))
        {
            log.Log($"Refused to open '{url}': only absolute http and https addresses are opened.");
            return false;
        }

        try
        {
            if (start(CreateStartInfo(uri)))
            {
                return true;
            }

            log.LogError($"Could not open '{uri.AbsoluteUri}': the browser did not start.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            log.LogError($"Could not open '{uri.AbsoluteUri}': {e.Message}");
        }

        return false;
    }

    /// <summary>How the browser is started on this system, with the escaped address as the only argument.</summary>
    public static ProcessStartInfo CreateStartInfo(Uri uri)
    {
        string address = uri.AbsoluteUri;
        if (OperatingSystem.IsWindows())
        {
            // Safe only because the address was checked to be http or https: the shell then hands it to the browser.
            return new ProcessStartInfo(address) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        // The shell's handler on Windows may hand over to a running browser and start no process of its own.
        return process != null || info.UseShellExecute;
    }
}
