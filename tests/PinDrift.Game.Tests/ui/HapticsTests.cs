/*
 * Checks which haptic requests are counted and how far a scroll list must move before it clicks.
 * The constructor gives each test a new current runtime and cleared counts, since both are static
 * state. The scroll tests run no frames: they move the content and call the controller's handler
 * themselves.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation.Haptics;
using PinDrift.Game.UI.Haptics;

namespace PinDrift.Game.Tests.UI;

/// <summary>The haptic door and the scroll list's click.</summary>
public sealed class HapticsTests
{
    public HapticsTests()
    {
        EngineRuntime.MakeCurrent(new EngineRuntime());
        HapticManager.ResetCounts();
    }

    [Fact]
    public void Requests_are_counted_unless_disabled_forced_to_plain_vibration_or_none()
    {
        // Of these three requests only the first counts: the second asks for plain vibration and
        // the third has no type.
        HapticManager.Haptic(HapticTypes.Success);
        HapticManager.Haptic(HapticTypes.Success, defaultToRegularVibrate: true);
        HapticManager.Haptic(HapticTypes.None);
        Assert.Equal(1, HapticManager.PlayedCount(HapticTypes.Success));
        Assert.Equal(0, HapticManager.PlayedCount(HapticTypes.None));

        HapticManager.IsDisabled = true;
        HapticManager.Haptic(HapticTypes.HeavyImpact);
        Assert.Equal(0, HapticManager.PlayedCount(HapticTypes.HeavyImpact));
        // The stored number runs opposite to its key: 0 while disabled, 1 while enabled. The
        // default of -1 would show that nothing was written.
        Assert.Equal(0, EngineRuntime.Current.Settings.GetInt("iOSHapticFeedbackDisabled", -1));
        HapticManager.IsDisabled = false;
        Assert.Equal(1, EngineRuntime.Current.Settings.GetInt("iOSHapticFeedbackDisabled", -1));
    }

    /// <summary>
    /// The limit itself, 10, is not enough; the movement has to exceed it.
    /// </summary>
    [Theory]
    [InlineData(10f, 0)]
    [InlineData(10.5f, 1)]
    public void A_scroll_clicks_only_past_its_sensitivity(float moved, int clicks)
    {
        var (content, controller) = ScrollList();
        content.AnchoredPosition = new Vector2(0f, moved);
        // The argument is the same in every call, so the distance can only come from the content's
        // anchored position.
        controller.OnScrollValueChanged(Vector2.Zero);
        Assert.Equal(clicks, HapticManager.PlayedCount(HapticTypes.Selection));
    }

    [Fact]
    public void The_next_click_needs_the_sensitivity_again_from_the_last_click()
    {
        var (content, controller) = ScrollList();
        // Distance is measured from the last click: 10.5 clicks, 20.5 is exactly 10 further and
        // doesn't, 21.2 is 10.7 further and does, and 31 is only 9.8 past that.
        foreach (var (y, clicks) in new[] { (10.5f, 1), (20.5f, 1), (21.2f, 2), (31f, 2) })
        {
            content.AnchoredPosition = new Vector2(0f, y);
            controller.OnScrollValueChanged(Vector2.Zero);
            Assert.Equal(clicks, HapticManager.PlayedCount(HapticTypes.Selection));
        }
    }

    [Fact]
    public void A_list_that_starts_far_from_the_origin_clicks_on_its_first_movement()
    {
        var (content, controller) = ScrollList();
        content.AnchoredPosition = new Vector2(0f, -300f);
        controller.OnScrollValueChanged(Vector2.Zero);
        // A jump of 300 is thirty times the sensitivity but still gives a single click, and the
        // new position becomes the reference for the next.
        Assert.Equal(1, HapticManager.PlayedCount(HapticTypes.Selection));
        Assert.Equal(new Vector2(0f, -300f), controller.LastClickPosition);
    }

    private static (RectTransform Content, ScrollHapticController Controller) ScrollList()
    {
        var scene = EngineRuntime.Current.Scenes.ActiveScene;
        var list = new SceneObject("List", scene);
        list.AddComponent<Canvas>();
        var scroll = list.AddComponent<ScrollView>();
        var contentObject = new SceneObject("Content", scene);
        contentObject.Transform.SetParent(list.Transform, worldPositionStays: false);
        var content = RectTransform.Of(contentObject);
        scroll.Content = content;
        // ScrollRect is set in the initializer, so the controller already has its list when it is
        // attached.
        var controller = list.AddComponent(new ScrollHapticController { ScrollRect = scroll });
        return (content, controller);
    }
}
