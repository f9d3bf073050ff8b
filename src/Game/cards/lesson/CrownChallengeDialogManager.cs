using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Card;

/// <summary>The crown challenge's dialog chain.</summary>
public static class CrownChallengeDialogManager
{
    /// <summary>Tells the player a drawn crown bonus waits for a decision; <paramref name="onClose"/> runs on its button.</summary>
    public static void OpenUnselectedCrownDialog(Action? onClose)
    {
        var param = CrownChallengeDM.GetUnselectedCrownDialogParam();
        MessageDialog.Open(param.Title, param.Message, new CommonDialogItemBase.CustomDialogParameter(YesButtonText: param.YesButtonText), (_, _) => onClose?.Invoke());
    }
}
