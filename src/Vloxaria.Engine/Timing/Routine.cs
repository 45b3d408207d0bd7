using System.Collections;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Timing;

/// <summary>
/// A running routine. It may yield null (next frame), a <see cref="WaitForSeconds"/>, a
/// <see cref="WaitForEndOfFrame"/>, another routine's enumerator (run inside this one) or a
/// <see cref="Routine"/> (wait until it ends).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private double waitUntil;
    private int steppedInFrame;
    private Routine? waitingFor;

    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        stack.Push(body);
    }

    public Component Owner { get; }

    public string? Name { get; }

    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForEndOfFrame { get; private set; }

    public void Stop() => IsRunning = false;

    // Never twice in one frame: a routine started in an update must not resume in that frame's pass.
    internal bool IsReady(double now) =>
        !WaitsForEndOfFrame && Owner.Time.frameCount > steppedInFrame && (waitingFor == null || !waitingFor.IsRunning) && now + 1e-6 >= waitUntil;

    /// <summary>Runs the routine up to its next yield.</summary>
    internal void Step(double now)
    {
        steppedInFrame = Owner.Time.frameCount;
        waitingFor = null;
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
                    return;
            }
        }

        IsRunning = false;
    }
}
