/*
 * Holds the shared colours as read-only values, parsed from hex text once when the class is first
 * used. Drawing code takes them by name and derives further tones by mixing or fading, so a change
 * here reaches every picture that uses the name. Static fields are set from top to bottom, and the
 * Apartments list at the end copies the four palettes above it, so it has to stay below them or it
 * would capture values not yet set.
 */
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Art;

/// <summary>Every colour the art uses: one warm ink for all outlines, the interface colours and one palette per apartment.</summary>
public static class Palette
{
    /// <summary>
    /// Besides outlining, this is the colour that others are mixed towards to darken them: trouser
    /// legs and hair strands go 35% of the way. A change of ink therefore also shifts those shades.
    /// </summary>
    public static readonly Rgba Ink = Rgba.Hex("#5C3F3B");
    public static readonly Rgba InkSoft = Rgba.Hex("#8A6A60");
    /// <summary>
    /// Already partly transparent, so whatever lies beneath a shadow keeps its own hue. It is a
    /// warm brown rather than black, in keeping with the ink.
    /// </summary>
    public static readonly Rgba ShadowTint = Rgba.Hex("#6B4238").Fade(0.26f);
    /// <summary>
    /// White at a little over half strength, for small glints such as the one on the raised hand.
    /// It depends on a darker colour beneath it to be seen.
    /// </summary>
    public static readonly Rgba Highlight = Rgba.Hex("#FFFFFF").Fade(0.55f);

    /// <summary>
    /// Cream, CreamShade and CreamDeep step down in every channel, red going 255, 244, 230. Keep
    /// that order, because gradients run from the lighter to the darker.
    /// </summary>
    public static readonly Rgba Cream = Rgba.Hex("#FFF6E8");
    public static readonly Rgba CreamShade = Rgba.Hex("#F4E0C6");
    public static readonly Rgba CreamDeep = Rgba.Hex("#E6C9A6");
    /// <summary>
    /// Slightly warmer than pure white. It colours the tailcoat's collar and cuffs, the flower
    /// petals and the lamp in the hall, and also serves as the colour that the cap's wool is mixed
    /// with for its lit side.
    /// </summary>
    public static readonly Rgba Paper = Rgba.Hex("#FFFBF5");

    /// <summary>
    /// Where a colour comes in three, the Light one belongs on the side facing the light, at the
    /// top or left, and the Shade one opposite. Swapping them makes a shape look lit from below.
    /// </summary>
    public static readonly Rgba Orange = Rgba.Hex("#F8A356");
    public static readonly Rgba OrangeLight = Rgba.Hex("#FFC98A");
    public static readonly Rgba OrangeShade = Rgba.Hex("#DE7C3A");
    /// <summary>
    /// Also the leaves beside the flowers on the shirt, slightly faded there.
    /// </summary>
    public static readonly Rgba Green = Rgba.Hex("#8FCC7A");
    public static readonly Rgba GreenLight = Rgba.Hex("#BDE6A6");
    public static readonly Rgba GreenShade = Rgba.Hex("#66A85E");
    public static readonly Rgba Neutral = Rgba.Hex("#F1E6D6");
    public static readonly Rgba NeutralShade = Rgba.Hex("#D6C2A8");
    public static readonly Rgba Grey = Rgba.Hex("#D3CDC8");
    public static readonly Rgba GreyShade = Rgba.Hex("#B1A9A3");
    public static readonly Rgba GreyInk = Rgba.Hex("#8E8580");
    /// <summary>
    /// One loop of the tailcoat's bow and its knot use this, and the other loop uses RedShade, so
    /// the pair needs enough contrast for the loops to read apart.
    /// </summary>
    public static readonly Rgba Red = Rgba.Hex("#EF6461");
    public static readonly Rgba RedShade = Rgba.Hex("#C9474A");
    /// <summary>
    /// Shared by small details across the outfits: the hoodie's star, the hearts of the flowers,
    /// the coat's buttons and the headphones worn with the coat.
    /// </summary>
    public static readonly Rgba Gold = Rgba.Hex("#FFCF4D");
    /// <summary>
    /// Paired with GoldShade on the wall lamps of the rebar apartment, so the two set the contrast
    /// of the metal there.
    /// </summary>
    public static readonly Rgba GoldLight = Rgba.Hex("#FFEBA6");
    public static readonly Rgba GoldShade = Rgba.Hex("#E7A331");
    public static readonly Rgba GemLight = Rgba.Hex("#DDF4FF");
    public static readonly Rgba GemBlue = Rgba.Hex("#7FCBF4");
    public static readonly Rgba GemDeep = Rgba.Hex("#6C8FE6");
    public static readonly Rgba GemPink = Rgba.Hex("#F5A1CF");
    public static readonly Rgba GemRose = Rgba.Hex("#E57DB8");
    /// <summary>
    /// Lilac and LilacShade have the same values as the accent pair of Apartment3, which writes
    /// them out again. A change here does not carry over to that room.
    /// </summary>
    public static readonly Rgba Lilac = Rgba.Hex("#B7A6DD");
    public static readonly Rgba LilacShade = Rgba.Hex("#8F7EC0");

