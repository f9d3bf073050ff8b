using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>
/// What the event rankings share: the order of a received user list, its three cuts (top, around the user, friends),
/// the rows with the user's own leader, reward ranges and the refresh button's text. Text keys come from the caller.
/// </summary>
/// <remarks>Main thread only; every call reads the user model at call time.</remarks>
internal static class EventRankingLists
{
    /// <summary>
    /// The received users in the stored order: those with points first, then by rank, the user's own entry first,
    /// then friends first; a stable sort, so equal entries keep the received order.
    /// </summary>
    public static List<T> Sort<T>(IEnumerable<T?>? users, int ownUserId)
        where T : Wendrel.Structure.EventRankingUserBase =>
        [.. (users ?? []).OfType<T>()
            .OrderBy(user => user.Point > 0 ? 0 : 1)
            .ThenBy(user => user.Ranking)
            .ThenBy(user => user.UserId == ownUserId ? 0 : 1)
            .ThenBy(user => user.IsFriend ? 0 : 1)];

    /// <summary>The first entries up to the limit, then only those with points.</summary>
    public static IEnumerable<T> Top<T>(List<T> sorted, int limit)
        where T : Wendrel.Structure.EventRankingUserBase =>
        sorted.Take(Math.Max(limit, 0)).Where(user => user.Point > 0);

    /// <summary>
    /// The entries within <paramref name="size"/> places of the user's own, those with points and the user's own;
    /// without the own entry the first <paramref name="size"/> places.
    /// </summary>
    public static IEnumerable<T> AroundMe<T>(List<T> sorted, int ownUserId, int size)
        where T : Wendrel.Structure.EventRankingUserBase
    {
        var own = sorted.FindIndex(user => user.UserId == ownUserId);
        return sorted.Where((user, place) => place >= own - size && place <= own + size && (user.Point >= 1 || user.UserId == ownUserId));
    }

    /// <summary>The user's own entry and the friends', without limit.</summary>
    public static IEnumerable<T> Friends<T>(List<T> sorted, int ownUserId)
        where T : Wendrel.Structure.EventRankingUserBase =>
        sorted.Where(user => user.UserId == ownUserId || user.IsFriend);

    /// <summary>Whether a place with the points lies in the range from top to bottom; an absent bottom leaves the range open.</summary>
    public static bool InRange(int top, int? bottom, int rank, int point) =>
        point >= 1 && top <= rank && (bottom is not { } last || rank <= last);

    /// <summary>The remaining whole minutes before a refresh, rounded up.</summary>
    public static long RemainingMinutes(long remainingSeconds) =>
        (remainingSeconds + Constant.NumberOfSecondInAMinute - 1) / Constant.NumberOfSecondInAMinute;

    /// <summary>
    /// The refresh button's text: the minutes left or the update text while the event is open, else the result
    /// text of a final ranking or the aggregate text.
    /// </summary>
    public static string RefreshButtonText(string tag, bool isOpen, long remainingSeconds, bool isFixed, RefreshTextKeys keys)
    {
        string? text;
        if (isOpen)
            text = remainingSeconds > 0 ? LocaleDM.GetText(tag, keys.Remaining, RemainingMinutes(remainingSeconds)) : LocaleDM.GetText(tag, keys.Update);
        else
            text = LocaleDM.GetText(tag, isFixed ? keys.Result : keys.Aggregate);
        return text ?? string.Empty;
    }

    /// <summary>The user's attached sticker; none when the user shows none.</summary>
    public static Sticker? OwnSticker() => UserDM.AttachedStickerId is { } id && StickerMaster.Get(id) is { } row ? new Sticker(row) : null;

    /// <summary>A player's sticker from its id; none when absent or without a row.</summary>
    public static Sticker? StickerOf(int? stickerId) => stickerId is { } id && StickerMaster.Get(id) is { } row ? new Sticker(row) : null;

    /// <summary>
    /// The entries as rows in their order: the user's own with the user's own leader and sticker, another from its entry
    /// with its leader card's theme colour (white when its idol has no row). The idol table, the leader cards' card rows
    /// and the rank texts are read once for the list; a leader card's picture rows when its cell first shows it. A
    /// leader card the card table lacks leaves its row out, logged, instead of failing the list.
    /// </summary>
    /// <param name="entries">The stored entries to show, in their order.</param>
    /// <param name="tag">The text category of the rank texts.</param>
    /// <param name="keys">The rank texts.</param>
    /// <param name="isPointTested">Whether a row, told by whether it is the user's own, reads out of ranking below 1 point.</param>
    /// <param name="isFriendList">Whether every other row is a friend's.</param>
    /// <param name="row">Makes the event's row of whether it is the user's own, its rank and point texts and its player.</param>
    public static List<IEventRankingUser> Rows<T>(
        IEnumerable<T> entries, string tag, RankTextKeys keys, Func<bool, bool> isPointTested, bool isFriendList, Func<bool, string, string, Player, IEventRankingUser> row)
        where T : Wendrel.Structure.EventRankingUserBase
    {
        List<T> users = [.. entries];
        var cards = new CardMasterTables(users.Select(user => user.LeaderCardId));
        var outOfRanking = LocaleDM.GetText(tag, keys.OutOfRanking) ?? string.Empty;
        var rankFormat = LocaleDM.GetText(tag, keys.Rank);
        var colors = IdolMaster.Select(string.Empty).ToDictionary(idol => idol.Id, idol => new RGBA(idol.ThemeColor));
        var ownUserId = UserDM.UserId;
        var rows = new List<IEventRankingUser>();
        foreach (var user in users)
        {
            var isOwn = user.UserId == ownUserId;
            var rank = isPointTested(isOwn) && user.Point < 1 ? outOfRanking
                : rankFormat is null ? string.Empty : string.Format(CultureInfo.CurrentCulture, rankFormat, user.Ranking);
            var point = user.Point.ToString(CultureInfo.InvariantCulture);
            if (isOwn)
            {
                var (card, color, love) = OwnLeader.Read();
                rows.Add(row(true, rank, point, new Player(ownUserId, UserDM.Name ?? string.Empty, UserDM.Level, false, card, color, love, OwnSticker())));
                continue;
            }
            if (cards.Card(user.LeaderCardId) is not { } leaderCard)
            {
                TnLogger.Warn($"The ranking leaves out player {user.UserId}: the leader card {user.LeaderCardId} has no row in m_card.");
                continue;
            }
            var leader = cards.Lite(user.LeaderCardId, user.LeaderCardLevel, user.LeaderCardImageStep, user.LeaderCardGrade, user.LeaderCardCrownStep);
            var theme = colors.TryGetValue(leaderCard.IdolId, out var known) ? known : OwnLeader.White;
            rows.Add(row(false, rank, point, new Player(
                user.UserId, user.Name ?? string.Empty, user.Level, isFriendList || user.IsFriend, leader, theme, user.LeaderCardIdolLoveLevel, StickerOf(user.StickerId))));
        }
        return rows;
    }

    /// <summary>The rank text of a row and the text of a row out of the ranking.</summary>
    public sealed record RankTextKeys(string Rank, string OutOfRanking);

    /// <summary>One row's player, which each event turns into its own kind of player.</summary>
    public readonly record struct Player(int UserId, string Name, int Level, bool IsFriend, CardThumbnailLite Leader, RGBA ThemeColor, int LoveLevel, Sticker? Sticker);

    /// <summary>The refresh button's four text keys.</summary>
    public sealed record RefreshTextKeys(string Remaining, string Update, string Result, string Aggregate);
}
