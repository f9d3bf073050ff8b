/*
 * Checks how the animation code treats clip lengths and speeds outside its limits, on each way
 * such a value can come in. Values patched into bundle bytes or stored in a template must make
 * loading or instantiating throw, while the property setters log an error and keep the old value.
 * A last theory gets past those guards and checks that a frame still ends soon with a bounded
 * number of event calls. The tests share the Spinner machine, whose single event fixes the clip's
 * length, and a receiver on the root that counts the calls.
 */
using System.Reflection;
using Engine.Animation;
using Engine.Bundles;
using Engine.Diagnostics;
using Engine.Hosting;
using Tests.Shared;

namespace Engine.Tests.Animation;

/// <summary>Clip lengths and speeds no real animation has, from a bundle, a setter or a value reached past them.</summary>
public sealed class AnimationLimitsTests : IDisposable
{
    // Values found nowhere else in the written machine, so the test can put others in their place.
    private const float MarkedSpeed = 123.25f;
    private const float MarkedEventTime = 0.8125f;

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _root = new("Root");
    private readonly AnimationEventReceiver _receiver;

    public AnimationLimitsTests()
    {
        _receiver = _root.AddComponent<AnimationEventReceiver>();
        Time.MaximumDeltaTime = 10f;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row gives the marker to look for, the value put in its place and the full expected
    /// message. The event time stands for the clip length, as the clip holds nothing but that
    /// event.
    /// </summary>
    public static TheoryData<float, float, string> ExtremeStoredValues => new()
    {
        { MarkedSpeed, 1e30f, "The speed of state 'spin' is refused: a speed is -1000 to 1000, not 1E+30." },
        { MarkedSpeed, float.NegativeInfinity, "The speed of state 'spin' is refused: a speed is -1000 to 1000, not -Infinity." },
        { MarkedEventTime, 1e-30f, "The length of Clip 'spin' of state machine 'spinner' is refused: a clip lasts 0 s or 0.001 s or more, not 1E-30 s." },
    };

    /// <summary>
    /// Each row gives the text expected in the log, the assignment to try and a way to read the
    /// value back. The first two go to the animator's own speed, the third to the speed of a state.
    /// </summary>
    public static TheoryData<string, Action<Animator>, Func<Animator, float>> RefusedSpeeds => new()
    {
        { "Speed refuses 1E+30", a => a.Speed = 1e30f, a => a.Speed },
        { "Speed refuses NaN", a => a.Speed = float.NaN, a => a.Speed },
        { "Speed refuses -Infinity", a => a.Controller!.Layers[0].States[0].Speed = float.NegativeInfinity, a => a.Controller!.Layers[0].States[0].Speed },
    };

    [Theory]
    [MemberData(nameof(ExtremeStoredValues))]
    public void AStateMachineWithAnExtremeValueIsInvalidData(float marked, float stored, string message)
    {
        var bytes = new AssetBundleWriter().AddAnimationStateMachine(Spinner(MarkedEventTime, MarkedSpeed)).ToArray();
        // Finds the marker by its four raw bytes. It has to be unique in the bundle, or a
        // different field would be overwritten.
        var at = bytes.AsSpan().IndexOf(BitConverter.GetBytes(marked));
        // A float replaces a float, so the bytes after it keep their positions and the rest of the
        // bundle still reads as written.
        BitConverter.GetBytes(stored).CopyTo(bytes, at);

        var error = Assert.Throws<InvalidDataException>(() => AssetBundle.Open(bytes).LoadAsset<AnimationStateMachine>("spinner"));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void ATemplatedAnimatorSpeedBeyondTheLimitIsRefused()
    {
        var template = new SceneObjectTemplate("Spun");
        // The template accepts the value without complaint; it is refused when Instantiate applies
        // it to a real animator.
        template.Root.AddComponent<Animator>().Set(nameof(Animator.Speed), TemplateValue.Of(1e30f));

        var error = Assert.Throws<InvalidOperationException>(() => template.Instantiate());

        Assert.StartsWith("'Engine.Animation.Animator' member 'Speed' cannot take float 1E+30: a speed is -1000 to 1000", error.Message, StringComparison.Ordinal);
        // The same template written to a bundle is refused on loading, there as invalid data
        // rather than as an invalid operation.
        Assert.Throws<InvalidDataException>(() => AssetBundle.Open(new AssetBundleWriter().AddTemplate(template).ToArray()).LoadAsset<SceneObjectTemplate>("Spun"));
    }

    [Theory]
    [MemberData(nameof(RefusedSpeeds))]
    public void ASpeedSetterLogsAnExtremeValueAndKeepsItsOwn(string logged, Action<Animator> set, Func<Animator, float> read)
    {
        var animator = AnimatorOn(Spinner(1f, 2f));
        // Compared with the value after the assignment, so the test holds for the animator's
        // default speed as well as for the state's 2.
        var before = read(animator);

        set(animator);

        Assert.Equal(before, read(animator));
        var error = Assert.Single(_host.LogMessages, m => m.Type == LogType.Error);
        Assert.Contains(logged, error.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1e-30f, 1f)]
    [InlineData(1f, 1e30f)]
    [InlineData(0.001f, 1000f)]
    public void AFrameEndsSoonAndCallsTheEventsOfItsLastPassesOnly(float clipLength, float stateSpeed)
    {
        var machine = Spinner(clipLength, 1f);
        // Writes the field behind Speed by reflection, because the setter would refuse 1e30. The
        // name in the string follows the property's name: if Speed is renamed, GetField returns
        // null and the test fails here.
        typeof(AnimatorState).GetField("<Speed>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(machine.Layers[0].States[0], stateSpeed);
        AnimatorOn(machine);

        // Even the allowed extremes are heavy: at speed 1000 a 10 ms frame covers 10 s of clip
        // time, which is 10,000 passes of a 0.001 s clip. Without a cap on passes, the other rows
        // would run practically without end.
        TimeLimit.Run(() => _host.StepFrames(3), $"three frames of a {clipLength} s clip at speed {stateSpeed}");

        // Hit lies at the clip's end, so each completed pass calls it once. Three frames must give
        // at least three calls, and at most the pass limit for each frame.
        Assert.InRange(_receiver.Received.Count, 3, 3 * AnimationLimits.MaximumPassesPerFrame);
    }

    /// <summary>One looping state "spin" whose clip calls "Hit" at its end, the clip's length.</summary>
    private static AnimationStateMachine Spinner(float eventTime, float speed)
    {
        var machine = new AnimationStateMachine("spinner");
        var layer = machine.AddLayer("Base");
        layer.DefaultState = "spin";
        var state = layer.AddState("spin", new AnimationClip("spin").AddEvent(new AnimationEvent(eventTime, "Hit")));
        state.Loop = true;
        state.Speed = speed;
        return machine;
    }

    private Animator AnimatorOn(AnimationStateMachine machine)
    {
        var animator = _root.AddComponent<Animator>();
        animator.Controller = machine;
        return animator;
    }
}
