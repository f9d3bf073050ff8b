using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class NoticeDM
{
    /// <summary>One step of a step-up gacha table, its texts ready to show.</summary>
    /// <param name="AppealType">The frame: silver, gold or premier.</param>
    /// <param name="StepCountText">The step's count label.</param>
    /// <param name="PriceText">The price label.</param>
    /// <param name="IsPricePositive">Whether the price is highlighted.</param>
    /// <param name="AppealText">The appeal label.</param>
    /// <param name="IsAppealPositive">Whether the appeal is highlighted.</param>
    /// <param name="BonusText">The bonus label; empty for none.</param>
    public sealed record NoticeStepupDetailCell(
        GachaAppealeType AppealType,
        string StepCountText,
        string PriceText,
        bool IsPricePositive,
        string AppealText,
        bool IsAppealPositive,
        string BonusText);
}
