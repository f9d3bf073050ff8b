using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>Server cautions.</summary>
public static class CautionDM
{
    /// <summary>The reaction to a caution of that kind where it occurred.</summary>
    /// <exception cref="NotImplementedException">The pair has no reaction.</exception>
    public static CautionOccurredStatus ConvertOccurredStatus(CautionType caution, CautionOccurredType occurred) =>
        (caution, occurred) switch
        {
            (CautionType.Warning, _) => CautionOccurredStatus.WarningDefault,
            (CautionType.Ban, _) => CautionOccurredStatus.BanDefault,
            (CautionType.BillingWarning, CautionOccurredType.Billing) => CautionOccurredStatus.BillingWarningShop,
            (CautionType.BillingWarning, CautionOccurredType.Home) => CautionOccurredStatus.BillingWarningHome,
            (CautionType.BillingRestriction, CautionOccurredType.Billing) => CautionOccurredStatus.BillingRestrictionShop,
            (CautionType.AccountDeleteApply, _) => CautionOccurredStatus.AccountDeleteApply,
            (CautionType.AccountDeleteFinish, _) => CautionOccurredStatus.AccountDeleteFinish,
            _ => throw new NotImplementedException($"No caution reaction for {caution} at {occurred}."),
        };
}
