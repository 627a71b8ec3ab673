using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Foundation.Singletons;

namespace PinDrift.Game.Economy.Save.User;

/// <summary>
/// The player's single stored values: whether this is the first launch, the gem balance and the best
/// score. One instance, kept across scene loads; its set-up runs once when it wakes, so the scene
/// builder sets <see cref="DefaultCurrency"/> and <see cref="DefaultHighscore"/> on the instance before
/// adding it. Every value is written to the settings store the moment it changes.
/// </summary>
public partial class UserDataManager : MonoSingleton<UserDataManager>
{
    /// <summary>The best score of a player who has none.</summary>
    public float DefaultHighscore { get; set; }

    /// <summary>The gem balance of a first launch.</summary>
    public double DefaultCurrency { get; set; }

    private bool isNewUser;
    private StoredFloat? storedHighScore;

    /// <summary>True during the very first launch of the app.</summary>
    public bool IsNewUser => isNewUser;

    public float HighScore => StoredHighScore.Value;

    /// <summary>Stores <paramref name="score"/> as the best score when it is at least the current one (a tie counts as a new best).</summary>
    public bool AddNewScore(float score)
    {
        if (score < HighScore) return false;
        StoredHighScore.Value = score;
        return true;
    }

    public bool AddNewScore(int score) => AddNewScore((float)score);

    protected override void Init()
    {
        isNewUser = StoredSettings.IsNewUser.Value == 0;
        StoredSettings.IsNewUser.Value = 1;
        LoadCurrency();
        // Read now rather than at the first frame, so that readers at scene start see the stored best.
        _ = HighScore;
    }

    private StoredFloat StoredHighScore => storedHighScore ??= new StoredFloat(StoredKeys.HIGH_SCORE, DefaultHighscore);
}
