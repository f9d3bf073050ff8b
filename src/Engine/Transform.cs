using System.Numerics;

namespace Engine;

/// <summary>The position, rotation and scale of a scene object relative to its parent. Every object has one.</summary>
/// <remarks>
/// The hierarchy itself (parent, children, order) lives on <see cref="SceneObject"/>; a transform reads it.
/// Kinds of transform (such as rectangle transforms) derive from this class and replace the plain transform
/// when added to an object.
/// </remarks>
public class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // The local matrix is read every frame for every drawn object and changes far less often, so it is kept.
    private Matrix4x4 _localMatrix = Matrix4x4.Identity;
    private bool _localMatrixValid = true;

    /// <summary>Changes whenever the local placement (or a rectangle's own area) changes, so caches of what it places can tell.</summary>
    internal int Version { get; private protected set; }

    /// <summary>The transform's node in the draw list that walked it last, so that the next walk finds what was kept of it.</summary>
    internal int DrawSlot { get; set; }

    /// <summary>The parent's transform, or none for a root object.</summary>
    public Transform? Parent => SceneObject.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (SameBits(_localPosition, value))
            {
                return;
            }

            _localPosition = value;
            _localMatrixValid = false;
            NotePlacementChanged();
            OnTransformChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (SameBits(_localRotation, value))
            {
                return;
            }

            _localRotation = value;
            _localMatrixValid = false;
            NotePlacementChanged();
            OnTransformChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (SameBits(_localScale, value))
            {
                return;
            }

            // A node flat on an axis is left out of drawing and raycasts altogether, so becoming flat changes what is drawn.
            if (IsFlat(_localScale) != IsFlat(value))
            {
                SceneObject?.NoteHierarchyChanged();
            }

            _localScale = value;
            _localMatrixValid = false;
            NotePlacementChanged();
            OnTransformChanged();
        }
    }

    /// <summary>Scale, then rotation, then translation, relative to the parent.</summary>
    /// <remarks>The kept matrix is read in line; only a matrix to be found anew takes a call.</remarks>
    public virtual Matrix4x4 LocalMatrix => _localMatrixValid ? _localMatrix : FindLocalMatrix();

    private Matrix4x4 FindLocalMatrix()
    {
        // The product of the three written out: the rotation's rows scaled, then the translation as the last row.
        // Each row is scaled whole (its last lane by one, which keeps it), so the matrix is not rewritten a part at a
        // time before it is read back as rows.
        var rotation = Matrix4x4.CreateFromQuaternion(_localRotation);
        var matrix = new Matrix4x4
        {
            X = rotation.X * new Vector4(_localScale.X, _localScale.X, _localScale.X, 1f),
            Y = rotation.Y * new Vector4(_localScale.Y, _localScale.Y, _localScale.Y, 1f),
            Z = rotation.Z * new Vector4(_localScale.Z, _localScale.Z, _localScale.Z, 1f),
            W = new Vector4(_localPosition, 1f),
        };
        _localMatrix = matrix;
        _localMatrixValid = true;
        return matrix;
    }

    public Matrix4x4 LocalToWorldMatrix => Parent is { } parent ? LocalMatrix * parent.LocalToWorldMatrix : LocalMatrix;

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>The position in world space.</summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = Parent is { } parent ? Vector3.Transform(value, parent.WorldToLocalMatrix) : value;
    }

    /// <summary>The rotation in world space.</summary>
    public Quaternion Rotation
    {
        get => Parent is { } parent ? Quaternion.Normalize(parent.Rotation * _localRotation) : _localRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value) : value;
    }

    /// <summary>The local rotation as angles in degrees about x, y and z, applied z first, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => RotationAngles.FromQuaternion(_localRotation);
        set => LocalRotation = RotationAngles.ToQuaternion(value);
    }

    /// <summary>The world rotation as angles in degrees, in the order of <see cref="LocalEulerAngles"/>.</summary>
    public Vector3 EulerAngles
    {
        get => RotationAngles.FromQuaternion(Rotation);
        set => Rotation = RotationAngles.ToQuaternion(value);
    }

    /// <summary>The scale in world space, as far as a scale alone can give it: a skewed hierarchy loses its skew.</summary>
    public Vector3 LossyScale => Matrix4x4.Decompose(LocalToWorldMatrix, out var scale, out _, out _) ? scale : _localScale * (Parent?.LossyScale ?? Vector3.One);

    /// <summary>The local z axis in world space: where a camera on this object looks.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The local y axis in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The local x axis in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Moves the object under a new parent (or to its scene's root), keeping its world placement unless told otherwise.</summary>
    /// <remarks>A placement the new parent cannot express without skew keeps its position and rotation and the nearest scale.</remarks>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (!worldPositionStays)
        {
            SceneObject.SetParent(parent?.SceneObject);
            return;
        }

        var world = LocalToWorldMatrix;
        SceneObject.SetParent(parent?.SceneObject);
        var local = parent is null || !Matrix4x4.Invert(parent.LocalToWorldMatrix, out var inverse) ? world : world * inverse;
        if (Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation))
        {
            // Written together and always counted: the position alone may hold its bits while the scale or turn changed.
            (_localScale, _localRotation, _localPosition) = (scale, rotation, translation);
            _localMatrixValid = false;
            NotePlacementChanged();
            OnTransformChanged();
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    /// <summary>A direction of local space in world space, turned but neither scaled nor moved.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>Copies position, rotation and scale from the transform this one replaces.</summary>
    internal void CopyFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        _localMatrixValid = false;
        NotePlacementChanged();
    }

    /// <summary>Whether a scale flattens its object on the x or y axis.</summary>
    internal static bool IsFlat(Vector3 scale) => scale.X == 0f || scale.Y == 0f;

    // A value set again changes nothing placed from it, so it stamps nothing: a list that binds its cells anew each
    // frame would otherwise leave them unstill and have them placed node by node. Compared bit for bit, so that a
    // zero's sign, which reaches the matrix, still counts as a change.
    private static bool SameBits(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z) && Same(a.W, b.W);

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    /// <summary>Counts a change of the placement, and stamps the objects above as holding it.</summary>
    private protected void NotePlacementChanged()
    {
        Version++;
        SceneObject?.Parent?.NoteDrawnChange();
    }

    /// <summary>Called after a local value changed; kinds of transform propagate their own state from here.</summary>
    protected virtual void OnTransformChanged()
    {
    }

    /// <summary>Called after the object's parent or sibling order changed.</summary>
    protected internal virtual void OnHierarchyChanged()
    {
    }
}
