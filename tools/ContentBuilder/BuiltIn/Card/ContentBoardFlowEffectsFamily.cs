using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The four effects a board's stage cell plays over its picture: the unlock burst, the ability raise with one state per
/// raised ability, the gained stage's reveal and the white it waits under.
/// </summary>
/// <remarks>
/// The cell waits on each effect's animation, so every state but the whiteout's ends: the burst after
/// <see cref="BurstLength"/>, an ability's state after <see cref="AbilityLength"/>, the reveal after
/// <see cref="ExtensionLength"/> (the cell holds it on to one and a half times that). The whiteout pulses until the
/// reveal takes it away.
/// </remarks>
public sealed class ContentBoardFlowEffectsFamily : IBuiltInFamily
{
    /// <summary>The gained stage's reveal, a part of the cell's view.</summary>
    public const string ExtensionEffectPath = "Default/Prefabs/2DGUI/Card/ContentBoardFlowCell/ExtensionEffect";

    /// <summary>The white a gained stage waits under, a part of the cell's view.</summary>
    public const string ExtensionWhiteoutEffectPath = "Default/Prefabs/2DGUI/Card/ContentBoardFlowCell/ExtensionWhiteoutEffect";

    /// <summary>Seconds of the unlock burst.</summary>
    public const float BurstLength = 1.2f;

    /// <summary>Seconds of one raised ability's state, and of the plain glow when none is named.</summary>
    public const float AbilityLength = 0.8f;

    /// <summary>Seconds of the reveal's state.</summary>
    public const float ExtensionLength = 1.2f;

    /// <summary>The effects the game loads by their pack paths.</summary>
    public static IReadOnlyList<string> EffectPaths { get; } = [ContentBoardDM.ContentsUnlockEffectPath, ContentBoardDM.AbilityUpEffectPath];

    /// <summary>The raised abilities' triggers with the colour of their glow: dance, vocal, act.</summary>
    public static IReadOnlyList<(string Trigger, Color Tint)> Abilities { get; } =
        [("dance", new Color(0.3f, 0.85f, 1f)), ("vocal", new Color(1f, 0.45f, 0.65f)), ("act", new Color(1f, 0.8f, 0.25f))];

    private const string BurstMachine = "Effects/Card/Animation/ContentsUnlock";
    private const string AbilityMachine = "Effects/Card/Animation/AbilityUp";
    private const string ExtensionMachine = "Default/Animation/Card/ContentBoardExtension";
    private const string WhiteoutMachine = "Default/Animation/Card/ContentBoardExtensionWhiteout";
    private const string Glow = "Glow";

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddAnimationStateMachine(BurstStates())
            .AddAnimationStateMachine(AbilityStates())
            .AddAnimationStateMachine(ExtensionStates())
            .AddAnimationStateMachine(WhiteoutStates())
            .AddTemplate(ContentBoardDM.ContentsUnlockEffectPath, root => Effect(root, BurstMachine, new Color(1f, 0.95f, 0.5f, 0f)))
            .AddTemplate(ContentBoardDM.AbilityUpEffectPath, root => Effect(root, AbilityMachine, new Color(0.5f, 0.9f, 1f, 0f)))
            .AddTemplate(ExtensionEffectPath, root => Effect(root, ExtensionMachine, new Color(0.7f, 0.5f, 1f, 0f)))
            .AddTemplate(ExtensionWhiteoutEffectPath, root => Effect(root, WhiteoutMachine, Color.White));
    }

    // A glow over the whole picture, driven by its own animator.
    private static void Effect(TemplateObject root, string machine, Color color)
    {
        Stretch(root);
        var glow = root.AddChild(Glow);
        Stretch(glow);
        glow.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(color))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(machine));
    }

    // Swells past the picture and fades as it goes.
    private static AnimationStateMachine BurstStates()
    {
        var machine = new AnimationStateMachine(BurstMachine);
        var layer = machine.AddLayer("Base");
        var swell = new AnimationCurve(new Keyframe(0f, 0.5f), new Keyframe(0.4f, 1.3f), new Keyframe(BurstLength, 1.5f));
        layer.AddState("burst", new AnimationClip("contents-unlock-burst")
            .SetCurve(Glow, typeof(Transform), "LocalScale.x", swell)
            .SetCurve(Glow, typeof(Transform), "LocalScale.y", swell)
            .SetCurve(Glow, typeof(Image), "Color.a", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, 0.9f), new Keyframe(BurstLength, 0f))));
        layer.DefaultState = "burst";
        return machine;
    }

    // A plain glow on show; each raised ability's trigger flashes its own colour.
    private static AnimationStateMachine AbilityStates()
    {
        var machine = new AnimationStateMachine(AbilityMachine);
        var layer = machine.AddLayer("Base");
        layer.AddState("show", new AnimationClip("ability-up-show").SetCurve(Glow, typeof(Image), "Color.a", Flash(0.5f)));
        foreach (var (trigger, tint) in Abilities)
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            layer.AddState(trigger, new AnimationClip("ability-up-" + trigger)
                .SetCurve(Glow, typeof(Image), "Color.r", AnimationCurve.Linear(0f, tint.R, AbilityLength, tint.R))
                .SetCurve(Glow, typeof(Image), "Color.g", AnimationCurve.Linear(0f, tint.G, AbilityLength, tint.G))
                .SetCurve(Glow, typeof(Image), "Color.b", AnimationCurve.Linear(0f, tint.B, AbilityLength, tint.B))
                .SetCurve(Glow, typeof(Image), "Color.a", Flash(0.8f)));
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = "show";
        return machine;
    }

    // Comes up over the white and gives way to the stage.
    private static AnimationStateMachine ExtensionStates()
    {
        var machine = new AnimationStateMachine(ExtensionMachine);
        var layer = machine.AddLayer("Base");
        var swell = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(ExtensionLength * 0.3f, 1.2f), new Keyframe(ExtensionLength, 1f));
        layer.AddState("extension", new AnimationClip("content-board-extension")
            .SetCurve(Glow, typeof(Transform), "LocalScale.x", swell)
            .SetCurve(Glow, typeof(Transform), "LocalScale.y", swell)
            .SetCurve(Glow, typeof(Image), "Color.a", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(ExtensionLength * 0.3f, 0.9f), new Keyframe(ExtensionLength, 0f))));
        layer.DefaultState = "extension";
        return machine;
    }

    private static AnimationStateMachine WhiteoutStates()
    {
        var machine = new AnimationStateMachine(WhiteoutMachine);
        var layer = machine.AddLayer("Base");
        layer.AddState("wait", new AnimationClip("content-board-whiteout")
            .SetCurve(Glow, typeof(Image), "Color.a", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 0.85f), new Keyframe(1f, 1f)))).Loop = true;
        layer.DefaultState = "wait";
        return machine;
    }

    private static AnimationCurve Flash(float peak) =>
        new(new Keyframe(0f, 0f), new Keyframe(AbilityLength * 0.3f, peak), new Keyframe(AbilityLength, 0f));
}
