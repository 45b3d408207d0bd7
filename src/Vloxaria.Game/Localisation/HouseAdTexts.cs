namespace Vloxaria.Game.Localisation;

/// <summary>The texts of our own cross-promotion cards, in the game's three languages.</summary>
public static class HouseAdTexts
{
    public static readonly MultiLang Title = new("HouseAdTitle", "Vloxariaのヒント", "Vloxaria Tips", "Vloxaria 小贴士");

    public static readonly MultiLang Growing = new("HouseAdGrowing", "チャンネルが成長中！", "Your channel is growing!", "你的频道正在成长！");

    /// <summary>{0} is the whole seconds left.</summary>
    public static readonly MultiLang RewardIn = new("HouseAdRewardIn", "あと{0}秒でごほうび", "Reward in {0} s", "{0}秒后获得奖励");

    public static readonly MultiLang RewardEarned = new("HouseAdRewardEarned", "ごほうびゲット！見てくれてありがとう", "Reward earned! Thanks for watching", "获得奖励！感谢观看");

    /// <summary>The rotating messages, shown in this order.</summary>
    public static readonly MultiLang[] Tips =
    [
        new(
            "HouseAdTipCombo",
            "トピックとテイストの相性が良いと、再生回数がぐんと伸びます。",
            "Pick a topic and a taste that suit each other: a good combo brings far more views.",
            "选择相配的主题和风格，好的组合能带来更多播放量。"),
        new(
            "HouseAdTipTap",
            "撮影中に画面をタップすると、動画が早く完成します。",
            "Tap the screen while recording to finish your video sooner.",
            "录制时点击屏幕，视频会更快完成。"),
        new(
            "HouseAdTipBoost",
            "「再生回数+15%」などのブーストで動画の収益がアップ！ショップをチェックしよう。",
            "Boosts such as +15% views raise what your videos earn. Take a look in the shop!",
            "“播放量+15%”等加成可以提高视频收益，快去商店看看吧！"),
        new(
            "HouseAdTipUnitPrice",
            "短い動画を見ると、再生単価が1.5倍になります。",
            "Watch a short video and your unit price goes up 1.5 times.",
            "观看短视频，播放单价变为1.5倍。"),
        new(
            "HouseAdTipInterior",
            "インテリアを買うと部屋が快適になり、撮影力が上がります。",
            "New interior makes your room cosier and your recordings stronger.",
            "购买家具让房间更舒适，拍摄力也会提升。"),
        new(
            "HouseAdTipMove",
            "お金が貯まったら広い部屋へ引っ越して、新しいインテリアを見つけよう。",
            "Saved enough? Move to a larger room and find new interior to buy.",
            "攒够了钱就搬到更大的房间，发现新的家具吧。"),
        new(
            "HouseAdTipDiamond",
            "待ちきれない時は、ダイヤで今すぐ完成できます。",
            "Can't wait? Diamonds finish a recording right away.",
            "等不及时，可以用钻石立即完成。"),
    ];

    /// <summary>Every row, for the text registry.</summary>
    public static readonly MultiLang[] Rows = [Title, Growing, RewardIn, RewardEarned, .. Tips];
}
