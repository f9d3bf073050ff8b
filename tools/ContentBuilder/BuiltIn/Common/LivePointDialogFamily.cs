using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The live-point contents of the common dialog: the status bar's offer with its own three buttons, and the recovery's result.</summary>
/// <remarks>Laid out inside the common frame's large width.</remarks>
public sealed class LivePointDialogFamily : IBuiltInFamily
{
    private const float Width = 820f;

    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color CancelFace = new(0.45f, 0.47f, 0.52f);
    private static readonly Color ShopFace = new(0.22f, 0.45f, 0.85f);
    private static readonly Color SubscriptionFace = new(0.9f, 0.4f, 0.62f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.UserStatusLivePointAdditionWithSubscriptionDialogItemPath, Offer)
            .AddTemplate(AssetPath.LpAddFromSubscriptionResultDialogItemPath, Result);
    }

    private static void Offer(TemplateObject root)
    {
        root.Active = false;
        Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, 300f));
        var message = Text(root, "Message", new Vector2(0f, 50f), new Vector2(Width - 40f, 120f));
        var row = root.AddChild("Buttons");
        Place(row, new Vector2(0.5f, 0.5f), new Vector2(0f, -90f), new Vector2(Width, DialogFamily.ButtonHeight));
        var (cancel, cancelText) = Button(row, "CancelButton", -260f, CancelFace);
        var (shop, shopText) = Button(row, "ShopButton", 0f, ShopFace);
        var (subscription, subscriptionText) = Button(row, "SubscriptionButton", 260f, SubscriptionFace);
        root.AddComponent<UserStatusLivePointAdditionWithSubscriptionDialogItem>()
            .Set("_messageText", TemplateValue.Reference(message))
            .Set("_cancelButton", TemplateValue.Reference(cancel))
            .Set("_cancelButtonText", TemplateValue.Reference(cancelText))
            .Set("_shopButton", TemplateValue.Reference(shop))
            .Set("_shopButtonText", TemplateValue.Reference(shopText))
            .Set("_subscriptionButton", TemplateValue.Reference(subscription))
            .Set("_subscriptionButtonText", TemplateValue.Reference(subscriptionText));
    }

    private static void Result(TemplateObject root)
    {
        root.Active = false;
        Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 200f));
        var messageNode = root.AddChild("Message");
        Place(messageNode, new Vector2(0.5f, 0.5f), new Vector2(0f, 50f), new Vector2(520f, 60f));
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

    private static TemplateComponent Text(TemplateObject parent, string name, Vector2 position, Vector2 size)
    {
        var node = parent.AddChild(name);
        Place(node, new Vector2(0.5f, 0.5f), position, size);
        return DialogFamily.TextView(node, DialogFamily.LabelSize, Ink);
    }

    private static (TemplateComponent Button, TemplateComponent Label) Button(TemplateObject row, string name, float x, Color face)
    {
        var made = DialogFamily.Button(row, name, face, Color.White);
        made.Button.Owner.Active = true;
        made.Button.Owner.Transform.Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(new Vector2(x, 0f)));
        return made;
    }
}
