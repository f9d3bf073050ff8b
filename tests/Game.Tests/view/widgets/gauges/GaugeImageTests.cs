using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core;
using Tolvane.View.Common;

namespace Game.Tests.View.Widgets.Gauges;

/// <summary>A 200 x 50 gauge at the canvas origin over a 40 x 10 picture whose left and right 10 pixels are borders.</summary>
public sealed class GaugeImageTests : CoreHostTest
{
    private readonly GaugeImage _gauge;

    public GaugeImageTests()
        : base(new HeadlessHostOptions { ScreenWidth = 800, ScreenHeight = 600 })
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var holder = new SceneObject("Gauge", canvas);
        var rect = holder.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(200, 50);
        _gauge = holder.AddComponent<GaugeImage>();
        _gauge.Sprite = Sprite.Create(new Texture2D(40, 10), new Vector4(10, 0, 10, 0));
    }

    public static TheoryData<ImageType, float, (float X, float U)[]> Cuts => new()
    {
        // The picture stretches over the whole rectangle; the cut line takes the u it had there.
        { ImageType.Simple, 0.5f, [(0f, 0f), (100f, 0.5f)] },
        { ImageType.Simple, 1f, [(0f, 0f), (200f, 1f)] },
        // The left border keeps its 10 units and its quarter of the picture; the cut lands in the centre part.
        { ImageType.Sliced, 0.5f, [(0f, 0f), (10f, 0.25f), (100f, 0.5f)] },
        // A cut inside the right border maps onto the border's part of the picture.
        { ImageType.Sliced, 0.97f, [(0f, 0f), (10f, 0.25f), (190f, 0.75f), (194f, 0.85f)] },
        { ImageType.Sliced, 0f, [(0f, 0f)] },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void EverythingRightOfTheValueIsSquashedOntoTheCutWithTheTextureItHadThere(ImageType type, float value, (float X, float U)[] expected)
    {
        _gauge.Type = type;
        _gauge.Value = value;
        Host.StepFrame();

        var pairs = Enumerable.Range(0, _gauge.Mesh.VertexCount).Select(_gauge.Mesh.GetVertex)
            .Select(vertex => (MathF.Round(vertex.Position.X, 3), MathF.Round(vertex.Uv.X, 3))).Distinct().Order().ToArray();
        Assert.Equal(expected, pairs);
        Assert.Equal(new Rect(0, 0, 200, 50), _gauge.MeshRect);
    }

    [Fact]
    public void ATiledGaugeIsCutButKeepsItsTextureCoordinates()
    {
        _gauge.Type = ImageType.Tiled;
        Host.StepFrame();
        var uvs = Enumerable.Range(0, _gauge.Mesh.VertexCount).Select(i => _gauge.Mesh.GetVertex(i).Uv).ToArray();

        _gauge.Value = 0.3f;
        Host.StepFrame();

        Assert.Equal(uvs, Enumerable.Range(0, _gauge.Mesh.VertexCount).Select(i => _gauge.Mesh.GetVertex(i).Uv));
        Assert.Equal(60f, Enumerable.Range(0, _gauge.Mesh.VertexCount).Max(i => _gauge.Mesh.GetVertex(i).Position.X), 3);
    }

    [Theory]
    [InlineData(1.3f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void TheValueIsClampedToTheUnitRange(float asked, float stored)
    {
        _gauge.Value = asked;

        Assert.Equal(stored, _gauge.Value);
    }

    [Fact]
    public void ANewValueRebuildsTheMeshAtTheNextFrame()
    {
        Host.StepFrame();
        _gauge.Value = 0.5f;
        Host.StepFrame();

        Assert.Equal(100f, Enumerable.Range(0, _gauge.Mesh.VertexCount).Max(i => _gauge.Mesh.GetVertex(i).Position.X), 3);
    }
}
