/*
 * Checks the timing of a held button: when the repeats come, and that a release after a hold is
 * not also counted as a tap. The constructor puts a fake button and the controller on one scene
 * object and logs every OnHoldTap call with its frame number. Tests play the pointer events by
 * hand, with ButtonTapped after OnPointerUp as a click would arrive.
 */
using PinDrift.Engine;
using PinDrift.Game.Control.Inputs;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Control.Inputs;

public class ButtonHoldControllerTests
{
    private readonly EngineFixture engine = new();
    private readonly FakeButton button;
    private readonly ButtonHoldController controller;
    private readonly List<(long Frame, bool IsTap)> calls = new();

    public ButtonHoldControllerTests()
    {
        var sceneObject = new SceneObject("Upgrade button");
        button = sceneObject.AddComponent<FakeButton>();
        controller = sceneObject.AddComponent<ButtonHoldController>();
        controller.OnHoldTap = isTap => calls.Add((Time.FrameCount, isTap));
        engine.Host.RunFrame();
    }

    [Fact]
    public void PlainTap_CallsOnceWithTrue()
    {
        controller.OnPointerDown();
        engine.RunFrames(5);
        controller.OnPointerUp();
        controller.ButtonTapped();
        Assert.Equal([true], calls.Select(c => c.IsTap));
    }

    [Fact]
    public void Hold_RepeatsAfter20Then10ThenEvery2Ticks_AndTheReleaseIsNoTap()
    {
        long start = Time.FrameCount;
        controller.OnPointerDown();
        // Gaps of 20, 10, 2, 2 and 2 ticks add up to 36, so the fifth repeat falls on the last
        // frame run.
        engine.RunFrames(36);
        controller.OnPointerUp();
        controller.ButtonTapped();

        Assert.All(calls, c => Assert.False(c.IsTap));
        Assert.Equal([20L, 30L, 32L, 34L, 36L], calls.Select(c => c.Frame - start));
    }

    [Fact]
    public void LaterPress_WaitsLongerForItsFirstRepeat()
    {
        controller.OnPointerDown();
        engine.RunFrames(20);
        controller.OnPointerUp();
        calls.Clear();

        // The controller remembers the earlier press: the gaps are now 25, 15, 5 and 2.
        long start = Time.FrameCount;
        controller.OnPointerDown();
        engine.RunFrames(47);
        Assert.Equal([25L, 40L, 45L, 47L], calls.Select(c => c.Frame - start));
    }

    [Fact]
    public void ButtonNotInteractable_DoesNotRepeat()
    {
        button.Interactable = false;
        controller.OnPointerDown();
        engine.RunFrames(40);
        Assert.Empty(calls);
    }

    /// <summary>
    /// The controller is never handed this button; they share only the scene object.
    /// </summary>
    private sealed class FakeButton : Component, IInteractableButton
    {
        public bool Interactable { get; set; } = true;
    }
}
