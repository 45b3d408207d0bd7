namespace Vloxaria.Engine.Timing;

/// <summary>
/// Yielded by a routine: resume at the first frame at which this many scaled seconds have passed. The length
/// is read when it is yielded, so a routine may keep one wait and give it a new length before each yield.
/// </summary>
public sealed class WaitForSeconds
{
    /// <summary>A wait of this many scaled seconds.</summary>
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>The scaled seconds to wait.</summary>
    public float Seconds { get; set; }
}
