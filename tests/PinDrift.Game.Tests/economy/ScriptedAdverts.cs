/*
 * Lets a test play the part of the advert provider. ShowRewarded only notes the placement as open;
 * the test then ends it with Close or Fail, which raise the matching events. Ending an advert when
 * none is open throws.
 */
using PinDrift.Game.Ads;

namespace PinDrift.Game.Tests.Economy;

/// <summary>An advert front end whose adverts are ready while <see cref="Ready"/> holds and close when the test says.</summary>
internal sealed class ScriptedAdverts : IRewardedAdverts
{
    private string? open;

    public bool Ready { get; set; } = true;

    public List<string> Shown { get; } = new();

    public event Action<string>? RewardReceived;
    public event Action<string>? AdHidden;
    public event Action<string>? DisplayFailed;

    /// <summary>
    /// Looks at AdHidden alone; the other two events do not count.
    /// </summary>
    public bool IsListenedTo => AdHidden is not null;

    public bool CanShowRewarded(string placement, bool reportAvailability) => Ready;

    public void ShowRewarded(string placement)
    {
        open = placement;
        Shown.Add(placement);
    }

    public void Close(bool rewarded)
    {
        var placement = open ?? throw new InvalidOperationException("No advert is open.");
        // Cleared before the events are raised, so a handler may show another advert at once
        // without its placement being wiped.
        open = null;
        // The reward is announced before the closing, so a listener to AdHidden already knows
        // whether it was earned.
        if (rewarded) RewardReceived?.Invoke(placement);
        AdHidden?.Invoke(placement);
    }

    public void Fail()
    {
        var placement = open ?? throw new InvalidOperationException("No advert is open.");
        open = null;
        DisplayFailed?.Invoke(placement);
    }
}
