using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>Opacity and interactivity for a node and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of everything below the node.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>False makes everything below the node ignore taps.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets taps pass through everything below the node.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
