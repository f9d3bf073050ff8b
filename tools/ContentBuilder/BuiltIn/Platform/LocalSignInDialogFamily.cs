/*
 * Builds the template of the sign-in dialog's body and hands it to the bundle writer under
 * LocalSignInDialogItem.Path. AddTo calls Item, which sizes the root, stacks four rows through Row
 * and fills them through Text and Field. The rows share one running offset, y, so the order of the
 * Row calls is the order on screen. The dialog component goes on last because it stores references
 * to the components made before it.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View.LocalIdentity;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Platform;

/// <summary>
/// The stand-in outside clients' sign-in: the service's name, an account-name field, a masked password field and a
/// line for a refusal, top to bottom on the small dialog width of the 1136 x 640 reference.
/// </summary>
public sealed class LocalSignInDialogFamily : IBuiltInFamily
{
    // Demo hints of ours.
    public const string AccountHint = "アカウント名";
    public const string PasswordHint = "パスワード";

    private const float Margin = 24f;
    private const float Spacing = 12f;
    private const float NameHeight = 40f;
    private const float FieldHeight = 56f;
    private const float ErrorHeight = 36f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color HintInk = new(0.55f, 0.56f, 0.6f);
    private static readonly Color ErrorInk = new(0.8f, 0.16f, 0.2f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(LocalSignInDialogItem.Path, Item());
    }

    private static SceneObjectTemplate Item()
    {
        var template = new SceneObjectTemplate(nameof(LocalSignInDialogItem));
        var root = template.Root;
        // Saved inactive, so an instance stays hidden until something activates it.
        root.Active = false;
        // Four rows, the three gaps between them and a margin at each end: 40 + 112 + 36 + 36 + 48
        // = 272. A further row needs its height and one more Spacing here, or the last row runs
        // past the bottom edge.
        var height = NameHeight + (2 * FieldHeight) + ErrorHeight + (3 * Spacing) + (2 * Margin);
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Frame.SmallWidth - (2 * Margin), height));
        var y = -Margin;
        var name = Row(root, "ServiceNameText", ref y, NameHeight);
        var serviceName = Text(name, Ink, TextAnchor.MiddleCenter);
        var account = Field(Row(root, "AccountInputField", ref y, FieldHeight), AccountHint);
        var password = Field(Row(root, "PasswordInputField", ref y, FieldHeight), PasswordHint);
        var error = Text(Row(root, "ErrorText", ref y, ErrorHeight), ErrorInk, TextAnchor.MiddleCenter);
        root.AddComponent<LocalSignInDialogItem>()
            .Set(nameof(LocalSignInDialogItem.ServiceNameText), TemplateValue.Reference(serviceName))
            .Set(nameof(LocalSignInDialogItem.AccountInputField), TemplateValue.Reference(account))
            .Set(nameof(LocalSignInDialogItem.PasswordInputField), TemplateValue.Reference(password))
            .Set(nameof(LocalSignInDialogItem.ErrorText), TemplateValue.Reference(error));
        return template;
    }

    /// <summary>A full-width row below the previous one; <paramref name="y"/> moves down past it.</summary>
    private static TemplateObject Row(TemplateObject root, string name, ref float y, float height)
    {
        var row = root.AddChild(name);
        // Anchored along the parent's top edge, with the centre half a height below y. The first
        // row, 40 high from y = -24, is centred at -44 and leaves y at -76. The negative width
        // insets the row by Margin on both sides.
        Dialog.Rect(row, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, y - (height / 2f)), new Vector2(-2 * Margin, height));
        y -= height + Spacing;
        return row;
    }

    /// <summary>A white single-line field filling the row, its hint shown while it is empty.</summary>
    internal static TemplateComponent Field(TemplateObject row, string hint)
    {
        row.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.White));
        var text = Text(Child(row, "Text"), Ink, TextAnchor.MiddleLeft);
        var placeholder = Text(Child(row, "Placeholder"), HintInk, TextAnchor.MiddleLeft).Set(nameof(Label.Text), TemplateValue.Of(hint));
        // The field points at the two labels above, so they have to exist first. The account and
        // the password field both come through here and share the limit of 64 characters.
        return row.AddComponent<InputField>()
            .Set(nameof(InputField.TextComponent), TemplateValue.Reference(text))
            .Set(nameof(InputField.Placeholder), TemplateValue.Reference(placeholder))
            .Set(nameof(InputField.LineType), TemplateValue.Of(InputLineType.SingleLine))
            .Set(nameof(InputField.CharacterLimit), TemplateValue.Of(64));
    }

    private static TemplateObject Child(TemplateObject row, string name)
    {
        var child = row.AddChild(name);
        // Fills the row's height and is 24 narrower than the row, so the text keeps 12 clear of
        // each side.
        Dialog.Rect(child, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2 * Margin / 2f, 0f));
        return child;
    }

    /// <summary>
    /// Raycasts are off so that the text does not catch a touch meant for the field under it. The
    /// caption is left to the caller: Field sets one on the placeholder only.
    /// </summary>
    private static TemplateComponent Text(TemplateObject node, Color ink, TextAnchor alignment) =>
        node.AddComponent<Label>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(Dialog.LabelSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(alignment))
            .Set(nameof(Graphic.Color), TemplateValue.Of(ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
}
