using Mirrane;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common.Dialog;
using ButtonType = Tolvane.View.Common.Dialog.CommonDialog.ButtonType;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;
using Preview = Tolvane.DM.CrownChallengeDM.CrownChallengePreview;

namespace Tolvane.View.Card;

/// <summary>The crown challenge's dialog chain: what a challenge spends, its confirmations, the decision on a draw, the reset and the messages.</summary>
/// <remarks>Main thread only. The dialogs send nothing: each Yes hands over to the caller's action.</remarks>
public static class CrownChallengeDialogManager
{
    /// <summary>Leads to the normal challenge or the crown set item, asking first when both may pay.</summary>
    public static void ChallengeProcess(Preview preview, Action onNormalChallenge, Action onUseCrownItem)
    {
        ArgumentNullException.ThrowIfNull(preview);
        ArgumentNullException.ThrowIfNull(onNormalChallenge);
        ArgumentNullException.ThrowIfNull(onUseCrownItem);
        if (!preview.HasCrownItem || !preview.IsOpenCrownChallengeEasing)
        {
            onNormalChallenge();
        }
        else if (!preview.HasNormalChallengeItem)
        {
            onUseCrownItem();
        }
        else
        {
            OpenConsumeItemSelectDialog(preview, onNormalChallenge, onUseCrownItem);
        }
    }

    /// <summary>Confirms a normal challenge, the re-challenge's own confirmation for a held crown; every dialog closes before <paramref name="onYes"/>.</summary>
    public static void NormalChallengeProcess(Preview preview, Action onYes)
    {
        ArgumentNullException.ThrowIfNull(preview);
        if (preview.IsChallengeAgain)
        {
            OpenChallengeAgainConfirmDialog(preview, onYes);
        }
        else
        {
            OpenChallengeConfirmDialog(preview, onYes);
        }
    }

    /// <summary>Picks a crown set item and confirms it; every dialog closes before <paramref name="onYes"/> gets the item.</summary>
    public static void UseCrownItemProcess(Preview preview, Action<int> onYes)
    {
        ArgumentNullException.ThrowIfNull(onYes);
        OpenCrownItemSelectDialog(preview, itemId => OpenCrownItemConsumeConfirmDialog(preview, itemId, () => onYes(itemId)));
    }

    public static void OpenResetConfirmDialog(Preview preview, Action onYes)
    {
        var param = CrownChallengeDM.GetResetConfirmDialogParam(preview);
        MessageDialog.Open(param.Title, param.Message, new Custom(YesButtonText: param.YesButtonText, NoButtonText: param.NoButtonText), CommonDialog.YesNoDialogAttribute, OnYes(onYes));
    }

    public static void OpenChallengeConfirmDialog(Preview preview, Action onYes)
    {
        var param = CrownChallengeDM.GetChallengeConfirmDialogParam(preview);
        MessageDialog.Open(param.Title, param.Message, new Custom(YesButtonText: param.YesButtonText, NoButtonText: param.NoButtonText), CommonDialog.YesNoDialogAttribute, OnYes(CloseAllThen(onYes)));
    }

    public static void OpenChallengeAgainConfirmDialog(Preview preview, Action onYes) =>
        CrownChallengeAgainConfirmDialogItem.Open(CrownChallengeDM.GetChallengeAgainConfirmDialogParam(preview), OnYes(CloseAllThen(onYes)));

    public static void OpenShortageItemDialog()
    {
        var param = CrownChallengeDM.GetShortageItemDialogParam();
        MessageDialog.Open(param.Title, param.Message, new Custom(YesButtonText: param.YesButtonText));
    }

    /// <summary>Tells the player a drawn crown bonus waits for a decision; <paramref name="onClose"/> runs on its button.</summary>
    public static void OpenUnselectedCrownDialog(Action? onClose)
    {
        var param = CrownChallengeDM.GetUnselectedCrownDialogParam();
        MessageDialog.Open(param.Title, param.Message, new Custom(YesButtonText: param.YesButtonText), (_, _) => onClose?.Invoke());
    }

    /// <summary>Asks whether the drawn bonus is kept: <paramref name="onClose"/> gets true for Yes, false for any other close.</summary>
    public static void OpenCrownConfirmDialog(Preview preview, CrownAbility ability, Action<bool> onClose)
    {
        ArgumentNullException.ThrowIfNull(onClose);
        CrownChallengeConfirmDialogItem.Open(CrownChallengeDM.GetCrownConfirmDialogParam(preview, ability), (button, _) => onClose(button == ButtonType.Yes));
    }

    public static void OpenConsumeItemSelectDialog(Preview preview, Action onNormalChallenge, Action onUseCrownItem) =>
        CrownChallengeConsumeItemSelectDialogItem.Open(CrownChallengeDM.GetConsumeItemSelectDialogParam(preview), onNormalChallenge, onUseCrownItem);

    public static void OpenCrownItemSelectDialog(Preview preview, Action<int> onSelect) =>
        CrownItemSelectDialogItem.Open(CrownChallengeDM.GetCrownItemSelectDialogParam(preview), onSelect);

    public static void OpenCrownItemConsumeConfirmDialog(Preview preview, int crownItemId, Action onYes) =>
        CrownItemConsumeConfirmDialogItem.Open(CrownChallengeDM.GetCrownItemConsumeConfirmDialogParam(preview, crownItemId), OnYes(CloseAllThen(onYes)));

    private static Action<ButtonType, IMemory?> OnYes(Action action) => (button, _) =>
    {
        if (button == ButtonType.Yes)
        {
            action();
        }
    };

    // The select dialogs stay open under their confirmation; none may outlive the request.
    private static Action CloseAllThen(Action action) => () =>
    {
        Base.CloseAll();
        action();
    };
}
