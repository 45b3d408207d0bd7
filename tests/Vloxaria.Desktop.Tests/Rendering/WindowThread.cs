using System.Collections.Concurrent;
using Raylib_cs;
using Vloxaria.Desktop.Tests.Smoke;

namespace Vloxaria.Desktop.Tests.Rendering;

/// <summary>
/// A hidden window of 540 × 960 open for the tests of one class, on a thread of its own that runs them in turn
/// (its GL context belongs to that thread), closed when the class is done, so a class of many cases opens one
/// window instead of one per case. Without a display it opens nothing: its tests skip themselves, but the fixture
/// is made all the same.
/// </summary>
public sealed class WindowThread : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly BlockingCollection<(Action Work, TaskCompletionSource Done)> queue = new();
    private readonly Thread? thread;

    public WindowThread()
    {
        if (TestDisplay.Missing != null)
        {
            return;
        }

        thread = new Thread(Loop) { IsBackground = true, Name = "Test window" };
        thread.Start();
    }

    /// <summary>Runs <paramref name="work"/> with the window open and rethrows what it threw.</summary>
    public void Run(Action work)
    {
        if (thread == null)
        {
            throw new InvalidOperationException(TestDisplay.Missing);
        }

        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add((work, done));
        done.Task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        thread?.Join();
    }

    private void Loop()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "tests");
        try
        {
            foreach (var (work, done) in queue.GetConsumingEnumerable())
            {
                try
                {
                    work();
                    done.SetResult();
                }
                catch (Exception e)
                {
                    done.SetException(e);
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
