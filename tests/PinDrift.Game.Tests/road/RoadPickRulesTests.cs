/*
 * Tests the rules for which kind may follow, with no engine or road. After feeds a row of laid
 * kinds into fresh rules, and Available asks what may come next for a given draw. Right turns are
 * held back by TurnCount and left turns by ReverseTurnCount, both kept from 0 to 2.
 */
using PinDrift.Game.Road;

namespace PinDrift.Game.Tests.Road;

public class RoadPickRulesTests
{
    /// <summary>
    /// The defaults, a draw of 0 on a road closed to back turns, keep back turns out of the list,
    /// so a test must pass both values to see them.
    /// </summary>
    private static List<RoadTypes> Available(RoadPickRules rules, float draw = 0f, bool backTurnsOpen = false)
    {
        var list = new List<RoadTypes>();
        rules.GetAvailableRoads(draw, backTurnsOpen, list);
        return list;
    }

    private static RoadPickRules After(params RoadTypes[] laid)
    {
        var rules = new RoadPickRules();
        foreach (var type in laid) rules.IncreaseAddedCount(type);
        return rules;
    }

    [Fact]
    public void TwoRightQuarterTurnsBlockRightTurnsUntilALeftTurnLowersTheCount()
    {
        var rules = After(RoadTypes.RightHalfTurn, RoadTypes.RightHalfTurn);
        Assert.Equal(2, rules.TurnCount);
        Assert.DoesNotContain(RoadTypes.RightHalfTurn, Available(rules));
        Assert.DoesNotContain(RoadTypes.RightFullTurn, Available(rules));

        // A left quarter turn takes the count from 2 to 1. A right quarter turn adds one and fits
        // again, but a right full turn adds two and needs the count at 0.
        rules.IncreaseAddedCount(RoadTypes.LeftHalfTurn);
        Assert.Equal(1, rules.TurnCount);
        Assert.Contains(RoadTypes.RightHalfTurn, Available(rules));
        Assert.DoesNotContain(RoadTypes.RightFullTurn, Available(rules));
    }

    /// <summary>
    /// A turn raises its own side and, unless it is a back turn, lowers the other: a left full turn
    /// then a right quarter gives 2 and 0, then 1 and 1. A back turn leaves the other side alone,
    /// so two right quarters and a left back turn give 1 and 2. The fourth piece in a row that is
    /// no turn lowers the count, and a scaler or finish counts towards that. A full turn rules out
    /// a back turn after it.
    /// </summary>
    [Theory]
    [InlineData(new[] { RoadTypes.RightHalfTurn }, 0, 1, true)]
    [InlineData(new[] { RoadTypes.LeftHalfTurn, RoadTypes.LeftHalfTurn, RoadTypes.LeftHalfTurn }, 2, 0, true)]
    [InlineData(new[] { RoadTypes.RightFullTurn }, 0, 2, false)]
    [InlineData(new[] { RoadTypes.LeftFullTurn, RoadTypes.RightHalfTurn }, 1, 1, true)]
    [InlineData(new[] { RoadTypes.RightHalfTurn, RoadTypes.RightHalfTurn, RoadTypes.LeftBackTurn }, 1, 2, true)]
    [InlineData(new[] { RoadTypes.LeftHalfTurn, RoadTypes.LeftHalfTurn, RoadTypes.RightBackTurn }, 2, 1, true)]
    [InlineData(new[] { RoadTypes.RightFullTurn, RoadTypes.Straight, RoadTypes.Straight, RoadTypes.Straight }, 0, 2, false)]
    [InlineData(new[] { RoadTypes.RightFullTurn, RoadTypes.Straight, RoadTypes.Straight, RoadTypes.Straight, RoadTypes.ScalerRoad }, 0, 1, false)]
    [InlineData(new[] { RoadTypes.RightHalfTurn, RoadTypes.Straight, RoadTypes.Straight, RoadTypes.Straight, RoadTypes.Finish, RoadTypes.Straight }, 0, 0, true)]
    public void CountsFollowEachKindLaidAndStayWithinZeroToTwo(RoadTypes[] laid, int reverse, int turn, bool canAddBackTurn)
    {
        var rules = After(laid);
        Assert.Equal((reverse, turn, canAddBackTurn), (rules.ReverseTurnCount, rules.TurnCount, rules.CanAddBackTurn));
    }

    [Fact]
    public void AvailableKindsComeInTheirFixedOrder()
    {
        // Four straights after a turn bring both counts back to 0 while a back turn may still follow.
        var settled = After(RoadTypes.RightHalfTurn, RoadTypes.Straight, RoadTypes.Straight, RoadTypes.Straight, RoadTypes.Straight);
        Assert.Equal(
            [RoadTypes.RightBackTurn, RoadTypes.LeftBackTurn, RoadTypes.LeftHalfTurn, RoadTypes.LeftFullTurn, RoadTypes.RightHalfTurn, RoadTypes.RightFullTurn],
            Available(settled, draw: 0.9f, backTurnsOpen: true));
        // The last left turn leaves ReverseTurnCount at 1 and TurnCount at 0, so a left full turn
        // is missing while a right one is offered. After a single straight, another is still
        // allowed and comes last.
        Assert.Equal([RoadTypes.LeftHalfTurn, RoadTypes.RightHalfTurn, RoadTypes.RightFullTurn, RoadTypes.Straight], Available(After(RoadTypes.RightHalfTurn, RoadTypes.LeftHalfTurn, RoadTypes.RightHalfTurn, RoadTypes.LeftHalfTurn, RoadTypes.Straight)));
    }

    /// <summary>
    /// The third row has the draw and open road that let both back turns through in the fixed-order
    /// test, so there the full turn laid before is what keeps them out.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, true)]
    [InlineData(0.51f, false, true)]
    [InlineData(0.9f, true, true)]
    public void BackTurnsNeedTheDrawAboveAHalfAnOpenRoadAndATurnBefore(float draw, bool open, bool afterFullTurn)
    {
        var rules = After(afterFullTurn ? RoadTypes.RightFullTurn : RoadTypes.RightHalfTurn);
        var list = Available(rules, draw, open);
        Assert.DoesNotContain(RoadTypes.RightBackTurn, list);
        Assert.DoesNotContain(RoadTypes.LeftBackTurn, list);
    }

    [Fact]
    public void AfterThreeStraightsAStraightIsOfferedOnlyWhenNothingElseIs()
    {
        // Both counts are 0 here, so turns are on offer and the straight can be left out. Two
        // straights in a row still allow a third.
        var rules = After(RoadTypes.Straight, RoadTypes.Straight, RoadTypes.Straight);
        Assert.DoesNotContain(RoadTypes.Straight, Available(rules));
        Assert.Contains(RoadTypes.Straight, Available(After(RoadTypes.Straight, RoadTypes.Straight)));
    }

    [Fact]
    public void ResetForgetsEverything()
    {
        var rules = After(RoadTypes.RightFullTurn, RoadTypes.Straight);
        // Set by hand, while the laid pieces bring TurnCount to 2, so Reset has values to clear.
        rules.ForceToSpawnStraightCount = 3;
        rules.Reset();
        Assert.Equal((0, 0, 0, false, 0), (rules.ReverseTurnCount, rules.TurnCount, rules.StraightCount, rules.CanAddBackTurn, rules.ForceToSpawnStraightCount));
    }
}
