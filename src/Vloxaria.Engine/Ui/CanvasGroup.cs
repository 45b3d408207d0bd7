using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>Opacity and interactivity for a node and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
