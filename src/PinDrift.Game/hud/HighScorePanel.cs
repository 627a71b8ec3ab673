using System.Globalization;
using GarnixGames.Economy;
using GarnixGames.Remote;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI;

/// <summary>
/// The lobby's best-score plate: shown with the stored best score while the remote switch
/// "high_score_lobby" is on, hidden otherwise; it looks again whenever remote values arrive.
/// </summary>
public sealed class HighScorePanel : GGBehaviour
{
    public Text? text;

    /// <summary>What shows or hides; the plate itself when not set.</summary>
    public SceneObject? content;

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
        (content ?? SceneObject).SetActive(shown);
        if (shown && text is not null)
            text.Content = "BEST  " + ((int)PlayerProfile.Current.Best).ToString(CultureInfo.InvariantCulture);
    }
}
