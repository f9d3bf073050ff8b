namespace Engine.UI;

/// <summary>Computes automatic layout: values up from the leaves, sizes down from the root, horizontally then vertically.</summary>
public static class LayoutRebuilder
{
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

        var elements = Active<ILayoutElement>(rect);
        if (elements.Count == 0 && !Has<ILayoutGroup>(rect))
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

        elements.ForEach(action);
    }

    private static void Control(RectTransform rect, Action<ILayoutController> action)
    {
        if (!rect.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var controllers = Active<ILayoutController>(rect);
        if (controllers.Count == 0)
        {
            return;
        }

        controllers.Where(static c => c is ILayoutSelfController).ToList().ForEach(action);
        controllers.Where(static c => c is not ILayoutSelfController).ToList().ForEach(action);
        foreach (var child in rect.SceneObject.Children)
        {
            if (child.Transform is RectTransform childRect)
            {
                Control(childRect, action);
            }
        }
    }

    private static List<T> Active<T>(RectTransform rect)
        where T : class
    {
        var found = new List<T>();
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is T match && component.IsActiveAndEnabled)
            {
                found.Add(match);
            }
        }

        return found;
    }
}
