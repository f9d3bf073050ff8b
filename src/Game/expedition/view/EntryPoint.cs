using Engine;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Button;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.Expedition;

/// <summary>
/// The expedition scene's entry point: the list, the detail, the deck edit and the two result screens, the title bar, the back button, and the
/// status bar and result decoration each shown on the screens that want them.
/// </summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/Expedition/ExpeditionScene";

    public ExpeditionTop? ExpeditionTopView { get; set; }

    public ExpeditionDetail? ExpeditionDetailView { get; set; }

    public ExpeditionDeckEdit? ExpeditionDeckEditView { get; set; }

    public ExpeditionResultUserReward? ExpeditionResultUserRewardView { get; set; }

    public ExpeditionResultCardExperience? ExpeditionResultCardExperienceView { get; set; }

    public BackButton? BackButton { get; set; }

    public SceneTitle? SceneTitle { get; set; }

    /// <summary>The user status bar, shown on the detail screen only.</summary>
    public SceneObject? UserStatus { get; set; }

    /// <summary>The result screens' backdrop.</summary>
    public SceneObject? BackgroundFilter { get; set; }

    /// <summary>The result screens' decoration.</summary>
    public SceneObject? ResultPop { get; set; }

    /// <summary>The screen loaded last.</summary>
    public SubScene? CurrentSubScene { get; private set; }

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => SoundDM.GetCueInfo(HomeDM.GetHomeBgm());

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.Expedition, TemplatePath);

    /// <summary>Sets the title bar's title and detail line.</summary>
    public void SetTitle(string title, string? detail)
    {
        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(title, detail);
    }

    /// <inheritdoc/>
    public override void OnAwake()
    {
        BackButton?.SetClickEvent(Back);
        ExpeditionTopView?.BindEntryPoint(this);
        ExpeditionDetailView?.BindEntryPoint(this);
        ExpeditionDeckEditView?.BindEntryPoint(this);
        ExpeditionResultUserRewardView?.BindEntryPoint(this);
        ExpeditionResultCardExperienceView?.BindEntryPoint(this);
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
    }

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => new Completer(static done =>
    {
        ExpeditionDM.SyncDeckState();
        done();
    });

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        new MixedAsyncOperation([BgController?.LoadBackground(ExpeditionDM.GetBackgroundImageAssetTheme(), texture => BackgroundImage = texture)]);

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        CurrentSubScene = subScene;
        var info = subScene.Info;
        var isResult = info == SubSceneInfo.ExpeditionResultUserReward || info == SubSceneInfo.ExpeditionResultCardExperience;
        GlobalMenuHandler.UpdateActiveSetting(!isResult, false);
        UserStatus?.SetActive(info == SubSceneInfo.ExpeditionDetail);
        BackgroundFilter?.SetActive(isResult);
        ResultPop?.SetActive(isResult);
    }

    /// <inheritdoc/>
    /// <remarks>A result screen takes the key itself, the deck edit asks first; elsewhere it goes back a screen, or leaves the scene from the first.</remarks>
    public override void OnEscapeEvent()
    {
        if (CurrentSubScene?.Info == SubSceneInfo.ExpeditionResultUserReward && ExpeditionResultUserRewardView is { } userReward)
        {
            userReward.OnEscapeEvent();
            return;
        }

        if (CurrentSubScene?.Info == SubSceneInfo.ExpeditionResultCardExperience && ExpeditionResultCardExperienceView is { } cards)
        {
            cards.OnEscapeEvent();
            return;
        }

        if (CurrentSubScene?.Info == SubSceneInfo.ExpeditionDeckEdit && ExpeditionDeckEditView is { } deckEdit)
        {
            deckEdit.OnEscapeEvent(() => base.OnEscapeEvent());
            return;
        }

        base.OnEscapeEvent();
    }

    /// <inheritdoc/>
    public override void OnLeaveScene(string sceneName)
    {
        ExpeditionDM.ClearDeckCache();
        base.OnLeaveScene(sceneName);
    }
}
