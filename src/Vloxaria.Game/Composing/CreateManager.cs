using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Composing;

/// <summary>The composing controller: cards, production progress, completion and release.</summary>
public sealed class CreateManager : Component
{
    public static CreateManager? instance;

    /// <summary>The row of the tap tables: the composing level capped at 8.</summary>
    public int TapCreateSpeedID;

    protected override void Awake() => ClaimInstance(ref instance);

    protected override void OnDestroy() => ReleaseInstance(ref instance);
}
