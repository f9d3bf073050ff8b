namespace Tolvane.DM.Dbapi;

/// <summary>What the gacha button's badge can announce; the lowest value wins.</summary>
public enum GlobalMenuGachaBadge
{
    SubscriptionPreDayGacha = 1,
    SnsCoinDiscountMultipleGacha = 2,
    SnsCoinDiscountSingleGacha = 3,
    SnsCoinDiscountStepupGacha = 4,
    SnsCoinDiscountStepupLimitGacha = 5,
    NewGacha = 6,
    SubscriptionPointGacha = 7,
}
