using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>One vertex of a draw list: screen position, colour, texture coordinate (origin bottom left) and where it lay in its mesh.</summary>
/// <param name="Position">Pixels of the target, z the distance ahead of the camera.</param>
/// <param name="Color">The vertex colour.</param>
/// <param name="Uv">The texture coordinate, origin bottom left.</param>
/// <param name="Local">
/// The vertex's x and y in the space of the mesh it was drawn from, before any transform, for programs that work
/// in the mesh's own units after the vertex has been moved to the target's pixels; zero for what is drawn in pixels.
/// </param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Color32 Color, Vector2 Uv, Vector2 Local = default);
