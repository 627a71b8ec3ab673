/*
 * Checks how the scroller measures its content and how it reacts to drags, flings, overshoot,
 * switching off and a list with no length to scroll. The constructor builds a camera, an input
 * manager and a list with one scrolling axis; Across makes a second, complete instance for the
 * horizontal cases. Press, DragBy and Release each change the pointer and run one frame, so the
 * pixels passed to DragBy are also the drag speed per frame. Tests that run on both axes must go
 * through the chosen instance, because each has its own engine and pointer.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Control.Inputs;
using PinDrift.Game.Tests.Foundation;
using PinDrift.Game.UI.Scroll;

namespace PinDrift.Game.Tests.UI.Scroll;

/// <summary>
/// The world-space drag scroller, driven by the pointer through the headless platform's input: a
/// 540 x 960 screen under a camera 10 world units tall (5.625 wide), and a list of ten 1 x 1 sprites
/// 1.5 units apart, down the screen or across it.
/// </summary>
public sealed class GenericScrollerTests
{
    /// <summary>
    /// The same on both axes: 5.625 / 540 and 10 / 960 are each about 0.0104, so pixel distances
    /// convert alike down and across.
    /// </summary>
    private const float WORLD_PER_PIXEL = 5.625f / 540f;
    private const int ROWS = 10;
    private const float SPACING = 1.5f;
    /// <summary>
    /// Nine gaps of 1.5 between the centres plus half a sprite at either end: 13.5 + 1 = 14.5.
    /// </summary>
    private static readonly float ListLength = (ROWS - 1) * SPACING + 1f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists by the time the
    /// scene objects are made.
    /// </summary>
    private readonly EngineFixture engine = new();
    private readonly GenericScroller scroller;
    /// <summary>
    /// Starts at the middle of the screen and keeps its place between gestures, so a second press
    /// begins where the last drag ended.
    /// </summary>
    private Vector2 pointer = new(270f, 480f);

    /// <summary>
    /// xUnit creates the class through its one public constructor; the private one stays free to
    /// take the axis.
    /// </summary>
    public GenericScrollerTests() : this(vertical: true) { }

    private GenericScrollerTests(bool vertical)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Half the visible height, which gives the 10 units.
        camera.OrthographicSize = 5f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        new SceneObject("Input").AddComponent<InputManager>();
        var list = new SceneObject("List");
        for (int i = 0; i < ROWS; i++)
        {
            var row = new SceneObject($"Row {i}");
            row.Transform.SetParent(list.Transform, false);
            row.Transform.LocalPosition = vertical ? new Vector3(0f, -i * SPACING, 0f) : new Vector3(i * SPACING, 0f, 0f);
            var sprite = row.AddComponent<SpriteRenderer>();
            sprite.Sprite = BuiltInSprites.SoftDot;
            sprite.Size = Vector2.One;
        }
        scroller = list.AddComponent<GenericScroller>();
        scroller.ScrollX = !vertical;
        scroller.ScrollY = vertical;
    }

    private static GenericScrollerTests Across() => new(vertical: false);

    [Fact]
    public void It_measures_the_renderers_under_its_root_but_not_particles_and_the_pixel_through_the_camera()
    {
        // Forty units below the list: if particles were measured, ContentBottom would lie far
        // under the expected 0.5 - 14.5 = -14.
        var sparks = new SceneObject("Sparks");
        sparks.Transform.SetParent(scroller.Transform, false);
        sparks.Transform.LocalPosition = new Vector3(0f, -40f, 0f);
        sparks.AddComponent<ParticleEmitter>();
        Frame();

        Assert.True(scroller.IsInitialized);
        Assert.Equal(WORLD_PER_PIXEL, scroller.ScreenToWorldUnit, 5);
        Assert.Equal(0.5f, scroller.ContentTop, 4);
        Assert.Equal(0.5f - ListLength, scroller.ContentBottom, 4);
        Assert.Equal(1f, scroller.ContentWidth, 4);
        Assert.Equal(ListLength, scroller.ContentHeight, 4);
    }

    [Theory]
    [InlineData(true, false, 1f)]
    [InlineData(true, true, -1f)]
    [InlineData(false, false, 1f)]
    [InlineData(false, true, -1f)]
    public void A_drag_moves_the_list_by_the_dragged_pixels_the_reversed_way_when_asked(bool vertical, bool reverse, float sign)
    {
        var test = vertical ? this : Across();
        var s = test.scroller;
        // Starting half way leaves about 7 units on either side, so a drag of roughly 1 unit
        // cannot reach an end, where the list would give way less.
        if (vertical) { s.ReverseY = reverse; s.VerticalT = 0.5f; } else { s.ReverseX = reverse; s.HorizontalT = 0.5f; }
        test.Press();
        float before = Along(s, vertical);

        for (int i = 0; i < 5; i++) test.DragBy(vertical ? new Vector2(0f, 20f) : new Vector2(20f, 0f));

        // A plain drag upwards raises VerticalT but lowers Position.Y, while one to the right
        // raises both HorizontalT and Position.X. That is why only the vertical distance changes
        // sign below.
        float moved = (Along(s, vertical) - before) / WORLD_PER_PIXEL;
        // Along the list the position runs from its start (top, left) to its end (bottom, right).
        Assert.Equal(100f * sign, vertical ? -moved : moved, 1);
        float t = vertical ? s.VerticalT : s.HorizontalT;
        // 100 pixels are about 1.04 units of the 14.5, so T goes from 0.5 to about 0.572, or to
        // 0.428 when reversed.
        Assert.Equal(0.5f + sign * 100f * WORLD_PER_PIXEL / ListLength, t, 4);
    }

    [Fact]
    public void A_fling_coasts_on_after_the_lift_slowing_until_it_stops()
    {
        // Near the start, so the fling has room to coast without meeting the end.
        scroller.VerticalT = 0.1f;
        Press();
        for (int i = 0; i < 4; i++) DragBy(new Vector2(0f, 12f));
        Release();
        // Momentum is in pixels per frame. On the lift the touch momentum is handed over to the
        // list and cleared.
        Assert.Equal(12f, scroller.VerticalMomentum, 3);
        Assert.Equal(0f, scroller.VerticalTouchMomentum);

        float lastT = scroller.VerticalT, lastMomentum = scroller.VerticalMomentum;
        for (int frame = 0; frame < 120; frame++)
        {
            Frame();
            Assert.True(scroller.VerticalT > lastT, $"the list stopped coasting at frame {frame}");
            Assert.True(scroller.VerticalMomentum < lastMomentum, $"the momentum did not shrink at frame {frame}");
            lastT = scroller.VerticalT;
            lastMomentum = scroller.VerticalMomentum;
        }
        // The momentum has to reach exactly zero, not just become small. The frame limit turns an
        // endless coast into a failed assertion.
        for (int frame = 0; frame < 600 && scroller.VerticalMomentum != 0f; frame++) Frame();
        Assert.Equal(0f, scroller.VerticalMomentum);
        float stoppedAt = scroller.VerticalT;
        Frame();
        Assert.Equal(stoppedAt, scroller.VerticalT);
        Assert.InRange(stoppedAt, 0.5f, 1f);
    }

    [Fact]
    public void A_finger_that_pauses_before_the_lift_keeps_most_of_the_fling()
    {
        scroller.VerticalT = 0.1f;
        Press();
        for (int i = 0; i < 4; i++) DragBy(new Vector2(0f, 24f));
        // One frame with the finger down but still: the gap of 24 shrinks by a sixth, from 24 to
        // 20, and the lift passes that on.
        DragBy(Vector2.Zero);
        Release();
        // The touch momentum settles on a smaller drag by a sixth of the gap per 1/60 s frame.
        Assert.Equal(24f * 5f / 6f, scroller.VerticalMomentum, 2);
    }

    [Theory]
    [InlineData(true, 300f)]
    [InlineData(false, 30f)]
    public void A_drag_past_the_start_gives_way_up_to_the_overshoot_and_springs_back_after_the_lift(bool vertical, float overshootPixels)
    {
        var test = vertical ? this : Across();
        var s = test.scroller;
        // Close to the top right corner, because the pull covers three times the overshoot: 900
        // pixels down or 90 to the left, which stays on the screen.
        test.pointer = new Vector2(530f, 950f);
        test.Press();
        float start = Along(s, vertical);
        // Small steady steps toward before the start (down for the column, left for the row); each step
        // gives way less the further past the start the list already is.
        float step = overshootPixels / 30f;
        for (int i = 0; i < 90; i++) test.DragBy(vertical ? new Vector2(0f, -step) : new Vector2(-step, 0f));

        float pulled = MathF.Abs(Along(s, vertical) - start) / WORLD_PER_PIXEL;
        // The resistance grows with the distance, so the list comes near the limit without passing
        // it: 255 to 300 pixels for the column, 25.5 to 30 for the row.
        Assert.InRange(pulled, overshootPixels * 0.85f, overshootPixels);

        test.Release();
        // The limit as a share of the list, about 0.216 for the column and 0.022 for the row. An
        // upper bound of 0 means the spring may not swing past the start.
        float limit = overshootPixels * WORLD_PER_PIXEL / ListLength;
        for (int frame = 0; frame < 900; frame++)
        {
            test.Frame();
            float t = vertical ? s.VerticalT : s.HorizontalT;
            Assert.InRange(t, -limit, 0f);
        }
        Assert.Equal(start, Along(s, vertical), 3);
    }

    [Fact]
    public void Turning_scrolling_off_stops_a_fling_and_turning_it_on_again_does_not_resume_it()
    {
        scroller.VerticalT = 0.1f;
        Press();
        for (int i = 0; i < 4; i++) DragBy(new Vector2(0f, 12f));
        Release();
        Frame();
        Assert.NotEqual(0f, scroller.VerticalMomentum);

        // The setter itself must clear both momentums: no frame runs before they are read.
        scroller.ScrollEnabled = false;
        Assert.Equal(0f, scroller.VerticalMomentum);
        Assert.Equal(0f, scroller.VerticalTouchMomentum);
        float frozenAt = scroller.Transform.Position.Y;
        Press();
        for (int i = 0; i < 4; i++) DragBy(new Vector2(0f, 30f));
        // The finger is lifted while scrolling is off, so no touch is held when it is turned on
        // again.
        Release();
        Assert.Equal(frozenAt, scroller.Transform.Position.Y);

        scroller.ScrollEnabled = true;
        float resumedAt = scroller.VerticalT;
        Frame();
        Frame();
        Assert.Equal(resumedAt, scroller.VerticalT);
    }

    [Fact]
    public void A_list_no_longer_than_its_paddings_stays_put_instead_of_dividing_by_nothing()
    {
        // The two paddings use up the whole 14.5 units, leaving a scrollable length of zero.
        scroller.PaddingTop = ListLength / 2f;
        scroller.PaddingBottom = ListLength / 2f;
        Press();
        for (int i = 0; i < 4; i++) DragBy(new Vector2(0f, 30f));
        Release();
        Frame();
        Assert.Equal(0f, scroller.VerticalT);
        // A division by that zero could put NaN into the position, so it is checked as well as T.
        Assert.False(float.IsNaN(scroller.Transform.Position.Y));
    }

    private static float Along(GenericScroller s, bool vertical) => vertical ? s.Transform.Position.Y : s.Transform.Position.X;

    private void Frame() => engine.Host.RunFrame();

    /// <summary>
    /// The position is set before the finger goes down, so the press does not begin with a jump.
    /// </summary>
    private void Press()
    {
        engine.Platform.Input.PointerPosition = pointer;
        engine.Platform.Input.PointerDown = true;
        Frame();
    }

    private void DragBy(Vector2 pixels)
    {
        pointer += pixels;
        engine.Platform.Input.PointerPosition = pointer;
        Frame();
    }

    private void Release()
    {
        engine.Platform.Input.PointerDown = false;
        Frame();
    }
}
