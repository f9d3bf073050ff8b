using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Title;
using Game.Tests.Title.Accounts;
using Sulvex.NovelKit;
using Tests.Shared;
using PlayState = Sulvex.NovelKit.AdvPlayStateManager.PlayState;

namespace Game.Tests.Story;

/// <summary>
/// The first launch's prologue in the real window at the layout's 1136 x 640, on a fresh data directory with the
/// program's own start-up, bundled server and demo content, every click a press and release sent together through the
/// X server's test extension: the opening's half-faded front overlay over the room, the room as wide as the window with
/// two idols, the nearer in front, the speaker and a line revealing, the click marker, a click that moves on
/// and one that completes a line, the two choices, the backlog opened and closed by its button, and a choice that leads on.
/// </summary>
/// <remarks>
/// What shows is measured as ink in the captured window where each part is laid out: white text on the dark window,
/// the plate and the backlog, dark text on the light choices. The voices are what the mixer hands the device while
/// the story plays; the title's music stops as the story scene opens.
/// </remarks>
[Collection(Desktop.WindowCollection.Name)]
public sealed class StoryPrologueWindowTests : IDisposable
{
    private const int Width = Desktop.WindowHarness.Width;

    // The pixels a few glyphs of the layout's text sizes leave at least; a single glyph leaves more than half of this.
    private const int MinimumInk = 60;

    // The frames the first launch takes to reach the prologue (the demo content is built on the way), and a line to show.
    private const int RoadFrames = 60 * 120;
    private const int LineFrames = 60 * 10;

    // A line still revealing after a click shows whole within these frames; revealing on by itself takes longer.
    private const int CompleteFrames = 4;

    // The frames a complete line is left before the click on, so its voice (under a second) is heard out.
    private const int VoiceFrames = 50;

    // What the mixer's output needs to count as a voice, and the seconds of it the prologue's first lines give at least.
    private const float HeardLevel = 0.005f;
    private const double VoiceSeconds = 2;

