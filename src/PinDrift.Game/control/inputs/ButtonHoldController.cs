using PinDrift.Game.Foundation;

namespace PinDrift.Game.Control.Inputs;

/// <summary>
/// Makes a menu button repeat while held: the button reports pointer down and up and its click, and
/// <see cref="OnHoldTap"/> gets true for a plain tap or false for each repeat. Repeats come after 20,
/// then 10, then every 2 sixtieths of a second; later presses wait 25 for their first repeat. A
/// press that repeated does not also count as a tap.
/// </summary>
public sealed class ButtonHoldController : GameBehaviour
{
    private const float TicksPerSecond = 60f;
    private const float FirstCheckOfLaterPresses = 25f;
    private const float CheckStep = 10f;
    private const float FastestCheck = 2f;

    /// <summary>True for a plain tap, false for a repeat while held.</summary>
    public Action<bool>? OnHoldTap { get; set; }

    private IInteractableButton? button;
    private bool isHolding;
    private float timeCounter;
    private float timeCheckToUpgrade = 20f;
    private bool upgradedWithHold;

    /// <summary>The button on the same object, looked up on first use; without one nothing blocks the repeat.</summary>
    private bool IsInteractable => (button ??= GetComponent<IInteractableButton>())?.Interactable ?? true;

    public void OnPointerDown()
    {
        upgradedWithHold = false;
        isHolding = true;
    }

    public void OnPointerUp()
    {
        isHolding = false;
        timeCheckToUpgrade = FirstCheckOfLaterPresses;
    }

    /// <summary>The button's click.</summary>
    public void ButtonTapped()
    {
        if (!upgradedWithHold) OnHoldTap?.Invoke(true);
    }

    protected override void Update()
    {
        if (!isHolding || !IsInteractable) return;
        timeCounter += TimeManager.DeltaTime * TicksPerSecond;
        if (timeCounter < timeCheckToUpgrade) return;
        timeCounter = 0f;
        timeCheckToUpgrade = Math.Max(timeCheckToUpgrade - CheckStep, FastestCheck);
        OnHoldTap?.Invoke(false);
        upgradedWithHold = true;
    }
}
