using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation.Maths;

namespace PinDrift.Game.Cars;

/// <summary>
/// The label above a car in a race, one per car: the player's car shows its pointer and a computer
/// car its driver's name; a solo run shows neither. The label stays upright above the car on screen
/// however the car turns, and fades out when the race starts.
/// </summary>
public sealed class CarLabel
{
    private const float Height = 0.8f;
    private const string FadeTween = "NameAndPointerFade";
    private const float FadeSeconds = 0.5f;

    private readonly Car car;

    public CarLabel(Car car) => this.car = car;

    public void Show()
    {
        Hide();
        if (Car.Run is not { IsRace: true }) return;
        if (car.IsPlayer) car.PlayerPointer.Enabled = true;
        else
        {
            car.DriverNameText.Text = car.DriverName;
            car.DriverNameText.Enabled = true;
        }
    }

    public void Hide()
    {
        Tween.Kill(car, FadeTween);
        car.PlayerPointer.Enabled = false;
        car.PlayerPointer.SetAlpha(1f);
        car.DriverNameText.Enabled = false;
        car.DriverNameText.Color = car.DriverNameText.Color.WithAlpha(1f);
    }

    /// <summary>Fades the shown label out over half a second, then hides it with its alpha restored.</summary>
    public void FadeOut()
    {
        if (car.IsPlayer ? !car.PlayerPointer.Enabled : !car.DriverNameText.Enabled) return;
        Tween.Value(car, FadeTween, 1f, 0f, FadeSeconds, SetAlpha).SetEase(EaseKind.Linear).OnComplete(Hide);
    }

    /// <summary>Once a frame, after the car has moved.</summary>
    public void Place()
    {
        if (car.PlayerPointer.Enabled) PlaceAbove(car.PlayerPointer.Transform);
        if (car.DriverNameText.Enabled) PlaceAbove(car.DriverNameText.Transform);
    }

    private void SetAlpha(float alpha)
    {
        if (car.IsPlayer) car.PlayerPointer.SetAlpha(alpha);
        else car.DriverNameText.Color = car.DriverNameText.Color.WithAlpha(alpha);
    }

    private void PlaceAbove(Transform label)
    {
        var position = car.Transform.Position;
        label.Position = new Vector3(position.X, position.Y + Height, position.Z);
        label.Rotation = 0f;
    }
}
