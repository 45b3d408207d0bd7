using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Ads;

/// <summary>A gift box in the room; tapping it opens the offer of diamonds for a video.</summary>
public sealed class GiftBoxCtrl : Component
{
    public Node? fukidashiObj;

    public VideoRewardManager? Reward;

    public void ShowGiftBox() => Node.SetActive(true);

    public void ShowFukidashi(bool isOn) => fukidashiObj?.SetActive(isOn);

    /// <summary>The box's tap handler.</summary>
    public void PushGiftBox() => Reward?.ShowVideoAdPanel();
}
