using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Tweening;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tutorial;

namespace Vloxaria.Game.Room;

/// <summary>
/// The room view: one-finger drags pan the camera, two fingers (or the mouse wheel) zoom it, and while the
/// player is idle the creator thinks aloud in a speech bubble every few seconds.
/// </summary>
public sealed class ShowRoomManager : Component
{
    /// <summary>The camera always stands at this depth when the room moves it.</summary>
    public const float CameraZ = -10f;

    public const float MinOrthoSize = 0.1f;
    public const float MinFieldOfView = 0.1f;
    public const float MaxFieldOfView = 179.9f;

    /// <summary>Seconds of frames with fewer than two fingers before panning resumes after a pinch.</summary>
    public const float CamMoveLockSeconds = 0.3f;

    public const float CamGlideSeconds = 0.6f;

    /// <summary>A comment comes due every this many seconds and stays up for <see cref="FukidashiShowSeconds"/>.</summary>
    public const float CommentInterval = 5f;

    public const float FukidashiShowSeconds = 2f;

    /// <summary>English lengths from which the middle and the large bubble are used.</summary>
    public const int FukidashiMidLengthEn = 24;

    public const int FukidashiLargeLengthEn = 34;

    /// <summary>An English line breaks before the word that would make it wider than twice this, in world units.</summary>
    public const float FukidashiHalfWidthLimit = 1.6f;

    [ThreadStatic]
    private static ShowRoomManager? current;

    /// <summary>The live ShowRoomManager, claimed when it wakes and let go when it is destroyed.</summary>
    public static ShowRoomManager? instance => current;

    /// <summary>Degrees of field of view per pixel of pinch, for a perspective camera.</summary>
    public float perspectiveZoomSpeed = 0.02f;

    /// <summary>World units of orthographic size per pixel of pinch.</summary>
    public float orthoZoomSpeed = 0.02f;

    /// <summary>World units of camera travel per pixel of drag.</summary>
    public float CamMoveSpd = 0.0077f;

    public Camera? _camera;

    /// <summary>The room; with <see cref="RoomHalfSize"/> around it, it bounds what the camera may show.</summary>
    public Node? RoomObj;

    /// <summary>The camera position when the current drag began.</summary>
    public Vector3 PreRoomPos;

    /// <summary>The pointer position when the current drag began, in canvas pixels.</summary>
    public Vector3 PreTapPos;

    /// <summary>The bubble as a whole, shown with a comment.</summary>
    public Node? Fukidashi;

    public Node? FukidashiSmall;

    public Node? FukidashiMid;

    public Node? FukidashiLarge;

    /// <summary>The object carrying the bubble's text; it stands at the middle of the shape shown.</summary>
    public Node? FukidashiTextMeshObj;

    public TextMesh? FukidashiTextMesh;

    // The controllers whose state quiets the bubble or picks its language, set by the scene.
    public GameDataManager? Data;

    public ShopManager? Shop;

    public CreateManager? Create;

    public TutorialManager? Tutorial;

    /// <summary>Japanese and Chinese lengths from which the middle and the large bubble are used.</summary>
    public int fukidashiMidLength = 14;

    public int fukidashiLargeLength = 20;

    public string[] NormalComment = [.. FukidashiComments.NormalComment];

    public string[] NormalCommentEn = [.. FukidashiComments.NormalCommentEn];

    public string[] NormalCommentZh = [.. FukidashiComments.NormalCommentZh];

    public string[] CreateingComment = [.. FukidashiComments.CreateingComment];

    public string[] CreateingCommentEn = [.. FukidashiComments.CreateingCommentEn];

    public string[] CreateingCommentZh = [.. FukidashiComments.CreateingCommentZh];

    /// <summary>The index of the next in-order composing comment.</summary>
    public int CreatingCommentNowNum;

    /// <summary>The bubble timer; starting at 2 puts the first comment 3 seconds after the scene starts.</summary>
    public float CommentDelta = 2f;

