using System.Numerics;

namespace Vloxaria.Game.Composing;

/// <summary>
/// The title reveal of the completion panel: its stop button stops one reel, then decides the title, and a second
/// later the OK button unfolds; OK folds it again and fills the completion panel.
/// </summary>
internal sealed class TitleReveal
{
    private readonly CreateManager create;

    public TitleReveal(CreateManager create) => this.create = create;

    public void PushStop()
    {
        create.Se?.PlayStopSe();
        var decided = create.SongTitleDecisinonFlag;
        if (!decided[0])
        {
            decided[0] = true;
            return;
        }

        if (decided[1])
        {
            return;
        }

        decided[1] = true;
        create.StopBtn?.SetActive(false);
        if (create.CreateTitleText != null)
        {
            create.CreateTitleText.Text = create.Data.GetMultiLang("SongName");
        }

        if (create.Se != null)
        {
            create.Se.RouletteSeFlag = false;
        }

        create.Invoke(1, create.ShowCreateTitleOKBtn);
    }

    // The OK button folds to no width while hidden, and the share picture goes with it.
    public void SetOKShown(bool shown)
    {
        if (create.CreateTitleShareBtn != null)
        {
            create.CreateTitleShareBtn.enabled = shown;
        }

        if (create.CreateTitleOKBtn != null)
        {
            create.CreateTitleOKBtn.LocalScale = shown ? Vector3.One : new Vector3(0, 1, 1);
        }
    }
}
