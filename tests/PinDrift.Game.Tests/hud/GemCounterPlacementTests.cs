/*
 * Checks that a search for a GemCounter finds the HUD's own plate, wired to its label and gem
 * flow, and that this plate sorts on a canvas apart from the HUD's.
 */
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.Tests.Economy.Gems;

namespace PinDrift.Game.Tests.Hud;

public class GemCounterPlacementTests
{
    [Fact]
    public void The_HUDs_gem_plate_is_the_counter_payers_find_and_it_draws_over_the_result_screens()
    {
        var hud = new GemCounterFixture(balance: 321);

        var counter = ObjectFinder.FindFirstObjectOfType<GemCounter>();
        Assert.Same(hud.Counter, counter);
        Assert.Equal("Balance", counter!.ValueText!.SceneObject.Name);
        Assert.Equal("321", hud.Label);
        Assert.Same(hud.Flow, counter.GemFlow);

        var canvas = counter.SceneObject.GetComponentInParent<Canvas>()!;
        Assert.NotSame(hud.Hud, canvas);
        Assert.True(canvas.OverrideSorting);
        Assert.Same(canvas, hud.Flow.SceneObject.GetComponentInParent<Canvas>());
        // InRange includes both ends, so the +1 and -1 make the bounds strict: above the higher of
        // the two end screens, yet below the message toast.
        Assert.InRange(canvas.SortingOrder, Math.Max(EndScreenBuilder.SortingOrder, RaceHudBuilder.EndScreenSortingOrder) + 1, MessageToastBuilder.SortingOrder - 1);
    }
}
