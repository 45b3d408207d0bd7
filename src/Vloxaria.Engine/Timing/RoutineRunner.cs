using System.Collections;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Timing;

/// <summary>Holds the routines of a scene and resumes them in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly List<RoutineState> routines = new();

    // Ended routines' states, so that starting one in steady play allocates nothing but its enumerator.
    private readonly Stack<RoutineState> spare = new();

    /// <summary>Starts a routine and runs it up to its first yield inside the call.</summary>
    public Routine Start(Component owner, IEnumerator body, string? name, double now)
    {
        var state = spare.Count > 0 ? spare.Pop() : new RoutineState();
        state.Begin(owner, body, name);
        routines.Add(state);

        var handle = new Routine(state);
        // The first step runs inside the call, as callers rely on.
        state.Step(now);
        return handle;
    }

    /// <summary>Stops the owner's routines started under this name.</summary>
    public void Stop(Component owner, string name)
    {
        foreach (var r in routines)
        {
            if (r.IsRunning && r.Owner == owner && r.Name == name)
            {
                r.Stop();
            }
        }
    }

    /// <summary>Stops every routine of the owner.</summary>
    public void StopAll(Component owner)
    {
        foreach (var r in routines)
        {
            if (r.IsRunning && r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    /// <summary>True while a routine of the owner started under this name runs.</summary>
    public bool IsRunning(Component owner, string name)
    {
        foreach (var r in routines)
        {
            if (r.IsRunning && r.Owner == owner && r.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Hands over the routines whose owners now belong to the other runner's scene.</summary>
    internal void MoveTo(RoutineRunner target)
    {
        // Left in this list until the next pass, which may be running now and skips them.
        foreach (var r in routines)
        {
            if (r.IsRunning && !BelongsHere(r) && r.Owner!.Scene.Routines == target && !target.routines.Contains(r))
            {
                target.routines.Add(r);
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over; routines started during this pass wait for the next frame.</summary>
    public void Resume(double now) => Pass(now, endOfFrame: false);

    /// <summary>Resumes the routines that wait for the end of the frame.</summary>
    public void ResumeEndOfFrame(double now) => Pass(now, endOfFrame: true);

    private void Pass(double now, bool endOfFrame)
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsRunning || !BelongsHere(r))
            {
                continue;
            }

            if (!r.Owner!.IsAlive || !r.Owner.Node.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }

            if (endOfFrame ? r.WaitsForEndOfFrame : r.IsReady(now))
            {
                r.Step(now);
            }
        }

        RemoveEnded();
    }

    private void RemoveEnded()
    {
        int kept = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsRunning && BelongsHere(r))
            {
                routines[kept++] = r;
            }
            else if (!r.IsRunning && BelongsHere(r))
            {
                // Only the runner of the owner's scene takes the state back: one that moved on is the other's.
                r.Release();
                spare.Push(r);
            }
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }

    private bool BelongsHere(RoutineState r) => r.Owner?.Scene.Routines == this;
}
