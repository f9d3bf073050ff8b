/*
 * Writes the art, animation state machines and templates of the draw animation's phases into an
 * asset bundle. AddTo is the entry point: it adds the shared sprites and materials, then one state
 * machine and one template for each phase. The pieces are tied together by strings: a template's
 * Animator names its machine by the path from Machine, and the clips find nodes by paths such as
 * "root/light" that the phase methods create. Renaming a node, state or asset therefore means
 * changing both sides, since the compiler checks neither.
 */
using System.Globalization;
using System.Numerics;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using SkiaSharp;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Effect;
using Tolvane.View.Gacha.Animation;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using RenderCamera = Engine.Rendering.Camera;

namespace ContentBuilder.BuiltIn.Gacha;

/// <summary>
/// The draw animation's five phases, each a world scene of its own with its camera and an animator whose first
/// layer's states the steps name: the waiting light and its touch, the star ring, the idol's silhouette, the
/// ultra-rare line and the card's reveal over its background with the name plates and attribute icon.
/// </summary>
/// <remarks>
/// One world unit is one pixel of the 1136 x 640 reference. Each phase waits in its first state (or "idle") until its
/// step's trigger; a ten-card draw touched at every wait lasts about half a minute.
/// </remarks>
public sealed class GachaAnimationPhaseFamily : IBuiltInFamily
{
    /// <summary>The prefix the phases' paths start with; the master's constant names it.</summary>
    public const string PathPrefix = "Effects/Gacha/Prefabs/";

    /// <summary>Seconds of the Voice phase's state: a little longer than the two-second line.</summary>
    public const float VoiceLength = 2.5f;

    /// <summary>
    /// The folder for the art and the state machines, apart from PathPrefix, under which the phase
    /// templates go. The constants below are asset names; the textures behind the sprites add
    /// ".png" to the same name.
    /// </summary>
    private const string Art = "Effects/Gacha/Art/";
    private const string WhiteSprite = Art + "White";
    private const string GlowSprite = Art + "Glow";
    private const string PictureMaterial = Art + "Picture";
    private const string BlurMaterial = Art + "Blur";
    private const string Idle = "idle";
    /// <summary>
    /// An orthographic size is half the view's height, so 320 shows 640 world units from top to
    /// bottom, which gives the one unit to one pixel scale the layout numbers rely on.
    /// </summary>
    private const float ScreenHalfHeight = 320f;
    /// <summary>
    /// Scale of the card character's holder in the Result phase: a sprite one unit tall is shown
    /// 300 units tall, a little under half of the view's 640.
    /// </summary>
    private const float CharacterUnit = 300f;

    /// <summary>
    /// Sprite name and colour for each rarity that has a star. AddTo draws one picture per entry,
    /// and StarPhase looks up all three keys, so removing one makes StarPhase throw
    /// KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<CardRarity, (string Sprite, SKColor Colour)> Stars = new()
    {
        [CardRarity.Rare] = (Art + "StarR", new SKColor(120, 190, 255)),
        [CardRarity.SuperRare] = (Art + "StarSR", new SKColor(255, 210, 80)),
        [CardRarity.UltraRare] = (Art + "StarUR", new SKColor(255, 110, 200)),
    };

    private static readonly Color Night = new(0.06f, 0.05f, 0.14f);

    /// <summary>The path of a phase's template.</summary>
    public static string PhasePath(GachaAnimationPhase phase) => PathPrefix + phase switch
    {
        GachaAnimationPhase.PhaseTouch => "13110400",
        GachaAnimationPhase.PhaseStar => "13110100",
        GachaAnimationPhase.PhaseFinder => "13110200",
        GachaAnimationPhase.PhaseVoice => "13110500",
        GachaAnimationPhase.PhaseResult => "13110300",
        _ => throw new ArgumentOutOfRangeException(nameof(phase), phase, "Not a phase."),
    };

