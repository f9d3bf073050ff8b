using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Notice;

/// <summary>
/// The three effects a reward notice plays by default: the main flash behind the dialog, its soft aura, and the UI
/// effect whose framed picture "root/motion/item" shows the reward (a song unlock's "root/motion_icon/jacket", an
/// unlock's "root/motion_icon/icon", a background's "root/motion_icon/bg"); and those of a birthday celebration, whose UI effect
/// holds the logo, the name ribbon and the date balloon.
/// </summary>
/// <remarks>
/// The main effect's animator waits in "idle" until its "white" trigger, which flashes the white cover in and out;
/// the aura and the UI effect swell in once they are shown. All three are laid out in the 1136 x 640 reference.
/// </remarks>
public sealed class NoticeEffectsFamily : IBuiltInFamily
{
    public const string MainEffectPath = "Effects/Notice/Prefabs/05120100";

    public const string UIEffectPath = "Effects/Notice/Prefabs/05110300";

    public const string AuraEffectPath = "Effects/Notice/Prefabs/05110301";

    public const string BirthdayUIEffectPath = "Effects/Notice/Prefabs/05111000";

    /// <summary>The UI effect of a song unlock, whose picture "root/motion_icon/jacket" shows the song's jacket, and its aura.</summary>
    public const string JacketUIEffectPath = "Effects/Notice/Prefabs/05110700";

    public const string JacketAuraEffectPath = "Effects/Notice/Prefabs/05110701";

    public const string BirthdayAuraEffectPath = "Effects/Notice/Prefabs/05111001";

    /// <summary>The flash behind an idol's model popup; it knows each idol's two-digit trigger.</summary>
    public const string IdolMainEffectPath = "Effects/Notice/Prefabs/05110100";

    /// <summary>The frame and glow of a love level's popup.</summary>
    public const string LoveUIEffectPath = "Effects/Notice/Prefabs/05110200";

    public const string LoveAuraEffectPath = "Effects/Notice/Prefabs/05110201";

    /// <summary>
    /// The other UI effects the records name, each with its aura, by the picture slot their popups fill: an icon (an
    /// unlock, a story, a gacha bonus), an item (a rank-up, a map or flower-stand reward) or a background.
    /// </summary>
    public static IReadOnlyList<(string UI, string? Aura, string Motion, string Picture)> RecordEffectPaths { get; } =
    [
        ("Effects/Notice/Prefabs/05110400", "Effects/Notice/Prefabs/05110401", "motion_icon", "icon"),
        ("Effects/Notice/Prefabs/05110500", "Effects/Notice/Prefabs/05110501", "motion", "item"),
        ("Effects/Notice/Prefabs/05111200", "Effects/Notice/Prefabs/05111201", "motion_icon", "bg"),
        ("Effects/Notice/Prefabs/05111400", "Effects/Notice/Prefabs/05111401", "motion", "item"),
        ("Effects/Notice/Prefabs/05111500", "Effects/Notice/Prefabs/05111501", "motion", "item"),
        ("Effects/Event/Prefabs/16110300", null, "motion", "item"),
        ("Effects/Event/Prefabs/16110400", null, "motion", "item"),
    ];

    /// <summary>The effects a song unlock's notice plays, which the game loads by their pack paths.</summary>
    public static IReadOnlyList<string> SongUnlockPaths { get; } = [MainEffectPath, JacketUIEffectPath, JacketAuraEffectPath];

    /// <summary>The effects the love popups play, loaded by their pack paths as well.</summary>
    public static IReadOnlyList<string> LovePaths { get; } = [IdolMainEffectPath, LoveUIEffectPath, LoveAuraEffectPath];

    /// <summary>The trigger that plays the main effect's flash.</summary>
    public const string WhiteTrigger = "white";

    /// <summary>The path, under the UI effect, of the picture that shows the reward.</summary>
    public const string ItemPath = "root/motion/item";

    /// <summary>The reward picture's side in the frame.</summary>
    public const float ItemSide = 200f;

    private const string FlashMachine = "Effects/Notice/Animation/MainFlash";
    private const string SwellMachine = "Effects/Notice/Animation/Swell";
    private const string Flash = "Flash";
    private const string Idle = "idle";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddAnimationStateMachine(FlashStates())
            .AddAnimationStateMachine(SwellStates())
            .AddTemplate(MainEffectPath, MainEffect)
            .AddTemplate(UIEffectPath, root => UIEffect(root, "motion", "item"))
            .AddTemplate(AuraEffectPath, AuraEffect)
            .AddTemplate(BirthdayUIEffectPath, BirthdayUIEffect)
            .AddTemplate(BirthdayAuraEffectPath, AuraEffect)
            .AddTemplate(JacketUIEffectPath, root => UIEffect(root, "motion_icon", "jacket"))
            .AddTemplate(JacketAuraEffectPath, AuraEffect)
            .AddTemplate(IdolMainEffectPath, MainEffect)
            .AddTemplate(LoveUIEffectPath, LoveUIEffect)
            .AddTemplate(LoveAuraEffectPath, AuraEffect);
        for (var idolId = 1; idolId <= Master.IdolSample.IdolCount; idolId++)
        {
            writer.AddTemplate(BirthdayMainEffectPath(idolId), MainEffect);
        }

