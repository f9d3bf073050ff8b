using System.Numerics;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The shader program of the stage's effect screen quad, with a C# stand-in for drawing without a window.</summary>
/// <remarks>
/// The quad shows the stage effects ("_FullScreenTex") over their reflection: the mirroring camera's picture
/// ("_MainTex") turned upside down, softened by four samples half a texel apart ("_TexcoordOffsetX",
/// "_TexcoordOffsetY"), and fading out towards the middle of the screen. Both textures are drawn at a fraction of the
/// screen's size, so the four samples also hide their coarse texels.
/// </remarks>
public static class EffectScreenShader
{
    public const string Name = "Tolvane/LiveEffectScreen";

    public const string FullScreenTextureProperty = "_FullScreenTex";

    public const string TexcoordOffsetXProperty = "_TexcoordOffsetX";

    public const string TexcoordOffsetYProperty = "_TexcoordOffsetY";

    /// <summary>How strong the reflection is at the bottom edge of the screen.</summary>
    public const float ReflectionStrength = 0.5f;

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
            vec4 stage = texture(_FullScreenTex, fragTexCoord);
            vec2 m = vec2(fragTexCoord.x, 1.0 - fragTexCoord.y);
            vec2 o = vec2(_TexcoordOffsetX, _TexcoordOffsetY);
            vec4 mirror = 0.25 * (texture(_MainTex, m + o) + texture(_MainTex, m - o)
                + texture(_MainTex, m + vec2(o.x, -o.y)) + texture(_MainTex, m + vec2(-o.x, o.y)));
            float reflection = mirror.a * 0.5 * clamp(1.0 - (2.0 * fragTexCoord.y), 0.0, 1.0) * (1.0 - stage.a);
            float alpha = stage.a + reflection;
            vec3 rgb = alpha > 0.0 ? ((stage.rgb * stage.a) + (mirror.rgb * reflection)) / alpha : vec3(0.0);
            finalColor = vec4(rgb, alpha) * fragColor;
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

    /// <summary>The straight colour of the quad at height <paramref name="v"/> (0 at the bottom), from the stage's colour there and the softened reflection's.</summary>
    public static Vector4 Combine(Vector4 stage, Vector4 mirror, float v)
    {
        var reflection = mirror.W * ReflectionStrength * Math.Clamp(1f - (2f * v), 0f, 1f) * (1f - stage.W);
        var alpha = stage.W + reflection;
        if (alpha <= 0f)
        {
            return Vector4.Zero;
        }

        var rgb = ((new Vector3(stage.X, stage.Y, stage.Z) * stage.W) + (new Vector3(mirror.X, mirror.Y, mirror.Z) * reflection)) / alpha;
        return new Vector4(rgb, alpha);
    }

    private static Vector4 Fallback(in ShaderFragment fragment)
    {
        var material = fragment.Material;
        var uv = fragment.Uv;
        var stage = material?.GetTexture(FullScreenTextureProperty) is { } full ? ShaderFragment.Sample(full, uv) : Vector4.Zero;
        var m = new Vector2(uv.X, 1f - uv.Y);
        var o = new Vector2(material?.GetFloat(TexcoordOffsetXProperty) ?? 0f, material?.GetFloat(TexcoordOffsetYProperty) ?? 0f);
        var p = new Vector2(o.X, -o.Y);
        var mirror = 0.25f * (fragment.SampleMain(m + o) + fragment.SampleMain(m - o) + fragment.SampleMain(m + p) + fragment.SampleMain(m - p));
        return Combine(stage, mirror, uv.Y) * fragment.Color;
    }
}
