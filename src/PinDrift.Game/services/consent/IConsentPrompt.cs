namespace PinDrift.Game.Services.Consent;

public enum ConsentAnswer { Accepted, Declined }

/// <summary>Asks the player for consent: the game's consent window, or a scripted answer for runs without a player.</summary>
public interface IConsentPrompt
{
    /// <summary>Shows the question; <paramref name="onAnswer"/> runs once, when (and if) the player answers.</summary>
    void Show(bool fromSettings, Action<ConsentAnswer> onAnswer);

    /// <summary>Called every frame: a prompt that waits for something to show on does it here.</summary>
    void Tick() { }
}

/// <summary>The answer given on the command line (or none: the question stays unanswered), for headless and scripted runs.</summary>
public sealed class ScriptedConsentPrompt(ConsentAnswer? answer) : IConsentPrompt
{
    public int TimesShown { get; private set; }

    public void Show(bool fromSettings, Action<ConsentAnswer> onAnswer)
    {
        TimesShown++;
        if (answer is { } given) onAnswer(given);
    }
}
