namespace GarnixGames.Player;

/// <summary>
/// The player's car's health, counted in hearts of 100 points. Every change raises
/// <see cref="OnHealthCountChanged"/> with the new points, then <see cref="OnHearthsCountChanged"/> with
/// whether whole hearts were lost: the in-run health panels listen to both.
/// </summary>
public sealed class Health : GGBehaviour
{
    public const int HEARTH_POINTS = 100;

    private int _currentHp = HEARTH_POINTS;
    private int _hearthsCount = 1;

    // Starts high so that the first count reports hearts going down.
    private int _oldHearthsCount = 99999;

    /// <summary>Raised on every heart count update: true when the number of whole hearts went down.</summary>
    public static event Action<bool>? OnHearthsCountChanged;

    /// <summary>Raised on every change of the points, with the new points.</summary>
    public static event Action<int>? OnHealthCountChanged;

    public int CurrentHp => _currentHp;

    public int HearthsCount => _hearthsCount;

    protected override void Awake() => UpdateHearthsCount();

    /// <summary>The car's stats were loaded: health starts at <paramref name="health"/> points.</summary>
    public void SetBaseHealth(int health)
    {
        _currentHp = Math.Max(0, health);
        OnHealthCountChanged?.Invoke(_currentHp);
        UpdateHearthsCount();
    }

    /// <summary>Adds <paramref name="change"/> points (negative to take); health never goes below 0.</summary>
    public void ChangeHP(int change)
    {
        _currentHp = Math.Max(0, _currentHp + change);
        OnHealthCountChanged?.Invoke(_currentHp);
        UpdateHearthsCount();
    }

    public void UpdateHearthsCount()
    {
        int count = _currentHp / HEARTH_POINTS;
        OnHearthsCountChanged?.Invoke(count < _oldHearthsCount);
        _hearthsCount = count;
        _oldHearthsCount = count;
    }
}
