using System.Diagnostics.CodeAnalysis;

// Controls and the other controllers call these through the controller that owns them, as they call its other
// operations; each stays where a reader of that controller looks for it, though its body reads nothing of it today.
[assembly: SuppressMessage("Performance", "CA1822", Scope = "member", Target = "~M:Vloxaria.Game.Ads.InsteManager.ShowInste", Justification = "An operation of the interstitial controller.")]
[assembly: SuppressMessage("Performance", "CA1822", Scope = "member", Target = "~M:Vloxaria.Game.Ads.InsteManager.RequestInterstitial", Justification = "An operation of the interstitial controller.")]
[assembly: SuppressMessage("Performance", "CA1822", Scope = "member", Target = "~M:Vloxaria.Game.Ads.InsteManager.SceneMove", Justification = "An operation of the interstitial controller.")]
[assembly: SuppressMessage("Performance", "CA1822", Scope = "member", Target = "~M:Vloxaria.Game.Coffee.CoffeeManager.ShowDemoInsteAd", Justification = "The demonstration ad panel's open, beside its close.")]
[assembly: SuppressMessage("Performance", "CA1822", Scope = "member", Target = "~M:Vloxaria.Game.Device.SeManager.PlayMainBGM", Justification = "An operation of the sound controller.")]
[assembly: SuppressMessage("Performance", "CA1822", Scope = "member", Target = "~M:Vloxaria.Game.Device.SeManager.PlayCreateBGM", Justification = "An operation of the sound controller.")]
[assembly: SuppressMessage("Performance", "CA1822", Scope = "member", Target = "~M:Vloxaria.Game.Sales.SalesManager.getSalesDuration~System.Single", Justification = "An operation of the sales controller.")]
[assembly: SuppressMessage("Performance", "CA1822", Scope = "member", Target = "~M:Vloxaria.Game.Shop.ShopManager.HideKakuninPanel", Justification = "The confirmation's close, beside its open.")]
[assembly: SuppressMessage("Performance", "CA1822", Scope = "member", Target = "~M:Vloxaria.Game.State.GameDataManager.LevelToSuffix(System.Int32,System.Boolean)~System.String", Justification = "One of the wallet's number texts, beside the others.")]
