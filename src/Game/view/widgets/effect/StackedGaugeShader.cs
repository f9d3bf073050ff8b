using System.Numerics;
using Engine.Rendering;

namespace Tolvane.View.Common.Effect;

/// <summary>The shader program of stacked gauges: a bar filled from the left up to a value, in bands of their own colours, with a C# stand-in for drawing without a window.</summary>
/// <remarks>
/// Along the texture's u from 0 to 1, the band of index i starts at "_ThresholdArray"[i] and paints in "_ColorArray"[i]
/// until the next band starts; the fill ends at "_Value", and nothing is painted right of it. The thresholds rise, the
/// first is 0; a band of no width is covered by the next.
/// </remarks>
public static class StackedGaugeShader
{
    public const string Name = "Tolvane/StackedGauge";

    public const string ColorArrayProperty = "_ColorArray";

    public const string ThresholdArrayProperty = "_ThresholdArray";

    public const string ValueProperty = "_Value";

    /// <summary>How many bands the program paints, and so the length of both arrays.</summary>
    public const int BandCount = 5;

    private static readonly string Fragment = $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform vec4 {{ColorArrayProperty}}[{{BandCount}}];
        uniform float {{ThresholdArrayProperty}}[{{BandCount}}];
        uniform float {{ValueProperty}};
        out vec4 finalColor;
        void main()
        {
            float x = fragTexCoord.x;
            vec4 band = {{ColorArrayProperty}}[0];
            for (int i = 1; i < {{BandCount}}; i++)
            {
                if (x >= {{ThresholdArrayProperty}}[i])
                {
                    band = {{ColorArrayProperty}}[i];
                }
            }

            vec4 colour = texture(_MainTex, fragTexCoord) * fragColor * band;
            finalColor = vec4(colour.rgb, x < {{ValueProperty}} ? colour.a : 0.0);
        }
        """;

    /// <summary>The program, made once.</summary>
    public static ShaderProgram Program { get; } = new(Name, new ShaderPass(ShaderPrograms.DefaultVertexSource, Fragment, Fallback));

    /// <summary>A new gauge material, empty (value 0), with the program registered.</summary>
    public static Material CreateMaterial()
    {
        Register();
        var material = new Material("StackedGauge", Name);
        material.SetVectorArray(ColorArrayProperty, new Vector4[BandCount]);
        material.SetFloatArray(ThresholdArrayProperty, new float[BandCount]);
        material.SetFloat(ValueProperty, 0f);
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

    /// <summary>
    /// The colour the program paints at <paramref name="x"/> (0 to 1 across the bar): the colour of the last band whose
    /// threshold it has reached, clear right of the value; white where no colour is given.
    /// </summary>
    public static Vector4 BandColour(ReadOnlySpan<Vector4> colours, ReadOnlySpan<float> thresholds, float value, float x)
    {
        if (x >= value)
        {
            return Vector4.Zero;
        }

        if (colours.IsEmpty)
        {
            return Vector4.One;
        }

        var band = 0;
        for (var i = 1; i < Math.Min(Math.Min(colours.Length, thresholds.Length), BandCount); i++)
        {
            if (x >= thresholds[i])
            {
                band = i;
            }
        }

        return colours[band];
    }

    private static Vector4 Fallback(in ShaderFragment fragment)
    {
        var colour = fragment.SampleMain(fragment.Uv) * fragment.Color;
        if (fragment.Material is not { } material)
        {
            return colour;
        }

        return colour * BandColour(material.GetVectorArraySpan(ColorArrayProperty), material.GetFloatArraySpan(ThresholdArrayProperty), material.GetFloat(ValueProperty), fragment.Uv.X);
    }
}
