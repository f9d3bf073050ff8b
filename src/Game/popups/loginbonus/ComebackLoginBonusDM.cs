using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The stamp sheet of a comeback login bonus, as its popup draws it.</summary>
public static partial class ComebackLoginBonusDM
{
    private const string DescriptionKey = "m_comeback_login_bonus_description";

    public static string ComebackLoginBonusStampEffectPath => "Effects/Home/Prefabs/04110200";

    /// <summary>The sheet model of a comeback login bonus.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Today's chance pick lies outside its candidates.</exception>
    public static ComebackLoginBonus ToComebackLoginBonus(Wendrel.Structure.ComebackLoginBonus bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        var (stamps, today) = LoginBonusDM.Days(bonus.RewardList, bonus.RewardDay, new(DescriptionKey, "m_comeback_login_bonus_day", bonus.Title), (day, status, item, isChance, message) => new ComebackLoginBonusStamp(day, status, item, isChance, message));
        var detail = today is null ? null : new ChanceRewardsDetail(bonus.RewardIndex, today, bonus.Title);
        return new ComebackLoginBonus(bonus.EndAt, bonus.BackgroundAssetPath ?? string.Empty, stamps, detail);
    }

    /// <summary>Received before today, today, or still to come.</summary>
    public static LoginBonusStatus GetComebackLoginBonusStatus(int day, int rewardDay) => LoginBonusDM.GetEventLoginBonusStatus(day, rewardDay);

    /// <summary>The line giving the end of the bonus in local time; the text decides how the moment is printed.</summary>
    public static string GetComebackLoginBonusPeriodText(long endAt) => LoginBonusDM.Text("m_comeback_login_bonus_period", WendrelDM.TimeDM.ToLocalTime(endAt));
}
