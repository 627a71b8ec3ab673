using GarnixGames.Player;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI.HealthUI;

/// <summary>
/// The hearts shown during a run, each with a break effect that replays when that heart is lost.
/// The session shows the panel when a solo run starts and at every revive, and hides it otherwise.
/// </summary>
public sealed class InGameHealthPanel : GGBehaviour
{
    /// <summary>Heart images in display order.</summary>
    public List<Image> _hearths = new();

    /// <summary>One effect object per heart, same order; switching one off and on replays it.</summary>
    public List<SceneObject> _effects = new();

    /// <summary>Full hearts after the last update.</summary>
    public int _previousHP;

    /// <summary>The last health value was a whole number of hearts.</summary>
    public bool _roundValue;

    private Action<int>? healthChanged;
    private Action<bool>? heartsChanged;

    /// <summary>Listens from creation, hidden or not, so the hearts are right whenever the session shows them.</summary>
    protected override void Awake()
    {
        Health.OnHealthCountChanged += healthChanged = UpdateUI;
        Health.OnHearthsCountChanged += heartsChanged = PlayVFX;
    }

    protected override void OnDestroy()
    {
        Health.OnHealthCountChanged -= healthChanged;
        Health.OnHearthsCountChanged -= heartsChanged;
    }

    protected override void OnEnable()
    {
        foreach (var effect in _effects) effect.SetActive(false);
    }

    public void UpdateUI(int hp)
    {
        foreach (var heart in _hearths) heart.FillAmount = 0f;
        _roundValue = hp % HeartFill.HP_PER_HEART == 0;
        HeartFill.Fill(_hearths, hp);
        _previousHP = hp / HeartFill.HP_PER_HEART;
    }

    /// <summary>
    /// Replays the effect of the heart just lost: the one after the full hearts, or the last full place
    /// when the health is a whole number of hearts. A list too short for that index shows nothing.
    /// </summary>
    public void PlayVFX(bool isDecreased)
    {
        if (!isDecreased) return;
        int index = _roundValue ? _previousHP : _previousHP + 1;
        if (index < 0 || index >= _effects.Count) return;
        var effect = _effects[index];
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
