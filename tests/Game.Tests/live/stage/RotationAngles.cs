using System.Numerics;

namespace Game.Tests.Live.Stage;

/// <summary>Reads a rotation about the view axis back as degrees in −180..180.</summary>
internal static class RotationAngles
{
    public static float Of(Quaternion rotation) => 2f * MathF.Atan2(rotation.Z, rotation.W) * 180f / MathF.PI is var degrees && degrees > 180f
        ? degrees - 360f
        : degrees < -180f ? degrees + 360f : degrees;
}