    public static readonly Rgba Ginger = Rgba.Hex("#F2A65E");
    public static readonly Rgba GingerShade = Rgba.Hex("#D9823F");
    /// <summary>
    /// Darker than GingerShade as well as Ginger, so a stripe stays distinct from both the lit and
    /// the shaded coat.
    /// </summary>
    public static readonly Rgba GingerStripe = Rgba.Hex("#C96F34");
    public static readonly Rgba Fur = Rgba.Hex("#FFF3E3");
    /// <summary>
    /// Faded so that the colour beneath shows through and the patch blends in instead of lying on
    /// top as a flat disc.
    /// </summary>
    public static readonly Rgba Blush = Rgba.Hex("#F59A94").Fade(0.55f);
    public static readonly Rgba Nose = Rgba.Hex("#E97C84");
    /// <summary>
    /// The shaded end of the hair, with HairLight as the lit end. The loose strands are mixed from
    /// this and the ink, so they follow when it changes.
    /// </summary>
    public static readonly Rgba Hair = Rgba.Hex("#6B4434");
    public static readonly Rgba HairLight = Rgba.Hex("#8C5C44");
    /// <summary>
    /// Runs diagonally into SkinShade on the hands and on the bare forearms of the short-sleeved
    /// outfit.
    /// </summary>
    public static readonly Rgba Skin = Rgba.Hex("#F6C9A8");
    public static readonly Rgba SkinShade = Rgba.Hex("#E3A988");
    /// <summary>
    /// The first outfit takes its whole look from here, down to Denim, and uses this colour for its
    /// cuffs too. The other outfits write most of their colours in their own table.
    /// </summary>
    public static readonly Rgba Hoodie = Rgba.Hex("#9DB4E6");
    public static readonly Rgba HoodieShade = Rgba.Hex("#7C93CF");
    public static readonly Rgba HoodieLight = Rgba.Hex("#BCCDF2");
    public static readonly Rgba Headphones = Rgba.Hex("#F58F84");
    public static readonly Rgba HeadphonesShade = Rgba.Hex("#D86F6A");
    public static readonly Rgba Denim = Rgba.Hex("#6E7FA8");

