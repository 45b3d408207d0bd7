using Vloxaria.Game.Coffee;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tutorial;

namespace Vloxaria.Game.Scenes;

/// <summary>The controllers the developers' commands drive.</summary>
public sealed record DebugLinks(GameDataManager Data, ShopManager Shop, CreateManager Create, CoffeeManager Coffee, ShowRoomManager ShowRoom, TutorialManager Tutorial);
