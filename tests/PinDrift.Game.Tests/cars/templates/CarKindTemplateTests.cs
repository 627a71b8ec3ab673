/*
 * Checks the path from a car kind to a lent car: the factory's template names a component class,
 * the pooler lends an object under that class name, and the lent object reports the kind. A second
 * test looks at the parts the lent cars carry, and a third goes through the player's profile,
 * where the selected id leads to a roster entry that settles kind and sprite. The tests share no
 * scene; each builds its own SoloSceneFixture.
 */
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Cars.Templates;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Cars.Templates;

using Car = PinDrift.Game.Cars.Car;

/// <summary>Every kind of car comes from its own pool line, under its class name, with the parts of its own.</summary>
public sealed class CarKindTemplateTests
{
    public static TheoryData<CarTypes, string> Kinds => new()
    {
        { CarTypes.NormalCar, nameof(Car) },
        { CarTypes.LightningCar, nameof(LightningCar) },
        { CarTypes.PinkCar, nameof(PinkCar) },
        { CarTypes.RetroCar, nameof(RetroCar) },
        { CarTypes.RainbowCar, nameof(RainbowCar) },
        { CarTypes.NeonCar, nameof(NeonCar) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_pool_lends_each_kind_under_its_class_name_as_the_factory_finds_it(CarTypes kind, string className)
    {
        var scene = new SoloSceneFixture();
        // Single fails on a missing template and on a second one for the same kind, so the mapping
        // is checked to be one to one.
        var template = scene.Parts.Factory.CarTemplates.Single(t => t.Type == kind);
        Assert.Equal(className, template.Template.MainComponentType.Name);

        var car = scene.Pooler.GetPooledObject(className, "")!.GetComponent<Car>()!;

        Assert.Equal(className, car.SceneObject.Name);
        // GetComponent with Car also matches derived classes, so the exact runtime type is
        // compared; a plain Car lent under another kind's name would otherwise pass.
        Assert.Equal(className, car.GetType().Name);
        Assert.Equal(kind, car.CarType);
    }

    [Fact]
    public void Each_kind_carries_its_own_effects_and_the_plain_car_none_of_them()
    {
        var scene = new SoloSceneFixture();
        // Lends by component type instead of by name; a pool that has nothing to lend surfaces as
        // a null dereference in the test.
        T Lend<T>() where T : Car => scene.Pooler.GetPooledObject<T>("")!;

        var lightning = Lend<LightningCar>();
        Assert.All([lightning.DustTrailSparks, lightning.AuraParticles, lightning.AuraSparks], Assert.NotNull);
        var rope = Assert.IsType<RopeLightning>(lightning.Rope);
        Assert.NotNull(rope.PinLightning);
        // A bolt needs at least two frames to animate, and the rope has to start on the first of
        // them.
        Assert.True(rope.BoltFrames.Length > 1);
        Assert.Equal(rope.BoltFrames[0], rope.RopeSprite.Sprite);

        var retro = Lend<RetroCar>();
        Assert.NotNull(retro.DriftSmokeSub?.GetComponent<DistanceEmission>());
        Assert.NotNull(retro.DriftSmokePerfectSub?.GetComponent<DistanceEmission>());
        Assert.NotNull(Lend<PinkCar>().Hearts);
        Assert.NotNull(Lend<RainbowCar>().RainbowHalo.Sprite);
        var neon = Lend<NeonCar>();
        Assert.Same(neon.Rope.RopeSprite, neon.RopeSpriteRenderer);

        var plain = Lend<Car>();
        Assert.IsNotType<RopeLightning>(plain.Rope);
        var emitters = new List<ParticleEmitter>();
        plain.SceneObject.GetComponentsInChildren(emitters);
        // An exact count catches an effect of another kind slipping into the plain car as well as
        // a lost emitter.
        Assert.Equal(6, emitters.Count);
    }

    [Theory]
    [InlineData(4, CarTypes.NormalCar)]
    [InlineData(2, CarTypes.LightningCar)]
    [InlineData(5, CarTypes.PinkCar)]
    [InlineData(7, CarTypes.RetroCar)]
    [InlineData(8, CarTypes.RainbowCar)]
    [InlineData(10, CarTypes.NeonCar)]
    public void The_selected_car_decides_the_kind_and_the_paint_of_the_players_car(int selectedId, CarTypes kind)
    {
        var scene = new SoloSceneFixture();
        // The selection has to be in the profile before UpdatePlayerCar is called, and the frame
        // after it lets the change take effect before anything is read.
        PinDrift.Game.Economy.Profile.PlayerProfile.Current.SelectedCarId = selectedId;
        scene.Parts.Factory.UpdatePlayerCar();
        scene.Frame();

        var car = scene.Car;
        var setup = scene.Parts.Factory.Roster.Single(s => s.Id == selectedId);
        Assert.Equal(kind, car.CarType);
        Assert.Same(setup, car.CarDetails);
        Assert.Equal(setup.Image(), car.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(setup.Image(), car.Shadow.Sprite);
        // The car list still holds one car after the switch, so the earlier player car does not
        // linger beside the new one.
        Assert.Single(scene.Parts.Factory.CarList);
    }
}