    /// <summary>A panel covers the room: taps neither move the camera nor speed up production.</summary>
    public bool ScreenTapNGFlag;

    /// <summary>Two fingers are down, or were lately: panning stays off until the lock clears.</summary>
    public bool CamMoveIsLocked;

    public float CamMoveLockTimer;

    /// <summary>Pixels of pinch one notch of the mouse wheel stands for; away from the player zooms in.</summary>
    public float WheelPinchPixels = 25f;

    /// <summary>Half the room's width and height in world units, around <see cref="RoomObj"/>.</summary>
    public Vector2 RoomHalfSize;

    /// <summary>Canvas pixels at the top of the view that the header covers: the room shows only below them.</summary>
    public float HeaderInset;

    /// <summary>Canvas pixels at the bottom of the view that the footer covers: the room shows only above them.</summary>
    public float FooterInset;

    /// <summary>Canvas pixels a bubble keeps from the edges of the view, the header and the footer.</summary>
    public float FukidashiEdgeGap = 16;

    /// <summary>The bubble's text draws over the room, its figures and the bubble itself.</summary>
    public int FukidashiTextOrder = 5001;

    // Each comment is broken into lines once for the text's size; showing it again allocates nothing.
    private readonly Dictionary<string, string> wrappedComments = new(StringComparer.Ordinal);
    private float wrappedAtFontSize;
    private Action? hideFukidashi;

    // Where the bubble's tail tip stands on the creator as the scene made it.
    private Vector3 fukidashiTip;

    // What the scene's first view shows between the header and the footer: with the room it bounds what the view
    // may show there, and the first view is the widest zoom.
    private Vector2 firstViewMin;
    private Vector2 firstViewMax;
    private float widestSize;

    private bool TutorialRuns => Tutorial?.TutorialingFlag == true;

    private bool Creating => Create?.CreatingFlag == true;

    private LangType Lang => Data?.CrntLangType ?? LangType.en;

    protected override void Awake()
    {
        ClaimInstance(ref current);
        hideFukidashi = HideFukidashi;
    }

    protected override void Start()
    {
        if (_camera != null)
        {
            widestSize = _camera.OrthographicSize;
            var at = _camera.Node.Position;
            var (below, above) = Insets();
            firstViewMin = new Vector2(at.X, at.Y) - _camera.ViewHalfSize + new Vector2(0, below);
            firstViewMax = new Vector2(at.X, at.Y) + _camera.ViewHalfSize - new Vector2(0, above);
        }

        fukidashiTip = Fukidashi?.LocalPosition ?? Vector3.Zero;
        FukidashiTextMesh = FukidashiTextMeshObj?.GetComponent<TextMesh>();
        if (FukidashiTextMesh != null)
        {
            FukidashiTextMesh.SortingOrder = FukidashiTextOrder;
            foreach (string comment in NormalComments())
            {
                Wrapped(comment);
            }
        }
    }

    protected override void Update()
    {
        if (!ScreenTapNGFlag)
        {
            MoveCamera();
        }
        else
        {
            AnchorPan();
        }

        UpdateComment();
        PlaceFukidashi();
    }

    protected override void OnDestroy() => ReleaseInstance(ref current);

    /// <summary>One frame of pan and zoom from the pointer, the touches and the wheel.</summary>
    public void MoveCamera()
    {
        if (_camera == null)
        {
            return;
        }

        if (Input.TouchCount == 2)
        {
            CamMoveIsLocked = true;
            AnchorPan();
            var a = Input.GetTouch(0);
            var b = Input.GetTouch(1);
            float prev = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
            float now = Vector2.Distance(a.Position, b.Position);
            Zoom(prev - now);
            return;
        }

        if (Input.ScrollDelta != 0)
        {
            Zoom(-Input.ScrollDelta * WheelPinchPixels);
        }

        if (Input.PointerDown || CamMoveIsLocked)
        {
            AnchorPan();
        }

        if (CamMoveIsLocked)
        {
            ElapseCamMoveLockTimer();
            return;
        }

        if (!Input.PointerHeld)
        {
            return;
        }

        // Canvas y runs down and the world's up: the room follows the finger both ways.
        var pointer = Input.PointerPosition;
        var to = new Vector3(
            PreRoomPos.X - ((pointer.X - PreTapPos.X) * CamMoveSpd),
            PreRoomPos.Y + ((pointer.Y - PreTapPos.Y) * CamMoveSpd),
            CameraZ);
        _camera.Node.Position = InsideBounds(to);
    }

