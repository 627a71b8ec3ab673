using System.Globalization;
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Economy.Gems;

/// <summary>
/// The gem counter panel. It observes the player's balance (<see cref="PlayerProfile.BalanceChanged"/>)
/// and never writes it: payers change the profile, and the number shown is the balance less the gems
/// still in the air, so that a payment whose gems fly in counts up as they arrive and settles on the
/// true balance half a second after the last arrival, whatever the arrivals added up to. Any other
/// change of the balance shows at once, a count-up in progress carries on, and the number never runs
/// past the balance.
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
    private const string SYNC_TWEEN = "Sync";
    private Action? sync;
    private PlayerProfile? balanceSource;
    private Action<double>? balanceChanged;

    private double gemsInFlight;

    /// <summary>The number the counter shows; writing updates the label.</summary>
    public double VisibleCurrency
    {
        get => visibleCurrency;
        set
        {
            visibleCurrency = value;
            if (ValueText is null) return;
            // Counted up as gems land: written into a buffer, not a new string each frame.
            Span<char> text = stackalloc char[24];
            Math.Floor(visibleCurrency).TryFormat(text, out int length, "0", CultureInfo.InvariantCulture);
            ValueText.SetContent(text[..length]);
        }
    }

    /// <summary>The shown balance as the label reads it: a plain whole number.</summary>
    public string DisplayText => Math.Floor(visibleCurrency).ToString("0", CultureInfo.InvariantCulture);

    private static double Balance => PlayerProfile.Current.Balance;

    /// <summary>Shows the true balance.</summary>
    public void Sync()
    {
        gemsInFlight = 0;
        VisibleCurrency = Balance;
    }

    /// <summary>Changes only the number shown.</summary>
    public void IncreaseVisibleCurrency(double amount) => VisibleCurrency += amount;

    /// <summary>
    /// Lets <paramref name="claimedGems"/> just paid fly from <paramref name="start"/> to the counter;
    /// the shown balance counts up as they arrive. The payer calls this before it pays, so that the
    /// gems are in the air when the balance grows and the number shown holds still. <paramref name="start"/>
    /// is the world position of a UI object (<c>Transform.Position</c>: screen pixels, see <see cref="IGemFlow.Fly"/>).
    /// </summary>
    public void FlyIn(Vector3 start, int claimedGems, bool isDistorted)
    {
        if (PlayerProfile.Current.IsOpen) gemsInFlight += Math.Max(claimedGems, 0);
        float perIcon = GemsPerIcon(claimedGems);
        if (GemFlow is not null)
            GemFlow.Fly(claimedGems, perIcon, MAX_FLOW_ICONS, start, GemIconTransform?.Position ?? Transform.Position, isDistorted);
        else if (claimedGems > 0)
            StartSequence(PlainFlight(claimedGems, perIcon));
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
        // A named delay replaces the running one; the delegate is made as the counter wakes, so an arrival allocates nothing.
        Tween.DelayedCall(this, SYNC_TWEEN, SYNC_DELAY_SECONDS, sync ??= Sync).SetRealTime();
    }

    protected override void Awake()
    {
        base.Awake();
        sync = Sync;
        // Kept for every enabling: the counter comes back at a race's end, and a method group would make a new call each time.
        balanceChanged = OnBalanceChanged;
        if (GemFlow is not null) GemFlow.OnGemReach += OnGemReach;
    }

    protected override void OnEnable()
    {
        balanceSource = PlayerProfile.Current;
        balanceSource.BalanceChanged += balanceChanged ??= OnBalanceChanged;
        Sync();
    }

    protected override void OnDisable()
    {
        if (balanceSource is not null) balanceSource.BalanceChanged -= balanceChanged;
        balanceSource = null;
        // As a sequence of the counter's would, the pending settling stops with it.
        Tween.Kill(this, SYNC_TWEEN);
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
}
