using System.Numerics;

namespace PinDrift.Engine;

/// <summary>
/// A ribbon behind a moving object: while <see cref="Emitting"/>, a point is laid whenever the object
/// has moved <see cref="MinVertexDistance"/> from the last one, and each point lives <see cref="Time"/>
/// seconds of scaled time. Width and colour run from the start values at the object to the end values
/// at a point about to expire. Drawn as a triangle strip; becoming active starts a fresh trail.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private TrailPoint[] points = new TrailPoint[64];
    private int first;
    private int count;
    private double now;
    private Vector2 head;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>While false no points are added; the ones laid fade out as usual.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Points laid and not yet expired, oldest first.</summary>
    public int PositionCount => count;

    public Vector2 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail has {count} points.");
        return At(index).Position;
    }

    public void Clear() => count = first = 0;

    /// <summary>Makes room for <paramref name="pointCount"/> points at once, so that a trail known to grow long does not grow in play.</summary>
    public void EnsureCapacity(int pointCount)
    {
        if (pointCount > points.Length) Resize(pointCount);
    }

    internal override void RegisterWithRuntime()
    {
        Clear();
        base.RegisterWithRuntime();
    }

    internal override void Advance(TimeState time)
    {
        now = time.TimeSinceStart;
        while (count > 0 && now - points[first].Time >= Time) RemoveOldest();
        head = Transform.Position2;
        if (!Emitting) return;
        if (count == 0 || Vector2.DistanceSquared(At(count - 1).Position, head) >= MinVertexDistance * MinVertexDistance)
            Append(new TrailPoint(head, now));
    }

    internal override void Submit(DrawList drawList, int layerOrder)
    {
        // The object's own position leads the strip while it emits, so the ribbon reaches the object.
        bool withHead = Emitting && count > 0 && At(count - 1).Position != head;
        int pointCount = count + (withHead ? 1 : 0);
        if (pointCount < 2) return;

        var vertices = drawList.AddStrip(layerOrder, SortingOrder, pointCount * 2);
        Vector2 normal = Vector2.UnitY;
        for (int i = 0; i < pointCount; i++)
        {
            var point = PointAt(i, withHead);
            Vector2 along = PointAt(Math.Min(i + 1, pointCount - 1), withHead).Position - PointAt(Math.Max(i - 1, 0), withHead).Position;
            if (along.LengthSquared() > 1e-12f) normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
            float age = Time > 0f ? Math.Clamp((float)((now - point.Time) / Time), 0f, 1f) : 1f;
            float halfWidth = (StartWidth + (EndWidth - StartWidth) * age) * 0.5f;
            var color = Color.Lerp(StartColor, EndColor, age);
            vertices[2 * i] = new StripVertex(point.Position + normal * halfWidth, color);
            vertices[2 * i + 1] = new StripVertex(point.Position - normal * halfWidth, color);
        }
    }

    private TrailPoint PointAt(int index, bool withHead) => withHead && index == count ? new TrailPoint(head, now) : At(index);

    private ref TrailPoint At(int index) => ref points[(first + index) % points.Length];

    private void Append(TrailPoint point)
    {
        if (count == points.Length) Resize(points.Length * 2);
        points[(first + count) % points.Length] = point;
        count++;
    }

    private void Resize(int capacity)
    {
        var larger = new TrailPoint[capacity];
        for (int i = 0; i < count; i++) larger[i] = At(i);
        points = larger;
        first = 0;
    }

    private void RemoveOldest()
    {
        first = (first + 1) % points.Length;
        count--;
    }

    private readonly record struct TrailPoint(Vector2 Position, double Time);
}
