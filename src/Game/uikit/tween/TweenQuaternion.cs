/*
 * Blends two rotations by interpolating their four components and normalising the result. ValueAt
 * works on Begin and Final directly; Change is a separate view of them through Euler angles.
 */
using System.Numerics;

namespace Sulvex.Tween;

/// <summary>A tween of a rotation held as a unit quaternion.</summary>
public class TweenQuaternion : TweenBase<Quaternion>
{
    public TweenQuaternion()
    {
    }

    public TweenQuaternion(Action<ITween<Quaternion>> onUpdate)
        : base(onUpdate)
    {
    }

    public TweenQuaternion(ITween<Quaternion> other)
        : base(other)
    {
    }

    public TweenQuaternion(ITween<Quaternion> other, Action<ITween<Quaternion>> onUpdate)
        : base(other, onUpdate)
    {
    }

    /// <inheritdoc/>
    public override Quaternion Change
    {
        // Subtracts angles axis by axis, so this is not the relative rotation between the ends;
        // the setter adds them back the same way.
        get => EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(Final) - EulerAngles.FromQuaternion(Begin));
        set => Final = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(Begin) + EulerAngles.FromQuaternion(value));
    }

    /// <inheritdoc/>
    /// <remarks>A normalised linear blend of the components, not a spherical one.</remarks>
    public override Quaternion ValueAt(float time)
    {
        // Vector4 supplies the arithmetic. Halfway from identity to 90 degrees about Y the blend
        // has length about 0.92, and normalising makes it a 45 degree rotation.
        var begin = ToVector(Begin);
        return ToQuaternion(Vector4.Normalize(begin + ((ToVector(Final) - begin) * Progress(time))));
    }

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
