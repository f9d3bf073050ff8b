/*
 * Drives the song ranking request against the local server and checks the rows the client builds
 * from the answer. Rivals are seeded first, each with a stored record for the same difficulty;
 * then the player logs in, and Fetch asks for the ranking and waits for its callback. The callback
 * hands over the whole list and the player's own row, which the tests compare by position, rank,
 * score and profile data.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.LiveSelectDM;

namespace Game.Tests.Live;

/// <summary>The song ranking's rows over the local server's ranking of the first song's Easy difficulty, where the showcase player holds 120000.</summary>
public sealed class LiveRankingLoopbackTests : SampleMasterServerTest
{
    /// <summary>
    /// Must equal the score in the showcase player's stored record. The Rivals cases are placed
    /// around it: 200000 and 90000 leave the player at index 1 with rank 2.
    /// </summary>
    private const int OwnScore = 120000;

    /// <summary>Rivals' scores, and the own row's index in the list with its rank.</summary>
    public static TheoryData<int[], int, int> Rivals() => new()
    {
        { [200000, 90000], 1, 2 },
        { [90000, 80000], 0, 1 },
        { [300000, 130000], 2, 3 },
        { [], 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Rivals))]
    public void TheUsersEntryKeepsItsPlaceAndShowsTheLocalNameLevelAndLeader(int[] scores, int ownIndex, int ownRank)
    {
        var rivals = scores.Select((score, i) => SeedRival("Rival" + i, score)).ToList();
        LogInAsShowcase();

        var (list, own) = Fetch();

        Assert.Equal(scores.Length + 1, list.Count);
        // The own row given to the callback is the very object in the list, not an equal copy.
        Assert.Same(own, list[ownIndex]);
        Assert.Equal((ownRank, OwnScore), (own.Ranking.Number, own.Score));
        Assert.Equal((UserDM.Name ?? string.Empty, UserDM.Level, true), (own.Name, own.Level, own.IsMe));
        Assert.Equal(UserDM.UserCardById[UserDM.FavoriteUserCardId]!.CardMasterId, own.LeaderCardThumbnail.CardId);
        // Both sides are sorted, so this checks which users are present and leaves their order
        // aside.
        Assert.Equal(rivals.Order(), list.Where(row => !row.IsMe).Select(row => row.UserId).Order());
        Assert.All(list.Where(row => !row.IsMe), row => Assert.StartsWith("Rival", row.Name, StringComparison.Ordinal));
    }

    [Fact]
    public void AUserWithoutARecordIsAppendedLastWithoutRankOrScore()
    {
        SeedRival("Rival", 50000);
        // This seed adds no record for the difficulty, so the own row has no score to be ranked by
        // and goes behind the rival.
        LogInAs(new PlayerSeed());

        var (list, own) = Fetch();

        Assert.Equal(2, list.Count);
        Assert.Same(own, list[^1]);
        Assert.Equal(((int?)null, (int?)null), (own.Ranking.Number, own.Score));
        Assert.Equal((1, 50000), (list[0].Ranking.Number, list[0].Score));
    }

    private int SeedRival(string name, int score)
    {
        var record = new JsonObject
        {
            ["live_difficulty_id"] = ShowcaseFacts.PlayedLiveDifficultyId,
            ["max_score"] = score,
            ["max_combo"] = 10,
            ["play_count"] = 1,
            ["clear_count"] = 1,
        };
        return Server.Controls.SeedPlayer(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["name"] = name },
            Rows = [new StoredRow("user_live_difficulty_permanent_by_id", ShowcaseFacts.PlayedLiveDifficultyId, record)],
        }).UserId;
    }

    private (List<Tolvane.DM.UserRanking> List, Tolvane.DM.UserRanking Own) Fetch()
    {
        var master = Wendrel.State.Inst!.MasterDataState;
        var live = master.GetLiveMasterRow(StarterFacts.TutorialLiveId)!;
        var song = new UserLive(live, master.GetLiveInfoMasterRow(live.LiveInfoId)!, LiveCategory.Permanent, null);
        (List<Tolvane.DM.UserRanking>, Tolvane.DM.UserRanking)? answer = null;
        LiveRankingDM.GetLiveRanking(new LiveIdentifer(song, LiveCategory.Permanent, LiveDifficulty.Easy), (list, own) => answer = (list, own));
        // A terminal reaction also ends the wait, as the callback may then not come; answer is
        // still null in that case and the throw below reports it.
        WaitFor(() => answer is not null || Reactions.Terminals > 0, "the ranking");
        return answer ?? throw new InvalidOperationException("The ranking ended the session.");
    }
}
