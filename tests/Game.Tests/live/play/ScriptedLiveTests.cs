using System.Numerics;
using System.Text.Json.Nodes;
using LocalServer.Faults;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>
/// A whole live played headless with scripted touches: judged note by note, scored from the server's table, ended by
/// the music, finished on the server and left for the result scene.
/// </summary>
/// <remarks>
/// The master chart has six buttons on 21 lanes; buttons end lanes 0, 4, 8, 12, 16 and 20. Chart times are 8 ms above
/// the tap times. Timeline (music time in ms; f1 to f3 are fingers):
/// <code>
///  chart  lane  note             touch
///  3000    4    tap              f1 down on lane 4 in the frame after the music passes 2992, up a frame later
///  3600    8    synchro  \       f1 on lane 8 and f2 on lane 12, both down in one frame 35 ms after 3592
///  3600   12    synchro  /
///  4200   16    long head        f1 down on lane 16 after 4192, held
///  5400   16    long tail        f1 up after 5000 (392 ms early), down again 50 ms later, held past 5392, up
///  6000    8    slide            f3 down on lane 12 after 5800, moved a lane's width a frame towards lane 8 and held there
///  6600   20    tap              untouched: lost 200 ms after 6592
/// </code>
/// </remarks>
public sealed class ScriptedLiveTests : LiveSceneTest
{
    private const int SongMs = 11_000;
    private const int Tap = 2992;
    private const int Synchro = 3592;
    private const int Head = 4192;
    private const int Tail = 5392;
    private const int Slide = 5992;
    private const int Untouched = 6592;
    private const int Release = 5000;
    private const int RepressAfter = 50;
    private const int SynchroLate = 35;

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

    private readonly Dictionary<int, (int Previous, int Current)> _windows = [];

