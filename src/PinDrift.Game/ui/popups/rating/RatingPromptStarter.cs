using GarnixGames;
using GarnixGames.Remote;

namespace PinDrift.Game.UI.Popups.Rating;

/// <summary>Counts each start of the game scene for the rating prompt, with the interval the remote values give, and shows the prompt when it is due.</summary>
public sealed class RatingPromptStarter : GGBehaviour
{
    public const string INTERVAL_KEY = "rateus_interval";
    private const int DefaultInterval = 4;

    public Func<PopupRating>? popupTemplate;

    /// <summary>The prompt this start showed, if any.</summary>
    public PopupRating? Shown { get; private set; }

    protected override void Start()
    {
        if (popupTemplate is null) return;
        ReviewManager.SetInterval(RemoteValues.GetInt(INTERVAL_KEY, DefaultInterval));
        Shown = ReviewManager.CheckAndShowReviewNag(popupTemplate, ReviewManager.STORE_URL);
    }
}
