using Raylib_cs;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

/// <summary>A picture and where it is: a texture of its own, or at (X, Y) of the atlas's picture page when <see cref="Own"/> is empty.</summary>
internal readonly record struct PictureEntry(Picture Picture, Texture2D Own, int X, int Y);
