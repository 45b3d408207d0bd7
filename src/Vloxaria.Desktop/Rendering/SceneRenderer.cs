using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Desktop.Services;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using Image = Vloxaria.Engine.Ui.Image;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Draws the scenes' node trees straight into the window at its own pixel scale: the room's sprites and world
/// texts first (sorting order, then tree order, through the camera; sprites out of the window are skipped), then every canvas in sorting order, depth first
/// (a node's graphic, then its children). Scroll views clip their content and skip rows out of view; a
/// pressed button's subtree is drawn a little smaller and darker; label layouts are kept until the label changes.
/// Call <see cref="Draw"/> between BeginDrawing and EndDrawing, on the main thread.
/// </summary>
public sealed class SceneRenderer
{
    /// <summary>The bars beside or above the canvas: a dark warm brown.</summary>
    public static readonly Color BarColour = new(28, 21, 19, 255);

    /// <summary>The fewest copies an outline is drawn with, so it stays round.</summary>
    public const int MinOutlineCopies = 6;

    public const float PressedScale = 0.95f;
    public const float PressedShade = 0.85f;

    // Layouts of destroyed labels are dropped this often.
    private const int PruneFrames = 600;

    private readonly PictureTextures? pictures;
    private readonly DownloadedPictures? downloaded;
    private readonly FontLibrary fonts;
    private readonly IDevLog log;
    private readonly TextLayouter layouter = new();
    private readonly Dictionary<Label, LaidText> texts = new();
    private readonly List<Label> deadLabels = new();
    private readonly Dictionary<TextMesh, LaidText> worldTexts = new();
    private readonly List<TextMesh> deadWorldTexts = new();
    private readonly HashSet<string> reportedPictures = new(StringComparer.Ordinal);
    private readonly List<Node> canvases = new();
    private readonly ClipStack clips = new();
    private SpriteEntry[] sprites = new SpriteEntry[64];
    private int spriteCount;
    private int frames;

    public SceneRenderer(PictureTextures? pictures, FontLibrary fonts, IDevLog log, DownloadedPictures? downloaded = null)
    {
        this.pictures = pictures;
        this.downloaded = downloaded;
        this.fonts = fonts;
        this.log = log;
    }

    /// <summary>Draws one frame of <paramref name="scenes"/> into a window letterboxed by <paramref name="box"/>.</summary>
    public void Draw(SceneManager scenes, Letterbox box)
    {
        // Mirrored nodes turn their quads around; a flat 2D scene has no back faces to hide.
        Rlgl.DisableBackfaceCulling();
        BeginAtlas();
        // Clearing to the room's colour and filling only the bars saves a whole-window fill every frame.
        var camera = Camera.Main(scenes.Active);
        var screen = box.ContentRect;
        Raylib.ClearBackground(Draw2D.ToColor(camera?.Background ?? new Rgba(40, 32, 44), 1f, 1f));
        DrawBars(screen);

        clips.Begin(screen);
        if (camera != null)
        {
            DrawRoom(scenes, camera, box);
        }

        DrawCanvases(scenes, box);
        clips.End();
        EndAtlas();

        if (++frames % PruneFrames == 0)
        {
            PruneLabels();
        }
    }

    // Plain rectangles sample the picture atlas's white, so they do not break the batch between two pictures.
    private void BeginAtlas()
    {
        if (pictures != null)
        {
            Raylib.SetShapesTexture(pictures.Atlas, pictures.WhiteSource);
        }
    }

    private void EndAtlas()
    {
        if (pictures != null)
        {
            var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetShapesTexture(white, new Rectangle(0, 0, 1, 1));
        }
    }

