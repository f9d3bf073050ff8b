using System.Numerics;

namespace Engine.UI;

/// <summary>One vertex of a UI mesh, in the graphic's local rectangle space.</summary>
/// <param name="Position">Local position; the rectangle's pivot is the origin.</param>
/// <param name="Color">Vertex colour, multiplied by canvas group alpha and material colour when drawn.</param>
/// <param name="Uv">Texture coordinate, origin bottom left.</param>
public readonly record struct UIVertex(Vector3 Position, Color32 Color, Vector2 Uv)
{
    /// <summary>The vertex a builder starts from: origin, white, coordinate zero.</summary>
    public static readonly UIVertex Default = new(Vector3.Zero, Color32.White, Vector2.Zero);
}
