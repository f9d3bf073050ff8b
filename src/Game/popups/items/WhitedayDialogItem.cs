using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The White Day return gift: the returning idol speaks her line; its template draws its own backdrop, so the frame blurs nothing.</summary>
/// <remarks>An event without a returning idol shows the backdrop and the tap prompt only.</remarks>
public sealed class WhitedayDialogItem : InfoTriggerIdolDialogItemBase
{
    /// <inheritdoc/>
    protected override ShownIdol? Shown(IInfoTrigger record) =>
        record is WhiteDay { WhiteDayIdolData: { } idol } day ? new ShownIdol(idol.Suit, idol.IdolVoiceMotion, idol.WaitMotion, day.Message) : null;
}
