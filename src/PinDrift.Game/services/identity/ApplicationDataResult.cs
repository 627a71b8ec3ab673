using System.Security.Cryptography;
using System.Text;

namespace PinDrift.Game.Services.Identity;

/// <summary>The end of the identity lookup: <see cref="Ready"/> once it has ended, whatever came of it.</summary>
public readonly record struct ApplicationDataResult(bool Ready, bool Success, string Id)
{
    public static readonly ApplicationDataResult NotReady = new(false, false, "");

    /// <summary>What the log may show of an identifier: the first eight hex digits of its SHA-256, never the identifier.</summary>
    public static string ShortHash(string id) =>
        id.Length == 0 ? "(none)" : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..8];
}
