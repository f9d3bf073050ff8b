using Engine.Rendering;

namespace Engine.CharacterModels;

/// <summary>The runtime's built-in materials, loaded through <see cref="Resources.Load{T}"/> by these paths.</summary>
/// <remarks>
/// Each draws with a program of <see cref="CharacterModelShaders"/>, registered for the loop that loads it, and reads
/// the mask properties named there from the renderer's block. Renderers share them: what differs per drawable (its
/// texture, mask texture, tile and transform) goes in each renderer's property block.
/// </remarks>
public static class CharacterModelMaterials
{
    /// <summary>Ordinary drawables: straight alpha over the target.</summary>
    public const string UnlitPath = "CharacterModels/Materials/Unlit";

    /// <summary>Drawables flagged additive: their colour, weighted by alpha, added to the target's.</summary>
    public const string AdditivePath = "CharacterModels/Materials/UnlitAdditive";

    /// <summary>Drawables flagged multiplicative: the target multiplied by their premultiplied colour.</summary>
    public const string MultiplyPath = "CharacterModels/Materials/UnlitMultiply";

    /// <summary>Ordinary drawables drawn into an off-screen texture: premultiplied colour and alpha, so the texture shows by <see cref="BlendMode.PremultipliedAlpha"/>.</summary>
    public const string OffscreenPath = "CharacterModels/Materials/UnlitOffscreen";

    /// <summary>Mask drawables drawn into a mask texture: their coverage in their tile's channel.</summary>
    public const string MaskPath = "CharacterModels/Materials/Mask";

    /// <summary>Registers the materials as built-in resources; the engine does so before any resource loads.</summary>
    internal static void RegisterBuiltIns()
    {
        Register(UnlitPath, "CharacterModel-Unlit", CharacterModelShaders.Drawing, BlendMode.Alpha, premultiplied: false);
        Register(AdditivePath, "CharacterModel-UnlitAdditive", CharacterModelShaders.Drawing, BlendMode.Additive, premultiplied: false);
        Register(MultiplyPath, "CharacterModel-UnlitMultiply", CharacterModelShaders.Drawing, BlendMode.Multiply, premultiplied: true);
        Register(OffscreenPath, "CharacterModel-UnlitOffscreen", CharacterModelShaders.Drawing, BlendMode.PremultipliedAlpha, premultiplied: true);
        Register(MaskPath, "CharacterModel-Mask", CharacterModelShaders.MaskWriter, BlendMode.Accumulate, premultiplied: false);
    }

    private static void Register(string path, string name, ShaderProgram program, BlendMode blend, bool premultiplied) =>
        Resources.RegisterBuiltIn(path, () =>
        {
            ShaderPrograms.EnsureRegistered(program);
            var material = new Material(name, program.Name) { Blend = blend };
            material.SetFloat(CharacterModelShaders.PremultiplyProperty, premultiplied ? 1f : 0f);
            return material;
        });
}
