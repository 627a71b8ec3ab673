using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace PinDrift.Engine;

/// <summary>
/// Splits a simple polygon into convex pieces that Aether accepts (at most
/// <see cref="nkast.Aether.Physics2D.Settings.MaxPolygonVertices"/> vertices each). Done once on the
/// collider's own points; the pieces stay convex under any scale, rotation or mirror.
/// </summary>
internal static class ConvexDecomposition
{
    private const float Tolerance = 0.001f;

    public static List<Vector2[]> Split(IReadOnlyList<Vector2> polygon)
    {
        var pieces = new List<Vector2[]>();
        if (polygon.Count < 3) return pieces;
        var vertices = new Vertices(polygon.Count);
        for (int i = 0; i < polygon.Count; i++) vertices.Add(polygon[i].ToAether());
        if (vertices.GetSignedArea() < 0f) vertices.Reverse();

        var convex = vertices.IsConvex()
            ? [vertices]
            : Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, Tolerance, false);
        foreach (var piece in convex) AddFanned(piece, pieces);
        return pieces;
    }

    /// <summary>Cuts a convex piece that has too many vertices into a fan of smaller convex ones.</summary>
    private static void AddFanned(Vertices piece, List<Vector2[]> pieces)
    {
        int max = nkast.Aether.Physics2D.Settings.MaxPolygonVertices;
        if (piece.Count <= max)
        {
            pieces.Add(piece.Select(v => v.ToNumerics()).ToArray());
            return;
        }
        for (int start = 1; start < piece.Count - 1; start += max - 2)
        {
            int end = Math.Min(start + max - 2, piece.Count - 1);
            var fan = new Vector2[end - start + 2];
            fan[0] = piece[0].ToNumerics();
            for (int i = start; i <= end; i++) fan[i - start + 1] = piece[i].ToNumerics();
            pieces.Add(fan);
        }
    }
}
