using System.Numerics;

namespace Vloxaria.Engine.Input;

/// <summary>One finger of a frame: where it is and how far it moved since the last frame, in canvas pixels.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position, Vector2 Delta);
