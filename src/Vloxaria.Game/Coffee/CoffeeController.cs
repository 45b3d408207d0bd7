using System.Collections;
using System.Drawing;
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Room;

namespace Vloxaria.Game.Coffee;

/// <summary>
/// The coffee cup drifting through the room while a video is composed. Tapping it asks for an interstitial;
/// when that closes the coffee is drunk and the bonus starts. Once drunk or off the screen it asks for the next.
/// </summary>
public sealed class CoffeeController : Component
{
    /// <summary>Cycles of the drift; after the last the coffee stays where it is.</summary>
    public const int DriftCycles = 20;

    /// <summary>The drift's two legs: the distance along the coffee's x in world units, the seconds of the move, and the seconds until the next leg.</summary>
    public static readonly (float Distance, float Seconds, float Span)[] DriftLegs = [(-1.5f, 4f, 4.3f), (1.0f, 2f, 2.3f)];

    [ThreadStatic]
    private static CoffeeController? current;

    /// <summary>The live CoffeeController, claimed when it wakes and let go when it is destroyed.</summary>
    public static CoffeeController? instance => current;

    public float THROUGH_NEXT_TIME = 30;

    public float USED_NEXT_TIME = 60;

    public Camera? targetCamera;

    /// <summary>Where the coffee counts as on screen, in viewport units.</summary>
    public RectangleF rect = new(-0.1f, -0.1f, 2, 2);

    /// <summary>The coffee's button.</summary>
    public RoomTapTarget? button;

    // Handed over with the coffee by the scene's template.
    public CoffeeManager? Manager;

    public CreateManager? Create;

    public InsteManager? Inste;

    // The first frame off the screen asks for the next coffee; later ones ask for nothing more.
    private bool leftScreen;

    protected override void Awake() => ClaimInstance(ref current);

    protected override void Start()
    {
        if (instance != this)
        {
            return;
        }

        targetCamera = Camera.Main(Scene);
        StartCoroutine(MoveCoffeeCol());
    }

    protected override void Update()
    {
        if (leftScreen || targetCamera == null || instance != this)
        {
            return;
        }

        var v = targetCamera.WorldToViewportPoint(Node.Position);
        if (!rect.Contains(v.X, v.Y))
        {
            leftScreen = true;
            StartCoroutine(NextCoffeeYoyaku(THROUGH_NEXT_TIME));
        }
    }

    protected override void OnDestroy()
    {
        // A tap's wait for an interstitial belongs to the coffee tapped: gone undrunk, it must not make the next one drunk.
        if (instance == this && Inste is { } inste)
        {
            inste.CoffeePushFlag = false;
        }

        ReleaseInstance(ref current);
    }

    /// <summary>The coffee's tap: a chance of an interstitial, whose close starts the bonus.</summary>
    public void PushCoffeeBtn()
    {
        if (Inste is not { } inste)
        {
            return;
        }

        inste.ShowInste();
        inste.CoffeePushFlag = true;
    }

    /// <summary>The coffee is drunk: the bonus begins and the next coffee comes a minute later.</summary>
    public void StartCoffee()
    {
        if (instance == null)
        {
            return;
        }

        instance.StartCoroutine(instance.NextCoffeeYoyaku(instance.USED_NEXT_TIME));
        Create?.StartCoffeeBonus();
    }

    // Each leg moves linearly and the next begins a moment after it ends; the first step runs inside the start.
    private IEnumerator MoveCoffeeCol()
    {
        for (int cycle = 0; cycle < DriftCycles; cycle++)
        {
            for (int leg = 0; leg < DriftLegs.Length; leg++)
            {
                var (distance, seconds, span) = DriftLegs[leg];
                float fromX = Node.LocalPosition.X;
                double start = Time.TimeAsDouble;
                while (true)
                {
                    double t = Time.TimeAsDouble - start;
                    float x = fromX + (distance * (float)Math.Min(1, t / seconds));
                    Node.LocalPosition = Node.LocalPosition with { X = x };
                    if (t >= span)
                    {
                        break;
                    }

                    yield return null;
                }
            }
        }
    }

    private IEnumerator NextCoffeeYoyaku(float nextTime)
    {
        if (button != null)
        {
            button.Interactable = false;
        }

        yield return new WaitForSeconds(Manager?.INSTE_CLOSE_TIME ?? 0);

        // Out of sight, it keeps drifting until it is removed.
        Node.LocalScale = Vector3.Zero;
        yield return new WaitForSeconds(nextTime);
        Manager?.CreateCoffeeObj();
        Destroy(Node);
    }
}
