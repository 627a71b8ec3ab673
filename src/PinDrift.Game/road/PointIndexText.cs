using System.Globalization;
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Road;

/// <summary>The number painted on a turn: faint while ahead, lit when a car crosses it.</summary>
public sealed class PointIndexText : GameBehaviour
{
    private const string LightTween = "PointIndexLight";

    /// <summary>The texts of the numbers a run can reach, all made on first use, so that numbering a turn allocates nothing.</summary>
    private static readonly Lazy<string[]> numberTexts = new(() =>
        Enumerable.Range(0, 8192).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray());

    public TextMesh Text { get; set; } = null!;

    public RoadObject Road { get; set; } = null!;

    private float initialAlpha;
    // Made with the number (pieces are made before play), so that lighting it allocates nothing.
    private readonly Func<Vector3> readScale;
    private readonly Action<Vector3> writeScale;
    private int index;

    public PointIndexText()
    {
        readScale = () => Transform.LocalScale;
        writeScale = value => Transform.LocalScale = value;
    }

    /// <summary>The number; writing it also sets the text.</summary>
    public int Index
    {
        get => index;
        set
        {
            index = value;
            var texts = numberTexts.Value;
            Text.Text = (uint)value < texts.Length ? texts[value] : value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The text's alpha when the template was made.</summary>
    public float InitialAlpha => initialAlpha;

    protected override void Awake()
    {
        base.Awake();
        initialAlpha = Text.Color.A;
    }

    /// <summary>Stops the number's running animation.</summary>
    public void Reset() => Tween.KillAll(this);

    public void SetColor(Color color) => Text.Color = color;

    public Color GetColor() => Text.Color;

    public void ChangeSortingLayer(string sortingLayer) => Text.SortingLayerName = sortingLayer;

    /// <summary>Lights the number fully and pops it: 1.25 times its size, easing back over 0.25 seconds.</summary>
    public void LightText()
    {
        Reset();
        Text.Color = Text.Color.WithAlpha(1f);
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(scale.X * 1.25f, scale.Y * 1.25f, scale.Z);
        Tween.Vector(this, LightTween, readScale, writeScale, scale, 0.25f)
            .SetEase(EaseKind.InSine);
    }
}
