using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Services.Identity;

namespace PinDrift.Game.Services.Consent;

/// <summary>What the steps of the start-up flow share: the outside parts they talk to and what they learnt.</summary>
public sealed class ConsentContext(IConsentPlatform platform, IConsentPrompt prompt, ApplicationIdentity identity)
{
    public const string VERSION = "5.6.0";

    public IConsentPlatform Platform { get; } = platform;

    public IConsentPrompt Prompt { get; } = prompt;

    public ApplicationIdentity Identity { get; } = identity;

    public PlayerProfile Profile => PlayerProfile.Current;

    public ConsentReadyStatus? CmpReadyStatus { get; set; }

    public bool CmpInitializationError { get; set; }

    public List<ServiceConsent> CmpConsents { get; } = [];

    public bool IsGdprShownThisTime { get; set; }

    public bool IsCmpShownThisTime { get; set; }
}
