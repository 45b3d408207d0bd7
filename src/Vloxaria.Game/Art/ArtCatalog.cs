using Vloxaria.Engine.Shapes;

namespace Vloxaria.Game.Art;

/// <summary>Every picture of the game, built once.</summary>
public static class ArtCatalog
{
    public static readonly IReadOnlyList<Picture> All =
    [
        RoomPictures.Room0Backdrop(),
        InterfacePictures.HeaderBar(),
        InterfacePictures.FooterBar(),
        InterfacePictures.FooterButton(),
        IconPictures.FooterRecordIcon(),
        IconPictures.FooterSongDataIcon(),
        IconPictures.FooterRoomIcon(),
        IconPictures.FooterShopIcon(),
        IconPictures.MoneyIcon(),
        IconPictures.DiamondIcon(),
        IconPictures.SettingsIcon(),
        IconPictures.CloseIcon(),
        InterfacePictures.Panel(),
        InterfacePictures.PanelHeader(),
        InterfacePictures.ButtonPrimary(),
        InterfacePictures.ButtonSecondary(),
        InterfacePictures.ButtonDisabled(),
        InterfacePictures.Badge(),
        InterfacePictures.MoneyPill(),
        InterfacePictures.ToggleOn(),
        InterfacePictures.ToggleOff(),
        InterfacePictures.Dim(),
        CharacterPictures.Cat(),
        CharacterPictures.Player(),
        CharacterPictures.PlayerCompose0(),
        CharacterPictures.PlayerCompose1(),
        .. CompositionPictures.Topics(),
        CompositionPictures.TasteCard(),
        CompositionPictures.CardBack(),
        CompositionPictures.ProgressBarBack(),
        CompositionPictures.ProgressBarFill(),
        CompositionPictures.GradeMark2(),
        CompositionPictures.GradeMark3(),
        CompositionPictures.EffectNote(),
        CompositionPictures.EffectNoteBonus(),
        CompositionPictures.ReleaseBanner(),
        CompositionPictures.CompletePanelGlow(),
        SalesPictures.SalesRowBack(),
        SalesPictures.ListEntryBack(),
        SalesPictures.ListPanelBack(),
        SalesPictures.ExtendButton(),
        SalesPictures.BestRecordBadge(),
        SalesPictures.ShareIcon(),
        SalesPictures.FooterSaling(),
        ConfettiPictures.Ribbon(),
        ConfettiPictures.KamiPiece(),
    ];

    private static readonly Dictionary<string, Picture> ById = All.ToDictionary(p => p.Id, StringComparer.Ordinal);

    public static Picture? Find(string id) => ById.GetValueOrDefault(id);
}
