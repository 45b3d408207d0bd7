/*
 * Holds the fixed table that the shop's rows are described by, built once through three helpers
 * that fill in the fields a kind of row does not use. Items take up a room and a slot, moves carry
 * the room they lead to and no slot, and boosts have a number but no room. Rows start unbought
 * with index -1, and CatalogueQueries.Number gives them their positions. Since ProductInfo is a
 * struct, reading a row copies it, but the copies still share the name and description arrays.
 */
namespace Vloxaria.Game.Shop;

/// <summary>
/// The 58 products, in the order whose positions the save's purchase flags are stored under: each apartment's
/// items in price order, the move to the next apartment after them, the four boosts last.
/// </summary>
public static class ProductCatalogue
{
    /// <summary>
    /// Positions 0 to 8 are apartment 0 and the move out of it, 9 to 21 apartment 1 and its move,
    /// 22 to 37 apartment 2 and its move, 38 to 53 apartment 3, and 54 to 57 the boosts. Inserting
    /// or reordering rows shifts the stored flags onto other products. Moves must also keep rising,
    /// because CurrentRoom takes the last bought one. A slot is not a position: the curtain at
    /// position 32 has slot 7 and condition 8, which is the balcony's slot, at position 31. Room
    /// and slot together must be unique, as InteriorIsPurchased stops at the first match.
    /// </summary>
    public static readonly ProductInfo[] Rows =
    [
        Item("かがみ", "Mirror", "镜子", ProductType.Interior, 0, 1, -1, 1, 30, 3000),
        Item("ギター", "Guitar", "吉他", ProductType.Interior, 0, 7, -1, 3, 90, 20000),
        Item("布団", "futon", "蒲团", ProductType.Interior, 0, 4, -1, 6, 180, 40000),
        Item("ジャケット", "Jacket", "夹克", ProductType.Interior, 0, 3, -1, 10, 300, 70000),
        Item("傘立て", "Umbrella stand", "伞架", ProductType.Interior, 0, 0, -1, 15, 450, 150000),
        Item("冷蔵庫", "refrigerator", "冰箱", ProductType.Interior, 0, 5, -1, 21, 630, 210000),
        Item("電子レンジ", "microwave", "微波", ProductType.Interior, 0, 6, 5, 27, 810, 270000),
        Item("キッチン", "kitchen", "厨房", ProductType.Interior, 0, 2, -1, 34, 1020, 340000),
        Move("鉄骨のアパート", "Steel frame apartment", 1, 470000),
        Item("ブックスタンド", "Bookstand", "书架", ProductType.Interior, 1, 8, -1, 50, 2000, 600000),
        Item("時計", "Clock", "时钟", ProductType.Interior, 1, 7, -1, 58, 2320, 690000),
        Item("キャビネット", "Cabinet", "内阁", ProductType.Interior, 1, 2, -1, 68, 2720, 1360000),
        Item("帽子掛け", "Hat hanging", "帽子挂", ProductType.Interior, 1, 3, -1, 78, 3120, 1560000),
        Item("観葉植物", "Foliage plant", "观叶植物", ProductType.Interior, 1, 6, -1, 88, 3520, 1760000),
        Item("椅子", "Chair", "椅子", ProductType.Upgrade, 1, 9, -1, 99, 3960, 3300000),
        Item("かがみ", "Mirror", "镜子", ProductType.Interior, 1, 4, -1, 111, 4440, 3700000),
        Item("ギター", "Guitar", "吉他", ProductType.Interior, 1, 5, -1, 123, 4920, 4100000),
        Item("デスク", "Desk", "台", ProductType.Upgrade, 1, 10, -1, 136, 5440, 6800000),
        Item("窓", "Window", "窗口", ProductType.Interior, 1, 11, -1, 149, 5960, 7450000),
        Item("テレビ", "TV", "电视", ProductType.Interior, 1, 1, -1, 162, 6480, 8100000),
        Item("ベッド", "Bed", "床", ProductType.Interior, 1, 0, -1, 176, 7040, 8800000),
        Move("鉄筋のアパート", "Rebar apartment", 2, 10580000),
        Item("絵画", "Paintings", "绘画", ProductType.Interior, 2, 6, -1, 206, 10300, 12360000),
        Item("ギター", "Guitar", "吉他", ProductType.Interior, 2, 14, -1, 222, 11100, 13320000),
        Item("キャビネット", "cabinet", "内阁", ProductType.Interior, 2, 2, -1, 237, 11850, 14220000),
        Item("ラグ", "Rug", "地毯", ProductType.Interior, 2, 11, -1, 254, 12700, 25240488),
        Item("観葉植物", "Foliage plant", "观叶植物", ProductType.Interior, 2, 5, -1, 271, 13550, 26930812),
        Item("椅子", "Chair", "椅子", ProductType.Upgrade, 2, 12, -1, 288, 14400, 28620136),
        Item("デスク", "Desk", "台", ProductType.Upgrade, 2, 13, -1, 306, 15300, 43440760),
        Item("石像", "Stone statue", "石像", ProductType.Interior, 2, 4, -1, 324, 16200, 45990040),
        Item("テーブル", "table", "表", ProductType.Interior, 2, 3, -1, 343, 17150, 63290964),
        Item("バルコニー", "Balcony", "阳台", ProductType.Interior, 2, 8, -1, 362, 18100, 66800376),
        Item("カーテン", "curtain", "窗帘", ProductType.Interior, 2, 7, 8, 381, 19050, 70310780),
        Item("ソファー", "sofa", "沙发", ProductType.Interior, 2, 1, -1, 401, 20050, 74000750),
        Item("シーリングファン", "Ceiling fan", "吊扇", ProductType.Interior, 2, 10, -1, 421, 21050, 89650740),
        Item("テーブルセット", "Table set", "表集", ProductType.Interior, 2, 9, 8, 442, 22100, 94120480),
        Item("ベッド", "bed", "床", ProductType.Interior, 2, 0, -1, 463, 23150, 98590220),
        Move("新築のアパート", "New construction of apartment", 3, 121130370),
        Item("ギター", "guitar", "吉他", ProductType.Interior, 3, 1, -1, 506, 30360, 143660510),
        Item("ラグ", "Rug", "地毯", ProductType.Interior, 3, 15, -1, 529, 31740, 150190690),
        Item("椅子", "Chair", "椅子", ProductType.Upgrade, 3, 12, -1, 551, 33060, 175990910),
        Item("ライト1", "Light 1", "光1", ProductType.Interior, 3, 2, -1, 574, 34440, 183340340),
        Item("観葉植物1", "Houseplant 1", "室内植物1", ProductType.Interior, 3, 0, -1, 598, 35880, 191010180),
        Item("デスク", "Desk", "台", ProductType.Upgrade, 3, 13, -1, 622, 37320, 198670020),
        Item("クッション", "cushion", "垫子", ProductType.Interior, 3, 5, -1, 646, 38760, 275120480),
        Item("銅像", "Bronze statue", "铜像", ProductType.Interior, 3, 3, -1, 670, 40200, 285340600),
        Item("テレビ", "TV", "电视", ProductType.Interior, 3, 14, -1, 695, 48650, 295980600),
        Item("ライト2", "Light 2", "光2", ProductType.Interior, 3, 6, -1, 721, 50470, 307060480),
        Item("観葉植物2", "Foliage plant 2", "观叶植物2", ProductType.Interior, 3, 4, -1, 747, 52290, 371150430),
        Item("柱", "Pillar", "柱", ProductType.Interior, 3, 7, -1, 773, 54110, 384070800),
        Item("水槽", "Water tank", "水箱", ProductType.Interior, 3, 8, -1, 799, 55930, 680550300),
        Item("魚", "Fish", "鱼", ProductType.Interior, 3, 11, 8, 826, 57820, 703550800),
        Item("グランドピアノ", "Grand piano", "三角钢琴", ProductType.Interior, 3, 9, -1, 853, 59710, 726550300),
        Item("プール", "Pool", "游泳池", ProductType.Interior, 3, 10, -1, 881, 61670, 1688400300),
        Boost("景気上昇", "Economic boom", "涨价", "再生単価がずっと1.5倍", "Unit price is always x 1.5", "单价总是×1.5", 0, 150),
        Boost("パソコン性能アップ", "Equipment performance", "设备性能", "完成までの時間がずっと1/2", "Compose speed is always x2", "撰写速度始终X2", 1, 130),
        Boost("Cliporaブーム到来", "Clipora trend", "游戏趋势", "再生回数がずっと1.5倍", "Sales is always x1.5", "市场永远是X1.5", 2, 190),
        Boost("オートフィンガー", "Auto finger", "自动手指", "画面を触れている間、ずっと自動でタップ", "Hold down the screen will tap automatically", "按住屏幕会自动挖掘", 3, 80),
    ];

