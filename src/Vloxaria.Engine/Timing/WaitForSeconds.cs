namespace Vloxaria.Engine.Timing;

/// <summary>
/// Yielded by a routine: resume at the first frame at which this many scaled seconds have passed. The length
/// is read when it is yielded, so a routine may keep one wait and give it a new length before each yield.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; set; }
}
