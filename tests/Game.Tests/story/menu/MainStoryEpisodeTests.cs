using Game.Tests.Live.Play;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.StorySelect;
using Tolvane.View.Tutorial;
using static Tolvane.View.Common.Dialog.CommonDialog;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Story.Menu;

/// <summary>
/// The first part's episode list: an unlock held on its sound on the virtual clock, the same unlock with the sound
/// off, and the guided tutorial's taps from the first episode to the second.
/// </summary>
public sealed class MainStoryEpisodeTests : StoryMenuTest
{
    private const int UnlockSoundMs = 1500;
    private const double FrameMs = 1000.0 / 60;

    private readonly string _sounds = Directory.CreateTempSubdirectory("story-menu-sound-").FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_sounds, recursive: true);
    }

    /// <summary>
    /// The third episode of a player past the tutorial's story, bought for exactly its price: the lock opens above the
    /// list and the points drop at once, and the story opens only once the unlock sound has ended; with the sound off
    /// it opens at once, with nothing left guarded.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUnlockOpensTheLockAndThePointsAtOnceAndTheStoryWhenItsSoundHasEnded(bool soundOn)
    {
        ScriptedLive.AddCue(_sounds, StorySelectMainDM.GetUnlockSeCue().CueName, "SE_NORMAL", UnlockSoundMs);
        Enter(30, ThreeEpisodePart, (2, 2));
        Tolvane.Sound.Instance.SetActive(soundOn);
        var episodes = OpenPart(ThreeEpisodePart);
        var bought = episodes.Adaptors[2];
        Assert.True(bought.ValueObject.IsUnlockable);

        episodes.OnClickCell(bought);
        Host.Press(WaitForDialog("the price", top => top.Title() == StorySelectMainDM.GetDilogTitleText()), ButtonType.Yes);
        RunUntilWithServer(() => Tolvane.DM.WendrelDM.UserDM.StoryMainPoint == 0, "the unlock's answer");
        var unlockedAt = Host.ElapsedMilliseconds;
        Host.StepFrame(FrameMs);

        var cell = episodes.ListView!.SceneObject.GetComponentsInChildren<MainStoryEpisodeCell>().Single(shown => shown.SceneObject.Name == "2_1_3");
        Assert.Equal(cell.Transform.Parent, cell.LockIcon!.Transform.Parent);
        Assert.Equal("0", episodes.KeyCountLabel!.Text);
        Assert.False(episodes.Adaptors[2].ValueObject.IsUnlockable);
        RunUntilWithServer(() => Sulvex.SceneTransition.SceneTransitionManager.Instance.IsTransition, "the way into the story");
        var openedAfter = Host.ElapsedMilliseconds - unlockedAt;
        if (soundOn)
        {
            Assert.True(openedAfter >= UnlockSoundMs, $"the story began to open {openedAfter} ms after the unlock, before its sound ended");
        }
        else
        {
            Assert.True(openedAfter < UnlockSoundMs / 2, $"the story began to open only {openedAfter} ms after the unlock with the sound off");
        }

        RunUntilWithServer(() => EngineScenes.ActiveScene.Name == SceneInfo.Story.Name, "the story of the episode bought");
        Assert.Single(Received("/story/unlockMain"));
        Assert.DoesNotContain(Loading.LoadingType.Guarded, Loading.LoadingList);
    }

    /// <summary>
    /// A new player on the tutorial's first story step, led by the guide: the pointer on the first episode, a tap that
    /// asks for the episode's price, the pointer on Yes, the episode read, and the list
    /// again at the next step with the pointer on the second episode.
    /// </summary>
    [Fact]
    public void TheTutorialLeadsFromTheFirstEpisodeThroughItsUnlockToTheSecond()
    {
        // Past the prologue and the tutorial live, the guided tutorial not yet over.
        Enter(new LocalServer.Testing.PlayerSeed { Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["tutorial_step"] = SampleFacts.ShowcaseFacts.FinishedTutorialStep } });
        Assert.Equal(TutorialMainPlay.MainStory, TutorialMainPlayDM.GetCurrentGuideProgress());
        FollowArrow("the main-story button", () => Scene.Top!.MainStoryButton);
        FollowArrow("chapter 1's first part", () => MainTutorialManager.FindObject(Scene.Transform, "CanvasContainer/UICanvas/Panel/MainStoryChapter/ListView Vertical/Viewport/Content/1_1")?.SceneObject);
        RunUntilWithServer(() => ActiveScreen() == "MainStoryEpisode" && Scene.MainEpisode!.Adaptors.Count == SampleFacts.ShowcaseFacts.FirstPartEpisodes, "the episode list");

        FollowArrow("episode 1-1-1", () => Cell("1_1_1"));
        var confirm = WaitForDialog("the first episode's price", top => top.Title() == StorySelectMainDM.GetDilogTitleText());
        Assert.Equal(StorySelectMainDM.GetUseKeyConfirm(0, SampleFacts.StarterFacts.StoryMainPoint), confirm.Message());

        FollowArrow("the price's Yes", () => DialogDriver.Top?.SceneObject.FindChild("Buttons")?.FindChild("Yes"));
        RunUntilWithServer(() => EngineScenes.ActiveScene.Name == SceneInfo.Story.Name, "the first episode");
        RunUntilWithServer(() => EngineScenes.ActiveScene.Name == SceneInfo.StorySelect.Name && ActiveScreen() == "MainStoryEpisode" && Scene.MainEpisode!.Adaptors.Count == SampleFacts.ShowcaseFacts.FirstPartEpisodes, "the episode list after the story");

        Assert.Single(Received("/story/hasReadStoryMain"));
        Assert.Equal(TutorialMainPlay.MainStory2, TutorialMainPlayDM.GetCurrentGuideProgress());
        Assert.True(Scene.MainEpisode!.Adaptors[1].ValueObject.IsUnlockable);
        WaitForPointer("episode 1-1-2", () => Cell("1_1_2"));
    }

    /// <summary>
    /// The tutorial's second episode, the first part's last: read, it opens the part's live for good, and back on the
    /// episode list the live step's pointer stands on the unlock popup's button, which leads to the live preparation.
    /// </summary>
    [Fact]
    public void TheTutorialsSecondEpisodeOpensItsLiveAndThePopupsButtonLeadsToTheLivePreparation()
    {
        Enter(new LocalServer.Testing.PlayerSeed
        {
            Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["tutorial_step"] = SampleFacts.ShowcaseFacts.FinishedTutorialStep },
            Rows = [new LocalServer.Storage.StoredRow("user_story_main_part_by_id", 1, new System.Text.Json.Nodes.JsonObject { ["new_episode_no"] = 1, ["read_episode_no"] = 1 })],
        });
        Assert.Equal(TutorialMainPlay.MainStory2, TutorialMainPlayDM.GetCurrentGuideProgress());
        FollowArrow("the main-story button", () => Scene.Top!.MainStoryButton);
        FollowArrow("chapter 1's first part", () => MainTutorialManager.FindObject(Scene.Transform, "CanvasContainer/UICanvas/Panel/MainStoryChapter/ListView Vertical/Viewport/Content/1_1")?.SceneObject);
        FollowArrow("episode 1-1-2", () => Cell("1_1_2"));
        FollowArrow("the price's Yes", () => DialogDriver.Top?.SceneObject.FindChild("Buttons")?.FindChild("Yes"));
        RunUntilWithServer(() => EngineScenes.ActiveScene.Name == SceneInfo.Story.Name, "the second episode");
        RunUntilWithServer(() => EngineScenes.ActiveScene.Name == SceneInfo.StorySelect.Name && ActiveScreen() == "MainStoryEpisode", "the episode list after the story");

        // The popup leads only into a scene the catalogue holds.
        Game.Tests.View.Scene.SceneFixture.Register(SceneInfo.LivePrepare, SubSceneInfo.LiveMusicSelect);

        // Asked for before the popup shows, the live step's progress would drop the stored unlock: the step wants the song played first.
        FollowArrow("the live-unlock popup's button", () => MainTutorialManager.FindObject(null, "ForefrontCanvas/Panel/Dialog/LiveMusicUnLockDialog/UILayer/Canvas/ButtonPattern2/TransitionButton")?.SceneObject);
        RunUntilWithServer(() => Sulvex.SceneTransition.StackableSceneManager.Instance!.GetSceneNameOfStackTop() == SceneInfo.LivePrepare.Name, "the way to the live preparation");

        Assert.False(Tolvane.View.Common.Dialog.InfoTriggerDialog.ExistInfoTriggerDialog);
        Assert.False(Tolvane.View.Common.InfoTrigger.IsActive);
        Assert.Equal(TutorialMainPlay.Live, TutorialMainPlayDM.GetCurrentGuideProgress());
    }
}
