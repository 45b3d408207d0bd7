using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using Image = Vloxaria.Engine.Ui.Image;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Walks the scenes' node trees into a frame's draw commands at the window's own pixel scale: the bars, the room's
/// sprites and world texts (sorting order, then tree order, through the camera; sprites out of the window are
/// skipped), then every canvas in sorting order, depth first (a node's graphic, then its children). Scroll views clip
/// their content and skip rows out of view; a pressed button's subtree is drawn a little smaller and darker. Each
/// command says what its pixels depend on, and opaque images say what they cover.
/// </summary>
public sealed class SceneRecorder
{
    public const float PressedScale = 0.95f;
    public const float PressedShade = 0.85f;

    // A picture with mipmaps drawn at least this share of its own size is sampled from its largest level alone: a
    // trilinear blend there would take an eighth from the next level at most, and costs a software rasterizer a good
    // part of a frame.
    private const float OwnSizeShare = 0.84f;

    private readonly PictureLookup lookup;
    private readonly LabelDrawer labels;
    private readonly List<Node> canvases = new();
    private readonly ClipStack clips = new();
    // Room for every picture the game draws opaquely, so the first draw of one in a busy moment does not grow the table.
    private readonly Dictionary<Picture, Rectangle> opaqueAreas = new(256, ReferenceEqualityComparer.Instance);
    private DrawList list = new();
    private SpriteEntry[] sprites = new SpriteEntry[64];
    private int spriteCount;
    private Vector2 recordScale = Vector2.One;

    public SceneRecorder(PictureLookup lookup, LabelDrawer labels)
    {
        this.lookup = lookup;
        this.labels = labels;
    }

    /// <summary>
    /// Records one frame of <paramref name="scenes"/>, letterboxed by <paramref name="box"/> in a window of
    /// <paramref name="screenSize"/> units and <paramref name="pixelScale"/> pixels a unit, into <paramref name="into"/>,
    /// and marks what lies under opaque covers; returns the colour the frame is cleared to.
    /// </summary>
    public Rgba Record(DrawList into, SceneManager scenes, Letterbox box, Vector2 screenSize, Vector2 pixelScale)
    {
        list = into;
        recordScale = pixelScale;

        // Clearing to the room's colour and filling only the bars saves a whole-window fill every frame.
        var camera = Camera.Main(scenes.Active);
        var screen = CoveredPixels(box.ContentRect, pixelScale);
        var background = camera?.Background ?? new Rgba(40, 32, 44);
        RecordBars(screen, screenSize);

        clips.Begin(screen);
        if (camera != null)
        {
            RecordRoom(scenes, camera, box);
        }

        RecordCanvases(scenes, box);
        list.FindHidden();
        return background;
    }

