namespace Vloxaria.Engine.Shapes;

/// <summary>How a gradient runs: along a line or out from a centre.</summary>
public enum GradientKind
{
    /// <summary>Along a line.</summary>
    Linear,
    /// <summary>Out from a centre.</summary>
    Radial,
}
