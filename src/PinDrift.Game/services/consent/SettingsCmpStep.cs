namespace PinDrift.Game.Services.Consent;

/// <summary>
/// The consent platform's layer asked for from the settings: one at a time (a second request while one
/// is open, or about to open, ends at once), its answer applied as the start-up's is.
/// </summary>
public sealed class SettingsCmpStep
{
    /// <summary>A layer from the settings is open or about to open.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Completes when the layer was answered, or at once when one is already showing.</summary>
    public Task DoStep(ConsentContext context)
    {
        if (IsShowing)
        {
            UserConsentManager.Log("Another instance of settings is showing, or preparing to show!");
            return Task.CompletedTask;
        }
        IsShowing = true;
        UserConsentManager.Log("Show CMP not from start flow!");
        // Continuations run where the platform answers: on the main thread, in the frame it answers.
        var answered = new TaskCompletionSource();
        UserConsentManager.Log("Waiting for CMP consent.");
        context.Platform.ShowFirstLayer(consents =>
        {
            UserConsentManager.Log("Waiting for CMP consent is done.");
            CmpStep.ApplyConsents(context, consents);
            IsShowing = false;
            answered.TrySetResult();
        });
        return answered.Task;
    }
}
