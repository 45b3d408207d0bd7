using System.Collections;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Timing;

/// <summary>Holds the routines of a scene and resumes them in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = new();

    // Made once: a lambda written at the call would be a new object every frame.
    private readonly Predicate<Routine> isFinished;

    public RoutineRunner() => isFinished = r => !r.IsRunning || !BelongsHere(r);

    public Routine Start(Component owner, IEnumerator body, string? name, double now)
    {
        var routine = new Routine(owner, body, name);
        routines.Add(routine);

        // The first step runs inside the call, as callers rely on.
        routine.Step(now);
        return routine;
    }

    public void Stop(Component owner, string name)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner && r.Name == name)
            {
                r.Stop();
            }
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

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
            if (!BelongsHere(r) && r.Owner.Scene.Routines == target && !target.routines.Contains(r))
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

            if (!r.Owner.IsAlive || !r.Owner.Node.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }

            if (endOfFrame ? r.WaitsForEndOfFrame : r.IsReady(now))
            {
                r.Step(now);
            }
        }

        routines.RemoveAll(isFinished);
    }

    private bool BelongsHere(Routine r) => r.Owner.Scene.Routines == this;
}
