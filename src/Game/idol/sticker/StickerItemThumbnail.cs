using Engine;
using Tolvane.DM;

namespace Tolvane.View.Sticker;

/// <summary>A sticker as an item's thumbnail: its picture, a selected mark and a gray cover.</summary>
/// <remarks>Main thread only. The picture is the sticker view's, which loads it on a later frame.</remarks>
public sealed class StickerItemThumbnail : ViewBase
{
    public StickerView? StickerView { get; set; }

    public SceneObject? SelectedMark { get; set; }

    public SceneObject? GrayCover { get; set; }

    /// <summary>The item shown; none before the first.</summary>
    public IItem? Item { get; private set; }

    /// <summary>Shows the sticker of the item, marked and grayed as asked.</summary>
    public void ApplyItem(IItem item, DM.Sticker? sticker, bool selected, bool grayOut)
    {
        Item = item;
        StickerView?.UpdateView(sticker);
        SelectedMark?.SetActive(selected);
        GrayCover?.SetActive(grayOut);
    }
}
