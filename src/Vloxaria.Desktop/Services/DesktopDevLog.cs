using System.Globalization;
using System.Text;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// The developer log on the desktop: every line to stderr with an [info] or [error] prefix, and with a time
/// to vloxaria.log in the data folder. A log that outgrows its cap is kept once as vloxaria.log.1 and
/// started afresh, so it never fills a disk. Safe to call from any thread, and it never throws: a log
/// that cannot be written must not stop the game.
/// </summary>
public sealed class DesktopDevLog : IDevLog, IDisposable
{
    public const string FileName = "vloxaria.log";
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly object gate = new();
    private readonly TextWriter console;
    private readonly string? path;
    private readonly long maxBytes;
    private FileStream? file;
    private StreamWriter? writer;
    private bool disposed;

    /// <param name="console">Where every line goes as it is logged (stderr in the program).</param>
    /// <param name="path">The log file, or null for none.</param>
    /// <param name="maxBytes">The size from which the file is set aside and started afresh.</param>
    public DesktopDevLog(TextWriter console, string? path, long maxBytes = DefaultMaxBytes)
    {
        this.console = console;
        this.path = path;
        this.maxBytes = Math.Max(1024, maxBytes);
        if (path != null)
        {
            OpenFile(rotateIfFull: true);
        }
    }

    /// <summary>A log to stderr and to vloxaria.log in <paramref name="dataFolder"/>.</summary>
    public static DesktopDevLog Open(string dataFolder) => new(Console.Error, Path.Combine(dataFolder, FileName));

    /// <summary>The log file, or null for stderr alone.</summary>
    public string? FilePath => path;

    // Off in a player's game, so a tap or a sales step builds no line nobody reads; every line given is still written.
    public bool IsEnabled { get; set; }

    public void Log(string line) => Write("info", line);

    public void LogError(string line) => Write("error", line);

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            CloseFile();
        }
    }

    private void Write(string level, string line)
    {
        lock (gate)
        {
            Echo($"[{level}] {line}");
            if (writer == null || disposed)
            {
                return;
            }

            try
            {
                string stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
                writer.WriteLine($"{stamp} [{level}] {line}");
                writer.Flush();
                if (file!.Length >= maxBytes)
                {
                    CloseFile();
                    OpenFile(rotateIfFull: true);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CloseFile();
                Echo($"[error] The log file {path} cannot be written ({e.Message}); logging to stderr only.");
            }
        }
    }

    private void OpenFile(bool rotateIfFull)
    {
        try
        {
            if (rotateIfFull && File.Exists(path) && new FileInfo(path!).Length >= maxBytes)
            {
                File.Move(path!, path + ".1", overwrite: true);
            }

            file = new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            writer = new StreamWriter(file, new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CloseFile();
            Echo($"[error] The log file {path} cannot be opened ({e.Message}); logging to stderr only.");
        }
    }

    // Closing flushes what a full disk refused and throws again; those bytes are given up, the handle still closes.
    private void CloseFile()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        writer = null;
        file = null;
    }

    // stderr itself may be a file on the same full disk, or closed.
    private void Echo(string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }
    }
}
