/*
 * Checks curve evaluation against values worked out by hand: Hermite segments, wrapping before and
 * after the keys, straight lines, and curves with one key or none. The last theory compares the
 * plain Evaluate with the two forms that remember the last segment, which must agree whatever
 * order the times come in.
 */
namespace Engine.Tests;

public sealed class AnimationCurveTests
{
    // Keys (0, 0) out 2 and (2, 4) in 1: Hermite at s = 0.5 gives 0.5·0 + 0.125·2·2 + 0.5·4 − 0.125·2·1 = 2.25.
    private static AnimationCurve Sloped() => new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 4f, 1f, 0f));

    /// <summary>
    /// Times before the first key give its value 0 and times after the last give 4, as no wrap mode
    /// is set.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 2.25f)]
    [InlineData(2f, 4f)]
    [InlineData(3f, 4f)]
    public void SegmentsAreHermiteAndEndsHold(float time, float expected) =>
        Assert.Equal(expected, Sloped().Evaluate(time), 5);

    /// <summary>
    /// The smooth step is 3s² − 2s³; at s = 0.25 that is 0.1875 − 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(1f, 1f)]
    public void EaseInOutIsTheSmoothStep(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut().Evaluate(time), 5);

    [Fact]
    public void KeysInDescendingOrderEvaluateAsSorted()
    {
        var reversed = new AnimationCurve(new Keyframe(2f, 4f, 1f, 0f), new Keyframe(0f, 0f, 0f, 2f));

        // Compared without a tolerance, since sorted keys must lead to the very same calculation.
        Assert.Equal(Sloped().Evaluate(1.3f), reversed.Evaluate(1.3f));
    }

    /// <summary>
    /// The line gives back the wrapped time itself over a span of 2. Loop takes 2.5 to 0.5, and 4
    /// to the start rather than the end; PingPong runs back from 2, so 2.5 becomes 1.5, and 4.5 is
    /// 0.5 into the next forward run.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(WrapMode.Loop, 4f, 0f)]
    [InlineData(WrapMode.PingPong, 2.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, 4.5f, 0.5f)]
    [InlineData(WrapMode.Clamp, 7f, 2f)]
    public void PostWrapModesRepeatTheKeys(WrapMode mode, float time, float expected)
    {
        var line = AnimationCurve.Linear(0f, 0f, 2f, 2f);
        line.PostWrapMode = mode;

        Assert.Equal(expected, line.Evaluate(time), 5);
    }

    /// <summary>
    /// Loop adds one span, −0.5 + 2 = 1.5, while PingPong mirrors at the first key and gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, -0.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, -0.5f, 0.5f)]
    [InlineData(WrapMode.Clamp, -0.5f, 0f)]
    public void PreWrapModesApplyBeforeTheFirstKey(WrapMode mode, float time, float expected)
    {
        var line = AnimationCurve.Linear(0f, 0f, 2f, 2f);
        line.PreWrapMode = mode;

        Assert.Equal(expected, line.Evaluate(time), 5);
    }

    /// <summary>
    /// The slope is (5 − 3) / (2 − 1) = 2, so a time of 1.25 gives 3 + 0.25 · 2 = 3.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 2f, 5f, 1.5f, 4f)]
    [InlineData(1f, 3f, 2f, 5f, 1.25f, 3.5f)]
    public void LinearIsAStraightLine(float t0, float v0, float t1, float v1, float at, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(t0, v0, t1, v1).Evaluate(at), 5);

    [Fact]
    public void EmptyAndSingleKeyCurvesAreFlat()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        // A single key spans no time, so looping has no length to wrap by; its value must come
        // back all the same.
        var single = new AnimationCurve(new Keyframe(1f, 7f)) { PostWrapMode = WrapMode.Loop, PreWrapMode = WrapMode.PingPong };

        Assert.Equal(7f, single.Evaluate(-4f));
        Assert.Equal(7f, single.Evaluate(9f));
    }

    [Theory]
    [InlineData(new[] { 0.1f, 0.3f, 0.45f, 0.7f, 0.95f })]
    [InlineData(new[] { 0.95f, 0.7f, 0.45f, 0.3f, 0.1f })]
    [InlineData(new[] { 0.7f, 0.1f, 0.95f, 0.2f, 0.5f, 0.5f, 1.3f, -0.2f, 0.45f })]
    [InlineData(new[] { 0.2f, 0.25f, 0.3f, 0.5f, 0.6f, 1f, 0.9f, 0f, 0.1f })]
    public void EvaluatingFromTheLastSegmentFoundGivesTheSameValuesInAnyOrder(float[] times)
    {
        // Keys at equal times too, where the walk must stop at the same key as one from the start.
        var curve = new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 2f), new Keyframe(0.25f, 1f, 1f, -1f), new Keyframe(0.5f, 0.2f), new Keyframe(0.5f, 0.8f, 3f, 0f), new Keyframe(1f, 0.4f))
        {
            PostWrapMode = WrapMode.PingPong,
        };
        // Carried from one time to the next by ref, so each search starts where the previous one
        // ended. Descending and mixed times force it to move back as well as forward; the cursor
        // keeps its own position in the same way.
        var segment = 0;
        var cursor = new CurveCursor(curve);

        // Exact equality is intended: a remembered segment may change the search but not the
        // result. A time of 1.3 also goes through PingPong, to 0.7.
        Assert.All(times, time => Assert.Equal(curve.Evaluate(time), curve.Evaluate(time, ref segment)));
        Assert.All(times, time => Assert.Equal(curve.Evaluate(time), cursor.Evaluate(time)));
    }
}
