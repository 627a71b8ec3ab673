/*
 * Checks the colour side of a level change: the wrapping level index, the background fade, the
 * darkening by the fever dial and the colour handed to the player's trail. The constructor gives
 * FakeRun three levels, red, green and blue, before the rig is built, so level indexes run from 0
 * to 2. Fades advance only while frames are run.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Foundation.Colors;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Control.Cameras;

public class ColourLevelTests
{
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f);
    private static readonly Color Green = new(0.1f, 0.9f, 0.1f);
    private static readonly Color Blue = new(0.1f, 0.1f, 0.9f);

    private readonly EngineFixture engine = new();
    private readonly FakeRun run;
    private readonly CameraRig rig;

    public ColourLevelTests()
    {
        run = new SceneObject("Run").AddComponent<FakeRun>();
        run.SetLevels(Red, Green, Blue);
        rig = CameraRig.Build(engine.Runtime.Scenes.ActiveScene, Vector3.Zero);
    }

    private Color Background => rig.Camera.BackgroundColor;

    /// <summary>
    /// With three levels the index is kept modulo 3: 3 becomes 0, and 7 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(7, 1)]
    public void ColourLevels_WrapRound(int written, int stored)
    {
        rig.LevelChanger.CurrentColorLevel = written;
        Assert.Equal(stored, rig.LevelChanger.CurrentColorLevel);
    }

    [Fact]
    public void TransitionMid_MovesToTheNextLevel_AndFadesTheBackgroundToItsColourInOneSecond()
    {
        var streaks = new FakeStreaks();
        rig.LevelChanger.SpeedParticle = streaks;
        streaks.StartEmitting(new SceneObject("Road").Transform);
        rig.LevelChanger.CurrentColorLevel = 2;
        // Sets the colour at once, with no frame run, so the fade below starts from a known blue.
        rig.LevelChanger.SetBackgroundColor();
        AssertColor(Blue, Background);

        rig.LevelChanger.TransitionMid();
        Assert.Equal(0, rig.LevelChanger.CurrentColorLevel);
        Assert.Null(streaks.EmittingAlong);
        // Red rises from blue's 0.1 to red's 0.9, so halfway it should be near 0.5.
        engine.RunFrames(30);
        Assert.InRange(Background.R, 0.3f, 0.7f);
        engine.RunFrames(31);
        AssertColor(Red, Background);
    }

    /// <summary>
    /// Red's value is 0.9, its largest channel. The dial blends it toward 0.3, so 0.5 gives 0.9 -
    /// 0.5 * 0.6 = 0.6, while the hue stays.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(0.5f, 0.6f)]
    [InlineData(0f, 0.9f)]
    public void FeverDial_DarkensTheBackgroundTowardAValueOfPointThree(float dial, float value)
    {
        run.FeverDial = dial;
        rig.LevelChanger.SetBackgroundColor();
        var hsv = new ColorHSV(Background);
        Assert.Equal(value, hsv.v, 3);
        Assert.Equal(new ColorHSV(Red).h, hsv.h, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FinishedFade_GivesThePlayersTrailTheColourOnlyDuringFever(bool fever)
    {
        run.IsFeverMode = fever;
        rig.Background.ChangeBackgroundColor(Green, withFade: true);
        engine.RunFrames(61);

        // Null means UpdateCarTrailColor was not called; the current trail colour then keeps the
        // fake's white.
        Assert.Equal(fever ? Green : null, run.Trail.CarTrailColor);
        Assert.Equal(fever ? Green : Color.White, run.Trail.CurrentTrailColor);
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
    }
}
