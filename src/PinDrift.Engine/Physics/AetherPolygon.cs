using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PinDrift.Engine;

/// <summary>
/// Writes new vertices into an existing Aether polygon exactly as its <see cref="PolygonShape.Vertices"/>
/// setter would (the same convex-hull order, normals and mass), but in the shape's own lists: the setter
/// makes new lists and a hull array on every call. A moved fixture must come out bit for bit as a new one
/// would, or a seeded run would no longer repeat itself.
/// </summary>
internal static class AetherPolygon
{
    /// <summary>False when the hull has another vertex count than the shape (its lists would have to grow).</summary>
    public static bool Rewrite(PolygonShape polygon, Vertices vertices)
    {
        int count = vertices.Count;
        if (count < 3 || count > nkast.Aether.Physics2D.Settings.MaxPolygonVertices) return false;
        Span<int> hull = stackalloc int[count];
        int hullCount;
        if (count <= 3)
        {
            vertices.ForceCounterClockWise();
            for (int i = 0; i < count; i++) hull[i] = i;
            hullCount = count;
        }
        else
        {
            hullCount = GiftWrap(vertices, hull);
        }

        var target = polygon.Vertices;
        var normals = polygon.Normals;
        if (target.Count != hullCount || normals.Count != hullCount) return false;
        for (int i = 0; i < hullCount; i++) target[i] = vertices[hull[i]];
        for (int i = 0; i < hullCount; i++)
        {
            int next = i + 1 < hullCount ? i + 1 : 0;
            AetherVector2 edge = target[next] - target[i];
            var normal = new AetherVector2(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        // Setting the density recomputes the area, centroid and inertia from the new vertices.
        polygon.Density = polygon.Density;
        return true;
    }

    /// <summary>Aether's gift-wrap hull (the one its setter runs), writing vertex indices instead of a new list.</summary>
    private static int GiftWrap(Vertices vertices, Span<int> hull)
    {
        int i0 = 0;
        float x0 = vertices[0].X;
        for (int i = 1; i < vertices.Count; ++i)
        {
            float x = vertices[i].X;
            if (x > x0 || (x == x0 && vertices[i].Y < vertices[i0].Y))
            {
                i0 = i;
                x0 = x;
            }
        }

        int m = 0;
        int ih = i0;
        for (;;)
        {
            if (m == hull.Length) return -1;
            hull[m] = ih;
            int ie = 0;
            for (int j = 1; j < vertices.Count; ++j)
            {
                if (ie == ih)
                {
                    ie = j;
                    continue;
                }
                AetherVector2 r = vertices[ie] - vertices[hull[m]];
                AetherVector2 v = vertices[j] - vertices[hull[m]];
                float c = MathUtils.Cross(ref r, ref v);
                if (c < 0.0f) ie = j;
                if (c == 0.0f && v.LengthSquared() > r.LengthSquared()) ie = j;
            }
            ++m;
            ih = ie;
            if (ie == i0) break;
        }
        return m;
    }
}