    // The topic cards: one hue each, spread round the wheel so no two cards look alike.
    public static readonly Rgba Violet = Rgba.Hex("#C3A6EA");
    public static readonly Rgba VioletLight = Rgba.Hex("#E6DAFA");
    public static readonly Rgba Peach = Rgba.Hex("#F9AE6A");
    public static readonly Rgba PeachLight = Rgba.Hex("#FFDDB4");
    public static readonly Rgba Butter = Rgba.Hex("#FFD066");
    public static readonly Rgba ButterLight = Rgba.Hex("#FFF0BC");
    public static readonly Rgba PinkLight = Rgba.Hex("#FDD5E9");
    /// <summary>
    /// Also the headphones worn with the flowered shirt. Their shade is written separately in the
    /// outfit table, so a new hue here needs a matching one there.
    /// </summary>
    public static readonly Rgba Sky = Rgba.Hex("#86CFF0");
    public static readonly Rgba SkyLight = Rgba.Hex("#D2F0FF");
    /// <summary>
    /// Also the headphones worn with the jumper, again with a separately written shade.
    /// </summary>
    public static readonly Rgba Teal = Rgba.Hex("#6CC5B4");
    public static readonly Rgba TealLight = Rgba.Hex("#C6EFE6");
    public static readonly Rgba Coral = Rgba.Hex("#F28A80");
    public static readonly Rgba CoralLight = Rgba.Hex("#FFD4CC");
    public static readonly Rgba Periwinkle = Rgba.Hex("#8FA5EE");
    public static readonly Rgba PeriwinkleLight = Rgba.Hex("#D8E0FF");

    public static readonly Rgba Bun = Rgba.Hex("#E49A4B");
    public static readonly Rgba BunLight = Rgba.Hex("#F8C874");
    public static readonly Rgba Patty = Rgba.Hex("#93593F");
    public static readonly Rgba PattyShade = Rgba.Hex("#70402F");
    public static readonly Rgba Puppy = Rgba.Hex("#F8E3C2");
    public static readonly Rgba PuppyShade = Rgba.Hex("#E5B888");
    /// <summary>
    /// The ears have a base and shade of their own because they are far darker than the coat;
    /// PuppyShade is lighter than either.
    /// </summary>
    public static readonly Rgba PuppyEar = Rgba.Hex("#B07A52");
    public static readonly Rgba PuppyEarShade = Rgba.Hex("#8A5A3C");
    /// <summary>
    /// From Flame to FlameDeep the green channel falls from 138 to 83 while the blue hardly moves,
    /// which turns orange to red without dulling it.
    /// </summary>
    public static readonly Rgba Flame = Rgba.Hex("#FF8A3D");
    public static readonly Rgba FlameDeep = Rgba.Hex("#F0533F");
    public static readonly Rgba Coffee = Rgba.Hex("#7A4A33");
    public static readonly Rgba CoffeeCrema = Rgba.Hex("#D9A877");

    // Materials of the furniture, shared by every apartment.
    public static readonly Rgba Glass = Rgba.Hex("#D4ECF6");
    /// <summary>
    /// Glass and water are opaque here. Where something must show through, the drawing code has to
    /// fade them itself.
    /// </summary>
    public static readonly Rgba GlassShade = Rgba.Hex("#9FCDE3");
    public static readonly Rgba Water = Rgba.Hex("#8AD8EA");
    public static readonly Rgba WaterDeep = Rgba.Hex("#3F9CC8");
    public static readonly Rgba Steel = Rgba.Hex("#E3E7EB");
    public static readonly Rgba SteelShade = Rgba.Hex("#AEB6BF");
    public static readonly Rgba Stone = Rgba.Hex("#DDD8D0");
    public static readonly Rgba StoneShade = Rgba.Hex("#A9A198");
    public static readonly Rgba Bronze = Rgba.Hex("#C98F4E");
    public static readonly Rgba BronzeLight = Rgba.Hex("#EDBE7A");
    public static readonly Rgba BronzeShade = Rgba.Hex("#8A5830");
    public static readonly Rgba Screen = Rgba.Hex("#414766");
    public static readonly Rgba ScreenDeep = Rgba.Hex("#292D45");
    public static readonly Rgba Rosewood = Rgba.Hex("#6E4030");
    public static readonly Rgba Lacquer = Rgba.Hex("#3E3542");
    public static readonly Rgba LacquerLight = Rgba.Hex("#655A6B");
    public static readonly Rgba Marble = Rgba.Hex("#F6F2EC");

