using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Scroll;
using CardThumbnail = Tolvane.DM.CardThumbnail;

namespace Tolvane.View.Card;

/// <summary>
/// The base card list of the lesson hub: every card that one of the three strengthening kinds can take, under a tab
/// per kind; a tap opens the hub on the card, a refused card plays the refusal sound.
/// </summary>
/// <remarks>Main thread only. The chosen kind and card live in the lesson state, so the hub and other screens can return here.</remarks>
public sealed class CompoundLessonBaseCardSelect : SubSceneBase
{
    /// <summary>The key of the list's help guide.</summary>
    public const string HelpKeyName = "CompoundLesson";

    /// <summary>The key of the crown tab's first-visit guide.</summary>
    public const string CrownFirstVisitKeyName = "CrownChallengeCardSelect";

    private EntryPoint? _entryPoint;
    private FilterSorterQuery? _query;
    private Dictionary<int, CardThumbnail> _allCards = [];
    private List<CellAdaptor<CardThumbnailObject>> _adaptors = [];
    private int _rememberedIndex = -1;

    public ToggleGroup? TabGroup { get; set; }

    /// <summary>The lesson, special lesson and crown challenge tabs, in the order of the kinds.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    public TolvaneTileList? CardList { get; set; }

    public CardListControlButton? CardListControlButton { get; set; }

    public Label? EmptyMessageText { get; set; }

    public SimpleButton? HelpButton { get; set; }

