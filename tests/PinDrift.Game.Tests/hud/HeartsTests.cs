/*
 * Checks how health points turn into heart fills and break effects, on the run's panel and on the
 * solo badge. Each test builds a HudSceneFixture, sets the car's health through SetBaseHealth or
 * ChangeHP, and reads the panels straight afterwards without playing a frame.
 */
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Hud.Hearts;

namespace PinDrift.Game.Tests.Hud;

public sealed class HeartsTests
{
    /// <summary>
    /// Each heart stands for 100 points, filled from the first on: 250 fills two and leaves 50 of
    /// 100, or 0.5, for the third.
    /// </summary>
    [Theory]
    [InlineData(300, 1f, 1f, 1f)]
    [InlineData(299, 1f, 1f, 0.99f)]
    [InlineData(250, 1f, 1f, 0.5f)]
    [InlineData(100, 1f, 0f, 0f)]
    [InlineData(0, 0f, 0f, 0f)]
    public void Both_panels_fill_their_hearts_from_the_health_points_the_car_reports(int hp, float first, float second, float third)
    {
        var hud = new HudSceneFixture();
        var badge = hud.Badge;

        hud.Scene.Car.Health!.SetBaseHealth(hp);

        foreach (var hearts in new[] { hud.Hearts.Hearts, badge.Hearts })
        {
            Assert.Equal(first, hearts[0].FillAmount, 3);
            Assert.Equal(second, hearts[1].FillAmount, 3);
            Assert.Equal(third, hearts[2].FillAmount, 3);
        }
    }

    [Theory]
    [InlineData(300, 2)]
    [InlineData(250, 2)]
    [InlineData(200, 1)]
    public void Losing_a_heart_replays_the_break_of_the_heart_just_emptied(int hp, int brokenIndex)
    {
        var hud = new HudSceneFixture();
        var health = hud.Scene.Car.Health!;
        health.SetBaseHealth(hp);
        var effects = hud.Hearts.Effects;
        // Switched off first, so an effect found active below was started by the hit itself.
        foreach (var effect in effects) effect.SetActive(false);

        health.ChangeHP(-100);

        // From 250 the hit leaves 150: the third heart is empty and the second only half drained,
        // so index 2 alone breaks.
        for (int i = 0; i < effects.Count; i++) Assert.Equal(i == brokenIndex, effects[i].ActiveSelf);
    }

    [Fact]
    public void Health_gained_back_breaks_nothing_and_the_heart_refills()
    {
        var hud = new HudSceneFixture();
        var health = hud.Scene.Car.Health!;
        health.SetBaseHealth(100);
        foreach (var effect in hud.Hearts.Effects) effect.SetActive(false);

        health.ChangeHP(100);

        Assert.All(hud.Hearts.Effects, effect => Assert.False(effect.ActiveSelf));
        Assert.Equal(1f, hud.Hearts.Hearts[1].FillAmount);
    }

    [Fact]
    public void The_badge_shows_in_solo_play_only_and_follows_a_mode_switch()
    {
        var hud = new HudSceneFixture();
        var badge = hud.Badge;
        Assert.True(badge.Root!.ActiveSelf);

        // The mode has to change before the badge is told to toggle, since the badge then shows or
        // hides by the new mode.
        hud.Scene.Racing.SwitchGameMode();
        badge.ToggleOnModeSwitch();

        Assert.False(badge.Root.ActiveSelf);
    }
}