    /// <summary>Confetti is drawn in white and light greys so that its tint gives it its colour.</summary>
    public static readonly Rgba TintShade = Rgba.Hex("#E3E0DE");
    /// <summary>
    /// The three channels, 201, 196 and 193, lie close together, so a multiplying tint keeps its
    /// hue and is only darkened, to roughly 78% of its strength. A more colourful grey would skew
    /// every tint.
    /// </summary>
    public static readonly Rgba TintDeep = Rgba.Hex("#C9C4C1");

    /// <summary>
    /// The arguments are named because so many of one type could otherwise be swapped unnoticed.
    /// Each room's drawing code reads its own palette, so this one can change alone; its seat
    /// colours equal those of Apartment3 but are separate values.
    /// </summary>
    public static readonly ApartmentPalette Apartment0 = new(
        Wall: Rgba.Hex("#FBE9D2"),
        WallShade: Rgba.Hex("#F3D7B8"),
        WallPattern: Rgba.Hex("#EFCDAA"),
        Panel: Rgba.Hex("#B9CFAE"),
        PanelShade: Rgba.Hex("#9DBB93"),
        Trim: Rgba.Hex("#FFF7EA"),
        TrimShade: Rgba.Hex("#EBD8BF"),
        Floor: Rgba.Hex("#D99E66"),
        FloorLight: Rgba.Hex("#E6B27C"),
        FloorDark: Rgba.Hex("#C4864F"),
        SkyTop: Rgba.Hex("#8FCDE8"),
        SkyBottom: Rgba.Hex("#FFE4C2"),
        Curtain: Rgba.Hex("#EC9A85"),
        CurtainShade: Rgba.Hex("#D27A69"),
        Rug: Rgba.Hex("#E9AFA6"),
        RugPattern: Rgba.Hex("#FFF0E2"),
        Wood: Rgba.Hex("#BF8456"),
        WoodShade: Rgba.Hex("#A06A43"),
        Seat: Rgba.Hex("#F2C35F"),
        SeatShade: Rgba.Hex("#D9A445"),
        Leaf: Rgba.Hex("#8CBF79"),
        LeafShade: Rgba.Hex("#6A9F5F"),
        Accent: Rgba.Hex("#F4B46A"),
        AccentShade: Rgba.Hex("#DB9350"),
        Sunlight: Rgba.Hex("#FFF2C8"));

    /// <summary>The steel-frame apartment: pale plaster, blue-grey steel, light oak, teal and mustard.</summary>
    public static readonly ApartmentPalette Apartment1 = new(
        Wall: Rgba.Hex("#F4EFE6"),
        WallShade: Rgba.Hex("#E6DDCE"),
        WallPattern: Rgba.Hex("#E2D8C8"),
        Panel: Rgba.Hex("#86A3B3"),
        PanelShade: Rgba.Hex("#67869A"),
        Trim: Rgba.Hex("#FCF7EE"),
        TrimShade: Rgba.Hex("#E3D7C3"),
        Floor: Rgba.Hex("#E2B680"),
        FloorLight: Rgba.Hex("#EECA97"),
        FloorDark: Rgba.Hex("#C99862"),
        SkyTop: Rgba.Hex("#9ED3EA"),
        SkyBottom: Rgba.Hex("#FFE6C8"),
        Curtain: Rgba.Hex("#8DBBAA"),
        CurtainShade: Rgba.Hex("#6D9C8B"),
        Rug: Rgba.Hex("#EBC47E"),
        RugPattern: Rgba.Hex("#FFF4DC"),
        Wood: Rgba.Hex("#D9B58C"),
        WoodShade: Rgba.Hex("#BE976C"),
        Seat: Rgba.Hex("#E98A6E"),
        SeatShade: Rgba.Hex("#CC6B55"),
        Leaf: Rgba.Hex("#86BE7A"),
        LeafShade: Rgba.Hex("#5E9A5C"),
        Accent: Rgba.Hex("#8DB6CF"),
        AccentShade: Rgba.Hex("#6C95B3"),
        Sunlight: Rgba.Hex("#FFF0C4"));

