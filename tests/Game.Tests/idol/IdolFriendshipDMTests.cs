/*
 * Checks the friendship pairs shown for one idol: ranks, point texts, rank changes and the voice
 * switches. Each test seeds stored rows on the local server and logs in, which brings them into
 * the client's user data; links are then built directly or fetched, and switches are saved through
 * the server. A pair's row is keyed by the first idol's id times 10000 plus the other's, so idol 1
 * toward idol 2 is 10002.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Idol;

/// <summary>The heart link's pairs of the first idol against the local server, on the sample's five friendship levels (10, 30, 60, 100, 150 points).</summary>
public sealed class IdolFriendshipDMTests : SampleMasterServerTest
{
    private const int IdolId = 1;

    /// <summary>
    /// The point texts asserted below come from the dictionary under this tag, so it is opened
    /// before any test runs.
    /// </summary>
    public IdolFriendshipDMTests() => OpenDictionary(IdolFriendshipDM.TextTag);

    [Fact]
    public void APairWithoutARowHasNoPointsRankZeroAndItsVoiceOn()
    {
        LogInAs(new Dictionary<string, JsonNode?>());

        var link = new IdolFriendshipDM.HeartLink(IdolId, IdolMaster.Get(2)!, 0);

        // No row counts as 0 points and rank 0, the voice defaults to on, and the top rank is 5,
        // one for each friendship level. The first level needs 10 points, hence 10 still missing.
        Assert.Equal((0, 0, 5, true, false), (link.Rank, link.BeforeRank, link.MaxRank, link.VoiceAvailable, link.IsChangedRank));
        Assert.Equal("累計 0pt", link.TotalPoint);
        Assert.Equal("次まで 10pt", link.NextPoint);
    }

    [Fact]
    public void AtTheTopRankNothingIsMissing()
    {
        // 170 points lie beyond the last threshold of 150, so there is no next level and the text
        // is empty.
        LogInAs(new Dictionary<string, JsonNode?>(), FriendshipRows.Pair(IdolId, 2, points: 170, level: 5, before: 5));

        var link = new IdolFriendshipDM.HeartLink(IdolId, IdolMaster.Get(2)!, 5);

        Assert.Equal((5, 5), (link.Rank, link.MaxRank));
        Assert.Empty(link.NextPoint);
    }

    [Fact]
    public void AFetchAfterTwoPairsRoseRanksBothWithTheLevelsFromBeforeTheMerge()
    {
        // Pairs 2 and 3 stand above their before level of 1, while pair 4 is level with it and
        // must not count as changed.
        var userId = LogInAs(new Dictionary<string, JsonNode?>(), FriendshipRows.Pair(IdolId, 2, points: 35, level: 2, before: 1), FriendshipRows.Pair(IdolId, 3, points: 65, level: 3, before: 1), FriendshipRows.Pair(IdolId, 4, points: 10, level: 1, before: 1));
        // The server now holds 2 as the seen level of pair 2, while the client still holds 1 from
        // the login. The fetched link must show 1 to 2, which works only if the old level is read
        // before the answer is merged.
        Server.Controls.SetFriendshipSeen(userId, IdolId, 2, 2);

        var links = AwaitAnswer<List<IdolFriendshipDM.HeartLink>>(done => IdolFriendshipDM.FetchHeartLink(IdolId, done), "the heart link");

        Assert.Equal([.. IdolMaster.Select("WHERE id != ? ORDER BY display_priority", IdolId).Select(row => row.Id)], links.Select(link => link.IdolId));
        Assert.Equal([2, 3], links.Where(link => link.IsChangedRank).Select(link => link.IdolId).Order());
        Assert.Equal((1, 2), (links.Single(link => link.IdolId == 2).BeforeRank, links.Single(link => link.IdolId == 2).Rank));
        Assert.True(IdolFriendshipDM.HasRankChangeIdol(links));
        // The answer's own before levels are what the next fetch compares with.
        Assert.Equal(2, UserDM.UserIdolFriendshipById[(IdolId * 10000) + 2]!.BeforeFriendshipLevel);
    }

    [Fact]
    public void TheSaveSendsTheMapFlatAndTheServersSwitchesFollow()
    {
        // Only pair 2 has a row at login. Pair 3 gets its row from the save, so its appearance is
        // the sign that the answer has been merged.
        LogInAs(new Dictionary<string, JsonNode?>(), FriendshipRows.Pair(IdolId, 2, points: 35, level: 2, before: 2));
        var switches = new Dictionary<int, bool> { [2] = false, [3] = true };

        IdolFriendshipDM.SaveHeartLinkVoiceAvailable(IdolId, switches);
        WaitFor(() => UserDM.UserIdolFriendshipById.GetValueOrDefault((IdolId * 10000) + 3) is not null, "the saved switches");

        var body = JsonNode.Parse(Received("/idol/saveFriendshipVoiceAvailable").Single().Body)![0]!;
        // The dictionary travels as one array of alternating keys and values, in insertion order.
        Assert.Equal("[2,false,3,true]", body["friendship_voice_available_dict"]!.ToJsonString());
        Assert.False(UserDM.UserIdolFriendshipById[(IdolId * 10000) + 2]!.VoiceAvailable);
        Assert.True(IdolDM.GetIdolFriendshipVoiceAvailable(IdolId, 3));
    }

}
