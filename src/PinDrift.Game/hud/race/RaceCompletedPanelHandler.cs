using System.Numerics;
using GarnixGames.Cars;
using GarnixGames.Session;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI.EndGame;

/// <summary>
/// The end of a finished race: the flags and the title pop in, then every car's row in finishing
/// order, the player's on its own plate, then the retry button. The rows come from the pool and go
/// back to it with the scene. The reward columns show the place's entries of the two reward tables,
/// and stay hidden while the tables are empty.
/// </summary>
public sealed class RaceCompletedPanelHandler : GGBehaviour
{
    public const float Pause = 0.05f;

    public RectTransform? rankingLayout;
    public Transform? raceFlags;
    public Transform? raceOverText;
    public Button? retryButton;

    /// <summary>Row plates for places 1, 2, 3 and all others.</summary>
    public Sprite?[] rankingBackgrounds = new Sprite?[4];

    /// <summary>The text colour that reads on each of <see cref="rankingBackgrounds"/>.</summary>
    public Color[] rankingTextColors = [Color.Black, Color.Black, Color.Black, Color.White];

    /// <summary>Gems and experience by 0-based place; places past the end take the last entry.</summary>
    public int[] _rankingGarnixBonus = [];
    public int[] _rankingExpBonus = [];

    public float rowSpacing = 140f;

    public RaceOverPlayerResultRankingHandler? playerRankObject;
    public int playerRank;

    private readonly List<RaceResultRankingRow> rows = new();

    /// <summary>The rows shown, in finishing order.</summary>
    public IReadOnlyList<RaceResultRankingRow> Rows => rows;

    /// <summary>The list is complete and the retry button is showing.</summary>
    public bool IsListShown { get; private set; }

    protected override void Awake()
    {
        if (retryButton is not null) retryButton.OnClick += OnRestartButtonClick;
    }

    protected override void OnDestroy()
    {
        if (retryButton is not null) retryButton.OnClick -= OnRestartButtonClick;
    }

    public void Appear()
    {
        SceneObject.SetActive(true);
        PopIn.Hide(raceFlags);
        PopIn.Hide(raceOverText);
        PopIn.Hide(retryButton?.Transform);
        StartSequence(AppearRoutine(GameManager.Instance?.FinalRaceResults ?? new List<Car>()));
    }

    public void OnRestartButtonClick() => GameManager.RestartGame();

    /// <summary>The table's entry for 0-based <paramref name="place"/>: the last entry past its end, 0 for an empty table.</summary>
    public static int RewardFor(int[] table, int place) => table.Length == 0 ? 0 : table[Math.Min(place, table.Length - 1)];

    private IEnumerator<object?> AppearRoutine(IReadOnlyList<Car> results)
    {
        PopIn.Play(raceFlags);
        yield return Wait.Seconds(Pause);
        PopIn.Play(raceOverText);
        yield return Wait.Seconds(Pause);
        for (int place = 0; place < results.Count; place++)
        {
            if (AddRow(results[place], place) is { } row)
            {
                PopIn.Hide(row.Transform);
                PopIn.Play(row.Transform);
            }
            yield return Wait.Seconds(Pause);
        }
        PopIn.Play(retryButton?.Transform);
        yield return Wait.Seconds(Pause);
        IsListShown = true;
    }

    private RaceResultRankingRow? AddRow(Car car, int place)
    {
        RaceResultRankingRow? row = car.IsPlayer
            ? ObjectPooler.Instance?.GetPooledObject<RaceOverPlayerResultRankingHandler>("")
            : ObjectPooler.Instance?.GetPooledObject<RaceOverResultRankingHandler>("");
        if (row is null) return null;
        row.Transform.SetParent(rankingLayout?.Transform, worldPositionStays: false);
        var rect = RectTransform.Of(row.SceneObject);
        rect.AnchoredPosition = new Vector2(0f, -(place + 0.5f) * rowSpacing);
        bool rewards = _rankingGarnixBonus.Length > 0 || _rankingExpBonus.Length > 0;
        string name = car.IsPlayer ? InGame.RacingPanelHandler.PlayerName : car.DriverName;
        row.Fill(car.CarSprite, place, name, RewardFor(_rankingExpBonus, place), RewardFor(_rankingGarnixBonus, place), rewards);
        if (row is RaceOverResultRankingHandler rival)
        {
            rival.playerRank = place;
            int look = Math.Min(place, rankingBackgrounds.Length - 1);
            if (look >= 0) rival.SetBackground(rankingBackgrounds[look], rankingTextColors[Math.Min(look, rankingTextColors.Length - 1)]);
        }
        else if (row is RaceOverPlayerResultRankingHandler player)
        {
            playerRankObject = player;
            playerRank = place;
        }
        rows.Add(row);
        return row;
    }
}
