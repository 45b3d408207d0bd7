using Vloxaria.Engine.Scenes;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Scenes;

/// <summary>Hands the wallet's controller to the price and cost labels that the other builders made, templates included.</summary>
public static class StateViews
{
    public static void HandOver(Scene scene, GameDataManager data)
    {
        var tankas = new List<TankaTextCtrl>();
        var costs = new List<DiaCostTextCtrl>();
        foreach (var root in scene.Roots)
        {
            root.GetComponentsInChildren(tankas);
            root.GetComponentsInChildren(costs);
        }

        foreach (var tanka in tankas)
        {
            tanka.GameData = data;
        }

        foreach (var cost in costs)
        {
            cost.GameData = data;
        }
    }
}
