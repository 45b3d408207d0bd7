using System.Numerics;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Room;

/// <summary>
/// The creator's arms: bent and still at rest; while the animator's "Create" is on, raised to the desk and moving
/// in the outfit's own way, picked by the animator's "CreateAloha" and "CreateRavelle": typing by turns, a relaxed
/// sway from the shoulders, or the sweeping arcs of a conductor. Each arm turns about its shoulder, where its node is.
/// </summary>
public sealed class PlayerAnimView : Component
{
    public Animator? PlayerAnim;

    public SpriteRenderer? Body;

    public SpriteRenderer? LHandNormal;

    public SpriteRenderer? RHandNormal;

    public SpriteRenderer? LHandCreating;

    public SpriteRenderer? RHandCreating;

    /// <summary>Seconds each hand stays down while typing, and how far the other lifts, in world units.</summary>
    public float FrameTime = 0.2f;

    public float TypeLift = 0.0625f;

    public float SwaySeconds = 1.4f;

    public float SwayDegrees = 11f;

    public float ConductSeconds = 0.9f;

    public float ConductDegrees = 18f;

    private Vector3 leftRest, rightRest;
    private float elapsed;

    protected override void Start()
    {
        leftRest = LHandCreating?.Node.LocalPosition ?? Vector3.Zero;
        rightRest = RHandCreating?.Node.LocalPosition ?? Vector3.Zero;
    }

    protected override void Update()
    {
        if (PlayerAnim == null || LHandNormal == null || RHandNormal == null || LHandCreating == null || RHandCreating == null)
        {
            return;
        }

        bool creating = PlayerAnim.GetBool("Create");
        LHandNormal.Node.SetActive(!creating);
        RHandNormal.Node.SetActive(!creating);
        LHandCreating.Node.SetActive(creating);
        RHandCreating.Node.SetActive(creating);
        if (!creating)
        {
            elapsed = 0;
            return;
        }

        elapsed += Time.deltaTime;
        float leftLift = 0, rightLift = 0, leftTurn = 0, rightTurn = 0;
        if (PlayerAnim.GetBool("CreateAloha"))
        {
            // Both arms sway together, easy as a hula.
            float sway = MathF.Sin(MathF.Tau * elapsed / SwaySeconds);
            leftTurn = rightTurn = SwayDegrees * sway;
            leftLift = rightLift = TypeLift * 0.5f * MathF.Abs(sway);
        }
        else if (PlayerAnim.GetBool("CreateRavelle"))
        {
            // The arms beat in mirrored arcs, the right a quarter beat behind, as a conductor leads.
            float phase = MathF.Tau * elapsed / ConductSeconds;
            leftTurn = ConductDegrees * MathF.Sin(phase);
            rightTurn = -ConductDegrees * MathF.Sin(phase - (MathF.PI / 2));
            leftLift = TypeLift * MathF.Max(0, MathF.Cos(phase));
            rightLift = TypeLift * MathF.Max(0, MathF.Sin(phase));
        }
        else if ((int)(elapsed / FrameTime) % 2 == 0)
        {
            leftLift = TypeLift;
        }
        else
        {
            rightLift = TypeLift;
        }

        Pose(LHandCreating.Node, leftRest, leftLift, leftTurn);
        Pose(RHandCreating.Node, rightRest, rightLift, rightTurn);
    }

    private static void Pose(Node hand, Vector3 rest, float lift, float turn)
    {
        hand.LocalPosition = rest with { Y = rest.Y + lift };
        hand.LocalRotation = turn;
    }
}
