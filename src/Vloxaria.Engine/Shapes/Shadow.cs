using System.Numerics;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Shapes;

/// <summary>A soft copy of the shape's silhouette drawn under it, moved by <paramref name="Offset"/>.</summary>
public sealed record Shadow(Vector2 Offset, float Blur, Rgba Colour);
