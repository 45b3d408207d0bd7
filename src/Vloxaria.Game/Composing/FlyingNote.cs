using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Tweening;

namespace Vloxaria.Game.Composing;

/// <summary>
/// One note of the composing effect and the leg it flies: from where the leg began to its end in
/// <see cref="LegSeconds"/>, eased out. A landed note is kept and sent again, so a tap makes no new node.
/// </summary>
public sealed class FlyingNote
{
    /// <summary>Seconds of each leg: up from the hand, then on to the bar.</summary>
    public const float LegSeconds = 0.5f;

    // Frame times add up with rounding; within this much counts as reaching a time, as for waits and tweens.
    private const double TimeTolerance = 1e-6;

    private Vector3 from;
    private Vector3 to;
    private double began;

    public FlyingNote(Node node, Node template)
    {
        Node = node;
        Template = template;
    }

    public Node Node { get; }

    /// <summary>The effect template the note was copied from.</summary>
    public Node Template { get; }

    /// <summary>On the second leg, towards the bar.</summary>
    public bool Landing { get; private set; }

    /// <summary>When the current leg is over and the note goes on or lands.</summary>
    public double LegEnds { get; private set; }

    /// <summary>Sends the note from where it is to <paramref name="target"/>; the leg is over <paramref name="wait"/> seconds after <paramref name="now"/>.</summary>
    /// <param name="frameSeconds">The current frame's time, which the leg has already flown when it is shown in this frame.</param>
    public void Fly(Vector2 target, bool landing, double now, float frameSeconds, float wait)
    {
        from = Node.Position;
        to = new Vector3(target, 0);
        began = now - frameSeconds;
        LegEnds = now + wait;
        Landing = landing;
    }

    public bool LegIsOver(double now) => now + TimeTolerance >= LegEnds;

    /// <summary>Puts the note where its leg has it at <paramref name="now"/>.</summary>
    public void Show(double now)
    {
        double t = now - began;
        float p = t + TimeTolerance >= LegSeconds ? 1f : EaseCurve.Evaluate(Ease.OutQuad, (float)(t / LegSeconds));
        Node.Position = Vector3.Lerp(from, to, p);
    }
}
