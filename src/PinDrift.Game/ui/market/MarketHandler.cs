using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Market;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Remote;
using PinDrift.Game.Session;

namespace PinDrift.Game.UI.Market;

/// <summary>
/// The market's strip of car cards in roster order, scrolled by drag, wheel, touch or the arrow keys,
/// and the random unlock of a gem-priced car. Selecting a car stores it and has the car factory put it
/// on the road at once. The strip is built when the market opens and refreshed at every balance change.
/// </summary>
public sealed class MarketHandler : GameBehaviour
{
    public const int DEFAULT_RANDOM_PRICE = 750;
    public const float ScrollSeconds = 0.5f;
    public const float PhasingStep = 0.1f;
    private const string ScrollTween = "MarketScroll";
    private const float ShakeDegrees = 8f;
    private const float ShakeSeconds = 0.3f;

    public RectTransform? ContentTransform { get; set; }
    public ScrollView? ScrollRect { get; set; }

    /// <summary>Makes one empty card under the content; the builder sets it.</summary>
    public Func<Transform, MarketCarItem>? CardMaker { get; set; }

    public UnlockRandomButton? RandomButton { get; set; }
    public Button? RandomUnlockButton { get; set; }
    public Text? RandomUnlockPriceText { get; set; }
    /// <summary>The market's free-gems button, shaken to point a player short of gems to it.</summary>
    public Transform? GemBonus { get; set; }

    /// <summary>An advert was started from a card.</summary>
    public event Action? AdvertTapped;

    private readonly List<MarketCarItem> marketButtons = new();
    private Action<double>? balanceChanged;
    private Action? randomClick;

    public IReadOnlyList<MarketCarItem> MarketButtons => marketButtons;

    public bool IsBuilt { get; private set; }

    public int SelectedCarId => PlayerProfile.Current.SelectedCarId;

    /// <summary>Cars the daily calendar has given; none while it is not in the scene.</summary>
    public int ClaimedDailyCars => ObjectFinder.FindFirstObjectOfType<IDailyCarCount>()?.ClaimedCars ?? 0;

    public static int RandomPrice => Math.Max(0, RemoteValues.GetInt(RemoteKeys.RANDOM_SKIN_PRICE, DEFAULT_RANDOM_PRICE));

    public bool IsRandomShown => RandomButton is { SceneObject.ActiveSelf: true };

    protected override void Awake()
    {
        if (RandomUnlockButton is not null) RandomUnlockButton.OnClick += randomClick ??= UnlockRandomPressed;
    }

    protected override void OnEnable()
    {
        PlayerProfile.Current.BalanceChanged += balanceChanged ??= _ => UpdateUI();
        UpdateUI();
    }

    protected override void OnDisable() => PlayerProfile.Current.BalanceChanged -= balanceChanged;

    protected override void OnDestroy()
    {
        if (RandomUnlockButton is not null) RandomUnlockButton.OnClick -= randomClick;
    }

    /// <summary>Builds a card per car of the roster, each bobbing a tenth of a cycle after the one before, and scrolls to the selected car.</summary>
    public void InitializeUI(IReadOnlyList<CarSetup> roster, Data.GameSettings settings)
    {
        if (RandomUnlockPriceText is not null) RandomUnlockPriceText.Content = RandomPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (ContentTransform is null || CardMaker is null) return;
        MarketRules.SelectedCar(roster);
        for (int i = 0; i < roster.Count; i++)
        {
            var card = CardMaker(ContentTransform.Transform);
            card.Transform.LocalScale = System.Numerics.Vector3.One;
            card.Index = i;
            card.Handler = this;
            card.Setup(roster[i], i * PhasingStep, settings);
            marketButtons.Add(card);
        }
        IsBuilt = true;
        UpdateUI();
        ScrollToSelected(withAnimation: false);
        ScrollToSelected(withAnimation: true);
    }

    /// <summary>The random button's afford state and visibility, then every card.</summary>
    public void UpdateUI()
    {
        RandomButton?.SetAffordState(GemWallet.GetCurrency() >= RandomPrice);
        if (!IsBuilt || !IsActiveAndEnabled) return;
        if (!marketButtons.Exists(card => card.IsEligibleForRandom)) RandomButton?.SceneObject.SetActive(false);
        foreach (var card in marketButtons) card.UpdateButton();
    }