    /// <summary>The five phases' paths, in phase order.</summary>
    public static IReadOnlyList<string> Paths { get; } = [.. Enum.GetValues<GachaAnimationPhase>().Select(PhasePath)];

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The white and glow sprites have as many pixels per unit as they are pixels wide (8 / 8
        // and 64 / 64), so each is one world unit across and a node's scale is directly its size
        // in units. Changing a texture's size means changing its rect and pixels per unit with it.
        writer.AddTexture(WhiteSprite + ".png", HudArt.White(8))
            .AddSprite(WhiteSprite, WhiteSprite + ".png", new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), pixelsPerUnit: 8f)
            .AddTexture(GlowSprite + ".png", HudArt.Flash(64, 64))
            .AddSprite(GlowSprite, GlowSprite + ".png", new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), pixelsPerUnit: 64f)
            .AddMaterial(PictureMaterial, "Sprites/Default", Color.White)
            .AddMaterial(BlurMaterial, GaussianBlurShader.Name, Color.White);
        foreach (var (sprite, colour) in Stars.Values)
        {
            // At one pixel per unit a star is 64 units wide at scale 1, unlike the white and glow
            // sprites. A scale on a star is therefore a multiplier, not a size.
            writer.AddTexture(sprite + ".png", Star(64, colour)).AddSprite(sprite, sprite + ".png", new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), pixelsPerUnit: 1f);
        }

        writer.AddAnimationStateMachine(TouchStates())
            .AddAnimationStateMachine(StarStates())
            .AddAnimationStateMachine(FinderStates())
            .AddAnimationStateMachine(VoiceStates())
            .AddAnimationStateMachine(ResultStates())
            .AddTemplate(PhasePath(GachaAnimationPhase.PhaseTouch), TouchPhase)
            .AddTemplate(PhasePath(GachaAnimationPhase.PhaseStar), StarPhase)
            .AddTemplate(PhasePath(GachaAnimationPhase.PhaseFinder), FinderPhase)
            .AddTemplate(PhasePath(GachaAnimationPhase.PhaseVoice), VoicePhase)
            .AddTemplate(PhasePath(GachaAnimationPhase.PhaseResult), ResultPhase);
    }

    /// <summary>
    /// The asset name of a phase's state machine, built from the enum member's name. Both the
    /// machine and the Animator that uses it call this, so the two names cannot drift apart.
    /// </summary>
    private static string Machine(GachaAnimationPhase phase) => Art + "Animation/" + phase;

    private static TemplateObject Phase(TemplateObject root, GachaAnimationPhase phase) => PhaseWithCamera(root, phase).Root;

    /// <summary>
    /// Lays the base common to the phases: a camera, an Animator on the template's top object, and
    /// an empty child called "root" for the phase's content. The camera component is returned as
    /// well because the Result phase's canvas needs it; the other phases go through Phase, which
    /// drops it.
    /// </summary>
    private static (TemplateObject Root, TemplateComponent Camera) PhaseWithCamera(TemplateObject root, GachaAnimationPhase phase)
    {
        var camera = root.AddChild("Camera");
        // Content sits at z = 0, so a camera at -10 sees it 10 units away, inside the clip planes
        // of 0.1 and 100.
        camera.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, 0f, -10f)));
        var component = camera.AddComponent<RenderCamera>()
            .Set(nameof(RenderCamera.Orthographic), TemplateValue.Of(true))
            .Set(nameof(RenderCamera.OrthographicSize), TemplateValue.Of(ScreenHalfHeight))
            .Set(nameof(RenderCamera.NearClipPlane), TemplateValue.Of(0.1f))
            .Set(nameof(RenderCamera.FarClipPlane), TemplateValue.Of(100f))
            .Set(nameof(RenderCamera.Depth), TemplateValue.Of(1f))
            .Set(nameof(RenderCamera.CullingMask), TemplateValue.Of(1 << 0))
            .Set(nameof(RenderCamera.ClearFlags), TemplateValue.Of(CameraClearFlags.SolidColor))
            .Set(nameof(RenderCamera.BackgroundColor), TemplateValue.Of(Night));
        // The Animator sits above "root", which is why the clip paths in this class start with
        // "root/".
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(Machine(phase)));
        return (root.AddChild("root"), component);
    }

    /// <summary>
    /// Adds a sprite node whose scale is the given size. For the one-unit glow sprite that is the
    /// size in world units; for a star, 64 units wide, it multiplies. A higher order draws in
    /// front.
    /// </summary>
    private static TemplateComponent Box(TemplateObject parent, string name, Vector2 position, Vector2 size, Color colour, int order, string sprite = WhiteSprite)
    {
        var node = parent.AddChild(name);
        node.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(position, 0f)))
            .Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(size, 1f)));
        return node.AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(sprite))
            .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(colour))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(order));
    }

    /// <summary>
    /// An empty node at scale 1 for clips to animate. A scale curve overwrites LocalScale, which in
    /// a Box holds its size, so the curve goes on a holder above it and the two multiply.
    /// </summary>
    private static TemplateObject Holder(TemplateObject parent, string name, Vector2 position = default)
    {
        var node = parent.AddChild(name);
        node.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(position, 0f)));
        return node;
    }

    /// <summary>
    /// Adds a mesh node scaled to the size given, with a blur component of the type the caller
    /// picks. The type matters to the clips: FinderStates animates the spread by
    /// typeof(SilhouetteBlur), so the silhouette must carry exactly that component.
    /// </summary>
    private static void Picture<TBlur>(TemplateObject parent, string name, Vector2 size, int order)
        where TBlur : GaussianBlur
    {
        var node = parent.AddChild(name);
        node.Transform.Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(size, 1f)));
        node.AddComponent<MeshFilter>();
        node.AddComponent<MeshRenderer>()
            .Set(nameof(Renderer.SharedMaterial), TemplateValue.Asset(PictureMaterial))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(order));
        node.AddComponent<TBlur>()
            .Set("Material", TemplateValue.Asset(BlurMaterial))
            .Set(nameof(GaussianBlur.BlurQuality), TemplateValue.Of(GaussianBlur.Quality.Low))
            .Set(nameof(GaussianBlur.Sigma), TemplateValue.Of(2f));
    }

    // A pale light waiting to be touched, pulsing while it waits, bursting when touched.
    private static void TouchPhase(TemplateObject template)
    {
        var root = Phase(template, GachaAnimationPhase.PhaseTouch);
        var light = Holder(root, "light");
        Box(light, "glow", Vector2.Zero, new Vector2(360f, 360f), new Color(0.8f, 0.85f, 1f, 0.9f), 1, GlowSprite);
        Box(root, "ring", Vector2.Zero, new Vector2(160f, 160f), new Color(1f, 1f, 1f, 0.8f), 2, GlowSprite);
    }

    // The reference stars stay hidden; the ring's slots and the single star get their pictures from them.
    private static void StarPhase(TemplateObject template)
    {
        var root = Phase(template, GachaAnimationPhase.PhaseStar);
        var zoom = Holder(root, "zoom");
        foreach (var (rarity, name) in new[] { (CardRarity.Rare, "star_r"), (CardRarity.SuperRare, "star_sr"), (CardRarity.UltraRare, "star_ur") })
        {
            var reference = Box(zoom, name, Vector2.Zero, Vector2.One, Color.White, 0, Stars[rarity].Sprite);
            reference.Owner.Active = false;
        }

        var single = Holder(zoom, "star_single");
        // At 64 units times 2.5 the single star is 160 units wide before the zoom.
        Box(single, "single", Vector2.Zero, new Vector2(2.5f, 2.5f), Color.White, 3, Stars[CardRarity.Rare].Sprite);
        var multi = Holder(zoom, "star_multi");
        for (var n = 1; n <= StarRingController.TotalStarCount; n++)
        {
            // Starts at the top and goes clockwise: n = 1 gives an angle of pi / 2, so the first
            // star is at (0, 200), and each later one turns by a full circle divided by the star
            // count. The count sets the spacing, so the ring stays even if it changes.
            var angle = (MathF.PI / 2f) - (2f * MathF.PI * (n - 1) / StarRingController.TotalStarCount);
            // D3 pads the number, so the first slot is "001_motion" with the star "001" inside it;
            // the invariant culture keeps these names the same on any build machine.
            var motion = Holder(multi, string.Create(CultureInfo.InvariantCulture, $"{n:D3}_motion"), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 200f);
            Box(motion, string.Create(CultureInfo.InvariantCulture, $"{n:D3}"), Vector2.Zero, Vector2.One, Color.White, 3, Stars[CardRarity.Rare].Sprite);
        }
    }

    private static void FinderPhase(TemplateObject template)
    {
        var root = Phase(template, GachaAnimationPhase.PhaseFinder);
        Box(root, "flash", Vector2.Zero, new Vector2(900f, 900f), new Color(1f, 1f, 1f, 0.35f), 0, GlowSprite);
        Picture<SilhouetteBlur>(root, "silhouette", new Vector2(SilhouetteBlur.SilhouetteWidth, SilhouetteBlur.SilhouetteHeight), 2);
    }

    private static void VoicePhase(TemplateObject template)
    {
        var root = Phase(template, GachaAnimationPhase.PhaseVoice);
        var effect = Holder(root, "ur_effect");
        Box(effect, "aura", Vector2.Zero, new Vector2(1000f, 700f), new Color(1f, 0.45f, 0.8f, 0.6f), 0, GlowSprite);
        // The line hangs under "ur_effect" beside the aura, so the Voice clip's swell scales both
        // together. Its order of 5 keeps it in front of the aura, and its text is not set here.
        var line = Holder(effect, "serihu");
        line.AddComponent<TextMeshRenderer>()
            .Set(nameof(TextMeshRenderer.FontSize), TemplateValue.Of(40))
            .Set(nameof(TextMeshRenderer.Color), TemplateValue.Of(Color.White))
            .Set(nameof(TextMeshRenderer.Anchor), TemplateValue.Of(TextMeshAnchor.MiddleCenter))
            .Set(nameof(TextMeshRenderer.Alignment), TemplateValue.Of(TextMeshAlignment.Center))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(5));
    }

    private static void ResultPhase(TemplateObject template)
    {
        var (root, camera) = PhaseWithCamera(template, GachaAnimationPhase.PhaseResult);
        // The background fills the whole 1136 x 640 view at order 0; the character's renderer
        // below uses order 2 to stand in front of it. The character gets no sprite here.
        Picture<BackgroundBlur>(root, "bg", new Vector2(1136f, 640f), 0);
        var motion = Holder(root, "chara_motion");
        motion.Transform.Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(CharacterUnit, CharacterUnit, 1f)));
        motion.AddChild("character").AddComponent<SpriteRenderer>().Set(nameof(Renderer.SortingOrder), TemplateValue.Of(2));
        var canvas = Canvas(root, "Canvas1", camera);
        Plate(canvas, "chara_name_motion", "chara_name", new Vector2(-300f, -200f), new Vector2(360f, 90f));
        Plate(canvas, "chara_name_eng_motion", "chara_name_eng", new Vector2(-300f, -260f), new Vector2(300f, 40f));
        Plate(canvas, "type_motion", "type_icon", new Vector2(-480f, -220f), new Vector2(72f, 72f));
    }

    /// <summary>
    /// Puts an image inside a holder of its own on the canvas, at an offset from the centre. The
    /// image ignores raycasts, so it does not take touches.
    /// </summary>
    private static void Plate(TemplateObject canvas, string motion, string image, Vector2 position, Vector2 size)
    {
        var holder = canvas.AddChild(motion);
        Stretch(holder);
        var node = holder.AddChild(image);
        Place(node, new Vector2(0.5f, 0.5f), position, size);
        node.AddComponent<Image>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    // Two turned squares over a round core: an eight-pointed star.
    private static byte[] Star(int size, SKColor colour) => StageArt.Draw(size, size, canvas =>
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        // For a size of 64 the squares have sides of 32 and corners about 22.6 from the centre,
        // while the core's radius is 19.2. The points thus stick out past the core, and the whole
        // star stays clear of the picture's edge.
        var half = size / 2f;
        var side = size * 0.5f;
        for (var k = 0; k < 2; k++)
        {
            canvas.Save();
            canvas.RotateDegrees(45f * k, half, half);
            canvas.DrawRect(half - (side / 2f), half - (side / 2f), side, side, paint);
            canvas.Restore();
        }

        canvas.DrawCircle(half, half, size * 0.3f, paint);
    });

    private static AnimationCurve Curve(params (float Time, float Value)[] keys) => new([.. keys.Select(key => new Keyframe(key.Time, key.Value))]);

    /// <summary>
    /// Builds a one-layer machine in which each trigger shares its name with the state it leads to,
    /// so every name in triggers must also be added as a state by the callback. The transitions
    /// start from any state, so a trigger works whatever is playing. With no triggers, as in the
    /// Voice phase, the machine just plays its default state.
    /// </summary>
    private static AnimationStateMachine Machine(GachaAnimationPhase phase, string defaultState, Action<AnimatorControllerLayer> states, params string[] triggers)
    {
        var machine = new AnimationStateMachine(Machine(phase));
        var layer = machine.AddLayer("Base");
        states(layer);
        foreach (var trigger in triggers)
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = defaultState;
        return machine;
    }

    /// <summary>
    /// Scales x and y alike from one value to the other over the length, leaving z alone. The path
    /// must lead to a holder, or the curve would replace the node's own size.
    /// </summary>
    private static AnimationClip Swell(string name, string path, float length, float from, float to) => new AnimationClip(name)
        .SetCurve(path, typeof(Transform), "LocalScale.x", Curve((0f, from), (length, to)))
        .SetCurve(path, typeof(Transform), "LocalScale.y", Curve((0f, from), (length, to)));

    /// <summary>
    /// The light grows from 0.2 to 1, which takes the 360 unit glow from 72 to 360 units. The loop
    /// begins and ends at 1, so it follows on from that and repeats without a jump. The touch state
    /// scales to 4, making the glow 1440 units wide, more than the 1136 of the view.
    /// </summary>
    private static AnimationStateMachine TouchStates() => Machine(GachaAnimationPhase.PhaseTouch, "on", layer =>
    {
        layer.AddState("on", Swell("gacha-touch-on", "root/light", 0.6f, 0.2f, 1f));
        layer.AddState("loop", new AnimationClip("gacha-touch-loop")
            .SetCurve("root/light", typeof(Transform), "LocalScale.x", Curve((0f, 1f), (0.6f, 1.15f), (1.2f, 1f)))
            .SetCurve("root/light", typeof(Transform), "LocalScale.y", Curve((0f, 1f), (0.6f, 1.15f), (1.2f, 1f)))).Loop = true;
        layer.AddState("touch", Swell("gacha-touch-touch", "root/light", 0.8f, 1f, 4f));
    }, "loop", "touch");

    /// <summary>
    /// The "on" state keeps both star groups hidden until a trigger picks one, since the template
    /// leaves them both active.
    /// </summary>
    private static AnimationStateMachine StarStates() => Machine(GachaAnimationPhase.PhaseStar, "on", layer =>
    {
        layer.AddState("on", new AnimationClip("gacha-star-on")
            .SetCurve("root/zoom/star_single", typeof(SceneObject), "Active", Curve((0f, 0f), (0.4f, 0f)))
            .SetCurve("root/zoom/star_multi", typeof(SceneObject), "Active", Curve((0f, 0f), (0.4f, 0f))));
        layer.AddState("01single", Spin("gacha-star-single", "root/zoom/star_single", "root/zoom/star_multi", 1.6f));
        layer.AddState("01multi", Spin("gacha-star-multi", "root/zoom/star_multi", "root/zoom/star_single", 2f));
    }, "01single", "01multi");

    /// <summary>
    /// Shows one group and hides the other for the whole clip, while the shared "zoom" holder
    /// grows. With a length of 2 the scale goes from 0.3 to 1 in the first second, then drifts to
    /// 1.1 in the next. No curve here turns anything.
    /// </summary>
    private static AnimationClip Spin(string name, string shown, string hidden, float length) => new AnimationClip(name)
        .SetCurve(shown, typeof(SceneObject), "Active", Curve((0f, 1f), (length, 1f)))
        .SetCurve(hidden, typeof(SceneObject), "Active", Curve((0f, 0f), (length, 0f)))
        .SetCurve("root/zoom", typeof(Transform), "LocalScale.x", Curve((0f, 0.3f), (length * 0.5f, 1f), (length, 1.1f)))
        .SetCurve("root/zoom", typeof(Transform), "LocalScale.y", Curve((0f, 0.3f), (length * 0.5f, 1f), (length, 1.1f)));

    // The spread eases from wide to sharp, so the silhouette comes into focus.
    private static AnimationStateMachine FinderStates() => Machine(GachaAnimationPhase.PhaseFinder, Idle, layer =>
    {
        layer.AddState(Idle);
        foreach (var (state, length) in new[] { ("01", 1f), ("02", 1.2f), ("01kakuhen", 2f), ("02kakuhen", 2f) })
        {
            // The blur reaches zero at 80% of the clip and stays there, so a state of 2 seconds is
            // sharp from 1.6 seconds on. Meanwhile the flash widens from 200 to 900 units; its
            // height has no curve and keeps the value from FinderPhase.
            layer.AddState(state, new AnimationClip("gacha-finder-" + state)
                .SetCurve("root/silhouette", typeof(SilhouetteBlur), nameof(GaussianBlur.BlurSpreadSize), Curve((0f, 6f), (length * 0.8f, 0f), (length, 0f)))
                .SetCurve("root/flash", typeof(Transform), "LocalScale.x", Curve((0f, 200f), (length, 900f))));
        }
    }, "01", "02", "01kakuhen", "02kakuhen");

    private static AnimationStateMachine VoiceStates() => Machine(GachaAnimationPhase.PhaseVoice, "on", layer =>
        layer.AddState("on", Swell("gacha-voice-on", "root/ur_effect", VoiceLength, 0.9f, 1.05f)));

    private static AnimationStateMachine ResultStates() => Machine(GachaAnimationPhase.PhaseResult, Idle, layer =>
    {
        layer.AddState(Idle);
        foreach (var state in new[] { "01", "02", "03" })
        {
            // Keeps the name plates and icon hidden for the first half second, then shows them.
            // The two keys 0.01 seconds apart make the change almost a step, and the last key
            // holds it to the end. The three states differ only in name.
            layer.AddState(state, new AnimationClip("gacha-result-" + state)
                .SetCurve("root/Canvas1", typeof(SceneObject), "Active", Curve((0f, 0f), (0.5f, 0f), (0.51f, 1f), (1f, 1f))));
        }
    }, "01", "02", "03");
}
