using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Scenes;

/// <summary>The controllers the tutorial leads the player through.</summary>
public sealed record TutorialLinks(GameDataManager Data, CreateManager Create, ShopManager Shop, ShowRoomManager ShowRoom, SeManager Se);
