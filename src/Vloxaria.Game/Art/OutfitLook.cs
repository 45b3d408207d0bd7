using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Art;

/// <summary>The colours of one of the creator's outfits: the top and its sleeves, the legs and the headphones.</summary>
internal sealed record OutfitLook(Rgba Top, Rgba TopLight, Rgba TopShade, Rgba Legs, Rgba Phones, Rgba PhonesShade, Rgba Cuff, bool ShortSleeves);
