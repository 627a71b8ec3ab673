using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>The window as it opened: whether it multisamples, and the GL renderer that draws it.</summary>
public readonly record struct OpenedWindow(bool Multisampled, string? Renderer);

/// <summary>
/// Opens the window with or without multisampling. Multisampling is chosen when the GL context is
/// made, before the renderer can be asked, so <see cref="Multisampling.Auto"/> first opens a hidden
/// window without it, reads the renderer, and shows that window under a software rasteriser or
/// reopens it multisampled under a hardware one.
/// </summary>
internal static class WindowOpener
{
    private const ConfigFlags BASE_FLAGS = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;

    public static OpenedWindow Open(RaylibWindowSettings settings)
    {
        if (settings.Multisampling != Multisampling.Auto)
        {
            bool multisampled = settings.Multisampling == Multisampling.On;
            InitWith(settings, multisampled ? ConfigFlags.Msaa4xHint : 0);
            return new OpenedWindow(multisampled, GlRenderer.ReadCurrent());
        }

        InitWith(settings, ConfigFlags.HiddenWindow);
        string? renderer = GlRenderer.ReadCurrent();
        if (!GlRenderer.WantsMultisampling(renderer))
        {
            ClearWindowState(ConfigFlags.HiddenWindow);
            return new OpenedWindow(false, renderer);
        }
        CloseWindow();
        InitWith(settings, ConfigFlags.Msaa4xHint);
        return new OpenedWindow(true, renderer);
    }

    private static void InitWith(RaylibWindowSettings settings, ConfigFlags extra)
    {
        SetConfigFlags(BASE_FLAGS | extra);
        InitWindow(settings.Width, settings.Height, settings.Title);
        if (!IsWindowReady()) throw new InvalidOperationException("raylib could not open the window (is OpenGL 3.3 available?).");
    }
}
