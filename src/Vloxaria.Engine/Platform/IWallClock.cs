namespace Vloxaria.Engine.Platform;

/// <summary>The calendar time, for time spent away; never used for frame timing.</summary>
public interface IWallClock
{
    /// <summary>The current local time.</summary>
    DateTimeOffset Now { get; }
}
