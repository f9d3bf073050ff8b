using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Engine;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Storage;
using Sulvex.Components;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Intro;
using Tolvane.View.Story;
using Tolvane.View.Tutorial;
using static Tolvane.View.Common.Dialog.CommonDialog;
using StorySelectEntryPoint = Tolvane.View.StorySelect.EntryPoint;

namespace Game.Tests.Story.Menu;

/// <summary>The story menu from its template for the showcase player: the top, the main chapter screen, the episode list and its unlock, with the sound off.</summary>
public sealed class StorySelectSceneTests : SampleMasterServerTest
{
    public StorySelectSceneTests()
    {
        OpenDictionary(StorySample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        StorySelectEntryPoint.RegisterScene();
        Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.Story.EntryPoint>(SceneInfo.Story);
        Host.StepFrame();
    }

    private static StorySelectEntryPoint Scene => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<StorySelectEntryPoint>()!;

    [Fact]
    public void TheTopShowsTheIdolTheStatusBarAndTheOpenMenuWithoutTheBackButtonAndAListTheReverse()
    {
        Enter(0, newEpisode: 1, readEpisode: 1);

        Assert.Equal((true, false, true), (Scene.IsLive2DActive, Scene.BackButton!.SceneObject.ActiveSelf, Scene.UserStatus!.ActiveSelf));
        Assert.Equal(StoryText.Get("ui_View_StorySelect_Top_StorySelectTop_1"), Scene.SceneTitle!.TitleText!.Text);

        OpenChapters();

        Assert.Equal((false, true, false), (Scene.IsLive2DActive, Scene.BackButton.SceneObject.ActiveSelf, Scene.UserStatus.ActiveSelf));
        Press(Scene.BackButton.Button!);
        RunUntilWithServer(() => ActiveScreen() == "StorySelectTop" && !SceneTransitionManager.Instance.IsTransition, "the top again");
    }

    [Fact]
    public void TheMainBadgeFollowsTheUnreadCheckAndIsMadeOnce()
    {
        Enter(0, newEpisode: 2, readEpisode: 1);
        var holder = Scene.Top!.MainStoryNewIcon!;

        Assert.Equal((StorySelectDM.HasUnreadMainStory, 1), (holder.ActiveSelf, holder.Children.Count));
        Scene.Top.Setup(null);
        Assert.Single(holder.Children);
    }

    [Fact]
    public void ThePartsEpisodeToBeBoughtUnlocksForItsPriceAndPlaysWithTheSoundOff()
    {
        Enter(20, newEpisode: 1, readEpisode: 1);
        OpenChapters();
        var chapter = Scene.MainChapter!;
        while (chapter.CurrentChapterIndex > 1)
        {
            chapter.OnClickPrevChapter();
        }

        chapter.OnClickCell(chapter.Adaptors[0]);
        RunUntilWithServer(() => ActiveScreen() == "MainStoryEpisode" && !SceneTransitionManager.Instance.IsTransition && Scene.MainEpisode!.Adaptors.Count == 3, "the episode list");
        var episodes = Scene.MainEpisode!;
        Assert.Equal([false, true, false], episodes.Adaptors.Select(adaptor => adaptor.ValueObject.IsUnlockable));

        episodes.OnClickCell(episodes.Adaptors[1]);
        var confirm = WaitForDialog("the price", top => top.Title() == StorySelectMainDM.GetDilogTitleText());
        Assert.Equal(StorySelectMainDM.GetUseKeyConfirm(20, 20), confirm.Message());
        Host.Press(confirm, ButtonType.Yes);
        RunUntilWithServer(() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.Story.Name && Engine.Scenes.ComponentSearch.FindFirst<StorySubScene>()?.StoryParam is StoryMainParam { EpisodeNo: 2 }, "the story of the episode bought");

        Assert.Single(Received("/story/unlockMain"));
        Assert.Equal(0, Tolvane.DM.WendrelDM.UserDM.StoryMainPoint);
    }

    [Fact]
    public void OnePointFewerAsksNoServerAndOffersTheLivePreparation()
    {
        Enter(19, newEpisode: 1, readEpisode: 1);
        OpenChapters();
        var chapter = Scene.MainChapter!;
        while (chapter.CurrentChapterIndex > 1)
        {
            chapter.OnClickPrevChapter();
        }

        chapter.OnClickCell(chapter.Adaptors[0]);
        RunUntilWithServer(() => ActiveScreen() == "MainStoryEpisode" && !SceneTransitionManager.Instance.IsTransition && Scene.MainEpisode!.Adaptors.Count == 3, "the episode list");
        Scene.MainEpisode!.OnClickCell(Scene.MainEpisode.Adaptors[1]);
        Host.Press(WaitForDialog("the price", top => top.Title() == StorySelectMainDM.GetDilogTitleText()), ButtonType.Yes);

        var shortage = WaitForDialog("the shortage", top => top.Title() == StorySelectMainDM.GetStoryErrorNotEnoughStoryMainPointTitle());
        Assert.Empty(Received("/story/unlockMain"));
        Assert.Equal(StorySelectMainDM.GetStoryErrorNotEnoughStoryMainPointYesButtonText(), shortage.ItemBase!.YesButtonText);
    }

    [Theory]
    [InlineData(2, 1, "mainstory_info_unread_condition")]
    [InlineData(1, 1, null)]
    public void ALockedEpisodeAfterAnUnreadOneAsksToReadItFirstAndOtherwiseNamesItsCondition(int newEpisode, int readEpisode, string? text)
    {
        Enter(0, newEpisode, readEpisode);
        OpenChapters();
        var chapter = Scene.MainChapter!;
        while (chapter.CurrentChapterIndex > 1)
        {
            chapter.OnClickPrevChapter();
        }

        chapter.OnClickCell(chapter.Adaptors[0]);
        RunUntilWithServer(() => ActiveScreen() == "MainStoryEpisode" && !SceneTransitionManager.Instance.IsTransition && Scene.MainEpisode!.Adaptors.Count == 3, "the episode list");
        var locked = Scene.MainEpisode!.Adaptors[2];
        Assert.True(locked.ValueObject.IsLock);

        Scene.MainEpisode.OnClickCell(locked);
        var dialog = WaitForDialog("the locked episode's notice", top => top.Title() == locked.ValueObject.UnlockDialogTitleText);

        Assert.Equal(text is null ? locked.ValueObject.UnlockCondition : StoryText.Get(text), dialog.Message());
        Assert.Empty(Received("/story/unlockMain"));
    }

    private static string? ActiveScreen() => Scene.SubSceneController!.GetActiveSubScene()?.SceneObject.Name;

    private static void Press(SimpleButton button) => button.Execute(InputEventType.OnClick);

    // A player short of the second episode of the first part is still guided: the guide holds the main-story button
    // until its pointer has come in, and a press before that is lost, as a tap on its dim would be.
    private void OpenChapters()
    {
        RunUntilWithServer(
            () => MainTutorialManager.Instance is not { IsPlaying: true, Barrier: { } barrier } || (barrier.FullBarrier is not { RaycastTarget: true } && barrier.IsCursorSlideDone),
            "the guide's pointer");
        Press(Scene.Top!.MainStoryButton!);
        RunUntilWithServer(() => ActiveScreen() == "MainStoryChapter" && !SceneTransitionManager.Instance.IsTransition, "the chapter screen");
    }

    private void Enter(int storyMainPoint, int newEpisode, int readEpisode)
    {
        LogInAs(StoryShowcase.With(
            Now.ToUnixTimeSeconds(),
            new() { ["story_main_point"] = storyMainPoint },
            new StoredRow("user_story_main_part_by_id", 1, new JsonObject { ["new_episode_no"] = newEpisode, ["read_episode_no"] = readEpisode })));
        Wendrel.State.Inst!.FavoriteIdolCardId = SampleFacts.StarterFacts.FirstCardMasterId;
        StorySceneContent.Install();
        Wendrel.MasterData.IsLatestAssetDb = true;
        Intro.LoadIntroScene(SceneInfo.StorySelect);
        RunUntilWithServer(() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.StorySelect.Name && ActiveScreen() == "StorySelectTop" && !SceneTransitionManager.Instance.IsTransition, "the story menu's top");
    }

    private CommonDialog WaitForDialog(string description, Func<CommonDialog, bool>? condition = null)
    {
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true } top && (condition?.Invoke(top) ?? true), description);
        return DialogDriver.Top!;
    }
}
