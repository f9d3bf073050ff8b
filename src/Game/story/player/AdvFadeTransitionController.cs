using Engine.Rendering;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Story;

/// <summary>The story's mask layer: a full-screen image that covers (fade out) and uncovers (fade in) the story as a wipe through its mask texture and material.</summary>
/// <remarks>
/// A script loads the mask and the material before its first mask fade; both stay until replaced. Without a mask a
/// fade is logged and does not run; without a material it is logged and runs. The layer's covering plays the
/// image's "in" fade (its range from 1 to 0) and its uncovering the image's "out" fade.
/// </remarks>
public class AdvFadeTransitionController : Sulvex.NovelKit.AdvFadeTransitionController
{
    public const string MaskResourcePrefix = "Mask";
    public const string MaterialResourcePrefix = "Material";

    private const string NoMask = "maskが設定されていません";
    private const string NoMaterial = "materialが設定されていません";

    private readonly Action _onUncovered;

    public AdvFadeTransitionController() => _onUncovered = () => SceneObject.SetActive(false);

    /// <summary>The layer's image as the masked fade image; none when the layout gave another.</summary>
    public FadeImage? FadeImage => Image as FadeImage;

    /// <summary>Loads the mask texture under "MaskTextures/", counted until it is in; nothing for an empty name.</summary>
    public void LoadMaskResource(AdvTolvaneResourceLoader loader, string name)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        loader.InScenarioLoadAsync<Texture2D>(Constant.NovelKitMaskPathPrefix + name, texture =>
        {
            if (!IsDestroyed && FadeImage is { } image)
            {
                image.MaskTexture = texture;
            }
        });
    }

    /// <summary>Takes the material under "Effects/Common/Materials/" from the scenario's loaded assets; nothing for an empty name.</summary>
    public void LoadMaterialResource(AdvTolvaneResourceLoader loader, string name)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (string.IsNullOrEmpty(name) || FadeImage is not { } image)
        {
            return;
        }

        if (loader.Load<Material>(Constant.NovelKitMaterialPathPrefix + name, static () => null) is { } material)
        {
            image.Material = material;
            // The new material takes the mask the layer already has.
            image.MaskTexture = image.MaskTexture;
        }
    }

    public override void FadeOut(float time)
    {
        if (Check() is not { } image)
        {
            return;
        }

        SceneObject.SetActive(true);
        image.Fade(true, time, null);
    }

    public override void FadeIn(float time)
    {
        if (Check() is not { } image)
        {
            return;
        }

        image.Fade(false, time, _onUncovered);
    }

    // The image to fade, or none (logged) without a mask; without a masked fade material it is logged and the fade runs.
    private FadeImage? Check()
    {
        if (FadeImage is not { MaskTexture: not null } image)
        {
            TnLogger.Error(NoMask);
            return null;
        }

        if (!MaskFadeShader.Declares(image.Material, MaskFadeShader.RangeProperty))
        {
            TnLogger.Error(NoMaterial);
        }

        return image;
    }
}
