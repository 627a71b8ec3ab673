using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Rewards;
using PinDrift.Game.Goals.Daily;
using PinDrift.Game.UI.Popups;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.UI.Goals;

/// <summary>
/// The five-step calendar offered at start: each step shows its doubled gems (the fifth the next car
/// while one is left) and whether it waits, is ready or was claimed. The claim button takes one press:
/// it is disabled at once, the ready step is claimed and its gems fly from the step; a won car is shown
/// for a moment before the popup closes.
/// </summary>
public sealed class DailyRewardsPopup : PopupBase
{
    public const string CAR_UNLOCKED_TEXT = "New Car Unlocked!";
    private const float CLOSE_DELAY = 0.4f;
    private const float CAR_SHOW_SECONDS = 2.5f;

    private static readonly Color WaitingColor = new(0.35f, 0.37f, 0.5f);
    private static readonly Color ReadyColor = new(1f, 0.80f, 0.25f);
    private static readonly Color ClaimedColor = new(0.35f, 0.75f, 0.45f);

    private Action? claim;

    public DailyRewardCalendar? Calendar { get; set; }

    /// <summary>The five step plates, with their amount and state labels.</summary>
    public IReadOnlyList<(Image Plate, Text Amount, Text State)> Steps { get; set; } = [];

    public Button? ClaimButton { get; set; }

    /// <summary>The panel shown when the fifth step gives a car.</summary>
    public SceneObject? CarPanel { get; set; }

    protected override void Awake()
    {
        base.Awake();
        if (ClaimButton is not null) ClaimButton.OnClick += claim ??= OKButtonPressed;
    }

    protected override void OnDestroy()
    {
        if (ClaimButton is not null) ClaimButton.OnClick -= claim;
        base.OnDestroy();
    }

    public override void OnPreInit() => HandleButtons();

    /// <summary>Shows each step's amount and state.</summary>
    public void HandleButtons()
    {
        if (Calendar is not { } calendar) return;
        for (int i = 0; i < Steps.Count && i < DailyRewardCalendar.STEPS; i++)
        {
            var (plate, amount, state) = Steps[i];
            var look = calendar.StateOf(i);
            bool car = i == DailyRewardCalendar.STEPS - 1 && calendar.ClaimedCars < DailyRewardCalendar.DAILY_CARS;
            amount.Content = car ? "CAR" : $"+{calendar.Rewards[i] * 2}";
            state.Content = look switch { DailyRewardState.Claimed => "CLAIMED", DailyRewardState.Ready => "READY", _ => $"DAY {i + 1}" };
            plate.Color = look switch { DailyRewardState.Claimed => ClaimedColor, DailyRewardState.Ready => ReadyColor, _ => WaitingColor };
        }
        if (ClaimButton is not null) ClaimButton.Interactable = calendar.StateOf(calendar.ClaimedDay) == DailyRewardState.Ready;
    }

    /// <summary>The claim button: one claim per popup, however often it is pressed.</summary>
    public void OKButtonPressed()
    {
        if (Calendar is not { } calendar || ClaimButton is not { Interactable: true } button) return;
        button.Interactable = false;
        int step = calendar.ClaimedDay;
        var from = step < Steps.Count ? Steps[step].Plate.Transform.Position : Transform.Position;
        if (calendar.Claim() is not { } claimed) return;
        SoundManager.PlaySound(PinDrift.Game.Foundation.Sounds.AudioTypes.DailyClaim);
        GemPayout.Pay(from, claimed.Gems);
        HandleButtons();
        button.Interactable = false;
        if (claimed.CarWon) StartSequence(CarSequence());
        else Close(CLOSE_DELAY);
    }

    private IEnumerator<object?> CarSequence()
    {
        CarPanel?.SetActive(true);
        SoundManager.PlaySound(PinDrift.Game.Foundation.Sounds.AudioTypes.DailyCarUnlock);
        yield return Wait.RealSeconds(CAR_SHOW_SECONDS);
        Close(0f);
    }
}
