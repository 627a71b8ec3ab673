using PinDrift.Engine;

namespace GarnixGames.Cars;

/// <summary>
/// A tyre mark drawn from a rear wheel while a car swings. Let go, it stays painted on the road for
/// three seconds, fades out over half a second and goes back to the pool.
/// </summary>
public sealed class WheelTrail : PoolableObject
{
    public const float FadeDelay = 3f;
    public const float FadeSeconds = 0.5f;
    private const string StartAlphaTween = "TrailStartAlpha";
    private const string EndAlphaTween = "TrailEndAlpha";

    public TrailRenderer trail = null!;

    private float initStartAlpha;
    private float initEndAlpha;
    private Sequence? fade;
    private Action? giveBack;

    public bool IsFading => fade is { IsRunning: true } || Tween.IsRunning(this, StartAlphaTween);

    protected override void Awake()
    {
        base.Awake();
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
        Tween.KillAll(this);
        StopSequence(fade);
        fade = null;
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
        fade = StartSequence(FadeRoutine());
    }

    public void ChangeSortingLayer(string sortingLayer) => trail.SortingLayerName = sortingLayer;

    private IEnumerator<object?> FadeRoutine()
    {
        yield return Wait.Seconds(FadeDelay);
        giveBack ??= Deactivate;
        Tween.To(this, StartAlphaTween, () => trail.StartColor.A, a => trail.StartColor = trail.StartColor.WithAlpha(a), 0f, FadeSeconds)
            .SetEase(EaseKind.OutSine).OnComplete(giveBack);
        Tween.To(this, EndAlphaTween, () => trail.EndColor.A, a => trail.EndColor = trail.EndColor.WithAlpha(a), 0f, FadeSeconds)
            .SetEase(EaseKind.OutSine);
    }
}
