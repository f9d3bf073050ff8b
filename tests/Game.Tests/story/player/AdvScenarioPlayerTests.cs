/*
 * Plays short scripts through the scenario player and checks where a run stops and when the
 * scenario ends. Each test hands its lines to PlayStory, then either catches up with
 * ExecuteToWaitClick or steps host frames, and reads Record, where rec and stop leave their word.
 * In a normal frame rec lets the run go on and stop ends it until the next frame; a catch-up runs
 * on through stops.
 */
using PlayState = Sulvex.NovelKit.AdvPlayStateManager.PlayState;
using StoryStatus = Tolvane.View.Story.AdvScenarioStatusManager;

namespace Game.Tests.Story.Player;

public sealed class AdvScenarioPlayerTests : StoryPlayerTest
{
    [Fact]
    public void ACatchUpStopsBeforeATextHeldByALoadSoATapNeverSkipsLoadingContent()
    {
        PlayStory("rec a", "alice hello", "rec b");
        Status.LoadStart();

        Player.ExecuteToWaitClick();

        Assert.Equal(["a"], Record);
        Assert.Equal(1, Player.CommandIndex);
        Assert.True(State.IsWait(StoryStatus.LoadWaitPlayState));
    }

    /// <summary>
    /// A single a in the goto row shows that the catch-up does not follow the jump, which would
    /// record a again and again. The choice row ends before rec b, while reserve alone lets the run
    /// reach it.
    /// </summary>
    [Theory]
    [InlineData("stop a|goto s", "a")]
    [InlineData("rec a|choice|rec b", "a")]
    [InlineData("rec a|reserve|rec b", "a,b")]
    [InlineData("stop a|stop b|stop c", "a,b,c")]
    public void ACatchUpEndsAtAJumpLoopAChoiceOrTheEnd(string script, string expected)
    {
        PlayStory(script.Split('|'));

        Player.ExecuteToWaitClick();

        Assert.Equal(expected.Split(','), Record);
    }

    [Fact]
    public void ACatchUpStopsAtAClickWait()
    {
        PlayStory("rec a", "alice hello", "rec b");

        Player.ExecuteToWaitClick();

        Assert.Equal(["a"], Record);
        Assert.True(State.IsWait(PlayState.WaitClick));
    }

    [Fact]
    public void AScenarioWhoseLastCommandWaitsEndsOnTheNextRunAfterTheWait()
    {
        var engine = PlayStory("rec a", "stop b");
        var ended = 0;
        engine.SetEndHandler(() => ended++);

        // Both commands run in this frame, so IsEnd is already true, yet the stop ended the run
        // and the engine only finishes on the next one.
        Host.StepFrame();
        Assert.True(engine.IsPlaying);
        Assert.True(Player.IsEnd);

        Host.StepFrame();
        Assert.False(engine.IsPlaying);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void AllCommandsGoingOnEndTheScenarioInTheSameRun()
    {
        var engine = PlayStory("rec a", "rec b");

        Host.StepFrame();

        Assert.False(engine.IsPlaying);
        Assert.Equal(["a", "b"], Record);
    }

    [Theory]
    [InlineData("$a 1|rec $a", "$a")]
    [InlineData("if 1 == 1|rec yes|else|rec no|endif|rec after", "yes,after")]
    [InlineData("if 1 == 2|rec yes|else|rec no|endif|rec after", "no,after")]
    [InlineData("if 1 == 2|rec yes|endif|rec after", "after")]
    public void CommandsRunWithTheirParsedParametersAndBranchesFollowConditions(string script, string expected)
    {
        var engine = PlayStory(script.Split('|'));

        RunToEnd(engine);

        Assert.Equal(expected.Split(','), Record);
    }

    [Fact]
    public void AnEndIfWhileAChoiceIsShownStopsTheRun()
    {
        PlayStory("if 1 == 1", "reserve", "endif", "rec after");
        // The Select wait is set by hand, so that endif meets an open choice.
        State.Wait(PlayState.Select);

        Player.ExecuteToWaitClick();
        Host.StepFrame();

        Assert.Empty(Record);
    }
}
