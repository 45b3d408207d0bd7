using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Tests.Scenes;

/// <summary>A controller with a static instance, claimed in Awake and released in OnDestroy, as the game's are.</summary>
public sealed class Singleton : Component
{
    [ThreadStatic]
    public static Singleton? Instance;

    public bool Claimed { get; private set; }

    public int Updates { get; private set; }

    protected override void Awake() => Claimed = ClaimInstance(ref Instance);

    protected override void Update() => Updates++;

    protected override void OnDestroy() => ReleaseInstance(ref Instance);
}
