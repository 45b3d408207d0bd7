using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// What the picture worker hands the main thread, in order: the size of the page for the small pictures
/// (<see cref="Picture"/> null), then each picture's pixels, for a texture of its own or, padded, for its place
/// (<see cref="X"/>, <see cref="Y"/>) on that page.
/// </summary>
internal readonly record struct DrawnPicture(int Index, Picture? Picture, byte[] Pixels, bool Own, int X, int Y, int PageHeight);
