/*
 * Shows the outcome of a draw in steps that build on one another: Setup reads the group, gacha and
 * cards from the bag, LoadAssets fetches the card template and the effects of the drawn rarities,
 * and OnLoad builds the view from both. OnLoad first settles whether the step-up or the plain
 * buttons apply and whether drawing again is offered, then makes the cards, and last opens the
 * overflow message or pushes the popups. UI effects are children of their card, while particle
 * effects sit in a separate container and are moved to the card's position. Unloading and
 * finishing both end in Clear.
 */
using System.Collections.Frozen;
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Card;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using GachaGroup = Tolvane.DM.GachaGroup;
using LargeCard = Tolvane.View.Common.Card.Card;
using SmallCard = Tolvane.View.Common.Card.SmallCard;

namespace Tolvane.View.Gacha;

/// <summary>
/// The cards of the draw just made: one large card or a grid of up to eleven small ones with the high rarities'
/// effects, each opening its detail; the draw-again button (or the step-up panel) and the way back to the top screen.
/// </summary>
/// <remarks>Main thread only. Each load rebuilds the cards from the parameter bag; the unload destroys them.</remarks>
public sealed class GachaResult : SubSceneBase
{
    /// <summary>The key of the drawn group in the screen's parameter.</summary>
    public const string GachaGroupParamKey = "GachaGroupKey";

    /// <summary>The key of the gacha offered for drawing again; it may hold none.</summary>
    public const string GachaParamKey = "GachaKey";

    /// <summary>The key of the drawn cards.</summary>
    public const string GachaResultParamKey = "GachaResultKey";

    /// <summary>The cards in the upper row of the grid.</summary>
    public const int GridHalfSize = 5;

    /// <summary>The most cards shown.</summary>
    public const int GridFullSize = 11;

    /// <summary>The effect container's depth in front of the canvas.</summary>
    public const float EffectContainerZ = 4.5f;

    /// <summary>
    /// The 16:9 ratio, about 1.78, handed to the screen aspect scale when a particle effect is
    /// sized.
    /// </summary>
    private const float BaseAspect = 16f / 9f;

    /// <summary>
    /// A rarity without an entry starts no load, so AddUIEffect finds no template for it and leaves
    /// the card plain.
    /// </summary>
    public static readonly IReadOnlyDictionary<CardRarity, string> UIEffectPaths = new Dictionary<CardRarity, string>
    {
        [CardRarity.SuperRare] = "Effects/Gacha/Prefabs/13210200",
        [CardRarity.UltraRare] = "Effects/Gacha/Prefabs/13210300",
    }.ToFrozenDictionary();

    /// <summary>
    /// Kept apart from the UI effects because these instances go into the effect container and must
    /// be placed by position.
    /// </summary>
    public static readonly IReadOnlyDictionary<CardRarity, string> ParticleEffectPaths = new Dictionary<CardRarity, string>
    {
        [CardRarity.SuperRare] = "Effects/Gacha/Prefabs/13210201",
        [CardRarity.UltraRare] = "Effects/Gacha/Prefabs/13210301",
    }.ToFrozenDictionary();

    public static readonly Vector3 SingleCardEffectScale = Vector3.One;

    /// <summary>
    /// Grid effects get half the single card's scale; for particles this multiplies the aspect
    /// scale, so an aspect scale of 0.8 gives 0.4 on each axis.
    /// </summary>
    public static readonly Vector3 MultipleCardsEffectScale = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Entry k belongs to result k. ShowGrid finds the card for a particle by that index, so the
    /// list must be empty when it starts; Clear sees to that.
    /// </summary>
    private readonly List<SmallCard> _cardList = [];
    /// <summary>
    /// Filled by the load callbacks, so a rarity has an entry only once its template has arrived.
    /// </summary>
    private readonly Dictionary<CardRarity, SceneObjectTemplate> _uiEffects = [];
    private readonly Dictionary<CardRarity, SceneObjectTemplate> _particleEffects = [];
    private EntryPoint? _entryPoint;
    private GachaGroup? _gachaGroup;
    private Tolvane.DM.Gacha? _gacha;
    private List<GachaResultDM.GachaResultCard> _results = [];
    private SceneObjectTemplate? _cardTemplate;
    /// <summary>
    /// Made on the first result that has a card template and set to null by Clear, so the next load
    /// makes a new one.
    /// </summary>
    private SceneObject? _effectContainer;
    /// <summary>
    /// Not reset by Clear or Setup, so one screen instance logs the missing group once at most.
    /// </summary>
    private bool _isGroupGoneReported;

    /// <summary>The plain gacha's buttons: draw again and back.</summary>
    public SceneObject? ButtonGroup { get; set; }

