using GarnixGames.Player;
using GarnixGames.Session;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI.HealthUI;

/// <summary>The hearts badge of solo play: shown in solo mode, hidden in a race; it follows the health while active.</summary>
public sealed class HealthPanel : GGBehaviour
{
    /// <summary>The badge itself, a child of this object, shown or hidden by the mode.</summary>
    public SceneObject? _root;

    public List<Image> _hearths = new();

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

    public void ToggleOnModeSwitch() => _root?.SetActive(RacingManager.Instance is not { IsMultiplayer: true });

    public void UpdateUI(int newHP) => HeartFill.Fill(_hearths, newHP);
}
