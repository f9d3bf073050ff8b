using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;

namespace Tolvane.View.Idol;

// The cautions before a change: pair voice and width when the opener asks for them, super deformation always.
public sealed partial class IdolSuit
{
    private const Attr CautionAttribute = Attr.YesButton | Attr.HorizonMedium;

    /// <summary>
    /// Shows the cautions the card's suit carries, in order, then changes the suit; a super-deformed suit changes
    /// without the change line. Any button of a caution goes on: a caution cannot cancel the change.
    /// </summary>
    public void CheckCautionChangeLive2DSuit(int cardId)
    {
        var pairVoice = _enableCautionCombinationVoiceSuit && CardCautionDM.IsCardCautionCombinationVoiceSuit(cardId);
        var wide = _enableCautionWideSuit && CardCautionDM.IsCardCautionWideSuit(cardId);
        if (pairVoice && wide)
        {
            OpenCautionCombinationVoiceSuitDialog(cardId, () => OpenCautionWideSuitDialog(() => ChangeLive2DSuit(cardId, true)));
        }
        else if (pairVoice)
        {
            OpenCautionCombinationVoiceSuitDialog(cardId, () => ChangeLive2DSuit(cardId, true));
        }
        else if (wide)
        {
            OpenCautionWideSuitDialog(() => ChangeLive2DSuit(cardId, true));
        }
        else if (CardCautionDM.IsCardCautionSuperDeformationSuit(cardId))
        {
            OpenCautionSuperDeformationSuitDialog(cardId, () => ChangeLive2DSuit(cardId, false));
        }
        else
        {
            ChangeLive2DSuit(cardId, true);
        }
    }

    public void OpenCautionCombinationVoiceSuitDialog(int cardId, Action onClose)
    {
        var caution = IdolSuitDM.GetCautionMissionCardUniqueSuitDialogVO(cardId);
        MessageDialog.Open(caution.Title, caution.Message, new Custom(YesButtonText: caution.YesButton), CautionAttribute, (_, _) => onClose());
    }

    public void OpenCautionWideSuitDialog(Action onClose)
    {
        var caution = IdolSuitDM.GetCautionWideSuitDialogVO();
        MessageDialog.Open(caution.Title, caution.Message, new Custom(YesButtonText: caution.YesButton), CautionAttribute, (_, _) => onClose());
    }

    public void OpenCautionSuperDeformationSuitDialog(int cardId, Action onClose)
    {
        var caution = IdolSuitDM.GetCautionSuperDeformationSuitDialogInfo(cardId);
        MessageDialog.Open(caution.Title, caution.Message, CautionAttribute, (_, _) => onClose());
    }

    /// <summary>Dresses the idol in the card's suit, then plays her change line when asked.</summary>
    public void ChangeLive2DSuit(int cardId, bool isPlaySuitChangeVoiceMotion) =>
        _entryPoint?.SuitChange(cardId, () =>
        {
            if (isPlaySuitChangeVoiceMotion && _entryPoint.Live2DView is { ExistsIdolModel: true } view)
            {
                view.PlayAsync(IdolLive2DDM.GetSuitChangeVoiceMotion());
            }
        });
}
