using Raylib_cs;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Services;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// The renderer's pictures by id: from the game's picture textures or, for a downloaded one, its own texture. A
/// picture of the catalogue not made yet draws nothing until it is; an id nobody knows is logged once.
/// </summary>
public sealed class PictureLookup
{
    private readonly PictureTextures? pictures;
    private readonly DownloadedPictures? downloaded;
    private readonly IDevLog log;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public PictureLookup(PictureTextures? pictures, DownloadedPictures? downloaded, IDevLog log)
    {
        this.pictures = pictures;
        this.downloaded = downloaded;
        this.log = log;
    }

    /// <summary>The game's picture textures, where there are any.</summary>
    public PictureTextures? Pictures => pictures;

    /// <summary>The texture and the rectangle of it a picture is drawn from, and its shapes (none for a downloaded one); false while it cannot be drawn.</summary>
    public bool TryGet(string id, out Texture2D texture, out Rectangle source, out Picture? picture)
    {
        if (DownloadedPictures.Owns(id))
        {
            // Drawn whole; one not uploaded yet draws nothing for a frame.
            picture = null;
            texture = default;
            bool uploaded = downloaded != null && downloaded.TryGet(id, out texture);
            source = new Rectangle(0, 0, texture.Width, texture.Height);
            return uploaded;
        }

        if (pictures != null && pictures.TryGet(id, out texture, out source, out var found))
        {
            picture = found;
            return true;
        }

        texture = default;
        source = default;
        picture = null;

        // A picture of the catalogue not drawn yet shows once it is; only an unknown one is a fault.
        if (pictures?.Knows(id) != true && reported.Add(id))
        {
            log.LogError($"Picture '{id}' is not in the catalogue; it draws nothing.");
        }

        return false;
    }
}
