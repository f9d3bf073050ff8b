/*
 * Plays constant-value clips on a MotionController and checks which instances survive and what
 * values come out. Play and CrossFade only queue instances; Update blends them and passes the
 * results to ApplyValue, which the constructor points at _applied, so a test must call Update
 * before reading that dictionary. Time moves only through Host.StepFrame, in milliseconds, while
 * clip times and fades are in seconds. Because the clips hold one value, a blended number shows
 * the fade weight directly.
 */
using Engine;
using Game.Tests.Foundation;
using Tolvane.View.Live2D;

namespace Game.Tests.Idol.Live2D;

/// <summary>Clips on layers over the engine's time: starts, fades, retirement and the values handed on.</summary>
public sealed class MotionControllerTests : FoundationHostTest
{
    private const string Path = "Parameter/PARAM_A";

    private readonly MotionController _controller = new();
    private readonly Dictionary<string, float> _applied = [];

    public MotionControllerTests()
    {
        _controller.ApplyValue = (path, value) => _applied[path] = value;
        Host.StepFrame(1000);
    }

    [Fact]
    public void ALoopingClipPlayedAgainKeepsItsFirstInstanceAndStart()
    {
        var idle = Still("idle", 1f, loop: true);
        _controller.Play(idle, 0, 0f);
        // The start is read before the 500 ms step, so a restart would show up either as a later
        // StartTime or as a second instance.
        var start = _controller.InstancesOf(0)[0].StartTime;
        Host.StepFrame(500);

        _controller.CrossFade(idle, 0, 0.3f, 0f);

        Assert.Equal(start, Assert.Single(_controller.InstancesOf(0)).StartTime);
    }

    [Fact]
    public void ANonLoopingClipPlayedAgainStartsAnew()
    {
        var talk = Still("talk", 1f);
        _controller.Play(talk, 0, 0f);
        Host.StepFrame(500);

        _controller.CrossFade(talk, 0, 0.3f, 0f);

        // No Update has run, so the first instance is still listed beside the new one.
        Assert.Equal(2, _controller.InstancesOf(0).Count);
    }

    [Fact]
    public void WithNoFadeTheOlderClipIsRetiredInTheSameFrameAndTheNewOneHasFullWeight()
    {
        _controller.Play(Still("old", 1f), 0, 0f);
        _controller.Update();
        Host.StepFrame(100);

        // With a fade of zero the new clip weighs 1 at once, giving 5 and not a mix with the old
        // clip's 1.
        _controller.CrossFade(Still("new", 5f), 0, 0f, 0f);
        _controller.Update();

        Assert.Equal("new", Assert.Single(_controller.InstancesOf(0)).Name);
        Assert.Equal(5f, _applied[Path]);
    }

    [Fact]
    public void AHalfSecondFadeIsHalfWayAfterAQuarterAndTheOlderClipStaysUntilItEnds()
    {
        _controller.Play(Still("old", 2f), 0, 0f);
        _controller.CrossFade(Still("new", 4f), 0, 0.5f, 0f);

        var seen = new List<(float Value, int Instances)>();
        // The steps add up to 0, 250, 450 and 500 ms, so the weights over the 0.5 s fade are 0,
        // 0.5, 0.9 and 1. The value is 2 + 2 × weight: 2, 3, 3.8 and 4. The older instance goes
        // only in the update where the weight reaches 1.
        foreach (var step in new[] { 0, 250, 200, 50 })
        {
            Host.StepFrame(step);
            _controller.Update();
            seen.Add((MathF.Round(_applied[Path], 3), _controller.InstancesOf(0).Count));
        }

        Assert.Equal([(2f, 2), (3f, 2), (3.8f, 2), (4f, 1)], seen);
    }

    [Fact]
    public void AnOffsetStartsTheClipAsIfEarlier()
    {
        var clip = new MotionClip("walk");
        clip.SetStopTime(2f);
        clip.SetCurve(Path, [new Keyframe(0f, 1f), new Keyframe(1f, 7f)]);

        // An offset of 1.5 s lies past the last key at 1 s but before the stop at 2 s, so the
        // curve holds 7. Without the offset the first key would give 1.
        _controller.Play(clip, 0, 1.5f);
        _controller.Update();

        Assert.Equal(7f, _applied[Path]);
    }

