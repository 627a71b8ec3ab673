using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Haptics;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.UI.Haptics;

namespace PinDrift.Game.UI.Sounds;

/// <summary>
/// The press sounds of a menu button, beside its <see cref="Button"/>: down (with a selection pulse) as the finger goes down on
/// it, up as it lifts (unless <see cref="PlayPointerUpSound"/> is off); a button that cannot be pressed
/// stays silent.
/// </summary>
public sealed class ButtonPressSoundHandler : GameBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private Button? selectable;

    public Button? Selectable => selectable is { IsDestroyed: false } ? selectable : selectable = GetComponent<Button>();

    public bool PlayPointerUpSound { get; set; } = true;

    public void OnPointerDown(PointerEventData pointer)
    {
        if (!CanSound()) return;
        SoundManager.PlaySound(AudioTypes.MenuButtonDown);
        HapticManager.Haptic(HapticTypes.Selection);
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        if (CanSound() && PlayPointerUpSound) SoundManager.PlaySound(AudioTypes.MenuButtonUp);
    }

    private bool CanSound() => Selectable is { IsInteractable: true } && SceneObject.ActiveInHierarchy;
}