    /// <summary>The rebar apartment: warm fair-faced concrete, walnut, terracotta and sage.</summary>
    public static readonly ApartmentPalette Apartment2 = new(
        Wall: Rgba.Hex("#EAE3DA"),
        WallShade: Rgba.Hex("#D9D0C4"),
        WallPattern: Rgba.Hex("#C6BBAE"),
        Panel: Rgba.Hex("#A5734F"),
        PanelShade: Rgba.Hex("#855A3C"),
        Trim: Rgba.Hex("#F6F0E7"),
        TrimShade: Rgba.Hex("#DDD0BF"),
        Floor: Rgba.Hex("#B07650"),
        FloorLight: Rgba.Hex("#C68C62"),
        FloorDark: Rgba.Hex("#8E5C3B"),
        SkyTop: Rgba.Hex("#8CCBEA"),
        SkyBottom: Rgba.Hex("#FFE0BD"),
        Curtain: Rgba.Hex("#E3B29B"),
        CurtainShade: Rgba.Hex("#C88F78"),
        Rug: Rgba.Hex("#D9906E"),
        RugPattern: Rgba.Hex("#F8E7D2"),
        Wood: Rgba.Hex("#C48A5C"),
        WoodShade: Rgba.Hex("#9E6A43"),
        Seat: Rgba.Hex("#8DB59C"),
        SeatShade: Rgba.Hex("#6C967E"),
        Leaf: Rgba.Hex("#84BA78"),
        LeafShade: Rgba.Hex("#5C9358"),
        Accent: Rgba.Hex("#E7A06B"),
        AccentShade: Rgba.Hex("#C97E4D"),
        Sunlight: Rgba.Hex("#FFE7B8"));

    /// <summary>The new-construction apartment: warm white and marble, pale stone, bronze frames and a dusk sky.</summary>
    public static readonly ApartmentPalette Apartment3 = new(
        Wall: Rgba.Hex("#FBF7F1"),
        WallShade: Rgba.Hex("#EEE6DB"),
        WallPattern: Rgba.Hex("#D8CEC3"),
        Panel: Rgba.Hex("#77708A"),
        PanelShade: Rgba.Hex("#575168"),
        Trim: Rgba.Hex("#FFFDF8"),
        TrimShade: Rgba.Hex("#E7DED2"),
        Floor: Rgba.Hex("#EEE2D1"),
        FloorLight: Rgba.Hex("#FAF2E6"),
        FloorDark: Rgba.Hex("#D8C6B0"),
        SkyTop: Rgba.Hex("#7F83CC"),
        SkyBottom: Rgba.Hex("#FFBC8C"),
        Curtain: Rgba.Hex("#D9CBEB"),
        CurtainShade: Rgba.Hex("#B6A5D3"),
        Rug: Rgba.Hex("#CDBFE6"),
        RugPattern: Rgba.Hex("#F7F1FF"),
        Wood: Rgba.Hex("#D6AB7E"),
        WoodShade: Rgba.Hex("#B88A5E"),
        Seat: Rgba.Hex("#F2C35F"),
        SeatShade: Rgba.Hex("#D9A445"),
        Leaf: Rgba.Hex("#7DB87A"),
        LeafShade: Rgba.Hex("#56935A"),
        Accent: Rgba.Hex("#B7A6DD"),
        AccentShade: Rgba.Hex("#8F7EC0"),
        Sunlight: Rgba.Hex("#FFD9A8"));

    /// <summary>The four apartments' palettes, by apartment.</summary>
    public static readonly IReadOnlyList<ApartmentPalette> Apartments = [Apartment0, Apartment1, Apartment2, Apartment3];
}
