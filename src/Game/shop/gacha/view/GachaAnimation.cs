/*
 * Plays a gacha draw from the first touch to the hand-over to the result screen. Setup takes the
 * parameter bag and its cards, LoadAssets fetches the phase templates and preloads the cards'
 * pictures, and OnLoad makes one hidden copy per phase, looks up the parts inside them and starts
 * the PhaseSequence routine. That routine prepares each phase's pictures, then PlayAnimationPhase
 * shows its copy and lets the step machine run its steps. ShowResult passes the same bag on.
 * OnUnload stops the routine and destroys the copies but keeps the templates, so the screen can be
 * loaded again.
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
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Gacha.Animation;
using AnimationCard = Tolvane.DM.GachaAnimationDM.GachaAnimationCard;

namespace Tolvane.View.Gacha;

/// <summary>
/// The draw animation's screen: the Touch and Star phases once, then per card its Finder, its Voice (ultra-rare only)
/// and its Result, each a copy of its phase's template driven step by step; then the result screen.
/// </summary>
/// <remarks>
/// Main thread only. Touches, the skip button and the back key act through the step machine. The result is pushed
/// on the scene's stack, so back from it returns to the top screen, never to the animation.
/// </remarks>
public sealed class GachaAnimation : SubSceneBase
{
    /// <summary>The key of the animation cards in the screen's parameter.</summary>
    public const string GachaAnimationParamKey = "GachaAnimationKey";

    /// <summary>
    /// Each of these paths starts at the root of a phase copy, and PrepareReferences pairs it with
    /// its phase. A node renamed in a template makes the lookup give null rather than throw, so the
    /// paths and the templates must change together.
    /// </summary>
    public const string RStarRefHierarchy = "root/zoom/star_r";
    public const string SRStarRefHierarchy = "root/zoom/star_sr";
    public const string URStarRefHierarchy = "root/zoom/star_ur";
    public const string SilhouetteHierarchy = "root/silhouette";
    public const string VoiceTextHierarchy = "root/ur_effect/serihu";
    public const string CharacterHierarchy = "root/chara_motion/character";
    public const string CharacterNameHierarchy = "root/Canvas1/chara_name_motion/chara_name";
    public const string CharacterEnglishNameHierarchy = "root/Canvas1/chara_name_eng_motion/chara_name_eng";
    public const string LiveAttributeHierarchy = "root/Canvas1/type_motion/type_icon";
    public const string BackgroundHierarchy = "root/bg";

    /// <summary>The screen height the Voice phase is laid out for.</summary>
    public const float TargetScreenHeight = 640f;

    /// <summary>
    /// Filled by the first LoadAssets and kept through OnUnload, unlike the copies and animators
    /// below, which live from OnLoad to OnUnload.
    /// </summary>
    private readonly Dictionary<GachaAnimationPhase, SceneObjectTemplate> _templates = [];
    private readonly Dictionary<GachaAnimationPhase, SceneObject> _copies = [];
    /// <summary>
    /// Can lack a phase whose copy has no Animator; the step machine is then given null for it.
    /// </summary>
    private readonly Dictionary<GachaAnimationPhase, Animator> _animatorList = [];
    private readonly GachaAnimationStepMachine _machine = new();

    // The Touch phase's loop and each card's Result wait for a touch once played.
    private static readonly Func<int, int, bool> TouchLoopPending = static (step, _) => step == 1;
    /// <summary>
    /// Steps count from zero, so with three steps only step 2 waits for a touch.
    /// </summary>
    private static readonly Func<int, int, bool> LastStepPending = static (step, count) => step == count - 1;
    private static readonly Func<int, int, bool> NonePending = static (_, _) => false;
    private EntryPoint? _entryPoint;
    /// <summary>
    /// Kept whole, not just its cards, because ShowResult hands this same bag to the result screen,
    /// which needs the group, gacha and drawn cards the draw button put there.
    /// </summary>
    private IMemory? _param;
    private List<AnimationCard> _animationCardList = [];
    /// <summary>
    /// The one phase copy now active; PlayAnimationPhase hides it before showing the next.
    /// </summary>
    private SceneObject? _shownCopy;
    private Routine? _sequence;
    /// <summary>
    /// The paths LoadAssets preloaded, one array per kind of picture, remembered so that OnUnload
    /// releases exactly those.
    /// </summary>
    private string[][] _preloaded = [];

    // Kept, so a card's start does not allocate its picture set-up again.
    private readonly Action<Sprite> _showCharacter;
    private readonly Action<Sprite> _showCharacterName;
    private readonly Action<Sprite> _showCharacterEnglishName;
    private readonly Action<Sprite> _showLiveAttribute;
    private readonly Action<Texture2D> _showBackground;
    private readonly Action<Texture2D> _showBlurredBackground;

    public GachaAnimation()
    {
        // These callbacks read the properties when they run, not when they are created. They
        // therefore follow the new copies of each load, and do nothing when a picture arrives
        // after OnUnload has cleared the references.
        _showCharacter = sprite => Character?.Sprite = sprite;
        _showCharacterName = sprite => CharacterName?.Sprite = sprite;
        _showCharacterEnglishName = sprite => CharacterEnglishName?.Sprite = sprite;
        _showLiveAttribute = sprite => LiveAttribute?.Sprite = sprite;
        _showBackground = texture => Background?.SetTexture(texture, false);
        _showBlurredBackground = texture => Background?.SetTexture(texture, true);
    }

    /// <summary>The parent of the phase copies, set in the scene.</summary>
    public SceneObject? CanvasContainer { get; set; }

    /// <summary>The screen's interface camera, switched off while the animation plays.</summary>
    public Camera? UiCamera { get; set; }

    public GachaAnimationStepMachine Machine => _machine;

    /// <summary>
    /// Made in OnLoad and destroyed in OnUnload, so it is null while the screen is unloaded.
    /// </summary>
    public GachaAnimationTouch? TouchController { get; private set; }

    /// <summary>The steps of this draw's phases, built as the animation loaded.</summary>
    internal GachaAnimationPhaseSteps? Steps { get; private set; }

    public IReadOnlyList<AnimationCard> AnimationCards => _animationCardList;

    /// <summary>The live copy of each phase; empty while unloaded.</summary>
    public IReadOnlyDictionary<GachaAnimationPhase, SceneObject> PhaseCopies => _copies;

    public StarRingController? StarRing { get; private set; }

    /// <summary>
    /// The three rarity stars are read from reference renderers in the Star copy, and StarOf picks
    /// among them to fill the ring.
    /// </summary>
    public Sprite? RStarSprite { get; private set; }

    public Sprite? SRStarSprite { get; private set; }

    public Sprite? URStarSprite { get; private set; }

    public SilhouetteBlur? Silhouette { get; private set; }

    public SpriteRenderer? Character { get; private set; }

    public Image? CharacterName { get; private set; }

    public Image? CharacterEnglishName { get; private set; }

    public Image? LiveAttribute { get; private set; }

    public BackgroundBlur? Background { get; private set; }

    public TextMeshRenderer? VoiceText { get; private set; }

    /// <summary>Whether the animation has asked for the result screen.</summary>
    public bool IsHandedOver { get; private set; }

    /// <summary>The card whose phases play now; -1 before the first card.</summary>
    public int CurrentCardIndex { get; private set; } = -1;

    /// <summary>
    /// EntryPoint calls this as it awakes; ShowResult loads the result screen through the entry
    /// point kept here.
    /// </summary>
    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    /// <exception cref="ArgumentNullException">No parameter bag.</exception>
    /// <exception cref="InvalidCastException">The parameter is not a bag.</exception>
    /// <exception cref="InvalidOperationException">The bag lacks the animation cards.</exception>
    public override void Setup(object? param)
    {
        base.Setup(param);
        _param = (IMemory)(param ?? throw new ArgumentNullException(nameof(param)));
        // A bag without the list stops here with a clear error, before any asset is loaded for the
        // draw.
        _animationCardList = _param.Get<List<AnimationCard>?>(GachaAnimationParamKey) ?? throw new InvalidOperationException("The draw animation has no cards.");
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        List<IAsyncOperation?> loads = [];
        // Templates do not depend on the cards, so a later draw finds them here and loads only its
        // pictures.
        if (_templates.Count == 0)
        {
            foreach (var phase in Enum.GetValues<GachaAnimationPhase>())
            {
                // The loop variable is new in each pass, so every callback stores its template
                // under its own phase, whatever order the loads finish in.
                loads.Add(AssetLoader.LoadAsync<SceneObjectTemplate>(GachaAnimationDM.GetGachaAnimationPhaseEffectAssetPath(phase), template => _templates[phase] = template));
            }
        }

        var cards = _animationCardList;
        string[] art = Distinct(cards.Select(card => card.Image.IdolAssetPath));
        string[] names = Distinct(cards.Select(card => card.IdolNameAssetPath));
        string[] englishNames = Distinct(cards.Select(card => card.IdolEnglishNameAssetPath));
        string[] silhouettes = Distinct(cards.Select(card => card.IdolSilhouetteAssetPath));
        string[] backgrounds = Distinct(cards.Select(card => card.IdolBackgroundAssetPath));
        string[] icons = Distinct(cards.Select(card => GachaAnimationDM.GetLiveAttributeIconAssetPath(card.Attribute)));
        _preloaded = [art, names, englishNames, silhouettes, backgrounds, icons];
        // Each picture is preloaded as the type it is later asked for: sprites for the art, names
        // and icons, textures for the silhouettes and backgrounds. Changing the type in one place
        // means changing it in the other.
        loads.Add(AssetLoader.PreloadAll<Sprite>([.. art, .. names, .. englishNames, .. icons], null));
        loads.Add(AssetLoader.PreloadAll<Texture2D>([.. silhouettes, .. backgrounds], null));
        return new MixedAsyncOperation(loads);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        UiCamera?.Enabled = false;
        Sound.Instance.Stop(SoundCategory.Music, false);
        // The screen object can be loaded for several draws, so the state of the last run is
        // cleared. Left true, IsHandedOver would make ShowResult return without opening the
        // result.
        IsHandedOver = false;
        CurrentCardIndex = -1;
        TouchController = GachaAnimationTouch.CreateController();
        // The machine must have the new touch layer before the routine starts, as PhaseSequence
        // goes straight into a phase.
        _machine.Reset(TouchController);
        Steps = new GachaAnimationPhaseSteps(_animationCardList);
        // Sorting by phase makes the copies in the same order on each load, whichever template
        // arrived first.
        foreach (var (phase, template) in _templates.OrderBy(entry => entry.Key))
        {
            var copy = template.Instantiate(CanvasContainer?.Transform);
            copy.SetActive(false);
            _copies[phase] = copy;
            if (copy.GetComponent<Animator>() is { } animator)
            {
                _animatorList[phase] = animator;
            }
            else
            {
                TnLogger.Warn($"The gacha animation template of {phase} has no animation controller.");
            }
        }

        // Needs every copy in place, and must come before the routine, which writes to the parts
        // found here.
        PrepareReferences();
        _sequence = StartRoutine(PhaseSequence());
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        base.OnUnload();
        UiCamera?.Enabled = true;
        // The routine is stopped first, so it cannot go on to use copies that are destroyed below.
        if (_sequence is { } sequence)
        {
            StopRoutine(sequence);
            _sequence = null;
        }

        foreach (var copy in _copies.Values)
        {
            copy.Destroy();
        }

        _copies.Clear();
        _animatorList.Clear();
        _shownCopy = null;
        (StarRing, Silhouette, Character, CharacterName, CharacterEnglishName, LiveAttribute, Background, VoiceText) = (null, null, null, null, null, null, null, null);
        // The touch layer hangs under the forefront canvas, not among the phase copies, so it
        // needs its own destroy.
        TouchController?.SceneObject.Destroy();
        TouchController = null;
        AssetCache.Clear(_preloaded.SelectMany(paths => paths));
        _preloaded = [];
    }

    /// <summary>The back key, as the step machine takes it.</summary>
    public void OnEscapeEvent() => _machine.OnBackKey();

    /// <summary>Places the character art: scaled by the card's scale, turned about z, at the turned and scaled offset.</summary>
    internal static void PlaceCharacter(Transform character, float offsetX, float offsetY, float scale, float rotationDegree)
    {
        // The offset is scaled first and then turned, so it is measured along the art's own axes.
        // With scale 2, offset (10, 0) and 90 degrees, (20, 0) turns to about (0, 20).
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationDegree * MathF.PI / 180f);
        character.LocalScale = new Vector3(scale, scale, 1f);
        character.Rotation = rotation;
        character.LocalPosition = Vector3.Transform(new Vector3(scale * offsetX, scale * offsetY, 0f), rotation);
    }

    /// <summary>The star of the rarity a card shows before any break reveals it.</summary>
    internal Sprite? StarOf(AnimationCard card) => (card.RarityBreak?.RarityBefore ?? card.Rarity) switch
    {
        CardRarity.UltraRare => URStarSprite,
        CardRarity.SuperRare => SRStarSprite,
        _ => RStarSprite,
    };

    /// <summary>
    /// Drops null and empty paths and repeats, keeping the first of each: a, a, null, b gives a, b.
    /// Cards that share a picture thus ask for it once.
    /// </summary>
    private static string[] Distinct(IEnumerable<string?> paths) => [.. paths.OfType<string>().Where(path => path.Length > 0).Distinct(StringComparer.Ordinal)];

    /// <summary>
    /// Gives null when the phase has no copy, the path no node or the node no such component;
    /// callers use the result through null checks, so the rest of the phase still plays.
    /// </summary>
    private T? Find<T>(GachaAnimationPhase phase, string path)
        where T : Component => _copies.TryGetValue(phase, out var copy) ? copy.FindChild(path)?.GetComponent<T>() : null;

    private void PrepareReferences()
    {
        if (_copies.TryGetValue(GachaAnimationPhase.PhaseStar, out var star))
        {
            // The ring controller is not part of the template lookup; it is added to the copy
            // here, once per load, and finds its slots at once.
            StarRing = star.AddComponent<StarRingController>();
            StarRing.Initialize();
        }

        RStarSprite = Find<SpriteRenderer>(GachaAnimationPhase.PhaseStar, RStarRefHierarchy)?.Sprite;
        SRStarSprite = Find<SpriteRenderer>(GachaAnimationPhase.PhaseStar, SRStarRefHierarchy)?.Sprite;
        URStarSprite = Find<SpriteRenderer>(GachaAnimationPhase.PhaseStar, URStarRefHierarchy)?.Sprite;
        Silhouette = Find<SilhouetteBlur>(GachaAnimationPhase.PhaseFinder, SilhouetteHierarchy);
        VoiceText = Find<TextMeshRenderer>(GachaAnimationPhase.PhaseVoice, VoiceTextHierarchy);
        Character = Find<SpriteRenderer>(GachaAnimationPhase.PhaseResult, CharacterHierarchy);
        CharacterName = Find<Image>(GachaAnimationPhase.PhaseResult, CharacterNameHierarchy);
        CharacterEnglishName = Find<Image>(GachaAnimationPhase.PhaseResult, CharacterEnglishNameHierarchy);
        LiveAttribute = Find<Image>(GachaAnimationPhase.PhaseResult, LiveAttributeHierarchy);
        Background = Find<BackgroundBlur>(GachaAnimationPhase.PhaseResult, BackgroundHierarchy);
    }

    /// <summary>
    /// Runs as a routine that waits at each phase. Touch and Star belong to the whole draw and take
    /// -1 as their card; the later phases take the card's index, which also selects their steps.
    /// </summary>
    private IEnumerator PhaseSequence()
    {
        yield return PlayAnimationPhase(GachaAnimationPhase.PhaseTouch, -1);
        // Laid out while the Star copy is still hidden, so the stars are right from its first
        // frame. One card fills the single star, eleven fill the ring's slots.
        StarRing?.StarRingLayout([.. _animationCardList.Select(StarOf)]);
        // The skip button first appears after the Touch phase, and stays hidden if everything is
        // already being skipped.
        TouchController?.SetSkipShown(!_machine.SkipAll);
        yield return PlayAnimationPhase(GachaAnimationPhase.PhaseStar, -1);
        for (var i = 0; i < _animationCardList.Count; i++)
        {
            CurrentCardIndex = i;
            var card = _animationCardList[i];
            // Asked again right before each phase, so a skip made during one phase counts for the
            // next, and a phase passed over does not load its pictures either.
            if (!_machine.PassesOver(GachaAnimationPhase.PhaseFinder))
            {
                LoadInto<Texture2D>(card.IdolSilhouetteAssetPath, texture => Silhouette?.SetTexture(texture, card.IdolSilhoutteColor));
                yield return PlayAnimationPhase(GachaAnimationPhase.PhaseFinder, i);
            }

            // Goes by the final rarity, while the ring shows the one before a break. A card that
            // breaks from super-rare to ultra-rare has the super-rare star in the ring, yet gets
            // its Voice phase.
            if (card.Rarity == CardRarity.UltraRare && !_machine.PassesOver(GachaAnimationPhase.PhaseVoice))
            {
                VoiceText?.Text = card.IdolSpecialVoiceText;
                yield return PlayAnimationPhase(GachaAnimationPhase.PhaseVoice, i);
            }

            if (!_machine.PassesOver(GachaAnimationPhase.PhaseResult))
            {
                PrepareResult(card);
                yield return PlayAnimationPhase(GachaAnimationPhase.PhaseResult, i);
            }
        }

        // Cleared before the hand-over, so that if loading the result unloads this screen,
        // OnUnload does not try to stop the routine it is being called from.
        _sequence = null;
        ShowResult();
    }

    /// <summary>
    /// All cards share the one Result copy, so its pictures, name visibility and placement are set
    /// anew before each card's Result plays.
    /// </summary>
    internal void PrepareResult(AnimationCard card)
    {
        LoadInto(card.Image.IdolAssetPath, _showCharacter);
        LoadInto(card.IdolNameAssetPath, _showCharacterName);
        LoadInto(card.IdolEnglishNameAssetPath, _showCharacterEnglishName);
        LoadInto(card.IdolBackgroundAssetPath, card.Rarity == CardRarity.UltraRare ? _showBlurredBackground : _showBackground);
        LoadInto(GachaAnimationDM.GetLiveAttributeIconAssetPath(card.Attribute), _showLiveAttribute);
        CharacterName?.SceneObject.SetActive(GachaAnimationDM.IsLocalizedCharacterNameEnabled());
        if (Character is { } character)
        {
            PlaceCharacter(character.Transform, card.OffsetX, card.OffsetY, card.Scale, card.RotationDegree);
        }
    }

    /// <summary>Loads the picture when the card names one; the preload lets it arrive at once.</summary>
    internal static void LoadInto<T>(string? path, Action<T> onLoaded)
        where T : class
    {
        // A null or empty path starts no load, and the callback does not run.
        if (!string.IsNullOrEmpty(path))
        {
            AssetLoader.LoadAsync(path, onLoaded);
        }
    }

    private IEnumerator PlayAnimationPhase(GachaAnimationPhase phase, int card)
    {
        // Hiding comes first so that two phases are never active together. When a phase follows
        // itself, as Result does if the phases between are passed over, its copy is switched off
        // and on again.
        _shownCopy?.SetActive(false);
        _shownCopy = _copies.GetValueOrDefault(phase);
        _shownCopy?.SetActive(true);
        if (phase == GachaAnimationPhase.PhaseVoice && _shownCopy is { } voice && RectTransform is { Rect.Height: > 0f } rect)
        {
            // A screen 1280 high gives a scale of 0.5 and one 640 high gives 1. The height check
            // above prevents a division by zero; without a usable height the copy keeps its scale.
            var scale = TargetScreenHeight / rect.Rect.Height;
            voice.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        // The chosen test takes a step's index and the phase's step count, and tells whether that
        // step waits for a touch.
        var pending = phase switch
        {
            GachaAnimationPhase.PhaseTouch => TouchLoopPending,
            GachaAnimationPhase.PhaseResult => LastStepPending,
            _ => NonePending,
        };
        // Steps is set here because OnLoad builds it before starting the routine.
        yield return _machine.PlayPhase(phase, _animatorList.GetValueOrDefault(phase), Steps!.Of(phase, card), pending);
    }

    private void ShowResult()
    {
        // Input is closed before the checks below, so it is off even when nothing is handed over.
        TouchController?.SetTouchClickable(false);
        TouchController?.SetSkipShown(false);
        if (IsHandedOver || _param is not { } bag)
        {
            return;
        }

        // Set before the load, so a second call during it returns early and the result screen is
        // pushed once.
        IsHandedOver = true;
        _entryPoint?.LoadSubScene(SubSceneInfo.GachaResult, bag, true);
    }

    private RectTransform? RectTransform => SceneObject.GetComponent<RectTransform>();
}
