using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The idol's thanks for the player's birthday present: she speaks the line of receiving it.</summary>
public sealed class IdolBirthdayPresentGiftDialogItem : InfoTriggerIdolDialogItemBase
{
    /// <inheritdoc/>
    protected override ShownIdol? Shown(IInfoTrigger record) =>
        record is IdolBirthdayPresentGift gift ? new ShownIdol(gift.Suit, gift.BirthdayIdolVoiceMotion ?? gift.FirstMotion, gift.WaitMotion, gift.Message) : null;
}
