using Engine.UI;
using Sulvex.Components;

namespace Tolvane.View.RefundTitle;

/// <summary>A paragraph of the refund list, as tall as its lines.</summary>
public sealed class RefundTextCell : ViewBase
{
    public TextView? Text { get; set; }

    /// <summary>The gap before the text; its width is the paragraph's indent.</summary>
    public RectTransform? Padding { get; set; }

    /// <summary>Sets the text and gives its rectangle the height of all its lines.</summary>
    /// <returns>That height, the row's length in the list.</returns>
    public float SetText(string? label)
    {
        if (Text is not { } text)
        {
            return 0f;
        }

        text.Text = label ?? string.Empty;
        var height = text.GetPreferredHeight(Sulvex.TextView.PreferredHeightType.AllLine);
        text.GetComponent<RectTransform>()?.SetSizeWithCurrentAnchors(Axis.Vertical, height);
        return height;
    }

    public void SetPadding(float width) => Padding?.SetSizeWithCurrentAnchors(Axis.Horizontal, width);
}
