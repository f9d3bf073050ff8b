namespace Tolvane.DM;

/// <summary>The stamp card of a comeback login bonus, as its popup draws it.</summary>
public static partial class ComebackLoginBonusDM
{
    /// <summary>The card model of a comeback login bonus; its rewards become stamps in list order, null entries left out.</summary>
    public static ComebackLoginBonus ToComebackLoginBonus(Wendrel.Structure.ComebackLoginBonus bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        return new ComebackLoginBonus(bonus.EndAt, bonus.BackgroundAssetPath ?? string.Empty, LoginBonusDM.Stamps(bonus.RewardList, item => new ComebackLoginBonusStamp(item)));
    }
}
