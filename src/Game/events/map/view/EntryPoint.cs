using Engine;
using Tolvane.View.Common;
using Tolvane.View.Common.Button;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.EventMap;

/// <summary>
/// The map event scene's entry point: the title bar, the user status, the back button, the background and map
/// cameras and the global menu the scene's screens share; the screens choose their own music.
/// </summary>
/// <remarks>
/// Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by
/// <see cref="RegisterScene"/>. The map camera draws only on the stage select; every other screen has the
/// background camera. It stands on the live-prepare entry point, whose supporter and deck steps the map's derive
/// from and bind to, and whose music rule it keeps: leaving for any scene but the home stops the music.
/// </remarks>
public sealed class EntryPoint : LivePrepare.EntryPoint
{
    /// <summary>The template the scene is made from.</summary>
    public new const string TemplatePath = "Default/Prefabs/2DGUI/EventMap/EventMapScene";

    private bool _globalMenuIsDefaultOpenState;

    /// <summary>The camera of the background picture.</summary>
    public SceneObject? BgCamera { get; set; }

    /// <summary>The camera of the draggable map.</summary>
    public SceneObject? MapCamera { get; set; }

    /// <summary>The canvas area the map is placed into.</summary>
    public Engine.UI.RectTransform? BackgroundCanvas { get; set; }

    /// <summary>The draggable map of the stage select.</summary>
    public MapManager? MapManager { get; set; }

    /// <summary>The shared interface's transitions, which the stage select fades with its own.</summary>
    public List<UITransitionBase> GlobalUITransitions { get; set; } = [];

    public SceneTitle? SceneTitle { get; set; }

    /// <summary>The user-status bar.</summary>
    public SceneObject? UserStatus { get; set; }

    public BackButton? BackButton { get; set; }

    public EventMapTop? EventMapTopView { get; set; }

    public EventMapStageSelect? EventMapStageSelectView { get; set; }

    public EventMapMusicConfirmation? EventMapMusicConfirmationView { get; set; }

    public EventMapPointReward? EventMapPointRewardView { get; set; }

    public EventMapMissionClearReward? EventMapMissionClearRewardView { get; set; }

    public EventMapRanking? EventMapRankingView { get; set; }

    /// <summary>The screen loaded last.</summary>
    public SubScene? CurrentSubScene { get; private set; }

    /// <inheritdoc/>
    /// <remarks>The screens start and keep their music themselves.</remarks>
    public override bool DisableBgmUpdate => true;

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static new void RegisterScene() => RegisterTemplateScene(SceneInfo.EventMap, TemplatePath);

    /// <summary>Sets the title bar's title and detail line.</summary>
    public void SetTitle(string title, string? detail) => SceneTitle?.SetTitle(title, detail);

    public void SetActiveSceneTitle(bool active) => SceneTitle?.SceneObject.SetActive(active);

    public void SetActiveUserStatus(bool active) => UserStatus?.SetActive(active);

    public void SetActiveBackButton(bool active) => BackButton?.SceneObject.SetActive(active);

    public void UpdateStatusUI() => UserStatus?.GetComponent<UserStatus>()?.UpdateStatusUI();

    /// <summary>Hides the global menu, remembering whether it was set to open by default.</summary>
    public void HideGlobalMenu()
    {
        _globalMenuIsDefaultOpenState = GlobalMenuHandler.IsDefaultOpen();
        GlobalMenuHandler.UpdateActiveSetting(false, false);
    }

    /// <summary>Shows the global menu again with the default-open setting <see cref="HideGlobalMenu"/> remembered.</summary>
    public void ShowGlobalMenu() => GlobalMenuHandler.UpdateActiveSetting(true, _globalMenuIsDefaultOpenState);

    /// <inheritdoc/>
    public override void OnAwake()
    {
        base.OnAwake();
        BackButton?.SetClickEvent(Back);
        EventMapTopView?.BindEntryPoint(this);
        EventMapStageSelectView?.BindEntryPoint(this);
        EventMapMusicConfirmationView?.BindEntryPoint(this);
        EventMapPointRewardView?.BindEntryPoint(this);
        EventMapMissionClearRewardView?.BindEntryPoint(this);
        EventMapRankingView?.BindEntryPoint(this);
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
    }

    /// <inheritdoc/>
    /// <remarks>The three live-prepare screens' pictures load with the scene, before its first screen.</remarks>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        EventMapMusicConfirmationView?.PreLoadAssets(),
        SupporterSelect?.PreLoadAssets(),
        DeckSelect is EventMapDeckSelect deckSelect ? deckSelect.PreLoadAssetsEX() : DeckSelect?.PreLoadAssets(),
    ]);

    /// <inheritdoc/>
    public override void OnLeaveScene(string sceneName)
    {
        base.OnLeaveScene(sceneName);
        BackgroundImage = null;
    }

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        CurrentSubScene = subScene;

        // The supporter step starts the preview only as a scene's first screen; here the music confirmation has.
        HasLoadedAnySubScene = true;
        GlobalMenuHandler.UpdateActiveSetting(true, subScene.Info == SubSceneInfo.EventMapTop);
        var onMap = subScene.Info == SubSceneInfo.EventMapStageSelect;
        if (onMap && BackgroundCanvas is not null)
        {
            MapManager?.SetupCanvas(BackgroundCanvas);
        }

        MapCamera?.SetActive(onMap);
        BgCamera?.SetActive(!onMap);

        // The live-prepare steps carry their own title.
        SetActiveSceneTitle(subScene.Info != SubSceneInfo.EventMapSupporterSelect && subScene.Info != SubSceneInfo.EventMapDeckSelect);
    }

    /// <inheritdoc/>
    /// <remarks>The stage select takes the key first while it shows.</remarks>
    public override void OnEscapeEvent()
    {
        if (EventMapStageSelectView is { SceneObject.ActiveSelf: true } stageSelect && stageSelect.OnEscapeEvent())
        {
            return;
        }

        base.OnEscapeEvent();
    }
}
