using System.Collections;
using ContentBuilder.Novel;
using Engine;
using Game.Tests.Foundation;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using Sulvex.SceneTransition;
using Tests.Shared;
using Tolvane;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Tutorial;
using StoryUi = Tolvane.View.Story.AdvUIManager;
using StorySelectEntryPoint = Tolvane.View.StorySelect.EntryPoint;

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

    // The colours a screen with its pictures and labels shows at least, against a blank or single-coloured one.
    private const int MinimumColours = 40;

    private readonly string _directory = Directory.CreateTempSubdirectory("story-menu-window-").FullName;
    private readonly string _content = Directory.CreateTempSubdirectory("story-menu-content-").FullName;

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
        Directory.Delete(_content, recursive: true);
    }

    [SkippableTheory]
    [InlineData(640)]
    [InlineData(852)]
    public void TheMenuLeadsFromTheHomeThroughTheChaptersAndEpisodesIntoTheNovelAndBack(int height)
    {
        Display.Require();
        Road? road = null;
        var options = new ShowcaseWindowOptions
        {
            Height = height,
            FrameLimit = 60 * 240,
            DictionaryTags = null,
            Prepare = static () =>
            {
                StorySelectEntryPoint.RegisterScene();
                Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.Story.EntryPoint>(SceneInfo.Story);
            },
            QuickClicks = true,
        };
        var player = ShowcaseWindowRoad.Run(_directory, _content, options, server => (road = new Road(server, height)).Play);
        Assert.NotNull(road);

        Assert.True(player.Failure is null, $"{road.Step}: {player.Failure}");
        Assert.True(player.Finished, $"The road did not end within the frames; it was at {road.Step}.");
        Assert.True(road.Idol, "the menu's top showed no favourite idol");
        Assert.All(road.Colours, shown => Assert.True(shown.Colours > MinimumColours, $"{shown.Name}: {shown.Colours} colours"));
        Assert.True(road.LinesRead >= 2, $"the novel moved on {road.LinesRead} lines");
        var crashes = CrashReports.CrashMessages(road.CrashFolder!);
        Assert.True(crashes.Count == 0, string.Join("\n---\n", crashes));
    }

    private static StorySelectEntryPoint? Menu => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<StorySelectEntryPoint>();

    private static Tolvane.View.Home.EntryPoint? HomeEntry => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<Tolvane.View.Home.EntryPoint>();

    private static string? Screen() => Menu?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

    private static bool Settled() => !SceneTransitionManager.Instance.IsTransition && !Loading.IsGuarded;

    private static SimpleButton ButtonIn(SceneObject cell) =>
        cell.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"{cell.Name} has no button.");

    private static SimpleButton DialogButton(string name) =>
        DialogDriver.Top?.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.Name == name && button.SceneObject.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"The top dialog has no {name}.");

    /// <summary>The script: log in, download, go through the menu into the first episode, read a few lines and leave.</summary>
    private sealed class Road(LocalGameServer server, int height)
    {
        public string Step { get; private set; } = "the start";

        public string? CrashFolder { get; private set; }

        public bool Idol { get; private set; }

        public int LinesRead { get; private set; }

        public List<(string Name, int Colours)> Colours { get; } = [];

        public IEnumerator Play(WindowPlayer player)
        {
            CrashFolder = Mirrane.Platform.GetPersistentDirectoryPath("backtrace/database");
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server);
            Step = "the downloads";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);
            var downloaded = false;
            PackageManager.DownloadPackages([MainEpisodeScripts.PackageKey], () => downloaded = true, _ => throw new InvalidOperationException("The episode's download failed."));
            yield return WindowPlayer.Until(() => downloaded, "the episode's download", 60 * 60);

            Step = "the home's popups";
            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
            yield return WindowPlayer.Until(
                () => HomeEntry is { IsSequenceCompleted: true, IsTutorialGuideWait: false } && DialogDriver.TopDialog is null && !TutorialManager.IsOpenTutorialDialog && Settled(),
                "the home with its popups closed",
                60 * 60,
                () => CloseTopDialog(player));
            Step = "the home's Story";
            var menu = Tolvane.View.Common.Menu.GlobalMenuHandler.Target!;
            if (!menu.IsOpenMenu)
            {
                yield return player.Click(menu.MenuButton!, "the menu button");
                yield return WindowPlayer.Frames(10);
            }

            // The menu slides open over several frames: a click before its button is the top hit opens nothing.
            var storyButton = menu.SceneObject.GetComponentsInChildren<SimpleButton>().Single(button => button.SceneObject.Name == "StoryButton");
            yield return WindowPlayer.Until(() => storyButton.SceneObject.ActiveInHierarchy && WindowPlayer.IsTopHit(storyButton), "the menu's Story button", 60 * 10);
            yield return player.Click(storyButton, "the menu's Story");
            yield return WindowPlayer.Until(() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.StorySelect.Name && Screen() == "StorySelectTop" && Settled(), "the story menu's top", 60 * 30);

            Step = "the top's first-visit guide";
            yield return ReadGuides(player);
            yield return WindowPlayer.Frames(30);
            Idol = Menu!.Live2DView is { SceneObject.ActiveInHierarchy: true };
            yield return Shoot(player, "top");

            Step = "the main story";
            yield return player.Click(Menu!.Top!.MainStoryButton!, "the main-story button");
            yield return WindowPlayer.Until(() => Screen() == "MainStoryChapter" && Settled(), "the chapter screen", 60 * 30);
            yield return ReadGuides(player);
            yield return WindowPlayer.Frames(30);
            yield return Shoot(player, "chapters");

            Step = "the first part";
            var part = MainTutorialManager.FindObject(Menu!.Transform, "CanvasContainer/UICanvas/Panel/MainStoryChapter/ListView Vertical/Viewport/Content/1_1")
                ?? throw new InvalidOperationException("The chapter screen shows no first part.");
            yield return player.Click(ButtonIn(part.SceneObject), "the first part");
            yield return WindowPlayer.Until(() => Screen() == "MainStoryEpisode" && Settled() && Menu!.MainEpisode!.Adaptors.Count > 0, "the episode list", 60 * 30);
            yield return ReadGuides(player);
            yield return WindowPlayer.Frames(30);
            yield return Shoot(player, "episodes");

            Step = "the first episode";
            var first = Menu!.MainEpisode!.ListView!.SceneObject.GetComponentsInChildren<Tolvane.View.StorySelect.MainStoryEpisodeCell>().Single(cell => cell.SceneObject.Name == "1_1_1");
            yield return player.Click(ButtonIn(first.SceneObject), "episode 1-1-1");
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
            EngineLoop.Current.Input.BackKeyPressed();
            yield return WindowPlayer.Until(() => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.Common.MessageDialogItem }, "the leave dialog", 60 * 5);
            yield return player.Click(DialogButton("Yes"), "the leave dialog's Yes");
            // The story's end may offer the next episode: declined.
            yield return WindowPlayer.Until(
                () => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.StorySelect.Name && Screen() == "MainStoryEpisode" && Settled() && DialogDriver.TopDialog is null,
                "the episode list after the story",
                60 * 30,
                () => DialogDriver.TopDialog is { IdleState: true } ? player.Click(DialogButton(DialogDriver.Top?.SceneObject.FindChild("Buttons")?.FindChild("NoButton") is { ActiveInHierarchy: true } ? "NoButton" : "Yes"), "the offer's answer") : null);
            yield return WindowPlayer.Frames(30);
            yield return Shoot(player, "back");
        }

        /// <summary>Closes the top dialog once it is idle, by its Yes or its close button, else by a tap on the screen's middle.</summary>
        private static IEnumerator? CloseTopDialog(WindowPlayer player)
        {
            if (DialogDriver.TopDialog is not { IdleState: true } top)
            {
                return null;
            }

            var button = top.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(shown => shown.SceneObject is { Name: "Yes" or "CloseButton", ActiveInHierarchy: true });
            return button is not null ? player.Click(button, $"the Yes of {top.SceneObject.Name}") : player.ClickAt(new System.Numerics.Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f));
        }

        /// <summary>Reads the first-visit guide pages through with their Yes, each the top hit.</summary>
        private static IEnumerator ReadGuides(WindowPlayer player)
        {
            yield return WindowPlayer.Frames(10);
            var pages = 0;
            while (TutorialManager.IsOpenTutorialDialog && pages++ < 20)
            {
                yield return WindowPlayer.Until(() => DialogDriver.Top is { IdleState: true }, "a guide page", 60 * 10);
                yield return player.Click(DialogButton("Yes"), "the guide page's Yes");
                yield return WindowPlayer.Frames(20);
            }
        }

        private IEnumerator Shoot(WindowPlayer player, string name) => player.Capture(shot =>
        {
            var full = $"story-menu-{name}-{height}";
            Colours.Add((full, WindowShots.Colours(shot, 4)));
            WindowShots.Save(shot, full);
        });
    }
}
