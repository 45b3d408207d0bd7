namespace Vloxaria.Game.Art;

public static class ArtIds
{
    public const string Room0Backdrop = "Room0Backdrop";
    public const string HeaderBar = "HeaderBar";
    public const string FooterBar = "FooterBar";
    public const string FooterButton = "FooterButton";
    public const string FooterRecordIcon = "FooterRecordIcon";
    public const string FooterSongDataIcon = "FooterSongDataIcon";
    public const string FooterRoomIcon = "FooterRoomIcon";
    public const string FooterShopIcon = "FooterShopIcon";
    public const string MoneyIcon = "MoneyIcon";
    public const string DiamondIcon = "DiamondIcon";
    public const string SettingsIcon = "SettingsIcon";
    public const string CloseIcon = "CloseIcon";
    public const string Panel = "Panel";
    public const string PanelHeader = "PanelHeader";
    public const string ButtonPrimary = "ButtonPrimary";
    public const string ButtonSecondary = "ButtonSecondary";
    public const string ButtonDisabled = "ButtonDisabled";
    public const string Badge = "Badge";
    public const string MoneyPill = "MoneyPill";
    public const string ToggleOn = "ToggleOn";
    public const string ToggleOff = "ToggleOff";
    public const string Dim = "Dim";
    public const string Cat = "Cat";
    public const string Player = "Player";

    public static readonly IReadOnlyList<string> All = new[]
    {
        Room0Backdrop, HeaderBar, FooterBar, FooterButton, FooterRecordIcon, FooterSongDataIcon, FooterRoomIcon,
        FooterShopIcon, MoneyIcon, DiamondIcon, SettingsIcon, CloseIcon, Panel, PanelHeader, ButtonPrimary,
        ButtonSecondary, ButtonDisabled, Badge, MoneyPill, ToggleOn, ToggleOff, Dim, Cat, Player,
    };

    /// <summary>Pictures of the celebration still to be drawn; until then the pieces are plain coloured strips.</summary>
    public static class Confetti
    {
        public const string Ribbon = "Ribbon";
        public const string KamiPiece = "KamiPiece";
    }

    /// <summary>Pictures of the sales rows and the released-video list still to be drawn; until then they draw nothing.</summary>
    public static class Sales
    {
        public const string SalesRowBack = "SalesRowBack";
        public const string ListEntryBack = "ListEntryBack";
        public const string ListPanelBack = "ListPanelBack";
        public const string ExtendButton = "ExtendButton";
        public const string BestRecordBadge = "BestRecordBadge";
        public const string ShareIcon = "ShareIcon";
        public const string FooterSaling = "FooterSaling";
    }
}
