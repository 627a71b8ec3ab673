using PinDrift.Game.Foundation;

namespace PinDrift.Game.Cars;

/// <summary>
/// The player's car's health, counted in hearts of 100 points. Every change raises
/// <see cref="OnHealthCountChanged"/> with the new points, then <see cref="OnHeartsCountChanged"/> with
/// whether whole hearts were lost: the in-run health panels listen to both.
/// </summary>
public sealed class Health : GameBehaviour
{
    public const int HEARTH_POINTS = 100;

    private int currentHp = HEARTH_POINTS;
    private int heartsCount = 1;

    // Starts high so that the first count reports hearts going down.
    private int oldHeartsCount = 99999;

    /// <summary>Raised on every heart count update: true when the number of whole hearts went down.</summary>
    public static event Action<bool>? OnHeartsCountChanged;

    /// <summary>Raised on every change of the points, with the new points.</summary>
    public static event Action<int>? OnHealthCountChanged;

    public int CurrentHp => currentHp;

    public int HeartsCount => heartsCount;

    protected override void Awake() => UpdateHeartsCount();

    /// <summary>The car's stats were loaded: health starts at <paramref name="health"/> points.</summary>
    public void SetBaseHealth(int health)
    {
        currentHp = Math.Max(0, health);
        OnHealthCountChanged?.Invoke(currentHp);
        UpdateHeartsCount();
    }

    /// <summary>Adds <paramref name="change"/> points (negative to take); health never goes below 0.</summary>
    public void ChangeHP(int change)
    {
        currentHp = Math.Max(0, currentHp + change);
        OnHealthCountChanged?.Invoke(currentHp);
        UpdateHeartsCount();
    }

    public void UpdateHeartsCount()
    {
        int count = currentHp / HEARTH_POINTS;
        OnHeartsCountChanged?.Invoke(count < oldHeartsCount);
        heartsCount = count;
        oldHeartsCount = count;
    }
}
