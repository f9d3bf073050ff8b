using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The wash lights' program: the vertex colour carries the light's colour in HSV form and the program shows it as RGB.</summary>
/// <remarks>
/// Hue, saturation and value arrive in the red, green and blue channels and alpha in alpha; the conversion is the one
/// of <see cref="HSV.HSV2RGB"/>, so the lights show what the colour functions compute. The texture's own colour and
/// alpha shape the beam.
/// </remarks>
public static class ParLightShader
{
    public const string Name = "Tolvane/LiveParLight";

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        out vec4 finalColor;
        float channel(float t, float s, float v)
        {
            return v * mix(1.0, clamp(abs(6.0 * t - 3.0) - 1.0, 0.0, 1.0), s);
        }
        float wrap(float x)
        {
            return x > 1.0 ? x - 1.0 : x;
        }
        void main()
        {
            float h = fragColor.r;
            vec3 rgb = vec3(
                channel(wrap(h + 1.0), fragColor.g, fragColor.b),
                channel(wrap(h + 0.6666), fragColor.g, fragColor.b),
                channel(wrap(h + 0.3333), fragColor.g, fragColor.b));
            finalColor = texture(_MainTex, fragTexCoord) * vec4(rgb, fragColor.a);
        }
        """;

    public static ShaderProgram Program { get; } = new(Name, new ShaderPass(ShaderPrograms.DefaultVertexSource, Fragment, Fallback));

    /// <summary>Registers the program unless it is.</summary>
    public static void Register() => ShaderPrograms.EnsureRegistered(Program);

    /// <summary>The RGB colour, with alpha, that an HSV-coded vertex colour shows.</summary>
    public static Vector4 Decode(Vector4 hsv)
    {
        var rgb = HSV.HSV2RGB(new Color(hsv.X, hsv.Y, hsv.Z, hsv.W));
        return new Vector4(rgb.R, rgb.G, rgb.B, rgb.A);
    }

    private static Vector4 Fallback(in ShaderFragment fragment) => fragment.SampleMain(fragment.Uv) * Decode(fragment.Color);
}