    private static void DrawBars(Rectangle canvas)
    {
        float width = Raylib.GetScreenWidth();
        float height = Raylib.GetScreenHeight();
        if (canvas.X > 0)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, canvas.X, height), BarColour);
            Raylib.DrawRectangleRec(new Rectangle(canvas.X + canvas.Width, 0, width - canvas.X - canvas.Width, height), BarColour);
        }

        if (canvas.Y > 0)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, width, canvas.Y), BarColour);
            Raylib.DrawRectangleRec(new Rectangle(0, canvas.Y + canvas.Height, width, height - canvas.Y - canvas.Height), BarColour);
        }
    }

    /// <summary>The layout of a label in a rectangle of <paramref name="rectSize"/>, made again only when something it depends on changed.</summary>
    private LaidText LayoutOf(Label label, Vector2 rectSize)
    {
        if (!texts.TryGetValue(label, out var laid))
        {
            laid = new LaidText();
            texts.Add(label, laid);
        }

        var style = TextStyle.Of(label);
        if (!laid.IsFor(label.Version, rectSize, style, fonts.Generation))
        {
            layouter.Layout(fonts.For(label.Font).Glyphs, label.Chars, style, rectSize, laid, fonts.Missing);
            laid.Stamp(label.Version, rectSize, style, fonts.Generation);
        }

        return laid;
    }

    private void DrawRoom(SceneManager scenes, Camera camera, Letterbox box)
    {
        spriteCount = 0;
        int treeIndex = 0;
        CollectSprites(scenes.Active, ref treeIndex);
        CollectSprites(scenes.Persistent, ref treeIndex);
        sprites.AsSpan(0, spriteCount).Sort(SpriteOrder.Compare);

        // The camera's mapping is affine; three points of it give the whole matrix.
        var origin = camera.WorldToCanvas(Vector3.Zero);
        var unitX = camera.WorldToCanvas(Vector3.UnitX) - origin;
        var unitY = camera.WorldToCanvas(Vector3.UnitY) - origin;
        var worldToScreen = new Matrix3x2(unitX.X, unitX.Y, unitY.X, unitY.Y, origin.X, origin.Y) * box.Matrix;

        for (int i = 0; i < spriteCount; i++)
        {
            ref readonly var entry = ref sprites[i];
            if (entry.Sprite != null)
            {
                DrawSprite(entry.Sprite, worldToScreen);
            }
            else
            {
                DrawWorldText(entry.Text!, worldToScreen);
            }
        }

        Array.Clear(sprites, 0, spriteCount);
    }

    private void CollectSprites(Scene scene, ref int treeIndex)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.GetComponent<Canvas>() == null)
            {
                CollectSprites(root, ref treeIndex);
            }
        }
    }

    private void CollectSprites(Node node, ref int treeIndex)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var sprite = node.GetComponent<SpriteRenderer>();
        if (sprite != null && sprite.enabled && sprite.PictureId != null)
        {
            AddSprite(new SpriteEntry(sprite, null, sprite.SortingOrder, treeIndex++));
        }

        var text = node.GetComponent<TextMesh>();
        if (text != null && text.enabled && text.Text.Length > 0)
        {
            AddSprite(new SpriteEntry(null, text, text.SortingOrder, treeIndex++));
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectSprites(children[i], ref treeIndex);
        }
    }

    private void AddSprite(in SpriteEntry entry)
    {
        if (spriteCount == sprites.Length)
        {
            Array.Resize(ref sprites, sprites.Length * 2);
        }

        sprites[spriteCount++] = entry;
    }

    private void DrawSprite(SpriteRenderer sprite, in Matrix3x2 worldToScreen)
    {
        // Drawn in a y-down box of the sprite's size whose centre is the node; world space is y up.
        var size = sprite.Size;
        var box = new Matrix3x2(1, 0, 0, -1, -size.X / 2f, size.Y / 2f);
        var m = box * sprite.Node.WorldMatrix() * worldToScreen;

        // A wide apartment keeps most of its pieces out of view; they cost a box test, not a quad.
        if (!clips.Overlaps(Draw2D.Bounds(Vector2.Zero, size, m)) || !TryPicture(sprite.PictureId!, out var texture, out var source, out _))
        {
            return;
        }

        float width = sprite.FlipX ? -source.Width : source.Width;
        Draw2D.PushTransform(m);
        Raylib.DrawTexturePro(texture, source with { Width = width }, new Rectangle(0, 0, size.X, size.Y), Vector2.Zero, 0f, Draw2D.ToColor(sprite.Colour, 1f, 1f));
        Draw2D.PopTransform();
    }

    // Laid out in pixels around the node, y down, then scaled into world units, y up.
    private void DrawWorldText(TextMesh text, in Matrix3x2 worldToScreen)
    {
        if (!worldTexts.TryGetValue(text, out var laid))
        {
            laid = new LaidText();
            worldTexts.Add(text, laid);
        }

        var style = new TextStyle(text.FontSize * TextMesh.LayoutPixelsPerUnit, text.LineSpacing, TextAnchor.MiddleCenter, Wrap: false, RichText: false, ShrinkToFit: false, text.Font);
        var font = fonts.For(text.Font);
        if (!laid.IsFor(text.Version, Vector2.Zero, style, fonts.Generation))
        {
            layouter.Layout(font.Glyphs, text.Text, style, Vector2.Zero, laid, fonts.Missing);
            laid.Stamp(text.Version, Vector2.Zero, style, fonts.Generation);
        }

        float unit = 1f / TextMesh.LayoutPixelsPerUnit;
        Draw2D.PushTransform(Matrix3x2.CreateScale(unit, -unit) * text.Node.WorldMatrix() * worldToScreen);
        DrawGlyphs(font, laid, Vector2.Zero, Draw2D.ToColor(text.Colour, 1f, 1f), 1f, spanColours: false);
        Draw2D.PopTransform();
    }

    private void DrawCanvases(SceneManager scenes, Letterbox box)
    {
        canvases.Clear();
        AddCanvases(scenes.Active);
        AddCanvases(scenes.Persistent);

        // Few canvases: an insertion sort keeps equal orders in tree order and allocates nothing.
        for (int i = 1; i < canvases.Count; i++)
        {
            var node = canvases[i];
            int order = node.GetComponent<Canvas>()!.SortingOrder;
            int j = i - 1;
            while (j >= 0 && canvases[j].GetComponent<Canvas>()!.SortingOrder > order)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = node;
        }

        var view = box.Matrix;
        for (int i = 0; i < canvases.Count; i++)
        {
            DrawNode(canvases[i], Matrix3x2.Identity, view, Canvas.ReferenceSize, Vector2.Zero, view, 1f, 1f, null, cull: false);
        }
    }

    private void AddCanvases(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetComponent<Canvas>() != null && roots[i].ActiveSelf && !roots[i].IsDestroyed)
            {
                canvases.Add(roots[i]);
            }
        }
    }

    private void DrawNode(Node node, in Matrix3x2 parentWorld, in Matrix3x2 parentScreen, Vector2 parentSize, Vector2 parentPivot, Matrix3x2 view, float alpha, float shade, Node? scrollContent, bool cull)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        // A row of a scroll view out of sight costs one matrix and a box test; rows are never canvases of their own.
        if (cull)
        {
            var rowLocal = UiLayout.LocalMatrix(node, parentSize, parentPivot, underCanvas: true, out var rowSize, out var rowPivot);
            if (!clips.Overlaps(Draw2D.Bounds(-rowPivot * rowSize, rowSize, rowLocal * parentScreen)))
            {
                return;
            }
        }

        Image? image = null;
        Label? label = null;
        ScrollView? scroll = null;
        Button? button = null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image c:
                    image = c;
                    break;
                case Label c:
                    label = c;
                    break;
                case CanvasGroup c:
                    alpha *= c.Alpha;
                    break;
                case ScrollView c:
                    scroll = c;
                    break;
                case Button c:
                    button = c;
                    break;
            }
        }

        var world = UiLayout.LocalMatrix(node, parentSize, parentPivot, underCanvas: true, out var size, out var pivot) * parentWorld;
        var min = -pivot * size;
        var toScreen = world * view;
        if (alpha <= 0.002f)
        {
            return;
        }

        if (button != null && button.IsPressed)
        {
            var centre = Vector2.Transform(min + (size / 2f), world);
            view = Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(PressedScale) * Matrix3x2.CreateTranslation(centre) * view;
            toScreen = world * view;
            shade *= PressedShade;
        }

        if (image != null && image.enabled)
        {
            DrawImage(image, world, toScreen, min, size, alpha, shade);
        }

        if (label != null && label.enabled)
        {
            DrawLabel(label, toScreen, min, size, alpha, shade);
        }

        if (scroll != null)
        {
            clips.Push(Draw2D.Bounds(min, size, toScreen));
            scrollContent = scroll.Content;
        }

        if (!clips.IsEmpty)
        {
            // Rows of a scroll view are tested against the viewport; everything else is drawn whole.
            bool cullChildren = scroll != null || node == scrollContent;
            var children = node.Children;
            for (int i = 0; i < children.Count; i++)
            {
                DrawNode(children[i], world, toScreen, size, pivot, view, alpha, shade, scrollContent, cullChildren);
            }
        }

        if (scroll != null)
        {
            clips.Pop();
        }
    }

    private void DrawImage(Image image, in Matrix3x2 world, in Matrix3x2 toScreen, Vector2 min, Vector2 size, float alpha, float shade)
    {
        var tint = Draw2D.ToColor(image.Colour, alpha, shade);
        if (tint.A == 0)
        {
            return;
        }

        if (image.PictureId == null && image.CutOut is { } cut && cut.ActiveInHierarchy && Matrix3x2.Invert(world, out var toLocal))
        {
            var (cutMin, cutSize) = UiLayout.LocalRect(cut);
            var cutToLocal = cut.WorldMatrix() * toLocal;
            var hole = Draw2D.Bounds(cutMin, cutSize, cutToLocal);
            float pixel = 1f / MathF.Max(0.01f, new Vector2(toScreen.M11, toScreen.M12).Length());
            Draw2D.PushTransform(toScreen);
            Draw2D.FillAround(new Rectangle(min.X, min.Y, size.X, size.Y), hole, image.CutOutRadius, 1.5f * pixel, tint);
            Draw2D.PopTransform();
            return;
        }

        Texture2D texture = default;
        Rectangle source = default;
        Picture? picture = null;
        if (image.PictureId != null && !TryPicture(image.PictureId, out texture, out source, out picture))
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

    private void DrawLabel(Label label, in Matrix3x2 toScreen, Vector2 min, Vector2 size, float alpha, float shade)
    {
        if (label.Chars.IsEmpty)
        {
            return;
        }

        var laid = LayoutOf(label, size);
        if (laid.Count == 0)
        {
            return;
        }

        var colour = Draw2D.ToColor(label.Colour, alpha, shade);
        var font = fonts.For(label.Font);
        Draw2D.PushTransform(toScreen);
        if (label.Outline is { Copies: > 0, Distance: > 0 } outline)
        {
            var outlineColour = Draw2D.ToColor(outline.Colour, alpha, shade);
            int copies = OutlineCopies(outline, toScreen);
            for (int k = 0; k < copies; k++)
            {
                float angle = MathF.PI * 2f * k / copies;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outline.Distance;
                DrawGlyphs(font, laid, min + offset, outlineColour, shade, spanColours: false);
            }
        }

        DrawGlyphs(font, laid, min, colour, shade, spanColours: true);
        Draw2D.PopTransform();
    }

    // Copies closer than a pixel apart on screen draw the same ring, so a small window needs fewer of them.
    private static int OutlineCopies(TextOutline outline, in Matrix3x2 toScreen)
    {
        float screenScale = MathF.Sqrt(MathF.Abs((toScreen.M11 * toScreen.M22) - (toScreen.M12 * toScreen.M21)));
        float circumference = 2f * MathF.PI * outline.Distance * screenScale;
        return Math.Clamp((int)MathF.Ceiling(circumference), Math.Min(MinOutlineCopies, outline.Copies), outline.Copies);
    }

    private static void DrawGlyphs(GameFont font, LaidText laid, Vector2 origin, Color colour, float shade, bool spanColours)
    {
        var table = font.Glyphs;
        var atlas = font.Texture;
        float padding = table.Padding;
        float baseSize = table.BaseSize;
        foreach (ref readonly var g in laid.Glyphs)
        {
            ref readonly var metrics = ref table[g.GlyphIndex];
            if (metrics.Source.Width <= 0 || metrics.Source.Height <= 0)
            {
                continue;
            }

            float scale = g.Size / baseSize;
            var source = new Rectangle(metrics.Source.X - padding, metrics.Source.Y - padding, metrics.Source.Width + (2 * padding), metrics.Source.Height + (2 * padding));
            var dest = new Rectangle(
                origin.X + g.X + ((metrics.OffsetX - padding) * scale),
                origin.Y + g.Y + ((metrics.OffsetY - padding) * scale),
                source.Width * scale,
                source.Height * scale);
            var tint = spanColours && g.HasColour ? Draw2D.ToColor(g.Colour with { A = (byte)(g.Colour.A * colour.A / 255) }, 1f, shade) : colour;
            Raylib.DrawTexturePro(atlas, source, dest, Vector2.Zero, 0f, tint);
        }
    }

    private bool TryPicture(string id, out Texture2D texture, out Rectangle source, out Picture? picture)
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
        if (pictures?.Knows(id) != true && reportedPictures.Add(id))
        {
            log.LogError($"Picture '{id}' is not in the catalogue; it draws nothing.");
        }

        return false;
    }

    private void PruneLabels()
    {
        Prune(texts, deadLabels);
        Prune(worldTexts, deadWorldTexts);
    }

    private static void Prune<T>(Dictionary<T, LaidText> layouts, List<T> dead)
        where T : Component
    {
        foreach (var (owner, _) in layouts)
        {
            if (!owner.IsAlive)
            {
                dead.Add(owner);
            }
        }

        foreach (var owner in dead)
        {
            layouts.Remove(owner);
        }

        dead.Clear();
    }
}
