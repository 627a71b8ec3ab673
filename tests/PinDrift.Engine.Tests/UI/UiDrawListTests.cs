/*
 * Checks what the UI puts into the frame's draw list: the final alpha of images and text, and the
 * order of drawing across canvases. Each test builds a hierarchy, runs one frame and reads the Ui
 * part of LastDrawList. The order test gives each image its own horizontal offset, so a list of
 * positions is enough to tell which image was drawn when.
 */
using System.Numerics;
using PinDrift.Engine.UI;

namespace PinDrift.Engine.Tests.UI;

public class UiDrawListTests
{
    [Fact]
    public void CanvasGroupAlphasMultiplyDownToImagesAndTextRuns()
    {
        var engine = new EngineFixture();
        var canvas = UiKit.Canvas();
        var outer = UiKit.Child(canvas.SceneObject, "outer", Vector2.Zero, new Vector2(800, 800));
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiKit.Child(outer, "inner", Vector2.Zero, new Vector2(400, 400));
        // The two groups together give 0.5 * 0.5 = 0.25 for what is inside them.
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UiKit.Image(inner, "image", Vector2.Zero, new Vector2(100, 100)).Color = new Color(1, 1, 1, 0.8f);
        var text = UiKit.Child(inner, "text", Vector2.Zero, new Vector2(300, 100)).AddComponent<Text>();
        text.Color = new Color(1, 1, 1, 0.5f);
        text.Content = "plain <color=#FF000080>red</color>";
        var hidden = UiKit.Child(canvas.SceneObject, "hidden", Vector2.Zero, new Vector2(100, 100));
        hidden.AddComponent<CanvasGroup>().Alpha = 0f;
        UiKit.Image(hidden, "unseen", Vector2.Zero, new Vector2(100, 100));
        engine.RunFrames(1);

        var ui = engine.Platform.LastDrawList!.Ui;
        // 0.8 * 0.25 = 0.2. It is also the only image, so the one under the group with alpha 0 is
        // left out of the list altogether.
        Assert.Equal(0.2f, Assert.Single(ui.Images.ToArray()).Color.A, 4);
        var runs = ui.TextRuns.ToArray();
        // The plain run has 0.5 * 0.25 = 0.125. The red run multiplies that by its tag's own
        // alpha, 128 / 255, which gives 0.0627.
        Assert.Equal([0.125f, 0.0627f], runs.Select(r => MathF.Round(r.Color.A, 4)));
        Assert.Equal(new Color(1, 0, 0, runs[1].Color.A), runs[1].Color);
        Assert.Equal(36f, runs[0].Size);
    }

    [Fact]
    public void CanvasesDrawInSortingOrderEachInHierarchyOrder()
    {
        var engine = new EngineFixture();
        var top = UiKit.Canvas("top", sortingOrder: 5);
        var bottom = UiKit.Canvas("bottom", sortingOrder: -1);
        // Shares order 5 with the canvas "top". The expected result puts the one created first
        // underneath.
        var middle = UiKit.Canvas("middle", sortingOrder: 5);
        var parent = UiKit.Image(bottom.SceneObject, "b1", new Vector2(1, 0), new Vector2(10, 10));
        // Child offsets add to the parent's: this canvas is at 1 - 1 = 0, so its image lands at
        // 60, and "b1child" lands at 1 + 2 = 3.
        var raised = UiKit.Child(parent.SceneObject, "raised", new Vector2(-1, 0), new Vector2(10, 10)).AddComponent<Canvas>();
        raised.OverrideSorting = true;
        raised.SortingOrder = 10;
        UiKit.Image(raised.SceneObject, "r", new Vector2(60, 0), new Vector2(10, 10));
        UiKit.Image(parent.SceneObject, "b1child", new Vector2(2, 0), new Vector2(10, 10));
        UiKit.Image(bottom.SceneObject, "b2", new Vector2(4, 0), new Vector2(10, 10));
        UiKit.Image(top.SceneObject, "t", new Vector2(20, 0), new Vector2(10, 10));
        UiKit.Image(middle.SceneObject, "m", new Vector2(40, 0), new Vector2(10, 10));
        engine.RunFrames(1);

        // Images are told apart by their x offset from the screen's centre, in reference pixels (scale 0.5).
        var ui = engine.Platform.LastDrawList!.Ui;
        var drawn = new List<float>();
        // Commands hold the drawing order, and each Index points into Images. Only images are in
        // this scene, so no other kind of command has to be told apart.
        foreach (var command in ui.Commands)
        {
            var image = ui.Images[command.Index];
            // Takes the image's centre on screen, subtracts the screen centre at 270, and doubles
            // the result to turn pixels into units.
            drawn.Add(MathF.Round((image.Matrix.TransformPoint(image.Size / 2).X - 270f) * 2f));
        }
        Assert.Equal([1f, 3f, 4f, 20f, 40f, 60f], drawn); // the nested canvas keeps its place in the layout but draws by its own order
    }
}
