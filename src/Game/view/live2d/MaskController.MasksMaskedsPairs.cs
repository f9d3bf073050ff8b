using Engine;
using Engine.CharacterModels;
using Engine.Rendering;
using Tolvane.Cubism.Extends;

namespace Tolvane.View.Live2D;

public sealed partial class MaskController
{
    /// <summary>The groups of one model's clipped renderers by their masks, gathered while the model registers.</summary>
    public sealed class MasksMaskedsPairs
    {
        private readonly List<MasksMaskedsPair> _entries = [];

        public MasksMaskedsPairs() =>
            Material = Resources.Load<Material>(CharacterModelMaterials.MaskPath) ?? throw new InvalidOperationException($"The material '{CharacterModelMaterials.MaskPath}' is not among the built-in resources.");

        /// <summary>The mask writer material every mask copy draws with.</summary>
        public Material Material { get; }

        public IReadOnlyList<MasksMaskedsPair> Entries => _entries;

        /// <summary>Puts the renderer with a group of the same masks in the same order, or starts a group with mask copies under <paramref name="parent"/>.</summary>
        public void Add(SceneObject parent, IdolRenderer masked, IdolRenderer[] masks)
        {
            ArgumentNullException.ThrowIfNull(parent);
            ArgumentNullException.ThrowIfNull(masked);
            ArgumentNullException.ThrowIfNull(masks);
            foreach (var entry in _entries)
            {
                if (entry.Masks.Length == masks.Length && entry.Masks.Select(mask => mask.MaskRenderer).SequenceEqual(masks))
                {
                    entry.Maskeds.Add(masked);
                    return;
                }
            }

            var copies = new IdolMaskRenderer[masks.Length];
            for (var i = 0; i < masks.Length; i++)
            {
                var node = new SceneObject(masks[i].SceneObject.Name) { Layer = parent.Layer };
                node.Transform.SetParent(parent.Transform, worldPositionStays: false);
                copies[i] = node.AddComponent<IdolMaskRenderer>();
                copies[i].Setup(masks[i], Material);
            }

            _entries.Add(new MasksMaskedsPair(copies, [masked]));
        }

        /// <summary>One junction per group, in the order the groups began.</summary>
        public IdolMaskMaskedJunction[] CreateJunctions(RenderTexture maskTexture) =>
            [.. _entries.Select(entry => new IdolMaskMaskedJunction(entry.Masks, [.. entry.Maskeds], maskTexture))];

        /// <summary>The mask copies of one group and the clipped renderers that share exactly these masks.</summary>
        public readonly record struct MasksMaskedsPair(IdolMaskRenderer[] Masks, List<IdolRenderer> Maskeds);
    }
}
