using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Hud.Hearts;

/// <summary>
/// The hearts shown during a run, each with a break effect that replays when that heart is lost.
/// The session shows the panel when a solo run starts and at every revive, and hides it otherwise.
/// </summary>
public sealed class InGameHealthPanel : GameBehaviour
{
    /// <summary>Heart images in display order.</summary>
    public List<Image> Hearts { get; set; } = new();

    /// <summary>One effect object per heart, same order; switching one off and on replays it.</summary>
    public List<SceneObject> Effects { get; set; } = new();

    /// <summary>Full hearts after the last update.</summary>
    public int PreviousHP { get; set; }

    /// <summary>The last health value was a whole number of hearts.</summary>
    public bool RoundValue { get; set; }

    private Action<int>? healthChanged;
    private Action<bool>? heartsChanged;

    /// <summary>Listens from creation, hidden or not, so the hearts are right whenever the session shows them.</summary>
    protected override void Awake()
    {
        Health.OnHealthCountChanged += healthChanged = UpdateUI;
        Health.OnHeartsCountChanged += heartsChanged = PlayVFX;
    }

    protected override void OnDestroy()
    {
        Health.OnHealthCountChanged -= healthChanged;
        Health.OnHeartsCountChanged -= heartsChanged;
    }

    protected override void OnEnable()
    {
        foreach (var effect in Effects) effect.SetActive(false);
    }

    public void UpdateUI(int hp)
    {
        foreach (var heart in Hearts) heart.FillAmount = 0f;
        RoundValue = hp % HeartFill.HP_PER_HEART == 0;
        HeartFill.Fill(Hearts, hp);
        PreviousHP = hp / HeartFill.HP_PER_HEART;
    }

    /// <summary>
    /// Replays the effect of the heart just lost: the one after the full hearts, or the last full place
    /// when the health is a whole number of hearts. A list too short for that index shows nothing.
    /// </summary>
    public void PlayVFX(bool isDecreased)
    {
        if (!isDecreased) return;
        int index = RoundValue ? PreviousHP : PreviousHP + 1;
        if (index < 0 || index >= Effects.Count) return;
        var effect = Effects[index];
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
