namespace Vloxaria.Engine.Timing;

/// <summary>
/// A handle to a started routine: it stops the routine and tells whether it still runs. A routine may yield null
/// (next frame), a <see cref="WaitForSeconds"/>, a <see cref="WaitForEndOfFrame"/>, another routine's enumerator
/// (run inside this one) or a <see cref="Routine"/> (wait until it ends); anything else is a fault and throws.
/// The routine's state is pooled, so a handle kept after its routine ended refers to nothing and stays harmless.
/// </summary>
public readonly struct Routine : IEquatable<Routine>
{
    private readonly RoutineState? state;
    private readonly int generation;

    internal Routine(RoutineState state)
    {
        this.state = state;
        generation = state.Generation;
    }

    /// <summary>True while the routine has not ended or been stopped.</summary>
    public bool IsRunning => state != null && state.Generation == generation && state.IsRunning;

    /// <summary>Ends the routine before its next step; does nothing once it has ended.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            state!.Stop();
        }
    }

    /// <summary>True when both handles name the same start of a routine.</summary>
    public bool Equals(Routine other) => state == other.state && generation == other.generation;

    /// <summary>True for a handle of the same start of a routine.</summary>
    public override bool Equals(object? obj) => obj is Routine other && Equals(other);

    /// <summary>A hash of the start the handle names.</summary>
    public override int GetHashCode() => HashCode.Combine(state, generation);

    /// <summary>True when both handles name the same start of a routine.</summary>
    public static bool operator ==(Routine left, Routine right) => left.Equals(right);

    /// <summary>True when the handles name different starts.</summary>
    public static bool operator !=(Routine left, Routine right) => !left.Equals(right);
}
