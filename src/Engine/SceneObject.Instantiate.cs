using System.Reflection;
using Engine.UI;

namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>Makes a copy of <paramref name="original"/> and its children, with copies of their components.</summary>
    /// <remarks>
    /// <para>The copy keeps names, active flags, layers, transforms (rectangle transforms with their anchors, pivot and
    /// size) and the enabled flag of each component. A component's own fields (those of its class and of its base
    /// classes up to <see cref="Component"/>) are copied shallowly, except read-only fields (they keep what the
    /// copy's constructor gave them) and fields marked <see cref="NonSerializedAttribute"/>; a field naming an object or component inside the copied hierarchy
    /// names its copy instead, and an array of references becomes a new array whose elements do the same. Fields that hold per-object state (buffers, caches) should be marked so.</para>
    /// <para>The copy wakes only after everything is copied, as the last child of <paramref name="parent"/> or a root of
    /// the scene new objects join; its local placement is the original's. Main thread only.</para>
    /// </remarks>
    /// <exception cref="ObjectDisposedException">The original is destroyed.</exception>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyHierarchy(original, copies);
        foreach (var (from, to) in copies)
        {
            if (from is Component component && component is not Engine.Transform)
            {
                CopyFields(component, (Component)to, copies);
            }
        }

        if (parent is not null)
        {
            copy.SetParent(parent);
        }

        // Woken last, so Awake and OnEnable see every field in place.
        copy.SetActive(original._activeSelf);
        return copy;
    }

    private static SceneObject CopyHierarchy(SceneObject original, Dictionary<object, object> copies)
    {
        var copy = new SceneObject(original.Name) { Layer = original.Layer };
        copy.SetActive(false);
        copies.Add(original, copy);
        CopyTransform(original.Transform, copy);
        copies.Add(original.Transform, copy.Transform);
        foreach (var component in original._components)
        {
            if (component is Engine.Transform || component.IsDestroyed)
            {
                continue;
            }

            var copied = (Component)Activator.CreateInstance(component.GetType())!;
            copied.Enabled = component.Enabled;
            copy.Attach(copied);
            copies.Add(component, copied);
        }

        foreach (var child in original._children)
        {
            if (child.IsDestroyed)
            {
                continue;
            }

            var childCopy = CopyHierarchy(child, copies);
            childCopy.SetParent(copy);
            childCopy.SetActive(child._activeSelf);
        }

        return copy;
    }

    private static void CopyTransform(Engine.Transform original, SceneObject copy)
    {
        var transform = original.GetType() == typeof(Engine.Transform) ? copy.Transform : (Engine.Transform)copy.ReplaceTransform(original.GetType());
        if (original is RectTransform rect && transform is RectTransform copiedRect)
        {
            copiedRect.AnchorMin = rect.AnchorMin;
            copiedRect.AnchorMax = rect.AnchorMax;
            copiedRect.Pivot = rect.Pivot;
            copiedRect.SizeDelta = rect.SizeDelta;
        }

        transform.CopyFrom(original);
    }

    private static void CopyFields(Component original, Component copy, Dictionary<object, object> copies)
    {
        for (var type = original.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute)))
                {
                    continue;
                }

                field.SetValue(copy, Map(field.GetValue(original), copies));
            }
        }
    }

    // An array of references gets its own copy, whose elements inside the hierarchy name their copies.
    private static object? Map(object? value, Dictionary<object, object> copies)
    {
        if (value is null)
        {
            return null;
        }

        if (copies.TryGetValue(value, out var mapped))
        {
            return mapped;
        }

        if (value is not Array { Rank: 1 } array || array.GetType().GetElementType() is not { IsValueType: false } element || element == typeof(string))
        {
            return value;
        }

        var copy = Array.CreateInstance(element, array.Length);
        for (var i = 0; i < array.Length; i++)
        {
            var item = array.GetValue(i);
            copy.SetValue(item is not null && copies.TryGetValue(item, out var itemCopy) ? itemCopy : item, i);
        }

        return copy;
    }
}
