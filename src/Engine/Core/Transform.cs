/*
 * Holds each scene object's place in the tree and turns its local position, rotation and scale
 * into a world pose on demand. The local values are the stored truth. World setters convert into
 * the parent's space and store a local value. Writes go through MarkDirty, which flags the subtree
 * stale, and world reads go through Refresh, which first brings the ancestors up to date and then
 * recomputes. Moves, turns and LookAt are built on those same setters. SetParent links the
 * transform into its new parent's list and tells the SceneObject, which works out its active state
 * again.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>Which axes a rotation or translation is given in.</summary>
public enum Space { Self, World }

/// <summary>Position, rotation and scale of a scene object relative to its parent, with cached world values.</summary>
public sealed class Transform
{
    public readonly SceneObject SceneObject;
    Transform? parent;
    /// <summary>
    /// List order is sibling order. This list and each child's parent field mirror each other, so
    /// change them together, as SetParent does.
    /// </summary>
    internal readonly List<Transform> children = new();

    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    // World pose cache, rebuilt lazily after this transform or an ancestor changes.
    bool dirty = true;
    /// <summary>
    /// These three world values are current only while dirty is false; call Refresh before reading
    /// them.
    /// </summary>
    Vector3 worldPosition;
    Quaternion worldRotation = Quaternion.Identity;
    Vector3 worldScale = Vector3.One;

    internal Transform(SceneObject owner) { SceneObject = owner; }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public Transform Root { get { var t = this; while (t.parent != null) t = t.parent; return t; } }
    public string Name => SceneObject.Name;

    // ---- hierarchy -------------------------------------------------------------------------

    /// <summary>Moves this transform under <paramref name="newParent"/> (null: to the scene root).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Setting the same parent again does nothing, so the sibling order stays as it was.
        if (newParent == parent) return;
        // The walk starts at newParent itself, so parenting to oneself is refused as well. A cycle
        // would make Root and Refresh run without end.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{newParent!.Name}'");
        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        // The world pose must be read before the links change, because afterwards Refresh would
        // compute it from the new parent.
        if (worldPositionStays) { wp = Position; wr = Rotation; ws = LossyScale; }
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        SceneObject.OnParentChanged();
        if (worldPositionStays)
        {
            Position = wp; Rotation = wr;
            var ps = parent?.LossyScale ?? Vector3.One;
            // World scale is parent scale times local scale, so the local one is the quotient:
            // world 2 under a parent of 4 gives 0.5. At the scene root the divisor is one.
            localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        // Needed even when the local values are kept, since the cached pose was built from the old
        // parent.
        MarkDirty();
    }

    /// <summary>
    /// An axis with zero scale cannot be inverted; it yields 0 here instead of infinity or NaN,
    /// which would spread to the descendants.
    /// </summary>
    static float Div(float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>
    /// Roots have no parent list, so their index is counted among the runtime's living root
    /// objects.
    /// </summary>
    public int GetSiblingIndex() => parent == null ? SceneObject.RootIndex() : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        // The clamp uses the count after removal. With three children, int.MaxValue becomes 2, the
        // last place. The pose does not depend on sibling order, so nothing is marked dirty.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a path of child names ("metarig/hips/spine"), active or not.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        int start = 0;
        // For "a/b" the first pass matches "a" and sets start to 2, the second matches "b" and
        // stops. The search takes the first child with a matching name at each level and does not
        // go back to try a later namesake.
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform? next = null;
            foreach (var c in t.children)
                if (part.SequenceEqual(c.SceneObject.Name)) { next = c; break; }
            if (next == null) return null;
            t = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so a transform counts as a child of itself.
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    // ---- local values ----------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Local Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        // Only the quaternion is stored, so angles are derived on each read and may differ from
        // those written.
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    // ---- world values ----------------------------------------------------------------------

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // World rotation is parent * local, so the parent's inverse goes on the left. With both
        // about Y, a wanted 120 degrees under a parent at 90 stores 30.
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>World scale as the product of the local scales up the chain (ignores skew).</summary>
    public Vector3 LossyScale { get { Refresh(); return worldScale; } }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Local-to-world matrix (System.Numerics row-vector convention: v' = v * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return Matrix4x4.CreateScale(worldScale) * Matrix4x4.CreateFromQuaternion(worldRotation) * Matrix4x4.CreateTranslation(worldPosition);
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    // ---- point and direction transforms ----------------------------------------------------

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return worldPosition + Vector3.Transform(local * worldScale, worldRotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        // Undoes TransformPoint in reverse order: translation, rotation, then scale. With position
        // 10, scale 2 and no rotation, 1 maps to 12 and 12 back to 1. The conjugate equals the
        // inverse only for a unit quaternion.
        var v = Vector3.Transform(world - worldPosition, Quaternion.Conjugate(worldRotation));
        return new Vector3(Div(v.X, worldScale.X), Div(v.Y, worldScale.Y), Div(v.Z, worldScale.Z));
    }

    /// <summary>Rotates a direction into world space (scale ignored).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    /// <summary>Transforms a vector with rotation and scale but no translation.</summary>
    public Vector3 TransformVector(Vector3 local)
    {
        Refresh();
        return Vector3.Transform(local * worldScale, worldRotation);
    }

    // ---- motion ----------------------------------------------------------------------------

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = Rotations.Euler(eulerDegrees);
        // In a product the right factor acts first: q on the right turns about the transform's own
        // axes, q on the left about the world's.
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var q = Rotations.AngleAxis(degrees, axis);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Rotations.AngleAxis(degrees, axis);
        // Swings the offset from the point: 180 degrees about Y around the origin takes (1,0,0) to
        // (-1,0,0). The turn below then changes the facing by the same angle.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        // The delta is turned but not scaled, so its length is in world units whatever the
        // object's scale.
        if (space == Space.Self) Position += TransformDirection(delta);
        else Position += delta;
    }

    public void Translate(float x, float y, float z, Space space = Space.Self) => Translate(new Vector3(x, y, z), space);

    /// <summary>Turns the transform so that +z points at <paramref name="target"/> with +y toward world up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - Position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation is kept.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    // ---- cache -----------------------------------------------------------------------------

    static long changes;

    /// <summary>
    /// Changes whenever the world pose may have changed since it was last read, so systems watching many
    /// transforms that rarely move can skip reading the rest.
    /// </summary>
    internal long ChangeStamp { get; private set; }

    void MarkDirty()
    {
        // A dirty transform's descendants are dirty too: reading a child refreshes its parents first.
        if (dirty) return;
        dirty = true;
        // The stamp moves only when a clean transform turns dirty: two position writes without a
        // read between them raise it once. A watcher must therefore read the pose to be told of
        // the next change.
        ChangeStamp = ++changes;
        foreach (var c in children) c.MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        if (parent == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            // Recursion climbs until it meets a clean ancestor or the root, so a clean transform
            // has only clean ancestors, which MarkDirty's early return relies on.
            parent.Refresh();
            worldRotation = parent.worldRotation * localRotation;
            worldScale = parent.worldScale * localScale;
            // The offset is scaled by the parent's scale, not this one's: local x 1 under an
            // unrotated parent at x 5 with scale 2 lands at 7.
            worldPosition = parent.worldPosition + Vector3.Transform(localPosition * parent.worldScale, parent.worldRotation);
        }
        dirty = false;
    }

    public override string ToString() => $"Transform({Name})";
}
