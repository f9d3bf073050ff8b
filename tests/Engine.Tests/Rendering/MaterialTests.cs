/*
 * Covers the values a material stores by property name, the version number that tells users of it
 * that something changed, and the stencil state. Main texture and stencil are views onto named
 * properties, so tests write through one side and read through the other. The last two theories
 * need no material: they check StencilState's comparison and its write to the stored value.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests
{
    /// <summary>
    /// One entry for each kind of setter, including both array overloads. The name is used only as
    /// the failure message.
    /// </summary>
    public static TheoryData<string, Action<Material>> PropertySets => new()
    {
        { "float", material => material.SetFloat("_Size", 2f) },
        { "colour", material => material.Color = Color.Red },
        { "vector", material => material.SetVector("_Offset", Vector4.One) },
        { "texture", material => material.SetTexture("_MaskTex", null) },
        { "float array from a list", material => material.SetFloatArray("_Kernel", (IReadOnlyList<float>)[1f]) },
        { "float array from a span", material => material.SetFloatArray("_Kernel", [1f, 2f]) },
        { "vector array", material => material.SetVectorArray("_Points", [Vector4.One]) },
        { "stencil", material => material.Stencil = new StencilState(1, CompareFunction.Equal, StencilOp.Keep, 255, 255) },
    };

    [Theory]
    [MemberData(nameof(PropertySets))]
    public void EveryPropertySetMovesTheVersion(string property, Action<Material> set)
    {
        var material = new Material();
        // The array exists beforehand, so the _Kernel cases overwrite a held array instead of
        // adding one. The version is read after this call, so the setup itself cannot make the
        // test pass.
        material.SetFloatArray("_Kernel", new float[11]);
        var before = material.Version;

        set(material);

        Assert.True(material.Version > before, property);
    }

    [Fact]
    public void AFloatSetToTheValueItHoldsLeavesTheVersionAndTheStencil()
    {
        var material = new Material();
        material.SetFloat(Material.StencilComparisonProperty, (float)CompareFunction.Equal);
        var (version, stencil) = (material.Version, material.Stencil);

        // Writing an equal value must not count as a change, or users comparing versions would see
        // one where nothing differs.
        material.SetFloat(Material.StencilComparisonProperty, (float)CompareFunction.Equal);
        Assert.Equal((version, stencil), (material.Version, material.Stencil));

        // Always with no stencil operation set neither rejects nor writes anything, so the state
        // reads as null again.
        material.SetFloat(Material.StencilComparisonProperty, (float)CompareFunction.Always);
        Assert.True(material.Version > version);
        Assert.Null(material.Stencil);
    }

    [Fact]
    public void AnArrayKeepsTheLengthItWasFirstSetWith()
    {
        var material = new Material();
        material.SetFloatArray("_Kernel", new float[11]);

        // A shorter array fills the front and leaves the length at 11, with the other eight
        // entries reading 0.
        material.SetFloatArray("_Kernel", [1f, 2f, 3f]);
        Assert.Equal([1f, 2f, 3f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f], material.GetFloatArray("_Kernel")!);

        // Of twenty values 0 to 19 only the first eleven fit, so the last entry kept is 10.
        material.SetFloatArray("_Kernel", Enumerable.Range(0, 20).Select(i => (float)i).ToArray());
        Assert.Equal(11, material.GetFloatArray("_Kernel")!.Length);
        Assert.Equal(10f, material.GetFloatArray("_Kernel")![10]);

        material.SetVectorArray("_Points", [Vector4.One]);
        // The copy is made between two writes and must still hold the first, so the constructor
        // may not share the array.
        var copy = new Material(material);
        material.SetVectorArray("_Points", [Vector4.Zero]);
        Assert.Equal([Vector4.One], copy.GetVectorArray("_Points")!);
        Assert.Null(material.GetFloatArray("_Missing"));
        // An empty array would fix the length at zero, and it is refused with an exception.
        Assert.Throws<ArgumentException>(() => material.SetFloatArray("_Empty", []));
    }

    [Fact]
    public void TheMainTextureIsTheMainTextureProperty()
    {
        var first = Texture2D.Solid(1, 1, Color32.White);
        var second = Texture2D.Solid(1, 1, Color32.White);
        var material = new Material();

        material.SetTexture(Material.MainTextureProperty, first);
        material.SetTexture("_MaskTex", second);
        // The copy is taken while the main texture is still the first one; the later change must
        // reach the original by both names and leave the copy alone.
        var copy = new Material(material);
        material.MainTexture = second;

        Assert.Same(second, material.MainTexture);
        Assert.Same(second, material.GetTexture(Material.MainTextureProperty));
        Assert.Same(first, copy.MainTexture);
        copy.SetTexture(Material.MainTextureProperty, null);
        Assert.Null(copy.MainTexture);
    }

    [Fact]
    public void StencilStateLivesInTheStencilProperties()
    {
        var material = new Material();
        Assert.Null(material.Stencil);

        // A reference value alone does not make a stencil state; it appears once a comparison is
        // stored too, and then picks up the 60 set here.
        material.SetFloat(Material.StencilProperty, 60f);
        Assert.Null(material.Stencil);

        material.SetFloat(Material.StencilComparisonProperty, (float)CompareFunction.Equal);
        Assert.Equal(new StencilState(60, CompareFunction.Equal), material.Stencil);

        material.Stencil = new StencilState(2, CompareFunction.Always, StencilOp.Replace, 15, 7);
        // Enum values are stored as floats, so Replace reads back as 2. The first 2 is the
        // reference value.
        Assert.Equal((2f, 2f, 15f, 7f), (material.GetFloat("_Stencil"), material.GetFloat("_StencilOp"), material.GetFloat("_StencilReadMask"), material.GetFloat("_StencilWriteMask")));
        material.Stencil = null;
        // Setting null removes the comparison property instead of writing a zero into it.
        Assert.False(material.HasProperty("_StencilComp"));
    }

    /// <summary>
    /// The reference stands on the left: Less with 1 and 2 asks 1 &lt; 2 and passes, GreaterEqual
    /// asks 1 &gt;= 2 and fails.
    /// </summary>
    [Theory]
    [InlineData(CompareFunction.Equal, 3, 3, true)]
    [InlineData(CompareFunction.Equal, 3, 2, false)]
    [InlineData(CompareFunction.NotEqual, 1, 0, true)]
    [InlineData(CompareFunction.Less, 1, 2, true)]
    [InlineData(CompareFunction.GreaterEqual, 1, 2, false)]
    [InlineData(CompareFunction.Never, 0, 0, false)]
    public void StencilComparisonsReadReferenceAgainstStored(CompareFunction comparison, int reference, int stored, bool passes)
    {
        Assert.Equal(passes, new StencilState(reference, comparison).Passes(stored));
    }

    /// <summary>
    /// Stored values span 0 to 255. At 255 the saturating increment stays and the wrapping one
    /// returns to 0; Invert flips all eight bits. Only Replace uses the reference, 60.
    /// </summary>
    [Theory]
    [InlineData(StencilOp.IncrementSaturate, 255, 255)]
    [InlineData(StencilOp.IncrementWrap, 255, 0)]
    [InlineData(StencilOp.DecrementSaturate, 0, 0)]
    [InlineData(StencilOp.Replace, 9, 60)]
    [InlineData(StencilOp.Invert, 0, 255)]
    public void StencilOperationsWriteTheStoredValue(StencilOp operation, int stored, int expected)
    {
        Assert.Equal(expected, new StencilState(60, CompareFunction.Always, operation).Apply(stored));
    }
}
