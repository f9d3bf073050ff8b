/*
 * Builds rig templates in code so that tests need no authored assets. SpotRig and LaserRig lay out
 * the lights, hand references to them to the controller and name their other assets by string; the
 * source made by Assets resolves those names to the state machines, the tint material and the
 * flash and glow templates. SetUp turns a template into a working rig, and ResetEffects followed
 * by IsLit shows which effects a later start has lit.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>Small light rig templates: beams or lasers in a row, and flashes and glows whose animation sits in "lit" after "on" and in "off" after "off".</summary>
internal static class LightRigTemplates
{
    /// <summary>
    /// IsLit compares the current state's name with this one, so the effect machine must use the
    /// same constant for its state.
    /// </summary>
    public const string LitState = "lit";

    /// <summary>The rig animation's trigger; its state has no clip, so tests move the authored lights themselves.</summary>
    public const string ShowTrigger = "show";

    /// <summary>A spot rig of <paramref name="beams"/> white beams, pivots one unit apart.</summary>
    public static SceneObjectTemplate SpotRig(int beams)
    {
        var template = new SceneObjectTemplate("SpotRig") { AssetSource = Assets() };
        var root = Rig(template);
        var row = root.AddChild("Beams");
        var references = new TemplateValue[beams];
        for (var i = 0; i < beams; i++)
        {
            var pivot = row.AddChild("Pivot" + i);
            // The pivot carries the position and the beam stays at its parent's origin, so turning
            // the beam swings it about the pivot's point.
            pivot.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(i, 3f, 0f)));
            var beam = pivot.AddChild("Beam" + i);
            beam.AddComponent<SpriteRenderer>().Set(nameof(SpriteRenderer.Color), TemplateValue.Of(Color.White));
            // The controller is given the beam and not its pivot, in row order, so beam i in a
            // test stands at x = i.
            references[i] = TemplateValue.Reference(beam);
        }

        // The prefabs are set by name and resolved through the template's AssetSource; a name
        // missing there would yield null.
        root.AddComponent<SpotLightController>()
            .Set(nameof(LightRigController.FlashPrefab), TemplateValue.Asset("flash"))
            .Set(nameof(LightRigController.GlowPrefab), TemplateValue.Asset("glow"))
            .Set(nameof(SpotLightController.Beams), TemplateValue.Array(references));
        return template;
    }

    /// <summary>A laser rig of <paramref name="emitters"/> emitters of <paramref name="lasers"/> white lasers each, copied up to <paramref name="laserCountMax"/>.</summary>
    public static SceneObjectTemplate LaserRig(int emitters, int lasers, int laserCountMax)
    {
        var template = new SceneObjectTemplate("LaserRig") { AssetSource = Assets() };
        var root = Rig(template);
        var row = root.AddChild("Emitters");
        var references = new TemplateValue[emitters];
        for (var i = 0; i < emitters; i++)
        {
            var emitter = row.AddChild("Emitter" + i);
            emitter.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(i, -3f, 0f)));
            // These are the authored lasers alone: LaserRig(7, 1, 2) writes one under each of the
            // seven emitters and leaves the second to the rig's own copying.
            for (var j = 0; j < lasers; j++)
            {
                emitter.AddChild("Laser" + j).AddComponent<SpriteRenderer>().Set(nameof(SpriteRenderer.Color), TemplateValue.Of(Color.White));
            }

            // The reference is to the emitter, not to its lasers, which sit below it as children.
            references[i] = TemplateValue.Reference(emitter);
        }

        // Unlike the spot rig, this one sets ZeroAngle, so expected laser rotations have to take
        // the 90 into account.
        root.AddComponent<LaserLightController>()
            .Set(nameof(LaserLightController.LaserCountMax), TemplateValue.Of(laserCountMax))
            .Set(nameof(LightRigController.ZeroAngle), TemplateValue.Of(90f))
            .Set(nameof(LightRigController.FlashPrefab), TemplateValue.Asset("flash"))
            .Set(nameof(LightRigController.GlowPrefab), TemplateValue.Asset("glow"))
            .Set(nameof(LaserLightController.Emitters), TemplateValue.Array(references));
        return template;
    }

    /// <summary>The rig of a template, set up.</summary>
    public static T SetUp<T>(SceneObjectTemplate template)
        where T : LightRigController
    {
        var rig = template.Instantiate().GetComponent<T>()!;
        // No manager creates the rig here, so the helper has to call Setup itself before a test
        // uses it.
        rig.Setup();
        return rig;
    }

    /// <summary>Puts every flash and glow back in "off", so the next frame shows what a start lit.</summary>
    public static void ResetEffects(LightRigController rig)
    {
        // Flashes and glows share one index, so the single count covers both. The rig must already
        // have its Flashes, which are read without a null check.
        for (var i = 0; i < rig.Flashes!.Count; i++)
        {
            // Playing the state directly raises no trigger, so nothing is left over that could
            // interfere with the start under test.
            rig.Flashes.GetFlash(i).Animator!.Play("off");
            rig.Flashes.GetGlow(i).Animator!.Play("off");
        }
    }

    /// <summary>
    /// Layer 0 is the one layer the effect machine has.
    /// </summary>
    public static bool IsLit(AnimatorController effect) => effect.Animator!.GetCurrentAnimatorStateInfo(0).Name == LitState;

    private static TemplateObject Rig(SceneObjectTemplate template)
    {
        var root = template.Root;
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset("rig-machine"));
        root.AddComponent<AnimatorController>();
        root.AddChild("Holder");
        return root;
    }

    private static Func<string, Type, object?> Assets()
    {
        // The material and both machines are made once per call and captured below, so the effects
        // of one rig template share them while another template gets its own.
        var material = new Material("light-tint", LightTintShader.Name);
        var effectMachine = EffectMachine();
        var rigMachine = new AnimationStateMachine("rig-machine").AddParameter(ShowTrigger, AnimatorControllerParameterType.Trigger);
        var rigLayer = rigMachine.AddLayer("Base");
        rigLayer.AddState("idle");
        rigLayer.AddState("shown");
        // The transition leaves from any state, so the trigger works whatever the rig is showing.
        rigLayer.AnyStateTransitions.Add(new AnimatorStateTransition("shown").When(AnimatorConditionMode.If, ShowTrigger));
        rigLayer.DefaultState = "idle";
        // Declared before the lambda because the lambda passes itself on: "flash" builds an effect
        // template that in turn asks the same source for "light-effect" and "light-tint". By the
        // time a name is looked up, the variable has been assigned.
        Func<string, Type, object?>? source = null;
        // The requested type is ignored and an unknown name gives null. Each request for "flash"
        // or "glow" builds a new template.
        source = (name, type) => name switch
        {
            "flash" or "glow" => Effect(name, source!),
            "light-effect" => effectMachine,
            "rig-machine" => rigMachine,
            "light-tint" => material,
            _ => null,
        };
        return source;
    }

    private static SceneObjectTemplate Effect(string name, Func<string, Type, object?> source)
    {
        var template = new SceneObjectTemplate(name) { AssetSource = source };
        template.Root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset("light-effect"));
        template.Root.AddComponent<AnimatorController>();
        // The renderer sits on a child of the animated root, and it takes the tint material that
        // the rig can colour.
        template.Root.AddChild("Body").AddComponent<SpriteRenderer>().Set(nameof(Renderer.SharedMaterial), TemplateValue.Asset("light-tint"));
        return template;
    }

    private static AnimationStateMachine EffectMachine()
    {
        // The trigger names come from the controller's constants, so the machine answers to the
        // names the rig code uses.
        var machine = new AnimationStateMachine("light-effect")
            .AddParameter(LightRigController.TriggerNameOn, AnimatorControllerParameterType.Trigger)
            .AddParameter(LightRigController.TriggerNameOff, AnimatorControllerParameterType.Trigger);
        var layer = machine.AddLayer("Base");
        layer.AddState("off");
        layer.AddState(LitState);
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(LitState).When(AnimatorConditionMode.If, LightRigController.TriggerNameOn));
        layer.AnyStateTransitions.Add(new AnimatorStateTransition("off").When(AnimatorConditionMode.If, LightRigController.TriggerNameOff));
        // Effects start unlit, so IsLit is false until the "on" trigger has been taken.
        layer.DefaultState = "off";
        return machine;
    }
}
