namespace Vloxaria.Game.Shop;

/// <summary>The two lists the shop panel shows.</summary>
public enum ShopType
{
    /// <summary>The interior and upgrade items of the current apartment.</summary>
    Room = 0,

    /// <summary>The four boosts.</summary>
    Diamond = 1,
}
