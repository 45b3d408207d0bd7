using System.Numerics;

namespace Vloxaria.Game.Art;

/// <summary>
/// Where everything of one apartment stands, in world units with its view at rest at the origin: the backdrop,
/// each item slot in the order of the catalogue's slot numbers, the four boost objects by boost number, and the
/// standing places of the creator and the cat (the world positions of their nodes, which are the centres of
/// their pictures). Positions are written in pixels of the apartment's backdrop, where they were drawn.
/// </summary>
public sealed class ApartmentLayout
{
    /// <summary>World units are 192 canvas pixels: the camera's start size of 5 shows 10 units of the 1920-pixel canvas.</summary>
    public const float PixelsPerUnit = 192;

    /// <summary>Every backdrop's top edge sits just under the header at start.</summary>
    public const float TopY = 5 - (160 / PixelsPerUnit);

    /// <summary>The boosts bought with diamonds; each apartment has an object for each.</summary>
    public const int BoostCount = 4;

    public static readonly Vector2 PlayerPixelSize = new(360, 480);
    public static readonly Vector2 CatPixelSize = new(260, 240);

    // Flat pieces (rugs, the pool) draw first at 0, hung pieces next; standing pieces sort by their bottom edge.
    private const int Wall = 1, Stand = -1;

    /// <summary>The four apartments: today's small room, the steel-frame, the rebar and the new-construction apartment.</summary>
    public static readonly IReadOnlyList<ApartmentLayout> Rooms =
    [
        new(
            new Vector2(1440, 1400),
            player: new(570, 880),
            cat: new(1116, 1050),
            slots:
            [
                (20, 760, 120, 960, Stand), // umbrella stand
                (130, 560, 250, 950, Stand), // mirror
                (1000, 590, 1270, 920, Stand), // kitchen
                (10, 380, 130, 660, Wall), // jacket
                (20, 1010, 300, 1190, Stand), // futon
                (1280, 520, 1430, 920, Stand), // refrigerator
                (1285, 420, 1425, 520, 921), // microwave, on the refrigerator
                (705, 170, 845, 500, Wall), // guitar
            ],
            boosts:
            [
                (1010, 220, 1170, 370, Wall),
                (395, 830, 475, 990, Stand),
                (1175, 200, 1325, 380, Wall),
                (285, 412, 405, 542, Wall), // on the window sill
            ]),
        new(
            new Vector2(1920, 1480),
            player: new(1120, 930),
            cat: new(1340, 1190),
            slots:
            [
                (290, 840, 730, 1100, Stand), // bed
                (1600, 960, 1900, 1200, Stand), // TV
                (40, 560, 260, 930, Stand), // cabinet
                (760, 560, 860, 990, Stand), // hat stand
                (1420, 560, 1540, 940, Stand), // mirror
                (1780, 640, 1880, 950, Stand), // guitar
                (30, 980, 230, 1260, Stand), // foliage plant
                (1200, 220, 1330, 350, Wall), // clock
                (1570, 500, 1760, 940, Stand), // bookstand
                Chair(1120, 930),
                Desk(1120, 930),
                (330, 250, 690, 600, Wall), // window
            ],
            boosts:
            [
                (900, 250, 1060, 400, Wall),
                (905, 880, 985, 1040, Stand), // under the desk's far end
                (75, 380, 225, 560, 931), // on the cabinet
                (860, 1110, 980, 1240, Stand),
            ]),
        new(
            new Vector2(2240, 1580),
            player: new(1400, 970),
            cat: new(820, 1270),
            slots:
            [
                (680, 880, 1140, 1150, Stand), // bed
                (1620, 1010, 2160, 1290, Stand), // sofa
                (1700, 560, 1940, 970, Stand), // cabinet
                (1000, 1170, 1400, 1320, Stand), // table
                (60, 1000, 260, 1330, Stand), // stone statue
                (1950, 620, 2130, 985, Stand), // foliage plant
                (720, 330, 1100, 620, Wall), // paintings
                (40, 200, 680, 990, 990), // curtain, over the balcony and its table set
                (80, 240, 640, 965, Wall), // balcony
                (190, 700, 530, 950, Stand), // table set, out on the balcony
                (1100, 0, 1500, 230, Wall + 1), // ceiling fan
                (880, 1110, 1560, 1420, 0), // rug
                Chair(1400, 970),
                Desk(1400, 970),
                (2130, 690, 2230, 1000, Stand), // guitar
            ],
            boosts:
            [
                (1730, 250, 1890, 400, Wall),
                (1572, 920, 1652, 1080, Stand),
                (1745, 380, 1895, 560, 971), // on the cabinet
                (380, 1130, 500, 1260, Stand),
            ]),
        new(
            new Vector2(2640, 1700),
            player: new(1500, 1050),
            cat: new(1700, 1270),
            slots:
            [
                (580, 720, 760, 1070, Stand), // houseplant 1
                (2540, 770, 2630, 1080, Stand), // guitar
                (1380, 0, 1620, 320, Wall + 1), // light 1, from the ceiling
                (2380, 1230, 2600, 1580, Stand), // bronze statue
                (40, 1150, 260, 1480, Stand), // foliage plant 2
                (2000, 1110, 2320, 1270, Stand), // cushion
                (2400, 520, 2530, 1080, Stand), // light 2, on the floor
                (1790, 0, 1910, 1070, Stand), // pillar
                (110, 560, 570, 1060, Stand), // water tank
                (640, 800, 1230, 1250, Stand), // grand piano
                (880, 1330, 1880, 1640, 0), // pool, sunk in the floor
                (140, 600, 540, 900, 1061), // fish, in the water tank
                Chair(1500, 1050),
                Desk(1500, 1050),
                (1940, 500, 2380, 840, Wall), // TV
                (1850, 1080, 2500, 1320, 0), // rug
            ],
            boosts:
            [
                (2210, 290, 2370, 440, Wall), // on the marble, beside the trophy
                (1275, 1000, 1355, 1160, Stand), // under the desk's far end
                (2005, 260, 2155, 440, Wall),
                (300, 1100, 420, 1230, Stand), // before the water tank
            ]),
    ];

