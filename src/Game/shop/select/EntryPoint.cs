using Tolvane.DM;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.ShopSelect;

/// <summary>The shop hub's entry point: the scene shows its one sub-scene under the global menu, open, to the home's music.</summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/ShopSelect/ShopSelectScene";

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.ShopSelect, TemplatePath);

    /// <summary>The hub's one sub-scene.</summary>
    public ShopSelect? ShopSelectView { get; set; }

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => SoundDM.GetCueInfo(HomeDM.GetHomeBgm());

    /// <inheritdoc/>
    public override void OnAwake()
    {
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
        ShopSelectView?.BindEntryPoint(this);
    }

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene) => GlobalMenuHandler.UpdateActiveSetting(true, true);

    /// <inheritdoc/>
    /// <remarks>The hub's background goes with the scene.</remarks>
    public override void OnLeaveScene(string sceneName)
    {
        if (ShopSelectView is { } view)
        {
            view.BackgroundImage = null;
        }

        base.OnLeaveScene(sceneName);
    }
}
