/*
 * Checks how the list of side-story stills is built, filtered and sorted from the rows a player is
 * logged in with. The tests that fetch a list call LogInAs first, then swap a master table or open
 * the dictionary where needed, and only then call GetAllStillList, whose result is asserted
 * directly. The sorting test needs no login, as it passes hand-made stills to GetFilterStillList.
 * The private helpers build those stills and the stored rows that mark an episode as read or set
 * the card's sign and comment flags.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Still = Tolvane.DM.IdolStillDM.Still;

namespace Game.Tests.Idol.Menu;

/// <summary>
/// The still gallery's list against the local server on the sample, whose first idol has the stills of episodes 1 and
/// 2 of card 100001's three-episode side story, the card with a sign and a comment on its second step.
/// </summary>
public sealed class StillGalleryTests : SampleMasterServerTest
{
    private const int IdolId = 1;
    private const int Card = StarterFacts.FirstCardMasterId;

    /// <summary>
    /// Episode numbers expected from stills read at 10 (episode 1) and 5 (episode 2) plus an
    /// unowned episode 3. Ascending gives 5 before 10, so 2, 1; descending turns those two round,
    /// while 3 stays last in both.
    /// </summary>
    public static TheoryData<SortOrder, int[]> Orders => new()
    {
        { SortOrder.Asc, [2, 1, 3] },
        { SortOrder.Desc, [1, 2, 3] },
    };

    [Fact]
    public void IdolZeroListsTheStillsOfEveryIdolAndAnIdolOnlyHers()
    {
        LogInAs(new Dictionary<string, JsonNode?>());

        var all = IdolStillDM.GetAllStillList(0);
        var hers = IdolStillDM.GetAllStillList(IdolId);

        Assert.True(all.Select(still => still.IdolId).Distinct().Count() > 1, "Idol 0 listed the stills of one idol only.");
        Assert.Equal([(Card, 1), (Card, 2)], hers.Select(still => (still.CardMasterId, still.Number)));
        Assert.Equal(hers.Count, all.Count(still => still.IdolId == IdolId));
    }

    [Fact]
    public void ACardLimitedToAnotherWorldOrNotReleasedYetGivesNoStill()
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        // The second episode's side story moved to a card released only after the sample's window.
        OpenSampleMasterWith(new MasterTable("m_story_side", StorySchema.StorySide,
        [
            [SideStoryFacts.Id(Card, 1), Card, 1, "side/a", 1, 100, false],
            [SideStoryFacts.Id(Card, 2), CardSample.FutureCardId, 2, "side/b", 2, 200, false],
            [SideStoryFacts.Id(100010, 1), 100010, 1, "side/c", 1, 100, false],
        ]));

        // Episode 2 drops out because its row now names the future card; episode 1 still names the
        // released card and stays.
        Assert.Equal([1], IdolStillDM.GetAllStillList(IdolId).Select(still => still.Number));
        Assert.DoesNotContain(IdolStillDM.GetAllStillList(0), still => still.CardMasterId == 100010);
    }

    [Fact]
    public void OnlyTheLastEpisodesStillCarriesTheSignAndCommentAsEarned()
    {
        LogInAs(new Dictionary<string, JsonNode?>(), Read(1, 10), Read(2, 20), Unique(hasSign: true, hasComment: false));

        var stills = IdolStillDM.GetAllStillList(IdolId);

        // Signable and Commentable depend on the episode, Sign and Comment on the flags of the
        // player's row. The second still is therefore commentable with a null Comment, because
        // has_comment is false.
        Assert.Equal([(false, false), (true, true)], stills.Select(still => (still.Signable, still.Commentable)));
        Assert.NotNull(stills[1].Sign);
        Assert.Null(stills[1].Comment);
        Assert.Equal(("still/sign_100001", 0.03f, 0.02f, 1.1f), (stills[1].Sign!.ImagePath, stills[1].Sign!.X, stills[1].Sign!.Y, stills[1].Sign!.Scale));
        // The package name is "still:" plus what follows the last slash of the image path, so a
        // path ending in "/x" gives "still:x".
        Assert.Equal("still:" + stills[1].ImagePath[(stills[1].ImagePath.LastIndexOf('/') + 1)..], stills[1].PackageName);
    }

    [Theory]
    [MemberData(nameof(Orders))]
    public void OwnedStillsComeFirstInBothOrdersOfTheReadTime(SortOrder order, int[] numbers)
    {
        var stills = new List<Still> { Owned(1, 10), Owned(2, 5), new() { CardMasterId = Card, Number = 3 } };

        var sorted = IdolStillDM.GetFilterStillList(stills, new FilterSorterQuery([], null, order));

        Assert.Equal(numbers, sorted.Select(still => still.Number));
    }

    [Fact]
    public void TheAcquiredFilterKeepsTheOwnedStillsAndALockedOneHintsAtItsEpisode()
    {
        LogInAs(new Dictionary<string, JsonNode?>(), Read(1, 10));
        OpenDictionary(IdolSample.DictionaryTag);
        var stills = IdolStillDM.GetAllStillList(IdolId);

        var owned = IdolStillDM.GetFilterStillList(stills, new FilterSorterQuery(new() { [FilterCondType.Card] = [new CardFilterCondition(CardFilterCond.Acquired)] }, null, SortOrder.Asc));

        Assert.Equal([1], owned.Select(still => still.Number));
        Assert.Empty(stills[0].Hint);
        Assert.Contains("2", stills[1].Hint, StringComparison.Ordinal);
        // A locked still stays in the unfiltered list, but with empty paths, so it offers no
        // picture to load.
        Assert.Equal((string.Empty, string.Empty), (stills[1].ImagePath, stills[1].ThumbnailPath));
    }

    private static Still Owned(int number, long readAt) => new() { CardMasterId = Card, Number = number, Owned = true, AcquiredAt = readAt };

    /// <summary>
    /// A row with read_at makes the episode's still owned; an episode without such a row stays
    /// locked.
    /// </summary>
    private static StoredRow Read(int episode, long at) => new("user_story_side_by_id", SideStoryFacts.Id(Card, episode), new JsonObject { ["read_at"] = at });

    private static StoredRow Unique(bool hasSign, bool hasComment)
    {
        var row = PlayerSeed.CardKind(Card, 0);
        row.Row["has_sign"] = hasSign;
        row.Row["has_comment"] = hasComment;
        return row;
    }
}
