using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

public static partial class InfoTriggerCoreDM
{
    /// <summary>The pending values of a kind read from the client state's records; null for a kind that is stored.</summary>
    /// <remarks>An absent state, home state, list or record gives an empty list.</remarks>
    private static List<int>? TryGetDerivedValues(InfoTrigger kind)
    {
        var state = Wendrel.State.Inst;
        var home = state?.HomeState;
        return kind switch
        {
            InfoTrigger.EventLoginBonusReward => EventLoginBonusValues(home?.SpecialLoginBonus),
            InfoTrigger.DailyLoginBonusReward => Flag(home?.LoginBonus is not null),
            InfoTrigger.MemorialLoginBonusReward => Flag(home?.MemorialLoginBonus is not null),
            InfoTrigger.UserBirthday => Flag(state?.UserInfoTriggerList?.Any(row => row?.InfoTrigger == InfoTrigger.UserBirthday) == true),
            InfoTrigger.IdolBirthdayPresentGift => [.. (home?.IdolBirthdayBonus ?? []).OfType<IdolBirthdayBonus>().Select(bonus => bonus.IdolId)],
            InfoTrigger.StampLoginBonusReward => Flag(home?.StampLoginBonus?.Count > 0),
            InfoTrigger.GachaBonus => Flag(state?.GachaBonus is not null),
            InfoTrigger.ComebackLoginBonusReward => [.. (home?.ComebackLoginBonus ?? []).OfType<ComebackLoginBonus>().Select(bonus => bonus.Id)],
            InfoTrigger.WhitedayReward => Flag(home is not null && IsWhitedayRewardDue(state?.WhitedayGiftEvent)),
            InfoTrigger.GachaBailoutTicketReward => Flag(state?.GachaBailout is not null),
            _ => null,
        };
    }

    private static List<int> Flag(bool pending) => pending ? [0] : [];

    /// <summary>A 0 when some bonus shows its stamp, then the ids of those that do not, by id.</summary>
    private static List<int> EventLoginBonusValues(List<SpecialLoginBonus?>? bonuses)
    {
        var held = (bonuses ?? []).OfType<SpecialLoginBonus>().ToList();
        var values = Flag(held.Any(bonus => bonus.StampType != SpecialLoginBonusStampType.NotShowStamp));
        values.AddRange(held.Where(bonus => bonus.StampType == SpecialLoginBonusStampType.NotShowStamp).Select(bonus => bonus.Id).Order());
        return values;
    }

    /// <summary>The White Day event runs on the server clock and returns a gift for every idol given one.</summary>
    private static bool IsWhitedayRewardDue(WhitedayGiftEvent? gift) =>
        gift is { GiftAllIdolIdList: { Count: > 0 } all, GiftReturnIdolIdList: { } returned }
        && Wendrel.Clock.Timestamp is { } now && gift.StartAt <= now && now < gift.EndAt
        && returned.Count == all.Count;
}
