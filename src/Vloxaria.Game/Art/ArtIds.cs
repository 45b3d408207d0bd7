using System.Numerics;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Game.Art;

/// <summary>
/// The art catalogue's rows: each picture's id, the constant the code names it by, and next to it its row
/// (group, builder, anchor). Adding a picture is its builder and these two lines; the catalogue takes every row.
/// </summary>
public static class ArtIds
{
    private static readonly List<ArtRow> rows = new();

    /// <summary>This group's rows, in the order they are defined.</summary>
    public static IReadOnlyList<ArtRow> Rows => rows;

    public const string Room0Backdrop = "Room0Backdrop";
    public static readonly ArtRow Room0BackdropRow = Row(rows, Room0Backdrop, ArtGroup.Apartment, RoomPictures.Room0Backdrop);

    public const string HeaderBar = "HeaderBar";
    public static readonly ArtRow HeaderBarRow = Row(rows, HeaderBar, ArtGroup.Interface, InterfacePictures.HeaderBar);

    public const string FooterBar = "FooterBar";
    public static readonly ArtRow FooterBarRow = Row(rows, FooterBar, ArtGroup.Interface, InterfacePictures.FooterBar);

    public const string FooterButton = "FooterButton";
    public static readonly ArtRow FooterButtonRow = Row(rows, FooterButton, ArtGroup.Interface, InterfacePictures.FooterButton);

    public const string FooterRecordIcon = "FooterRecordIcon";
    public static readonly ArtRow FooterRecordIconRow = Row(rows, FooterRecordIcon, ArtGroup.Interface, IconPictures.FooterRecordIcon);

    public const string FooterSongDataIcon = "FooterSongDataIcon";
    public static readonly ArtRow FooterSongDataIconRow = Row(rows, FooterSongDataIcon, ArtGroup.Interface, IconPictures.FooterSongDataIcon);

    public const string FooterRoomIcon = "FooterRoomIcon";
    public static readonly ArtRow FooterRoomIconRow = Row(rows, FooterRoomIcon, ArtGroup.Interface, IconPictures.FooterRoomIcon);

    public const string FooterShopIcon = "FooterShopIcon";
    public static readonly ArtRow FooterShopIconRow = Row(rows, FooterShopIcon, ArtGroup.Interface, IconPictures.FooterShopIcon);

    public const string MoneyIcon = "MoneyIcon";
    public static readonly ArtRow MoneyIconRow = Row(rows, MoneyIcon, ArtGroup.Interface, IconPictures.MoneyIcon);

    public const string DiamondIcon = "DiamondIcon";
    public static readonly ArtRow DiamondIconRow = Row(rows, DiamondIcon, ArtGroup.Interface, IconPictures.DiamondIcon);

    public const string SettingsIcon = "SettingsIcon";
    public static readonly ArtRow SettingsIconRow = Row(rows, SettingsIcon, ArtGroup.Interface, IconPictures.SettingsIcon);

    public const string CloseIcon = "CloseIcon";
    public static readonly ArtRow CloseIconRow = Row(rows, CloseIcon, ArtGroup.Interface, IconPictures.CloseIcon);

    public const string Panel = "Panel";
    public static readonly ArtRow PanelRow = Row(rows, Panel, ArtGroup.Interface, InterfacePictures.Panel);

    public const string PanelHeader = "PanelHeader";
    public static readonly ArtRow PanelHeaderRow = Row(rows, PanelHeader, ArtGroup.Interface, InterfacePictures.PanelHeader);

    public const string ButtonPrimary = "ButtonPrimary";
    public static readonly ArtRow ButtonPrimaryRow = Row(rows, ButtonPrimary, ArtGroup.Interface, InterfacePictures.ButtonPrimary);

    public const string ButtonSecondary = "ButtonSecondary";
    public static readonly ArtRow ButtonSecondaryRow = Row(rows, ButtonSecondary, ArtGroup.Interface, InterfacePictures.ButtonSecondary);

    public const string ButtonDisabled = "ButtonDisabled";
    public static readonly ArtRow ButtonDisabledRow = Row(rows, ButtonDisabled, ArtGroup.Interface, InterfacePictures.ButtonDisabled);

