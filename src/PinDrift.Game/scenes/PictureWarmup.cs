using PinDrift.Game.Art.Cars;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Hud.Race;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Road;

namespace PinDrift.Game.Scenes;

/// <summary>
/// Paints, or reads back from the kept pictures, the largest pictures a launch draws in its first
/// frames, on other threads from the launch's first moment and many at once, while the window opens
/// and the scenes are built. A picture asked for while it is being painted is waited for, never painted
/// twice, so what is drawn is the same as without the warm-up.
/// </summary>
public static class PictureWarmup
{
    private static readonly Lazy<Task> warming = new(() => Task.Run(Warm));

    private static readonly PieceShape[] pieces =
        [PieceShapes.BackTurn, PieceShapes.FullTurn, PieceShapes.Turn, PieceShapes.Straight, PieceShapes.Finish, PieceShapes.Scaler];

    /// <summary>Starts the warm-up once and returns at once; the task ends when every picture of it is ready.</summary>
    public static Task Start() => warming.Value;

    private static void Warm()
    {
        try
        {
            var jobs = new List<Action>();
            foreach (var piece in pieces)
            {
                jobs.Add(() => RoadSprites.Surface(piece, fever: false));
                jobs.Add(() => RoadSprites.Surface(piece, fever: true));
            }
            jobs.Add(() => _ = RaceHudSprites.PlayerRow);
            jobs.Add(() => _ = RaceHudSprites.RowPlates);
            jobs.Add(() => _ = HudSprites.PerfectBanner);
            jobs.Add(() => _ = HudSprites.CommentBanner);
            foreach (var car in CarRosterAsset.Load())
            {
                jobs.Add(() => CarArt.Body(car, fever: false));
                jobs.Add(() => CarArt.Body(car, fever: true));
            }
            Parallel.Invoke(jobs.ToArray());
        }
        catch (Exception)
        {
            // Nothing is lost: the scene asks for the same pictures and data itself, and reports what fails there.
        }
    }
}
