using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Art;

/// <summary>The few colours one apartment is painted with, so its pictures agree with each other.</summary>
public sealed record ApartmentPalette(
    Rgba Wall,
    Rgba WallShade,
    Rgba WallPattern,
    Rgba Panel,
    Rgba PanelShade,
    Rgba Trim,
    Rgba TrimShade,
    Rgba Floor,
    Rgba FloorLight,
    Rgba FloorDark,
    Rgba SkyTop,
    Rgba SkyBottom,
    Rgba Curtain,
    Rgba CurtainShade,
    Rgba Rug,
    Rgba RugPattern,
    Rgba Wood,
    Rgba WoodShade,
    Rgba Seat,
    Rgba SeatShade,
    Rgba Leaf,
    Rgba LeafShade,
    Rgba Accent,
    Rgba AccentShade,
    Rgba Sunlight);
