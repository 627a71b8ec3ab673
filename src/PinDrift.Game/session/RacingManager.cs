using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Experience;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation.Singletons;
using PinDrift.Game.Road;

namespace PinDrift.Game.Session;

/// <summary>
/// Knows the mode of play and reacts to cars entering road pieces: it has the road laid and the
/// player's car placed when the scene starts, keeps each car's next pin, grows the road as the cars
/// advance, runs the level transitions of a solo run, and turns perfect swings and misses into the
/// streak and the fever with its dial. What the road and the camera read from the run comes from here.
/// </summary>
public sealed partial class RacingManager : MonoSingleton<RacingManager>, IRoadSession, IFeverSource
{
    public RoadCreator? RoadCreator { get; set; }
    public LevelChangerUIHandler? LevelUIHandler { get; set; }

    public bool AnyPerfectSuccess { get; set; }
    public bool AnyPerfectFailed { get; set; }

    private bool isMultiplayer;
    private float feverDial;

    /// <summary>False in a solo run, true in a race. Writing it stores the mode and puts the cars of the mode on the road; the caller then lays the road (<see cref="RefreshRoads"/>).</summary>
    public bool IsMultiplayer
    {
        get => isMultiplayer;
        set
        {
            isMultiplayer = value;
            PlayerProfile.Current.RaceModeSelected = value;
            finishedCars.Clear();
            var factory = CarFactory.Instance;
            factory?.ClearCars();
            if (value)
            {
                ApplyRaceColorLevel();
                if (factory is not null) factory.StartSequence(factory.CarGenerationRoutine());
                RoadCreator?.HideIndexPoints();
            }
            else
            {
                if (LevelUIHandler is not null) LevelUIHandler.CurrentColorLevel = 0;
                LevelUIHandler?.SetBackgroundColor();
                factory?.UpdatePlayerCar();
                RoadCreator?.ShowIndexPoints();
            }
        }
    }

    /// <summary>Fever intensity, 0 (none) to 1 (full).</summary>
    public float FeverDial => feverDial;

    public bool IsFeverMode { get; set; }

    public Car? PlayerCar => CarFactory.Instance?.PlayerCar;

    /// <summary>The road builder's pieces, oldest first; empty without a road builder.</summary>
    public IReadOnlyList<RoadObject> ActiveRoads => RoadCreator?.ActiveRoads ?? (IReadOnlyList<RoadObject>)[];

    public GameSettings GameSettings => GameManager.Instance?.GameSettings ?? GameSettings.Default;

    public int SavedScore => PlayerProfile.Current.SavedScore;

    /// <summary>The player's rank, from 1.</summary>
    public int PlayerRank => Math.Max(1, PlayerProfile.Current.Rank);

    /// <summary>A race's road takes the colour its rank gives, and the background with it.</summary>
    private void ApplyRaceColorLevel()
    {
        if (LevelUIHandler is null) return;
        LevelUIHandler.CurrentColorLevel = PlayerRank - 1;
        LevelUIHandler.SetBackgroundColor();
    }

    /// <summary>Race length in road pieces: 25, plus up to 50 more as the player's rank nears the rank of full difficulty.</summary>
    public int LengthOfRace => RankEffects.RaceLength(PlayerRank, GameSettings);

    IPlayerTrail? IFeverSource.PlayerTrail => PlayerCar?.Trails;

    protected override bool UsesBaseCreationStep => false;

    protected override void Awake()
    {
        base.Awake();
        isMultiplayer = PlayerProfile.Current.RaceModeSelected;
        MakeDialCalls();
        LevelUIHandler?.SetBackgroundColor();
        if (RoadCreator is not null) RoadCreator.OnRoadCreated += OnRoadCreated;
    }

    protected override void OnDestroy()
    {
        if (RoadCreator is not null) RoadCreator.OnRoadCreated -= OnRoadCreated;
        base.OnDestroy();
    }

    /// <summary>The scene starts: a fresh road for the mode, and the player's car at the start, in a race with the field round it.</summary>
    protected override void Start()
    {
        RoadCreator?.GenerateRoads(isMultiplayer);
        if (!isMultiplayer)
        {
            CarFactory.Instance?.UpdatePlayerCar();
            return;
        }
        ApplyRaceColorLevel();
        CarFactory.Instance?.GenerateMultipleCars();
    }

    /// <summary>Flips between a solo run and a race: the mode is stored and the road and the cars are laid anew.</summary>
    public void SwitchGameMode()
    {
        IsMultiplayer = !isMultiplayer;
        RefreshRoads();
    }

    /// <summary>A fresh road for the current mode.</summary>
    public void RefreshRoads() => RoadCreator?.GenerateRoads(isMultiplayer);

    /// <summary>Play starts: the player's car looks for its first pin from the third piece of the road.</summary>
    public void StartRace()
    {
        if (PlayerCar is not { } car || ActiveRoads.Count < 3) return;
        car.LastEnteredRoad = ActiveRoads[2];
        UpdateActivePin(car);
    }
}
