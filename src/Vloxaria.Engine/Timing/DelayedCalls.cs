using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Timing;

/// <summary>Calls of a named operation after a delay, cancellable by name, bound to their component.</summary>
public sealed class DelayedCalls
{
    private readonly List<Entry> entries = new();
    // Shared by every scene's calls, so that a call moved to another scene keeps an id no other call has.
    private static long lastId;

    private int generation;

    /// <summary>Schedules a call, named or not; the handle cancels it and tells whether it still waits.</summary>
    public DelayedCall Add(Component owner, string? name, double dueTime, Action action)
    {
        long id = Interlocked.Increment(ref lastId);
        entries.Add(new Entry(owner, name, dueTime, action, generation, id));
        return new DelayedCall(owner, id);
    }

    /// <summary>Cancels the owner's calls of this name, or all of them where the name is null.</summary>
    public void Cancel(Component owner, string? name)
    {
        // A loop, as RemoveAll would take a capturing lambda, a new object for every destroyed component.
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Owner == owner && (name == null || e.Name == name))
            {
                entries.RemoveAt(i);
            }
        }
    }

    /// <summary>True while a call of the owner under this name waits to run.</summary>
    public bool IsPending(Component owner, string name)
    {
        foreach (var e in entries)
        {
            if (e.Owner == owner && e.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    internal bool IsPending(long id)
    {
        foreach (var e in entries)
        {
            if (e.Id == id)
            {
                return true;
            }
        }

        return false;
    }

    internal void Cancel(long id)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Id == id)
            {
                entries.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Hands over the calls whose owners now belong to the other's scene; they keep their due times.</summary>
    internal void MoveTo(DelayedCalls target)
    {
        // Run looks the list up afresh after every call, so removing here is safe even from inside one.
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Owner.Scene.Invokes == target)
            {
                target.entries.Add(e with { Generation = target.generation });
                entries.RemoveAt(i--);
            }
        }
    }

    /// <summary>Runs every call whose time has come, in the order they fall due.</summary>
    public void Run(double now)
    {
        // Calls scheduled while running wait for the next frame, so a zero delay cannot loop.
        int pass = ++generation;
        while (true)
        {
            int due = -1;
            for (int i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.Generation < pass && e.DueTime <= now + 1e-6 && (due < 0 || e.DueTime < entries[due].DueTime))
                {
                    due = i;
                }
            }

            if (due < 0)
            {
                return;
            }

            var entry = entries[due];
            entries.RemoveAt(due);
            // A node destroyed earlier in this frame has lost its calls, as it has its routines and tweens.
            if (entry.Owner.IsAlive && !entry.Owner.Node.IsDestroyed)
            {
                entry.Action();
            }
        }
    }

    private readonly record struct Entry(Component Owner, string? Name, double DueTime, Action Action, int Generation, long Id);
}