    /// <summary>Glides the camera over <paramref name="target"/>, as when an item drops in or a move starts.</summary>
    public void MoveCameraTo(Node target)
    {
        if (_camera == null)
        {
            return;
        }

        var at = target.Position;
        var node = _camera.Node;
        var to = InsideBounds(new Vector3(at.X, at.Y, CameraZ));
        var from = Vector3.Zero;

        // The bubble keeps inside the view in the very frame the camera moves, not one frame later.
        Scene.Tweens.Play(new Tween(node, CamGlideSeconds, () => from = node.Position, p =>
        {
            node.Position = Vector3.Lerp(from, to, p);
            PlaceFukidashi();
        })).SetEase(Ease.OutExpo);
    }

    /// <summary>One frame of the lock that keeps panning off after a pinch.</summary>
    public void ElapseCamMoveLockTimer()
    {
        if (!CamMoveIsLocked)
        {
            return;
        }

        CamMoveLockTimer += Time.deltaTime;
        if (CamMoveLockTimer >= CamMoveLockSeconds)
        {
            CamMoveIsLocked = false;
            CamMoveLockTimer = 0;
        }
    }

    /// <summary>
    /// Shows <paramref name="comment"/> in the bubble whose size its length picks; nothing during a move, nor while the
    /// banner that announces it is up.
    /// </summary>
    public void ShowFukidashiComment(string comment)
    {
        var shop = Shop;
        if (shop?.isMoving == true || shop?.CompleteHikkoshi?.ActiveSelf == true || Fukidashi == null)
        {
            return;
        }

        Fukidashi.SetActive(true);
        var shape = ShapeFor(comment);
        FukidashiSmall?.SetActive(shape == FukidashiSmall);
        FukidashiMid?.SetActive(shape == FukidashiMid);
        FukidashiLarge?.SetActive(shape == FukidashiLarge);
        if (FukidashiTextMesh != null)
        {
            FukidashiTextMesh.Text = Wrapped(comment);
            if (shape != null)
            {
                FukidashiTextMesh.Node.LocalPosition = shape.LocalPosition;
            }
        }

        PlaceFukidashi();
    }

    /// <summary>
    /// Keeps the bubble shown whole inside the view between the header and the footer: it keeps its size on the screen
    /// however far the camera zooms, leans to the other side of the head where its own side has no room, and moves
    /// only by what still sticks out.
    /// </summary>
    public void PlaceFukidashi()
    {
        if (Fukidashi == null || !Fukidashi.ActiveSelf || _camera == null || ActiveShape() is not { } shape)
        {
            return;
        }

        float scale = _camera.Orthographic && widestSize > 0 ? Math.Min(1f, _camera.OrthographicSize / widestSize) : 1f;
        Fukidashi.LocalScale = new Vector3(scale, scale, 1);
        Fukidashi.LocalPosition = fukidashiTip;
        var tip = Fukidashi.Position;

        var at = _camera.Node.Position;
        var half = _camera.ViewHalfSize;
        var (below, above) = Insets();
        float gap = FukidashiEdgeGap / _camera.PixelsPerUnit;
        var min = new Vector2(at.X - half.X + gap, at.Y - half.Y + below + gap);
        var max = new Vector2(at.X + half.X - gap, at.Y + half.Y - above - gap);

        var size = shape.GetComponent<SpriteRenderer>()?.Size ?? Vector2.Zero;
        float reach = (Math.Abs(shape.LocalPosition.X) + (size.X / 2)) * scale;
        float pastRight = Math.Max(0, tip.X + reach - max.X);
        float pastLeftIfTurned = Math.Max(0, min.X - (tip.X - reach));
        bool turned = pastRight > pastLeftIfTurned;
        Lean(FukidashiSmall, turned);
        Lean(FukidashiMid, turned);
        Lean(FukidashiLarge, turned);
        FukidashiTextMeshObj?.LocalPosition = shape.LocalPosition;

        var centre = new Vector2(tip.X, tip.Y) + (new Vector2(shape.LocalPosition.X, shape.LocalPosition.Y) * scale);
        var boxMin = centre - (size * scale / 2);
        var boxMax = centre + (size * scale / 2);
        var shift = new Vector2(Inside(boxMin.X, boxMax.X, min.X, max.X), Inside(boxMin.Y, boxMax.Y, min.Y, max.Y));
        Fukidashi.Position = tip + new Vector3(shift, 0);
    }

