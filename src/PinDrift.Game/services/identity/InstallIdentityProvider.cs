using System.Security.Cryptography;
using PinDrift.Engine;

namespace PinDrift.Game.Services.Identity;

/// <summary>
/// The desktop's identity provider: a random 128-bit identifier made on first use and stored in the
/// data folder, answered at once ever after. A damaged file (not 32 hex digits) gets a new identifier;
/// a folder that cannot be written still answers with the identifier made, for this launch only.
/// </summary>
public sealed class InstallIdentityProvider(string path) : IIdentityProvider
{
    public const string FILE_NAME = "install-id";

    private string? id;

    public static InstallIdentityProvider InDataFolder(string dataDirectory) => new(Path.Combine(dataDirectory, FILE_NAME));

    public void GetAppId(Action<string> onSuccess, Action<string?> onError) => onSuccess(id ??= ReadOrMake());

    private string ReadOrMake()
    {
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: 32 } stored && stored.All(char.IsAsciiHexDigitLower)) return stored;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(ApplicationIdentity.TAG + "The install identity could not be read (" + error.Message + "); a new one is made.");
        }
        string made = RandomNumberGenerator.GetHexString(32, lowercase: true);
        try
        {
            string temporary = path + ".tmp";
            File.WriteAllText(temporary, made);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(ApplicationIdentity.TAG + "The install identity could not be stored (" + error.Message + ").");
        }
        return made;
    }
}
