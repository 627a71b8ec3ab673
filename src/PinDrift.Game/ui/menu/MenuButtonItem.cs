using PinDrift.Game.Foundation.Haptics;
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;
using PinDrift.Game.UI.Haptics;

namespace PinDrift.Game.UI.Menu;

/// <summary>
/// One button of the main menu's two columns. It waits off screen where it was built, slides in to
/// x = 0 of its column and back out again, and carries an optional badge. A button whose dialog does
/// not exist yet is built unavailable: it shows greyed and takes no click, and it never shows a badge.
/// </summary>
public sealed class MenuButtonItem : GameBehaviour, IPointerDownHandler
{
    public enum EMenuButtonType { Multiplayer = 1, GameCenter = 2, Market = 3, Missions = 5, ReviveTokens = 6, DailyRewards = 7 }

    private const string SlideTween = "MenuButtonSlide";
    private const string BadgeTween = "MenuButtonBadge";

    public EMenuButtonType MenuButtonType { get; set; }

    /// <summary>The badge shown when something waits for the player; may be unset.</summary>
    public SceneObject? NotificationIcon { get; set; }

    /// <summary>False for a button whose dialog is not built yet.</summary>
    public bool IsAvailable { get; set; } = true;

    private Button? button;
    private RectTransform? rect;
    private Vector2 initialPosition;
    private bool hasInitialPosition;

    public Button? Button => button;

    public bool IsShown { get; private set; }

    public bool HasBadge => NotificationIcon is { ActiveSelf: true };

    protected override void Awake()
    {
        button = GetComponent<Button>();
        rect = RectTransform.Of(SceneObject);
        Apply(false);
    }

    /// <summary>Slides in to x = 0 after <paramref name="delay"/> over <paramref name="duration"/>, ease-out-back.</summary>
    public void Show(float delay, float duration)
    {
        if (rect is not { } r) return;
        if (!hasInitialPosition)
        {
            initialPosition = r.AnchoredPosition;
            hasInitialPosition = true;
        }
        IsShown = true;
        Apply(IsAvailable);
        Slide(r, new Vector2(0f, initialPosition.Y), delay, duration, EaseKind.OutBack);
    }

    /// <summary>Slides back out to where it waited, ease-in-back; it takes no clicks meanwhile.</summary>
    public void Hide(float delay, float duration)
    {
        if (rect is not { } r) return;
        IsShown = false;
        Apply(false);
        if (hasInitialPosition) Slide(r, initialPosition, delay, duration, EaseKind.InBack);
    }

    public void ShowNotification()
    {
        if (NotificationIcon is not { } badge || !IsAvailable) return;
        badge.SetActive(true);
        badge.Transform.LocalScale = Vector3.Zero;
        Tween.Kill(badge.Transform, BadgeTween);
        Tween.ScaleTo(badge.Transform, BadgeTween, Vector3.One, 0.25f).SetEase(EaseKind.OutBack);
    }

    public void HideNotification()
    {
        if (NotificationIcon is not { } badge) return;
        Tween.Kill(badge.Transform, BadgeTween);
        badge.SetActive(false);
    }

    public void DisableButton()
    {
        IsAvailable = false;
        HideNotification();
        Apply(false);
    }

    public void EnableButton()
    {
        IsAvailable = true;
        Apply(IsShown);
    }

    /// <summary>A finger going down on a live button gives the selection pulse.</summary>
    void IPointerDownHandler.OnPointerDown(PointerEventData pointer)
    {
        if (button is { IsInteractable: true }) HapticManager.Haptic(HapticTypes.Selection);
    }

    private void Apply(bool interactable)
    {
        if (button is not null) button.Interactable = interactable;
    }

    private void Slide(RectTransform r, Vector2 to, float delay, float duration, EaseKind ease)
    {
        Tween.Kill(r, SlideTween);
        var from = r.AnchoredPosition;
        Tween.Value(r, SlideTween, 0f, 1f, duration, t => r.AnchoredPosition = Vector2.Lerp(from, to, t))
            .SetDelay(delay)
            .SetEase(ease)
            .SetRealTime();
    }
}
