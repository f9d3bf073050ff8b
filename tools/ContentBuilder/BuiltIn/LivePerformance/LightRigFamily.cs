/*
 * Builds the stage light templates of the live and everything they draw with. AddTo paints the
 * beam pictures, adds the flash and glow, lays out five rigs and then adds the two managers that
 * list those rigs. SpotRig and LaserRig each work in two linked steps: a template callback places
 * the authored lights and records their object paths, and the clips built next are keyed to those
 * paths. The callback therefore has to run before the clips are made. Object names, state names
 * and asset paths join templates to animations as plain strings, so both ends must change
 * together.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using SkiaSharp;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using Rect = Engine.Rect;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>
/// The spot manager with its three rigs (7 beams over the stage, 6 from the top, 6 from the sides) and the laser manager
/// with its two rigs (7 emitters on the floor, 6 from the top), each rig with its authored animations and a flash and a
/// glow per beam.
/// </summary>
public sealed class LightRigFamily : IBuiltInFamily
{
    /// <summary>The spot rigs' authored animation of beams swinging to and fro.</summary>
    public const string SpotSwingTrigger = "swing";

    /// <summary>The spot rigs' authored animation of beams standing still and pulsing in turn.</summary>
    public const string SpotPulseTrigger = "pulse";

    /// <summary>The laser rigs' authored animation of a fan of lasers opening and closing.</summary>
    public const string LaserFanTrigger = "fan";

    /// <summary>The laser rigs' authored animation of lasers scanning side to side together.</summary>
    public const string LaserScanTrigger = "scan";

    /// <summary>The lasers each laser emitter can show at once.</summary>
    public const int LaserCountMax = 8;

    /// <summary>
    /// Paths are joined by plain concatenation, so both prefixes need their trailing slash.
    /// </summary>
    private const string Art = "Effects/LivePerformance/Art/LightRig/";
    private const string Animation = "Effects/LivePerformance/Animation/LightRig/";
    private const string FlashMachine = Animation + "LightFlash";
    private const string GlowMachine = Animation + "LightGlow";
    /// <summary>
    /// The resting state of the flash and glow machines; the rig machines rest in a state called
    /// "idle" instead.
    /// </summary>
    private const string Idle = "off";
    /// <summary>
    /// Local z of every rig's root; the authored lights below it sit at z 0 relative to that.
    /// </summary>
    private const float StageDepth = 30f;
    /// <summary>
    /// LaserRig works out emitter and laser from one running index with this number, so the paths
    /// must be collected in full groups of this size.
    /// </summary>
    private const int AuthoredLasers = 3;
    /// <summary>
    /// Length in seconds of every rig clip. The curves all end here on the value they started with,
    /// so a loop restarts without a jump.
    /// </summary>
    private const float Period = 4f;
    /// <summary>
    /// At 32 pixels a unit the spot sprite comes out 64 / 32 = 2 units wide and 256 / 32 = 8 units
    /// long.
    /// </summary>
    private const int BeamWidth = 64;
    /// <summary>
    /// Pixels along a beam: the height of the spot picture but the width of the laser picture,
    /// which is drawn lying on its side.
    /// </summary>
    private const int BeamLength = 256;

    /// <summary>
    /// The alpha of 0.8 is the steady level of a swinging beam and the peak of a pulsing one.
    /// </summary>
    private static readonly Color SpotColor = new(1f, 0.93f, 0.78f, 0.8f);
    private static readonly Color LaserColor = new(0.35f, 0.9f, 1f, 0.9f);

    /// <summary>The rig templates of the spot manager, in category order.</summary>
    public static IReadOnlyList<string> SpotRigPaths { get; } = [Rig("SpotLightStage"), Rig("SpotLightTop"), Rig("SpotLightSideIn")];

    /// <summary>The rig templates of the laser manager, in category order.</summary>
    public static IReadOnlyList<string> LaserRigPaths { get; } = [Rig("LaserLightStage"), Rig("LaserLightTop")];

    /// <summary>The manager templates, by their effect ids.</summary>
    public static string ManagerPath(string objectId) => LiveLogicDM.GetEffectPrefabAssetPath(objectId);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The sprite pivots decide what a light turns about: the spot's top middle and the laser's
        // left middle, so the lamp end stays put while the rest sweeps. At 24 pixels a unit a
        // laser is 256 / 24, about 10.7 units long. The flash picture takes its own size as pixels
        // per unit and is thus 1 unit wide, which makes the 0.8 and 1.4 below its width in local
        // units.
        writer.AddTexture(Art + "SpotBeam.png", SpotBeam())
            .AddSprite(Art + "SpotBeam", Art + "SpotBeam.png", new Rect(0, 0, BeamWidth, BeamLength), new Vector2(0.5f, 1f), pixelsPerUnit: 32f)
            .AddTexture(Art + "LaserBeam.png", LaserBeam())
            .AddSprite(Art + "LaserBeam", Art + "LaserBeam.png", new Rect(0, 0, BeamLength, 8), new Vector2(0f, 0.5f), pixelsPerUnit: 24f)
            .AddTexture(Art + "LightFlash.png", PlayFieldArt.Glow())
            .AddSprite(Art + "LightFlash", Art + "LightFlash.png", new Rect(0, 0, PlayFieldArt.Size, PlayFieldArt.Size), new Vector2(0.5f, 0.5f), pixelsPerUnit: PlayFieldArt.Size)
            .AddMaterial(Art + "FlashTint", LightTintShader.Name, Color.White, Art + "LightFlash.png")
            .AddMaterial(Art + "GlowTint", LightTintShader.Name, Color.White, Art + "LightFlash.png")
            .AddAnimationStateMachine(Effect(FlashMachine, glow: false))
            .AddAnimationStateMachine(Effect(GlowMachine, glow: true))
            .AddTemplate(Rig("LightFlash"), root => FlashOrGlow(root, FlashMachine, Art + "FlashTint", 0.8f))
            .AddTemplate(Rig("LightGlow"), root => FlashOrGlow(root, GlowMachine, Art + "GlowTint", 1.4f));

        // Stage beams hang over the stage, the top ones above them, the side ones three a side aiming inwards.
        SpotRig(writer, SpotRigPaths[0], [.. Row(7, 2f, 4.6f)], zeroAngle: 0f);
        // This row is as wide as the one before: 7 lights 2 apart and 6 lights 2.4 apart both run
        // from x -6 to 6, but the even count leaves no light in the middle.
        SpotRig(writer, SpotRigPaths[1], [.. Row(6, 2.4f, 5.2f)], zeroAngle: 0f);
        // The list runs down the left side and up the right. Beams facing each other (0 and 5, 1
        // and 4, 2 and 3) thus have one even and one odd index, and Swing turns them in opposite
        // directions.
        SpotRig(writer, SpotRigPaths[2], [new(-8.2f, 3.5f), new(-8.2f, 1.5f), new(-8.2f, -0.5f), new(8.2f, -0.5f), new(8.2f, 1.5f), new(8.2f, 3.5f)], zeroAngle: 55f);
        // An unturned laser points along +x, so 90 degrees aims the floor row up and -90 aims the
        // top row down. A spot beam already hangs down at 0.
        LaserRig(writer, LaserRigPaths[0], [.. Row(7, 2f, -3.4f)], zeroAngle: 90f);
        LaserRig(writer, LaserRigPaths[1], [.. Row(6, 2.4f, 5.4f)], zeroAngle: -90f);
        // The managers receive the same lists that were indexed above. Reordering a list without
        // reordering those calls would give a rig another rig's layout.
        writer.AddTemplate(ManagerPath(SpotLightManager.ObjectId), root => Manager<SpotLightManager>(root, SpotRigPaths))
            .AddTemplate(ManagerPath(LaserLightManager.ObjectId), root => Manager<LaserLightManager>(root, LaserRigPaths));
    }

    private static string Rig(string name) => LiveLogicDM.GetEffectPrefabAssetPath(name);

    /// <summary>
    /// Centres the row on x 0 by taking half the index range off each index. With count 7 and
    /// spacing 2, i = 0 gives (0 - 3) * 2 = -6 and i = 6 gives 6. Dividing by 2f keeps the half
    /// step of an even count: 6 lights start at -2.5 spacings. A count of 0 gives an empty row.
    /// </summary>
    private static IEnumerable<Vector2> Row(int count, float spacing, float height) =>
        Enumerable.Range(0, count).Select(i => new Vector2((i - ((count - 1) / 2f)) * spacing, height));

    /// <summary>
    /// The member name comes from SpotLightManager whatever T is, so a manager type used here needs
    /// a member of that same name; the Component constraint does not check it.
    /// </summary>
    private static void Manager<T>(TemplateObject root, IReadOnlyList<string> rigs)
        where T : Component =>
        root.AddComponent<T>().Set(nameof(SpotLightManager.PresetPrefabs), TemplateValue.Array([.. rigs.Select(TemplateValue.Asset)]));

    /// <summary>A rig's top object: its animation, the holder of the generated lights (its first child) and the row of authored lights.</summary>
    private static TemplateObject RigRoot(TemplateObject root, string machine)
    {
        root.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, 0f, StageDepth)));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(machine));
        // RigMachine has no transition back to its resting state. The controller is told that
        // state's name here instead, so this string must match the one RigMachine uses.
        root.AddComponent<AnimatorController>().Set(nameof(AnimatorController.OffStateName), TemplateValue.Of("idle"));
        // Has to be added before the authored row, or it would stop being the first child.
        root.AddChild("Lights");
        // The clip paths start with this name; changing it here alone would leave the curves
        // without a target.
        return root.AddChild("Authored");
    }

    /// <summary>
    /// Sets what both controller types share and returns the component, so each caller can chain
    /// its own members: Beams for spots, LaserCountMax and Emitters for lasers. The constraint
    /// guarantees that T has the members named here.
    /// </summary>
    private static TemplateComponent RigController<T>(TemplateObject root, float zeroAngle)
        where T : LightRigController =>
        root.AddComponent<T>()
            .Set(nameof(LightRigController.ZeroAngle), TemplateValue.Of(zeroAngle))
            .Set(nameof(LightRigController.FlashPrefab), TemplateValue.Asset(Rig("LightFlash")))
            .Set(nameof(LightRigController.GlowPrefab), TemplateValue.Asset(Rig("LightGlow")));

    private static void SpotRig(AssetBundleWriter writer, string path, Vector2[] pivots, float zeroAngle)
    {
        // Takes what follows the last slash. Without a slash, LastIndexOf gives -1 and the range
        // starts at 0, keeping the whole path. The result names the state machine, which the
        // Animator refers to and the clips extend with a suffix, so two rigs must not end in the
        // same segment.
        var machine = Animation + path[(path.LastIndexOf('/') + 1)..];
        // Filled by the template callback and read by the clips below it. If the callback had not
        // run by then, the clips would be given null paths.
        var beams = new string[pivots.Length];
        writer.AddTemplate(path, root =>
        {
            var row = RigRoot(root, machine);
            var references = new TemplateValue[pivots.Length];
            for (var i = 0; i < pivots.Length; i++)
            {
                // The pivot holds the position and the beam below it only the angle, so clips can
                // turn a beam without moving its lamp.
                var pivot = row.AddChild("Pivot" + i);
                pivot.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(pivots[i], 0f)));
                var beam = pivot.AddChild("Beam" + i);
                // Starts transparent, so the beam is unseen until a clip drives its colour. Order
                // -850 lies between the lasers' -860 and the flashes' -840.
                beam.AddComponent<SpriteRenderer>()
                    .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(Art + "SpotBeam"))
                    .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(EffectUtil.ClearWhite))
                    .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(-850));
                // The controller gets the beam objects themselves, while the clips find the same
                // objects by path from the rig's root.
                references[i] = TemplateValue.Reference(beam);
                // Repeats the names given to the row, the pivot and the beam, for example
                // Authored/Pivot2/Beam2.
                beams[i] = $"Authored/Pivot{i}/Beam{i}";
            }

            RigController<SpotLightController>(root, zeroAngle).Set(nameof(SpotLightController.Beams), TemplateValue.Array(references));
        });
        // The index passed to each curve builder is the beam's place in the row and picks its
        // phase. With 25 degrees of swing, the side rig at 55 moves between 30 and 80.
        writer.AddAnimationStateMachine(RigMachine(machine, [
            (SpotSwingTrigger, Clip(machine + "-swing", beams, (clip, beam, i) => Swing(clip, beam, zeroAngle, i, 25f, SpotColor))),
            (SpotPulseTrigger, Clip(machine + "-pulse", beams, (clip, beam, i) => Pulse(clip, beam, zeroAngle, i, SpotColor))),
        ]));
    }

    private static void LaserRig(AssetBundleWriter writer, string path, Vector2[] positions, float zeroAngle)
    {
        var machine = Animation + path[(path.LastIndexOf('/') + 1)..];
        // Paths are added emitter by emitter, so entry k is laser k % 3 of emitter k / 3. Entry 7,
        // for instance, is laser 1 of emitter 2; taking 1 off the laser number gives the sides -1,
        // 0 and 1.
        var lasers = new List<string>();
        writer.AddTemplate(path, root =>
        {
            var row = RigRoot(root, machine);
            var references = new TemplateValue[positions.Length];
            for (var i = 0; i < positions.Length; i++)
            {
                var emitter = row.AddChild("Emitter" + i);
                emitter.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(positions[i], 0f)));
                for (var j = 0; j < AuthoredLasers; j++)
                {
                    var laser = emitter.AddChild("Laser" + j);
                    // All lasers of an emitter begin on top of one another at the rest angle; the
                    // clips spread them.
                    laser.Transform.Set(nameof(Transform.LocalEulerAngles), TemplateValue.Of(new Vector3(0f, 0f, zeroAngle)));
                    laser.AddComponent<SpriteRenderer>()
                        .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(Art + "LaserBeam"))
                        .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(EffectUtil.ClearWhite))
                        .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(-860));
                    lasers.Add($"Authored/Emitter{i}/Laser{j}");
                }

                // Unlike a spot rig, which hands over its beams, this one hands over the emitter
                // that holds the lasers.
                references[i] = TemplateValue.Reference(emitter);
            }

            // The maximum of 8 is the controller's limit and is independent of the 3 lasers
            // authored per emitter.
            RigController<LaserLightController>(root, zeroAngle)
                .Set(nameof(LaserLightController.LaserCountMax), TemplateValue.Of(LaserCountMax))
                .Set(nameof(LaserLightController.Emitters), TemplateValue.Array(references));
        });

        // Each emitter's three lasers spread about the rest angle: the fan opens and closes, the scan swings them together.
        writer.AddAnimationStateMachine(RigMachine(machine, [
            (LaserFanTrigger, Clip(machine + "-fan", [.. lasers], (clip, laser, k) => Laser(clip, laser, Fan(zeroAngle, (k % AuthoredLasers) - 1)))),
            (LaserScanTrigger, Clip(machine + "-scan", [.. lasers], (clip, laser, k) => Laser(clip, laser, Scan(zeroAngle + (((k % AuthoredLasers) - 1) * 12f), k / AuthoredLasers)))),
        ]));
    }

    /// <summary>The rig's animation: resting dark, and one looping state per trigger.</summary>
    private static AnimationStateMachine RigMachine(string name, (string Trigger, AnimationClip Clip)[] states)
    {
        var machine = new AnimationStateMachine(name);
        var layer = machine.AddLayer("Base");
        // Has no clip and so drives no curve; the dark look comes from the transparent colours set
        // in the templates.
        layer.AddState("idle");
        foreach (var (trigger, clip) in states)
        {
            // One string serves as parameter, state name and condition, so each trigger must be
            // unique within a rig.
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            layer.AddState(trigger, clip).Loop = true;
            // Leaving from any state lets one animation replace the other directly, without
            // passing through rest.
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = "idle";
        return machine;
    }

    /// <summary>
    /// Gathers the curves of all lights into one clip, calling the builder once per path with its
    /// index. An empty path list gives a clip without curves.
    /// </summary>
    private static AnimationClip Clip(string name, string[] paths, Action<AnimationClip, string, int> curves)
    {
        var clip = new AnimationClip(name);
        for (var i = 0; i < paths.Length; i++)
        {
            curves(clip, paths[i], i);
        }

        return clip;
    }

    /// <summary>A beam swinging by <paramref name="amplitude"/> either side of its rest angle, neighbours in opposite phase.</summary>
    private static void Swing(AnimationClip clip, string beam, float zeroAngle, int index, float amplitude, Color color)
    {
        var sign = index % 2 == 0 ? 1f : -1f;
        // For rest angle 0 and amplitude 25, an even beam stands at 0, 25, 0, -25 and 0 degrees at
        // seconds 0, 1, 2, 3 and 4; an odd beam goes to -25 first.
        clip.SetCurve(beam, typeof(Transform), "LocalEulerAngles.z", new AnimationCurve(
            new Keyframe(0f, zeroAngle), new Keyframe(Period / 4f, zeroAngle + (sign * amplitude)), new Keyframe(Period / 2f, zeroAngle),
            new Keyframe(Period * 3f / 4f, zeroAngle - (sign * amplitude)), new Keyframe(Period, zeroAngle)));
        SetColor(clip, beam, color, AnimationCurve.Linear(0f, color.A, Period, color.A));
    }

    /// <summary>A beam at rest, brightening in its turn along the row.</summary>
    private static void Pulse(AnimationClip clip, string beam, float zeroAngle, int index, Color color)
    {
        // The angle is held by a curve as well, so a beam caught mid-swing returns to its rest
        // angle when the pulse takes over.
        clip.SetCurve(beam, typeof(Transform), "LocalEulerAngles.z", AnimationCurve.Linear(0f, zeroAngle, Period, zeroAngle));
        // The second at which the beam starts to brighten, 0 to 3; beam 4 starts again with beam
        // 0. The remainder keeps the last key, peak + 1, within the 4 second period.
        var peak = Period * (index % 4) / 4f;
        // Beam 1 stays at 0.2 until second 1, reaches full alpha at 1.5 and is back at 2. For
        // beams 0 and 3 two keys fall on the same time, at the start or the end, and both hold
        // 0.2.
        SetColor(clip, beam, color, new AnimationCurve(
            new Keyframe(0f, 0.2f), new Keyframe(peak, 0.2f), new Keyframe(peak + 0.5f, color.A), new Keyframe(peak + 1f, 0.2f), new Keyframe(Period, 0.2f)));
    }

    /// <summary>An authored laser lit in the laser colour along the angle curve.</summary>
    private static void Laser(AnimationClip clip, string laser, AnimationCurve angle)
    {
        clip.SetCurve(laser, typeof(Transform), "LocalEulerAngles.z", angle);
        // Holds the renderer enabled for the whole clip, which the spot beams' clips leave alone.
        clip.SetCurve(laser, typeof(SpriteRenderer), nameof(SpriteRenderer.Enabled), AnimationCurve.Linear(0f, 1f, Period, 1f));
        SetColor(clip, laser, LaserColor, AnimationCurve.Linear(0f, LaserColor.A, Period, LaserColor.A));
    }

    /// <summary>
    /// The side is -1, 0 or 1: the outer lasers open to 30 degrees either way at second 2 and close
    /// again, while the middle one stands still.
    /// </summary>
    private static AnimationCurve Fan(float zeroAngle, int side) => new(
        new Keyframe(0f, zeroAngle), new Keyframe(Period / 2f, zeroAngle + (side * 30f)), new Keyframe(Period, zeroAngle));

    /// <summary>
    /// Sweeps 20 degrees either side of the laser's own angle, with odd emitters mirrored. On the
    /// floor rig, laser 0 of emitter 0 has angle 90 - 12 = 78 and moves from 58 to 98 and back; on
    /// emitter 1 it moves from 98 to 58 and back.
    /// </summary>
    private static AnimationCurve Scan(float angle, int emitter)
    {
        var sign = emitter % 2 == 0 ? 1f : -1f;
        return new AnimationCurve(new Keyframe(0f, angle - (sign * 20f)), new Keyframe(Period / 2f, angle + (sign * 20f)), new Keyframe(Period, angle - (sign * 20f)));
    }

    /// <summary>
    /// Writes all four channels because the templates start at clear white and would otherwise lack
    /// the light's colour. Only alpha varies; the caller's curve should span the same period as the
    /// three constant ones.
    /// </summary>
    private static void SetColor(AnimationClip clip, string path, Color color, AnimationCurve alpha)
    {
        clip.SetCurve(path, typeof(SpriteRenderer), "Color.r", AnimationCurve.Linear(0f, color.R, Period, color.R))
            .SetCurve(path, typeof(SpriteRenderer), "Color.g", AnimationCurve.Linear(0f, color.G, Period, color.G))
            .SetCurve(path, typeof(SpriteRenderer), "Color.b", AnimationCurve.Linear(0f, color.B, Period, color.B))
            .SetCurve(path, typeof(SpriteRenderer), "Color.a", alpha);
    }

    /// <summary>A flash or glow: a soft disc tinted by its rig, shown by its animation.</summary>
    private static void FlashOrGlow(TemplateObject root, string machine, string material, float size)
    {
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(machine));
        root.AddComponent<AnimatorController>();
        // The clips made by Alpha address this child by name.
        var body = root.AddChild("Body");
        body.Transform.Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(size, size, 1f)));
        // The sprite is the same for both effects, but each has its own material, so a flash and a
        // glow can be tinted apart.
        body.AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(Art + "LightFlash"))
            .Set(nameof(Renderer.SharedMaterial), TemplateValue.Asset(material))
            .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(Color.Clear))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(-840));
    }

    /// <summary>A flash bursts once on "on"; a glow rises on "on", stays lit and fades on "off".</summary>
    private static AnimationStateMachine Effect(string name, bool glow)
    {
        var machine = new AnimationStateMachine(name)
            .AddParameter(LightRigController.TriggerNameOn, AnimatorControllerParameterType.Trigger)
            .AddParameter(LightRigController.TriggerNameOff, AnimatorControllerParameterType.Trigger);
        var layer = machine.AddLayer("Base");
        // Rest is a clip that holds alpha at 0, so entering this state also hides a disc that was
        // still lit.
        layer.AddState(Idle, Alpha(name + "-idle", AnimationCurve.Linear(0f, 0f, 0.01f, 0f)));
        if (glow)
        {
            // Rises to 0.6 in 0.3 seconds, then moves on by exit time without a trigger. Hold and
            // fade both begin at 0.6, so the steps join without a jump in brightness.
            layer.AddState("lit", Alpha(name + "-lit", AnimationCurve.Linear(0f, 0f, 0.3f, 0.6f))).Transitions.Add(new AnimatorStateTransition("hold") { HasExitTime = true });
            layer.AddState("hold", Alpha(name + "-hold", AnimationCurve.Linear(0f, 0.6f, 1f, 0.6f))).Loop = true;
            layer.AddState("fade", Alpha(name + "-fade", AnimationCurve.Linear(0f, 0.6f, 0.3f, 0f))).Transitions.Add(new AnimatorStateTransition(Idle) { HasExitTime = true });
            // The "on" trigger works from any state, so a glow that is fading can rise again.
            layer.AnyStateTransitions.Add(new AnimatorStateTransition("lit").When(AnimatorConditionMode.If, LightRigController.TriggerNameOn));
            layer.AnyStateTransitions.Add(new AnimatorStateTransition("fade").When(AnimatorConditionMode.If, LightRigController.TriggerNameOff));
        }
        else
        {
            // Starts at full alpha and runs out in 0.35 seconds, then returns to rest by itself;
            // no "off" is needed.
            layer.AddState("burst", Alpha(name + "-burst", AnimationCurve.Linear(0f, 1f, 0.35f, 0f))).Transitions.Add(new AnimatorStateTransition(Idle) { HasExitTime = true });
            layer.AnyStateTransitions.Add(new AnimatorStateTransition("burst").When(AnimatorConditionMode.If, LightRigController.TriggerNameOn));
            // An "off" during the burst cuts straight to rest, where the glow would fade.
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(Idle).When(AnimatorConditionMode.If, LightRigController.TriggerNameOff));
        }

        layer.DefaultState = Idle;
        return machine;
    }

    /// <summary>
    /// Pins red, green and blue to 1 because the body starts at Color.Clear, leaving the hue to the
    /// material. Those curves last only 0.01 seconds, so the alpha curve sets how long the clip
    /// runs.
    /// </summary>
    private static AnimationClip Alpha(string name, AnimationCurve alpha) => new AnimationClip(name)
        .SetCurve("Body", typeof(SpriteRenderer), "Color.r", AnimationCurve.Linear(0f, 1f, 0.01f, 1f))
        .SetCurve("Body", typeof(SpriteRenderer), "Color.g", AnimationCurve.Linear(0f, 1f, 0.01f, 1f))
        .SetCurve("Body", typeof(SpriteRenderer), "Color.b", AnimationCurve.Linear(0f, 1f, 0.01f, 1f))
        .SetCurve("Body", typeof(SpriteRenderer), "Color.a", alpha);

    /// <summary>A cone of light widening and fading away from its lamp at the top.</summary>
    private static byte[] SpotBeam() => StageArt.Draw(BeamWidth, BeamLength, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient spans the whole canvas, so each strip drawn below takes the alpha of its
        // own height, from 230 at the lamp to 0 at the far end.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, BeamLength), [new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        for (var y = 0; y < BeamLength; y++)
        {
            // Half the width grows from 64 * 0.08 = 5.12 pixels at the top towards 32 at the
            // bottom; row 128 gets 18.56. The cast avoids an integer division, which would give 0
            // for every row.
            var halfWidth = float.Lerp(BeamWidth * 0.08f, BeamWidth * 0.5f, y / (float)BeamLength);
            canvas.DrawRect(new SKRect((BeamWidth / 2f) - halfWidth, y, (BeamWidth / 2f) + halfWidth, y + 1), paint);
        }
    });

    /// <summary>A thin bright line fading towards its far end.</summary>
    private static byte[] LaserBeam() => StageArt.Draw(BeamLength, 8, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(BeamLength, 0), [SKColors.White, new SKColor(255, 255, 255, 40)], SKShaderTileMode.Clamp);
        // Fills the middle 4 of 8 rows, leaving two undrawn on either side of the line.
        canvas.DrawRect(new SKRect(0, 2, BeamLength, 6), paint);
    });
}
