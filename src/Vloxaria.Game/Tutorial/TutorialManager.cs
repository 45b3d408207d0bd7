using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Tutorial;

/// <summary>The scripted first run: one video composed and released, one item bought.</summary>
public sealed class TutorialManager : Component
{
    [ThreadStatic]
    public static TutorialManager? instance;

    /// <summary>True from the tutorial's start to its end.</summary>
    public bool TutorialingFlag;

    /// <summary>Composing finished while the tutorial runs.</summary>
    public void CompleteCreate()
    {
    }

    protected override void Awake() => ClaimInstance(ref instance);

    protected override void OnDestroy() => ReleaseInstance(ref instance);
}
