using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Cars;

/// <summary>
/// Repair-token bursts at points of the screen where tokens are granted: each request takes the next
/// burst of the list, round and round, so that quick grants do not cut each other short.
/// </summary>
public sealed class GetRepairVFX : GameBehaviour
{
    public List<ParticleEmitter> Vfxs { get; set; } = new();

    private int vfxNumber;
    private Action<Vector3>? playOnPoint;

    /// <summary>Asks for a repair-token burst at a point of the scene.</summary>
    public static event Action<Vector3>? PlayGetRepairTokenVFXOnPoint;

    public static void RaisePlayGetRepairTokenVFXOnPoint(Vector3 point) => PlayGetRepairTokenVFXOnPoint?.Invoke(point);

    protected override void OnEnable() => PlayGetRepairTokenVFXOnPoint += playOnPoint ??= PlayOnPoint;

    protected override void OnDisable() => PlayGetRepairTokenVFXOnPoint -= playOnPoint;

    private void PlayOnPoint(Vector3 point)
    {
        if (Vfxs.Count == 0) return;
        if (vfxNumber >= Vfxs.Count) vfxNumber = 0;
        var vfx = Vfxs[vfxNumber];
        vfx.Transform.Position = point;
        vfx.Play();
        vfxNumber = (vfxNumber + 1) % Vfxs.Count;
    }
}
