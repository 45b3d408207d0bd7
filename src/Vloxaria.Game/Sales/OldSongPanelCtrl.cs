using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Tweening;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Sales;

/// <summary>
/// Plays the released-video list panel in and out: it rises and fades in whenever it is shown, and sinks
/// and fades out when its animator gets the trigger "Hide", well inside the half second before it is hidden.
/// </summary>
public sealed class OldSongPanelCtrl : Component
{
    public Animator? anim;

    public CanvasGroup? group;

    /// <summary>The part that slides.</summary>
    public Node? window;

    public float showTime = 0.3f;

    public float hideTime = 0.35f;

    /// <summary>How far below its place the window starts and ends, in pixels.</summary>
    public float slide = 90;

    private Vector3 restPosition;
    private int lastUpdateFrame = -2;

    protected override void Awake()
    {
        if (window != null)
        {
            restPosition = window.LocalPosition;
        }
    }

    protected override void Update()
    {
        // A frame without an update means the panel was hidden in between: it has just been shown.
        int frame = Time.frameCount;
        if (frame != lastUpdateFrame + 1)
        {
            Play(1, restPosition, showTime, Ease.OutCubic, below: true);
        }

        lastUpdateFrame = frame;
        if (anim != null && anim.ConsumeTrigger("Hide"))
        {
            Play(0, restPosition + new Vector3(0, slide, 0), hideTime, Ease.InCubic, below: false);
        }
    }

    private void Play(float alpha, Vector3 to, float seconds, Ease ease, bool below)
    {
        if (group != null)
        {
            Scene.Tweens.KillTweensOf(group.Node);
            if (below)
            {
                group.Alpha = 0;
            }

            Tweens.Fade(group, alpha, seconds).SetEase(ease);
        }

        if (window != null)
        {
            Scene.Tweens.KillTweensOf(window);
            if (below)
            {
                window.LocalPosition = restPosition + new Vector3(0, slide, 0);
            }

            Tweens.MoveLocal(window, to, seconds).SetEase(ease);
        }
    }
}
