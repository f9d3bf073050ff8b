using System.Numerics;
using Engine;

namespace Sulvex.Tween;

/// <summary>A transform's local rotation read and written as Euler angles in degrees.</summary>
internal static class TransformAngles
{
    public static Vector3 GetLocalEulerAngles(this Transform transform) => EulerAngles.FromQuaternion(transform.LocalRotation);

    public static void SetLocalEulerAngles(this Transform transform, Vector3 degrees) =>
        transform.LocalRotation = EulerAngles.ToQuaternion(degrees);
}
