/*
 * Drives buttons and a scroll list with scripted pointer input and checks which presses become
 * clicks. Tests put presses, moves and releases on the platform's Tape by frame number, then step
 * the engine past those frames and read the click log or counter. MakeButton supplies the usual
 * scene, a single button in the middle of the screen, while the scroll test builds its own. Frame
 * numbers count from the start of the fixture, so later script entries must allow for frames
 * already run.
 */
using System.Numerics;
using PinDrift.Engine.UI;

namespace PinDrift.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Screen pixels. At canvas scale 0.5 the 300 by 150 button covers 150 by 75 pixels around
    /// (270, 480), so x runs from 195 to 345 and y from 442.5 to 517.5. (300, 490) is inside and
    /// (270, 700) is above it.
    /// </summary>
    private static readonly Vector2 OnButton = new(270, 480), OffButton = new(270, 700), AlsoOnButton = new(300, 490);

    private static (EngineFixture Engine, Button Button, List<string> Clicks) MakeButton()
    {
        var engine = new EngineFixture();
        var image = UiKit.Image(UiKit.Canvas().SceneObject, "button", Vector2.Zero, new Vector2(300, 150));
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = new List<string>();
        // Logging the frame lets a test check when the click came as well as how many there were.
        button.OnClick += () => clicks.Add($"frame {Time.FrameCount}");
        return (engine, button, clicks);
    }

    public static TheoryData<Vector2, Vector2, bool> Presses => new()
    {
        { OnButton, OnButton, true },
        { OnButton, AlsoOnButton, true }, // moved a little while held, still on it
        { OnButton, OffButton, false },
        { OffButton, OnButton, false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void ClicksWhenPressedAndReleasedOnIt(Vector2 down, Vector2 up, bool clicks)
    {
        var (engine, button, log) = MakeButton();
        engine.Platform.Tape.Press(2, down).At(4, input => input.PointerPosition = up).Release(6);

        // Stops between the move on frame 4 and the release on frame 6, while the pointer is still
        // held.
        engine.RunFrames(5);
        Assert.Empty(log);
        // Both flags hold together only if the press began on the button and the pointer is on it
        // now.
        Assert.Equal(down == OnButton && up != OffButton, button.IsPressed && button.IsHovered);
        engine.RunFrames(3);
        // The release scripted for frame 6 is heard when Time.FrameCount reads 7.
        Assert.Equal(clicks ? ["frame 7"] : [], log);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void GroupThatTurnsInteractionOffStopsClicksAndDimsTheButton()
    {
        var (engine, button, log) = MakeButton();
        // The group sits on the button's parent, so its setting has to reach the button through
        // the hierarchy.
        var group = button.SceneObject.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        engine.Platform.Tape.Hold(2, 4, OnButton);
        engine.RunFrames(6);
        Assert.Empty(log);
        // The dimming shows in StateTint, which is separate from the image's own colour.
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.StateTint);

        group.Interactable = true;
        // Six frames have run, so the second hold is scripted from frame 7 on.
        engine.Platform.Tape.Hold(7, 9, OnButton);
        engine.RunFrames(5);
        Assert.Single(log);
    }

    [Fact]
    public void DraggingAListScrollsItAndCancelsTheRowsClick()
    {
        var engine = new EngineFixture();
        var viewport = UiKit.Image(UiKit.Canvas().SceneObject, "viewport", Vector2.Zero, new Vector2(600, 400));
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        var content = RectTransform.Of(UiKit.Child(viewport.SceneObject, "content", Vector2.Zero, new Vector2(600, 1200)));
        // With anchor and pivot both at the top edge, AnchoredPosition.Y is 0 at the top of the
        // list and grows as the content moves up.
        content.SetAnchors(new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content;
        // Without inertia the content stays where the finger left it, so the distance can be
        // checked exactly.
        scroll.Inertia = false;
        var rowImage = UiKit.Image(content.SceneObject, "row", Vector2.Zero, new Vector2(600, 200));
        rowImage.RectTransform.SetAnchors(new Vector2(0.5f, 1f));
        rowImage.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var row = rowImage.SceneObject.AddComponent<Button>();
        int clicks = 0;
        row.OnClick += () => clicks++;
        engine.RunFrames(1);
        Vector2 rowCentre = UiKit.ScreenCentre(row);

        // Up by 30 screen pixels (60 reference units at scale 0.5), in steps; the row moves along under
        // the finger, so only the drag taking the press over keeps the release from clicking it.
        var tape = engine.Platform.Tape.Press(2, rowCentre);
        for (int step = 1; step <= 3; step++) tape.At(2 + step, input => input.PointerPosition += new Vector2(0, 10));
        tape.Release(7);
        engine.RunFrames(12);

        Assert.Equal(0, clicks);
        Assert.Equal(60f, content.AnchoredPosition.Y, 1);
        // 1 is the top and 0 the bottom. The travel is 1200 - 400 = 800 units, so 60 units up
        // gives 0.925.
        Assert.Equal(1f - 60f / 800f, scroll.VerticalNormalizedPosition, 3);

        // The content never scrolls past its ends, and what lies outside the viewport is clipped.
        scroll.VerticalNormalizedPosition = -1f;
        // -1 is held to 0, the bottom end, which is the full travel of 800.
        Assert.Equal(800f, content.AnchoredPosition.Y, 1);
        engine.RunFrames(1);
        rowCentre = UiKit.ScreenCentre(row);
        // 800 units are 400 pixels, so the row's centre goes from y 530 to 930. That is still on
        // the screen, but the viewport ends at 580.
        Assert.False(UiSystem.IsPointerOverUi(rowCentre));
        engine.Platform.Tape.Hold(13, 15, rowCentre);
        engine.RunFrames(4);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void EveryDownAndUpHandlerOnThePressedObjectHearsThePressNotOnlyTheButton()
    {
        var (engine, button, log) = MakeButton();
        var listener = button.SceneObject.AddComponent<PressListener>();
        // A listener on the parent shows that the press is not passed up as well once the button's
        // object has handled it.
        var above = button.Transform.Parent!.SceneObject.AddComponent<PressListener>();
        engine.Platform.Tape.Hold(2, 4, OnButton);
        engine.RunFrames(6);

        Assert.Equal(["down", "up"], listener.Heard);
        Assert.Empty(above.Heard);
        Assert.Single(log);
    }

    private sealed class PressListener : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Heard { get; } = new();
        public void OnPointerDown(PointerEventData pointer) => Heard.Add("down");
        public void OnPointerUp(PointerEventData pointer) => Heard.Add("up");
    }
}
