/*
 * Checks the quad that a sprite renderer puts in the draw list, by turning its matrix and size
 * into corner points in the world. One sprite under a mirrored parent is changed step by step, and
 * a frame has to run after each change before the draw list is read again.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    /// <summary>
    /// Two opposite corners are enough: their order shows the direction in which the quad runs.
    /// </summary>
    private static Vector2[] Corners(SpriteDraw draw) =>
        [draw.Matrix.TransformPoint(Vector2.Zero), draw.Matrix.TransformPoint(draw.Size)];

    [Fact]
    public void QuadFollowsPivotSizeMirroringAndFlips()
    {
        var engine = new EngineFixture();
        var sprite = new Sprite("plank", new ImageData(200, 100), pivot: Vector2.Zero, pixelsPerUnit: 100f);
        var parent = new SceneObject("mirror");
        parent.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var child = new SceneObject("plank");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(3f, 1f, 0f);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        engine.RunFrames(1);

        var draw = engine.Platform.LastDrawList!.Sprites[0];
        // 200 x 100 pixels at 100 per unit.
        Assert.Equal(new Vector2(2f, 1f), draw.Size);
        // Bottom-left pivot at (-3, 1); mirrored, the quad runs leftwards from there.
        Assert.Equal([new Vector2(-3f, 1f), new Vector2(-5f, 2f)], Corners(draw));
        Assert.True(draw.Matrix.Determinant < 0f);

        renderer.FlipX = true;
        renderer.Size = new Vector2(4f, 1f);
        engine.RunFrames(1);
        draw = engine.Platform.LastDrawList!.Sprites[0];
        // The flip cancels the parent's mirroring: the quad now runs rightwards from the same
        // pivot, -3 + 4 = 1, and the determinant turns positive.
        Assert.Equal([new Vector2(-3f, 1f), new Vector2(1f, 2f)], Corners(draw));
        Assert.True(draw.Matrix.Determinant > 0f);

        renderer.Color = Color.Clear;
        engine.RunFrames(1);
        Assert.Equal(0, engine.Platform.LastDrawList!.Sprites.Length);
    }
}
