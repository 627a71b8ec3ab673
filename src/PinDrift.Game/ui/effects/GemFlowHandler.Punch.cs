using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.UI.Effects;

/// <summary>
/// The counter's icon swells a little and settles back each time a gem lands on it. A gem landing
/// while the icon settles turns it back to swelling from the size it has, so a stream of them keeps
/// it pulsing without a jump.
/// </summary>
public sealed partial class GemFlowHandler
{
    /// <summary>The counter's gem icon; its scale is restored when the punch ends.</summary>
    public Transform? PunchedIcon { get; set; }

    public float PunchSeconds { get; set; } = 0.18f;

    /// <summary>How much larger the icon grows at the height of a punch.</summary>
    public float PunchStrength { get; set; } = 0.25f;

    private Vector3 punchRestScale;
    private float punchLeft;

    private void Punch()
    {
        if (PunchedIcon is null) return;
        if (punchLeft <= 0f)
        {
            punchRestScale = PunchedIcon.LocalScale;
            punchLeft = PunchSeconds;
            return;
        }
        float t = 1f - punchLeft / PunchSeconds;
        if (t > 0.5f) punchLeft = PunchSeconds * t;
    }

    private void UpdatePunch(float seconds)
    {
        if (PunchedIcon is null || punchLeft <= 0f) return;
        punchLeft = MathF.Max(punchLeft - seconds, 0f);
        float t = 1f - punchLeft / PunchSeconds;
        float swell = 1f + PunchStrength * MathF.Sin(MathF.PI * t);
        PunchedIcon.LocalScale = new Vector3(punchRestScale.X * swell, punchRestScale.Y * swell, punchRestScale.Z);
    }
}
