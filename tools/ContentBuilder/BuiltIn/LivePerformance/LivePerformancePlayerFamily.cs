/*
 * Builds the live's player template, the container that names the other templates of the play
 * screen, and the pictures and animations of the overlay and ambient effects. AddTo adds the art
 * first, then each group's state machine followed by the templates that use it, then the player,
 * engine, touch, overlay manager and container. The player refers to the container and the
 * container to the managers, by asset path only, so some of the paths used here belong to
 * templates that other families add. The overlays share one state machine and the two ambient
 * effects another; their templates differ only in sprite, tint or sorting order.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using SkiaSharp;
using Tolvane.View.LivePerformance;
using LiveEngine = Tolvane.View.LivePerformance.Engine;
using Rect = Engine.Rect;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>
/// The live's player and the play screen around it: the player, the engine, the template container, the backdrop
/// picture, the touch source and the overlay presentations; the camera rig's, the cut-in manager's and the monitor's
/// templates are their own families'.
/// </summary>
/// <remarks>
/// World units: the background camera is orthographic with size 5 at 16:9, so the play field is 17.8 by 10 units
/// around the origin, which is 64 pixels a unit on the 1136 x 640 reference screen.
/// </remarks>
public sealed class LivePerformancePlayerFamily : IBuiltInFamily
{
    /// <summary>
    /// LiveDialogFamily builds its own paths on this prefix too, so changing it moves the countdown
    /// as well.
    /// </summary>
    public const string Root = "Default/Prefabs/2DGUI/LivePerformance/";
    public const string EffectPrefabContainerPath = Root + "EffectPrefabContainer";
    /// <summary>
    /// Only named here and handed to the player; AddTo adds no template under this path. The same
    /// holds for the camera and cut-in managers below.
    /// </summary>
    public const string UIPath = Root + "LivePerformanceUI";
    public const string TouchManagerPath = Root + "TouchManager";
    public const string CameraManagerPath = Root + "CameraManager";
    public const string OverlayEffectManagerPath = Root + "OverlayEffectManager";
    public const string CutInManagerPath = Root + "CutInManager";
    public const string MonitorIdolImagePath = MonitorFamily.MonitorPath;
    public const string WeakAmbientEffectPath = Root + "AmbientEffect/Weak";
    public const string StrongAmbientEffectPath = Root + "AmbientEffect/Strong";

    /// <summary>Where the pause button sits in the world: the top right corner of the play field.</summary>
    public static readonly Vector2 PauseButtonPosition = new(8.1f, 4.25f);

    /// <summary>The pause button's side in world units.</summary>
    public const float PauseButtonSize = 1.0f;

    /// <summary>The stage's backdrop picture, 10 world units high.</summary>
    public const string BackdropSprite = Art + "BackdropSprite";

    /// <summary>The pause button's icon.</summary>
    public const string PauseIconSprite = Art + "PauseIconSprite";

    /// <summary>
    /// Sprite paths add "Sprite" to the texture's path, so that a picture and its sprite do not
    /// share a name.
    /// </summary>
    private const string Art = Root + "Art/";
    private const string OverlayAnimation = Root + "OverlayEffect/Animation";
    private const string AmbientAnimation = Root + "AmbientEffect/Animation";
    /// <summary>
    /// One full pulse from dim to bright and back, in seconds.
    /// </summary>
    private const float AmbientPulseSeconds = 1.2f;
    /// <summary>
    /// Half the height of the play field in world units. Sprite scales and the ambient effect's
    /// height are worked out from it, so they follow when it changes.
    /// </summary>
    private const float OrthographicSize = 5f;
    /// <summary>
    /// Half the reference screen each way: 568 by 320 pixels at 32 pixels a unit cover 17.75 by 10
    /// units.
    /// </summary>
    private const int BackdropWidth = 568;
    private const int BackdropHeight = 320;
    private const int PauseIconSize = 64;
    private const float OverlayFadeSeconds = 0.3f;

    /// <summary>
    /// The names form the texture, sprite and template paths. OverlayManager and the sorting order
    /// in OverlayEffect spell the same names out again, so a rename has to reach those places too.
    /// The background's colour is the only one here that is partly transparent, with alpha 150.
    /// </summary>
    private static readonly (string Name, SKColor Colour)[] Overlays =
    [
        ("GameClearEffect", new SKColor(255, 190, 60)),
        ("FullComboEffect", new SKColor(255, 90, 150)),
        ("BackgroundEffect", new SKColor(20, 10, 40, 150)),
    ];

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        AddArt(writer);
        // One machine serves every overlay, because its clips change only alpha and each template
        // brings its own sprite.
        writer.AddAnimationStateMachine(OverlayStateMachine());
        foreach (var (name, _) in Overlays)
        {
            writer.AddTemplate(Root + "OverlayEffect/" + name, root => OverlayEffect(root, name));
        }

        // Weak and strong differ only in their tint, a cool blue and a warm orange. The shared
        // clips leave red, green and blue alone, so each keeps its own.
        writer.AddAnimationStateMachine(AmbientStateMachine())
            .AddTemplate(WeakAmbientEffectPath, root => AmbientEffect(root, new Color(0.55f, 0.7f, 1f)))
            .AddTemplate(StrongAmbientEffectPath, root => AmbientEffect(root, new Color(1f, 0.78f, 0.45f)));
        // The engine and the touch manager need no settings: their templates are a bare component
        // on the root.
        writer.AddTemplate(Tolvane.View.LivePerformance.EntryPoint.PlayerPrefabPath, root => PlayerTemplate(root, typeof(Player)))
            .AddTemplate(Root + "LivePerformanceEngine", root => root.AddComponent<LiveEngine>())
            .AddTemplate(TouchManagerPath, root => root.AddComponent<TouchManager>())
            .AddTemplate(OverlayEffectManagerPath, OverlayManager)
            .AddTemplate(EffectPrefabContainerPath, Container);
    }

    private static void AddArt(AssetBundleWriter writer)
    {
        // The scales come from the size wanted in the world. The backdrop has 320 / (2 * 5) = 32
        // pixels a unit and is 10 units high; the pause icon has 64 / 1 = 64 and fills the button.
        // The stage wash has 256 / (4 * 5) = 12.8, making it 20 units wide, a little more than the
        // play field, and 5 high. Its pivot is at the top middle, so it hangs down from where it
        // is placed.
        writer.AddTexture(Art + "Backdrop", StageArt.Backdrop(BackdropWidth, BackdropHeight))
            .AddSprite(BackdropSprite, Art + "Backdrop", new Rect(0, 0, BackdropWidth, BackdropHeight), new Vector2(0.5f, 0.5f), pixelsPerUnit: BackdropHeight / (2f * OrthographicSize))
            .AddTexture(Art + "PauseIcon", StageArt.PauseIcon(PauseIconSize))
            .AddSprite(PauseIconSprite, Art + "PauseIcon", new Rect(0, 0, PauseIconSize, PauseIconSize), new Vector2(0.5f, 0.5f), pixelsPerUnit: PauseIconSize / PauseButtonSize)
            .AddTexture(Art + "StageWash", StageArt.StageWash(256, 64))
            .AddSprite(Art + "StageWashSprite", Art + "StageWash", new Rect(0, 0, 256, 64), new Vector2(0.5f, 1f), pixelsPerUnit: 256 / (4f * OrthographicSize));
        // At 48 pixels a unit a banner is about 10.7 units wide and 2 high, centred on its own
        // position.
        foreach (var (name, colour) in Overlays)
        {
            writer.AddTexture(Art + name, StageArt.Banner(512, 96, colour))
                .AddSprite(Art + name + "Sprite", Art + name, new Rect(0, 0, 512, 96), new Vector2(0.5f, 0.5f), pixelsPerUnit: 48f);
        }
    }

    /// <summary>A player of the type with the play screen's templates; the automatic player's template shares it.</summary>
    internal static TemplateComponent PlayerTemplate(TemplateObject root, Type playerType) =>
        root.AddComponent(playerType)
            .Set(nameof(Player.UiPrefab), TemplateValue.Asset(UIPath))
            .Set(nameof(Player.EffectPrefabContainerPrefab), TemplateValue.Asset(EffectPrefabContainerPath))
            .Set(nameof(Player.TouchManagerPrefab), TemplateValue.Asset(TouchManagerPath));

    /// <summary>
    /// Each member receives the asset path of a template, not the template itself. The paths come
    /// from the constants of the families that own them, so a moved template is followed here
    /// without an edit, except for the engine, whose path is written out both here and in AddTo.
    /// </summary>
    private static void Container(TemplateObject root) =>
        root.AddComponent<EffectPrefabContainer>()
            .Set(nameof(EffectPrefabContainer.EnginePrefab), TemplateValue.Asset(Root + "LivePerformanceEngine"))
            .Set(nameof(EffectPrefabContainer.OverlayEffectManagerPrefab), TemplateValue.Asset(OverlayEffectManagerPath))
            .Set(nameof(EffectPrefabContainer.CountDownPrefab), TemplateValue.Asset(LiveDialogFamily.CountDownPath))
            .Set(nameof(EffectPrefabContainer.CameraManagerPrefab), TemplateValue.Asset(CameraManagerPath))
            .Set(nameof(EffectPrefabContainer.CutInManagerPrefab), TemplateValue.Asset(CutInManagerPath))
            .Set(nameof(EffectPrefabContainer.MonitorIdolImagePrefab), TemplateValue.Asset(MonitorIdolImagePath))
            .Set(nameof(EffectPrefabContainer.MonitorMovieManagerPrefab), TemplateValue.Asset(MonitorFamily.MonitorMovieManagerPath))
            .Set(nameof(EffectPrefabContainer.CaptureButtonPrefab), TemplateValue.Asset(CaptureFamily.CaptureButtonPath))
            .Set(nameof(EffectPrefabContainer.Type4CaptureButtonPrefab), TemplateValue.Asset(CaptureFamily.Type4CaptureButtonPath))
            .Set(nameof(EffectPrefabContainer.TransparentCapturerPrefab), TemplateValue.Asset(CaptureFamily.TransparentCapturerPath))
            .Set(nameof(EffectPrefabContainer.HiddenCapturerPrefab), TemplateValue.Asset(CaptureFamily.HiddenCapturerPath))
            .Set(nameof(EffectPrefabContainer.NoteCaptureLinePrefab), TemplateValue.Asset(CaptureFamily.NoteCaptureLinePath))
            .Set(nameof(EffectPrefabContainer.NoteLocusComputerPrefab), TemplateValue.Asset(NoteLocusComputerFamily.Path))
            .Set(nameof(EffectPrefabContainer.ComboBoardPrefab), TemplateValue.Asset(HudFamily.ComboBoardPath))
            .Set(nameof(EffectPrefabContainer.TapAccuracyTextEffectPrefab), TemplateValue.Asset(HudFamily.TapAccuracyTextEffectPath))
            .Set(nameof(EffectPrefabContainer.BonusScoreTextEffectPrefab), TemplateValue.Asset(HudFamily.BonusScoreTextEffectPath))
            .Set(nameof(EffectPrefabContainer.SafeTextEffectPrefab), TemplateValue.Asset(HudFamily.SafeTextEffectPath))
            .Set(nameof(EffectPrefabContainer.LifeUpTextEffectPrefab), TemplateValue.Asset(HudFamily.LifeUpTextEffectPath))
            .Set(nameof(EffectPrefabContainer.PARLightManagerPrefab), TemplateValue.Asset(WashLightCrowdFamily.ManagerPath(PARLightManager.ObjectId)))
            .Set(nameof(EffectPrefabContainer.CyalumeManager), TemplateValue.Asset(WashLightCrowdFamily.ManagerPath(CyalumeManager.ObjectId)))
            .Set(nameof(EffectPrefabContainer.BGColorManager), TemplateValue.Asset(WashLightCrowdFamily.ManagerPath(BGColorManager.ObjectId)))
            .Set(nameof(EffectPrefabContainer.BGEffectManager), TemplateValue.Asset(WashLightCrowdFamily.ManagerPath(BGEffectManager.ObjectId)));

    /// <summary>
    /// These paths must match the names in Overlays, from which AddTo forms the template paths; the
    /// compiler does not check that they agree.
    /// </summary>
    private static void OverlayManager(TemplateObject root) =>
        root.AddComponent<OverlayEffectManager>()
            .Set(nameof(OverlayEffectManager.GameClearEffectPrefab), TemplateValue.Asset(Root + "OverlayEffect/GameClearEffect"))
            .Set(nameof(OverlayEffectManager.FullComboEffectPrefab), TemplateValue.Asset(Root + "OverlayEffect/FullComboEffect"))
            .Set(nameof(OverlayEffectManager.BackgroundEffectPrefab), TemplateValue.Asset(Root + "OverlayEffect/BackgroundEffect"));

    /// <summary>One overlay: a banner that fades in on "on" (or the all-perfect "onfp") and out on "off", resting unseen in "off".</summary>
    private static void OverlayEffect(TemplateObject root, string name)
    {
        // Starts with alpha 0 so that nothing shows before the animation applies. The background
        // gets 2000 and the two banners 2001, which keeps them apart when they are shown together.
        root.AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(Art + name + "Sprite"))
            .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(name == "BackgroundEffect" ? 2000 : 2001));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(OverlayAnimation));
        root.AddComponent<AnimatorController>();
    }

    /// <summary>
    /// Three states: rest, shown and hiding. Any "on" trigger leads to shown, "off" leads to
    /// hiding, and hiding falls back to rest by exit time. The trigger name for "off" doubles as
    /// the name of the resting state, while the trigger itself goes to hiding first.
    /// </summary>
    private static AnimationStateMachine OverlayStateMachine()
    {
        var machine = new AnimationStateMachine(OverlayAnimation)
            .AddParameter(OverlayEffectManager.TriggerNameOn, AnimatorControllerParameterType.Trigger)
            .AddParameter(OverlayEffectManager.TriggerNameFullPerfect, AnimatorControllerParameterType.Trigger)
            .AddParameter(OverlayEffectManager.TriggerNameOff, AnimatorControllerParameterType.Trigger);
        var layer = machine.AddLayer("Base");
        // A clip of 0.01 seconds from 0 to 0: it does not fade, it pins alpha at 0 while at rest.
        layer.AddState(OverlayEffectManager.TriggerNameOff, Fade("off", 0f, 0f, 0.01f));
        // Does not loop and has no transition of its own, so the overlay stays in this state until
        // a trigger moves it on.
        layer.AddState("shown", Fade("shown", 0f, 1f, OverlayFadeSeconds));
        // Begins at 1, the level at which shown ends, and takes the same 0.3 seconds to reach 0.
        layer.AddState("hiding", Fade("hiding", 1f, 0f, OverlayFadeSeconds)).Transitions.Add(new AnimatorStateTransition(OverlayEffectManager.TriggerNameOff) { HasExitTime = true });
        layer.AnyStateTransitions.Add(new AnimatorStateTransition("shown").When(AnimatorConditionMode.If, OverlayEffectManager.TriggerNameOn));
        // The all-perfect trigger leads to the same state as the plain one, so both look alike; a
        // separate look would need its own state and clip.
        layer.AnyStateTransitions.Add(new AnimatorStateTransition("shown").When(AnimatorConditionMode.If, OverlayEffectManager.TriggerNameFullPerfect));
        layer.AnyStateTransitions.Add(new AnimatorStateTransition("hiding").When(AnimatorConditionMode.If, OverlayEffectManager.TriggerNameOff));
        layer.DefaultState = OverlayEffectManager.TriggerNameOff;
        return machine;
    }

    /// <summary>An ambient effect: a wash of light along the top of the stage, unseen in "off", pulsing while on.</summary>
    private static void AmbientEffect(TemplateObject root, Color tint)
    {
        // Sits at y 5, the upper edge of the play field. With the sprite's pivot at its top, the
        // wash reaches from there down to y 0.
        root.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, OrthographicSize, StageCameraFamily.StageDepth)));
        // The template sets the tint with alpha 0; the clips then move only the alpha. Order -900
        // is lower than that of the rig lights, which run from -860 to -840.
        root.AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(Art + "StageWashSprite"))
            .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(new Color(tint.R, tint.G, tint.B, 0f)))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(-900));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(AmbientAnimation));
        root.AddComponent<AnimatorController>();
    }

    /// <summary>
    /// Built like the overlays' machine, except that the lit state loops a pulse instead of fading
    /// in once.
    /// </summary>
    private static AnimationStateMachine AmbientStateMachine()
    {
        var machine = new AnimationStateMachine(AmbientAnimation)
            .AddParameter(AmbientEffectManager.TriggerNameOn, AnimatorControllerParameterType.Trigger)
            .AddParameter(AmbientEffectManager.TriggerNameOff, AnimatorControllerParameterType.Trigger);
        var layer = machine.AddLayer("Base");
        layer.AddState(AmbientEffectManager.TriggerNameOff, Fade("ambient-off", 0f, 0f, 0.01f));
        var pulse = new AnimationClip("ambient-on");
        // Alpha goes from 0.35 to 0.7 at 0.6 seconds and back to 0.35 at 1.2. The equal ends let
        // the loop repeat without a step.
        pulse.SetCurve(string.Empty, typeof(SpriteRenderer), "Color.a", new AnimationCurve(new Keyframe(0f, 0.35f), new Keyframe(AmbientPulseSeconds / 2f, 0.7f), new Keyframe(AmbientPulseSeconds, 0.35f)));
        layer.AddState("shining", pulse).Loop = true;
        // Starts at 0.35, the low point of the pulse, and reaches 0 in 0.3 seconds before exit
        // time returns it to rest.
        layer.AddState("fading", Fade("ambient-fading", 0.35f, 0f, OverlayFadeSeconds)).Transitions.Add(new AnimatorStateTransition(AmbientEffectManager.TriggerNameOff) { HasExitTime = true });
        // Starting from any state means a new "on" can interrupt the fade and begin the pulse
        // again.
        layer.AnyStateTransitions.Add(new AnimatorStateTransition("shining").When(AnimatorConditionMode.If, AmbientEffectManager.TriggerNameOn));
        layer.AnyStateTransitions.Add(new AnimatorStateTransition("fading").When(AnimatorConditionMode.If, AmbientEffectManager.TriggerNameOff));
        layer.DefaultState = AmbientEffectManager.TriggerNameOff;
        return machine;
    }

    /// <summary>
    /// Makes a clip with one straight alpha curve, whose last key also sets the clip's length.
    /// Equal ends hold a level, as the resting states do; a rising or falling pair fades. The
    /// colour channels are untouched, which lets templates with different tints share the clip.
    /// </summary>
    private static AnimationClip Fade(string name, float from, float to, float seconds)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve(string.Empty, typeof(SpriteRenderer), "Color.a", AnimationCurve.Linear(0f, from, seconds, to));
        return clip;
    }
}
