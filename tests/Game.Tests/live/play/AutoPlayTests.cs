/*
 * Runs the live scene in automatic mode over one seven-note chart. Both tests set the automatic
 * flag between Begin and Enter, so that the scene is built with the automatic player. The first
 * lets the music run out and follows the results from the player's note commands to the finish
 * request the local server received. The second puts a finger on a lane shortly before its note,
 * then counts how many taps a tapper of its own schedules when it is initialised twice.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>
/// An automatic live played headless with no touch at all: the tapper plays every note at its time and the live
/// ends and sends its finish like any other.
/// </summary>
/// <remarks>
/// The master chart has six buttons on 21 lanes. Timeline (chart times, ms):
/// <code>
///  3000   lane 4   tap
///  3600   lanes 8 and 12 synchro pair
///  4200   lane 16  long head ... 5400 long tail
///  6000   lane 8   slide
///  6600   lane 20  tap
/// </code>
/// </remarks>
public sealed class AutoPlayTests : LiveSceneTest
{
    private const int SongMs = 11_000;

    /// <summary>
    /// A long note takes two entries, head at 4200 and tail at 4200 + 1200 = 5400, and each is
    /// judged for itself. The expected result count and combo are therefore the array's length,
    /// seven.
    /// </summary>
    private static readonly Wire[] Chart =
    [
        new() { TapTime = 3000, TrackIndex = 4, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 3600, TrackIndex = 8, IsSynchro = true, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 3600, TrackIndex = 12, IsSynchro = true, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 4200, TrackIndex = 16, IsLongHead = true, LongDuration = 1200, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 5400, TrackIndex = 16, IsLongTail = true, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 6000, TrackIndex = 8, IsSlide = true, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 6600, TrackIndex = 20, SkillNoteType = LiveSkillNoteType.Common },
    ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAutomaticLiveJudgesEveryNoteWithTheAutomaticAccuracyAndEndsWithItsFinishWithSoundOnOrOff(bool sound)
    {
        var live = Begin(Chart, SongMs);
        live.IsAuto = true;
        Tolvane.Sound.Instance.SetActive(sound);
        Enter();

        var player = Assert.IsType<AutoPlayer>(Player);
        Assert.IsType<AutoNPC>(player.NPC);
        Assert.False(player.NoteCapturerManager!.EnableUserInput);
        var ui = player.UI!;
        Assert.Equal(("Footer", ui.Footer!.SceneObject.Layer), (player.AutoModeLabel!.Parent!.Name, player.AutoModeLabel.Layer));
        // A scale of zero hides the two boards while their objects stay in the scene.
        Assert.Equal((Vector3.Zero, Vector3.Zero), (ui.ComboBoard!.Transform.LocalScale, ui.HPBoard!.Transform.LocalScale));

        RunToTheMusicsEnd();

        Assert.Equal(Chart.Length, Player.NoteCommandResults.Count);
        Assert.All(Player.NoteCommandResults.Values, result => Assert.Equal(LiveLogicDM.AutoModeAccuracy, result.Accuracy));
        // The combo of seven shows that no note broke it, and the unchanged HP that none cost
        // life.
        Assert.Equal((Chart.Length, live.InitialHP), (live.MaxCombo, live.HP));
        LeaveForTheResult();
        var body = JsonNode.Parse(Assert.Single(Received("/live/finishPermanent")).Body)!.AsArray()[0]!;
        Assert.Equal(Chart.Length, body["live_result"]!["combo"]!.GetValue<int>());
    }

    [Fact]
    public void ATouchOnALaneCapturesNothingAndTheTapperSchedulesItsNotesOnlyOnce()
    {
        var live = Begin(Chart, SongMs);
        live.IsAuto = true;
        Enter();

        // The press comes 100 ms before lane 4's note at 3000, and the result list must still be
        // empty after the release. At 3100 the note has exactly one result, with the automatic
        // accuracy, so the tapper made it and not the finger.
        RunToMusicTime(2900);
        Host.Input.PointerDown(1, Lane(4), 0);
        Host.StepFrame(FrameMs);
        Host.Input.PointerUp(1, Lane(4), 0);
        Host.StepFrame(FrameMs);
        Assert.Empty(Player.NoteCommandResults);
        RunToMusicTime(3100);
        Assert.Equal(LiveLogicDM.AutoModeAccuracy, Assert.Single(Player.NoteCommandResults).Value.Accuracy);

        var tapper = new CountingTapper(Player);
        tapper.Initialize(Player.Engine!.Scheduler!, Player.NoteCommands);
        // The second call gets the same commands and must add nothing: the count stays at seven
        // instead of reaching fourteen.
        tapper.Initialize(Player.Engine.Scheduler!, Player.NoteCommands);
        Assert.Equal(Chart.Length, tapper.Scheduled);
    }

    private sealed class CountingTapper(Player player) : NPC(player)
    {
        public int Scheduled { get; private set; }

        public override void ScheduleTap(Scheduler scheduler, NoteCommand command)
        {
            // Counts the call before handing it on, so the real scheduling still takes place.
            Scheduled++;
            base.ScheduleTap(scheduler, command);
        }
    }
}
