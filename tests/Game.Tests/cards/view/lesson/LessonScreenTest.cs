/*
 * Brings the card scene up on a local sample server and gives its subclasses the steps into the
 * lesson screens. The constructor starts the server and registers the scene, but logs nobody in: a
 * subclass logs in first, then prepares cards, then calls OpenBaseList or OpenHub. Those build on
 * each other, OpenHub going through OpenBaseList and that through Enter, and each waits for its
 * screen by name before it goes on.
 */
using ContentBuilder.Master;
using Engine;
using Game.Tests.Net;
using Sulvex.Components;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Intro;
using CardEntryPoint = Tolvane.View.Card.EntryPoint;
using UserCard = Wendrel.Structure.UserCard;

namespace Game.Tests.Cards.View.Lesson;

/// <summary>The card scene's template over loopback for the showcase player, with the ways into the lesson screens.</summary>
public abstract class LessonScreenTest : NetHostTest
{
    protected LessonScreenTest()
    {
        StartSampleServer();
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        CardSceneContent.Install();
        // Replaces the static service check, so it has to be set before Enter loads the intro.
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        // Read only for its side effect: the first access brings the scene manager into being
        // before the scene is registered.
        _ = StackableSceneManager.Instance;
        CardEntryPoint.RegisterScene();
        Host.StepFrame();
    }

    /// <summary>
    /// Looked up on each access instead of being kept, so it follows the scene object that
    /// currently exists.
    /// </summary>
    protected static CardEntryPoint Scene => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<CardEntryPoint>()!;

    protected static CompoundLessonBaseCardSelect BaseList => Scene.CompoundLessonBaseCardSelect!;

    protected static CompoundLessonCardSelect Hub => Scene.CompoundLessonCardSelect!;

    /// <summary>
    /// Null while the scene or its sub-scene is not up yet, which lets WaitFor poll it during
    /// loading.
    /// </summary>
    protected static string? ActiveScreen() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<CardEntryPoint>()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

    // Cards of the showcase player put into the state a row names: below top is a rare card that can still grow.
    protected static UserCard Prepare(string state)
    {
        var cards = UserDM.UserCardById.Values.OfType<UserCard>().ToList();
        // The last arm also catches a misspelled state, which yields the first card with more than
        // one grade, unchanged.
        var card = state switch
        {
            "one grade" => cards.First(each => CardGradeupDM.IsNormalCard(each.Id)),
            "crown target" => cards.First(each => CrownChallengeDM.IsChallengeTargetCard(each.Id) && CardLevelupDM.CanLevelUpOrSkillUp(each.Id)),
            _ => cards.First(each => !CardGradeupDM.IsNormalCard(each.Id)),
        };
        switch (state)
        {
            case "top grade":
                card.Grade = CardGradeupDM.GetMaxGrade(card.Id);
                break;
            case "below top":
                (card.Grade, card.Level) = (1, 1);
                break;
            case "maxed":
                // Takes the second such card, since the other states change the first; a test can
                // thus hold a maxed card and one below top together.
                var max = cards.First(each => !CardGradeupDM.IsNormalCard(each.Id) && each.Id != card.Id);
                (max.Level, max.SkillLevel, max.SubSkillLevel) = (CompoundLessonDM.GetMaxLevel(max.Id), CardLevelupDM.GetMaxSkillLevel(max.Id), CardLevelupDM.GetMaxSubSkillLevel(max.Id));
                return max;
        }

        return card;
    }

    protected void Enter()
    {
        // The lesson screens' guides, whose pictures this content lacks, count as read.
        GuideSceneDM.SetAlreadyRead([GuideScene.CrownChallengeCardSelectFirstVisitV1, GuideScene.CrownChallengeCardSelectFirstVisitV2]);
        Intro.LoadIntroScene(SceneInfo.Card);
        WaitFor("Top");
    }

    protected void OpenBaseList(LessonType type)
    {
        Enter();
        Scene.CardTop!.OpenLessonBaseSelect(type);
        WaitFor("CompoundLessonBaseCardSelect");
        Host.StepFrames(2);
    }

    /// <summary>Opens the hub on the card from the base list of the kind's tab.</summary>
    protected void OpenHub(int userCardId, LessonType type = LessonType.Lesson)
    {
        OpenBaseList(type);
        BaseList.OnClickCard(BaseList.Adaptors.Single(each => ((Tolvane.DM.CardThumbnail)each.ValueObject.Data!).UserCardId == userCardId));
        WaitFor("CompoundLessonCardSelect");
        Host.StepFrames(2);
    }

    /// <summary>
    /// The name alone is not enough, because the screen can already be active while its transition
    /// still runs.
    /// </summary>
    protected void WaitFor(string screen) =>
        RunUntilWithServer(() => ActiveScreen() == screen && !SceneTransitionManager.Instance.IsTransition, "the screen " + screen);

    /// <summary>
    /// Clicks through the button on the tab's own object, then lets two frames pass for the list or
    /// panel to follow.
    /// </summary>
    protected void Tap(BasicToggle tab)
    {
        tab.GetComponent<SimpleButton>()!.Execute(InputEventType.OnClick);
        Host.StepFrames(2);
    }
}
