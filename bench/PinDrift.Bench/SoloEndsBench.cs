using PinDrift.Game.Scenes;
using PinDrift.Game.Session;

namespace PinDrift.Bench;

/// <summary>
/// A solo run's end, again and again: the whole game scene with the careless computer driving the player's
/// car, so that each run crashes soon; from the crash, the wreck, the continue offer running out and the end
/// screen over ten seconds, then a restart. The first end warms the process; each later one should allocate
/// nothing, and its bytes are listed. The process ends with exit code 1 when a later end allocates.
/// </summary>
internal static class SoloEndsBench
{
    private const int Seed = 3;
    private const int Ends = 6;
    private const int EndFrames = 600;
    private const int MaxRunFrames = 20_000;

    public static FrameMeter.Result Run()
    {
        using var game = new BenchGame(Seed, GameLaunchMode.Solo, AutoplayDriver.Idiot);
        long laterBytes = 0;
        for (int end = 1; end <= Ends; end++)
        {
            // The crash's own frame is the end's first.
            int driven = 0;
            long bytes = 0;
            while (GameManager.Instance is not { IsFinished: true } && driven++ < MaxRunFrames) bytes = game.MeasuredFrame();
            var frames = new FrameAllocations(EndFrames);
            frames.Add(bytes);
            long total = bytes;
            for (int i = 1; i < EndFrames; i++)
            {
                bytes = game.MeasuredFrame();
                frames.Add(bytes);
                total += bytes;
            }
            Console.WriteLine($"  end {end} (score {GameManager.Instance?.Score}, after {driven} frames of driving): {total} B over {EndFrames} frames");
            Console.WriteLine(frames);
            if (end > 1) laterBytes += total;
            game.Restart();
        }
        if (laterBytes > 0) Environment.ExitCode = 1;
        return new FrameMeter.Result($"solo run ends 2-{Ends}, {EndFrames} frames each from the crash (bytes column: per end)", Ends - 1, 0, 0,
            laterBytes / (double)(Ends - 1));
    }
}
