/*
 * Exercises FriendDM's searches, requests, approvals and removals against the local server, with
 * one client playing both sides. ActAs swaps the stored credentials and the whole client state, so
 * a call runs for the player who acted last; the constructor leaves that as Mika. Lists and Search
 * turn the callback calls into return values by waiting until an answer has arrived. The tests for
 * sorting, request flags and leader skills build their users by hand and send no friend request.
 */
using System.Globalization;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Mutable;

namespace Game.Tests.Social;

/// <summary>Friends between two seeded players over the local server, each acting through his own login.</summary>
public sealed class FriendDMTests : SampleMasterServerTest
{
    private readonly SeededPlayer _mika;
    private readonly SeededPlayer _rin;

    public FriendDMTests()
    {
        // Seeding comes first because ActAs logs in with the id and password it returns.
        _mika = Seed("ミカ");
        _rin = Seed("リン");
        ActAs(_mika);
        // The expected texts are looked up through LocaleDM, so the dictionaries must be open
        // before a test compares them.
        OpenDictionary("friend");
        OpenDictionary("card");
    }

    [Fact]
    public void TwoPlayersFindEachOtherApplyApproveAndRemoveWithTheHomeCountFollowing()
    {
        var byId = Search(FriendDM.SearchOtherUserListByUserId, _rin.UserId.ToString(CultureInfo.InvariantCulture));
        // Part of a name is enough: リ occurs in リン but not in ミカ, so Rin is the one hit.
        var byName = Search(FriendDM.SearchOtherUserListByUserName, "リ");
        Assert.Equal([_rin.UserId], byId.Users.Select(user => user.UserId));
        Assert.Equal([_rin.UserId], byName.Users.Select(user => user.UserId));
        Assert.True(byId.Users[0].EnableFriendRequest);

        var sent = Lists(done => FriendDM.FriendRequest(_rin.UserId, done, Fail));
        Assert.Equal([_rin.UserId], sent.Sent.Select(user => user.UserId));

        // The same request is now seen from the other side: what stood in Mika's sent list must
        // stand in Rin's received list.
        ActAs(_rin);
        Assert.Equal([_mika.UserId], Lists(FriendDM.FetchFriendList).Received.Select(user => user.UserId));
        Assert.Equal(1, Wendrel.State.Inst!.HomeState.FriendApprovalPenddingCount);
        // Mika is not a friend yet, but her waiting request already stops Rin from sending one
        // back.
        Assert.False(Search(FriendDM.SearchOtherUserListByUserName, "ミカ").Users[0].EnableFriendRequest);
        var approved = Lists(done => FriendDM.ApprovalRequest(_mika.UserId, done, Fail));
        Assert.Equal([_mika.UserId], approved.Friends.Select(user => user.UserId));
        // Approving uses up the one waiting request, so the home count goes from 1 to 0 without a
        // new login.
        Assert.Equal(0, Wendrel.State.Inst!.HomeState.FriendApprovalPenddingCount);
        Assert.True(approved.Friends[0].IsFriend);

        ActAs(_mika);
        Assert.Empty(Lists(done => FriendDM.RemoveFriend(_rin.UserId, done, Fail)).Friends);
    }

    [Theory]
    [InlineData(null, "friend_error_message_blank_word")]
    [InlineData("", "friend_error_message_blank_word")]
    [InlineData("12345678", "friend_error_message_format_violation")]
    [InlineData("12345678a", "friend_error_message_format_violation")]
    [InlineData("own", "friend_error_message_own_user_id")]
    public void AnIdSearchTheClientCanAnswerSendsNothing(string? text, string error)
    {
        // The own id is known only once the player is seeded, so the data row carries the marker
        // "own" and it is replaced here. Other texts, null included, go through unchanged.
        var id = text == "own" ? _mika.UserId.ToString(CultureInfo.InvariantCulture) : text;

        var result = Search(FriendDM.SearchOtherUserListByUserId, id);

        Assert.Equal(LocaleDM.GetText("friend", error), result.Error);
        // No request reached the server, which shows that the client gave the error itself.
        Assert.Empty(Received("/friend/searchUserId"));
    }

    [Fact]
    public void ASearchTheServerAnswersEmptyReportsNoResult()
    {
        var result = Search(FriendDM.SearchOtherUserListByUserName, "ゼロ");

        Assert.Equal(LocaleDM.GetText("friend", "friend_error_message_no_result"), result.Error);
        // Here one request did go out, so the no-result text follows from the server's empty
        // answer.
        Assert.Single(Received("/friend/searchUserName"));
    }

    [Fact]
    public void ARefusedMoveShowsTheTextOfItsKeyAndDeliversNoLists()
    {
        // The relation is set on the server behind the client's back, so the client still sends
        // the request and the refusal comes from the server.
        Server.Controls.SetFriendRelation(_mika.UserId, _rin.UserId, LocalServer.Endpoints.Social.FriendRelation.Friend);
        string? error = null;
        var delivered = false;

        FriendDM.FriendRequest(_rin.UserId, (_, _, _) => delivered = true, text => error = text);
        // Also ends on a delivery or a terminal reaction, so a wrong outcome reaches the assertion
        // instead of running out the wait.
        WaitFor(() => error is not null || delivered || Reactions.Terminals > 0, "the refusal");

        Assert.Equal((LocaleDM.GetText("friend", "friend_error_message_already_related"), false), (error, delivered));
    }

