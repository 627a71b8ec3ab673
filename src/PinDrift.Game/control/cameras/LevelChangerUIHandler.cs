using PinDrift.Engine;
using PinDrift.Game.Data;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Control.Cameras;

/// <summary>
/// Animates the camera's zoom for level transitions, revives and the end of a run, and owns the
/// current colour level with its background colour.
/// </summary>
public sealed class LevelChangerUIHandler : GameBehaviour
{
    private const string ZoomTween = "Zoom";
    private const string TransitionZoomTween = "TransitionZoom";
    private const float ZoomSeconds = 2f;
    private const float TransitionZoomSeconds = 1f;

    public Camera? CurrentCamera { get; set; }
    public ISpeedStreaks? SpeedParticle { get; set; }
    public BackgroundHandler? CamBackground { get; set; }

    private readonly SceneLookup<ICameraSession> session = new();
    private readonly SceneLookup<IFeverSource> fever = new();
    private readonly SceneLookup<ILevelChangeComment> comment = new();
    private int currentColorLevel;
    // Made once, so that a zoom allocates nothing: the tweened camera is the one kept here.
    private readonly Func<float> readZoom;
    private readonly Action<float> writeZoom;
    private Camera? zoomedCamera;

    public LevelChangerUIHandler()
    {
        readZoom = () => zoomedCamera?.OrthographicSize ?? 0f;
        writeZoom = OnCameraSizeUpdate;
    }

    /// <summary>Wraps round the colour levels: with three, the level after the third is the first.</summary>
    public int CurrentColorLevel
    {
        get => currentColorLevel;
        set
        {
            int count = Levels.Count;
            currentColorLevel = count > 0 ? value % count : value;
        }
    }

    private IReadOnlyList<RoadLevelDetails> Levels => session.Find()?.GameSettings.RoadLevelColors ?? [];

    /// <summary>Stops the camera's zoom tweens and zooms to <paramref name="size"/> over 2 seconds.</summary>
    public void AnimateToZoom(float size)
    {
        if (CurrentCamera is not { } camera) return;
        Tween.KillAll(camera);
        Zoom(camera, ZoomTween, size, ZoomSeconds, EaseKind.OutSine);
    }

    /// <summary>The player's car entered the first piece of a level transition.</summary>
    public void TransitionStart(Transform road)
    {
        if (CurrentCamera is not { } camera) return;
        SpeedParticle?.StartEmitting(road);
        if (session.Find() is { } run) Zoom(camera, TransitionZoomTween, run.LevelUpDistance, TransitionZoomSeconds, EaseKind.OutSine);
        comment.Find()?.ShowLevelChangeComment();
        fever.Find()?.UpdateFeverValues();
    }

    public void TransitionMid()
    {
        CurrentColorLevel += 1;
        SpeedParticle?.StopEmitting();
        CamBackground?.ChangeBackgroundColor(GetCurrentLevelColor(), withFade: true);
    }

    public void TransitionEnd()
    {
        if (CurrentCamera is not { } camera || session.Find() is not { } run) return;
        Zoom(camera, TransitionZoomTween, run.CurrentCameraDistance, TransitionZoomSeconds, EaseKind.InSine);
    }

    /// <summary>A zero or negative size (no stats entry for the mode) leaves the camera as it is.</summary>
    public void OnCameraSizeUpdate(float size)
    {
        if (CurrentCamera is { } camera && size > 0f) camera.OrthographicSize = size;
    }

    /// <summary>The current level's background at once, without a fade.</summary>
    public void SetBackgroundColor() => CamBackground?.ChangeBackgroundColor(GetCurrentLevelColor(), withFade: false);

    /// <summary>The current level's background colour; black while no levels are configured.</summary>
    public Color GetCurrentLevelColor()
    {
        var levels = Levels;
        if (levels.Count == 0) return Color.Black;
        int index = currentColorLevel % levels.Count;
        return levels[index < 0 ? index + levels.Count : index].BackgroundColor;
    }

    private void Zoom(Camera camera, string name, float size, float seconds, EaseKind ease)
    {
        zoomedCamera = camera;
        Tween.To(camera, name, readZoom, writeZoom, size, seconds).SetEase(ease);
    }
}
