using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Scenes;

/// <summary>What the room builder made: the camera that sees the room and the figures standing in it.</summary>
public sealed record RoomParts(Camera Camera, Node Player, Node Cat);
