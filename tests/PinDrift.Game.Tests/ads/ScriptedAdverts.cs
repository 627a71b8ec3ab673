using PinDrift.Game.Ads;

namespace PinDrift.Game.Tests.Ads;

/// <summary>An advert front end whose adverts are always ready and close when the test says.</summary>
internal sealed class ScriptedAdverts : IRewardedAdverts
{
    private string? open;

    public List<string> Shown { get; } = new();

    public event Action<string>? RewardReceived;
    public event Action<string>? AdHidden;
    public event Action<string>? DisplayFailed;

    public bool CanShowRewarded(string placement, bool reportAvailability) => true;

    public void ShowRewarded(string placement)
    {
        open = placement;
        Shown.Add(placement);
    }

    public void Close(bool rewarded)
    {
        var placement = open ?? throw new InvalidOperationException("No advert is open.");
        open = null;
        if (rewarded) RewardReceived?.Invoke(placement);
        AdHidden?.Invoke(placement);
        _ = DisplayFailed;
    }
}
