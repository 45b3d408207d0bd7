/*
 * Plays the title reveal by calling CreateManager's button methods directly, without composing a
 * video first. The first press sets one stop flag, the second decides the title and, a second
 * later, brings in the OK button, whose confirmation shows the grade.
 */
using System.Numerics;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Composing;

namespace Vloxaria.Game.Tests.Composing;

public sealed class TitleRevealTests
{
    [Fact]
    public void Second_stop_decides_the_title_and_shows_the_ok_a_second_later()
    {
        var host = TestGame.Start();
        var create = CreateManager.instance!;
        var ok = host.Find("CreateTitleOKBtn")!;
        var share = host.FindComponent<Image>("CreateTitleShareBtn")!;
        // The picks are written straight into the slots; this pair is what gives "Great" at the
        // end.
        create.SelectInspiID[0] = 3;
        create.SelectInspiID[1] = 1;

        create.PushSongTitleDeceisionBtn();
        Assert.True(create.SongTitleDecisinonFlag[0]);
        Assert.False(create.SongTitleDecisinonFlag[1]);
        Assert.True(create.StopBtn!.ActiveSelf);

        create.PushSongTitleDeceisionBtn();
        Assert.False(create.StopBtn.ActiveSelf);
        Assert.Equal("Video name is decided", host.FindComponent<Label>("CreateTitleText")!.Text);
        // 0.9 and then 0.2 seconds bracket the one-second delay: the button is still flat at 0.9
        // and full size by 1.1.
        host.Advance(0.9f);
        Assert.Equal(0, ok.LocalScale.X);
        host.Advance(0.2f);
        Assert.Equal(Vector3.One, ok.LocalScale);
        Assert.True(share.enabled);

        create.TapCreateTitleOK();
        // OK is hidden by a width of 0 while the object itself stays, so the scale is checked and
        // not ActiveSelf.
        Assert.Equal(new Vector3(0, 1, 1), ok.LocalScale);
        Assert.False(share.enabled);
        Assert.Equal("Great", create.AishoText!.Text);
    }
}
