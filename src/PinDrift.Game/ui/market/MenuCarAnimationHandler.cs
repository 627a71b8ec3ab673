using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Cars;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;

namespace PinDrift.Game.UI.Market;

/// <summary>A car's picture with the market's idle bob, for rows that show a car outside the market (the race results).</summary>
public sealed class MenuCarAnimationHandler : GameBehaviour
{
    public Image? Picture { get; set; }
    public Image? Shadow { get; set; }

    public CarSetup? ItemDetail { get; private set; }

    private CarBob? bob;
    private Vector2 initialCarPosition;

    protected override void Awake()
    {
        if (Picture is not null) initialCarPosition = Picture.RectTransform.AnchoredPosition;
    }

    /// <summary>Shows <paramref name="car"/> bobbing from <paramref name="phasing"/> of a cycle (a row passes its place × 0.1).</summary>
    public void Setup(CarSetup car, float phasing)
    {
        ItemDetail = car;
        if (Picture is not null) Picture.Sprite = car.Image();
        if (Shadow is not null) Shadow.Sprite = car.Image();
        bob = new CarBob(GameManager.Instance?.GameSettings ?? Data.GameSettings.Default, phasing);
    }

    protected override void Update()
    {
        if (bob is not null && Picture is not null) Picture.RectTransform.AnchoredPosition = initialCarPosition + bob.Step(Time.DeltaTime);
    }
}
