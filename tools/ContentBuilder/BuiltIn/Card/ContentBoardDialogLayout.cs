/*
 * Builds the content board page as a tree of template nodes and, separately, the state machine
 * that fades its carousel. Author adds the nodes under the given root, keeps the handles the
 * helpers return, and finishes by putting a ContentBoardDialogItem on the root whose fields refer
 * to them. AuthorCarousel supplies the strip of stages, and its Animator names the machine from
 * SwitchStates only by the SwitchMachine path, so that machine has to be registered under the same
 * path. Most alternatives for one spot are authored together and start inactive, which leaves the
 * choice to the view.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.View.Card;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The board page: the card and its title on the left; on the right the carousel of stages above the coins held and
/// the selected stage's pane, whose items sit in a row over the unlock or use buttons.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference, below the title bar's 80.</remarks>
internal static class ContentBoardDialogLayout
{
    /// <summary>The carousel's fade out and in around a switch of board: "out" and "in", each a quarter second.</summary>
    public const string SwitchMachine = "Default/Animation/Card/ContentBoardSwitch";

    /// <summary>
    /// Centre of the strip. With the size below it spans x -260 to 540 and y 40 to 240, so its top
    /// edge meets the title bar: 320 - 80 = 240.
    /// </summary>
    private static readonly Vector2 Carousel = new(140f, 140f);
    private static readonly Vector2 CarouselSize = new(800f, 200f);
    /// <summary>
    /// Centre of the pane, level with the strip. It spans y -310 to -30, and the 70 units left
    /// between pane and strip hold the coin button.
    /// </summary>
    private static readonly Vector2 PaneCentre = new(140f, -170f);
    private static readonly Vector2 PaneSize = new(800f, 280f);
    /// <summary>
    /// Two of these at x -150 and 150 leave a gap of 40 between them.
    /// </summary>
    private static readonly Vector2 WideButton = new(260f, 48f);
    private static readonly Vector2 UseButton = new(200f, 44f);

    /// <summary>
    /// Fills root with the page; panel colours the pane and cellWidth goes to the carousel as its
    /// cell size. Siblings draw in the order they are added, so moving a block here can change what
    /// covers what.
    /// </summary>
    public static void Author(TemplateObject root, Color panel, float cellWidth)
    {
        // The page starts hidden as a whole, so children left active below appear only once the
        // root is activated.
        root.Active = false;
        Stretch(root);
        // Spans x -520 to -320, clear of the pane and carousel, which begin at -260.
        var cardContainer = Holder(root, "CardContainer", new Vector2(-420f, 30f), new Vector2(200f, 280f));
        var cardName = Text(root, "CardNameText", new Vector2(-420f, -140f), new Vector2(260f, 56f), 18, TextAnchor.MiddleCenter, string.Empty, Paper);
        var replay = Button(root, "ReplayGachaAnimationButton", ContentBoardFamily.ReplayButtonPosition, new Vector2(180f, 52f), "REPLAY", active: false);
        var carousel = AuthorCarousel(root, cellWidth);
        var coinButton = Button(root, "CoinButton", new Vector2(480f, 20f), new Vector2(160f, 34f), string.Empty);
        var coinLabel = Text(coinButton.Owner, "CoinLabel", Vector2.Zero, new Vector2(150f, 30f), 18, TextAnchor.MiddleCenter, string.Empty, Paper);
        var pane = Box(root, "Pane", PaneCentre, PaneSize, panel).Owner;
        // Holds the normal view of a stage. RankUnreachedContent fills the same rectangle and
        // starts inactive, so the two are meant to be swapped as whole groups.
        var constContent = Holder(pane, "ConstContent", Vector2.Zero, PaneSize).Owner;
        var contentName = Text(constContent, "ContentName", new Vector2(0f, 115f), new Vector2(700f, 30f), 22, TextAnchor.MiddleCenter);
        var items = Holder(constContent, "ItemContainer", new Vector2(0f, 25f), new Vector2(700f, 130f));
        // Child control and forced expansion in width are off, so items keep their own width and
        // sit packed around the middle, 8 apart, however many there are.
        items.Owner.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalOrVerticalLayoutGroup.Spacing), TemplateValue.Of(8f))
            .Set(nameof(LayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildControlWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildControlHeight), TemplateValue.Of(false))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false));
        // The coin and item buttons stand side by side at y -95. The large button is centred on
        // the same line and overlaps both, so the view has to show either the pair or the large
        // one.
        var coin = LabelledButton(constContent, "ConsumeSnsCoinButton", new Vector2(-150f, -95f), WideButton);
        var item = LabelledButton(constContent, "ConsumeItemButton", new Vector2(150f, -95f), WideButton);
        var large = LabelledButton(constContent, "ConsumeItemLargeButton", new Vector2(0f, -95f), new Vector2(360f, 48f));
        // Each entry pairs a dialog field with a button label. The field name also gives the node
        // its name and is the key for the final wiring, so an entry needs a matching field on
        // ContentBoardDialogItem.
        var uses = new (string Field, string Label)[]
        {
            (nameof(ContentBoardDialogItem.UnlockedStoryReadButton), "ストーリーを読む"), (nameof(ContentBoardDialogItem.UnlockedSuitTransitionButton), "衣装を見る"),
            (nameof(ContentBoardDialogItem.ReplayUnlockImageEffectButton), "特訓後を見る"), (nameof(ContentBoardDialogItem.ReplayUnlockSignEffectButton), "サインを見る"),
            (nameof(ContentBoardDialogItem.ReplayUnlockCommentEffectButton), "コメントを見る"), (nameof(ContentBoardDialogItem.ReplayUnlockHomeVoiceMotionEffectButton), "ボイスを聴く"),
        };
        // Lays the buttons out three to a row, 220 apart: k = 0 gives (-220, -72) and k = 4 gives
        // (0, -120). ToList creates the nodes here and once; a lazy query would add them only in
        // the loop at the end, and again on each further pass.
        var useButtons = uses.Select((use, k) => (use.Field, Button: Button(constContent, use.Field.Replace("Button", string.Empty, StringComparison.Ordinal), new Vector2(((k % 3) - 1) * 220f, k < 3 ? -72f : -120f), UseButton, use.Label, active: false))).ToList();
        // Shares the line of the unlock buttons, so it starts inactive.
        var unlockedText = Text(constContent, "UnlockedText", new Vector2(0f, -95f), new Vector2(400f, 30f), 20, TextAnchor.MiddleCenter, "解放済み").Owner;
        unlockedText.Active = false;
        var rankContent = Holder(pane, "RankUnreachedContent", Vector2.Zero, PaneSize).Owner;
        rankContent.Active = false;
        var rankText = Text(rankContent, "RankUnreachedText", new Vector2(0f, 40f), new Vector2(700f, 60f), 22, TextAnchor.MiddleCenter);
        var rankButton = Button(rankContent, "RankUnreachedButton", new Vector2(0f, -70f), WideButton, "特別レッスンへ");
        // Authored at the centre and inactive, outside the carousel; the dialog gets the node
        // itself, so the label goes with it.
        var startCell = Box(root, "StartCell", Vector2.Zero, new Vector2(80f, 24f), Face, active: false);
        Text(startCell.Owner, "Label", Vector2.Zero, new Vector2(80f, 24f), 16, TextAnchor.MiddleCenter, "START", Paper);
        // Centred 20 beyond the strip's right edge: 140 + 400 + 20 = 560. It follows if the
        // carousel's place or size changes.
        var arrow = Box(root, "Arrow", Carousel + new Vector2((CarouselSize.X / 2f) + 20f, 0f), new Vector2(24f, 40f), Paper);
        // Added after the pane and carousel so that its dim layer covers them.
        var barrierNode = root.AddChild("GrayOutBarrier");
        Stretch(barrierNode);
        barrierNode.Active = false;
        var barrier = barrierNode.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 0.35f)));
        // The skip button inside is itself active, so switching this layer on or off is enough to
        // show or hide it.
        var skipLayer = root.AddChild("EffectSkipLayer");
        Stretch(skipLayer);
        skipLayer.Active = false;
        skipLayer.AddComponent<Canvas>();
        var skip = Button(skipLayer, "EffectSkipButton", new Vector2(470f, -270f), new Vector2(150f, 48f), "SKIP");
        // This button and the next share one position, so they overlap if both are shown without
        // being moved.
        var toContent = Button(root, "ToContentBoardButton", Vector2.Zero, new Vector2(140f, 32f), "ボードへ", active: false);
        var toPremium = Button(root, "ToPremiumBoardButton", Vector2.Zero, new Vector2(140f, 32f), "プレミアム", active: false);
        // Added as the last child to lie over the page. It starts fully transparent as well as
        // inactive, and takes no taps, so a fade does not block input by itself.
        var fadeNode = root.AddChild("FadeImage");
        Stretch(fadeNode);
        fadeNode.Active = false;
        var fade = fadeNode.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Comes after the nodes because each reference needs a component or node that already
        // exists.
        var dialog = root.AddComponent<ContentBoardDialogItem>()
            .Set(nameof(ContentBoardDialogItem.CardContainer), TemplateValue.Reference(cardContainer))
            .Set(nameof(ContentBoardDialogItem.CardNameText), TemplateValue.Reference(cardName))
            .Set(nameof(ContentBoardDialogItem.CarouselFlow), TemplateValue.Reference(carousel))
            .Set(nameof(ContentBoardDialogItem.ContentName), TemplateValue.Reference(contentName))
            .Set(nameof(ContentBoardDialogItem.ItemContainer), TemplateValue.Reference(items))
            .Set(nameof(ContentBoardDialogItem.ConsumeSnsCoinButton), TemplateValue.Reference(coin.Button))
            .Set(nameof(ContentBoardDialogItem.ConsumeSnsCoinText), TemplateValue.Reference(coin.Label))
            .Set(nameof(ContentBoardDialogItem.ConsumeItemButton), TemplateValue.Reference(item.Button))
            .Set(nameof(ContentBoardDialogItem.ConsumeItemText), TemplateValue.Reference(item.Label))
            .Set(nameof(ContentBoardDialogItem.ConsumeItemLargeButton), TemplateValue.Reference(large.Button))
            .Set(nameof(ContentBoardDialogItem.ConsumeItemLargeText), TemplateValue.Reference(large.Label))
            .Set(nameof(ContentBoardDialogItem.UnlockedText), TemplateValue.Reference(unlockedText))
            .Set(nameof(ContentBoardDialogItem.ConstContent), TemplateValue.Reference(constContent))
            .Set(nameof(ContentBoardDialogItem.RankUnreachedContent), TemplateValue.Reference(rankContent))
            .Set(nameof(ContentBoardDialogItem.RankUnreachedText), TemplateValue.Reference(rankText))
            .Set(nameof(ContentBoardDialogItem.RankUnreachedButton), TemplateValue.Reference(rankButton))
            .Set(nameof(ContentBoardDialogItem.CoinButton), TemplateValue.Reference(coinButton))
            .Set(nameof(ContentBoardDialogItem.CoinLabel), TemplateValue.Reference(coinLabel))
            .Set(nameof(ContentBoardDialogItem.StartCell), TemplateValue.Reference(startCell.Owner))
            .Set(nameof(ContentBoardDialogItem.ReplayGachaAnimationButton), TemplateValue.Reference(replay))
            .Set(nameof(ContentBoardDialogItem.FadeImage), TemplateValue.Reference(fade))
            .Set(nameof(ContentBoardDialogItem.Arrow), TemplateValue.Reference(arrow))
            .Set(nameof(ContentBoardDialogItem.GrayOutBarrier), TemplateValue.Reference(barrier))
            .Set(nameof(ContentBoardDialogItem.EffectSkipLayer), TemplateValue.Reference(skipLayer))
            .Set(nameof(ContentBoardDialogItem.EffectSkipButton), TemplateValue.Reference(skip))
            .Set(nameof(ContentBoardDialogItem.ToContentBoardButton), TemplateValue.Reference(toContent))
            .Set(nameof(ContentBoardDialogItem.ToPremiumBoardButton), TemplateValue.Reference(toPremium));
        // Wires the use buttons by the field names carried from the table above.
        foreach (var (field, button) in useButtons)
        {
            dialog.Set(field, TemplateValue.Reference(button));
        }
    }

    // A masked strip whose cells sit side by side, the selected one in the middle; drags move it by whole cells.
    private static TemplateComponent AuthorCarousel(TemplateObject root, float cellWidth)
    {
        // The pivot is on the left edge, so the position is moved left by half the width: 140 -
        // 400 = -260. The strip still covers x -260 to 540.
        var area = root.AddChild("CarouselFlow");
        // The picker measures from its left edge: it and its content pivot there.
        Place(area, Centre, Carousel - new Vector2(CarouselSize.X / 2f, 0f), CarouselSize).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        // The mask clips the cells to this image's shape, so the image must stay on the same node.
        area.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0.1f, 0.12f, 0.22f, 0.6f)));
        area.AddComponent<Mask>();
        var content = area.AddChild("Content");
        // The switch clips drive a CanvasGroup's alpha. Keeping the group on the Animator's node
        // fades the background and the cells together.
        area.AddComponent<CanvasGroup>();
        area.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(SwitchMachine));
        var contentRect = Stretch(content).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        area.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect))
            .Set(nameof(ScrollRect.Vertical), TemplateValue.Of(false));
        var proxy = area.AddComponent<ScrollSelectViewInputProxy>();
        var transition = area.AddComponent<ScrollSelectViewTransition>();
        return area.AddComponent<ScrollSelectViewHorizontal>()
            .Set(nameof(ScrollSelectViewBase.InputProxy), TemplateValue.Reference(proxy))
            .Set(nameof(ScrollSelectViewBase.Transition), TemplateValue.Reference(transition))
            .Set(nameof(ScrollSelectViewBase.CellSize), TemplateValue.Of(cellWidth))
            .Set(nameof(ScrollSelectViewBase.Spacing), TemplateValue.Of(10f));
    }

    /// <summary>
    /// Builds the machine for SwitchMachine. A trigger named after each fade starts it from any
    /// state, so a fade in can begin while the fade out is still playing.
    /// </summary>
    public static AnimationStateMachine SwitchStates()
    {
        var machine = new AnimationStateMachine(SwitchMachine);
        var layer = machine.AddLayer("Base");
        // Has no curve, so the strip does not fade before the first trigger.
        layer.AddState("idle", new AnimationClip("board-switch-idle"));
        foreach (var (state, from, to) in new[] { ("out", 1f, 0f), ("in", 0f, 1f) })
        {
            machine.AddParameter(state, AnimatorControllerParameterType.Trigger);
            // Alpha runs in a straight line over 0.25 seconds, so "out" is at 0.5 after 0.125. No
            // transition leads back to idle, so the machine stays in the last fade it entered.
            layer.AddState(state, new AnimationClip("board-switch-" + state).SetCurve(string.Empty, typeof(CanvasGroup), "Alpha", AnimationCurve.Linear(0f, from, 0.25f, to)));
            // The condition names the trigger added above; state, parameter and condition must
            // keep the same name.
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(state).When(AnimatorConditionMode.If, state));
        }

        layer.DefaultState = "idle";
        return machine;
    }

    /// <summary>A button whose label the view sets.</summary>
    internal static (TemplateComponent Button, TemplateComponent Label) LabelledButton(TemplateObject parent, string name, Vector2 position, Vector2 size)
    {
        // The label is a child with the button's full size, so it moves and hides with the button.
        // Both handles are returned because the dialog keeps them in separate fields.
        var button = Button(parent, name, position, size, string.Empty);
        return (button, Text(button.Owner, "Text", Vector2.Zero, size, 20, TextAnchor.MiddleCenter, string.Empty, Paper));
    }
}
