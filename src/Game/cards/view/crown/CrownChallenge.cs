using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Card;

/// <summary>
/// The hub's crown tab: the card's level and abilities with the crowns' bonuses, the three crown slots, what the next
/// challenge costs and the Reset and Challenge buttons, which drive the crown flow's dialog chain.
/// </summary>
/// <remarks>
/// Main thread only. The crown step is the crown before the one shown; every change of it rebuilds the preview from
/// the user model. A draw that waits for its decision is replayed when the card is set up.
/// </remarks>
public sealed class CrownChallenge : ViewBase
{
    public static readonly int SilverStepIndex = 0;

    public static readonly int GoldStepIndex = 1;

    public static readonly int PremierStepIndex = 2;

    private int _baseUserCardId;
    private int? _crownStep;
    private CrownChallengeDM.CrownChallengePreview? _preview;
    private Texture2D? _actAbilityTexture;

    public Label? PreviewLevelText { get; set; }

    public Label? MaxLevelText { get; set; }

    public Image? AcquiredExpGauge { get; set; }

    public Label? ExpUpToNextLevelText { get; set; }

    public Label? DescriptionText { get; set; }

    public Label? ChallengeAgainDescriptionText { get; set; }

    public CrownChallengeCrownAbility? SilverCrownAbility { get; set; }

    public CrownChallengeCrownAbility? GoldCrownAbility { get; set; }

    public CrownChallengeCrownAbility? PremierCrownAbility { get; set; }

    public SimpleButton? SilverButton { get; set; }

    public SimpleButton? GoldButton { get; set; }

    public SimpleButton? PremierButton { get; set; }

    public CrownChallengeRequiredItemView? RequiredItemView { get; set; }

    public Engine.SceneObject? CompleteViewContainer { get; set; }

    public Label? CompleteText { get; set; }

    public Label? NotChallengeableText { get; set; }

    public SimpleButton? ResetButton { get; set; }

    public SimpleButton? ChallengeButton { get; set; }

    public Label? Ability1Text { get; set; }

    public Label? Ability2Text { get; set; }

    public Label? Ability3Text { get; set; }

    public Label? TotalAbilityText { get; set; }

    public Label? AddAbility1Text { get; set; }

    public Label? AddAbility2Text { get; set; }

    public Label? AddAbility3Text { get; set; }

    public Label? TotalAddAbilityText { get; set; }

    public Image? Ability3Image { get; set; }

    /// <summary>Moves the hub to another card on this tab; the hub sets it.</summary>
    public Action<int>? MoveToCard { get; set; }

    public int BaseUserCardId => _baseUserCardId;

    /// <summary>The crown before the one shown; null before the card's first crown.</summary>
    public int? CrownStep => _crownStep;

    /// <summary>The preview shown, rebuilt at every refresh.</summary>
    public CrownChallengeDM.CrownChallengePreview? Preview => _preview;

    /// <summary>Shows the card, on the crown whose draw waits for its decision (replaying its roulette) or else on the crown after its highest; another card's waiting draw is announced, and its button moves there.</summary>
    public void Setup(int cardId, Texture2D? actAbilityTexture, Sprite? actAbilitySprite)
    {
        (_baseUserCardId, _actAbilityTexture) = (cardId, actAbilityTexture);
        LessonPanels.ShowAbility3Label(Ability3Image, actAbilitySprite);
        _crownStep = CrownChallengeDM.CheckUnselectedCrown(cardId, PlayRoulette) is { } pending ? pending - 1 : CrownChallengeDM.GetMaxCrownStep(cardId);
        UpdatePreview();
        // Only one draw may wait at a time: while another card's does, its decision comes first.
        if (CrownChallengeDM.GetUnselectedCrownUserCardId() is { } other && other != cardId)
        {
            CrownChallengeDialogManager.OpenUnselectedCrownDialog(() => MoveToCard?.Invoke(other));
        }
    }

    /// <summary>Shows the crown after the step.</summary>
    public void ChangeCrownStep(int? step)
    {
        _crownStep = step;
        UpdatePreview();
    }

    /// <summary>Rebuilds the preview of the card and step, and everything shown from it.</summary>
    public void UpdatePreview()
    {
        var preview = CrownChallengeDM.GetPreview(_baseUserCardId, _crownStep);
        _preview = preview;
        LessonPanels.ShowValue(PreviewLevelText, preview.LevelBefore, preview.LevelAfter);
        LessonPanels.ShowNumber(MaxLevelText, preview.LevelMax);
        AcquiredExpGauge?.FillAmount = preview.AcquiredExpRatio;
        ExpUpToNextLevelText?.Text = preview.ExpUpToNextLevel ?? string.Empty;
        LessonPanels.ShowNumber(Ability1Text, preview.Ability1Value);
        LessonPanels.ShowNumber(Ability2Text, preview.Ability2Value);
        LessonPanels.ShowNumber(Ability3Text, preview.Ability3Value);
        LessonPanels.ShowNumber(TotalAbilityText, preview.Ability1Value + preview.Ability2Value + preview.Ability3Value);
        ShowUnlessEmpty(AddAbility1Text, preview.Ability1AddValueText);
        ShowUnlessEmpty(AddAbility2Text, preview.Ability2AddValueText);
        ShowUnlessEmpty(AddAbility3Text, preview.Ability3AddValueText);
        ShowUnlessEmpty(TotalAddAbilityText, preview.CrownAddTotalValueText);
        DescriptionText?.Text = preview.Description ?? string.Empty;
        ChallengeAgainDescriptionText?.Text = preview.ChallengeAgainDescription ?? string.Empty;
        var type = preview.ChallengeCrownType;
        SilverCrownAbility?.Setup(preview.SilverCrownAbility, type == CrownType.Silver, true, _actAbilityTexture);
        GoldCrownAbility?.Setup(preview.GoldCrownAbility, type == CrownType.Gold, preview.SilverCrownAbility is not null, _actAbilityTexture);
        PremierCrownAbility?.Setup(preview.PremierCrownAbility, type == CrownType.Premier, preview.GoldCrownAbility is not null, _actAbilityTexture);
        RequiredItemView?.UpdateView(preview);
        CompleteViewContainer?.SetActive(type is null);
        CompleteText?.Text = CrownChallengeDM.GetCrownCompleteMessage();
        ShowUnlessEmpty(NotChallengeableText, preview.NotChallengeableText);
        ResetButton?.Clickable = preview.IsResetEnabled;
        ChallengeButton?.Clickable = preview.IsChallengeEnabled;
    }

