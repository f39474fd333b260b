/*
 * Stores a pose relative to the parent and derives the world matrix and world rotation from it on
 * demand. Local setters mark this transform and its descendants dirty; the next world read goes
 * through Refresh, which brings the ancestors up to date first and then caches the result. World
 * setters convert their value through the parent and store it as a local one, so the local fields
 * remain the source of truth. SetParent keeps the Parent link and the parent's child list in step.
 */
using System.Numerics;

namespace Gunsmith.Platform;

/// <summary>Position, rotation and scale of a scene object, relative to its parent, with ordered children.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so the first world read composes the matrix instead of returning the identity.
    /// </summary>
    private bool dirty = true;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
    }

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>
    /// A live view of the list, not a copy: re-parenting or reordering a child while enumerating it
    /// throws.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Index among the parent's children (0 for a root).</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public Transform Root => Parent is null ? this : Parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalized because the world rotation and the matrix are both composed from this value
        // and expect unit length.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return localToWorld; }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        set
        {
            if (Parent is null) LocalPosition = value;
            else LocalPosition = Vector3.Transform(value, Parent.WorldToLocalMatrix);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            if (Parent is null) LocalRotation = value;
            else LocalRotation = Quaternion.Inverse(Parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>World scale, ignoring any shear from rotated, non-uniformly scaled parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(MathUtil.Forward, Rotation);
        set => Rotation = MathUtil.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(MathUtil.Right, Rotation);

    public Vector3 Up => Vector3.Transform(MathUtil.Up, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>
    /// Uses rotation only, so length is kept, whereas TransformPoint also applies scale and
    /// translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, MathUtil.Up);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - Position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // stays as it is.
        if (dir.LengthSquared() > 1e-12f) Rotation = MathUtil.LookRotation(dir, worldUp);
    }

    /// <summary>Rotates by Euler degrees about the local axes (or world axes when <paramref name="world"/>).</summary>
    public void Rotate(Vector3 eulerDegrees, bool world = false)
    {
        var q = MathUtil.Euler(eulerDegrees);
        // The left factor turns about world axes after the existing rotation; the right factor
        // below turns about the object's own.
        if (world) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void Translate(Vector3 delta, bool world = true)
    {
        Position += world ? delta : TransformDirection(delta);
    }

    /// <summary>Re-parents; keeps the world pose when <paramref name="worldPositionStays"/>, else keeps the local values.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Walks up from the new parent, itself included; a cycle would make Root and Refresh
        // recurse without end.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        // World values must be read before the links change, since their getters go through
        // Parent.
        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;
        Parent?.children.Remove(this);
        var oldParent = Parent;
        Parent = parent;
        parent?.children.Add(this);
        MarkDirtyTree();
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 becomes local 0.5.
            LocalScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        // Raised last, when links and local values are already settled.
        GameObject.OnParentChanged(oldParent);
    }

    /// <summary>Moves this transform to a position among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        // Index and clamp apply to the list after removal: with three children, index 9 becomes 2,
        // the last place.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public Transform? Find(string name)
    {
        foreach (var c in children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    internal void DetachChildForDestroy(Transform child) => children.Remove(child);

    /// <summary>
    /// On an axis where the parent's scale is near zero, the world scale is kept rather than
    /// divided into infinity.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    // A clean transform always has clean ancestors, so a dirty one already has dirty descendants.
    private void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    private void MarkDirtyTree()
    {
        dirty = true;
        foreach (var c in children) c.MarkDirtyTree();
    }

    private void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            // Row-vector order: scale, rotation and translation apply first, then the parent's
            // matrix, whose getter refreshes the ancestors.
            localToWorld = local * Parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }
        // Cleared only after the parent is clean, which keeps the rule MarkDirty's early return
        // relies on.
        dirty = false;
    }
}