    /// <summary>
    /// The whole pixels, in screen units, whose centres lie in <paramref name="screen"/>: those a fill of it covers.
    /// The bars and the clip of all the game draws meet on these edges, so nothing drawn past the canvas shows in a
    /// pixel the canvas's own full fills leave to the bar.
    /// </summary>
    public static Rectangle CoveredPixels(Rectangle screen, Vector2 pixelScale)
    {
        float left = Edge(screen.X, pixelScale.X), top = Edge(screen.Y, pixelScale.Y);
        float right = Edge(screen.X + screen.Width, pixelScale.X), bottom = Edge(screen.Y + screen.Height, pixelScale.Y);
        return new Rectangle(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
    }

    // A centre on the near edge is inside, on the far edge outside, as the GL fills.
    private static float Edge(float units, float pixelScale) => MathF.Ceiling((units * pixelScale) - 0.5f) / pixelScale;

    private ref DrawCommand Add(DrawKind kind, object? owner, in Matrix3x2 transform, Rectangle box)
    {
        ref var command = ref list.Add();
        command.Kind = kind;
        command.Owner = owner;
        command.Transform = transform;
        command.Clip = clips.Current;

        // A unit of slack around what the geometry covers keeps every touched pixel inside.
        command.Box = new Rectangle(box.X - 1, box.Y - 1, box.Width + 2, box.Height + 2);
        return ref command;
    }

    // A command of an interface node, drawn in its rectangle from min with the opacity and shade it inherits.
    private ref DrawCommand Add(DrawKind kind, Component owner, in Matrix3x2 toScreen, Rectangle box, Vector2 min, Vector2 size, float alpha, float shade)
    {
        ref var command = ref Add(kind, owner, toScreen, box);
        command.Min = min;
        command.Size = size;
        command.Alpha = alpha;
        command.Shade = shade;
        return ref command;
    }

    // Bilinear where a picture with mipmaps is drawn at about its own size or larger, trilinear where smaller.
    private int FilterFor(Texture2D texture, Rectangle source, Vector2 size, in Matrix3x2 toScreen)
    {
        if (texture.Mipmaps <= 1 || source.Width == 0 || source.Height == 0)
        {
            return 0;
        }

        float across = size.X * new Vector2(toScreen.M11, toScreen.M12).Length() * recordScale.X / MathF.Abs(source.Width);
        float down = size.Y * new Vector2(toScreen.M21, toScreen.M22).Length() * recordScale.Y / MathF.Abs(source.Height);
        var filter = MathF.Min(across, down) >= OwnSizeShare ? TextureFilter.Bilinear : TextureFilter.Trilinear;
        return (int)filter + 1;
    }

    private void RecordBars(Rectangle canvas, Vector2 screen)
    {
        clips.Begin(new Rectangle(0, 0, screen.X, screen.Y));
        if (canvas.X > 0)
        {
            AddBar(0, new Rectangle(0, 0, canvas.X, screen.Y));
            AddBar(1, new Rectangle(canvas.X + canvas.Width, 0, screen.X - canvas.X - canvas.Width, screen.Y));
        }

        if (canvas.Y > 0)
        {
            AddBar(2, new Rectangle(0, 0, screen.X, canvas.Y));
            AddBar(3, new Rectangle(0, canvas.Y + canvas.Height, screen.X, screen.Y - canvas.Y - canvas.Height));
        }
    }

    private void AddBar(int side, Rectangle bar)
    {
        ref var command = ref Add(DrawKind.Bar, null, Matrix3x2.Identity, bar);
        command.Sub = side;
        command.Source = bar;
    }

    private void RecordRoom(SceneManager scenes, Camera camera, Letterbox box)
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
                RecordSprite(entry.Sprite, worldToScreen);
            }
            else
            {
                RecordWorldText(entry.Text!, worldToScreen);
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

    private void RecordSprite(SpriteRenderer sprite, in Matrix3x2 worldToScreen)
    {
        // Drawn in a y-down box of the sprite's size whose centre is the node; world space is y up.
        var size = sprite.Size;
        var local = new Matrix3x2(1, 0, 0, -1, -size.X / 2f, size.Y / 2f);
        var m = local * sprite.Node.WorldMatrix() * worldToScreen;

        // A wide apartment keeps most of its pieces out of view; they cost a box test, not a quad.
        var bounds = Draw2D.Bounds(Vector2.Zero, size, m);
        if (!clips.Overlaps(bounds) || !lookup.TryGet(sprite.PictureId!, out var texture, out var source, out _))
        {
            return;
        }

        ref var command = ref Add(DrawKind.Sprite, sprite, m, bounds);
        command.Size = size;
        command.Texture = texture;
        command.Source = source with { Width = sprite.FlipX ? -source.Width : source.Width };
        command.Colour = sprite.Colour;
        command.Filter = FilterFor(texture, source, size, m);
    }

    // Laid out in pixels around the node, y down, then scaled into world units, y up.
    private void RecordWorldText(TextMesh text, in Matrix3x2 worldToScreen)
    {
        var laid = labels.WorldLayoutOf(text);
        float unit = 1f / TextMesh.LayoutPixelsPerUnit;
        var m = Matrix3x2.CreateScale(unit, -unit) * text.Node.WorldMatrix() * worldToScreen;
        ref var command = ref Add(DrawKind.WorldText, text, m, LabelDrawer.InkBounds(labels.Fonts.For(text.Font), laid, Vector2.Zero, 0f, m));
        command.Colour = text.Colour;
        command.Layout = laid.Serial;
    }

    private void RecordCanvases(SceneManager scenes, Letterbox box)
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
            RecordNode(canvases[i], Matrix3x2.Identity, view, Canvas.ReferenceSize, Vector2.Zero, view, 1f, 1f, null, cull: false);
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

    private void RecordNode(Node node, in Matrix3x2 parentWorld, in Matrix3x2 parentScreen, Vector2 parentSize, Vector2 parentPivot, Matrix3x2 view, float alpha, float shade, Node? scrollContent, bool cull)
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
            RecordImage(image, world, toScreen, min, size, alpha, shade);
        }

