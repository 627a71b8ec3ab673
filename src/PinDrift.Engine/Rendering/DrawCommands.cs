using System.Numerics;
using PinDrift.Engine.UI;

namespace PinDrift.Engine;

public enum DrawKind : byte { Sprite, Strip, Text }

/// <summary>One entry of the sorted draw order: which kind, and its index in that kind's list.</summary>
public readonly record struct DrawCommand(DrawKind Kind, int Index);

/// <summary>
/// A textured quad: the sprite's image stretched over the local rectangle (0, 0)-(Size) and mapped to
/// the world by <see cref="Matrix"/> (pivot, flips and the object's mirroring already folded in).
/// The image's top row lies along local y = Size.Y. The colour multiplies the image.
/// </summary>
public readonly record struct SpriteDraw(Sprite Sprite, Affine2 Matrix, Vector2 Size, Color Color)
{
    public int SpriteId => Sprite.Id;
}

/// <summary>A world point of a triangle strip with its colour.</summary>
public readonly record struct StripVertex(Vector2 Position, Color Color);

/// <summary>A triangle strip over <see cref="VertexCount"/> vertices of the shared vertex list.</summary>
public readonly record struct StripDraw(int FirstVertex, int VertexCount);

public enum TextAlignment { Left, Center, Right }

/// <summary>
/// A line (or lines) of text. <see cref="Position"/> is the anchor in world space: the left end, the
/// middle or the right end of the text by <see cref="Alignment"/>, and its vertical middle.
/// <see cref="Size"/> is the line height in world units; <see cref="Rotation"/> degrees counter-clockwise.
/// </summary>
public readonly record struct TextDraw(string Text, Vector2 Position, float Size, Color Color, TextAlignment Alignment, float Rotation, bool Bold);

/// <summary>
/// What the frame is seen through: centre and rotation in the world, half the visible height, the clear
/// colour, and the part of the game's area it draws into (<see cref="CameraViewport"/>; outside it lie bars).
/// </summary>
public readonly record struct DrawCamera(Vector2 Center, float Rotation, float OrthographicSize, Color Background)
{
    public Rect Viewport { get; init; } = CameraViewport.Full;

    /// <summary>Used when no camera is enabled: the origin, five units up and down, black.</summary>
    public static readonly DrawCamera Fallback = new(Vector2.Zero, 0f, 5f, Color.Black);
}
