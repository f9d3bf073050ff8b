/*
 * Pins down how tweens of floats, vectors, colours and quaternions turn settings into values. Some
 * tests ask ValueAt for a value at a given time without starting anything. Others call Start and
 * then move the run with Frame, which steps the host from TweenTestHost, or with Rewind, which
 * seeks straight to a time. Start has to come before either of those, and Start itself already
 * reports an update. Run lengths and frame times are mostly binary fractions such as 0.25, so many
 * results can be compared exactly.
 */
using System.Numerics;
using Engine;
using Sulvex.Tween;
using Sulvex.Tween.Easing;

namespace Game.Tests.Tween;

public sealed class TweenBaseTests : TweenTestHost
{
    [Fact]
    public void NewTweenHasItsDefaults()
    {
        var tween = new TweenSingle();
        Assert.Equal((MotionType.Linear, EasingType.EaseInOut, 0f, 0f), (tween.MotionType, tween.EasingType, tween.Begin, tween.Final));
        // The default curve has flat tangents at both keys, which makes it the cubic 3t² - 2t³:
        // 0.5 at the middle and 0.15625 at 0.25.
        Assert.Equal([new Keyframe(0f, 0f), new Keyframe(1f, 1f)], tween.CustomMotion!.Keys);
        Assert.Equal(0.5f, tween.CustomMotion.Evaluate(0.5f));
        Assert.Equal(3f * 0.25f * 0.25f - 2f * 0.25f * 0.25f * 0.25f, tween.CustomMotion.Evaluate(0.25f), 0.000001f);
        Assert.False(tween.FollowTimeScale);
    }

    [Fact]
    public void FluentSettersGoThroughTheProperties()
    {
        var tween = new TweenSingle();
        tween.Begin = 2f;
        // Toward is relative to Begin, so 2 + 5 gives 7, while To sets Final itself and leaves
        // Begin at 2.
        tween.Toward(5f, 1f);
        Assert.Equal(7f, tween.Final);
        tween.To(3f, 1f);
        Assert.Equal((2f, 3f), (tween.Begin, tween.Final));
        tween.Toward(1f, 4f, 2f);
        Assert.Equal((1f, 5f, 2f), (tween.Begin, tween.Final, tween.Duration));

        // The two ends are assigned before the duration is refused, so a caller that catches the
        // exception finds 10 and 20 in place beside the old duration of 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.FromTo(10f, 20f, -1f));
        Assert.Equal((10f, 20f, 2f), (tween.Begin, tween.Final, tween.Duration));
    }

    [Fact]
    public void CustomFunctionTakesPrecedenceUntilAPresetIsChosen()
    {
        var tween = new TweenSingle();
        tween.FromTo(0f, 1f, 1f);
        Func<float, float> half = _ => 0.5f;
        // Begin 0, Final 1 and a duration of 1 make ValueAt return the eased progress itself, so
        // the constant 0.5 shows that the function is in charge.
        tween.EasingWith(half);
        Assert.Equal((MotionType.Custom, EasingType.Custom), (tween.MotionType, tween.EasingType));
        Assert.Equal(0.5f, tween.ValueAt(0.1f));
        // Choosing a preset by motion alone also moves the easing off Custom: ease-in-out at 0.25
        // gives 0.125.
        tween.EasingWith(MotionType.Quadratic);
        Assert.Equal(Quadratic.EaseInOut(0.25f), tween.ValueAt(0.25f));
        // The preset hid the function without dropping it, so going back to Custom finds it again.
        // Custom falls back to the curve once the function is set to null.
        tween.EasingWith(MotionType.Custom);
        Assert.Equal(0.5f, tween.ValueAt(0.1f));
        tween.EasingWith((Func<float, float>?)null);
        Assert.Equal(tween.CustomMotion!.Evaluate(0.25f), tween.ValueAt(0.25f));
    }

