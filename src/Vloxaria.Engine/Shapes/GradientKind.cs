namespace Vloxaria.Engine.Shapes;

/// <summary>How a gradient runs: along a line or out from a centre.</summary>
public enum GradientKind
{
    Linear,
    Radial,
}
