namespace Vloxaria.Game.Localisation;

/// <summary>
/// What the desktop tells the player after a share, where the message and the picture went, and its share button.
/// The toast never wraps a line, so each line is short and the path ends the text on a line of its own.
/// </summary>
public static class ShareTexts
{
    public static readonly MultiLang CopiedAndSaved = new(
        "ShareCopiedAndSaved",
        "メッセージをクリップボードにコピーし、\n画像を保存しました:\n{0}",
        "Copied the message to the clipboard\nand saved the picture to:\n{0}",
        "已将消息复制到剪贴板，\n并将图片保存到：\n{0}");

    public static readonly MultiLang Copied = new(
        "ShareCopied",
        "メッセージをクリップボードにコピーしました",
        "Copied the message to the clipboard",
        "已将消息复制到剪贴板");

    /// <summary>
    /// The single {0} has to name a place that covers both picture and message.
    /// </summary>
    public static readonly MultiLang SavedBoth = new(
        "ShareSavedBoth",
        "画像とメッセージを保存しました:\n{0}",
        "Saved the picture and the message to:\n{0}",
        "已将图片和消息保存到：\n{0}");

    public static readonly MultiLang SavedMessage = new(
        "ShareSavedMessage",
        "メッセージを保存しました:\n{0}",
        "Saved the message to:\n{0}",
        "已将消息保存到：\n{0}");

    public static readonly MultiLang SavedPicture = new(
        "ShareSavedPicture",
        "画像を保存しました:\n{0}",
        "Saved the picture to:\n{0}",
        "已将图片保存到：\n{0}");

    public static readonly MultiLang Failed = new(
        "ShareFailed",
        "シェアできませんでした",
        "Could not share this time",
        "这次无法分享");

    /// <summary>
    /// A new row goes above Rows and into its list: static fields initialise in textual order, so
    /// one declared below would still be null there.
    /// </summary>
    public static readonly MultiLang ShareTheGame = new(
        "ShareTheGame",
        "ゲームをシェア",
        "Share the game",
        "分享游戏");

    /// <summary>Every row, for the text registry.</summary>
    public static readonly MultiLang[] Rows = [CopiedAndSaved, Copied, SavedBoth, SavedMessage, SavedPicture, Failed, ShareTheGame];
}
