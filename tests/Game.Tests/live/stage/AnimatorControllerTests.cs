using Engine;
using Engine.Animation;
using Game.Tests.Core;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>The animation handle of stage and HUD effects: triggers, speeds and the switch-off of an idle animation.</summary>
public sealed class AnimatorControllerTests : CoreHostTest
{
    [Fact]
    public void AnAnimationIdleForMoreThanTenFramesIsSwitchedOffAndATriggerSwitchesItOnAndRestartsTheCount()
    {
        var (controller, animator) = Make();

        Host.StepFrames(10);
        Assert.True(controller.IsPlaying && controller.Enabled && animator.Enabled);
        Host.StepFrame();
        Assert.False(controller.IsPlaying || controller.Enabled || animator.Enabled);

        controller.SetTrigger("on");
        Assert.True(controller.IsPlaying && controller.Enabled && animator.Enabled);
        // The trigger's state holds one frame, then the animation is back in "off" for ten frames more.
        Host.StepFrames(11);
        Assert.True(controller.IsPlaying);
        Host.StepFrame();
        Assert.False(controller.IsPlaying);
    }

    [Fact]
    public void ResumeRunsAtSpeedOneWhateverSpeedWasSetBeforeThePause()
    {
        var (controller, animator) = Make();

        controller.SetSpeed(2f);
        controller.Pause();
        Assert.Equal(0f, animator.Speed);
        controller.Resume();

        Assert.Equal(1f, animator.Speed);
    }

    /// <summary>An animation resting in "off", whose trigger "on" plays a state that goes back to "off" when its clip ends.</summary>
    private (AnimatorController Controller, Animator Animator) Make()
    {
        var machine = new AnimationStateMachine("effect").AddParameter("on", AnimatorControllerParameterType.Trigger);
        var layer = machine.AddLayer("Base");
        layer.AddState("off");
        var clip = new AnimationClip("on");
        clip.SetCurve(string.Empty, typeof(Transform), "LocalScale.x", AnimationCurve.Linear(0f, 1f, 0.01f, 2f));
        layer.AddState("on", clip).Transitions.Add(new AnimatorStateTransition("off") { HasExitTime = true });
        layer.AnyStateTransitions.Add(new AnimatorStateTransition("on").When(AnimatorConditionMode.If, "on"));
        layer.DefaultState = "off";
        var effect = new SceneObject("Effect");
        var animator = effect.AddComponent<Animator>();
        animator.Controller = machine;
        return (effect.AddComponent<AnimatorController>(), animator);
    }
}
