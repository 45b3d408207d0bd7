using System.Globalization;
using Vloxaria.Desktop.Services;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Desktop.Host;

/// <summary>
/// What an error that nothing caught does, on any thread: its stack goes to the log, the save is flushed as closing
/// the window flushes it, and a small window (stderr where none can open) tells the player where the log is. The
/// save store belongs to the main thread, so a worker's crash asks the main thread to close at the end of its frame
/// and waits for it; what was saved before stays saved either way, as a save is one transaction.
/// </summary>
public sealed class CrashHandler : IDisposable
{
    /// <summary>The exit code of a run an error ended.</summary>
    public const int ExitCode = 1;

    // How long a worker's crash waits for the main thread to save and close before the process ends without it.
    private static readonly TimeSpan MainThreadWait = TimeSpan.FromSeconds(30);

    private readonly DesktopDevLog log;
    private readonly Func<LangType> language;
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private volatile DesktopRunner? runner;
    private volatile Exception? crash;

    private CrashHandler(DesktopDevLog log, Func<LangType> language)
    {
        this.log = log;
        this.language = language;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    /// <summary>The error that ended the run, or null.</summary>
    public Exception? Crash => crash;

    /// <summary>Watches every thread from now on; create it on the main thread.</summary>
    /// <param name="language">The language of the window that tells the player, asked for only if it is shown.</param>
    public static CrashHandler Install(DesktopDevLog log, Func<LangType> language) => new(log, language);

    /// <summary>The running game that a worker's crash closes; null once it is closed.</summary>
    public void Watch(DesktopRunner? running) => runner = running;

    /// <summary>The main thread's run ended with <paramref name="error"/>; close the game next, which saves.</summary>
    public void Stopped(Exception error)
    {
        crash = error;
        log.LogError($"The game stopped because of an error on the main thread: {error}");
    }

    /// <summary>
    /// After a crash, with the game closed and saved: tells the player where the log is and ends the process, so a
    /// worker's handler waiting for this never gets to let the runtime abort.
    /// </summary>
    /// <param name="frames">Frames to show the window for, as --frames asks; null for an interactive run.</param>
    public void ReportAndExit(int? frames)
    {
        string where = log.FilePath ?? "stderr";
        log.LogError($"Vloxaria stopped because of an error; the log is {where}.");
        var lang = language();
        MessageWindow.Show(string.Format(CultureInfo.CurrentCulture, DesktopTexts.Crashed.getString(lang), where), lang, frames, log);
        Environment.Exit(ExitCode);
    }

    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;

    private void OnUnhandled(object? sender, UnhandledExceptionEventArgs args)
    {
        string thread = Thread.CurrentThread.Name ?? $"#{Environment.CurrentManagedThreadId}";
        log.LogError($"The game crashed on the thread {thread}: {args.ExceptionObject}");
        var running = runner;
        if (running != null && Environment.CurrentManagedThreadId != mainThread)
        {
            crash = args.ExceptionObject as Exception ?? new InvalidOperationException(args.ExceptionObject.ToString());
            running.RequestClose();

            // The main thread saves, tells the player and ends the process while this waits.
            Thread.Sleep(MainThreadWait);
            log.LogError("The main thread did not close the game in time; the save was not flushed.");
        }

        log.LogError($"Vloxaria stopped because of an error; the log is {log.FilePath ?? "stderr"}.");
    }
}