    [Fact]
    public void SendingAndCancellingLeaveTheHomeCountAsItWas()
    {
        // Nobody has asked Mika, so a count of 7 cannot come from the server. If either call below
        // wrote the count, the 7 would be lost.
        Wendrel.State.Inst!.HomeState.FriendApprovalPenddingCount = 7;

        Lists(done => FriendDM.FriendRequest(_rin.UserId, done, Fail));
        var cancelled = Lists(done => FriendDM.CancelRequest(_rin.UserId, done, Fail));

        Assert.Empty(cancelled.Sent);
        Assert.Equal(7, Wendrel.State.Inst!.HomeState.FriendApprovalPenddingCount);
    }

    [Fact]
    public void FriendsSortByLeaderRarityThenLevelThenLatestLoginKeepingTheServersOrderAmongEquals()
    {
        // Card 100001 is ultra rare, 100002 super rare.
        OtherUser User(int id, int card, int level, long login) =>
            new(new Wendrel.Structure.OtherUser { UserId = id, LeaderCardId = card, LeaderCardLevel = 1, LeaderCardImageStep = Tolvane.DM.Dbapi.CardImageStep.Step1, LeaderCardGrade = 1, Level = level, LastPlayedAt = login });

        // User 2 leads by card rarity despite level 1. Among the super rare cards, 4 wins by level
        // 20; 3 and 5 tie on level 9 and login 8 and keep their order; 1 has the older login 5.
        var sorted = FriendDM.SortFriendlist([User(1, 100002, 9, 5), User(2, 100001, 1, 1), User(3, 100002, 9, 8), User(4, 100002, 20, 0), User(5, 100002, 9, 8)]);

        Assert.Equal([2, 4, 3, 5, 1], sorted.Select(user => user.UserId));
    }

    /// <summary>
    /// Each flag alone is enough to turn the request off; it is on when all three are false.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    public void AFriendRequestGoesOnlyToStrangers(bool friend, bool application, bool pending, bool enabled)
    {
        var user = new Wendrel.Structure.OtherUser { LeaderCardId = 100001, LeaderCardLevel = 1, LeaderCardImageStep = Tolvane.DM.Dbapi.CardImageStep.Step1, LeaderCardGrade = 1, IsFriend = friend, IsFriendApplication = application, IsApprovalPending = pending };

        Assert.Equal(enabled, new SearchResultUser(user).EnableFriendRequest);
    }

    [Fact]
    public void ALeaderCardWithoutLeaderSkillShowsTheNoSkillText()
    {
        var user = new OtherUser(new Wendrel.Structure.OtherUser { LeaderCardId = 100004, LeaderCardLevel = 1, LeaderCardImageStep = Tolvane.DM.Dbapi.CardImageStep.Step1, LeaderCardGrade = 1 });

        Assert.Equal(LocaleDM.GetText("card", "not_leader_skill"), user.LeaderSkill);
        Assert.Null(user.Sticker);
    }

    [Fact]
    public void MyInfoIsTheOwnNameAndIdText() =>
        Assert.Equal(("ミカ", _mika.UserId.ToString(CultureInfo.InvariantCulture)), (FriendDM.GetMyInfo().Name, FriendDM.GetMyInfo().Id));

    /// <summary>
    /// The error callback for calls that must succeed: a refusal fails the test and names the text.
    /// </summary>
    private static void Fail(string error) => Assert.Fail("Refused: " + error);

    private SeededPlayer Seed(string name) =>
        Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["name"] = name } });

    private void ActAs(SeededPlayer player)
    {
        // The credentials go first because LogIn uses them. Its answer then replaces the state, so
        // nothing of the previous player's counts is carried over.
        Wendrel.UserKey.SetIDPW(player.UserId, player.Password);
        Wendrel.State.Set(new Wendrel.StateObject(LogIn()));
    }

    private (List<OtherUser> Friends, List<OtherUser> Received, List<OtherUser> Sent) Lists(Action<FriendLists> send)
    {
        (List<OtherUser>, List<OtherUser>, List<OtherUser>)? lists = null;
        // Null means no answer yet, so three empty lists still count as an answer.
        send((friends, received, sent) => lists = (friends, received, sent));
        WaitFor(() => lists is not null || Reactions.Terminals > 0, "the friend lists");
        // Throws if the wait ended on a terminal reaction, since no lists were delivered then.
        return lists!.Value;
    }

    private (List<SearchResultUser> Users, string? Error) Search(Action<string?, Action<List<SearchResultUser>>, Action<string>> search, string? text)
    {
        List<SearchResultUser>? users = null;
        string? error = null;
        search(text, found => users = found, refused => error = refused);
        WaitFor(() => users is not null || error is not null || Reactions.Terminals > 0, "the search");
        // A refusal delivers no users, so callers get an empty list beside the error and need no
        // null check.
        return (users ?? [], error);
    }
}
