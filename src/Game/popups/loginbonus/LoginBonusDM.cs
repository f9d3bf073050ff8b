using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The stamp sheet of an event login bonus, as its popup draws it.</summary>
public static partial class LoginBonusDM
{
    internal const string LoginBonusTag = "login_bonus";

    private const string DescriptionKey = "m_special_login_bonus_description";

    public static string EventLoginBonusStampEffectPath => "Effects/Home/Prefabs/04110200";

    /// <summary>The sheet model of a special login bonus shown as stamps.</summary>
    /// <exception cref="InvalidOperationException">The bonus is one shown without stamps.</exception>
    /// <exception cref="ArgumentOutOfRangeException">Today's chance pick lies outside its candidates.</exception>
    public static EventLoginBonus ToEventLoginBonus(SpecialLoginBonus bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        if (bonus.StampType == SpecialLoginBonusStampType.NotShowStamp)
        {
            throw new InvalidOperationException("No stamp info found to create Event login bonus.");
        }

        var (stamps, today) = Days(bonus.RewardList, bonus.RewardDay, new(DescriptionKey, "m_special_login_bonus_day", bonus.Title), (day, status, item, isChance, message) => new EventLoginBonusStamp(day, status, item, isChance, message));
        var detail = today is null ? null : new ChanceRewardsDetail(bonus.RewardIndex, today, bonus.Title);
        // The last minute of the period: an end at midnight reads as the day before.
        var eventDate = bonus.StampType == SpecialLoginBonusStampType.ShowStampAndEventDate
            ? WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(LocaleDM.GetText(LoginBonusTag, "m_special_login_bonus_event_date") ?? string.Empty, bonus.EndAt - Constant.NumberOfSecondInAMinute)
            : string.Empty;
        return new EventLoginBonus(bonus.BackgroundAssetPath ?? string.Empty, stamps, detail, eventDate);
    }

    /// <summary>Received before today, today, or still to come.</summary>
    public static LoginBonusStatus GetEventLoginBonusStatus(int day, int rewardDay) =>
        day == rewardDay ? LoginBonusStatus.Receive : day < rewardDay ? LoginBonusStatus.Received : LoginBonusStatus.Unreceived;

    /// <summary>
    /// One stamp per day in list order, each labelled with its own day number, and today's candidates when today is a
    /// chance day.
    /// </summary>
    internal static (List<T> Stamps, List<Item>? Today) Days<T>(List<SpecialLoginBonusReward?>? rewards, int rewardDay, DayTexts texts, Func<string, LoginBonusStatus, IItem?, bool, string, T> stamp)
    {
        List<T> stamps = [];
        List<Item>? today = null;
        foreach (var (day, candidates) in LoginBonusRuns.Of(rewards, reward => reward.Day, reward => reward.RewardItem))
        {
            var isChance = candidates.Count > 1;
            if (isChance && day == rewardDay)
            {
                today ??= candidates;
            }

            var item = isChance ? null : candidates[0];
            stamps.Add(stamp(
                Text(texts.DayLabelKey, day),
                GetEventLoginBonusStatus(day, rewardDay),
                item is null ? null : ItemDM.ToIItem(item),
                isChance,
                texts.Description(item is null ? null : ItemDM.GetItemNameWithUnit(item, true))));
        }

        return (stamps, today);
    }

    internal static string Text(string key, params object?[] arguments) => LocaleDM.GetText(LoginBonusTag, key, arguments) ?? string.Empty;

    /// <summary>The text keys of a kind of day sheet and the title its reward lines name.</summary>
    internal sealed record DayTexts(string DescriptionKey, string DayLabelKey, string? Title)
    {
        public string Description(string? itemName) => Text(DescriptionKey, Title, itemName);
    }
}
