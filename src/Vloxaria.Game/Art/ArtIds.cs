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
    public const string PlayerCompose0 = "PlayerCompose0";
    public const string PlayerCompose1 = "PlayerCompose1";

    public static readonly IReadOnlyList<string> All = new[]
    {
        Room0Backdrop, HeaderBar, FooterBar, FooterButton, FooterRecordIcon, FooterSongDataIcon, FooterRoomIcon,
        FooterShopIcon, MoneyIcon, DiamondIcon, SettingsIcon, CloseIcon, Panel, PanelHeader, ButtonPrimary,
        ButtonSecondary, ButtonDisabled, Badge, MoneyPill, ToggleOn, ToggleOff, Dim, Cat, Player,
        PlayerCompose0, PlayerCompose1,
    };

    /// <summary>Pictures of composing: the topic cards in the order of the topics, cards, bar, marks and effects.</summary>
    public static class Composing
    {
        public const string Topic0 = "Topic0";
        public const string Topic1 = "Topic1";
        public const string Topic2 = "Topic2";
        public const string Topic3 = "Topic3";
        public const string Topic4 = "Topic4";
        public const string Topic5 = "Topic5";
        public const string Topic6 = "Topic6";
        public const string Topic7 = "Topic7";
        public const string Topic8 = "Topic8";
        public const string TasteCard = "TasteCard";
        public const string CardBack = "CardBack";
        public const string ProgressBarBack = "ProgressBarBack";
        public const string ProgressBarFill = "ProgressBarFill";
        public const string GradeMark2 = "GradeMark2";
        public const string GradeMark3 = "GradeMark3";
        public const string EffectNote = "EffectNote";
        public const string EffectNoteBonus = "EffectNoteBonus";
        public const string ReleaseBanner = "ReleaseBanner";
        public const string CompletePanelGlow = "CompletePanelGlow";
    }

    /// <summary>Pictures of the sales rows and the released-video list.</summary>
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

    /// <summary>Pictures of the celebration, drawn light to be tinted.</summary>
    public static class Confetti
    {
        public const string Ribbon = "Ribbon";
        public const string KamiPiece = "KamiPiece";
    }
}
