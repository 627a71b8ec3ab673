/*
 * Checks the order in which sprites reach the draw list: by sorting layer, then order within the
 * layer, then the order in which renderers joined. Each test puts its sprites at distinct whole x
 * positions and runs a frame, and DrawnNames reads those positions back from the platform's last
 * draw list. The same scenes show what happens when renderers leave and return, room is reserved,
 * or layers are redefined.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Rendering;

public class DrawListSortingTests
{
    private static readonly Sprite Square = new("square", new ImageData(4, 4));

    private static SpriteRenderer AddSprite(string name, string layer, int order)
    {
        var renderer = new SceneObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = Square;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static List<string> DrawnNames(DrawList drawList)
    {
        var names = new List<string>();
        foreach (var command in drawList.Commands)
        {
            // Commands hold the drawing order and point into Sprites by index, so the list must be
            // walked through the commands. The index is used for sprites alone, which suits scenes
            // that draw nothing else.
            var draw = drawList.Sprites[command.Index];
            // Half the size maps to the sprite's centre in the world, and rounding removes float
            // error: a sprite placed at x = 3 reads as "3".
            names.Add($"{MathF.Round(draw.Matrix.TransformPoint(draw.Size / 2).X)}");
        }
        return names;
    }

    [Fact]
    public void CommandsSortByLayerThenOrderThenSubmission()
    {
        var engine = new EngineFixture();
        engine.Runtime.Rendering.SortingLayers.Define("Background", "Road", "Car", "UI");
        // Each sprite is told apart by its x position: its submission index.
        (string Layer, int Order)[] submitted =
        [
            ("Car", 0), ("Road", 5), ("Car", -3), ("Background", 100), ("Road", 5), ("UI", -100), ("Car", 0), ("Default", 0),
        ];
        for (int i = 0; i < submitted.Length; i++)
            AddSprite($"s{i}", submitted[i].Layer, submitted[i].Order).Transform.LocalPosition = new Vector3(i, 0, 0);

        engine.RunFrames(1);

        var expected = new[] { 7, 3, 1, 4, 2, 0, 6, 5 }; // Default first, then the defined order; ties keep submission order
        Assert.Equal(expected.Select(i => $"{i}"), DrawnNames(engine.Platform.LastDrawList!));
    }

    [Fact]
    public void OrderStaysStableWhenRenderersLeaveAndChangeKeys()
    {
        var engine = new EngineFixture();
        var renderers = Enumerable.Range(0, 6).Select(i => AddSprite($"s{i}", "Default", 0)).ToList();
        for (int i = 0; i < renderers.Count; i++) renderers[i].Transform.LocalPosition = new Vector3(i, 0, 0);

        renderers[1].Enabled = false;
        renderers[4].SceneObject.SetActive(false);
        // A lower order moves sprite 5 ahead of the rest although it joined last. Sprites 1 and 4
        // drop out without disturbing the others.
        renderers[5].SortingOrder = -1;
        engine.RunFrames(1);
        Assert.Equal(["5", "0", "2", "3"], DrawnNames(engine.Platform.LastDrawList!));

        // Coming back appends: a renderer that rejoins draws after those that stayed.
        renderers[1].Enabled = true;
        engine.RunFrames(1);
        Assert.Equal(["5", "0", "2", "3", "1"], DrawnNames(engine.Platform.LastDrawList!));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(64)]
    [InlineData(150)]
    public void RoomMadeForRenderersKeepsTheOrderTheyJoinedIn(int room)
    {
        var engine = new EngineFixture();
        var renderers = new List<SpriteRenderer>();
        void Join(int count)
        {
            for (int i = 0; i < count; i++)
            {
                var renderer = AddSprite($"s{renderers.Count}", "Default", 0);
                // Positions continue from the number already joined, so the second batch gets 40
                // to 99.
                renderer.Transform.LocalPosition = new Vector3(renderers.Count, 0, 0);
                renderers.Add(renderer);
            }
        }
        Join(40);
        engine.RunFrames(1);

        // Slots left empty when the room is made, and enough joining after it to pass the first slots.
        renderers[5].Enabled = false;
        renderers[17].Enabled = false;
        renderers[30].SceneObject.SetActive(false);
        engine.Runtime.Rendering.EnsureRendererCapacity(room);
        // Rejoins before the new batch, so it must draw after the first sprites and ahead of
        // sprite 40, not in its old place.
        renderers[17].Enabled = true;
        Join(60);
        engine.RunFrames(1);

        // The 37 that stayed, then 17, then the 60 new ones; 5 and 30 remain out.
        var expected = Enumerable.Range(0, 40).Where(i => i is not (5 or 17 or 30)).Append(17).Concat(Enumerable.Range(40, 60));
        Assert.Equal(expected.Select(i => $"{i}"), DrawnNames(engine.Platform.LastDrawList!));
    }

    [Fact]
    public void UnknownLayerDrawsOnDefaultAndLayersCanBeRedefined()
    {
        var engine = new EngineFixture();
        var layers = engine.Runtime.Rendering.SortingLayers;
        layers.Define("Back", "Front");
        var front = AddSprite("front", "Front", 0);
        front.Transform.LocalPosition = new Vector3(0, 0, 0);
        // A name that is not defined falls back to Default, which comes before the defined layers,
        // so this sprite draws first.
        AddSprite("typo", "Frnot", 0).Transform.LocalPosition = new Vector3(1, 0, 0);
        engine.RunFrames(1);
        Assert.Equal(["1", "0"], DrawnNames(engine.Platform.LastDrawList!));

        // Naming Default places it explicitly, here after Front. The existing renderers take the
        // new order at the next frame without being touched.
        layers.Define("Front", "Default");
        engine.RunFrames(1);
        Assert.Equal(["0", "1"], DrawnNames(engine.Platform.LastDrawList!));
        // A layer name may appear once in a definition, since a repeated one would have two ranks.
        Assert.Throws<ArgumentException>(() => layers.Define("A", "A"));
    }
}
