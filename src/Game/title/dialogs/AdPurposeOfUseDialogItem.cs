using Mirrane;

namespace Tolvane.View.Title;

/// <summary>The advertising-purpose consent's parameters, in the shape of the other consent dialogs.</summary>
public static class AdPurposeOfUseDialogItem
{
    public static Memory CreateParameter(Action? complete, bool skipHelpDetail, bool skipSendUpdate)
    {
        var bag = new Memory();
        bag.Set(ConsentDialogItemBase.CompleteActionKey, complete);
        bag.Set(ConsentDialogItemBase.SkipHelpDetailKey, skipHelpDetail);
        bag.Set(ConsentDialogItemBase.SkipSendUpdateKey, skipSendUpdate);
        return bag;
    }
}
