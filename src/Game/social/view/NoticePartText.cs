using Tolvane.DM.Dbapi;
using TextAlign = Sulvex.TextView.TextAlign;

namespace Tolvane.View.Notice;

/// <summary>The notice parts' alignments as the text view and layouts take them.</summary>
internal static class NoticePartText
{
    public static TextAlign Align(TextHorizontalAlignment alignment) => alignment switch
    {
        TextHorizontalAlignment.Center => TextAlign.Center,
        TextHorizontalAlignment.Right => TextAlign.Right,
        _ => TextAlign.Left,
    };

    /// <summary>The child alignment of a part's layout; null leaves it as laid out.</summary>
    public static Engine.UI.TextAnchor? Anchor(TextHorizontalAlignment alignment) => alignment switch
    {
        TextHorizontalAlignment.Left => Engine.UI.TextAnchor.MiddleLeft,
        TextHorizontalAlignment.Center => Engine.UI.TextAnchor.MiddleCenter,
        TextHorizontalAlignment.Right => Engine.UI.TextAnchor.MiddleRight,
        _ => null,
    };

    /// <summary>Sets a part's inner margins, spacing and child alignment.</summary>
    public static void Lay(Engine.UI.VerticalLayoutGroup? layout, int left, int right, int top, int bottom, TextHorizontalAlignment alignment, float? spacing = null)
    {
        if (layout is null)
            return;
        layout.Padding = new Engine.UI.RectOffset(left, right, top, bottom);
        if (spacing is { } space)
            layout.Spacing = space;
        if (Anchor(alignment) is { } anchor)
            layout.ChildAlignment = anchor;
    }
}
