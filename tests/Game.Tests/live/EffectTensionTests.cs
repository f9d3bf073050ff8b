using static Wendrel.LivePerformanceState;
using A = Tolvane.DM.Dbapi.LiveTapAccuracy;

namespace Game.Tests.Live;

public sealed class EffectTensionTests
{
    public static TheoryData<int, int, A[], int[]> Runs => new()
    {
        // A bad judgement does not clear the good count: the fourth judgement is the third good one.
        { 3, 2, [A.Great, A.Great, A.Ok, A.Great, A.Ok, A.Miss], [0, 0, 0, 1, 1, 0] },
        // At step 0 bad judgements only count; the good count goes on from where it was.
        { 2, 1, [A.Miss, A.Miss, A.Perfect, A.Maxperfect, A.Miss], [0, 0, 0, 1, 0] },
        // A step change starts both counts again.
        { 1, 2, [A.Perfect, A.Miss, A.Perfect, A.Miss, A.Miss], [1, 1, 2, 2, 1] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void RunsOfJudgementsMoveTheStep(int up, int down, A[] judged, int[] steps)
    {
        var tension = new EffectTension(up, down);

        Assert.Equal(steps, judged.Select(accuracy =>
        {
            tension.UpdateStep(accuracy);
            return tension.Step;
        }));
    }

    [Fact]
    public void TheTopStepHoldsAndLightsEverything()
    {
        var tension = new EffectTension(1, 5);
        for (var i = 0; i < 10; i++)
        {
            tension.UpdateStep(A.Great);
        }

        Assert.Equal((6, 2, true), (tension.Step, tension.AmbientEffectStep, tension.NoteEffectEnabled));
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(2, 0, false)]
    [InlineData(3, 1, true)]
    [InlineData(5, 1, true)]
    [InlineData(6, 2, true)]
    public void TheStepGivesTheStageValues(int step, int ambient, bool noteEffect)
    {
        var tension = new EffectTension(3, 3) { Step = step };

        Assert.Equal((ambient, noteEffect), (tension.AmbientEffectStep, tension.NoteEffectEnabled));
    }

    [Fact]
    public void ANewTensionStartsAtTheBottom()
    {
        var tension = new EffectTension(3, 3);

        Assert.Equal((0, 0, false), (tension.Step, tension.AmbientEffectStep, tension.NoteEffectEnabled));
    }
}
