/*
 * Builds four dialog contents about live points: three offers with a row of buttons and one result
 * with two amounts. Frame lays out an offer's message and buttons and returns them in the order
 * they were passed, and the callers then pick buttons by index. The component overload of Offer
 * wires the parts common to the offers, Subscription adds those of the recovery offers, and the
 * callers set what is left. Changing the order of a button list therefore means changing the
 * indexes beside it.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.LivePrepare;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>
/// The live-point contents of the common dialog: the live screens' offer with its own four buttons, the status bar's with three,
/// the plain shortage with three, and the recovery's result.
/// </summary>
/// <remarks>Laid out inside the common frame's large width, the four-button offer inside its extra-large one.</remarks>
public sealed class LivePointDialogFamily : IBuiltInFamily
{
    private const float Width = 820f;
    private const float WideWidth = 1000f;
    /// <summary>
    /// An upper limit on the distance between button centres; Frame lowers it when the row is too
    /// narrow for it.
    /// </summary>
    private const float ButtonSpacing = 260f;

    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color CancelFace = new(0.45f, 0.47f, 0.52f);
    private static readonly Color ShopFace = new(0.22f, 0.45f, 0.85f);
    private static readonly Color SubscriptionFace = new(0.9f, 0.4f, 0.62f);
    private static readonly Color PresentFace = new(0.95f, 0.6f, 0.2f);

    /// <summary>
    /// The two shortage templates need lambdas because Shortage takes field names besides the root.
    /// Offer here is the overload taking a TemplateObject, the one that fits a template builder.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.UserStatusLivePointAdditionWithSubscriptionDialogItemPath, StatusBarOffer)
            .AddTemplate(AssetPath.LivePointAdditionWithSubscriptionDialogItemPath, Offer)
            .AddTemplate(AssetPath.LivePointShortageCommonDialogItemPath, root => Shortage<LivePointShortageCommonDialogItem>(root, "_presentBoxButtonLabel", "_shopButtonLabel"))
            .AddTemplate(AssetPath.LivePointShortageDialogItemPath, root => Shortage<LivePointShortageDialogItem>(root, "_presentBoxButtonText", "_shopButtonText"))
            .AddTemplate(AssetPath.LpAddFromSubscriptionResultDialogItemPath, Result);
    }

    private static void StatusBarOffer(TemplateObject root)
    {
        // The list order fixes the indexes used below: 0 is cancel, 1 the shop and 2 the
        // subscription.
        var (message, buttons) = Frame(root, Width, ("CancelButton", CancelFace), ("ShopButton", ShopFace), ("SubscriptionButton", SubscriptionFace));
        // The inner Offer call returns the item component, so Subscription goes on setting fields
        // on that same component. The shop button is passed to both: Offer wires the button and
        // Subscription its label.
        Subscription(Offer(root.AddComponent<UserStatusLivePointAdditionWithSubscriptionDialogItem>(), message, buttons[0], buttons[1]), buttons[1], buttons[2]);
    }

    private static void Offer(TemplateObject root)
    {
        var (message, buttons) = Frame(
            root, WideWidth, ("CancelButton", CancelFace), ("PresentBoxButton", PresentFace), ("ShopButton", ShopFace), ("SubscriptionButton", SubscriptionFace));
        // With the present box at index 1, the shop moves to 2 and the subscription to 3, unlike
        // in StatusBarOffer.
        Subscription(Offer(root.AddComponent<LivePointAdditionWithSubscriptionDialogItem>(), message, buttons[0], buttons[2]), buttons[2], buttons[3])
            .Set("_presentBoxButton", TemplateValue.Reference(buttons[1].Button))
            .Set("_presentBoxButtonText", TemplateValue.Reference(buttons[1].Label));
    }

    /// <summary>A shortage with cancel, present box and shop; the two labels' fields are named by the shortage.</summary>
    private static void Shortage<T>(TemplateObject root, string presentBoxLabelField, string shopLabelField)
        where T : LivePointOfferDialogItemBase
    {
        // Subscription is not used here even for the shop label, because that label's field has a
        // different name in the two shortage types; both label fields are therefore set by the
        // names passed in.
        var (message, buttons) = Frame(root, Width, ("CancelButton", CancelFace), ("PresentBoxButton", PresentFace), ("ShopButton", ShopFace));
        Offer(root.AddComponent<T>(), message, buttons[0], buttons[2])
            .Set("_presentBoxButton", TemplateValue.Reference(buttons[1].Button))
            .Set(presentBoxLabelField, TemplateValue.Reference(buttons[1].Label))
            .Set(shopLabelField, TemplateValue.Reference(buttons[2].Label));
    }

    /// <summary>The inactive root of an offer: its message above a row of the buttons given, spread evenly from left to right.</summary>
    private static (TemplateComponent Message, (TemplateComponent Button, TemplateComponent Label)[] Buttons) Frame(
        TemplateObject root, float width, params (string Name, Color Face)[] buttons)
    {
        root.Active = false;
        Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 300f));
        // The message is 20 units narrower than the item on either side. Centred 50 above the
        // middle and 120 high, it ends 10 below the middle, above the button row centred at -90.
        var message = Text(root, "Message", new Vector2(0f, 50f), new Vector2(width - 40f, 120f));
        var row = root.AddChild("Buttons");
        Place(row, new Vector2(0.5f, 0.5f), new Vector2(0f, -90f), new Vector2(width, DialogFamily.ButtonHeight));
        // Three buttons in 820 units would have 273 each, so the limit of 260 applies; four in
        // 1000 get 250, since 4 * 260 would exceed the width.
        var spacing = MathF.Min(ButtonSpacing, width / buttons.Length);
        // Subtracting half of the last index centres the row on 0. Three buttons land at -260, 0
        // and 260, four at -375, -125, 125 and 375. The spread runs the query at once, so the
        // nodes are created in list order before Frame returns.
        return (message, [.. buttons.Select((button, index) => Button(row, button.Name, (index - ((buttons.Length - 1) / 2f)) * spacing, button.Face))]);
    }

    /// <summary>Sets the parts every offer has: the message, the cancel button with its label and the shop button.</summary>
    private static TemplateComponent Offer(
        TemplateComponent item,
        TemplateComponent message,
        (TemplateComponent Button, TemplateComponent Label) cancel,
        (TemplateComponent Button, TemplateComponent Label) shop) =>
        item.Set("_messageText", TemplateValue.Reference(message))
            .Set("_cancelButton", TemplateValue.Reference(cancel.Button))
            .Set("_cancelButtonText", TemplateValue.Reference(cancel.Label))
            .Set("_shopButton", TemplateValue.Reference(shop.Button));

    /// <summary>Sets the parts of the offers with the subscription's recovery: the shop label and the recovery button.</summary>
    private static TemplateComponent Subscription(
        TemplateComponent item,
        (TemplateComponent Button, TemplateComponent Label) shop,
        (TemplateComponent Button, TemplateComponent Label) subscription) =>
        item.Set("_shopButtonText", TemplateValue.Reference(shop.Label))
            .Set("_subscriptionButton", TemplateValue.Reference(subscription.Button))
            .Set("_subscriptionButtonText", TemplateValue.Reference(subscription.Label));

    /// <summary>
    /// Has no buttons of its own. The three lines lie 10 units apart within the height of 200: the
    /// message covers 80 to 20, the amount before 10 to -30 and the amount after -40 to -80,
    /// measured from the centre.
    /// </summary>
    private static void Result(TemplateObject root)
    {
        root.Active = false;
        Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 200f));
        var messageNode = root.AddChild("Message");
        Place(messageNode, new Vector2(0.5f, 0.5f), new Vector2(0f, 50f), new Vector2(520f, 60f));
        // The message gets a LocalizedText built here, whereas the two amounts use the text view
        // that DialogFamily makes.
        var message = messageNode.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(DialogFamily.LabelSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var before = Text(root, "BeforeAmount", new Vector2(0f, -10f), new Vector2(520f, 40f));
        var after = Text(root, "AfterAmount", new Vector2(0f, -60f), new Vector2(520f, 40f));
        root.AddComponent<LpAddFromSubscriptionResultDialogItem>()
            .Set("_messageText", TemplateValue.Reference(message))
            .Set("_beforeAmountText", TemplateValue.Reference(before))
            .Set("_afterAmountText", TemplateValue.Reference(after));
    }

    /// <summary>
    /// Positions are offsets from the parent's centre, with positive y upward.
    /// </summary>
    private static TemplateComponent Text(TemplateObject parent, string name, Vector2 position, Vector2 size)
    {
        var node = parent.AddChild(name);
        Place(node, new Vector2(0.5f, 0.5f), position, size);
        return DialogFamily.TextView(node, DialogFamily.LabelSize, Ink);
    }

    private static (TemplateComponent Button, TemplateComponent Label) Button(TemplateObject row, string name, float x, Color face)
    {
        var made = DialogFamily.Button(row, name, face, Color.White);
        // Set explicitly so that the button shows along with its item, whatever state the shared
        // helper leaves it in.
        made.Button.Owner.Active = true;
        // Replaces the position alone and keeps the size the helper gave. The y of 0 centres the
        // button in the row.
        made.Button.Owner.Transform.Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(new Vector2(x, 0f)));
        return made;
    }
}
