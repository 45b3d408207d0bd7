using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Debug;
using static Vloxaria.Game.Scenes.UiBuilder;

namespace Vloxaria.Game.Scenes;

/// <summary>
/// Builds the developers' panel over every other layer: one button per command word, the speed button's
/// label and the place the play-through was written to. Without the debug setting only the controller exists.
/// </summary>
public static class DebugViews
{
    /// <summary>Above the house ads, so a developer can reach the panel whatever is shown.</summary>
    public const int DebugSortingOrder = 2000;

    public const int Columns = 2;

    public static readonly Vector2 ButtonSize = new(480, 96);

    public const float ButtonGap = 16;

    public static readonly Vector2 PanelSize = new(1020, 1000);

    private static readonly Rgba PanelBack = new(20, 20, 30, 200);

    public static DebugManager Build(Scene scene, DebugLinks links)
    {
        var node = scene.CreateNode("DebugManager");
        var debug = node.AddComponent<DebugManager>();
        debug.Data = links.Data;
        debug.Shop = links.Shop;
        debug.Create = links.Create;
        debug.Coffee = links.Coffee;
        debug.ShowRoom = links.ShowRoom;
        debug.Tutorial = links.Tutorial;
        if (!scene.Services.Settings.GetBool(DebugManager.DebugSetting, false))
        {
            return debug;
        }

        node.AddComponent<Canvas>().SortingOrder = DebugSortingOrder;
        var panel = Rect(node, "DebugPanel", Top, PanelSize, new Vector2(0, 240));
        AddImage(panel, null, PanelBack);
        var commands = DebugManager.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            string command = commands[i];
            var offset = new Vector2(
                ButtonGap + ((i % Columns) * (ButtonSize.X + ButtonGap)),
                ButtonGap + ((i / Columns) * (ButtonSize.Y + ButtonGap)));
            var button = Rect(panel, command, TopLeft, ButtonSize, offset);
            AddImage(button, ArtIds.ButtonSecondary);
            button.AddComponent<Button>().AddListener(() => debug.PushDebugBtn(command));
            var label = AddLabel(Stretch(button, "Text", 12, 4, 12, 8), command, 40, TextDark);
            if (command == "HiSpeed")
            {
                label.Text = DebugManager.HighspeedOff;
                debug.HighspeedText = label;
            }
        }

        int rows = (commands.Length + Columns - 1) / Columns;
        float courseTop = ButtonGap + (rows * (ButtonSize.Y + ButtonGap));
        var course = Stretch(panel, "CourseText", ButtonGap, courseTop, ButtonGap, ButtonGap);
        debug.CourseText = AddLabel(course, "", 30, TextLight, TextAnchor.UpperLeft);

        debug.DebugObjs = [panel];
        node.AddComponent<DebugPanelKey>().Panel = panel;

        // A player never meets it by chance: even with the setting on, F3 brings it up first.
        panel.SetActive(false);
        return debug;
    }
}
