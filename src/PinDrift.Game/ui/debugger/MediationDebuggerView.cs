/*
 * Shows the advert state as one block of text that follows its source. Open keeps the report
 * function, activates the content and fills the text; while the content stays active, Update calls
 * Refresh, which has Format turn a new report into the string for Body. Close only deactivates the
 * content, so the source stays held until the next Open replaces it.
 */
using System.Text;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads.Debugger;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Debugger;

/// <summary>
/// The advert debugger's screen: the provider, its rewarded unit, every placement with its readiness and
/// the consent flags, read anew each frame while open; its close button puts it away.
/// </summary>
public sealed class MediationDebuggerView : GameBehaviour, IAdDebuggerView
{
    private Func<AdDebuggerReport>? report;
    private Action? closeTap;
    /// <summary>
    /// The text last written to Body, which Refresh compares with the new one.
    /// </summary>
    private string shown = "";

    /// <summary>What opens and closes: the screen's content, inactive until opened.</summary>
    public SceneObject? Content { get; set; }
    public Text? Body { get; set; }
    public Button? CloseButton { get; set; }

    /// <summary>
    /// With no Content this is false, since null is not equal to true, so Update never refreshes.
    /// </summary>
    public bool IsOpen => Content?.ActiveSelf == true;

    protected override void Awake()
    {
        base.Awake();
        if (CloseButton is not null) CloseButton.OnClick += closeTap ??= Close;
    }

    protected override void OnDestroy()
    {
        // Removing a null handler does nothing, so this holds even if Awake added none.
        if (CloseButton is not null) CloseButton.OnClick -= closeTap;
        base.OnDestroy();
    }

    public void Open(Func<AdDebuggerReport> source)
    {
        report = source;
        Content?.SetActive(true);
        // Filled at once, so the screen does not show the previous opening's text until the next
        // Update.
        Refresh();
    }

    public void Close() => Content?.SetActive(false);

    protected override void Update()
    {
        if (IsOpen) Refresh();
    }

    private void Refresh()
    {
        if (report is null || Body is null) return;
        // The report is read and formatted on each call; the comparison below spares only the
        // write to Body.
        string text = Format(report());
        // The text is rebuilt only when something changed, not every frame.
        if (text == shown) return;
        shown = text;
        Body.Content = text;
    }

    public static string Format(AdDebuggerReport report)
    {
        static string YesNo(bool value) => value ? "yes" : "no";
        var text = new StringBuilder();
        text.Append("Provider: ").Append(report.ProviderName);
        if (report.Country.Length > 0) text.Append(" (").Append(report.Country).Append(')');
        text.Append("\nRewarded unit ").Append(report.RewardedUnit)
            .Append("\n  loaded: ").Append(YesNo(report.UnitLoaded))
            .Append(", provider ready: ").Append(YesNo(report.ProviderReady))
            .Append(", loads asked: ").Append(report.LoadRequests)
            .Append("\n\nPlacements");
        // A line reads, for example, "shop: not ready, asked"; without placements the heading
        // stands alone.
        foreach (var placement in report.Placements)
            text.Append("\n  ").Append(placement.Placement).Append(": ").Append(placement.Ready ? "ready" : "not ready").Append(placement.Asked ? ", asked" : "");
        text.Append("\n\nConsent")
            .Append("\n  consent window accepted: ").Append(YesNo(report.GdprConsent))
            .Append("\n  adverts: ").Append(YesNo(report.AdsConsent)).Append(", analytics: ").Append(YesNo(report.AnalyticsConsent))
            .Append("\n  provider told personalised: ").Append(YesNo(report.HasUserConsent));
        return text.ToString();
    }
}
