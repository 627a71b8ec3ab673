using PinDrift.Game.Services.Consent;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.UI.Consent;

/// <summary>
/// Asks through the game's consent window. The window lives in the game scene's popups, so a question
/// waits until they exist, and a window that went away unanswered (closed with Escape, its scene
/// reloaded) is shown again until the player answers.
/// </summary>
public sealed class ConsentWindowPrompt(Func<ConsentPopup> build) : IConsentPrompt
{
    private Action<ConsentAnswer>? pending;
    private ConsentPopup? shown;

    public bool IsAsking => pending is not null;

    public void Show(bool fromSettings, Action<ConsentAnswer> onAnswer)
    {
        pending = onAnswer;
        Tick();
    }

    /// <summary>Shows the window while a question waits and none stands.</summary>
    public void Tick()
    {
        if (pending is null || shown is { IsDestroyed: false, IsClosed: false }) return;
        if (PopupManager.Instance is not { } popups) return;
        shown = build();
        shown.Answered += Answered;
        popups.Show(shown);
    }

    private void Answered(ConsentAnswer answer)
    {
        var answerTo = pending;
        pending = null;
        answerTo?.Invoke(answer);
    }
}