    [Fact]
    public void AScriptedLiveIsJudgedNoteByNoteScoredFromTheServersTableAndFinishedOnTheServer()
    {
        var live = Begin(Chart, SongMs);
        Enter();

        PlayTheScript();

        var results = Player.NoteCommandResults.OrderBy(entry => entry.Key.TapTime).ThenBy(entry => entry.Key.TrackIndex)
            .Select(entry => (entry.Key.TapTime, entry.Key.TrackIndex, entry.Value.Accuracy, entry.Value.TimeLag)).ToList();
        Assert.Equal(
            [
                (Tap, 4, LiveTapAccuracy.Maxperfect, LateBy(Tap)),
                (Synchro, 8, LiveTapAccuracy.Perfect, LateBy(Synchro)),
                (Synchro, 12, LiveTapAccuracy.Perfect, LateBy(Synchro)),
                (Head, 16, LiveTapAccuracy.Maxperfect, LateBy(Head)),
                (Tail, 16, LiveTapAccuracy.Maxperfect, EarlyBy(Tail)),
                (Slide, 8, LiveTapAccuracy.Maxperfect, EarlyBy(Slide)),
                (Untouched, 20, LiveTapAccuracy.Miss, 0),
            ],
            results);
        var scores = Answer.LiveTapInfo!;
        var holdCycles = (1200 / live.LongNoteHoldParameterUpdateCycle) + 1;
        var expectedScore = (4 * scores.Maxperfect) + (2 * scores.Perfect) + scores.Miss + (holdCycles * scores.LongNoteHold);
        var missDamage = live.TapAccuracyMap[LiveTapAccuracy.Miss].Damage;
        Assert.Equal((expectedScore, 0, 6, live.InitialHP - missDamage), (live.Score, live.Combo, live.MaxCombo, live.HP));

        // Every note is done, but the live ends with the music and its outro.
        Assert.True(Player.Engine!.AllNotesFinished);
        Assert.False(Player.Engine.MusicFinished);
        Assert.Empty(Received("/live/finishPermanent"));

        FinishTheLive();

        var body = JsonNode.Parse(Assert.Single(Received("/live/finishPermanent")).Body)!.AsArray()[0]!;
        Assert.Equal((3, live.TransactionId), (body["live_status"]!.GetValue<int>(), body["transaction_id"]!.GetValue<long>()));
        var result = body["live_result"]!;
        // A cleared live adds the bonus of every HP threshold it kept.
        var hpBonus = (live.IsHPBonusHigh ? scores.HpHighBonus : 0) + (live.IsHPBonusMiddle ? scores.HpMiddleBonus : 0) + (live.IsHPBonusLow ? scores.HpLowBonus : 0);
        Assert.Equal(
            (expectedScore + hpBonus, 6, live.InitialHP - missDamage),
            (result["score"]!.GetValue<int>(), result["combo"]!.GetValue<int>(), result["hp"]!.GetValue<int>()));
        var taps = result["tap_result"]!.AsArray().Select(node => node!.GetValue<int>()).Chunk(2).ToDictionary(pair => (LiveScoreUpType)pair[0], pair => pair[1]);
        Assert.Equal((4, 2, 1, holdCycles), (taps[LiveScoreUpType.Maxperfect], taps[LiveScoreUpType.Perfect], taps[LiveScoreUpType.Miss], taps[LiveScoreUpType.LongNoteHold]));
        Assert.Equal(Tolvane.SceneInfo.LiveResult.Name, Engine.Scenes.SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void AFinishLostOnTheWayIsRetriedWithTheSameTransactionAndTheLiveEndsOnce()
    {
        Begin(Chart, SongMs);
        Enter();
        Server.Faults.Set("/live/finishPermanent", Fault.DropConnection(), 1);
        PlayTheScript();

        RunToTheMusicsEnd();
        // The outro's wait is already scheduled; the failed send schedules its cooling-off beside it.
        var waiting = Waiting();
        WaitFor(() => Waiting() > waiting, "the failed send");
        Host.Advance(DMHttpApi.RetryCoolingOff * 1000);
        Host.StepFrame();
        Host.StepFrame(0);
        WaitFor(() => Reactions.Retries.Count > 0 || Reactions.Terminals > 0, "the retry dialog");
        Assert.NotEqual(Tolvane.SceneInfo.LiveResult.Name, Engine.Scenes.SceneManager.ActiveScene.Name);
        Reactions.Retries[^1].Retry!();
        LeaveForTheResult();

        var sent = Received("/live/finishPermanent");
        Assert.Equal(2, sent.Count);
        Assert.Single(sent.Select(request => request.Body).Distinct());
        Assert.Single(Reactions.Retries);
    }

    private static int Waiting() => Tolvane.Scheduler.Instance.WorkerList!.Count(worker => worker.State != Tolvane.Scheduler.WorkerState.Done);

    private void PlayTheScript()
    {
        RunToMusicTime(Tap);
        Touch(1, Lane(4), down: true);
        Touch(1, Lane(4), down: false);

        RunToMusicTime(Synchro + SynchroLate);
        Host.Input.PointerDown(1, Lane(8), 0);
        Touch(2, Lane(12), down: true);
        Host.Input.PointerUp(1, Lane(8), 0);
        Touch(2, Lane(12), down: false);

        RunToMusicTime(Head);
        Touch(1, Lane(16), down: true);
        Hold(Release);
        Touch(1, Lane(16), down: false);
        Hold(Release + RepressAfter);
        Touch(1, Lane(16), down: true);
        Hold(Tail + 20);
        Touch(1, Lane(16), down: false);

        RunToMusicTime(Slide - 200);
        Touch(3, Lane(12), down: true);
        for (var lane = 11; lane >= 8; lane--)
        {
            Host.Input.PointerMove(3, Lane(lane), 0);
            Step();
        }

        Hold(Slide + 50);
        Touch(3, Lane(8), down: false);
        RunToMusicTime(Untouched + 250);
    }

    /// <summary>Puts a finger down or up and plays the frame, recording its music window.</summary>
    private void Touch(int finger, Vector2 point, bool down)
    {
        if (down)
        {
            Host.Input.PointerDown(finger, point, 0);
        }
        else
        {
            Host.Input.PointerUp(finger, point, 0);
        }

        Step();
    }

    private void Hold(int musicMs)
    {
        while (Player.SoundManager.CurrentMusicTime < musicMs)
        {
            Step();
        }
    }

    private void Step()
    {
        Host.StepFrame(FrameMs);
        var clock = Player.SoundManager;
        _windows[Engine.Time.FrameCount] = (clock.PreviousMusicTime, clock.CurrentMusicTime);
    }

    /// <summary>The lag of a note pressed in the first recorded frame whose window reaches its time: late by the window's start.</summary>
    private int LateBy(int tapTime) => Math.Max(0, _windows.Values.First(window => window.Current >= tapTime).Previous - tapTime);

    /// <summary>The lag of a held note judged in the first recorded frame within the slide window before its time: early by the window's end.</summary>
    private int EarlyBy(int tapTime) => Math.Min(0, _windows.Values.First(window => window.Current >= tapTime - 100).Current - tapTime);
}
