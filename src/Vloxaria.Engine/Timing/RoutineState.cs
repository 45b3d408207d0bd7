using System.Collections;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Timing;

/// <summary>The stack and wait of one running routine; reused for a later routine once this one has ended.</summary>
internal sealed class RoutineState
{
    private readonly Stack<IEnumerator> stack = new();
    private double waitUntil;
    private int steppedInFrame;
    private Routine waitingFor;

    /// <summary>The routine's component; null once the state is spare.</summary>
    public Component? Owner { get; private set; }

    public string? Name { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>Counts the routines this state has served, so that old handles can tell they are stale.</summary>
    public int Generation { get; private set; }

    public bool WaitsForEndOfFrame { get; private set; }

    public void Begin(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        IsRunning = true;
        steppedInFrame = 0;
        waitUntil = double.NegativeInfinity;
        waitingFor = default;
        WaitsForEndOfFrame = false;
        stack.Push(body);
    }

    /// <summary>Forgets the routine, so that its handles go stale and its enumerators can be collected.</summary>
    public void Release()
    {
        IsRunning = false;
        stack.Clear();
        waitingFor = default;
        Owner = null;
        Name = null;
        Generation++;
    }

    public void Stop() => IsRunning = false;

    // Never twice in one frame: a routine started in an update must not resume in that frame's pass.
    public bool IsReady(double now) =>
        !WaitsForEndOfFrame && Owner!.Time.frameCount > steppedInFrame && !waitingFor.IsRunning && now + 1e-6 >= waitUntil;

    /// <summary>Runs the routine up to its next yield.</summary>
    public void Step(double now)
    {
        steppedInFrame = Owner!.Time.frameCount;
        waitingFor = default;
        WaitsForEndOfFrame = false;
        waitUntil = double.NegativeInfinity;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds wait:
                    waitUntil = now + wait.Seconds;
                    return;
                case WaitForEndOfFrame:
                    WaitsForEndOfFrame = true;
                    return;
                case IEnumerator inner:
                    stack.Push(inner);
                    continue;
                case Routine other:
                    if (other.IsRunning)
                    {
                        waitingFor = other;
                        return;
                    }

                    continue;
                default:
                    // Waiting one frame on a value nobody understands would hide a typo for ever.
                    IsRunning = false;
                    throw new InvalidOperationException(
                        $"A routine of {Owner!.GetType().Name} yielded a {top.Current.GetType().Name}, which is nothing a routine can wait for.");
            }
        }

        IsRunning = false;
    }
}
