using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Control.AI;

/// <summary>
/// A computer driver: sets the hold flag every frame exactly as a finger would. It does not see the
/// road. In guide-following mode (<see cref="IsSmart"/>) it presses a short random delay after the car
/// feels a fling guide of the road and lets go a shorter random delay after it feels a release guide;
/// in rhythm mode it holds and lets go on a fixed beat, wherever the car is. The three driver assets
/// differ only in these fields (<see cref="DriverAssets"/>); every car drives its own copy, whose
/// <see cref="Difficulty"/> the car factory sets.
/// </summary>
public sealed partial class AIControlInput : BaseControlInput
{
    /// <summary>Guide-following mode when true, rhythm mode when false.</summary>
    public bool IsSmart;

    /// <summary>Rhythm mode: seconds let go per beat.</summary>
    public float WaitTime = 0.1f;

    /// <summary>Rhythm mode: seconds held per beat.</summary>
    public float PressTime = 0.1f;

    /// <summary>0 to 1, set per car: the press and release delays shrink from their bound at 0 toward the one at 1.</summary>
    public float Difficulty;

    /// <summary>Longest press delay at difficulty 1.</summary>
    public float minWaitFling;

    /// <summary>Longest press delay at difficulty 0.</summary>
    public float maxWaitFling = 0.2f;

    /// <summary>Seconds after a release before a fling guide is looked for.</summary>
    public float flingCooldown = 0.5f;

    /// <summary>
    /// The driver plays for the player's own car (the autoplay demo): the car then scores, lights its
    /// pins and reaches fever as under a finger.
    /// </summary>
    public bool DrivesForPlayer;

    public AIStates currentState = AIStates.Driving;
    public float timer;
    public bool stateStart;
    public float releaseWaitTime;
    public bool isFirstFling = true;

    public override bool IsPlayer => DrivesForPlayer;

    /// <summary>A private copy of the shipped driver of <paramref name="type"/>, at difficulty 0.</summary>
    public static AIControlInput For(DriverTypes type) => DriverAssets.Shared.For(type).Copy();

    /// <summary>The smart driver at full difficulty, playing for the player's car.</summary>
    public static AIControlInput Autoplay(DriverTypes kind = DriverTypes.SmartAI)
    {
        var driver = For(kind);
        driver.Difficulty = 1f;
        driver.DrivesForPlayer = true;
        return driver;
    }

    /// <summary>This driver's settings and state in a new driver of its own.</summary>
    public AIControlInput Copy() => (AIControlInput)CreateCopy();

    public override void Drive(IDrivenCar car)
    {
        if (IsSmart) SmartAI(car);
        else IdiotAI();
    }

    /// <summary>Rhythm mode: let go for <see cref="WaitTime"/>, then hold for <see cref="PressTime"/>, over and over.</summary>
    public void IdiotAI()
    {
        timer += TimeManager.DeltaTime;
        float beat = WaitTime + PressTime;
        float t = beat > 0f ? timer % beat : 0f;
        IsFlinging = t >= WaitTime;
    }
}
