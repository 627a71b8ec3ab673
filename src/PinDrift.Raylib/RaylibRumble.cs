using PinDrift.Engine;
using Raylib_cs;

namespace PinDrift.Raylib;

/// <summary>
/// The first gamepad's motors through raylib, asked on the main thread between frames. Raylib's GLFW
/// desktop build has no rumble and warns on every call (raylib issues 4613, 5334), so the call runs with
/// raylib's log held at errors: a pulse per gem must not flood the log; a build with a rumbling backend
/// drives the motors through the same call.
/// </summary>
internal sealed class RaylibRumble : IRumble
{
    private const int PAD = 0;

    public bool IsConnected => Raylib_cs.Raylib.IsGamepadAvailable(PAD);

    public void Pulse(float strength, float seconds)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib_cs.Raylib.SetGamepadVibration(PAD, strength, strength, seconds);
        Raylib_cs.Raylib.SetTraceLogLevel(RaylibPlatform.RaylibLogLevel);
    }
}
