namespace PinDrift.Engine.Tests.Rendering;

/// <summary>A backend that keeps new sprites gets each sprite made since it last asked, once, so it can upload them before their first draw.</summary>
public class SpriteFeedTests
{
    [Fact]
    public void Sprites_made_after_keeping_starts_are_handed_over_once()
    {
        Sprite.KeepNewSprites();
        var taken = new List<Sprite>();
        Sprite.TakeNew(taken);

        var rope = new Sprite("rope", new ImageData(4, 2));
        var smoke = new Sprite("smoke", new ImageData(2, 2));
        taken.Clear();
        Sprite.TakeNew(taken);
        Assert.Contains(rope, taken);
        Assert.Contains(smoke, taken);
        Assert.True(taken.IndexOf(rope) < taken.IndexOf(smoke), "in the order they were made");

        taken.Clear();
        Sprite.TakeNew(taken);
        Assert.DoesNotContain(rope, taken);
        Assert.DoesNotContain(smoke, taken);
    }
}
