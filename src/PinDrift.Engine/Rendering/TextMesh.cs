namespace PinDrift.Engine;

/// <summary>
/// Text placed in the world. <see cref="FontSize"/> is the line height in world units, scaled by the
/// object's scale; the anchor is the object's position (see <see cref="TextDraw"/>). The string is
/// handed to the draw list as it stands, so a text that does not change costs no allocation.
/// </summary>
public sealed class TextMesh : Renderer
{
    private float fontSize = 1f;

    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    public float FontSize
    {
        get => fontSize;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A font size is zero or more world units.");
            fontSize = value;
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    internal override void Submit(DrawList drawList, int layerOrder)
    {
        if (Text.Length == 0 || Color.A <= 0f || fontSize == 0f) return;
        var matrix = Transform.WorldMatrix;
        float scale = MathF.Abs(matrix.Scale.Y);
        if (scale == 0f) return;
        drawList.AddText(layerOrder, SortingOrder,
            new TextDraw(Text, matrix.Translation, fontSize * scale, Color, Alignment, matrix.RotationDegrees, Bold));
    }
}
