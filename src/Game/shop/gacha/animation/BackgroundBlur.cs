using Engine.Rendering;

namespace Tolvane.View.Gacha.Animation;

/// <summary>The card's background of the Result phase, shown on its mesh as it is or blurred once into its own picture.</summary>
/// <remarks>Main thread only. The source is cleared after its one blur, so the per-frame blur of the base never repeats it.</remarks>
public sealed class BackgroundBlur : GachaBlurPicture
{
    public const float BackgroundWidth = 568f;

    public const float BackgroundHeight = 320f;

    /// <summary>The picture the mesh shows now.</summary>
    public Texture2D? Shown => MeshMaterial?.MainTexture;

    /// <inheritdoc/>
    protected override float BaseWidth => BackgroundWidth;

    /// <inheritdoc/>
    protected override float BaseHeight => BackgroundHeight;

    /// <summary>Shows the texture, blurred when <paramref name="blur"/> is set.</summary>
    public void SetTexture(Texture2D? texture, bool blur)
    {
        var material = MeshMaterial;
        SetSource(null);
        if (!blur || DestTexture is not { } destination)
        {
            material?.SetTexture(Engine.Rendering.Material.MainTextureProperty, texture);
            return;
        }

        SetSource(texture);
        BlurSource();
        SetSource(null);
        material?.SetTexture(Engine.Rendering.Material.MainTextureProperty, destination.Texture);
    }
}
