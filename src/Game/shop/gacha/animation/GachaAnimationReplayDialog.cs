/*
 * Runs as one pass through the dialog's callbacks: the card and callback packed at opening are
 * unpacked on creation, the phase templates and the card's pictures are loaded, and opening then
 * builds one copy per loaded template and starts the sequence routine. That routine hands each
 * phase to the step machine and finally starts the fade tween, whose completion closes the dialog.
 * The per-phase dictionaries share the phase as key, and playback looks entries up tolerantly, so
 * a missing copy, animator or camera does not stop the replay. Finishing stops the routine, frees
 * the pictures and destroys the copies, whether or not the fade was reached.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Mirrane;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Gacha;
using Tolvane.View.Gacha.Animation;
using ReplayCard = Tolvane.DM.ContentBoardDM.ReplayGachaAnimationCard;

namespace Tolvane.View.Card;

/// <summary>
/// Plays a card's Voice and Result phases again, each drawn by its own camera into a picture the dialog shows, then
/// fades to white, closes and tells its opener.
/// </summary>
/// <remarks>
/// Main thread only. The steps run on the draw animation's step machine. Music waits for the whole replay; a replay
/// that ends before its fade, with its scene, gives the music back as it goes.
/// </remarks>
public sealed class GachaAnimationReplayDialog : Base
{
    public const float FadeDuration = 0.5f;

    public const string DialogValueObjectKey = "DialogValueObjectKey";

    public const string OnFadeOutCompleteCallBackKey = "OnFadeOutCompleteCallBackKey";

    public const float TargetScreenHeight = GachaAnimation.TargetScreenHeight;

    /// <summary>Where the replay's phases play in the world, away from every other camera's sight.</summary>
    public static readonly Vector3 WorldPosition = new(-100_000f, 0f, 0f);

    /// <summary>
    /// Decides which templates are loaded and copied. The playing order is written out in Sequence,
    /// so a phase added only here would be instantiated but not played.
    /// </summary>
    public static readonly IReadOnlyList<GachaAnimationPhase> TargetPhases = [GachaAnimationPhase.PhaseVoice, GachaAnimationPhase.PhaseResult];

    /// <summary>
    /// Filled by the load callbacks and kept when the dialog finishes, unlike the copies made from
    /// it.
    /// </summary>
    private readonly Dictionary<GachaAnimationPhase, SceneObjectTemplate> _templates = [];
    private readonly Dictionary<GachaAnimationPhase, SceneObject> _copies = [];
    /// <summary>
    /// Holds only phases whose copy has an Animator; for the others the lookup gives null and the
    /// step machine passes the phase over.
    /// </summary>
    private readonly Dictionary<GachaAnimationPhase, Animator> _animatorByPhase = [];
    private readonly Dictionary<GachaAnimationPhase, RenderTexture> _renderTextureByPhase = [];
    private readonly Dictionary<GachaAnimationPhase, Camera> _cameraByPhase = [];
    private readonly GachaAnimationStepMachine _machine = new();
    private TweenSingle? _fadeOutTween;
    private ReplayCard? _animationCard;
    private Action? _onFadeOutComplete;
    private string[] _preloadAssetPaths = [];
    private SceneObject? _world;
    /// <summary>
    /// The one copy that is active; PlayAnimationPhase switches it off before it activates the
    /// next.
    /// </summary>
    private SceneObject? _shownCopy;
    private Routine? _sequence;
    /// <summary>
    /// True from the pause in OnOpen until the first ResumeMusic, so each pause is matched by at
    /// most one resume.
    /// </summary>
    private bool _musicPaused;

    /// <summary>The white fade, set in the asset.</summary>
    public RawImage? FadeImage { get; set; }

    /// <summary>Shows the current phase's picture, set in the asset.</summary>
    public RawImage? RenderTargetImage { get; set; }

    public GachaAnimationStepMachine Machine => _machine;

    public GachaAnimationTouch? TouchController { get; private set; }

    /// <summary>The copy of each target phase while the dialog is open.</summary>
    public IReadOnlyDictionary<GachaAnimationPhase, SceneObject> PhaseCopies => _copies;

    public IReadOnlyDictionary<GachaAnimationPhase, RenderTexture> RenderTextures => _renderTextureByPhase;

    public TextMeshRenderer? VoiceText { get; private set; }

    public BackgroundBlur? Background { get; private set; }

    public SpriteRenderer? Character { get; private set; }

    /// <inheritdoc/>
    public override bool BackgroundBlur => false;

    /// <summary>Opens the replay of <paramref name="animationCard"/>; <paramref name="onFadeOutComplete"/> runs once it has faded out and asked to close.</summary>
    public static void Open(ReplayCard animationCard, Action? onFadeOutComplete)
    {
        ArgumentNullException.ThrowIfNull(animationCard);
        var template = AssetLoader.Load<SceneObjectTemplate>(AssetPath.GachaAnimationReplayDialogPath);
        var memory = new Memory();
        memory.Set(DialogValueObjectKey, animationCard);
        memory.Set(OnFadeOutCompleteCallBackKey, onFadeOutComplete);
        Open(template, memory);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        var tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = FadeDuration };
        // The tween's value is used directly as the white's alpha: 0.25 covers the picture with a
        // quarter-opaque white, 1 hides it fully.
        tween.OnUpdate(step => FadeImage?.Color = new Color(1f, 1f, 1f, step.Value));
        tween.OnComplete(_ =>
        {
            // Clears the paused flag, so the ResumeMusic call in OnFinish then does nothing.
            ResumeMusic();
            RenderTargetImage?.SceneObject.SetActive(false);
            CloseDialog(false);
            // Comes last, so the opener is told only after the music is back and the close has
            // been requested.
            _onFadeOutComplete?.Invoke();
        });
        _fadeOutTween = tween;
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        var parameters = Request.Parameters ?? throw new InvalidOperationException($"The replay needs its card; open it with {nameof(Open)}.");
        // Failing here is what lets LoadAssets and Sequence use the card without a null check. The
        // callback below may be null, as Open allows.
        _animationCard = parameters.Get<ReplayCard?>(DialogValueObjectKey) ?? throw new InvalidOperationException($"The replay has no card under \"{DialogValueObjectKey}\".");
        _onFadeOutComplete = parameters.Get<Action?>(OnFadeOutCompleteCallBackKey);
    }

    /// <inheritdoc/>
    protected override IAsyncOperation? LoadAssets()
    {
        var card = _animationCard!;
        List<IAsyncOperation?> loads = [];
        // Templates are requested only while none is held; a later load on the same instance
        // fetches just the card's pictures.
        if (_templates.Count == 0)
        {
            foreach (var phase in TargetPhases)
            {
                loads.Add(AssetLoader.LoadAsync<SceneObjectTemplate>(GachaAnimationDM.GetGachaAnimationPhaseEffectAssetPath(phase), template => _templates[phase] = template));
            }
        }

        string?[] sprites = [card.Image.IdolAssetPath, card.IdolNameAssetPath, card.IdolEnglishNameAssetPath, GachaAnimationDM.GetLiveAttributeIconAssetPath(card.Attribute)];
        // Null paths are dropped here. The list is kept because OnFinish passes it to the asset
        // cache to clear.
        _preloadAssetPaths = [.. sprites.OfType<string>(), .. new[] { card.IdolBackgroundAssetPath }.OfType<string>()];
        // The loaded sprites are ignored at this point; PrepareResult asks for the same paths
        // again and assigns them, so a path added there belongs here too.
        loads.AddRange(sprites.OfType<string>().Where(path => path.Length > 0).Select(path => AssetLoader.LoadAsync<Sprite>(path, _ => { })));
        // Kept apart from the sprites because it loads as a Texture2D, the type BackgroundBlur
        // takes.
        if (card.IdolBackgroundAssetPath is { Length: > 0 } background)
        {
            loads.Add(AssetLoader.LoadAsync<Texture2D>(background, _ => { }));
        }

        return new MixedAsyncOperation(loads);
    }

    /// <inheritdoc/>
    protected override void OnOpen()
    {
        Sound.Instance.Pause(SoundCategory.Music);
        _musicPaused = true;
        RenderTargetImage?.Texture = null;
        if (FadeImage is { } fade)
        {
            // The fade starts transparent and inactive; Sequence activates it just before the
            // tween starts.
            fade.Color = new Color(1f, 1f, 1f, 0f);
            fade.SceneObject.SetActive(false);
        }

        TouchController = GachaAnimationTouch.CreateController();
        TouchController.SceneObject.SetParent(TouchController.SceneObject.Parent);
        // Must come before Sequence runs, because Reset hides the skip button that Sequence then
        // shows.
        _machine.Reset(TouchController);
        _world = new SceneObject("GachaAnimationReplay");
        _world.Transform.Position = WorldPosition;
        // A phase whose template did not load gets no copy, and its later lookups give null.
        foreach (var phase in TargetPhases.Where(_templates.ContainsKey))
        {
            var copy = _templates[phase].Instantiate(_world.Transform);
            // Copies stay inactive until their phase plays.
            copy.SetActive(false);
            _copies[phase] = copy;
            if (copy.GetComponent<Animator>() is { } animator)
            {
                _animatorByPhase[phase] = animator;
            }
            else
            {
                TnLogger.Warn($"The gacha animation template of {phase} has no animation controller.");
            }

            // At least one pixel each way, so a screen size reported as 0 still gives a valid
            // texture size.
            var picture = new RenderTexture(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height), 0, RenderTextureFormat.Default, $"GachaAnimationReplay{phase}");
            _renderTextureByPhase[phase] = picture;
            // Inactive objects must be included because the copy was deactivated above; otherwise
            // its camera would not be found.
            if (copy.GetComponentsInChildren<Camera>(includeInactive: true).FirstOrDefault() is { } camera)
            {
                camera.TargetTexture = picture;
                _cameraByPhase[phase] = camera;
            }
        }

        VoiceText = Find<TextMeshRenderer>(GachaAnimationPhase.PhaseVoice, GachaAnimation.VoiceTextHierarchy);
        Character = Find<SpriteRenderer>(GachaAnimationPhase.PhaseResult, GachaAnimation.CharacterHierarchy);
        Background = Find<BackgroundBlur>(GachaAnimationPhase.PhaseResult, GachaAnimation.BackgroundHierarchy);
        // Started last because the sequence uses the copies, the pictures and the three components
        // looked up above.
        _sequence = StartRoutine(Sequence());
    }

    /// <inheritdoc/>
    /// <remarks>The back key never closes the replay by itself.</remarks>
    protected override void OnBackKey() => _machine.OnBackKey();

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        // The routine is stopped first, before the objects and pictures it works on go away.
        if (_sequence is { } sequence)
        {
            StopRoutine(sequence);
            _sequence = null;
        }

        foreach (var (phase, camera) in _cameraByPhase)
        {
            // The camera lets go of its picture before that picture is disposed.
            camera.TargetTexture = null;
            _renderTextureByPhase[phase].Dispose();
        }

        _cameraByPhase.Clear();
        _renderTextureByPhase.Clear();
        _copies.Clear();
        _animatorByPhase.Clear();
        // The copies are children of this root and go with it, which is why their dictionary is
        // only cleared.
        _world?.Destroy();
        _world = null;
        RenderTargetImage?.Texture = null;
        TouchController?.SceneObject.Destroy();
        TouchController = null;
        AssetCache.Clear(_preloadAssetPaths);
        _fadeOutTween?.Kill();
        ResumeMusic();
        base.OnFinish();
    }

    /// <summary>
    /// Gives null when the phase has no copy, the path has no child or the child lacks the
    /// component; callers use null-conditional access, so that element is simply left unset.
    /// </summary>
    private T? Find<T>(GachaAnimationPhase phase, string path)
        where T : Component => _copies.TryGetValue(phase, out var copy) ? copy.FindChild(path)?.GetComponent<T>() : null;

    private void ResumeMusic()
    {
        if (_musicPaused)
        {
            _musicPaused = false;
            Sound.Instance.Resume(SoundCategory.Music);
        }
    }

    private IEnumerator Sequence()
    {
        var card = _animationCard!;
        TouchController?.SetSkipShown(true);
        // Asked again before each phase, since a skip may start during the one before. If a skip
        // in Voice targets Result at step 1, Result is not passed over and PlayPhase begins at
        // step 1; after the skip button, both checks pass over.
        if (!_machine.PassesOver(GachaAnimationPhase.PhaseVoice))
        {
            VoiceText?.Text = card.IdolSpecialVoiceText;
            yield return PlayAnimationPhase(GachaAnimationPhase.PhaseVoice, GachaAnimationDM.GetStepListInPhaseVoice(card.IdolSpecialVoice));
        }

        if (!_machine.PassesOver(GachaAnimationPhase.PhaseResult))
        {
            // Fills the Result copy before it is activated below.
            PrepareResult(card);
            yield return PlayAnimationPhase(GachaAnimationPhase.PhaseResult, GachaAnimationDM.GetStepListInPhaseResult(card.Rarity));
        }

        // The routine is about to end by itself, so OnFinish has nothing left to stop.
        _sequence = null;
        // Touch and skip are switched off for the fade, when no step is left for them to act on.
        TouchController?.SetTouchClickable(false);
        TouchController?.SetSkipShown(false);
        FadeImage?.SceneObject.SetActive(true);
        _fadeOutTween?.Start();
    }

    private void PrepareResult(ReplayCard card)
    {
        GachaAnimation.LoadInto<Sprite>(card.Image.IdolAssetPath, sprite => Character?.Sprite = sprite);
        GachaAnimation.LoadInto<Sprite>(card.IdolNameAssetPath, sprite => Find<Image>(GachaAnimationPhase.PhaseResult, GachaAnimation.CharacterNameHierarchy)?.Sprite = sprite);
        GachaAnimation.LoadInto<Sprite>(card.IdolEnglishNameAssetPath, sprite => Find<Image>(GachaAnimationPhase.PhaseResult, GachaAnimation.CharacterEnglishNameHierarchy)?.Sprite = sprite);
        // Only an ultra-rare card's background is blurred; other rarities show the texture as it
        // is.
        GachaAnimation.LoadInto<Texture2D>(card.IdolBackgroundAssetPath, texture => Background?.SetTexture(texture, card.Rarity == CardRarity.UltraRare));
        GachaAnimation.LoadInto<Sprite>(GachaAnimationDM.GetLiveAttributeIconAssetPath(card.Attribute), sprite => Find<Image>(GachaAnimationPhase.PhaseResult, GachaAnimation.LiveAttributeHierarchy)?.Sprite = sprite);
        Find<Image>(GachaAnimationPhase.PhaseResult, GachaAnimation.CharacterNameHierarchy)?.SceneObject.SetActive(GachaAnimationDM.IsLocalizedCharacterNameEnabled());
        if (Character is { } character)
        {
            GachaAnimation.PlaceCharacter(character.Transform, card.OffsetX, card.OffsetY, card.Scale, card.RotationDegree);
        }
    }

    private IEnumerator PlayAnimationPhase(GachaAnimationPhase phase, List<GachaAnimationDM.AnimationStepInfo> steps)
    {
        // The previous copy is deactivated before the next is shown, and the image is then
        // switched to the new phase's picture, or to none if it has no entry.
        _shownCopy?.SetActive(false);
        _shownCopy = _copies.GetValueOrDefault(phase);
        _shownCopy?.SetActive(true);
        RenderTargetImage?.Texture = _renderTextureByPhase.GetValueOrDefault(phase)?.Texture;
        if (phase == GachaAnimationPhase.PhaseVoice && _shownCopy is { } voice && SceneObject.GetComponent<RectTransform>() is { Rect.Height: > 0f } rect)
        {
            // Fits the Voice copy to the dialog's height: a rect twice TargetScreenHeight gives
            // 0.5, an equal one gives 1. The height check above keeps this from dividing by zero.
            var scale = TargetScreenHeight / rect.Rect.Height;
            voice.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        // Only the last Result step waits for a touch: with three steps, index 2 does and 0 and 1
        // do not. Voice never waits, so it runs straight on into Result.
        yield return _machine.PlayPhase(phase, _animatorByPhase.GetValueOrDefault(phase), steps, (step, count) => phase == GachaAnimationPhase.PhaseResult && step == count - 1);
    }
}
