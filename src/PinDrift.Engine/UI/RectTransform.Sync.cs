using System.Numerics;

namespace PinDrift.Engine.UI;

public sealed partial class RectTransform
{
    private Vector2 writtenLocal, writtenReference;
    private bool bound;

    /// <summary>Set by a root canvas, which places its own object to cover the screen.</summary>
    internal Canvas? DrivingCanvas { get; set; }

    /// <summary>Places the transform for the parent's rectangle <paramref name="parentRect"/>.</summary>
    internal void Layout(in Rect parentRect)
    {
        if (DrivingCanvas is not null) return;
        AdoptOutsideMove();
        Vector2 reference = parentRect.Min + parentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);
        Vector2 target = anchoredPosition + reference;
        writtenReference = reference;
        if (target == writtenLocal) return;
        writtenLocal = target;
        Transform.LocalPosition = new Vector3(target, Transform.LocalPosition.Z);
    }

    private void Relayout() => Layout(ParentRect());

    /// <summary>
    /// Reads a move of the transform made from outside as a new anchored position. Before the first
    /// layout, the object's local position is taken as the anchored position.
    /// </summary>
    private void AdoptOutsideMove()
    {
        var local3 = Transform.LocalPosition;
        var local = new Vector2(local3.X, local3.Y);
        if (!bound)
        {
            bound = true;
            anchoredPosition = local;
            writtenLocal = local;
            writtenReference = Vector2.Zero;
            return;
        }
        if (local == writtenLocal) return;
        anchoredPosition = local - writtenReference;
        writtenLocal = local;
    }
}
