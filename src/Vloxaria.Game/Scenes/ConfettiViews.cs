using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Device;
using static Vloxaria.Game.Scenes.UiBuilder;

namespace Vloxaria.Game.Scenes;

/// <summary>Builds the confetti layer over every panel: the paper piece template, the ribbons and the controller.</summary>
public static class ConfettiViews
{
    public const int SortingOrder = 40;

    /// <summary>Ribbons per bottom corner.</summary>
    public const int RibbonsPerCorner = 7;

    public static readonly Vector2 KamiSize = new(36, 22);

    public static readonly Vector2 RibbonSize = new(20, 170);

    private static readonly Rgba[] RibbonColours =
    [
        new(255, 96, 150), new(255, 196, 40), new(80, 186, 255), new(96, 214, 140), new(168, 120, 255), new(255, 140, 64), new(255, 84, 84),
    ];

    public static ConfettiManager Build(Scene scene, SeManager se)
    {
        var layer = scene.CreateNode("ConfettiCanvas");
        layer.AddComponent<Canvas>().SortingOrder = SortingOrder;

        var kami = Rect(layer, "Kami", TopLeft, KamiSize);
        kami.Rect!.Pivot = Centre;
        AddImage(kami, ArtIds.Confetti.KamiPiece, Rgba.White, raycast: false);
        kami.AddComponent<Kami>();
        kami.SetActive(false);

        // The ribbons start from the corners of the safe area, so no rounded corner of a screen hides them.
        var safe = Stretch(layer, "SafeArea");
        safe.AddComponent<SafeArea>();
        var ribbons = Stretch(safe, "RibbonsWrap");
        for (int side = 0; side < 2; side++)
        {
            float sign = side == 0 ? 1 : -1;
            for (int i = 0; i < RibbonsPerCorner; i++)
            {
                // A fan from steep to wide, at mixed reaches, mirrored in the other corner.
                float angle = (18f + (i * 9f)) * MathF.PI / 180f;
                float reach = 360f + ((i % 3) * 110f);
                var ribbon = Rect(ribbons, "Ribbon", side == 0 ? BottomLeft : BottomRight, RibbonSize);
                ribbon.Rect!.Pivot = Centre;
                ribbon.LocalPosition = new Vector3(sign * MathF.Sin(angle) * reach, -MathF.Cos(angle) * reach, 0);
                ribbon.LocalRotation = -sign * angle * 180f / MathF.PI;
                AddImage(ribbon, ArtIds.Confetti.Ribbon, RibbonColours[((side * 3) + i) % RibbonColours.Length], raycast: false);
            }
        }

        ribbons.SetActive(false);

        var manager = scene.CreateNode("ConfettiManager").AddComponent<ConfettiManager>();
        manager.Se = se;
        manager.Kami = kami;
        manager.canvas = layer;
        manager.RibbonsWrap = ribbons;
        return manager;
    }
}
