using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Tolvane.View.Live2D;
using Instance = Tolvane.View.Live2D.MotionController.MotionClipInfo;

namespace Game.Tests.Idol.Live2D;

/// <summary>The blend rules of a demo idol's motion mixer on hand-made layers at a chosen time, and what the template's clips do.</summary>
public sealed class AnimationTests : ClientStateTest
{
    private const string AngleZ = "Parameter/PARAM_ANGLE_Z";
    private const string EyeOpen = "Parameter/PARAM_EYE_L_OPEN";
    private const string EyeBallX = "Parameter/PARAM_EYE_BALL_X";
    private const string Breath = "Parameter/PARAM_BREATH";
    private const string HairPart = "Parts/PartHair";

    private readonly IdolModel _model;
    private readonly Animation _animation;

    public AnimationTests()
    {
        TestIdols.Prepare(Db);
        _model = TestIdols.Build();
        _animation = _model.Animation!;
    }

    /// <summary>Each row: the name, its layers (layer, clip name, value, start, fade end), the time and the value.</summary>
    public static TheoryData<string, (int Layer, string Clip, float Value, float Start, float FadeEnd)[], float, float> Rules => new()
    {
        // A part switches to the newest started motion outright, whatever its fade.
        { HairPart, [(1, "old", 0.2f, 0f, 1f), (1, "new", 0.9f, 0.5f, 2.5f)], 1f, 0.9f },

        // Only the blink drives the eye: its default (1) times the blink's curve.
        { EyeOpen, [(Animation.BlinkLayer, "blink", 0.3f, 0f, 0f)], 0.1f, 0.3f },

        // The blink multiplies the layers below it.
        { EyeOpen, [(3, "half", 0.5f, 0f, 0f), (Animation.BlinkLayer, "blink", 0.4f, 0f, 0f)], 0.1f, 0.2f },

        // The effect layer replaces every layer under it.
        { AngleZ, [(1, "body", 5f, 0f, 0f), (Animation.EffectLayer, "effect", 2f, 0f, 0f)], 0.5f, 2f },

        // A higher layer that is not additive replaces the lower one.
        { AngleZ, [(1, "body", 5f, 0f, 0f), (2, "face", 3f, 0f, 0f)], 0.5f, 3f },

        // Halfway through its fade a higher layer stands halfway between the lower one and its own value.
        { AngleZ, [(1, "body", 4f, 0f, 0f), (2, "face", 2f, 0f, 1f)], 0.5f, 3f },

        // An additive clip, once faded in, adds to the layers below.
        { EyeBallX, [(1, "body", 0.5f, 0f, 0f), (3, "motion/mtn_any_eye_18", 0.2f, 0f, 0.5f)], 1f, 0.7f },

        // With fade 0 it replaces them instead.
        { EyeBallX, [(1, "body", 0.5f, 0f, 0f), (3, "motion/mtn_any_eye_18", 0.2f, 0f, 0f)], 1f, 0.2f },

        // A one-shot breath fades over its whole length from the breath before (0).
        { Breath, [(1, "breath", 1f, 0f, 0f)], 1f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void TheBlendRuleCombinesTheLayersDrivingAName(string name, (int Layer, string Clip, float Value, float Start, float FadeEnd)[] layers, float time, float expected)
    {
        var table = new Dictionary<int, List<Instance>>();
        foreach (var (layer, clip, value, start, fadeEnd) in layers)
        {
            var list = table.TryGetValue(layer, out var found) ? found : table[layer] = [];
            list.Add(new Instance(clip, TestIdols.Still(clip, name, value, length: 2f), start, fadeEnd));
        }

        Assert.Equal(expected, _animation.MotionBlendRule(name, table, time), 4);
    }

    [Fact]
    public void TheMouthCurveGoesToTheVoiceNotToTheMouth()
    {
        var mouth = _model.ParametersDict[Voice.MouthParameter];
        mouth.Value = 0.1f;

        _animation.ApplyValue(Animation.MouthParameter, 0.7f);

        Assert.Equal(0.1f, mouth.Value);
        _model.Voice!.SetMouthAnimationEnabled(false, true);
        _model.Voice.SetMouthSizeRatio(1f);
        _model.Voice.UpdateLipSync();
        Assert.Equal(0.7f, mouth.Value, 5);
    }

    [Fact]
    public void AVoiceMotionWithoutEyeMotionFadesTheDefaultEyeInOverAFifthOfASecondAfterItsFirstFrame()
    {
        var body = TestIdols.Motion("body", MotionType.Body);
        var line = TestIdols.VoiceMotion(null, (0f, [body]));
        var group = EventGroupFactory.CreateEventFGroup(line, TestIdols.Clips(line, length: 5f), Engine.Time.FrameCount);
        _model.Play(group);

        Host.StepFrame();

        var eye = Assert.Single(_animation.MotionController.InstancesOf((int)MotionType.Eye));
        Assert.Same(_animation.DefaultEyeClip, eye.Clip);
        Assert.Equal(0.2f, eye.FadeEndTime - eye.StartTime, 4);
        Assert.Same(_animation.DefaultCheekClip, Assert.Single(_animation.MotionController.InstancesOf((int)MotionType.Cheek)).Clip);
    }

    [Fact]
    public void TheTemplateBlinksOnItsOwnWithinTwoToSixSeconds()
    {
        Assert.True(_animation.BlinkEnabled);
        Assert.InRange(_animation.BlinkTime, 2f, 6f);

        Host.RunUntil(() => _animation.MotionController.InstancesOf(Animation.BlinkLayer).Count > 0, 6 * 60 + 2, "the first blink");

        Assert.Same(_animation.BlinkClip, _animation.MotionController.InstancesOf(Animation.BlinkLayer)[0].Clip);
        Assert.InRange(_animation.BlinkTime, 2f, 6f);
    }
}
