/*
 * Writes the minimum or preferred size to the rectangle for each axis whose mode asks for it, but
 * only when SetLayoutHorizontal or SetLayoutVertical is called. Mode changes, enabling, disabling
 * and rectangle changes all lead to SetDirty, which marks the layout for rebuild and sizes nothing
 * itself.
 */
namespace Engine.UI;

/// <summary>Sizes its own rectangle to the minimum or preferred size its layout elements report.</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController, IRectDimensionsListener
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set => Set(ref _horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => Set(ref _verticalFit, value);
    }

    /// <summary>
    /// Reading this can change the object: a RectTransform is added when its transform is not one.
    /// </summary>
    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, _horizontalFit);

    public void SetLayoutVertical() => Fit(Axis.Vertical, _verticalFit);

    /// <inheritdoc/>
    void IRectDimensionsListener.OnRectDimensionsChanged() => SetDirty();

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();

    private void Fit(Axis axis, FitMode mode)
    {
        // An unconstrained axis keeps its current size, including one fitted earlier under another
        // mode.
        if (mode == FitMode.Unconstrained)
        {
            return;
        }

        var rect = RectTransform;
        rect.SetSizeWithCurrentAnchors(axis, mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis));
    }

    private void Set(ref FitMode field, FitMode value)
    {
        // Assigning the mode already set marks nothing.
        if (field != value)
        {
            field = value;
            SetDirty();
        }
    }

    private void SetDirty()
    {
        // Stops before the RectTransform getter, which could add a component to a destroyed
        // object.
        if (!IsDestroyed)
        {
            LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        }
    }
}