    [Fact]
    public void PathsAreHandedOnInOrderOfFirstAppearanceFromTheLastLayerThatDrivesThem()
    {
        var order = new List<string>();
        // This callback replaces the constructor's, so it has to fill _applied itself for the last
        // assertion.
        _controller.ApplyValue = (path, value) =>
        {
            order.Add(path);
            _applied[path] = value;
        };
        var body = Still("body", 1f, "Parameter/PARAM_B");
        // Layer 3 is played first and stays first: the keys follow the order of play, not the
        // numbers. Layer 1 therefore comes last and its 2 beats the body's 1 on the shared path.
        _controller.Play(body, 3, 0f);
        _controller.Play(Still("face", 2f), 1, 0f);

        _controller.Update();

        Assert.Equal([3, 1], _controller.MotionLayerKeys);
        Assert.Equal(["Parameter/PARAM_B", Path], order);
        Assert.Equal(2f, _applied[Path]);
    }

    [Fact]
    public void ACustomRuleSeesEveryLayerDrivingThePathAndResetForgetsAll()
    {
        var layers = new List<int>();
        _controller.CustomMotionBlendRule = (path, byLayer, now) =>
        {
            layers.AddRange(byLayer.Where(pair => pair.Value.Count > 0).Select(pair => pair.Key));
            // Summing gives 1 + 2 = 3, which tells this rule apart from the default, where the
            // last layer's 2 would win.
            return byLayer.Values.Sum(list => list.Sum(info => info.Clip.GetValue(path, now - info.StartTime)));
        };
        _controller.Play(Still("a", 1f), 0, 0f);
        _controller.Play(Still("b", 2f), 1, 0f);

        _controller.Update();
        Assert.Equal([0, 1], layers);
        Assert.Equal(3f, _applied[Path]);

        _controller.Reset();
        // Old values are cleared so that anything found after the next Update could only come from
        // a clip that survived the reset.
        _applied.Clear();
        _controller.Update();
        Assert.Empty(_applied);
        Assert.Empty(_controller.FrameValueKeys);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        _controller.Play(Still("a", 1f, "Parameter/PARAM_B"), 0, 0f);
        // A 100 s fade cannot end here, so the measured updates keep blending two instances on
        // this layer.
        _controller.CrossFade(Still("b", 2f), 0, 100f, 0f);
        _controller.Play(Still("c", 2f, loop: true), 1, 0f);
        _controller.ApplyValue = static (_, _) => { };
        // One update runs before the measurement, so first-use allocations are not counted.
        _controller.Update();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            _controller.Update();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Without a fade the weight is 1 from the start, giving 3; an instance that starts 0.1 s ahead
    /// adds nothing; a quarter of a 1 s fade gives 0.25 × 3 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f)]
    [InlineData(0f, -0.1f, 0f)]
    [InlineData(1f, 0.25f, 0.75f)]
    public void TheStandardFadeWeighsEachInstanceOverTheResultSoFar(float fade, float elapsed, float expected)
    {
        var clip = Still("x", 3f);
        var instances = new List<MotionController.MotionClipInfo> { new("x", clip, 0f, fade) };

        Assert.Equal(expected, MotionController.ClossFadeValue(Path, instances, elapsed, 0f), 4);
    }

    private static MotionClip Still(string name, float value, string path = Path, bool loop = false)
    {
        var clip = new MotionClip(name);
        clip.SetLoop(loop);
        clip.SetStopTime(1f);
        clip.SetCurve(path, [new Keyframe(0f, value)]);
        // A clip made for another path drives the shared Path too, and its own path is set first,
        // which the order test relies on.
        if (path != Path)
        {
            clip.SetCurve(Path, [new Keyframe(0f, value)]);
        }

        return clip;
    }
}
