/*
 * Checks which animation state SpawnerEffectManager puts its star in on a beat, and how pausing
 * changes the star's speed. Make supplies a small state machine whose state names equal its
 * trigger names, so the current state's name tells which trigger was fired last.
 */
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Game.Tests.Live.Play;
using Tolvane;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>The HUD's beat star: "appear" on the first beat, "on" on every later one, paused and resumed with the HUD.</summary>
public sealed class SpawnerEffectManagerTests : LiveSceneTest
{
    [Fact]
    public void TheFirstBeatMakesTheStarAppearAndEveryLaterOneLightsIt()
    {
        var spawner = Make();
        var star = spawner.SceneObject.GetComponentInChildren<Animator>()!;

        spawner.OnBeat(new Sound.Beat(0, 900, 500));
        // The trigger takes effect when the animator updates, so a frame is needed after a beat
        // before the state is read.
        Host.StepFrame();
        var first = star.GetCurrentAnimatorStateInfo(0).Name;
        spawner.OnBeat(new Sound.Beat(1, 1400, 500));
        Host.StepFrame();

        Assert.Equal(("appear", "on"), (first, star.GetCurrentAnimatorStateInfo(0).Name));
    }

    [Fact]
    public void PausingHoldsTheStarAndResumingRunsItAtSpeedOne()
    {
        var spawner = Make();
        var star = spawner.SceneObject.GetComponentInChildren<Animator>()!;

        spawner.Pause();
        // No frame is stepped here: Pause and Resume must set the speed at once.
        Assert.Equal(0f, star.Speed);
        spawner.Resume();

        Assert.Equal(1f, star.Speed);
    }

    /// <summary>A spawner whose star rests in "off" and goes to the state of each trigger it is given.</summary>
    private static SpawnerEffectManager Make()
    {
        var machine = new AnimationStateMachine("star")
            .AddParameter("appear", AnimatorControllerParameterType.Trigger)
            .AddParameter("on", AnimatorControllerParameterType.Trigger);
        var layer = machine.AddLayer("Base");
        layer.AddState("off");
        foreach (var trigger in new[] { "appear", "on" })
        {
            layer.AddState(trigger).Loop = true;
            // Leaving from any state lets "on" interrupt "appear" directly, without a transition
            // between the two having to be declared.
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = "off";
        var template = new SceneObjectTemplate("Star");
        template.Root.AddComponent<Animator>();
        template.Root.AddComponent<AnimatorController>();
        var holder = new SceneObject("SpawnerEffectManager");
        // The prefab has to be assigned before the spawner becomes active, hence the inactive
        // holder.
        holder.SetActive(false);
        var spawner = holder.AddComponent<SpawnerEffectManager>();
        spawner.StarEffectAnimatorPrefab = template;
        spawner.AheadTimeMsec = 100;
        holder.SetActive(true);
        // The holder has no Animator of its own, so this finds the one on the star below it. It
        // can only be reached after activation, when the star exists, and the machine goes to that
        // instance and not to the template.
        spawner.SceneObject.GetComponentInChildren<Animator>()!.Controller = machine;
        return spawner;
    }
}
