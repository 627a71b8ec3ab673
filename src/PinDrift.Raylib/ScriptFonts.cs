using SkiaSharp;

namespace PinDrift.Raylib;

/// <summary>
/// The typefaces shaped text is drawn with, chosen by script: the Noto fonts shipped beside the main
/// font for Arabic, Hebrew, Devanagari and Thai, the main font (regular or bold) for everything else.
/// A missing file leaves that script to the main font, which then shows what glyphs it has.
/// </summary>
internal sealed class ScriptFonts : IDisposable
{
    public enum Script { Common, Latin, Arabic, Hebrew, Devanagari, Thai }

    private readonly Dictionary<Script, SKTypeface> byScript = [];
    private readonly SKTypeface regular;
    private readonly SKTypeface bold;

    public ScriptFonts(string? fontPath, string? boldFontPath)
    {
        regular = Load(fontPath) ?? SKTypeface.Default;
        bold = Load(boldFontPath) ?? regular;
        string folder = fontPath is null ? AppContext.BaseDirectory : Path.GetDirectoryName(fontPath) ?? "";
        foreach (var (script, file) in (ReadOnlySpan<(Script, string)>)[(Script.Arabic, "NotoSansArabic-Regular.ttf"), (Script.Hebrew, "NotoSansHebrew-Regular.ttf"),
                     (Script.Devanagari, "NotoSansDevanagari-Regular.ttf"), (Script.Thai, "NotoSansThai-Regular.ttf")])
        {
            if (Load(Path.Combine(folder, file)) is { } typeface) byScript[script] = typeface;
        }
    }

    /// <summary>
    /// The typeface for a code point: its script's font; for neutral characters the main font (the
    /// script fonts lack most punctuation); the main font wherever the script's font has no glyph.
    /// </summary>
    public SKTypeface For(Script script, bool isBold, int codepoint)
    {
        var main = isBold ? bold : regular;
        if (script is Script.Common or Script.Latin) return main;
        if (!byScript.TryGetValue(script, out var typeface)) return main;
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codepoint) ? typeface : main;
    }

    /// <summary>The script of a code point; spaces, digits and punctuation are common and join their neighbours.</summary>
    public static Script Of(int codepoint) => codepoint switch
    {
        >= 0x0590 and <= 0x05FF or >= 0xFB1D and <= 0xFB4F => Script.Hebrew,
        >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF => Script.Arabic,
        >= 0x0900 and <= 0x097F or >= 0xA8E0 and <= 0xA8FF or 0x200C or 0x200D => Script.Devanagari,
        >= 0x0E00 and <= 0x0E7F => Script.Thai,
        _ when char.IsLetter((char)Math.Min(codepoint, 0xFFFF)) => Script.Latin,
        _ => Script.Common,
    };

    public static bool IsRightToLeft(Script script) => script is Script.Arabic or Script.Hebrew;

    public void Dispose()
    {
        foreach (var typeface in byScript.Values) typeface.Dispose();
        if (bold != regular) bold.Dispose();
        regular.Dispose();
    }

    private static SKTypeface? Load(string? path) => path is not null && File.Exists(path) ? SKTypeface.FromFile(path) : null;
}
