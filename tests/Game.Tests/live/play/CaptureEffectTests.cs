/*
 * Checks what the lane capturers show and sound once a note has been judged. Each test opens a
 * capture field with a small chart and hands ready-made results straight to the capture manager's
 * handler, so neither touches nor the note processor take part. Animation states are read after a
 * stepped frame, hold sounds directly after posting.
 */
using Engine.Animation;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Play;

/// <summary>The hit effects the capturers play for posted notes, read from their effects' animation states a frame later.</summary>
public sealed class CaptureEffectTests : CaptureFieldTest
{
    [Fact]
    public void AHeadJudgedStartsTheHoldEffectUntilItsTailAndAMissedHeadStartsNone()
    {
        // Post takes positions in this list: 0 and 1 are lane 0's head and tail, 2 and 3 those of
        // lane 4.
        Open(chart: [At(1000, lane: 0, head: true), At(2000, lane: 0, tail: true), At(1000, lane: 4, head: true), At(2000, lane: 4, tail: true)]);

        Post(0, new NoteResult(0, LiveTapAccuracy.Great));
        Post(2, new NoteResult(0, LiveTapAccuracy.Miss));
        Host.StepFrame();
        Assert.Equal(("hold", "off"), (StateOf(0, "Hold"), StateOf(4, "Hold")));
        Assert.Equal("on", StateOf(0, "Great"));
        Post(1, new NoteResult(0, LiveTapAccuracy.Maxperfect));
        // The tail of a failed head is posted as a miss with that cause, and it must not start the
        // hold effect either.
        Post(3, new NoteResult(0, LiveTapAccuracy.Miss, false, NoteResult.AccuracyCause.LongHeadFail));
        Host.StepFrame();

        Assert.Equal(("off", "off"), (StateOf(0, "Hold"), StateOf(4, "Hold")));
    }

    [Theory]
    [InlineData(true, "on", "off")]
    [InlineData(false, "off", "on")]
    public void ASlideHitShowsThePerfectEffectOnAButtonAndTheOkEffectWithoutButtons(bool buttons, string perfect, string ok)
    {
        Open(buttons, chart: [At(1000, lane: 4, slide: true)]);

        Post(0, new NoteResult(0, LiveTapAccuracy.Maxperfect));
        Host.StepFrame();

        Assert.Equal((perfect, ok), (StateOf(4, "Perfect"), StateOf(4, "Ok")));
    }

    [Theory]
    [InlineData(LiveSkillNoteType.Common, "on")]
    [InlineData(LiveSkillNoteType.Recovery, "heal")]
    [InlineData(LiveSkillNoteType.ScoreUp, "score")]
    public void APerfectHitBurstsWithTheTriggerOfTheNotesSkill(LiveSkillNoteType skill, string state)
    {
        // The skill is set before Open, which builds the commands from the chart.
        var note = At(1000, lane: 8);
        note.SkillNoteType = skill;
        Open(chart: [note]);

        Post(0, new NoteResult(0, LiveTapAccuracy.Perfect));
        Host.StepFrame();

        Assert.Equal(state, StateOf(8, "Perfect"));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(20, true)]
    public void OfNotesJudgedTogetherOnlyTheFirstSoundsWhenTheirTapTimesLieWithinTenMilliseconds(int apart, bool secondSounds)
    {
        // Long heads are used because their hold sound can be read from the button. With 5 the tap
        // times are 1000 and 1005 and the second stays silent; with 20 they are 1000 and 1020 and
        // both sound.
        Open(chart: [At(1000, lane: 0, head: true), At(2000, lane: 0, tail: true), At(1000 + apart, lane: 8, head: true), At(2000, lane: 8, tail: true)]);
        Host.StepFrames(5);

        // No frame is stepped between the two posts, so the notes count as judged together.
        Post(0, new NoteResult(0, LiveTapAccuracy.Perfect));
        Post(2, new NoteResult(0, LiveTapAccuracy.Perfect));

        Assert.Equal((true, secondSounds), (Button(0).IsPlayingHoldSE, Button(8).IsPlayingHoldSE));
    }

    [Fact]
    public void ATransparentCapturerBurstsForEveryHitButAMiss()
    {
        // Lanes 1 and 2 carry no button, so their capturers are the transparent ones.
        Open(chart: [At(1000, lane: 1), At(1000, lane: 2)]);

        Post(0, new NoteResult(0, LiveTapAccuracy.Ok));
        Post(1, new NoteResult(0, LiveTapAccuracy.Miss));
        Host.StepFrame();

        Assert.Equal(("on", "off"), (StateOf(1, "Spark"), StateOf(2, "Spark")));
    }

    private void Post(int note, NoteResult result) => Capture.PostNoteProcessHandler(Commands[note], result);

    /// <summary>
    /// The cast holds only for the button lanes 0, 4 and 8 of a field opened with buttons.
    /// </summary>
    private AccuracyEffectNoteCapturer Button(int lane) => (AccuracyEffectNoteCapturer)Capturers[lane];

    private string StateOf(int lane, string effect)
    {
        var animator = Capturers[lane].SceneObject.FindChild(effect)!.GetComponent<Animator>()!;
        return animator.GetCurrentAnimatorStateInfo(0).Name;
    }
}
