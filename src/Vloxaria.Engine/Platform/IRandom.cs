namespace Vloxaria.Engine.Platform;

/// <summary>The one shared random source of the game.</summary>
public interface IRandom
{
    /// <summary>An int in [min, max); min when the range is empty.</summary>
    int Range(int min, int max);

    /// <summary>A float in [min, max].</summary>
    float Range(float min, float max);
}
