/*
 * Starts a dbus-daemon on a socket in a scratch folder and offers its address to tests that need a
 * session bus. The constructor writes the configuration, starts the daemon and blocks until it has
 * printed its address, so a constructed object has a bus that is ready for clients. Dispose stops
 * the daemon and then removes the folder.
 */
using System.Diagnostics;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Desktop.Tests.Storage;

namespace Vloxaria.Desktop.Tests.Services;

/// <summary>A message bus of the test's own, so nothing reaches the desktop of whoever runs the tests.</summary>
public sealed class PrivateSessionBus : IDisposable
{
    private const string Config = """
        <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
         "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
        <busconfig>
          <type>session</type>
          <listen>unix:dir={0}</listen>
          <auth>EXTERNAL</auth>
          <policy context="default">
            <allow send_destination="*" eavesdrop="true"/>
            <allow eavesdrop="true"/>
            <allow own="*"/>
          </policy>
        </busconfig>
        """;

    private readonly string folder;
    private readonly Process daemon;

    public PrivateSessionBus()
    {
        // The random part keeps buses of parallel tests apart, and its short form matters because
        // Unix limits a socket path to about a hundred bytes.
        folder = Path.Combine(RunScratch.Path, "bus-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        string configPath = Path.Combine(folder, "bus.conf");
        File.WriteAllText(configPath, Config.Replace("{0}", folder));
        var info = new ProcessStartInfo("dbus-daemon") { UseShellExecute = false, RedirectStandardOutput = true };
        info.ArgumentList.Add("--config-file=" + configPath);
        // In the foreground the started process is the daemon itself, so stopping it in Dispose
        // ends the bus.
        info.ArgumentList.Add("--nofork");
        info.ArgumentList.Add("--print-address=1");
        daemon = Process.Start(info) ?? throw new InvalidOperationException("dbus-daemon did not start.");
        var line = daemon.StandardOutput.ReadLineAsync();
        // A daemon that exits early closes its output and the read gives null; one that hangs runs
        // into the ten seconds.
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrEmpty(line.Result))
        {
            // The caller gets no object to dispose when a constructor throws, so the daemon and
            // folder are cleared here.
            Dispose();
            throw new InvalidOperationException("dbus-daemon printed no address.");
        }

        Address = line.Result.Trim();
    }

    public string Address { get; }

    public void Dispose()
    {
        ChildProcess.Stop(daemon);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover socket folder goes with the run's scratch folder.
        }
    }
}
