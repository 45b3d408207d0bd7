using System.Numerics;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Tutorial;

/// <summary>Moves a pointer picture to and fro about where it was placed, so the eye finds it.</summary>
public sealed class PointerMotion : Component
{
    /// <summary>The farthest offset from the resting place, in canvas pixels.</summary>
    public Vector2 Reach = new(0, 24);

    /// <summary>Seconds of one to and fro.</summary>
    public float Period = 1.1f;

    private Vector3 rest;

    protected override void Awake() => rest = Node.LocalPosition;

    protected override void Update()
    {
        float t = 0.5f - (0.5f * MathF.Cos(Time.time * 2 * MathF.PI / Period));
        Node.LocalPosition = rest + new Vector3(Reach * t, 0);
    }
}
