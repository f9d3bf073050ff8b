using System.Collections;
using System.Numerics;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Wendrel;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>The tutorial live in the real window against the local server: two notes clicked, then its clear presentation.</summary>
/// <remarks>
/// Taps on lanes 0 and 8 at 3600 and 4200 ms. Halfway through the first note's travel the window is captured (no pause
/// button); once the logo has sharpened it is captured again: the
/// screen white from corner to corner and the title logo's ink in the middle.
/// </remarks>
[Collection(Desktop.WindowCollection.Name)]
public sealed class TutorialWindowTests : LiveWindowTest
{
    private static readonly Wire[] Chart =
    [
        new() { TapTime = 3600, TrackIndex = 0, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 4200, TrackIndex = 8, SkillNoteType = LiveSkillNoteType.Common },
    ];

    [SkippableFact]
    public void TheClickedNotesAreJudgedAndTheClearWhitesTheScreenUnderTheTitleLogo()
    {
        var script = Run<Script>(new() { ["tutorial_step"] = (int)TutorialStep.LiveTutorial });
        Assert.Equal([true, true], script.Judged.Select(accuracy => accuracy is not null and not LiveTapAccuracy.Miss));
        var playing = script.Playing!;
        Assert.True(playing.Count(script.PauseButton, 20, p => p.R > 200 && p.G > 200 && p.B > 200) < 10, "no pause button");
        var clear = script.Clear!;
        foreach (var corner in new[] { new Vector2(20, 20), new Vector2(Game.Tests.Desktop.WindowHarness.Width - 20, Game.Tests.Desktop.WindowHarness.Height - 20) })
        {
            Assert.True(clear.Brightness(corner, 10) > 245, $"the white-out at {corner}");
        }

        var centre = new Vector2(Game.Tests.Desktop.WindowHarness.Width / 2f, Game.Tests.Desktop.WindowHarness.Height / 2f);
        Assert.True(clear.Count(centre, 150, p => p.R > 200 && p.G is > 70 and < 170 && p.B is > 120 and < 220) > 1500, "the title logo's ink in the middle");
    }

    /// <summary>Logs in at the tutorial's live step, starts the tutorial live on a two-note chart, clicks its notes and captures the window.</summary>
    private sealed class Script : LiveWindowScript
    {
        private readonly NoteClicker _clicker = new(Chart);
        private int _captureAt = int.MaxValue;

        public WindowShot? Playing { get; private set; }

        public WindowShot? Clear { get; private set; }

        public Vector2 PauseButton { get; private set; }

        public List<LiveTapAccuracy?> Judged { get; } = [];

        private static TutorialPlayer? Tutorial => Player as TutorialPlayer;

        protected override void OnPlayingFrame(Player player, int time)
        {
            _clicker.Step(player, time);
            if (time >= _captureAt && Playing is null && player.Engine!.NoteManager!.ActiveNotes.Count > 0)
            {
                Playing = WindowShot.Take();
                PauseButton = ScreenPoint(player.UI!.UICamera!, new Vector3(LivePerformancePlayerFamily.PauseButtonPosition, 0f));
            }
        }

        protected override IEnumerator Run()
        {
            yield return LogIn();
            var live = LiveMaster.Get(Constant.TutorialLiveId)!;
            var difficulty = LiveDifficultyMaster.Get(Constant.TutorialLiveId, (LiveDifficulty)Constant.TutorialLiveDifficulty)!;
            var state = new LivePerformanceState(new LivePerformanceTutorial(live, LiveInfoMaster.Get(live.LiveInfoId)!, difficulty, LiveLogicDM.NoteInfo.Chart(Chart)));
            Wendrel.State.Inst!.LivePerformanceState = state;
            ScriptedLive.AddSong(Songs, state.CueName, 8000);
            ScriptedLive.AddCue(Songs, TutorialLiveDM.TitleCallVoiceCueName, "VOX", 2000);
            _captureAt = Chart[0].TapTime - (state.LiveSpeed / 2);
            OpenLive(SceneInfo.Title);
            while (Tutorial?.TutorialAfterEffect is not { } effect || effect.LogoImage is not { } logo || logo.Material.Color.A < 1f)
            {
                // The live's guide waits over the song's preview until its pages are read.
                if (Tolvane.View.Tutorial.TutorialManager.IsOpenTutorialDialog && Game.Tests.View.Dialog.DialogDriver.Top is { IdleState: true } guide)
                {
                    guide.Press(Tolvane.View.Common.Dialog.CommonDialog.ButtonType.Yes);
                }

                if (Player is { } player && player.NoteCommandResults.Count == Chart.Length && Judged.Count == 0)
                {
                    Judged.AddRange(player.NoteCommands.Select(command => (LiveTapAccuracy?)player.NoteCommandResults[command].Accuracy));
                }

                yield return null;
            }

            yield return null;
            Clear = WindowShot.Take();
            Application.Quit();
        }
    }
}
