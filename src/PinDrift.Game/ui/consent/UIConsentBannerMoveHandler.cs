using System.Numerics;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Session;

namespace PinDrift.Game.UI.Consent;

/// <summary>
/// Moves its rectangle by the consent as it stands when the screen starts: on a tall screen first down
/// by the tall-screen offset, then, unless both adverts and analytics are consented, a further
/// <see cref="NO_CONSENT_DROP"/> UI units down. A changed answer shows from the next start of its screen.
/// </summary>
public sealed class UIConsentBannerMoveHandler : GameBehaviour
{
    public const float NO_CONSENT_DROP = 75f;

    /// <summary>Where the rectangle sits with full consent, after the tall-screen offset.</summary>
    public Vector2 InitialPosition { get; private set; }

    protected override void Start()
    {
        var rect = RectTransform.Of(SceneObject);
        if (ScreenLayout.IsIPhoneX)
        {
            float offset = (GameManager.Instance?.GameSettings ?? Data.GameSettings.Default).IPhoneXUIPositionOffset;
            rect.AnchoredPosition -= new Vector2(0f, offset);
        }
        InitialPosition = rect.AnchoredPosition;
        Check(rect);
    }

    private void Check(RectTransform rect)
    {
        var profile = PlayerProfile.Current;
        bool fullConsent = profile.AdsConsent && profile.AnalyticsConsent;
        rect.AnchoredPosition = fullConsent ? InitialPosition : InitialPosition - new Vector2(0f, NO_CONSENT_DROP);
    }
}