    public const string Badge = "Badge";
    public static readonly ArtRow BadgeRow = Row(rows, Badge, ArtGroup.Interface, InterfacePictures.Badge);

    public const string MoneyPill = "MoneyPill";
    public static readonly ArtRow MoneyPillRow = Row(rows, MoneyPill, ArtGroup.Interface, InterfacePictures.MoneyPill);

    public const string ToggleOn = "ToggleOn";
    public static readonly ArtRow ToggleOnRow = Row(rows, ToggleOn, ArtGroup.Interface, InterfacePictures.ToggleOn);

    public const string ToggleOff = "ToggleOff";
    public static readonly ArtRow ToggleOffRow = Row(rows, ToggleOff, ArtGroup.Interface, InterfacePictures.ToggleOff);

    public const string SliderTrack = "SliderTrack";
    public static readonly ArtRow SliderTrackRow = Row(rows, SliderTrack, ArtGroup.Interface, InterfacePictures.SliderTrack);

    public const string SliderFill = "SliderFill";
    public static readonly ArtRow SliderFillRow = Row(rows, SliderFill, ArtGroup.Interface, InterfacePictures.SliderFill);

    public const string SliderKnob = "SliderKnob";
    public static readonly ArtRow SliderKnobRow = Row(rows, SliderKnob, ArtGroup.Interface, InterfacePictures.SliderKnob);

    public const string KeyCap = "KeyCap";
    public static readonly ArtRow KeyCapRow = Row(rows, KeyCap, ArtGroup.Interface, InterfacePictures.KeyCap);

    public const string Dim = "Dim";
    public static readonly ArtRow DimRow = Row(rows, Dim, ArtGroup.Interface, InterfacePictures.Dim);

    public const string Cat = "Cat";
    /// <summary>The cat sits in its bed in the right corner of the first apartment.</summary>
    public static readonly ArtRow CatRow = Row(rows, Cat, ArtGroup.Apartment, CharacterPictures.Cat, ApartmentLayout.Rooms[0].CatPixel);

    public const string CatBlink = "CatBlink";
    public static readonly ArtRow CatBlinkRow = Row(rows, CatBlink, ArtGroup.Apartment, CharacterPictures.CatBlink);

    public const string CatTail = "CatTail";
    public static readonly ArtRow CatTailRow = Row(rows, CatTail, ArtGroup.Apartment, CharacterPictures.CatTail);

    public const string GarlandGlowA = "GarlandGlowA";
    public static readonly ArtRow GarlandGlowARow = Row(rows, GarlandGlowA, ArtGroup.Apartment, RoomPictures.GarlandGlowA);

    public const string GarlandGlowB = "GarlandGlowB";
    public static readonly ArtRow GarlandGlowBRow = Row(rows, GarlandGlowB, ArtGroup.Apartment, RoomPictures.GarlandGlowB);

    public const string TutoArrow = "TutoArrow";
    public static readonly ArtRow TutoArrowRow = Row(rows, TutoArrow, ArtGroup.Interface, TutorialPictures.TutoArrow);

    public const string TutoFinger = "TutoFinger";
    public static readonly ArtRow TutoFingerRow = Row(rows, TutoFinger, ArtGroup.Interface, TutorialPictures.TutoFinger);

    /// <summary>Pictures of the four apartments beyond the first room's own: backdrops, the boosts' objects and shop pictures, and the creator's outfits, one per apartment.</summary>
    public static class Apartments
    {
        private static readonly List<ArtRow> rows = new();

