using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Button;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.Album;

/// <summary>The card album's entry point: the title bar, the back button and the album list over the player's usual background, under the home's music.</summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/Album/AlbumScene";

    public BackButton? BackButton { get; set; }

    public SceneTitle? Title { get; set; }

    public AlbumTop? AlbumView { get; set; }

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => SoundDM.GetCueInfo(HomeDM.GetHomeBgm());

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.Album, TemplatePath);

    /// <inheritdoc/>
    public override void OnAwake()
    {
        BackButton?.SetClickEvent(OnEscapeEvent);
        BackButton?.SceneObject.SetActive(true);
        AlbumView?.BindEntryPoint(this);
        Title?.SceneObject.SetActive(true);
        Title?.SetTitle(AlbumDM.GetSceneTitle(), AlbumDM.GetSceneDescription());
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        BgController?.LoadBackground(AlbumDM.GetBackgroundImageAssetTheme(), texture => BackgroundImage = texture);

    /// <inheritdoc/>
    public override void OnLeaveScene(string sceneName) => BackgroundImage = null;

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene) => GlobalMenuHandler.UpdateActiveSetting(true, false);
}
