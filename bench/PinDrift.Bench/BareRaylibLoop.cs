using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Bench;

/// <summary>
/// The yardstick for the window: raylib alone, in the game's own window (so the same size, the same
/// context and the same pacing), drawing a given number of textured see-through quads a frame (one
/// 64 x 64 soft disc, spread and turned over the screen) and nothing else.
/// </summary>
internal sealed class BareRaylibLoop : IDisposable
{
    private const int DiscSize = 64;
    private readonly Texture2D texture;
    private int frame;

    public BareRaylibLoop()
    {
        var image = GenImageGradientRadial(DiscSize, DiscSize, 0.2f, Color.White, Color.Blank);
        texture = LoadTextureFromImage(image);
        UnloadImage(image);
    }

    /// <summary>How many quads the next frames draw.</summary>
    public int Quads { get; set; } = 200;

    /// <summary>Draws one frame and returns the quads drawn.</summary>
    public int Frame()
    {
        frame++;
        int width = GetScreenWidth(), height = GetScreenHeight();
        BeginDrawing();
        ClearBackground(new Color(20, 24, 60, 255));
        for (int i = 0; i < Quads; i++)
        {
            // A steady scatter that drifts a little each frame, about the size of the game's sprites.
            float x = (i * 97 + frame) % width, y = (i * 61 + frame * 2) % height;
            float size = 40f + i % 5 * 20f;
            DrawTexturePro(texture, new Rectangle(0, 0, DiscSize, DiscSize), new Rectangle(x, y, size, size),
                new Vector2(size / 2f, size / 2f), (i * 13 + frame) % 360, new Color(255, 255, 255, 200));
        }
        EndDrawing();
        return Quads;
    }

    public void Dispose() => UnloadTexture(texture);
}
