/*
 * Keeps an object's local position, rotation and scale and its place in the parent-child tree, and
 * derives world values from them. Local channels are what is stored; world setters convert into
 * the parent's space first. Changes go through MarkDirty, which raises Version and flags the
 * cached matrix, and LocalToWorld rebuilds that matrix on the next read, pulling the parent's in
 * turn. SetParent changes the links on both sides and then tells the GameObject, which settles its
 * scene and active state.
 */
using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Core;

/// <summary>Position, rotation and scale of an object, local to its parent, with world-space views.</summary>
public sealed partial class Transform : Component
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Transform? _parent;
    readonly List<Transform> _children = new();
    Matrix4x4 _localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// Set when the cached matrix must be rebuilt from the local channels; reading LocalToWorld
    /// clears it.
    /// </summary>
    bool _dirty = true;

    /// <summary>Bumped on every change of this transform or an ancestor; renderers and physics compare it.</summary>
    public int Version { get; private set; }

    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;
    public Transform Root { get { var t = this; while (t._parent is not null) t = t._parent; return t; } }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }
    /// <summary>
    /// Normalized on the way in, so repeated small turns do not let the length drift and distort
    /// the matrix.
    /// </summary>
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    /// <summary>Local rotation as Euler degrees.</summary>
    public Vector3 LocalEulerAngles { get => Rot.ToEuler(_localRotation); set => LocalRotation = Rot.Euler(value); }

    public Vector3 Position
    {
        get => _parent is null ? _localPosition : Vector3.Transform(_localPosition, _parent.LocalToWorld);
        set
        {
            // Under a parent at (10,0,0) with scale 2 and no rotation, setting (14,0,0) stores the
            // local position (2,0,0).
            if (_parent is null) LocalPosition = value;
            else { Matrix4x4.Invert(_parent.LocalToWorld, out var inv); LocalPosition = Vector3.Transform(value, inv); }
        }
    }

    public Quaternion Rotation
    {
        // Multiplies up the parent chain rather than reading the matrix, so scale cannot disturb
        // the result. The right-hand factor applies first: local turn, then parent's.
        get => _parent is null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler degrees.</summary>
    public Vector3 EulerAngles { get => Rot.ToEuler(Rotation); set => Rotation = Rot.Euler(value); }

    /// <summary>Approximate world scale (exact without skewed parents).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, Rotation); set => Rotation = Rot.LookRotation(value); }
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Matrix from this object's space to the world (row vectors: <c>v * M</c>).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                // With row vectors the leftmost factor applies first: scale, rotation,
                // translation, then the parent. Scale 2 at (5,0,0) takes the local point (1,0,0)
                // to (7,0,0).
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
                _dirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew on each read, so keep the result when converting many points.
    /// </summary>
    public Matrix4x4 WorldToLocal { get { Matrix4x4.Invert(LocalToWorld, out var inv); return inv; } }

    /// <summary>
    /// Version rises on each call, but children are reached only when the flag goes from clean to
    /// dirty. Two moves with no matrix read between them raise this Version twice and a child's
    /// once, so compare versions for difference and do not count them.
    /// </summary>
    void MarkDirty()
    {
        Version++;
        if (_dirty) return; // every descendant is still dirty from the last change: nothing has read a pose since
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    /// <summary>Sets the chosen local channels at once (as their setters would) and marks the subtree changed once.</summary>
    internal void SetLocalChannels(bool setRotation, Quaternion rotation, bool setPosition, Vector3 position, bool setScale, Vector3 scale)
    {
        // With no channel chosen, Version stays put and nothing downstream sees a change.
        if (!(setRotation | setPosition | setScale)) return;
        if (setRotation) _localRotation = Quaternion.Normalize(rotation);
        if (setPosition) _localPosition = position;
        if (setScale) _localScale = scale;
        MarkDirty();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) { Position = position; Rotation = rotation; }
    /// <summary>
    /// Writes the position field directly because the LocalRotation setter marks the change for
    /// both.
    /// </summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation) { _localPosition = position; LocalRotation = rotation; }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local one.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        // Climbs from the new parent and throws before anything is changed. A loop in the tree
        // would make Root and the other upward walks run forever.
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");
        // The world pose must be read before the links change, since these getters go through the
        // old parent.
        Vector3 wp = Position; Quaternion wr = Rotation; Vector3 ws = LossyScale;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            if (parent is null) { _localPosition = wp; _localRotation = wr; _localScale = ws; }
            else
            {
                Matrix4x4.Invert(parent.LocalToWorld, out var inv);
                _localPosition = Vector3.Transform(wp, inv);
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * wr);
                var ps = parent.LossyScale;
                // Divides per axis so that LossyScale comes out as before: world scale 6 under a
                // parent of scale 3 gives local 2.
                _localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            }
        }
        _dirty = true;
        MarkDirty();
        // Comes last because it reads the new Parent and may run OnEnable or OnDisable handlers,
        // which should find the links and pose in place.
        GameObject.OnParentChanged();
    }

    /// <summary>
    /// Under a parent scale near zero the world value is kept as it is, so Div(3, 0) gives 3
    /// instead of infinity.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? 0;
    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        // The clamp uses the count after removal: among three siblings it is 2, so int.MaxValue
        // inserts at 2, the end.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first child with the name and does not go back: in "a/b", a second child
            // called a is not tried when the first has no b.
            foreach (var c in t!._children) if (c.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Counts a transform as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other) { for (var t = this; t is not null; t = t._parent) if (t == other) return true; return false; }

    /// <summary>
    /// A local delta is turned by the world rotation but not scaled, so its length is in world
    /// units.
    /// </summary>
    public void Translate(Vector3 delta, bool inWorldSpace = false) => Position += inWorldSpace ? delta : Vector3.Transform(delta, Rotation);
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var q = Rot.Euler(eulerDegrees);
        // Multiplying on the left turns about world axes after the current rotation; on the right,
        // about the object's own axes.
        if (inWorldSpace) Rotation = q * Rotation; else LocalRotation = _localRotation * q;
    }
    public void Rotate(Vector3 axis, float degrees, bool inWorldSpace = false)
    {
        var q = Rot.AngleAxis(degrees, axis);
        if (inWorldSpace) Rotation = q * Rotation; else LocalRotation = _localRotation * q;
    }
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Rot.AngleAxis(degrees, axis);
        // Swings the offset from the point, then the next line turns the object by the same
        // amount, so it keeps its side to the point.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);
    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var d = worldPoint - Position;
        // Closer than about 0.00001 units there is no usable direction, so the rotation is kept.
        if (d.LengthSquared() > 1e-10f) Rotation = Rot.LookRotation(d, up);
    }
    public void LookAt(Transform target) => LookAt(target.Position);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    /// <summary>
    /// Applies rotation and scale but no translation, whereas TransformDirection applies rotation
    /// alone.
    /// </summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition; _localRotation = other._localRotation; _localScale = other._localScale;
        MarkDirty();
    }

    /// <summary>
    /// Cuts just the link upward; World.DestroyNow has already destroyed the children, which
    /// detached themselves the same way.
    /// </summary>
    internal void DetachAll()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }
}
