/*
 * Runs the story menu's data code against a local server, from login to the requests it sends.
 * Most tests enter through ShowcaseLogIn, which seeds the showcase player and then sets the
 * favourite card; LogInAs with an empty seed gives a player with nothing read or unread. Tests of
 * requests wait for a callback or for Reactions.Terminals to rise, so a refused request ends the
 * wait too and the asserts then decide. The constructor swaps the static random source for a
 * recorder, which Dispose has to take out again.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using static Tolvane.DM.StorySelectSideDM;

namespace Game.Tests.Story;

/// <summary>
/// The side story menu, the badges, the menu idol's greeting and main unlocking over loopback, for the showcase player
/// with idol 1 as favourite: card 100001 (idol 1, three side episodes) open to 2 with 1 read, card 100002 open to 1.
/// </summary>
public sealed class StoryMenuLoopbackTests : SampleMasterServerTest
{
    private const int FirstCard = SampleFacts.StarterFacts.FirstCardMasterId;
    private const int FirstIdolRareCard = 101007;
    private static readonly int GroupCardOfIdol1 = ContentBuilder.Master.CardSample.ElevenIdolsCardId(1);

    /// <summary>
    /// The bounds of each draw in order, which tell a greeting drawn at random from a fixed one.
    /// </summary>
    private readonly List<(int Min, int Max)> _draws = [];

    public StoryMenuLoopbackTests()
    {
        OpenDictionary(StorySample.DictionaryTag);
        // Answering with the lower bound makes every draw predictable: the first candidate is
        // picked.
        UIRandom.Source = (min, max) =>
        {
            _draws.Add((min, max));
            return min;
        };
    }

    public override void Dispose()
    {
        // The source is static and outlives this instance, so leaving it set would feed later
        // tests from this recorder.
        UIRandom.Source = null;
        base.Dispose();
    }

    [Fact]
    public void ACardsEpisodesAreOpenUpToItsNumberAndNewUntilRead()
    {
        ShowcaseLogIn();

        var episodes = GetSideStoryEpisodeList(FirstCard);
        var card = GetSideStoryCard(FirstCard)!;

        // The triples are number, new, locked. Open to 2 with 1 read gives a read first episode, a
        // new second and a locked third.
        Assert.Equal([(1, false, false), (2, true, false), (3, false, true)], episodes.Select(episode => (episode.No, episode.IsNew, episode.IsLocked)));
        Assert.Equal("エピソード2", episodes[1].Name);
        Assert.Equal((3, true, false, true, 1), (card.Total, card.IsNew, card.IsCompleted, card.Owned, card.IdolId));
        // Nothing is open on this card, so its episodes are listed but locked, whereas a card
        // without side stories gives null below.
        Assert.All(GetSideStoryEpisodeList(FirstCard + 2), episode => Assert.True(episode.IsLocked));
        Assert.Null(GetSideStoryCard(EventSample.CardWithoutSideStories));
        // The scenario path pads the episode number to two digits: 2 becomes 02.
        Assert.Equal((FirstCard, 2, "Default/ScenarioScripts/Scripts/side/side_100001_02"), (GetStorySideParam(episodes[1]).CardId, GetStorySideParam(episodes[1]).EpisodeNo, GetStorySideParam(episodes[1]).ScenarioPath));
    }

    [Fact]
    public void AnIdolIsMarkedWhileItsOwnedCardsHaveAnOpenEpisodeUnread()
    {
        ShowcaseLogIn();

        var idols = GetSideStoryIdolList();

        Assert.Equal([true, true, false], idols.Take(3).Select(idol => idol.HasUnreadStory));
        // Pins the order of the first three idols, so the flags above are known to belong to idols
        // 1, 2 and 3.
        Assert.Equal([1, 2, 3], idols.Take(3).Select(idol => idol.Idol.IdolId));
    }

    // Idol 1's cards with side stories: the ultra-rare 100001, open to 2 with 1 read, and the rare 101007, none open.
    public static TheoryData<FilterCondType, int[], int> Filters => new()
    {
        { FilterCondType.StoryStatus, [(int)StoryStatusFilterCond.All], 3 },
        { FilterCondType.StoryStatus, [(int)StoryStatusFilterCond.ReadOver], 0 },
        { FilterCondType.StoryStatus, [(int)StoryStatusFilterCond.Unread], 1 },
        { FilterCondType.StoryStatus, [(int)StoryStatusFilterCond.Locked], 3 },
        { FilterCondType.StoryStatus, [], 3 },
        { FilterCondType.Card, [(int)CardFilterCond.Acquired], 2 },
        { FilterCondType.Card, [], 3 },
        { FilterCondType.CardRarity, [(int)CardRarity.UltraRare], 1 },
        { FilterCondType.CardRarity, [(int)CardRarity.Rare], 1 },
        { FilterCondType.CardRarity, [], 0 },
        { FilterCondType.CardRarity, [(int)CardRarity.Normal, (int)CardRarity.Rare, (int)CardRarity.SuperRare, (int)CardRarity.UltraRare], 3 },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void TheCardListIsNarrowedByTheQuerysFilters(FilterCondType kind, int[] values, int count)
    {
        ShowcaseLogIn();
        // The last arm takes every kind but the first two, so a new kind in Filters needs an arm
        // of its own or it is built as a rarity. No values gives an empty condition list, which
        // keeps all 3 cards for status and acquisition but none for rarity.
        List<IFilterSorterCondition> conditions = [.. values.Select<int, IFilterSorterCondition>(value => kind switch
        {
            FilterCondType.StoryStatus => new StoryStatusFilterCondition((StoryStatusFilterCond)value),
            FilterCondType.Card => new CardFilterCondition((CardFilterCond)value),
            _ => new CardRarityFilterCondition((CardRarity)value),
        })];

        var cards = GetSideStoryCardList(1, new FilterSorterQuery(new() { [kind] = conditions }, null, SortOrder.Desc));

        Assert.Equal(count, cards.Count);
        // A null query filters nothing. Order sorts the ids, so the expected ones must be listed
        // ascending and the menu's own order is not checked.
        Assert.Equal([FirstCard, FirstIdolRareCard, GroupCardOfIdol1], GetSideStoryCardList(1, null).Select(card => card.CardId).Order());
        // The group card is missing here because the player does not own it, which is also why the
        // Acquired filter counts 2.
        Assert.Equal([FirstCard, FirstIdolRareCard], GetSideStoryCardOwnedList(1).Select(card => card.CardId).Order());
    }

    [Fact]
    public void AStoryStatusOutsideTheFourIsRefused()
    {
        ShowcaseLogIn();

        // C# lets any number be cast to an enum, so the filter itself has to reject 9.
        Assert.Throws<ArgumentOutOfRangeException>(() => FilterByStoryStatus(GetSideStoryCardList(1, null), new StoryStatusFilterCondition((StoryStatusFilterCond)9)));
    }

    [Fact]
    public void TheReviewStepRunsOnceAndOnlyAfterASideStoryWasRead()
    {
        LogInAs(new PlayerSeed());
        // Null means the step has not run; with no side story read it must stay null.
        TnLocalStorage.HasAppReviewed = null;
        IsRequiredAppReview();
        Assert.Null(TnLocalStorage.HasAppReviewed);

        ShowcaseLogIn();
        IsRequiredAppReview();
        Assert.Equal(1, TnLocalStorage.HasAppReviewed);
        // Set to 0 because a second run would write 1 again. The 0 surviving shows that any stored
        // value, not just 1, stops the step.
        TnLocalStorage.HasAppReviewed = 0;
        IsRequiredAppReview();
        Assert.Equal(0, TnLocalStorage.HasAppReviewed);
    }

    [Fact]
    public void TheReviewAnswerGivesTheStorePage()
    {
        ShowcaseLogIn();
        string? url = null;

        LogAppReview(true, answer => url = answer);
        // The answer arrives through the callback after the server replies, so the URL cannot be
        // read straight after the call.
        WaitFor(() => url is not null || Reactions.Terminals > 0, "the review answer");

        Assert.Equal(SampleFacts.StoreFacts.ReviewPageUrl, url);
        // Single also proves that the answer was sent exactly once.
        Assert.Equal("""{"is_reviewed":true,"platform":2}""", Signed.Payload(Assert.Single(Received("/user/sendAppReview")).Body));
    }

    [Fact]
    public void TheShowcasePlayersBadgesLightForTheUnreadMainAndSideEpisodes()
    {
        ShowcaseLogIn();

        Assert.Equal((true, true, true), (StorySelectDM.HasUnreadMainStory, StorySelectDM.HasUnreadSideStory, StorySelectDM.HasUnreadEventStory));
        Assert.True(StorySelectDM.IsEventStoryExists);
        Assert.NotNull(GlobalMenuDM.GetStoryBadge(isSelected: false));
        // The story button shows its badge only while it is not the selected one.
        Assert.Null(GlobalMenuDM.GetStoryBadge(isSelected: true));
    }

    [Fact]
    public void WithSomethingUnreadTheIdolGreetsWithItsStoryNotYetLine()
    {
        ShowcaseLogIn();

        Assert.Equal(IdolLine("idle"), StorySelectLive2DDM.GetLoginVoiceMotion().Id);
        // No draw was made, so the unread line is fixed and not one of several candidates.
        Assert.Empty(_draws);
    }

    [Fact]
    public void WithNothingUnreadTheGreetingIsDrawnFromTheStorySelectLines()
    {
        LogInAs(new PlayerSeed());
        // LogInAs sets no favourite card, and the expected line is that of the favourite's idol.
        Wendrel.State.Inst!.FavoriteIdolCardId = FirstCard;

        Assert.Equal(IdolLine("login"), StorySelectLive2DDM.GetLoginVoiceMotion().Id);
        // One draw over 0 to 1 was made, and the recorder's answer of 0 selects the login line.
        Assert.Equal([(0, 1)], _draws);
    }

    [Fact]
    public void AnEpisodeUnlocksForExactlyItsPriceAndOnePointFewerSendsNothing()
    {
        // The row puts part 1 at episode 1, opened and read, so that episode 2 is the next to
        // unlock.
        ShowcaseLogIn(20, new StoredRow("user_story_main_part_by_id", 1, new JsonObject { ["new_episode_no"] = 1, ["read_episode_no"] = 1 }));
        // The list counts from zero, so index 1 is episode 2.
        var episode = StorySelectMainDM.GetMainStoryEpisodeList(StorySelectMainDM.GetMainStoryPart(1, 1))[1];
        var (succeeded, failed) = (false, false);

        StorySelectMainDM.UnlockMainStoryEpisode(episode, () => succeeded = true, () => failed = true);
        WaitFor(() => succeeded || Reactions.Terminals > 0, "the unlock");

        // 20 points less the price leaves 0, so the whole balance was spent.
        Assert.Equal((true, false, 0), (succeeded, failed, Tolvane.DM.WendrelDM.UserDM.StoryMainPoint));
        Assert.Equal(2, Tolvane.DM.WendrelDM.UserDM.UserStoryMainPartById[1]!.NewEpisodeNo);
        Assert.Equal("""{"chapter_no":1,"part_no":1,"episode_no":2}""", Signed.Payload(Assert.Single(Received("/story/unlockMain")).Body));
    }

    [Fact]
    public void AnUnaffordableUnlockCallsTheErrorWithoutARequest()
    {
        ShowcaseLogIn(29, new StoredRow("user_story_main_part_by_id", 3, new JsonObject { ["new_episode_no"] = 2, ["read_episode_no"] = 2 }));
        var failed = false;

        // There is no wait before the asserts: the points are checked before anything is sent, and
        // the error callback runs within the call.
        StorySelectMainDM.UnlockMainStoryEpisode(StorySelectMainDM.GetMainStoryEpisodeList(StorySelectMainDM.GetMainStoryPart(3, 1))[2], null, () => failed = true);

        Assert.True(failed);
        Assert.Empty(Received("/story/unlockMain"));
    }

    [Fact]
    public void AnUnlockTheServerRefusesCallsNeitherAndChangesNothing()
    {
        // Chapter 3 stays closed: the showcase has not cleared chapter 2's live.
        ShowcaseLogIn(100);
        var (succeeded, failed) = (false, false);

        StorySelectMainDM.UnlockMainStoryEpisode(StorySelectMainDM.GetMainStoryEpisodeList(StorySelectMainDM.GetMainStoryPart(3, 1))[2], () => succeeded = true, () => failed = true);
        // Neither callback comes on a refusal, so Terminals is what ends this wait. With 100
        // points the client's own check passes and the decision is the server's.
        WaitFor(() => Reactions.Terminals > 0 || succeeded, "the refusal");

        Assert.Equal((false, false, 100), (succeeded, failed, Tolvane.DM.WendrelDM.UserDM.StoryMainPoint));
        // Part 3 stays at the 2 episodes the showcase gave it, as the points stay at 100: nothing
        // is applied ahead of the server's answer.
        Assert.Equal(2, Tolvane.DM.WendrelDM.UserDM.UserStoryMainPartById[3]!.NewEpisodeNo);
    }

    /// <summary>
    /// Uses the first name in the idol list, which belongs to the idol of FirstCard.
    /// </summary>
    private static string IdolLine(string line) => $"vm_{SoundDM.GetIdolNameList()[0]}_{line}";

    /// <summary>The starter's idols have no selected card; the favourite's card is set as choosing one would.</summary>
    private void ShowcaseLogIn(int storyMainPoint = 0, params StoredRow[] rows)
    {
        // The caller's rows come after the unread marathon episode that every showcase login
        // carries.
        LogInAs(StoryShowcase.With(Now.ToUnixTimeSeconds(), new() { ["story_main_point"] = storyMainPoint }, [StoryShowcase.UnreadMarathonEpisode, .. rows]));
        Wendrel.State.Inst!.FavoriteIdolCardId = FirstCard;
    }
}
