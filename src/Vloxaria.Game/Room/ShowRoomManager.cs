using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Composing;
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

    private readonly RoomCamera camera;
    private readonly SpeechBubble bubble;

    public ShowRoomManager()
    {
        camera = new RoomCamera(this);
        bubble = new SpeechBubble(this, camera);
    }

    protected override void Awake() => ClaimInstance(ref current);

    protected override void Start()
    {
        camera.Start();
        bubble.Start();
    }

    protected override void Update()
    {
        if (!ScreenTapNGFlag)
        {
            MoveCamera();
        }
        else
        {
            camera.AnchorPan();
        }

        bubble.Tick();
        PlaceFukidashi();
    }

    protected override void OnDestroy() => ReleaseInstance(ref current);

    /// <summary>One frame of pan and zoom from the pointer, the touches and the wheel.</summary>
    public void MoveCamera() => camera.Move();

    /// <summary>Glides the camera over <paramref name="target"/>, as when an item drops in or a move starts.</summary>
    public void MoveCameraTo(Node target) => camera.GlideTo(target);

    /// <summary>One frame of the lock that keeps panning off after a pinch.</summary>
    public void ElapseCamMoveLockTimer() => camera.ElapseLock();

    /// <summary>
    /// Shows <paramref name="comment"/> in the bubble whose size its length picks; nothing during a move, nor while the
    /// banner that announces it is up.
    /// </summary>
    public void ShowFukidashiComment(string comment) => bubble.Show(comment);

    /// <summary>
    /// Keeps the bubble shown whole inside the view between the header and the footer: it keeps its size on the screen
    /// however far the camera zooms, leans to the other side of the head where its own side has no room, and moves
    /// only by what still sticks out.
    /// </summary>
    public void PlaceFukidashi() => bubble.Place();

    public void HideFukidashi() => Fukidashi?.SetActive(false);

    /// <summary>A random idle comment in the current language; the same one may come twice in a row.</summary>
    public string GetRandomNormalComment() => bubble.RandomNormalComment();

    /// <summary>The next composing comment in the current language, from the first again after the last.</summary>
    public string GetCreateingCommentInOrder() => bubble.CreatingCommentInOrder();

    /// <summary>Every comment of the chosen languages, idle ones before composing ones, for the debug panel's bubble test.</summary>
    public List<string> debugGetAllFukidashiComment(bool ja, bool en, bool zh) => bubble.AllComments(ja, en, zh);
}
