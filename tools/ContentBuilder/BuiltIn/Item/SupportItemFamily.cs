/*
 * Registers two templates with the bundle writer: the support item's confirmation content and the
 * status widget. The writer is handed a callback for each, and the callback fills in the root
 * object it receives. Child objects are built first and the view component goes on last, because
 * its members are set to references to those children. The status widget is built by a public
 * method that returns its view component, so another builder can put the same widget on an object
 * of its own and keep the reference.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.Common.SupportItemStatus;
using Tolvane.View.Item;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Item;

/// <summary>
/// The support item's confirmation (its icon, name and effect time) and the status widget (a button with the label on
/// its coloured frame, the description, the icon's place and the exclamation badge).
/// </summary>
public sealed class SupportItemFamily : IBuiltInFamily
{
    /// <summary>
    /// The icon and the badge are placed from this size, so they follow the right edge and the top
    /// corner when it changes; the label frame and the description have fixed offsets and need
    /// moving by hand.
    /// </summary>
    public static readonly Vector2 StatusSize = new(340f, 96f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.SupportItemShouldUseConfilmDialogItemPath, Confirm);
        writer.AddTemplate(AssetPath.SupportItemStatusPath, Status);
    }

    private static void Confirm(TemplateObject root)
    {
        root.Active = false;
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(520f, 240f));
        var icon = Holder(root, "ThumbnailContainer", new Vector2(0f, 50f), new Vector2(100f, 100f));
        var name = Text(root, "ItemName", new Vector2(0f, -30f), new Vector2(500f, 40f), 26, TextAnchor.MiddleCenter);
        var time = Text(root, "EffectValidTimeText", new Vector2(0f, -80f), new Vector2(500f, 36f), 22, TextAnchor.MiddleCenter);
        root.AddComponent<SupportItemShouldUseConfirmDialogItem>()
            .Set(nameof(SupportItemShouldUseConfirmDialogItem.ThumbnailContainer), TemplateValue.Reference(icon))
            .Set(nameof(SupportItemShouldUseConfirmDialogItem.ItemName), TemplateValue.Reference(name))
            .Set(nameof(SupportItemShouldUseConfirmDialogItem.EffectValidTimeText), TemplateValue.Reference(time));
    }

    /// <summary>
    /// Drops the component that AuthorStatus returns, since the template callback has no return
    /// value.
    /// </summary>
    private static void Status(TemplateObject root) => AuthorStatus(root);

    /// <summary>Authors the status widget on <paramref name="root"/>, as its template and the screens that hold one show it.</summary>
    public static TemplateComponent AuthorStatus(TemplateObject root)
    {
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, StatusSize);
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Paper));
        root.AddComponent<Tolvane.Extends.SimpleButtonTransition>();
        var button = root.AddComponent<Tolvane.Extends.SimpleButton>();
        var frame = Box(root, "LabelFrame", new Vector2(-40f, 28f), new Vector2(240f, 32f), Face);
        var label = Text(frame.Owner, "LabelText", Vector2.Zero, new Vector2(240f, 32f), 20, TextAnchor.MiddleCenter, ink: Paper);
        var description = Text(root, "DiscriptionText", new Vector2(-40f, -16f), new Vector2(250f, 48f), 20, TextAnchor.MiddleCenter);
        // With a width of 340 the icon's centre is at 170 - 46 = 124, so its 80 units run from 84
        // to 164, 6 short of the right edge.
        var icon = Holder(root, "ItemThumbnailContainer", new Vector2((StatusSize.X / 2f) - 46f, 0f), new Vector2(80f, 80f));
        // Centred at (160, 38), the 24-unit badge reaches 172 and 50, 2 units past the widget's
        // top right corner. The mark is its child and is hidden with it.
        var badge = Box(root, "ExclamationBadge", new Vector2((StatusSize.X / 2f) - 10f, (StatusSize.Y / 2f) - 10f), new Vector2(24f, 24f), new Color(1f, 0.2f, 0.2f), active: false);
        Text(badge.Owner, "Mark", Vector2.Zero, new Vector2(24f, 28f), 20, TextAnchor.MiddleCenter, "!", Paper);
        return root.AddComponent<SupportItemStatus>()
            .Set(nameof(SupportItemStatus.Button), TemplateValue.Reference(button))
            .Set(nameof(SupportItemStatus.LabelFrame), TemplateValue.Reference(frame))
            .Set(nameof(SupportItemStatus.LabelText), TemplateValue.Reference(label))
            .Set(nameof(SupportItemStatus.DiscriptionText), TemplateValue.Reference(description))
            .Set(nameof(SupportItemStatus.ItemThumbnailContainer), TemplateValue.Reference(icon))
            .Set(nameof(SupportItemStatus.ExclamationBadge), TemplateValue.Reference(badge.Owner));
    }
}
