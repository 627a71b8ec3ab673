namespace PinDrift.Game.Services.Identity;

/// <summary>
/// The install identity provider, in the native provider's call shape: one request, answered through
/// one of two callbacks (or never).
/// </summary>
public interface IIdentityProvider
{
    void GetAppId(Action<string> onSuccess, Action<string?> onError);
}
