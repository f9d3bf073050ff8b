/*
 * Builds the stamp login bonus templates and the animation state machines they play, and registers
 * both through AddTo. Popup makes two cards with Card, which in turn makes a row and a hidden step
 * cell. Card and cell carry the same three stamp holders, created and wired by StampHolders. Mark
 * makes the stamp and next-step effects, sized like those holders, and BonusDialog the bonus
 * banner and particles. The machines from States animate a child named "root", so the effect and
 * banner trees must keep that name.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Particles;
using Engine.UI;
using ContentBuilder.BuiltIn.Common;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.InfoTrigger;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Notice;

/// <summary>
/// The stamp login bonus: the popup with its two cards (the next-grade one hidden), the logo and its own tap button;
/// the card with a row of step cells; the bonus banner with its label and particles; the landing stamp ("on", "off",
/// "loop") and the next-step marker ("on").
/// </summary>
/// <remarks>Laid out in the 1136 x 640 reference; a cell is 120 x 150, the card holds seven in a row.</remarks>
public sealed class StampCardFamily : IBuiltInFamily
{
    /// <summary>
    /// The row inside is 40 narrower, 920. Seven cells take 7 x 120 + 6 x 10 = 900, so they fit; an
    /// eighth would need 1030.
    /// </summary>
    public static readonly Vector2 CardSize = new(960f, 300f);

    public static readonly Vector2 CellSize = new(120f, 150f);

    /// <summary>
    /// Each path is used twice, to register the machine and as the controller of the animators that
    /// play it, so both ends must use the same constant.
    /// </summary>
    private const string StampMachine = "Effects/Home/Animation/LoginBonusStamp";
    private const string MarkerMachine = "Effects/Home/Animation/LoginBonusNext";
    private const string BannerMachine = "Effects/Home/Animation/StampBonusBanner";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.2f, 0.15f, 0.25f);
    /// <summary>
    /// The two faces a cell can show: this one for its item frame, the next for its bonus frame.
    /// </summary>
    private static readonly Color CellFace = new(1f, 1f, 1f, 0.85f);
    private static readonly Color ChanceFace = new(1f, 0.85f, 0.3f, 0.95f);
    private static readonly Color StampColor = new(0.9f, 0.2f, 0.35f, 0.9f);
    private static readonly Color MarkerColor = new(0.3f, 0.7f, 1f, 0.8f);

    /// <summary>The effects the popup loads from packs.</summary>
    public static IReadOnlyList<string> EffectPaths { get; } = [StampLoginBonusDM.StampEffectPath, StampLoginBonusDM.NextEffectPath];

    /// <summary>
    /// A null writer throws before anything is registered. The machines and the templates that name
    /// them go to the same writer.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The first name in each list becomes the state the machine starts in. The other two lists
        // write "off" out, while States compares with StampOff to decide what is hidden, so the
        // constant and that text have to stay equal.
        writer.AddAnimationStateMachine(States(StampMachine, "stamp", [StampLoginBonusItem.StampOff, "on", StampLoginBonusItem.StampLoop]))
            .AddAnimationStateMachine(States(MarkerMachine, "next", ["off", "on"]))
            .AddAnimationStateMachine(States(BannerMachine, "banner", ["off", "on"]))
            .AddTemplate(StampLoginBonusDM.StampEffectPath, root => Mark(root, StampMachine, StampColor, "STAMP"))
            .AddTemplate(StampLoginBonusDM.NextEffectPath, root => Mark(root, MarkerMachine, MarkerColor, "NEXT"))
            .AddTemplate(AssetPath.StampLoginBonusDialogItemPath, Popup)
            .AddTemplate(AssetPath.StampBonusEffectDialogPath, BonusDialog);
    }

    /// <summary>
    /// Later children lie over earlier ones, so the tap button, added after the cards and the logo,
    /// covers them and takes taps anywhere on the popup.
    /// </summary>
    private static void Popup(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        var main = Card(root.AddChild("MainCard"), active: true);
        // Same size and place as the main card, so the two overlap when both are shown; this one
        // starts inactive.
        var next = Card(root.AddChild("NextCard"), active: false);
        var logo = root.AddChild("Logo");
        Place(logo, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(360f, 90f));
        var logoImage = logo.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var tap = root.AddChild("TapScreenButton");
        Stretch(tap);
        // Invisible, but still a raycast target, unlike the images around it; the button needs a
        // graphic that can be hit.
        tap.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        var button = tap.AddComponent<SimpleButton>();
        // An empty anchor for the tap prompt. The prompt is given to the item as an asset path and
        // this object's transform as the place for it, so the template contains no copy.
        var hint = root.AddChild("TapScreenRoot");
        Place(hint, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(72f, 72f));
        root.AddComponent<StampLoginBonusDialogItem>()
            .Set("_mainCard", TemplateValue.Reference(main))
            .Set("_nextCard", TemplateValue.Reference(next))
            .Set("_logo", TemplateValue.Reference(logoImage))
            .Set("_tapScreenButton", TemplateValue.Reference(button))
            .Set("_tapScreenAnimatorObj", TemplateValue.Asset(UIEffectsFamily.TapScreenPath))
            .Set("_tapScreenAnimatorRoot", TemplateValue.Reference(hint.Transform));
    }

    /// <summary>
    /// Used for both cards, which differ only in whether they start active.
    /// </summary>
    private static TemplateComponent Card(TemplateObject card, bool active)
    {
        card.Active = active;
        Place(card, Centre, new Vector2(0f, -20f), CardSize);
        var group = card.AddComponent<CanvasGroup>();
        var background = card.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var row = card.AddChild("StampGroup");
        Place(row, Centre, Vector2.Zero, new Vector2(CardSize.X - 40f, CellSize.Y));
        CellRow(row);
        // The cell hangs under the card and not under the row, so the row's layout does not count
        // the template among its cells.
        var cell = Cell(card.AddChild("StampCell"));
        // Added after the row, so whatever is put into the holders is drawn over the cells.
        var holders = StampHolders.Under(card);
        var label = card.AddChild("NextGradeLabel");
        Place(label, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(CardSize.X, 32f));
        var text = Text(label, 22, Color.White);
        // SetOn returns the component it was given, so the card's own fields can follow in the
        // same chain.
        return holders.SetOn(card.AddComponent<StampCard>())
            .Set("_canvasGroup", TemplateValue.Reference(group))
            .Set("_background", TemplateValue.Reference(background))
            .Set("_itemCellTemplate", TemplateValue.Reference(cell))
            .Set("_stampGroup", TemplateValue.Reference(row.Transform))
            .Set("_nextGradeLabel", TemplateValue.Reference(text));
    }

    /// <summary>A step: its number at the top, the reward or the chance frame in the middle, the amount under it, the stamp over it.</summary>
    private static TemplateObject Cell(TemplateObject cell)
    {
        // Hidden, as it serves only as the pattern for the step cells.
        cell.Active = false;
        Place(cell, Centre, Vector2.Zero, CellSize);
        // Repeats the cell's size as its preferred size, so a layout that asks for preferred sizes
        // gets the same 120 x 150.
        cell.AddComponent<LayoutElement>()
            .Set(nameof(LayoutElement.PreferredWidth), TemplateValue.Of(CellSize.X))
            .Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(CellSize.Y));
        // Both frames start hidden and are added first, so they lie behind the number, the reward
        // and the amount.
        var itemFrame = Frame(cell, "ItemFrame", CellFace);
        var bonusFrame = Frame(cell, "BonusFrame", ChanceFace);
        var step = cell.AddChild("Step");
        Place(step, new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(CellSize.X, 28f));
        var stepText = Text(step, 20, Ink);
        var items = cell.AddChild("ItemContainer");
        // Leaves 10 of the cell free on either side of the reward.
        Place(items, Centre, new Vector2(0f, 4f), new Vector2(100f, 100f));
        var amount = cell.AddChild("Amount");
        Place(amount, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(CellSize.X, 26f));
        var amountText = Text(amount, 18, Ink);
        // Created last so that a stamp covers the reward, the number and the amount.
        var holders = StampHolders.Under(cell);
        holders.SetOn(cell.AddComponent<StampLoginBonusItem>())
            .Set("_itemFrame", TemplateValue.Reference(itemFrame))
            .Set("_bonusFrame", TemplateValue.Reference(bonusFrame))
            .Set("_step", TemplateValue.Reference(stepText))
            .Set("_itemContainer", TemplateValue.Reference(items.Transform))
            .Set("_amount", TemplateValue.Reference(amountText));
        // Returns the object, not its component, because the card stores the whole cell as its
        // template.
        return cell;
    }

    /// <summary>A row that centres its cells side by side, 10 apart, at their own sizes.</summary>
    internal static void CellRow(TemplateObject row) =>
        row.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.Spacing), TemplateValue.Of(10f))
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));

    /// <summary>A cell's face, hidden until the cell shows the kind of step or day it stands for.</summary>
    internal static TemplateObject Frame(TemplateObject cell, string name, Color face)
    {
        var frame = cell.AddChild(name);
        Stretch(frame);
        // Hidden at first for both kinds, so a cell never shows two faces before it is filled.
        frame.Active = false;
        frame.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(face)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return frame;
    }

    /// <summary>
    /// A centred square with the side that Mark gives its root, so a mark placed inside fits
    /// exactly.
    /// </summary>
    private static TemplateObject Holder(TemplateObject parent, string name)
    {
        var holder = parent.AddChild(name);
        Place(holder, Centre, Vector2.Zero, new Vector2(StampLoginBonusItem.StampSizeScale, StampLoginBonusItem.StampSizeScale));
        return holder;
    }

    /// <summary>The landing effect's, the next-step marker's and the stamp's holders, which the card and each cell carry alike.</summary>
    private sealed record StampHolders(TemplateObject StampEffect, TemplateObject NextEffect, TemplateObject Stamps)
    {
        /// <summary>
        /// The order of creation is the drawing order: the stamp holder comes last and lies over
        /// both effect holders.
        /// </summary>
        public static StampHolders Under(TemplateObject parent) =>
            new(Holder(parent, "StampEffectContainer"), Holder(parent, "NextEffectContainer"), Holder(parent, "StampContainer"));

        /// <summary>
        /// Works for both the card's and the cell's component because they use the same three field
        /// names; renaming one of them in either class means changing this. It passes transforms,
        /// since the holders serve as parents.
        /// </summary>
        public TemplateComponent SetOn(TemplateComponent component) =>
            component.Set("_stampEffectContainer", TemplateValue.Reference(StampEffect.Transform))
                .Set("_nextEffectContainer", TemplateValue.Reference(NextEffect.Transform))
                .Set("_stampContainer", TemplateValue.Reference(Stamps.Transform));
    }

    /// <summary>
    /// Sets the look only and no text, and returns the component so that callers can reference it.
    /// Raycasts are off so that a label does not catch taps meant for the button.
    /// </summary>
    internal static TemplateComponent Text(TemplateObject holder, int size, Color ink) =>
        holder.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(size))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

    /// <summary>A round mark with a word on it, 78 wide, that its machine swells in on "on".</summary>
    private static void Mark(TemplateObject root, string machine, Color color, string word)
    {
        // The outer object holds the animator and the child holds everything visible. The "off"
        // clip deactivates the child alone, so the animator stays active and can still play "on"
        // afterwards.
        Place(root, Centre, Vector2.Zero, new Vector2(StampLoginBonusItem.StampSizeScale, StampLoginBonusItem.StampSizeScale));
        // The clips find this child by its name; under another name they would no longer hide or
        // scale it.
        var mark = root.AddChild("root");
        Stretch(mark);
        mark.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(color)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var text = mark.AddChild("Word");
        Stretch(text);
        DialogFamily.TextView(text, 18, Color.White).Set(nameof(Sulvex.Components.TextView.Text), TemplateValue.Of(word));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(machine));
    }

    /// <summary>The banner, whose label "root/text_motion/text" takes the bonus picture, and the particles over the screen.</summary>
    private static void BonusDialog(TemplateObject root)
    {
        // The dialog and both effects inside it start inactive. The dialog component receives the
        // effects as templates.
        root.Active = false;
        Stretch(root);
        root.AddComponent<CanvasGroup>();
        var banner = root.AddChild("BonusEffect");
        banner.Active = false;
        Place(banner, Centre, Vector2.Zero, new Vector2(600f, 160f));
        banner.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0.95f, 0.45f, 0.6f, 0.9f))).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The chained call returns the inner object, so "root" itself is not kept in a variable.
        var motion = banner.AddChild("root").AddChild("text_motion");
        // Picks up "root" as the banner's last child. This must come before another child is added
        // to the banner, or the wrong object is stretched.
        Stretch(banner.Children[^1]);
        Stretch(motion);
        var label = motion.AddChild("text");
        Place(label, Centre, Vector2.Zero, new Vector2(480f, 120f));
        label.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Sits on the banner, above "root", for the same reason as in Mark: the clips switch the
        // child, not the animator's own object.
        banner.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(BannerMachine));
        var particles = root.AddChild("ParticleEffect");
        particles.Active = false;
        particles.AddComponent<ParticleSystemRenderer>().Set(nameof(ParticleSystemRenderer.SharedMaterial), TemplateValue.Asset("Effects/Home/Art/Spark"));
        // The rate over time is 0 and looping is off, so particles come only from the single burst
        // entry. Its 24 stays below the limit of 48, and a lifetime of 0.8 is shorter than the
        // duration of 1.
        particles.AddComponent<ParticleSystem>()
            .Set(nameof(ParticleSystem.Looping), TemplateValue.Of(false))
            .Set(nameof(ParticleSystem.Duration), TemplateValue.Of(1f))
            .Set(nameof(ParticleSystem.RateOverTime), TemplateValue.Of(0f))
            .Set(nameof(ParticleSystem.Bursts), TemplateValue.Array(TemplateValue.Of(new Vector2(0f, 24f))))
            .Set(nameof(ParticleSystem.MaxParticles), TemplateValue.Of(48))
            .Set(nameof(ParticleSystem.StartLifetime), TemplateValue.Of(0.8f))
            .Set(nameof(ParticleSystem.StartSpeed), TemplateValue.Of(2f))
            .Set(nameof(ParticleSystem.StartSize), TemplateValue.Of(0.15f));
        // Shares the banner's machine, so the same state names can be played on both objects.
        // There is no child named "root" here for the clips to switch.
        particles.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(BannerMachine));
        root.AddComponent<StampBonusEffectDialog>()
            .Set("_bonusEffectTemplate", TemplateValue.Reference(banner))
            .Set("_particleEffectTemplate", TemplateValue.Reference(particles));
    }

    /// <summary>The named states, the first the default: "off" hides the mark, the others show it, "on" swelling it in.</summary>
    private static AnimationStateMachine States(string path, string prefix, IReadOnlyList<string> states)
    {
        // One layer with one clip per name. No parameters or transitions are added, so nothing in
        // the machine itself leads from one state to another.
        var machine = new AnimationStateMachine(path);
        var layer = machine.AddLayer("Base");
        // Starts at 1.6 times the size and settles at full size after 0.2 seconds, like a stamp
        // coming down.
        var swell = new AnimationCurve(new Keyframe(0f, 1.6f), new Keyframe(0.2f, 1f));
        foreach (var state in states)
        {
            // Any name other than StampOff counts as shown, so a new state is visible unless this
            // test is extended.
            var shown = state == StampLoginBonusItem.StampOff ? 0f : 1f;
            // Both keys hold the same value, so the curve is flat and just fixes the active flag:
            // "stamp-off" keeps it at 0, "stamp-loop" at 1.
            var clip = new AnimationClip($"{prefix}-{state}").SetCurve("root", typeof(SceneObject), "Active", AnimationCurve.Linear(0f, shown, 0.01f, shown));
            if (state == "on")
            {
                // The same curve drives width and height, so the mark keeps its proportions.
                // "loop" has no scale curve and therefore does not repeat the landing.
                clip.SetCurve("root", typeof(Transform), "LocalScale.x", swell).SetCurve("root", typeof(Transform), "LocalScale.y", swell);
            }

            layer.AddState(state, clip);
        }

        // The callers in this class put the hidden state first, so a mark or banner starts out of
        // sight. An empty list would throw here.
        layer.DefaultState = states[0];
        return machine;
    }
}
