using System.Numerics;
using Raylib_cs;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using Image = Vloxaria.Engine.Ui.Image;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Turns a frame's draw commands into GL calls within its damage: each damage rectangle is cleared and gets every
/// command that meets it, in order, scissored to both; commands hidden under an opaque cover are skipped. Main
/// thread, between raylib's frame calls.
/// </summary>
public sealed class CommandReplayer
{
    /// <summary>The bars beside or above the canvas: a dark warm brown.</summary>
    public static readonly Color BarColour = new(28, 21, 19, 255);

    private readonly PictureLookup lookup;
    private readonly LabelDrawer labels;
    private readonly Dictionary<uint, int> filtersSet = new();

    public CommandReplayer(PictureLookup lookup, LabelDrawer labels)
    {
        this.lookup = lookup;
        this.labels = labels;
    }

    /// <summary>
    /// Draws <paramref name="list"/> within <paramref name="damage"/> into <paramref name="target"/> (the kept
    /// <paramref name="frame"/> or the window's back buffer), each rectangle cleared to <paramref name="background"/>
    /// first; returns how many commands it replayed, counted once per rectangle they meet.
    /// </summary>
    public int Replay(DrawList list, ReadOnlySpan<Rectangle> damage, FrameTexture frame, Rgba background, Vector2 screen, FrameTarget target)
    {
        if (target == FrameTarget.Texture)
        {
            Raylib.BeginTextureMode(frame.Target);
        }
        else
        {
            // The window's own pixel projection, which raylib sets up at every resize.
            Rlgl.DrawRenderBatchActive();
            Rlgl.LoadIdentity();
        }

        var pixelScale = new Vector2(frame.Width / MathF.Max(1, screen.X), frame.Height / MathF.Max(1, screen.Y));
        Draw2D.PushTransform(Matrix3x2.CreateScale(pixelScale));

        // Mirrored nodes turn their quads around; a flat 2D scene has no back faces to hide.
        Rlgl.DisableBackfaceCulling();
        filtersSet.Clear();
        BeginAtlas();
        var clear = Draw2D.ToColor(background, 1f, 1f);
        var commands = list.Commands;
        int replayed = 0;
        foreach (var area in damage)
        {
            var scissor = area;
            Scissor(scissor, pixelScale, frame.Height);
            Raylib.ClearBackground(clear);
            for (int i = 0; i < commands.Length; i++)
            {
                ref readonly var command = ref commands[i];
                if (list.IsHidden(i) || !ClipStack.Meet(command.Box, area))
                {
                    continue;
                }

                var cut = ClipStack.Intersect(area, command.Clip);
                if (cut.Width <= 0 || cut.Height <= 0)
                {
                    continue;
                }

                if (cut.X != scissor.X || cut.Y != scissor.Y || cut.Width != scissor.Width || cut.Height != scissor.Height)
                {
                    scissor = cut;
                    Scissor(scissor, pixelScale, frame.Height);
                }

                Replay(command);
                replayed++;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        EndAtlas();
        Draw2D.PopTransform();
        if (target == FrameTarget.Texture)
        {
            Raylib.EndTextureMode();
        }
        else
        {
            Rlgl.DrawRenderBatchActive();
        }

        return replayed;
    }

    // In the target's own pixels, as GL counts its rows from the bottom; the same for the texture and the window.
    private static void Scissor(Rectangle r, Vector2 pixelScale, int targetHeight)
    {
        var p = ClipStack.Snap(new Rectangle(r.X * pixelScale.X, r.Y * pixelScale.Y, r.Width * pixelScale.X, r.Height * pixelScale.Y));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)p.X, targetHeight - (int)(p.Y + p.Height), (int)p.Width, (int)p.Height);
    }

