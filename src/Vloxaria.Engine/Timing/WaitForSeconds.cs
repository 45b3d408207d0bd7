namespace Vloxaria.Engine.Timing;

/// <summary>Yielded by a routine: resume at the first frame at which this many scaled seconds have passed.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