    /// <summary>Stores <paramref name="car"/> as the one to drive, redraws, scrolls to it and swaps the player's car.</summary>
    public void Select(CarSetup car)
    {
        PlayerProfile.Current.SelectedCarId = car.Id;
        UpdateUI();
        ScrollToSelected(withAnimation: true);
        CarFactory.Instance?.UpdatePlayerCar();
    }

    /// <summary>Unlocks one gem-priced car not owned yet, picked at random, for the random price; with none to pick nothing happens.</summary>
    public void UnlockRandomPressed()
    {
        var eligible = marketButtons.FindAll(card => card.IsEligibleForRandom);
        if (eligible.Count == 0)
        {
            UpdateUI();
            return;
        }
        if (RandomButton is { } random && !random.CanAfford() || !GemWallet.SpendCurrency(RandomPrice))
        {
            RefuseForMoney(RandomButton?.Transform);
            return;
        }
        var picked = eligible.GetRandom()!;
        picked.ReportUnlock("soft_random");
        picked.UnlockItem();
        UpdateUI();
        ScrollToSelected(withAnimation: true);
    }

    /// <summary>Not enough gems: the message, the error sound, and a shake of the free-gems button (or of the button pressed while that is hidden).</summary>
    public void RefuseForMoney(Transform? pressed)
    {
        PlayerMessages.Show(GemWallet.NOT_ENOUGH_MONEY);
        SoundRequests.PlaySound(AudioTypes.Error);
        if (GemBonus is { SceneObject.ActiveInHierarchy: true } bonus) Shake(bonus);
        else if (pressed is not null) Shake(pressed);
    }

    public void NotifyAdvertTapped() => AdvertTapped?.Invoke();

    public void ScrollToSelected(bool withAnimation) => ScrollToCar(SelectedCarId, withAnimation);

    /// <summary>Scrolls so that the car with <paramref name="carId"/> is in view; an id of no card scrolls to the left end.</summary>
    public void ScrollToCar(int carId, bool withAnimation)
    {
        int index = marketButtons.FindIndex(card => card.ItemDetail?.Id == carId);
        ScrollToIndex(index, withAnimation);
    }

    public void ScrollToIndex(int index, bool withAnimation)
    {
        if (ScrollRect is not { } scroll) return;
        float target = MarketRules.ScrollTarget(index, marketButtons.Count);
        Tween.Kill(scroll, ScrollTween);
        if (!withAnimation)
        {
            scroll.HorizontalNormalizedPosition = target;
            return;
        }
        Tween.Value(scroll, ScrollTween, scroll.HorizontalNormalizedPosition, target, ScrollSeconds, OnScrollUpdate).SetEase(EaseKind.OutSine).SetRealTime();
    }

    public void OnScrollUpdate(float value)
    {
        if (ScrollRect is not null) ScrollRect.HorizontalNormalizedPosition = value;
    }

    /// <summary>The arrow keys step the strip one card at a time.</summary>
    protected override void Update()
    {
        if (!IsBuilt) return;
        int step = Input.GetKeyDown(Key.Right) ? 1 : Input.GetKeyDown(Key.Left) ? -1 : 0;
        if (step == 0) return;
        int visibleFirst = (int)MathF.Round((ScrollRect?.HorizontalNormalizedPosition ?? 0f) * Math.Max(0, marketButtons.Count - MarketRules.VISIBLE_CARDS) + 1.5f);
        ScrollToIndex(Math.Clamp(visibleFirst + step, 0, marketButtons.Count - 1), withAnimation: true);
    }

    private static void Shake(Transform target)
    {
        Tween.Kill(target, "MarketRefuseShake");
        Tween.Value(target, "MarketRefuseShake", 0f, 1f, ShakeSeconds, t => target.LocalRotation = ShakeDegrees * MathF.Sin(t * MathF.Tau))
            .SetRealTime()
            .OnComplete(() => target.LocalRotation = 0f);
    }
}
