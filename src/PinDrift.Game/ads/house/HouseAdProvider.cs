using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Ads.House;

/// <summary>
/// The game's own advert provider: its "advert" is the full-screen showcase card of one of the game's
/// cars (<see cref="HouseAdCard"/>). It behaves as <see cref="Mode"/> says and delivers every callback
/// on a later frame, as an SDK's callbacks come. After a watched advert the reward comes before the
/// close, or one frame after it when <see cref="HiddenBeforeReward"/> is set. Each advert displayed is
/// reported as a paid impression of the revenue its <see cref="Settings"/> book (0 USD as shipped: nobody
/// pays for these adverts), so the revenue reports run as they would with a paying network.
/// </summary>
public sealed class HouseAdProvider : GameBehaviour, IAdProvider
{
    private readonly List<(long Frame, Action Callback)> due = new();
    private readonly HashSet<string> ready = new(StringComparer.Ordinal);
    private string? shownUnit;

    public const string PROVIDER_NAME = "PinDrift House Adverts";
    public const string AD_FORMAT = "REWARDED";

    public HouseAdMode Mode { get; set; } = HouseAdMode.Fill;

    /// <summary>The network name and revenue of an impression.</summary>
    public HouseAdSettings Settings { get; set; } = new(PROVIDER_NAME, 0);

    public string ProviderName => PROVIDER_NAME;

    public string CountryCode => EngineRuntime.Current.Services.Locale.CountryCode.ToUpperInvariant();

    public bool HasUserConsent { get; set; }

    /// <summary>The close of a watched advert is reported before its reward.</summary>
    public bool HiddenBeforeReward { get; set; }

    /// <summary>The card that is the advert; set before the provider wakes.</summary>
    public HouseAdCard? Card { get; set; }

    /// <summary>Adverts shown so far, by placement.</summary>
    public List<string> Shown { get; } = new();

    public event Action? Initialized;
    public event Action<string>? Loaded;
    public event Action<string, int>? LoadFailed;
    public event Action<string>? Displayed;
    public event Action<string, int>? DisplayFailed;
    public event Action<string>? RewardReceived;
    public event Action<string>? Hidden;
    public event Action<AdImpression>? RevenuePaid;

    protected override void Awake()
    {
        base.Awake();
        if (Card is not null) Card.Closed += OnCardClosed;
    }

    protected override void OnDestroy()
    {
        if (Card is not null) Card.Closed -= OnCardClosed;
        base.OnDestroy();
    }

    public void Initialize() => Later(() => Initialized?.Invoke());

    public void LoadRewarded(string unit)
    {
        int? failure = Mode switch
        {
            HouseAdMode.NoFill => AdErrorCodes.NO_FILL,
            HouseAdMode.Offline => AdErrorCodes.NO_NETWORK,
            HouseAdMode.FailLoad => AdErrorCodes.LOAD_FAILED,
            _ => null,
        };
        if (failure is { } code)
        {
            Later(() => LoadFailed?.Invoke(unit, code));
            return;
        }
        Later(() =>
        {
            ready.Add(unit);
            Loaded?.Invoke(unit);
        });
    }

    public bool IsRewardedReady(string unit) => ready.Contains(unit);

    public void ShowRewarded(string unit, string placement)
    {
        if (Mode == HouseAdMode.FailDisplay || !ready.Remove(unit) || shownUnit is not null || Card is null)
        {
            Later(() => DisplayFailed?.Invoke(unit, AdErrorCodes.DISPLAY_FAILED));
            return;
        }
        shownUnit = unit;
        Shown.Add(placement);
        Card.Open(Shown.Count - 1, closesEarly: Mode == HouseAdMode.CloseEarly);
        Later(() =>
        {
            Displayed?.Invoke(unit);
            RevenuePaid?.Invoke(new AdImpression(unit, AD_FORMAT, placement, Settings.NetworkName, Settings.RevenueUsd));
        });
    }

    protected override void Update()
    {
        long frame = Time.FrameCount;
        for (int i = 0; i < due.Count; i++)
        {
            if (due[i].Frame > frame) continue;
            var callback = due[i].Callback;
            due.RemoveAt(i--);
            callback();
        }
    }

    private void OnCardClosed(bool watched)
    {
        if (shownUnit is not { } unit) return;
        shownUnit = null;
        if (!watched) Later(() => Hidden?.Invoke(unit));
        else if (HiddenBeforeReward)
        {
            Later(() => Hidden?.Invoke(unit));
            Later(() => RewardReceived?.Invoke(unit), frames: 2);
        }
        else
        {
            Later(() => RewardReceived?.Invoke(unit));
            Later(() => Hidden?.Invoke(unit));
        }
    }

    private void Later(Action callback, int frames = 1) => due.Add((Time.FrameCount + frames, callback));
}
