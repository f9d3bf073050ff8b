using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Item;

namespace Tolvane.View.Sticker;

/// <summary>A sticker as an item list's cell: the item's background, the sticker over it, its amount, a selected mark and a gray cover.</summary>
/// <remarks>Main thread only. The pictures arrive on later frames; the marks and the amount change at once.</remarks>
public sealed class StickerItemThumbnail : AsyncImage
{
    public Image? GrayCover { get; set; }

    /// <summary>Holds the amount label; shown only while the label has text.</summary>
    public SceneObject? AmountObject { get; set; }

    public SceneObject? Frame { get; set; }

    public LocalizedText? Amount { get; set; }

    public SceneObject? SelectedMark { get; set; }

    /// <summary>Where the sticker view is made.</summary>
    public RectTransform? Container { get; set; }

    /// <summary>The sticker's view, made in the container when the cell is.</summary>
    public StickerView? StickerView { get; private set; }

    /// <summary>The item shown; none before the first.</summary>
    public IItem? Item { get; private set; }

    /// <summary>Shows the sticker of the item, marked, grayed and counted as asked; a missing item or sticker changes nothing.</summary>
    public void ApplyItem(IItem? item, DM.Sticker? sticker, int? selectAmount = null, bool grayOut = false, bool selected = false, bool pinkText = false, int? displayMaxAmount = null)
    {
        if (item is null || sticker is null)
        {
            return;
        }

        Item = item;
        LoadImage(item.ThumbnailBackgroundAssetPath);
        StickerView?.UpdateView(sticker);
        GrayCover?.SceneObject.SetActive(grayOut);
        SelectedMark?.SetActive(selected);
        SetAmountText(ItemAmountLabel.TextFor(item, selectAmount, displayMaxAmount));
        ItemAmountLabel.ApplyColours(Amount, pinkText);
    }

    /// <summary>A picked amount out of the holding; the holding reads as its display maximum when that is smaller.</summary>
    public void ChangeSelectAmount(int selectAmount, int maxAmount, int? displayMaxAmount = null) => SetAmountText(ItemAmountLabel.SelectAmountText(selectAmount, maxAmount, displayMaxAmount));

    public void ChangeAmount(int amount) => SetAmountText(ItemAmountLabel.AmountText(amount));

    public void HideAmountText() => SetAmountText(string.Empty);

    /// <summary>Sets the label, showing its holder only for a text that is not empty.</summary>
    public void SetAmountText(string? text) => ItemAmountLabel.Set(Amount, AmountObject, text);

    public string GetAmountText() => Amount?.Text ?? string.Empty;

    /// <summary>The simple look leaves out the background and the frame.</summary>
    public void SetSimpleVisual()
    {
        Image?.Enabled = false;
        Frame?.SetActive(false);
    }

    public void SetActiveAmount(bool show) => AmountObject?.SetActive(show);

    /// <inheritdoc/>
    protected override void OnAwake() => StickerView = StickerView.Create(Container ?? Transform);
}
