using Engine;

namespace Tolvane.View.Common.Card;

/// <summary>The NEW mark of the card and idol pictures: a copy of the mark's template placed under its node when the widget is created.</summary>
/// <remarks>The template stays hidden where it lies; the copy is shown, so the node alone switches the mark.</remarks>
internal static class NewIconMark
{
    public static void Place(SceneObject? template, SceneObject? newIcon)
    {
        if (template is not null && newIcon is not null)
        {
            SceneObject.Instantiate(template, newIcon).SetActive(true);
        }
    }
}
