using PinDrift.Engine;

namespace PinDrift.Engine.Tests.Host;

/// <summary>The host hands the platform's rumble to the game; the game's requests are kept sane on the way.</summary>
public sealed class RumbleTests
{
    [Theory]
    [InlineData(0.5f, 0.1f, true, 0.5f)]
    [InlineData(3f, 0.1f, true, 1f)]
    [InlineData(0f, 0.1f, true, null)]
    [InlineData(0.5f, 0f, true, null)]
    [InlineData(float.NaN, 0.1f, true, null)]
    [InlineData(0.5f, 0.1f, false, null)]
    public void A_request_reaches_a_connected_pad_with_its_strength_kept_within_one(float strength, float seconds, bool connected, float? reached)
    {
        var engine = new EngineFixture();
        engine.Platform.Rumble.IsConnected = connected;
        Assert.Equal(connected, Gamepad.IsConnected);

        Gamepad.Rumble(strength, seconds);

        var expected = reached is { } value ? new[] { new RumblePulse(value, seconds) } : [];
        Assert.Equal(expected, engine.Platform.Rumble.Pulses);
    }
}
