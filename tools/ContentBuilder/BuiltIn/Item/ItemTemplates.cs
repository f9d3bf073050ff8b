using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.Item;

/// <summary>The pieces the item screens' templates are made of: boxes, labels, buttons and a vertical scroll list, placed by their centres.</summary>
internal static class ItemTemplates
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    public static readonly Color Paper = new(1f, 1f, 1f);
    public static readonly Color Face = new(0.36f, 0.8f, 0.8f);

    /// <summary>A coloured box centred at the position of its parent's centre.</summary>
    public static TemplateComponent Box(TemplateObject parent, string name, Vector2 position, Vector2 size, Color color, bool active = true)
    {
        var node = parent.AddChild(name);
        node.Active = active;
        Dialog.Rect(node, Centre, Centre, position, size);
        return node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(color));
    }

    /// <summary>A mark over a picture that lets taps through.</summary>
    public static TemplateObject Overlay(TemplateObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var box = Box(parent, name, position, size, color);
        box.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return box.Owner;
    }

    /// <summary>A label that catches no taps, its text given or left for the view; it reads the colour and size markup the game's texts carry.</summary>
    public static TemplateComponent Text(TemplateObject parent, string name, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment, string text = "", Color? ink = null) =>
        Text<Label>(parent, name, position, size, fontSize, alignment, text, ink);

    /// <summary>A centred label that shrinks a text too long for its <paramref name="size"/>, down to the smallest legible size.</summary>
    public static TemplateComponent FittedText(TemplateObject parent, string name, Vector2 position, Vector2 size, int fontSize, string text, Color? ink = null) =>
        Text(parent, name, position, size, fontSize, TextAnchor.MiddleCenter, text, ink)
            .Set(nameof(Label.BestFit), TemplateValue.Of(true))
            .Set(nameof(Label.BestFitMinSize), TemplateValue.Of(Dialog.MinLabelSize))
            .Set(nameof(Label.BestFitMaxSize), TemplateValue.Of(fontSize));

    /// <summary>A label of the given kind, laid out as <see cref="Text(TemplateObject, string, Vector2, Vector2, int, TextAnchor, string, Color?)"/> does.</summary>
    public static TemplateComponent Text<T>(TemplateObject parent, string name, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment, string text = "", Color? ink = null)
        where T : Label
    {
        var node = parent.AddChild(name);
        Dialog.Rect(node, Centre, Centre, position, size);
        return node.AddComponent<T>()
            .Set(nameof(Label.SupportRichText), TemplateValue.Of(true))
            .Set(nameof(Label.Text), TemplateValue.Of(text))
            .Set(nameof(Label.FontSize), TemplateValue.Of(fontSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(alignment))
            .Set(nameof(Label.HorizontalOverflow), TemplateValue.Of(HorizontalWrapMode.Wrap))
            .Set(nameof(Graphic.Color), TemplateValue.Of(ink ?? Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    /// <summary>A rich-text label that catches no taps, for a text that may carry an inline icon's tag.</summary>
    public static TemplateComponent TextView(TemplateObject parent, string name, Vector2 position, Vector2 size, int fontSize, Sulvex.TextView.TextAlign alignment)
    {
        var node = parent.AddChild(name);
        Dialog.Rect(node, Centre, Centre, position, size);
        return Dialog.TextView(node, fontSize, Ink, alignment);
    }

    /// <summary>A button of the game with its label.</summary>
    public static TemplateComponent Button(TemplateObject parent, string name, Vector2 position, Vector2 size, string text, bool active = true)
    {
        var face = Box(parent, name, position, size, Face, active);
        face.Owner.AddComponent<SimpleButtonTransition>();
        FittedText(face.Owner, "Label", Vector2.Zero, size, 22, text, Paper);
        return face.Owner.AddComponent<SimpleButton>();
    }

    /// <summary>An empty holder of a fixed size, as the icon containers are.</summary>
    public static TemplateComponent Holder(TemplateObject parent, string name, Vector2 position, Vector2 size)
    {
        var node = parent.AddChild(name);
        return Dialog.Rect(node, Centre, Centre, position, size);
    }

    /// <summary>A tab: a button whose tint shows whether its toggle is on, with its label.</summary>
    public static TemplateComponent Tab(TemplateObject tabs, string name, Vector2 position, Vector2 size, Color face, string text)
    {
        var box = Box(tabs, name, position, size, face);
        box.Owner.AddComponent<SimpleButtonTransition>();
        box.Owner.AddComponent<SimpleButton>();
        FittedText(box.Owner, "Label", Vector2.Zero, size, 22, text);
        return box.Owner.AddComponent<ColorToggle>();
    }

    /// <summary>A pager of the given height: the previous and next buttons either side of the page label.</summary>
    public static TemplateComponent PagerControl(TemplateObject root, Vector2 position, float height)
    {
        var node = Holder(root, "Pager", position, new Vector2(360f, height)).Owner;
        var previous = Button(node, "PrevButton", new Vector2(-130f, 0f), new Vector2(80f, 44f), "◀");
        var next = Button(node, "NextButton", new Vector2(130f, 0f), new Vector2(80f, 44f), "▶");
        var labelNode = node.AddChild("PagerLabel");
        Dialog.Rect(labelNode, Centre, Centre, Vector2.Zero, new Vector2(160f, 44f));
        var label = labelNode.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(24))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return node.AddComponent<Pager>()
            .Set(nameof(Pager.PrevButton), TemplateValue.Reference(previous))
            .Set(nameof(Pager.NextButton), TemplateValue.Reference(next))
            .Set(nameof(Pager.PagerLabel), TemplateValue.Reference(label));
    }

    /// <summary>A clamped vertical scroll list of rows of one height, the view's list component on it.</summary>
    public static TemplateComponent ScrollList(TemplateObject parent, Vector2 position, Vector2 size, float cellHeight, float spacing, string name = "ListView")
    {
        var list = ScrolledArea(parent, name, position, size, new Color(0.94f, 0.95f, 0.97f));
        list.AddComponent<ListViewVertical>()
            .Set(nameof(ListViewVertical.CellSize), TemplateValue.Of(cellHeight))
            .Set(nameof(ListViewVertical.Spacing), TemplateValue.Of(spacing));
        return list.AddComponent<TolvaneScrollList>();
    }

    /// <summary>A clamped vertical grid of tiles of one size, the view's tile list component on it.</summary>
    public static TemplateComponent TileList(TemplateObject parent, string name, Vector2 position, Vector2 size, Vector2 cellSize, Vector2 spacing)
    {
        var list = ScrolledArea(parent, name, position, size, new Color(0.94f, 0.95f, 0.97f, 0.85f));
        list.AddComponent<TileViewVertical>()
            .Set(nameof(TileViewVertical.CellSize), TemplateValue.Of(cellSize))
            .Set(nameof(TileViewVertical.Spacing), TemplateValue.Of(spacing));
        return list.AddComponent<TolvaneTileList>();
    }

    /// <summary>
    /// A tinted area that scrolls its content vertically, clamped, the content's pivot at its top; rows scrolled past
    /// its edges are cut off there, clear of the pagers and buttons around it.
    /// </summary>
    public static TemplateObject ScrolledArea(TemplateObject parent, string name, Vector2 position, Vector2 size, Color tint)
    {
        var list = parent.AddChild(name);
        Dialog.Rect(list, Centre, Centre, position, size);
        list.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(tint));
        var viewport = list.AddChild("Viewport");
        var viewportRect = Dialog.Rect(viewport, Centre, Centre, Vector2.Zero, size);
        viewport.AddComponent<RectMask>();
        var content = viewport.AddChild("Content");
        var contentRect = Dialog.Rect(content, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 1f)));
        list.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect))
            .Set(nameof(ScrollRect.Viewport), TemplateValue.Reference(viewportRect))
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.MovementType), TemplateValue.Of(MovementType.Clamped));
        return list;
    }
}
