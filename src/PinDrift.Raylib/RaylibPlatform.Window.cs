using PinDrift.Engine;
using static Raylib_cs.Raylib;
using RlKey = Raylib_cs.KeyboardKey;

namespace PinDrift.Raylib;

/// <summary>The desktop window's habits: it opens where it was left, F11 toggles fullscreen, and it tells where it stands.</summary>
public sealed partial class RaylibPlatform
{
    private PixelRect windowedBounds;

    /// <summary>Where the window last stood while windowed (not fullscreen, not minimised), for storing at exit.</summary>
    public PixelRect WindowedBounds => windowedBounds;

    /// <summary>Moves the window to where it was last left, when that place is still on a screen; else 540 x 960 centred.</summary>
    public void RestoreWindow(PixelRect? stored)
    {
        var place = WindowPlacement.Choose(stored, Screens());
        SetWindowSize(place.Width, place.Height);
        SetWindowPosition(place.X, place.Y);
        windowedBounds = place;
    }

    private static List<PixelRect> Screens()
    {
        var screens = new List<PixelRect>();
        for (int i = 0; i < GetMonitorCount(); i++)
        {
            var at = GetMonitorPosition(i);
            screens.Add(new PixelRect((int)at.X, (int)at.Y, GetMonitorWidth(i), GetMonitorHeight(i)));
        }
        return screens;
    }

    private void FollowWindowHabits()
    {
        if (IsKeyPressed(RlKey.F11)) ToggleBorderlessWindowed();
        if (IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode) || IsWindowFullscreen() || IsWindowMinimized()) return;
        var at = GetWindowPosition();
        windowedBounds = new PixelRect((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight());
    }
}
