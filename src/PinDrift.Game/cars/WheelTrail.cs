using PinDrift.Engine;
using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.Cars;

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

    public TrailRenderer Trail { get; set; } = null!;

    private float initStartAlpha;
    private float initEndAlpha;
    private float fadeClock = -1f;

    /// <summary>Let go and waiting to fade, or fading.</summary>
    public bool IsFading => fadeClock >= 0f;

    protected override void Awake()
    {
        base.Awake();
        Prepare();
    }

    /// <summary>Prepared as the pool makes the copy, so that its first lending in a swing makes nothing.</summary>
    protected internal override void OnCopied()
    {
        base.OnCopied();
        Prepare();
    }

    private void Prepare()
    {
        // Room for a whole mark from the start: copies made in play would otherwise grow theirs point by point.
        Trail.EnsureCapacity((int)MathF.Ceiling(LongestMark / Trail.MinVertexDistance) + 1);
        initStartAlpha = Trail.StartColor.A;
        initEndAlpha = Trail.EndColor.A;
    }

    protected override void Init()
    {
        Trail.Clear();
        Trail.Emitting = true;
        Trail.Enabled = true;
    }

    protected override void CleanUp()
    {
        Trail.Enabled = false;
        fadeClock = -1f;
        ChangeTrailColor(Trail.StartColor);
    }

    /// <summary>The mark's colour, keeping its own start and end alpha.</summary>
    public void ChangeTrailColor(Color newColor)
    {
        Trail.StartColor = newColor.WithAlpha(initStartAlpha);
        Trail.EndColor = newColor.WithAlpha(initEndAlpha);
    }

    public void Fadeout()
    {
        if (!IsActive) return;
        Trail.Emitting = false;
        fadeClock = 0f;
    }

    public void ChangeSortingLayer(string sortingLayer) => Trail.SortingLayerName = sortingLayer;

    protected override void Update()
    {
        if (!IsFading) return;
        fadeClock += Time.DeltaTime;
        if (fadeClock < FadeDelay) return;
        float t = Math.Clamp((fadeClock - FadeDelay) / FadeSeconds, 0f, 1f);
        float keep = 1f - MathF.Sin(t * MathF.PI / 2f);
        Trail.StartColor = Trail.StartColor.WithAlpha(initStartAlpha * keep);
        Trail.EndColor = Trail.EndColor.WithAlpha(initEndAlpha * keep);
        if (t >= 1f) Deactivate();
    }
}
