using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Cars.Kinds;
using PinDrift.Game.Foundation.Maths;

namespace PinDrift.Game.Cars;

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
        carSprite = carDetails.Image;
        carPerfectSprite = carDetails.PerfectImage;
        if (SpriteRenderer is { } body) body.Sprite = carSprite;
        Shadow.Sprite = carSprite;
        ShowKindLooks(carDetails);
    }

    /// <summary>A kind with parts of its own paints them in the colours of <paramref name="carDetails"/>.</summary>
    protected virtual void ShowKindLooks(CarSetup carDetails) { }

    public virtual void SetNormalCar()
    {
        if (SpriteRenderer is { } body && carSprite is not null) body.Sprite = carSprite;
    }

    public virtual void SetPerfectCar()
    {
        if (SpriteRenderer is { } body && carPerfectSprite is not null) body.Sprite = carPerfectSprite;
    }

    /// <summary>Moves the car to a level of road: its physics layer and the sorting layer of everything it draws.</summary>
    public virtual void ChangeSortingLayerOfCar(string sortingLayer)
    {
        SceneObject.Layer = Layer(sortingLayer);
        if (SpriteRenderer is { } body) body.SortingLayerName = sortingLayer;
        Shadow.SortingLayerName = sortingLayer;
        foreach (var particles in (ReadOnlySpan<ParticleEmitter>)[SmokeParticle, PerfectSmokeParticle, PerfectParticle, DustParticle, BurningSmokeParticle, BurningParticle])
            particles.SortingLayerName = sortingLayer;
        CarTrail.SortingLayerName = sortingLayer;
        Rope.ChangeSortingLayer(sortingLayer);
        LeftActiveTrail?.ChangeSortingLayer(sortingLayer);
        RightActiveTrail?.ChangeSortingLayer(sortingLayer);
    }

    /// <summary>The shadow lies a little below the car on screen, as if lit from above.</summary>
    public void UpdateShadow()
    {
        var position = Transform.Position;
        Shadow.Transform.Position = new Vector3(position.X, position.Y - ShadowDrop, position.Z);
    }

    /// <summary>In a race the player's car shows its pointer and a computer car its driver's name; a solo run shows neither.</summary>
    public void SetNameAndPointer()
    {
        HideNameAndPointer();
        if (!IsRace) return;
        if (IsPlayer) PlayerPointer.Enabled = true;
        else
        {
            DriverNameText.Text = DriverName;
            DriverNameText.Enabled = true;
        }
    }

    public void HideNameAndPointer()
    {
        Tween.Kill(this, LabelFadeTween);
        PlayerPointer.Enabled = false;
        PlayerPointer.SetAlpha(1f);
        DriverNameText.Enabled = false;
        DriverNameText.Color = DriverNameText.Color.WithAlpha(1f);
    }

    /// <summary>Fades the shown label out over half a second, then hides it with its alpha restored.</summary>
    public void FadeOutNameAndPointer()
    {
        if (IsPlayer ? !PlayerPointer.Enabled : !DriverNameText.Enabled) return;
        Tween.Value(this, LabelFadeTween, 1f, 0f, LabelFadeSeconds, SetLabelAlpha).SetEase(EaseKind.Linear).OnComplete(HideNameAndPointer);
    }

    private void SetLabelAlpha(float alpha)
    {
        if (IsPlayer) PlayerPointer.SetAlpha(alpha);
        else DriverNameText.Color = DriverNameText.Color.WithAlpha(alpha);
    }

    /// <summary>The label stays upright above the car on screen however the car turns.</summary>
    protected override void LateUpdate()
    {
        if (PlayerPointer.Enabled) PlaceAbove(PlayerPointer.Transform);
        if (DriverNameText.Enabled) PlaceAbove(DriverNameText.Transform);
    }

    private void PlaceAbove(Transform label)
    {
        var position = Transform.Position;
        label.Position = new Vector3(position.X, position.Y + LabelHeight, position.Z);
        label.Rotation = 0f;
    }
}
