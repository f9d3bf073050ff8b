/*
 * Builds a complete vertical accordion for tests and offers factories for its cell templates. The
 * constructor creates the viewport, the content with its three areas and the components while the
 * list object is inactive, assigns the areas and the validator to the list, and only then
 * activates it. The properties expose the parts so that tests can read their geometry. The static
 * factories share one helper that makes an inactive, parentless object and returns its cell
 * component.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Sulvex.UIControl;

namespace Game.Tests.UiKit.Lists.Accordion;

/// <summary>
/// A vertical accordion under a parent: a 400-wide viewport <c>viewLength</c> high whose top-left corner stands at
/// <c>topLeft</c>, a content hung from its top edge holding the child-area content, the non-clipping area and the
/// clipping area (a rectangle mask), and every transition component beside the view. Templates are hidden images.
/// </summary>
public sealed class AccordionFixture
{
    public AccordionFixture(SceneObject parent, Vector2 topLeft, float viewLength)
    {
        ListObject = new SceneObject("Accordion", parent);
        // Stays inactive until the last statement, so the list does not become active before its
        // areas and validator are assigned.
        ListObject.SetActive(false);
        var rect = ListObject.AddComponent<RectTransform>();
        // Both anchors at the parent's lower left corner and a pivot at the own top left make
        // topLeft a plain position measured from that corner.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(400, viewLength);
        rect.AnchoredPosition = topLeft;
        ListObject.AddComponent<Image>().Color = Color.Black;
        var contentObject = new SceneObject("Content", ListObject);
        Content = contentObject.AddComponent<RectTransform>();
        TopStretch(Content);
        // Stretched over the content, so cells keep the same coordinates when they move between it
        // and this area while the area's position is zero.
        ChildAreaContent = Stretch(new SceneObject("ChildAreas", contentObject).AddComponent<RectTransform>());
        NotClippingArea = Stretch(new SceneObject("NotClipping", contentObject).AddComponent<RectTransform>());
        var clipObject = new SceneObject("Clipping", contentObject);
        ClippingArea = clipObject.AddComponent<RectTransform>();
        TopStretch(ClippingArea);
        clipObject.AddComponent<RectMask>();
        Scroll = ListObject.AddComponent<ScrollRect>();
        Scroll.Content = Content;
        // Without inertia a scroll position stays where a test puts it and does not drift in later
        // frames.
        Scroll.Inertia = false;
        Validator = ListObject.AddComponent<RaycastValidator>();
        ListObject.AddComponent<BasicAccordionListTransitionSetting>();
        ListObject.AddComponent<AccordionListVerticalTransitionHandler>();
        ListObject.AddComponent<BasicAccordionListVerticalChildAreaTransition>();
        Transition = ListObject.AddComponent<BasicAccordionListTransition>();
        List = ListObject.AddComponent<AccordionListVertical>();
        List.ChildAreaContent = ChildAreaContent;
        List.ClippingArea = ClippingArea;
        List.NotClippingArea = NotClippingArea;
        List.RaycastValidator = Validator;
        ListObject.SetActive(true);
    }

    public SceneObject ListObject { get; }

    public RectTransform Content { get; }

    public RectTransform ChildAreaContent { get; }

    public RectTransform NotClippingArea { get; }

    public RectTransform ClippingArea { get; }

    public ScrollRect Scroll { get; }

    public RaycastValidator Validator { get; }

    public BasicAccordionListTransition Transition { get; }

    public AccordionListVertical List { get; }

    /// <summary>A hidden tap-reacting main cell template of a fixed size.</summary>
    public static AccordionListVerticalBasicMainCell MainTemplate(string name, float size, Color color, float spacing = 0, Sulvex.Padding childAreaPadding = default, bool variable = false)
    {
        var cell = Template<AccordionListVerticalBasicMainCell>(name, color);
        cell.CellSize = size;
        // One value serves both sides of the cell.
        cell.SpacingFront = spacing;
        cell.SpacingBack = spacing;
        cell.ChildAreaPadding = childAreaPadding;
        // With the default, CellSize is used as a fixed size; passing true makes the list measure
        // the cell instead.
        cell.SetVariable(variable);
        return cell;
    }

    public static AccordionListVerticalOptionalCell OptionalTemplate(string name, float size, Color color)
    {
        var cell = Template<AccordionListVerticalOptionalCell>(name, color);
        cell.CellSize = size;
        cell.SetVariable(false);
        return cell;
    }

    /// <summary>
    /// No size is given, since a child area's length follows from the cells it spans.
    /// </summary>
    public static AccordionListChildAreaCell ChildAreaTemplate(string name, Color color) => Template<AccordionListChildAreaCell>(name, color);

    private static T Template<T>(string name, Color color)
        where T : AccordionListCellBase, new()
    {
        // The object has no parent, so the returned component is the caller's way to reach it.
        var template = new SceneObject(name);
        template.SetActive(false);
        template.AddComponent<RectTransform>();
        template.AddComponent<Image>().Color = color;
        return template.AddComponent<T>();
    }

    /// <summary>
    /// Both vertical anchors coincide at the top edge, so SizeDelta.Y is the height itself. It
    /// starts at zero, and the top pivot makes the rectangle grow downward.
    /// </summary>
    private static RectTransform TopStretch(RectTransform rect)
    {
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// Anchors on all four edges make a zero SizeDelta mean the parent's full size; the top pivot
    /// keeps a vertical shift measured from the top edge.
    /// </summary>
    private static RectTransform Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }
}