        static Apartments()
        {
            Row(rows, RoomBackdrop(1), ArtGroup.Apartment, SteelFramePictures.Room1Backdrop);
            Row(rows, RoomBackdrop(2), ArtGroup.Apartment, RebarPictures.Room2Backdrop);
            Row(rows, RoomBackdrop(3), ArtGroup.Apartment, NewBuildPictures.Room3Backdrop);
            for (int k = 0; k < ApartmentLayout.BoostCount; k++)
            {
                int boost = k;
                Row(rows, BoostPicture(k), ArtGroup.Interface, () => BoostPictures.Icon(boost));
                for (int r = 0; r < ApartmentLayout.Rooms.Count; r++)
                {
                    int room = r;
                    Row(rows, BoostObject(r, k), ArtGroup.Apartment, () => BoostPictures.Object(room, boost));
                }
            }

            for (int o = 0; o < ApartmentLayout.Rooms.Count; o++)
            {
                int outfit = o;
                Row(rows, OutfitBody(o), ArtGroup.Apartment, () => OutfitPictures.Body(outfit));
                foreach (bool creating in new[] { false, true })
                {
                    Row(rows, OutfitHand(o, true, creating), ArtGroup.Apartment, () => OutfitPictures.Hand(outfit, true, creating));
                    Row(rows, OutfitHand(o, false, creating), ArtGroup.Apartment, () => OutfitPictures.Hand(outfit, false, creating));
                }
            }
        }

        /// <summary>This group's rows, in the order they are defined.</summary>
        public static IReadOnlyList<ArtRow> Rows => rows;
    }

    /// <summary>The pieces of the apartments: one row per item of the shop's catalogue, in its order, and one more for each better chair and desk.</summary>
    public static class RoomItems
    {
        private static readonly List<ArtRow> rows = new();
        private static readonly Dictionary<(int Room, int Slot), string> icons = new();

        static RoomItems()
        {
            foreach (var item in ItemPictures.Catalogue)
            {
                string plain = RoomItem(item.Room, item.Slot);
                Row(rows, plain, ArtGroup.Apartment, () => item.Build(plain, item.Plain));
                icons[(item.Room, item.Slot)] = plain;
                if (item.Better is { } better)
                {
                    string up = RoomItemUpgrade(item.Room, item.Slot);
                    Row(rows, up, ArtGroup.Apartment, () => item.Build(up, better));
                    icons[(item.Room, item.Slot)] = up;
                }

                if (item.Icon is { } icon)
                {
                    string own = plain + "Icon";
                    Row(rows, own, ArtGroup.Interface, () => icon(own));
                    icons[(item.Room, item.Slot)] = own;
                }
            }
        }

        /// <summary>This group's rows, in the order they are defined.</summary>
        public static IReadOnlyList<ArtRow> Rows => rows;

        /// <summary>
        /// The picture the shop lists a slot's item with: what buying it brings, so the better piece on the chair
        /// and desk slots, and an icon of its own for a piece too long to read at the icon's size.
        /// </summary>
        public static string ShopIcon(int room, int slot) => icons[(room, slot)];
    }

    public const string FukidashiSmall = "FukidashiSmall";
    /// <summary>The speech bubbles over the creator's head, for short, longer and long comments.</summary>
    public static readonly ArtRow FukidashiSmallRow = Row(rows, FukidashiSmall, ArtGroup.Effects, FukidashiPictures.FukidashiSmall);

    public const string FukidashiMid = "FukidashiMid";
    public static readonly ArtRow FukidashiMidRow = Row(rows, FukidashiMid, ArtGroup.Effects, FukidashiPictures.FukidashiMid);

    public const string FukidashiLarge = "FukidashiLarge";
    public static readonly ArtRow FukidashiLargeRow = Row(rows, FukidashiLarge, ArtGroup.Effects, FukidashiPictures.FukidashiLarge);

    /// <summary>Pictures of composing: the topic cards in the order of the topics, cards, bar, marks and effects.</summary>
    public static class Composing
    {
        private static readonly List<ArtRow> rows = new();

        /// <summary>This group's rows, in the order they are defined.</summary>
        public static IReadOnlyList<ArtRow> Rows => rows;

        public const string Topic0 = "Topic0";
        public static readonly ArtRow Topic0Row = Row(rows, Topic0, ArtGroup.Interface, CompositionPictures.Topic0);

        public const string Topic1 = "Topic1";
        public static readonly ArtRow Topic1Row = Row(rows, Topic1, ArtGroup.Interface, CompositionPictures.Topic1);

        public const string Topic2 = "Topic2";
        public static readonly ArtRow Topic2Row = Row(rows, Topic2, ArtGroup.Interface, CompositionPictures.Topic2);

        public const string Topic3 = "Topic3";
        public static readonly ArtRow Topic3Row = Row(rows, Topic3, ArtGroup.Interface, CompositionPictures.Topic3);

