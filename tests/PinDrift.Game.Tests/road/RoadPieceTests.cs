/*
 * Checks single road pieces: the type, radii and perfect zone they report, their scale, layers,
 * gems, pin and number, and what Deactivate leaves of all this. Each test builds its own
 * RoadFixture and takes a piece either straight from the pooler or through Creator.SpawnWithType.
 * The creator carries state from one spawn to the next, so a test that needs a shrunk or turned
 * piece first spawns a scaler or another turn. Expected lengths are in a piece's own unscaled
 * units and are multiplied by 0.75 where the piece is shrunk.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Data;
using PinDrift.Game.Road;

namespace PinDrift.Game.Tests.Road;

public class RoadPieceTests
{
    /// <summary>
    /// Goes past the creator, so the caller has to shrink and mirror the piece itself.
    /// </summary>
    private static T Take<T>(RoadFixture road) where T : RoadObject => road.Pooler.GetPooledObject<T>("")!;

    [Fact]
    public void AMirroredShrunkQuarterTurnReportsALeftTurnWithItsZoneScaled()
    {
        var road = new RoadFixture();
        var turn = Take<RoadTurn>(road);
        // The mirror is set after the shrink and may change only the sign of X: 0.75 becomes -0.75
        // and Y and Z stay. The reported type follows that sign.
        turn.ScaleDown();
        turn.SetFlip(true);

        Assert.Equal(RoadTypes.LeftHalfTurn, turn.GetRoadType());
        Assert.Equal(new Vector3(-0.75f, 0.75f, 0.75f), turn.Transform.LocalScale);
        var settings = road.Session.GameSettings;
        // The zone must come out positive although X is negative here. The threshold is taken from
        // or added to the radius first and the whole is then scaled, so the band lies around 0.75
        // * 4.575 = 3.431.
        Assert.Equal(0.75f * settings.PerfectEndPointDistance, turn.GetPerfectEndPointDistance(), 5);
        Assert.Equal(0.75f * (4.575f - settings.PerfectDistanceThreshold), turn.GetInnerPerfectRadius(), 5);
        Assert.Equal(0.75f * (4.575f + settings.PerfectDistanceThreshold), turn.GetOuterPerfectRadius(), 5);

        // Taking the mirror off must give the right turn back without undoing the shrink.
        turn.SetFlip(false);
        Assert.Equal((RoadTypes.RightHalfTurn, new Vector3(0.75f, 0.75f, 0.75f)), (turn.GetRoadType(), turn.Transform.LocalScale));
    }

    [Theory]
    [InlineData(RoadTypes.Straight, 0f)]
    [InlineData(RoadTypes.RightHalfTurn, 4.575f)]
    [InlineData(RoadTypes.LeftFullTurn, 3.305f)]
    [InlineData(RoadTypes.RightBackTurn, 3.305f)]
    [InlineData(RoadTypes.Finish, 0f)]
    public void EachKindReportsItsTypeAndBaseRadius(RoadTypes kind, float radius)
    {
        var road = new RoadFixture();
        var piece = road.Creator.SpawnWithType(kind);
        Assert.Equal((kind, radius), (piece.GetRoadType(), piece.GetBaseRadius()));
        // A back turn has a perfect point apart from its end; for the other kinds listed it must
        // be the very same object as EndPoint.
        Assert.Same(piece is RoadBackTurn back ? back.PerfectPoint : piece.EndPoint, piece.GetPerfectPoint());
    }

    [Fact]
    public void ScalerReportsAStraightAndStaysFullSize()
    {
        var road = new RoadFixture();
        // The scaler shrinks what is laid after it, not itself. It also reports Straight, so its
        // type alone does not tell it from a plain straight.
        var scaler = road.Creator.SpawnWithType(RoadTypes.ScalerRoad);
        var after = road.Creator.SpawnWithType(RoadTypes.Straight);
        Assert.Equal(RoadTypes.Straight, scaler.GetRoadType());
        Assert.Equal(Vector3.One, scaler.Transform.LocalScale);
        Assert.Equal(new Vector3(0.75f), after.Transform.LocalScale);
    }

    [Fact]
    public void CleanUpResetsPoseScaleLayerGemsAndEntry()
    {
        var road = new RoadFixture();
        // These steps give the straight something to lose: a piece before it moves it along the
        // road, the level switch puts it on the upper layer and the scaler shrinks it to 0.75.
        road.Creator.SpawnWithType(RoadTypes.Straight);
        road.Creator.SwitchRoadLevel();
        road.Creator.SpawnWithType(RoadTypes.ScalerRoad);
        var straight = (RoadStraight)road.Creator.SpawnWithType(RoadTypes.Straight);
        straight.ShowGems(3);
        // A copy of the list, because ActiveGems is empty after Deactivate and the gems still have
        // to be looked at.
        var gems = straight.ActiveGems.ToList();
        var collected = gems[0];
        // A gem without its parent no longer belongs to the piece. Cleaning up must leave it
        // active while the two gems still attached are switched off.
        collected.Transform.SetParent(null);
        straight.EnterCollider.Enabled = false;
        Assert.Equal(RoadLayers.OVER_ROAD, LayerName(straight.SceneObject));

        straight.Deactivate();

        Assert.Equal((Vector3.Zero, 0f, Vector3.One), (straight.Transform.Position, straight.Transform.Rotation, straight.Transform.LocalScale));
        Assert.Equal(RoadLayers.ROAD, LayerName(straight.SceneObject));
        Assert.All(straight.Walls, wall => Assert.Equal(RoadLayers.ROAD, LayerName(wall)));
        Assert.True(straight.EnterCollider.Enabled);
        Assert.Empty(straight.ActiveGems);
        Assert.All(gems.Skip(1), gem => Assert.False(gem.SceneObject.ActiveSelf));
        Assert.True(collected.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CleanUpUnmirrorsATurn()
    {
        var road = new RoadFixture();
        // A left turn is the right turn mirrored, so a piece given back with its mirror on would
        // come out of the pool as the wrong kind.
        var turn = (RoadTurn)road.Creator.SpawnWithType(RoadTypes.LeftHalfTurn);
        turn.Deactivate();
        Assert.Equal((Vector3.One, RoadTypes.RightHalfTurn), (turn.Transform.LocalScale, turn.GetRoadType()));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(1f)]
    public void TheFeverDialCrossFadesTheTwoSurfaces(float dial)
    {
        var road = new RoadFixture();
        var piece = road.Creator.SpawnWithType(RoadTypes.RightBackTurn);
        // The dial changes after the piece was laid, so SwitchToPerfectRoad has to carry the new
        // value to it.
        road.Session.FeverDial = dial;
        road.Creator.SwitchToPerfectRoad();

        // The two alphas add up to 1, and a surface at 0.01 or less is switched off. A dial of 0.4
        // gives 0.4 and 0.6 with both drawn; 0 and 1 leave one surface drawn.
        Assert.All(piece.PerfectRoads, sprite => Assert.Equal((dial, dial > 0.01f), (sprite.Color.A, sprite.Enabled)));
        Assert.All(piece.NormalRoads, sprite => Assert.Equal((1f - dial, 1f - dial > 0.01f), (sprite.Color.A, sprite.Enabled)));
    }

    [Fact]
    public void APieceTakenDuringFeverShowsTheGlowAtOnce()
    {
        var road = new RoadFixture();
        // Here the dial is set before the spawn and SwitchToPerfectRoad is not called, so the
        // piece has to take up the dial as it is laid.
        road.Session.FeverDial = 1f;
        var piece = road.Creator.SpawnWithType(RoadTypes.Straight);
        Assert.All(piece.NormalRoads, sprite => Assert.False(sprite.Enabled));
        Assert.All(piece.PerfectRoads, sprite => Assert.True(sprite.Enabled));
    }

    [Theory]
    [InlineData(RoadTypes.RightHalfTurn)]
    [InlineData(RoadTypes.LeftHalfTurn)]
    [InlineData(RoadTypes.RightFullTurn)]
    [InlineData(RoadTypes.LeftBackTurn)]
    public void ThePinSitsExactlyOnThePivot(RoadTypes kind)
    {
        var road = new RoadFixture();
        // The scaler comes first so that the pin is checked on a shrunk turn, where an offset left
        // unscaled would show.
        road.Creator.SpawnWithType(RoadTypes.ScalerRoad);
        road.Creator.SpawnWithType(RoadTypes.Straight);
        var turn = road.Creator.SpawnWithType(kind);
        Assert.NotNull(turn.Pin);
        Assert.Equal(turn.PivotPoint.Position2, turn.Pin!.Transform.Position2);
        // Z gives the size because X is negative on a mirrored turn. A half turn gives 4.575 *
        // 0.75 = 3.431, a back turn 3.305 * 0.75 = 2.479.
        float radius = turn.GetBaseRadius() * turn.Transform.LocalScale.Z;
        // A back turn runs straight for its entry length before it bends, so its arc is measured
        // from the end of that stretch; the other turns bend from their origin.
        var entry = turn is RoadBackTurn ? turn.Transform.TransformPoint(new Vector2(0f, RoadGeometry.BackTurnEntryLength)) : turn.Transform.Position2;
        Assert.Equal(radius, Vector2.Distance(entry, turn.PivotPoint.Position2), 4);
    }

    [Fact]
    public void OneGemOnAStraightLiesInItsMiddle()
    {
        var road = new RoadFixture();
        var straight = (RoadStraight)road.Creator.SpawnWithType(RoadTypes.Straight);
        straight.ShowGems(1);
        var gem = Assert.Single(straight.ActiveGems);
        Assert.Equal(new Vector3(0f, 2.2f, 0f), gem.Transform.LocalPosition);
        // ActiveInHierarchy also needs the gem's parents to be active, not just the gem.
        Assert.True(gem.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void GemsOnATurnLieOnItsArcTenDegreesApart()
    {
        var road = new RoadFixture();
        var turn = road.Creator.SpawnWithType(RoadTypes.LeftHalfTurn);
        turn.ShowGems(4);
        // Local positions leave out the mirror, which lies in the turn's scale, so the unmirrored
        // shape's pivot serves for a left turn too.
        var pivot = PieceShapes.Turn.Pivot;
        var angles = turn.ActiveGems.Select(g =>
        {
            var p = new Vector2(g.Transform.LocalPosition.X, g.Transform.LocalPosition.Y);
            Assert.Equal(4.575f, Vector2.Distance(p, pivot), 3);
            return MathF.Atan2(p.Y - pivot.Y, p.X - pivot.X) * 180f / MathF.PI;
        }).ToList();
        // Each gem lies ten degrees clockwise of the one before, so four gems span 30 degrees.
        // Starting between 90 and 180 keeps the angles clear of the jump at 180 that Atan2 makes.
        for (int i = 1; i < angles.Count; i++) Assert.Equal(-10f, angles[i] - angles[i - 1], 2);
        Assert.InRange(angles[0], 90f, 180f);
    }

    [Fact]
    public void ATurnNumberReadsUprightAndUnmirrored()
    {
        var road = new RoadFixture();
        // The right turn bends the road, so the left turn is laid at an angle and mirrored. The
        // number has to undo both: rotation 0 and a positive X scale in the world.
        road.Creator.SpawnWithType(RoadTypes.RightHalfTurn);
        road.Creator.SpawnWithType(RoadTypes.Straight);
        var turn = (RoadTurn)road.Creator.SpawnWithType(RoadTypes.LeftHalfTurn);
        var color = new Color(0.2f, 0.9f, 1f);
        turn.SetPointIndex(42, color);

        var text = turn.RoadIndexText;
        Assert.Equal(42, text.Index);
        Assert.Equal("42", text.Text.Text);
        Assert.Equal(0f, text.Transform.Rotation, 3);
        Assert.True(text.Transform.LossyScale.X > 0f);
        // The colour's own alpha is replaced by 0.3. Hiding takes it to 0 and showing must bring
        // back 0.3, not 1.
        Assert.Equal(color.WithAlpha(0.3f), text.GetColor());
        turn.HideIndexPoint();
        Assert.Equal(0f, text.GetColor().A);
        turn.ShowIndexPoint();
        Assert.Equal(0.3f, text.GetColor().A, 5);
    }

    [Fact]
    public void ChangingTheLevelMovesSpritesAndLayersTogether()
    {
        var road = new RoadFixture();
        // Two kinds are used because each has parts the other lacks here: arrows on the straight,
        // the number and its trigger on the turn.
        var straight = (RoadStraight)road.Creator.SpawnWithType(RoadTypes.Straight);
        var turn = (RoadTurn)road.Creator.SpawnWithType(RoadTypes.RightHalfTurn);

        straight.ChangeSortLayer(RoadLayers.OVER_ROAD);
        turn.ChangeSortLayer(RoadLayers.OVER_ROAD);

        Assert.All(straight.NormalRoads.Concat(straight.PerfectRoads).Concat(straight.ArrowSprites), s => Assert.Equal(RoadLayers.OVER_ROAD, s.SortingLayerName));
        Assert.Equal(RoadLayers.OVER_ROAD, straight.GetSortingLayerName());
        Assert.Equal(RoadLayers.OVER_ROAD, turn.RoadIndexText.Text.SortingLayerName);
        Assert.Equal(RoadLayers.OVER_ROAD, LayerName(turn.IndexTrigger));
        Assert.All(turn.Walls, wall => Assert.Equal(RoadLayers.OVER_ROAD, LayerName(wall)));
    }

    /// <summary>
    /// A back turn crosses over itself, so its exit walls have to be on the other level than the
    /// rest of its walls. A turn on OVER_ROAD gets its crossing parts turned to 270 and 90 degrees
    /// and leads down to ROAD.
    /// </summary>
    [Theory]
    [InlineData(RoadLayers.ROAD, 0f, 0f, RoadLayers.OVER_ROAD)]
    [InlineData(RoadLayers.OVER_ROAD, 270f, 90f, RoadLayers.ROAD)]
    public void ABackTurnTurnsItsCrossingAndPutsTheRoadPastItOnTheOtherLevel(string level, float enter, float exit, string beyond)
    {
        var road = new RoadFixture();
        var turn = (RoadBackTurn)road.Creator.SpawnWithType(RoadTypes.RightBackTurn);
        turn.ChangeSortLayer(level);

        Assert.Equal((enter, exit), (turn.EnterRoad.Transform.LocalRotation, turn.ExitRoad.Transform.LocalRotation));
        Assert.Equal(level, LayerName(turn.SceneObject));
        Assert.All(turn.Walls, wall => Assert.Equal(level, LayerName(wall)));
        Assert.Equal(level, LayerName(turn.IndexTrigger));
        Assert.All(turn.ExitWalls, wall => Assert.Equal(beyond, LayerName(wall)));
        // Unlike a straight's sprites, these keep the ROAD sorting layer on either level; only the
        // physics layers and the crossing's rotation change.
        Assert.All(turn.NormalRoads, sprite => Assert.Equal(RoadLayers.ROAD, sprite.SortingLayerName));
        Assert.True(turn.IndexTrigger.GetComponent<PointCollider>()!.IsSortChanger);
    }

    /// <summary>
    /// An object holds its layer as a number, which its own runtime turns back into a name.
    /// </summary>
    private static string? LayerName(SceneObject sceneObject) => sceneObject.Runtime.Layers.LayerToName(sceneObject.Layer);
}
