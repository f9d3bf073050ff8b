/*
 * Builds the store's purchase sheet as a template with a canvas of its own and adds it to the
 * bundle under StorePurchaseSheet.Path. AddTo passes Template as a callback, which receives the
 * root and fills it: canvas and scaler first, then the dimmed layer, then the panel. Text and
 * Button make the panel's contents at fixed offsets from its centre, and both use Label for the
 * lettering. The StorePurchaseSheet component is added at the end, once the five components it
 * refers to exist.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane.DesktopPlugins;
using UICanvas = Engine.UI.Canvas;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.Platform;

/// <summary>
/// The local store's purchase sheet on its own overlay canvas above every game layer: a dimmed screen that takes every
/// touch, and a panel with the product's title, its price, the demo-money note, Buy and Cancel.
/// </summary>
public sealed class StorePurchaseSheetFamily : IBuiltInFamily
{
    private const float PanelWidth = 560f;
    private const float PanelHeight = 340f;
    private const float ButtonWidth = 220f;
    private const float ButtonHeight = 72f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Sheet = new(0.97f, 0.97f, 0.98f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color NoteInk = new(0.45f, 0.46f, 0.5f);
    private static readonly Color BuyFace = new(0.1f, 0.55f, 0.3f);
    private static readonly Color CancelFace = new(0.62f, 0.63f, 0.67f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(StorePurchaseSheet.Path, Template);
    }

    private static void Template(TemplateObject root)
    {
        // The sheet is stored hidden and has to be activated to be seen.
        root.Active = false;
        root.UseTransform(typeof(RectTransform));
        // The sorting order comes from StorePurchaseSheet, so the sheet's place above other
        // canvases is changed there and not here.
        root.AddComponent<UICanvas>()
            .Set(nameof(UICanvas.RenderMode), TemplateValue.Of(RenderMode.ScreenSpaceOverlay))
            .Set(nameof(UICanvas.SortingOrder), TemplateValue.Of(StorePurchaseSheet.SortingOrder));
        // Scales from the same reference resolution as ForefrontCanvas, so the sizes in this class
        // are in those units and not in screen pixels.
        root.AddComponent<CanvasScaler>()
            .Set(nameof(CanvasScaler.Mode), TemplateValue.Of(ScaleMode.ScaleWithScreenSize))
            .Set(nameof(CanvasScaler.ReferenceResolution), TemplateValue.Of(Tolvane.View.Common.Canvas.ForefrontCanvas.ReferenceResolution));
        // Added before the panel, so it comes first in child order and the panel lies over it.
        var dim = root.AddChild("Dim");
        Stretch(dim);
        dim.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Dim));

        var panel = root.AddChild("Panel");
        Place(panel, Centre, Vector2.Zero, new Vector2(PanelWidth, PanelHeight));
        panel.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Sheet));
        // Offsets are from the panel's centre, whose edges are at 170 above and below. The title
        // covers 134 to 86, the price 74 to 26, the note 10 to -30 and the buttons -74 to -146,
        // which leaves 24 at the bottom.
        var title = Text(panel, "TitleText", new Vector2(0f, 110f), 48f, Dialog.TitleSize, Ink);
        var price = Text(panel, "PriceText", new Vector2(0f, 50f), 48f, Dialog.TitleSize, Ink);
        var note = Text(panel, "Note", new Vector2(0f, -10f), 40f, Dialog.MinLabelSize + 4, NoteInk);
        // Half a button plus 20 puts the centres at 130 and -130: a gap of 40 between the buttons
        // and 40 from each to the panel's side.
        var buy = Button(panel, "BuyButton", new Vector2(ButtonWidth / 2f + 20f, -110f), BuyFace, StorePurchaseSheet.BuyText);
        var cancel = Button(panel, "CancelButton", new Vector2(-(ButtonWidth / 2f) - 20f, -110f), CancelFace, StorePurchaseSheet.CancelText);
        root.AddComponent<StorePurchaseSheet>()
            .Set(nameof(StorePurchaseSheet.TitleText), TemplateValue.Reference(title))
            .Set(nameof(StorePurchaseSheet.PriceText), TemplateValue.Reference(price))
            .Set(nameof(StorePurchaseSheet.Note), TemplateValue.Reference(note))
            .Set(nameof(StorePurchaseSheet.BuyButton), TemplateValue.Reference(buy))
            .Set(nameof(StorePurchaseSheet.CancelButton), TemplateValue.Reference(cancel));
    }

    private static TemplateComponent Text(TemplateObject panel, string name, Vector2 position, float height, int size, Color ink)
    {
        var node = panel.AddChild(name);
        Place(node, Centre, position, new Vector2(PanelWidth - 40f, height));
        return Label(node, size, ink);
    }

    private static TemplateComponent Button(TemplateObject panel, string name, Vector2 position, Color face, string text)
    {
        var node = panel.AddChild(name);
        Place(node, Centre, position, new Vector2(ButtonWidth, ButtonHeight));
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(face));
        var button = node.AddComponent<Button>();
        var label = node.AddChild("Label");
        Stretch(label);
        // The type is written in full because this class has a method named Label, which the plain
        // name would find in an expression. As a type argument, plain Label still means the
        // component.
        Label(label, Dialog.LabelSize, Color.White).Set(nameof(Engine.UI.Label.Text), TemplateValue.Of(text));
        return button;
    }

    /// <summary>
    /// Leaves the text unset and returns the component, so Button can add its caption and Template
    /// can keep a reference. Raycasts are off so that the lettering does not take the button's
    /// touches.
    /// </summary>
    private static TemplateComponent Label(TemplateObject node, int size, Color ink) =>
        node.AddComponent<Label>()
            .Set(nameof(Engine.UI.Label.FontSize), TemplateValue.Of(size))
            .Set(nameof(Engine.UI.Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
}
