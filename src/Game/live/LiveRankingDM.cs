using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.DM;

/// <summary>The score ranking of one live difficulty, with the user's own row always in it.</summary>
public static class LiveRankingDM
{
    /// <summary>
    /// Asks for the ranking of the identifier's live and difficulty; on the answer <paramref name="callback"/> gets the
    /// rows in the server's order and the user's own row, which is in the list (appended last when the server left the user out).
    /// </summary>
    /// <remarks>Sent without loading guard or retry dialog: without an answer nothing is called back.</remarks>
    /// <exception cref="InvalidOperationException">The identifier names no live, or its difficulty has no row.</exception>
    public static void GetLiveRanking(LiveIdentifer liveIdentifer, Action<List<UserRanking>, UserRanking>? callback)
    {
        ArgumentNullException.ThrowIfNull(liveIdentifer);
        var live = liveIdentifer.Live ?? throw new InvalidOperationException("A ranking is asked for a chosen live only.");
        var row = LiveDifficultyMaster.Get(live.LiveId, liveIdentifer.Difficulty)
            ?? throw new InvalidOperationException($"The live {live.LiveId} has no {liveIdentifer.Difficulty} row in m_live_difficulty.");
        new Wendrel.SVAPI.FetchLiveRanking().Send(new FetchLiveRankingRequest(row.Id), response =>
        {
            if (callback is not null)
            {
                var (list, own) = ToRows(response);
                callback(list, own);
            }
        });
    }

    /// <summary>The user's name for the own id, else the name given.</summary>
    public static string GetName(int userId, string userName) => userId == UserDM.UserId ? UserDM.Name ?? string.Empty : userName;

    /// <summary>The user's attached sticker; none without one.</summary>
    public static Sticker? GetSelectedSticker() => StickerSelectDM.GetSelectedSticker(false);

    /// <summary>
    /// The answer as rows: the user's entry becomes the own row (local name, level, leader and sticker, the rank and
    /// score of the own place); another player's leader card this master lacks leaves his row out, logged.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The user's favourite card is not among his cards.</exception>
    internal static (List<UserRanking> List, UserRanking Own) ToRows(FetchLiveRankingResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var (thumbnail, _, loveLevel) = OwnLeader.Read();
        var own = new UserRanking(UserDM.UserId, new Ranking(response.MyRanking?.Ranking), UserDM.Name ?? string.Empty, UserDM.Level,
            response.MyRanking?.Score, thumbnail, loveLevel, UserDM.AttachedStickerId);
        var list = new List<UserRanking>();
        foreach (var user in (response.RankingUsers ?? []).OfType<RankingUser>())
        {
            if (user.UserId == own.UserId)
            {
                list.Add(own);
            }
            else if (CardMaster.Get(user.LeaderCardId) is null)
            {
                Mirrane.Logger.Get(nameof(LiveRankingDM)).Warn("The ranked player " + user.UserId.ToString(CultureInfo.InvariantCulture) + " leads with a card without m_card row; his row is left out.");
            }
            else
            {
                list.Add(new UserRanking(user.UserId, new Ranking(user.Ranking), user.Name ?? string.Empty, user.Level, user.Score,
                    new CardThumbnailLite(user.LeaderCardId, user.LeaderCardLevel, user.LeaderCardImageStep, user.LeaderCardGrade, user.LeaderCardCrownStep),
                    user.LeaderCardIdolLoveLevel, user.StickerId));
            }
        }

        if (!list.Contains(own))
        {
            list.Add(own);
        }

        return (list, own);
    }
}
