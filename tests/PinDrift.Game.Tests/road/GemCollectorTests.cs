/*
 * Checks how a gem pays the player: by the normal or fever worth, once per lending, and through
 * the physics triggers of a moving car. LendGem makes an active gem from the road template, and
 * GemCollector.Collect pays it into the profile that the SaveFixture has opened. Collect returns
 * the sum paid, or 0 for a gem that is taken or put away, and the tests compare that with the
 * balance.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Road;
using PinDrift.Game.Scenes.Road;
using PinDrift.Game.Tests.Economy.Save;

namespace PinDrift.Game.Tests.Road;

public class GemCollectorTests
{
    [Theory]
    [InlineData(false, 2, "+2")]
    [InlineData(true, 4, "+4")]
    public void AGemPaysTwiceAsMuchDuringFever(bool fever, int worth, string label)
    {
        using var save = new SaveFixture();
        // Starting from 10 and not from nothing shows that the worth is added to the balance and
        // does not replace it.
        var user = save.OpenProfile(defaultCurrency: 10);
        var gem = LendGem(Vector2.Zero);

        Assert.Equal(worth, GemCollector.Collect(gem, fever));

        Assert.Equal(10 + worth, user.Balance);
        Assert.Equal(worth, gem.CollectedAmount);
        Assert.Equal(label, gem.Label.Text);
        Assert.True(gem.Label.Enabled);
        Assert.False(gem.GemSprite.Enabled);
    }

    [Fact]
    public void AGemTouchedByEveryColliderOfTheCarPaysOnce()
    {
        using var save = new SaveFixture();
        var user = save.OpenProfile();
        var gem = LendGem(new Vector2(0f, 2f));
        gem.SceneObject.AddComponent<CircleCollider2D>().IsTrigger = true;
        // The gem lies 2 ahead and the car moves at 6, so body and nose both pass over it well
        // within a second.
        var car = GemTakingCar.Place(Vector2.Zero, new Vector2(0f, 6f));

        save.Engine.RunFrames(60);

        // Guards the test itself: with a single touch, one payment would prove nothing about
        // repeats.
        Assert.True(car.Touches >= 2, $"both of the car's colliders should touch the gem, saw {car.Touches}");
        // Later touches are recorded as 0, so they are filtered out before the payments are
        // compared.
        Assert.Equal([GemCollector.GEM_WORTH], car.Paid.Where(paid => paid > 0));
        Assert.Equal(GemCollector.GEM_WORTH, user.Balance);
    }

    [Fact]
    public void AGemLentAgainCanBeTakenAgain()
    {
        using var save = new SaveFixture();
        var user = save.OpenProfile();
        var gem = LendGem(Vector2.Zero);
        GemCollector.Collect(gem, fever: false);
        Assert.Equal(0, GemCollector.Collect(gem, fever: true));

        // Putting the gem away does not make it payable; only the next Activate does.
        gem.Deactivate();
        Assert.Equal(0, GemCollector.Collect(gem, fever: false));
        gem.Activate();
        Assert.Equal(GemCollector.FEVER_GEM_WORTH, GemCollector.Collect(gem, fever: true));

        // Two of the four calls paid, 2 and then 4, so the balance is 6.
        Assert.Equal(GemCollector.GEM_WORTH + GemCollector.FEVER_GEM_WORTH, user.Balance);
    }

    /// <summary>
    /// The gem is placed before it is activated, and it has to be active for Collect to pay.
    /// </summary>
    private static GemItem LendGem(Vector2 position)
    {
        var gem = RoadPieceTemplates.Gem.Instantiate()!.GetComponent<GemItem>()!;
        gem.Transform.LocalPosition = new Vector3(position, 0f);
        gem.Activate();
        return gem;
    }

    /// <summary>A car with a body collider and a nose collider that hands every gem it touches to the collector, as the car's trigger does.</summary>
    private sealed class GemTakingCar : Behaviour
    {
        private Vector2 velocity;

        public int Touches { get; private set; }

        public List<int> Paid { get; } = new();

        public static GemTakingCar Place(Vector2 position, Vector2 velocity)
        {
            var car = new SceneObject("Car") { Tag = RoadLayers.CAR_TAG };
            car.Transform.LocalPosition = new Vector3(position, 0f);
            car.AddComponent<Rigidbody2D>();
            car.AddComponent<BoxCollider2D>().Size = new Vector2(RoadGeometry.CarWidth, RoadGeometry.CarLength);
            // The nose is a thin strip centred on the car's front edge, reaching 0.1 past the
            // body, so one gem meets two colliders of the same car.
            var nose = car.AddComponent<BoxCollider2D>();
            nose.Size = new Vector2(RoadGeometry.CarWidth, 0.2f);
            nose.Offset = new Vector2(0f, RoadGeometry.CarLength / 2f);
            var test = car.AddComponent<GemTakingCar>();
            test.velocity = velocity;
            return test;
        }

        /// <summary>
        /// Sets the velocity again at each physics step, so nothing in the simulation can slow or
        /// turn the car before it reaches the gem.
        /// </summary>
        protected override void FixedUpdate() => GetComponent<Rigidbody2D>()!.Velocity = velocity;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            // Looks up through the parents, so a collider on a child of the gem counts too;
            // anything else the car touches is ignored.
            if (other.GetComponentInParent<GemItem>() is not { } gem) return;
            Touches++;
            Paid.Add(GemCollector.Collect(gem, fever: false));
        }
    }
}
