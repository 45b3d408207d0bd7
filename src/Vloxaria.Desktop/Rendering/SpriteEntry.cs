using Vloxaria.Engine.Scenes;

namespace Vloxaria.Desktop.Rendering;

/// <summary>A room sprite or world text to draw this frame, with its sorting order and its place in tree order.</summary>
public readonly record struct SpriteEntry(SpriteRenderer? Sprite, TextMesh? Text, int Order, int TreeIndex);
