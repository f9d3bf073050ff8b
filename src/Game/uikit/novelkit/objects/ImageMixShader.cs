using System.Numerics;
using Engine.Rendering;

namespace Sulvex.NovelKit;

/// <summary>The shader program of mixed script objects: a sub-object's picture laid over the object's picture where it stands, with a C# stand-in for drawing without a window.</summary>
/// <remarks>
/// "_MixRange" places the canvas centre in the sub-picture's half-sizes (x, y) and gives the inverse half-size
/// (z, w); "_MainRange" places the main picture's centre on the canvas (x, y) with its half-size (z, w), both in
/// canvas units. A main texel is blended with the sub-picture's texel at the same canvas point, by that texel's alpha.
/// The program's texture coordinates run from the top, the engine's from the bottom, so it turns them over both ways.
/// </remarks>
public static class ImageMixShader
{
    public const string Name = "NovelKit/ImageMix";

    public const string MainRangeProperty = "_MainRange";

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform sampler2D _MixTex;
        uniform vec4 _MixRange;
        uniform vec4 _MainRange;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = vec2(fragTexCoord.x, 1.0 - fragTexCoord.y);
            vec2 canvasPoint = _MainRange.xy + (uv * 2.0 - 1.0) * _MainRange.zw;
            vec2 mixUv = (canvasPoint * _MixRange.zw + _MixRange.xy) * 0.5 + 0.5;
            vec4 colour = texture(_MainTex, fragTexCoord);
            if (mixUv.x >= 0.0 && mixUv.x <= 1.0 && mixUv.y >= 0.0 && mixUv.y <= 1.0)
            {
                vec4 mixed = texture(_MixTex, vec2(mixUv.x, 1.0 - mixUv.y));
                colour = vec4(mix(colour.rgb, mixed.rgb, mixed.a), max(colour.a, mixed.a));
            }
            finalColor = colour * fragColor;
        }
        """;

    /// <summary>The program, made once.</summary>
    public static ShaderProgram Program { get; } = new(Name, new ShaderPass(ShaderPrograms.DefaultVertexSource, Fragment, Fallback));

    /// <summary>Registers the program unless it is; a material read from a bundle names it but does not register it.</summary>
    public static void Register() => ShaderPrograms.EnsureRegistered(Program);

    /// <summary>Where a main texel at <paramref name="uv"/> falls in the sub-picture, 0 to 1 inside it.</summary>
    public static Vector2 MixUv(Vector2 uv, Vector4 mixRange, Vector4 mainRange)
    {
        var canvasPoint = new Vector2(mainRange.X, mainRange.Y) + (((uv * 2f) - Vector2.One) * new Vector2(mainRange.Z, mainRange.W));
        return (((canvasPoint * new Vector2(mixRange.Z, mixRange.W)) + new Vector2(mixRange.X, mixRange.Y)) * 0.5f) + new Vector2(0.5f);
    }

    private static Vector4 Fallback(in ShaderFragment fragment)
    {
        var colour = fragment.SampleMain(fragment.Uv);
        var uv = MixUv(fragment.Uv, fragment.GetVector(AdvObjectMix2D.MixRangePropertyName), fragment.GetVector(MainRangeProperty));
        if (fragment.GetTexture(AdvObjectMix2D.MixTexturePropertyName) is { } mixTexture && uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f)
        {
            var mixed = ShaderFragment.Sample(mixTexture, uv);
            var rgb = Vector3.Lerp(new Vector3(colour.X, colour.Y, colour.Z), new Vector3(mixed.X, mixed.Y, mixed.Z), mixed.W);
            colour = new Vector4(rgb, Math.Max(colour.W, mixed.W));
        }

        return colour * fragment.Color;
    }
}