        public const string Topic4 = "Topic4";
        public static readonly ArtRow Topic4Row = Row(rows, Topic4, ArtGroup.Interface, CompositionPictures.Topic4);

        public const string Topic5 = "Topic5";
        public static readonly ArtRow Topic5Row = Row(rows, Topic5, ArtGroup.Interface, CompositionPictures.Topic5);

        public const string Topic6 = "Topic6";
        public static readonly ArtRow Topic6Row = Row(rows, Topic6, ArtGroup.Interface, CompositionPictures.Topic6);

        public const string Topic7 = "Topic7";
        public static readonly ArtRow Topic7Row = Row(rows, Topic7, ArtGroup.Interface, CompositionPictures.Topic7);

        public const string Topic8 = "Topic8";
        public static readonly ArtRow Topic8Row = Row(rows, Topic8, ArtGroup.Interface, CompositionPictures.Topic8);

        public const string TasteCard = "TasteCard";
        public static readonly ArtRow TasteCardRow = Row(rows, TasteCard, ArtGroup.Interface, CompositionPictures.TasteCard);

        public const string CardBack = "CardBack";
        public static readonly ArtRow CardBackRow = Row(rows, CardBack, ArtGroup.Interface, CompositionPictures.CardBack);

        public const string ProgressBarBack = "ProgressBarBack";
        public static readonly ArtRow ProgressBarBackRow = Row(rows, ProgressBarBack, ArtGroup.Interface, CompositionPictures.ProgressBarBack);

        public const string ProgressBarFill = "ProgressBarFill";
        public static readonly ArtRow ProgressBarFillRow = Row(rows, ProgressBarFill, ArtGroup.Interface, CompositionPictures.ProgressBarFill);

        public const string GradeMark2 = "GradeMark2";
        public static readonly ArtRow GradeMark2Row = Row(rows, GradeMark2, ArtGroup.Interface, CompositionPictures.GradeMark2);

        public const string GradeMark3 = "GradeMark3";
        public static readonly ArtRow GradeMark3Row = Row(rows, GradeMark3, ArtGroup.Interface, CompositionPictures.GradeMark3);

        public const string EffectNote = "EffectNote";
        public static readonly ArtRow EffectNoteRow = Row(rows, EffectNote, ArtGroup.Effects, CompositionPictures.EffectNote);

        public const string EffectNoteBonus = "EffectNoteBonus";
        public static readonly ArtRow EffectNoteBonusRow = Row(rows, EffectNoteBonus, ArtGroup.Effects, CompositionPictures.EffectNoteBonus);

        public const string ReleaseBanner = "ReleaseBanner";
        public static readonly ArtRow ReleaseBannerRow = Row(rows, ReleaseBanner, ArtGroup.Interface, CompositionPictures.ReleaseBanner);

        /// <summary>The lamp lit while recording, its word in Japanese, English and Chinese.</summary>
        public const string OnAirSignJa = "OnAirSignJa";
        public static readonly ArtRow OnAirSignJaRow = Row(rows, OnAirSignJa, ArtGroup.Interface, SignPictures.Japanese);

        public const string OnAirSignEn = "OnAirSignEn";
        public static readonly ArtRow OnAirSignEnRow = Row(rows, OnAirSignEn, ArtGroup.Interface, SignPictures.English);

        public const string OnAirSignZh = "OnAirSignZh";
        public static readonly ArtRow OnAirSignZhRow = Row(rows, OnAirSignZh, ArtGroup.Interface, SignPictures.Chinese);

        public const string CompletePanelGlow = "CompletePanelGlow";
        public static readonly ArtRow CompletePanelGlowRow = Row(rows, CompletePanelGlow, ArtGroup.Interface, CompositionPictures.CompletePanelGlow);
    }

    /// <summary>Pictures of the sales rows and the released-video list.</summary>
    public static class Sales
    {
        private static readonly List<ArtRow> rows = new();

        /// <summary>This group's rows, in the order they are defined.</summary>
        public static IReadOnlyList<ArtRow> Rows => rows;

        public const string SalesRowBack = "SalesRowBack";
        public static readonly ArtRow SalesRowBackRow = Row(rows, SalesRowBack, ArtGroup.Interface, SalesPictures.SalesRowBack);

