using System.Diagnostics.CodeAnalysis;
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Data;
using PinDrift.Game.Foundation.Haptics;
using PinDrift.Game.Goals;

namespace PinDrift.Game.Session;

/// <summary>
/// Perfect swings and misses: the streak on every car, and for the player the fever that the third
/// perfect in a row starts and the next miss ends, with its dial fading the looks in and out.
/// </summary>
public sealed partial class RacingManager
{
    public const string FeverStartTween = "FeverStart";
    public const string FeverEndTween = "FeverEnd";
    public const float FeverFadeSeconds = 0.5f;

    /// <summary>The streak before this perfect that starts the fever: the third in a row.</summary>
    private const int FeverStreak = 2;

    private Action<float>? dialStep;
    private Func<float>? dialRead;

    public void PerfectSuccess(Car car)
    {
        if (car.IsPlayer)
        {
            GoalEvents.PlayerPerfect(car.PerfectStreak + 1, !AnyPerfectSuccess, !AnyPerfectFailed, GameManager.Instance?.Score ?? 0);
            AnyPerfectSuccess = true;
            HapticRequests.Haptic(PerfectPulse(car.PerfectStreak));
            if (car.PerfectStreak == FeverStreak) FeverStart(car);
        }
        car.OnPerfect();
    }

    /// <summary>The pulse of the player's perfect, by the streak before it: stronger as the streak grows, a success as the fever starts.</summary>
    public static HapticTypes PerfectPulse(int streakBefore) => streakBefore switch
    {
        < 1 => HapticTypes.LightImpact,
        1 => HapticTypes.MediumImpact,
        FeverStreak => HapticTypes.Success,
        _ => HapticTypes.HeavyImpact,
    };

    public void PerfectFail(Car car)
    {
        if (car.IsPlayer)
        {
            AnyPerfectFailed = true;
            if (IsFeverMode) FeverEnd(car);
        }
        car.PerfectStreak = 0;
    }

    public void FeverStart(Car car)
    {
        IsFeverMode = true;
        GoalEvents.FeverStarted();
        TweenDial(FeverStartTween, 1f);
        car.Trails.UpdateCarTrailColor(CurrentLevelColor);
        car.SetPerfectCar();
    }

    public void FeverEnd(Car car)
    {
        IsFeverMode = false;
        TweenDial(FeverEndTween, 0f);
        car.SetNormalCar();
    }

    /// <summary>
    /// One step of the dial: the player's tyre marks move from their night colour toward the level's
    /// colour and its car trail lengthens, the road's glowing surface shows through, the background darkens.
    /// </summary>
    public void OnFeverDialChange(float value)
    {
        feverDial = value;
        float t = Math.Clamp(value, 0f, 1f);
        var settings = GameSettings;
        if (PlayerCar is { } car)
        {
            car.Trails.CurrentTrailColor = Color.Lerp(settings.TireTrailMin, CurrentLevelColor, t);
            car.Trails.UpdateTireTrailColors(car.Trails.CurrentTrailColor);
            car.Trails.UpdateCarTrailLength(settings.CarTrailMin + t * (settings.CarTrailMax - settings.CarTrailMin));
        }
        HandlePerfectRoads();
        LevelUIHandler?.SetBackgroundColor();
    }

    /// <summary>Re-applies the dial as it stands, the car trail taking the level's colour (at a level transition).</summary>
    public void UpdateFeverValues()
    {
        OnFeverDialChange(feverDial);
        PlayerCar?.Trails.UpdateCarTrailColor(CurrentLevelColor);
    }

    /// <summary>Every piece on the road shows as much of its glowing surface as the dial says.</summary>
    public void HandlePerfectRoads() => RoadCreator?.SwitchToPerfectRoad();

    private Color CurrentLevelColor => LevelUIHandler?.GetCurrentLevelColor() ?? Color.White;

    private void TweenDial(string name, float to)
    {
        MakeDialCalls();
        Tween.Kill(this, FeverStartTween);
        Tween.Kill(this, FeverEndTween);
        Tween.To(this, name, dialRead, dialStep, to, FeverFadeSeconds).SetEase(EaseKind.OutCirc);
    }

    /// <summary>The dial's read and step, made with the scene so that a fever's start and end make none.</summary>
    [MemberNotNull(nameof(dialRead), nameof(dialStep))]
    private void MakeDialCalls()
    {
        dialStep ??= OnFeverDialChange;
        dialRead ??= () => feverDial;
    }
}