    [Fact]
    public void YoyoRunsThePathBackwardsAndPingPongKeepsTheFeel()
    {
        var forward = new TweenSingle();
        forward.FromTo(0f, 10f, 1f).EasingWith(MotionType.Quadratic, EasingType.EaseIn);
        var yoyo = new TweenSingle(forward);
        // Yoyo swaps the ends and flips ease-in to ease-out, which retraces the same path. At 0.3
        // the reversed tween gives 10 - 10 × 0.51 = 4.9, the forward value at 0.7.
        yoyo.Yoyo();
        Assert.Equal((10f, 0f, EasingType.EaseOut), (yoyo.Begin, yoyo.Final, yoyo.EasingType));
        foreach (var t in new[] { 0f, 0.3f, 0.6f, 1f })
        {
            Assert.Equal(forward.ValueAt(1f - t), yoyo.ValueAt(t), 0.0001f);
        }

        var pingPong = new TweenSingle(forward);
        // PingPong swaps the ends but keeps ease-in, so the way back also starts slowly: 9.1 at
        // 0.3, where Yoyo gives 4.9.
        pingPong.PingPong();
        Assert.Equal((10f, 0f, EasingType.EaseIn), (pingPong.Begin, pingPong.Final, pingPong.EasingType));
        pingPong.PingPong();
        Assert.Equal((0f, 10f), (pingPong.Begin, pingPong.Final));
    }

