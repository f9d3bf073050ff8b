using Engine.Rendering;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Gacha.Animation;

/// <summary>What the draw animation's two blurred pictures share: the destination sized from the base, and the mesh that shows it.</summary>
internal static class GachaBlurPicture
{
    /// <summary>The base size times the blur's scale, truncated, with a 24-bit depth and 32-bit colour.</summary>
    public static RenderTexture Destination(GaussianBlur blur, float width, float height, string name) =>
        new((int)(width * blur.Scale), (int)(height * blur.Scale), 24, RenderTextureFormat.ARGB32, name);

    /// <summary>The blur's own mesh material, its mesh a quad when the asset left it empty; none without a mesh renderer.</summary>
    public static Material? MeshMaterial(GaussianBlur blur)
    {
        if (blur.SceneObject.GetComponent<MeshRenderer>() is not { } renderer)
        {
            return null;
        }

        if (blur.SceneObject.GetComponent<MeshFilter>() is { SharedMesh: null } filter)
        {
            filter.SharedMesh = Mesh.CreateQuad();
        }

        return renderer.Material;
    }
}
