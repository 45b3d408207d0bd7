/*
 * Checks the creator's hands: which pair is visible, and how the composing pair moves for each
 * outfit. CreateManager.SetPlayerCreateAnim switches composing on or off, PlayerAnimView shows the
 * result after the next step, and two Animator flags choose the motion. The motion test samples
 * each setting in a newly started game, so no pose carries over from one to the next.
 */
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Room;

namespace Vloxaria.Game.Tests.Room;

public sealed class PlayerAnimViewTests
{
    [Fact]
    public void Creator_raises_the_arms_while_composing_and_rests_them_after()
    {
        var host = TestGame.Start();
        var view = host.FindComponent<PlayerAnimView>("Player")!;
        Assert.True(view.LHandNormal!.Node.ActiveInHierarchy && view.RHandNormal!.Node.ActiveInHierarchy);
        Assert.False(view.LHandCreating!.Node.ActiveInHierarchy || view.RHandCreating!.Node.ActiveInHierarchy);

        CreateManager.instance!.SetPlayerCreateAnim(true);
        host.Step();
        // False over an "or" demands that both resting hands are hidden; a single hidden hand
        // would not be enough.
        Assert.False(view.LHandNormal.Node.ActiveInHierarchy || view.RHandNormal.Node.ActiveInHierarchy);
        Assert.True(view.LHandCreating.Node.ActiveInHierarchy && view.RHandCreating.Node.ActiveInHierarchy);

        CreateManager.instance.SetPlayerCreateAnim(false);
        host.Step();
        Assert.True(view.LHandNormal.Node.ActiveInHierarchy && view.RHandNormal.Node.ActiveInHierarchy);
        Assert.False(view.LHandCreating.Node.ActiveInHierarchy || view.RHandCreating.Node.ActiveInHierarchy);
    }

    // Typing lifts one hand at a time; the two later outfits move in their own ways, and never the same as another.
    [Fact]
    public void Each_outfits_flag_picks_its_own_composing_motion()
    {
        var typing = Motion(aloha: false, ravelle: false);
        var sway = Motion(aloha: true, ravelle: false);
        var conduct = Motion(aloha: false, ravelle: true);

        // Exactly one hand is above its rest height in each pose, and neither turns. The two
        // checks after it make sure that both hands get their turn.
        Assert.All(typing, pose => Assert.True(pose.LeftTurn == 0 && pose.RightTurn == 0 && (pose.LeftLift > 0) != (pose.RightLift > 0)));
        Assert.Contains(typing, pose => pose.LeftLift > 0);
        Assert.Contains(typing, pose => pose.RightLift > 0);
        Assert.All(sway, pose => Assert.Equal(pose.LeftTurn, pose.RightTurn));
        Assert.Contains(sway, pose => Math.Abs(pose.LeftTurn) > 5);
        // The sign of the product tells whether the hands turn the same way or against each other;
        // this motion must do both within the samples, unlike the sway, where the two turns are
        // always equal.
        Assert.Contains(conduct, pose => pose.LeftTurn * pose.RightTurn > 0);
        Assert.Contains(conduct, pose => pose.LeftTurn * pose.RightTurn < 0);
        Assert.NotEqual(sway, conduct);
    }

    private static List<(float LeftLift, float RightLift, float LeftTurn, float RightTurn)> Motion(bool aloha, bool ravelle)
    {
        var host = TestGame.Start();
        var view = host.FindComponent<PlayerAnimView>("Player")!;
        var anim = host.FindComponent<Animator>("Player")!;
        // The rest heights are read before composing starts, so that the lifts below are measured
        // from an unmoved hand.
        float leftRest = view.LHandCreating!.Node.LocalPosition.Y, rightRest = view.RHandCreating!.Node.LocalPosition.Y;
        anim.SetBool("CreateAloha", aloha);
        anim.SetBool("CreateRavelle", ravelle);
        CreateManager.instance!.SetPlayerCreateAnim(true);
        var poses = new List<(float, float, float, float)>();
        // Forty steps of 0.05 s cover two seconds of the motion.
        for (int i = 0; i < 40; i++)
        {
            host.Step(0.05f);
            var (left, right) = (view.LHandCreating.Node, view.RHandCreating.Node);
            // Rounding the lifts to four decimals keeps float noise from counting as a raised hand
            // in the "greater than zero" checks.
            poses.Add((MathF.Round(left.LocalPosition.Y - leftRest, 4), MathF.Round(right.LocalPosition.Y - rightRest, 4), left.LocalRotation, right.LocalRotation));
        }

        return poses;
    }
}
