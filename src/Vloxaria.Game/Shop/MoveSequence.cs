/*
 * Starts a change of apartment in one call and leaves the rest to tween callbacks. GotoNextRoom
 * runs the two view slides as one sequence, while the figures move on tweens of their own that do
 * not wait for it. Jumps and drops share one path: StandingPlace finds the target, a tween carries
 * the figure there and Arrive settles it. The state lives in the shop, where isMoving stays true
 * until the second slide has ended.
 */
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Tweening;

namespace Vloxaria.Game.Shop;

/// <summary>
/// Moving house: the old apartment slides out, the player and the cat jump to their places in the new one, the
/// new apartment slides in, and a banner tells of the completed move. The apartment lived in changes at once;
/// the views and the figures follow.
/// </summary>
internal sealed class MoveSequence
{
    private const string PlayerPlaceMissing = "少年posが設定されていません";
    private const string CatPlaceMissing = "猫posが設定されていません";

    private readonly ShopManager shop;

    public MoveSequence(ShopManager shop) => this.shop = shop;

    public void GotoNextRoom(int oldRoom, int newRoom)
    {
        var views = shop.RoomBGObj;
        // Both numbers must be apartments that have a view. This comes before any change, so a
        // refused move leaves isMoving and the views untouched.
        if (!IsRoom(oldRoom) || !IsRoom(newRoom) || oldRoom >= views.Count || newRoom >= views.Count)
        {
            return;
        }

        shop.isMoving = true;
        var showRoom = shop.ShowRoom;
        showRoom?.HideFukidashi();
        if (shop.PlayerBody != null)
        {
            showRoom?.MoveCameraTo(shop.PlayerBody);
        }

        var oldView = views[oldRoom];
        var newView = views[newRoom];

        // Waiting out of sight at its start, so its slide starts from there.
        newView.LocalPosition = new Vector3(ShopManager.HikkoshiSlide, 0, 0);
        shop.jumpPlayer(newRoom);
        shop.jumpCat(newRoom);
        shop.Scene.Tweens.Sequence(newView)
            .Append(Tweens.MoveLocalX(oldView, -ShopManager.HikkoshiSlide, shop.oldRoomDur).SetEase(shop.oldRoomEase))
            .AppendCallback(() =>
            {
                // Hidden first, then put back at zero, so the old view does not show at its place
                // again but is there when next activated.
                oldView.SetActive(false);
                oldView.LocalPosition = Vector3.Zero;
                // Placed before it is activated, so the new view first shows at the side and not
                // at its resting place.
                newView.LocalPosition = new Vector3(ShopManager.HikkoshiSlide, 0, 0);
                newView.SetActive(true);
            })
            .Append(Tweens.MoveLocalX(newView, 0, shop.newRoomDur).SetEase(shop.newRoomEase))
            .AppendCallback(() =>
            {
                newView.LocalPosition = Vector3.Zero;
                shop.Confetti?.StartConfetti();
                shop.CompleteHikkoshi?.SetActive(true);
                shop.Invoke(4, shop.HideCompleteHikkoshi);
                // Cleared once the slide has ended, without waiting for the banner to be hidden.
                shop.isMoving = false;
            });

        for (int k = 0; k < ShopManager.BoostNum; k++)
        {
            shop.SetInteriorSpToRoom(newRoom, k, false);
        }

        // Runs in the same call that starts the tweens, before they complete; Arrive reads
        // CurrentRoom only when the figure lands.
        shop.StoreCurrentRoom(newRoom);
    }

    public void JumpPlayer(int newRoom)
    {
        // The drawing order changes as the jump starts, not on landing. DropPlayer leaves it
        // alone.
        shop.PlayerOrder?.Stand(newRoom);
        JumpTo(shop.PlayerBody, shop.PlayerPos, newRoom, PlayerPlaceMissing, withOutfit: true);
    }

    public void JumpCat(int newRoom)
    {
        shop.CatOrder?.Stand(newRoom);
        JumpTo(shop.CatObj, shop.CatPos, newRoom, CatPlaceMissing, withOutfit: false);
    }

    public void DropPlayer(int roomID) => DropTo(shop.PlayerBody, shop.PlayerPos, roomID, PlayerPlaceMissing, withOutfit: true);

    public void DropCat(int newRoom) => DropTo(shop.CatObj, shop.CatPos, newRoom, CatPlaceMissing, withOutfit: false);

    private static bool IsRoom(int roomIndex) => roomIndex is >= 0 and < ShopManager.RoomNum;

    /// <summary>
    /// The place is looked up before the figure is checked, so a missing place is logged even when
    /// there is no figure.
    /// </summary>
    private void JumpTo(Node? figure, List<Node> places, int room, string missing, bool withOutfit)
    {
        if (!StandingPlace(places, room, missing, out var target) || figure == null)
        {
            return;
        }

        Tweens.Jump(figure, target, shop.jumpPow, 1, shop.jumpDur).SetEase(shop.jumpEase).OnComplete(() => Arrive(figure, target, withOutfit));
    }

    private void DropTo(Node? figure, List<Node> places, int room, string missing, bool withOutfit)
    {
        if (!StandingPlace(places, room, missing, out var target) || figure == null)
        {
            return;
        }

        Tweens.Move(figure, target, 0.6f).SetEase(Ease.Linear).OnComplete(() => Arrive(figure, target, withOutfit));
    }

    private bool StandingPlace(List<Node> places, int room, string missing, out Vector3 target)
    {
        target = default;
        if (room < 0 || room >= places.Count)
        {
            shop.Services.Log.LogError(missing);
            return false;
        }

        target = places[room].Position;
        return true;
    }

    /// <summary>
    /// Sets the exact target, so the figure rests there whatever the last tween step left. Only the
    /// player changes outfit.
    /// </summary>
    private void Arrive(Node figure, Vector3 target, bool withOutfit)
    {
        figure.Position = target;
        if (withOutfit)
        {
            shop.playerOutfit?.SetOutfit(shop.CurrentRoom);
        }
    }
}
