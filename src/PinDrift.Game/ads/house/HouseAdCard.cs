using System.Globalization;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Ads.House;

/// <summary>
/// The house advert: a full-screen showcase of one of the game's cars with a countdown. Its close button
/// appears when the countdown has run out; closing then counts as watched. A card set to close early
/// shuts itself part-way, unwatched, as a player who leaves an advert would. It counts real seconds, so
/// a paused or frozen game does not hold it.
/// </summary>
public sealed class HouseAdCard : GameBehaviour
{
    public const float WATCH_SECONDS = 5f;
    public const float EARLY_CLOSE_SECONDS = 2f;

    private float elapsed;
    private bool closesEarly;

    public Image? CarImage { get; set; }
    public Text? CarName { get; set; }
    public Image? CountdownRing { get; set; }
    public Text? CountdownText { get; set; }
    public Button? CloseButton { get; set; }

    /// <summary>The cars the card shows in turn.</summary>
    public IReadOnlyList<CarSetup> Cars { get; set; } = [];
    public Text? RewardNote { get; set; }

    /// <summary>The card is up.</summary>
    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>The countdown has run out: closing now rewards.</summary>
    public bool IsWatched => elapsed >= WATCH_SECONDS;

    /// <summary>The card closed; true when it had been watched to the end.</summary>
    public event Action<bool>? Closed;

    protected override void Awake()
    {
        base.Awake();
        if (CloseButton is not null) CloseButton.OnClick += Close;
    }

    protected override void OnDestroy()
    {
        if (CloseButton is not null) CloseButton.OnClick -= Close;
        base.OnDestroy();
    }

    /// <summary>Opens the card on the <paramref name="showing"/>-th car of the roster, in turn.</summary>
    public void Open(int showing, bool closesEarly)
    {
        this.closesEarly = closesEarly;
        elapsed = 0f;
        ShowCar(showing);
        CloseButton?.SceneObject.SetActive(false);
        RewardNote?.SceneObject.SetActive(false);
        SceneObject.SetActive(true);
        ShowCountdown();
    }

    /// <summary>The close button: only once the countdown has run out.</summary>
    public void Close()
    {
        if (!IsOpen || !IsWatched) return;
        Shut(watched: true);
    }

    protected override void Update()
    {
        if (IsWatched) return;
        elapsed += Time.UnscaledDeltaTime;
        if (closesEarly && elapsed >= EARLY_CLOSE_SECONDS)
        {
            Shut(watched: false);
            return;
        }
        ShowCountdown();
        if (!IsWatched) return;
        CloseButton?.SceneObject.SetActive(true);
        RewardNote?.SceneObject.SetActive(true);
    }

    private void Shut(bool watched)
    {
        SceneObject.SetActive(false);
        Closed?.Invoke(watched);
    }

    private void ShowCountdown()
    {
        float left = MathF.Max(0f, WATCH_SECONDS - elapsed);
        if (CountdownRing is not null) CountdownRing.FillAmount = left / WATCH_SECONDS;
        if (CountdownText is not null) CountdownText.Content = MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowCar(int showing)
    {
        if (Cars.Count == 0) return;
        CarSetup car = Cars[showing % Cars.Count];
        if (CarImage is not null) CarImage.Sprite = car.Image();
        if (CarName is not null) CarName.Content = car.Name.ToUpperInvariant();
    }
}
