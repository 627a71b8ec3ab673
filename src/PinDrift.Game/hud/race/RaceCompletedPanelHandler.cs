using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Remote;
using PinDrift.Game.Session;

namespace PinDrift.Game.Hud.Race;

/// <summary>
/// The end of a finished race: the flags and the title pop in, then every car's row in finishing
/// order, the player's on its own plate, then the retry button, and the player's place is paid: its
/// entries of the gem and experience tables, the gems flying from the player's row. The rows come from
/// the pool and go back to it with the scene. The reward columns stay hidden while the tables are empty.
/// </summary>
public sealed class RaceCompletedPanelHandler : GameBehaviour
{
    public const float Pause = 0.05f;

    public RectTransform? RankingLayout { get; set; }
    public Transform? RaceFlags { get; set; }
    public Transform? RaceOverText { get; set; }
    public Button? RetryButton { get; set; }

    /// <summary>Row plates for places 1, 2, 3 and all others.</summary>
    public Sprite? [] RankingBackgrounds { get; set; } = new Sprite? [4];

    /// <summary>The text colour that reads on each of <see cref="RankingBackgrounds"/>.</summary>
    public Color[] RankingTextColors { get; set; } = [Color.Black, Color.Black, Color.Black, Color.White];

    /// <summary>Gems and experience by 0-based place; places past the end take the last entry.</summary>
    public int[] RankingGemBonus { get; set; } = [];
    public int[] RankingExpBonus { get; set; } = [];

    public float RowSpacing { get; set; } = 140f;

    public RaceOverPlayerResultRankingHandler? PlayerRankObject { get; set; }
    public int PlayerRank { get; set; }

    private readonly List<RaceResultRankingRow> rows = new(RaceField.Cars);
    private RunResult? result;
    private Action<Vector3>? doubleReward;
    private readonly ReusableWait pause = new();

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
        if (RetryButton is not null) RetryButton.OnClick += OnRestartButtonClick;
        doubleReward = PayDoubleReward;
        // Room for a full field's rows, so that lending them at the race's end grows no list.
        if (RankingLayout?.Transform is { } layout) layout.EnsureChildCapacity(layout.ChildCount + RaceField.Cars);
    }

    protected override void OnDestroy()
    {
        if (RetryButton is not null) RetryButton.OnClick -= OnRestartButtonClick;
        if (PlayerRankObject is not null) PlayerRankObject.OnRewardedBonus -= doubleReward;
    }

    /// <summary>The tables in force as each row is added (kept parsed while their remote texts stay the same).</summary>
    private void ReadRewardTables()
    {
        RankingGemBonus = RemoteRewardTable.Read(RemoteKeys.RANKING_GARNIX_REWARD);
        RankingExpBonus = RemoteRewardTable.Read(RemoteKeys.RANKING_EXP);
    }

    public void Appear(RunResult raceResult)
    {
        result = raceResult;
        SceneObject.SetActive(true);
        PopIn.Hide(RaceFlags);
        PopIn.Hide(RaceOverText);
        PopIn.Hide(RetryButton?.Transform);
        StartSequence(AppearRoutine(raceResult.Ranking));
    }

    public void OnRestartButtonClick() => GameManager.RestartGame();

    /// <summary>The table's entry for 0-based <paramref name="place"/>: the last entry past its end, 0 for an empty table.</summary>
    public static int RewardFor(int[] table, int place) => RemoteRewardTable.ForPlace(table, place);

    /// <summary>The player's place paid once: its gems fly from the player's row, its experience is added.</summary>
    private void PayPlace()
    {
        if (IsPaid || PlayerRankObject is not { } row || result is null) return;
        IsPaid = true;
        result.PayPlace(row.GemStart);
        row.PlayExperienceParticles(row.ExpRewardText?.Transform.Position ?? row.Transform.Position);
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
        PopIn.Play(RaceFlags);
        yield return pause.For(Pause);
        PopIn.Play(RaceOverText);
        yield return pause.For(Pause);
        for (int place = 0; place < results.Count; place++)
        {
            if (AddRow(results[place], place) is { } row)
            {
                PopIn.Hide(row.Transform);
                PopIn.Play(row.Transform);
            }
            yield return pause.For(Pause);
        }
        PopIn.Play(RetryButton?.Transform);
        yield return pause.For(Pause);
        IsListShown = true;
        PayPlace();
    }

    private RaceResultRankingRow? AddRow(Car car, int place)
    {
        RaceResultRankingRow? row = car.IsPlayer
            ? ObjectPooler.Instance?.GetPooledObject<RaceOverPlayerResultRankingHandler>("")
            : ObjectPooler.Instance?.GetPooledObject<RaceOverResultRankingHandler>("");
        if (row is null) return null;
        ReadRewardTables();
        row.Transform.SetParent(RankingLayout?.Transform, worldPositionStays: false);
        var rect = RectTransform.Of(row.SceneObject);
        rect.AnchoredPosition = new Vector2(0f, -(place + 0.5f) * RowSpacing);
        bool rewards = RankingGemBonus.Length > 0 || RankingExpBonus.Length > 0;
        string name = car.IsPlayer ? PinDrift.Game.Hud.Race.RacingPanelHandler.PlayerName : car.DriverName;
        row.Fill(car.CarSprite, place, name, RewardFor(RankingExpBonus, place), RewardFor(RankingGemBonus, place), rewards);
        if (row is RaceOverResultRankingHandler rival)
        {
            rival.PlayerRank = place;
            int look = Math.Min(place, RankingBackgrounds.Length - 1);
            if (look >= 0) rival.SetBackground(RankingBackgrounds[look], RankingTextColors[Math.Min(look, RankingTextColors.Length - 1)]);
        }
        else if (row is RaceOverPlayerResultRankingHandler player)
        {
            PlayerRankObject = player;
            PlayerRank = place;
            player.PrepareRewardedButton();
            player.OnRewardedBonus -= doubleReward;
            player.OnRewardedBonus += doubleReward;
        }
        rows.Add(row);
        return row;
    }
}
