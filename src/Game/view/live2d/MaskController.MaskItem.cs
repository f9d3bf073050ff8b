using Engine;
using Engine.CharacterModels;
using Tolvane.Cubism.Extends;

namespace Tolvane.View.Live2D;

public sealed partial class MaskController
{
    /// <summary>What one registered model holds of the mask pass.</summary>
    /// <param name="Junctions">Its groups of clipped renderers.</param>
    /// <param name="Tiles">One per junction, in order; none for a junction the pool could not serve.</param>
    /// <param name="MeshRoot">The object under the mask camera holding the model's mask copies.</param>
    public readonly record struct MaskItem(IdolMaskMaskedJunction[] Junctions, MaskTile?[] Tiles, SceneObject MeshRoot);
}
