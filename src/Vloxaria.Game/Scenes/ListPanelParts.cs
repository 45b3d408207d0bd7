using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Scenes;

/// <summary>What a full-window list panel is made of: the dim over the room with its animator and group, and the window on it.</summary>
public sealed record ListPanelParts(Node Panel, Animator Anim, CanvasGroup Group, Node Window);
