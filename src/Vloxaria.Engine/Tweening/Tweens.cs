using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Tweening;

/// <summary>Makers of the common tweens; each starts playing in the target's scene at once.</summary>
public static class Tweens
{
    /// <summary>Moves the node's local position.</summary>
    public static Tween MoveLocal(Node node, Vector3 to, float duration)
    {
        // Shared by both closures: Tween.Goto runs the capture before its first apply, so this
        // initial value is overwritten before it can be shown.
        var from = Vector3.Zero;
        return Play(node, duration, () => from = node.LocalPosition, p => node.LocalPosition = Vector3.Lerp(from, to, p));
    }

    /// <summary>Moves the node's world position.</summary>
    public static Tween Move(Node node, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        return Play(node, duration, () => from = node.Position, p => node.Position = Vector3.Lerp(from, to, p));
    }

    /// <summary>Moves the node's local x.</summary>
    public static Tween MoveLocalX(Node node, float to, float duration) => MoveLocalAxis(node, to, duration, 0);

    /// <summary>Moves the node's local y.</summary>
    public static Tween MoveLocalY(Node node, float to, float duration) => MoveLocalAxis(node, to, duration, 1);

    /// <summary>Moves the node's world x.</summary>
    public static Tween MoveX(Node node, float to, float duration)
    {
        float from = 0;
        // Rereads the position at each step and replaces X alone, so a MoveY on the same node can
        // run alongside.
        return Play(node, duration, () => from = node.Position.X, p => node.Position = node.Position with { X = Lerp(from, to, p) });
    }

    /// <summary>Moves the node's world y.</summary>
    public static Tween MoveY(Node node, float to, float duration)
    {
        float from = 0;
        return Play(node, duration, () => from = node.Position.Y, p => node.Position = node.Position with { Y = Lerp(from, to, p) });
    }

    /// <summary>Scales the node to a scale per axis.</summary>
    public static Tween Scale(Node node, Vector3 to, float duration)
    {
        var from = Vector3.One;
        return Play(node, duration, () => from = node.LocalScale, p => node.LocalScale = Vector3.Lerp(from, to, p));
    }

    /// <summary>Scales the node evenly.</summary>
    public static Tween Scale(Node node, float to, float duration) => Scale(node, new Vector3(to, to, to), duration);

    /// <summary>Turns the node about z to <paramref name="toDegrees"/>.</summary>
    public static Tween Rotate(Node node, float toDegrees, float duration)
    {
        float from = 0;
        // Blends the plain numbers and seeks no shorter way round: from 350 to 10 the node turns
        // back through 180.
        return Play(node, duration, () => from = node.LocalRotation, p => node.LocalRotation = Lerp(from, toDegrees, p));
    }

    /// <summary>Changes a coloured component's colour.</summary>
    public static Tween Colour(Component target, Rgba to, float duration)
    {
        // A component that is not IColoured throws here, before any tween is made.
        var coloured = (IColoured)target;
        var from = Rgba.White;
        return Play(target.Node, duration, () => from = coloured.Colour, p => coloured.Colour = Rgba.Lerp(from, to, p));
    }

    /// <summary>Fades an image, label or sprite to an alpha of 0..1.</summary>
    public static Tween Fade(Component target, float toAlpha, float duration)
    {
        var coloured = (IColoured)target;
        float from = 1;
        return Play(target.Node, duration, () => from = coloured.Colour.A / 255f, p =>
        {
            float a = Lerp(from, toAlpha, p);
            // Replaces the alpha alone, on the colour read at this step, so red, green and blue
            // changed meanwhile are kept. An alpha of 0.5 gives 127.5, stored as 128.
            coloured.Colour = coloured.Colour with { A = (byte)Math.Clamp(MathF.Round(a * 255f), 0, 255) };
        });
    }

    /// <summary>Fades a canvas group's alpha.</summary>
    public static Tween Fade(CanvasGroup group, float toAlpha, float duration)
    {
        float from = 1;
        return Play(group.Node, duration, () => from = group.Alpha, p => group.Alpha = Lerp(from, toAlpha, p));
    }

    /// <summary>
    /// Pushes the scale by <paramref name="punch"/> and lets it spring back: <paramref name="vibrato"/>
    /// swings, the backswing <paramref name="elasticity"/> (0..1) as strong as the push.
    /// </summary>
    public static Tween PunchScale(Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var from = Vector3.One;
        var tween = Play(node, duration, () => from = node.LocalScale, p =>
        {
            // Each swing is half a sine wave, alternately push and backswing, shrinking by 1 - p.
            // With vibrato 2, p = 0.25 adds 0.75 of the punch and p = 0.75 takes away 0.25 of it
            // times elasticity; at p = 1 the scale is back at its start.
            float swing = MathF.Sin(p * MathF.PI * Math.Max(1, vibrato));
            if (swing < 0)
            {
                swing *= Math.Clamp(elasticity, 0f, 1f);
            }

            node.LocalScale = from + (punch * swing * (1f - p));
        });
        // Linear progress keeps the swings equally long; the default ease would crowd them towards
        // the start.
        tween.SetEase(Ease.Linear);
        return tween;
    }

    /// <summary>Moves to <paramref name="to"/> in <paramref name="count"/> hops of <paramref name="height"/>.</summary>
    public static Tween Jump(Node node, Vector3 to, float height, int count, float duration)
    {
        var from = Vector3.Zero;
        var tween = Play(node, duration, () => from = node.Position, p =>
        {
            int hops = Math.Max(1, count);
            // The fraction of the current hop, which the parabola below turns into height: with 2
            // hops, p = 0.25 gives q = 0.5 and the full height, and p = 0.5 gives q = 0, back on
            // the straight path.
            float q = (p * hops) - MathF.Floor(p * hops);
            float lift = p >= 1f ? 0f : height * 4f * q * (1f - q);

            // Interface space is y down, so up there is negative.
            var position = Vector3.Lerp(from, to, p);
            position.Y += node.IsInterface ? -lift : lift;
            node.Position = position;
        });
        tween.SetEase(Ease.Linear);
        return tween;
    }

    private static Tween MoveLocalAxis(Node node, float to, float duration, int axis)
    {
        float from = 0;
        return Play(node, duration, () => from = axis == 0 ? node.LocalPosition.X : node.LocalPosition.Y, p =>
        {
            var v = node.LocalPosition;
            node.LocalPosition = axis == 0 ? v with { X = Lerp(from, to, p) } : v with { Y = Lerp(from, to, p) };
        });
    }

    /// <summary>
    /// The runner is picked from the node's scene at the time of the call. Passing the node as
    /// target is what lets KillTweensOf find the tween and the runner drop it once the node is
    /// destroyed.
    /// </summary>
    private static Tween Play(Node node, float duration, Action capture, Action<float> apply) =>
        node.Scene.Tweens.Play(new Tween(node, duration, capture, apply));

    // Exact at both ends, so a finished tween lands on its target; a + (b - a) * t is not.
    private static float Lerp(float a, float b, float t) => (a * (1f - t)) + (b * t);
}
