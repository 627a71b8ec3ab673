using PinDrift.Game.Foundation;
using PinDrift.Game.Remote;

namespace PinDrift.Game.UI.Popups.Rating;

/// <summary>Counts each start of the game scene for the rating prompt, with the interval the remote values give, and shows the prompt when it is due.</summary>
public sealed class RatingPromptStarter : GameBehaviour
{
    public const string INTERVAL_KEY = "rateus_interval";
    private const int DefaultInterval = 4;

    public Func<PopupRating>? PopupTemplate { get; set; }

    protected override void Start()
    {
        if (PopupTemplate is null) return;
        ReviewManager.SetInterval(RemoteValues.GetInt(INTERVAL_KEY, DefaultInterval));
        ReviewManager.CheckAndShowReviewNag(PopupTemplate, ReviewManager.STORE_URL);
    }
}
