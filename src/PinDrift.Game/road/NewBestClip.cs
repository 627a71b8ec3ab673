using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Road;

/// <summary>
/// The look of the high-score line over the new-best animation, sampled by time: the line flashes
/// white and swells, the "BEST" tag fades, and "NEW BEST!" pops up, rises and fades away.
/// </summary>
public sealed class NewBestClip
{
    public const float LENGTH = 1.1f;

    private const float FlashEnd = 0.45f;
    private const int Flashes = 3;
    private const float SwellTime = 0.15f;
    private const float Swell = 1.12f;
    private const float LineFadeEnd = 0.9f;
    private const float TagFadeEnd = 0.25f;
    private const float PopTime = 0.3f;
    private const float LabelFadeStart = 0.55f;
    private const float LabelFadeEnd = 1f;

    /// <summary>The band across the road, painted white: its colour gives the hue.</summary>
    public SpriteRenderer line = null!;

    /// <summary>The tag beside the road and its "BEST" text.</summary>
    public SpriteRenderer tag = null!;

    public TextMesh tagText = null!;

    /// <summary>The word that pops up when the best is beaten.</summary>
    public TextMesh label = null!;

    /// <summary>The word's dark shadow, a child of the word, fading with it.</summary>
    public TextMesh labelShadow = null!;

    public Color labelShadowColor = Color.Black;

    /// <summary>The line's colour while it waits.</summary>
    public Color lineColor = Color.White;

    /// <summary>The colour of the tag's text while it waits.</summary>
    public Color tagTextColor = Color.White;

    /// <summary>Where the word waits, upright, before it rises.</summary>
    public Vector3 labelRest;

    /// <summary>How far the word rises, in world units.</summary>
    public float riseHeight = 1.8f;

    public float Length => LENGTH;

    /// <summary>The waiting look: the line in its colour, the tag shown, the word hidden.</summary>
    public void Rest()
    {
        line.Color = lineColor;
        line.Transform.LocalScale = Vector3.One;
        tag.Color = Color.White;
        tagText.Color = tagTextColor;
        label.Color = label.Color.WithAlpha(0f);
        labelShadow.Color = labelShadowColor.WithAlpha(0f);
        label.Transform.LocalScale = Vector3.Zero;
        label.Transform.LocalPosition = labelRest;
    }

    /// <summary>The look <paramref name="time"/> seconds into the animation.</summary>
    public void Sample(float time)
    {
        float flash = time < FlashEnd ? 0.5f + 0.5f * MathF.Cos(time / FlashEnd * Flashes * 2f * MathF.PI) : 0f;
        float lineAlpha = 1f - Phase(time, FlashEnd, LineFadeEnd, EaseKind.InQuad);
        line.Color = Color.Lerp(lineColor, Color.White, flash).WithAlpha(lineAlpha);
        float swell = 1f + (Swell - 1f) * Phase(time, 0f, SwellTime, EaseKind.OutBack);
        line.Transform.LocalScale = new Vector3(swell, 1f, 1f);

        float tagAlpha = 1f - Phase(time, 0f, TagFadeEnd, EaseKind.OutSine);
        tag.Color = Color.White.WithAlpha(tagAlpha);
        tagText.Color = tagTextColor.WithAlpha(tagTextColor.A * tagAlpha);

        float pop = Phase(time, 0f, PopTime, EaseKind.OutBack);
        label.Transform.LocalScale = new Vector3(pop, pop, 1f);
        label.Transform.LocalPosition = labelRest + new Vector3(0f, riseHeight * Phase(time, 0f, LENGTH, EaseKind.OutCubic), 0f);
        float labelAlpha = 1f - Phase(time, LabelFadeStart, LabelFadeEnd, EaseKind.InQuad);
        label.Color = label.Color.WithAlpha(labelAlpha);
        labelShadow.Color = labelShadowColor.WithAlpha(labelShadowColor.A * labelAlpha);
    }

    /// <summary>Eased progress through [<paramref name="from"/>, <paramref name="to"/>]: 0 before it, 1 after.</summary>
    private static float Phase(float time, float from, float to, EaseKind ease) =>
        EaseCurves.Evaluate(ease, Math.Clamp((time - from) / (to - from), 0f, 1f));
}
