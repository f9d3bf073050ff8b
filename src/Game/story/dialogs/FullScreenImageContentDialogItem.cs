using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Story;

/// <summary>A story's unlock content shown large: its picture, title and message.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class FullScreenImageContentDialogItem : CommonDialogItemBase
{
    private StoryDM.StoryUnlockContent? _fullScreenImageContent;

    public RawImage? Image { get; set; }

    public LocalizedText? Text { get; set; }

    /// <summary>The record shown, from the parameter.</summary>
    public StoryDM.StoryUnlockContent? FullScreenImageContent => _fullScreenImageContent;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.HorizonLarge | Attr.YesButton;

    /// <inheritdoc/>
    public override string? Title => _fullScreenImageContent?.Title;

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _fullScreenImageContent = StoryUnlockContentView.Show(parameter, Text, Image);
    }
}