        foreach (var (ui, aura, titled) in LoginBonusEffectPaths)
        {
            writer.AddTemplate(ui, root => UIEffect(root, "motion", "item", titled)).AddTemplate(aura, AuraEffect);
        }

        foreach (var (ui, aura, motion, picture) in RecordEffectPaths)
        {
            writer.AddTemplate(ui, root => UIEffect(root, motion, picture));
            if (aura is not null)
            {
                writer.AddTemplate(aura, AuraEffect);
            }
        }

        foreach (var (main, ui, aura) in UserBirthdayEffects)
        {
            writer.AddTemplate(main, MainEffect).AddTemplate(ui, root => UIEffect(root, "motion", "item")).AddTemplate(aura, AuraEffect);
        }

        writer.AddTemplate(UserBirthdayExtensionEffectPath, AuraEffect);
    }

    /// <summary>The main, UI and aura effects of the player's birthday: the older look, then the third anniversary's.</summary>
    public static IReadOnlyList<(string Main, string UI, string Aura)> UserBirthdayEffects { get; } =
    [
        ("Effects/Notice/Prefabs/05110902", "Effects/Notice/Prefabs/05110900", "Effects/Notice/Prefabs/05110901"),
        ("Effects/Notice/Prefabs/05110904", "Effects/Notice/Prefabs/05110903", "Effects/Notice/Prefabs/05110905"),
    ];

    /// <summary>The third anniversary's extra effect over the player's birthday.</summary>
    public const string UserBirthdayExtensionEffectPath = "Effects/Notice/Prefabs/05110906";

    /// <summary>Every effect of the player's birthday, loaded by their pack paths.</summary>
    public static IReadOnlyList<string> UserBirthdayPaths { get; } = [.. UserBirthdayEffects.SelectMany(effects => new[] { effects.Main, effects.UI, effects.Aura }), UserBirthdayExtensionEffectPath];

    /// <summary>
    /// The UI effect with its reward slot and the aura of the daily, the special (memorial and event without stamps) and
    /// the happy-box login bonuses; the last two also hold the bonus's title picture above the reward.
    /// </summary>
    public static IReadOnlyList<(string UI, string Aura, bool Titled)> LoginBonusEffectPaths { get; } =
    [
        ("Effects/Home/Prefabs/04110100", "Effects/Home/Prefabs/04110101", false),
        ("Effects/Home/Prefabs/04110300", "Effects/Home/Prefabs/04110301", true),
        ("Effects/Home/Prefabs/04110800", "Effects/Home/Prefabs/04110801", true),
    ];

    /// <summary>The effects an idol's birthday celebration plays, loaded by their pack paths: the logo's, the aura and each idol's flash.</summary>
    public static IReadOnlyList<string> BirthdayCelebrationPaths { get; } =
        [BirthdayUIEffectPath, BirthdayAuraEffectPath, .. Enumerable.Range(1, Master.IdolSample.IdolCount).Select(BirthdayMainEffectPath)];

    /// <summary>The flash behind an idol's birthday celebration: her number, counted from 3.</summary>
    public static string BirthdayMainEffectPath(int idolId) => string.Create(CultureInfo.InvariantCulture, $"Effects/Notice/Prefabs/051110{idolId + 2:D2}");

    /// <summary>The birthday logo, name ribbon and date balloon over a birthday celebration, each a picture the dialog fills.</summary>
    private static void BirthdayUIEffect(TemplateObject root)
    {
        Stretch(root);
        var top = root.AddChild("root");
        Stretch(top);
        BirthdayPart(top, "motion_hb", "hb", new Vector2(240f, 180f), new Vector2(360f, 120f));
        BirthdayPart(top, "motion_ribbon", "ribbon", new Vector2(240f, 60f), new Vector2(300f, 60f));
        BirthdayPart(top, "motion_baloon", "baloon", new Vector2(420f, 200f), new Vector2(160f, 100f));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(SwellMachine));
    }

    private static void BirthdayPart(TemplateObject parent, string motion, string picture, Vector2 position, Vector2 size)
    {
        var holder = parent.AddChild(motion);
        Stretch(holder);
        var node = holder.AddChild(picture);
        Place(node, Centre, position, size);
        node.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    /// <summary>A white cover of the screen, hidden until the flash.</summary>
    private static void MainEffect(TemplateObject root)
    {
        Stretch(root);
        var flash = root.AddChild(Flash);
        Stretch(flash);
        flash.Active = false;
        Picture(flash, Color.White);
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(FlashMachine));
    }

    /// <summary>A pale glow behind the reward's frame.</summary>
    private static void AuraEffect(TemplateObject root)
    {
        Place(root, Centre, Vector2.Zero, new Vector2(640f, 640f));
        var glow = root.AddChild("root");
        Stretch(glow);
        Picture(glow, new Color(1f, 0.95f, 0.7f, 0.35f));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(SwellMachine));
    }

    /// <summary>A light frame around the reward picture at "root/<paramref name="motion"/>/<paramref name="picture"/>".</summary>
    private static void UIEffect(TemplateObject root, string motion, string picture, bool titled = false)
    {
        Place(root, Centre, Vector2.Zero, new Vector2(ItemSide + 80f, ItemSide + 80f));
        var frame = root.AddChild("root");
        Stretch(frame);
        Picture(frame, new Color(1f, 0.85f, 0.45f, 0.9f));
        var holder = frame.AddChild(motion);
        Stretch(holder);
        var item = holder.AddChild(picture);
        Place(item, Centre, Vector2.Zero, new Vector2(ItemSide, ItemSide));
        Picture(item, Color.White);
        if (titled)
        {
            var title = holder.AddChild("login_bonus");
            Place(title, new Vector2(0.5f, 1f), new Vector2(0f, 50f), new Vector2(ItemSide + 120f, 80f));
            Picture(title, Color.White);
        }

        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(SwellMachine));
    }

    /// <summary>The love level-up's frame with its two stars, the level before at the left and after at the right, each with its number.</summary>
    private static void LoveUIEffect(TemplateObject root)
    {
        Place(root, Centre, Vector2.Zero, new Vector2(ItemSide + 200f, ItemSide + 40f));
        var frame = root.AddChild("root");
        Stretch(frame);
        Picture(frame, new Color(1f, 0.85f, 0.9f, 0.9f));
        var stars = frame.AddChild("motion_star");
        Stretch(stars);
        Star(stars, "before", "star_base", -100f, 110f);
        Star(stars, "after", "star_base_2", 100f, 150f);
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(SwellMachine));
    }

    private static void Star(TemplateObject stars, string side, string name, float x, float size)
    {
        var holder = stars.AddChild(side);
        Stretch(holder);
        var star = holder.AddChild(name);
        Place(star, Centre, new Vector2(x, 0f), new Vector2(size, size));
        Picture(star, Color.White);
        var number = star.AddChild("number");
        Stretch(number);
        number.AddComponent<Label>()
            .Set(nameof(Label.Text), TemplateValue.Of(string.Empty))
            .Set(nameof(Label.FontSize), TemplateValue.Of((int)(size * 0.45f)))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0.15f, 0.1f, 0.2f)))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    private static void Picture(TemplateObject holder, Color color) =>
        holder.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(color)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

    private static AnimationStateMachine FlashStates()
    {
        var machine = new AnimationStateMachine(FlashMachine);
        machine.AddParameter(WhiteTrigger, AnimatorControllerParameterType.Trigger);
        var layer = machine.AddLayer("Base");
        layer.AddState(Idle, new AnimationClip("notice-main-idle"));
        layer.AddState(WhiteTrigger, new AnimationClip("notice-main-white")
            .SetCurve(Flash, typeof(SceneObject), "Active", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1f), new Keyframe(0.51f, 0f)))
            .SetCurve(Flash, typeof(Image), "Color.a", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 1f), new Keyframe(0.5f, 0f))));
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(WhiteTrigger).When(AnimatorConditionMode.If, WhiteTrigger));
        for (var idolId = 1; idolId <= Master.IdolSample.IdolCount; idolId++)
        {
            var trigger = idolId.ToString("00", CultureInfo.InvariantCulture);
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(WhiteTrigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = Idle;
        return machine;
    }

    private static AnimationStateMachine SwellStates()
    {
        var machine = new AnimationStateMachine(SwellMachine);
        var layer = machine.AddLayer("Base");
        var swell = new AnimationCurve(new Keyframe(0f, 0.4f), new Keyframe(0.25f, 1.1f), new Keyframe(0.35f, 1f));
        layer.AddState("in", new AnimationClip("notice-swell-in")
            .SetCurve("root", typeof(Transform), "LocalScale.x", swell)
            .SetCurve("root", typeof(Transform), "LocalScale.y", swell));
        layer.DefaultState = "in";
        return machine;
    }
}
