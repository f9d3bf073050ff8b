/*
 * Runs a whole live on the virtual clock and pauses it in different ways, then follows the dialogs
 * to a resume or a give-up. A test begins the chart, enters the live, runs to the pause time, and
 * then acts through the screen button, the back key or the window state. OpenDialog settles and
 * checks the top dialog before its buttons are pressed, and CountDown steps the resume and records
 * when each number appeared. Pausing must stop the music time, keep a single pause dialog and let
 * the play go on from the same point.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>
/// Pausing a live on the virtual clock: the pause button, the back key, losing the focus and minimising the window;
/// the pause and give-up dialogs, the three-second countdown, and giving up through the local server.
/// </summary>
/// <remarks>
/// One tap at 6000 ms on lane 4; every pause here comes at about 2000 ms of music, well before it. Countdown frames
/// are 20 ms, so a second of countdown is 50 frames.
/// </remarks>
public sealed class PauseTests : LiveSceneTest
{
    private const int SongMs = 11_000;
    private const int PauseAt = 2000;
    private const double CountDownFrameMs = 20;

    private static readonly Wire[] Chart = [new() { TapTime = 6000, TrackIndex = 4, SkillNoteType = LiveSkillNoteType.Common }];

    /// <summary>
    /// Giving up loads the preparation scene, so an empty one is registered under its name. The
    /// "live" dictionary supplies the dialog titles that OpenDialog compares.
    /// </summary>
    public PauseTests()
    {
        Engine.Scenes.SceneManager.Catalogue.Register(Tolvane.SceneInfo.LivePrepare.Name, static _ => { });
        OpenDictionary("live");
    }

    /// <summary>
    /// In the pause dialog, Yes resumes and No asks about giving up; in the give-up dialog, Yes
    /// returns to the pause and No gives up. The give-up dialog lies on top of the pause dialog,
    /// which must be the same object when it comes back.
    /// </summary>
    [Fact]
    public void PauseGiveUpBackToPauseThenResumeCountsThreeTwoOneAndPlaysOnFromWhereTheMusicStopped()
    {
        Begin(Chart, SongMs);
        Enter();
        RunToMusicTime(PauseAt);

        ClickThePauseButton();
        var stopped = Player.SoundManager.CurrentMusicTime;
        Assert.True(Player.IsPaused);
        Assert.False(Player.UI!.PauseButton!.IsEnabled);
        var pause = OpenDialog(LiveLogicDM.GetPauseDialogParam().Title);
        // Frames keep running while paused, so an unchanged music time shows that the music itself
        // has stopped.
        Host.StepFrames(60);
        Assert.Equal(stopped, Player.SoundManager.CurrentMusicTime);

        Host.Press(pause, CommonDialog.ButtonType.No);
        var giveUp = OpenDialog(LiveLogicDM.GetGiveupDialogParam().Title);
        Assert.Equal(2, Base.VisibleDialogs.Count);
        Host.Press(giveUp, CommonDialog.ButtonType.Yes);
        Assert.Same(pause, DialogDriver.Top);
        Assert.True(Player.IsPaused);

        pause.Press(CommonDialog.ButtonType.Yes);
        Assert.True(Player.IsResumeCountDown);
        var shown = CountDown();

        Assert.Equal(["on3", "on2", "on1"], shown.Keys);
        Assert.Equal(0, shown["on3"]);
        // The change may show one or two frames after the full second, so up to 40 ms are allowed:
        // 1000 to 1040 here, 2000 to 2040 for the last number.
        Assert.InRange(shown["on2"], 1000, 1000 + (2 * CountDownFrameMs));
        Assert.InRange(shown["on1"], 2000, 2000 + (2 * CountDownFrameMs));
        Assert.InRange(_resumedAfter, 3000 + CountDownFrameMs, 3000 + (2 * CountDownFrameMs));
        Assert.False(Player.IsResumeCountDown);
        Assert.True(Player.UI.PauseButton.IsEnabled);
        Assert.Empty(Base.VisibleDialogs);
        Host.StepFrames(10);
        // The music must have moved on, but by far less than the three seconds of countdown, which
        // would show up here if they had been counted as play.
        Assert.InRange(Player.SoundManager.CurrentMusicTime, stopped + 1, stopped + 400);
    }

    /// <summary>
    /// No is pressed in both dialogs, which is the path that gives up. Exactly one stop request
    /// must arrive; its body is an array whose first element carries status 2 and the transaction
    /// of this performance.
    /// </summary>
    [Fact]
    public void GivingUpSendsTheStopWithStatusCancelAndGoesBackToTheLivesPreparation()
    {
        Begin(Chart, SongMs);
        Enter();
        RunToMusicTime(PauseAt);
        ClickThePauseButton();
        Host.Press(OpenDialog(LiveLogicDM.GetPauseDialogParam().Title), CommonDialog.ButtonType.No);

        Host.Press(OpenDialog(LiveLogicDM.GetGiveupDialogParam().Title), CommonDialog.ButtonType.No);

        // The stop's answer comes over the network: real time bounds the wait, not a count of frames.
        RunUntilWithServer(() => Engine.Scenes.SceneManager.ActiveScene.Name == Tolvane.SceneInfo.LivePrepare.Name, "the preparation scene");
        var body = JsonNode.Parse(Assert.Single(Received("/live/stop")).Body)!.AsArray()[0]!;
        Assert.Equal((2, Performance.TransactionId), (body["live_status"]!.GetValue<int>(), body["transaction_id"]!.GetValue<long>()));
        Assert.Empty(Base.VisibleDialogs);
    }

    /// <summary>
    /// The key's effect depends on what is on top: during play it pauses, and on the pause dialog
    /// it acts like the resume choice, closing the dialog and starting the countdown.
    /// </summary>
    [Fact]
    public void TheBackKeyPausesThePlayAndOnThePauseDialogStartsTheCountdown()
    {
        Begin(Chart, SongMs);
        Enter();
        RunToMusicTime(PauseAt);

        // The recording reactions of the test's own requests leave their loading guards up, which hold the back key.
        Tolvane.View.Common.Loading.HideAll();
        Host.BackKey();
        Assert.True(Player.IsPaused);
        OpenDialog(LiveLogicDM.GetPauseDialogParam().Title);

        // The key acts at most once a second.
        Host.StepFrames(70);
        Host.BackKey();
        Assert.Empty(Base.VisibleDialogs);
        Assert.True(Player.IsResumeCountDown);
        Host.RunUntil(() => !Player.IsPaused, 300, "the end of the countdown");
    }

    /// <summary>
    /// Leaving does not pause by itself: five frames later the play is still running. The return
    /// alone does not either; the pause and its dialog come with the next engine update.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LosingTheFocusOrMinimisingPausesAtTheFirstEngineUpdateAfterTheReturnWithOneDialog(bool minimise)
    {
        Begin(Chart, SongMs);
        Enter();
        RunToMusicTime(PauseAt);

        Leave(minimise);
        Host.StepFrames(5);
        Assert.False(Player.IsPaused);
        Come(minimise);
        Assert.Empty(Base.VisibleDialogs);
        Host.StepFrame(FrameMs);
        Assert.True(Player.IsPaused);
        var pause = OpenDialog(LiveLogicDM.GetPauseDialogParam().Title);

        // Away again with the dialog open: no second dialog, and the play stays paused.
        Leave(minimise);
        Host.StepFrames(5);
        Come(minimise);
        Host.StepFrames(30);
        Assert.Same(pause, Assert.Single(Base.VisibleDialogs));
        Assert.True(Player.IsPaused);
    }

    /// <summary>
    /// The scene is loaded directly and waited for only until the player exists, so that the focus
    /// is lost before the player is enabled. That loss must not be remembered as a pause once the
    /// music runs.
    /// </summary>
    [Fact]
    public void LosingTheFocusBeforeTheMusicStartsLetsThePlayGoOn()
    {
        Begin(Chart, SongMs);
        Tolvane.View.Intro.Intro.LoadIntroScene(Tolvane.SceneInfo.LivePerformance);
        Host.RunUntil(() => Engine.Scenes.SceneManager.ActiveScene.Name == Tolvane.SceneInfo.LivePerformance.Name && Scene.Player is not null, 600, "the live's player");

        Host.SetFocused(false);
        Host.StepFrame(FrameMs);
        Host.SetFocused(true);
        Host.RunUntil(() => Player.Enabled, 600, "the live's music start");
        RunToMusicTime(PauseAt);

        Assert.False(Player.IsPaused);
        Assert.Empty(Base.VisibleDialogs);
    }

    /// <summary>
    /// Set by CountDown, in ms from the resume choice to the end of the frame that resumed; it
    /// means nothing before that call.
    /// </summary>
    private double _resumedAfter;

    /// <summary>Steps 20 ms frames until the play resumes; the first time each countdown state showed, in ms after the resume choice.</summary>
    private Dictionary<string, double> CountDown()
    {
        var animator = Player.SceneObject.GetComponentsInChildren<CountDownController>().Single().SceneObject.GetComponent<Engine.Animation.Animator>()!;
        var shown = new Dictionary<string, double>();
        var elapsed = 0.0;
        // The limit of 5000 ms keeps a countdown that never ends from looping for good; the
        // caller's range check then fails.
        while (Player.IsPaused && elapsed < 5000)
        {
            Host.StepFrame(CountDownFrameMs);
            var state = animator.GetCurrentAnimatorStateInfo(0).Name;
            if (CountDownController.TriggerNameOn.Contains(state))
            {
                // Only the first sighting is kept. The time is added after the look, so a state
                // seen in the first frame is stamped 0 and one seen in the 51st is stamped 1000.
                shown.TryAdd(state, elapsed);
            }

            elapsed += CountDownFrameMs;
        }

        _resumedAfter = elapsed;
        return shown;
    }

    /// <summary>
    /// The button stands in the world, so its position is projected through the background camera
    /// to get a screen point. Down and up come in separate frames, so the press is seen before the
    /// release.
    /// </summary>
    private void ClickThePauseButton()
    {
        var button = Player.UI!.PauseButton!;
        var point = Player.CameraManager!.BgCamera!.WorldToScreenPoint(button.Transform.Position);
        Host.Input.PointerDown(9, new Vector2(point.X, point.Y), 0);
        Host.StepFrame(FrameMs);
        Host.Input.PointerUp(9, new Vector2(point.X, point.Y), 0);
        Host.StepFrame(FrameMs);
    }

    /// <summary>
    /// Call this before pressing a dialog's button, as it lets the opening finish. The title is
    /// checked for null or empty first, since a missing text could otherwise match a dialog that is
    /// just as blank.
    /// </summary>
    private CommonDialog OpenDialog(string? title)
    {
        var dialog = DialogDriver.Top ?? throw new InvalidOperationException("No dialog is open.");
        Host.Settle(dialog);
        Assert.False(string.IsNullOrEmpty(title), "The live's dialog texts are missing.");
        Assert.IsType<LiveCommonDialogItem>(dialog.ItemBase);
        Assert.Equal(title, dialog.Title());
        return dialog;
    }

    /// <summary>
    /// Minimising is played as the host being paused, the other case as losing the focus. Come must
    /// be given the same value to undo it.
    /// </summary>
    private void Leave(bool minimise)
    {
        if (minimise)
        {
            Host.SetPaused(true);
        }
        else
        {
            Host.SetFocused(false);
        }
    }

    private void Come(bool minimise)
    {
        if (minimise)
        {
            Host.SetPaused(false);
        }
        else
        {
            Host.SetFocused(true);
        }
    }
}
