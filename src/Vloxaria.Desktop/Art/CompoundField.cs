/*
 * Combines the fields of a compound's parts by their minimum, blended where smoothing is set, then
 * carves the cuts out of the result.
 */
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

internal sealed class CompoundField : ShapeField
{
    private readonly ShapeField[] parts;
    private readonly ShapeField[] cuts;
    private readonly float smooth;

    public CompoundField(Compound compound)
    {
        parts = compound.Parts.Select(For).ToArray();
        cuts = (compound.Cuts ?? Array.Empty<Shape>()).Select(For).ToArray();
        smooth = compound.Smooth;
        Reach = parts.Concat(cuts).Select(f => f.Reach).DefaultIfEmpty(1f).Min();
    }

    public override float Reach { get; }

    public override float Distance(float x, float y)
    {
        float d = float.MaxValue;
        foreach (var part in parts)
        {
            float p = part.Distance(x, y);
            // Each part blends with the result so far, so with smoothing the order of the parts
            // can change the shape.
            d = smooth > 0 && d != float.MaxValue ? SmoothMin(d, p, smooth) : Min(d, p);
        }

        foreach (var cut in cuts)
        {
            // Negated, a cut is positive inside, so the maximum puts its points outside: d = -5
            // and a cut at -2 give 2.
            d = Max(d, -cut.Distance(x, y));
        }

        return d;
    }

    // Polynomial smooth minimum: joins two fields with a fillet about k pixels wide.
    private static float SmoothMin(float a, float b, float k)
    {
        // h falls from 1 where the fields are equal to 0 where they differ by k or more: a = b = 3
        // with k = 4 gives 2.
        float h = Max(k - MathF.Abs(a - b), 0f) / k;
        return Min(a, b) - (h * h * k / 4f);
    }
}
