using System.Globalization;
using System.Numerics;
using Engine.Rendering;

namespace Tolvane.View.Common.Effect;

/// <summary>The blur's shader program: a separable Gaussian blur in four passes, with a C# stand-in for drawing without a window.</summary>
/// <remarks>
/// Passes 0 and 1 take 11 taps across and then up, passes 2 and 3 take 5. "_SampleSize" is the distance between taps
/// in texels of the source; "_GaussianKernel" holds the weights, lowest offset first, of which the 5-tap passes read
/// the first five.
/// </remarks>
public static class GaussianBlurShader
{
    /// <summary>The program's name, which blur materials carry as their shader name.</summary>
    public const string Name = "Tolvane/GaussianBlur";

    /// <summary>The float uniform of the distance between taps, in texels.</summary>
    public const string SampleSizeProperty = "_SampleSize";

    /// <summary>The float array uniform of the kernel's weights.</summary>
    public const string KernelProperty = "_GaussianKernel";

    /// <summary>How many weights the kernel array holds: those of the widest kernel.</summary>
    public const int KernelLength = 11;

    /// <summary>The program, made once.</summary>
    public static ShaderProgram Program { get; } = new(
        Name,
        Pass(5, Vector2.UnitX),
        Pass(5, Vector2.UnitY),
        Pass(2, Vector2.UnitX),
        Pass(2, Vector2.UnitY));

    /// <summary>A new blur material, with the program registered.</summary>
    public static Material CreateMaterial()
    {
        Register();
        return new Material("GaussianBlur", Name);
    }

    /// <summary>Registers the program unless it is; a material read from a bundle names it but does not register it.</summary>
    public static void Register()
    {
        if (!ReferenceEquals(ShaderPrograms.Find(Name), Program))
        {
            ShaderPrograms.Register(Program);
        }
    }

    private static ShaderPass Pass(int radius, Vector2 axis)
    {
        var fragment = $$"""
            #version 330
            in vec2 fragTexCoord;
            in vec4 fragColor;
            uniform sampler2D _MainTex;
            uniform float {{SampleSizeProperty}};
            uniform float {{KernelProperty}}[{{KernelLength}}];
            out vec4 finalColor;
            void main()
            {
                vec2 tap = vec2({{Format(axis.X)}}, {{Format(axis.Y)}}) * {{SampleSizeProperty}} / vec2(textureSize(_MainTex, 0));
                vec4 sum = vec4(0.0);
                for (int i = 0; i < {{(2 * radius) + 1}}; i++)
                {
                    sum += texture(_MainTex, fragTexCoord + (tap * float(i - {{radius}}))) * {{KernelProperty}}[i];
                }

                finalColor = sum;
            }
            """;
        return new ShaderPass(ShaderPrograms.DefaultVertexSource, fragment, (in ShaderFragment f) => Sample(f, radius, axis));
    }

    // What the GL pass computes, tap by tap, with the rasteriser's nearest-texel sampling.
    private static Vector4 Sample(in ShaderFragment fragment, int radius, Vector2 axis)
    {
        var texture = fragment.MainTexture;
        var material = fragment.Material;
        if (texture is null || material is null)
        {
            return fragment.SampleMain(fragment.Uv);
        }

        var kernel = material.GetFloatArraySpan(KernelProperty);
        var tap = axis * material.GetFloat(SampleSizeProperty) / new Vector2(texture.Width, texture.Height);
        var sum = Vector4.Zero;
        for (var i = 0; i < Math.Min((2 * radius) + 1, kernel.Length); i++)
        {
            sum += fragment.SampleMain(fragment.Uv + (tap * (i - radius))) * kernel[i];
        }

        return sum;
    }

    private static string Format(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
