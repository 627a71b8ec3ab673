using System.Numerics;

namespace PinDrift.Engine.UI;

public enum UiDrawKind : byte { Image, Text }

/// <summary>A screen-space clipping rectangle (pixels, origin bottom-left), or none.</summary>
public readonly record struct UiClip(bool IsClipped, Rect Rect)
{
    public static readonly UiClip None = new(false, default);

    public UiClip Intersect(in Rect rect) => new(true, IsClipped ? Rect.Intersect(rect) : rect);

    public bool Contains(Vector2 point) => !IsClipped || Rect.Contains(point);
}

/// <summary>One entry of the UI's draw order: which kind, its index in that kind's list, and its clip.</summary>
public readonly record struct UiCommand(UiDrawKind Kind, int Index, UiClip Clip);

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// Where a fill starts. A horizontal fill starts at the right edge for <see cref="Right"/>, else at
/// the left; a vertical fill at the top for <see cref="Top"/>, else at the bottom; a radial fill
/// sweeps from the direction named.
/// </summary>
public enum FillOrigin { Left, Bottom, Right, Top }

/// <summary>
/// A UI image over the local rectangle (0, 0)-(Size), mapped to the screen (pixels, y up) by
/// <see cref="Matrix"/>. No sprite means a plain colour. The image's top row lies along local
/// y = Size.Y. <see cref="SliceBorder"/> (left, bottom, right, top, in the sprite's image pixels) is
/// kept at that many reference units when sliced; a fill shows <see cref="FillAmount"/> of the image.
/// </summary>
public readonly record struct UiImageDraw(
    Sprite? Sprite, Affine2 Matrix, Vector2 Size, Color Color, ImageType Type,
    FillMethod FillMethod, FillOrigin FillOrigin, float FillAmount, bool FillClockwise, Vector4 SliceBorder);

/// <summary>
/// A block of text laid out by the backend inside <see cref="Rect"/> (local units, y up, relative to
/// the pivot), mapped to the screen by <see cref="Matrix"/>. Its runs are
/// <c>TextRuns[FirstRun .. FirstRun + RunCount)</c>, each with its own colour, size and weight; a run
/// that starts a line breaks before it. Lines are <see cref="LineSpacing"/> x 1.2 x their largest size
/// apart; with <see cref="Wrap"/> a line breaks at the last space that keeps it inside the width.
/// </summary>
public readonly record struct UiTextDraw(
    Affine2 Matrix, Rect Rect, TextAlignment Alignment, VerticalAlignment VerticalAlignment,
    bool Wrap, float LineSpacing, int FirstRun, int RunCount)
{
    /// <summary>Shape the block's text as paragraphs (see <see cref="Text.Shaped"/>) instead of drawing it code point by code point.</summary>
    public bool Shaped { get; init; }

    /// <summary>Draw smaller where the widest line would run past <see cref="Rect"/>'s width (see <see cref="Text.ShrinkToFit"/>).</summary>
    public bool ShrinkToFit { get; init; }
}

/// <summary>
/// A piece of text in one style. <see cref="Size"/> is its font size in the block's local units.
/// <see cref="Text"/> is a part of a string, or of a text's own character buffer for a number that
/// changes from frame to frame (<see cref="UI.Text.SetContent(ReadOnlySpan{char})"/>); it holds for
/// the frame it was drawn in.
/// </summary>
public readonly record struct UiTextRun(ReadOnlyMemory<char> Text, Color Color, float Size, bool Bold, bool StartsLine);

public enum VerticalAlignment { Top, Middle, Bottom }
