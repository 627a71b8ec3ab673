/*
 * Drives InputManager through the headless platform input. Every action first changes the pointer
 * or key state and then runs one frame, so the static readings can be asserted straight after the
 * call. Pointer and space bar are independent, which lets a test hold two fingers at once.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Control.Inputs;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Control.Inputs;

/// <summary>A headless 540 x 960 screen with an input manager; each call plays one frame.</summary>
internal sealed class InputFixture
{
    public InputFixture()
    {
        Engine = new EngineFixture();
        Manager = new SceneObject("Input").AddComponent<InputManager>();
    }

    public EngineFixture Engine { get; }

    public InputManager Manager { get; }

    public HeadlessInput Input => Engine.Platform.Input;

    public void Frame() => Engine.Host.RunFrame();

    public void Press(float x, float y)
    {
        Input.PointerPosition = new Vector2(x, y);
        Input.PointerDown = true;
        Frame();
    }

    public void MoveTo(float x, float y)
    {
        Input.PointerPosition = new Vector2(x, y);
        Frame();
    }

    /// <summary>
    /// Leaves the position alone, so the finger lifts where it last was.
    /// </summary>
    public void Release()
    {
        Input.PointerDown = false;
        Frame();
    }

    public void Space(bool down)
    {
        if (down) Input.Keys.Add(Key.Space); else Input.Keys.Remove(Key.Space);
        Frame();
    }
}
