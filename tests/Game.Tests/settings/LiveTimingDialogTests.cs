/*
 * Runs the timing calibration from its preview through the measurement to the confirmation, and
 * checks what each way out leaves behind. Start opens the flow on _copy and returns the preview,
 * Measure goes on until the metronome runs, and Next waits for whichever dialog should follow. The
 * flow's callbacks write to _calls, so one list shows which of them ran, how often and in what
 * order. Leave ends the flow by a button or by closing all dialogs, and TapOnBeat lands a tap at
 * an exact music time. Time moves only when a helper or test steps frames.
 */
using System.Numerics;
using Game.Tests.Core.Loader;
using Game.Tests.Live;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Settings;

namespace Game.Tests.Settings;

/// <summary>The calibration flow over the built-in dialogs and the sample master, on the virtual clock.</summary>
public sealed class LiveTimingDialogTests : LiveListTest
{
    /// <summary>
    /// Step of the virtual clock in the timed helpers. TapOnBeat shortens its last frame to hit a
    /// time that is not a multiple of this.
    /// </summary>
    private const int FrameMilliseconds = 20;

    /// <summary>
    /// Compared as a whole list, so a callback that runs twice, is missing or comes in the wrong
    /// order fails the test.
    /// </summary>
    private readonly List<string> _calls = [];
    /// <summary>
    /// The volumes 3 and 8 differ from the 0.6 heard during calibration and from each other, so a
    /// missed or swapped restore shows. The timing of 5 likewise shows whether a cancelled flow
    /// wrote a result.
    /// </summary>
    private readonly Tolvane.DM.Mutable.LiveSettings _copy = new(LiveSettingsDM.GetDefaultLiveSettings()) { MusicVolume = 3, TapSeVolume = 8, NoteTiming = 5 };

    public LiveTimingDialogTests()
    {
        Mirrane.NativeInput.NativeInputInitialize_();
        Begin();
        OpenDictionary("settings");
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
    }

    /// <summary>
    /// ButtonType.None is not a button here: Leave takes it to mean that all dialogs are closed at
    /// once, a way out that passes no button handler.
    /// </summary>
    [Theory]
    [InlineData(CommonDialog.ButtonType.No)]
    [InlineData(CommonDialog.ButtonType.None)]
    public void LeavingThePreviewRestoresTheSoundsFromTheCopyAndChangesNothing(CommonDialog.ButtonType button)
    {
        var preview = Start();
        // The other sound is stopped before the preview is up, and neither resume nor close may
        // have run at this point.
        Assert.Equal(["stop"], _calls);
        Assert.True(Sound.Instance.IgnoreOffsetSetting);
        Assert.Equal((0.6f, 0.6f), Volumes());
        Assert.Equal("タイミング測定", preview.Title());

        Leave(preview, button);

        AssertRestoredWith5();
    }

    [Theory]
    [InlineData(CommonDialog.ButtonType.No)]
    [InlineData(CommonDialog.ButtonType.None)]
    public void LeavingTheMeasurementRestoresTheSoundsOnceAndChangesNothing(CommonDialog.ButtonType button)
    {
        var measurement = Measure();
        var item = Assert.IsType<LiveTimingMeasurementDialogItem>(measurement.ItemBase);
        Assert.Equal(["1回目", "8回目"], [item.ResultContents[0].LabelText!.Text, item.ResultContents[^1].LabelText!.Text]);
        // Rows exist from the start for all eight taps but stay empty until their tap is measured.
        Assert.All(item.ResultContents, row => Assert.Equal(string.Empty, row.ResultText!.Text));

        Leave(measurement, button);

        AssertRestoredWith5();
        Assert.False(item.MeasurementManager.IsPlaying);
    }