    private readonly string _directory = Directory.CreateTempSubdirectory("story-prologue-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void ThePrologueRevealsItsVoicedLinesAnswersRealClicksOpensItsBacklogAndLeadsOnFromAChoice()
    {
        var voices = new LoudSeconds();
        var prologue = new Prologue(voices);
        var drawErrors = new List<string>();
        void OnLog(LogMessage message)
        {
            if (message.Type == LogType.Error && (message.Text.Contains("disposed texture", StringComparison.Ordinal) || message.Text.Contains("has no material", StringComparison.Ordinal)))
            {
                drawErrors.Add(message.Text);
            }
        }

        // The log handler goes with the loop's state, so it needs no removing.
        var options = new Desktop.WindowHarnessOptions { FrameLimit = 60 * 120, OutputTap = voices, Prepare = () => Application.LogMessageReceived += OnLog };
        var player = Desktop.WindowHarness.RunProgram(_directory, options, _ => prologue.Play);

        Assert.Empty(drawErrors);
        Assert.True(player.Failure is null, $"{prologue.Step}: {player.Failure}");
        Assert.True(player.Finished, $"The prologue's road did not end within the frames; it was at {prologue.Step}.");

        var (half, more) = (prologue.Half!, prologue.More!);
        Assert.True(half.Speaker > MinimumInk, $"the speaker's name on its plate: {half.Speaker} pixels of ink");
        Assert.True(half.Index > 0 && half.Index * 2 <= half.Length && half.Text > MinimumInk / 2, $"a half-revealed line: {half}");
        Assert.True(half.Marker == 0, $"the click marker while the line reveals: {half.Marker} pixels of ink");
        Assert.True(more.Index > half.Index && more.Text >= half.Text + MinimumInk, $"the line's ink growing as it reveals: from {half} to {more}");
        Assert.True(prologue.Marker > MinimumInk / 4, $"the click marker of a complete line: {prologue.Marker} pixels of ink");
        Assert.True(prologue.ClickedAt < half.Length && prologue.CompletedAt < CompleteFrames, $"a click on a revealing line at {prologue.ClickedAt} of {half.Length} characters showed it whole after {prologue.CompletedAt} frames");
        Assert.Empty(prologue.Covered);
        Assert.Equal(2, prologue.Choices.Count);
        Assert.All(prologue.Choices, ink => Assert.True(ink > MinimumInk, $"a choice's text: {ink} pixels of ink"));
        Assert.True(prologue.Backlog > 4 * MinimumInk, $"the backlog's lines: {prologue.Backlog} pixels of ink");
        Assert.True(voices.Seconds >= VoiceSeconds, $"the prologue's voices: {voices.Seconds:0.0} s heard");

        var (fading, shown) = (prologue.Fading!, prologue.Shown!);
        Assert.True(fading.FadeAlpha is > 0.25f and < 0.75f, $"the front overlay half-faded: alpha {fading.FadeAlpha}");
        Assert.True(shown.Room > 60, $"the room's brightness behind the first line: {shown.Room}");
        Assert.True(fading.Room > shown.Room * 0.15f && fading.Room < shown.Room * 0.85f, $"the room through the half-faded overlay: {fading.Room} of {shown.Room}");
        Assert.True(shown.RoomWidth >= Width - 1, $"the room as wide as the window: {shown.RoomWidth} of {Width} pixels");
        Assert.Equal(2, shown.Idols);
        Assert.True(shown.NearerInFront, "the idol who stepped forward drawn in front of the other");
    }

    private static AdvWindowTextController Active(AdvUIManager ui) =>
        ui.WindowManager.ActiveWindow?.TextController ?? throw new InvalidOperationException("The story has no active message window.");

    private static bool IsComplete(AdvUIManager ui) =>
        ui.WindowManager.ActiveWindow?.TextController is { IsEndShow: true, TextLength: > 0, ClickMarker.ActiveSelf: true };

    private static Rect ScreenRect(Component shown) =>
        RectTransformUtility.ScreenRect(shown.SceneObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{shown.SceneObject.Name} has no rectangle."));

    /// <summary>The pixels inside the rectangle that pass the test.</summary>
    private static int Ink(Screenshot shot, Rect rect, Func<Color32, bool> test)
    {
        var count = 0;
        for (var x = Math.Max(0, (int)rect.X); x < Math.Min(shot.Width, (int)rect.XMax); x++)
        {
            for (var y = Math.Max(0, (int)rect.Y); y < Math.Min(shot.Height, (int)rect.YMax); y++)
            {
                count += test(shot.At(x, y)) ? 1 : 0;
            }
        }

        return count;
    }

    private static bool IsLight(Color32 pixel) => Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 160;

    private static bool IsDark(Color32 pixel) => Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) < 110;

    /// <summary>The front overlay's alpha, the room's mean brightness at the middle of the screen and its width, the idols standing and whether the one who stepped forward is drawn in front.</summary>
    private sealed record OpeningLook(float FadeAlpha, float Room, float RoomWidth, int Idols, bool NearerInFront);

    /// <summary>A message window captured mid-line: how far the line showed, and the ink of its text, its speaker's plate and its click marker.</summary>
    private sealed record LineInk(int Index, int Length, int Text, int Speaker, int Marker);

    /// <summary>The script of the run: the first launch's road to the story, then what the prologue shows and how it answers clicks.</summary>
    private sealed class Prologue(LoudSeconds voices)
    {
        /// <summary>Where the script is, for a failure's message.</summary>
        public string Step { get; private set; } = "the start";

        public LineInk? Half { get; private set; }

        public LineInk? More { get; private set; }

        /// <summary>The opening while its front overlay is half-faded, and once the first line is complete.</summary>
        public OpeningLook? Fading { get; private set; }

        public OpeningLook? Shown { get; private set; }

        /// <summary>The click marker's ink once the first line is complete.</summary>
        public int Marker { get; private set; }

        /// <summary>How many characters of the revealing line showed when it was clicked, and the frames after which it showed whole.</summary>
        public int ClickedAt { get; private set; }

        public int CompletedAt { get; private set; }

        /// <summary>Each menu button that covers a message window's text, with the window.</summary>
        public List<string> Covered { get; } = [];

        /// <summary>The ink of each choice's text.</summary>
        public List<int> Choices { get; } = [];

        /// <summary>The ink of the backlog's entries.</summary>
        public int Backlog { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the road to the prologue";
            yield return WindowPlayer.Until(() => FirstLaunchTaps.StoryEngine is { IsPlaying: true }, "the prologue's start", RoadFrames, () => FirstLaunchTaps.TitleStep(player, step => Step = "the road to the prologue: " + step));

            var story = FirstLaunchTaps.StoryEngine!;
            var ui = story.UIManager;
            voices.Listening = true;
            Step = "the opening's fade";
            var overlay = story.FadeManager.Front!;
            yield return WindowPlayer.Until(() => overlay.SceneObject.ActiveSelf && overlay.Image!.Color.A is > 0.35f and < 0.65f, "the front overlay half-faded", LineFrames);
            var alpha = overlay.Image!.Color.A;
            yield return player.Capture(shot => Fading = Look(shot, story, alpha));
            Step = "the first line";
            yield return WindowPlayer.Until(() => IsComplete(ui), "the first line shown whole with its click marker", LineFrames);
            yield return player.Capture(shot =>
            {
                Marker = Ink(shot, ScreenRect(Active(ui).ClickMarker!.Transform), IsLight);
                Shown = Look(shot, story, overlay.SceneObject.ActiveSelf ? overlay.Image.Color.A : 0f);
            });
            yield return WindowPlayer.Frames(VoiceFrames);

            Step = "a click on the complete first line";
            var first = Active(ui).MainText.Text;
            yield return player.Click(ui.TouchHandler!, "the screen");
            yield return WindowPlayer.Until(() => Active(ui) is { IsEndShow: false, CurrentIndex: > 0 } text && text.CurrentIndex * 2 <= text.TextLength && text.MainText.Text != first, "the next line revealing its first half", LineFrames);
            yield return Revealing(player, ui);

            Step = "a click on the revealing line";
            var line = Active(ui);
            ClickedAt = line.CurrentIndex;
            yield return player.Click(ui.TouchHandler!, "the screen");
            for (CompletedAt = 0; CompletedAt < LineFrames && !line.IsEndShow; CompletedAt++)
            {
                yield return null;
            }

            yield return ToTheChoice(player, story);

            Step = "the choices";
            yield return WindowPlayer.Frames(FirstLaunchTaps.SettleFrames);
            var choices = ui.SelectManager.Items.ToList();
            yield return player.Capture(shot => Choices.AddRange(choices.Select(choice => Ink(shot, ScreenRect(choice.Text!), IsDark))));

            Step = "the menu";
            var menu = (Tolvane.View.Story.AdvUIManager)ui;
            yield return player.Click(menu.MenuButton!, "the menu button");
            yield return WindowPlayer.Until(() => menu.ButtonGroup is { Alpha: 1f, SceneObject.ActiveSelf: true }, "the menu slid out", FirstLaunchTaps.SettleFrames * 4);

            Step = "the Log button";
            yield return player.Click(ui.BacklogButton!, "the Log button");
            yield return WindowPlayer.Until(() => ui.BacklogManager.IsShow, "the backlog panel after a click on Log", FirstLaunchTaps.SettleFrames);
            yield return WindowPlayer.Frames(FirstLaunchTaps.SettleFrames);
            var viewport = ui.BacklogManager.ContentContainer!.Parent!.Transform;
            yield return player.Capture(shot => Backlog = Ink(shot, ScreenRect(viewport), IsLight));
            Step = "closing the backlog";
            yield return player.Click(ui.BacklogButton!, "the Log button over the backlog");
            yield return WindowPlayer.Until(() => !ui.BacklogManager.IsShow && ui.SelectManager.SceneObject.ActiveSelf, "the backlog closed and the choices back after a second click on Log", FirstLaunchTaps.SettleFrames);
            yield return WindowPlayer.Frames(FirstLaunchTaps.SettleFrames);

            Step = "the second choice";
            yield return player.Click(choices[1], "the second choice");
            yield return WindowPlayer.Until(() => Active(ui).MainText.Text.Contains("緊張しても", StringComparison.Ordinal), "the line of the second choice's scene", LineFrames);
            voices.Listening = false;
        }

        /// <summary>Captures the revealing line, then again once it shows a few more characters.</summary>
        private IEnumerator Revealing(WindowPlayer player, AdvUIManager ui)
        {
            var text = Active(ui);
            var start = text.CurrentIndex;
            yield return player.Capture(shot => Half = Measure(shot, text));
            yield return WindowPlayer.Until(() => text.CurrentIndex >= start + 3, "the line revealing three more characters", LineFrames);
            yield return player.Capture(shot => More = Measure(shot, text));
        }

        /// <summary>Clicks each complete line on, once its voice has been heard out, until the choices wait; notes the menu buttons over each window's text.</summary>
        private IEnumerator ToTheChoice(WindowPlayer player, AdvMainEngine story)
        {
            var ui = story.UIManager;
            Step = "the lines to the choice";
            yield return WindowPlayer.Until(() => story.StatusManager.State.IsWait(PlayState.Select) && ui.SelectManager.Items.Count >= 2, "the choices", RoadFrames, () => IsComplete(ui) ? ClickOn(player, ui) : null);
        }

        /// <summary>Clicks the complete line on once its voice has been heard out, noting the menu buttons over its window's text.</summary>
        private IEnumerator ClickOn(WindowPlayer player, AdvUIManager ui)
        {
            NoteCovered(ui);
            yield return WindowPlayer.Frames(VoiceFrames);
            if (IsComplete(ui))
            {
                yield return player.Click(ui.TouchHandler!, "the screen");
                yield return WindowPlayer.Frames(FirstLaunchTaps.SettleFrames);
            }
        }

        private void NoteCovered(AdvUIManager ui)
        {
            var window = ui.WindowManager.ActiveWindow!;
            var text = ScreenRect(window.TextController.MainText);
            foreach (var button in new[] { ui.AutoButton, ui.SkipButton, ui.BacklogButton, ui.HideButton })
            {
                var covering = $"{button!.SceneObject.Name} over {window.RootObject.Name}";
                if (ScreenRect(button).Overlaps(text) && !Covered.Contains(covering))
                {
                    Covered.Add(covering);
                }
            }
        }

        private static OpeningLook Look(Screenshot shot, AdvMainEngine story, float alpha)
        {
            var room = ScreenRect(story.ObjectManager.GetById(AdvObjectBase.ObjectType.Bg, 1)!.Transform);
            var middle = new Rect(room.Center.X - 40, room.Center.Y - 30, 80, 60);
            var sum = 0f;
            Ink(shot, middle, pixel =>
            {
                sum += (pixel.R + pixel.G + pixel.B) / 3f;
                return true;
            });
            var roomLight = sum / (middle.Width * middle.Height);
            var idols = new[] { 1, 2 }.Select(id => story.ObjectManager.GetById(AdvObjectBase.ObjectType.Character, id) as Tolvane.View.Story.AdvObjectLive2D)
                .Select(idol => idol?.IdolModel).ToList();
            var order = Tolvane.View.Live2D.IdolModel.ModelOrder.ToList();
            var nearerInFront = idols is [{ } near, { } far] && order.IndexOf(near) > order.IndexOf(far);
            return new OpeningLook(alpha, roomLight, room.Width, idols.Count(model => model is not null), nearerInFront);
        }

        private static LineInk Measure(Screenshot shot, AdvWindowTextController text) =>
            new(text.CurrentIndex, text.TextLength, Ink(shot, ScreenRect(text.MainText), IsLight), Ink(shot, ScreenRect(text.LabelText!), IsLight), Ink(shot, ScreenRect(text.ClickMarker!.Transform), IsLight));
    }

    /// <summary>How long the mixer's output was loud while listening.</summary>
    private sealed class LoudSeconds : IAudioOutputTap
    {
        public bool Listening { get; set; }

        public double Seconds { get; private set; }

        public void Heard(ReadOnlySpan<float> stereo)
        {
            if (!Listening || stereo.Length == 0)
            {
                return;
            }

            var sum = 0.0;
            foreach (var sample in stereo)
            {
                sum += sample * sample;
            }

            if (Math.Sqrt(sum / stereo.Length) > HeardLevel)
            {
                Seconds += stereo.Length / 2.0 / AudioEngine.OutputSampleRate;
            }
        }
    }
}
