using System.Numerics;
using Engine.CharacterModels;

namespace Tolvane.Cubism.Extends;

/// <summary>A view of one drawable of a runtime model; every property reads the runtime anew.</summary>
/// <remarks>The array properties allocate and serve building meshes, never a frame's work.</remarks>
public sealed class IdolDrawable
{
    public IdolDrawable(CharacterModel unmanagedModel, int unmanagedIndex) => Setup(unmanagedModel, unmanagedIndex);

    public CharacterModel UnmanagedModel { get; private set; } = null!;

    public int UnmanagedIndex { get; private set; }

    public string Id => UnmanagedModel.DrawableIds[UnmanagedIndex];

    /// <summary>The index into the suit's textures that the drawable samples.</summary>
    public int TextureIndex => UnmanagedModel.DrawableTextureIndices[UnmanagedIndex];

    public Vector3[] VertexPositions
    {
        get
        {
            var source = UnmanagedModel.DrawableVertexPositions(UnmanagedIndex);
            var positions = new Vector3[source.Length];
            for (var i = 0; i < positions.Length; i++)
            {
                positions[i] = CharacterModelConversions.ToMeshPosition(source[i]);
            }

            return positions;
        }
    }

    public Vector2[] VertexUvs
    {
        get
        {
            var source = UnmanagedModel.DrawableVertexUvs(UnmanagedIndex);
            var uvs = new Vector2[source.Length];
            for (var i = 0; i < uvs.Length; i++)
            {
                uvs[i] = CharacterModelConversions.ToMeshUv(source[i]);
            }

            return uvs;
        }
    }

    /// <summary>The triangles, three vertex indices each.</summary>
    public int[] Indices
    {
        get
        {
            var source = UnmanagedModel.DrawableIndices(UnmanagedIndex);
            var indices = new int[source.Length];
            for (var i = 0; i < indices.Length; i++)
            {
                indices[i] = source[i];
            }

            return indices;
        }
    }

    public bool IsMasked => UnmanagedModel.DrawableMaskCounts[UnmanagedIndex] > 0;

    public bool IsBlendAdditive => (UnmanagedModel.DrawableConstantFlags[UnmanagedIndex] & DrawableFlags.BlendAdditive) != 0;

    public bool IsBlendMultiplicative => (UnmanagedModel.DrawableConstantFlags[UnmanagedIndex] & DrawableFlags.BlendMultiplicative) != 0;

    /// <summary>One view per drawable of the model, in index order.</summary>
    public static IdolDrawable[] Create(CharacterModel unmanagedModel)
    {
        ArgumentNullException.ThrowIfNull(unmanagedModel);
        var drawables = new IdolDrawable[unmanagedModel.DrawableIds.Count];
        for (var i = 0; i < drawables.Length; i++)
        {
            drawables[i] = new IdolDrawable(unmanagedModel, i);
        }

        return drawables;
    }

    /// <summary>Points the view at another drawable.</summary>
    public void Setup(CharacterModel unmanagedModel, int unmanagedIndex)
    {
        ArgumentNullException.ThrowIfNull(unmanagedModel);
        UnmanagedModel = unmanagedModel;
        UnmanagedIndex = unmanagedIndex;
    }

    /// <summary>The drawables that mask this one, in the runtime's mask order, each the first of <paramref name="drawables"/> with that index.</summary>
    public IdolDrawable[] GetMasks(IdolDrawable[] drawables)
    {
        ArgumentNullException.ThrowIfNull(drawables);
        return MaskLookup.Resolve(UnmanagedModel.DrawableMasks(UnmanagedIndex), drawables, static drawable => drawable.UnmanagedIndex);
    }
}
