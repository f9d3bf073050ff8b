/*
 * Builds the error-report dialog as a single bundle template, a fixed 960 x 580 panel. Dialog
 * works from the root down, keeps each part's component in a local, and adds ErrorReporterDialog
 * last because its fields need references to the finished parts. The Label and Button helpers
 * apply the shared look and return the component to wire. The state machine, the column and the
 * button size come from DialogFamily, so a change there shows here too.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The error-report dialog: a scrolling report text, its page label and a row of four buttons, with the dialogs' open and close clips.</summary>
public sealed class ErrorReporterFamily : IBuiltInFamily
{
    private const float Width = 960f;
    private const float Height = 580f;
    private const float ButtonRowY = 40f;
    private const int TextSize = 20;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Panel = new(0.1f, 0.1f, 0.13f, 0.96f);
    private static readonly Color Ink = new(0.95f, 0.95f, 0.95f);
    private static readonly Color Face = new(0.3f, 0.32f, 0.38f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.ErrorReporterDialogPrefabPath, Dialog);
    }

    private static void Dialog(TemplateObject root)
    {
        // Authored inactive, so an instance stays hidden until something activates it.
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(Width, Height));
        root.AddComponent<CanvasGroup>();
        // The controller is referred to by asset name and is not added to the writer here, so it
        // has to be available under that name from elsewhere.
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(DialogFamily.StateMachineName));
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Panel));

        var scroll = root.AddChild("ScrollView");
        // With anchors at opposite corners the last vector adjusts the parent's size: 960 - 40 by
        // 580 - 160 gives a 920 x 420 view, which leaves room for the page label and the buttons.
        DialogFamily.Rect(scroll, Vector2.Zero, Vector2.One, new Vector2(0f, 30f), new Vector2(-40f, -160f));
        var viewport = scroll.AddChild("Viewport");
        Stretch(viewport);
        viewport.AddComponent<RectMask>();
        var content = viewport.AddChild("Content");
        // The content spans the viewport's width and hangs from its top edge. The pivot at the top
        // makes it grow downwards, so the first line stays in place as the report gets longer.
        DialogFamily.Rect(content, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 1f)));
        DialogFamily.Column(content);
        var textNode = content.AddChild("ErrorText");
        // The column positions this node, so it gets a RectTransform but no placement of its own.
        textNode.UseTransform(typeof(RectTransform));
        var errorText = Label(textNode, TextAnchor.UpperLeft, "No error reports");
        var scrollRect = scroll.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.Viewport), TemplateValue.Reference(viewport.Transform))
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(content.Transform));

        var pageNode = root.AddChild("PageNumber");
        Place(pageNode, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(300f, 40f));
        var pageNumber = Label(pageNode, TextAnchor.MiddleCenter, "0 / 0");

        var prev = Button(root, "PrevButton", "Prev", -330f);
        var restart = Button(root, "RestartButton", "Title", -110f);
        var exit = Button(root, "ExitButton", "Close", 110f);
        var next = Button(root, "NextButton", "Next", 330f);
        var copy = Button(root, "ClipboardCopyButton", "Copy", 0f);

        // These fields are named by plain strings, so the compiler does not notice when one is
        // renamed in ErrorReporterDialog; change both together.
        root.AddComponent<ErrorReporterDialog>()
            .Set("_scrollView", TemplateValue.Reference(scrollRect))
            .Set("_prevButton", TemplateValue.Reference(prev))
            .Set("_restartButton", TemplateValue.Reference(restart))
            .Set("_exitButton", TemplateValue.Reference(exit))
            .Set("_nextButton", TemplateValue.Reference(next))
            .Set("_clipboardCopyButton", TemplateValue.Reference(copy))
            .Set("_pageNumber", TemplateValue.Reference(pageNumber))
            .Set("_errorText", TemplateValue.Reference(errorText));
    }

    /// <summary>
    /// The property names are qualified because, inside this class, a plain Label in an expression
    /// means this method and not the component type.
    /// </summary>
    private static TemplateComponent Label(TemplateObject owner, TextAnchor alignment, string text) =>
        owner.AddComponent<Label>()
            .Set(nameof(Engine.UI.Label.Text), TemplateValue.Of(text))
            .Set(nameof(Engine.UI.Label.FontSize), TemplateValue.Of(TextSize))
            .Set(nameof(Engine.UI.Label.Alignment), TemplateValue.Of(alignment))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

    /// <summary>
    /// The x offset runs from the middle of the panel's bottom edge. The caption is wired into the
    /// button's Text, so the caller needs just the returned button.
    /// </summary>
    private static TemplateComponent Button(TemplateObject root, string name, string text, float x)
    {
        var button = root.AddChild(name);
        Place(button, new Vector2(0.5f, 0f), new Vector2(x, ButtonRowY), new Vector2(DialogFamily.ButtonWidth, DialogFamily.ButtonHeight));
        button.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Face));
        button.AddComponent<SimpleButtonTransition>();
        var click = button.AddComponent<SimpleButton>();
        var labelNode = button.AddChild("Label");
        Stretch(labelNode);
        var label = Label(labelNode, TextAnchor.MiddleCenter, text);
        return click.Set(nameof(SimpleButton.Text), TemplateValue.Reference(label));
    }
}
