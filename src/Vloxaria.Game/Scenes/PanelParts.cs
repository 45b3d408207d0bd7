using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Scenes;

/// <summary>What the shared panels' builder made that other builders fill: the settings panel's window.</summary>
public sealed record PanelParts(Node SettingWindow);
