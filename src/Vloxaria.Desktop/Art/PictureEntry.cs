using Raylib_cs;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

/// <summary>A picture uploaded and where it is: <see cref="Source"/> of <see cref="Texture"/>, an atlas page or a texture of its own.</summary>
internal readonly record struct PictureEntry(Picture Picture, Texture2D Texture, Rectangle Source);
