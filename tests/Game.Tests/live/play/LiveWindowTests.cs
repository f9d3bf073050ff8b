using System.Collections;
using System.Numerics;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Rendering;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>A live in the real window against the local server, played with mouse clicks on the buttons of the arc.</summary>
/// <remarks>
/// Six taps, one on each button lane (0, 4, ..., 20), 400 ms apart from 6000 ms; the mouse clicks each button as its
/// note arrives. Halfway through the first note's travel the window is captured: the six buttons on their arc and the
/// notes falling towards them. Just after the third hit the window is captured again: the HUD's score digits, HP
/// bar, combo and accuracy word where its layout puts them. After the last note the live is paused as its button
/// pauses it, and the window is captured a third time with the pause dialog over the dimmed stage.
/// </remarks>
[Collection(Desktop.WindowCollection.Name)]
public sealed class LiveWindowTests : LiveWindowTest
{
    private const int Width = Game.Tests.Desktop.WindowHarness.Width;
    private const int Height = Game.Tests.Desktop.WindowHarness.Height;
    // After the intro's zoom, so the notes fall on the zoomed-out stage.
    private const int FirstTap = 6000;
    private const int Spacing = 400;

    private static readonly Wire[] Chart = [.. Enumerable.Range(0, 6).Select(i => new Wire { TapTime = FirstTap + (Spacing * i), TrackIndex = 4 * i, SkillNoteType = LiveSkillNoteType.Common })];

    [SkippableFact]
    public void MouseClicksOnTheButtonsAreJudgedAndTheNotesFallAlongTheirLanesToTheButtonsOnTheArc()
    {
        var script = Run<Script>(TutorialCleared);
        Assert.Equal(Enumerable.Repeat(true, 6), script.Judged.Select(accuracy => accuracy is not null and not LiveTapAccuracy.Miss));
        AssertThePauseDialogShows(script.Shot!, script.PauseShot!);
        var hud = script.HudShot!;
        Assert.True(hud.Count(script.Hud["score"], 12, p => p.R > 200 && p.G > 200 && p.B > 200) > 20, $"the score digits at {script.Hud["score"]}");
        Assert.True(hud.Count(script.Hud["hp"], 12, p => p.G > 200 && p.R < 150 && p.B < 180) > 40, $"the HP bar at {script.Hud["hp"]}");
        Assert.True(hud.Count(script.Hud["combo"], 12, p => p.R > 200 && p.G > 160 && p.B < 140) > 20, $"the combo at {script.Hud["combo"]}");
        var word = HudFamily.WordColours[(int)script.Judged[2]!.Value - 1];
        Assert.True(hud.Count(script.Hud["word"], 20, p => Near(p, word)) > 30, $"the accuracy word of {script.Judged[2]} at {script.Hud["word"]}");
        var shot = script.Shot!;
        foreach (var (button, lane) in script.Buttons.Select((point, i) => (point, i * 4)))
        {
            Assert.True(shot.Count(button, 14, p => p.R > 200 && p.G > 200 && p.B > 200) > 20, $"the button of lane {lane} at {button}");
        }

        // Notes grow on their way: those at least half grown must show; every one lies on its lane.
        Assert.NotEmpty(script.Notes);
        var grown = script.Notes.Max(note => note.Scale) / 2;
        foreach (var (note, lane, scale) in script.Notes)
        {
            Assert.True(scale < grown || shot.Count(note, 10, p => p.R > 200 && p.G is > 50 and < 140 && p.B is > 110 and < 200) > 4, $"the note of lane {lane} at {note}");
            var (source, target) = (script.Sources[lane], script.Buttons[lane / 4]);
            var across = Math.Abs(Cross(Vector2.Normalize(target - source), note - source));
            Assert.True(across < 6f, $"the note of lane {lane} at {note} lies {across} px off its lane");
        }
    }

    private static bool Near((byte R, byte G, byte B) pixel, SkiaSharp.SKColor colour) =>
        Math.Abs(pixel.R - colour.Red) < 40 && Math.Abs(pixel.G - colour.Green) < 40 && Math.Abs(pixel.B - colour.Blue) < 40;

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>The dialog's light face in the middle with its blue yes and grey no buttons, and the stage around it dimmed by the barrier.</summary>
    private static void AssertThePauseDialogShows(WindowShot playing, WindowShot paused)
    {
        var middle = new Vector2(Width / 2f, Height / 2f);
        Assert.True(paused.Count(middle, 30, p => p.R > 225 && p.G > 225 && p.B > 225) > 61 * 61 * 3 / 4, "the dialog's face in the middle");
        Assert.True(paused.Count(middle, 120, p => p.R < 90 && p.G < 90 && p.B < 110) > 150, "the dialog's title and message on its face");
        Assert.True(paused.Count(middle, Width / 2, p => Matches(p, 56, 115, 217)) > 4000, "the blue yes button");
        Assert.True(paused.Count(middle, Width / 2, p => Matches(p, 115, 120, 133)) > 4000, "the grey no button");
        var corner = new Vector2(40, 40);
        Assert.True(paused.Brightness(corner, 20) < playing.Brightness(corner, 20) * 0.6, "the stage dimmed behind the dialog");
    }