    // The music behind the dialogs stops for the calibration and comes back as a new playback, on every way out.
    [Theory]
    [InlineData(false, CommonDialog.ButtonType.No)]
    [InlineData(false, CommonDialog.ButtonType.None)]
    [InlineData(true, CommonDialog.ButtonType.No)]
    [InlineData(true, CommonDialog.ButtonType.None)]
    public void EveryWayOutPlaysTheMusicThatPlayedBeforeAgain(bool measure, CommonDialog.ButtonType button)
    {
        // Installs playable content, so that the music below really runs and its stop and return
        // can be observed.
        Game.Tests.Core.Sound.SoundTestContent.Install();
        var music = new SoundCueInfo(Game.Tests.Core.Sound.SoundTestContent.Bgm);
        var before = Sound.Instance.Play(music);
        Host.StepFrame(FrameMilliseconds);
        Assert.True(Sound.Instance.IsPlaying(before));

        var dialog = measure ? Measure() : Start();
        // Asks by cue, which covers any playback of that music; asking with the handle in before
        // covers just the first playback.
        Assert.False(Sound.Instance.IsPlaying(music));

        Leave(dialog, button);

        AssertRestoredWith5();
        Assert.Equal(music, Sound.Instance.FindCurrentMusic());
        Assert.True(Sound.Instance.IsPlaying(music));
        // The same cue plays again while the old handle is dead, so code that kept the earlier
        // handle can't control the restarted music.
        Assert.False(Sound.Instance.IsPlaying(before));
    }

    /// <summary>
    /// The taps add up to 6 steps, and 6 / 8 = 0.75 is cut to 0, which is what the confirmation
    /// opens with. One increment then makes it 1, and Yes writes that 1 over the copy's 5.
    /// </summary>
    [Fact]
    public void EightTapsShowTheirRowsThenTheConfirmationTakesTheMeanAndYesPutsItIntoTheCopyEvenWithHelpPressedLate()
    {
        var item = (LiveTimingMeasurementDialogItem)Measure().ItemBase!;
        string[] shown = ["+2", "+2", "-1", "0", "+2", "+2", "-1", "0"];
        for (var tap = 0; tap < shown.Length; tap++)
        {
            // A step is 10 ms, so "+2" becomes a tap 20 ms after the beat and "-1" one 10 ms
            // before it. The row must then show the same text.
            TapOnBeat(item, int.Parse(shown[tap], System.Globalization.CultureInfo.InvariantCulture) * 10);
            Assert.Equal(shown[tap], item.ResultContents[tap].ResultText!.Text);
        }

        // Help after the last tap changes nothing: the close is on its way.
        item.HelpButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        Assert.True(Sound.Instance.IgnoreOffsetSetting);
        var confirmation = Next<LiveTimingAdjustmentConfirmDialogItem>();
        var confirm = (LiveTimingAdjustmentConfirmDialogItem)confirmation.ItemBase!;
        // The sound is restored once measuring is over, before the confirmation is answered; close
        // follows only with the answer.
        Assert.Equal(["stop", "resume"], _calls);
        Assert.False(Sound.Instance.IgnoreOffsetSetting);
        Assert.Equal((0, "0"), (confirm.Value, confirm.TimingStepperText!.Text));

        confirm.TimingStepper!.Increment();
        Assert.Equal("+1", confirm.TimingStepperText.Text);
        Host.Press(confirmation, CommonDialog.ButtonType.Yes);

        Assert.Equal(["stop", "resume", "close"], _calls);
        Assert.Equal(1, _copy.NoteTiming);
    }

    [Fact]
    public void TheConfirmationsResetShowsZeroAndStaysOpenAndNoKeepsTheTiming()
    {
        var confirmation = Confirm(7);
        var confirm = (LiveTimingAdjustmentConfirmDialogItem)confirmation.ItemBase!;
        Assert.Equal(("+7", "8回の測定結果です。必要なら調整して決定してください。"), (confirm.TimingStepperText!.Text, confirm.MessageText!.Text));

        // WhiteCustom is the reset in this dialog, while the help preview uses the same button
        // type to close. Here the dialog must remain idle and open after it.
        confirmation.Press(CommonDialog.ButtonType.WhiteCustom);
        Host.StepFrame();
        Assert.Equal((0, "0"), (confirm.Value, confirm.TimingStepperText.Text));
        Assert.True(confirmation.IdleState);

        Host.Press(confirmation, CommonDialog.ButtonType.No);
        // The log holds no "yes" entry, so the zero set by the reset is not handed on.
        Assert.Equal(["no"], _calls);
    }

