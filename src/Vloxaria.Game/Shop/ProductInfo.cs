using Vloxaria.Game.Localisation;

namespace Vloxaria.Game.Shop;

/// <summary>
/// One catalogue row. A value copied on every read: a change is made on a copy that is written back at the
/// same position of the list.
/// </summary>
public struct ProductInfo
{
    public int index;

    public bool isPurchased;

    /// <summary>The display name by <see cref="LangType"/>.</summary>
    public string[] name;

    /// <summary>The explanation of a boost by <see cref="LangType"/>; empty for every other row.</summary>
    public string[] description;

    public ProductType ProductType;

    /// <summary>The apartment of an item, the apartment a move leads to, -1 for a boost.</summary>
    public int RoomIndex;

    /// <summary>The item's slot in its apartment, or the boost's number; -1 for a move.</summary>
    public int InteriorIndex;

    /// <summary>The slot of an item of the same apartment that must be bought first, or -1.</summary>
    public int Condition;

    public int ComposePow;

    /// <summary>The views the item adds to every later release.</summary>
    public int SalesNum;

    /// <summary>Money for moves and items, diamonds for boosts.</summary>
    public float PriceNum;

    public ProductInfo(string nameJa, string nameEn, string nameZh, string desJa, string desEn, string desZh, ProductType type, int roomIndex, int interiorIndex, int condition, int composePow, int salesNum, float priceNum)
    {
        index = -1;
        isPurchased = false;
        name = [nameJa, nameEn, nameZh];
        description = [desJa, desEn, desZh];
        ProductType = type;
        RoomIndex = roomIndex;
        InteriorIndex = interiorIndex;
        Condition = condition;
        ComposePow = composePow;
        SalesNum = salesNum;
        PriceNum = priceNum;
    }

    public readonly string getName(LangType type) => name[(int)type];

    public readonly string getDescription(LangType type) => description[(int)type];
}
