using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Tutorial;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Card;

/// <summary>The card scene's menu page: the buttons to the deck, lesson, card list, content board, medal and crown screens, and the help.</summary>
/// <remarks>Main thread only. Every screen opens as a new entry on the scene's stack, with no parameter.</remarks>
public sealed class CardTop : SubSceneBase
{
    /// <summary>The name of the card top's guide.</summary>
    public const string GuideKeyName = "CardTop";

    private EntryPoint? _entryPoint;

    public SimpleButton? DeckEditButton { get; set; }

    public SimpleButton? PowerupButton { get; set; }

    public SimpleButton? LuckupButton { get; set; }

    public SimpleButton? CardListButton { get; set; }

    public SimpleButton? ContentBoardButton { get; set; }

    public SimpleButton? MedalExchangeButton { get; set; }

    public SimpleButton? CrownChallengeButton { get; set; }

    public SimpleButton? HelpButton { get; set; }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>Takes the scene's entry point and wires the buttons.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
        DeckEditButton?.AddEvent(InputEventType.OnClick, () => Load(SubSceneInfo.DeckEdit));
        PowerupButton?.AddEvent(InputEventType.OnClick, () => OpenLessonBaseSelect(LessonType.Lesson));
        LuckupButton?.AddEvent(InputEventType.OnClick, () => OpenLessonBaseSelect(LessonType.SpecialLesson));
        CardListButton?.AddEvent(InputEventType.OnClick, () => Load(SubSceneInfo.UserCardList));
        ContentBoardButton?.AddEvent(InputEventType.OnClick, () => Load(SubSceneInfo.ContentBoardSelect));
        MedalExchangeButton?.AddEvent(InputEventType.OnClick, () => Load(SubSceneInfo.MedalExchange));
        CrownChallengeButton?.AddEvent(InputEventType.OnClick, OnClickCrownChallengeButton);
        HelpButton?.AddEvent(InputEventType.OnClick, OnClickHelpButton);
    }

    /// <inheritdoc/>
    /// <remarks>Each showing of the page forgets the lesson hub's base card.</remarks>
    public override void OnLoad() => CompoundLessonDM.CurrentBaseUserCardId = 0;

    /// <summary>
    /// Opens the crown challenge's card select; while a drawn crown waits for the player's decision, a dialog says so
    /// first and its close leads straight to the lesson hub, where the decision is made.
    /// </summary>
    public void OnClickCrownChallengeButton()
    {
        if (CrownChallengeDM.GetUnselectedCrownUserCardId() is null)
        {
            OpenLessonBaseSelect(LessonType.CrownChallenge);
            return;
        }

        CrownChallengeDialogManager.OpenUnselectedCrownDialog(() =>
        {
            CompoundLessonDM.CurrentLessonType = LessonType.CrownChallenge;
            Load(SubSceneInfo.CompoundLessonCardSelect);
        });
    }

    /// <summary>Opens the lesson base card select in the lesson mode given.</summary>
    public void OpenLessonBaseSelect(LessonType type)
    {
        CompoundLessonDM.CurrentLessonType = type;
        Load(SubSceneInfo.CompoundLessonBaseCardSelect);
    }

    /// <summary>Opens the card top's guide, the newer one while the crown challenge easing is open.</summary>
    public void OnClickHelpButton() =>
        TutorialManager.OpenSceneTutorialDialog(GuideKeyName, CrownChallengeDM.IsOpenCrownChallengeEasing() ? GuideScene.CardTopHelpButtonV2 : GuideScene.CardTopHelpButtonV1, null);

    private void Load(SubSceneInfo info) => _entryPoint?.LoadSubScene(info, null, true);
}
