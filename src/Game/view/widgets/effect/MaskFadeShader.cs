using System.Numerics;
using Engine.Rendering;

namespace Tolvane.View.Common.Effect;

/// <summary>The shader program of fading images: a mask texture reveals the image as the range falls from 1 to 0, with a C# stand-in for drawing without a window.</summary>
/// <remarks>
/// A texel shows where the mask's red channel is above a threshold that "_Range" moves from above the brightest
/// mask value (1: all hidden) to below the darkest (0: all shown), with a soft edge of <see cref="EdgeWidth"/>.
/// Without a mask the whole image fades at once over the last part of the range.
/// </remarks>
public static class MaskFadeShader
{
    public const string Name = "Tolvane/MaskFade";

    public const string MaskTextureProperty = "_MaskTex";

    public const string RangeProperty = "_Range";

    /// <summary>How far above the threshold, in mask values, a texel becomes fully opaque.</summary>
    public const float EdgeWidth = 0.1f;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform sampler2D _MaskTex;
        uniform float _Range;
        out vec4 finalColor;
        const float edge = 0.1;
        void main()
        {
            float mask = texture(_MaskTex, fragTexCoord).r;
            float threshold = (_Range * (1.0 + edge)) - edge;
            float shown = clamp((mask - threshold) / edge, 0.0, 1.0);
            vec4 colour = texture(_MainTex, fragTexCoord) * fragColor;
            finalColor = vec4(colour.rgb, colour.a * shown);
        }
        """;

    /// <summary>The program, made once.</summary>
    public static ShaderProgram Program { get; } = new(Name, new ShaderPass(ShaderPrograms.DefaultVertexSource, Fragment, Fallback));

    /// <summary>A new fade material with both properties set (no mask, range 0: shown), with the program registered.</summary>
    public static Material CreateMaterial()
    {
        Register();
        var material = new Material("MaskFade", Name);
        material.SetTexture(MaskTextureProperty, null);
        material.SetFloat(RangeProperty, 0f);
        return material;
    }

    /// <summary>Registers the program unless it is; a material read from a bundle names it but does not register it.</summary>
    public static void Register()
    {
        if (!ReferenceEquals(ShaderPrograms.Find(Name), Program))
        {
            ShaderPrograms.Register(Program);
        }
    }

    /// <summary>Whether the material has the property: set on it, or declared by this program when the material draws with it.</summary>
    public static bool Declares(Material material, string property)
    {
        ArgumentNullException.ThrowIfNull(material);
        return material.HasProperty(property)
            || (material.ShaderName == Name && property is MaskTextureProperty or RangeProperty);
    }

    /// <summary>How much of a texel shows, 0 to 1, for its mask value at a range.</summary>
    public static float Shown(float mask, float range)
    {
        var threshold = (range * (1f + EdgeWidth)) - EdgeWidth;
        return Math.Clamp((mask - threshold) / EdgeWidth, 0f, 1f);
    }

    private static Vector4 Fallback(in ShaderFragment fragment)
    {
        var colour = fragment.SampleMain(fragment.Uv) * fragment.Color;
        if (fragment.Material is not { } material)
        {
            return colour;
        }

        var mask = ShaderFragment.Sample(material.GetTexture(MaskTextureProperty), fragment.Uv).X;
        return colour with { W = colour.W * Shown(mask, material.GetFloat(RangeProperty)) };
    }
}
