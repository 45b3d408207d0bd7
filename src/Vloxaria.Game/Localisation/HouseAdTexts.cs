namespace Vloxaria.Game.Localisation;

/// <summary>The texts of our house ad network's screens, in the game's three languages; the products are our own studio's, made up.</summary>
public static class HouseAdTexts
{
    /// <summary>The mark every ad carries.</summary>
    public static readonly MultiLang AdMark = new("HouseAdMark", "広告", "Ad", "广告");

    public static readonly MultiLang ComingSoon = new("HouseAdComingSoon", "近日配信！", "Coming soon!", "即将上线！");

    public static readonly MultiLang FromStudio = new("HouseAdFromStudio", "Vloxariaのスタジオの新作", "New from the Vloxaria studio", "Vloxaria 工作室新作");

    /// <summary>{0} is the whole seconds left.</summary>
    public static readonly MultiLang RewardIn = new("HouseAdRewardIn", "あと{0}秒でごほうび", "Reward in {0} s", "{0}秒后获得奖励");

    public static readonly MultiLang RewardEarned = new("HouseAdRewardEarned", "ごほうびゲット！見てくれてありがとう", "Reward earned! Thanks for watching", "获得奖励！感谢观看");

    /// <summary>Our made-up products: a name and a line each, in the order the ads take turns.</summary>
    public static readonly MultiLang[] ProductNames =
    [
        new("HouseAdName0", "ポケットオーチャード", "Pocket Orchard", "口袋果园"),
        new("HouseAdName1", "もちバウンス", "Mochi Bounce", "麻糬弹跳"),
        new("HouseAdName2", "ランタンレターズ", "Lantern Letters", "灯笼字谜"),
    ];

    public static readonly MultiLang[] ProductLines =
    [
        new("HouseAdLine0", "窓辺で小さな果樹園を育てよう。実ったら近所におすそわけ！", "Grow a tiny orchard on your windowsill and share the fruit with the neighbours.", "在窗台上种一座小果园，把果子分给邻居吧！"),
        new("HouseAdLine1", "ふわふわのおもちをタップで雲の上まで跳ばそう。", "Tap to bounce a soft mochi up through the clouds.", "点一下，让软软的麻糬跳上云端。"),
        new("HouseAdLine2", "静かな夜市で、ことばを作ってランタンを灯そう。", "Make words to light the lanterns of a quiet night market.", "在宁静的夜市里拼出词语，点亮灯笼。"),
    ];

    /// <summary>The products' short lines, for the banner's one line.</summary>
    public static readonly MultiLang[] BannerLines =
    [
        new("HouseAdBanner0", "窓辺で果樹園を育てよう", "Grow a windowsill orchard", "在窗台种一座果园"),
        new("HouseAdBanner1", "おもちを雲まで跳ばそう", "Bounce a mochi to the clouds", "让麻糬跳上云端"),
        new("HouseAdBanner2", "ことばでランタンを灯そう", "Light lanterns with words", "用词语点亮灯笼"),
    ];

    /// <summary>Every row, for the text registry.</summary>
    public static readonly MultiLang[] Rows = [AdMark, ComingSoon, FromStudio, RewardIn, RewardEarned, .. ProductNames, .. ProductLines, .. BannerLines];
}
