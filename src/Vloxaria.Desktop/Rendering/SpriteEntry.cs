using Vloxaria.Engine.Scenes;

namespace Vloxaria.Desktop.Rendering;

/// <summary>A room sprite to draw this frame, with its sorting order and its place in tree order.</summary>
public readonly record struct SpriteEntry(SpriteRenderer Sprite, int Order, int TreeIndex);
