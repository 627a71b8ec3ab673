using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace PinDrift.Game.UI.Buttons;

/// <summary>
/// Lets a player on the keyboard press a screen's main button with Space or Enter, while the button is
/// up: active, interactable and popped in.
/// </summary>
public sealed class KeyboardPress : Behaviour
{
    public Button? Button { get; set; }

    /// <summary>The button is up for pressing: active, interactable and at least half popped in.</summary>
    public static bool IsUp(Button? button) => button is { IsInteractable: true } && button.Transform.LossyScale.X >= 0.5f;

    protected override void Update()
    {
        // A button the player moved the keyboard focus to takes the key itself.
        if (UiSystem.FocusedButton is not null) return;
        if (IsUp(Button) && (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter))) Button!.Click();
    }
}
