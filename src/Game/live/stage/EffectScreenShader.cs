using System.Numerics;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The shader program of the stage's effect screen quad, with a C# stand-in for drawing without a window.</summary>
/// <remarks>
/// The quad shows the stage effects ("_FullScreenTex") together with the mirroring camera's picture ("_MainTex"): the
/// first halves of perfectly mirrored light rigs, shown as drawn and again turned left to right, so each rig's second
/// half is its first half's mirror image. Both pictures are drawn at a fraction of the screen's size; every sample is
/// taken half a texel off ("_TexcoordOffsetX", "_TexcoordOffsetY"), at a texel corner, so that one filtered sample
/// softens four coarse texels. The three add up, as light does, and the sum is clamped.
/// </remarks>
public static class EffectScreenShader
{
    public const string Name = "Tolvane/LiveEffectScreen";

    public const string FullScreenTextureProperty = "_FullScreenTex";

    public const string TexcoordOffsetXProperty = "_TexcoordOffsetX";

    public const string TexcoordOffsetYProperty = "_TexcoordOffsetY";

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform sampler2D _FullScreenTex;
        uniform float _TexcoordOffsetX;
        uniform float _TexcoordOffsetY;
        out vec4 finalColor;
        void main()
        {
            vec2 o = vec2(_TexcoordOffsetX, _TexcoordOffsetY);
            vec4 stage = texture(_FullScreenTex, fragTexCoord + o);
            vec4 direct = texture(_MainTex, fragTexCoord + o);
            vec4 turned = texture(_MainTex, vec2(1.0 - fragTexCoord.x, fragTexCoord.y) + o);
            vec3 light = (stage.rgb * stage.a) + (direct.rgb * direct.a) + (turned.rgb * turned.a);
            float alpha = min(1.0, stage.a + direct.a + turned.a);
            finalColor = vec4(alpha > 0.0 ? min(light / alpha, vec3(1.0)) : vec3(0.0), alpha) * fragColor;
        }
        """;

    /// <summary>The effect screen's program.</summary>
    public static ShaderProgram Program { get; } = new(Name, new ShaderPass(ShaderPrograms.DefaultVertexSource, Fragment, Fallback));

    /// <summary>Registers the program unless it is; a material read from a bundle names its program but does not register it.</summary>
    public static void Register()
    {
        if (!ReferenceEquals(ShaderPrograms.Find(Name), Program))
        {
            ShaderPrograms.Register(Program);
        }
    }

    /// <summary>The straight colour of the quad from the stage's colour, the mirroring picture's and its turned image's at one point.</summary>
    public static Vector4 Combine(Vector4 stage, Vector4 direct, Vector4 turned)
    {
        var alpha = MathF.Min(1f, stage.W + direct.W + turned.W);
        if (alpha <= 0f)
        {
            return Vector4.Zero;
        }

        var light = (Rgb(stage) * stage.W) + (Rgb(direct) * direct.W) + (Rgb(turned) * turned.W);
        return new Vector4(Vector3.Min(light / alpha, Vector3.One), alpha);
    }

    private static Vector3 Rgb(Vector4 colour) => new(colour.X, colour.Y, colour.Z);

    private static Vector4 Fallback(in ShaderFragment fragment)
    {
        var material = fragment.Material;
        var uv = fragment.Uv;
        var offset = new Vector2(material?.GetFloat(TexcoordOffsetXProperty) ?? 0f, material?.GetFloat(TexcoordOffsetYProperty) ?? 0f);
        var stage = material?.GetTexture(FullScreenTextureProperty) is { } full ? ShaderFragment.Sample(full, uv + offset) : Vector4.Zero;
        var mirroring = fragment.MainTexture;
        var direct = mirroring is null ? Vector4.Zero : ShaderFragment.Sample(mirroring, uv + offset);
        var turned = mirroring is null ? Vector4.Zero : ShaderFragment.Sample(mirroring, new Vector2(1f - uv.X, uv.Y) + offset);
        return Combine(stage, direct, turned) * fragment.Color;
    }
}
