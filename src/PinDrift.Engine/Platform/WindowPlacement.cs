namespace PinDrift.Engine;

/// <summary>A window's or a screen's rectangle in desktop pixels, from its top-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}

/// <summary>
/// Where the window opens: where it was last left, kept in the settings store, when that place is
/// still sound; else 540 x 960 centred on the first screen. A stored place is not sound when its size
/// is zero or negative, or when its top edge (the title bar) does not lie on a screen.
/// </summary>
public static class WindowPlacement
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string KEY_X = "Window.X";
    public const string KEY_Y = "Window.Y";
    public const string KEY_WIDTH = "Window.Width";
    public const string KEY_HEIGHT = "Window.Height";

    /// <summary>How much of a stored window must lie on a screen (each way, pixels) to be put back there.</summary>
    public const int MinimumVisible = 64;

    /// <summary>The stored place of the window, or null when none was stored.</summary>
    public static PixelRect? Read(SettingsStore settings)
    {
        if (!settings.HasKey(KEY_WIDTH) || !settings.HasKey(KEY_HEIGHT)) return null;
        return new PixelRect(settings.GetInt(KEY_X), settings.GetInt(KEY_Y), settings.GetInt(KEY_WIDTH), settings.GetInt(KEY_HEIGHT));
    }

    public static void Write(SettingsStore settings, PixelRect bounds)
    {
        settings.SetInt(KEY_X, bounds.X);
        settings.SetInt(KEY_Y, bounds.Y);
        settings.SetInt(KEY_WIDTH, bounds.Width);
        settings.SetInt(KEY_HEIGHT, bounds.Height);
    }

    /// <summary>The stored place when sound on one of <paramref name="screens"/>, else the default size centred on the first screen.</summary>
    public static PixelRect Choose(PixelRect? stored, IReadOnlyList<PixelRect> screens)
    {
        if (stored is { Width: > 0, Height: > 0 } place && IsOnAScreen(place, screens)) return place;
        var screen = screens.Count > 0 ? screens[0] : new PixelRect(0, 0, DefaultWidth, DefaultHeight);
        // A screen shorter than the window keeps its title bar on screen.
        return new PixelRect(screen.X + (screen.Width - DefaultWidth) / 2, screen.Y + Math.Max(0, (screen.Height - DefaultHeight) / 2), DefaultWidth, DefaultHeight);
    }

    /// <summary>Its top edge lies on a screen with at least <see cref="MinimumVisible"/> pixels of it across, where its title bar can be grabbed.</summary>
    private static bool IsOnAScreen(PixelRect place, IReadOnlyList<PixelRect> screens)
    {
        int needed = Math.Min(MinimumVisible, place.Width);
        foreach (var screen in screens)
        {
            int across = Math.Min(place.Right, screen.Right) - Math.Max(place.X, screen.X);
            if (across >= needed && place.Y >= screen.Y && place.Y <= screen.Bottom - MinimumVisible) return true;
        }
        return false;
    }
}
