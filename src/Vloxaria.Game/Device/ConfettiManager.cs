using System.Collections;
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Tweening;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Device;

/// <summary>
/// The celebration of the big moments: a fanfare, the ribbons bursting from the bottom corners and fifty paper
/// pieces raining from the top of the screen. A second start runs alongside the first. The pieces are made when the
/// manager wakes and put away once they have fallen, so a burst in play makes nothing new.
/// </summary>
public sealed class ConfettiManager : Component
{
    [ThreadStatic]
    private static ConfettiManager? current;

    /// <summary>The live ConfettiManager, claimed when it wakes and let go when it is destroyed.</summary>
    public static ConfettiManager? instance => current;

    /// <summary>Template of one paper piece: a coloured picture with the <see cref="Device.Kami"/> behaviour.</summary>
    public Node? Kami;

    /// <summary>The parent under which the pieces are created.</summary>
    public Node? canvas;

    /// <summary>The ribbons; each child rests where its burst ends, measured from its own anchor.</summary>
    public Node? RibbonsWrap;

    public int KamiNum = 50;

    /// <summary>Seconds between two pieces.</summary>
    public float KamiInterval = 0.02f;

    /// <summary>Pieces start at this world height, at a whole x from -<see cref="KamiSpread"/> to <see cref="KamiSpread"/>.</summary>
    public float KamiTop = 5;

    public int KamiSpread = 4;

    public float RibbonBurstTime = 0.55f;

    public float RibbonHoldTime = 0.5f;

    public float RibbonFadeTime = 0.7f;

    public SeManager? Se;

    private readonly Stack<Kami> spare = new();
    private WaitForSeconds? betweenPieces;
    private (Vector3 Position, float Rotation)[] ribbonRests = [];

    protected override void Awake()
    {
        if (!ClaimInstance(ref current))
        {
            return;
        }

        betweenPieces = new WaitForSeconds(KamiInterval);
        if (RibbonsWrap != null)
        {
            ribbonRests = new (Vector3, float)[RibbonsWrap.Children.Count];
            for (int i = 0; i < ribbonRests.Length; i++)
            {
                var ribbon = RibbonsWrap.Children[i];
                ribbonRests[i] = (ribbon.LocalPosition, ribbon.LocalRotation);
            }
        }

        for (int i = 0; i < KamiNum; i++)
        {
            if (MakePiece() is { } kami)
            {
                spare.Push(kami);
            }
        }
    }

    protected override void OnDestroy() => ReleaseInstance(ref current);

    /// <summary>Starts the effect under the routine's name, by which it can be stopped.</summary>
    public Routine StartConfetti() => StartCoroutine(Confetti(), nameof(Confetti));

    /// <summary>The effect as a timed routine; start it by name (<see cref="StartConfetti"/>).</summary>
    public IEnumerator Confetti()
    {
        RestartRibbons();
        Se?.PlayFanfare();
        var random = Services.Random;
        for (int i = 0; i < KamiNum; i++)
        {
            var kami = spare.Count > 0 ? spare.Pop() : MakePiece();
            if (kami != null)
            {
                kami.Relaunch(Kami!);
                kami.Node.SetActive(true);
                kami.WorldPosition = new Vector3(random.Range(-KamiSpread, KamiSpread + 1), KamiTop, 0);
            }

            yield return betweenPieces;
        }
    }

    /// <summary>Takes back a piece that has fallen below the screen, put away for the next burst.</summary>
    internal void PutAway(Kami kami)
    {
        kami.Node.SetActive(false);
        spare.Push(kami);
    }

    // A new piece from the template, put away until a burst takes it.
    private Kami? MakePiece()
    {
        if (Kami == null || canvas == null)
        {
            return null;
        }

        var piece = Instantiate(Kami, canvas);
        piece.SetActive(false);
        var kami = piece.GetComponent<Kami>();
        if (kami != null)
        {
            kami.Rain = this;
        }

        return kami;
    }

    // Showing the ribbons plays their burst from the beginning, even over one still running.
    private void RestartRibbons()
    {
        if (RibbonsWrap == null)
        {
            return;
        }

        RibbonsWrap.SetActive(true);
        var children = RibbonsWrap.Children;
        for (int i = 0; i < children.Count && i < ribbonRests.Length; i++)
        {
            var ribbon = children[i];
            var (rest, turn) = ribbonRests[i];
            Scene.Tweens.KillTweensOf(ribbon);
            ribbon.LocalPosition = Vector3.Zero;
            ribbon.LocalScale = new Vector3(0.3f, 0.3f, 1);
            ribbon.LocalRotation = turn * 0.3f;
            var sequence = Scene.Tweens.Sequence(ribbon)
                .Append(Tweens.MoveLocal(ribbon, rest, RibbonBurstTime).SetEase(Ease.OutCubic))
                .Join(Tweens.Scale(ribbon, new Vector3(1, 1, 1), RibbonBurstTime))
                .Join(Tweens.Rotate(ribbon, turn, RibbonBurstTime))
                .AppendInterval(RibbonHoldTime);
            if (ribbon.GetComponent<Image>() is { } image)
            {
                image.Colour = image.Colour with { A = 255 };
                sequence.Append(Tweens.Fade(image, 0, RibbonFadeTime))
                    .Join(Tweens.MoveLocal(ribbon, rest + new Vector3(0, 90, 0), RibbonFadeTime).SetEase(Ease.InQuad));
            }
        }
    }
}
