using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;

namespace Tolvane.View.Common.Item;

/// <summary>The item icon: any item's thumbnail over its background, its amount, a gray cover, a selected mark and an optional long press.</summary>
/// <remarks>Main thread only. The two pictures arrive together from the image base; an item applied meanwhile wins.</remarks>
public class ItemElement : AsyncImage
{
    private IItem? _item;

    /// <summary>The frame's background; takes the second picture.</summary>
    public RawImage? Background { get; set; }

    public Image? GrayCover { get; set; }

    /// <summary>Holds the amount label; shown only while the label has text.</summary>
    public SceneObject? AmountObject { get; set; }

    public SceneObject? Frame { get; set; }

    public LocalizedText? AmountText { get; set; }

    public SceneObject? SelectedMark { get; set; }

    /// <summary>Receives the long press; hidden until a handler is added.</summary>
    public SimpleButton? IconButton { get; set; }

    /// <summary>The item shown, or none yet.</summary>
    public IItem? Item => _item;

    /// <summary>Makes an icon of the built-in template under the container.</summary>
    /// <exception cref="InvalidOperationException">The built-in template is missing or holds no icon.</exception>
    public static ItemElement Create(Transform? container) =>
        AssetLoader.Load<SceneObjectTemplate>(AssetPath.ItemThumbnailPath).Instantiate(container).GetComponent<ItemElement>()
        ?? throw new InvalidOperationException($"The template {AssetPath.ItemThumbnailPath} holds no {nameof(ItemElement)}.");

    /// <summary>The look of a list cell's icon: a small amount at the lower right, just off the edge, at its own size.</summary>
    public void UseCellAmountLook()
    {
        SetBestFitFlag(false);
        SetOffSet(-1f, 0f);
        SetAlignment(TextAnchor.LowerRight);
        SetFontSize(16);
    }

    /// <summary>Shows the item: its two pictures once loaded, the cover, the mark and the amount at once; no item changes nothing.</summary>
    public void ApplyItem(IItem? item, int? selectAmount = null, bool grayOut = false, bool selected = false, bool pinkText = false, bool endPlusText = false, int? displayMaxAmount = null)
    {
        if (item is null)
        {
            return;
        }

        _item = item;

        // Without an icon there is nothing to show: the background alone would take the icon's place.
        if (item.ThumbnailAssetPath.Length > 0)
        {
            LoadImages([item.ThumbnailAssetPath, item.ThumbnailBackgroundAssetPath], null, null);
        }

        GrayCover?.SceneObject.SetActive(grayOut);
        SelectedMark?.SetActive(selected);
        SetAmountText(ItemAmountLabel.TextFor(item, selectAmount, displayMaxAmount, endPlusText));
        ItemAmountLabel.ApplyColours(AmountText, pinkText);
    }

    /// <summary>A picked amount out of the holding; the holding reads as its display maximum when that is smaller.</summary>
    public void ChangeSelectAmount(int selectAmount, int maxAmount, int? displayMaxAmount) => SetAmountText(ItemAmountLabel.SelectAmountText(selectAmount, maxAmount, displayMaxAmount));

    public void ChangeAmountPlus(int amount) => SetAmountText(ItemAmountLabel.AmountPlusText(amount));

    public void ChangeAmount(int amount) => SetAmountText(ItemAmountLabel.AmountText(amount));

    public void HideAmountText() => SetAmountText(string.Empty);

    /// <summary>Sets the label, showing its holder only for a text that is not empty.</summary>
    public void SetAmountText(string? text) => ItemAmountLabel.Set(AmountText, AmountObject, text);

    public string GetAmountText() => AmountText?.Text ?? string.Empty;

    /// <summary>Moves the amount holder along its own axes.</summary>
    public void SetOffSet(float x, float y)
    {
        if (AmountObject?.Transform is { } holder)
        {
            holder.LocalPosition += Vector3.Transform(new Vector3(x, y, 0f), holder.LocalRotation);
        }
    }

    public void SetAlignment(TextAnchor anchor) => AmountText?.Alignment = anchor;

    public void SetBestFitFlag(bool flag) => AmountText?.BestFit = flag;

    public void SetFontSize(int size) => AmountText?.FontSize = size;

    public void SetActiveAmount(bool show) => AmountText?.SceneObject.SetActive(show);

    /// <summary>The simple look leaves out the background and the frame.</summary>
    public void SetSimpleVisualEnabled(bool isEnable)
    {
        Background?.Enabled = !isEnable;
        Frame?.SetActive(!isEnable);
    }

    public void IconButtonSetEnabled(bool isEnabled) => IconButton?.Enabled = isEnabled;

    /// <summary>Shows the icon button and calls <paramref name="callBack"/> once a press on it has lasted the long-press time.</summary>
    public void OnLongPress(Action callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        if (IconButton is { } button)
        {
            button.SceneObject.SetActive(true);
            button.AddEvent(Sulvex.Components.InputEventType.OnLongPress, () => callBack());
        }
    }

    /// <inheritdoc/>
    protected override void LoadSuccess(Action? success, Texture2D[] texs)
    {
        base.LoadSuccess(success, texs);
        if (texs.Length > 1)
        {
            Background?.Texture = texs[1];
        }
    }
}
