using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.Home;

/// <summary>
/// The home scene's entry point: the global menu, the favourite idol drawn into her picture, the home's load sequence
/// and, each time the <see cref="Home"/> sub-scene shows, the chain of its login popups ending in the idol's greeting.
/// </summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed partial class EntryPoint : EntryPointBase, ILive2DEntryPoint
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/Home/HomeScene";

    /// <summary>The key of the scene parameter, true when the player arrives from the title.</summary>
    public const string IsEnterFromTitleKey = "IsEnterFromTitleKey";

    // The idol's texture holds premultiplied colour, as the off-screen model material draws it.
    private readonly Material _live2DImageMaterial = new("HomeLive2DImage") { Blend = BlendMode.PremultipliedAlpha };

    private BackgroundTheme? _currentBackgroundTheme;
    // Due until she has greeted; a player back from the tutorial gacha is not greeted again.
    private bool _isPlayLoginMotion = true;
    private bool _isTutorialGuideWait;

    /// <summary>Raised when the idol finishes a voice.</summary>
    public event Action? OnIdolVoiceEndEvent;

    /// <summary>Raised when the idol finishes a voice-motion.</summary>
    public event Action? OnIdolVoiceMotionEndEvent;

    /// <summary>Each assignment plays the voice-motion on the idol, the same one again too.</summary>
    public BindableObject<VoiceMotion?> VoiceMotion { get; } = AlwaysChanging();

    /// <summary>The cue of the line the idol speaks, empty when none.</summary>
    public BindableObject<string> Live2dVoice { get; } = new(string.Empty);

    /// <summary>The full-screen blocker of touches, shown while the popup chain runs.</summary>
    public Engine.SceneObject? TouchBarrier { get; set; }

    /// <summary>The sub-scene last loaded.</summary>
    public SubScene? CurrentSubScene { get; private set; }

    /// <summary>Whether the gift sub-scene is the active one; the gift idol then answers no touch and keeps no idle wait.</summary>
    public bool IsGiveGiftMode => CurrentSubScene?.Info.SubSceneName == SubSceneInfo.IdolGiveGift.SubSceneName;

    /// <summary>The home top sub-scene.</summary>
    public Home? HomeView { get; set; }

    /// <summary>The plain touch sub-scene.</summary>
    public IdolTouch? IdolTouchView { get; set; }

    /// <summary>The vertical touch sub-scene.</summary>
    public IdolTouchZoom? IdolTouchZoomView { get; set; }

    /// <summary>The gift idol selection sub-scene.</summary>
    public IdolSelect? IdolSelectView { get; set; }

    /// <summary>The missions sub-scene.</summary>
    public HomeMissionScreen? MissionView { get; set; }

    /// <summary>The gift-giving sub-scene.</summary>
    public IdolGiveGift? IdolGiveGiftView { get; set; }

    /// <summary>The effect over the background of the gift idol.</summary>
    public BackgroundEffect? BackgroundEffect { get; set; }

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
    /// <remarks>True while the home top runs its popup chain, so the main tutorial's guide waits for it.</remarks>
    public bool IsTutorialGuideWait => _isTutorialGuideWait;

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => SoundDM.GetCueInfo(HomeDM.GetHomeBgm());

    /// <inheritdoc/>
    /// <remarks>The home shows the menu; while the main-play tutorial runs its panel stays open, so the guide can point into it.</remarks>
    public override void OnAwake()
    {
        HomeView?.BindEntryPoint(this);
        IdolTouchView?.BindEntryPoint(this);
        IdolTouchZoomView?.BindEntryPoint(this);
        IdolSelectView?.BindEntryPoint(this);
        MissionView?.BindEntryPoint(this);
        IdolGiveGiftView?.BindEntryPoint(this);
        Live2DView?.BindEntryPoint(this);
        _isPlayLoginMotion = !FeatureProviders.IsGachaTutorialReturned();
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
        GlobalMenuHandler.UpdateActiveSetting(true, TutorialMainPlayDM.IsTutorial());
        IsForceLoadLive2DAssets = false;
    }

    /// <inheritdoc/>
    /// <remarks>The home information; a failed request retries through the API client, and the sequence waits for its success.</remarks>
    public override ICompleter? LoadDM() => new Completer(done => HomeDM.FetchHomeInfo(done));

    /// <inheritdoc/>
    /// <remarks>
    /// The favourite idol's voices of her love level, the in-session home style's suit and the suit of her card, when not downloaded. A failure
    /// offers a retry, except when the storage ran out, which no retry mends: the shortage dialog then leads to the title.
    /// </remarks>
    public override PackageManager.DownloadPackageOperation? DownloadAssets()
    {
        var keys = GetDownloadingPackageKeys();
        return keys.Count == 0
            ? null
            : PackageManager.DownloadPackages(
                keys,
                static () => { },
                retry => TitleDownloadUtility.SuspendPackageDownload(keys[0], TitleDownloadUtility.OpenCapacityOverDialog, () => SystemMessageDialog.ConnectionErrorRetry(retry)));
    }

    /// <summary>The packages the home needs and the device lacks: the favourite's voices, the in-session style's suit and the favourite's suit.</summary>
    internal static List<string> GetDownloadingPackageKeys()
    {
        var keys = new List<string>();
        if (DownloadDM.FavoriteIdol is not { } idol)
        {
            return keys;
        }

        if (PackageDownload.GetDownloadingLoveLevelStageVoicePackageName(idol.IdolId, idol.LoveLevel) is { } voices)
        {
            keys.Add(voices);
        }

        // The style names a card; its package is that of the card's suit, as the idol loads it.
        if (HomeStyleDM.GetCardIdFromHomeStyle(HomeStyleDM.GetInSessionHomeStyleId()) is { } cardId)
        {
            AddSuit(keys, HomeLive2DDM.GetSuitId(cardId));
        }

        // A favourite chosen after the title's download (the first start's choice) wears a suit not fetched yet.
        if (idol.SelectedCardId != 0)
        {
            AddSuit(keys, HomeLive2DDM.GetSuitId(idol.SelectedCardId));
        }

        return keys;
    }

    /// <inheritdoc/>
    /// <remarks>The love gauge's effect, ready before the first tap.</remarks>
    public override IAsyncOperation? LoadAssets() => LoveGauge?.LoadAsset();

    /// <summary>The key of a suit's package.</summary>
    public static string SuitPackageKey(int suitId) => string.Format(System.Globalization.CultureInfo.InvariantCulture, DownloadDM.PackageNameSelectedSuit, suitId);

    private static void AddSuit(List<string> keys, int suitId)
    {
        var key = SuitPackageKey(suitId);
        if (!keys.Contains(key) && !PackageManager.IsPackageDownloaded(key))
        {
            keys.Add(key);
        }
    }

    /// <summary>Replaces the parameter of the current sub-scene's record, so that coming back to it restores the state it keeps there.</summary>
    public void UpdateCurrentSubSceneParam(object? param) => CurrentSubScene?.UpdateParam(param);

    /// <summary>Puts the home scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.Home, TemplatePath);

    /// <summary>
    /// Loads the theme's background when no theme was loaded or its picture paths differ from the current one's; the
    /// loaded picture becomes the background behind the home's screens.
    /// </summary>
    /// <returns>The load, or none when nothing changed.</returns>
    public IAsyncOperation? LoadBackgroundAssets(BackgroundTheme bgTheme)
    {
        ArgumentNullException.ThrowIfNull(bgTheme);
        if (BgController is not { } background
            || (_currentBackgroundTheme is { } current && current.ImageBackgroundPath == bgTheme.ImageBackgroundPath && current.SystemImageBackgroundPath == bgTheme.SystemImageBackgroundPath))
        {
            return null;
        }

        _currentBackgroundTheme = bgTheme;
        return background.LoadBackground(bgTheme, texture => BackgroundImage = texture);
    }

    /// <summary>As <see cref="LoadBackgroundAssets(BackgroundTheme)"/>, with the effect of <paramref name="effectPath"/> over the background, shown once loaded.</summary>
    /// <returns>One operation of both loads.</returns>
    public IAsyncOperation LoadBackgroundAssets(BackgroundTheme bgTheme, string? effectPath)
    {
        BackgroundEffect?.SceneObject.SetActive(true);
        return new MixedAsyncOperation([LoadBackgroundAssets(bgTheme), BackgroundEffect?.LoadBackgroundEffect(effectPath)]);
    }

    /// <summary>Switches the background effect on or off.</summary>
    public void SetBackgroundEffectActive(bool active) => BackgroundEffect?.SceneObject.SetActive(active);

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

    /// <summary>Puts the idol back where she stands.</summary>
    public void ResetLive2DPosition() => Live2DView?.ResetStandingPosition();

    public void StartIdleMotionScheduler() => Live2DView?.StartIdleMotionScheduler();

    public void StopIdleMotionScheduler() => Live2DView?.StopIdleMotionScheduler();

    /// <inheritdoc/>
    /// <remarks>Her idle wait stops until a screen of the home starts it again.</remarks>
    public void OnLeaveSceneOrSubScene(bool isLeaveScene) => Live2DView?.StopIdleMotionScheduler();

    /// <summary>Called by the idol view at the end of each voice.</summary>
    public void OnIdolVoiceEnd() => OnIdolVoiceEndEvent?.Invoke();

    /// <summary>Called by the idol view at the end of each voice-motion.</summary>
    public void OnIdolVoiceMotionEnd() => OnIdolVoiceMotionEndEvent?.Invoke();

    /// <inheritdoc/>
    /// <remarks>The picture takes each texture of the idol view.</remarks>
    protected override void Start()
    {
        if (Live2DImage is { } image)
        {
            image.Material = _live2DImageMaterial;
            Live2DView?.BindTextureUpdate(texture => image.Texture = texture?.Texture);
        }
    }

    private static BindableObject<VoiceMotion?> AlwaysChanging()
    {
        var bindable = new BindableObject<VoiceMotion?>((VoiceMotion?)null);
        bindable.SetChangesPolicy(static (_, _) => true);
        return bindable;
    }
}
