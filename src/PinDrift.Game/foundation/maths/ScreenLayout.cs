using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Foundation.Maths;

/// <summary>Screen shape and placement of objects.</summary>
public static class ScreenLayout
{
    /// <summary>Tall screens (more than twice as high as wide) get extra UI offsets.</summary>
    public static bool IsIPhoneX => Screen.Height / (float)Screen.Width > 2f;

    /// <summary>Moves <paramref name="parent"/> to the mean world position of its children without moving them.</summary>
    public static void CenterOnChildren(Transform parent)
    {
        int count = parent.ChildCount;
        if (count == 0) return;
        var positions = new Vector3[count];
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            positions[i] = parent.GetChild(i).Position;
            sum += positions[i];
        }
        parent.Position = sum / count;
        // Putting each child back at its world position keeps its pose without detaching it, so an
        // inactive parent's children never wake on the way.
        for (int i = 0; i < count; i++) parent.GetChild(i).Position = positions[i];
    }
}
