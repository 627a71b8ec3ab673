using System.Numerics;
using System.Runtime.CompilerServices;

namespace PinDrift.Engine;

/// <summary>One raw touch point as the platform reports it, in screen pixels (origin bottom-left, y up).</summary>
public readonly record struct RawTouch(int Id, Vector2 Position);

[InlineArray(InputFrame.MaxTouches)]
public struct RawTouchBuffer
{
    private RawTouch element;
}

[InlineArray(InputFrame.MaxTypedCharacters)]
public struct TypedCharacterBuffer
{
    private int element;
}

/// <summary>Set of keys held down, one bit per <see cref="Key"/>.</summary>
public struct KeySet
{
    private ulong low, high;

    public readonly bool Contains(Key key)
    {
        int bit = (int)key;
        return bit < 64 ? (low & (1UL << bit)) != 0 : (high & (1UL << (bit - 64))) != 0;
    }

    public void Add(Key key)
    {
        int bit = (int)key;
        if (bit < 64) low |= 1UL << bit; else high |= 1UL << (bit - 64);
    }

    public void Remove(Key key)
    {
        int bit = (int)key;
        if (bit < 64) low &= ~(1UL << bit); else high &= ~(1UL << (bit - 64));
    }
}

/// <summary>
/// Everything the player did, as of this frame, captured once by the platform. Positions are screen
/// pixels with the origin at the bottom-left and y up, the same handedness as the world.
/// </summary>
public struct InputFrame
{
    public const int MaxTouches = 10;
    public const int MaxTypedCharacters = 16;

    public Vector2 MousePosition;
    public bool MouseLeftDown;
    /// <summary>Mouse-wheel notches turned this frame, positive away from the user.</summary>
    public float MouseWheel;
    public KeySet KeysDown;
    public RawTouchBuffer Touches;
    public int TouchCount;
    /// <summary>Characters typed this frame (Unicode code points, in order), for text entry.</summary>
    public TypedCharacterBuffer TypedCharacters;
    public int TypedCharacterCount;

    public void AddTouch(int id, Vector2 position)
    {
        if (TouchCount >= MaxTouches) return;
        Touches[TouchCount++] = new RawTouch(id, position);
    }

    public void AddTypedCharacter(int codepoint)
    {
        if (TypedCharacterCount >= MaxTypedCharacters) return;
        TypedCharacters[TypedCharacterCount++] = codepoint;
    }
}
