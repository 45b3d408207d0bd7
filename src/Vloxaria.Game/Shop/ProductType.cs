namespace Vloxaria.Game.Shop;

/// <summary>What a catalogue row sells.</summary>
public enum ProductType
{
    /// <summary>A move to the apartment given by the row's room.</summary>
    Room = 0,

    /// <summary>An item placed in its apartment when bought.</summary>
    Interior = 1,

    /// <summary>A better version of an item that is always there (chair, desk).</summary>
    Upgrade = 2,

    /// <summary>A permanent boost paid in diamonds.</summary>
    Diamond = 3,
}
