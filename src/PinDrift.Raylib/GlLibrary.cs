using System.Runtime.InteropServices;

namespace PinDrift.Raylib;

/// <summary>Entry points of the system's GL library that raylib does not offer, looked up by name.</summary>
internal static class GlLibrary
{
    private static readonly string[] libraryNames =
        ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    /// <summary>The address of <paramref name="name"/> in the first GL library that has it, or zero.</summary>
    public static nint Export(string name)
    {
        foreach (var library in libraryNames)
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var export)) return export;
        return 0;
    }
}
