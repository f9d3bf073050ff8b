/*
 * Draws one half-transparent square over a cleared 4 by 4 target and compares a single pixel with
 * the result worked out for each blend mode. Every mode but the opaque one is tried over both a
 * translucent and a fully clear target, since target alpha changes the outcome.
 */
using System.Numerics;
using Engine.Rendering;
using Tests.Shared;

namespace Engine.Tests.Rendering;

/// <summary>Each blend mode as defined, drawn by the software rasteriser: a half-transparent source over a target.</summary>
public sealed class BlendModeTests
{
    private static readonly Color32 Source = new(204, 153, 51, 128);
    private static readonly Color Translucent = new(0.2f, 0.4f, 0.6f, 0.5f);

    /// <summary>
    /// Alpha over the translucent target, in red: 0.8 * 0.5 + 0.2 * 0.5 = 0.5, or 128. Its alpha is
    /// 0.5 + 0.5 * 0.5 = 0.75, or 191.
    /// </summary>
    public static TheoryData<BlendMode, bool, Color32> Cases => new()
    {
        { BlendMode.Alpha, false, new(128, 128, 102, 191) },
        { BlendMode.Alpha, true, new(102, 77, 26, 128) },
        { BlendMode.PremultipliedAlpha, false, new(230, 204, 128, 191) },
        { BlendMode.PremultipliedAlpha, true, new(204, 153, 51, 128) },
        { BlendMode.Additive, false, new(153, 179, 179, 128) },
        { BlendMode.Additive, true, new(102, 77, 26, 0) },
        { BlendMode.Multiply, false, new(66, 112, 107, 128) },
        { BlendMode.Multiply, true, new(0, 0, 0, 0) },
        { BlendMode.Opaque, false, new(204, 153, 51, 128) },
        { BlendMode.Accumulate, false, new(255, 255, 204, 255) },
        { BlendMode.Accumulate, true, new(204, 153, 51, 128) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AHalfTransparentSourceBlendsAsItsModeSays(BlendMode mode, bool transparentTarget, Color32 expected)
    {
        var drawList = new DrawList();
        drawList.AddClear(null, null, transparentTarget ? Color.Clear : Translucent);
        Vertex[] quad = [new(new Vector3(0, 0, 0), Source, Vector2.Zero), new(new Vector3(0, 4, 0), Source, Vector2.Zero), new(new Vector3(4, 4, 0), Source, Vector2.Zero), new(new Vector3(4, 0, 0), Source, Vector2.Zero)];
        drawList.AddTriangles(new DrawState(null, mode, null), quad, [0, 1, 2, 2, 3, 0]);

        var pixels = SoftwareRasterizer.Render(drawList, 4, 4);

        // Byte 20 begins pixel 5, the second of the second row, which lies inside the square and
        // away from its edges.
        var actual = new Color32(pixels[20], pixels[21], pixels[22], pixels[23]);
        Screenshot.AssertNear(expected, actual, tolerance: 1);
        // Alpha gets a check of its own, with one step allowed for rounding.
        Assert.InRange(actual.A, expected.A - 1, expected.A + 1);
    }
}
