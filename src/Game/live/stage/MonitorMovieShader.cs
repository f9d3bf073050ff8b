using System.Numerics;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The monitor movie's shader program: the frame tinted by the vertex colour and faded by "_Alpha", with a C# stand-in for drawing without a window.</summary>
public static class MonitorMovieShader
{
    /// <summary>The program's name, which the movie's shader container names.</summary>
    public const string Name = "Tolvane/MonitorMovie";

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform float _Alpha;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(_MainTex, fragTexCoord) * fragColor;
            finalColor = vec4(color.rgb, color.a * _Alpha);
        }
        """;

    /// <summary>The program, made once.</summary>
    public static ShaderProgram Program { get; } = new(Name, new ShaderPass(ShaderPrograms.DefaultVertexSource, FragmentSource, Fragment));

    /// <summary>Registers the program unless it is; a material read from a bundle names it but does not register it.</summary>
    public static void Register()
    {
        if (!ReferenceEquals(ShaderPrograms.Find(Name), Program))
        {
            ShaderPrograms.Register(Program);
        }
    }

    private static Vector4 Fragment(in ShaderFragment fragment)
    {
        var color = fragment.SampleMain(fragment.Uv) * fragment.Color;
        return color with { W = color.W * (fragment.Material?.GetFloat(MonitorMovieController.AlphaPropertyName) ?? 0f) };
    }
}
