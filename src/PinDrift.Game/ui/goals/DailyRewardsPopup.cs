using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Rewards;
using PinDrift.Game.Goals;
using PinDrift.Game.Goals.Daily;
using PinDrift.Game.UI.Popups;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.UI.Goals;

/// <summary>
/// The five-step calendar offered at start: each step shows its doubled gems (the fifth the next car
/// while one is left) and whether it waits, is ready or was claimed. The claim button takes one press:
/// it is disabled at once, the ready step is claimed and its gems fly from the step; a won car grows in
/// with its name, stays a moment and shrinks away before the popup closes.
/// </summary>
public sealed class DailyRewardsPopup : PopupBase
{
    public const string CAR_UNLOCKED_TEXT = "New Car Unlocked!";
    private const float CLOSE_DELAY = 0.4f;
    private const float CAR_SHOW_SECONDS = 2f;
    private const float CAR_GROW_SECONDS = 2f;
    private const float CAR_GROWN_SCALE = 1.5f;
    private const float TEXT_POP_SECONDS = 0.5f;
    private const string CarTween = "DailyCarGrow";
    private const string TextTween = "DailyCarText";

    private static readonly Color WaitingColor = new(0.35f, 0.37f, 0.5f);
    private static readonly Color ReadyColor = new(1f, 0.80f, 0.25f);
    private static readonly Color ClaimedColor = new(0.35f, 0.75f, 0.45f);

    private Action? claim;

    public DailyRewardCalendar? Calendar { get; set; }

    /// <summary>The five step plates, with their amount and state labels.</summary>
    public IReadOnlyList<(Image Plate, Text Amount, Text State)> Steps { get; set; } = [];

    public Button? ClaimButton { get; set; }

    /// <summary>The fifth step's picture of the next car to win, shown while one is left.</summary>
    public Image? StepCar { get; set; }

    /// <summary>The panel shown when the fifth step gives a car.</summary>
    public SceneObject? CarPanel { get; set; }

    /// <summary>The won car's picture in <see cref="CarPanel"/>, and the text below it.</summary>
    public Image? CarPicture { get; set; }
    public Text? CarText { get; set; }

    /// <summary>The car the last claim won, once it is shown.</summary>
    public CarSetup? WonCar { get; private set; }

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
            if (i == DailyRewardCalendar.STEPS - 1) ShowStepCar(car ? DailyCars.Next(CarReward.Roster(), calendar.ClaimedCars) : null, amount);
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
        if (claimed.CarWon && DailyCars.Won(CarReward.Roster(), calendar.ClaimedCars) is { } car)
        {
            CarUnlockReport.Send(car, CarUnlockReport.DAILY_REWARD);
            WonCar = car;
            StartSequence(CarSequence(car));
        }
        else Close(CLOSE_DELAY);
    }

    // With a picture the "CAR" label gives way to it.
    private void ShowStepCar(CarSetup? car, Text amount)
    {
        if (StepCar is null) return;
        StepCar.SceneObject.SetActive(car is not null);
        amount.SceneObject.SetActive(car is null);
        if (car is not null) FitPicture(StepCar, car);
    }

    private IEnumerator<object?> CarSequence(CarSetup car)
    {
        if (CarPicture is not null) FitPicture(CarPicture, car);
        if (CarText is not null) CarText.Content = $"{CAR_UNLOCKED_TEXT}\n{car.Name}";
        // The car has the dialog to itself: the steps and the claim give way.
        foreach (var step in Steps) step.Plate.SceneObject.SetActive(false);
        ClaimButton?.SceneObject.SetActive(false);
        CarPanel?.SetActive(true);
        Grow(CarPicture, CarTween, CAR_GROWN_SCALE, CAR_GROW_SECONDS, EaseKind.OutExpo);
        Grow(CarText, TextTween, 1f, TEXT_POP_SECONDS, EaseKind.OutBack);
        yield return Wait.RealSeconds(TEXT_POP_SECONDS);
        SoundManager.PlaySound(PinDrift.Game.Foundation.Sounds.AudioTypes.DailyCarUnlock);
        yield return Wait.RealSeconds(CAR_SHOW_SECONDS);
        Shrink(CarPicture, CarTween);
        Shrink(CarText, TextTween);
        Close(TEXT_POP_SECONDS);
    }

    private static void Grow(Component? part, string name, float scale, float seconds, EaseKind ease)
    {
        if (part is null) return;
        part.Transform.LocalScale = Vector3.Zero;
        Tween.ScaleTo(part.Transform, name, new Vector3(scale), seconds).SetEase(ease).SetRealTime();
    }

    private static void Shrink(Component? part, string name)
    {
        if (part is null) return;
        Tween.Kill(part.Transform, name);
        Tween.ScaleTo(part.Transform, name, Vector3.Zero, TEXT_POP_SECONDS).SetEase(EaseKind.InBack).SetRealTime();
    }

    /// <summary>Gives the car's picture the height it was built with and the car's own proportions.</summary>
    private static void FitPicture(Image picture, CarSetup car)
    {
        var sprite = car.Image();
        picture.Sprite = sprite;
        float height = picture.RectTransform.SizeDelta.Y;
        picture.RectTransform.SizeDelta = new Vector2(height * sprite.Size.X / sprite.Size.Y, height);
    }
}
