using Vloxaria.Desktop.Art;

namespace Vloxaria.Desktop.Host;

/// <summary>The first frame's pictures begun while the window opens, for the apartment the save was seen to stand in.</summary>
internal sealed record BegunPictures(int Room, PictureCache Cache, PictureTextures Pictures);
