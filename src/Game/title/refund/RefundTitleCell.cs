using Engine.UI;

namespace Tolvane.View.RefundTitle;

/// <summary>A section heading of the refund list.</summary>
public sealed class RefundTitleCell : ViewBase
{
    public Label? TitleLabel { get; set; }

    public void SetTitle(string? title) => TitleLabel?.Text = title ?? string.Empty;
}