    public void HideFukidashi() => Fukidashi?.SetActive(false);

    /// <summary>A random idle comment in the current language; the same one may come twice in a row.</summary>
    public string GetRandomNormalComment()
    {
        var list = NormalComments();
        return list[Services.Random.Range(0, list.Length)];
    }

    /// <summary>The next composing comment in the current language, from the first again after the last.</summary>
    public string GetCreateingCommentInOrder()
    {
        var list = Lang switch
        {
            LangType.ja => CreateingComment,
            LangType.zh => CreateingCommentZh,
            _ => CreateingCommentEn,
        };
        string comment = list[CreatingCommentNowNum];
        CreatingCommentNowNum = CreatingCommentNowNum + 1 >= list.Length ? 0 : CreatingCommentNowNum + 1;
        return comment;
    }

    /// <summary>Every comment of the chosen languages, idle ones before composing ones, for the debug panel's bubble test.</summary>
    public List<string> debugGetAllFukidashiComment(bool ja, bool en, bool zh)
    {
        var all = new List<string>();
        if (ja)
        {
            all.AddRange(NormalComment);
            all.AddRange(CreateingComment);
        }

        if (en)
        {
            all.AddRange(NormalCommentEn);
            all.AddRange(CreateingCommentEn);
        }

        if (zh)
        {
            all.AddRange(NormalCommentZh);
            all.AddRange(CreateingCommentZh);
        }

        return all;
    }

    private void UpdateComment()
    {
        if (TutorialRuns)
        {
            return;
        }

        CommentDelta += Time.deltaTime;
        if (CommentDelta < CommentInterval)
        {
            return;
        }

        CommentDelta = 0;
        if (Creating)
        {
            return;
        }

        ShowFukidashiComment(GetRandomNormalComment());
        Invoke(FukidashiShowSeconds, hideFukidashi!);
    }

    private void Zoom(float pinch)
    {
        var camera = _camera!;
        if (camera.Orthographic)
        {
            camera.OrthographicSize = Math.Clamp(camera.OrthographicSize + (pinch * orthoZoomSpeed), MinOrthoSize, widestSize);
            camera.Node.Position = InsideBounds(camera.Node.Position);
        }
        else
        {
            camera.FieldOfView = Math.Clamp(camera.FieldOfView + (pinch * perspectiveZoomSpeed), MinFieldOfView, MaxFieldOfView);
        }
    }

    // Frames in which the camera does not follow the pointer (blocked, pinching, locked) carry the anchors
    // along, so the pan that follows them starts from where things stand instead of leaping.
    private void AnchorPan()
    {
        if (_camera == null)
        {
            return;
        }

        PreRoomPos = _camera.Node.Position;
        var pointer = Input.PointerPosition;
        PreTapPos = new Vector3(pointer.X, pointer.Y, 0);
    }

