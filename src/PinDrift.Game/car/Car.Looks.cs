using System.Numerics;
using PinDrift.Engine;

namespace GarnixGames.Cars;

/// <summary>How the car shows: its kind's two looks, its shadow, its layers, and the label above it in a race.</summary>
public partial class Car
{
    private const float ShadowDrop = 0.17f;
    private const float LabelHeight = 0.8f;
    private const string LabelFadeTween = "NameAndPointerFade";
    private const float LabelFadeSeconds = 0.5f;

    /// <summary>Shows <paramref name="carDetails"/>: its normal look on the car and as the shadow's shape.</summary>
    public void ChangeSelectedCar(CarSetup carDetails)
    {
        CarDetails = carDetails;
        carSprite = carDetails.Image();
        carPerfectSprite = carDetails.PerfectImage();
        if (spriteRenderer is { } body) body.Sprite = carSprite;
        shadow.Sprite = carSprite;
        ShowKindLooks(carDetails);
    }

    /// <summary>A kind with parts of its own paints them in the colours of <paramref name="carDetails"/>.</summary>
    protected virtual void ShowKindLooks(CarSetup carDetails) { }

    public virtual void SetNormalCar()
    {
        if (spriteRenderer is { } body && carSprite is not null) body.Sprite = carSprite;
    }

    public virtual void SetPerfectCar()
    {
        if (spriteRenderer is { } body && carPerfectSprite is not null) body.Sprite = carPerfectSprite;
    }

    /// <summary>Moves the car to a level of road: its physics layer and the sorting layer of everything it draws.</summary>
    public virtual void ChangeSortingLayerOfCar(string sortingLayer)
    {
        SceneObject.Layer = Layer(sortingLayer);
        if (spriteRenderer is { } body) body.SortingLayerName = sortingLayer;
        shadow.SortingLayerName = sortingLayer;
        foreach (var particles in (ReadOnlySpan<ParticleEmitter>)[smokeParticle, perfectSmokeParticle, perfectParticle, dustParticle, burningSmokeParticle, burningParticle])
            particles.SortingLayerName = sortingLayer;
        carTrail.SortingLayerName = sortingLayer;
        rope.ChangeSortingLayer(sortingLayer);
        LeftActiveTrail?.ChangeSortingLayer(sortingLayer);
        RightActiveTrail?.ChangeSortingLayer(sortingLayer);
    }

    /// <summary>The shadow lies a little below the car on screen, as if lit from above.</summary>
    public void UpdateShadow()
    {
        var position = Transform.Position;
        shadow.Transform.Position = new Vector3(position.X, position.Y - ShadowDrop, position.Z);
    }

    /// <summary>In a race the player's car shows its pointer and a computer car its driver's name; a solo run shows neither.</summary>
    public void SetNameAndPointer()
    {
        HideNameAndPointer();
        if (!IsRace) return;
        if (IsPlayer) playerPointer.Enabled = true;
        else
        {
            driverNameText.Text = DriverName;
            driverNameText.Enabled = true;
        }
    }

    public void HideNameAndPointer()
    {
        Tween.Kill(this, LabelFadeTween);
        playerPointer.Enabled = false;
        playerPointer.SetAlpha(1f);
        driverNameText.Enabled = false;
        driverNameText.Color = driverNameText.Color.WithAlpha(1f);
    }

    /// <summary>Fades the shown label out over half a second, then hides it with its alpha restored.</summary>
    public void FadeOutNameAndPointer()
    {
        if (IsPlayer ? !playerPointer.Enabled : !driverNameText.Enabled) return;
        Tween.Value(this, LabelFadeTween, 1f, 0f, LabelFadeSeconds, SetLabelAlpha).SetEase(EaseKind.Linear).OnComplete(HideNameAndPointer);
    }

    private void SetLabelAlpha(float alpha)
    {
        if (IsPlayer) playerPointer.SetAlpha(alpha);
        else driverNameText.Color = driverNameText.Color.WithAlpha(alpha);
    }

    /// <summary>The label stays upright above the car on screen however the car turns.</summary>
    protected override void LateUpdate()
    {
        if (playerPointer.Enabled) PlaceAbove(playerPointer.Transform);
        if (driverNameText.Enabled) PlaceAbove(driverNameText.Transform);
    }

    private void PlaceAbove(Transform label)
    {
        var position = Transform.Position;
        label.Position = new Vector3(position.X, position.Y + LabelHeight, position.Z);
        label.Rotation = 0f;
    }
}
