/*
 * Builds the contact and account dialogs as finished templates and registers them with the bundle
 * writer. Both get their buttons from LabelledButton, which returns the button and label
 * components so that the caller can store references to them in the dialog's own component. Field
 * names double as the button objects' names, and in the contact dialog a table of such names
 * drives the loop. The label texts are not set here; the dialogs fill them.
 */
using System.Numerics;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Settings;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Settings;

/// <summary>The contact dialog (the notes above, six buttons in two columns) and the account dialog (two buttons).</summary>
/// <remarks>Laid out for the large dialog width of the 1136 x 640 reference.</remarks>
public sealed class AccountDialogFamily : IBuiltInFamily
{
    private const float Margin = 24f;
    /// <summary>
    /// Holds the notes in the upper 200 and three button rows in the lower 200, so a further row
    /// needs more height.
    /// </summary>
    private const float ContactHeight = 400f;
    private const float NotesHeight = 200f;
    private const float AccountHeight = 200f;

    private static readonly float Width = Frame.LargeWidth - (2 * Margin);
    /// <summary>
    /// Used for the face and its label alike, so the text is centred over the whole button.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(360f, 56f);

    /// <summary>The contact buttons, by the button and label fields each fills, in two columns of three.</summary>
    private static readonly (string Button, string Label)[] ContactButtons =
    [
        (nameof(ContactDialogItem.FaqButton), nameof(ContactDialogItem.FaqText)),
        (nameof(ContactDialogItem.GameContactButton), nameof(ContactDialogItem.GameContactText)),
        (nameof(ContactDialogItem.PurchaseContactButton), nameof(ContactDialogItem.PurchaseContactText)),
        (nameof(ContactDialogItem.MigrationContactButton), nameof(ContactDialogItem.MigrationContactText)),
        (nameof(ContactDialogItem.EtcContactButton), nameof(ContactDialogItem.EtcContactText)),
        (nameof(ContactDialogItem.RequestButton), nameof(ContactDialogItem.RequestText)),
    ];

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // Both templates are built right here, before the writer receives them, and each call
        // makes a new one.
        writer.AddTemplate(AssetPath.ContactDialogItemPath, ContactItem())
            .AddTemplate(AssetPath.AccountSettingsDialogItemPath, AccountItem());
    }

    private static SceneObjectTemplate ContactItem()
    {
        var template = new SceneObjectTemplate(nameof(ContactDialogItem));
        var root = template.Root;
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, ContactHeight));
        // Half the difference of the heights puts the centre at 100, so the notes cover 0 to 200,
        // the upper half of the dialog.
        var notes = Text(root, "Description", new Vector2(0f, (ContactHeight - NotesHeight) / 2f), new Vector2(Width, NotesHeight), 16, TextAnchor.UpperLeft);
        // The component is added before the buttons so that the loop can fill its fields as each
        // pair is made.
        var item = root.AddComponent<ContactDialogItem>().Set(nameof(ContactDialogItem.Description), TemplateValue.Reference(notes));
        for (var i = 0; i < ContactButtons.Length; i++)
        {
            var (buttonField, labelField) = ContactButtons[i];
            // Even indices go left and odd ones right. The integer division runs before the
            // multiplication, so both buttons of a pair share a row: index 3 lands at 200, -30 -
            // 68 = -98. The last row is centred at -166 and ends at -194, just inside the lower
            // edge at -200.
            var position = new Vector2(i % 2 == 0 ? -200f : 200f, -30f - (i / 2 * 68f));
            var (button, label) = LabelledButton(root, buttonField, position);
            // The names in the table select the fields to fill, so an entry must name a button
            // field first and its label field second.
            item.Set(buttonField, TemplateValue.Reference(button)).Set(labelField, TemplateValue.Reference(label));
        }

        return template;
    }

    private static SceneObjectTemplate AccountItem()
    {
        var template = new SceneObjectTemplate(nameof(AccountSettingsDialogItem));
        var root = template.Root;
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, AccountHeight));
        // Centres 80 apart leave 24 between two buttons 56 high, and the pair spans -68 to 68
        // within a dialog 200 high.
        var (link, linkLabel) = LabelledButton(root, nameof(AccountSettingsDialogItem.DataLinkButton), new Vector2(0f, 40f));
        var (delete, deleteLabel) = LabelledButton(root, nameof(AccountSettingsDialogItem.AccountDeleteButton), new Vector2(0f, -40f));
        root.AddComponent<AccountSettingsDialogItem>()
            .Set(nameof(AccountSettingsDialogItem.DataLinkButton), TemplateValue.Reference(link))
            .Set(nameof(AccountSettingsDialogItem.DataLinkButtonLabel), TemplateValue.Reference(linkLabel))
            .Set(nameof(AccountSettingsDialogItem.AccountDeleteButton), TemplateValue.Reference(delete))
            .Set(nameof(AccountSettingsDialogItem.AccountDeleteButtonLabel), TemplateValue.Reference(deleteLabel));
        return template;
    }

    /// <summary>A button whose label the dialog fills.</summary>
    private static (TemplateComponent Button, TemplateComponent Label) LabelledButton(TemplateObject root, string name, Vector2 position)
    {
        // Box returns a component, and its owner is the object that the label and both button
        // components are attached to.
        var face = Box(root, name, position, ButtonSize, Face).Owner;
        face.AddComponent<SimpleButtonTransition>();
        var label = Text(face, "Label", Vector2.Zero, ButtonSize, 20, TextAnchor.MiddleCenter, ink: Paper);
        // The button component is created only here, after the transition and the label are in
        // place.
        return (face.AddComponent<SimpleButton>(), label);
    }
}
