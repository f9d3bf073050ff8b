using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>One vertex of a draw list: screen position, colour and texture coordinate (origin bottom left).</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Color32 Color, Vector2 Uv);