    private void Replay(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Bar:
                Raylib.DrawRectangleRec(c.Source, BarColour);
                break;
            case DrawKind.Sprite:
                UseFilter(c.Texture, c.Filter);
                Draw2D.PushTransform(c.Transform);
                Raylib.DrawTexturePro(c.Texture, c.Source, new Rectangle(0, 0, c.Size.X, c.Size.Y), Vector2.Zero, 0f, Draw2D.ToColor(c.Colour, 1f, 1f));
                Draw2D.PopTransform();
                break;
            case DrawKind.WorldText:
                labels.DrawWorldText((TextMesh)c.Owner!, c.Transform, Draw2D.ToColor(c.Colour, 1f, 1f));
                break;
            case DrawKind.Image:
                UseFilter(c.Texture, c.Filter);
                DrawImage((Image)c.Owner!, c.World, c.Transform, c.Min, c.Size, c.Alpha, c.Shade);
                break;
            case DrawKind.Label:
                labels.DrawLabel((Label)c.Owner!, c.Transform, c.Min, c.Size, c.Alpha, c.Shade);
                break;
        }
    }

    // A texture's filter is its own state, so each frame sets it where first drawn (which changes nothing where it is
    // already so), and again, after what was batched with the other, where a later command wants the other.
    private void UseFilter(Texture2D texture, int filter)
    {
        if (filter == 0 || (filtersSet.TryGetValue(texture.Id, out int set) && set == filter))
        {
            return;
        }

        if (filtersSet.ContainsKey(texture.Id))
        {
            Rlgl.DrawRenderBatchActive();
        }

        Raylib.SetTextureFilter(texture, (TextureFilter)(filter - 1));
        filtersSet[texture.Id] = filter;
    }

    // Plain rectangles sample the picture atlas's white, so they do not break the batch between two lookup.Pictures.
    private void BeginAtlas()
    {
        if (lookup.Pictures != null)
        {
            Raylib.SetShapesTexture(lookup.Pictures.Atlas, lookup.Pictures.WhiteSource);
        }
    }

    private void EndAtlas()
    {
        if (lookup.Pictures != null)
        {
            var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetShapesTexture(white, new Rectangle(0, 0, 1, 1));
        }
    }

    private void DrawImage(Image image, in Matrix3x2 world, in Matrix3x2 toScreen, Vector2 min, Vector2 size, float alpha, float shade)
    {
        var tint = Draw2D.ToColor(image.Colour, alpha, shade);
        if (tint.A == 0)
        {
            return;
        }

        if (SceneRecorder.HoleOf(image, world, out var hole))
        {
            float pixel = 1f / MathF.Max(0.01f, new Vector2(toScreen.M11, toScreen.M12).Length());
            Draw2D.PushTransform(toScreen);
            Draw2D.FillAround(new Rectangle(min.X, min.Y, size.X, size.Y), hole, image.CutOutRadius, 1.5f * pixel, tint);
            Draw2D.PopTransform();
            return;
        }

        Texture2D texture = default;
        Rectangle source = default;
        Picture? picture = null;
        if (image.PictureId != null && !lookup.TryGet(image.PictureId, out texture, out source, out picture))
        {
            return;
        }

        // A downloaded picture has a texture but no shapes.
        bool textured = image.PictureId != null;
        var dest = new Rectangle(min.X, min.Y, size.X, size.Y);
        if (picture != null && image.PreserveAspect && picture.Width > 0 && picture.Height > 0 && size.X > 0 && size.Y > 0)
        {
            float aspect = (float)picture.Width / picture.Height;
            if (size.X / size.Y > aspect)
            {
                float w = size.Y * aspect;
                dest = new Rectangle(min.X + ((size.X - w) / 2f), min.Y, w, size.Y);
            }
            else
            {
                float h = size.X / aspect;
                dest = new Rectangle(min.X, min.Y + ((size.Y - h) / 2f), size.X, h);
            }
        }

        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        Draw2D.PushTransform(toScreen);
        switch (image.FillMethod)
        {
            case ImageFillMethod.Horizontal:
                Quad(textured, texture, source with { Width = source.Width * fill }, new Rectangle(dest.X, dest.Y, dest.Width * fill, dest.Height), tint);
                break;
            case ImageFillMethod.Vertical:
                Quad(
                    textured,
                    texture,
                    new Rectangle(source.X, source.Y + (source.Height * (1f - fill)), source.Width, source.Height * fill),
                    new Rectangle(dest.X, dest.Y + (dest.Height * (1f - fill)), dest.Width, dest.Height * fill),
                    tint);
                break;
            case ImageFillMethod.Radial360:
                if (textured)
                {
                    var uv = new Rectangle(source.X / texture.Width, source.Y / texture.Height, source.Width / texture.Width, source.Height / texture.Height);
                    Draw2D.RadialFill(texture.Id, dest, uv, fill, tint);
                }
                else
                {
                    Draw2D.RadialFill(Rlgl.GetTextureIdDefault(), dest, new Rectangle(0, 0, 1, 1), fill, tint);
                }

                break;
            default:
                if (picture?.Slice is { } slice && !image.PreserveAspect)
                {
                    var patch = new NPatchInfo
                    {
                        Source = source,
                        Left = slice.Left,
                        Top = slice.Top,
                        Right = slice.Right,
                        Bottom = slice.Bottom,
                        Layout = NPatchLayout.NinePatch,
                    };
                    Raylib.DrawTextureNPatch(texture, patch, dest, Vector2.Zero, 0f, tint);
                }
                else
                {
                    Quad(textured, texture, source, dest, tint);
                }

                break;
        }

        Draw2D.PopTransform();
    }

    private static void Quad(bool textured, Texture2D texture, Rectangle source, Rectangle dest, Color tint)
    {
        if (dest.Width <= 0 || dest.Height <= 0)
        {
            return;
        }

        if (textured)
        {
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
        }
        else
        {
            Raylib.DrawRectangleRec(dest, tint);
        }
    }
}
