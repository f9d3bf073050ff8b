using System.Collections;
using ContentBuilder.Novel;
using Engine;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using Tests.Shared;
using Tolvane.Extends;
using StoryUi = Tolvane.View.Story.AdvUIManager;

using static Game.Tests.Desktop.StoryWindowRoad;

namespace Game.Tests.Desktop;

/// <summary>
/// The main story's first episode in the real window against the local server with the showcase player, at 16:9 and
/// 4:3: the episode's package is downloaded and the story scene opened with its main-story parameter; both idols
/// stand on the stage, a click moves the line on, the menu slides out where it is laid out, Auto moves on by itself, Skip
/// asks to leave and No stays, and Escape asks again and Yes fades to white and ends the episode a second later.
/// Every click a press and release at the target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StoryPlaybackWindowTests
{
    // The ink a caption of a few glyphs leaves at least.
    private const int MinimumInk = 60;

    private const int LineFrames = 60 * 10;

    [SkippableTheory]
    [InlineData(640)]
    [InlineData(852)]
    public void TheEpisodePlaysItsIdolsAnswersClicksAutoAndSkipAndLeavesOnEscapesYes(int height)
    {
        Display.Require();
        var road = WindowHarness.Play("story-playback-window-", Options(height, 60 * 180), server => new Road(server));

        Assert.Equal(2, road.Idols);
        Assert.True(road.MenuClosed, "the menu's row hidden while the episode opens");
        Assert.True(road.OpenMenu > 3 * MinimumInk, $"the open menu's row: {road.OpenMenu} pixels of ink");
        Assert.True(road.Dialog > 3 * MinimumInk, $"the leave dialog's texts: {road.Dialog} pixels of ink");
        // The window's frames may come slower than their time, so the fade is judged by its colour, the end by the clock.
        Assert.True(road.Cover is { A: > 0.75f, R: > 0.95f, G: > 0.95f, B: > 0.95f }, $"the screen faded to white before the episode ended: {road.Cover}");
        Assert.True(road.EndedAfter is >= 0.95 and <= 2, $"the episode ended {road.EndedAfter:0.00} s after Yes");
    }

    private static int Brightness(Color32 pixel) => pixel.R + pixel.G + pixel.B;

    private static SimpleButton DialogButton(string name) =>
        DialogDriver.Top?.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.Name == name)
        ?? throw new InvalidOperationException($"The top dialog has no {name}.");

    private static bool IsLeaveDialog() => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.Common.MessageDialogItem };

    /// <summary>The script: log in, download the episode, open it, then click, open the menu, Auto, Skip and Escape.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        /// <summary>The idols whose models stand on the stage.</summary>
        public int Idols { get; private set; }

        public bool MenuClosed { get; private set; }

        public int OpenMenu { get; private set; }

        public int Dialog { get; private set; }

        /// <summary>The front overlay's colour in the last frame of the episode.</summary>
        public Color Cover { get; private set; }

        /// <summary>The seconds from Yes to the end of the episode.</summary>
        public double EndedAfter { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            yield return OpenMainEpisode(server, MainEpisodeScripts.PackageKey, 1, step => Step = step);
            var story = StoryEngine!;
            var ui = (StoryUi)story.UIManager;

            Step = "the first line";
            yield return WindowPlayer.Until(() => IsComplete(ui), "the first line shown whole", LineFrames);
            yield return WindowPlayer.Frames(30);
            Idols = story.ObjectManager.GetByType(Sulvex.NovelKit.AdvObjectBase.ObjectType.Character).OfType<Tolvane.View.Story.AdvObjectLive2D>().Count(idol => idol.IdolModel is not null && idol.SceneObject.ActiveInHierarchy);
            MenuClosed = ui.ButtonGroup is { Alpha: 0f, SceneObject.ActiveInHierarchy: false };

            Step = "a click on the line";
            var first = Line(ui);
            yield return player.Click(ui.TouchHandler!, "the screen");
            yield return WindowPlayer.Until(() => IsComplete(ui) && Line(ui) != first, "the next line after a click", LineFrames);

            Step = "the menu";
            yield return player.Click(ui.MenuButton!, "the menu button");
            yield return WindowPlayer.Until(() => ui.ButtonGroup is { Alpha: 1f }, "the menu slid out", 60);
            yield return player.Capture(shot => OpenMenu = Count(shot, ScreenRect(ui.ButtonGrid!), (x, y) => IsLight(shot.At(x, y))));

            Step = "Auto";
            yield return player.Click(ui.AutoButton!, "the Auto button");
            var autoFrom = Line(ui);
            yield return WindowPlayer.Until(() => story.StatusManager.Mode.IsAuto && Line(ui) != autoFrom, "a line moving on by itself in Auto", LineFrames);
            Step = "Escape in Auto";
            EngineLoop.Current.Input.BackKeyPressed();
            yield return WindowPlayer.Until(() => !story.StatusManager.Mode.IsAuto, "Auto off after Escape", 60);
            yield return WindowPlayer.Frames(70);

            Step = "Skip";
            yield return player.Click(ui.MenuButton!, "the menu button");
            yield return WindowPlayer.Until(() => ui.ButtonGroup is { Alpha: 1f }, "the menu slid out again", 60);
            yield return player.Click(ui.SkipButton!, "the Skip button");
            yield return WindowPlayer.Until(IsLeaveDialog, "the leave dialog after Skip", 60 * 5);
            yield return WindowPlayer.Frames(10);
            yield return player.Capture(shot => Dialog = Count(shot, ScreenRect(DialogDriver.Top!.ItemBase!), (x, y) => !IsLight(shot.At(x, y)) && Brightness(shot.At(x, y)) < 200));
            yield return player.Click(DialogButton("NoButton"), "the dialog's No");
            yield return WindowPlayer.Until(() => DialogDriver.Top is null, "the dialog closed by No", 60 * 5);
            Assert.True(story.IsPlaying, "No left the episode");
            yield return WindowPlayer.Frames(70);

            Step = "Escape";
            EngineLoop.Current.Input.BackKeyPressed();
            yield return WindowPlayer.Until(IsLeaveDialog, "the leave dialog after Escape", 60 * 5);
            yield return player.Click(DialogButton("Yes"), "the dialog's Yes");
            var frames = 0;
            var cover = default(Color);
            var yes = Engine.Time.RealtimeSinceStartup;
            while (story.IsPlaying && frames < 60 * 5)
            {
                cover = story.FadeManager.Front is { SceneObject.ActiveSelf: true, Image: { } image } ? image.Color : default;
                frames++;
                yield return null;
            }

            Assert.False(story.IsPlaying, "Yes did not end the episode");
            (Cover, EndedAfter) = (cover, Engine.Time.RealtimeSinceStartup - yes);
        }
    }
}
