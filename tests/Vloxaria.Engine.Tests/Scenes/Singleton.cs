using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Tests.Scenes;

/// <summary>A controller with a static instance, claimed in Awake and released in OnDestroy, as the game's are.</summary>
public sealed class Singleton : Component
{
    [ThreadStatic]
    private static Singleton? current;

    public static Singleton? Instance { get => current; set => current = value; }

    public bool Claimed { get; private set; }

    public int Updates { get; private set; }

    protected override void Awake() => Claimed = ClaimInstance(ref current);

    protected override void Update() => Updates++;

    protected override void OnDestroy() => ReleaseInstance(ref current);
}
