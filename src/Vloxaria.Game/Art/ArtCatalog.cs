using Vloxaria.Engine.Shapes;

namespace Vloxaria.Game.Art;

/// <summary>Every picture of the game, built once from the rows of <see cref="ArtIds"/>.</summary>
public static class ArtCatalog
{
    /// <summary>Every row: the top-level pictures, then the apartments and their items, composing, sales, confetti, the shop, the coffee and the gift.</summary>
    public static readonly IReadOnlyList<ArtRow> Rows = [.. ArtIds.Rows, .. ArtIds.Apartments.Rows, .. ArtIds.RoomItems.Rows, .. ArtIds.Composing.Rows, .. ArtIds.Sales.Rows, .. ArtIds.Confetti.Rows, .. ArtIds.Shop.Rows, .. ArtIds.Coffee.Rows, .. ArtIds.Gift.Rows, .. ArtIds.HouseAds.Rows];

    // Built on first use, so a reader of the rows alone (the desktop draws them on a worker) builds nothing.
    private static readonly Lazy<IReadOnlyList<Picture>> all = new(() => [.. Rows.Select(row => row.Build())]);

    private static readonly Lazy<Dictionary<string, Picture>> byId = new(() => All.ToDictionary(p => p.Id, StringComparer.Ordinal));

    public static IReadOnlyList<Picture> All => all.Value;

    public static Picture? Find(string id) => byId.Value.GetValueOrDefault(id);
}
