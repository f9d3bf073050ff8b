/*
 * Registers one template in the bundle: an inactive root holding a single-line input field for the
 * user's name. AddTo builds it through Item, which lays out the field, creates its text and hint
 * labels with Line, and then wires them into the input component that the dialog item refers to.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Settings;

/// <summary>The name input: one line of the engine's input field on a white face, with a grey hint while it is empty.</summary>
/// <remarks>Laid out for the small dialog width of the 1136 x 640 reference.</remarks>
public sealed class ProfileInputDialogFamily : IBuiltInFamily
{
    /// <summary>The hint shown in the empty field; a demo text of ours.</summary>
    public const string PlaceholderText = "名前を入力";

    /// <summary>
    /// Used twice: around the field inside the root, and at the left and right of the labels inside
    /// the field.
    /// </summary>
    private const float Margin = 24f;
    private const float FieldHeight = 64f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color HintInk = new(0.55f, 0.56f, 0.6f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.ProfileInputDialogItemPath, Item());
    }

    private static SceneObjectTemplate Item()
    {
        var template = new SceneObjectTemplate(nameof(ProfileInputDialogItem));
        var root = template.Root;
        root.Active = false;
        // The height is 64 + 2 * 24 = 112, and the width is the small dialog's less 48.
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Frame.SmallWidth - (2 * Margin), FieldHeight + (2 * Margin)));
        var field = root.AddChild("UserNameInputField");
        // The anchors span the root's full width at mid-height, so the zero width adds nothing to
        // that span while the height stays at 64.
        Dialog.Rect(field, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, FieldHeight));
        field.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.White));
        // Both labels fill the same rectangle, so typed text begins exactly where the hint did.
        // They must exist before the input component can refer to them.
        var text = Line(field, "Text", Ink);
        var hint = Line(field, "Placeholder", HintInk).Set(nameof(Label.Text), TemplateValue.Of(PlaceholderText));
        var input = field.AddComponent<InputField>()
            .Set(nameof(InputField.TextComponent), TemplateValue.Reference(text))
            .Set(nameof(InputField.Placeholder), TemplateValue.Reference(hint))
            .Set(nameof(InputField.LineType), TemplateValue.Of(InputLineType.SingleLine));
        root.AddComponent<ProfileInputDialogItem>().Set(nameof(ProfileInputDialogItem.UserNameInputField), TemplateValue.Reference(input));
        return template;
    }

    private static TemplateComponent Line(TemplateObject field, string name, Color ink)
    {
        var node = field.AddChild(name);
        // With the anchors stretched over the field, the size is a difference from the parent: -48
        // in width leaves 24 units free on each side.
        Dialog.Rect(node, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2 * Margin, 0f));
        // Raycasts are off on the labels so that a press lands on the field's own image beneath
        // them.
        return node.AddComponent<Label>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(Dialog.LabelSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleLeft))
            .Set(nameof(Graphic.Color), TemplateValue.Of(ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }
}
