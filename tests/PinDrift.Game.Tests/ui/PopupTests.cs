/*
 * Exercises the popup manager inside a booted game scene, mostly with the plain loading popup and,
 * for the blurred still, with the pause popup. A popup is built first, handed to Popups.Show with
 * an optional delay, and later closed with a delay of its own, where 0 means at once. The leak
 * tests take the scene's object count before the first popup and expect the same number at the
 * end. The still is checked through two counters, the runtime's captures and the platform's
 * grabbed frames.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.UI.Popups;
using PinDrift.Game.UI.Settings;

namespace PinDrift.Game.Tests.UI;

/// <summary>The popup manager over the booted game scene: order, the open animation, the close protocol and the blurred still.</summary>
public sealed class PopupTests : BootedGameTests
{
    private static PopupManager Popups => PopupManager.Instance!;

    private static LoadingPopup NewPopup() => PopupBuilder.Loading();

    [Fact]
    public void Popups_are_listed_in_opening_order_and_closing_one_leaves_the_other()
    {
        var game = new BootedGame(SettingsFile);
        var first = NewPopup();
        var second = NewPopup();
        Popups.Show(first);
        Popups.Show(second);
        game.Frames(2);
        Assert.Equal(2, Popups.ActivePopupCount);
        Assert.Same(second, Popups.TopPopup);

        // No frame runs between the close and the checks, so a close with delay 0 has to drop the
        // popup from the list and destroy its object within the call.
        first.Close(0f);
        Assert.Equal(1, Popups.ActivePopupCount);
        Assert.Same(second, Popups.TopPopup);
        Assert.True(first.SceneObject.IsDestroyed);

        // Escape acts on the top popup, which is now the second one and the last.
        game.PressKey(Key.Escape);
        Assert.False(Popups.HasActivePopup());
    }

    [Fact]
    public void A_delayed_popup_is_counted_at_once_and_appears_after_its_delay_growing_from_almost_nothing()
    {
        var game = new BootedGame(SettingsFile);
        var popup = NewPopup();
        // The popup joins the count before it is visible. It must still be hidden after 20 frames
        // and must appear within the next 30.
        Popups.Show(popup, 0.5f);
        Assert.Equal(1, Popups.ActivePopupCount);
        game.Frames(20);
        Assert.False(popup.SceneObject.ActiveSelf);

        Assert.True(game.FramesUntil(() => popup.SceneObject.ActiveSelf, 30));
        // The check allows up to 0.5 because the popup may already have grown a little in the
        // frame in which it became active.
        Assert.InRange(popup.PopupContent!.Transform.LocalScale.X, 0f, 0.5f);
        game.Frames(30);
        Assert.Equal(1f, popup.PopupContent.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_full_screen_popup_starts_larger_and_settles_to_its_size()
    {
        var game = new BootedGame(SettingsFile);
        var popup = NewPopup();
        popup.IsFullScreen = true;
        Popups.Show(popup);
        // Read before any frame has run, so Show itself must apply the starting scale; otherwise
        // the popup would flash at its final size first.
        Assert.Equal(PopupBase.FullScreenStartScale, popup.PopupContent!.Transform.LocalScale.X, 3);
        game.Frames(30);
        Assert.Equal(1f, popup.PopupContent.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Ten_open_and_close_cycles_leave_the_scene_as_it_was()
    {
        var game = new BootedGame(SettingsFile);
        // The scene gets a few frames to settle before the baseline is taken, so that objects from
        // the boot are not counted as leftovers of the popups.
        game.Frames(5);
        int before = game.ObjectCount;
        for (int i = 0; i < 10; i++)
        {
            var popup = SettingsPopupBuilder.Pause();
            Popups.Show(popup);
            game.Frames(20);
            popup.Close(0f);
            game.Frames(2);
        }
        Assert.Equal(before, game.ObjectCount);
        Assert.False(Popups.HasActivePopup());
    }

    [Theory]
    [InlineData("closed twice")]
    [InlineData("closed while opening")]
    [InlineData("closed while waiting to open")]
    [InlineData("closed after a delay, then again at once")]
    public void A_popup_closed_at_an_awkward_moment_runs_its_close_once_and_leaves_nothing(string how)
    {
        var game = new BootedGame(SettingsFile);
        game.Frames(5);
        int before = game.ObjectCount;
        var popup = NewPopup();
        int closes = 0;
        // Counts how often the close runs. Popup count and object count alone would not reveal a
        // close handler that ran twice.
        popup.OnClose += _ => closes++;
        switch (how)
        {
            case "closed twice":
                Popups.Show(popup);
                game.Frames(30);
                popup.Close(0f);
                popup.Close(0f);
                break;
            case "closed while opening":
                Popups.Show(popup);
                game.Frames(3);
                popup.Close(0f);
                break;
            case "closed while waiting to open":
                Popups.Show(popup, 0.5f);
                game.Frames(3);
                popup.Close(0f);
                break;
            // The first close is still waiting out its 0.2 when the second one asks for an
            // immediate close. The popup must go once, and the 60 frames below leave time for the
            // delayed close to show up as a second count.
            default:
                Popups.Show(popup);
                popup.Close(0.2f);
                popup.Close(0f);
                break;
        }
        game.Frames(60);
        Assert.Equal(1, closes);
        Assert.Equal(0, Popups.ActivePopupCount);
        Assert.Equal(before, game.ObjectCount);
    }

    [Fact]
    public void Pooled_objects_lent_into_a_popup_go_back_to_the_pool_when_it_closes()
    {
        var game = new BootedGame(SettingsFile);
        var popup = NewPopup();
        Popups.Show(popup);
        // Takes an object that is not in use, since borrowing an active one would pull it away
        // from whatever else holds it.
        var pooled = ObjectPooler.Instance!.PooledObjects.First(o => !o.SceneObject.ActiveSelf);
        pooled.Activate();
        popup.HoldPooled(pooled);
        game.Frames(5);

        popup.Close(0f);
        // The popup is destroyed on closing, so the lent object must have left it by then: still
        // alive, inactive and parented to the pooler again.
        Assert.False(pooled.IsDestroyed);
        Assert.False(pooled.IsActive);
        Assert.Same(ObjectPooler.Instance.Transform, pooled.Transform.Parent);
    }

    [Fact]
    public void The_blurred_still_is_made_once_however_long_the_popup_stays_open()
    {
        var game = new BootedGame(SettingsFile);
        int before = game.Runtime.Capture.CapturesMade;
        var popup = SettingsPopupBuilder.Pause();
        Popups.Show(popup);
        game.Frames(120);
        var blur = popup.GetComponent<BlurOnce>()!;
        Assert.True(blur.HasStill);
        // After 120 open frames both counters stand exactly one above the start, so the still is
        // kept and not taken anew each frame.
        Assert.Equal(before + 1, game.Runtime.Capture.CapturesMade);
        Assert.Equal(before + 1, game.Platform.FramesGrabbed);
        var still = blur.Image!.Sprite!;
        // The still has half the window's width and half its height, which makes a quarter of the
        // pixels.
        Assert.Equal((game.Platform.Width / 2, game.Platform.Height / 2), (still.Image.Width, still.Image.Height));
        Assert.Equal(1f, popup.GetComponent<PinDrift.Engine.UI.CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_minimised_window_gets_no_still_and_no_empty_image_and_the_popup_still_shows()
    {
        var game = new BootedGame(SettingsFile);
        int before = game.Runtime.Capture.CapturesMade;
        // The size drops to zero before the popup is built, so the blur meets an empty window on
        // its first try.
        game.Platform.Width = 0;
        game.Platform.Height = 0;
        var popup = SettingsPopupBuilder.Pause();
        Popups.Show(popup);
        game.Frames(30);
        Assert.False(popup.GetComponent<BlurOnce>()!.HasStill);
        Assert.Equal(before, game.Runtime.Capture.CapturesMade);
        Assert.Equal(0, game.Platform.FramesGrabbed);
        // Full alpha and full scale show that the opening does not wait for a still that will not
        // come.
        Assert.Equal(1f, popup.GetComponent<PinDrift.Engine.UI.CanvasGroup>()!.Alpha);
        Assert.Equal(Vector3.One, popup.PopupContent!.Transform.LocalScale);
    }
}
