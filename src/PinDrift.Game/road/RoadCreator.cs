using PinDrift.Engine;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Data;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.Road;

/// <summary>
/// Lays the road ahead of the cars from the pool: links each piece to the end point of the one
/// before, picks kinds by the counting rules and one uniform draw, numbers the turns, and in a solo
/// run inserts the colour-level transitions (eleven straights with gems; at the third level the road
/// shrinks). A solo road keeps a window of pieces, handing the oldest back as the cars advance; a race
/// keeps every piece and, once long enough, ends in the finish.
/// </summary>
public sealed partial class RoadCreator : GameBehaviour
{
    /// <summary>Numbered straights in a level transition.</summary>
    public const int ROAD_COUNT_IN_TRANSITION = 10;

    /// <summary>Pieces laid when a road is generated.</summary>
    public const int POOL_COUNT = 20;

    /// <summary>Colour level at which the road shrinks.</summary>
    public const int SCALE_DOWN_LEVEL = 3;

    /// <summary>Shown from road generation until the first piece is added in play.</summary>
    public SceneObject? RoadPieceForCamera { get; set; }

    private readonly SceneLookup<IRoadSession> session = new();
    private readonly RoadPickRules rules = new();
    // Room for every kind: back turns joining the draw after the first level change would otherwise grow it in play.
    private readonly List<RoadTypes> availableRoads = new(Enum.GetValues<RoadTypes>().Length);
    private bool isMultiplayer;
    private bool hasAddedFinishRoad;
    private bool isRoadHigh;
    private bool isInTransition;
    private int spawnedAfterTransitionStart;
    private int spawnedAfterTransitionEnd;
    private Transform? lastRoad;
    private bool isScaleDecreased;
    private int currentRoadLevel;

    /// <summary>Called for every piece laid, in the order they are laid.</summary>
    public event Action<RoadObject>? OnRoadCreated;

    /// <summary>Pieces laid since the road was generated.</summary>
    public int SpawnedRoadCount { get; private set; }

    /// <summary>Number of the last numbered piece.</summary>
    public int PointCount { get; set; }

    /// <summary>The third piece of the road, where cars start.</summary>
    public RoadObject? InitialRoad { get; private set; }

    /// <summary>The pieces on the road, oldest first.</summary>
    public List<RoadObject> ActiveRoads { get; } = new();

    /// <summary>The counting rules, for reading how far the road has recently turned.</summary>
    public RoadPickRules PickRules => rules;

    public bool IsInTransition => isInTransition;

    public bool IsRoadHigh => isRoadHigh;

    public bool IsScaleDecreased => isScaleDecreased;

    public bool HasAddedFinishRoad => hasAddedFinishRoad;

    /// <summary>The colour level of the pieces being laid, from 0.</summary>
    public int CurrentRoadLevel => currentRoadLevel;

    /// <summary>True when the road was generated for a race.</summary>
    public bool IsMultiplayer => isMultiplayer;

    private IRoadSession Session => session.Find() ?? RoadSessionDefaults.Instance;

    private IReadOnlyList<RoadLevelDetails> Levels => Session.GameSettings.RoadLevelColors;

    /// <summary>Clears the road and lays a new one: four straights, a quarter turn either way, then random picks up to <see cref="POOL_COUNT"/>.</summary>
    public void GenerateRoads(bool multiplayer)
    {
        PointCount = multiplayer ? 0 : Session.SavedScore;
        ClearAllRoads();
        // The pool's copies bring their fixtures with them, so laying pieces in play builds no shapes.
        if (ObjectPooler.Instance is { } pooler)
        {
            if (multiplayer) PresizePoolForRace(pooler);
            PresizeGemPool(pooler);
            ReadPieceKindNames();
            SceneObject.Runtime.Physics.Prewarm(pooler.SceneObject);
            pooler.ReserveWorldRoom();
        }
        isMultiplayer = multiplayer;
        RoadPieceForCamera?.SetActive(true);

        for (int i = 0; i < 4; i++) SpawnWithType(RoadTypes.Straight);
        SpawnWithType(Rng.Range(0, 2) == 0 ? RoadTypes.RightHalfTurn : RoadTypes.LeftHalfTurn);

        int picks = POOL_COUNT - ActiveRoads.Count;
        for (int i = 0; i < picks && !hasAddedFinishRoad; i++) PickARandomRoad();
        InitialRoad = ActiveRoads[2];
    }

    /// <summary>Hands every piece back to the pool, newest first, and resets the builder (the point count stays).</summary>
    public void ClearAllRoads()
    {
        for (int i = ActiveRoads.Count - 1; i >= 0; i--) ActiveRoads[i].Deactivate();
        ActiveRoads.Clear();
        rules.Reset();
        hasAddedFinishRoad = false;
        isRoadHigh = false;
        isInTransition = false;
        spawnedAfterTransitionStart = 0;
        spawnedAfterTransitionEnd = 0;
        lastRoad = null;
        InitialRoad = null;
        isScaleDecreased = false;
        SpawnedRoadCount = 0;
        currentRoadLevel = 0;
    }

    public void ShowIndexPoints()
    {
        foreach (var road in ActiveRoads) road.ShowIndexPoint();
    }

    public void HideIndexPoints()
    {
        foreach (var road in ActiveRoads) road.HideIndexPoint();
    }

    /// <summary>Lets every piece on the road follow the fever dial.</summary>
    public void SwitchToPerfectRoad()
    {
        foreach (var road in ActiveRoads) road.HandlePerfectRoad();
    }

    /// <summary>Moves the pieces laid from now on to the other level of road.</summary>
    public void SwitchRoadLevel() => isRoadHigh = !isRoadHigh;
}
