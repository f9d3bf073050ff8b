using Engine.UI;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.View.Dialog;

/// <summary>Checks on a drawn common dialog that its title, its item and its button row take apart bands of the screen.</summary>
internal static class DialogBands
{
    private static readonly string[] TitleNames = ["Title", "YellowTitle", "AppealTitle"];

    /// <summary>Asserts the item lies wholly between the shown title and the button row, overlapping neither.</summary>
    public static void AssertItemBetweenTitleAndButtons(CommonDialog dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        var rects = dialog.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: false);
        var title = RectTransformUtility.ScreenRect(rects.Single(rect => TitleNames.Contains(rect.SceneObject.Name)));
        var buttons = RectTransformUtility.ScreenRect(rects.Single(rect => rect.SceneObject.Name == "Buttons"));
        var item = RectTransformUtility.ScreenRect(dialog.ItemBase!.GetComponent<RectTransform>()!);

        // Whichever way the screen runs, the item must lie wholly between the two.
        var (low, high) = title.Y < buttons.Y ? (title, buttons) : (buttons, title);
        Assert.True(low.YMax <= item.Y, $"The item ({item.Y}..{item.YMax}) overlaps the band on one side ({low.Y}..{low.YMax}).");
        Assert.True(item.YMax <= high.Y, $"The item ({item.Y}..{item.YMax}) overlaps the band on the other side ({high.Y}..{high.YMax}).");
    }
}
