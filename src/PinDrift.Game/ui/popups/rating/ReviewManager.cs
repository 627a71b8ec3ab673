using PinDrift.Engine;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.UI.Buttons;

namespace PinDrift.Game.UI.Popups.Rating;

/// <summary>
/// When to ask the player to rate the game, counted in game starts and kept in the stored settings.
/// With an interval of N from the remote values the prompt first appears at the (N + 1)-th start and
/// then every N starts, until the player agrees; once "HasReviewed" is stored it never appears again.
/// Agreeing opens the game's page in the browser (http and https only).
/// </summary>
public static class ReviewManager
{
    /// <summary>The game's page, where a player leaves a rating.</summary>
    public const string STORE_URL = "https://github.com/pindrift/pindrift";

    public static bool Rated { get => StoredSettings.RatingRated.Value; set => StoredSettings.RatingRated.Value = value; }
    public static bool InitialPopupShown { get => StoredSettings.RatingInitialPopupShown.Value; set => StoredSettings.RatingInitialPopupShown.Value = value; }
    public static int WaitCount { get => StoredSettings.RatingWaitCount.Value; set => StoredSettings.RatingWaitCount.Value = value; }
    public static int ReviewPopupWaitCount { get => StoredSettings.RatingReviewPopupWaitCount.Value; set => StoredSettings.RatingReviewPopupWaitCount.Value = value; }
    public static int ReviewPopupFirstAppearanceWaitCount { get => StoredSettings.RatingReviewPopupFirstAppearanceWaitCount.Value; set => StoredSettings.RatingReviewPopupFirstAppearanceWaitCount.Value = value; }
    public static float ReviewPopupWaitTime { get => StoredSettings.RatingReviewPopupWaitTime.Value; set => StoredSettings.RatingReviewPopupWaitTime.Value = value; }

    /// <summary>Takes the interval of the remote values: N between later prompts, N + 1 before the first.</summary>
    public static void SetInterval(int interval)
    {
        ReviewPopupWaitCount = interval;
        ReviewPopupFirstAppearanceWaitCount = interval + 1;
    }

    /// <summary>Counts a game start and shows the prompt when its turn has come; the prompt, or null.</summary>
    public static PopupRating? CheckAndShowReviewNag(Func<PopupRating> popupTemplate, string storeUrl)
    {
        if (StoredSettings.HasReviewed.IsStored) return null;
        WaitCount += 1;
        int threshold = InitialPopupShown ? ReviewPopupWaitCount : ReviewPopupFirstAppearanceWaitCount;
        if (Rated || WaitCount < threshold) return null;
        if (!(Time.TimeSinceStart > ReviewPopupWaitTime)) return null;
        return CreatePopup(popupTemplate, storeUrl);
    }

    public static PopupRating? CreatePopup(Func<PopupRating> popupTemplate, string storeUrl)
    {
        if (PopupManager.Instance is not { } popups) return null;
        var popup = popupTemplate();
        // The OK button's link opens the page; the address asked for here replaces the built one.
        if (popup.OkButton?.GetComponent<LinkButton>() is { } link) link.Link = storeUrl;
        popup.OnOkButtonPressed += () =>
        {
            Rated = true;
            StoredSettings.HasReviewed.Value = 1;
        };
        popups.Show(popup);
        WaitCount = 0;
        InitialPopupShown = true;
        return popup;
    }
}
