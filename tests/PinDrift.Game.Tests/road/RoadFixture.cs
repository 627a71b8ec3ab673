using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Data;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Road;
using PinDrift.Game.Scenes;
using PinDrift.Game.Scenes.Road;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Road;

/// <summary>A seeded runtime with the road's layers, a pool of road pieces, a session and a road builder.</summary>
internal sealed class RoadFixture
{
    public RoadFixture(int seed = 7, GameSettings? settings = null)
    {
        Engine = new EngineFixture(seed);
        RoadLayers.Define(Engine.Runtime);
        Engine.Runtime.Rendering.SortingLayers.Define(GameScenes.SORTING_LAYERS);
        Session = new SceneObject("Session").AddComponent<StandaloneRoadSession>();
        Session.GameSettings = settings ?? GameSettingsAsset.Load();
        Pooler = new SceneObject("Pooler").AddComponent<ObjectPooler>();
        Pooler.ItemsToPool.AddRange(RoadPieceTemplates.PoolItems());
        Creator = new SceneObject("Road").AddComponent<RoadCreator>();
        Engine.RunFrames(1);
    }

    public EngineFixture Engine { get; }
    public StandaloneRoadSession Session { get; }
    public ObjectPooler Pooler { get; }
    public RoadCreator Creator { get; }

    /// <summary>Every piece reported so far, as it was when reported (pieces are pooled and come back changed).</summary>
    public List<LaidPiece> Laid { get; } = new();

    /// <summary>The reported pieces in road order.</summary>
    public List<LaidPiece> InRoadOrder => Laid.OrderBy(piece => piece.RoadCount).ToList();

    /// <summary>Keeps a record of every piece the builder reports, and of the pieces on the road with it.</summary>
    public RoadFixture Record()
    {
        Creator.OnRoadCreated += piece => Laid.Add(LaidPiece.Of(piece, Creator.ActiveRoads));
        return this;
    }

    /// <summary>Has a car enter the newest piece again and again until <paramref name="count"/> pieces have been laid.</summary>
    public void DriveUntilLaid(int count)
    {
        int guard = 0;
        while (Creator.SpawnedRoadCount < count)
        {
            Creator.CheckToCreateNewRoad(Creator.ActiveRoads[^1]);
            if (++guard > 10 * count) throw new InvalidOperationException("The road stopped growing.");
        }
    }

    public static IEnumerable<RoadTypes> Kinds(IEnumerable<RoadObject> roads) => roads.Select(r => r.GetRoadType());

    public static PieceShape ShapeOf(RoadObject piece) => piece switch
    {
        RoadBackTurn => PieceShapes.BackTurn,
        FullTurnRoad => PieceShapes.FullTurn,
        RoadTurn => PieceShapes.Turn,
        RoadScaler => PieceShapes.Scaler,
        RoadFinish => PieceShapes.Finish,
        _ => PieceShapes.Straight,
    };
}

/// <summary>A piece as the builder reported it: its kind, marks, gems, size, level and footprint on the ground.</summary>
internal sealed record LaidPiece(
    RoadObject Piece,
    RoadTypes Kind,
    int RoadCount,
    bool Begin,
    bool Mid,
    bool End,
    bool HasForce,
    int Gems,
    Vector3 Scale,
    string Layer,
    int[] OnTheRoadWith,
    (Vector2 Point, float HalfWidth, bool Upper, float Distance)[] Footprint)
{
    public bool IsStraight => Kind == RoadTypes.Straight;

    public static LaidPiece Of(RoadObject piece, List<RoadObject> activeRoads)
    {
        var shape = RoadFixture.ShapeOf(piece);
        float scale = piece.Transform.LocalScale.Z;
        string layer = piece.SceneObject.Runtime.Layers.LayerToName(piece.SceneObject.Layer) ?? "";
        bool upper = layer == RoadLayers.OVER_ROAD;
        float layerSwitch = shape.LayerSwitchDistance ?? float.MaxValue;
        var footprint = shape.Stations(0.4f)
            .Select(s => (piece.Transform.TransformPoint(s.Point), s.HalfWidth * scale, s.Distance > layerSwitch ? !upper : upper, s.Distance))
            .ToArray();
        var straight = piece as RoadStraight;
        return new LaidPiece(piece, piece.GetRoadType(), piece.RoadCount, piece.IsLevelChangerBegin, piece.IsLevelChangerMid, piece.IsLevelChangerEnd,
            straight?.HasForce ?? false, piece.ActiveGems.Count, piece.Transform.LocalScale, layer,
            activeRoads.Select(r => r.RoadCount).ToArray(), footprint);
    }

    /// <summary>Whether the two roads overlap anywhere, and whether any overlap is on one level.</summary>
    public (bool Overlap, bool SameLevel) Meets(LaidPiece other)
    {
        bool overlap = false;
        foreach (var a in Footprint)
            foreach (var b in other.Footprint)
            {
                if (Vector2.Distance(a.Point, b.Point) >= a.HalfWidth + b.HalfWidth - 0.05f) continue;
                overlap = true;
                if (a.Upper == b.Upper) return (true, true);
            }
        return (overlap, false);
    }
}
