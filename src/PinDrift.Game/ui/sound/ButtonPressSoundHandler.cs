using GarnixGames;
using PinDrift.Engine.UI;

namespace PinDrift.Game.Ui.Sound;

/// <summary>
/// The press sounds of a menu button, beside its <see cref="Button"/>: down as the finger goes down on
/// it, up as it lifts (unless <see cref="PlayPointerUpSound"/> is off); a button that cannot be pressed
/// stays silent.
/// </summary>
public sealed class ButtonPressSoundHandler : GGBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private Button? _selectable;

    public Button? Selectable => _selectable is { IsDestroyed: false } ? _selectable : _selectable = GetComponent<Button>();

    public bool PlayPointerUpSound { get; set; } = true;

    public void OnPointerDown(PointerEventData pointer)
    {
        if (!CanSound()) return;
        SoundManager.PlaySound(AudioTypes.MenuButtonDown);
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        if (CanSound() && PlayPointerUpSound) SoundManager.PlaySound(AudioTypes.MenuButtonUp);
    }

    private bool CanSound() => Selectable is { IsInteractable: true } && SceneObject.ActiveInHierarchy;
}
