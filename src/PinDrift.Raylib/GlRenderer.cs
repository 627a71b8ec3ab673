using System.Runtime.InteropServices;

namespace PinDrift.Raylib;

/// <summary>
/// The OpenGL renderer string of the current context, read straight from the system's GL library
/// (raylib only logs it), and whether it names a software rasteriser.
/// </summary>
internal static class GlRenderer
{
    private const uint GL_RENDERER = 0x1F01;

    // Mesa's llvmpipe, softpipe and swrast, OpenSWR, Microsoft's and Apple's software paths.
    private static readonly string[] softwareMarks =
        ["llvmpipe", "softpipe", "swrast", "software", "swr", "gdi generic", "basic render"];

    /// <summary>A software renderer, or one that cannot be named, draws without multisampling by default.</summary>
    public static bool WantsMultisampling(string? renderer) => renderer is not null && !IsSoftware(renderer);

    public static bool IsSoftware(string renderer)
    {
        foreach (var mark in softwareMarks)
            if (renderer.Contains(mark, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The renderer of the context current on this thread, or null when no GL library answers.</summary>
    public static unsafe string? ReadCurrent()
    {
        var export = GlLibrary.Export("glGetString");
        if (export == 0) return null;
        byte* text = ((delegate* unmanaged<uint, byte*>)export)(GL_RENDERER);
        return text is null ? null : Marshal.PtrToStringUTF8((nint)text);
    }
}
