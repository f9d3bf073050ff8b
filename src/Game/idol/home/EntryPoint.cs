using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.Home;

/// <summary>The home scene's entry point: the global menu, the favourite idol drawn into her picture, and the <see cref="Home"/> sub-scene.</summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : EntryPointBase, ILive2DEntryPoint
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/Home/HomeScene";

    /// <summary>The key of the scene parameter, true when the player arrives from the title.</summary>
    public const string IsEnterFromTitleKey = "IsEnterFromTitleKey";

    // The idol's texture holds premultiplied colour, as the off-screen model material draws it.
    private readonly Material _live2DImageMaterial = new("HomeLive2DImage") { Blend = BlendMode.PremultipliedAlpha };

    /// <summary>The home top sub-scene.</summary>
    public Home? HomeView { get; set; }

    /// <summary>The picture that shows the idol view's texture.</summary>
    public RawImage? Live2DImage { get; set; }

    /// <summary>The favourite idol.</summary>
    public Live2D? Live2DView { get; set; }

    /// <summary>True once the home has finished its entry sequence.</summary>
    public bool IsSequenceCompleted { get; private set; }

    /// <summary>Forces the next idol load even when the same suit is already shown.</summary>
    public bool IsForceLoadLive2DAssets { get; set; }

    /// <inheritdoc/>
    public bool IsLive2DActive => Live2DView is { } view && Engine.SceneObject.IsAlive(view.SceneObject) && view.SceneObject.ActiveInHierarchy;

    /// <inheritdoc/>
    /// <remarks>Nothing holds a guide back until the home top runs its checks.</remarks>
    public bool IsTutorialGuideWait => false;

    /// <inheritdoc/>
    /// <remarks>The home shows the menu; while the main-play tutorial runs its panel stays open, so the guide can point into it.</remarks>
    public override void OnAwake()
    {
        HomeView?.BindEntryPoint(this);
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
        GlobalMenuHandler.UpdateActiveSetting(true, TutorialMainPlayDM.IsTutorial());
        IsForceLoadLive2DAssets = false;
    }

    /// <summary>Puts the home scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.Home, TemplatePath);

    /// <summary>
    /// Loads the idol of the card's suit unless a model of that suit stands already and no load is forced; the idol's
    /// motion is reset before a load.
    /// </summary>
    /// <returns>The load, or none when nothing changed.</returns>
    public IAsyncOperation? LoadLive2DAssets(int cardId, bool isPrioritizeAlternate, bool isVertical, Action? callback)
    {
        if (Live2DView is not { } view)
        {
            return null;
        }

        var suitId = isPrioritizeAlternate ? HomeLive2DDM.GetSuitIdPrioritizeAlternate(cardId) : HomeLive2DDM.GetSuitId(cardId);
        if (!IsForceLoadLive2DAssets && view.IsAlreadySetup && view.SuitId == suitId)
        {
            return null;
        }

        view.ResetMotion();
        return view.LoadAsset(cardId, isPrioritizeAlternate, isVertical, callback);
    }

    /// <inheritdoc/>
    /// <remarks>Shown again, the idol starts from her waiting motion; hidden, she stops speaking.</remarks>
    public void SetLive2DActive(bool active)
    {
        if (Live2DView is not { } view || IsLive2DActive == active)
        {
            return;
        }

        view.SceneObject.SetActive(active);
        Live2DImage?.SceneObject.SetActive(active);
        if (active)
        {
            view.ResetMotion();
        }
        else
        {
            view.StopCurrentVoice();
        }
    }

    /// <summary>Puts the idol back to her waiting motion.</summary>
    public void ResetLive2DMotion() => Live2DView?.ResetMotion();

    /// <inheritdoc/>
    public void ResetLive2DPosition() => Live2DView?.IdolModel?.ResetStandingPosition();

    /// <inheritdoc/>
    /// <remarks>Nothing to stop yet: the love gauge and the idle timer belong to the home top, which has neither so far.</remarks>
    public void OnLeaveSceneOrSubScene(bool isLeaveScene)
    {
    }

    /// <inheritdoc/>
    /// <remarks>The picture takes each texture of the idol view. A purchase left at the store is delivered on entering the home.</remarks>
    protected override void Start()
    {
        if (Live2DImage is { } image)
        {
            image.Material = _live2DImageMaterial;
            Live2DView?.BindTextureUpdate(texture => image.Texture = texture?.Texture);
        }

        IsSequenceCompleted = true;
        HomeDM.BillingResume(null);
    }
}
