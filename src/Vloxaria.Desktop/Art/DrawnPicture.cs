using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// A part of a batch drawn for the main thread to upload: a large picture's pixels and mipmaps for a texture of its
/// own (<see cref="Places"/> null), or the page of the batch's small pictures, <see cref="Width"/> by
/// <see cref="Height"/>, with where each sits on it and, on the first batch's, the white block. <see cref="Last"/>
/// marks the batch's last part.
/// </summary>
internal sealed record DrawnPicture(int Batch, int Index, Picture? Picture, byte[] Pixels, int Width, int Height, PagePlace[]? Places, (int X, int Y) White, bool Last);
