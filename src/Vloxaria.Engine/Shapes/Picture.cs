namespace Vloxaria.Engine.Shapes;

/// <summary>
/// One texture of the game described as shapes painted in order, in its own pixel space
/// (origin top-left, y down). <paramref name="Slice"/> marks the borders that keep their size when stretched.
/// </summary>
public sealed record Picture(string Id, int Width, int Height, IReadOnlyList<Shape> Shapes, NineSlice? Slice = null);
