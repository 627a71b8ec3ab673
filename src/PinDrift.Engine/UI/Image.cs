using System.Numerics;

namespace PinDrift.Engine.UI;

/// <summary>
/// A sprite, or a plain colour when it has none, stretched over its rectangle and tinted by
/// <see cref="Graphic.Color"/>. <see cref="ImageType.Filled"/> shows only <see cref="FillAmount"/> of it
/// (bars, radial hearts and timers); <see cref="ImageType.Sliced"/> keeps the sprite's borders
/// (<see cref="SliceBorder"/>) at their size while the middle stretches.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>From 0 (nothing shown) to 1 (all); only for <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The direction of a radial fill as it grows.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Left, bottom, right and top borders in the sprite's image pixels, drawn at as many reference units.</summary>
    public Vector4 SliceBorder { get; set; }

    internal override void Submit(UiDrawList drawList, in UiNode node)
    {
        var color = DrawnColor(Color, node.Alpha);
        if (color.A <= 0f || node.Rect.Width <= 0f || node.Rect.Height <= 0f) return;
        if (Type == ImageType.Filled && fillAmount <= 0f) return;
        var matrix = Transform.WorldMatrix * new Affine2(1f, 0f, 0f, 1f, node.Rect.X, node.Rect.Y);
        drawList.AddImage(new UiImageDraw(Sprite, matrix, node.Rect.Size, color, Type, FillMethod, FillOrigin, fillAmount, FillClockwise, SliceBorder), node.Clip);
    }
}
