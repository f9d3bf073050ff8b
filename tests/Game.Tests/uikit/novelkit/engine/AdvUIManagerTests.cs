/*
 * Tests how clicks, the Auto and Skip buttons and script commands work together with the message
 * window. Play starts a script, StepToLineEnd and StepUntil run frames to a known point, and the
 * UI manager's click methods act as the reader. What a click does depends on the current state: it
 * completes a line, moves on, or only brings back a hidden window. Mode and State are separate
 * holds on the scenario, so the Auto test checks both.
 */
using Sulvex.NovelKit;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;
using PlayState = Sulvex.NovelKit.AdvPlayStateManager.PlayState;

namespace Game.Tests.UiKit.NovelKit.Engine;

public sealed class AdvUIManagerTests : NovelUiTest
{
    /// <summary>What a click does, by what the scenario waits for when it comes.</summary>
    public static TheoryData<string, string, bool, bool> Clicks => new()
    {
        // script, the state to click in, moves on, line complete after the click
        { "narrator あいうえおかきくけこさしすせそ", "revealing", false, true },
        { "narrator あいう", "waiting", true, true },
        { "wait 30", "time", false, true },
        { "waitclick", "click wait", true, true },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void AClickCompletesARevealingLineMovesOnFromAWaitingOneAndLeavesOtherWaitsAlone(string line, string state, bool movesOn, bool complete)
    {
        var engine = Play(Lines("#s", line, "rec next"), Setting());
        Host.StepFrame();
        // Only the waiting row needs its line finished first; the other state names just label the
        // case.
        if (state == "waiting")
        {
            StepToLineEnd(3);
        }

        engine.UIManager.OnClickScreen();
        Host.StepFrame();
        Host.StepFrame();

        Assert.Equal(movesOn, Record.Contains("next"));
        Assert.Equal(complete, Window.IsEndShow);
    }

    [Fact]
    public void AClickWhileTheWindowIsHiddenOnlyShowsIt()
    {
        var engine = Play(Lines("#s", "narrator あいう", "window hide", "rec next", "waitclick"), Setting());
        StepToLineEnd(3);
        // This click moves on from the finished line, so that window hide runs; the next click
        // then finds the window hidden.
        engine.UIManager.OnClickScreen();
        StepUntil(() => Record.Contains("next"), "the command after the hidden window");
        Assert.False(engine.UIManager.WindowManager.IsShow);

        engine.UIManager.OnClickScreen();
        Assert.True(engine.UIManager.WindowManager.IsShow);
    }

    [Fact]
    public void AutoWaitsForTheVoiceThenPausesAndAClickInThePauseGoesBackToNormalAndOn()
    {
        var saved = new AdvEngineSetting.SavedEngineSetting { WaitVoiceEndWhenAuto = true };
        var engine = Play(Lines("#s", "narrator あいう vox_a", "rec next", "narrator えお vox_b", "rec last"), Setting(saved: saved));
        engine.UIManager.OnClickAuto();
        Assert.Equal(PlayMode.Auto, engine.StatusManager.Mode.CurrentMode);
        StepToLineEnd(3);

        var state = engine.StatusManager.State;
        // Auto drops the click wait at the line's end, but the voice has a wait of its own, which
        // keeps the script still until VoiceEnd is called.
        Assert.False(state.IsWait(PlayState.WaitClick), "Auto released the click wait at the line's end");
        Assert.True(state.IsWait(PlayState.WaitSound), "the voice still holds the scenario");
        Host.StepFrame();
        Assert.DoesNotContain("next", Record);

        Sound.VoiceEnd!();
        Assert.False(engine.StatusManager.IsExecute, "the Auto pause holds the scenario after the voice");
        // These 1.5 s outlast the Auto pause and let the second line start.
        for (var i = 0; i < 15; i++)
        {
            Host.StepFrame();
        }

        Assert.Contains("next", Record);
        StepToLineEnd(2);
        Sound.VoiceEnd!();
        Assert.False(engine.StatusManager.Mode.IsExecute, "the Auto pause runs");

        // A click during the pause leaves Auto and ends the pause as well, so one frame is enough
        // to reach last.
        engine.UIManager.OnClickScreen();
        Assert.Equal(PlayMode.Normal, engine.StatusManager.Mode.CurrentMode);
        Host.StepFrame();
        Assert.Contains("last", Record);
    }

    [Fact]
    public void SkipEndsEachLinesClickWaitAtItsLastCharacterWithoutAMarker()
    {
        var engine = Play(Lines("#s", "rec start", "narrator あいうえおかきくけこ", "narrator さしすせそ", "rec end"), Setting());
        StepUntil(() => Record.Contains("start"), "the start");
        engine.UIManager.OnClickSkip();
        // Skip scales the default of 0.025 s a character by an eighth, to 0.003125 s.
        Assert.Equal(0.025f * 0.125f, Window.CaptionSpeed, 6);

        StepUntil(() => Record.Contains("end"), "the end after skipping", 20);
        Assert.False(Markers[0].ActiveSelf, "no click marker shows in Skip mode");
    }

    [Fact]
    public void SingleTextGathersThreeLinesIntoOneEntryWithTheFirstSpeakerAndTheLastVoice()
    {
        // Four text lines, a to d, form one entry. Only the first waits for a click; the others
        // end in a plus and run on. The label stays with the first speaker although bob speaks
        // later, while the sound is replaced by the latest voice, vox_3.
        var engine = Play(Lines("#s", "singletext enable", "alice a vox_1", "- b +", "bob c vox_3 +", "- d +", "singletext disable", "rec end"), Setting());
        StepToLineEnd(1);
        engine.UIManager.OnClickScreen();
        StepUntil(() => Record.Contains("end"), "the end");

        var entry = Assert.Single(Backlog.Items);
        Assert.Equal("abcd", entry.Text!.Text);
        Assert.Equal("alice", entry.Label!.Text);
        Assert.Equal("vox_3", entry.Sound);
    }

    [Fact]
    public void TextSpeedDefaultAutoInNormalModeStoresTheNormalSpeedForAuto()
    {
        var saved = new AdvEngineSetting.SavedEngineSetting { TextCaptionMargin = 0.05f, TextCaptionMarginAuto = 0.2f };
        // In Normal mode, default auto copies the Normal speed 0.05 over the saved Auto speed 0.2.
        // The following 0.5 then changes Normal alone.
        var engine = Play(Lines("#s", "textspeed default auto", "textspeed 0.5", "rec end"), Setting(saved: saved));
        StepUntil(() => Record.Contains("end"), "the end");

        Assert.Equal(0.05f, engine.UIManager.GetTextCaptionSpeed(PlayMode.Auto));
        Assert.Equal(0.5f, engine.UIManager.GetTextCaptionSpeed(PlayMode.Normal));
        Assert.Equal(0.5f, Window.CaptionSpeed);
        // The Skip speed is an eighth of 0.05, that is 0.00625, and does not follow the 0.5 set by
        // the script.
        Assert.Equal(0.05f * 0.125f, engine.UIManager.GetTextCaptionSpeed(PlayMode.Skip));
    }

    [Fact]
    public void ChangeWindowMovesTheTextToTheSecondWindowAndAnIndexPastTheWindowsDoesNothing()
    {
        // The script counts windows from 1, so 2 means Windows[1]. The request for window 3 has no
        // target and leaves window 2 active with its text.
        var engine = Play(Lines("#s", "changewindow 2", "narrator かきく +", "changewindow 3", "rec end"), Setting());
        StepUntil(() => Record.Contains("end"), "the end");

        Assert.Same(Windows[1], engine.UIManager.WindowManager.ActiveWindow!.TextController);
        Assert.False(engine.UIManager.WindowManager.Windows[0].RootObject.ActiveSelf);
        Assert.Equal("かきく", Windows[1].MainText.Text);
    }
}
