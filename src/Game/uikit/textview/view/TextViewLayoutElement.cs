/*
 * Feeds a text view's size to the canvas layout. The two calculate calls ask the view for its
 * preferred width or height, of the kind chosen, and cache the answer. The preferred-size
 * properties return the caches alone, so a change in the view or in the chosen kind shows only
 * after the next calculate call.
 */
using Engine;
using Engine.UI;
using Sulvex.TextView;

namespace Sulvex.Components;

/// <summary>Reports a text view's preferred size, of the kinds chosen, to the canvas layout.</summary>
public sealed class TextViewLayoutElement : Component, ILayoutElement, ILayoutIgnorer
{
    private float _cachedPreferredWidth;
    private float _cachedPreferredHeight;

    public bool IgnoreLayout { get; set; }

    public TextView? TextView { get; set; }

    public PreferredWidthType PreferredWidthType { get; set; }

    public PreferredHeightType PreferredHeightType { get; set; }

    public float MinWidth => 0f;

    public float PreferredWidth => _cachedPreferredWidth;

    public float FlexibleWidth => 0f;

    public float MinHeight => 0f;

    public float PreferredHeight => _cachedPreferredHeight;

    public float FlexibleHeight => 0f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
        // With no view assigned, the last cached width stays, which is 0 before any calculation.
        if (TextView is { } view)
        {
            _cachedPreferredWidth = view.GetPreferredWidth(PreferredWidthType);
        }
    }

    public void CalculateLayoutInputVertical()
    {
        if (TextView is { } view)
        {
            _cachedPreferredHeight = view.GetPreferredHeight(PreferredHeightType);
        }
    }
}
