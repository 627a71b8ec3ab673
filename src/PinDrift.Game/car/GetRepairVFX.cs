using System.Numerics;
using PinDrift.Engine;

namespace GarnixGames.VFX;

/// <summary>
/// Repair-token bursts at points of the screen where tokens are granted: each request takes the next
/// burst of the list, round and round, so that quick grants do not cut each other short.
/// </summary>
public sealed class GetRepairVFX : GGBehaviour
{
    public List<ParticleEmitter> _vfxs = new();

    private int _vfxNumber;
    private Action<Vector3>? playOnPoint;

    /// <summary>Asks for a repair-token burst at a point of the scene.</summary>
    public static event Action<Vector3>? PlayGetRepairTokenVFXOnPoint;

    public static void RaisePlayGetRepairTokenVFXOnPoint(Vector3 point) => PlayGetRepairTokenVFXOnPoint?.Invoke(point);

    protected override void OnEnable() => PlayGetRepairTokenVFXOnPoint += playOnPoint ??= PlayOnPoint;

    protected override void OnDisable() => PlayGetRepairTokenVFXOnPoint -= playOnPoint;

    private void PlayOnPoint(Vector3 point)
    {
        if (_vfxs.Count == 0) return;
        if (_vfxNumber >= _vfxs.Count) _vfxNumber = 0;
        var vfx = _vfxs[_vfxNumber];
        vfx.Transform.Position = point;
        vfx.Play();
        _vfxNumber = (_vfxNumber + 1) % _vfxs.Count;
    }
}