    /// <summary>The cells, one per eligible card, in list order.</summary>
    public IReadOnlyList<CellAdaptor<CardThumbnailObject>> Adaptors => _adaptors;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>The filter scene whose saved query a kind's list uses.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No lesson kind.</exception>
    public static FilterSorterScene FilterSceneOf(LessonType type) => type switch
    {
        LessonType.Lesson => FilterSorterScene.BaseCardPowerUp,
        LessonType.SpecialLesson => FilterSorterScene.BaseCardGradeUp,
        LessonType.CrownChallenge => FilterSorterScene.CrownChallengeCardSelect,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "The lesson screens know lessons, special lessons and crown challenges only."),
    };

    /// <summary>Whether a base card is taken on a kind's tab; a refused card is also grayed out there, never on the crown tab.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No lesson kind.</exception>
    public static bool Accepts(LessonType type, int userCardId) => type switch
    {
        LessonType.Lesson => CardLevelupDM.CanLevelUpOrSkillUp(userCardId),
        LessonType.SpecialLesson => !((MedalDM.IsOpenMedalLessonSpeciallesson && CardGradeupDM.IsMaxGrade(userCardId)) || CardGradeupDM.IsNormalCard(userCardId)),
        LessonType.CrownChallenge => true,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "The lesson screens know lessons, special lessons and crown challenges only."),
    };

    /// <summary>Takes the scene's entry point, whose particle texture the thumbnails show and which opens card details.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => CardList?.LoadCellPrefab(AssetPath.CardThumbnailPath, SceneObject.Transform);

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        TabGroup?.SetActive(TabIndex(CompoundLessonDM.CurrentLessonType));
        TabGroup?.AddEvent(OnTabChanged);
        if (_entryPoint?.UiParticleCamera is { TargetTexture: null } camera)
        {
            camera.TargetTexture = _entryPoint.ParticleTexture;
        }
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        SetView();
        if (CompoundLessonDM.CurrentLessonType == LessonType.CrownChallenge)
        {
            FeatureProviders.OpenFirstVisitGuide(CrownFirstVisitKeyName, CrownChallengeDM.IsOpenCrownChallengeEasing() ? GuideScene.CrownChallengeCardSelectFirstVisitV2 : GuideScene.CrownChallengeCardSelectFirstVisitV1, null);
        }

        // Bound before the first layout, when the grid's viewport has no size yet: the cells are made again a frame later,
        // which returns the list to the top, so the remembered card is jumped to again.
        Scheduler.DelayFrame(() =>
        {
            CardList?.RefreshAllCells(false);
            JumpToRememberedCard();
        }, Scheduler.WorkerLifeTime.Default);
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        CardList?.ClearAllCells(false);
        TabGroup?.OnActiveToggleChangedDelegates.Clear();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        HelpButton?.AddEvent(InputEventType.OnClick, OnClickHelpButton);
        TabGroup?.AddTabs(Tabs);
    }

    /// <summary>Shows the active tab's kind: its title, its saved query and its list.</summary>
    public void SetView()
    {
        var type = (LessonType)((TabGroup?.ActiveToggleIndex ?? 0) + 1);
        CompoundLessonDM.CurrentLessonType = type;
        EmptyMessageText?.Text = type == LessonType.CrownChallenge ? CrownChallengeDM.GetCardSelectEmptyMessage() : CardLevelupDM.GetCardSelectEmptyMessage();
        var scene = FilterSceneOf(type);
        var query = FilterSorterDM.GetFilterSorterQuery(scene);
        CardListControlButton?.Initialize(scene, query, OnFilterChanged, OnFilterChanged);
        Reload(query);
    }

    /// <summary>Rebuilds the cached thumbnails when the query shows other information or a card changed, then the list.</summary>
    public void Reload(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        if (_query is null || CardLevelupDM.CheckSortQueryChange(_query, query) || CompoundLessonDM.IsCardUpdate)
        {
            _allCards = CardLevelupDM.GetBaseCardCards(query).ToDictionary(card => card.UserCardId);
            CompoundLessonDM.IsCardUpdate = false;
        }

        _query = query;
        RefreshList(query);
    }

    /// <summary>A tap takes an accepted card into the hub, pushed over this list; a refused one only sounds.</summary>
    public void OnClickCard(CellAdaptor<CardThumbnailObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        var type = CompoundLessonDM.CurrentLessonType;
        var userCardId = UserCardIdOf(adaptor);
        if (!Accepts(type, userCardId))
        {
            Play(SoundEvent.CommonIdolCardCannotSelect);
            return;
        }

        Play(SoundEvent.CommonIdolCardSelect);
        _entryPoint?.LoadSubScene(SubSceneInfo.CompoundLessonCardSelect, CompoundLessonCardSelect.CreateSubSceneParameter(userCardId, type), true);
    }

    /// <summary>A long press opens the card's detail; a changed card takes its new thumbnail into the cache.</summary>
    public void OnLongPressCard(CellAdaptor<CardThumbnailObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        Play(SoundEvent.CommonIdolCardSelect);
        _entryPoint?.OpenCardDetail(adaptor, () => RefreshList(_query!), _query, _allCards);
    }

    /// <summary>A new filter or sort shows the list afresh and is kept for the kind's next showing.</summary>
    public void OnFilterChanged(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        Reload(query);
        FilterSorterDM.SaveFilterSorterQuery(FilterSceneOf(CompoundLessonDM.CurrentLessonType), query);
    }

    public void OnClickHelpButton() =>
        FeatureProviders.OpenSceneGuide(HelpKeyName, CrownChallengeDM.IsOpenCrownChallengeEasing() ? GuideScene.CompoundLessonHelpButtonV2 : GuideScene.CompoundLessonHelpButtonV1, null);

    private static int TabIndex(LessonType type) => Math.Clamp((int)type - 1, 0, 2);

    private static int UserCardIdOf(CellAdaptor<CardThumbnailObject> adaptor) => ((CardThumbnail)adaptor.ValueObject.Data!).UserCardId;

    private static void Play(SoundEvent sound) => Sound.Instance.Play(SoundDM.GetCueInfo(sound));

    private static bool GrayOutRule(CellAdaptor<CardThumbnailObject> adaptor) => !Accepts(CompoundLessonDM.CurrentLessonType, UserCardIdOf(adaptor));

    // Every tab change forgets the remembered card, so the new list starts at the top.
    private void OnTabChanged(int index)
    {
        CompoundLessonDM.CurrentBaseUserCardId = 0;
        SetView();
        if (_entryPoint is { } entryPoint)
        {
            var (title, detail) = EntryPoint.TitleOf(SubSceneInfo.CompoundLessonBaseCardSelect);
            entryPoint.SetSceneTitle(title, detail);
        }
    }

    private void RefreshList(FilterSorterQuery query)
    {
        var type = CompoundLessonDM.CurrentLessonType;
        var ids = type switch
        {
            LessonType.SpecialLesson => CardGradeupDM.GetGradeupBaseCardCardsIDs(query),
            LessonType.CrownChallenge => CrownChallengeDM.GetBaseCardsIDs(query),
            _ => CardLevelupDM.GetBaseCardCardsIDs(query),
        };
        _rememberedIndex = ids.IndexOf(CompoundLessonDM.CurrentBaseUserCardId);
        var objects = ids.Where(_allCards.ContainsKey).Select(id =>
        {
            var shown = CardThumbnailObject.Generate(_allCards[id], CardThumbnailPattern.Default)!;
            shown.SetParticleTexture(_entryPoint?.ParticleTexture);
            return shown;
        });
        _adaptors = CellAdaptor<CardThumbnailObject>.CreateAdaptorList(objects, OnClickCard, null, OnLongPressCard, type == LessonType.CrownChallenge ? null : GrayOutRule);
        CardList?.BindAdaptors(_adaptors);
        EmptyMessageText?.SceneObject.SetActive(_adaptors.Count == 0);
        JumpToRememberedCard();
    }

    // The list opens at the card remembered in it, or at the top when it holds no such card.
    private void JumpToRememberedCard()
    {
        if (_rememberedIndex != 0)
        {
            CardList?.JumpByIndex(Math.Max(_rememberedIndex, 0));
        }
    }
}
