/*
 * Selects whether a gradient runs along a line or outward from a centre.
 */
namespace Vloxaria.Game.Art;

public enum GradientKind
{
    Linear,
    Radial,
}
