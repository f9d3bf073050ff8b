using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;


namespace Tolvane.View.Common;

/// <summary>Scene-object operations many screens repeat: layers, sorting, touch targets, placement, proportion and the current entry point.</summary>
/// <remarks>
/// The renderers of a tree, for every sorting operation, are first those of its particle systems and then every
/// renderer, inactive ones and the object's own included; a particle system's renderer so counts twice, in taking
/// and in applying <see cref="SortingOrderData"/> alike.
/// </remarks>
public static partial class ViewUtility
{
    /// <summary>The outermost canvas among the object and its ancestors; none when there is none.</summary>
    public static Engine.UI.Canvas? GetParentCanvas(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Engine.UI.Canvas? outermost = null;
        for (var node = transform; node is not null; node = node.Parent)
        {
            outermost = node.SceneObject.GetComponent<Engine.UI.Canvas>() ?? outermost;
        }

        return outermost;
    }

    /// <summary>Places <paramref name="from"/> over <paramref name="to"/> as the camera sees it, with its pivot and size.</summary>
    public static void OverlayRectTransform(Camera camera, RectTransform to, RectTransform from)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(to);
        ArgumentNullException.ThrowIfNull(from);
        var screen = camera.WorldToScreenPoint(to.Position);
        if (from.Parent is RectTransform parent)
        {
            RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(screen.X, screen.Y), out var local);
            from.Pivot = to.Pivot;
            from.LocalPosition = new Vector3(local, 0f);
        }

        from.SetSizeWithCurrentAnchors(Axis.Horizontal, to.Rect.Width);
        from.SetSizeWithCurrentAnchors(Axis.Vertical, to.Rect.Height);
    }

    /// <summary>Gives every object of the tree, inactive ones included, the drawing layer.</summary>
    public static void SetLayerRecursively(SceneObject go, int layerNumber)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.Layer = layerNumber;
        foreach (var child in go.Children)
        {
            SetLayerRecursively(child, layerNumber);
        }
    }

    /// <summary>Gives every renderer of the tree the sorting layer of that number (its place among the sorting layers).</summary>
    /// <exception cref="ArgumentOutOfRangeException">No sorting layer has that number.</exception>
    public static void SetSortingLayerRecursively(SceneObject go, int sortingLayerID)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(sortingLayerID);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(sortingLayerID, SortingLayers.Names.Count);
        var name = SortingLayers.Names[sortingLayerID];
        foreach (var renderer in Renderers(go))
        {
            renderer.SortingLayerName = name;
        }
    }

    /// <summary>Gives every renderer of the tree the sorting order.</summary>
    public static void SetSortingOrderRecursively(SceneObject go, int orderNumber)
    {
        foreach (var renderer in Renderers(go))
        {
            renderer.SortingOrder = orderNumber;
        }
    }

    /// <summary>Gives renderer i the offset plus entry i; a record of another length is reported and changes nothing.</summary>
    public static void SetSortingOrderRecursively(SceneObject go, SortingOrderData data, int offsetOrderNumber) =>
        SetSortingOrderRecursively(Renderers(go), data, offsetOrderNumber);

    /// <summary>As <see cref="SetSortingOrderRecursively(SceneObject, SortingOrderData, int)"/> over renderers taken once by <see cref="SortingRenderers"/>, so a frame's call allocates nothing.</summary>
    public static void SetSortingOrderRecursively(IReadOnlyList<Renderer> renderers, SortingOrderData data, int offsetOrderNumber)
    {
        ArgumentNullException.ThrowIfNull(renderers);
        ArgumentNullException.ThrowIfNull(data);
        if (renderers.Count != data.SortOrder.Count)
        {
            TnLogger.Error("指定されたSortingOrderDataとRendererの数が一致しません");
            return;
        }

        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].SortingOrder = offsetOrderNumber + data.SortOrder[i];
        }
    }

    /// <summary>The current sorting orders of the tree's renderers.</summary>
    public static SortingOrderData GetSortingOrderData(SceneObject go) => new([.. Renderers(go).Select(renderer => renderer.SortingOrder)]);

    /// <summary>The tree's renderers in the order sorting-order records list them.</summary>
    public static IReadOnlyList<Renderer> SortingRenderers(SceneObject go) => Renderers(go);

    /// <summary>Makes every graphic of the tree, inactive ones included, a touch target or not.</summary>
    public static void SetRaycastEnabledRecursively(SceneObject go, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(go);
        foreach (var graphic in go.GetComponentsInChildren<Engine.UI.Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = enabled;
        }
    }

    /// <summary>The entry point of the scene root named "/EntryPoint"; none when that object does not exist.</summary>
    public static EntryPointBase? GetCurrentEntryPoint() => SceneObject.Find(EntryPointBase.RootPath)?.GetComponent<EntryPointBase>();

    /// <summary>The base scale times the camera's aspect over the base aspect; the base scale without a camera or base aspect.</summary>
    public static float GetScreenAspectScale(Camera? uiCamera, float baseScale, float baseAspect) =>
        uiCamera is null || baseAspect == 0f ? baseScale : baseScale * (uiCamera.Aspect / baseAspect);

    /// <summary>The base scale times the aspect over the base aspect; the base scale when either is 0.</summary>
    public static float GetScreenAspectScale(float uiAspect, float baseScale, float baseAspect) =>
        uiAspect == 0f || baseAspect == 0f ? baseScale : baseScale * (uiAspect / baseAspect);

    /// <summary>Runs the callbacks of the button's first entry of the type as if the event happened, without sound, transition or press lock.</summary>
    public static void TriggerButtonEvents(ButtonBase button, InputEventType eventType)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.Entries.Find(entry => entry.Type == eventType)?.Delegates.Execute();
    }

    private static List<Renderer> Renderers(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var renderers = new List<Renderer>();
        foreach (var particles in go.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            if (particles.GetComponent<ParticleSystemRenderer>() is { } renderer)
            {
                renderers.Add(renderer);
            }
        }

        renderers.AddRange(go.GetComponentsInChildren<Renderer>(includeInactive: true));
        return renderers;
    }
}
