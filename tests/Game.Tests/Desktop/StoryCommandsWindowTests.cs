using System.Collections;
using ContentBuilder.Novel;
using Engine;
using Game.Tests.Title.Accounts;
using LocalServer;
using Tests.Shared;
using StoryFades = Tolvane.View.Story.AdvFadeManager;
using StoryIdol = Tolvane.View.Story.AdvObjectLive2D;
using StoryUi = Tolvane.View.Story.AdvUIManager;
using StoryWindows = Tolvane.View.Story.AdvWindowManager;
using static Game.Tests.Desktop.StoryWindowRoad;

namespace Game.Tests.Desktop;

/// <summary>
/// The main story's second episode, which plays every story command, in the real window against the local server at
/// 16:9 and 4:3: downloaded, opened from the home and played in Auto to its end. On the way the screenshots show the
/// background, the caption and the mask wipe half way; both idols speak their voices in their talking motions while the
/// duet line reveals character by character.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StoryCommandsWindowTests
{
    // The ink a caption of a few glyphs leaves at least.
    private const int MinimumInk = 60;

    private const int EpisodeFrames = 60 * 90;

    [SkippableTheory]
    [InlineData(640)]
    [InlineData(852)]
    public void TheEpisodeOfEveryCommandPlaysToItsEndWithItsIdolsCaptionAndWipe(int height)
    {
        Display.Require();
        var road = WindowHarness.Play("story-commands-window-", Options(height, 60 * 240), server => new Road(server));

        Assert.Equal(2, road.Idols);
        Assert.True(road.Background > 0.5, $"the background covered {road.Background:P0} of the screen");
        Assert.True(road.Caption > MinimumInk, $"the caption: {road.Caption} pixels of ink");
        Assert.True(road.Duet > 0, "the two idols never spoke at once in the duet line");
        Assert.True(road.Mouths > 0.3f, $"in the duet line the shyer idol's mouth opened no wider than {road.Mouths}");
        Assert.True(road.Reveals >= 4, $"the duet line showed {road.Reveals} lengths while it revealed");
        Assert.True(road.Wipe is > 0.05 and < 0.95, $"the mask wipe covered {road.Wipe:P0} of the screen half way");
    }

    // The share of the screen's pixels that pass the test.
    private static double Share(Screenshot shot, Func<Color32, bool> test) =>
        (double)Count(shot, new Rect(0, 0, shot.Width, shot.Height), (x, y) => test(shot.At(x, y))) / (shot.Width * shot.Height);

    private static bool IsDark(Color32 pixel) => pixel.R + pixel.G + pixel.B < 30;

    /// <summary>The script: log in, download the episode, open it, put Auto on and watch every frame until the episode ends.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        private readonly HashSet<int> _reveals = [];
        private readonly Dictionary<StoryIdol, float> _mouths = [];

        public string Step { get; private set; } = "the start";

        /// <summary>The idols whose models stand on the stage.</summary>
        public int Idols { get; private set; }

        /// <summary>The share of the screen not black under the first line.</summary>
        public double Background { get; private set; }

        public int Caption { get; private set; }

        /// <summary>The frames of the duet line in which both idols spoke their voices in their talking motions.</summary>
        public int Duet { get; private set; }

        /// <summary>The widest mouth opening lip sync gave the shyer of the two idols in the duet line.</summary>
        public float Mouths => _mouths.Count == 2 ? _mouths.Values.Min() : 0f;

        /// <summary>The lengths of the duet line seen while it revealed.</summary>
        public int Reveals => _reveals.Count;

        /// <summary>The share of the screen the mask layer covered half way through its wipe.</summary>
        public double Wipe { get; private set; } = -1;

        public IEnumerator Play(WindowPlayer player)
        {
            yield return OpenMainEpisode(server, SecondEpisodeScripts.PackageKey, 2, step => Step = step);
            var story = StoryEngine!;
            var ui = (StoryUi)story.UIManager;
            var windows = (StoryWindows)ui.WindowManager;
            var mask = ((StoryFades)story.FadeManager).Mask!;

            Step = "the caption";
            yield return WindowPlayer.Until(() => windows is { IsTitleShowing: true, TitleText.Color.A: >= 0.99f }, "the caption faded in", 60 * 30);
            yield return player.Capture(shot => Caption = Count(shot, ScreenRect(windows.TitleText!), (x, y) => IsLight(shot.At(x, y))));

            Step = "the first line";
            yield return WindowPlayer.Until(() => IsComplete(ui), "the first line shown whole", 60 * 10);
            var idols = story.ObjectManager.GetByType(Sulvex.NovelKit.AdvObjectBase.ObjectType.Character).OfType<StoryIdol>().OrderBy(idol => idol.Id).ToList();
            Idols = idols.Count(idol => idol.IdolModel is not null && idol.SceneObject.ActiveInHierarchy);
            yield return player.Capture(shot => Background = Share(shot, pixel => !IsDark(pixel)));

            Step = "Auto";
            yield return player.Click(ui.MenuButton!, "the menu button");
            yield return WindowPlayer.Until(() => ui.ButtonGroup is { Alpha: 1f }, "the menu slid out", 60);
            yield return player.Click(ui.AutoButton!, "the Auto button");
            yield return WindowPlayer.Until(() => story.StatusManager.Mode.IsAuto, "Auto on", 60);

            Step = "the episode in Auto";
            for (var frame = 0; story.IsPlaying && frame < EpisodeFrames; frame++)
            {
                if (Line(ui) == SecondEpisodeScripts.DuetLine)
                {
                    _reveals.Add(ui.WindowManager.ActiveWindow!.TextController.CurrentIndex);
                    Duet += idols.Count == 2 && idols.All(IsSpeaking) ? 1 : 0;
                    foreach (var idol in idols)
                    {
                        _mouths[idol] = Math.Max(_mouths.GetValueOrDefault(idol), MouthOpening(idol));
                    }
                }

                if (Wipe < 0 && mask is { SceneObject.ActiveSelf: true, FadeImage.Range: > 0.3f and < 0.7f })
                {
                    yield return player.Capture(shot => Wipe = Share(shot, IsDark));
                }

                yield return null;
            }

            Assert.False(story.IsPlaying, "the episode did not end in Auto");
        }

        private static float MouthOpening(StoryIdol idol) =>
            idol.IdolModel?.ParametersDict.GetValueOrDefault(Tolvane.View.Live2D.Voice.MouthParameter)?.Value ?? 0f;

        private static bool IsSpeaking(StoryIdol idol) => idol.IdolModel is { Voice.SoundCueInfo: not null, IsPlayingAnyMotion: true };
    }
}