    /// <summary>Asks before taking every crown off; once done the screen shows Silver.</summary>
    public void OnClickResetButton()
    {
        var cardId = _baseUserCardId;
        CrownChallengeDialogManager.OpenResetConfirmDialog(CurrentPreview(), () => CrownChallengeDM.ResetCrown(cardId, () => ChangeCrownStep(SilverStepIndex)));
    }

    /// <summary>Starts a challenge when something can pay for it; otherwise says the items are short.</summary>
    public void OnClickChallengeButton()
    {
        var preview = CurrentPreview();
        if (!preview.HasNormalChallengeItem && !(preview.IsOpenCrownChallengeEasing && preview.HasCrownItem))
        {
            CrownChallengeDialogManager.OpenShortageItemDialog();
            return;
        }

        CrownChallengeDialogManager.ChallengeProcess(preview, () => NormalChallenge(preview), () => UseCrownItem(preview));
    }

    /// <summary>Plays the roulette of a draw and asks for its decision once it closes; an answer without a draw only refreshes.</summary>
    public void PlayRoulette(CrownType challengeCrown, List<CrownAbility> abilityList, int hitIndex)
    {
        ArgumentNullException.ThrowIfNull(abilityList);
        if (hitIndex < 0 || hitIndex >= abilityList.Count)
        {
            OnCancelled();
            return;
        }

        var ability = abilityList[hitIndex];
        UISimpleEffectDialog.SuspendOrOpen<CrownChallengeRouletteEffect>(
            CrownChallengeRouletteEffect.CreateParameter(challengeCrown, abilityList, hitIndex),
            () => OpenCrownConfirm(ability));
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        ResetButton?.AddEvent(InputEventType.OnClick, OnClickResetButton);
        ChallengeButton?.AddEvent(InputEventType.OnClick, OnClickChallengeButton);
        SilverButton?.AddEvent(InputEventType.OnClick, () => ChangeCrownStep(SilverStepIndex));
        GoldButton?.AddEvent(InputEventType.OnClick, () => ChangeCrownStep(GoldStepIndex));
        PremierButton?.AddEvent(InputEventType.OnClick, () => ChangeCrownStep(PremierStepIndex));
    }

    private static void ShowUnlessEmpty(Label? label, string? text)
    {
        if (label is null)
        {
            return;
        }

        label.Text = text ?? string.Empty;
        label.SceneObject.SetActive(!string.IsNullOrEmpty(text));
    }

    private static void PushInfoTriggers() => FeatureProviders.PushPopups(SubSceneInfo.CrownChallenge.SceneName, SubSceneInfo.CrownChallenge.SubSceneName, null);

    private CrownChallengeDM.CrownChallengePreview CurrentPreview() => _preview ?? CrownChallengeDM.GetPreview(_baseUserCardId, _crownStep);

    private void NormalChallenge(CrownChallengeDM.CrownChallengePreview preview)
    {
        var (cardId, step) = (_baseUserCardId, _crownStep);
        CrownChallengeDialogManager.NormalChallengeProcess(preview, () =>
        {
            CrownChallengeDM.ChallengeCrown(cardId, step, PlayRoulette);
            CompoundLessonDM.IsCardUpdate = true;
        });
    }

    private void UseCrownItem(CrownChallengeDM.CrownChallengePreview preview)
    {
        var (cardId, step, again) = (_baseUserCardId, _crownStep, preview.IsChallengeAgain);
        CrownChallengeDialogManager.UseCrownItemProcess(preview, itemId =>
        {
            CrownChallengeDM.ConsumeCrownItem(cardId, step, itemId, () => OnDecided(again));
            CompoundLessonDM.IsCardUpdate = true;
        });
    }

    private void OpenCrownConfirm(CrownAbility ability)
    {
        var (cardId, step) = (_baseUserCardId, _crownStep);
        var preview = CurrentPreview();
        var again = preview.IsChallengeAgain;
        CrownChallengeDialogManager.OpenCrownConfirmDialog(preview, ability, keep =>
        {
            if (keep)
            {
                CrownChallengeDM.DecideCrown(cardId, step, () => OnDecided(again));
            }
            else
            {
                CrownChallengeDM.CancelCrown(cardId, step, OnCancelled);
            }
        });
    }

    // A first crown moves the screen on to the next; a crown challenged again stays.
    private void OnDecided(bool challengeAgain)
    {
        if (!challengeAgain)
        {
            _crownStep = CrownChallengeDM.GetMaxCrownStep(_baseUserCardId);
        }

        UpdatePreview();
        PushInfoTriggers();
    }

    private void OnCancelled()
    {
        UpdatePreview();
        PushInfoTriggers();
    }
}
