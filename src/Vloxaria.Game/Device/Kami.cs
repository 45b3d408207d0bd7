using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Device;

/// <summary>
/// One paper piece of the confetti: it spins and drifts down through the room's world units, drawn on the
/// interface where the main camera sees that point, and is put away (or removed, when no manager made it) once below
/// the bottom of the screen.
/// </summary>
public sealed class Kami : Component
{
    public static readonly Rgba[] KamiColours =
    [
        new(255, 0, 0), new(0, 0, 255), new(0, 255, 255), new(0, 255, 0), new(255, 235, 4), new(255, 255, 255), new(255, 0, 255),
    ];

    private const float Scale = 1.2f;
    private const float Degrees = MathF.PI / 180f;

    /// <summary>Turn per frame about the piece's own x, y and z axes, in degrees.</summary>
    public int x;

    public int y;

    public int z;

    /// <summary>Sideways drift per frame, in world units.</summary>
    public float rndX;

    /// <summary>Fall per frame, in world units.</summary>
    public float rndY;

    /// <summary>The world point of the screen's bottom-left corner; below its y the piece is removed.</summary>
    public Vector2 destroyPos;

    /// <summary>The manager the piece goes back to once it has fallen.</summary>
    internal ConfettiManager? Rain;

    private Vector3 world;
    private Vector2 turned;
    private Camera? view;
    private bool launched;
    private bool relaunched;

    /// <summary>Readies a piece that has fallen before to fall again, first drawn as a new copy of <paramref name="template"/> is.</summary>
    internal void Relaunch(Node template)
    {
        Node.LocalRotation = template.LocalRotation;
        Node.LocalScale = template.LocalScale;
        if (Node.GetComponent<Image>() is { } image && template.GetComponent<Image>() is { } drawn)
        {
            image.Colour = drawn.Colour;
        }

        turned = Vector2.Zero;
        relaunched = launched;
    }

    protected override void Start() => Launch();

    protected override void Update()
    {
        if (relaunched)
        {
            relaunched = false;
            Launch();
            if (!Node.ActiveSelf)
            {
                return;
            }
        }

        // The interface is flat: a turn about x or y shows as the piece narrowing edge-on and widening again.
        turned += new Vector2(x, y);
        Node.LocalRotation += z;
        Node.LocalScale = new Vector3(Scale * MathF.Abs(MathF.Cos(turned.Y * Degrees)), Scale * MathF.Abs(MathF.Cos(turned.X * Degrees)), 1);
        WorldPosition = new Vector3(world.X + rndX, world.Y - rndY, 0);
        if (world.Y < destroyPos.Y)
        {
            Fallen();
        }
    }

    // A new piece's own turns, drift, fall and colour.
    private void Launch()
    {
        launched = true;
        view ??= Camera.Main(Scene);
        if (view == null)
        {
            // Without a camera there is no screen to fall through.
            Fallen();
            return;
        }

        Node.LocalScale = new Vector3(Scale, Scale, 1);
        var random = Services.Random;
        x = random.Range(-10, 10);
        y = random.Range(-10, 10);
        z = random.Range(-10, 10);
        rndX = random.Range(-0.07f, 0.08f);
        rndY = random.Range(0.1f, 0.2f);
        var image = Node.GetComponent<Image>();
        if (image != null)
        {
            image.Colour = KamiColours[random.Range(0, KamiColours.Length)];
        }

        var corner = view.CanvasToWorld(new Vector2(0, Canvas.ReferenceSize.Y));
        destroyPos = new Vector2(corner.X, corner.Y);
    }

    private void Fallen()
    {
        if (Rain != null)
        {
            Rain.PutAway(this);
        }
        else
        {
            Destroy(Node);
        }
    }

    /// <summary>Where the piece is in world units; setting it moves the piece there on screen.</summary>
    public Vector3 WorldPosition
    {
        get => world;
        set
        {
            world = value;
            view ??= Camera.Main(Scene);
            if (view != null)
            {
                Node.Position = new Vector3(view.WorldToCanvas(world), 0);
            }
        }
    }
}