    /// <summary>
    /// The type decides how a bought row is shown: Interior places the item, Upgrade swaps in its
    /// better version. HasUnboughtInterior and HasAffordableInterior look at Interior rows only, so
    /// chairs and desks sold as upgrades do not count there. InteriorBonus adds up salesNum, so the
    /// first mirror and guitar together give 30 + 90 = 120. The price is a float and large amounts
    /// are rounded: the pool's 1688400300 is held as 1688400256.
    /// </summary>
    private static ProductInfo Item(string ja, string en, string zh, ProductType type, int room, int slot, int condition, int composePow, int salesNum, float price) =>
        new(ja, en, zh, "", "", "", type, room, slot, condition, composePow, salesNum, price);

    // A move has no Chinese name.
    private static ProductInfo Move(string ja, string en, int room, float price) =>
        new(ja, en, "", "", "", "", ProductType.Room, room, -1, -1, 0, 0, price);

    /// <summary>
    /// The boost number goes into InteriorIndex, which Furnishing.Restore uses to set the boost's
    /// flag, so the numbers 0 to 3 must stay tied to their effects. InteriorBonus does not leave
    /// boosts out by type; they add nothing because salesNum is 0 here. Standing last, they are
    /// reached by FirstUnbought only when the other rows are bought, and only if boosts are
    /// included.
    /// </summary>
    private static ProductInfo Boost(string ja, string en, string zh, string desJa, string desEn, string desZh, int boost, float price) =>
        new(ja, en, zh, desJa, desEn, desZh, ProductType.Diamond, -1, boost, -1, 0, 0, price);
}
