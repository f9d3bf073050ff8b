using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using CardWidget = Tolvane.View.Common.Card.Card;

namespace Tolvane.View.Card;

/// <summary>
/// The hub's screen: the base card beside the panel of the chosen kind, under a tab per kind; a card that no longer
/// qualifies for the kind shown sends the player back to the base list rather than to an empty panel.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed partial class CompoundLessonCardSelect : SubSceneBase
{
    /// <summary>The key of the hub's help guide.</summary>
    public const string HelpKeyName = "CompoundLessonCardSelect";

    private EntryPoint? _entryPoint;
    private CardWidget? _card;
    private bool _hasState;
    private bool _isChangeTab;
    private Texture2D? _actAbilityLabel;
    private Sprite? _actAbilitySprite;

    public ToggleGroup? TabGroup { get; set; }

    /// <summary>The lesson, special lesson and crown challenge tabs, in the order of the kinds.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    /// <summary>Each kind's panel and bottom bar, in the order of the kinds: the pair of the kind shown is visible.</summary>
    public SceneObject?[] Panels { get; set; } = [];

    /// <inheritdoc cref="Panels"/>
    public SceneObject?[] BottomBars { get; set; } = [];

    /// <summary>Where the base card's picture is made.</summary>
    public SceneObject? CardContainer { get; set; }

    public Label? CardNameText { get; set; }

    public SimpleButton? DetailButton { get; set; }

    public SimpleButton? HelpButton { get; set; }

    /// <summary>The lesson tab's panel.</summary>
    public PowerupCardSelect? Lesson { get; set; }

    /// <summary>The special-lesson tab's panel.</summary>
    public GradeupCardSelect? SpecialLesson { get; set; }

    /// <summary>The crown challenge tab's panel.</summary>
    public CrownChallenge? CrownChallenge { get; set; }

    /// <summary>The act-ability frame made at load, which the panels show sliced; dropped when the hub finishes.</summary>
    public Sprite? ActAbilitySprite => _actAbilitySprite;

    /// <summary>The act-ability label loaded with the hub, for the crown panel.</summary>
    public Texture2D? ActAbilityLabel => _actAbilityLabel;

    /// <summary>The base card's picture, made when the screen is first shown.</summary>
    public CardWidget? Card => _card;

    /// <summary>Whether the tab was changed during this visit.</summary>
    public bool IsChangeTab => _isChangeTab;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>Whether the hub keeps the card on a kind's tab; the crown tab asks the crown challenge.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No lesson kind.</exception>
    public static bool Qualifies(LessonType type, int userCardId) => type switch
    {
        LessonType.Lesson => CardLevelupDM.CanLevelUpOrSkillUp(userCardId),
        LessonType.SpecialLesson => CardGradeupDM.GetGradeupConsumedCards(userCardId).Any(),
        LessonType.CrownChallenge => CrownChallengeDM.IsChallengeTargetCard(userCardId),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "The lesson screens know lessons, special lessons and crown challenges only."),
    };

    /// <summary>Takes the scene's entry point, whose back key the hub asks first.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
    }

    /// <inheritdoc/>
    /// <remarks>The card's picture and the panels' cells are made once; the act-ability pictures are read at every load.</remarks>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        _card is not null ? null : AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.CardPath, template =>
        {
            var root = template.Instantiate(CardContainer?.Transform ?? Transform);
            _card = root.GetComponent<CardWidget>() ?? throw new InvalidOperationException($"The template '{AssetPath.CardPath}' has no card on its root.");
            _card.SetClickEvent(_ => _entryPoint?.OnEscapeEvent());
            _card.SetTransitionEnabled(false);
        }),
        Lesson?.LoadAssets(),
        SpecialLesson?.LoadAssets(),
        AssetLoader.LoadAsync<Texture2D>(AssetPath.ActAbilityLabelAssetPath, texture => _actAbilityLabel = texture),
        AssetLoader.LoadAsync<Texture2D>(AssetPath.ActAbilityFrameAssetPath, texture => _actAbilitySprite = Ability3FrameSprite.Create(texture, null)),
    ]);

    /// <inheritdoc/>
    /// <remarks>Without a screen state (an opener that names no card) the hub leaves for the base list once shown.</remarks>
    public override void Setup(object? param)
    {
        _isChangeTab = false;
        _hasState = param is CompoundLessonDM.CompoundLessonCardSelectSceneState;
        if (param is CompoundLessonDM.CompoundLessonCardSelectSceneState state)
        {
            CompoundLessonDM.CurrentBaseUserCardId = state.BaseUserCardId;
            CompoundLessonDM.CurrentLessonType = state.TargetLessonType;
            TabGroup?.SetActive(Math.Clamp((int)state.TargetLessonType - 1, 0, 2));
        }

        TabGroup?.AddEvent(OnTabChanged);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (!_hasState)
        {
            TnLogger.Warn("The lesson hub was opened without a base card; it goes to the base list.");
            LeaveForBaseList();
            return;
        }

        _entryPoint?.OnBackOneTimeAction = OnBack;
        ReloadPanel();
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        TabGroup?.OnActiveToggleChangedDelegates.Clear();
        Lesson?.Unbind();
        SpecialLesson?.Unbind();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        DetailButton?.AddEvent(InputEventType.OnClick, OnClickDetailButton);
        HelpButton?.AddEvent(InputEventType.OnClick, OnClickHelpButton);
        TabGroup?.AddTabs(Tabs);
        CrownChallenge?.MoveToCard = userCardId =>
        {
            CompoundLessonDM.CurrentBaseUserCardId = userCardId;
            ReloadPanel();
        };
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        _actAbilitySprite = null;
        _actAbilityLabel = null;
        base.OnFinish();
    }

    /// <summary>Shows the active tab's kind for the base card, or leaves for the base list when the card does not qualify.</summary>
    public void ReloadPanel()
    {
        var type = (LessonType)((TabGroup?.ActiveToggleIndex ?? 0) + 1);
        CompoundLessonDM.CurrentLessonType = type;
        var userCardId = CompoundLessonDM.CurrentBaseUserCardId;
        ShowCard(userCardId);
        if (!Qualifies(type, userCardId))
        {
            LeaveForBaseList();
            return;
        }

        var (title, detail) = EntryPoint.TitleOf(SubSceneInfo.CompoundLessonCardSelect);
        _entryPoint?.SetSceneTitle(title, detail);
        for (var i = 0; i < Panels.Length; i++)
        {
            Panels[i]?.SetActive(i == (int)type - 1);
        }

        for (var i = 0; i < BottomBars.Length; i++)
        {
            BottomBars[i]?.SetActive(i == (int)type - 1);
        }

        switch (type)
        {
            case LessonType.Lesson:
                Lesson?.Setup(userCardId, _actAbilitySprite, _entryPoint);
                break;
            case LessonType.SpecialLesson:
                SpecialLesson?.Setup(userCardId, _actAbilitySprite, _entryPoint);
                break;
            case LessonType.CrownChallenge:
                CrownChallenge?.Setup(userCardId, _actAbilityLabel, _actAbilitySprite);
                break;
        }
    }

    /// <summary>Goes back to a fresh base list in place of this hub and the list below it.</summary>
    public void LeaveForBaseList()
    {
        Transition.PopSubScene(SceneInfo.Card);
        CompoundLessonDM.CurrentBaseUserCardId = 0;
        _entryPoint?.OnBackOneTimeAction = null;
        if (Transition.GetTopSubScene(SceneInfo.Card)?.Info == SubSceneInfo.CompoundLessonBaseCardSelect)
        {
            Transition.PopSubScene(SceneInfo.Card);
        }

        _entryPoint?.LoadSubScene(SubSceneInfo.CompoundLessonBaseCardSelect, null, true);
    }

    /// <summary>Opens the base card's detail, whose lesson buttons jump within the hub; its close shows the card again.</summary>
    public void OnClickDetailButton()
    {
        var userCardId = CompoundLessonDM.CurrentBaseUserCardId;
        FullScreenDialog.Open(
            AssetPath.CardDetailDialogItemPath,
            CardDetailDialogItem.CreateUserCardDetailParameter(userCardId, CompoundLessonDM.GetCardId(userCardId), ToCompoundLessonScene),
            _ => ShowCard(CompoundLessonDM.CurrentBaseUserCardId));
    }

    public void OnClickHelpButton() =>
        FeatureProviders.OpenSceneGuide(HelpKeyName, CrownChallengeDM.IsOpenCrownChallengeEasing() ? GuideScene.CompoundLessonCardSelectHelpButtonV2 : GuideScene.CompoundLessonCardSelectHelpButtonV1, null);

    // A tab changed on this visit makes the base list start at the top rather than at the old card.
    private void OnBack(Action complete)
    {
        if (_isChangeTab)
        {
            CompoundLessonDM.CurrentBaseUserCardId = 0;
        }

        complete();
    }

    private void OnTabChanged(int index)
    {
        _isChangeTab = true;
        ReloadPanel();
    }

    private void ShowCard(int userCardId)
    {
        if (_card is not { } card || !UserDM.UserCardById.ContainsKey(userCardId))
        {
            return;
        }

        card.SetCardImage(CompoundLessonDM.GetBaseCardImage(userCardId), true, true);
        card.SetParentSize();
        CardNameText?.Text = CompoundLessonDM.GetCardName(userCardId) ?? string.Empty;
    }
}
