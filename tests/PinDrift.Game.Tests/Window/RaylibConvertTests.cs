/*
 * Checks RaylibConvert, which translates colours, keys, screen positions and rotations between the
 * engine and raylib.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Raylib;

namespace PinDrift.Game.Tests.Window;

public class RaylibConvertTests
{
    [Fact]
    public void ColoursRoundToBytesAndClamp()
    {
        var converted = RaylibConvert.ToRaylib(new Color(1f, 0.5f, -0.2f, 1.7f));
        // 0.5 × 255 is 127.5 and rounds to 128; -0.2 clamps to 0 and 1.7 to 255.
        Assert.Equal((255, 128, 0, 255), (converted.R, converted.G, converted.B, converted.A));
    }

    [Fact]
    public void EveryEngineKeyHasItsOwnRaylibKey()
    {
        var keys = RaylibConvert.MappedKeys;
        // Exactly one Key value goes unmapped, so a key added to the enum without a mapping fails
        // here.
        Assert.Equal(Enum.GetValues<Key>().Length - 1, keys.Length);
        Assert.DoesNotContain(keys, k => k.RaylibKey == Raylib_cs.KeyboardKey.Null);
        Assert.Equal(keys.Length, keys.Select(k => k.RaylibKey).Distinct().Count());
        Assert.Equal(Raylib_cs.KeyboardKey.Q, RaylibConvert.ToRaylib(Key.Q));
        Assert.Equal(Raylib_cs.KeyboardKey.Seven, RaylibConvert.ToRaylib(Key.Digit7));
        Assert.Equal(Raylib_cs.KeyboardKey.F11, RaylibConvert.ToRaylib(Key.F11));
    }

    [Fact]
    public void ScreenFlipSwapsTheVerticalOriginBothWays()
    {
        var engine = new Vector2(10f, 900f);
        var raylib = RaylibConvert.FlipScreenY(engine, 960);
        Assert.Equal(new Vector2(10f, 60f), raylib);
        // 960 - 900 is 60 and 960 - 60 is 900 again, so one method serves both directions.
        Assert.Equal(engine, RaylibConvert.FlipScreenY(raylib, 960));
        Assert.Equal(-30f, RaylibConvert.ToRaylibRotation(30f));
    }
}
