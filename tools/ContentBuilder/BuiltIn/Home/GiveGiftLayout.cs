using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.View.Common;
using Tolvane.View.Home;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.Home;

/// <summary>
/// The gift-giving screen over the idol: back and idol-select buttons, the valentine view with its information picture,
/// its day labels, rules and shop buttons, the frame of the gift's labels with the skip button, the gift box's start point
/// beside the frame and the drop area over the idol.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference. The gift box's effect stands under a parent scaled from canvas pixels to its sprites' units.</remarks>
internal static class GiveGiftLayout
{
    /// <summary>Canvas pixels per unit of the effect's sprites, which hold 100 pixels per unit.</summary>
    public const float EffectScale = 100f;

    private static readonly Vector2 ButtonSize = new(120f, 56f);
    private static readonly Vector2 StartPoint = new(330f, -20f);
    private static readonly Vector2 BoxSize = new(130f, 130f);
    private static readonly Color FrameFace = new(1f, 1f, 1f, 0.85f);

    /// <summary>The machine of the interface's fade while the box is over the idol, and on entering and leaving the screen.</summary>
    public const string InterfaceFadeMachine = "Default/Prefabs/2DGUI/Home/Animation/GiveGiftInterfaceFade";

    private const float InterfaceFadeSeconds = 0.25f;

    /// <summary>The interface's fade in and out: the canvas group's alpha alone.</summary>
    public static AnimationStateMachine InterfaceFade()
    {
        var machine = new AnimationStateMachine(InterfaceFadeMachine);
        var layer = machine.AddLayer("Base");
        layer.AddState(UITransitionBase.FadeInAnimation, new AnimationClip(InterfaceFadeMachine + "-in")
            .SetCurve(string.Empty, typeof(CanvasGroup), "Alpha", AnimationCurve.Linear(0f, 0f, InterfaceFadeSeconds, 1f)));
        layer.AddState(UITransitionBase.FadeOutAnimation, new AnimationClip(InterfaceFadeMachine + "-out")
            .SetCurve(string.Empty, typeof(CanvasGroup), "Alpha", AnimationCurve.Linear(0f, 1f, InterfaceFadeSeconds, 0f)));
        layer.DefaultState = UITransitionBase.FadeInAnimation;
        return machine;
    }

    public static TemplateComponent Author(TemplateObject node)
    {
        var buttons = InterfacePart(node, "Buttons");
        var back = Button(buttons, "BackButton", new Vector2(-480f, 270f), ButtonSize, "戻る");
        var select = Button(buttons, "IdolSelectButton", new Vector2(460f, 270f), new Vector2(160f, 56f), "アイドル選択");
        var effectParent = node.AddChild("EffectParent");
        Stretch(effectParent);
        var view = AuthorView(node.AddChild("ValentineView"));
        return node.AddComponent<IdolGiveGift>()
            .Set(nameof(IdolGiveGift.BackButton), TemplateValue.Reference(back))
            .Set(nameof(IdolGiveGift.IdolSelectButton), TemplateValue.Reference(select))
            .Set(nameof(IdolGiveGift.EffectParent), TemplateValue.Reference(effectParent.Transform))
            .Set(nameof(IdolGiveGift.ValentineView), TemplateValue.Reference(view));
    }

    // The parts that fade out while the box is over the idol: the information, the labels and the buttons; the box and its areas stay.
    private static TemplateComponent AuthorView(TemplateObject view)
    {
        Stretch(view);
        var node = InterfacePart(view, "Interface");
        var infoNode = node.AddChild("GiftInfo");
        Place(infoNode, Centre, new Vector2(-380f, 160f), new Vector2(320f, 120f));
        var info = infoNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var defaultLabel = FittedText(node, "DefaultLabel", new Vector2(-380f, 75f), new Vector2(320f, 40f), 22, "バレンタイン当日にプレゼントを渡せます").Owner;
        var valentineLabel = Text(node, "ValentineLabel", new Vector2(-380f, 75f), new Vector2(320f, 40f), 22, TextAnchor.MiddleCenter, "今日はバレンタイン！").Owner;
        var rule = Button(node, "RuleButton", new Vector2(-450f, 10f), ButtonSize, "ルール");
        var shop = Button(node, "ShopButton", new Vector2(-310f, 10f), ButtonSize, "ショップ");

        var frame = Box(node, "DescriptionFrame", new Vector2(330f, -190f), new Vector2(360f, 150f), FrameFace, active: false).Owner;
        var before = Text(frame, "BeforeGiveLabel", new Vector2(0f, 40f), new Vector2(340f, 40f), 20, TextAnchor.MiddleCenter, "プレゼントをアイドルへドラッグ！").Owner;
        var after = Text(frame, "AfterGiveLabel", new Vector2(0f, 40f), new Vector2(340f, 40f), 20, TextAnchor.MiddleCenter, "プレゼントを渡しました").Owner;
        var noGiftNode = frame.AddChild("NoGiftLabel");
        Dialog.Rect(noGiftNode, Centre, Centre, new Vector2(0f, 30f), new Vector2(340f, 70f));
        var noGiftText = noGiftNode.AddComponent<Tolvane.Extends.LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(18))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var skip = Button(frame, "GiftSkipButton", new Vector2(0f, -35f), new Vector2(160f, 50f), "スキップ");

