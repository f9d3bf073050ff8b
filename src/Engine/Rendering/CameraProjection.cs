using System.Numerics;

namespace Engine.Rendering;

/// <summary>A camera's projection between its own space (z ahead) and viewport fractions.</summary>
/// <param name="Orthographic">Parallel projection when true.</param>
/// <param name="HalfHeight">Half the viewport's height in world units, when orthographic.</param>
/// <param name="Focal">The cotangent of half the vertical field of view, in perspective.</param>
/// <param name="Aspect">The viewport's width over its height.</param>
internal readonly record struct CameraProjection(bool Orthographic, float HalfHeight, float Focal, float Aspect)
{
    public Vector3 ToViewport(Vector3 cameraPoint)
    {
        if (Orthographic)
        {
            return new Vector3(
                0.5f + (cameraPoint.X / (2f * HalfHeight * Aspect)),
                0.5f + (cameraPoint.Y / (2f * HalfHeight)),
                cameraPoint.Z);
        }

        // A point on the camera's plane has no projection; it lands at the centre rather than at infinity.
        var depth = MathF.Abs(cameraPoint.Z) < 1e-6f ? 1e-6f : cameraPoint.Z;
        return new Vector3(
            0.5f + (cameraPoint.X * Focal / (2f * Aspect * depth)),
            0.5f + (cameraPoint.Y * Focal / (2f * depth)),
            cameraPoint.Z);
    }

    public Vector3 FromViewport(Vector3 viewportPoint)
    {
        var x = (viewportPoint.X - 0.5f) * 2f;
        var y = (viewportPoint.Y - 0.5f) * 2f;
        return Orthographic
            ? new Vector3(x * HalfHeight * Aspect, y * HalfHeight, viewportPoint.Z)
            : new Vector3(x * Aspect * viewportPoint.Z / Focal, y * viewportPoint.Z / Focal, viewportPoint.Z);
    }
}
