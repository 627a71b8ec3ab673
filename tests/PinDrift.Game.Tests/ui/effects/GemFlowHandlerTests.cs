/*
 * Follows gems from a payout through flying sprites to the balance label. A burst is split into
 * sprites, each carrying a share whose whole part is added when it lands, and the counter ends on
 * the stored balance even if some sprites never flew. The tests step frames by hand and watch the
 * arrivals, the label, the sounds and the sprites themselves, which are children of the flow's
 * transform and are active only while in use. Most cases run for both flight styles, as the two
 * must agree on sums and targets.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Rewards;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.Tests.Economy.Gems;
using PinDrift.Game.UI.Effects;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.Tests.UI.Effects;

/// <summary>The HUD's gem flow: burst sizes and shares, where its sprites go and on which clock, what it keeps, and the counter it feeds.</summary>
public class GemFlowHandlerTests
{
    /// <summary>Frames enough for any burst of either style to land and shrink away.</summary>
    private const int SETTLE_FRAMES = 240;

    /// <summary>
    /// 25 / 2.5 gives 10 sprites; 1000 / 15 is about 66 and is cut to the cap of 50; 3 / 10 is
    /// below one and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(25, 2.5, 10)]
    [InlineData(1, 1, 1)]
    [InlineData(1000, 15, 50)]
    [InlineData(149, 14.9, 10)]
    [InlineData(3, 10, 1)]
    public void A_burst_has_the_total_over_the_gems_per_sprite_at_least_one_and_at_most_the_cap(int total, double perSprite, int sprites)
    {
        Assert.Equal(sprites, GemFlowHandler.BurstSize(total, perSprite, 50));
        // Only the whole part of a share counts, and those parts must add up to the total: 149
        // over 10 sprites is nine times 15 and once 14.
        double whole = Enumerable.Range(0, sprites).Sum(i => Math.Floor(GemFlowHandler.ShareOf(total, i, sprites)));
        Assert.Equal(total, whole);
    }

    [Fact]
    public void Twenty_five_gems_over_ten_sprites_carry_three_and_a_half_then_two_and_a_half()
    {
        // 25 over 10 is 2 with 5 left over, so the first five sprites carry one gem more. The
        // extra half is dropped when the share is turned into a whole number.
        var shares = Enumerable.Range(0, 10).Select(i => GemFlowHandler.ShareOf(25, i, 10)).ToArray();
        Assert.Equal([3.5, 3.5, 3.5, 3.5, 3.5, 2.5, 2.5, 2.5, 2.5, 2.5], shares);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Twenty_five_gems_over_ten_sprites_add_exactly_twenty_five_to_the_shown_balance_each_with_a_gem_sound(bool distorted)
    {
        var hud = new GemCounterFixture(balance: 100);
        var scene = hud.Engine.Runtime.Scenes.ActiveScene;
        var sounds = SoundManagerBuilder.Build(scene, new SceneObject("ObjectPooler", scene).AddComponent<ObjectPooler>());
        hud.Engine.RunFrames(1);

        GemPayout.Pay(hud.LowCentre, 25, distorted);
        // Paying alone leaves the label as it was; it moves only as sprites land.
        Assert.Equal("100", hud.Label);
        var labels = hud.Play(SETTLE_FRAMES / 60f);

        Assert.Equal(10, hud.Arrivals.Count);
        // The cast drops each half: five times 3 and five times 2 make 25.
        Assert.Equal(25, hud.Arrivals.Sum(arrival => (int)arrival.Gems));
        Assert.Equal("125", hud.Label);
        var shown = labels.Select(int.Parse).ToList();
        // Pairs each label with the next one, so a single backward step fails the test; repeats
        // are allowed.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"the label went back from {pair.First} to {pair.Second}"));
        var gemSound = sounds.Clips[(int)AudioTypes.GemCollect];
        Assert.Equal(10, hud.Engine.Platform.Audio.Plays.Count(play => play.Clip == gemSound));
    }

    [Fact]
    public void A_burst_with_no_free_sprite_skips_it_and_the_counter_settles_on_the_stored_balance()
    {
        var hud = new GemCounterFixture(balance: 100);
        // The burst wants ten sprites but may use only four, so six shares are never flown.
        hud.Flow.MaxSprites = 4;

        GemPayout.Pay(hud.LowCentre, 25, isDistorted: true);
        var labels = new List<string>();
        for (int frame = 0; frame < SETTLE_FRAMES; frame++)
        {
            hud.Engine.RunFrames(1);
            labels.Add(hud.Label);
        }

        Assert.Equal(4, hud.Arrivals.Count);
        // The first four shares are 3.5 each, counted as 3, which makes 12.
        Assert.Equal(12, hud.Arrivals.Sum(arrival => (int)arrival.Gems));
        // The label passes 100 + 12 = 112 on the landed gems, and the missing 13 come from
        // settling on the stored balance.
        Assert.Contains("112", labels);
        Assert.Equal("125", hud.Label);
        // The HUD's flow made its sprites on waking, so lowering the limit afterwards restricts
        // their use but not their number.
        Assert.Equal(GemCounter.MAX_FLOW_ICONS, hud.Flow.MadeCount);
    }

    [Fact]
    public void Distorted_sprites_set_off_a_twentieth_of_a_second_apart_and_one_next_to_its_target_reports_at_once()
    {
        var hud = new GemCounterFixture();
        // Half a second over ten sprites is 0.05 s each, or three frames at 60 a second; the range
        // of 2 to 4 below allows for frame rounding.
        hud.Flow.SpawnTime = 0.5f;
        var setOff = new List<int>();
        hud.Flow.SpawnGemFlowDistorted(10, 10, new Vector2(0f, -300f), new Vector2(0f, 300f));
        for (int frame = 1; frame <= 40; frame++)
        {
            hud.Engine.RunFrames(1);
            // A sprite counts as set off once its scale rises above zero. The loop below notes the
            // frame for each new one, so two appearing together get the same number.
            int visible = Sprites(hud.Flow).Count(sprite => sprite.Scale > 0f);
            while (setOff.Count < visible) setOff.Add(frame);
        }
        Assert.Equal(10, setOff.Count);
        Assert.All(setOff.Zip(setOff.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 2, 4));

        var near = new GemCounterFixture();
        // The distance from (2, 2) to the origin is about 2.83, within the 3 units at which a
        // distorted sprite reports, so it arrives on its first frame.
        near.Flow.SpawnGemFlowDistorted(1, 1, new Vector2(2f, 2f), Vector2.Zero);
        near.Engine.RunFrames(1);
        Assert.Single(near.Arrivals);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sprites_leave_from_the_start_and_land_on_the_target_in_screen_pixels_while_time_stands_still(bool distorted)
    {
        var hud = new GemCounterFixture();
        // With scaled time stopped, the sprites can land only if the flow runs on unscaled time.
        Time.TimeScale = 0f;
        Vector2 from = new(hud.LowCentre.X, hud.LowCentre.Y);
        Vector2 to = hud.Icon.Position2;
        var landedAt = new List<float>();
        // The sprite that reports is still active at this moment and should be the one nearest the
        // target, so the smallest distance stands for its landing error.
        hud.Flow.OnGemReach += _ => landedAt.Add(Sprites(hud.Flow).Min(sprite => Vector2.Distance(sprite.Position, to)));

        hud.Flow.Fly(30, 3f, 50, new Vector3(from, 0f), new Vector3(to, 0f), distorted);

        // Read before any frame has run, so the sprites are still where they were placed. 30 gems
        // at 3 each make the ten expected.
        var started = Sprites(hud.Flow);
        Assert.Equal(10, started.Count);
        Assert.All(started, sprite => Assert.True(Vector2.Distance(sprite.Position, from) < 0.5f, $"a sprite starts at {sprite.Position}, not at {from}"));
        float widest = 0f;
        for (int frame = 0; frame < SETTLE_FRAMES; frame++)
        {
            hud.Engine.RunFrames(1);
            foreach (var sprite in Sprites(hud.Flow)) widest = MathF.Max(widest, OffLine(sprite.Position, from, to));
        }

        Assert.Equal(10, landedAt.Count);
        // A distorted sprite reports within 3 canvas units of its target; the screen's pixels are half as many here.
        Assert.All(landedAt, distance => Assert.True(distance < 2f, $"a sprite landed {distance} px from the counter's icon"));
        Assert.Equal(0, hud.Flow.FlyingCount);
        // Guards the curved path: sprites flying straight to the icon would still pass the landing
        // checks above.
        Assert.True(widest > 15f, $"the sprites kept within {widest} px of the straight line");
    }

    /// <summary>
    /// 40 / 4 takes 10 sprites and 20 / 4 takes 5. With none ready, the first burst makes 10, the
    /// next reuses them, and two at once need 15. With all made in advance, the count stays put.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 15)]
    [InlineData(GemCounter.MAX_FLOW_ICONS, GemCounter.MAX_FLOW_ICONS, GemCounter.MAX_FLOW_ICONS)]
    public void A_burst_after_the_first_reuses_its_sprites_and_overlapping_bursts_add_only_what_they_lack(int ready, int afterOne, int afterOverlap)
    {
        var hud = new GemCounterFixture();
        var target = hud.Icon.Position;
        // The HUD's own flow makes every sprite as it wakes; one beside it with none ready makes them as bursts need them.
        var flow = ready == GemCounter.MAX_FLOW_ICONS
            ? hud.Flow
            : new SceneObject("Other Flights", hud.Hud.SceneObject.Scene!).AddComponent(new GemFlowHandler { IconSprite = hud.Flow.IconSprite, ReadySprites = ready });
        Assert.Equal(ready, flow.Transform.ChildCount);

        flow.Fly(40, 4f, 50, hud.LowCentre, target, isDistorted: false);
        hud.Engine.RunFrames(SETTLE_FRAMES);
        // Landed sprites stay as inactive children, so an unchanged count after the second burst
        // proves reuse.
        int kept = flow.Transform.ChildCount;
        flow.Fly(40, 4f, 50, hud.LowCentre, target, isDistorted: true);
        hud.Engine.RunFrames(SETTLE_FRAMES);
        Assert.Equal(afterOne, kept);
        Assert.Equal(kept, flow.Transform.ChildCount);

        flow.Fly(40, 4f, 50, hud.LowCentre, target, isDistorted: false);
        // No frame runs between the two calls, so the first ten sprites are all busy when this
        // burst asks for its five.
        flow.Fly(20, 4f, 50, hud.LowCentre, target, isDistorted: false);
        hud.Engine.RunFrames(SETTLE_FRAMES);
        Assert.Equal(afterOverlap, flow.Transform.ChildCount);
        Assert.Empty(Sprites(flow));
    }

    [Fact]
    public void The_counters_icon_swells_as_gems_land_and_settles_back_to_its_size()
    {
        var hud = new GemCounterFixture();
        var rest = hud.Icon.LocalScale;
        float largest = 0f;

        GemPayout.Pay(hud.LowCentre, 100, isDistorted: false);
        for (int frame = 0; frame < SETTLE_FRAMES; frame++)
        {
            hud.Engine.RunFrames(1);
            largest = MathF.Max(largest, hud.Icon.LocalScale.X);
        }

        Assert.InRange(largest / rest.X, 1.1f, 1.3f);
        // Compared exactly, so overlapping swells must not leave the icon slightly larger after
        // each payout.
        Assert.Equal(rest, hud.Icon.LocalScale);
    }

    /// <summary>
    /// Lists the sprites in use as screen position and horizontal scale; idle ones are inactive
    /// children and are skipped.
    /// </summary>
    private static List<(Vector2 Position, float Scale)> Sprites(GemFlowHandler flow)
    {
        var sprites = new List<(Vector2, float)>();
        for (int i = 0; i < flow.Transform.ChildCount; i++)
            if (flow.Transform.GetChild(i) is { SceneObject.ActiveSelf: true } sprite) sprites.Add((sprite.Position2, sprite.LocalScale.X));
        return sprites;
    }

    /// <summary>
    /// Gives the distance from a point to the straight line through both ends, as the size of the
    /// cross product of the offset and the unit direction. From (0, 0) to (0, 10), the point (3, 5)
    /// gives |3 * 1 - 5 * 0| = 3. The ends must differ, or normalizing yields NaN.
    /// </summary>
    private static float OffLine(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        var offset = point - from;
        return MathF.Abs(offset.X * along.Y - offset.Y * along.X);
    }
}
