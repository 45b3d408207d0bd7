using System.Numerics;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Game.Art;

/// <summary>
/// Redraws a picture at another size without stretching it: the shapes are scaled evenly to fit inside and
/// stand on the bottom edge (or hang from the top), centred across. Outline widths and shadows keep their
/// size, so a piece fitted to its place in a room keeps the house's single outline weight.
/// </summary>
public static class PictureFit
{
    public static Picture Fit(Picture picture, int width, int height, bool hang = false)
    {
        if (picture.Width == width && picture.Height == height)
        {
            return picture;
        }

        float k = MathF.Min(width / (float)picture.Width, height / (float)picture.Height);
        var offset = new Vector2((width - (picture.Width * k)) / 2f, hang ? 0 : height - (picture.Height * k));
        var shapes = new Shape[picture.Shapes.Count];
        for (int i = 0; i < shapes.Length; i++)
        {
            shapes[i] = picture.Shapes[i].Scaled(k, offset);
        }

        return new Picture(picture.Id, width, height, shapes);
    }
}
