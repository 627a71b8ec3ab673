using System.Globalization;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation;
using PinDrift.Game.Remote;

namespace PinDrift.Game.Hud;

/// <summary>
/// The lobby's best-score plate: shown with the stored best score while the remote switch
/// "high_score_lobby" is on, hidden otherwise; it looks again whenever remote values arrive.
/// </summary>
public sealed class HighScorePanel : GameBehaviour
{
    public Text? Text { get; set; }

    /// <summary>What shows or hides; the plate itself when not set.</summary>
    public SceneObject? Content { get; set; }

    private Action? refresh;

    protected override void Awake()
    {
        base.Awake();
        RemoteController.RemoteLoaded += refresh = Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        RemoteController.RemoteLoaded -= refresh;
        base.OnDestroy();
    }

    public void Refresh()
    {
        bool shown = RemoteValues.GetBool(RemoteKeys.HIGH_SCORE_LOBBY, false);
        (Content ?? SceneObject).SetActive(shown);
        if (shown && Text is not null)
            Text.Content = "BEST  " + ((int)PlayerProfile.Current.Best).ToString(CultureInfo.InvariantCulture);
    }
}
