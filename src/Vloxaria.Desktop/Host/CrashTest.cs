#if DEBUG
namespace Vloxaria.Desktop.Host;

/// <summary>
/// A developer's check of the crash handler, in Debug builds only: <c>--set crash-test=main</c> or <c>worker</c> ends
/// the run with an error on that thread after a few frames, once one marker is saved and a second is written but
/// not yet saved.
/// </summary>
internal static class CrashTest
{
    public const string Setting = "crash-test";

    public const string SavedKey = "crashTest.saved";

    public const string UnsavedKey = "crashTest.unsaved";

    public const string Message = "Crash test";

    public static void Arm(string where, DesktopRunner runner)
    {
        if (where is not ("main" or "worker"))
        {
            return;
        }

        runner.RunFrames(3);
        var store = runner.Services.Store;
        store.SetInt(SavedKey, 1);
        store.Save();
        store.SetInt(UnsavedKey, 1);
        if (where == "main")
        {
            throw new InvalidOperationException($"{Message} on the main thread.");
        }

        new Thread(() => throw new InvalidOperationException($"{Message} on a worker thread.")) { Name = "crash test", IsBackground = true }.Start();
    }
}
#endif
