using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Coffee;

/// <summary>Creates the coffee cups that start the bonus phase of composing.</summary>
public sealed class CoffeeManager : Component
{
    [ThreadStatic]
    public static CoffeeManager? instance;

    /// <summary>Asks for a coffee cup to drift through the room.</summary>
    public void CreateCoffeeObj()
    {
    }

    protected override void Awake() => ClaimInstance(ref instance);

    protected override void OnDestroy() => ReleaseInstance(ref instance);
}
