using System.Numerics;
using PinDrift.Engine.Tests.UI;
using PinDrift.Engine.UI;

namespace PinDrift.Engine.Tests.Rendering;

/// <summary>A game laid out for portrait plays in a portrait area of a landscape window: the area is all it sees, and the draw list is moved across to it.</summary>
public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 540)]
    [InlineData(600, 800, 0, 600)]
    [InlineData(1280, 720, 370, 540)]
    [InlineData(1920, 1080, 555, 810)]
    public void A_window_wider_than_the_aspect_keeps_a_centred_area_of_it(int width, int height, int offset, int areaWidth) =>
        Assert.Equal(new Letterbox.Area(offset, areaWidth, height), Letterbox.Fit(width, height, 0.75f));

    [Fact]
    public void Without_an_aspect_the_whole_window_is_the_area() =>
        Assert.Equal(new Letterbox.Area(0, 1920, 1080), Letterbox.Fit(1920, 1080, null));

    [Fact]
    public void The_game_sees_the_area_and_its_button_is_drawn_and_clicked_where_it_shows_in_the_window()
    {
        var engine = new EngineFixture();
        engine.Runtime.MaxScreenAspect = 0.75f;
        engine.Platform.Width = 1280;
        engine.Platform.Height = 720;
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 8f;
        var image = UiKit.Image(UiKit.Canvas().SceneObject, "button", Vector2.Zero, new Vector2(200, 100));
        var button = image.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick += () => clicks++;
        engine.RunFrames(1);

        Assert.Equal((540, 720), (Screen.Width, Screen.Height));
        var drawList = engine.Platform.LastDrawList!;
        Assert.Equal(new Letterbox.Area(370, 540, 720), drawList.Area);
        // The camera's centre lies in the middle of the window, its view as wide as the area.
        Assert.Equal(new Vector2(640f, 360f), drawList.View.WorldToScreen(Vector2.Zero));
        Assert.Equal(Vector2.Zero, drawList.View.ScreenToWorld(new Vector2(640f, 360f)));
        Assert.Equal(camera.View.HalfWidth, drawList.View.HalfWidth, 4);
        // The button, laid out in the middle of the area, is drawn in the middle of the window.
        var drawn = drawList.Ui.Images[0];
        Assert.Equal(640f, drawn.Matrix.TransformPoint(drawn.Size / 2f).X, 1);
        // Bars cover the window beside the area, drawn last.
        var bars = drawList.Ui.Images[^2..];
        Assert.Equal(370f, bars[0].Size.X, 1);
        Assert.Equal(910f, bars[1].Matrix.Translation.X, 1);

        // A click in the middle of the window is a click in the middle of the area.
        engine.Platform.Input.PointerPosition = new Vector2(640f, 360f);
        engine.Platform.Input.PointerDown = true;
        engine.RunFrames(1);
        engine.Platform.Input.PointerDown = false;
        engine.RunFrames(1);
        Assert.Equal(1, clicks);
        Assert.Equal(new Vector2(270f, 360f), Input.MousePosition);
    }
}
