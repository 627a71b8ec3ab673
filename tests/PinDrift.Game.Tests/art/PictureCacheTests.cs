/*
 * Exercises the on-disk picture cache in a temporary folder of its own. Tests first store a
 * painted picture, then ask again with a painter that throws or counts its calls, which shows
 * whether the answer came from disk. Stored files are damaged in several ways to prove that they
 * are painted again and replaced. The last test covers only how the cache folder is chosen, from
 * environment values passed in by a function.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Cache;

namespace PinDrift.Game.Tests.Art;

public sealed class PictureCacheTests : IDisposable
{
    private const string BUILD = "build-a";
    private const string NAME = "TestPicture";
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets an empty folder, which Dispose
    /// deletes afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pindrift-pictures-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AKeptPictureIsReadBackWithoutPainting()
    {
        var painted = new PictureCache(folder, BUILD).Get(NAME, () => Picture(seed: 1));
        // A second cache object is used so that the picture cannot come from the first one's
        // memory, and the painter throws if it is called at all.
        var read = new PictureCache(folder, BUILD).Get(NAME, () => throw new InvalidOperationException("painted again"));

        Assert.NotSame(painted, read);
        Assert.Equal(painted.Image.Pixels, read.Image.Pixels);
        Assert.Equal((painted.Image.Width, painted.Image.Height, painted.Pivot, painted.PixelsPerUnit),
            (read.Image.Width, read.Image.Height, read.Pivot, read.PixelsPerUnit));
        // A temporary file left behind would mean that a write was not finished or not tidied up.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    public static TheoryData<string> Damages => ["truncated", "pixel flipped", "checksum flipped", "size changed", "empty", "other build", "not a picture"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedOrStalePictureIsPaintedAgainAndKept(string damage)
    {
        new PictureCache(folder, BUILD).Get(NAME, () => Picture(seed: 1));
        var cache = new PictureCache(folder, BUILD);
        string path = cache.PathOf(NAME);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "truncated": File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]); break;
            case "pixel flipped": bytes[bytes.Length / 2] ^= 0x40; File.WriteAllBytes(path, bytes); break;
            case "checksum flipped": bytes[^1] ^= 0x01; File.WriteAllBytes(path, bytes); break;
            case "size changed": bytes[4 + 32] ^= 0x02; File.WriteAllBytes(path, bytes); break;
            case "empty": File.WriteAllBytes(path, []); break;
            // The file's bytes stay whole here; only the build given to the cache changes.
            case "other build": cache = new PictureCache(folder, "build-b"); break;
            case "not a picture": File.WriteAllText(path, "this is not a picture at all, only some text of a length"); break;
        }

        int paints = 0;
        // Seed 2 gives other pixels than the stored seed 1, for instance 34 instead of 17 in the
        // first byte, so an old picture cannot pass for the new one.
        var repainted = Picture(seed: 2);
        var got = cache.Get(NAME, () => { paints++; return repainted; });

        Assert.Equal(1, paints);
        Assert.Same(repainted, got);
        // Painting again is not enough: the result must also be kept, so this painter throws if it
        // is needed.
        var readBack = cache.Get(NAME, () => throw new InvalidOperationException("the repainted picture was not kept"));
        Assert.Equal(repainted.Image.Pixels, readBack.Image.Pixels);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenOnlyCostsThePainting()
    {
        // An ordinary file stands where the parent folder would be, so the cache folder cannot be
        // created. Both calls must still return a picture, not throw.
        string blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var cache = new PictureCache(Path.Combine(blocked, "pictures"), BUILD);

        var first = cache.Get(NAME, () => Picture(seed: 3));
        var second = cache.Get(NAME, () => Picture(seed: 3));

        Assert.Equal(first.Image.Pixels, second.Image.Pixels);
    }

    /// <summary>
    /// An own folder wins and is used as it is. Otherwise PinDrift is added to the XDG folder, but
    /// a relative or missing XDG value falls back to .cache under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/tmp/mine", "/x/cache", "/tmp/mine")]
    [InlineData(null, "/x/cache", "/x/cache/PinDrift")]
    [InlineData(null, "relative/cache", "/home/ann/.cache/PinDrift")]
    [InlineData(null, null, "/home/ann/.cache/PinDrift")]
    public void TheCacheFolderFollowsTheOverrideThenXdg(string? own, string? xdg, string expected)
    {
        var environment = new Dictionary<string, string?> { [CacheFolder.EnvironmentVariable] = own, ["XDG_CACHE_HOME"] = xdg };
        Assert.Equal(expected, CacheFolder.Locate(key => environment.GetValueOrDefault(key), "/home/ann"));
    }

    private static Sprite Picture(int seed)
    {
        var image = new ImageData(7, 5);
        // The cast wraps past 255, so byte 9 with seed 1 is 279 + 17 = 296, stored as 40.
        // Neighbouring bytes differ, which makes shifted data visible.
        for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 31 + seed * 17);
        return new Sprite(NAME, image, new Vector2(0.25f, 0.75f), 64f);
    }
}
