namespace Engine.UI;

/// <summary>Computes automatic layout: values up from the leaves, sizes down from the root, horizontally then vertically.</summary>
public static class LayoutRebuilder
{
    // Each node's components go on the end of one list per thread and come off once the node is done, children and
    // all: a pass allocates nothing, and a component that lays out another root meanwhile works above them.
    [ThreadStatic]
    private static List<ILayoutElement>? _elements;

    [ThreadStatic]
    private static List<ILayoutController>? _controllers;

    /// <summary>Queues the layout that contains the rectangle for the next layout phase.</summary>
    /// <remarks>The layout root is the highest ancestor reached through parents that are layout groups.</remarks>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.IsDestroyed)
        {
            return;
        }

        var root = rect;
        while (root.ParentRect is { } parent && Has<ILayoutGroup>(parent))
        {
            root = parent;
        }

        if (root == rect && !Has<ILayoutController>(rect))
        {
            return;
        }

        CanvasSystem.Of(rect.SceneObject.Loop).QueueLayout(root);
    }

    /// <summary>Computes the layout under <paramref name="root"/> now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Rebuild(root);
    }

    internal static void Rebuild(RectTransform root)
    {
        Calculate(root, static e => e.CalculateLayoutInputHorizontal());
        Control(root, static c => c.SetLayoutHorizontal());
        Calculate(root, static e => e.CalculateLayoutInputVertical());
        Control(root, static c => c.SetLayoutVertical());
    }

    private static bool Has<T>(RectTransform rect)
        where T : class
    {
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is T && component.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static void Calculate(RectTransform rect, Action<ILayoutElement> action)
    {
        if (!rect.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var elements = _elements ??= [];
        var start = elements.Count;
        try
        {
            var count = Gather(rect, elements, static _ => true);
            if (count == 0 && !Has<ILayoutGroup>(rect))
            {
                return;
            }

            foreach (var child in rect.SceneObject.Children)
            {
                if (child.Transform is RectTransform childRect)
                {
                    Calculate(childRect, action);
                }
            }

            for (var i = start; i < start + count; i++)
            {
                action(elements[i]);
            }
        }
        finally
        {
            elements.RemoveRange(start, elements.Count - start);
        }
    }

    private static void Control(RectTransform rect, Action<ILayoutController> action)
    {
        if (!rect.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var controllers = _controllers ??= [];
        var start = controllers.Count;
        try
        {
            // The object's own size first, then its children's.
            var count = Gather(rect, controllers, static c => c is ILayoutSelfController) + Gather(rect, controllers, static c => c is not ILayoutSelfController);
            if (count == 0)
            {
                return;
            }

            for (var i = start; i < start + count; i++)
            {
                action(controllers[i]);
            }

            foreach (var child in rect.SceneObject.Children)
            {
                if (child.Transform is RectTransform childRect)
                {
                    Control(childRect, action);
                }
            }
        }
        finally
        {
            controllers.RemoveRange(start, controllers.Count - start);
        }
    }

    /// <summary>Adds the object's active components of the kind that <paramref name="keep"/> takes to the end of the list.</summary>
    /// <returns>How many were added.</returns>
    private static int Gather<T>(RectTransform rect, List<T> into, Func<T, bool> keep)
        where T : class
    {
        var before = into.Count;
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is T match && component.IsActiveAndEnabled && keep(match))
            {
                into.Add(match);
            }
        }

        return into.Count - before;
    }
}
