using Tolvane.DM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Story;

/// <summary>A story's unlock content shown large.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class FullScreenImageContentDialogItem : StoryUnlockContentDialogItemBase
{
    /// <summary>The record shown, from the parameter.</summary>
    public StoryDM.StoryUnlockContent? FullScreenImageContent => Content;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.HorizonLarge | Attr.YesButton;
}
