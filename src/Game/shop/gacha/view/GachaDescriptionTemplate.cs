using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using PreferredHeightType = Sulvex.TextView.PreferredHeightType;

namespace Tolvane.View.Gacha;

/// <summary>A titled block of the drop-rate rules or rates, as tall as its body.</summary>
public sealed class GachaDescriptionTemplate : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private LocalizedText? _titleTextView;
    private RectTransform? _titleRect;
    private VerticalLayoutGroup? _verticalLayout;
    private TextView? _descriptionTextView;
#pragma warning restore CS0649

    public LocalizedText? TitleTextView => _titleTextView;

    public TextView? DescriptionTextView => _descriptionTextView;

    public void Setup(string? title, string? description)
    {
        _titleTextView?.Text = title ?? string.Empty;
        _descriptionTextView?.Text = description ?? string.Empty;
    }

    /// <summary>Sets the body and measures the block: the title's height, the layout's gap and every line of the body.</summary>
    public float GetHeight(string? description)
    {
        _descriptionTextView?.Text = description ?? string.Empty;
        var body = _descriptionTextView?.GetPreferredHeight(PreferredHeightType.AllLine) ?? 0f;
        return (_titleRect?.Rect.Height ?? 0f) + (_verticalLayout?.Spacing ?? 0f) + body;
    }
}
