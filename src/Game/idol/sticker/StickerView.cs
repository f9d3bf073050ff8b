using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Loader;

namespace Tolvane.View.Sticker;

/// <summary>Shows one profile sticker's picture.</summary>
/// <remarks>Main thread only. The picture arrives on a later frame; showing the sticker already shown does nothing.</remarks>
public sealed class StickerView : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private Image? _image;
#pragma warning restore CS0649

    [NonSerialized]
    private DM.Sticker? _sticker;

    /// <summary>The sticker shown, or none.</summary>
    public DM.Sticker? Sticker => _sticker;

    public Image? Image => _image;

    /// <summary>Shows the sticker, or none.</summary>
    public void UpdateView(DM.Sticker? sticker)
    {
        if (sticker is not null && _sticker?.Id == sticker.Id)
        {
            return;
        }

        _sticker = sticker;
        if (_image is not { } image)
        {
            return;
        }

        image.Enabled = sticker is not null;
        image.Sprite = null;
        if (sticker is null)
        {
            return;
        }

        AssetLoader.LoadAsync<Sprite>(sticker.ThumbnailPath, sprite =>
        {
            // A picture that arrives after another sticker was asked for, or after the view went, is dropped.
            if (!IsDestroyed && ReferenceEquals(_sticker, sticker))
            {
                image.Sprite = sprite;
            }
        });
    }

    /// <summary>Centres the view in its parent rectangle at the parent's size.</summary>
    public void FitToParentRect()
    {
        if (Transform is not RectTransform rect || rect.ParentRect is not { } parent)
        {
            return;
        }

        var centre = new Vector2(0.5f, 0.5f);
        rect.AnchorMin = centre;
        rect.AnchorMax = centre;
        rect.Pivot = centre;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = parent.Rect.Size;
    }
}
