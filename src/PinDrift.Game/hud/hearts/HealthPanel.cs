using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;

namespace PinDrift.Game.Hud.Hearts;

/// <summary>The hearts badge of solo play: shown in solo mode, hidden in a race; it follows the health while active.</summary>
public sealed class HealthPanel : GameBehaviour
{
    /// <summary>The badge itself, a child of this object, shown or hidden by the mode.</summary>
    public SceneObject? Root { get; set; }

    public List<Image> Hearts { get; set; } = new();

    private Action<int>? healthChanged;
    private Action? modeSwitched;

    /// <summary>Shows the player's health as it stands, then follows it and the mode while active.</summary>
    protected override void OnEnable()
    {
        Health.OnHealthCountChanged += healthChanged ??= UpdateUI;
        GameModeController.OnGameModeSwitch += modeSwitched ??= ToggleOnModeSwitch;
        ToggleOnModeSwitch();
        if (RacingManager.Instance?.PlayerCar?.Health is { } health) UpdateUI(health.CurrentHp);
    }

    protected override void OnDisable()
    {
        Health.OnHealthCountChanged -= healthChanged;
        GameModeController.OnGameModeSwitch -= modeSwitched;
    }

    public void ToggleOnModeSwitch() => Root?.SetActive(RacingManager.Instance is not { IsMultiplayer: true });

    public void UpdateUI(int newHP) => HeartFill.Fill(Hearts, newHP);
}