    /// <summary>
    /// One tap before help and one after it show that the results outlive the restart: +3 stays in
    /// the first row, -3 goes to the second, and the index reaches 2.
    /// </summary>
    [Fact]
    public void HelpStopsMeasuringAndAfterThePreviewTheMetronomeRestartsKeepingTheTaps()
    {
        var measurement = Measure();
        var item = (LiveTimingMeasurementDialogItem)measurement.ItemBase!;
        TapOnBeat(item, 30);
        item.HelpButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        Assert.False(item.MeasurementManager.IsPlaying);

        var help = Next<LiveTimingMeasurementPreviewDialogItem>();
        Assert.Equal(["閉じる"], help.Labels());
        Host.Press(help, CommonDialog.ButtonType.WhiteCustom);
        RunWhile(() => !item.MeasurementManager.IsPlaying);
        // The expected beat is the first one again, so the metronome has started over and not
        // resumed where help stopped it.
        Assert.Equal(LiveSettingsDM.GetTapTiming(), item.MeasurementManager.SouldTapTiming);

        TapOnBeat(item, -30);
        Assert.Equal(["+3", "-3", string.Empty], item.ResultContents.Take(3).Select(row => row.ResultText!.Text));
        Assert.Equal(2, item.MeasurementManager.CurrentMeasureIndex);
    }

    // A start still pending when help is pressed must not set the metronome going behind the preview.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThroughTheHelpPreviewMeasuringStaysStoppedWhetherItsStartWasPendingOrNot(bool started)
    {
        // Doesn't use Measure, which waits for the metronome and would make the case of a start
        // still pending impossible.
        Host.Press(Start(), CommonDialog.ButtonType.Yes);
        var item = (LiveTimingMeasurementDialogItem)Next<LiveTimingMeasurementDialogItem>().ItemBase!;
        if (started)
        {
            RunWhile(() => !item.MeasurementManager.IsPlaying);
        }

        Assert.Equal(started, item.MeasurementManager.IsPlaying);
        item.HelpButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        var help = Next<LiveTimingMeasurementPreviewDialogItem>();
        // Checks after each of 100 frames, 2000 ms in all, because a late start could come at any
        // moment while help is open.
        for (var frame = 0; frame < 100; frame++)
        {
            Host.StepFrame(FrameMilliseconds);
            Assert.False(item.MeasurementManager.IsPlaying);
        }

        Host.Press(help, CommonDialog.ButtonType.WhiteCustom);
        RunWhile(() => !item.MeasurementManager.IsPlaying);
        Assert.Equal(LiveSettingsDM.GetTapTiming(), item.MeasurementManager.SouldTapTiming);
    }

    /// <summary>
    /// Help lies on top of the measurement here, so closing everything ends two dialogs of one
    /// flow, and the callbacks must still run once.
    /// </summary>
    [Fact]
    public void ACloseOfAllDialogsDuringHelpEndsTheFlowOnceAndMeasuringDoesNotStartAgain()
    {
        var item = (LiveTimingMeasurementDialogItem)Measure().ItemBase!;
        item.HelpButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        var help = Next<LiveTimingMeasurementPreviewDialogItem>();

        Leave(help, CommonDialog.ButtonType.None);
        // Two more seconds on the clock give a delayed restart or a second round of callbacks the
        // chance to appear before the checks.
        for (var frame = 0; frame < 100; frame++)
        {
            Host.StepFrame(FrameMilliseconds);
        }

        AssertRestoredWith5();
        Assert.False(item.MeasurementManager.IsPlaying);
    }

    /// <summary>
    /// Each callback leaves just its name in the log. Next then waits for the preview that the
    /// process opens.
    /// </summary>
    private CommonDialog Start()
    {
        LiveTimingDialogManager.TimingAdjustProcess(_copy, () => _calls.Add("stop"), () => _calls.Add("resume"), () => _calls.Add("close"));
        return Next<LiveTimingMeasurementPreviewDialogItem>();
    }

    /// <summary>
    /// Returns only when the metronome is playing, since the beats TapOnBeat aims at need a running
    /// player.
    /// </summary>
    private CommonDialog Measure()
    {
        Host.Press(Start(), CommonDialog.ButtonType.Yes);
        var measurement = Next<LiveTimingMeasurementDialogItem>();
        RunWhile(() => !((LiveTimingMeasurementDialogItem)measurement.ItemBase!).MeasurementManager.IsPlaying);
        return measurement;
    }

