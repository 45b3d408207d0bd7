using Vloxaria.Engine.Platform;

namespace Vloxaria.Game.Localisation;

/// <summary>Texts of the desktop edition that the phone table never needed.</summary>
public static class DesktopTexts
{
    public static readonly MultiLang SaveFileMoved = new(
        "SaveFileMoved",
        "セーブデータを読み込めなかったため、新しく始めます。\n元のファイルはこちらに移しました:\n{0}",
        "Your save could not be read, so a new game begins.\nThe old file was moved to:\n{0}",
        "无法读取存档，将开始新游戏。\n旧文件已移至：\n{0}");

    public static readonly MultiLang SaveCannotBeWritten = new(
        "SaveCannotBeWritten",
        "保存先に書き込めないため、今回のプレイは保存されません。\n保存先:\n{0}",
        "Progress cannot be saved: the save cannot be written,\nso this session will not be kept.\nSave file:\n{0}",
        "无法写入存档，本次游戏进度不会被保存。\n存档位置：\n{0}");

    public static readonly MultiLang SaveCannotBeRead = new(
        "SaveCannotBeRead",
        "セーブデータを読み込めないため、新しく始めます。\nこのプレイも保存されません。\n保存先:\n{0}",
        "Your save cannot be read, so a new game begins,\nand it will not be kept either.\nSave file:\n{0}",
        "无法读取存档，将开始新游戏，\n本次进度也不会被保存。\n存档位置：\n{0}");

    public static readonly MultiLang SaveFailed = new(
        "SaveFailed",
        "進行状況を保存できませんでした（ディスクの空きが\nないのかもしれません）。次の保存時にもう一度試します。\n保存先:\n{0}",
        "Your progress could not be saved (is the disk full?).\nIt is kept and saved again at the next chance.\nSave file:\n{0}",
        "无法保存进度（磁盘可能已满）。\n进度会保留，并在下次保存时重试。\n存档位置：\n{0}");

    /// <summary>The notice text of each kind of save trouble.</summary>
    public static MultiLang ForSaveNotice(SaveNoticeKind kind) => kind switch
    {
        SaveNoticeKind.MovedAside => SaveFileMoved,
        SaveNoticeKind.CannotSave => SaveCannotBeWritten,
        SaveNoticeKind.CannotRead => SaveCannotBeRead,
        _ => SaveFailed,
    };

    /// <summary>Every row, for the text registry.</summary>
    public static readonly MultiLang[] Rows = [SaveFileMoved, SaveCannotBeWritten, SaveCannotBeRead, SaveFailed];
}
