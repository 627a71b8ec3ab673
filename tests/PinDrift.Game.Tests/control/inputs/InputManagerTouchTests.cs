/*
 * Checks the touch readings that InputManager publishes as static members: per screen half, for
 * the whole screen, and with or without touches that belong to the UI. Most tests run one empty
 * frame through InputFixture so that the manager exists before the finger lands, then play one
 * action per frame and assert on that frame's readings. Some also pass the readings through
 * PlayerControlInput to see what a driver makes of them.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Control.Inputs;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Control.Inputs;

public class InputManagerTouchTests
{
    [Theory]
    [InlineData(100f, true)]
    [InlineData(270f, true)] // exactly half the width counts as left
    [InlineData(271f, false)]
    [InlineData(500f, false)]
    public void PressHoldRelease_SetsTheReadingsOfTheTouchedHalfOnly(float x, bool left)
    {
        var input = new InputFixture();
        input.Frame();

        // Touching lasts from the press until the release, whereas down and up are true for a
        // single frame each: down on the frame of the press, up on the frame of the release, when
        // touching is already false.
        input.Press(x, 300f);
        Assert.Equal((true, true, false), Side(left));
        Assert.Equal((false, false, false), Side(!left));
        Assert.True(InputManager.ScreenTouchDown);

        input.Frame();
        Assert.Equal((true, false, false), Side(left));

        input.Release();
        Assert.Equal((false, false, true), Side(left));
        Assert.True(InputManager.ScreenTouchUp);
        Assert.False(InputManager.ScreenTouching);

        input.Frame();
        Assert.Equal((false, false, false), Side(left));
    }

    [Fact]
    public void SpaceBar_IsAFingerAtTheCentre_WhichIsTheLeftHalf()
    {
        var input = new InputFixture();
        input.Frame();

        input.Space(down: true);
        Assert.True(InputManager.LeftSideTouchDown);
        Assert.True(InputManager.ScreenTouching);
        // The centre of the 540 x 960 screen is (270, 480), and an x of exactly half the width
        // belongs to the left.
        Assert.Equal(new Vector2(270f, 480f), InputManager.TouchPos);

        input.Space(down: false);
        Assert.True(InputManager.LeftSideTouchUp);
        Assert.False(InputManager.ScreenTouching);
    }

    [Fact]
    public void LiftingOneOfTwoFingersOnDifferentHalves_KeepsTheOtherHalfTouching()
    {
        var input = new InputFixture();
        input.Frame();
        // The mouse finger at x = 500 holds the right half and the space finger at x = 270 the
        // left, so each can be lifted without disturbing the other's readings.
        input.Press(500f, 300f);
        input.Space(down: true);
        Assert.True(InputManager.LeftSideTouching && InputManager.RightSideTouching);

        input.Release();
        Assert.True(InputManager.RightSideTouchUp);
        Assert.False(InputManager.RightSideTouching);
        Assert.True(InputManager.LeftSideTouching);
        Assert.True(InputManager.ScreenTouching);
    }

    [Fact]
    public void TwoFingersOnOneHalf_TheLaterFingerInTheListDecides()
    {
        var input = new InputFixture();
        input.Frame();
        input.Press(100f, 300f);

        // The space finger comes after the mouse finger: its touch-down wins over the held mouse.
        input.Space(down: true);
        Assert.True(InputManager.LeftSideTouchDown);

        // A lifted finger is listed after those still down, so its touch-up overwrites the held space bar.
        input.Release();
        Assert.True(InputManager.LeftSideTouchUp);
        Assert.False(InputManager.LeftSideTouching);

        // The lifted finger is reported for one frame only. With it gone, the held space bar sets
        // the left half again.
        input.Frame();
        Assert.True(InputManager.LeftSideTouching);
    }

    [Fact]
    public void FirstTouch_ReportsItsDragAndPosition()
    {
        var input = new InputFixture();
        input.Frame();
        input.Press(100f, 200f);
        Assert.Equal(Vector2.Zero, InputManager.DragDelta);
        Assert.Equal(new Vector2(100f, 200f), InputManager.TouchPos);

        // The drag is the step since the previous frame, (130 - 100, 190 - 200), not the way from
        // the touch-down, which is why an unmoved frame brings it back to zero.
        input.MoveTo(130f, 190f);
        Assert.Equal(new Vector2(30f, -10f), InputManager.DragDelta);
        Assert.Equal(new Vector2(130f / 540f, 190f / 960f), InputManager.TouchPosRate);

        input.Frame();
        Assert.Equal(Vector2.Zero, InputManager.DragDelta);
    }

    [Fact]
    public void TouchOverUi_IsIgnoredByTheFilteredReadingsButNotByRegardless()
    {
        var input = new InputFixture();
        input.Manager.PointerOverUi = new FingersOverUi(InputState.MouseFinger);
        var driver = new PlayerControlInput();
        input.Frame();

        input.Press(400f, 300f);
        // Drive runs after the frame because it picks up the readings of that moment; IsFlinging
        // then shows whether the filtered touch reached the driver.
        driver.Drive(new NoCar());
        Assert.False(InputManager.ScreenTouching);
        Assert.False(InputManager.ScreenTouchDown);
        Assert.False(driver.IsFlinging);
        Assert.True(InputManager.ScreenTouchingRegardless);
        Assert.True(InputManager.ScreenTouchDowRegardless);

        // The space finger is not over UI and counts.
        input.Space(down: true);
        driver.Drive(new NoCar());
        Assert.True(driver.IsFlinging);
    }

    [Fact]
    public void TouchOverride_ClaimsTouchesByPosition()
    {
        var input = new InputFixture();
        input.Manager.TouchOverride = position => position.Y > 800f;
        input.Frame();

        input.Press(100f, 900f);
        Assert.False(InputManager.ScreenTouching);
        Assert.True(InputManager.ScreenTouchingRegardless);

        // The position is judged anew while the finger is held: a press claimed at y = 900 starts
        // to count once it moves to 500.
        input.MoveTo(100f, 500f);
        Assert.True(InputManager.ScreenTouching);
    }

    [Fact]
    public void TouchThatStartedTheScene_DoesNotCountAsATouchDown()
    {
        var input = new InputFixture();
        // No empty frame comes first, so the pointer is already down when the manager runs its
        // first frame. The touch counts as held but not as new until it is lifted and pressed
        // again.
        input.Press(100f, 300f);
        Assert.False(InputManager.ScreenTouchDown);
        Assert.False(InputManager.ScreenTouchDowRegardless);
        Assert.True(InputManager.ScreenTouching);

        input.Release();
        input.Press(100f, 300f);
        Assert.True(InputManager.ScreenTouchDown);
    }

    [Fact]
    public void ReaderUpdatingBeforeTheInputManager_SeesThisFramesTouches()
    {
        var engine = new PinDrift.Game.Tests.Foundation.EngineFixture();
        // The reader is created ahead of the manager, and its Update must still see a press or
        // release in the same frame, not one frame late.
        var reader = new SceneObject("Reader").AddComponent<DriverProbe>();
        new SceneObject("Input").AddComponent<InputManager>();
        engine.Host.RunFrame();

        engine.Platform.Input.PointerDown = true;
        engine.Host.RunFrame();
        Assert.True(reader.Driver.IsFlinging);

        engine.Platform.Input.PointerDown = false;
        engine.Host.RunFrame();
        Assert.False(reader.Driver.IsFlinging);
    }

    [Fact]
    public void WithoutAnInputManager_EveryReadingIsEmpty()
    {
        // The readings are static, so values left by an earlier test would show up here if a new
        // engine without a manager did not start empty.
        var engine = new PinDrift.Game.Tests.Foundation.EngineFixture();
        engine.Platform.Input.PointerDown = true;
        engine.RunFrames(2);
        Assert.False(InputManager.ScreenTouching);
        Assert.Equal(Vector2.Zero, InputManager.TouchPos);
    }

    /// <summary>
    /// Returns the three readings of one half as a tuple, so that a single assertion compares them
    /// together.
    /// </summary>
    private static (bool Touching, bool Down, bool Up) Side(bool left) => left
        ? (InputManager.LeftSideTouching, InputManager.LeftSideTouchDown, InputManager.LeftSideTouchUp)
        : (InputManager.RightSideTouching, InputManager.RightSideTouchDown, InputManager.RightSideTouchUp);

    /// <summary>
    /// Treats just the listed finger ids as over the UI, which separates the mouse finger from the
    /// space finger.
    /// </summary>
    private sealed class FingersOverUi(params int[] fingers) : IPointerOverUi
    {
        public bool IsPointerOverUi(int fingerId) => fingers.Contains(fingerId);
    }

    private sealed class DriverProbe : Behaviour
    {
        public PlayerControlInput Driver { get; } = new();

        protected override void Update() => Driver.Drive(new NoCar());
    }
}

/// <summary>
/// Answers no to every AI guide, so a fling seen in these tests comes from touch input.
/// </summary>
internal sealed class NoCar : IDrivenCar
{
    public bool DetectAIFlingGuide() => false;
    public bool DetectAIReleaseGuide() => false;
    public bool DetectAIEarlyReleaseGuide() => false;
}