        public const string ListEntryBack = "ListEntryBack";
        public static readonly ArtRow ListEntryBackRow = Row(rows, ListEntryBack, ArtGroup.Interface, SalesPictures.ListEntryBack);

        public const string ListPanelBack = "ListPanelBack";
        public static readonly ArtRow ListPanelBackRow = Row(rows, ListPanelBack, ArtGroup.Interface, SalesPictures.ListPanelBack);

        public const string ExtendButton = "ExtendButton";
        public static readonly ArtRow ExtendButtonRow = Row(rows, ExtendButton, ArtGroup.Interface, SalesPictures.ExtendButton);

        public const string BestRecordBadge = "BestRecordBadge";
        public static readonly ArtRow BestRecordBadgeRow = Row(rows, BestRecordBadge, ArtGroup.Interface, SalesPictures.BestRecordBadge);

        public const string ShareIcon = "ShareIcon";
        public static readonly ArtRow ShareIconRow = Row(rows, ShareIcon, ArtGroup.Interface, SalesPictures.ShareIcon);

        public const string FooterSaling = "FooterSaling";
        public static readonly ArtRow FooterSalingRow = Row(rows, FooterSaling, ArtGroup.Interface, SalesPictures.FooterSaling);
    }

    /// <summary>Pictures written to files for the player to share; the window never draws them, so the catalogue leaves them out.</summary>
    public static class Files
    {
        private static readonly List<ArtRow> rows = new();

        /// <summary>This group's rows, in the order they are defined.</summary>
        public static IReadOnlyList<ArtRow> Rows => rows;

        public const string TweetImg = "TweetImg";
        public static readonly ArtRow TweetImgRow = Row(rows, TweetImg, ArtGroup.Interface, SharePictures.TweetImg);
    }

    /// <summary>Pictures of the celebration, drawn light to be tinted.</summary>
    public static class Confetti
    {
        private static readonly List<ArtRow> rows = new();

        /// <summary>This group's rows, in the order they are defined.</summary>
        public static IReadOnlyList<ArtRow> Rows => rows;

        public const string Ribbon = "Ribbon";
        public static readonly ArtRow RibbonRow = Row(rows, Ribbon, ArtGroup.Effects, ConfettiPictures.Ribbon);

        public const string KamiPiece = "KamiPiece";
        public static readonly ArtRow KamiPieceRow = Row(rows, KamiPiece, ArtGroup.Effects, ConfettiPictures.KamiPiece);
    }

    /// <summary>Pictures of the shop: its rows, the purchase stamp, the moving banner and the reward panels.</summary>
    public static class Shop
    {
        private static readonly List<ArtRow> rows = new();

        /// <summary>This group's rows, in the order they are defined.</summary>
        public static IReadOnlyList<ArtRow> Rows => rows;

        public const string ShopRowBack = "ShopRowBack";
        public static readonly ArtRow ShopRowBackRow = Row(rows, ShopRowBack, ArtGroup.Interface, ShopPictures.ShopRowBack);

        public const string ShopIconWell = "ShopIconWell";
        public static readonly ArtRow ShopIconWellRow = Row(rows, ShopIconWell, ArtGroup.Interface, ShopPictures.ShopIconWell);

        public const string PurchasedStamp = "PurchasedStamp";
        public static readonly ArtRow PurchasedStampRow = Row(rows, PurchasedStamp, ArtGroup.Interface, ShopPictures.PurchasedStamp);

        public const string HikkoshiBanner = "HikkoshiBanner";
        public static readonly ArtRow HikkoshiBannerRow = Row(rows, HikkoshiBanner, ArtGroup.Interface, ShopPictures.HikkoshiBanner);

        public const string NewItemBurst = "NewItemBurst";
        public static readonly ArtRow NewItemBurstRow = Row(rows, NewItemBurst, ArtGroup.Effects, ShopPictures.NewItemBurst);

        public const string RewardRays = "RewardRays";
        public static readonly ArtRow RewardRaysRow = Row(rows, RewardRays, ArtGroup.Effects, ShopPictures.RewardRays);