    // The part of the view between the header and the footer never shows past the room and the scene's first view;
    // where it is as large as they are it stands in their middle. The room is read each time, so a move to another
    // apartment brings its own bounds.
    private Vector3 InsideBounds(Vector3 position)
    {
        if (_camera == null || !_camera.Orthographic || widestSize <= 0)
        {
            return position;
        }

        var min = firstViewMin;
        var max = firstViewMax;
        if (RoomObj != null)
        {
            var room = RoomObj.Position;
            min = Vector2.Min(min, new Vector2(room.X, room.Y) - RoomHalfSize);
            max = Vector2.Max(max, new Vector2(room.X, room.Y) + RoomHalfSize);
        }

        var half = _camera.ViewHalfSize;
        var (below, above) = Insets();
        float shown = half.Y - ((below + above) / 2);
        float lift = (below - above) / 2;
        return new Vector3(Confine(position.X, half.X, min.X, max.X), Confine(position.Y + lift, shown, min.Y, max.Y) - lift, position.Z);
    }

    // The world units of the view that the footer covers at its bottom and the header at its top, at the current zoom.
    private (float Below, float Above) Insets()
    {
        float ppu = _camera!.PixelsPerUnit;
        return (FooterInset / ppu, HeaderInset / ppu);
    }

    // The bubble leans right of the head, or mirrored to its left.
    private static void Lean(Node? shape, bool left)
    {
        if (shape == null)
        {
            return;
        }

        var at = shape.LocalPosition;
        shape.LocalPosition = at with { X = left ? -Math.Abs(at.X) : Math.Abs(at.X) };
        if (shape.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.FlipX = left;
        }
    }

    // How far a box from low to high must move to stand within min to max; a box too large stands in the middle.
    private static float Inside(float low, float high, float min, float max)
    {
        if (high - low >= max - min)
        {
            return ((min + max) / 2) - ((low + high) / 2);
        }

        return low < min ? min - low : high > max ? max - high : 0;
    }

    private Node? ActiveShape() =>
        FukidashiLarge?.ActiveSelf == true ? FukidashiLarge : FukidashiMid?.ActiveSelf == true ? FukidashiMid : FukidashiSmall?.ActiveSelf == true ? FukidashiSmall : null;

    private static float Confine(float centre, float half, float min, float max) =>
        max - min <= 2 * half ? (min + max) / 2 : Math.Clamp(centre, min + half, max - half);

    private string[] NormalComments() => Lang switch
    {
        LangType.ja => NormalComment,
        LangType.zh => NormalCommentZh,
        _ => NormalCommentEn,
    };

    private Node? ShapeFor(string comment)
    {
        int n = comment.Length;
        bool en = Lang == LangType.en;
        if (n >= (en ? FukidashiLargeLengthEn : fukidashiLargeLength))
        {
            return FukidashiLarge;
        }

        return n >= (en ? FukidashiMidLengthEn : fukidashiMidLength) ? FukidashiMid : FukidashiSmall;
    }

    // Words are added one by one; a word that makes the line too wide starts the next one. A first word
    // never breaks, so a text never opens with an empty line.
    private string Wrapped(string comment)
    {
        var text = FukidashiTextMesh!;
        if (text.FontSize != wrappedAtFontSize)
        {
            wrappedComments.Clear();
            wrappedAtFontSize = text.FontSize;
        }

        if (wrappedComments.TryGetValue(comment, out string? wrapped))
        {
            return wrapped;
        }

        string previous = "";
        foreach (string word in comment.Split(' '))
        {
            text.Text = previous + word + " ";
            if (!string.IsNullOrWhiteSpace(previous) && text.HalfSize.X > FukidashiHalfWidthLimit)
            {
                text.Text = previous.TrimEnd() + "\n" + word + " ";
            }

            previous = text.Text;
        }

        wrappedComments[comment] = previous;
        return previous;
    }
}
