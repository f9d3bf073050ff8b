/*
 * Builds the object tree an accordion list works on, leaving nodes and cell contents to the
 * caller. Make expects a list object that is still inactive, hangs a content rectangle with three
 * areas below it, and hands back the list with the two transitions a benchmark drives. Template
 * supplies the cells that nodes are made from, and Area gives the rectangles their anchoring.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;

namespace Benchmarks.UiKit;

/// <summary>A vertical accordion list with its basic transitions and nothing bound to its cells, made on an inactive list object.</summary>
internal static class BareAccordion
{
    /// <summary>Adds the scroll rectangle, the areas, the transitions and the list to <paramref name="listObject"/> and activates it.</summary>
    public static (AccordionListVertical List, BasicAccordionListTransition Transition, BasicAccordionListVerticalChildAreaTransition ChildAreas) Make(SceneObject listObject)
    {
        var content = Area(listObject, "Content", top: true);
        var scroll = listObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Unrestricted;
        listObject.AddComponent<Sulvex.UIControl.RaycastValidator>();
        listObject.AddComponent<BasicAccordionListTransitionSetting>();
        listObject.AddComponent<AccordionListVerticalTransitionHandler>();
        var childAreas = listObject.AddComponent<BasicAccordionListVerticalChildAreaTransition>();
        var transition = listObject.AddComponent<BasicAccordionListTransition>();
        var list = listObject.AddComponent<AccordionListVertical>();
        // All three areas are children of the content, so scrolling it carries them along; only
        // the clipping area gets a mask.
        list.ChildAreaContent = Area(content.SceneObject, "ChildAreas", top: false);
        list.NotClippingArea = Area(content.SceneObject, "NotClipping", top: false);
        list.ClippingArea = Area(content.SceneObject, "Clipping", top: true);
        list.ClippingArea.SceneObject.AddComponent<RectMask>();
        list.RaycastValidator = listObject.GetComponent<Sulvex.UIControl.RaycastValidator>();
        // Activated last, so the components wake with the scroll content, areas and validator
        // already assigned.
        listObject.SetActive(true);
        return (list, transition, childAreas);
    }

    /// <summary>An inactive cell template of a fixed size.</summary>
    public static T Template<T>(string name, float size)
        where T : AccordionListCellBase, new()
    {
        // Has no parent, so the template itself lies outside the list's canvas.
        var template = new SceneObject(name);
        template.SetActive(false);
        template.AddComponent<RectTransform>();
        var cell = template.AddComponent<T>();
        cell.CellSize = size;
        return cell;
    }

    private static RectTransform Area(SceneObject parent, string name, bool top)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        // With top set, the rectangle spans the parent's width at its upper edge with zero height;
        // otherwise it covers the whole parent and follows its size.
        rect.AnchorMin = top ? new Vector2(0f, 1f) : Vector2.Zero;
        rect.AnchorMax = top ? new Vector2(1f, 1f) : Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }
}
