/*
 * Checks the life of the "perfect" banner: shown with a count, restarted by the next one, and
 * removed by time or by a thrown comment. The first test earns its perfects by driving with
 * PerfectFinger, while the others call ShowRoutine directly and let time pass through the fixture.
 */
using PinDrift.Engine.UI;
using PinDrift.Game.Hud;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Hud;

public sealed class PerfectBannerTests
{
    [Fact]
    public void A_perfect_release_pops_the_banner_with_its_count_and_it_is_gone_a_second_later()
    {
        var hud = new HudSceneFixture();
        var scene = hud.Scene;
        var finger = new PerfectFinger(scene);
        var perfects = 0;
        scene.Car.OnTurn += (_, perfect) => { if (perfect) perfects++; };
        scene.StartRun();
        Assert.False(hud.Banner.IsShowing);

        // The condition also steers: each check lets the finger decide before the count is
        // compared, so the run cannot progress without it.
        Assert.True(scene.RunUntil(() => { finger.Decide(); return perfects == 1; }, 3000));
        scene.Frame();

        Assert.True(hud.Banner.IsShowing);
        Assert.Equal("perfect <size=80%>x<size=100%>1", hud.Banner.GetComponentInChildren<Text>()!.Content);

        Assert.True(scene.RunUntil(() => { finger.Decide(); return perfects == 2; }, 3000));
        scene.Frame();
        Assert.Equal("perfect <size=80%>x<size=100%>2", hud.Banner.GetComponentInChildren<Text>()!.Content);

        // From here the finger is up and Decide is no longer called, while 66 frames pass.
        scene.Finger.PointerDown = false;
        hud.Seconds(1.1f);
        Assert.False(hud.Banner.IsShowing);
    }

    [Fact]
    public void A_second_perfect_restarts_the_banner_from_nothing()
    {
        var hud = new HudSceneFixture();
        hud.Banner.ShowRoutine(1);
        hud.Seconds(0.5f);
        Assert.Equal(1f, hud.Banner.Transform.LocalScale.X, 3);

        hud.Banner.ShowRoutine(2);

        // Read before any frame is played, so ShowRoutine itself must set the scale back to zero.
        Assert.Equal(0f, hud.Banner.Transform.LocalScale.X);
        hud.Seconds(0.3f);
        Assert.True(hud.Banner.IsShowing);
    }

    [Fact]
    public void A_comment_thrown_across_the_screen_takes_the_banners_place_until_it_has_passed()
    {
        var hud = new HudSceneFixture();
        var comment = ThrowCommentHandler.Instance!;
        hud.Banner.ShowRoutine(3);
        hud.Seconds(0.1f);
        Assert.True(hud.Banner.IsShowing);

        comment.CommentThrow(ThrowComment.Perfect, "");
        hud.Seconds(0.1f);
        Assert.True(comment.IsThrowing);
        Assert.False(hud.Banner.IsShowing, "one 'perfect' on screen at a time");

        // Long enough for the comment to pass, after which a new call may show the banner again.
        hud.Seconds(3f);
        Assert.False(comment.IsThrowing);
        hud.Banner.ShowRoutine(4);
        hud.Seconds(0.3f);
        Assert.True(hud.Banner.IsShowing);
    }
}