        public const string ReviewStars = "ReviewStars";
        public static readonly ArtRow ReviewStarsRow = Row(rows, ReviewStars, ArtGroup.Interface, ShopPictures.ReviewStars);

        public const string AllClearTrophy = "AllClearTrophy";
        public static readonly ArtRow AllClearTrophyRow = Row(rows, AllClearTrophy, ArtGroup.Interface, ShopPictures.AllClearTrophy);
    }

    /// <summary>Pictures of the coffee bonus: the drifting coffee, the cup that flies to the creator and the fire of the bonus.</summary>
    public static class Coffee
    {
        private static readonly List<ArtRow> rows = new();

        /// <summary>This group's rows, in the order they are defined.</summary>
        public static IReadOnlyList<ArtRow> Rows => rows;

        public const string CoffeeCup = "CoffeeCup";
        public static readonly ArtRow CoffeeCupRow = Row(rows, CoffeeCup, ArtGroup.Effects, CoffeePictures.CoffeeCup);

        public const string UseCoffeeCup = "UseCoffeeCup";
        public static readonly ArtRow UseCoffeeCupRow = Row(rows, UseCoffeeCup, ArtGroup.Effects, CoffeePictures.UseCoffeeCup);

        public const string FireBackdrop = "FireBackdrop";
        public static readonly ArtRow FireBackdropRow = Row(rows, FireBackdrop, ArtGroup.Effects, CoffeePictures.FireBackdrop);

        public const string FireFaceForBoy = "FireFaceForBoy";
        public static readonly ArtRow FireFaceForBoyRow = Row(rows, FireFaceForBoy, ArtGroup.Effects, CoffeePictures.FireFaceForBoy);

        public const string FireCat = "FireCat";
        public static readonly ArtRow FireCatRow = Row(rows, FireCat, ArtGroup.Effects, CoffeePictures.FireCat);
    }

    /// <summary>Pictures of the video reward: the gift box in the room, its bubble and the offer's picture.</summary>
    public static class Gift
    {
        private static readonly List<ArtRow> rows = new();

        /// <summary>This group's rows, in the order they are defined.</summary>
        public static IReadOnlyList<ArtRow> Rows => rows;

        public const string GiftBox = "GiftBox";
        public static readonly ArtRow GiftBoxRow = Row(rows, GiftBox, ArtGroup.Apartment, GiftPictures.GiftBox);

        public const string GiftFukidashi = "GiftFukidashi";
        public static readonly ArtRow GiftFukidashiRow = Row(rows, GiftFukidashi, ArtGroup.Effects, GiftPictures.GiftFukidashi);

        public const string VideoOffer = "VideoOffer";
        public static readonly ArtRow VideoOfferRow = Row(rows, VideoOffer, ArtGroup.Interface, GiftPictures.VideoOffer);
    }

    /// <summary>Pictures of the house ad network: the banner, our products' icons and the rewarded clip.</summary>
    public static class HouseAds
    {
        private static readonly List<ArtRow> rows = new();

        /// <summary>This group's rows, in the order they are defined.</summary>
        public static IReadOnlyList<ArtRow> Rows => rows;

        public const string BannerBack = "HouseAdBannerBack";
        public static readonly ArtRow BannerBackRow = Row(rows, BannerBack, ArtGroup.Interface, HouseAdPictures.BannerBack);

        public const string AdMark = "HouseAdMark";
        public static readonly ArtRow AdMarkRow = Row(rows, AdMark, ArtGroup.Interface, HouseAdPictures.AdMark);

        public const string Icon0 = "HouseAdIcon0";
        public static readonly ArtRow Icon0Row = Row(rows, Icon0, ArtGroup.Interface, HouseAdPictures.Icon0);

        public const string Icon1 = "HouseAdIcon1";
        public static readonly ArtRow Icon1Row = Row(rows, Icon1, ArtGroup.Interface, HouseAdPictures.Icon1);

        public const string Icon2 = "HouseAdIcon2";
        public static readonly ArtRow Icon2Row = Row(rows, Icon2, ArtGroup.Interface, HouseAdPictures.Icon2);

        public const string HeroBack = "HouseAdHeroBack";
        public static readonly ArtRow HeroBackRow = Row(rows, HeroBack, ArtGroup.Interface, HouseAdPictures.HeroBack);

