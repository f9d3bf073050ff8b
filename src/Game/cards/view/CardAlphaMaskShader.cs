using System.Numerics;
using Engine.Rendering;

namespace Tolvane.View.Common.Card;

/// <summary>The shader program of a card's masked marks: the card's alpha mask cuts the mark where the mask is clear, with a C# stand-in for drawing without a window.</summary>
/// <remarks>
/// The mark's texture coordinate maps into the mask by "_MaskScaleX" and "_MaskScaleY" and is raised by "_MaskOffsetY",
/// so a mark covering part of the card reads the part of the card's mask under it. Without a mask the mark shows whole.
/// </remarks>
public static class CardAlphaMaskShader
{
    public const string Name = "Tolvane/CardAlphaMask";

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform sampler2D _MaskTex;
        uniform float _MaskScaleX;
        uniform float _MaskScaleY;
        uniform float _MaskOffsetY;
        out vec4 finalColor;
        void main()
        {
            vec2 maskCoord = vec2(fragTexCoord.x * _MaskScaleX, (fragTexCoord.y * _MaskScaleY) + _MaskOffsetY);
            vec4 colour = texture(_MainTex, fragTexCoord) * fragColor;
            finalColor = vec4(colour.rgb, colour.a * texture(_MaskTex, maskCoord).a);
        }
        """;

    /// <summary>The program, made once.</summary>
    public static ShaderProgram Program { get; } = new(Name, new ShaderPass(ShaderPrograms.DefaultVertexSource, Fragment, Fallback));

    /// <summary>The mask's values a material starts with: the whole mask over the whole mark.</summary>
    public static IReadOnlyDictionary<string, float> DefaultFloats => new Dictionary<string, float>
    {
        [Card.MaterialNameMaskScaleX] = 1f,
        [Card.MaterialNameMaskScaleY] = 1f,
        [Card.MaterialNameMaskOffsetY] = 0f,
    };

    /// <summary>Registers the program unless it is; a material read from a bundle names it but does not register it.</summary>
    public static void Register()
    {
        if (!ReferenceEquals(ShaderPrograms.Find(Name), Program))
        {
            ShaderPrograms.Register(Program);
        }
    }

    private static Vector4 Fallback(in ShaderFragment fragment)
    {
        var colour = fragment.SampleMain(fragment.Uv) * fragment.Color;
        var uv = fragment.Uv;
        var at = new Vector2(uv.X * fragment.GetFloat(Card.MaterialNameMaskScaleX), (uv.Y * fragment.GetFloat(Card.MaterialNameMaskScaleY)) + fragment.GetFloat(Card.MaterialNameMaskOffsetY));
        var mask = ShaderFragment.Sample(fragment.GetTexture(Card.MaterialNameMaskTexture), at);
        return colour with { W = colour.W * mask.W };
    }
}
