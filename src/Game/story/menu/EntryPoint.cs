using System.Collections.Immutable;
using Engine;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Button;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;
using Tolvane.View.Live2D;

namespace Tolvane.View.StorySelect;

/// <summary>
/// The story menu's entry point: the top with the favourite idol, the main story's chapter and episode screens, the side story's idol grid, card list and episode screen and the event story's chapter and episode lists,
/// with the title bar, the back button, the status bar and the global menu following the screen shown.
/// </summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : EntryPointBase, ILive2DEntryPoint
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/StorySelect/StorySelectScene";

    /// <summary>The screens on which the status bar shows.</summary>
    private static readonly ImmutableArray<SubSceneInfo> StatusScreens = [SubSceneInfo.StorySelectTop, SubSceneInfo.SideStoryIdol, SubSceneInfo.SideStoryEpisode];

    public StorySelectTop? Top { get; set; }

    public MainStoryChapter? MainChapter { get; set; }

    public MainStoryEpisode? MainEpisode { get; set; }

    public SideStoryIdol? SideIdol { get; set; }

    public SideStoryCard? SideCard { get; set; }

    public SideStoryEpisode? SideEpisode { get; set; }

    public EventStoryChapter? EventChapter { get; set; }

    public EventStoryEpisode? EventEpisode { get; set; }

    public BackButton? BackButton { get; set; }

    public SceneTitle? SceneTitle { get; set; }

    /// <summary>The favourite idol beside the top; every idol operation does nothing without it.</summary>
    public Live2D? Live2DView { get; set; }

    public SceneObject? UserStatus { get; set; }

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => SoundDM.GetCueInfo(HomeDM.GetHomeBgm());

    /// <inheritdoc/>
    public bool IsLive2DActive => Live2DViewSwitch.IsActive(Live2DView);

    /// <inheritdoc/>
    public bool IsTutorialGuideWait => false;

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.StorySelect, TemplatePath);

    public void SetTitle(string title, string detail)
    {
        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(title, detail);
    }

    /// <summary>Pushes a screen of the menu; one the scene does not hold yet is logged and the screen shown stays.</summary>
    public void LoadBuiltSubScene(SubSceneInfo info, object? param)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (SubSceneController?.GetSubSceneBaseByName(info.SubSceneName) is null)
        {
            TnLogger.Warn($"The story menu has no screen \"{info.SubSceneName}\" yet; the screen stays.");
            return;
        }

        LoadSubScene(info, param, true);
    }

    /// <summary>Subscribes to the idol's rendered texture; the action also gets the current one at once.</summary>
    public void BindLive2DTextureUpdate(Action<RenderTexture?> callback) => Live2DView?.BindTextureUpdate(callback);

    /// <inheritdoc/>
    public override void OnAwake()
    {
        Top?.BindEntryPoint(this);
        MainChapter?.BindEntryPoint(this);
        MainEpisode?.BindEntryPoint(this);
        SideIdol?.BindEntryPoint(this);
        SideCard?.BindEntryPoint(this);
        SideEpisode?.BindEntryPoint(this);
        EventChapter?.BindEntryPoint(this);
        EventEpisode?.BindEntryPoint(this);
        Live2DView?.BindEntryPoint(this);
        BackButton?.SetClickEvent(Back);
        if (TutorialMainPlayDM.IsTutorial())
        {
            GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
        }
    }

    /// <inheritdoc/>
    /// <remarks>Going into an episode keeps the list filters and the event list's choices; any other way out forgets them.</remarks>
    public override void OnLeaveScene(string sceneName)
    {
        if (sceneName != SceneInfo.Story.Name)
        {
            FilterSorterDM.CleanStorySorterData();
            StorySelectEventDM.ClearEventStoryEpisodeNo();
            StorySelectEventDM.EventStoryCanUserSelectableFlag = false;
            StorySelectEventDM.EventStoryBackstageStoryFlag = false;
        }

        base.OnLeaveScene(sceneName);
    }

    /// <inheritdoc/>
    public override PackageManager.DownloadPackageOperation? DownloadAssets() =>
        DownloadDM.FavoriteIdol is { } idol ? PackageDownload.StartDownloadingLoveLevelStageVoicePackage(idol.IdolId, idol.LoveLevel) : null;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
        [BgController?.LoadBackground(StorySelectDM.GetBackgroundImageAssetTheme(), texture => BackgroundImage = texture), Live2DView?.LoadAsset()]);

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        var isTop = subScene.Info == SubSceneInfo.StorySelectTop;
        GlobalMenuHandler.UpdateActiveSetting(true, isTop);
        SetLive2DActive(isTop);
        if (isTop)
        {
            Live2DView?.PlayLoginVoiceMotion();
        }

        BackButton?.SceneObject.SetActive(!isTop);
        UserStatus?.SetActive(StatusScreens.Contains(subScene.Info) || (subScene.Info == SubSceneInfo.SideStoryCard && !StorySelectSideDM.IsOpenStoryStatus));
        FeatureProviders.PushPopups(subScene.Info.SceneName, subScene.Info.SubSceneName, () =>
        {
            // The episode list opens its guides on the first tap of an episode.
            if (subScene.Info != SubSceneInfo.MainStoryEpisode)
            {
                OpenTutorialDialogs(subScene.Info, 0, null).RunTask();
            }
        });
    }

    /// <inheritdoc/>
    /// <remarks>Showing the idol restarts her motion; hiding her stops her voice.</remarks>
    public void SetLive2DActive(bool active) => Live2DViewSwitch.SetActive(Live2DView, active);

    /// <inheritdoc/>
    public void ResetLive2DMotion() => Live2DView?.ResetMotion();

    /// <inheritdoc/>
    public void ResetLive2DPosition() => Live2DView?.ResetStandingPosition();

    /// <inheritdoc/>
    public void OnLeaveSceneOrSubScene(bool isLeaveScene)
    {
        if (Live2DView is not { } view)
        {
            return;
        }

        if (!isLeaveScene)
        {
            view.ResetMotion();
        }

        view.StopIdleMotionScheduler();
    }
}
