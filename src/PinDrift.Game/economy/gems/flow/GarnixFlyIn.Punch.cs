using System.Numerics;
using PinDrift.Engine;

namespace GarnixGames.GarnixFlow;

/// <summary>
/// The counter's icon swells a little and settles back each time a gem lands on it. A gem landing
/// while the icon settles turns it back to swelling from the size it has, so a stream of them keeps
/// it pulsing without a jump.
/// </summary>
public sealed partial class GarnixFlyIn
{
    /// <summary>The counter's gem icon; its scale is restored when the punch ends.</summary>
    public Transform? punchedIcon;

    public float punchSeconds = 0.18f;

    /// <summary>How much larger the icon grows at the height of a punch.</summary>
    public float punchStrength = 0.25f;

    private Vector3 punchRestScale;
    private float punchLeft;

    private void Punch()
    {
        if (punchedIcon is null) return;
        if (punchLeft <= 0f)
        {
            punchRestScale = punchedIcon.LocalScale;
            punchLeft = punchSeconds;
            return;
        }
        float t = 1f - punchLeft / punchSeconds;
        if (t > 0.5f) punchLeft = punchSeconds * t;
    }

    private void UpdatePunch(float seconds)
    {
        if (punchedIcon is null || punchLeft <= 0f) return;
        punchLeft = MathF.Max(punchLeft - seconds, 0f);
        float t = 1f - punchLeft / punchSeconds;
        float swell = 1f + punchStrength * MathF.Sin(MathF.PI * t);
        punchedIcon.LocalScale = new Vector3(punchRestScale.X * swell, punchRestScale.Y * swell, punchRestScale.Z);
    }
}
