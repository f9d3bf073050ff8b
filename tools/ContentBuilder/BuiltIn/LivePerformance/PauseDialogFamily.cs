/*
 * Builds one inactive dialog template and registers it under the path that PauseDialog declares.
 * AddTo hands Author to the writer as a callback, and Author lays out the panel, the content and
 * message places, two empty button rows and a switched-off holder of button originals. Row and
 * Button each return the component that Author then wires into PauseDialog, so that step has to
 * come last. The animator's state machine is only named here, not added, so the bundle depends on
 * it being supplied elsewhere.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Common;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.LivePerformance;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>The large dialog round a content object: a panel with the content's place, the message and two button rows.</summary>
/// <remarks>
/// On the 1136 x 640 reference; it opens and closes with the common dialog's clips. The yes, no and cancel buttons are
/// hidden originals that the dialog copies into the row of one or two buttons or the row of three or more.
/// </remarks>
public sealed class PauseDialogFamily : IBuiltInFamily
{
    /// <summary>
    /// Half a button's height plus 24, so a row centred at this height leaves 24 units beneath its
    /// buttons. Author also uses it to raise the content and message from the panel's centre, so a
    /// change moves all of them.
    /// </summary>
    private const float RowY = 24f + (DialogFamily.ButtonHeight / 2f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Color Panel = new(0.96f, 0.96f, 0.98f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color YesFace = new(0.22f, 0.45f, 0.85f);
    private static readonly Color NoFace = new(0.45f, 0.47f, 0.52f);
    private static readonly Color CancelFace = new(0.86f, 0.87f, 0.9f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(PauseDialog.Path, Author);
    }

    private static void Author(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, PauseDialog.Size);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(DialogFamily.StateMachineName));
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Panel));

        var content = root.AddChild("Content");
        // Zero size makes this a bare anchor point; it shares its position with the message.
        Place(content, Centre, new Vector2(0f, RowY), Vector2.Zero);
        var message = root.AddChild("Message");
        Place(message, Centre, new Vector2(0f, RowY), new Vector2(PauseDialog.Size.X - 96f, PauseDialog.Size.Y - 200f));
        var text = DialogFamily.TextView(message, DialogFamily.LabelSize, Ink);

        // The wider gap suits one or two buttons; three need two gaps, 32 units in all at a
        // spacing of 16.
        var pair = Row(root, "ButtonGroup2", 48f);
        var many = Row(root, "ButtonGroup3", 16f);
        var originals = root.AddChild("BaseButtons");
        // Switching off the holder hides all three originals at once.
        originals.Active = false;
        // Place is not called on the holder, so its rectangle transform is requested explicitly.
        originals.UseTransform(typeof(RectTransform));
        var yes = Button(originals, "YesButton", YesFace, Color.White, "OK");
        var no = Button(originals, "NoButton", NoFace, Color.White, "いいえ");
        var cancel = Button(originals, "CancelButton", CancelFace, Ink, "キャンセル");

        // Fields are named by plain strings, so the compiler will not catch a rename in
        // PauseDialog.
        root.AddComponent<PauseDialog>()
            .Set("_contentTransform", TemplateValue.Reference(content.Transform))
            .Set("_text", TemplateValue.Reference(text))
            .Set("_baseYesButton", TemplateValue.Reference(yes))
            .Set("_baseNoButton", TemplateValue.Reference(no))
            .Set("_baseCancelButton", TemplateValue.Reference(cancel))
            .Set("_buttonGroups", TemplateValue.Array(TemplateValue.Reference(pair), TemplateValue.Reference(many)));
    }

    /// <summary>
    /// Returns the layout group, which is what the dialog's button groups refer to. Child control
    /// and expansion are off, so buttons keep their own size and gather in the middle.
    /// </summary>
    private static TemplateComponent Row(TemplateObject root, string name, float spacing)
    {
        var row = root.AddChild(name);
        Place(row, Bottom, new Vector2(0f, RowY), new Vector2(PauseDialog.Size.X - 48f, DialogFamily.ButtonHeight));
        return row.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.Spacing), TemplateValue.Of(spacing))
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(HorizontalLayoutGroup.ChildControlWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildControlHeight), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
    }

    /// <summary>
    /// Sets the label on the text component and links that component to the button, so both stay
    /// reachable through the returned reference.
    /// </summary>
    private static TemplateComponent Button(TemplateObject parent, string name, Color face, Color ink, string label)
    {
        var (button, text) = DialogFamily.Button(parent, name, face, ink, localized: true);
        text.Set(nameof(Label.Text), TemplateValue.Of(label));
        return button.Set(nameof(SimpleButton.Text), TemplateValue.Reference(text));
    }
}
