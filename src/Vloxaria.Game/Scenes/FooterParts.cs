using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Scenes;

/// <summary>What the footer builder made: the bar, its four buttons, the record button's caption and its badge.</summary>
public sealed record FooterParts(Node Footer, Button RecordBtn, Label RecordText, Node CompBadge, Button SongDataBtn, Button RoomBtn, Button ShopBtn);
