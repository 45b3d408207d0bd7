using Vloxaria.Game.Composing;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tutorial;

namespace Vloxaria.Game.Localisation;

/// <summary>
/// Every table of texts a player can see, each registered once here, so that the font's character set is read
/// from the tables themselves. A new table of texts is one more row.
/// </summary>
public static class TextRegistry
{
    public static readonly IReadOnlyList<TextTable> Tables =
    [
        TextTable.Of("string table", LangTable.Rows),
        TextTable.Of("desktop texts", DesktopTexts.Rows),
        TextTable.Of("settings texts", SettingsTexts.Rows),
        TextTable.Of("share texts", ShareTexts.Rows),
        TextTable.Of("house ad texts", HouseAdTexts.Rows),
        TextTable.Of("card names", CreateManager.INSPI_NAME, CreateManager.INSPI_NAME_EN, CreateManager.INSPI_NAME_ZH),
        TextTable.Of(
            "topics and tastes",
            RecordPnlCtrl.TOPIC_STR,
            RecordPnlCtrl.TASTE_STR,
            RecordPnlCtrl.TOPIC_TITLE_STR,
            RecordPnlCtrl.TASTE_TITLE_STR,
            RecordPnlCtrl.TOPIC_STR_EN,
            RecordPnlCtrl.TASTE_STR_EN,
            RecordPnlCtrl.TOPIC_TITLE_STR_EN,
            RecordPnlCtrl.TASTE_TITLE_STR_EN),
        TextTable.Of("products", ProductCatalogue.Rows.SelectMany(row => row.name), ProductCatalogue.Rows.SelectMany(row => row.description)),
        TextTable.Of("number units", NumberDisplay._suffixes_ja, NumberDisplay._suffixes),
        TextTable.Of(
            "speech bubble comments",
            FukidashiComments.NormalComment,
            FukidashiComments.NormalCommentEn,
            FukidashiComments.NormalCommentZh,
            FukidashiComments.CreateingComment,
            FukidashiComments.CreateingCommentEn,
            FukidashiComments.CreateingCommentZh),
        TextTable.Of("tutorial's first lines", TextController.FirstSentences),
    ];

    /// <summary>Every text of every table.</summary>
    public static IEnumerable<string> AllTexts() => Tables.SelectMany(table => table.Texts);
}
