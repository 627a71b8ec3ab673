using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;
using Settings = nkast.Aether.Physics2D.Settings;

namespace PinDrift.Engine;

/// <summary>
/// Makes Aether shapes from a collider's local geometry and the map from its object into the frame of
/// the body that carries it. The map may scale and mirror; a mirror reverses a polygon's winding, which
/// Aether needs counter-clockwise, so polygons are put back in order here.
/// </summary>
internal static class ShapeFactory
{
    /// <summary>Unit density: a body's mass is set by its <see cref="Rigidbody2D"/>, shapes only share it out.</summary>
    private const float Density = 1f;
    private const float MinimumArea = 1e-8f;
    private const float MinimumRadius = 1e-5f;

    [ThreadStatic] private static Vertices? polygonScratch;

    public static void AddPolygon(ReadOnlySpan<Vector2> localPoints, Vector2 offset, in Affine2 toBody, List<Shape> shapes)
    {
        var vertices = new Vertices(localPoints.Length);
        if (PlacePolygon(localPoints, offset, toBody, vertices)) shapes.Add(new PolygonShape(vertices, Density));
    }

    /// <summary>
    /// Moves polygons made from the same pieces to another placement in place; false, with the shapes
    /// left in no particular state, when a piece no longer fits its shape (the set is then dropped).
    /// </summary>
    public static bool RewritePolygons(IReadOnlyList<Vector2[]> pieces, Vector2 offset, in Affine2 toBody, List<Fixture> fixtures)
    {
        if (fixtures.Count != pieces.Count) return false;
        var vertices = polygonScratch ??= new Vertices(Settings.MaxPolygonVertices);
        for (int i = 0; i < pieces.Count; i++)
        {
            vertices.Clear();
            if (fixtures[i].Shape is not PolygonShape polygon || !PlacePolygon(pieces[i], offset, toBody, vertices)) return false;
            if (!AetherPolygon.Rewrite(polygon, vertices)) return false;
        }
        return true;
    }

    /// <summary>The piece's points in the body's frame, counter-clockwise; false when it has no area there.</summary>
    private static bool PlacePolygon(ReadOnlySpan<Vector2> localPoints, Vector2 offset, in Affine2 toBody, Vertices vertices)
    {
        foreach (var point in localPoints) vertices.Add(toBody.TransformPoint(point + offset).ToAether());
        float area = vertices.GetSignedArea();
        if (MathF.Abs(area) < MinimumArea) return false;
        if (area < 0f) vertices.Reverse();
        return true;
    }

    /// <summary>A circle stays round: a non-uniform scale stretches its radius by the larger axis.</summary>
    public static void AddCircle(Vector2 localCenter, float radius, in Affine2 toBody, List<Shape> shapes)
    {
        float scaled = ScaledRadius(radius, toBody);
        if (scaled < MinimumRadius) return;
        shapes.Add(new CircleShape(scaled, Density) { Position = toBody.TransformPoint(localCenter).ToAether() });
    }

    /// <summary>Moves a circle built by <see cref="AddCircle"/> to another placement in place; false when it cannot.</summary>
    public static bool RewriteCircle(Vector2 localCenter, float radius, in Affine2 toBody, List<Fixture> fixtures)
    {
        float scaled = ScaledRadius(radius, toBody);
        if (scaled < MinimumRadius || fixtures.Count != 1 || fixtures[0].Shape is not CircleShape circle) return false;
        circle.Radius = scaled;
        circle.Position = toBody.TransformPoint(localCenter).ToAether();
        return true;
    }

    /// <summary>A circle stays round: it takes the larger of the placement's two scales.</summary>
    private static float ScaledRadius(float radius, in Affine2 toBody)
    {
        float scaleX = new Vector2(toBody.M11, toBody.M21).Length();
        float scaleY = new Vector2(toBody.M12, toBody.M22).Length();
        return radius * MathF.Max(scaleX, scaleY);
    }

    /// <summary>An open chain of edges; edges have no inside, so winding does not matter.</summary>
    public static void AddChain(IReadOnlyList<Vector2> localPoints, Vector2 offset, in Affine2 toBody, List<Shape> shapes)
    {
        if (localPoints.Count < 2) return;
        var vertices = new Vertices(localPoints.Count);
        for (int i = 0; i < localPoints.Count; i++) vertices.Add(toBody.TransformPoint(localPoints[i] + offset).ToAether());
        shapes.Add(new ChainShape(vertices, false));
    }

    /// <summary>Moves a chain made from the same points to another placement, writing its vertices in place.</summary>
    public static bool RewriteChain(IReadOnlyList<Vector2> localPoints, Vector2 offset, in Affine2 toBody, ChainShape chain)
    {
        var vertices = chain.Vertices;
        if (vertices.Count != localPoints.Count) return false;
        for (int i = 0; i < localPoints.Count; i++) vertices[i] = toBody.TransformPoint(localPoints[i] + offset).ToAether();
        return true;
    }
}
