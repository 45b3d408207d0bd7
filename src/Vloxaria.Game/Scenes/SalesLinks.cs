using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Sales;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Scenes;

/// <summary>The controllers a sales row talks to, handed to every row the scene builds.</summary>
public sealed record SalesLinks(GameDataManager Data, CreateManager Create, ShopManager Shop, SocialManager Social, LangManager Lang)
{
    public void HandTo(SalesManager sales)
    {
        sales.GameData = Data;
        sales.Composing = Create;
        sales.Shop = Shop;
        sales.Social = Social;
        sales.Lang = Lang;
    }
}
