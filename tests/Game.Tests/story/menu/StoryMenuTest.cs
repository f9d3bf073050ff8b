using System.Numerics;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Game.Tests.Net;
using Game.Tests.Title.Tutorial;
using Game.Tests.View.Dialog;
using LocalServer.Storage;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Intro;
using Tolvane.View.StorySelect;
using Tolvane.View.Tutorial;
using StorySelectEntryPoint = Tolvane.View.StorySelect.EntryPoint;

namespace Game.Tests.Story.Menu;

/// <summary>The story menu from its template for the showcase player, with the story scene beside it and the first part's short episodes installed.</summary>
public abstract class StoryMenuTest : NetHostTest
{
    protected static readonly DateTimeOffset Now = SampleMasterContent.Now;

    protected StoryMenuTest()
    {
        StartSampleServer();
        OpenDictionary(StorySample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        StorySelectEntryPoint.RegisterScene();
        Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.Story.EntryPoint>(SceneInfo.Story);
        Host.StepFrame();
    }

    protected static StorySelectEntryPoint Scene => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<StorySelectEntryPoint>()!;

    private GuideArrows Arrows => new(Host, RunUntilWithServer);

    protected static string? ActiveScreen() => Scene.SubSceneController!.GetActiveSubScene()?.SceneObject.Name;

    protected static void Press(SimpleButton button) => button.Execute(InputEventType.OnClick);

    /// <summary>The filter dialog's answer when it is closed with the one condition chosen.</summary>
    protected static Mirrane.Memory Accepted(FilterCondType kind, IFilterSorterCondition condition)
    {
        var bag = new Mirrane.Memory();
        bag.Set(FilterDialogItem.ShouldFilterParamKey, true);
        bag.Set(FilterDialogItem.QueryParamKey, new FilterSorterQuery(new() { [kind] = [condition] }, null, SortOrder.Desc));
        return bag;
    }

    /// <summary>The first part of three episodes, the second chapter's, for what needs an episode after the second; the first chapter's live is cleared for it to open.</summary>
    protected const int ThreeEpisodePart = 2;

    /// <summary>Logs in as the showcase player with these points and this state of the first part, and opens the story menu's top.</summary>
    protected void Enter(int storyMainPoint, (int New, int Read) firstPart) => Enter(storyMainPoint, 1, firstPart);

    /// <summary>Logs in as the showcase player with these points and this state of the part (its chapter's number), and opens the story menu's top.</summary>
    protected void Enter(int storyMainPoint, int part, (int New, int Read) state) =>
        Enter(StoryShowcase.With(
            Now.ToUnixTimeSeconds(),
            new() { ["story_main_point"] = storyMainPoint },
            [new StoredRow("user_story_main_part_by_id", part, new JsonObject { ["new_episode_no"] = state.New, ["read_episode_no"] = state.Read }), .. part == ThreeEpisodePart ? [FirstChapterCleared()] : Array.Empty<StoredRow>()]));

    /// <summary>The first chapter's live cleared on its easiest difficulty, which opens the second chapter.</summary>
    private static StoredRow FirstChapterCleared()
    {
        var difficultyId = (SampleFacts.LiveListFacts.FirstPartLiveId * 10) + 1;
        return new StoredRow("user_live_difficulty_permanent_by_id", difficultyId, LocalServer.Testing.PlayerSeed.ClearedLive(difficultyId, 0, 0));
    }

    /// <summary>Logs in as the seeded player, its favourite the first starter card, and opens the story menu's top.</summary>
    protected void Enter(LocalServer.Testing.PlayerSeed seed)
    {
        LogInAs(seed);
        Wendrel.State.Inst!.FavoriteIdolCardId = SampleFacts.StarterFacts.FirstCardMasterId;
        StorySceneContent.Install();
        Wendrel.MasterData.IsLatestAssetDb = true;
        Intro.LoadIntroScene(SceneInfo.StorySelect);
        RunUntilWithServer(() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.StorySelect.Name && ActiveScreen() == "StorySelectTop" && !SceneTransitionManager.Instance.IsTransition, "the story menu's top");
    }

    /// <summary>
    /// The main-story button, pressed once the guide (when one plays) has its pointer in: the guide holds the button
    /// until then, and a press before that is lost, as a tap on its dim would be.
    /// </summary>
    protected void OpenChapters()
    {
        WaitForGuide();
        Press(Scene.Top!.MainStoryButton!);
        RunUntilWithServer(() => ActiveScreen() == "MainStoryChapter" && !SceneTransitionManager.Instance.IsTransition, "the chapter screen");
    }

    /// <summary>From the top to the episode list of the first chapter's first part.</summary>
    protected MainStoryEpisode OpenFirstPart()
    {
        OpenChapters();
        var chapter = Scene.MainChapter!;
        while (chapter.CurrentChapterIndex > 1)
        {
            chapter.OnClickPrevChapter();
        }

        chapter.OnClickCell(chapter.Adaptors[0]);
        return WaitForEpisodes(SampleFacts.ShowcaseFacts.FirstPartEpisodes);
    }

    /// <summary>From the top to the episode list of the chapter's first part, whatever the chapter's lock.</summary>
    protected MainStoryEpisode OpenPart(int chapterNo)
    {
        OpenChapters();
        var chapter = StorySelectMainDM.GetMainStoryChapterList().Single(entry => entry.MainStoryParts[0] is { StoryType: Tolvane.DM.Dbapi.StoryType.Main } part && part.ChapterNo == chapterNo);
        Scene.LoadSubScene(SubSceneInfo.MainStoryEpisode, MainStoryEpisode.CreateParamter(chapter, chapter.MainStoryParts[0]), true);
        return WaitForEpisodes(SampleFacts.ShowcaseFacts.PartEpisodes(chapterNo));
    }

    private MainStoryEpisode WaitForEpisodes(int count)
    {
        RunUntilWithServer(() => ActiveScreen() == "MainStoryEpisode" && !SceneTransitionManager.Instance.IsTransition && Scene.MainEpisode!.Adaptors.Count == count, "the episode list");
        return Scene.MainEpisode!;
    }

    /// <summary>Steps until no guide plays, or the one that plays shows its pointer and lets its button through.</summary>
    protected void WaitForGuide() =>
        RunUntilWithServer(
            () => MainTutorialManager.Instance is not { IsPlaying: true, Barrier: { } barrier } || (barrier.FullBarrier is not { RaycastTarget: true } && barrier.IsCursorSlideDone),
            "the guide's pointer");

    protected CommonDialog WaitForDialog(string description, Func<CommonDialog, bool>? condition = null)
    {
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true } top && (condition?.Invoke(top) ?? true), description);
        return DialogDriver.Top!;
    }

    /// <summary>The episode cell of that name in the shown list.</summary>
    protected static SceneObject? Cell(string name) =>
        Scene.MainEpisode?.ListView?.SceneObject.GetComponentsInChildren<MainStoryEpisodeCell>().FirstOrDefault(cell => cell.SceneObject.Name == name)?.SceneObject;

    /// <summary>Steps until the guide's pointer has come in over the object, then presses the guide's button as a tap on it would.</summary>
    protected void FollowArrow(string name, Func<Component?> target) => FollowArrow(name, () => target()?.SceneObject);

    protected void FollowArrow(string name, Func<SceneObject?> target) => Arrows.Follow(name, target);

    /// <summary>Steps until the guide's pointer has come in and the centre of its hole lies on the object.</summary>
    /// <remarks>The first-visit guide pages that come before the pointer are read through.</remarks>
    protected void WaitForPointer(string name, Func<SceneObject?> target) => Arrows.WaitForPointer(name, target);

    /// <summary>The lower left and upper right corners of the rectangle on the screen.</summary>
    protected static (Vector2 Min, Vector2 Max) WorldBounds(RectTransform rect) => GuideArrows.WorldBounds(rect);
}
