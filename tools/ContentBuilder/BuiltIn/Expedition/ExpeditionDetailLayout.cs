/*
 * Builds the node tree of the detail screen and writes the animation that its start effect plays.
 * Detail adds children to the node it is given, keeps the components they return, and hands these
 * by reference to one ExpeditionDetail component, which is its result. StartEffect makes an
 * inactive template whose Animator names its controller by the path in StartEffectAnimation, and
 * AddTo puts the machine of that path into the bundle. A bundle that holds the screen therefore
 * needs AddTo to be called as well.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Card;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.View.Expedition;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.Expedition;

/// <summary>
/// The expedition detail screen: the header cell between the paging arrows over a swipe area, the deck's seven
/// thumbnails under the leader mark, the admitted idols' line and the seven buttons, with the support-item widget.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
public static class ExpeditionDetailLayout
{
    /// <summary>The start effect's one-shot machine: the figures slide in and the effect fades out over its length.</summary>
    public const string StartEffectAnimation = "Default/Animations/Expedition/ExpeditionStartEffect";

    /// <summary>
    /// The card, figure and leader mark positions use a literal 3, which is (7 - 1) / 2, to centre
    /// the row. If this count changes, those literals must change too, or the rows move off centre.
    /// </summary>
    private const int Slots = 7;
    /// <summary>
    /// The fade keys stand 0.3 seconds from either end, so the length has to stay above 0.6 for the
    /// keys to remain in rising order.
    /// </summary>
    private const float StartEffectSeconds = 1.5f;
    private static readonly Vector2 Slot = new(100f, 100f);
    private static readonly Vector2 ButtonSize = new(150f, 48f);

    /// <summary>The detail screen under its sub-scene node.</summary>
    public static TemplateComponent Detail(TemplateObject node)
    {
        var swipe = Holder(node, "SwipeArea", new Vector2(0f, 30f), new Vector2(1000f, 360f)).Owner;
        // At an alpha of 0.01 the image is practically invisible, yet the swipe area still has a
        // graphic covering its whole 1000 x 360 rectangle.
        swipe.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 0.01f)));
        // It waits inactive for the detector the screen gives it.
        swipe.Active = false;
        var swipeUmpire = swipe.AddComponent<SwipeGestureUmpire>();
        // This is the same cell the list uses. Cell returns it inactive and centred at 860 x 120,
        // so the next lines switch it on and place it again, 110 high, between the arrows.
        var header = ExpeditionSceneFamily.Cell(node);
        header.Owner.Active = true;
        Place(header.Owner, Centre, new Vector2(0f, 160f), new Vector2(860f, 110f));
        var left = Button(node, "LeftButton", new Vector2(-500f, 160f), new Vector2(56f, 80f), "<");
        var right = Button(node, "RightButton", new Vector2(500f, 160f), new Vector2(56f, 80f), ">");
        var deck = Holder(node, "Deck", new Vector2(0f, 20f), new Vector2(Slots * (Slot.X + 16f), Slot.Y + 40f)).Owner;
        // With a pitch of 116 the x is -3 * 116 = -348, the centre of the first card, and the y is
        // 50 + 14 = 64, just above the card's top edge. The mark therefore belongs to slot 0.
        var centreIcon = Place(deck.AddChild("CenterIcon"), Centre, new Vector2(-3f * (Slot.X + 16f), (Slot.Y / 2f) + 14f), new Vector2(32f, 24f)).Owner.AddComponent<RawImage>();
        var slots = new TemplateValue[Slots];
        for (var i = 0; i < Slots; i++)
        {
            var holder = Holder(deck, $"Card{i + 1}", new Vector2((i - 3) * (Slot.X + 16f), 0f), Slot).Owner;
            slots[i] = TemplateValue.Reference(CardThumbnailFamily.AuthorThumbnail(holder));
        }

        var conditionNode = Place(node.AddChild("ConditionText"), Centre, new Vector2(0f, -60f), new Vector2(860f, 30f)).Owner;
        var condition = Dialog.TextView(conditionNode, 18, Paper);
        // Each name serves twice: as the child node's name and, in the loop below, as the
        // ExpeditionDetail member that receives the button. The names are plain strings, so
        // renaming a member will not produce a compile error here. The start and complete buttons
        // share one rectangle at (340, -200) and would cover each other if both were shown.
        var buttons = new (string Name, Vector2 At, string Label)[]
        {
            ("FormationButton", new Vector2(-390f, -130f), "編成"),
            ("AutoFormationButton", new Vector2(-230f, -130f), "おまかせ"),
            ("RewardButton", new Vector2(-70f, -130f), "報酬"),
            ("BonusBromideButton", new Vector2(90f, -130f), "ボーナス"),
            ("ExpeditionStartButton", new Vector2(340f, -200f), "出発"),
            ("ImmediateReturnButton", new Vector2(340f, -140f), "時間短縮"),
            ("ExpeditionCompleteButton", new Vector2(340f, -200f), "受け取る"),
        };
        var view = node.AddComponent<ExpeditionDetail>()
            .Set(nameof(ExpeditionDetail.ExpeditionInfoCell), TemplateValue.Reference(header))
            .Set(nameof(ExpeditionDetail.LeftButton), TemplateValue.Reference(left))
            .Set(nameof(ExpeditionDetail.RightButton), TemplateValue.Reference(right))
            .Set(nameof(ExpeditionDetail.SwipeObject), TemplateValue.Reference(swipeUmpire))
            .Set(nameof(ExpeditionDetail.CardList), TemplateValue.Array(slots))
            .Set(nameof(ExpeditionDetail.MainTex), TemplateValue.Reference(centreIcon))
            .Set(nameof(ExpeditionDetail.ConditionText), TemplateValue.Reference(condition));
        foreach (var (name, at, label) in buttons)
        {
            view.Set(name, TemplateValue.Reference(Button(node, name, at, ButtonSize, label)));
        }

        // The holder takes half of StatusSize because the widget inside it is built at full size
        // and then scaled by 0.5, so both factors must change together.
        var strip = Holder(node, "SupportItem", new Vector2(-360f, -210f), Item.SupportItemFamily.StatusSize / 2f).Owner;
        var widget = strip.AddChild("Status");
        var support = Item.SupportItemFamily.AuthorStatus(widget);
        widget.UseTransform(typeof(RectTransform)).Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(0.5f)));
        var container = Holder(node, "EffectContainer", Vector2.Zero, new Vector2(1136f, 640f)).Owner;
        return view.Set(nameof(ExpeditionDetail.SupportItem), TemplateValue.Reference(support))
            .Set(nameof(ExpeditionDetail.EffectContainer), TemplateValue.Reference(container))
            .Set(nameof(ExpeditionDetail.StartEffectPrefab), TemplateValue.Reference(StartEffect(node)));
    }

    /// <summary>Adds the start effect's machine to the bundle.</summary>
    public static void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        var machine = new AnimationStateMachine(StartEffectAnimation);
        // The alpha rises from 0 to 1 by 0.3 s, holds until 1.2 s and is back at 0 at 1.5 s. The
        // clip drives a CanvasGroup, which is why StartEffect adds one to the effect.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 1f), new Keyframe(StartEffectSeconds - 0.3f, 1f), new Keyframe(StartEffectSeconds, 0f));
        machine.AddLayer("Base").AddState("start", new AnimationClip("expedition-start").SetCurve(string.Empty, typeof(CanvasGroup), nameof(CanvasGroup.Alpha), curve));
        // The default state is found by name, so this string must match the state added to the
        // layer above.
        machine.Layers[0].DefaultState = "start";
        writer.AddAnimationStateMachine(machine);
    }

    // The template the screen copies: a dimmed backdrop and one figure a slot in "root/chara", each picture on the figure's first child.
    private static TemplateObject StartEffect(TemplateObject node)
    {
        var effect = Holder(node, "StartEffect", Vector2.Zero, new Vector2(1136f, 640f)).Owner;
        effect.Active = false;
        effect.AddComponent<CanvasGroup>();
        effect.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(StartEffectAnimation));
        var root = Box(effect, "root", Vector2.Zero, new Vector2(1136f, 640f), new Color(0f, 0f, 0f, 0.6f)).Owner;
        var chara = Holder(root, "chara", Vector2.Zero, new Vector2(1136f, 640f)).Owner;
        // Figures stand 140 apart and are 120 wide, so their centres run from -420 to 420 and the
        // outer edges reach 480, inside the screen's half width of 568.
        for (var i = 0; i < Slots; i++)
        {
            var figure = Holder(chara, $"Chara{i + 1}", new Vector2((i - 3) * 140f, 0f), new Vector2(120f, 210f)).Owner;
            Place(figure.AddChild("Picture"), Centre, Vector2.Zero, new Vector2(120f, 210f)).Owner.AddComponent<RawImage>();
        }

        return effect;
    }
}
