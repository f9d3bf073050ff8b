/*
 * Checks the managed layer over a character model's runtime. Each test builds a model, either the
 * demo or one quad written by the fixtures, then creates parameter, part or drawable views on its
 * runtime pointer and compares them with the runtime. Parameter and part views hold their own
 * values: a test writes to them, passes both arrays to the core model's update, and only then
 * looks for the effect in the drawable data.
 */
using System.Numerics;
using Engine.CharacterModels;
using Game.Tests.Foundation;
using Tolvane.Cubism.Extends;

using static Game.Tests.Idol.Model.IdolModelFixtures;

namespace Game.Tests.Idol.Model;

/// <summary>The core model over the runtime: parameters and parts by full name, values reaching the runtime at the next update, the drawables' views.</summary>
public sealed class IdolCoreModelTests : FoundationHostTest
{
    [Fact]
    public void ParametersAndPartsCarryTheirFullNamesAndStartAtTheRuntimesValues()
    {
        var core = new IdolCoreModel(Demo());
        var parameters = IdolParameter.Create(core.UnmanagedModelPtr);
        var parts = IdolPart.Create(core.UnmanagedModelPtr);

        var breath = Assert.Single(parameters, p => p.Name == "PARAM_BREATH");
        Assert.Equal("Parameter/PARAM_BREATH", breath.FullName);
        var eye = Assert.Single(parameters, p => p.Name == "PARAM_EYE_L_OPEN");
        Assert.Equal((1f, 1f), (eye.Value, eye.DefaultValue));
        // The index of a parameter equals its place in the array, so an array from Create can be
        // used directly with runtime indices.
        Assert.Equal(Enumerable.Range(0, parameters.Length), parameters.Select(p => p.UnmanagedIndex));
        Assert.Equal("Parts/PartHead", parts[2].FullName);
    }

    [Fact]
    public void APartStartsAtTheRuntimesOpacityNotAtOne()
    {
        // An opacity of 0.25 tells a value read from the runtime apart from a fixed starting value
        // of 1, and the default must follow it too.
        var writer = Writer(partOpacity: 0.25f);
        Shape(writer, "D_A", Quad(Vector2.Zero, Vector2.One));
        var part = Assert.Single(IdolPart.Create(Runtime(writer)));

        Assert.Equal((0.25f, 0.25f), (part.Value, part.DefaultValue));
    }

    [Fact]
    public void AValueShowsOnlyAfterTheNextUpdateAndParametersAndPartsBothReachTheRuntime()
    {
        var writer = Writer();
        Shape(writer, "D_A", Quad(Vector2.Zero, Vector2.One));
        var data = CharacterModelData.Read(writer.ToArray(), "moving");
        var core = new IdolCoreModel(data);
        var parameters = IdolParameter.Create(core.UnmanagedModelPtr);
        var parts = IdolPart.Create(core.UnmanagedModelPtr);

        parameters[0].Value = 1f;
        parts[0].Value = 0.5f;
        // Setting Value changes the view alone; the quad's first corner is still at the origin
        // because nothing has been passed to the runtime yet.
        Assert.Equal(Vector3.Zero, core.DynamicDrawableData[0].VertexPositions[0]);

        core.UpdateParametersAndParts(parameters, parts);

        // At "PARAM_MOVE" 1 the second keyform applies, so corner (0, 0) moves to (1, 0). The
        // drawable's own opacity 1 times the part's 0.5 gives 0.5.
        Assert.Equal(new Vector3(1f, 0f, 0f), core.DynamicDrawableData[0].VertexPositions[0]);
        Assert.Equal(0.5f, core.DynamicDrawableData[0].Opacity);
        // The core model holds the data acquired until ReleaseUnmanaged. After that the model
        // reads as null, but asking for the pointer throws, so callers must not touch it once
        // released.
        Assert.True(data.IsAcquired);
        core.ReleaseUnmanaged();
        Assert.Null(core.UnmanagedModel);
        Assert.False(data.IsAcquired);
        Assert.Throws<ObjectDisposedException>(() => core.UnmanagedModelPtr);
    }

    /// <summary>
    /// Each blend bit is read independently: the value 3 sets both, and neither property hides the
    /// other.
    /// </summary>
    [Theory]
    [InlineData((byte)0, false, false)]
    [InlineData(DrawableFlags.BlendAdditive, true, false)]
    [InlineData(DrawableFlags.BlendMultiplicative, false, true)]
    [InlineData((byte)3, true, true)]
    public void TheBlendBitsReadAsTheyAreSet(byte flags, bool additive, bool multiplicative)
    {
        var writer = Writer();
        Shape(writer, "D_A", Quad(Vector2.Zero, Vector2.One), flags: flags);
        var drawable = IdolDrawable.Create(Runtime(writer))[0];

        Assert.Equal((additive, multiplicative), (drawable.IsBlendAdditive, drawable.IsBlendMultiplicative));
    }

    [Fact]
    public void DrawablesReadTheirShapeAndMasksFromTheRuntime()
    {
        var model = new IdolCoreModel(Demo()).UnmanagedModelPtr;
        var drawables = IdolDrawable.Create(model);
        var highlight = Array.Find(drawables, d => d.Id == "D_HIGHLIGHT_L")!;
        var face = Array.Find(drawables, d => d.Id == "D_FACE")!;

        Assert.True(highlight.IsMasked);
        // Masks are resolved against the array passed in, so it has to be the full set of views
        // created from the same model.
        Assert.Equal(["D_EYE_WHITE_L"], highlight.GetMasks(drawables).Select(d => d.Id));
        Assert.False(face.IsMasked);
        Assert.Empty(face.GetMasks(drawables));
        Assert.Equal(model.DrawableIndexCounts[face.UnmanagedIndex], face.Indices.Length);
        Assert.Equal(model.DrawableVertexCounts[face.UnmanagedIndex], face.VertexUvs.Length);
        Assert.All(face.VertexPositions, p => Assert.Equal(0f, p.Z));

        // Setup points an existing view at another drawable, so the face object now answers with
        // the highlight's id.
        face.Setup(model, highlight.UnmanagedIndex);
        Assert.Equal("D_HIGHLIGHT_L", face.Id);
    }
}
