using System.Numerics;
using GarnixGames.Cars;
using GarnixGames.Economy;
using GarnixGames.Remote;
using GarnixGames.Session;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI.EndGame;

/// <summary>
/// The end of a finished race: the flags and the title pop in, then every car's row in finishing
/// order, the player's on its own plate, then the retry button, and the player's place is paid: its
/// entries of the gem and experience tables, the gems flying from the player's row. The rows come from
/// the pool and go back to it with the scene. The reward columns stay hidden while the tables are empty.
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
    private RunResult? result;
    private Action? remoteLoaded;
    private Action<Vector3>? doubleReward;

    /// <summary>The rows shown, in finishing order.</summary>
    public IReadOnlyList<RaceResultRankingRow> Rows => rows;

    /// <summary>The list is complete and the retry button is showing.</summary>
    public bool IsListShown { get; private set; }

    /// <summary>The player's place has been paid.</summary>
    public bool IsPaid { get; private set; }

    /// <summary>The double reward has been paid.</summary>
    public bool IsBonusPaid { get; private set; }

    protected override void Awake()
    {
        if (retryButton is not null) retryButton.OnClick += OnRestartButtonClick;
        doubleReward = PayDoubleReward;
    }

    /// <summary>The tables in force now, and once more when the remote values next arrive.</summary>
    protected override void Start()
    {
        ReadRewardTables();
        RemoteController.RemoteLoaded += remoteLoaded = OnRemoteLoaded;
    }

    protected override void OnDestroy()
    {
        if (retryButton is not null) retryButton.OnClick -= OnRestartButtonClick;
        if (playerRankObject is not null) playerRankObject.OnRewardedBonus -= doubleReward;
        RemoteController.RemoteLoaded -= remoteLoaded;
    }

    private void ReadRewardTables()
    {
        _rankingGarnixBonus = RemoteRewardTable.Read(RemoteKeys.RANKING_GARNIX_REWARD);
        _rankingExpBonus = RemoteRewardTable.Read(RemoteKeys.RANKING_EXP);
    }

    private void OnRemoteLoaded()
    {
        RemoteController.RemoteLoaded -= remoteLoaded;
        ReadRewardTables();
    }

    public void Appear(RunResult raceResult)
    {
        result = raceResult;
        SceneObject.SetActive(true);
        PopIn.Hide(raceFlags);
        PopIn.Hide(raceOverText);
        PopIn.Hide(retryButton?.Transform);
        StartSequence(AppearRoutine(raceResult.Ranking));
    }

    public void OnRestartButtonClick() => GameManager.RestartGame();

    /// <summary>The table's entry for 0-based <paramref name="place"/>: the last entry past its end, 0 for an empty table.</summary>
    public static int RewardFor(int[] table, int place) => RemoteRewardTable.ForPlace(table, place);

    /// <summary>The player's place paid once: its gems fly from the player's row, its experience is added.</summary>
    private void PayPlace()
    {
        if (IsPaid || playerRankObject is not { } row || result is null) return;
        IsPaid = true;
        result.PayPlace(row.GemStart);
        row.PlayExperienceParticles(row.expRewardText?.Transform.Position ?? row.Transform.Position);
    }

    /// <summary>
    /// The advert's double reward: three times the place's gems and its experience once more. It takes the
    /// same entry as the normal reward, the player's own place.
    /// </summary>
    private void PayDoubleReward(Vector3 from)
    {
        if (IsBonusPaid || result is null) return;
        IsBonusPaid = true;
        result.PayDoubleReward(from);
    }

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
        PayPlace();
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
            player.PrepareRewardedButton();
            player.OnRewardedBonus -= doubleReward;
            player.OnRewardedBonus += doubleReward;
        }
        rows.Add(row);
        return row;
    }
}
