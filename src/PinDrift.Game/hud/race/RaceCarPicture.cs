using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace PinDrift.Game.Hud.Race;

/// <summary>A car's picture on a race screen with its shadow, fitted into the icon's box without stretching.</summary>
internal static class RaceCarPicture
{
    public static void Show(Image? icon, Image? shadow, Sprite? car)
    {
        Fit(icon, car);
        Fit(shadow, car);
    }

    private static void Fit(Image? image, Sprite? car)
    {
        if (image is null) return;
        image.Sprite = car;
        image.SceneObject.SetActive(car is not null);
        if (car is null) return;
        // The box's height is the picture's length; its width follows the picture's own proportions.
        var rect = image.RectTransform;
        float height = rect.SizeDelta.Y;
        rect.SizeDelta = new Vector2(height * car.Size.X / car.Size.Y, height);
    }
}
