/*
 * Checks how a server answer becomes a profile record and how card choices are saved. Most tests
 * use Build, which starts from a minimal answer for another player, lets the test change it and
 * constructs the record directly, without asking the server for a profile. The others call the
 * request methods and wait for a callback or a recorded error before they assert. All depend on
 * the constructor, which logs in and opens the dictionaries that the record's texts come from.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.Social;

/// <summary>A profile record built from the detail answer over the sample master, and the card choices saved to the local server.</summary>
public sealed class UserDetailDMTests : SampleMasterServerTest
{
    /// <summary>
    /// Used by Build as the default owner, so a record counts as another player's unless a test
    /// puts in the logged-in id.
    /// </summary>
    private const int OtherUserId = 123_456_789;

    private readonly int _me;

    public UserDetailDMTests()
    {
        _me = LogInAs(new LocalServer.Testing.PlayerSeed());
        foreach (var tag in new[] { "userprofile", "common", "friendship", "card", "live" })
        {
            OpenDictionary(tag);
        }
    }

    /// <summary>
    /// Counts are sorted downwards and equal ones share a rank, with the next rank skipped: 9, 7,
    /// 7, 3 gives 1, 2, 2, 4, and a fill row with count 0 takes rank 5. Fill rows do not share a
    /// rank: three counts leave two of them, ranked 4 and 5. With seven counts the two smallest are
    /// cut.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9, 7, 7, 3 }, new[] { 1, 2, 2, 4, 5 }, new[] { 9, 7, 7, 3, 0 })]
    [InlineData(new[] { 4, 6, 5 }, new[] { 1, 2, 3, 4, 5 }, new[] { 6, 5, 4, 0, 0 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, new[] { 1, 2, 3, 4, 5 }, new[] { 7, 6, 5, 4, 3 })]
    public void TheClearRankingSharesRanksAmongEqualsAndIsCutOrFilledToTheDisplayCount(int[] counts, int[] ranks, int[] shown)
    {
        var lives = Wendrel.State.Inst!.MasterDataState.LiveInfoMasterRows;
        // The index wraps round the master's lives, so a case may have more counts than the master
        // has lives.
        var detail = Build(response => response.UserLiveClearCountList = [.. counts.Select((count, k) => new UserLiveClearCountLite { LiveInfoId = lives[k % lives.Length].Id, ClearCount = count })]);

        Assert.Equal(ranks, detail.LiveClearCountRankingAll.Select(row => row.Rank));
        Assert.Equal(shown, detail.LiveClearCountRankingAll.Select(row => row.ClearCount));
        // Only fill rows have a count of 0 here, and they carry no live name.
        Assert.All(detail.LiveClearCountRankingAll.Where(row => row.ClearCount == 0), row => Assert.Empty(row.Name));
        Assert.NotEmpty(detail.LiveClearCountRankingAll[0].Name);
        // The answer sets nothing for the usual lives, yet that ranking still has its full number
        // of rows.
        Assert.Equal(SocialSample.LiveClearRankingRows, detail.LiveClearCountRankingUsual.Count);
    }

    [Fact]
    public void EveryDifficultyHasItsRowZeroWithoutASummaryAndTheFirstOfTwo()
    {
        var detail = Build(response => response.UserDifficultySummaryList =
        [
            new UserLiveDifficultySummaryLite { LiveDifficulty = LiveDifficulty.Hard, FullPerfectCount = 1, FullComboCount = 2, ClearKindsCount = 3 },
            new UserLiveDifficultySummaryLite { LiveDifficulty = LiveDifficulty.Hard, FullPerfectCount = 9, FullComboCount = 9, ClearKindsCount = 9 },
        ]);

        // One row for each difficulty, with Hard third. Of its two summaries the first wins, so 1,
        // 2, 3 is expected and not the nines or a sum; difficulties without a summary show zeros.
        Assert.Equal(
            [(0, 0, 0), (0, 0, 0), (1, 2, 3), (0, 0, 0), (0, 0, 0)],
            detail.LiveDifficultyClearCountAll.Select(row => (row.FullPerfectCount, row.FullComboCount, row.ClearCount)));
        Assert.Equal(5, detail.LiveDifficultyClearCountUsual.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMostUsedIdolsFollowTheRentalSwitch(bool open)
    {
        // The two tens share first place and the four follows as third. Five entries are more than
        // the closed list shows, so the cut is visible.
        var counts = new[] { 10, 10, 4, 2, 1 };
        var detail = Build(
            response => response.UserIdolList = [.. counts.Select((count, k) => new UserIdolLite { IdolId = k + 1, LoveLevel = 2, LiveParticipationCount = count })],
            open);

        var ranking = detail.LiveUseIdolRankingList;
        Assert.Equal(open ? counts.Length : SocialSample.UsedIdolRankingRows, ranking.Count);
        Assert.Equal(["1位", "1位", "3位"], ranking.Take(3).Select(row => row.Ranking));
        Assert.All(ranking.Take(SocialSample.UsedIdolRankingRows), row => Assert.NotNull(row.IdolThumbnail));
        // Rows beyond the short list's length appear only while the switch is open, and they have
        // no thumbnail. With the switch closed nothing is left to check here.
        Assert.All(ranking.Skip(SocialSample.UsedIdolRankingRows), row => Assert.Null(row.IdolThumbnail));
        // While open, the number and its suffix are two separate texts; while closed, the suffix
        // is part of the count and the separate field is null.
        Assert.Equal(open ? "10" : "10回", ranking[0].Count);
        Assert.Equal(open ? "回" : null, ranking[0].CountSuffix);
    }

    [Fact]
    public void HeartLinksLeaveOutTheLeaderAndReachALevelAtItsThreshold()
    {
        const int Leader = 1;
        var detail = Build(response => response.UserFriendshipList =
        [
            Friendship(Leader, 2, 30),
            Friendship(Leader, 3, 150),
            Friendship(Leader, 4, 29),
        ]);

        // The expected list is read from the master in display order without the leader. Checking
        // the paths first also justifies the Zip below, which pairs idols and links purely by
        // position.
        var idols = IdolMaster.Select("WHERE id != ? ORDER BY display_priority", Leader).ToList();
        Assert.Equal(idols.Select(idol => idol.ThumbnailSmallAlphaAssetPath), detail.HeartLinkList.Select(link => link.IdolThumbnailPath));
        var byIdol = idols.Zip(detail.HeartLinkList).ToDictionary(pair => pair.First.Id, pair => pair.Second);
        // Level 2 is reached at exactly 30 points and the next level lies 30 further on, at 60.
        // The 29 points below stay at level 1 with 1 point missing, no row at all means level 0
        // with 10 points to go, and 150 is the top level, where the next text is empty.
        Assert.Equal((2, 5, "累計 30pt", "次まで 30pt"), Shape(byIdol[2]));
        Assert.Equal((5, 5, "累計 150pt", string.Empty), Shape(byIdol[3]));
        Assert.Equal((1, 5, "累計 29pt", "次まで 1pt"), Shape(byIdol[4]));
        Assert.Equal((0, 5, "累計 0pt", "次まで 10pt"), Shape(byIdol[5]));
    }

    [Fact]
    public void LoveLevelsListEveryIdolByGroupTheFavouriteMarkedAndAMissingRowAtLevelOne()
    {
        var detail = Build(response =>
        {
            response.FavoriteIdolId = 3;
            response.UserIdolList = [new UserIdolLite { IdolId = 3, LoveLevel = 7 }];
        });

        Assert.Equal([IdolGroup.Group1, IdolGroup.Group2], detail.Idols.Keys.Order());
        var idols = detail.Idols.Values.SelectMany(group => group).ToList();
        // The answer has a row for idol 3 only, but the groups together must still hold as many
        // idols as the master.
        Assert.Equal(IdolMaster.Select(string.Empty).Count(), idols.Count);
        Assert.Equal((7, true), (idols.Single(idol => idol.IdolId == 3).LoveLevel, idols.Single(idol => idol.IdolId == 3).IsFavorite));
        Assert.All(idols.Where(idol => idol.IdolId != 3), idol => Assert.Equal((1, false), (idol.LoveLevel, idol.IsFavorite)));
    }

    /// <summary>
    /// The answer asks for the autograph in both cases, so only the ownership of the record can
    /// make the difference.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void OnlyTheOwnDetailShowsTheAutograph(bool own, bool shown)
    {
        var detail = Build(response =>
        {
            response.UserId = own ? _me : OtherUserId;
            response.ShowAutograph = true;
        });

        Assert.Equal((own, shown), (detail.IsMine, detail.ShowAutograph));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RentalCardsShowOnlyWhileTheirChoiceIsOpen(bool open)
    {
        var detail = Build(
            response =>
            {
                response.Attribute1Card = Card(100001);
                // This card has no leader skill and the one above has, so the open case covers
                // both the real skill text and the fallback text.
                response.Attribute2Card = Card(100004);
            },
            open);

        Assert.Equal(open, detail.RentalCardForAttribute1 is not null);
        Assert.Equal(open, detail.RentalCardForAttribute2 is not null);
        // No card is given for this attribute, so the slot is null even while the choice is open.
        Assert.Null(detail.RentalCardForAttribute3);
        if (open)
        {
            Assert.NotEqual(LocaleDM.GetText("live", "ui_View_LivePrepare_LiveSupporterSelect_4"), detail.RentalCardForAttribute1!.MainSkillDescription);
            Assert.Equal(LocaleDM.GetText("live", "ui_View_LivePrepare_LiveSupporterSelect_4"), detail.RentalCardForAttribute2!.MainSkillDescription);
        }
    }

    [Fact]
    public void AStickerIdGivesTheStickerAndNoneGivesNone()
    {
        Assert.Equal(1, Build(response => response.StickerId = 1).Sticker?.Id);
        Assert.Null(Build(_ => { }).Sticker);
    }

    [Fact]
    public void AFavouriteCardThisMasterDoesNotKnowLeavesNoLeaderIdolInsteadOfFailing()
    {
        // No card in the sample master has this id, so the leader idol cannot be found.
        var detail = Build(response => response.FavoriteCard = Card(999_999));

        Assert.Equal(0, detail.LeaderIdolId);
        // With leader id 0 no idol is left out, so there is a link for each idol, one more than in
        // a profile whose leader is known.
        Assert.Equal(IdolMaster.Select(string.Empty).Count(), detail.HeartLinkList.Count);
    }

    [Fact]
    public void AnotherPlayersDetailArrivesFromTheServerWithHisUnpublishedPanesEmpty()
    {
        var other = Server.Controls.SeedPlayer(new LocalServer.Testing.PlayerSeed { Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["name"] = "リン" } });
        UserDetailDM.UserDetail? detail = null;

        UserDetailDM.GetUserDetail(other.UserId, received => detail = received);
        // The answer arrives through the callback, so the local variable is the signal; a terminal
        // error ends the wait too.
        WaitFor(() => detail is not null || Reactions.Terminals > 0, "the detail");

        Assert.Equal(("リン", false, true), (detail!.Name, detail.IsMine, detail.CanFriendRequest));
        // One less than all idols, because this player's leader idol has no link to itself.
        Assert.Equal(IdolMaster.SelectIds(string.Empty).Count() - 1, detail.HeartLinkList.Count);
        Assert.True(detail.IsPublishingLove);
    }

    [Fact]
    public void ARentalChoiceOffersOwnCardsOfItsAttributeWithALeaderSkillTheCurrentFirst()
    {
        var query = new FilterSorterQuery([], null, SortOrder.Desc);

        // Arguments are the current card, the attribute and the query. The current card 7 must
        // lead the list; the remaining ids are sorted before the comparison because their order is
        // not what is tested.
        var rental = UserDetailDM.GetCards(7, LiveAttribute.Attribute1, query);
        // A null attribute sets no restriction, so all the player's cards are offered, again with
        // the current one first.
        var favorite = UserDetailDM.GetCards(1, null, query);

        Assert.Equal(7, rental[0].UserCardId);
        Assert.Equal([1, 10], rental.Skip(1).Select(card => card.UserCardId).Order());
        Assert.Equal(UserDM.UserCardById.Count, favorite.Count);
        Assert.Equal(1, favorite[0].UserCardId);
    }

    [Fact]
    public void SavedRentalCardsAreMergedAndAnAbsentOneClearsItsSlot()
    {
        // Each save raises the counter by one and each wait expects the next value, so the
        // requests run strictly one after another and no callback is taken for another's.
        var saved = 0;

        UserDetailDM.UpdateRentalUserCardId(LiveAttribute.Attribute2, 2, () => saved++);
        WaitFor(() => saved == 1 || Reactions.Terminals > 0, "the rental card");
        Assert.Equal(2, UserDetailDM.GetRentalUserCardId(LiveAttribute.Attribute2));
        UserDetailDM.UpdateRentalUserCardId(LiveAttribute.Attribute2, null, () => saved++);
        WaitFor(() => saved == 2 || Reactions.Terminals > 0, "the cleared rental card");
        UserDetailDM.UpdateFavoriteUserCardId(3, () => saved++);
        WaitFor(() => saved == 3 || Reactions.Terminals > 0, "the favourite card");

        Assert.Null(UserDetailDM.GetRentalUserCardId(LiveAttribute.Attribute2));
        Assert.Equal(3, UserDetailDM.GetFavoriteUserCardId());
        // An attribute value outside the enum's known ones gives null instead of throwing.
        Assert.Null(UserDetailDM.GetRentalUserCardId((LiveAttribute)9));
    }

    [Fact]
    public void ARentalOfTheWrongAttributeIsRefusedAndChangesNothing()
    {
        var saved = false;

        // User card 2 is accepted for the second attribute in the test above, so here only the
        // attribute is wrong. The server's refusal arrives as a recorded retry or terminal error,
        // not through the callback.
        UserDetailDM.UpdateRentalUserCardId(LiveAttribute.Attribute1, 2, () => saved = true);
        WaitFor(() => Reactions.Retries.Count > 0 || Reactions.Terminals > 0, "the refusal");

        Assert.False(saved);
        Assert.Null(UserDetailDM.GetRentalUserCardId(LiveAttribute.Attribute1));
    }

    private static (int, int, string, string) Shape(UserDetailDM.HeartLink link) => (link.Rank, link.MaxRank, link.TotalPoint, link.NextPoint);

    /// <summary>
    /// Packs the ordered pair into one id, as first idol times the coefficient plus second idol;
    /// with the leader as first, the second one is the idol whose link gets the points.
    /// </summary>
    private static UserIdolFriendshipLite Friendship(int from, int to, int points) =>
        new() { IdolFriendshipId = (from * Constant.IdolFriendshipIdCoefficient) + to, Friendship = points };

    private static LiveSupporterCardInfo Card(int cardId) => new() { CardId = cardId, Level = 1, ImageStep = CardImageStep.Step1, Grade = 1, LeaderSkillLevel = 1 };

    /// <summary>A detail of another player whose favourite card is idol 1's, changed as given, built with the rental switch as given.</summary>
    private UserDetailDM.UserDetail Build(Action<UserDetailResponse> change, bool openRentals = true)
    {
        var response = new UserDetailResponse { UserId = OtherUserId, Name = "リン", FavoriteCard = Card(100001) };
        // Runs after the defaults are set, so a test can replace any of them, including the owner
        // and the favourite card.
        change(response);
        if (!openRentals)
        {
            var content = MasterContent.Sample();
            var restrictions = content.Tables.FindIndex(table => table.Name == "m_functional_restriction");
            // Closes the rental choice by dropping its row from the restriction table, whose first
            // column holds the restriction. The changed master must be opened before the record is
            // constructed, as the record takes the switch into account while it is built.
            content.Tables[restrictions] = content.Tables[restrictions] with
            {
                Rows = [.. content.Tables[restrictions].Rows.Where(row => (FunctionalRestriction)row[0]! != FunctionalRestriction.SelectRentalCards)],
            };
            OpenSampleMaster(content);
        }

        return new UserDetailDM.UserDetail(response);
    }
}