        var dragArea = view.AddChild("DragArea");
        var dragRect = Stretch(dragArea);
        var dropNode = view.AddChild("DropArea");
        Place(dropNode, Centre, new Vector2(0f, 20f), new Vector2(360f, 440f));
        dropNode.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        var droppable = dropNode.AddComponent<Droppable>();
        var start = view.AddChild("GiftStartPoint");
        Place(start, Centre, StartPoint, Vector2.Zero);
        var controller = AuthorDragAndDrop(view, droppable);
        return view.AddComponent<ValentineView>()
            .Set(nameof(ValentineView.DragDropController), TemplateValue.Reference(controller))
            .Set(nameof(ValentineView.EffectParent), TemplateValue.Reference(EffectRoot(view).Transform))
            .Set(nameof(ValentineView.GiftInfo), TemplateValue.Reference(info))
            .Set(nameof(ValentineView.DefaultLabel), TemplateValue.Reference(defaultLabel))
            .Set(nameof(ValentineView.ValentineLabel), TemplateValue.Reference(valentineLabel))
            .Set(nameof(ValentineView.RuleButton), TemplateValue.Reference(rule))
            .Set(nameof(ValentineView.ShopButton), TemplateValue.Reference(shop))
            .Set(nameof(ValentineView.DescriptionFrame), TemplateValue.Reference(frame))
            .Set(nameof(ValentineView.NoGiftLabel), TemplateValue.Reference(noGiftNode))
            .Set(nameof(ValentineView.NoGiftLabelText), TemplateValue.Reference(noGiftText))
            .Set(nameof(ValentineView.BeforeGiveLabel), TemplateValue.Reference(before))
            .Set(nameof(ValentineView.AfterGiveLabel), TemplateValue.Reference(after))
            .Set(nameof(ValentineView.GiftSkipButton), TemplateValue.Reference(skip))
            .Set(nameof(ValentineView.DragArea), TemplateValue.Reference(dragRect))
            .Set(nameof(ValentineView.DropArea), TemplateValue.Reference(dropNode.Transform))
            .Set(nameof(ValentineView.GiftStartPoint), TemplateValue.Reference(start.Transform));
    }

    /// <summary>A stretched holder of interface parts that fades with the screen's interface.</summary>
    private static TemplateObject InterfacePart(TemplateObject parent, string name)
    {
        var part = parent.AddChild(name);
        Stretch(part);
        part.AddComponent<CanvasGroup>();
        part.AddComponent<UITransitionValue>();
        part.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(InterfaceFadeMachine));
        part.AddComponent<SubSceneUITransition>();
        return part;
    }

    private static TemplateComponent AuthorDragAndDrop(TemplateObject view, TemplateComponent droppable) => DragAndDrop(view, droppable, StartPoint);

    /// <summary>The clear box the finger drags at <paramref name="start"/>, hidden, with its drag and drop onto <paramref name="droppable"/>; the effect follows it.</summary>
    public static TemplateComponent DragAndDrop(TemplateObject view, TemplateComponent droppable, Vector2 start)
    {
        ArgumentNullException.ThrowIfNull(view);
        var node = view.AddChild("DragAndDrop");
        Stretch(node);
        node.Active = false;
        var box = node.AddChild("GiftBox");
        Place(box, Centre, start, BoxSize);

        // Only the button's own hit area catches the finger: the drag switches it off so the drop area under the box is found,
        // where a picture on the box would keep catching it.
        var button = box.AddComponent<Tolvane.Extends.SimpleButton>();
        box.AddComponent<Sulvex.Components.DragBehaviour>();
        var draggable = box.AddComponent<Draggable>().Set(nameof(Draggable.Button), TemplateValue.Reference(button));
        return node.AddComponent<GiftDragAndDrop>()
            .Set(nameof(GiftDragAndDrop.DragObject), TemplateValue.Reference(draggable))
            .Set(nameof(GiftDragAndDrop.DropArea), TemplateValue.Reference(droppable));
    }

    // Above the view's interface, scaled so the effect's sprites show at their pixel size.
    private static TemplateObject EffectRoot(TemplateObject view)
    {
        var root = view.AddChild("GiftEffectRoot");
        Stretch(root);
        root.Transform.Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(EffectScale)));
        return root;
    }
}
