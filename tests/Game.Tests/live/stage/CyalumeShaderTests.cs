using System.Numerics;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>The crowd's vertex motion as its C# stand-in computes it: one corner of one stick, in stick sizes.</summary>
public sealed class CyalumeShaderTests
{
    private static readonly Vector4 Hand = new(0f, -0.6f, 0f, 0f);

    public static TheoryData<Vector3, Vector2, Vector2> Corners => new()
    {
        // No angle leaves every corner in place.
        { Vector3.Zero, new Vector2(0.5f, 1f), Vector2.Zero },

        // A quarter turn about the hand below the stick lays its top out to the left.
        { new Vector3(0f, 0f, 90f), new Vector2(0.5f, 1f), new Vector2(-1.1f, -1.1f) },

        // Tipping by 60 degrees halves the stick's height above the hand; turning by 60 halves its width.
        { new Vector3(60f, 0f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -0.55f) },
        { new Vector3(0f, 60f, 0f), new Vector2(1f, 0.6f), new Vector2(-0.25f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void ACornerMovesByTheSampledAnglesAboutThePivot(Vector3 degrees, Vector2 uv, Vector2 expected)
    {
        var angles = Enumerable.Repeat(new Vector4(degrees, 0f), 32).ToArray();

        var offset = CyalumeShader.Offset(uv, 0f, 0.3f, 1f, angles, Hand);

        Assert.Equal(expected.X, offset.X, 4);
        Assert.Equal(expected.Y, offset.Y, 4);
    }

    [Fact]
    public void AStickRunsBehindTheClockByItsRandomValueTimesTheDelayAndBlendsNeighbouringSamples()
    {
        var angles = Enumerable.Range(0, 32).Select(j => new Vector4(0f, 0f, j * 2f, 0f)).ToArray();
        var top = new Vector2(0.5f, 1f);

        var late = CyalumeShader.Offset(top, 0.5f, 0.6f, 0.2f, angles, Hand);
        var onTime = CyalumeShader.Offset(top, 0f, 0.5f, 0.2f, angles, Hand);
        var between = CyalumeShader.Offset(top, 0f, 0.5f, 0f, angles, Hand);

        // Phase 0.5 lies half-way between samples 15 and 16: 31 degrees.
        var radians = 31f * MathF.PI / 180f;
        Assert.Equal(onTime, late);
        Assert.Equal(-1.1f * MathF.Sin(radians), between.X, 4);
        Assert.Equal(Vector2.Zero, CyalumeShader.Offset(top, 0f, 0.5f, 0f, [], Hand));
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.2f, 0.8f, 0.6f)]
    [InlineData(0.9f, 0.9f, 0.9f)]
    public void TheWashLightProgramShowsTheRgbColourOfTheHsvCodedVertexColour(float r, float g, float b)
    {
        var hsv = Tolvane.HSV.RGB2HSV(new Engine.Color(r, g, b, 0.5f));

        var shown = ParLightShader.Decode(new Vector4(hsv.R, hsv.G, hsv.B, hsv.A));

        Assert.Equal(new Vector4(r, g, b, 0.5f), shown, new VectorNear(0.01f));
    }

    private sealed class VectorNear(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 x, Vector4 y) => Vector4.Abs(x - y) is var d && d.X <= tolerance && d.Y <= tolerance && d.Z <= tolerance && d.W <= tolerance;

        public int GetHashCode(Vector4 obj) => 0;
    }
}
