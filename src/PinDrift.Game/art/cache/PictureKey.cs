using System.Security.Cryptography;
using System.Text;

namespace PinDrift.Game.Art.Cache;

/// <summary>
/// What a kept picture was painted under: a hash of the art's version, the build of the code that
/// paints (every painter, shape and colour is in it: a changed painter is a changed build) and the
/// picture's name (which carries its data inputs, such as the palette a car is painted in).
/// </summary>
internal static class PictureKey
{
    public const int SIZE = SHA256.HashSizeInBytes;

    /// <summary>Raise to repaint every kept picture, whatever the build.</summary>
    public const int ART_VERSION = 1;

    public static byte[] Of(string buildId, string name) =>
        SHA256.HashData(Encoding.UTF8.GetBytes($"{ART_VERSION}\n{buildId}\n{name}"));

    /// <summary>The painting code's build: deterministic compilation gives the same id to the same code.</summary>
    public static string CurrentBuild { get; } = typeof(PictureKey).Assembly.ManifestModule.ModuleVersionId.ToString("N");
}
