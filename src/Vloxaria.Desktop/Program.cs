using System.Runtime.InteropServices;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Economy;
using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Services;
using Vloxaria.Desktop.Settings;
using Vloxaria.Desktop.Storage;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Debug;
using Vloxaria.Game.Device;
using Vloxaria.Game.Localisation;

if (!CommandLine.TryParse(args, out var commandLine, out string error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("Run with --help to see the options.");
    return 2;
}

if (commandLine.ShowHelp)
{
    Console.WriteLine(CommandLine.HelpText);
    return 0;
}

if (commandLine.ShowVersion)
{
    Console.WriteLine(GameVersion.Shown);
    return 0;
}

if (commandLine.ArtSheetPath != null)
{
    var rows = ArtSheet.Select(commandLine.ArtGroup);
    bool written = ArtSheet.Write(commandLine.ArtSheetPath, rows);
    Console.WriteLine(written ? $"{rows.Count} pictures written to {commandLine.ArtSheetPath}." : "No picture was written.");
    return written ? 0 : 1;
}

if (commandLine.EconomyReportDir != null)
{
    if (!TryFolder(() => Path.GetFullPath(commandLine.EconomyReportDir), "report", out string reportFolder))
    {
        return 1;
    }

    var reportSettings = new GameSettings();
    commandLine.ApplyTo(reportSettings);
    using var reportLog = new DesktopDevLog(Console.Error, path: null);
    Console.WriteLine(EconomyRun.Run(reportFolder, commandLine.Seed, reportSettings, reportLog));
    return File.Exists(Path.Combine(reportFolder, EconomyReport.TableFileName)) ? 0 : 1;
}

if (!TryFolder(() => DataFolder.Resolve(commandLine.DataDir), "data", out string dataFolder))
{
    return 1;
}

// A folder that cannot be made or written is no reason not to play: the save tells the player what it cannot keep.
string? folderProblem = DataFolder.TryCreate(dataFolder);

// Taken before anything is written, so a second copy leaves the first one's log and save alone.
using var folderLock = DataFolderLock.Take(dataFolder);
if (folderLock.HeldElsewhere)
{
    using var consoleLog = new DesktopDevLog(Console.Error, path: null);
    consoleLog.LogError($"Vloxaria is already running on the data folder {dataFolder}; this copy closes without touching the save.");
    var language = DesktopRunner.LanguageFor(commandLine.Language, new DesktopDevice().SystemLanguage);
    MessageWindow.Show(DesktopTexts.AlreadyRunning.getString(language), language, commandLine.FramesToRun, consoleLog);
    return 1;
}

using var log = DesktopDevLog.Open(dataFolder);
var settings = new GameSettings();
using var crashes = CrashHandler.Install(log, () => DesktopRunner.LanguageFor(settings.GetString(SettingsFile.LanguageKey), new DesktopDevice().SystemLanguage));
log.Log($"{GameVersion.Shown} on {RuntimeInformation.OSDescription} ({RuntimeInformation.ProcessArchitecture}), .NET {Environment.Version}.");
if (folderProblem != null)
{
    log.LogError($"The data folder {dataFolder} cannot be made ({folderProblem}).");
}
else if (folderLock.Problem != null)
{
    log.Log($"The data folder {dataFolder} cannot be locked against a second copy ({folderLock.Problem}).");
}

SettingsFile.Load(Path.Combine(dataFolder, SettingsFile.FileName), settings, log);
if (commandLine.BenchFrames != null)
{
    // A bench measures the frames themselves, not the wait for the screen.
    settings.Set(SettingsFile.VsyncKey, "false");
    settings.Set(SettingsFile.FpsKey, "0");
}

commandLine.ApplyTo(settings);
log.IsEnabled = settings.GetBool(DebugManager.DebugSetting, false);

DesktopRunner runner;
try
{
    // A size the command line gives is for this run: the remembered one stays for the next.
    bool keepsWindowPlace = commandLine.Window == null && !commandLine.Overrides.ContainsKey(SettingsFile.WindowKey);
    runner = DesktopRunner.Open(new DesktopOptions { DataFolder = dataFolder, Settings = settings, Log = log, KeepsWindowPlace = keepsWindowPlace });
}
catch (Exception e)
{
    // A missing display is a plain message; anything else keeps its stack for the log.
    log.LogError($"The game could not start: {(e is InvalidOperationException ? e.Message : e.ToString())}");
    return 1;
}

// A terminal's Ctrl+C or a logout's SIGTERM closes the game as the window's close button does, saving first.
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);

crashes.Watch(runner);
int exitCode;
using (runner)
{
    try
    {
        exitCode = Play(runner);
    }
    catch (Exception e)
    {
        crashes.Stopped(e);
        exitCode = CrashHandler.ExitCode;
    }
}

crashes.Watch(null);
if (crashes.Crash != null)
{
    // The game is closed and its save flushed: what is left is telling the player.
    crashes.ReportAndExit(commandLine.FramesToRun);
}

return exitCode;

int Play(DesktopRunner runner)
{
#if DEBUG
    CrashTest.Arm(settings.GetString(CrashTest.Setting), runner);
#endif
    if (commandLine.BenchFrames is int bench)
    {
        // The first frames start the scene and fill caches, and the worker's pictures are uploaded: none of it is the steady state measured.
        runner.RunFrames(CommandLine.BenchWarmUpFrames);
        runner.WaitForPictures();
        var (timings, empty) = runner.MeasureAgainstFloor(bench, runner.MeasureFrames);
        Console.WriteLine($"main scene, window {runner.Letterbox.ScreenRect.Width:F0}x{runner.Letterbox.ScreenRect.Height:F0} canvas area");
        Console.WriteLine(timings.Summary());
        Console.WriteLine("empty window, same size, in turns with it");
        Console.WriteLine(empty.Summary());
        Console.WriteLine(timings.CompareTo(empty));
        return 0;
    }

    if (commandLine.FramesToRun is int frames)
    {
        int stepped = commandLine.ScreenshotPath == null ? runner.RunFrames(frames) : runner.RunFrames(frames - 1);
        if (commandLine.ScreenshotPath != null)
        {
            // A screenshot shows every picture its frame asks for, however soon it is taken: one that met a
            // picture not drawn yet is taken again, a frame later, once it is in.
            for (int take = 0; take < 2; take++)
            {
                runner.WaitForAskedPictures();
                int missed = runner.PicturesMissed;
                runner.RequestScreenshot(commandLine.ScreenshotPath);
                if (!runner.Frame() || !runner.ScreenshotWritten)
                {
                    log.LogError($"No screenshot was written to {commandLine.ScreenshotPath}.");
                    return 1;
                }

                stepped++;
                if (runner.PicturesMissed == missed)
                {
                    break;
                }
            }
        }

        log.Log($"Stepped {stepped} frames.");
        return 0;
    }

    runner.Run();
    return 0;
}

// A path the system cannot use is a plain message, not a stack.
static bool TryFolder(Func<string> resolve, string what, out string folder)
{
    try
    {
        folder = resolve();
        return true;
    }
    catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
    {
        Console.Error.WriteLine($"The {what} folder cannot be used: {e.Message}");
        folder = "";
        return false;
    }
}

void Close(PosixSignalContext context)
{
    context.Cancel = true;
    runner.RequestClose();
}
