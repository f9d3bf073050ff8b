using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

public static partial class UserDM
{
    /// <summary>The player's expedition rows by expedition id.</summary>
    public static Dictionary<int, UserExpeditionDeck?> UserExpeditionDeckById => Model.UserExpeditionDeckById ??= [];

    /// <summary>The expeditions with a deck standing by, running or finished, in row order.</summary>
    public static List<int> GetUserExpeditionIds() =>
        [.. ExpeditionDecks().Where(deck => IsSent(deck) || deck.Status == ExpeditionStatus.Standby).Select(deck => deck.ExpeditionId)];

    /// <summary>When a running or finished expedition started; null for any other.</summary>
    public static long? GetExpeditionStartAt(int expeditionId) =>
        ExpeditionDeck(expeditionId) is { } deck && IsSent(deck) ? deck.StartAt : null;

    /// <summary>The seven card slots of an expedition's deck, 0 for an empty one; empty unless it stands by, runs or finished; null without a row.</summary>
    public static List<int>? GetUserExpeditionDeck(int expeditionId)
    {
        if (ExpeditionDeck(expeditionId) is not { } deck)
        {
            return null;
        }

        return IsSent(deck) || deck.Status == ExpeditionStatus.Standby ? [.. Slots(deck)] : [];
    }

    /// <summary>Every card on a running or finished expedition, once each, in order of first appearance.</summary>
    public static List<int> GetExpeditionRunningCards() => [.. ExpeditionDecks().Where(IsSent).SelectMany(Slots).Distinct()];

    /// <summary>The latest completion time of the running expeditions; 0 when none runs.</summary>
    public static long GetExpeditionMostLaterCompletionTime() =>
        ExpeditionDecks().Where(deck => deck.Status == ExpeditionStatus.Running).Select(deck => (long)(deck.FinishAt ?? 0) - deck.AdjustSec).DefaultIfEmpty(0).Max();

    public static int GetExpeditionRunningDeckCount() => ExpeditionDecks().Count(IsSent);

    /// <summary>Whether an owned support item expires within a day.</summary>
    public static bool HasShortRemainingExpirySupportItem()
    {
        var now = Now;
        return UserSupportItemById.Values.Any(item =>
            item is { ExpiredAt: { } expiredAt, Amount: > 0 } && expiredAt - now > 0 && expiredAt - now <= Constant.NumberOfSecondInADay);
    }

    /// <summary>The first support item still in effect, or null.</summary>
    public static UserUsedSupportItem? GetInUseSupportItem()
    {
        var now = Now;
        return UserUsedSupportItemBySupportItemEffectType.Values.FirstOrDefault(item => item is not null && item.EndAt > now);
    }

    private static IEnumerable<UserExpeditionDeck> ExpeditionDecks() => (Model.UserExpeditionDeckById ?? []).Values.OfType<UserExpeditionDeck>();

    private static UserExpeditionDeck? ExpeditionDeck(int expeditionId) => Model.UserExpeditionDeckById?.GetValueOrDefault(expeditionId);

    private static bool IsSent(UserExpeditionDeck deck) => deck.Status is ExpeditionStatus.Running or ExpeditionStatus.Finish;

    private static IEnumerable<int> Slots(UserExpeditionDeck deck) =>
    [
        deck.UserCardId1 ?? 0, deck.UserCardId2 ?? 0, deck.UserCardId3 ?? 0, deck.UserCardId4 ?? 0,
        deck.UserCardId5 ?? 0, deck.UserCardId6 ?? 0, deck.UserCardId7 ?? 0,
    ];
}