    [Fact]
    public void YoyoOfACurveMirrorsItAndTwiceGivesItBack()
    {
        var tween = new TweenSingle();
        tween.CustomMotion = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 3f, 0f));
        tween.EasingWith(MotionType.Custom).FromTo(1f, 2f, 1f);
        // With a custom curve the ends stay put and the curve is turned instead. Each key moves to
        // 1 - time, keeps its value and has both tangents negated in place. The keys keep their
        // array order, so the times now run from 1 to 0.
        tween.Yoyo();
        Assert.Equal((1f, 2f), (tween.Begin, tween.Final));
        Assert.Equal([new Keyframe(1f, 0f, -0f, -2f), new Keyframe(0f, 1f, -3f, -0f)], tween.CustomMotion!.Keys);
        tween.Yoyo();
        Assert.Equal([new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 3f, 0f)], tween.CustomMotion.Keys);
    }

    [Fact]
    public void CopyTakesTheSettingsButNotTheCurveOrCallbacks()
    {
        var updates = 0;
        var source = new TweenVector2(_ => updates++);
        source.FromTo(Vector2.One, new Vector2(3f, 4f), 2f).EasingWith(MotionType.Back, EasingType.EaseOut);
        source.FollowTimeScale = true;
        source.Delay = 0.5f;
        source.LoopWith(LoopMode.Yoyo, 0.25f).LoopCount = 4;
        // Clearing the source's curve shows that the copy has a curve of its own rather than the
        // source's null.
        source.CustomMotion = null;
        var copy = new TweenVector2(source);
        Assert.Equal((MotionType.Back, EasingType.EaseOut, true), (copy.MotionType, copy.EasingType, copy.FollowTimeScale));
        Assert.Equal((Vector2.One, new Vector2(3f, 4f), 2f, 0.5f, 0.25f), (copy.Begin, copy.Final, copy.Duration, copy.Delay, copy.Interval));
        Assert.Equal((LoopMode.Yoyo, 0), (copy.LoopMode, copy.LoopCount));
        Assert.NotNull(copy.CustomMotion);
        // Start reports an update at once, so a callback carried over from the source would have
        // raised the count.
        copy.Start();
        Assert.Equal(0, updates);
    }

    [Fact]
    public void RewindSeeksAndReportsWithoutChangingTheState()
    {
        var events = new List<string>();
        var tween = Linear(1f);
        tween.OnRewind(_ => events.Add("rewind")).OnUpdate(_ => events.Add("update")).OnComplete(_ => events.Add("complete"));
        tween.Start();
        Frame(0.25f);
        events.Clear();
        // A time below zero lands on the start of the run, and the rewind callback comes before
        // the update.
        tween.Rewind(-3f);
        Assert.Equal(0f, tween.Value);
        Assert.Equal(["rewind", "update"], events);
        // A time past the end shows the final value but leaves the tween working. Completion is
        // left to the next step, which the frame below supplies.
        tween.Rewind(5f);
        Assert.Equal((1f, TweenState.Working), (tween.Value, tween.State));
        Assert.DoesNotContain("complete", events);
        Frame(0.25f);
        Assert.Equal(TweenState.Done, tween.State);
    }

    [Fact]
    public void PingPongReturnLegsSwapTheEasedEnd()
    {
        var tween = Linear(1f);
        tween.EasingWith(MotionType.Quadratic, EasingType.EaseIn).LoopWith(LoopMode.PingPong).LoopCount = 2;
        tween.Start();
        tween.Rewind(0.25f);
        Assert.Equal(Quadratic.EaseIn(0.25f), tween.Value, 0.00001f);
        // The second leg is 0.25 in, so its progress runs back to 0.75. Ease-out there gives 1 -
        // 0.25² = 0.9375, which means the return leg eases in from its own start.
        tween.Rewind(1.25f);
        Assert.Equal(Quadratic.EaseOut(0.75f), tween.Value, 0.00001f);

        tween.LoopMode = LoopMode.Yoyo;
        tween.Start();
        // Yoyo keeps ease-in on the way back and retraces the first leg: 0.75² = 0.5625 at the
        // same time.
        tween.Rewind(1.25f);
        Assert.Equal(Quadratic.EaseIn(0.75f), tween.Value, 0.00001f);
    }

    [Fact]
    public void PingPongReturnLegsUseTheMirroredCurve()
    {
        var tween = Linear(1f);
        tween.LoopWith(LoopMode.PingPong).LoopCount = 2;
        // Mirroring takes a key to (1 - time, 1 - value), so (0.25, 0.6) becomes (0.75, 0.4).
        // Sampling exactly on the inner keys keeps the interpolation between keys out of the
        // result.
        tween.CustomMotion = new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(0.25f, 0.6f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
        tween.MotionType = MotionType.Custom;
        tween.Start();
        tween.Rewind(1.25f);

        // Backward leg at progress 0.75: the mirrored curve has its inner key at (0.75, 0.4).
        Assert.Equal(0.4f, tween.Value, 0.00001f);
        tween.Rewind(0.25f);
        Assert.Equal(0.6f, tween.Value, 0.00001f);
    }

    [Fact]
    public void ReplacingThePingPongCurveRebuildsTheMirror()
    {
        var tween = Linear(1f);
        tween.LoopWith(LoopMode.PingPong).LoopCount = 4;
        tween.CustomMotion = new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
        tween.MotionType = MotionType.Custom;
        tween.Start();
        Frame(0.25f);
        // Assigning the motion type it already has must not restart the run: the next frame
        // reaches 0.5, not 0.25.
        tween.MotionType = MotionType.Custom;
        Frame(0.25f);
        Assert.Equal(0.5f, tween.Value, 0.00001f);

        // A new curve drops the behaviour: timing starts again and the return leg mirrors the new curve.
        tween.CustomMotion = new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(0.5f, 0.8f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
        Frame(0.25f);
        Assert.Equal(0.25f, tween.DeltaTime);
        // Time 1.5 is halfway through the return leg, where the new key (0.5, 0.8) mirrors to 0.2.
        // A mirror left over from the straight first curve would give 0.5.
        tween.Rewind(1.5f);
        Assert.Equal(0.2f, tween.Value, 0.00001f);
    }

    [Fact]
    public void SeekingBackwardsUndoesCompletedCycles()
    {
        var loops = 0;
        var tween = Linear(0.25f);
        tween.OnLoopComplete(_ => loops++).LoopWith(LoopMode.Restart).LoopCount = 3;
        tween.Start();
        Frame(0.25f);
        Frame(0.25f);
        Assert.Equal(2, loops);
        // This seeks into the first of three cycles after two were completed. The next frame, at
        // 0.375, completes the first cycle again and makes three reports, yet the run goes on
        // because the seek took the completed cycles back. Two more cycles bring the reports to 2
        // + 3 = 5.
        tween.Rewind(0.125f);
        Frame(0.25f);
        Assert.Equal((3, TweenState.Working), (loops, tween.State));
        Frame(0.25f);
        Frame(0.25f);
        Assert.Equal((5, TweenState.Done), (loops, tween.State));
    }

    [Fact]
    public void DelayShowsTheBeginEvenOnACurveThatStartsElsewhere()
    {
        var tween = Linear(1f);
        tween.Begin = 5f;
        tween.CustomMotion = new AnimationCurve(new Keyframe(0f, 0.5f), new Keyframe(1f, 1f));
        tween.EasingWith(MotionType.Custom).Delay = 1f;
        tween.Start();
        // Halfway through the delay the value is Begin itself. Evaluating the curve at its start
        // would give 5 + 0.5 × (1 - 5) = 3.
        tween.Rewind(0.5f);
        Assert.Equal(5f, tween.Value);
    }

    [Fact]
    public void ValueTweensInterpolateWithoutClamping()
    {
        var single = new TweenSingle();
        single.FromTo(2f, 10f, 1f);
        Assert.Equal(8f, single.Change);
        Assert.Equal(6f, single.ValueAt(0.5f));
        // Setting Change moves Final and leaves Begin: 2 - 4 = -2.
        single.Change = -4f;
        Assert.Equal(-2f, single.Final);

        var vector = new TweenVector3();
        vector.FromTo(Vector3.Zero, new Vector3(1f, 2f, 3f), 1f).EasingWith(MotionType.Back, EasingType.EaseOut);
        // Back with ease-out overshoots before it settles, so a clamped interpolation would fail
        // here.
        var beyond = vector.ValueAt(0.7f);
        Assert.True(beyond.X > 1f && beyond.Y > 2f && beyond.Z > 3f);
        Assert.Equal(new Vector3(1f, 2f, 3f), vector.ValueAt(1f));

        var color = new Sulvex.Tween.TweenColor();
        color.Begin = new Color(1f, 1f, 1f, 1f);
        // Toward adds channel by channel, so white plus white without alpha gives 2, 2, 2, 1, and
        // nothing cuts the channels back to 1.
        color.Toward(new Color(1f, 1f, 1f, 0f), 1f);
        Assert.Equal(new Color(2f, 2f, 2f, 1f), color.Final);
        Assert.Equal(new Color(1.5f, 1.5f, 1.5f, 1f), color.ValueAt(0.5f));

        var four = new TweenVector4();
        four.FromTo(Vector4.Zero, new Vector4(4f), 2f);
        // ValueAt takes seconds, not progress: 0.5 of a 2 second run is a quarter of the way, so 4
        // becomes 1.
        Assert.Equal(new Vector4(1f), four.ValueAt(0.5f));
    }

    [Theory]
    [InlineData(MotionType.Elastic, EasingType.EaseInOut)]
    [InlineData(MotionType.Bounce, EasingType.EaseIn)]
    [InlineData(MotionType.Back, EasingType.EaseOut)]
    [InlineData(MotionType.Circular, EasingType.EaseInOut)]
    [InlineData(MotionType.Exponential, EasingType.EaseOut)]
    public void EveryPresetStartsOnBeginAndEndsOnFinal(MotionType motion, EasingType easing)
    {
        // The range of 10 magnifies errors at the ends. An exponential that stopped at 1 - 2^-10
        // would miss Final by about 0.01, a hundred times the tolerance.
        var tween = new TweenSingle();
        tween.FromTo(-3f, 7f, 2f).EasingWith(motion, easing);
        Assert.Equal(-3f, tween.ValueAt(0f), 0.0001f);
        Assert.Equal(7f, tween.ValueAt(2f), 0.0001f);
    }

    [Fact]
    public void QuaternionChangeAddsEulerAngles()
    {
        var tween = new TweenQuaternion();
        // Begin starts as the all-zero quaternion, which is not the identity rotation, so the test
        // sets it before working with Change.
        Assert.Equal(default, tween.Begin);
        tween.Begin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 10f * MathF.PI / 180f);
        // Change is applied as Euler angles on top of Begin: 10 plus 30 degrees about Y gives a
        // Final of 40, and reading Change gives the 30 back.
        tween.Change = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 30f * MathF.PI / 180f);
        AssertRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 40f * MathF.PI / 180f), tween.Final);
        AssertRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 30f * MathF.PI / 180f), tween.Change);
        tween.Duration = 1f;
        AssertRotation(tween.Begin, tween.ValueAt(0f));
        AssertRotation(tween.Final, tween.ValueAt(1f));
        Assert.Equal(1f, tween.ValueAt(0.5f).Length(), 0.0001f);
    }

    /// <summary>
    /// A quaternion and its negation are the same rotation, hence the absolute value. The dot
    /// product is the cosine of half the angle between the two, so the limit allows about half a
    /// degree.
    /// </summary>
    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"{expected} vs {actual}");
}
