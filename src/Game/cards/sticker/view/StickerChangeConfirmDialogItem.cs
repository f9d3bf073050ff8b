using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Sticker;

/// <summary>The question before a sticker becomes the profile's: the sticker large, with Yes and No.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class StickerChangeConfirmDialogItem : CommonDialogItemBase
{
    public const string StickerParamKey = "StickerParamKey";

    private StickerView? _stickerView;

    public RectTransform? StickerContainer { get; set; }

    /// <summary>The sticker asked about; none before the set-up.</summary>
    public DM.Sticker? SelectedSticker { get; private set; }

    public StickerView? StickerView => _stickerView;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => StickerSelectDM.GetStickerChangeConfirmTitle();

    /// <summary>A bag asking about <paramref name="sticker"/>.</summary>
    public static Memory CreateParameter(DM.Sticker sticker)
    {
        var bag = new Memory();
        bag.Set(StickerParamKey, sticker);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        SelectedSticker = parameter?.Get<DM.Sticker?>(StickerParamKey, null);
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        base.OnOpen();
        _stickerView?.UpdateView(SelectedSticker);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _stickerView = StickerView.Create(StickerContainer ?? Transform);
        _stickerView.FitToParentRect();
    }
}
