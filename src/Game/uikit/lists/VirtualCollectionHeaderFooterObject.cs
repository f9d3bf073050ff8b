using System.Numerics;
using Engine;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>A header or footer of a recycled view: it knows its anchoring and its length inside its padding.</summary>
public abstract class VirtualCollectionHeaderFooterObject : Component
{
    private RectTransform? _rectTrans;

    public RectTransform RectTransform => _rectTrans ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The content it was parented to.</summary>
    protected RectTransform? ParentContent { get; private set; }

    public abstract Vector2 AnchorMin { get; }

    public abstract Vector2 AnchorMax { get; }

    public abstract void UpdateOffset(Padding padding);

    public virtual void UpdateAnchor()
    {
        RectTransform.AnchorMin = AnchorMin;
        RectTransform.AnchorMax = AnchorMax;
    }

    /// <summary>Its length on the scroll axis with both paddings of that axis.</summary>
    public abstract float GetViewSize(Padding padding);

    public virtual void SetParent(RectTransform parent, Padding padding)
    {
        ParentContent = parent;
        RectTransform.SetParent(parent, false);
        UpdateTransform(padding);
    }

    public virtual void UpdateTransform(Padding padding)
    {
        UpdateAnchor();
        UpdateOffset(padding);
    }

    /// <summary>Sets the minimum offset, then the maximum.</summary>
    protected void SetOffsets(Vector2 min, Vector2 max)
    {
        RectTransform.OffsetMin = min;
        RectTransform.OffsetMax = max;
    }
}
