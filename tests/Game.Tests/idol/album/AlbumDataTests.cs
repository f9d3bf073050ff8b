/*
 * Checks which cards the album lists, which member stands for a card group and how the cards are
 * counted. The base class provides the master and the server, the constructor opens the album's
 * dictionary, and a test then logs in and passes the result of GetCardMasters on to
 * GetAlbumCardThumbnailList. The login has to come before the queries, because the ownership in
 * the tiles comes from the player it seeds.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Idol.Album;

/// <summary>
/// The album's rows over the builder's master for the starter player: the card groups 1 (101007, 102007, 103007) and
/// 2 (104007, 105007, 106007), a card released in 2100 and one without an album number.
/// </summary>
public sealed class AlbumDataTests : SampleMasterServerTest
{
    private static readonly FilterSorterQuery Unfiltered = new([], null, SortOrder.Asc);

    public AlbumDataTests() => OpenDictionary(AlbumDM.TextTag);

    [Fact]
    public void OfAGroupTheFirstOwnedMemberShowsAndWithNoneOwnedTheFirstShowsBlank()
    {
        // The second member of group 1 is seeded, so a tile for 102007 can only come from
        // ownership and not from being first in the group.
        LogInAs([], PlayerSeed.CardKind(102007, Now.ToUnixTimeSeconds()));

        var tiles = AlbumDM.GetAlbumCardThumbnailList(AlbumDM.GetCardMasters(Unfiltered)).ToDictionary(tile => tile.CardMasterId);

        Assert.True(tiles[102007].Owned);
        Assert.NotNull(tiles[102007].ThumbnailAssetPath);
        Assert.False(tiles[104007].Owned);
        Assert.Equal("No.15", tiles[104007].AlbumNo);
        Assert.DoesNotContain(101007, tiles.Keys);
        Assert.DoesNotContain(103007, tiles.Keys);
        Assert.DoesNotContain(105007, tiles.Keys);
        Assert.DoesNotContain(106007, tiles.Keys);
    }

    [Fact]
    public void AFutureCardAndOneWithoutNumberAreNeitherListedNorCounted()
    {
        LogInAs([]);

        var ids = AlbumDM.GetCardMasters(Unfiltered).Select(card => card.Id).ToList();

        Assert.DoesNotContain(CardSample.FutureCardId, ids);
        Assert.DoesNotContain(100007, ids);
        // Albums 1 to 19 without 4 and 8: the groups' hidden members count by their numbers too.
        Assert.Equal(17, AlbumDM.GetAllCardCount());
    }

    [Fact]
    public void AnAttributeFilterCountsOnlyItsOwnedCellsWhileTheTotalStays()
    {
        LogInAs([]);
        var query = new FilterSorterQuery(new() { [FilterCondType.Card] = [new CardFilterCondition(CardFilterCond.Attribute1)] }, null, SortOrder.Asc);

        var tiles = AlbumDM.GetAlbumCardThumbnailList(AlbumDM.GetCardMasters(query));

        Assert.All(tiles, tile => Assert.Equal(LiveAttribute.Attribute1, tile.Attribute));
        // The filter limits the tiles, and Owned then picks the starter's cards among them; the
        // total below remains 17 because GetAllCardCount takes no query.
        Assert.Equal([100001, 100004, 100010], tiles.Where(tile => tile.Owned).Select(tile => tile.CardMasterId));
        Assert.Equal(17, AlbumDM.GetAllCardCount());
        Assert.Equal(StarterFacts.FirstCardMasterId, tiles[0].CardMasterId);
    }

    [Fact]
    public void WithoutTheServerTimeTheAlbumFails()
    {
        // With the clock reset there is no current time to judge release dates by, so the query
        // throws instead of returning a list.
        Wendrel.Clock.Reset();

        Assert.Throws<InvalidOperationException>(() => AlbumDM.GetCardMasters(Unfiltered));
    }
}
