namespace PinDrift.Engine.UI;

public enum RunSizeKind : byte { Inherit, Absolute, Percent }

/// <summary>
/// A piece of parsed rich text in one style. Without a colour tag it takes the text's colour; its size
/// is the text's font size, an absolute size, or a percentage of the text's font size.
/// </summary>
public readonly record struct RichTextRun(string Text, bool HasColor, Color Color, RunSizeKind SizeKind, float Size, bool Bold, bool StartsLine)
{
    public float ResolveSize(float fontSize) => SizeKind switch
    {
        RunSizeKind.Absolute => Size,
        RunSizeKind.Percent => fontSize * Size / 100f,
        _ => fontSize,
    };
}
