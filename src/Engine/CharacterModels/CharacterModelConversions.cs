using System.Numerics;

namespace Engine.CharacterModels;

/// <summary>From the runtime's 2D values to those of meshes.</summary>
public static class CharacterModelConversions
{
    /// <summary>A model position on the mesh plane: x right, y up, z 0, in model units.</summary>
    public static Vector3 ToMeshPosition(Vector2 position) => new(position.X, position.Y, 0f);

    /// <summary>A model texture coordinate (origin at the picture's top left) as a mesh one (origin at the bottom left).</summary>
    public static Vector2 ToMeshUv(Vector2 uv) => new(uv.X, 1f - uv.Y);
}
