/*
 * Adds a Health component to a bare scene object and records what its two static events report.
 * The table test sets the starting points first and listens only around the change, while the
 * second test listens before the component exists to catch its first report. Handlers are removed
 * in finally blocks, since static events would carry them into other tests.
 */
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Cars;

/// <summary>Health points, whole hearts, and the two notifications the health panels draw from.</summary>
public sealed class HealthTests
{
    /// <summary>
    /// From 50, losing 100 stops at 0, and no heart counts as lost because 50 points held none.
    /// From 299, one point more completes the third heart.
    /// </summary>
    [Theory]
    [InlineData(200, -100, 100, 1, true)]
    [InlineData(50, -100, 0, 0, false)]
    [InlineData(0, 100, 100, 1, false)]
    [InlineData(250, -100, 150, 1, true)]
    [InlineData(299, 1, 300, 3, false)]
    public void Points_never_go_below_nil_and_hearts_are_whole_hundreds(int start, int change, int points, int hearts, bool heartLost)
    {
        _ = new EngineFixture();
        var health = new SceneObject("Car").AddComponent<Health>();
        // Set before the handlers are added, so that its own reports stay out of the list.
        health.SetBaseHealth(start);
        var reports = new List<string>();
        void OnPoints(int hp) => reports.Add("hp " + hp);
        void OnHearts(bool down) => reports.Add("down " + down);
        Health.OnHealthCountChanged += OnPoints;
        Health.OnHeartsCountChanged += OnHearts;
        try
        {
            health.ChangeHP(change);
        }
        finally
        {
            Health.OnHealthCountChanged -= OnPoints;
            Health.OnHeartsCountChanged -= OnHearts;
        }

        Assert.Equal(points, health.CurrentHp);
        Assert.Equal(hearts, health.HeartsCount);
        // Requires exactly one report of each kind, points before hearts, even when the number of
        // hearts has not changed.
        Assert.Equal(["hp " + points, "down " + heartLost], reports);
    }

    [Fact]
    public void The_first_count_reports_hearts_going_down()
    {
        _ = new EngineFixture();
        var downs = new List<bool>();
        void OnHearts(bool down) => downs.Add(down);
        Health.OnHeartsCountChanged += OnHearts;
        try
        {
            // Nothing but adding the component happens here, so the single report comes from its
            // own setup.
            new SceneObject("Car").AddComponent<Health>();
        }
        finally
        {
            Health.OnHeartsCountChanged -= OnHearts;
        }
        Assert.Equal([true], downs);
    }
}