    private ApartmentLayout(
        Vector2 pixelSize,
        Vector2 player,
        Vector2 cat,
        (float Left, float Top, float Right, float Bottom, int Order)[] slots,
        (float Left, float Top, float Right, float Bottom, int Order)[] boosts)
    {
        PixelSize = pixelSize;
        Centre = new Vector2(0, TopY - (pixelSize.Y / 2f / PixelsPerUnit));
        PlayerPixel = player;
        CatPixel = cat;
        PlayerPos = World(player - new Vector2(0, PlayerPixelSize.Y / 2f));
        CatPos = World(cat - new Vector2(0, CatPixelSize.Y / 2f));
        PlayerOrder = (int)player.Y;
        CatOrder = (int)cat.Y;
        Slots = Array.ConvertAll(slots, Slot);
        Boosts = Array.ConvertAll(boosts, Slot);
    }

    /// <summary>The backdrop's size in its own pixels.</summary>
    public Vector2 PixelSize { get; }

    /// <summary>The backdrop's size in world units: the camera keeps inside Centre ± Size / 2.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>The world position of the backdrop's centre.</summary>
    public Vector2 Centre { get; }

    public Vector2 PlayerPos { get; }

    public Vector2 CatPos { get; }

    /// <summary>The points of the backdrop under the bottom centre of the creator's and the cat's pictures.</summary>
    public Vector2 PlayerPixel { get; }

    public Vector2 CatPixel { get; }

    /// <summary>Draw orders of the figures among the pieces: a piece of a higher order is in front of them.</summary>
    public int PlayerOrder { get; }

    public int CatOrder { get; }

    /// <summary>The item slots, by the catalogue's slot number.</summary>
    public IReadOnlyList<ApartmentSlot> Slots { get; }

    /// <summary>The objects of the four boosts, by boost number.</summary>
    public IReadOnlyList<ApartmentSlot> Boosts { get; }

    /// <summary>The slots of the two upgradable pieces, chair and desk; apartment 0 has only the backdrop's stool and desk.</summary>
    public static int ChairSlot(int room) => room switch { 1 => 9, 2 or 3 => 12, _ => -1 };

    public static int DeskSlot(int room) => room switch { 1 => 10, 2 or 3 => 13, _ => -1 };

    /// <summary>A point of the backdrop, in its pixels, as a world position.</summary>
    public Vector2 World(Vector2 pixel) =>
        Centre + new Vector2((pixel.X - (PixelSize.X / 2f)) / PixelsPerUnit, -(pixel.Y - (PixelSize.Y / 2f)) / PixelsPerUnit);

    // The chair under the creator and the desk before it stand where the stool and desk of the first room do, behind the figure.
    private static (float, float, float, float, int) Chair(float x, float y) => (x - 110, y - 170, x + 110, y + 130, (int)y - 40);

    private static (float, float, float, float, int) Desk(float x, float y) => (x - 240, y - 306, x + 260, y + 110, (int)y - 50);

    private ApartmentSlot Slot((float Left, float Top, float Right, float Bottom, int Order) box)
    {
        var size = new Vector2(box.Right - box.Left, box.Bottom - box.Top);
        int order = box.Order == Stand ? (int)box.Bottom : box.Order;
        return new ApartmentSlot(World(new Vector2(box.Left, box.Top) + (size / 2f)), size / PixelsPerUnit, order, box.Order == Stand);
    }
}
