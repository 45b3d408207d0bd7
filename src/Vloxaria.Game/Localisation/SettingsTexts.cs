namespace Vloxaria.Game.Localisation;

/// <summary>
/// Texts of the settings panel's desktop rows: the full-screen switch and the keys. They are looked up by key
/// as the string table's rows are, after them.
/// </summary>
public static class SettingsTexts
{
    public static readonly MultiLang[] Rows =
    [
        new("SettingsFullscreen", "フルスクリーン", "Full screen", "全屏"),
        new("SettingsKeys", "キー操作", "Keys", "按键"),
        new("KeyCapEsc", "Esc", "Esc", "Esc"),
        new("KeyEsc", "パネルを閉じる", "Close the panel", "关闭面板"),
        new("KeyCapF11", "F11", "F11", "F11"),
        new("KeyF11", "フルスクリーン切り替え\n（Alt+Enterでも）", "Full screen on or off\n(Alt+Enter too)", "切换全屏\n（也可 Alt+Enter）"),
        new("KeyCapF12", "F12", "F12", "F12"),
        new("KeyF12", "スクリーンショットを保存", "Save a screenshot", "保存截图"),
        new("KeyCapSpace", "スペース", "Space", "空格"),
        new("KeySpace", "撮影中にタップ\n（Enterでも）", "Tap while recording\n(Enter too)", "撮影时点击\n（也可 Enter）"),
    ];
}
