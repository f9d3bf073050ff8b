using System.Numerics;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The shader programs of the HUD's gauges, each with a C# stand-in for drawing without a window.</summary>
/// <remarks>
/// <para>The sprite gauge draws "_SpriteTex" as a bar stretched along x by "_Scaling" (x scale over y scale) whose ends
/// ("_LeftWidth", "_RightWidth": the sliced borders as fractions of the sprite's width) keep their shape, and cuts it
/// at "_Value" of its length.</para>
/// <para>The quad gauge draws "_MainTex" cut at "_Value" of the length between its masked ends ("_LeftMaskWidth" and
/// "_RightMaskWidth"): a value above 0 always shows the left end, a value of 1 the whole strip.</para>
/// </remarks>
public static class GaugeShaders
{
    public const string SpriteGaugeName = "Tolvane/LiveSpriteGauge";

    public const string QuadGaugeName = "Tolvane/LiveQuadGauge";

    public const string ValueProperty = "_Value";

    public const string ScalingProperty = "_Scaling";

    public const string SpriteTextureProperty = "_SpriteTex";

    public const string LeftWidthProperty = "_LeftWidth";

    public const string RightWidthProperty = "_RightWidth";

    public const string LeftMaskWidthProperty = "_LeftMaskWidth";

    public const string RightMaskWidthProperty = "_RightMaskWidth";

    private const float Tiny = 1e-5f;

    private const string SpriteGaugeFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _SpriteTex;
        uniform float _Value;
        uniform float _Scaling;
        uniform float _LeftWidth;
        uniform float _RightWidth;
        out vec4 finalColor;
        void main()
        {
            float u = fragTexCoord.x;
            float s = max(_Scaling, 0.00001);
            float lq = min(_LeftWidth / s, 0.5);
            float rq = min(_RightWidth / s, 0.5);
            float tu;
            if (u < lq) { tu = u * _LeftWidth / max(lq, 0.00001); }
            else if (u > 1.0 - rq) { tu = 1.0 - ((1.0 - u) * _RightWidth / max(rq, 0.00001)); }
            else { tu = _LeftWidth + ((u - lq) / max(1.0 - lq - rq, 0.00001) * (1.0 - _LeftWidth - _RightWidth)); }
            vec4 colour = texture(_SpriteTex, vec2(tu, fragTexCoord.y)) * fragColor;
            finalColor = u <= _Value ? colour : vec4(0.0);
        }
        """;

    private const string QuadGaugeFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform float _Value;
        uniform float _LeftMaskWidth;
        uniform float _RightMaskWidth;
        out vec4 finalColor;
        void main()
        {
            float cut = _Value <= 0.0 ? -1.0 : mix(_LeftMaskWidth, 1.0, _Value);
            vec4 colour = texture(_MainTex, fragTexCoord) * fragColor;
            finalColor = fragTexCoord.x <= cut ? colour : vec4(0.0);
        }
        """;

    /// <summary>The sprite gauge's program.</summary>
    public static ShaderProgram SpriteGauge { get; } = new(SpriteGaugeName, new ShaderPass(ShaderPrograms.DefaultVertexSource, SpriteGaugeFragment, SpriteGaugeFallback));

    /// <summary>The quad gauge's program.</summary>
    public static ShaderProgram QuadGauge { get; } = new(QuadGaugeName, new ShaderPass(ShaderPrograms.DefaultVertexSource, QuadGaugeFragment, QuadGaugeFallback));

    /// <summary>Registers both programs unless they are; a material read from a bundle names its program but does not register it.</summary>
    public static void Register()
    {
        foreach (var program in (ReadOnlySpan<ShaderProgram>)[SpriteGauge, QuadGauge])
        {
            if (!ReferenceEquals(ShaderPrograms.Find(program.Name), program))
            {
                ShaderPrograms.Register(program);
            }
        }
    }

    /// <summary>The texture coordinate across the sprite that a point <paramref name="u"/> along the stretched bar shows.</summary>
    public static float SpriteGaugeTextureU(float u, float leftWidth, float rightWidth, float scaling)
    {
        var s = MathF.Max(scaling, Tiny);
        var lq = MathF.Min(leftWidth / s, 0.5f);
        var rq = MathF.Min(rightWidth / s, 0.5f);
        if (u < lq)
        {
            return u * leftWidth / MathF.Max(lq, Tiny);
        }

        if (u > 1f - rq)
        {
            return 1f - ((1f - u) * rightWidth / MathF.Max(rq, Tiny));
        }

        return leftWidth + ((u - lq) / MathF.Max(1f - lq - rq, Tiny) * (1f - leftWidth - rightWidth));
    }

    /// <summary>The point along the quad gauge up to which it draws; below 0 for an empty gauge.</summary>
    public static float QuadGaugeCut(float value, float leftMaskWidth) => value <= 0f ? -1f : leftMaskWidth + ((1f - leftMaskWidth) * value);

    private static Vector4 SpriteGaugeFallback(in ShaderFragment fragment)
    {
        if (fragment.Material is not { } material)
        {
            return fragment.SampleMain(fragment.Uv) * fragment.Color;
        }

        var u = fragment.Uv.X;
        if (u > material.GetFloat(ValueProperty))
        {
            return Vector4.Zero;
        }

        var texture = material.GetTexture(SpriteTextureProperty) ?? fragment.MainTexture;
        var tu = SpriteGaugeTextureU(u, material.GetFloat(LeftWidthProperty), material.GetFloat(RightWidthProperty), material.GetFloat(ScalingProperty));
        return ShaderFragment.Sample(texture, new Vector2(tu, fragment.Uv.Y)) * fragment.Color;
    }

    private static Vector4 QuadGaugeFallback(in ShaderFragment fragment)
    {
        var material = fragment.Material;
        var cut = material is null ? 1f : QuadGaugeCut(material.GetFloat(ValueProperty), material.GetFloat(LeftMaskWidthProperty));
        return fragment.Uv.X <= cut ? fragment.SampleMain(fragment.Uv) * fragment.Color : Vector4.Zero;
    }
}
