namespace Vloxaria.Game.Localisation;

/// <summary>Texts of the desktop edition that the phone table never needed.</summary>
public static class DesktopTexts
{
    public static readonly MultiLang SaveFileMoved = new(
        "SaveFileMoved",
        "セーブデータを読み込めなかったため、新しく始めます。\n元のファイルはこちらに移しました:\n{0}",
        "Your save could not be read, so a new game begins.\nThe old file was moved to:\n{0}",
        "无法读取存档，将开始新游戏。\n旧文件已移至：\n{0}");

    /// <summary>Every row, for the text registry.</summary>
    public static readonly MultiLang[] Rows = [SaveFileMoved];
}
