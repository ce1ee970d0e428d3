using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, in the units of the tree it lives in. Under
/// a canvas these are canvas units: x grows to the right, y downwards, the origin is the canvas's top-left corner.
/// Elsewhere they are world units, with y growing upwards, seen through the main camera (<see cref="WorldPoint"/>
/// converts between the two).
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private Quaternion localRotation = Quaternion.Identity;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent => GameObject.Parent?.Transform;

    /// <summary>Rectangle placement of a user-interface element, or none for a free object.</summary>
    public RectPlacement? Placement { get; internal set; }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale) return;
            localScale = value;
            Reshaped();
            InvalidateLayoutBelow();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value == localRotation) return;
            localRotation = value;
            Reshaped();
            InvalidateLayoutBelow();
        }
    }

    /// <summary>
    /// Position relative to the parent. Moving a placed element sets its anchored position to match, so the next
    /// layout pass keeps the move, hidden or not.
    /// </summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (Placement != null && GameObject.Parent is { } parent)
            {
                Placement.AnchoredPosition = CanvasLayout.AnchoredPositionFor(Placement, parent, new Vector2(value.X, value.Y));
            }
            if (value == localPosition) return;
            localPosition = value;
            InvalidateLayoutBelow();
        }
    }

    /// <summary>Waiting to be laid out again at the end of the frame, with everything below.</summary>
    internal bool LayoutQueued { get; set; }

    /// <summary>Set by the layout pass without feeding back into the anchored position.</summary>
    internal void SetLayoutPosition(Vector3 value) => localPosition = value;

    public Vector3 Position
    {
        get
        {
            var at = localPosition;
            for (var parent = Parent; parent != null; parent = parent.Parent) at = parent.FromLocal(at);
            return at;
        }
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    /// <summary>
    /// The position in world units, wherever the object lives: a canvas element's position is turned into world
    /// units through the main camera (and back when set).
    /// </summary>
    public Vector3 WorldPoint
    {
        get
        {
            var at = Position;
            if (!GameObject.IsOnCanvas) return at;
            return new Vector3(GameObject.Scene.Camera.CanvasToWorld(new Vector2(at.X, at.Y)), at.Z);
        }
        set
        {
            if (!GameObject.IsOnCanvas)
            {
                Position = value;
                return;
            }
            Position = new Vector3(GameObject.Scene.Camera.WorldToCanvas(new Vector2(value.X, value.Y)), value.Z);
        }
    }

    /// <summary>
    /// Moves the object by so many world units, wherever it lives (as adding to <see cref="WorldPoint"/> would): the
    /// move is turned into the parent's units in one walk up the parents, without finding the object's own place in
    /// the world first, so that dozens of objects can drift this way every frame.
    /// </summary>
    public void MoveInWorld(Vector3 by)
    {
        if (by == Vector3.Zero) return;
        var (scale, unturn, root) = Parent is { } parent ? parent.Shape() : (Vector3.One, Quaternion.Identity, GameObject);
        var unitsPerWorldUnit = GameObject.Scene.Camera.PixelsPerUnit;
        var move = root.HoldsCanvas ? new Vector3(by.X * unitsPerWorldUnit, -by.Y * unitsPerWorldUnit, by.Z) : by;
        if (!unturn.IsIdentity) move = Vector3.Transform(move, unturn);
        LocalPosition = localPosition + new Vector3(Divide(move.X, scale.X), Divide(move.Y, scale.Y), Divide(move.Z, scale.Z));
    }

    /// <summary>
    /// How many times any transform's scale, turn or parent has changed: the shape a parent's chain lends its children
    /// (<see cref="Shape"/>) is kept while this stays as it was. Counted for every scene at once, so that a count taken
    /// on one thread is never mistaken for another's.
    /// </summary>
    private static long reshapes;

    /// <summary>The shape last worked out, for a transform that has been asked it (a parent of moving children).</summary>
    private KeptShape? kept;

    private sealed class KeptShape
    {
        public long At;
        public (Vector3 Scale, Quaternion Unturn, GameObject Root) Shape;
    }

    /// <summary>This transform's scale, turn or parent (or a parent's) changed.</summary>
    internal static void Reshaped() => Interlocked.Increment(ref reshapes);

    /// <summary>
    /// This object's and its parents' scales multiplied, the turn that undoes their turns together, and the root of
    /// its tree: what a child moving in the world is moved by. Worked out in one walk up the parents and kept until
    /// a scale, turn or parent changes, since dozens of popups under one parent ask it every frame.
    /// </summary>
    private (Vector3 Scale, Quaternion Unturn, GameObject Root) Shape()
    {
        var now = Volatile.Read(ref reshapes);
        if (kept?.At == now) return kept.Shape;
        var scale = Vector3.One;
        var rotation = Quaternion.Identity;
        var root = GameObject;
        for (var at = this; at != null; at = at.Parent)
        {
            if (at.localScale != Vector3.One) scale *= at.localScale;
            if (!at.localRotation.IsIdentity) rotation = at.localRotation * rotation;
            root = at.GameObject;
        }
        kept ??= new KeptShape();
        kept.Shape = (scale, rotation.IsIdentity ? rotation : Quaternion.Inverse(rotation), root);
        kept.At = now;
        return kept.Shape;
    }

    public Quaternion Rotation
    {
        get
        {
            var rotation = LocalRotation;
            for (var parent = Parent; parent != null; parent = parent.Parent) rotation = parent.LocalRotation * rotation;
            return rotation;
        }
        set => LocalRotation = Parent is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
    }

    /// <summary>The scale in the world, ignoring rotation.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var scale = localScale;
            for (var parent = Parent; parent != null; parent = parent.Parent)
            {
                if (parent.localScale != Vector3.One) scale *= parent.localScale;
            }
            return scale;
        }
    }

    /// <summary>
    /// <see cref="Position"/> and <see cref="LossyScale"/> found in one walk up the parents, and whether the tree the
    /// object lives in is a canvas's; the renderer and the pointer's hit test ask this of every visual every frame.
    /// </summary>
    internal bool Placed(out Vector3 position, out Vector3 scale)
    {
        var at = localPosition;
        var scaled = localScale;
        var root = GameObject;
        for (var parent = Parent; parent != null; parent = parent.Parent)
        {
            at = parent.FromLocal(at);
            if (parent.localScale != Vector3.One) scaled *= parent.localScale;
            root = parent.GameObject;
        }
        position = at;
        scale = scaled;
        return root.HoldsCanvas;
    }

    /// <summary>Rotation about the z axis in degrees, as the flat renderer draws it.</summary>
    public float RotationZDegrees
    {
        get
        {
            var q = Rotation;
            var sinY = 2f * (q.W * q.Z + q.X * q.Y);
            var cosY = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            return MathF.Atan2(sinY, cosY) * 180f / MathF.PI;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(LossyScale * local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world) => InverseTransformVector(world - Position);

    /// <summary>A move in the tree's units (world or canvas) as a move in this object's own space: unturned and unscaled.</summary>
    public Vector3 InverseTransformVector(Vector3 move)
    {
        var scale = LossyScale;
        var unrotated = Vector3.Transform(move, Quaternion.Inverse(Rotation));
        return new Vector3(Divide(unrotated.X, scale.X), Divide(unrotated.Y, scale.Y), Divide(unrotated.Z, scale.Z));
    }

    /// <summary>Turns the object about its own axes by the given angles in degrees.</summary>
    public void Rotate(Vector3 eulerDegrees)
    {
        const float toRadians = MathF.PI / 180f;
        var turn = Quaternion.CreateFromYawPitchRoll(eulerDegrees.Y * toRadians, eulerDegrees.X * toRadians, eulerDegrees.Z * toRadians);
        LocalRotation = Quaternion.Normalize(LocalRotation * turn);
    }

    /// <summary>
    /// A point in this object's space in its parent's. Most objects are neither turned nor scaled, and the point is
    /// then only moved (which gives exactly what turning by none and scaling by one would).
    /// </summary>
    private Vector3 FromLocal(Vector3 point)
    {
        if (localScale != Vector3.One) point *= localScale;
        if (!localRotation.IsIdentity) point = Vector3.Transform(point, localRotation);
        return localPosition + point;
    }

    /// <summary>
    /// A move, turn, scale, new parent or coming into view changes the layout of this element and the placed ones
    /// below it (they are placed from their parent's pivot); an object with no placement of its own or below it (a
    /// world object, a free picture and what hangs below it) leaves the layout as it is.
    /// </summary>
    internal void InvalidateLayoutBelow()
    {
        if (GameObject.PlacementsBelow > 0) GameObject.Scene.Layout.Invalidate(GameObject);
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
