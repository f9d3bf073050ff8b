using Engine;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Event;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.Idol;

/// <summary>
/// The idol scene's root: the idol it is about, the model view all its screens share, the background, the title and
/// which scene parts show on which screen.
/// </summary>
/// <remarks>
/// Main thread only. The scene is the built-in template <see cref="TemplatePath"/>. The current idol is replaced, never
/// edited: every change of idol, favourite or suit hands a new record to <see cref="UpdateCurrentIdol"/>.
/// </remarks>
public sealed partial class EntryPoint : EntryPointBase, ILive2DEntryPoint
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/Idol/IdolScene";

    /// <summary>The key under which a scene or screen parameter carries the idol to show.</summary>
    public const string IdolKey = "PrevSelectIdolKey";

    // The render texture holds premultiplied colour.
    private readonly Material _live2dImageMaterial = new("IdolLive2DImage") { Blend = BlendMode.PremultipliedAlpha };

    private event Action? VoiceStarted;

    private event Action? VoiceMotionEnded;

    /// <summary>The cue of the voice the model speaks now; null when none.</summary>
    public BindableObject<string?> Live2dVoice { get; } = new();

    public SceneParts? SceneParts { get; set; }

    public IdolSelect? Select { get; set; }

    public IdolTop? Info { get; set; }

    public IdolSuit? Suit { get; set; }

    public HeartLink? HeartLink { get; set; }

    public IdolVoiceList? VoiceList { get; set; }

    public IdolStill? Still { get; set; }

    public StillViewer? StillViewer { get; set; }

    public BackgroundChange? BackgroundChange { get; set; }

    /// <summary>The raw image that shows the model view's render texture.</summary>
    public RawImage? Live2dImage { get; set; }

    /// <summary>The model image's fade, played when the idol or her suit changes.</summary>
    public UITransitionBase? Live2dImageTransition { get; set; }

    public Live2D? Live2DView { get; set; }

    /// <summary>The user status header, shown on the idol list only.</summary>
    public SceneObject? UserStatus { get; set; }

    /// <summary>The swipe area, active on the idol top page only.</summary>
    public SwipeGestureUmpire? SwipeUmpire { get; set; }

    /// <summary>A dispatched true hides the scene parts, false shows them again.</summary>
    public EventDispatcher<SingleEventArgs<bool>> FullScreenModeEvent { get; set; } = new();

    public DM.Idol? CurrentIdol { get; private set; }

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => SoundDM.GetCueInfo(HomeDM.GetHomeBgm());

    /// <inheritdoc/>
    public bool IsLive2DActive => Live2DView is not null && Live2DView.SceneObject.ActiveInHierarchy;

    /// <inheritdoc/>
    public bool IsTutorialGuideWait => false;

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.Idol, TemplatePath);

    public void AddVoiceStartEvent(Action handler) => VoiceStarted += handler;

    public void RemoveVoiceStartEvent(Action handler) => VoiceStarted -= handler;

    public void AddVoiceMotionEndEvent(Action handler) => VoiceMotionEnded += handler;

    public void RemoveVoiceMotionEndEvent(Action handler) => VoiceMotionEnded -= handler;

    public void SetSceneTitle(string? title, string? detail) => SceneParts?.SetSceneTitle(title ?? string.Empty, detail);

    public void UpdateCurrentIdol(DM.Idol idol) => CurrentIdol = idol ?? throw new ArgumentNullException(nameof(idol));

    /// <summary>Puts the texture on the background and keeps it as the scene's background picture.</summary>
    public void ChangeBackgroundImage(Texture2D image)
    {
        BgController?.SetImage(image);
        BackgroundImage = image;
    }

    /// <summary>Loads the background the player chose for the current idol and shows it.</summary>
    /// <exception cref="InvalidOperationException">No idol is current.</exception>
    public IAsyncOperation? LoadBackgroundAssets() => BgController?.LoadBackground(IdolTopDM.GetBackgroundImageAssetTheme(RequireIdol().IdolId), ChangeBackgroundImage);

    /// <summary>Loads the model of the current idol's suit.</summary>
    /// <exception cref="InvalidOperationException">No idol is current.</exception>
    public IAsyncOperation? LoadLive2DAssets() => Live2DView?.LoadAsset(RequireIdol().SelectedCardId, null);

    /// <summary>Shows or hides the scene parts; the still viewer hides them.</summary>
    public void SetScenePartsActive(bool active) => SceneParts?.SceneObject.SetActive(active);

    public void OnVoiceStart() => VoiceStarted?.Invoke();

    public void OnVoiceMotionEnd() => VoiceMotionEnded?.Invoke();

    /// <summary>Fades the model image out for an idol change, in otherwise; nothing while the model view is hidden.</summary>
    public void Live2DFade(bool isIdolChange)
    {
        if (Live2DView is not { SceneObject.ActiveSelf: true } || Live2dImageTransition is not { } fade)
        {
            return;
        }

        if (isIdolChange)
        {
            fade.FadeOut();
        }
        else
        {
            fade.FadeIn();
        }
    }

    public void FadeResetVoice() => Live2DView?.StopCurrentVoice();

    /// <inheritdoc/>
    public override void OnAwake()
    {
        GestureDetector.AttachToArea(SwipeUmpire);
        FullScreenModeEvent.AddHandler((_, args) => SceneParts?.FullScreenMode = args.Value);
        SceneParts?.BindEntryPoint(this);
        Select?.BindEntryPoint(this);
        Info?.BindEntryPoint(this);
        Suit?.BindEntryPoint(this);
        HeartLink?.BindEntryPoint(this);
        VoiceList?.BindEntryPoint(this);
        Still?.BindEntryPoint(this);
        StillViewer?.BindEntryPoint(this);
        BackgroundChange?.BindEntryPoint(this);
        Live2DView?.BindEntryPoint(this);
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
    }

    /// <inheritdoc/>
    public override PackageManager.DownloadPackageOperation? DownloadAssets() =>
        DownloadDM.FavoriteIdol is { } idol ? PackageDownload.StartDownloadingLoveLevelStageVoicePackage(idol.IdolId, idol.LoveLevel) : null;

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        var info = subScene.Info;
        var isStillViewer = info == SubSceneInfo.IdolStillViewer;
        SceneParts?.StillViewerMode = isStillViewer;
        GlobalMenuHandler.UpdateActiveSetting(!isStillViewer, info == SubSceneInfo.IdolSelect);
        if (Live2DView is { } view)
        {
            var showsModel = ShowsModel(info);
            view.SceneObject.SetActive(showsModel);
            if (!showsModel)
            {
                view.ResetMotion();
                view.ResetStandingPosition();
            }
        }

        SwipeUmpire?.SceneObject.SetActive(info == SubSceneInfo.IdolTop);
        UserStatus?.SetActive(info == SubSceneInfo.IdolSelect);
        SceneParts?.SetBackButtonActive(info != SubSceneInfo.IdolSelect);
    }

    /// <inheritdoc/>
    /// <remarks>Showing the model restarts her motion, hiding it stops her voice; a model already so is left alone.</remarks>
    public void SetLive2DActive(bool active) => View.Live2D.Live2DViewSwitch.SetActive(Live2DView, active);

    /// <inheritdoc/>
    public void ResetLive2DMotion() => Live2DView?.ResetMotion();

    /// <inheritdoc/>
    public void ResetLive2DPosition() => Live2DView?.ResetStandingPosition();

    /// <inheritdoc/>
    public void OnLeaveSceneOrSubScene(bool isLeaveScene)
    {
        Live2DView?.StopIdleMotionScheduler();
        if (isLeaveScene)
        {
            Live2DView?.StopCurrentVoice();
        }
    }

    /// <summary>The screens over which the model shows.</summary>
    public static bool ShowsModel(SubSceneInfo info) =>
        info == SubSceneInfo.IdolTop || info == SubSceneInfo.IdolSuit || info == SubSceneInfo.IdolLove || info == SubSceneInfo.HeartLink || info == SubSceneInfo.IdolVoiceList;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (Live2dImage is { } image)
        {
            image.Material = _live2dImageMaterial;
            Live2DView?.BindTextureUpdate(texture => image.Texture = texture?.Texture);
        }
    }

    private DM.Idol RequireIdol() => CurrentIdol ?? throw new InvalidOperationException("The idol scene has no current idol.");
}
