using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The shader program of the light rigs' flashes and glows: the texture tinted by the vertex colour and "_TintColor".</summary>
/// <remarks>The rigs set "_TintColor" every frame to the colour of the beam a flash or glow belongs to.</remarks>
public static class LightTintShader
{
    public const string Name = "Tolvane/LightTint";

    public const string TintColorProperty = "_TintColor";

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform vec4 _TintColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(_MainTex, fragTexCoord) * fragColor * _TintColor;
        }
        """;

    /// <summary>The program, with its stand-in for drawing without a window.</summary>
    public static ShaderProgram Program { get; } = new(Name, new ShaderPass(ShaderPrograms.DefaultVertexSource, Fragment, Fallback));

    /// <summary>Registers the program unless it is; a material read from a bundle names its program but does not register it.</summary>
    public static void Register()
    {
        if (!ReferenceEquals(ShaderPrograms.Find(Name), Program))
        {
            ShaderPrograms.Register(Program);
        }
    }

    private static Vector4 Fallback(in ShaderFragment fragment)
    {
        var tint = fragment.Material?.GetColor(TintColorProperty) ?? Color.White;
        return fragment.SampleMain(fragment.Uv) * fragment.Color * new Vector4(tint.R, tint.G, tint.B, tint.A);
    }
}
