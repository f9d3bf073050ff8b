/*
 * Describes the dialog as a template instead of showing it: AddTo registers Author, which fills in
 * the root object. Author places the panel, then has Text and Choice build the children and return
 * the components they made. Those returned handles are what the dialog component is wired with at
 * the end, so the children have to exist before it is added. Positions are offsets from the
 * panel's centre in reference units.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Title;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Title;

/// <summary>The first start's choice dialog: a panel with the welcome line, the hint for returning players and the two choices.</summary>
/// <remarks>On the 1136 x 640 reference; it opens and closes with the common dialog's clips.</remarks>
public sealed class UserDataRecoverySelectDialogFamily : IBuiltInFamily
{
    /// <summary>
    /// Shared by the root and its placed children, so the offsets in Author are measured from the
    /// middle of the panel.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Panel = new(0.97f, 0.97f, 0.99f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color BeginFace = new(0.22f, 0.45f, 0.85f);
    private static readonly Color ContinueFace = new(0.45f, 0.47f, 0.52f);

    public void AddTo(AssetBundleWriter writer) => writer.AddTemplate(AssetPath.UserDataRecoverySelectDialogPath, Author);

    private static void Author(TemplateObject root)
    {
        // The template starts inactive, so a copy stays hidden until something activates it.
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(760, 420));
        root.AddComponent<CanvasGroup>();
        // The controller is referred to by asset name and not built here, so the state machine
        // that DialogFamily names must be available along with this template.
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(Common.DialogFamily.StateMachineName));
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Panel));
        var body1 = Text(root, "Body1Text", new Vector2(0, 120), new Vector2(680, 80), 30);
        var body2 = Text(root, "Body2Text", new Vector2(0, 20), new Vector2(680, 100), 22);
        // The buttons are 300 wide and centred at -170 and 170, so they span -320 to -20 and 20 to
        // 320. That leaves a gap of 40 between them and 60 to either edge of the 760 wide panel.
        var (begin, beginText) = Choice(root, "BeginButton", new Vector2(-170, -130), BeginFace);
        var (next, nextText) = Choice(root, "ContinueButton", new Vector2(170, -130), ContinueFace);
        // Comes last because it needs the handles gathered above. Using nameof ties the stored
        // names to the dialog's members, so renaming a member there breaks the build here and not
        // the wiring at run time.
        root.AddComponent<UserDataRecoverySelectDialog>()
            .Set(nameof(UserDataRecoverySelectDialog.BeginButton), TemplateValue.Reference(begin))
            .Set(nameof(UserDataRecoverySelectDialog.ContinueButton), TemplateValue.Reference(next))
            .Set(nameof(UserDataRecoverySelectDialog.BeginButtonText), TemplateValue.Reference(beginText))
            .Set(nameof(UserDataRecoverySelectDialog.ContinueButtonText), TemplateValue.Reference(nextText))
            .Set(nameof(UserDataRecoverySelectDialog.Body1Text), TemplateValue.Reference(body1))
            .Set(nameof(UserDataRecoverySelectDialog.Body2Text), TemplateValue.Reference(body2));
    }

    /// <summary>
    /// Returns the text component and not its object, because that is what the dialog's fields
    /// refer to. Raycasts are off so that the text takes no pointer hits.
    /// </summary>
    private static TemplateComponent Text(TemplateObject parent, string name, Vector2 position, Vector2 size, int fontSize)
    {
        var node = parent.AddChild(name);
        Place(node, Centre, position, size);
        return node.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(fontSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    /// <summary>
    /// Hands back both the button and its label, since the dialog holds a reference to each.
    /// </summary>
    private static (TemplateComponent Button, TemplateComponent Label) Choice(TemplateObject parent, string name, Vector2 position, Color face)
    {
        var node = parent.AddChild(name);
        Place(node, Centre, position, new Vector2(300, 72));
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(face));
        node.AddComponent<SimpleButtonTransition>();
        var button = node.AddComponent<SimpleButton>();
        // The label is a child laid over the button's face. Its raycasts are off, so a press on
        // the words reaches the face below.
        var text = node.AddChild("Label");
        Stretch(text);
        var label = text.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(26))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return (button, label);
    }
}
