using System.Globalization;
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Save.User;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Economy.Gems;

/// <summary>
/// The gem counter panel. The balance itself changes at once (and is stored); the number shown counts
/// up as gems arrive at the counter, and settles on the true balance half a second after the last
/// arrival, whatever the arrivals added up to. Any other change of the balance, made through the panel
/// or not, shows at once: the number shown is the balance less the gems still in the air, so that a
/// count-up in progress carries on, and it never runs past the balance.
/// </summary>
public sealed partial class GemCounter : GameBehaviour
{
    public const float SYNC_DELAY_SECONDS = 0.5f;
    public const int MAX_FLOW_ICONS = 50;

    /// <summary>Shows the shown balance; optional, so that the balance logic runs without a canvas.</summary>
    public Text? ValueText { get; set; }

    /// <summary>Flies gem icons to the counter; without one the counter counts up by itself (<see cref="PlainFlight"/>).</summary>
    public IGemFlow? GemFlow { get; set; }

    /// <summary>The counter's gem icon, where the flights end.</summary>
    public Transform? GemIconTransform { get; set; }

    private double visibleCurrency;
    private Sequence? delayedSync;
    private UserDataManager? balanceSource;

    private double gemsInFlight;

    /// <summary>Raised after every permanent change made through this panel.</summary>
    public event Action? OnCurrencyUpdate;

    /// <summary>The number the counter shows; writing updates the label.</summary>
    public double VisibleCurrency
    {
        get => visibleCurrency;
        set
        {
            visibleCurrency = value;
            if (ValueText is not null) ValueText.Content = DisplayText;
        }
    }

    /// <summary>The shown balance as the label reads it: a plain whole number.</summary>
    public string DisplayText => Math.Floor(visibleCurrency).ToString("0", CultureInfo.InvariantCulture);

    private static double Balance => UserDataManager.Instance?.Currency ?? 0;

    /// <summary>Shows the true balance.</summary>
    public void Sync()
    {
        gemsInFlight = 0;
        VisibleCurrency = Balance;
    }

    /// <summary>Sets the balance (the manager clamps it at 0 and stores it), shows it, and announces the change.</summary>
    public void SetValuePermanent(double value)
    {
        if (UserDataManager.Instance is { } user) user.Currency = value;
        ShowBalance();
        OnCurrencyUpdate?.Invoke();
    }

    /// <summary>Changes only the number shown.</summary>
    public void IncreaseVisibleCurrency(double amount) => VisibleCurrency += amount;

    /// <summary>
    /// Pays <paramref name="claimedGems"/> at once and lets them fly from <paramref name="start"/> to
    /// the counter; the shown balance counts up as they arrive. <paramref name="start"/> is the world
    /// position of a UI object (<c>Transform.Position</c>: screen pixels, see <see cref="IGemFlow.Fly"/>).
    /// </summary>
    public void AddValueWithAnimation(Vector3 start, int claimedGems, bool isDistorted)
    {
        if (UserDataManager.Instance is { } user)
        {
            // Counted as in the air before the balance grows, so that the number shown holds still.
            gemsInFlight += Math.Max(claimedGems, 0);
            user.Currency += claimedGems;
            ShowBalance();
        }
        float perIcon = GemsPerIcon(claimedGems);
        if (GemFlow is not null)
            GemFlow.Fly(claimedGems, perIcon, MAX_FLOW_ICONS, start, GemIconTransform?.Position ?? Transform.Position, isDistorted);
        else if (claimedGems > 0)
            StartSequence(PlainFlight(claimedGems, perIcon));
        OnCurrencyUpdate?.Invoke();
    }

    /// <summary>Gems one flying icon carries: a tenth of the payment (at least 1) below 150 gems, else 15.</summary>
    public static float GemsPerIcon(int claimedGems) =>
        claimedGems / 15f < 10f ? MathF.Max(claimedGems / 10f, 1f) : 15f;

    /// <summary>One icon has reached the counter: the shown balance grows by its whole gems and the settling restarts.</summary>
    public void OnGemReach(float amount)
    {
        int whole = (int)amount;
        gemsInFlight = Math.Max(gemsInFlight - whole, 0);
        VisibleCurrency = Math.Min(visibleCurrency + whole, Balance);
        StopSequence(delayedSync);
        delayedSync = StartSequence(DelayedSync());
    }

    protected override void Awake()
    {
        base.Awake();
        if (GemFlow is not null) GemFlow.OnGemReach += OnGemReach;
    }

    protected override void OnEnable()
    {
        balanceSource = UserDataManager.Instance;
        if (balanceSource is not null) balanceSource.OnCurrencyUpdate += OnBalanceChanged;
        Sync();
    }

    protected override void OnDisable()
    {
        if (balanceSource is not null) balanceSource.OnCurrencyUpdate -= OnBalanceChanged;
        balanceSource = null;
    }

    protected override void OnDestroy()
    {
        if (GemFlow is not null) GemFlow.OnGemReach -= OnGemReach;
        base.OnDestroy();
    }

    private void OnBalanceChanged(double _) => ShowBalance();

    private void ShowBalance()
    {
        double balance = Balance;
        gemsInFlight = Math.Min(gemsInFlight, balance);
        VisibleCurrency = balance - gemsInFlight;
    }

    private IEnumerator<object?> DelayedSync()
    {
        yield return Wait.RealSeconds(SYNC_DELAY_SECONDS);
        delayedSync = null;
        Sync();
    }
}
