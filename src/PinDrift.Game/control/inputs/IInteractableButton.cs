namespace PinDrift.Game.Control.Inputs;

/// <summary>The one thing a hold-to-repeat controller asks of its button: whether it takes presses now.</summary>
public interface IInteractableButton
{
    bool Interactable { get; }
}
