using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Story;

/// <summary>The notice that the next side-story episode is locked, with a button to the card's content board.</summary>
/// <remarks>Main thread only. The opener handles the buttons through the dialog's callback.</remarks>
public sealed class SideStoryConfirmReplayDialogItem : CommonDialogItemBase
{
    public const string DialogValueObjectKey = "DialogValueObjectKey";

    private StoryDM.SideStoryConfirmReplayDialogInfo? _info;

    public TextView? StoryInfoText { get; set; }

    public TextView? MessageText { get; set; }

    /// <summary>The record shown, from the parameter.</summary>
    public StoryDM.SideStoryConfirmReplayDialogInfo? Info => _info;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.WhiteCustomButton | Attr.NoButton;

    /// <inheritdoc/>
    public override string? Title => _info?.Title;

    /// <inheritdoc/>
    public override string? WhiteCustomButtonText => _info?.WhiteCustomButtonText;

    public static Memory CreateParameter(StoryDM.SideStoryConfirmReplayDialogInfo info)
    {
        var bag = new Memory();
        bag.Set(DialogValueObjectKey, info);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _info = parameter?.Get<StoryDM.SideStoryConfirmReplayDialogInfo?>(DialogValueObjectKey);
        if (_info is not { } info)
        {
            TnLogger.Warn("The side story notice opened without its record.");
            return;
        }

        StoryInfoText?.Text = info.TitleAndStoryNo;
        MessageText?.Text = info.Message;
    }
}
