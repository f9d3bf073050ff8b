using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The stamp card of an event login bonus, as its popup draws it.</summary>
public static partial class LoginBonusDM
{
    /// <summary>The card model of a special login bonus shown as stamps; its rewards become stamps in list order, null entries left out.</summary>
    /// <exception cref="InvalidOperationException">The bonus is one shown without stamps.</exception>
    public static EventLoginBonus ToEventLoginBonus(SpecialLoginBonus bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        if (bonus.StampType == SpecialLoginBonusStampType.NotShowStamp)
        {
            throw new InvalidOperationException("No stamp info found to create Event login bonus.");
        }

        return new EventLoginBonus(bonus.BackgroundAssetPath ?? string.Empty, Stamps(bonus.RewardList, item => new EventLoginBonusStamp(item)));
    }

    /// <summary>One stamp per reward of the list, in list order; null entries are left out.</summary>
    internal static List<T> Stamps<T>(List<SpecialLoginBonusReward?>? rewards, Func<IItem?, T> stamp) =>
        [.. (rewards ?? []).OfType<SpecialLoginBonusReward>().Select(reward => stamp(reward.RewardItem is { } item ? ItemDM.ToIItem(item) : null))];
}
