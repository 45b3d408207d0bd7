namespace Vloxaria.Game.Art;

/// <summary>What a picture belongs to: an apartment and the figures in it, the interface, or the effects over both.</summary>
public enum ArtGroup
{
    Apartment,
    Interface,
    Effects,
}
