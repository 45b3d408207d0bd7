/*
 * Holds the desktop edition's notices about save trouble, a second running copy and a crash, each
 * as one row with Japanese, English and Chinese text. ForSaveNotice turns a kind of save trouble
 * into its row, and Rows gathers the same objects for lookup by key. Static fields initialise in
 * textual order, so Rows has to stay below the rows it lists, or it would capture nulls.
 */
using Vloxaria.Engine.Platform;

namespace Vloxaria.Game.Localisation;

/// <summary>Texts of the desktop edition that the phone table never needed.</summary>
public static class DesktopTexts
{
    /// <summary>
    /// Picked for MovedAside. {0} takes the path the unreadable file was moved to, not the usual
    /// save path, and must survive in all three languages.
    /// </summary>
    public static readonly MultiLang SaveFileMoved = new(
        "SaveFileMoved",
        "セーブデータを読み込めなかったため、新しく始めます。\n元のファイルはこちらに移しました:\n{0}",
        "Your save could not be read, so a new game begins.\nThe old file was moved to:\n{0}",
        "无法读取存档，将开始新游戏。\n旧文件已移至：\n{0}");

    public static readonly MultiLang SaveCannotBeWritten = new(
        "SaveCannotBeWritten",
        "保存先に書き込めないため、\n今回のプレイは保存されません。\n保存先:\n{0}",
        "Progress cannot be saved here: the save file cannot be written.\nSave file:\n{0}",
        "无法写入存档，\n本次游戏进度不会被保存。\n存档位置：\n{0}");

    /// <summary>
    /// Picked for CannotRead. Unlike SaveFileMoved, it tells the player that the new game will not
    /// be saved either.
    /// </summary>
    public static readonly MultiLang SaveCannotBeRead = new(
        "SaveCannotBeRead",
        "セーブデータを読み込めないため、\n新しく始めます。このプレイも保存されません。\n保存先:\n{0}",
        "Your save cannot be read, so a new game begins. It cannot be saved either.\nSave file:\n{0}",
        "无法读取存档，将开始新游戏。\n本次进度也不会被保存。\n存档位置：\n{0}");

    /// <summary>
    /// The fallback of ForSaveNotice: a kind without its own arm there shows this text, including
    /// its promise to retry.
    /// </summary>
    public static readonly MultiLang SaveFailed = new(
        "SaveFailed",
        "進行状況を保存できませんでした。\nディスクの空きがないのかもしれません。\n次の保存の時にもう一度試します。\n保存先:\n{0}",
        "Your progress could not be saved (is the disk full?). It is kept, and saving is tried again at the next chance.\nSave file:\n{0}",
        "无法保存进度（磁盘可能已满）。\n进度会保留，并在下次保存时重试。\n存档位置：\n{0}");

    /// <summary>
    /// Has no {0}, unlike the other rows here, and ForSaveNotice never returns it.
    /// </summary>
    public static readonly MultiLang AlreadyRunning = new(
        "AlreadyRunning",
        "Vloxariaはすでに起動しています。\n開いているウィンドウで遊んでください。\nこちらは保存せずに閉じます。",
        "Vloxaria is already running.\nPlease play in the window that is open;\nthis one closes without saving.",
        "Vloxaria 已在运行。\n请在已打开的窗口中游戏，\n此窗口将不保存直接关闭。");

    public static readonly MultiLang Crashed = new(
        "Crashed",
        "エラーのためVloxariaを終了しました。\n詳しくはログをご覧ください:\n{0}",
        "Vloxaria stopped because of an error.\nThe details are in the log:\n{0}",
        "Vloxaria 因出错而停止。\n详情请见日志：\n{0}");

    /// <summary>The notice text of each kind of save trouble.</summary>
    public static MultiLang ForSaveNotice(SaveNoticeKind kind) => kind switch
    {
        SaveNoticeKind.MovedAside => SaveFileMoved,
        SaveNoticeKind.CannotSave => SaveCannotBeWritten,
        SaveNoticeKind.CannotRead => SaveCannotBeRead,
        _ => SaveFailed,
    };

    /// <summary>Every row, for the text registry.</summary>
    public static readonly MultiLang[] Rows = [SaveFileMoved, SaveCannotBeWritten, SaveCannotBeRead, SaveFailed, AlreadyRunning, Crashed];
}
