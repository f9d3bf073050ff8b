/*
 * Builds small models in memory through a writer and checks what the runtime model shows of them.
 * Ids, ranges, parents, masks and indices come back in the order they were added, and parameter
 * values and part opacities start at the file's defaults. The remaining tests cover the conversion
 * of points to mesh space and the hold that data needs before a model can be made from it.
 */
using System.Numerics;
using Engine.CharacterModels;
using static Engine.Tests.CharacterModels.TestModels;

namespace Engine.Tests.CharacterModels;

public sealed class CharacterModelTests
{
    [Fact]
    public void TheArraysShowTheFileAndTheWritableOnesStartAtTheirDefaults()
    {
        var writer = Writer(Parameter("PARAM_BREATH", 0f, 1f, 0.25f), Parameter("PARAM_ANGLE_X", -30f, 30f));
        // Writer has already added the root part, so PartFace gets index 1 with parent 0, and Glow
        // names it as its part.
        writer.AddPart(new ModelPart("PartFace", 0, 0.75f));
        // The mask list names drawable 1, which is Eye and is added only afterwards: indices may
        // point forward.
        writer.AddDrawable(new ModelDrawable("Glow", 1, -1, 2, DrawableFlags.BlendAdditive | DrawableFlags.BlendMultiplicative, [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)], [0, 1, 2, 2, 1, 3], [1], [], [new([new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)], 1f, 0)]));
        writer.AddDrawable(Still("Eye", Vector2.Zero));
        var model = Model(writer);

        Assert.Equal(["PARAM_BREATH", "PARAM_ANGLE_X"], model.ParameterIds);
        Assert.Equal([0.25f, 0f], model.ParameterDefaultValues.ToArray());
        Assert.Equal([0.25f, 0f], model.ParameterValues.ToArray());
        Assert.Equal([0f, -30f], model.ParameterMinimumValues.ToArray());
        Assert.Equal([1f, 0.75f], model.PartOpacities.ToArray());
        Assert.Equal([-1, 0], model.PartParentIndices.ToArray());
        Assert.Equal(["Glow", "Eye"], model.DrawableIds);
        Assert.Equal([2, 0], model.DrawableTextureIndices.ToArray());
        Assert.Equal([4, 3], model.DrawableVertexCounts.ToArray());
        Assert.Equal([6, 3], model.DrawableIndexCounts.ToArray());
        Assert.Equal([1, 0], model.DrawableMaskCounts.ToArray());
        Assert.Equal([1], model.DrawableMasks(0).ToArray());
        Assert.Equal([3, 0], model.DrawableConstantFlags.ToArray());
        Assert.Equal([0, 1, 2, 2, 1, 3], model.DrawableIndices(0).ToArray());
        Assert.Equal(new Vector2(1f, 1f), model.DrawableVertexUvs(0)[3]);
        // Glow's keyform opacity 1 times PartFace's 0.75. No Update has run, so making the model
        // already works out the drawables.
        Assert.Equal(0.75f, model.DrawableOpacities[0]);
    }

    /// <summary>
    /// V is flipped as 1 − y while u stays x: (0.25, 0.75) gives (0.25, 0.25).
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.75f, 0.25f, 0.25f)]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(1f, 1f, 1f, 0f)]
    public void TheConversionsKeepPositionsOnTheMeshPlaneAndTurnPicturesUpright(float x, float y, float u, float v)
    {
        Assert.Equal(new Vector3(x, y, 0f), CharacterModelConversions.ToMeshPosition(new Vector2(x, y)));
        Assert.Equal(new Vector2(u, v), CharacterModelConversions.ToMeshUv(new Vector2(x, y)));
    }

    [Fact]
    public void AModelIsMadeOnlyFromHeldDataAndEndsOnRelease()
    {
        var writer = Writer();
        writer.AddDrawable(Still("D", Vector2.Zero));
        var data = CharacterModelData.Read(writer.ToArray(), "held");

        Assert.Throws<InvalidOperationException>(() => CharacterModel.Create(data));
        var model = CharacterModel.Create(data.Acquire());
        // One Acquire pairs with one Release, so a second throws. The model still updates after
        // the data's hold is gone.
        data.Release();
        Assert.Throws<InvalidOperationException>(data.Release);
        model.Update();

        model.Release();

        Assert.True(model.IsReleased);
        Assert.Throws<ObjectDisposedException>(model.Update);
        Assert.Throws<ObjectDisposedException>(() => model.ParameterValues.Length);
    }
}