    public GachaDrawButton? GachaButton { get; set; }

    public SimpleButton? BackButton { get; set; }

    /// <summary>The holder of the one large card.</summary>
    public SceneObject? SingleCard { get; set; }

    public SceneObject? CardGridUp { get; set; }

    public GridLayoutGroup? CardGridDown { get; set; }

    public GachaStepup? StepupGroup { get; set; }

    public GachaDrawButton? StepupGachaButton { get; set; }

    public SimpleButton? StepupBackButton { get; set; }

    /// <summary>The drawn cards of the last set-up, in draw order.</summary>
    public IReadOnlyList<GachaResultDM.GachaResultCard> Cards => _results;

    /// <summary>The large card shown for a one-card result; none otherwise.</summary>
    public LargeCard? ShownCard { get; private set; }

    /// <summary>The small cards shown, in result order.</summary>
    public IReadOnlyList<SmallCard> CardList => _cardList;

    /// <summary>The container of the particle effects; none before the first result.</summary>
    public SceneObject? EffectContainer => _effectContainer;

    /// <summary>Whether the shown result offers drawing again.</summary>
    public bool IsRedrawOffered { get; private set; }

    /// <summary>Stores the entry point and binds both back buttons.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint;
        BackButton?.AddEvent(InputEventType.OnClick, OnClickBack);
        StepupBackButton?.AddEvent(InputEventType.OnClick, OnClickBack);
    }

    /// <inheritdoc/>
    /// <exception cref="ArgumentNullException">No parameter bag.</exception>
    /// <exception cref="InvalidCastException">The parameter is not a bag.</exception>
    /// <exception cref="InvalidOperationException">The bag lacks the drawn group or cards.</exception>
    public override void Setup(object? param)
    {
        base.Setup(param);
        // Null is turned away before the cast, which would let it through and fail only at the
        // first read.
        var bag = (IMemory)(param ?? throw new ArgumentNullException(nameof(param)));
        _gachaGroup = bag.Get<GachaGroup?>(GachaGroupParamKey) ?? throw new InvalidOperationException("The result has no drawn group.");
        // Null is allowed here, unlike the group and the cards; SetUpRedraw then offers no further
        // draw.
        _gacha = bag.Get<Tolvane.DM.Gacha?>(GachaParamKey);
        _results = bag.Get<List<GachaResultDM.GachaResultCard>?>(GachaResultParamKey) ?? throw new InvalidOperationException("The result has no cards.");
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        // Emptied first so that a rarity drawn last time but not now leaves no template behind.
        _uiEffects.Clear();
        _particleEffects.Clear();
        // Reduces the cards to distinct rarities: three super rares among eleven cards still ask
        // for each super rare effect once.
        var rarities = _results.Select(card => card.Rarity).ToHashSet();
        // Exactly one result needs the large card, any other count the small one. LoadResults
        // repeats this test to choose which component to take from the template, so the two must
        // change together.
        List<IAsyncOperation?> loads =
        [
            AssetLoader.LoadAsync<SceneObjectTemplate>(_results.Count == 1 ? AssetPath.CardPath : AssetPath.SmallCardPath, template => _cardTemplate = template),
            AssetLoader.LoadAsync<Texture2D>(GachaResultDM.GetBackgroundImageAssetPath(), texture => BackgroundImage = texture),
        ];
        loads.AddRange(LoadEffects(UIEffectPaths, rarities, _uiEffects));
        loads.AddRange(LoadEffects(ParticleEffectPaths, rarities, _particleEffects));
        return new MixedAsyncOperation(loads);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        // Three outcomes: known with a panel is a step-up group, known without one is a plain
        // group, and unknown is a group no longer listed, which is shown with the plain buttons.
        var (isStepupKnown, stepup) = LookUpStepup();
        var button = stepup is null ? GachaButton : StepupGachaButton;
        IsRedrawOffered = SetUpRedraw(button, isStepupKnown);
        if (stepup is not null)
        {
            StepupGroup?.Setup(_gachaGroup!, stepup);
        }

        // The two button sets exclude each other, so one redraw button and one back button are on
        // offer at most.
        ButtonGroup?.SetActive(stepup is null);
        StepupGroup?.SceneObject.SetActive(stepup is not null);
        LoadResults();
        if (_results.Any(card => card.IsOverflow))
        {
            // The popups are pushed from the message's callback, not right away, and the return
            // below keeps them from being pushed twice.
            MessageDialog.Open(GachaResultDM.GetGachaResultCardOverflowTitle(), GachaResultDM.GetGachaResultCardOverflowMessage(), (_, _) => PushInfoTriggers());
            return;
        }

        PushInfoTriggers();
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        base.OnUnload();
        Clear();
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        // Clear may already have run in OnUnload; a second run finds nulls and an empty list and
        // does nothing.
        Clear();
        base.OnFinish();
    }

    /// <summary>
    /// ToList runs the query at once, so the loads start here and start once; a lazy query would
    /// start them again each time it was enumerated.
    /// </summary>
    private static IEnumerable<IAsyncOperation> LoadEffects(IReadOnlyDictionary<CardRarity, string> paths, HashSet<CardRarity> rarities, Dictionary<CardRarity, SceneObjectTemplate> loaded) =>
        paths.Where(entry => rarities.Contains(entry.Key))
            .Select(entry => AssetLoader.LoadAsync<SceneObjectTemplate>(entry.Value, template => loaded[entry.Key] = template))
            .ToList();

    // A group gone from the state's list after the payment still shows its cards, plainly and without drawing again.
    private (bool IsKnown, GachaTopDM.GachaStepup? Stepup) LookUpStepup()
    {
        // The lookup reports an unlisted group by InvalidOperationException; other exceptions pass
        // on to the caller.
        try
        {
            return (true, GachaTopDM.GetGachaStepup(_gachaGroup!));
        }
        catch (InvalidOperationException exception)
        {
            if (!_isGroupGoneReported)
            {
                _isGroupGoneReported = true;
                TnLogger.Warn($"The drawn gacha group {_gachaGroup!.Id} is no longer listed; its result is shown without drawing again. {exception.Message}");
            }

            return (false, null);
        }
    }

    /// <summary>
    /// Sets up the chosen button and returns whether drawing again is possible. It needs a listed
    /// group, a gacha in the bag, a group that has not expired and a draw marked redrawable. The
    /// listing is tested first, so an unlisted group never reaches the expiry or draw lookups.
    /// </summary>
    private bool SetUpRedraw(GachaDrawButton? button, bool isGroupListed)
    {
        var group = _gachaGroup!;
        var draw = isGroupListed && _gacha is { } gacha && !GachaTopDM.IsGachaExpired(group) ? GachaTopDM.GetGachaDraw(group, gacha) : null;
        var offered = draw is { IsRedrawable: true };
        // The answer does not depend on the view having a button, so IsRedrawOffered holds without
        // one.
        if (button is null)
        {
            return offered;
        }

        if (offered)
        {
            // Offered implies a draw, and a draw is looked up only with a gacha, so neither is
            // null here.
            button.BindEntryPoint(_entryPoint);
            button.Setup(group, _gacha!, draw!, true, null);
        }

        button.SceneObject.SetActive(offered);
        return offered;
    }

    private void LoadResults()
    {
        // Without a template no cards appear, but OnLoad still goes on to the overflow message or
        // the popups.
        if (_cardTemplate is null)
        {
            return;
        }

        // Must exist before any card is made, as AddParticleEffect parents its instances to it.
        _effectContainer ??= MakeEffectContainer();
        if (_results.Count == 1)
        {
            ShowSingleCard(_results[0]);
            // The lower row may still be active from an earlier grid; ShowGrid decides its state
            // anew.
            CardGridDown?.SceneObject.SetActive(false);
            return;
        }

        ShowGrid();
    }

    private SceneObject MakeEffectContainer()
    {
        var container = new SceneObject("EffectContainer");
        // Hangs the container beside the canvas, under the canvas's own parent, rather than inside
        // it.
        if (ViewUtility.GetParentCanvas(Transform)?.SceneObject.Parent is { } parent)
        {
            container.Transform.SetParent(parent.Transform, false);
        }

        // Set after parenting, since the depth is measured from the parent.
        container.Transform.LocalPosition = new Vector3(0f, 0f, EffectContainerZ);
        return container;
    }

    private void ShowSingleCard(GachaResultDM.GachaResultCard result)
    {
        var card = _cardTemplate!.Instantiate(SingleCard?.Transform).GetComponent<LargeCard>()!;
        ShownCard = card;
        card.ShowNewIcon(result.IsNew);
        card.SetCardImage(result.Image, true, true);
        card.SetParentSize();
        card.SetClickEvent(_ => OpenCardDetail(result.CardId));
        AddUIEffect(card.SceneObject, result.Rarity, SingleCardEffectScale);
        if (AddParticleEffect(result.Rarity, SingleCardEffectScale) is { } particle)
        {
            // Comes after SetParentSize, so the effect takes the position of the card as fitted to
            // its holder.
            PlaceAt(particle, card.SceneObject);
        }
    }

    private void ShowGrid()
    {
        // Placement is put off until all cards exist, so each effect is remembered with its card's
        // index.
        var particles = new List<(SceneObject Effect, int Index)>();
        // Twelve results would show eleven cards; the twelfth still counts for the overflow test.
        var shown = Math.Min(_results.Count, GridFullSize);
        for (var k = 0; k < shown; k++)
        {
            var result = _results[k];
            // Cards 0 to 4 go to the upper row and the rest to the lower, so eleven cards split
            // into five and six.
            var row = k < GridHalfSize ? CardGridUp : CardGridDown?.SceneObject;
            var card = _cardTemplate!.Instantiate(row?.Transform).GetComponent<SmallCard>()!;
            _cardList.Add(card);
            card.ShowNewIcon(result.IsNew);
            card.SetCardImage(result.Image);
            card.SetClickEvent(cardId =>
            {
                Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonIdolCardSelect));
                OpenCardDetail(cardId);
            });
            AddUIEffect(card.SceneObject, result.Rarity, MultipleCardsEffectScale);
            if (AddParticleEffect(result.Rarity, MultipleCardsEffectScale) is { } particle)
            {
                particles.Add((particle, k));
            }
        }

        if (CardGridDown is { } down)
        {
            // Five results leave the lower row empty and hidden; six show it with one card.
            down.SceneObject.SetActive(_results.Count > GridHalfSize);
            // Eleven results centre the lower row's six cards, while seven leave its two cards at
            // the left.
            down.ChildAlignment = _results.Count == GridFullSize ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
        }

        // Without particles nothing depends on final positions, so the forced layout is skipped.
        if (particles.Count == 0)
        {
            return;
        }

        // The cards take their final places only after a layout pass, and the effects follow them there.
        if (CardGridUp?.Parent?.Transform is RectTransform rows)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rows);
        }

        foreach (var (effect, index) in particles)
        {
            PlaceAt(effect, _cardList[index].SceneObject);
        }
    }

    private void AddUIEffect(SceneObject card, CardRarity rarity, Vector3 scale)
    {
        if (!_uiEffects.TryGetValue(rarity, out var template))
        {
            return;
        }

        var effect = template.Instantiate(card.Transform);
        // First among the siblings, the effect is drawn behind the card's other children.
        effect.SetAsFirstSibling();
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalScale = scale;
    }

    private SceneObject? AddParticleEffect(CardRarity rarity, Vector3 scale)
    {
        if (!_particleEffects.TryGetValue(rarity, out var template))
        {
            return null;
        }

        var effect = template.Instantiate(_effectContainer?.Transform);
        // Multiplies three factors: one, the screen's aspect scale and the layout's scale.
        effect.Transform.LocalScale = Vector3.One * ViewUtility.GetScreenAspectScale(AspectUtility.ClampAspectRatio, 1f, BaseAspect) * scale;
        return effect;
    }

    /// <summary>
    /// Moves an effect over a card but keeps it in the container's plane. A card at (3, -2, 90)
    /// first gives world position (3, -2, 0); then the local depth is zeroed, so the depth comes
    /// from the container alone. The card must already be in its final place, as the effect does
    /// not follow it later.
    /// </summary>
    private static void PlaceAt(SceneObject effect, SceneObject card)
    {
        var at = card.Transform.Position;
        effect.Transform.Position = new Vector3(at.X, at.Y, 0f);
        var local = effect.Transform.LocalPosition;
        effect.Transform.LocalPosition = local with { Z = 0f };
    }

    private static void OpenCardDetail(int cardId) =>
        FullScreenDialog.Open(AssetPath.CardDetailDialogItemPath, CardDetailDialogItem.CreateCardDetailParameter(cardId), null);

    private void PushInfoTriggers() => FeatureProviders.PushPopups(SubSceneInfo.GachaResult.SceneName, SubSceneInfo.GachaResult.SubSceneName, null);

    private void OnClickBack()
    {
        // Until the tutorial's main play is cleared, back leads to the home scene instead of the
        // entry point's previous screen.
        if (!UserDM.IsTutorialMainPlayClear)
        {
            Transition.LoadScene(SceneInfo.Home, null);
            return;
        }

        _entryPoint?.Back();
    }

    /// <summary>
    /// Destroys the cards, with the UI effects inside them, and the container with its particles.
    /// References are dropped too, so it can run repeatedly; the results and templates stay.
    /// </summary>
    private void Clear()
    {
        ShownCard?.SceneObject.Destroy();
        ShownCard = null;
        foreach (var card in _cardList)
        {
            card.SceneObject.Destroy();
        }

        _cardList.Clear();
        _effectContainer?.Destroy();
        _effectContainer = null;
    }
}
