/*
 * Stands in for a real identity provider, calling back or throwing before GetAppId returns, so the
 * timing measured in a test comes from the lookup alone.
 */
using PinDrift.Game.Services.Identity;

namespace PinDrift.Game.Tests.Services;

public enum ProviderScript { Answers, Fails, NeverAnswers, Throws }

/// <summary>An identity provider that answers, fails, never answers or throws, as a test asks.</summary>
internal sealed class ScriptedIdentityProvider(ProviderScript script, string id = "0123456789abcdef0123456789abcdef") : IIdentityProvider
{
    public int Requests { get; private set; }

    public void GetAppId(Action<string> onSuccess, Action<string?> onError)
    {
        // Counted before the script acts, so a request that throws or stays silent counts too.
        Requests++;
        // NeverAnswers matches no case: the method returns without a callback.
        switch (script)
        {
            case ProviderScript.Answers: onSuccess(id); break;
            case ProviderScript.Fails: onError("provider down"); break;
            case ProviderScript.Throws: throw new InvalidOperationException("provider crashed");
        }
    }
}
