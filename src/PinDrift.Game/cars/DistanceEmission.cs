using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Cars;

/// <summary>
/// Emits particles from the emitter on its object by distance travelled rather than by time, so drift
/// smoke thickens with speed and stops when the car stops.
/// </summary>
public sealed class DistanceEmission : Behaviour
{
    /// <summary>More than this in one frame is a jump (a car placed anew), not travel.</summary>
    private const float MaxStepDistance = 2f;

    public ParticleEmitter Emitter { get; set; } = null!;

    /// <summary>Particles per unit of distance; 0 emits none.</summary>
    public float RateOverDistance { get; set; }

    private Vector2 lastPosition;
    private bool hasLastPosition;
    private float owed;

    protected override void OnEnable() => hasLastPosition = false;

    protected override void LateUpdate()
    {
        Vector2 position = Transform.Position2;
        float distance = hasLastPosition ? Vector2.Distance(position, lastPosition) : 0f;
        lastPosition = position;
        hasLastPosition = true;
        if (RateOverDistance <= 0f || distance > MaxStepDistance)
        {
            owed = 0f;
            return;
        }
        owed += distance * RateOverDistance;
        int due = (int)owed;
        owed -= due;
        if (due > 0) Emitter.Emit(due);
    }
}
