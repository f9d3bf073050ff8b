using ContentBuilder.Master;
using Engine;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Intro;
using CardEntryPoint = Tolvane.View.Card.EntryPoint;
using UserCard = Wendrel.Structure.UserCard;

namespace Game.Tests.Cards.View;

/// <summary>The card scene's template over loopback for the showcase player, with the ways into the lesson screens and the boards.</summary>
public abstract class CardScreenTest : NetHostTest
{
    /// <summary>The showcase's kind with an another-colour suit and a sign, so its cell blinks.</summary>
    protected const int BlinkingKind = 100001;

    /// <summary>A normal kind with no stage open, no extension board and no still package.</summary>
    protected const int PlainKind = 100004;

    protected CardScreenTest()
    {
        StartSampleServer();
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        CardSceneContent.Install();
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        CardEntryPoint.RegisterScene();
        Host.StepFrame();
    }

    private string? _tones;

    public override void Dispose()
    {
        base.Dispose();
        if (_tones is not null)
        {
            Directory.Delete(_tones, recursive: true);
        }
    }

    /// <summary>The cues of the events as long tones, with the sound on, so that a test can ask which of them plays.</summary>
    protected SoundCueInfo[] Audible(params SoundEvent[] events)
    {
        _tones ??= Directory.CreateTempSubdirectory("card-screen-cues-").FullName;
        SoundCueInfo[] cues = [.. events.Select(SoundDM.GetCueInfo)];
        foreach (var cue in cues)
        {
            global::Tests.Shared.Live.ToneSheets.Add(_tones, cue.CueName, "SE_NORMAL", 5000);
        }

        Sound.Instance.SetActive(true);
        return cues;
    }

    /// <summary>Which of the cues play now.</summary>
    protected static bool[] Playing(IEnumerable<SoundCueInfo> cues) => [.. cues.Select(cue => Sound.Instance.IsPlaying(cue))];

    protected static CardEntryPoint Scene => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<CardEntryPoint>()!;

    protected static CompoundLessonBaseCardSelect BaseList => Scene.CompoundLessonBaseCardSelect!;

    protected static CompoundLessonCardSelect Hub => Scene.CompoundLessonCardSelect!;

    protected static string? ActiveScreen() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<CardEntryPoint>()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

    // Cards of the showcase player put into the state a row names: below top is a rare card that can still grow, among untrained materials.
    protected static UserCard Prepare(string state)
    {
        var cards = UserDM.UserCardById.Values.OfType<UserCard>().ToList();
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
                (card.Grade, card.Level, card.Exp) = (1, 1, 0);
                // Fresh materials, so many picks fit below the level cap.
                foreach (var material in cards.Where(each => each.Id != card.Id))
                {
                    (material.Exp, material.SkillExp, material.SubSkillExp) = (0, 0, 0);
                }

                break;
            case "maxed":
                var max = cards.First(each => !CardGradeupDM.IsNormalCard(each.Id) && each.Id != card.Id);
                (max.Level, max.SkillLevel, max.SubSkillLevel) = (CompoundLessonDM.GetMaxLevel(max.Id), CardLevelupDM.GetMaxSkillLevel(max.Id), CardLevelupDM.GetMaxSubSkillLevel(max.Id));
                return max;
        }

        return card;
    }

    protected void Enter(bool crownGuidesRead = true)
    {
        // The crown tab's first-visit guides, unless a test looks at them, and the board's count as read.
        if (crownGuidesRead)
        {
            GuideSceneDM.SetAlreadyRead([GuideScene.CrownChallengeCardSelectFirstVisitV1, GuideScene.CrownChallengeCardSelectFirstVisitV2]);
        }

        ReadBoardGuides();
        Intro.LoadIntroScene(SceneInfo.Card);
        WaitFor("Top");
    }

    /// <summary>Counts the board's first-visit guide and its guide to short items as read, so that a board opens on its own.</summary>
    public static void ReadBoardGuides() => GuideSceneDM.SetAlreadyRead([GuideScene.ContentUnlockFirstVisit, GuideScene.ContentUnlockNotEnoughResource]);

    /// <summary>
    /// Opens the sample master in the client with the eased crown rule's switch open or closed and any other tables
    /// replaced, the server left as it is, and its dictionaries again.
    /// </summary>
    protected void OpenWithEasedCrownRule(bool open, params MasterTable[] tables)
    {
        var restrictions = MasterContent.Sample().Tables.Single(table => table.Name == "m_functional_restriction");
        var rule = open ? restrictions : restrictions with { Rows = [.. restrictions.Rows.Where(row => (FunctionalRestriction)row[0]! != FunctionalRestriction.CrownChallengeEasing)] };
        OpenSampleMasterWith([rule, .. tables]);
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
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

    protected void WaitFor(string screen) =>
        RunUntilWithServer(() => ActiveScreen() == screen && !SceneTransitionManager.Instance.IsTransition, "the screen " + screen);

    protected void Tap(BasicToggle tab)
    {
        tab.GetComponent<SimpleButton>()!.Execute(InputEventType.OnClick);
        Host.StepFrames(2);
    }

    protected static ContentBoardSelect Select => Scene.ContentBoardSelect!;

    /// <summary>The cell of a kind, turning pages until it shows.</summary>
    protected static ContentBoardCardCell CellOf(int kind)
    {
        while (Select.Cells.All(cell => cell.Adaptor?.ValueObject.CardId != kind) && Select.PageIndex < Select.MaxPageIndex)
        {
            Select.OnNextPage(false);
        }

        return Select.Cells.Single(cell => cell.Adaptor?.ValueObject.CardId == kind);
    }

    protected void OpenSelect()
    {
        LogInAsShowcase();
        Enter();
        Scene.CardTop!.ContentBoardButton!.Execute(InputEventType.OnClick);
        WaitFor("ContentBoardSelect");
        Host.StepFrames(2);
    }

    /// <summary>Opens the select screen and from it the kind's board, once idle.</summary>
    protected ContentBoardDialogItem OpenBoard(int kind)
    {
        OpenSelect();
        Select.OnClickCard(CellOf(kind).Adaptor);
        var board = AwaitWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: ContentBoardDialogItem item } ? item : null, "the board");
        Host.StepFrames(2);
        return board;
    }
}
