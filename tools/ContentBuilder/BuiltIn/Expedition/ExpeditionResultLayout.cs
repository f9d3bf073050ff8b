/*
 * Builds the two result screens that follow a finished expedition and writes the machines their
 * animators use. UserReward and CardExperience each fill a sub-scene node, calling the private
 * builders for the panels, and return the view component that holds references to the parts. Both
 * make their own next button through NextButton, and both buttons name the same machine path.
 * AddMachines writes that machine and the card machines under MachinePrefix, so it has to run for
 * the same bundle as the screens.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View.Common;
using Tolvane.View.Expedition;
using ContentBuilder.BuiltIn.LiveResult;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.Expedition;

/// <summary>
/// The result screens of an expedition: the first with the returned expedition's header, the pop picture, the user
/// level panel, the reward panel of four slots and the next button; the second with the deck's card views.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference; the effect, item and amount templates are inactive.</remarks>
public static class ExpeditionResultLayout
{
    /// <summary>
    /// The slot positions in Reward follow this count, but the container is a fixed 760 wide. Four
    /// slots reach 350 from the centre and fit within 380; a fifth would reach 440, so the
    /// container would have to grow with it.
    /// </summary>
    public const int RewardSlots = 4;

    private const int DeckSlots = 7;
    /// <summary>
    /// The distance between card centres. It must stay above the card width of 128, since the
    /// difference, 22, is the gap handed to the card row.
    /// </summary>
    private const float CardPitch = 150f;
    private static readonly Vector2 CardSize = new(128f, 300f);

    private static readonly Color Panel = new(0.98f, 0.97f, 0.94f, 0.95f);
    /// <summary>
    /// One colour shared by the limited-period label, the experience gauge, the reward amount and
    /// the bonus value, so a change here shows in all four.
    /// </summary>
    private static readonly Color Accent = new(0.95f, 0.42f, 0.62f);
    private static readonly Color GaugeBack = new(0.8f, 0.8f, 0.85f);

    // Where the result's machines live: under the scene's template, beside the live result's own.
    private const string MachinePrefix = Tolvane.View.Expedition.EntryPoint.TemplatePath + "/Result";
    /// <summary>
    /// NextButton refers to the machine by this path and AddMachines creates it under the same
    /// path. Using the constant in both places keeps the reference and the asset together.
    /// </summary>
    private const string NextMachine = MachinePrefix + "/NextButton";

    /// <summary>Writes the machines of the result's animators.</summary>
    public static void AddMachines(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The pulse machine is given the trigger name that the live result's next button declares,
        // so the name is not written a second time here.
        writer.AddAnimationStateMachine(Common.TriggerPulseMachine.Create(NextMachine, [Tolvane.View.LiveResult.NextButton.FramedTrigger]));
        // The prefix passed here must equal the one CardExperience gives to CardBase, since the
        // card's animators and their machines are matched through it.
        ResultCardLayout.AddMachines(writer, MachinePrefix);
    }

    /// <summary>The user reward screen under its sub-scene node.</summary>
    public static TemplateComponent UserReward(TemplateObject node)
    {
        var pop = Place(node.AddChild("RewardPop"), Centre, new Vector2(0f, 250f), new Vector2(400f, 100f));
        // The picture is decoration at the top of the screen, so it is taken out of raycasts and
        // does not catch taps meant for what lies under it.
        var popImage = pop.Owner.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var rewardPop = pop.Owner.AddComponent<ExpeditionRewardPop>()
            .Set(nameof(ExpeditionRewardPop.Image), TemplateValue.Reference(popImage))
            .Set(nameof(ExpeditionRewardPop.Rtrans), TemplateValue.Reference(pop));
        // The button is made before the panels because they are built inside the Set calls below.
        // The node's children therefore come in the order pop, next button, info, user info,
        // reward; moving a call changes the sibling order.
        var nextButton = NextButton(node);
        return node.AddComponent<ExpeditionResultUserReward>()
            .Set(nameof(ExpeditionResultUserReward.RewardPopAnim), TemplateValue.Reference(rewardPop))
            .Set(nameof(ExpeditionResultUserReward.ExpeditionInfoView), TemplateValue.Reference(InfoView(node)))
            .Set(nameof(ExpeditionResultUserReward.UserInfo), TemplateValue.Reference(UserInfo(node)))
            .Set(nameof(ExpeditionResultUserReward.Reward), TemplateValue.Reference(Reward(node)))
            .Set(nameof(ExpeditionResultUserReward.NextButton), TemplateValue.Reference(nextButton));
    }

    /// <summary>The card result screen under its sub-scene node: the title, the deck's seven card views in a row and the next button.</summary>
    public static TemplateComponent CardExperience(TemplateObject node)
    {
        var title = Text(node, "Title", new Vector2(0f, 230f), new Vector2(600f, 40f), 26, TextAnchor.MiddleCenter, string.Empty, Paper);
        // Seven columns of 150 make the deck 1050 wide. The 90 added to the card's height makes it
        // 390 high, which leaves 45 above and below a centred card; the leader mark uses the upper
        // part.
        var deckNode = Holder(node, "Deck", new Vector2(0f, 10f), new Vector2(DeckSlots * CardPitch, CardSize.Y + 90f)).Owner;
        var container = ResultCardLayout.CardRow(deckNode, new Vector2(DeckSlots * CardPitch, CardSize.Y + 90f), CardPitch - CardSize.X);
        // The x of -3 * 150 = -450 is the centre of the first of the seven columns, and the y of
        // 150 + 40 = 190 lies above the card's top edge. The 3 is half of DeckSlots - 1 and has to
        // follow that count.
        var centerIcon = Place(deckNode.AddChild("CenterIcon"), Centre, new Vector2(-3f * CardPitch, (CardSize.Y / 2f) + 40f), new Vector2(32f, 32f)).Owner.AddComponent<RawImage>();
        // A single card is built and handed over as CardBase next to the empty row that CardRow
        // returned. The seven cards are thus not authored here; DeckSlots only sets the width kept
        // for them. The other three results of the call are not needed.
        var (card, _, _, _) = ResultCardLayout.CardBase<ExpeditionResultCardView>(deckNode, CardSize, ResultCardLayout.Gauges.GaugeImages, MachinePrefix);
        var deck = deckNode.AddComponent<ExpeditionResultDeckView>()
            .Set(nameof(ExpeditionResultDeckView.CardBase), TemplateValue.Reference(card))
            .Set(nameof(ExpeditionResultDeckView.CardContainer), TemplateValue.Reference(container))
            .Set(nameof(ExpeditionResultDeckView.CenterIcon), TemplateValue.Reference(centerIcon));
        return node.AddComponent<ExpeditionResultCardExperience>()
            .Set(nameof(ExpeditionResultCardExperience.TitleLabel), TemplateValue.Reference(title))
            .Set(nameof(ExpeditionResultCardExperience.DeckView), TemplateValue.Reference(deck))
            .Set(nameof(ExpeditionResultCardExperience.NextButton), TemplateValue.Reference(NextButton(node)));
    }

    private static TemplateComponent NextButton(TemplateObject node)
    {
        // The button spans x 350 to 530 and y -288 to -232, which keeps it inside the 1136 x 640
        // screen and below the reward panel, whose lower edge is at -190.
        var next = Button(node, "NextButton", new Vector2(440f, -260f), new Vector2(180f, 56f), "次へ");
        // The Animator sits on the button's own node, and ExpeditionNextButton receives both, so
        // the component can handle the tap and drive the pulse without searching for either.
        var animator = next.Owner.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(NextMachine));
        return next.Owner.AddComponent<ExpeditionNextButton>()
            .Set(nameof(ExpeditionNextButton.Button), TemplateValue.Reference(next))
            .Set(nameof(ExpeditionNextButton.TapScreenAnimator), TemplateValue.Reference(animator));
    }

    private static TemplateComponent InfoView(TemplateObject node)
    {
        var info = Box(node, "ExpeditionInfo", new Vector2(-300f, 170f), new Vector2(460f, 120f), Panel).Owner;
        var banner = Holder(info, "Banner", new Vector2(-90f, 0f), new Vector2(260f, 62f)).Owner.AddComponent<RawImage>();
        var title = Text(info, "Title", new Vector2(110f, 20f), new Vector2(220f, 36f), 22, TextAnchor.MiddleLeft);
        // The view receives this label's object and not its text component, as its wording is
        // fixed and only the object is of use to the view.
        var limited = Text(info, "LimitedDateIcon", new Vector2(110f, -20f), new Vector2(90f, 26f), 16, TextAnchor.MiddleCenter, "期間限定", Accent).Owner;
        // The count's holder and its text are passed on separately, so the view can hide the whole
        // count through the holder and change the number through the text.
        var count = Holder(info, "RemainingCount", new Vector2(180f, -20f), new Vector2(90f, 26f)).Owner;
        var countText = Text(count, "Text", Vector2.Zero, new Vector2(90f, 26f), 16, TextAnchor.MiddleCenter);
        return info.AddComponent<ExpeditionInfoView>()
            .Set(nameof(ExpeditionInfoView.TitleText), TemplateValue.Reference(title))
            .Set(nameof(ExpeditionInfoView.BannerImage), TemplateValue.Reference(banner))
            .Set(nameof(ExpeditionInfoView.LimitedDateIcon), TemplateValue.Reference(limited))
            .Set(nameof(ExpeditionInfoView.RemainingCountContainer), TemplateValue.Reference(count))
            .Set(nameof(ExpeditionInfoView.RemainingCountText), TemplateValue.Reference(countText));
    }

    private static TemplateComponent UserInfo(TemplateObject node)
    {
        var panel = Box(node, "UserInfo", new Vector2(220f, 170f), new Vector2(560f, 120f), Panel).Owner;
        // The caption never changes, so it is not handed to the view; only the number beside it
        // is.
        Text(panel, "LevelCaption", new Vector2(-240f, 30f), new Vector2(80f, 36f), 22, TextAnchor.MiddleLeft, "Lv.");
        var level = Text(panel, "Level", new Vector2(-170f, 30f), new Vector2(80f, 40f), 28, TextAnchor.MiddleLeft);
        var getExp = Text(panel, "GetExp", new Vector2(100f, 30f), new Vector2(320f, 36f), 22, TextAnchor.MiddleRight);
        getExp.Owner.AddComponent<Tolvane.Extends.TextStyle>();
        // The back and the gauge share the same position and size, 520 x 18 at y -8, and have to
        // be moved or resized together. The gauge is added second, so it follows its back among
        // the siblings.
        Box(panel, "GaugeBack", new Vector2(0f, -8f), new Vector2(520f, 18f), GaugeBack);
        var gauge = Place(panel.AddChild("Gauge"), Centre, new Vector2(0f, -8f), new Vector2(520f, 18f)).Owner.AddComponent<GaugeImage>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Accent))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var nextExp = Text(panel, "NextExp", new Vector2(100f, -40f), new Vector2(320f, 30f), 18, TextAnchor.MiddleRight);
        var support = Holder(panel, "SupportItem", new Vector2(-160f, -40f), new Vector2(220f, 30f)).Owner;
        var swapperNode = Place(support.AddChild("SupportItemText"), Centre, Vector2.Zero, new Vector2(220f, 30f)).Owner;
        var swapperText = Dialog.TextView(swapperNode, 16, Ink);
        // The text and the CanvasGroup sit on one node, so a change of the group's alpha affects
        // just this text. The outer SupportItem holder is passed to the view separately and covers
        // the entire line.
        var swapper = swapperNode.AddComponent<TextSwapper>()
            .Set(nameof(TextSwapper.TextView), TemplateValue.Reference(swapperText))
            .Set(nameof(TextSwapper.CanvasGroup), TemplateValue.Reference(swapperNode.AddComponent<CanvasGroup>()));
        return panel.AddComponent<ExpeditionUserInfo>()
            .Set(nameof(ExpeditionUserInfo.Level), TemplateValue.Reference(level))
            .Set(nameof(ExpeditionUserInfo.GetExp), TemplateValue.Reference(getExp))
            .Set(nameof(ExpeditionUserInfo.NextExp), TemplateValue.Reference(nextExp))
            .Set(nameof(ExpeditionUserInfo.ExpGauge), TemplateValue.Reference(gauge))
            .Set(nameof(ExpeditionUserInfo.SupportItem), TemplateValue.Reference(support))
            .Set(nameof(ExpeditionUserInfo.SupportItemText), TemplateValue.Reference(swapper));
    }

    // Four framed slots in a row; each line's effect goes behind its slot's item, which sits at root/motion_item.
    private static TemplateComponent Reward(TemplateObject node)
    {
        var panel = Holder(node, "Reward", new Vector2(0f, -80f), new Vector2(760f, 220f)).Owner;
        var container = Holder(panel, "Container", Vector2.Zero, new Vector2(760f, 180f)).Owner;
        for (var i = 0; i < RewardSlots; i++)
        {
            // With four slots the offset is i - 1.5, giving centres at -270, -90, 90 and 270.
            // Slots are 160 wide, which leaves gaps of 20. Dividing by 2f matters: integer
            // division would give 1 and push the row to the right.
            Box(container, $"Slot{i}", new Vector2((i - ((RewardSlots - 1) / 2f)) * 180f, 0f), new Vector2(160f, 160f), Color.White);
        }

        var effect = Holder(panel, "Effect", Vector2.Zero, new Vector2(160f, 160f)).Owner;
        effect.Active = false;
        effect.AddComponent<Animator>();
        // The names root and motion_item form the path to the place of the slot's item, so neither
        // can be renamed or nested differently without changing the code that looks the path up.
        var root = Holder(effect, "root", Vector2.Zero, new Vector2(160f, 160f)).Owner;
        Holder(root, "motion_item", Vector2.Zero, new Vector2(100f, 100f));
        var cell = Holder(panel, "RewardItem", Vector2.Zero, new Vector2(100f, 100f)).Owner;
        cell.Active = false;
        // The cell's container has the same 100 x 100 size as motion_item, so an item cell fits
        // the place the effect keeps for it.
        var cellContainer = Holder(cell, "Container", Vector2.Zero, new Vector2(100f, 100f));
        var amount = Holder(cell, "Amount", Vector2.Zero, new Vector2(120f, 30f)).Owner;
        // The amount is a template inside a template: it stays inactive within the inactive cell
        // and is passed on as AmountPrefab, so activating a cell does not by itself show this
        // amount.
        amount.Active = false;
        Dialog.TextView(Place(amount.AddChild("Text"), Centre, new Vector2(0f, -40f), new Vector2(120f, 30f)).Owner, 20, Accent);
        cell.AddComponent<Tolvane.View.Expedition.ExpeditionRewardItem>()
            .Set(nameof(Tolvane.View.Expedition.ExpeditionRewardItem.Container), TemplateValue.Reference(cellContainer))
            .Set(nameof(Tolvane.View.Expedition.ExpeditionRewardItem.AmountPrefab), TemplateValue.Reference(amount));
        var bonus = Holder(panel, "Bonus", new Vector2(0f, 100f), new Vector2(300f, 30f)).Owner;
        var bonusValue = Dialog.TextView(Place(bonus.AddChild("Value"), Centre, Vector2.Zero, new Vector2(300f, 30f)).Owner, 20, Accent);
        return panel.AddComponent<ExpeditionReward>()
            .Set(nameof(ExpeditionReward.Container), TemplateValue.Reference(container.Transform))
            .Set(nameof(ExpeditionReward.OrigianlEffect), TemplateValue.Reference(effect))
            .Set(nameof(ExpeditionReward.ExpeditionRewardItemCell), TemplateValue.Reference(cell))
            .Set(nameof(ExpeditionReward.Bonus), TemplateValue.Reference(bonus))
            .Set(nameof(ExpeditionReward.BonusValue), TemplateValue.Reference(bonusValue));
    }
}
