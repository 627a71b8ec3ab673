using PinDrift.Game.Ads;

namespace PinDrift.Game.Tests.Ads;

/// <summary>An advert front end whose adverts are ready (unless a test clears <see cref="Ready"/>) and close when the test says.</summary>
internal sealed class ScriptedAdverts : IRewardedAdverts
{
    private string? open;

    public List<string> Shown { get; } = new();

    public bool Ready { get; set; } = true;

    /// <summary>Someone still listens to the adverts' closes.</summary>
    public bool IsListenedTo => AdHidden is not null;

    public event Action<string>? RewardReceived;
    public event Action<string>? AdHidden;
    public event Action<string>? DisplayFailed;
    public event Action? AdLoaded;

    public bool CanShowRewarded(string placement, bool reportAvailability) => Ready;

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
        _ = (DisplayFailed, AdLoaded);
    }
}
