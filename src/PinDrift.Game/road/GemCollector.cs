using PinDrift.Engine;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Foundation.Haptics;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Road;

namespace PinDrift.Game.Road;

/// <summary>
/// A car takes a gem from the road. The gem pays once, however many of the car's colliders touch it:
/// a taken gem keeps its worth in <see cref="GemItem.CollectedAmount"/> until it goes back to its pool.
/// </summary>
public static class GemCollector
{
    public const int GEM_WORTH = 2;
    public const int FEVER_GEM_WORTH = 4;
    public const string COLLECTED_TEXT_FORMAT = "+{0}";

    /// <summary>How long the "+n" label stays up after the gem is taken.</summary>
    public const float LABEL_SECONDS = 0.6f;

    private const string LABEL_TWEEN = "GarnixCollect";

    private static readonly string normalLabel = string.Format(COLLECTED_TEXT_FORMAT, GEM_WORTH);
    private static readonly string feverLabel = string.Format(COLLECTED_TEXT_FORMAT, FEVER_GEM_WORTH);

    /// <summary>Raised with the worth of every road gem taken.</summary>
    public static event Action<int>? Collected;

    public static int Worth(bool fever) => fever ? FEVER_GEM_WORTH : GEM_WORTH;

    /// <summary>
    /// Takes the gem when it is still on the road: shows "+n", hides the gem and adds its worth to the
    /// balance. Returns the gems paid, 0 when it was taken already.
    /// </summary>
    public static int Collect(GemItem item, bool fever)
    {
        if (item.CollectedAmount != 0 || !item.IsActive) return 0;
        int worth = Worth(fever);
        item.CollectedAmount = worth;
        item.GemSprite.Enabled = false;
        item.Label.Text = fever ? feverLabel : normalLabel;
        item.Label.Enabled = true;
        // A gem lent out again meanwhile starts with its label hidden, so hiding it again is harmless.
        Tween.DelayedCall(item, LABEL_TWEEN, LABEL_SECONDS, item.HideLabel);
        SoundRequests.PlaySound(AudioTypes.GemCollect);
        HapticRequests.Haptic(HapticTypes.LightImpact);
        GemWallet.IncreaseCurrency(worth);
        Collected?.Invoke(worth);
        return worth;
    }
}
