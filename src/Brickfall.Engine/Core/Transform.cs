using System.Numerics;

namespace Brickfall.Engine.Core;

/// <summary>
/// Position, rotation about the screen axis (degrees, counter-clockwise, y up) and scale of an object, with its
/// ordered children. World matrices are cached and refreshed when this or an ancestor changes.
/// </summary>
public class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private Matrix3x2 world = Matrix3x2.Identity;
    private bool dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent, or null at a scene root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Set on root transforms: the scene that holds them.</summary>
    internal Scene? OwnerScene { get; set; }

    /// <summary>The children in drawing order (later is on top).</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Number of children.</summary>
    public int ChildCount => children.Count;

    /// <summary>The child at an index.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>The top-most ancestor.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation about the screen axis in degrees.</summary>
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

    /// <summary>Local-to-world matrix (2D affine).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (dirty)
            {
                var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                    * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
                world = Parent is null ? local : local * Parent.WorldMatrix;
                dirty = false;
            }
            return world;
        }
    }

    /// <summary>World position; z is carried through unchanged from the local z plus the parents' z.</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, WorldZ());
        }
        set
        {
            var local2 = Parent is null ? new Vector2(value.X, value.Y) : Parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            var parentZ = Parent?.WorldZ() ?? 0f;
            LocalPosition = new Vector3(local2, value.Z - parentZ);
        }
    }

    private float WorldZ() => localPosition.Z + (Parent?.WorldZ() ?? 0f);

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => localRotation + (Parent?.Rotation ?? 0f);
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>World scale (lengths of the world matrix axes; the sign of the local scale is kept).</summary>
    public Vector2 LossyScale
    {
        get
        {
            var m = WorldMatrix;
            var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            return new Vector2(localScale.X < 0 ? -sx : sx, localScale.Y < 0 ? -sy : sy);
        }
    }

    /// <summary>Local point to world.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>World point to local.</summary>
    public Vector2 InverseTransformPoint(Vector2 worldPoint)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(worldPoint, inv);
    }

    /// <summary>Moves this transform under a new parent (or to the scene root), appended as the last child.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented under itself.");
        var host = GameObject.Host;
        var wasActive = GameObject.ActiveInHierarchy;
        var worldPos = Position;
        var worldRot = Rotation;
        if (Parent is not null) Parent.children.Remove(this);
        else host.Scenes.RemoveRoot(GameObject);
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            OwnerScene = null;
        }
        else host.Scenes.AddRoot(GameObject);
        MarkDirty();
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        var isActive = GameObject.ActiveInHierarchy;
        if (wasActive != isActive) host.Lifecycle.HierarchyActiveChanged(GameObject, isActive);
    }

    /// <summary>Index among the parent's children.</summary>
    public int GetSiblingIndex()
    {
        if (Parent is not null) return Parent.children.IndexOf(this);
        return OwnerScene?.RootIndexOf(GameObject) ?? 0;
    }

    /// <summary>Moves this transform to a place in its parent's child order.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) { OwnerScene?.SetRootIndex(GameObject, index); return; }
        var siblings = Parent.children;
        // Already there: nothing moves (an effect shown again in front is usually in front already).
        if (index >= siblings.Count - 1 && siblings.Count > 0 && ReferenceEquals(siblings[^1], this)) return;
        siblings.RemoveSame(this);
        index = Math.Clamp(index, 0, siblings.Count);
        siblings.Insert(index, this);
    }

    /// <summary>Draws this transform above its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Draws this transform below its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    internal void RemoveChildEntry(Transform child) => children.RemoveSame(child);

    internal void DetachForDestroy() => Parent = null;

    // A clean transform always has clean ancestors, so a dirty one has only dirty descendants.
    private void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        foreach (var c in children) c.MarkDirty();
    }
}
