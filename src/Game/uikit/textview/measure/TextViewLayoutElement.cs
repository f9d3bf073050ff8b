/*
 * Feeds the text view's size to the layout system. The two Calculate methods store a width and a
 * height, and the layout properties return these or zero depending on their flags. Minimum and
 * preferred sizes share the same stored value, so the calculation must run before the properties
 * are read.
 */
using Engine;
using Engine.UI;
using Sulvex.TextView;

#pragma warning disable CA1050 // the established global name of this layout element

/// <summary>Reports the first line's width and all lines' height of the text view on its object, as each flag allows.</summary>
public sealed class TextViewLayoutElement : Component, ILayoutElement
{
    private float _widthValue;
    private float _heightValue;

    public Sulvex.Components.TextView? TextView { get; set; }

    public bool EnableMinHeight { get; set; }

    public bool EnableMinWidth { get; set; }

    public bool EnablePreferredHeight { get; set; } = true;

    public bool EnablePreferredWidth { get; set; } = true;

    public bool EnableFlexibleHeight { get; set; } = true;

    public bool EnableFlexibleWidth { get; set; } = true;

    /// <summary>
    /// The flag is checked on reading, so switching it changes the answer without a new
    /// calculation, though the layout still has to ask again.
    /// </summary>
    public float MinWidth => EnableMinWidth ? _widthValue : 0f;

    public float PreferredWidth => EnablePreferredWidth ? _widthValue : 0f;

    public float FlexibleWidth => EnableFlexibleWidth ? 1f : 0f;

    public float MinHeight => EnableMinHeight ? _heightValue : 0f;

    public float PreferredHeight => EnablePreferredHeight ? _heightValue : 0f;

    public float FlexibleHeight => EnableFlexibleHeight ? 1f : 0f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
        // Without a view the last stored width stays, which is zero before the first measurement.
        if (TextView is { } view)
        {
            _widthValue = view.GetPreferredWidth(PreferredWidthType.FirstLine);
        }
    }

    public void CalculateLayoutInputVertical()
    {
        if (TextView is { } view)
        {
            _heightValue = view.GetPreferredHeight(PreferredHeightType.AllLine);
        }
    }

    /// <summary>
    /// A view assigned before this runs is kept; otherwise the one on the same object is used.
    /// </summary>
    protected override void Awake() => TextView ??= GetComponent<Sulvex.Components.TextView>();
}
