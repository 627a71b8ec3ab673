using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Hud.EndGame;

/// <summary>
/// The income multiplier applied on screen: a glow flares behind the multiplier, which swells and
/// settles, then the earnings count up from the run's points to the gems it pays.
/// </summary>
public sealed partial class EndGameScript
{
    public const float GlowSpinDegrees = 120f;
    public const float GlowSpinSeconds = 13f;

    /// <summary>Time between two steps of the count-up; the count takes 40 of them.</summary>
    public const float CountStepSeconds = 0.00625f;

    private const string GlowSpinTween = "GlowSpin";
    private const string GlowScaleTween = "GlowScale";
    private const string MultiplierScaleTween = "MultiplierScale";

    private Vector3 startPositionForMultiplierText;
    private bool isRewardRecalculated;
    private KeptRoutine? recalculation;
    private readonly ReusableWait countPause = new();
    private int oldValue;

    /// <summary>The count-up has reached the payout (at once when the income adds nothing).</summary>
    public bool IsRewardRecalculated => isRewardRecalculated;

    /// <summary>The earnings the reward text shows now.</summary>
    public int ShownReward => oldValue;

    /// <summary>The step of the count-up from <paramref name="from"/> to <paramref name="to"/>: a fortieth of the gap, rounded away from zero.</summary>
    public static int CountStep(int from, int to)
    {
        double step = (to - from) * 4 / 160.0;
        return (int)(step >= 0 ? Math.Ceiling(step) : Math.Floor(step));
    }

    private IEnumerator<object?> RecalculateEarnings()
    {
        while (true)
        {
            int earnings = oldValue;
            int target = Result?.Payout ?? earnings;
            if (target <= earnings)
            {
                isRewardRecalculated = true;
                yield return KeptRoutine.End;
                continue;
            }
            if (MultiplierRoot is { } root) startPositionForMultiplierText = root.LocalPosition;
            var glow = GlowImage?.Transform;
            if (glow is not null)
                Tween.RotateTo(glow, GlowSpinTween, glow.LocalRotation + GlowSpinDegrees, GlowSpinSeconds).SetEase(EaseKind.Linear);

            yield return countPause.For(0.3f);
            ScaleTo(glow, GlowScaleTween, 1f, 0.3f);
            yield return countPause.For(0.1f);
            ScaleTo(MultiplierRoot, MultiplierScaleTween, 1.3f, 0.4f);
            yield return countPause.For(0.5f);
            ScaleTo(MultiplierRoot, MultiplierScaleTween, 1f, 0.4f);
            yield return countPause.For(0.2f);
            ScaleTo(glow, GlowScaleTween, 0f, 0.3f);
            yield return countPause.For(0.3f);

            int step = CountStep(earnings, target);
            float owed = 0f;
            while (oldValue < target)
            {
                yield return null;
                owed += Time.DeltaTime;
                while (owed >= CountStepSeconds && oldValue < target)
                {
                    owed -= CountStepSeconds;
                    oldValue = Math.Min(oldValue + step, target);
                }
                ShowReward(oldValue);
            }
            isRewardRecalculated = true;
            yield return KeptRoutine.End;
        }
    }

    private static void ScaleTo(Transform? element, string name, float size, float seconds)
    {
        if (element is not null) Tween.ScaleTo(element, name, new Vector3(size, size, 1f), seconds).SetEase(EaseKind.InQuad);
    }
}
