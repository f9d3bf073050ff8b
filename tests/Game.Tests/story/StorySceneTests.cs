/*
 * Plays short episodes through the real scene flow and checks what the player is offered when they
 * end. The constructor opens the dictionaries and registers the shop hub and story scenes; Enter
 * then seeds the player's progress, installs the packed scripts and moves to the hub, and must run
 * before StorySubScene.Open. The scripts end at once, so a test only waits for the resulting
 * dialog or for the hub to return. Server requests, the scene stack and the scene's parameter bag
 * serve as evidence.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Storage;
using Mirrane;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Intro;
using Tolvane.View.Story;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Story;

/// <summary>
/// The story scene over loopback for the showcase player, from the shop hub: the read report at the end of an episode,
/// the next episode's offer by its state (open, bought with story main points, none after the last) and the return.
/// </summary>
public sealed class StorySceneTests : SampleMasterServerTest
{
    public StorySceneTests()
    {
        OpenDictionary(StorySample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        // Replaces the service check with a prepared answer before Enter loads the intro scene.
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        // The value is discarded: the property is read only for its effect, ahead of the scene
        // registrations.
        _ = StackableSceneManager.Instance;
        Tolvane.View.ShopSelect.EntryPoint.RegisterScene();
        Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.Story.EntryPoint>(SceneInfo.Story);
        Host.StepFrame();
    }

    /// <summary>
    /// Searched anew on each access, so a wait sees the scene that exists at that moment, or null
    /// between scenes.
    /// </summary>
    private static StorySubScene? Story => Engine.Scenes.ComponentSearch.FindFirst<StorySubScene>();

    private static string ActiveSceneName => Engine.Scenes.SceneManager.ActiveScene.Name;

    [Fact]
    public void AnOpenNextEpisodeIsOfferedAndNoReturnsToTheSceneTheStoryCameFrom()
    {
        // Episode 1 is read and episode 2 already open, so the offer needs no points and finishing
        // episode 1 sends no report.
        Enter(storyMainPoint: 0, newEpisode: 2, readEpisode: 1);

        StorySubScene.Open(MainEpisode(1));
        var dialog = WaitForDialog("the offer to read on");

        Assert.Equal(StoryDM.GetReadNextStoryTitleText(), dialog.Title());
        Assert.Equal(StoryDM.GetReadNextStoryMessageText(), dialog.Message());
        Assert.Empty(Received("/story/hasReadStoryMain"));
        Host.Press(dialog, ButtonType.No);
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.ShopSelect.Name && !SceneTransitionManager.Instance.IsTransition, "the shop hub again");
    }

    /// <summary>
    /// The price is 20: with 20 points Yes is enabled, with 19 the same dialog still appears but
    /// Yes is not.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(19, false)]
    public void TheNextEpisodesUnlockIsClickableWithExactlyItsPriceAndNotOneFewer(int points, bool clickable)
    {
        Enter(points, newEpisode: 1, readEpisode: 0);

        StorySubScene.Open(MainEpisode(1));
        var dialog = WaitForDialog("the unlock offer", top => top.ItemBase is StoryConfirmReplayDialogItem);

        // Episode 1 starts unread here, so its report must have gone out exactly once by the time
        // the offer shows.
        Assert.Equal("""{"chapter_no":1,"part_no":1,"episode_no":1}""", Signed.Payload(Assert.Single(Received("/story/hasReadStoryMain")).Body));
        var yes = dialog.SceneObject.GetComponentsInChildren<Tolvane.Extends.SimpleButton>().Single(button => button.SceneObject.Name == "Yes");
        Assert.Equal(clickable, yes.IsEnableColor);
        Assert.Equal(MainEpisode(2).ScenarioPath, Story!.NextStoryParam!.ScenarioPath);
    }

    [Fact]
    public void YesUnlocksTheNextEpisodeAndPlaysItWithTheFirstStorysReturnTargetWithoutStackingTheFirst()
    {
        Enter(20, newEpisode: 1, readEpisode: 0);
        // Taken before the story opens, as the base for the stack check below.
        var stacked = StackableSceneManager.Instance!.StackCount;

        StorySubScene.Open(MainEpisode(1), SceneInfo.ShopSelect);
        var dialog = WaitForDialog("the unlock offer", top => top.ItemBase is StoryConfirmReplayDialogItem);
        Host.Press(dialog, ButtonType.Yes);
        RunUntilWithServer(() => Story?.StoryParam is StoryMainParam { EpisodeNo: 2 }, "the second episode");

        Assert.Equal("""{"chapter_no":1,"part_no":1,"episode_no":2}""", Signed.Payload(Assert.Single(Received("/story/unlockMain")).Body));
        // The 20 points are spent in full on the unlock.
        Assert.Equal(0, Tolvane.DM.WendrelDM.UserDM.StoryMainPoint);
        // One more than before, although two episodes were opened: had the first stayed on the
        // stack, the count would be two higher.
        Assert.Equal(stacked + 1, StackableSceneManager.Instance.StackCount);
        // The second episode's parameters must carry the return scene given to the first Open, and
        // no sub-scene target.
        var bag = (Memory)Tolvane.View.Transition.GetSceneParam(SceneInfo.Story)!;
        Assert.Equal(SceneInfo.ShopSelect, bag.Get<SceneInfo?>(StorySubScene.FinishScenarioBackToSceneKey, null));
        Assert.False(bag.Contains(StorySubScene.FinishScenarioBackToSubSceneKey));
    }

    [Fact]
    public void ThePartsLastEpisodeOffersNothingAndReturns()
    {
        // With 100 points, a lack of points cannot be the reason that nothing is offered.
        Enter(100, newEpisode: 2, readEpisode: 1);

        StorySubScene.Open(MainEpisode(SampleFacts.ShowcaseFacts.FirstPartEpisodes));
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.ShopSelect.Name && !SceneTransitionManager.Instance.IsTransition, "the shop hub again");

        Assert.Null(DialogDriver.Top);
    }

    [Fact]
    public void AScenarioThatCannotBeReadAsksForTheContentsUpdateAndIsNotReported()
    {
        // This side episode's script has a header count of "x", which cannot be parsed. The
        // episode is unread in the seed, so the missing report comes from the failed load and not
        // from an earlier reading.
        Enter(0, newEpisode: 1, readEpisode: 0);

        StorySubScene.Open(new StorySideParam(100001, 2));
        var dialog = WaitForDialog("the contents update");

        Assert.Equal(DialogDM.GetNeedUpdateAssetErrorTitle(), dialog.Title());
        Assert.Empty(Received("/story/hasReadStorySide"));
    }

    private static StoryMainParam MainEpisode(int episode) => new(1, 1, episode);

    /// <summary>
    /// The row with id 1 holds the progress of chapter 1, part 1, the part that MainEpisode names.
    /// newEpisode is the highest episode opened and readEpisode the highest one read, with 0 for
    /// none.
    /// </summary>
    private void Enter(int storyMainPoint, int newEpisode, int readEpisode)
    {
        LogInAs(StoryShowcase.With(
            Now.ToUnixTimeSeconds(),
            new() { ["story_main_point"] = storyMainPoint },
            new StoredRow("user_story_main_part_by_id", 1, new JsonObject { ["new_episode_no"] = newEpisode, ["read_episode_no"] = readEpisode })));
        StorySceneContent.Install();
        MasterData.IsLatestAssetDb = true;
        Intro.LoadIntroScene(SceneInfo.ShopSelect);
        // Both conditions are needed: the hub can be the active scene while the transition to it
        // is still running, and a test must not open a story during that time.
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.ShopSelect.Name && !SceneTransitionManager.Instance.IsTransition, "the shop hub");
    }

    /// <summary>
    /// Waits until the top dialog is idle and meets the condition; without a condition any idle
    /// dialog will do. Passing one keeps a different dialog on top from ending the wait early.
    /// </summary>
    private CommonDialog WaitForDialog(string description, Func<CommonDialog, bool>? condition = null)
    {
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true } top && (condition?.Invoke(top) ?? true), description);
        return DialogDriver.Top!;
    }
}
