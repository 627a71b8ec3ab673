namespace PinDrift.Engine.UI;

/// <summary>
/// UI text inside its rectangle, drawn with the same fonts as world text. <see cref="FontSize"/> is in
/// reference pixels. With <see cref="RichText"/> the content may carry colour, size and bold tags (see
/// <see cref="UI.RichText"/>); it is parsed once when the content changes, so a text that stays the
/// same costs nothing per frame. Unlike images, texts do not catch the pointer unless
/// <see cref="Graphic.RaycastTarget"/> is set, so that labels over the play area never block a touch.
/// </summary>
public sealed class Text : Graphic
{
    private const string CaretText = "|";

    // Room made with the text: a text lent from a pool would otherwise grow its list when first shown in play.
    private readonly List<RichTextRun> runs = new(4);
    // Made when a content first has tags: the pieces between them, for contents that come back.
    private List<string>? keptPieces;
    private string content = "";
    // Characters set through SetContent(span): shown as they are, and turned into a string only when read.
    private char[] chars = [];
    private int charCount = -1;
    private bool richText = true;
    private float fontSize = 36f;
    private float lineSpacing = 1f;

    public Text() => RaycastTarget = false;

    public string Content
    {
        get
        {
            if (charCount >= 0)
            {
                content = new string(chars, 0, charCount);
                charCount = -1;
                Reparse();
            }
            return content;
        }
        set
        {
            value ??= "";
            if (charCount < 0 && value == content) return;
            charCount = -1;
            content = value;
            Reparse();
        }
    }

    /// <summary>
    /// Shows <paramref name="text"/> as plain text (no tags), copied into a buffer the text keeps, so a
    /// number that changes every frame is shown without making a string: format it into a span and
    /// pass it here. Nothing is done when it equals what is shown.
    /// </summary>
    public void SetContent(ReadOnlySpan<char> text)
    {
        if (charCount >= 0 ? text.SequenceEqual(chars.AsSpan(0, charCount)) : !richText && text.SequenceEqual(content)) return;
        if (chars.Length < text.Length) chars = new char[Math.Max(text.Length, 16)];
        text.CopyTo(chars);
        charCount = text.Length;
    }

    /// <summary>Makes room for <paramref name="length"/> characters given through <see cref="SetContent"/>, so that its first use makes nothing.</summary>
    public void ReserveContent(int length)
    {
        if (chars.Length < length) chars = new char[length];
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A font size is zero or more reference pixels.");
            fontSize = value;
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public bool Bold { get; set; }

    /// <summary>Breaks lines at spaces to stay inside the rectangle's width; otherwise lines run past it.</summary>
    public bool WrapWords { get; set; }

    /// <summary>
    /// Draws a text that is not wrapped smaller when its widest line would run past the rectangle's
    /// width, so that it just fits; a text that fits keeps its size.
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => lineSpacing = Math.Max(0f, value);
    }

    /// <summary>
    /// Laid out by the backend's text shaper as whole paragraphs: joined letter forms, conjuncts and marks,
    /// right-to-left order for scripts that run so, fonts chosen by script. For texts in any language
    /// (the consent window); rich-text tags are not read, and the first run's style holds for all.
    /// </summary>
    public bool Shaped { get; set; }

    public bool RichText
    {
        get => richText;
        set
        {
            if (richText == value) return;
            richText = value;
            Reparse();
        }
    }

    /// <summary>The parsed runs of <see cref="Content"/>.</summary>
    public IReadOnlyList<RichTextRun> Runs
    {
        get
        {
            _ = Content;
            return runs;
        }
    }

    /// <summary>Set by an input field that has the keyboard: a caret is drawn after the last character.</summary>
    internal bool CaretVisible { get; set; }

    internal override void Submit(UiDrawList drawList, in UiNode node)
    {
        if (charCount >= 0)
        {
            SubmitChars(drawList, node);
            return;
        }
        int count = runs.Count + (CaretVisible ? 1 : 0);
        if (count == 0 || fontSize <= 0f) return;
        var baseColor = DrawnColor(Color, node.Alpha);
        if (baseColor.A <= 0f) return;
        var block = new UiTextDraw(Transform.WorldMatrix, node.Rect, Alignment, VerticalAlignment, WrapWords, lineSpacing, 0, 0) { Shaped = Shaped, ShrinkToFit = ShrinkToFit };
        var output = drawList.AddText(block, count, node.Clip);
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var color = run.HasColor ? DrawnColor(run.Color with { A = run.Color.A * Color.A }, node.Alpha) : baseColor;
            output[i] = new UiTextRun(run.Text.AsMemory(), color, run.ResolveSize(fontSize), run.Bold || Bold, run.StartsLine);
        }
        if (CaretVisible) output[^1] = new UiTextRun(CaretText.AsMemory(), baseColor, fontSize, false, false);
    }

    private void SubmitChars(UiDrawList drawList, in UiNode node)
    {
        if (charCount == 0 || fontSize <= 0f) return;
        var color = DrawnColor(Color, node.Alpha);
        if (color.A <= 0f) return;
        var block = new UiTextDraw(Transform.WorldMatrix, node.Rect, Alignment, VerticalAlignment, WrapWords, lineSpacing, 0, 0) { ShrinkToFit = ShrinkToFit };
        var output = drawList.AddText(block, 1, node.Clip);
        output[0] = new UiTextRun(chars.AsMemory(0, charCount), color, fontSize, Bold, false);
    }

    private void Reparse()
    {
        UI.RichText.Parse(content, richText, runs, ref keptPieces, keepsPieces: richText && (keptPieces is not null || content.Contains('<')));
    }
}
