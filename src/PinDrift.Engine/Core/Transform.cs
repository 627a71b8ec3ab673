using System.Numerics;

namespace PinDrift.Engine;

/// <summary>
/// Position (with a z for depth), rotation about z in degrees (0 faces +y, counter-clockwise) and a
/// 3D scale of one scene object, relative to its parent. A negative x scale mirrors: children of a
/// mirrored parent get mirrored world positions and rotations. World values are cached and
/// recomputed when this transform or an ancestor changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private Affine2 world = Affine2.Identity;
    private float worldZ;
    private float worldScaleZ = 1f;
    private bool worldDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    /// <summary>Grows whenever the world pose of this transform may have changed.</summary>
    public int Version { get; private set; }

    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for <paramref name="count"/> children, so that parenting up to that many never grows the list.</summary>
    public void EnsureChildCapacity(int count)
    {
        if (children.Capacity < count) children.Capacity = count;
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Affine2 WorldMatrix { get { Refresh(); return world; } }

    public Vector3 Position
    {
        get { Refresh(); return new Vector3(world.Tx, world.Ty, worldZ); }
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            var parentWorld = Parent.WorldMatrix;
            Vector2 local = parentWorld.Inverse().TransformPoint(new Vector2(value.X, value.Y));
            float scaleZ = Parent.LossyScale.Z;
            float z = scaleZ == 0f ? 0f : (value.Z - Parent.Position.Z) / scaleZ;
            LocalPosition = new Vector3(local, z);
        }
    }

    /// <summary>World rotation in degrees: the direction the object's +y axis points.</summary>
    public float Rotation
    {
        get { Refresh(); return world.RotationDegrees; }
        set
        {
            if (Parent is null) { LocalRotation = value; return; }
            Vector2 up = DirectionOf(value);
            Vector2 localUp = Parent.WorldMatrix.Inverse().TransformVector(up);
            LocalRotation = MathF.Atan2(-localUp.X, localUp.Y) * (180f / MathF.PI);
        }
    }

    /// <summary>World scale; x is negative under an odd number of mirrors.</summary>
    public Vector3 LossyScale
    {
        get { Refresh(); Vector2 s = world.Scale; return new Vector3(s.X, s.Y, worldScaleZ); }
    }

    public Vector2 Position2 { get { Refresh(); return world.Translation; } }

    /// <summary>The object's +y axis in world space, normalised.</summary>
    public Vector2 Up => SafeNormalize(WorldMatrix.TransformVector(Vector2.UnitY));

    /// <summary>The object's +x axis in world space, normalised (points left under a mirror).</summary>
    public Vector2 Right => SafeNormalize(WorldMatrix.TransformVector(Vector2.UnitX));

    public void SetPositionAndRotation(Vector3 position, float rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector2 TransformPoint(Vector2 local) => WorldMatrix.TransformPoint(local);

    public Vector2 InverseTransformPoint(Vector2 worldPoint) => WorldMatrix.Inverse().TransformPoint(worldPoint);

    public Vector2 TransformDirection(Vector2 local) => SafeNormalize(WorldMatrix.TransformVector(local));

    /// <summary>
    /// Re-parents this transform. With <paramref name="worldPositionStays"/> the world pose is kept
    /// (position, rotation and, where the shapes allow, scale); otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant '{parent!.SceneObject.Name}'.");

        bool wasActive = SceneObject.ActiveInHierarchy;
        Vector3 position = Position;
        float rotation = Rotation;
        Vector3 scale = LossyScale;

        Parent?.children.Remove(this);
        if (Parent is null) SceneObject.Scene?.RemoveRoot(SceneObject);
        Parent = parent;
        if (parent is null) SceneObject.Scene?.AddRoot(SceneObject);
        else
        {
            parent.children.Add(this);
            SceneObject.MoveToScene(parent.SceneObject.Scene);
        }

        if (worldPositionStays)
        {
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
            MarkDirty();
            Position = position;
            Rotation = rotation;
        }
        else MarkDirty();

        SceneObject.OnHierarchyActivityMaybeChanged(wasActive);
    }

    public Transform? Find(string name)
    {
        foreach (var child in children)
            if (child.SceneObject.Name == name) return child;
        return null;
    }

    /// <summary>Depth-first search of the subtree (this transform excluded) by object name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.SceneObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    internal IReadOnlyList<Transform> Children => children;

    internal void DetachChildForDestroy(Transform child) => children.Remove(child);

    internal static Vector2 DirectionOf(float rotationDegrees)
    {
        float r = rotationDegrees * (MathF.PI / 180f);
        return new Vector2(-MathF.Sin(r), MathF.Cos(r));
    }

    private void MarkDirty()
    {
        worldDirty = true;
        Version++;
        foreach (var child in children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        var local = Affine2.FromTrs(new Vector2(localPosition.X, localPosition.Y), localRotation, new Vector2(localScale.X, localScale.Y));
        if (Parent is null)
        {
            world = local;
            worldZ = localPosition.Z;
            worldScaleZ = localScale.Z;
        }
        else
        {
            world = Parent.WorldMatrix * local;
            float parentScaleZ = Parent.LossyScale.Z;
            worldZ = Parent.Position.Z + localPosition.Z * parentScaleZ;
            worldScaleZ = parentScaleZ * localScale.Z;
        }
        worldDirty = false;
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;

    private static Vector2 SafeNormalize(Vector2 v)
    {
        float length = v.Length();
        return length < 1e-9f ? Vector2.Zero : v / length;
    }
}
