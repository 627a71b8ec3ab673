using PinDrift.Engine;

namespace PinDrift.Game.Services.Consent;

/// <summary>
/// Runs the start-up flow once per launch however often it is asked: each step in order, each inside its
/// own error handling and time-out, so that a step that throws or never ends is logged and the next one
/// runs, and the finish always runs. Ticked every frame with real seconds by the start-up component.
/// </summary>
public sealed class UserConsentManager
{
    public const string TAG = "[Kestrane User Consent Manager] ";

    private readonly ConsentContext context;
    private readonly IReadOnlyList<ConsentStep> steps;
    private Action? onFinished;
    private int current = -1;
    private float elapsed;

    public UserConsentManager(ConsentContext context, IReadOnlyList<ConsentStep> steps)
    {
        this.context = context;
        this.steps = steps;
    }

    public ConsentContext Context => context;

    /// <summary>The stored answer of the consent window: given.</summary>
    public static bool GdprConsent => Economy.Profile.PlayerProfile.Current.ConsentGiven;

    /// <summary>The settings' consent-platform layer, one at a time.</summary>
    public SettingsCmpStep SettingsCmpStep { get; } = new();

    /// <summary>Whether the settings offer the consent platform's layer: it is ready with consents, and its layer answered once ("conscmp").</summary>
    public bool NeedShowCmpButton() =>
        context.CmpReadyStatus is { Consents.Count: > 0 } && context.Profile.ConsentPlatformReturned;

    /// <summary>The consent platform's layer from the settings; completes when it was answered.</summary>
    public Task ShowCmpFromSettings() => SettingsCmpStep.DoStep(context);

    public bool IsStarted => current >= 0;

    public bool IsFinished { get; private set; }

    /// <summary>The steps in the order they ended, with how: "done", "timed out" or "failed".</summary>
    public List<string> Outcomes { get; } = [];

    public static void Log(string message) => Engine.Log.Info(TAG + message);

    /// <summary>Starts the flow; a second call while it runs, or after it finished, does nothing.</summary>
    public void StartFlow(Action finished)
    {
        if (IsStarted)
        {
            Log("The flow runs once per launch; the request is ignored.");
            return;
        }
        onFinished = finished;
        current = 0;
        BeginCurrent();
    }

    public void Tick(float realSeconds)
    {
        if (!IsStarted || IsFinished) return;
        // A step that ends hands over at once; the next one starts and is ticked with no time this frame.
        float frame = realSeconds;
        while (!IsFinished)
        {
            var step = steps[current];
            elapsed += frame;
            bool done;
            try
            {
                done = step.Tick(context, frame);
            }
            catch (Exception error)
            {
                End("failed", error);
                frame = 0;
                continue;
            }
            if (done) End("done");
            else if (elapsed >= step.TimeoutSeconds) End("timed out");
            else return;
            frame = 0;
        }
    }

    private void BeginCurrent()
    {
        if (current >= steps.Count)
        {
            Finish();
            return;
        }
        elapsed = 0;
        try
        {
            steps[current].Begin(context);
        }
        catch (Exception error)
        {
            End("failed", error);
        }
    }

    private void End(string outcome, Exception? error = null)
    {
        var step = steps[current];
        if (error is not null) Engine.Log.Error(TAG + step.Name + " failed: " + error.Message);
        else if (outcome != "done") Engine.Log.Warning(TAG + step.Name + " " + outcome + " after " + step.TimeoutSeconds + " s; the flow goes on.");
        Outcomes.Add(step.Name + ": " + outcome);
        current++;
        BeginCurrent();
    }

    private void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        Log("UCM flow finished!");
        try
        {
            onFinished?.Invoke();
        }
        catch (Exception error)
        {
            Engine.Log.Error(TAG + "The flow's finish failed: " + error.Message);
        }
    }
}
