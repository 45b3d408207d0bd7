using System.Numerics;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>The root of an interface layer: a 1080 × 1920 reference canvas drawn over the room, in sorting order.</summary>
public sealed class Canvas : Component
{
    /// <summary>The canvas's size in pixels; the window shows it scaled with letterboxing.</summary>
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    /// <summary>Higher orders draw on top and receive the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// While true the scene's components get an empty input: a full-window layer on this canvas takes every
    /// tap through its own controls, and nothing beneath reacts to the pointer, touches or keys.
    /// </summary>
    public bool HoldsInput { get; set; }
}
