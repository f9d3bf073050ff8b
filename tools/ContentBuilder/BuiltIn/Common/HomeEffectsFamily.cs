/*
 * Registers the love gauge, its glow and the two touch effects with an asset bundle writer,
 * together with the material and four animation state machines they use. AddTo hands the writer
 * finished machines and, for the templates, methods that fill a given root object. Templates and
 * machines meet through strings alone: an Animator names its machine by path and a clip names the
 * child it animates, so a rename on one side must be repeated on the other.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Particles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>
/// The home idol's love gauge (its layout and its "on" glow) and the two touch bursts, the plain one and the idol
/// love-up one, in the idols' render space.
/// </summary>
/// <remarks>
/// The gauge shows one 300 x 20 bar per idol in id order and a particle band per idol ("01" to "11") beside the
/// default band; its three effects play a short flash per idol name and reset on "off". The bursts are particle
/// systems in world units of the idol camera; the love-up one has a state "side01" to "side11" per idol and a last
/// system used only in portrait mode.
/// </remarks>
public sealed class HomeEffectsFamily : IBuiltInFamily
{
    public const string LoveGaugePath = "Default/Prefabs/Effect/Home/LoveGauge";

    public const string LoveUpTouchPath = "Effects/Home/Prefabs/04210100";

    public const string NormalTouchPath = "Effects/Home/Prefabs/04210200";

    /// <summary>The bar's size in the gauge's layout.</summary>
    public static readonly Vector2 GaugeSize = new(300f, 20f);

    /// <summary>The width of every band's emission box as authored.</summary>
    public const float BandWidth = 300f;

    private const string Art = "Effects/Home/Art/";
    /// <summary>
    /// Serves both as the name the machine is registered under and as the controller path in Flash.
    /// The next three constants are paired likewise with Glow, LoveUpTouch and NormalTouch.
    /// </summary>
    private const string FlashMachine = "Effects/Home/Animation/LoveGaugeFlash";
    private const string GlowMachine = "Effects/Home/Animation/LoveGaugeGlow";
    private const string LoveUpMachine = "Effects/Home/Animation/TouchLoveUp";
    private const string NormalMachine = "Effects/Home/Animation/TouchNormal";
    /// <summary>
    /// Sets how many bars, numbered bands and "side" states are built. The flash triggers come from
    /// IdolNames instead, so a change in the number of idols touches both sources.
    /// </summary>
    private const int IdolCount = 11;

    private static readonly Color GaugeColor = new(1f, 0.45f, 0.65f);
    private static readonly Color BandColor = new(1f, 0.9f, 0.95f, 0.8f);

    /// <summary>
    /// Each name becomes a trigger and a state of the flash machine, so the names have to be
    /// distinct and differ from LoveGauge.EffectTriggerOff.
    /// </summary>
    private static IReadOnlyList<string> IdolNames => SoundDM.GetIdolNameList();

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddMaterial(Art + "Spark", "Sprites/Default", Color.White)
            .AddAnimationStateMachine(FlashStates())
            .AddAnimationStateMachine(OnStates(GlowMachine, "Glow"))
            .AddAnimationStateMachine(OnStates(NormalMachine, "Burst"))
            .AddAnimationStateMachine(LoveUpStates())
            .AddTemplate(LoveGaugePath, root => LoveGaugeLayout(root))
            .AddTemplate(HomeLive2DDM.LoveGaugeEffectPath, Glow)
            .AddTemplate(LoveUpTouchPath, LoveUpTouch)
            .AddTemplate(NormalTouchPath, NormalTouch);
    }

    /// <summary>Authors the love gauge on <paramref name="root"/>, hidden until a tap fills it.</summary>
    internal static TemplateComponent LoveGaugeLayout(TemplateObject root)
    {
        root.Active = false;
        root.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(420f, 120f)));

        var icon = root.AddChild("LoveIcon");
        Place(icon, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(72f, 72f));
        var heart = icon.AddComponent<Image>();
        var level = icon.AddChild("Level");
        Stretch(level);
        var levelText = Text(level, 32);
        var loveIcon = icon.AddComponent<LoveIcon>()
            .Set("_images", TemplateValue.Array(TemplateValue.Reference(heart)))
            .Set("_text", TemplateValue.Reference(levelText));

        var gain = root.AddChild("Value");
        Place(gain, new Vector2(1f, 1f), Vector2.Zero, new Vector2(120f, 40f));
        var gainText = Text(gain, 28);

        // The bars are this node's first children, so the bar of id n has child index n - 1:
        // "Gauge01" is at 0 and "Gauge11" at 10. A node added before the loop would shift them.
        var gauges = root.AddChild("GaugeParent");
        Place(gauges, new Vector2(0.5f, 0.5f), new Vector2(36f, 0f), GaugeSize);
        for (var id = 1; id <= IdolCount; id++)
        {
            var bar = gauges.AddChild("Gauge" + Two(id));
            Stretch(bar);
            bar.AddComponent<GaugeImage>().Set(nameof(Graphic.Color), TemplateValue.Of(GaugeColor));
        }

        var bands = gauges.AddChild("Bands");
        Stretch(bands);
        // Kept in a variable because this is the band wired to a field, _expGaugeEffectParticle;
        // the numbered bands are told apart by name.
        var band = Band(bands.AddChild("Default"));
        for (var id = 1; id <= IdolCount; id++)
        {
            Band(bands.AddChild(Two(id)));
        }

        var container = root.AddChild("EffectContainer");
        Stretch(container);
        // Field names are plain strings, so renaming a field of LoveGauge means editing them here
        // too. The three Flash calls run while this chain is evaluated and append their nodes to
        // the root after "EffectContainer", in the order written.
        return root.AddComponent<LoveGauge>()
            .Set("_loveIcon", TemplateValue.Reference(loveIcon))
            .Set("_gaugeParent", TemplateValue.Reference(gauges.Transform))
            .Set("_value", TemplateValue.Reference(gainText))
            .Set("_effectContainer", TemplateValue.Reference(container.Transform))
            .Set("_expGaugeEffectParticle", TemplateValue.Reference(band))
            .Set("_levelUpGaugeEffect", TemplateValue.Reference(Flash(root, "LevelUpGaugeEffect")))
            .Set("_loveUpEffect", TemplateValue.Reference(Flash(root, "LoveUpEffect")))
            .Set("_expGaugeEffect", TemplateValue.Reference(Flash(root, "ExpGaugeEffect")));
    }

    private static TemplateComponent Text(TemplateObject holder, int size) =>
        holder.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(size))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White));

    /// <summary>
    /// Builds a continuous emitter over the bar's area that waits to be played. At 30 particles a
    /// second living 0.6 s, about 18 are alive at once, and at speed 20 a particle moves 12 units
    /// before it dies.
    /// </summary>
    private static TemplateComponent Band(TemplateObject holder)
    {
        holder.AddComponent<ParticleSystemRenderer>().Set(nameof(ParticleSystemRenderer.SharedMaterial), TemplateValue.Asset(Art + "Spark"));
        return holder.AddComponent<ParticleSystem>()
            .Set(nameof(ParticleSystem.PlayOnAwake), TemplateValue.Of(false))
            .Set(nameof(ParticleSystem.RateOverTime), TemplateValue.Of(30f))
            .Set(nameof(ParticleSystem.StartLifetime), TemplateValue.Of(0.6f))
            .Set(nameof(ParticleSystem.StartSpeed), TemplateValue.Of(20f))
            .Set(nameof(ParticleSystem.StartSize), TemplateValue.Of(8f))
            .Set(nameof(ParticleSystem.StartColor), TemplateValue.Of(BandColor))
            .Set(nameof(ParticleSystem.ShapeType), TemplateValue.Of(ParticleSystemShapeType.Box))
            .Set(nameof(ParticleSystem.ShapeScale), TemplateValue.Of(new Vector3(BandWidth, GaugeSize.Y, 0f)));
    }

    /// <summary>A white flash over the gauge that one idol name's trigger plays and "off" resets.</summary>
    private static TemplateComponent Flash(TemplateObject root, string name)
    {
        // The Animator goes on the holder, which stays active, while the child is what gets
        // switched. Were both on one node, switching it off would also stop the Animator that has
        // to switch it on again.
        var holder = root.AddChild(name);
        Stretch(holder);
        var flash = holder.AddChild("Flash");
        Stretch(flash);
        flash.Active = false;
        flash.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0.5f))).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return holder.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(FlashMachine));
    }

    /// <summary>
    /// The child must stay named "Glow", the name AddTo passes to OnStates for this machine. At 340
    /// x 40 it is 40 units wider and 20 taller than a bar.
    /// </summary>
    private static void Glow(TemplateObject root)
    {
        root.UseTransform(typeof(RectTransform));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(GlowMachine));
        var glow = root.AddChild("Glow");
        Place(glow, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, 40f));
        glow.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 0.8f, 0.9f, 0.4f)));
    }

    private static void NormalTouch(TemplateObject root)
    {
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(NormalMachine));
        Burst(root.AddChild("Burst"), 12);
    }

    /// <summary>
    /// One play emits 8 + 16 + 6 = 30 particles. The clips of LoveUpStates scale "Hearts" alone,
    /// and "Portrait" has to stay the last child, being the system kept for portrait mode.
    /// </summary>
    private static void LoveUpTouch(TemplateObject root)
    {
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(LoveUpMachine));
        Burst(root.AddChild("Hearts"), 8);
        Burst(root.AddChild("Sparks"), 16);
        Burst(root.AddChild("Portrait"), 6);
    }

    /// <summary>
    /// Makes a one-shot emitter: the continuous rate is 0, so the particles come from a single
    /// burst of count at time 0. They live 0.5 s, within the 0.6 s duration, travel about 1.5 * 0.5
    /// = 0.75 units and fade to clear. The particle limit is twice the burst, such as 24 for 12.
    /// </summary>
    private static void Burst(TemplateObject holder, int count)
    {
        holder.AddComponent<ParticleSystemRenderer>().Set(nameof(ParticleSystemRenderer.SharedMaterial), TemplateValue.Asset(Art + "Spark"));
        holder.AddComponent<ParticleSystem>()
            .Set(nameof(ParticleSystem.Looping), TemplateValue.Of(false))
            .Set(nameof(ParticleSystem.Duration), TemplateValue.Of(0.6f))
            .Set(nameof(ParticleSystem.RateOverTime), TemplateValue.Of(0f))
            .Set(nameof(ParticleSystem.Bursts), TemplateValue.Array(TemplateValue.Of(new Vector2(0f, count))))
            .Set(nameof(ParticleSystem.MaxParticles), TemplateValue.Of(count * 2))
            .Set(nameof(ParticleSystem.StartLifetime), TemplateValue.Of(0.5f))
            .Set(nameof(ParticleSystem.StartSpeed), TemplateValue.Of(1.5f))
            .Set(nameof(ParticleSystem.StartSize), TemplateValue.Of(0.15f))
            .Set(nameof(ParticleSystem.ShapeType), TemplateValue.Of(ParticleSystemShapeType.Sphere))
            .Set(nameof(ParticleSystem.ShapeRadius), TemplateValue.Of(0.05f))
            .Set(nameof(ParticleSystem.ColorOverLifetimeEnabled), TemplateValue.Of(true))
            .Set(nameof(ParticleSystem.ColorOverLifetimeEnd), TemplateValue.Of(Color.Clear));
    }

    private static AnimationStateMachine FlashStates()
    {
        var machine = new AnimationStateMachine(FlashMachine);
        var layer = machine.AddLayer("Base");
        layer.AddState(LoveGauge.EffectTriggerOff, new AnimationClip("love-flash-off").SetCurve("Flash", typeof(SceneObject), "Active", AnimationCurve.Linear(0f, 0f, 0.01f, 0f)));
        // The clip is null because the state was added just above; this adds its parameter and
        // transition.
        Trigger(machine, layer, LoveGauge.EffectTriggerOff, null);
        foreach (var name in IdolNames)
        {
            // Active is held at 1 for 0.4 s while the height grows to 1.6 times. No transition
            // follows the clip's end, so the machine stays in this state until the off trigger or
            // another name's trigger fires.
            Trigger(machine, layer, name, new AnimationClip("love-flash-" + name)
                .SetCurve("Flash", typeof(SceneObject), "Active", AnimationCurve.Linear(0f, 1f, 0.4f, 1f))
                .SetCurve("Flash", typeof(Transform), "LocalScale.y", AnimationCurve.Linear(0f, 1f, 0.4f, 1.6f)));
        }

        layer.DefaultState = LoveGauge.EffectTriggerOff;
        return machine;
    }

    /// <summary>An idle state and an "on" state that swells the named child in.</summary>
    private static AnimationStateMachine OnStates(string machineName, string child)
    {
        // "on" is the sole trigger, so nothing leads back to "idle". Clip names carry the
        // machine's name, which keeps the glow's and the burst's clips apart.
        var machine = new AnimationStateMachine(machineName);
        var layer = machine.AddLayer("Base");
        layer.AddState("idle", new AnimationClip(machineName + "-idle"));
        Trigger(machine, layer, "on", Swell(machineName + "-on", child));
        layer.DefaultState = "idle";
        return machine;
    }

    /// <summary>
    /// No parameters or transitions are added here, so a "side" state has to be entered by its
    /// name, not by a trigger.
    /// </summary>
    private static AnimationStateMachine LoveUpStates()
    {
        var machine = new AnimationStateMachine(LoveUpMachine);
        var layer = machine.AddLayer("Base");
        layer.AddState("idle", new AnimationClip("touch-love-up-idle"));
        for (var id = 1; id <= IdolCount; id++)
        {
            layer.AddState("side" + Two(id), Swell("touch-love-up-side" + Two(id), "Hearts"));
        }

        layer.DefaultState = "idle";
        return machine;
    }

    private static AnimationClip Swell(string name, string child)
    {
        var swell = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.3f, 1f));
        return new AnimationClip(name).SetCurve(child, typeof(Transform), "LocalScale.x", swell).SetCurve(child, typeof(Transform), "LocalScale.y", swell);
    }

    /// <summary>
    /// Uses one string for the parameter, the state and the transition's target, so firing a
    /// trigger leads to the state of that name from any other. With a null clip the caller must
    /// have added that state.
    /// </summary>
    private static void Trigger(AnimationStateMachine machine, AnimatorControllerLayer layer, string trigger, AnimationClip? clip)
    {
        machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        if (clip is not null)
        {
            layer.AddState(trigger, clip);
        }

        layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
    }

    /// <summary>
    /// Pads to two digits, so 1 gives "01" and 11 gives "11", whatever the culture of the building
    /// machine.
    /// </summary>
    private static string Two(int id) => id.ToString("D2", CultureInfo.InvariantCulture);
}
