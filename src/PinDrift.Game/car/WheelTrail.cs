using PinDrift.Engine;

namespace GarnixGames.Cars;

/// <summary>
/// A tyre mark drawn from a rear wheel while a car swings. Let go, it stays painted on the road for
/// three seconds, fades out over half a second (ease-out sine) and goes back to the pool. The fade is
/// stepped here each frame, so the marks of a long run allocate nothing.
/// </summary>
public sealed class WheelTrail : PoolableObject
{
    public const float FadeDelay = 3f;
    public const float FadeSeconds = 0.5f;

    /// <summary>Road one mark can cover: more than the longest swing, a back turn's 270-degree loop (about 16 units).</summary>
    private const float LongestMark = 20f;

    public TrailRenderer trail = null!;

    private float initStartAlpha;
    private float initEndAlpha;
    private float fadeClock = -1f;

    /// <summary>Let go and waiting to fade, or fading.</summary>
    public bool IsFading => fadeClock >= 0f;

    protected override void Awake()
    {
        base.Awake();
        // Room for a whole mark from the start: copies made in play would otherwise grow theirs point by point.
        trail.EnsureCapacity((int)MathF.Ceiling(LongestMark / trail.MinVertexDistance) + 1);
        initStartAlpha = trail.StartColor.A;
        initEndAlpha = trail.EndColor.A;
    }

    protected override void Init()
    {
        trail.Clear();
        trail.Emitting = true;
        trail.Enabled = true;
    }

    protected override void CleanUp()
    {
        trail.Enabled = false;
        fadeClock = -1f;
        ChangeTrailColor(trail.StartColor);
    }

    /// <summary>The mark's colour, keeping its own start and end alpha.</summary>
    public void ChangeTrailColor(Color newColor)
    {
        trail.StartColor = newColor.WithAlpha(initStartAlpha);
        trail.EndColor = newColor.WithAlpha(initEndAlpha);
    }

    public void Fadeout()
    {
        if (!isActive) return;
        trail.Emitting = false;
        fadeClock = 0f;
    }

    public void ChangeSortingLayer(string sortingLayer) => trail.SortingLayerName = sortingLayer;

    protected override void Update()
    {
        if (!IsFading) return;
        fadeClock += Time.DeltaTime;
        if (fadeClock < FadeDelay) return;
        float t = Math.Clamp((fadeClock - FadeDelay) / FadeSeconds, 0f, 1f);
        float keep = 1f - MathF.Sin(t * MathF.PI / 2f);
        trail.StartColor = trail.StartColor.WithAlpha(initStartAlpha * keep);
        trail.EndColor = trail.EndColor.WithAlpha(initEndAlpha * keep);
        if (t >= 1f) Deactivate();
    }
}
