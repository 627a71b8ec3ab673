/*
 * Flies gem icons across the HUD and checks their paths, their reuse and the counter's reaction.
 * GemCounterFixture supplies the engine, the counter with its icon, and the fly-in; a test starts
 * a flight and then runs 150 frames, enough for its icons to land. Icons are children of the
 * fly-in's transform and stay there inactive after landing, so the child count measures what was
 * created and the active children are those in flight.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Economy.Gems.Flow;

namespace PinDrift.Game.Tests.Economy.Gems.Flow;

/// <summary>The HUD's gem fly-in: where its icons go, on which clock, and what it keeps between flights.</summary>
public class GemFlyInTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Icons_leave_from_the_start_and_land_on_the_target_in_screen_pixels_while_time_stands_still(bool distorted)
    {
        var hud = new GemCounterFixture();
        // With scaled time stopped, the icons can land only if the flight runs on unscaled time.
        Time.TimeScale = 0f;
        Vector2 from = new(hud.LowCentre.X, hud.LowCentre.Y);
        Vector2 to = hud.Icon.Position2;
        var landedAt = new List<float>();
        // The nearest active icon is measured inside the event, so a landed icon must still be
        // active, and on the target, when OnGemReach is raised.
        hud.Flow.OnGemReach += _ => landedAt.Add(ActiveIcons(hud.Flow).Min(icon => Vector2.Distance(icon, to)));

        hud.Flow.Fly(30, 3f, 50, new Vector3(from, 0f), new Vector3(to, 0f), distorted);

        var started = ActiveIcons(hud.Flow);
        // 30 divided by 3 gives ten icons, and all of them are active as soon as Fly returns.
        Assert.Equal(10, started.Count);
        Assert.All(started, icon => Assert.True(Vector2.Distance(icon, from) < 0.5f, $"an icon starts at {icon}, not at {from}"));
        float widest = 0f;
        for (int frame = 0; frame < 150; frame++)
        {
            hud.Engine.RunFrames(1);
            foreach (var icon in ActiveIcons(hud.Flow)) widest = MathF.Max(widest, OffLine(icon, from, to));
        }

        Assert.Equal(10, landedAt.Count);
        Assert.All(landedAt, distance => Assert.True(distance < 0.5f, $"an icon landed {distance} px from the counter's icon"));
        Assert.Equal(0, hud.Flow.FlyingCount);
        // Both paths leave the straight line: the burst around the start, the bend on the way.
        Assert.True(widest > 15f, $"the icons kept within {widest} px of the straight line");
    }

    [Fact]
    public void A_flight_after_the_first_reuses_its_icons_and_overlapping_flights_add_only_what_they_lack()
    {
        var hud = new GemCounterFixture();
        var target = hud.Icon.Position;

        hud.Flow.Fly(40, 4f, 50, hud.LowCentre, target, isDistorted: false);
        hud.Engine.RunFrames(150);
        int kept = hud.Flow.Transform.ChildCount;
        hud.Flow.Fly(40, 4f, 50, hud.LowCentre, target, isDistorted: true);
        hud.Engine.RunFrames(150);
        Assert.Equal(10, kept);
        Assert.Equal(kept, hud.Flow.Transform.ChildCount);

        hud.Flow.Fly(40, 4f, 50, hud.LowCentre, target, isDistorted: false);
        // The first flight needs 40 / 4 = 10 icons and the second 20 / 4 = 5 while those are still
        // out, so the ten kept icons are joined by five new ones.
        hud.Flow.Fly(20, 4f, 50, hud.LowCentre, target, isDistorted: false);
        hud.Engine.RunFrames(150);
        Assert.Equal(15, hud.Flow.Transform.ChildCount);
        Assert.Empty(ActiveIcons(hud.Flow));
    }

    [Fact]
    public void The_counters_icon_swells_as_gems_land_and_settles_back_to_its_size()
    {
        var hud = new GemCounterFixture();
        var rest = hud.Icon.LocalScale;
        float largest = 0f;

        hud.Counter.AddValueWithAnimation(hud.LowCentre, 100, isDistorted: false);
        for (int frame = 0; frame < 150; frame++)
        {
            hud.Engine.RunFrames(1);
            largest = MathF.Max(largest, hud.Icon.LocalScale.X);
        }

        // The upper bound also catches swells that pile up when several gems land close together.
        Assert.InRange(largest / rest.X, 1.1f, 1.3f);
        // The match is exact, since a small remainder would add up over repeated flights.
        Assert.Equal(rest, hud.Icon.LocalScale);
    }

    private static List<Vector2> ActiveIcons(GemFlyIn flow)
    {
        var icons = new List<Vector2>();
        for (int i = 0; i < flow.Transform.ChildCount; i++)
            if (flow.Transform.GetChild(i) is { SceneObject.ActiveSelf: true } icon) icons.Add(icon.Position2);
        return icons;
    }

    /// <summary>
    /// Distance of a point from the line through from and to, taken as the cross product with the
    /// line's unit direction. For a line from (0, 0) to (10, 0) and the point (4, 3) it is |4 * 0 -
    /// 3 * 1| = 3. The two ends must differ, or there is no direction to normalise.
    /// </summary>
    private static float OffLine(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        var offset = point - from;
        return MathF.Abs(offset.X * along.Y - offset.Y * along.X);
    }
}
