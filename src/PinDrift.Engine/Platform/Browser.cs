using System.Diagnostics.CodeAnalysis;

namespace PinDrift.Engine;

/// <summary>Opens a web address in the player's browser; refuses anything but absolute http and https.</summary>
public interface IBrowser
{
    /// <returns>True if the address was handed to the browser.</returns>
    bool Open(string url);
}

/// <summary>The one check every browser applies before an address leaves the game.</summary>
public static class WebAddress
{
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(text) || text.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        address = uri;
        return true;
    }

    /// <summary>Logs the refusal of <paramref name="text"/> and returns false, for a browser's Open.</summary>
    internal static bool Refuse(string? text)
    {
        Log.Warning($"[Browser] Refused to open \"{text}\": only absolute http and https addresses are opened.");
        return false;
    }
}
