using System.Collections;
using System.Numerics;
using ContentBuilder.Novel;
using Engine;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using Sulvex.SceneTransition;
using Tests.Shared;
using Tolvane;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Tutorial;
using StoryUi = Tolvane.View.Story.AdvUIManager;

using static Game.Tests.Desktop.StoryMenuWindowSteps;
using static Game.Tests.Desktop.StoryWindowRoad;

namespace Game.Tests.Desktop;

/// <summary>
/// The story menu in the real window against the local server with the showcase player, at 16:9 and 4:3: from the
/// home's menu to the menu's top with the favourite idol, its first-visit guide read through with its Yes, the main
/// story's chapter screen, the first part's episode list and its first episode, whose replay is confirmed; the novel
/// moves on a few lines by clicks, and Escape and Yes lead back to the episode list. Every click a press and release at
/// the target's middle, which must be the top hit; every screen is photographed, and nothing writes a crash report.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StoryMenuWindowTests : IDisposable
{
    private const int LineFrames = 60 * 10;

    private readonly string _directory = Directory.CreateTempSubdirectory("story-menu-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableTheory]
    [InlineData(640)]
    [InlineData(852)]
    public void TheMenuLeadsFromTheHomeThroughTheChaptersAndEpisodesIntoTheNovelAndBack(int height)
    {
        Display.Require();
        Road? road = null;
        var player = WindowHarness.Run(_directory, Options(height), server => (road = new Road(server, height)).Play);
        Assert.NotNull(road);

        AssertEnded(player, road.Step, road.Colours);
        Assert.True(road.Idol, "the menu's top showed no favourite idol");
        Assert.True(road.LinesRead >= 2, $"the novel moved on {road.LinesRead} lines");
    }

    /// <summary>
    /// A player who has read the first part up to its last episode reads that one, led by the main-play tutorial's
    /// guide, whose hole lies on each button it leads to: back on the episode list the song-unlock popup shows the
    /// part's song, and its button leads to the song select.
    /// </summary>
    [SkippableFact]
    public void ReadingAPartsLastEpisodeShowsTheSongUnlockPopupWhoseButtonLeadsToTheSongSelect()
    {
        Display.Require();
        UnlockRoad? road = null;
        var options = Options(WindowHarness.Height, Tolvane.View.LivePrepare.EntryPoint.RegisterScene);
        var player = WindowHarness.Run(_directory, options, server => (road = new UnlockRoad(server)).Play);
        Assert.NotNull(road);

        Assert.True(player.Failure is null, $"{road.Step}: {player.Failure}");
        Assert.True(player.Finished, $"The road did not end within the frames; it was at {road.Step}.");
        Assert.True(road.PopupColours > MinimumColours, $"the popup showed {road.PopupColours} colours");
        Assert.Equal(road.Expected, road.Shown);
        Assert.Equal(SceneInfo.LivePrepare.Name, road.SceneAfterThePopup);
        Assert.Equal(["the main-story button", "the first part", "episode 1-1-2"], road.Holes.Select(hole => hole.Name));
        Assert.All(road.Holes, hole => Assert.True(hole.Offset.Length() <= 1f, $"the guide's hole lies {hole.Offset} off {hole.Name}"));
    }

    /// <summary>From the menu's top to the chapter screen, its first-visit guides read.</summary>
    private static IEnumerator OpenChapters(WindowPlayer player, List<(string Name, Vector2 Offset)>? holes = null)
    {
        yield return ClickOnceTopHit(player, Menu!.Top!.MainStoryButton!, "the main-story button", holes);
        yield return WindowPlayer.Until(() => Screen() == "MainStoryChapter" && Settled(), "the chapter screen", 60 * 30);
        yield return ReadGuides(player);
        yield return WindowPlayer.Frames(30);
    }

    /// <summary>From the chapter screen to the first part's episode list, its first-visit guides read.</summary>
    private static IEnumerator OpenFirstPart(WindowPlayer player, List<(string Name, Vector2 Offset)>? holes = null)
    {
        var part = MainTutorialManager.FindObject(Menu!.Transform, "CanvasContainer/UICanvas/Panel/MainStoryChapter/ListView Vertical/Viewport/Content/1_1")
            ?? throw new InvalidOperationException("The chapter screen shows no first part.");
        yield return ClickOnceTopHit(player, ButtonIn(part.SceneObject), "the first part", holes);
        yield return WindowPlayer.Until(() => Screen() == "MainStoryEpisode" && Settled() && Menu!.MainEpisode!.Adaptors.Count > 0, "the episode list", 60 * 30);
        yield return ReadGuides(player);
        yield return WindowPlayer.Frames(30);
    }

    /// <summary>The episode cell of the name on the shown list.</summary>
    private static SceneObject EpisodeCell(string name) =>
        Menu!.MainEpisode!.ListView!.SceneObject.GetComponentsInChildren<Tolvane.View.StorySelect.MainStoryEpisodeCell>().Single(cell => cell.SceneObject.Name == name).SceneObject;

    /// <summary>Escape and the leave dialog's Yes: the story ends there.</summary>
    private static IEnumerator LeaveTheStory(WindowPlayer player)
    {
        EngineLoop.Current.Input.BackKeyPressed();
        yield return WindowPlayer.Until(() => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.Common.MessageDialogItem }, "the leave dialog", 60 * 5);
        yield return player.Click(DialogButton("Yes"), "the leave dialog's Yes");
    }

    /// <summary>The script: log in, download, go through the menu into the first episode, read a few lines and leave.</summary>
    private sealed class Road(LocalGameServer server, int height)
    {
        public string Step { get; private set; } = "the start";

        public bool Idol { get; private set; }

        public int LinesRead { get; private set; }

        public List<(string Name, int Colours)> Colours { get; } = [];

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server);
            Step = "the downloads";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);
            var downloaded = false;
            PackageManager.DownloadPackages([MainEpisodeScripts.PackageKey], () => downloaded = true, _ => throw new InvalidOperationException("The episode's download failed."));
            yield return WindowPlayer.Until(() => downloaded, "the episode's download", 60 * 60);

            Step = "the home's popups and its Story";
            yield return HomeToTheMenu(player);

            Step = "the top's first-visit guide";
            yield return ReadGuides(player);
            yield return WindowPlayer.Frames(30);
            Idol = Menu!.Live2DView is { SceneObject.ActiveInHierarchy: true };
            yield return Shoot(player, "top");

            Step = "the main story";
            yield return OpenChapters(player);
            yield return Shoot(player, "chapters");

            Step = "the first part";
            yield return OpenFirstPart(player);
            yield return Shoot(player, "episodes");

            Step = "the first episode";
            yield return player.Click(ButtonIn(EpisodeCell("1_1_1")), "episode 1-1-1");
            // The showcase player has read it: its replay is asked first.
            yield return WindowPlayer.Until(() => DialogDriver.Top is { IdleState: true } || StoryEngine is { IsPlaying: true }, "the replay's question or the episode", 60 * 10);
            if (DialogDriver.Top is { IdleState: true })
            {
                yield return player.Click(DialogButton("Yes"), "the replay's Yes");
            }

            yield return WindowPlayer.Until(() => StoryEngine is { IsPlaying: true } && !SceneTransitionManager.Instance.IsTransition, "the story scene", 60 * 30);
            var story = StoryEngine!;
            var ui = (StoryUi)story.UIManager;
            yield return WindowPlayer.Until(() => IsComplete(ui), "the first line shown whole", LineFrames);
            for (var line = 0; line < 2; line++)
            {
                Step = $"a click on line {line + 1}";
                var shown = Line(ui);
                yield return player.Click(ui.TouchHandler!, "the screen");
                yield return WindowPlayer.Until(() => IsComplete(ui) && Line(ui) != shown, "the next line after a click", LineFrames);
                LinesRead++;
            }

            yield return Shoot(player, "novel");

            Step = "back to the episodes";
            yield return LeaveTheStory(player);
            // The story's end may offer the next episode: declined.
            yield return WindowPlayer.Until(
                () => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.StorySelect.Name && Screen() == "MainStoryEpisode" && Settled() && DialogDriver.TopDialog is null,
                "the episode list after the story",
                60 * 30,
                () => DialogDriver.TopDialog is { IdleState: true } ? player.Click(DialogButton(DialogDriver.Top?.SceneObject.FindChild("Buttons")?.FindChild("NoButton") is { ActiveInHierarchy: true } ? "NoButton" : "Yes"), "the offer's answer") : null);
            yield return WindowPlayer.Frames(30);
            yield return Shoot(player, "back");
        }

        private IEnumerator Shoot(WindowPlayer player, string name) => StoryMenuWindowSteps.Shoot(player, $"story-menu-{name}-{height}", Colours);
    }

    /// <summary>
    /// The script: log in with the first part read to its first episode, read its last and follow the popup. The
    /// main-play tutorial's guide counts the first part's reads, so it leads this player to the second episode.
    /// </summary>
    private sealed class UnlockRoad(LocalGameServer server)
    {
        private const string PopupButton = "ForefrontCanvas/Panel/Dialog/" + Tolvane.View.InfoTrigger.LiveMusicUnlockDialogItem.DialogObjectName + "/UILayer/Canvas/ButtonPattern2/TransitionButton";

        public string Step { get; private set; } = "the start";

        public int PopupColours { get; private set; }

        /// <summary>The message of the part's song unlock, and the popup's.</summary>
        public string? Expected { get; private set; }

        public string? Shown { get; private set; }

        public string? SceneAfterThePopup { get; private set; }

        /// <summary>Each guided click, with the offset of the guide's hole from the button it leads to.</summary>
        public List<(string Name, Vector2 Offset)> Holes { get; } = [];

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, new LocalServer.Storage.StoredRow("user_story_main_part_by_id", 1, new System.Text.Json.Nodes.JsonObject { ["new_episode_no"] = 2, ["read_episode_no"] = 1 }));
            Step = "the downloads";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);
            var downloaded = false;
            PackageManager.DownloadPackages([ContentBuilder.Novel.SecondEpisodeScripts.PackageKey], () => downloaded = true, _ => throw new InvalidOperationException("The episode's download failed."));
            yield return WindowPlayer.Until(() => downloaded, "the episode's download", 60 * 60);
            Expected = new Tolvane.DM.InfoTriggerDM.LiveMusicUnLockInfo(SampleFacts.LiveListFacts.FirstPartLiveId).Message;

            Step = "the home's popups and its Story";
            yield return HomeToTheMenu(player);
            yield return ReadGuides(player);
            Step = "the main story";
            yield return OpenChapters(player, Holes);
            Step = "the first part";
            yield return OpenFirstPart(player, Holes);

            Step = "the last episode";
            yield return ClickOnceTopHit(player, ButtonIn(EpisodeCell("1_1_2")), "episode 1-1-2", Holes);
            yield return WindowPlayer.Until(() => StoryEngine is { IsPlaying: true } && !SceneTransitionManager.Instance.IsTransition, "the story scene", 60 * 30);
            yield return WindowPlayer.Until(() => IsComplete((StoryUi)StoryEngine!.UIManager), "the first line shown whole", LineFrames);
            yield return LeaveTheStory(player);

            Step = "the song's popup";
            SimpleButton? button = null;
            yield return WindowPlayer.Until(
                () => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.StorySelect.Name && Settled()
                    && (button = MainTutorialManager.FindObject(null, PopupButton)?.SceneObject.GetComponent<SimpleButton>()) is { SceneObject.ActiveInHierarchy: true } && WindowPlayer.IsTopHit(button),
                "the song-unlock popup's button",
                60 * 30);
            yield return WindowPlayer.Frames(30);
            Shown = Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.InfoTrigger.LiveMusicUnlockDialogItem>()?.Message;
            yield return player.Capture(shot =>
            {
                PopupColours = WindowShots.Colours(shot, 4);
                WindowShots.Save(shot, "story-menu-song-unlock");
            });

            Step = "the popup's button";
            yield return player.Click(button!, "the popup's button");
            yield return WindowPlayer.Until(() => Engine.Scenes.SceneManager.ActiveScene.Name != SceneInfo.StorySelect.Name && Settled(), "the scene the popup leads to", 60 * 30);
            SceneAfterThePopup = Engine.Scenes.SceneManager.ActiveScene.Name;
        }
    }
}
