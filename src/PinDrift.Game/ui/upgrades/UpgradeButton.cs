using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Upgrades;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.Session;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.UI.Upgrades;

/// <summary>
/// One upgrade of the panel: its level, its stat, and the price of the next level, paid with gems on an
/// even level and by watching an advert on an odd one. At the maximum level it shows so and taps do
/// nothing. It refreshes at its first frame, whenever the upgrades are configured and after every tap;
/// the payment kind follows every balance change.
/// </summary>
public sealed class UpgradeButton : GameBehaviour
{
    public const string VIDEO_NOT_LOADED = "Video Not Loaded!";
    public const string LEVEL_PREFIX = "Level ";
    private const int StatDigits = 3;

    public EUpgradeType UpgradeType { get; set; }
    public Button? ThisButton { get; set; }
    public Text? LevelText { get; set; }
    public Text? CurrentStatText { get; set; }
    public Text? StepStatText { get; set; }
    public Text? PriceText { get; set; }
    public Text? PriceVideoText { get; set; }
    public SceneObject? PriceRoot { get; set; }
    public SceneObject? VideoRoot { get; set; }
    public SceneObject? UpgradableRoot { get; set; }
    public SceneObject? MaxRoot { get; set; }
    public Button? InfoButton { get; set; }
    public Button? CloseInfoButton { get; set; }
    public SceneObject? InfoRoot { get; set; }

    /// <summary>The button's own canvas, which draws it above its neighbours and the dark background while its info shows.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>The info panel opened (true) or closed (false).</summary>
    public event Action<bool>? EnabledInfo;

    /// <summary>A level was bought: the message to fly, with the new stat.</summary>
    public event Action<string>? UpgradedMessageSent;

    private RewardedAdvertWatch? watch;
    private Action? click, configured, infoClick, closeInfoClick;
    private Action<double>? balanceChanged;
    private UpgradeData? data;

    public bool IsMaxLevel { get; private set; }

    /// <summary>The level is paid with gems (else by an advert).</summary>
    public bool IsCurrencyClick { get; private set; }

    public bool IsEventsAdded => watch?.IsEventsAdded == true;

    private int Level => UpgradeManager.Level(UpgradeType);

    protected override void Awake()
    {
        watch = new RewardedAdvertWatch(UpgradeKinds.Placement(UpgradeType), () => OnUpgradeSuccess("rewarded"));
        if (ThisButton is not null) ThisButton.OnClick += click ??= OnButtonClick;
        if (InfoButton is not null) InfoButton.OnClick += infoClick ??= OnInfoClick;
        if (CloseInfoButton is not null) CloseInfoButton.OnClick += closeInfoClick ??= OnCloseInfoClick;
    }

    protected override void OnEnable()
    {
        UpgradeManager.UpgradeConfigured += configured ??= UpdateButtonInfo;
        Economy.Profile.PlayerProfile.Current.BalanceChanged += balanceChanged ??= UpdateBuyLogic;
    }

    protected override void Start() => UpdateButtonInfo();

    protected override void OnDisable()
    {
        UpgradeManager.UpgradeConfigured -= configured;
        Economy.Profile.PlayerProfile.Current.BalanceChanged -= balanceChanged;
        watch?.Stop();
    }

    protected override void OnDestroy()
    {
        if (ThisButton is not null) ThisButton.OnClick -= click;
        if (InfoButton is not null) InfoButton.OnClick -= infoClick;
        if (CloseInfoButton is not null) CloseInfoButton.OnClick -= closeInfoClick;
    }

    /// <summary>Shows what the upgrade does, this button drawn above the panel's dark background.</summary>
    public void OnInfoClick() => ShowInfo(true);

    public void OnCloseInfoClick() => ShowInfo(false);

    public bool IsInfoShown => InfoRoot is { ActiveSelf: true };

    private void ShowInfo(bool show)
    {
        InfoRoot?.SetActive(show);
        if (Canvas is not null) Canvas.OverrideSorting = show;
        EnabledInfo?.Invoke(show);
    }

    /// <summary>A tap: the next level for gems or through an advert; nothing at the maximum.</summary>
    public void OnButtonClick()
    {
        data = UpgradeManager.Instance?.GetDataByType(UpgradeType);
        if (data is null || data.IsMaxLevel(Level)) return;
        int level = Level;
        if (UpgradeData.IsAdvertLevel(level))
        {
            bool reachable = EngineRuntime.Current.Services.Network.IsReachable;
            if (!watch!.Start() && reachable) PlayerMessages.Show(VIDEO_NOT_LOADED);
        }
        else if (GemWallet.SpendCurrency(data.Price(level))) OnUpgradeSuccess("soft");
        else
        {
            PlayerMessages.Show(GemWallet.NOT_ENOUGH_MONEY);
            SoundManager.PlaySound(AudioTypes.Error);
        }
        UpdateButtonInfo();
    }

    /// <summary>The level is paid: it is bought, and the message with the new stat is sent.</summary>
    public void OnUpgradeSuccess(string source)
    {
        if (UpgradeManager.Instance is not { } manager) return;
        int level = Level;
        if (manager.GetDataByType(UpgradeType) is { } bought)
            AnalyticsManager.Instance?.CarUpgradeEvent(UpgradeKinds.AnalyticsName(UpgradeType), level + 1, source, bought.Price(level));
        manager.UpgradeUsed(UpgradeType);
        // The level lives in the save record: written at once, so that a closed window keeps it.
        GameData.Instance.Save();
        if (UpgradeKinds.Message(UpgradeType) is not { } message || manager.GetDataByType(UpgradeType) is not { } upgraded)
        {
            Log.Warning("Shouldn't be here");
            return;
        }
        UpgradedMessageSent?.Invoke(message + UpgradeKinds.Rounded(upgraded.Stat(Level), UpgradeKinds.MessageDigits(UpgradeType)));
        UpdateButtonInfo();
    }

    /// <summary>Shows the level, the stat and the next price, or the maximum state.</summary>
    public void UpdateButtonInfo()
    {
        data = UpgradeManager.Instance?.GetDataByType(UpgradeType);
        if (data is null) return;
        int level = Level;
        IsMaxLevel = data.IsMaxLevel(level);
        UpgradableRoot?.SetActive(!IsMaxLevel);
        MaxRoot?.SetActive(IsMaxLevel);
        SetText(LevelText, LEVEL_PREFIX + level);
        if (IsMaxLevel)
        {
            SetText(CurrentStatText, "");
            SetText(StepStatText, "");
            SetText(PriceText, "");
            SetText(PriceVideoText, "");
        }
        else
        {
            string prefix = UpgradeType == EUpgradeType.Income ? "x" : "";
            SetText(CurrentStatText, prefix + UpgradeKinds.Rounded(data.Stat(level), StatDigits));
            SetText(StepStatText, "+" + UpgradeKinds.Rounded(data.BonusStep, StatDigits));
            string price = data.Price(level).ToString(System.Globalization.CultureInfo.InvariantCulture);
            SetText(PriceText, price);
            SetText(PriceVideoText, price);
            UpdateBuyLogic(GemWallet.GetCurrency());
        }
    }

    /// <summary>Shows the gem price on an even level and the advert price on an odd one.</summary>
    public void UpdateBuyLogic(double balance)
    {
        if (IsMaxLevel) return;
        IsCurrencyClick = !UpgradeData.IsAdvertLevel(Level);
        PriceRoot?.SetActive(IsCurrencyClick);
        VideoRoot?.SetActive(!IsCurrencyClick);
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }
}
