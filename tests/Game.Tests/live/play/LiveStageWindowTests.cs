using System.Collections;
using System.Numerics;
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Engine;
using Game.Tests.Live.Stage;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>The first demo song's stage in the real window, played along its own authored effect timeline.</summary>
/// <remarks>
/// The chart's one note comes late, so only the stage moves. The window is captured on beat 13, once the crowd has
/// lit up (the wash lights in the timeline's pairs, the backdrop in its first colour), on beat 13.5 (a quarter of a glow-stick
/// motion later), on beat 15 (one motion later) and on beat 19, after the chorus has turned the backdrop.
/// </remarks>
[Collection(Desktop.WindowCollection.Name)]
public sealed class LiveStageWindowTests : LiveWindowTest
{
    private static readonly SampleSong Song = SampleSong.All[0];
    private static readonly EffectTimeline Timeline = DemoTimelines.Of(Song);
    private static readonly float[] Beats = [13f, 13.5f, 15f, 19f];
    private static readonly Wire[] Chart = [new Wire { TapTime = 14000, TrackIndex = 0, SkillNoteType = LiveSkillNoteType.Common }];

    [SkippableFact]
    public void TheLightsTheBackdropAndTheCrowdShowInTimeWithTheTimelineAndTheBeat()
    {
        var script = Run<Script>(TutorialCleared);
        Assert.Equal(Beats.Length, script.Shots.Count);
        var (first, lights) = script.Shots[0];

        // The wash lights show the colours of the timeline's latest wash command, alternating in its pattern of two.
        var wash = Latest(model => model.PARLightEffectCommandModel, first.Time);
        Assert.Equal(PARLightColorPattern.Two, wash.Pattern);
        for (var i = 0; i < lights.Count; i++)
        {
            var shown = Hue(first.Shot.Mean(lights[i], 2));
            var expected = Hue(wash.Colors[i % 2]);
            Assert.True(HueDistance(shown, expected) < 20f, $"wash light {i} at {lights[i]} shows hue {shown}, its colour's is {expected}");
        }

        // The backdrop takes the timeline's colour and, after the chorus's command, the next one.
        var (chorus, _) = script.Shots[^1];
        foreach (var (time, shot) in new[] { first, chorus })
        {
            var backdrop = Latest(model => model.BGColorEffectCommandModel, time);
            var shown = Hue(shot.Mean(new Vector2(Game.Tests.Desktop.WindowHarness.Width / 2f, Game.Tests.Desktop.WindowHarness.Height - 20), Game.Tests.Desktop.WindowHarness.Width / 2, 20));
            Assert.True(HueDistance(shown, Hue(backdrop.BgColor)) < 30f, $"at {time} ms the backdrop's hue is {shown}, the colour of '{backdrop.VerboseName}' {Hue(backdrop.BgColor)}");
        }

        Assert.True(HueDistance(Hue(Latest(model => model.BGColorEffectCommandModel, first.Time).BgColor), Hue(Latest(model => model.BGColorEffectCommandModel, chorus.Time).BgColor)) > 90f, "the chorus turns the backdrop to another hue");

        // The crowd's sticks swing with the beat: one motion (two beats) later they stand where they stood, a quarter of one later elsewhere.
        var sticks = CrowdSticks(first.Shot);
        var quarter = CrowdSticks(script.Shots[1].Shot.Shot);
        var whole = CrowdSticks(script.Shots[2].Shot.Shot);
        Assert.True(sticks.Count > 3000, $"the crowd shows {sticks.Count} stick pixels in the bottom band");
        var moved = Unmatched(quarter, sticks);
        var back = Unmatched(whole, sticks);
        Assert.True(back * 3 < moved, $"one motion later {back} stick pixels moved, a quarter of a motion later {moved}");
    }

    private static T Latest<T>(Func<EffectCommandModel, T?> pick, int time)
        where T : BaseEffectCommandModel =>
        Timeline.CommandModels.Select(pick).OfType<T>().Last(model => model.Time <= time);

    /// <summary>How many stick pixels of <paramref name="shot"/> have none of <paramref name="reference"/> within two pixels across.</summary>
    /// <remarks>The captures fall on frames, a few milliseconds off the beat, which shifts a thin stick by a pixel or two.</remarks>
    private static int Unmatched(HashSet<(int X, int Y)> shot, HashSet<(int X, int Y)> reference) =>
        shot.Count(pixel => !Enumerable.Range(-2, 5).Any(dx => reference.Contains((pixel.X + dx, pixel.Y))));

    private static float Hue(Color colour) => Hue(new Vector3(colour.R, colour.G, colour.B));

    private static float Hue(Vector3 rgb)
    {
        var max = MathF.Max(rgb.X, MathF.Max(rgb.Y, rgb.Z));
        var spread = max - MathF.Min(rgb.X, MathF.Min(rgb.Y, rgb.Z));
        if (spread < 1e-3f)
        {
            return 0f;
        }

        var sector = max == rgb.X ? (rgb.Y - rgb.Z) / spread : max == rgb.Y ? 2f + ((rgb.Z - rgb.X) / spread) : 4f + ((rgb.X - rgb.Y) / spread);
        return ((sector * 60f) + 360f) % 360f;
    }

    private static float HueDistance(float a, float b)
    {
        var d = MathF.Abs(a - b) % 360f;
        return MathF.Min(d, 360f - d);
    }

    /// <summary>Logs in, starts the live on the song's timeline and captures the window on the beats.</summary>
    private sealed class Script : LiveWindowScript
    {
        private int _next;
        private int[] _at = [];

        /// <summary>Each capture with its music time and the screen points of the wash lights' beams.</summary>
        public List<((int Time, WindowShot Shot) Shot, List<Vector2> Lights)> Shots { get; } = [];

        protected override void OnPlayingFrame(Player player, int time)
        {
            if (_next >= _at.Length || time < _at[_next])
            {
                return;
            }

            var shot = WindowShot.Take();
            var camera = player.CameraManager!.PerspectiveCamera!;
            var lights = player.Engine!.EffectManager.GetEffectObject(LiveLogicDM.GetEffectPrefabAssetPath(PARLightManager.ObjectId))!.GetComponentInChildren<PARLightsController>()!;

            // Near the top of each beam, where it is brightest.
            var points = lights.ParLightSprites.Select(sprite => WindowPoint(camera, sprite.Bounds.Center + new Vector3(0f, 0.8f, 0f))).ToList();
            Shots.Add(((time, shot), points));
            if (++_next == _at.Length)
            {
                Application.Quit();
            }
        }

        protected override IEnumerator Run()
        {
            yield return StartLive(Chart, state =>
            {
                // The registered resources outlive the test, so the timeline goes under a path no other live names.
                state.EffectTimelinePath = "test/stage_window_timeline";
                TimelineAsset.RegisterText(state.EffectTimelinePath, EffectTimelineFormat.Encode(Timeline));
                ScriptedLive.AddSong(Songs, state.CueName, 16000);
            });
            _at = [.. Beats.Select(beat => (int)(beat * Song.BeatMilliseconds))];
            OpenLive(SceneInfo.LiveResult);
        }
    }
}
