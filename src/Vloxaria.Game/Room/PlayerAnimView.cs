using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Room;

/// <summary>Shows the creator busy at the desk while the animator's "Create" is on, sitting still otherwise.</summary>
public sealed class PlayerAnimView : Component
{
    public Animator? PlayerAnim;

    public SpriteRenderer? Body;

    public string IdlePicture = Art.ArtIds.Player;

    public string[] ComposeFrames = [Art.ArtIds.PlayerCompose0, Art.ArtIds.PlayerCompose1];

    /// <summary>Seconds each composing frame is shown.</summary>
    public float FrameTime = 0.2f;

    private float frameDelta;
    private int frame;

    protected override void Update()
    {
        if (PlayerAnim == null || Body == null)
        {
            return;
        }

        if (!PlayerAnim.GetBool("Create"))
        {
            Body.PictureId = IdlePicture;
            frameDelta = 0;
            return;
        }

        frameDelta += Time.deltaTime;
        if (frameDelta >= FrameTime)
        {
            frameDelta = 0;
            frame = (frame + 1) % ComposeFrames.Length;
        }

        Body.PictureId = ComposeFrames[frame];
    }
}
