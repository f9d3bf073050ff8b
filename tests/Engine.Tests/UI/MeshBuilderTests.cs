using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class MeshBuilderTests
{
    private static readonly UIVertex[] First =
    [
        new(new Vector3(0f, 0f, 0f), Color32.White, new Vector2(0f, 0f)),
        new(new Vector3(0f, 5f, 0f), Color32.White, new Vector2(0f, 1f)),
        new(new Vector3(5f, 5f, 0f), Color32.White, new Vector2(1f, 1f)),
        new(new Vector3(5f, 0f, 0f), Color32.White, new Vector2(1f, 0f)),
    ];

    private static readonly UIVertex[] Second =
    [
        new(new Vector3(7f, 1f, 0f), new Color32(10, 20, 30, 40), new Vector2(0.5f, 0f)),
        new(new Vector3(7f, 9f, 0f), new Color32(10, 20, 30, 40), new Vector2(0.5f, 1f)),
        new(new Vector3(9f, 9f, 0f), new Color32(10, 20, 30, 40), new Vector2(1f, 1f)),
        new(new Vector3(9f, 1f, 0f), new Color32(10, 20, 30, 40), new Vector2(1f, 0f)),
    ];

    [Fact]
    public void QuadWrittenInPlaceMatchesQuadAddedWhole()
    {
        var whole = new MeshBuilder();
        whole.AddQuad(First);
        whole.AddQuad(Second);
        var inPlace = new MeshBuilder();
        var versions = new List<int>();
        foreach (var quad in new[] { First, Second })
        {
            quad.CopyTo(inPlace.AddQuadInPlace());
            versions.Add(inPlace.Version);
        }

        Assert.Equal(whole.Vertices, inPlace.Vertices);
        Assert.Equal(whole.Indices, inPlace.Indices);
        Assert.Equal([0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4], inPlace.Indices);
        Assert.True(versions[1] > versions[0]);
        Assert.Equal((new Vector3(0f, 0f, 0f), new Vector3(9f, 9f, 0f)), inPlace.Bounds);
    }
}