        public const string ClipStage = "HouseAdClipStage";
        public static readonly ArtRow ClipStageRow = Row(rows, ClipStage, ArtGroup.Interface, HouseAdPictures.ClipStage);

        public const string Cloud = "HouseAdCloud";
        public static readonly ArtRow CloudRow = Row(rows, Cloud, ArtGroup.Effects, HouseAdPictures.Cloud);

        public const string Sparkle = "HouseAdSparkle";
        public static readonly ArtRow SparkleRow = Row(rows, Sparkle, ArtGroup.Effects, HouseAdPictures.Sparkle);

        public const string Mochi = "HouseAdMochi";
        public static readonly ArtRow MochiRow = Row(rows, Mochi, ArtGroup.Effects, HouseAdPictures.ClipMochi);

        public const string MochiShadow = "HouseAdMochiShadow";
        public static readonly ArtRow MochiShadowRow = Row(rows, MochiShadow, ArtGroup.Effects, HouseAdPictures.MochiShadow);

        /// <summary>The icons of our products, in the order of their texts.</summary>
        public static readonly string[] Icons = [Icon0, Icon1, Icon2];
    }

    private static readonly string[] Backdrops = [Room0Backdrop, "Room1Backdrop", "Room2Backdrop", "Room3Backdrop"];
    private static readonly string[][] Items = PerRoom((room, slot) => $"Room{room}Item{slot}", room => ApartmentLayout.Rooms[room].Slots.Count);
    private static readonly string[][] Boosts = PerRoom((room, k) => $"Room{room}Boost{k}", _ => ApartmentLayout.BoostCount);
    private static readonly string[] BoostIcons = Numbered(ApartmentLayout.BoostCount, k => $"Boost{k}");
    private static readonly string[][] Outfits = Numbered(ApartmentLayout.Rooms.Count, o => new[] { $"Outfit{o}Body", $"Outfit{o}HandL", $"Outfit{o}HandR", $"Outfit{o}HandLCreating", $"Outfit{o}HandRCreating" });

    /// <summary>The backdrop of apartment 0 to 3.</summary>
    public static string RoomBackdrop(int room) => Backdrops[room];

    /// <summary>The picture of an item of an apartment by its slot; for the chair and desk slots, the plain piece.</summary>
    public static string RoomItem(int room, int slot) => Items[room][slot];

    /// <summary>The better chair or desk; only the slots of <see cref="ApartmentLayout.ChairSlot"/> and <see cref="ApartmentLayout.DeskSlot"/> have one.</summary>
    public static string RoomItemUpgrade(int room, int slot) =>
        slot == ApartmentLayout.ChairSlot(room) || slot == ApartmentLayout.DeskSlot(room)
            ? Items[room][slot] + "Up"
            : throw new ArgumentOutOfRangeException(nameof(slot), $"Slot {slot} of apartment {room} has no better version.");

    /// <summary>The object of boost k (0 to 3) as it stands in an apartment.</summary>
    public static string BoostObject(int room, int k) => Boosts[room][k];

    /// <summary>The shop's picture of boost k.</summary>
    public static string BoostPicture(int k) => BoostIcons[k];

    /// <summary>The creator's body in outfit o; the hands are pictures of their own, over the same box.</summary>
    public static string OutfitBody(int o) => Outfits[o][0];

    public static string OutfitHand(int o, bool left, bool creating) => Outfits[o][(left ? 1 : 2) + (creating ? 2 : 0)];

    private static T[] Numbered<T>(int count, Func<int, T> id)
    {
        var ids = new T[count];
        for (int i = 0; i < count; i++)
        {
            ids[i] = id(i);
        }

        return ids;
    }

    private static string[][] PerRoom(Func<int, int, string> id, Func<int, int> count) =>
        Numbered(Backdrops.Length, room => Numbered(count(room), i => id(room, i)));

    // Each row adds itself to its group's list as it is defined, so a row is never left out of the catalogue.
    private static ArtRow Row(List<ArtRow> rows, string id, ArtGroup group, Func<Picture> build, Vector2? anchor = null)
    {
        var row = new ArtRow(id, group, build, anchor);
        rows.Add(row);
        return row;
    }
}
