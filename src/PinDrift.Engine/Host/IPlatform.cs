namespace PinDrift.Engine;

/// <summary>
/// What a backend provides to the frame loop (see docs/backend.md): a frame of input as one value,
/// the drawing of the frame's draw list, sound, a close request and screenshots. The engine never sees the
/// backend's own types.
/// </summary>
public interface IPlatform : IDisposable
{
    /// <summary>True once the window was closed (or a headless run reached its end).</summary>
    bool ShouldClose { get; }

    /// <summary>Waits for the frame's turn (frame-rate target), then captures input and time.</summary>
    PlatformFrame BeginFrame();

    /// <summary>Draws the frame and shows it.</summary>
    void Present(DrawList drawList);

    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Saves the next presented frame as a PNG at <paramref name="path"/>.</summary>
    void RequestScreenshot(string path);

    /// <summary>The sound output; a machine without sound hardware gives one that accepts everything silently.</summary>
    IAudioDevice Audio { get; }

    /// <summary>The gamepad's rumble motors; a backend without gamepad support has none.</summary>
    IRumble Rumble => NoRumble.Instance;

    /// <summary>The path of the last screenshot written, or null when none was written.</summary>
    string? LastScreenshot { get; }
}