        if (label != null && label.enabled)
        {
            RecordLabel(label, toScreen, min, size, alpha, shade);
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
                RecordNode(children[i], world, toScreen, size, pivot, view, alpha, shade, scrollContent, cullChildren);
            }
        }

        if (scroll != null)
        {
            clips.Pop();
        }
    }

    // Everything an image draws lies in its rectangle: a fill, an aspect kept and a nine-patch only draw less of it.
    private void RecordImage(Image image, in Matrix3x2 world, in Matrix3x2 toScreen, Vector2 min, Vector2 size, float alpha, float shade)
    {
        ref var command = ref Add(DrawKind.Image, image, toScreen, Draw2D.Bounds(min, size, toScreen), min, size, alpha, shade);
        command.World = world;
        command.Colour = image.Colour;
        command.Fill = image.FillAmount;
        command.Method = (int)image.FillMethod | (image.PreserveAspect ? 0x100 : 0);
        command.Radius = image.CutOutRadius;
        if (image.PictureId != null)
        {
            if (lookup.TryGet(image.PictureId, out var texture, out var source, out var picture))
            {
                command.Texture = texture;
                command.Source = source;
                command.Filter = FilterFor(texture, source, size, toScreen);
                if (picture != null && OpaqueUnder(image, alpha, toScreen, command.Filter))
                {
                    CoverOf(picture, source, min, size, toScreen);
                }
            }
        }
        else if (HoleOf(image, world, out var hole))
        {
            command.Hole = hole;
        }
        else if (OpaqueUnder(image, alpha, toScreen, 0))
        {
            Cover(min, size, toScreen);
        }
    }

    // Whether an image draws its opaque pixels as they are: not faded, filled whole, unturned, sampled from its largest level.
    private static bool OpaqueUnder(Image image, float alpha, in Matrix3x2 toScreen, int filter) =>
        image.Colour.A == 255 && alpha >= 1f && image.FillMethod == ImageFillMethod.None && !image.PreserveAspect
        && toScreen.M12 == 0 && toScreen.M21 == 0 && filter != (int)TextureFilter.Trilinear + 1;

    // The screen rectangle a picture's opaque area covers, set in by two texels that sampling blends with what lies beyond.
    private void CoverOf(Picture picture, Rectangle source, Vector2 min, Vector2 size, in Matrix3x2 toScreen)
    {
        if (!opaqueAreas.TryGetValue(picture, out var area))
        {
            area = OpaqueArea.Of(picture);
            opaqueAreas.Add(picture, area);
        }

        if (area.Width <= 0 || picture.Width <= 0 || picture.Height <= 0 || source.Width == 0 || source.Height == 0)
        {
            return;
        }

        float texelX = picture.Width / MathF.Abs(source.Width), texelY = picture.Height / MathF.Abs(source.Height);
        float left = area.X + (2 * texelX), top = area.Y + (2 * texelY);
        float right = area.X + area.Width - (2 * texelX), bottom = area.Y + area.Height - (2 * texelY);
        Vector2 from, to;
        if (picture.Slice is { } slice)
        {
            // The borders keep their size; the area must reach over the middle both ways for its stretch to stay opaque.
            if (left > slice.Left || right < picture.Width - slice.Right || top > slice.Top || bottom < picture.Height - slice.Bottom)
            {
                return;
            }

            from = min + new Vector2(left, top);
            to = min + size - new Vector2(picture.Width - right, picture.Height - bottom);
        }
        else
        {
            var scale = size / new Vector2(picture.Width, picture.Height);
            from = min + (new Vector2(left, top) * scale);
            to = min + (new Vector2(right, bottom) * scale);
        }

        Cover(from, to - from, toScreen);
    }

    // The screen rectangle of a local one, set in by a unit for the edges' blend, within the clip.
    private void Cover(Vector2 min, Vector2 size, in Matrix3x2 toScreen)
    {
        if (size.X <= 2 || size.Y <= 2)
        {
            return;
        }

        var screen = Draw2D.Bounds(min, size, toScreen);
        var inner = new Rectangle(screen.X + 1, screen.Y + 1, screen.Width - 2, screen.Height - 2);
        list.AddCover(ClipStack.Intersect(inner, clips.Current));
    }

    // The rectangle a cut-out fill leaves open, in the image's own units.
    internal static bool HoleOf(Image image, in Matrix3x2 world, out Rectangle hole)
    {
        if (image.PictureId == null && image.CutOut is { } cut && cut.ActiveInHierarchy && Matrix3x2.Invert(world, out var toLocal))
        {
            var (cutMin, cutSize) = UiLayout.LocalRect(cut);
            hole = Draw2D.Bounds(cutMin, cutSize, cut.WorldMatrix() * toLocal);
            return true;
        }

        hole = default;
        return false;
    }

    private void RecordLabel(Label label, in Matrix3x2 toScreen, Vector2 min, Vector2 size, float alpha, float shade)
    {
        if (labels.LayoutToDraw(label, size) is not { } laid)
        {
            return;
        }

        var outline = label.Outline is { Copies: > 0, Distance: > 0 } o ? o : null;
        var font = labels.Fonts.For(label.Font);
        if (outline != null)
        {
            labels.MakeOutlineCells(font, laid, outline.Distance);
        }

        var box = LabelDrawer.InkBounds(font, laid, min, outline != null ? OutlineAtlas.Reach(outline.Distance) : 0f, toScreen);
        ref var command = ref Add(DrawKind.Label, label, toScreen, box, min, size, alpha, shade);
        command.Colour = label.Colour;
        command.Layout = laid.Serial;
        if (outline != null)
        {
            command.OutlineColour = outline.Colour;
            command.OutlineDistance = outline.Distance;
            command.OutlineCopies = outline.Copies;
        }
    }
}