    private static bool Matches((byte R, byte G, byte B) pixel, int r, int g, int b) =>
        Math.Abs(pixel.R - r) < 14 && Math.Abs(pixel.G - g) < 14 && Math.Abs(pixel.B - b) < 14;

    /// <summary>Logs in, starts the live, loads the scene, clicks each button as its note arrives and captures the screen.</summary>
    private sealed class Script : LiveWindowScript
    {
        private readonly NoteClicker _clicker = new(Chart);
        private int _captureAt = int.MaxValue;
        private int _hudAt = int.MaxValue;
        private bool _shotDue;
        private bool _hudDue;

        public WindowShot? Shot { get; private set; }

        public WindowShot? PauseShot { get; private set; }

        public WindowShot? HudShot { get; private set; }

        /// <summary>Screen points of the score digits, the HP bar, the combo digits and the accuracy word at the second capture.</summary>
        public Dictionary<string, Vector2> Hud { get; } = [];

        public List<Vector2> Buttons { get; } = [];

        public List<Vector2> Sources { get; } = [];

        public List<(Vector2 Point, int Lane, float Scale)> Notes { get; } = [];

        public List<LiveTapAccuracy?> Judged { get; } = [];

        protected override void OnPlayingFrame(Player player, int time)
        {
            _clicker.Step(player, time);

            // A capture shows the frame drawn before it: the points are taken one frame ahead of their picture.
            if (_shotDue)
            {
                Shot = WindowShot.Take();
                _shotDue = false;
            }

            if (_hudDue)
            {
                HudShot = WindowShot.Take();
                _hudDue = false;
            }

            if (time >= _captureAt && Buttons.Count == 0)
            {
                Capture(player);
                _shotDue = true;
            }

            if (time >= _hudAt && Hud.Count == 0)
            {
                CaptureHud(player);
                _hudDue = true;
            }
        }

        private void Capture(Player player)
        {
            var camera = player.CameraManager!.BgCamera!;
            Buttons.AddRange(Enumerable.Range(0, 6).Select(i => player.NoteCapturers[4 * i].ScreenPoint));
            Sources.AddRange(player.Engine!.NoteLoci.Select(locus => Screen(camera, locus.Source)));
            foreach (var note in player.Engine.NoteManager!.ActiveNotes)
            {
                Notes.Add((Screen(camera, new Vector2(note.Transform.Position.X, note.Transform.Position.Y)), note.Command.TrackIndex, note.Transform.LocalScale.X));
            }
        }

        private void CaptureHud(Player player)
        {
            var ui = player.UI!;
            var camera = ui.UICamera!;
            Hud["score"] = Screen(camera, Centre(ui.ScoreBoard!.ScoreDisplay!.Container!));
            Hud["hp"] = Screen(camera, Centre(ui.HPBoard!.HpBar!.SceneObject));
            Hud["combo"] = Screen(camera, Centre(ui.ComboBoard!.ComboCount!.Container!));
            Hud["word"] = Screen(camera, Centre(ui.TapAccuracyTextEffect!.TextSpriteRenderer!.SceneObject));
        }

        private static Vector2 Centre(SceneObject node)
        {
            var bounds = node.GetComponentsInChildren<Renderer>().Select(renderer => renderer.Bounds).ToList();
            var min = bounds.Select(bound => bound.Min).Aggregate(Vector3.Min);
            var max = bounds.Select(bound => bound.Max).Aggregate(Vector3.Max);
            return new Vector2((min.X + max.X) / 2f, (min.Y + max.Y) / 2f);
        }

        private static Vector2 Screen(Camera camera, Vector2 world) => ScreenPoint(camera, new Vector3(world, 0f));

        protected override IEnumerator Run()
        {
            yield return StartLive(Chart, state =>
            {
                ScriptedLive.AddSong(Songs, state.CueName, 11_000);
                _captureAt = FirstTap - (state.LiveSpeed / 2);
                _hudAt = FirstTap + (2 * Spacing) + 100;
            });
            OpenLive(SceneInfo.LiveResult);
            while (Player?.NoteCommandResults.Count is not 6)
            {
                yield return null;
            }

            Judged.AddRange(Player!.NoteCommands.Select(command => Player.NoteCommandResults.TryGetValue(command, out var result) ? result.Accuracy : (LiveTapAccuracy?)null));
            Player.PauseButtonClickEventHandler(this, EventArgs.Empty);
            while (Tolvane.View.Common.Dialog.Base.VisibleDialogs is not [{ IdleState: true }])
            {
                yield return null;
            }

            yield return null;
            PauseShot = WindowShot.Take();
            Application.Quit();
        }
    }
}
