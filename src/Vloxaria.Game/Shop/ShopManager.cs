using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Shop;

/// <summary>The shop: the catalogue, purchases, the interior bonus and the four boosts.</summary>
public sealed class ShopManager : Component
{
    [ThreadStatic]
    public static ShopManager? instance;

    public bool hasUnitPriceUp;

    public bool hasCompSpdUp;

    public bool hasSalesUp;

    public bool hasAutoTap;

    /// <summary>A move between apartments runs; the room shows no speech bubble meanwhile.</summary>
    public bool isMoving;

    protected override void Awake() => ClaimInstance(ref instance);

    protected override void OnDestroy() => ReleaseInstance(ref instance);

    /// <summary>The views the purchased interior adds to every release.</summary>
    public float getInteriorBonus()
    {
        return 0;
    }

    /// <summary>Refreshes the Room button's marker from the money shown now.</summary>
    public void CheckRoomBadge()
    {
    }
}
