/*
 * Checks the looks that three car kinds add while driving: NeonCar, RainbowCar and LightningCar.
 * Each test selects its car by id through WithSelectedCar, asserts or casts to the kind it
 * expects, and then plays frames and compares alpha, hue or sprites. The neon and rainbow tests
 * need no started run, whereas the lightning test drives to the first pin, because its effect
 * depends on the rope arriving there.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Cars.Effects;
using PinDrift.Game.Cars;
using PinDrift.Game.Cars.Templates;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Road;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Cars.Templates;

/// <summary>What the kinds do with their parts while they drive: the neon pulse and fever looks, the rainbow cycle, the lightning rope.</summary>
public sealed class CarKindEffectTests
{
    /// <summary>
    /// Writes the id into the current player profile and then has the factory update the player car
    /// from it. The order matters, and callers read scene.Car only afterwards to get the selected
    /// kind.
    /// </summary>
    private static SoloSceneFixture WithSelectedCar(int id)
    {
        var scene = new SoloSceneFixture();
        PinDrift.Game.Economy.Profile.PlayerProfile.Current.SelectedCarId = id;
        scene.Parts.Factory.UpdatePlayerCar();
        return scene;
    }

    /// <summary>
    /// Ids of cars whose kinds the tests rely on: 10 must give a NeonCar, 8 a RainbowCar and 2 a
    /// LightningCar.
    /// </summary>
    private const int Cyber = 10, Prism = 8, Volt = 2;

    [Fact]
    public void The_neon_strips_breathe_from_full_to_faint_in_two_seconds_and_back_again()
    {
        var scene = WithSelectedCar(Cyber);
        var neon = Assert.IsType<NeonCar>(scene.Car);
        scene.Frame();
        Assert.InRange(neon.NeonTop.Color.A, 0.95f, 1f);

        scene.Play(60);
        float halfway = neon.NeonTop.Color.A;
        scene.Play(60);
        float faint = neon.NeonTop.Color.A;
        scene.Play(120);
        float full = neon.NeonTop.Color.A;

        // Ease-in-out sine: half way in time is half way in alpha.
        Assert.Equal(0.65f, halfway, 0.05f);
        // Two seconds, 120 frames, after the first reading the strips are at their faintest;
        // another 120 frames bring them back to full, so a whole breath takes four seconds.
        Assert.Equal(NeonCar.FaintAlpha, faint, 0.03f);
        Assert.Equal(1f, full, 0.03f);
        Assert.Equal(neon.NeonTop.Color.A, neon.NeonBot.Color.A);
    }

    [Fact]
    public void A_neon_car_in_fever_shows_its_fever_strips_rope_and_dust_and_returns_to_its_own_after()
    {
        var scene = WithSelectedCar(Cyber);
        var neon = (NeonCar)scene.Car;
        var palette = neon.CarDetails!.Palette;
        Assert.Equal(CarEffects.NeonStrip(palette, top: true, fever: false), neon.NeonTop.Sprite);
        Assert.Equal(palette.Accent, neon.RopeSpriteRenderer.Color);

        neon.SetPerfectCar();
        Assert.Equal(CarEffects.NeonStrip(palette, top: true, fever: true), neon.NeonTop.Sprite);
        Assert.Equal(CarEffects.NeonStrip(palette, top: false, fever: true), neon.NeonBot.Sprite);
        Assert.Equal(palette.Fever, neon.RopeSpriteRenderer.Color);
        Assert.Equal(palette.Fever, neon.DustParticle.StartColor.A);
        Assert.Equal(neon.CarDetails.PerfectImage(), neon.GetComponent<SpriteRenderer>()!.Sprite);

        // Going back has to undo the strips, the rope colour and the body sprite, since
        // SetPerfectCar changed them all.
        neon.SetNormalCar();
        Assert.Equal(CarEffects.NeonStrip(palette, top: false, fever: false), neon.NeonBot.Sprite);
        Assert.Equal(palette.Accent, neon.RopeSpriteRenderer.Color);
        Assert.Equal(neon.CarDetails.Image(), neon.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void The_rainbow_halo_cycles_its_hue_at_the_rainbow_speed_and_wraps_round()
    {
        var scene = WithSelectedCar(Prism);
        var rainbow = Assert.IsType<RainbowCar>(scene.Car);
        float speed = scene.Game.GameSettings.RainbowMaterialChangeSpeed;
        scene.Frame();
        float start = rainbow.Hue;

        scene.Play(30);
        // Thirty frames are half a second, hence half the speed. The sum is not wrapped, so this
        // check relies on the hue staying below 1 up to here.
        Assert.Equal(start + speed * 0.5f, rainbow.Hue, 0.01f);
        Assert.Equal(rainbow.Hue * 360f, rainbow.RainbowHalo.Transform.LocalRotation, 0.01f);

        // One full cycle: at a speed of 0.5, for example, it would take 120 frames. The cast drops
        // any part of a frame, which the tolerance takes up, and the hue must be back where it
        // was.
        scene.Play((int)(60f / speed));
        Assert.Equal(start + speed * 0.5f, rainbow.Hue, 0.01f);
    }

    [Fact]
    public void The_lightning_rope_crackles_while_it_shows_and_sparks_on_the_pin_it_reached()
    {
        var scene = WithSelectedCar(Volt);
        var car = Assert.IsType<LightningCar>(scene.Car);
        var rope = (RopeLightning)car.Rope;
        var turn = scene.FirstTurn;
        scene.StartRun();
        Assert.True(scene.RunUntil(() => car.LastPinRoad == turn, 300));

        scene.Finger.PointerDown = true;
        // Waits for the sparks to start, which happens when the rope reaches the pin.
        Assert.True(scene.RunUntil(() => rope.PinLightning.IsPlaying, 30));
        var frames = new HashSet<int>();
        for (int i = 0; i < 12; i++)
        {
            scene.Frame();
            frames.Add(rope.BoltFrame);
            // The sprite must follow the frame number in each frame; the set then shows that the
            // number itself changes.
            Assert.Equal(rope.BoltFrames[rope.BoltFrame], rope.RopeSprite.Sprite);
        }
        Assert.True(frames.Count > 1);
        // The car has moved on since the rope arrived; the sparks stay on the pin.
        Assert.Equal(turn.Pin!.Transform.Position2, rope.PinLightning.Transform.Position2);
        // The distance gives the check before it its weight: sparks that moved along with the car
        // would not be on the pin.
        Assert.True(Vector2.Distance(car.Transform.Position2, rope.PinLightning.Transform.Position2) > 1f);

        scene.Finger.PointerDown = false;
        scene.Frame();
        Assert.False(rope.PinLightning.IsPlaying);
        Assert.False(rope.RopeSprite.Enabled);
    }
}
