/*
 * Writes the part's text and passes its margins and alignment to NoticePartText.Lay.
 */
using Engine.UI;
using Tolvane.View;
using Tolvane.View.Notice;
using Part = Tolvane.DM.NoticeDM.NoticeSetTextDetail;

/// <summary>A notice's laid-out text part: its text inside the part's margins.</summary>
public sealed class NoticeSetTextDetail : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private Sulvex.Components.TextView? _text;
    private VerticalLayoutGroup? _layout;
#pragma warning restore CS0649

    public Sulvex.Components.TextView? Text => _text;

    public VerticalLayoutGroup? Layout => _layout;

    public void Setup(Part part)
    {
        ArgumentNullException.ThrowIfNull(part);
        _text?.Text = part.Text;
        // No spacing is passed, so the group keeps its own; an alignment that Anchor does not map
        // likewise leaves the child alignment unchanged.
        NoticePartText.Lay(_layout, part.Left, part.Right, part.Top, part.Bottom, part.Alignment);
    }
}