    /// <summary>
    /// Opens the confirmation by itself, outside the flow, so the log receives only this dialog's
    /// own answer.
    /// </summary>
    private CommonDialog Confirm(int result)
    {
        LiveTimingAdjustmentConfirmDialogItem.OpenDialog(result, value => _calls.Add($"yes {value}"), () => _calls.Add("no"));
        return Next<LiveTimingAdjustmentConfirmDialogItem>();
    }

    /// <summary>
    /// Waits until the top dialog carries the wanted item and has left Preparing, then lets it
    /// settle so that buttons can be pressed. An empty stack counts as not there yet. If a dialog
    /// of the same type is already on top, that one is returned.
    /// </summary>
    private CommonDialog Next<T>()
        where T : CommonDialogItemBase
    {
        RunWhile(() => !(DialogDriver.Top?.ItemBase is T && DialogDriver.Top.State != Base.AnimationState.Preparing));
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        return dialog;
    }

    /// <summary>
    /// Closing all dialogs only begins the closing, so frames are stepped until the given dialog is
    /// done with it.
    /// </summary>
    private void Leave(CommonDialog dialog, CommonDialog.ButtonType button)
    {
        if (button == CommonDialog.ButtonType.None)
        {
            Base.CloseAll();
            Host.StepWhileClosing(dialog);
        }
        else
        {
            Host.Press(dialog, button);
        }
    }

    /// <summary>Runs frames to <paramref name="offset"/> ms around the next beat, then clicks the target in the frame that sees that time.</summary>
    private void TapOnBeat(LiveTimingMeasurementDialogItem item, int offset)
    {
        var manager = item.MeasurementManager;
        // Index and target time are read before any frame runs, because the tap moves the manager
        // on to the next row and beat.
        var index = manager.CurrentMeasureIndex;
        var at = manager.SouldTapTiming + offset;
        // Stops while one more full frame would reach or pass the target. With a target of 2030
        // and the clock at 2020, 2040 is past it, so the loop ends and the last frame takes 10 ms.
        RunWhile(() => manager.SoundPlayer!.GetCurrentMusicTime() + FrameMilliseconds < at);
        var last = at - manager.SoundPlayer!.GetCurrentMusicTime();
        // A value below 1 means the target time had already gone by when the helper was called.
        Assert.InRange(last, 1, FrameMilliseconds);
        // Undoes the manager's mapping: its target point is in clamped units, so it is divided by
        // the scale and moved right by the black belt, where there is one, to give a device
        // position.
        var point = (manager.TapScreenPoint / manager.ToClampedScreenResolutionScale) + new Vector2(AspectUtility.HasBlackBelt ? AspectUtility.BlackBeltWidth : 0f, 0f);
        // Down and up are both queued before the step, so the frame that reaches the target time
        // sees the whole click.
        Host.Input.PointerDown(0, point, 0);
        Host.Input.PointerUp(0, point, 0);
        Host.StepFrame(last);
        // A tap off the target or outside the beat's window would leave the index unchanged and
        // fail here, not later in the test.
        Assert.Equal(index + 1, manager.CurrentMeasureIndex);
    }

    /// <summary>
    /// Turns the condition round, as RunLoadsUntil waits for something to become true, and gives up
    /// with the message if it doesn't.
    /// </summary>
    private void RunWhile(Func<bool> condition) => Host.RunLoadsUntil(() => !condition(), 10000, "the time before the beat's end", FrameMilliseconds);

    /// <summary>
    /// The state after any cancelled flow: each callback once and in order, the device offset in
    /// use again, the copy's volumes 3 and 8 heard as 0.3 and 0.8, and its timing still 5.
    /// </summary>
    private void AssertRestoredWith5()
    {
        Assert.Equal(["stop", "resume", "close"], _calls);
        Assert.False(Sound.Instance.IgnoreOffsetSetting);
        Assert.Equal((0.3f, 0.8f), Volumes());
        Assert.Equal(5, _copy.NoteTiming);
    }

    /// <summary>
    /// Reads the two live categories that the calibration changes, as a pair, so that one assertion
    /// covers both.
    /// </summary>
    private static (float Music, float Tap) Volumes() => (Sound.Instance.GetVolume(SoundCategory.LiveMusic), Sound.Instance.GetVolume(SoundCategory.LiveTapSe));
}
