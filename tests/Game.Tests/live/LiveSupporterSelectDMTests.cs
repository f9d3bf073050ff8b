/*
 * Checks how supporter candidates become the lists a player chooses from. Group orders the
 * candidates and splits them by attribute, FetchLiveSupporters does the same with the server's
 * answer, and FilterLiveSupporters narrows a finished list. The lists end with a null entry, which
 * stands for choosing no supporter, so comparisons drop it or check it separately. Cards are
 * picked from the sample master by query rather than by fixed id, and CloseRentals opens a changed
 * master for the tests that need rental cards closed.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Endpoints.Social;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;
using static Tolvane.DM.LiveSelectDM;
using Supporter = Tolvane.DM.LiveSupporterSelectDM.LiveSupporter;

namespace Game.Tests.Live;

/// <summary>The supporter offer as the client takes it in: its order, its attribute lists, its filters and the stored focus.</summary>
public sealed class LiveSupporterSelectDMTests : SampleMasterServerTest
{
    /// <summary>
    /// Id of the logged-in showcase player, needed to set up a friendship on the server.
    /// </summary>
    private readonly int _me;

    /// <summary>
    /// Runs before each test case, because xUnit creates a new instance of the class for every one.
    /// </summary>
    public LiveSupporterSelectDMTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(LiveSample.DictionaryTag);
        _me = LogInAsShowcase();
    }

    /// <summary>
    /// The live's own attribute leads. The other two do not simply follow in ascending order: for
    /// attribute 3 the rest run 2, 1.
    /// </summary>
    [Theory]
    [InlineData(LiveAttribute.Attribute1, new[] { 1, 2, 3 })]
    [InlineData(LiveAttribute.Attribute2, new[] { 2, 1, 3 })]
    [InlineData(LiveAttribute.Attribute3, new[] { 3, 2, 1 })]
    public void TheLivesAttributeDecidesTheOrderOfTheAttributes(LiveAttribute live, int[] expected)
    {
        var candidates = new[] { 1, 2, 3 }.Select((attribute, index) => Candidate(index, LendingCard((LiveAttribute)attribute))).ToList();

        var (all, _) = LiveSupporterSelectDM.Group(candidates, live, false);

        // OfType leaves out the null at the end, which the next assertion checks by itself.
        Assert.Equal(expected, all.OfType<Supporter>().Select(supporter => (int)supporter.LiveAttribute));
        Assert.Null(all[^1]);
    }

    [Fact]
    public void WithinAnAttributeFriendsComeFirstThenHigherEffectThenHigherRarityAndTiesKeepTheAnswersOrder()
    {
        // The two cards share an attribute and the same effect at level 1, so each pair of
        // neighbours in the result is decided by a single rule.
        var (low, high) = RarityPair();
        var candidates = new[]
        {
            Candidate(1, Card(low, 1)),
            Candidate(2, Card(high, 1)),
            Candidate(3, Card(low, 1)),
            Candidate(4, Card(low, 3)),
            Candidate(5, Card(low, 1), isFriend: true),
        };

        var (all, table) = LiveSupporterSelectDM.Group(candidates, LiveAttribute.Attribute1, false);

        // User 5 leads as a friend, and 4 follows because skill level 3 has the higher effect.
        // User 2 has the same effect as 1 and 3 but a higher rarity. Users 1 and 3 are equal in
        // everything that is sorted by, so they stay in the order they were given.
        Assert.Equal([5, 4, 2, 1, 3], all.OfType<Supporter>().Select(supporter => supporter.UserId));
        var attribute = CardMaster.Get(low)!.LiveAttribute;
        Assert.Equal([5, 4, 2, 1, 3], table[attribute].OfType<Supporter>().Select(supporter => supporter.UserId));
        // Attributes without a supporter have a list too, and each list holds exactly one null.
        Assert.All(table.Values, list => Assert.Null(Assert.Single(list, entry => entry is null)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RentalCardsAreOfferedOnlyWhenOpenEachUnderItsSlotsAttribute(bool open)
    {
        var favorite = LendingCard(LiveAttribute.Attribute1);
        var candidate = Candidate(7, Card(favorite, 1));
        // The card in the slot for attribute 2 is really of attribute 3, so the test can tell
        // sorting by slot from sorting by the card's own attribute.
        candidate.Attribute2Card = Card(LendingCard(LiveAttribute.Attribute3), 1);

        var (all, table) = LiveSupporterSelectDM.Group([candidate], LiveAttribute.Attribute1, open);

        // When open, the list holds the favourite card, the rental card and the null, which makes
        // 3. The rental is found under attribute 2, its slot, and the list for attribute 3 keeps
        // nothing but its null.
        Assert.Equal(open ? 3 : 2, all.Count);
        Assert.Equal(open ? 2 : 1, table[LiveAttribute.Attribute2].Count);
        Assert.Single(table[LiveAttribute.Attribute3]);
    }

    [Fact]
    public void AFavouriteCardWithoutALeaderSkillIsNotOffered()
    {
        // A supporter is offered for the leader skill, so a favourite card without one leaves just
        // the null in each list.
        var plain = CardMaster.Select("WHERE leader_skill_id IS NULL").First().Id;

        var (all, table) = LiveSupporterSelectDM.Group([Candidate(8, Card(plain, 1))], LiveAttribute.Attribute1, false);

        Assert.Equal([null], all);
        Assert.All(table.Values, list => Assert.Equal([null], list));
    }

    [Fact]
    public void TheFetchListsTheServersCandidatesFriendsFirstAndEndsEachListEmpty()
    {
        var rivals = Enumerable.Range(0, 3).Select(_ => Server.Controls.SeedPlayer(new PlayerSeed())).ToList();
        // The second of the three seeded players becomes the friend, so finding that player first
        // cannot come from the seeding order.
        Server.Controls.SetFriendRelation(_me, rivals[1].UserId, FriendRelation.Friend);
        List<Supporter?>? all = null;
        Dictionary<LiveAttribute, List<Supporter?>>? table = null;

        LiveSupporterSelectDM.FetchLiveSupporters(Identifier(), false, (list, byAttribute) => (all, table) = (list, byAttribute));
        WaitFor(() => all is not null || Reactions.Terminals > 0, "the supporter offer");

        Assert.Equal(rivals[1].UserId, all![0]!.UserId);
        Assert.True(all[0]!.IsFriend);
        Assert.Null(all[^1]);
        Assert.Equal(3, table!.Count);
        // The request names the attribute of the live, and it is sent exactly once.
        Assert.Contains($"\"live_attribute\":{(int)Identifier().Live!.Attribute!.Value}", JsonNode.Parse(Signed.Payload(Assert.Single(Received("/live/fetchLiveSupporters")).Body))!.ToJsonString(), StringComparison.Ordinal);
    }

    [Fact]
    public void DuringTheMainPlayTutorialNothingIsAskedAndTheGuestIsOffered()
    {
        // An end time of 0 puts the player back into the tutorial. Only the client's model is
        // changed; the server is not told.
        Wendrel.State.Inst!.UserModel.UserStatus!.TutorialEndAt = 0;
        Wendrel.State.Inst.UserModel.UserStatus.FavoriteIdolId = 1;
        List<Supporter?>? all = null;
        // Starts out as a dictionary so that the null checked below must have come from the
        // callback.
        var table = new Dictionary<LiveAttribute, List<Supporter?>>();

        // There is no wait here: without a request the callback has to run before the call
        // returns.
        LiveSupporterSelectDM.FetchLiveSupporters(Identifier(), false, (list, byAttribute) => (all, table) = (list, byAttribute));

        Assert.Equal(2, all!.Count);
        // The guest is no real player and carries the user id 0.
        Assert.Equal(0, all[0]!.UserId);
        Assert.Null(all[1]);
        Assert.Null(table);
        Assert.Empty(Received("/live/fetchLiveSupporters"));
    }

    /// <summary>
    /// Nothing stored gives the fallback, -1 stands for no focus and gives null, and 3 gives the
    /// stored attribute. 9 names no attribute, so it is treated like a missing value.
    /// </summary>
    [Theory]
    [InlineData(null, LiveAttribute.Attribute2, LiveAttribute.Attribute2)]
    [InlineData(-1, LiveAttribute.Attribute2, null)]
    [InlineData(3, LiveAttribute.Attribute2, LiveAttribute.Attribute3)]
    [InlineData(9, LiveAttribute.Attribute1, LiveAttribute.Attribute1)]
    public void TheStoredFocusOpensItsAttributeNoneOrTheDefault(int? stored, LiveAttribute fallback, LiveAttribute? expected)
    {
        TnLocalStorage.LiveSupporterAttributeFocus = stored;

        Assert.Equal(expected, LiveSupporterSelectDM.LoadLiveSupporterAttributeFocus(fallback));
    }

    /// <summary>Filters of song 1001, of attribute 2, over supporters lending cards of attributes 1, 2 and 3.</summary>
    public static TheoryData<FilterCondType, IFilterSorterCondition[], int[]> Filters() => new()
    {
        { FilterCondType.CardAttribute, [new CardAttributeFilterCondition(CardAttributeFilterCond.Attribute2)], [1] },
        { FilterCondType.CardAttribute, [new CardAttributeFilterCondition(CardAttributeFilterCond.MusicAttribute), new CardAttributeFilterCondition(CardAttributeFilterCond.Attribute3)], [1, 2] },
        { FilterCondType.CardAttribute, [new CardAttributeFilterCondition(CardAttributeFilterCond.All), new CardAttributeFilterCondition(CardAttributeFilterCond.Attribute3)], [0, 1, 2] },
        { FilterCondType.CardAttribute, [], [0, 1, 2] },
        { FilterCondType.LeaderSkill, [], [0, 1, 2] },
        { FilterCondType.CardRarity, [new CardRarityFilterCondition(CardRarity.UltraRare)], [0, 1, 2] },
    };

    /// <summary>
    /// Several conditions of one kind are joined by "or": the music attribute stands for the song's
    /// attribute 2, and together with attribute 3 it keeps indexes 1 and 2. All keeps everything
    /// whatever stands beside it, and an empty condition list does not narrow at all. The rarity
    /// case expects the full list.
    /// </summary>
    [Theory]
    [MemberData(nameof(Filters))]
    public void AFilterKeepsItsSupportersAndEndsWithOneEmptyEntry(FilterCondType kind, IFilterSorterCondition[] conditions, int[] kept)
    {
        // With rental cards open the card attribute filter leaves the list alone, so they are
        // closed first. This opens another master and therefore comes before Offered reads its
        // cards.
        CloseRentals();
        var list = Offered();

        var filtered = LiveSupporterSelectDM.FilterLiveSupporters(Identifier(), Query(kind, conditions), list);

        Assert.Equal(kept.Select(index => list[index]), filtered.SkipLast(1));
        Assert.Null(filtered[^1]);
    }

    [Fact]
    public void TheIdolFilterKeepsTheChosenIdolsCards()
    {
        // The idol is taken from the first supporter, so at least one entry is sure to match.
        var list = Offered();

        var filtered = LiveSupporterSelectDM.FilterLiveSupporters(Identifier(), Query(FilterCondType.Idol, [new IdolFilterCondition(list[0]!.LeaderIdolId)]), list);

        Assert.Equal(list.OfType<Supporter>().Where(supporter => supporter.LeaderIdolId == list[0]!.LeaderIdolId), filtered.SkipLast(1));
    }

    [Fact]
    public void TheLeaderSkillFilterKeepsTheCardsOfTheChosenEffectGroup()
    {
        // Forty cards are used so that several effect groups occur, among them cards that belong
        // to none. The index serves as the user id.
        List<Supporter?> list = [.. CardMaster.Select("ORDER BY id").Take(40).Select((card, index) => new Supporter(Candidate(index, card.Id), Card(card.Id, 1))), null];
        // The null stands at the end of the list, so dropping it leaves the positions in groups
        // and list aligned; the comparison below relies on that.
        var groups = list.OfType<Supporter>().Select(Group).ToList();
        var chosen = groups.First(group => group is not null)!.Value;

        var filtered = LiveSupporterSelectDM.FilterLiveSupporters(Identifier(), Query(FilterCondType.LeaderSkill, [new LeaderSkillFilterCondition(chosen)]), list);

        Assert.Equal(list.OfType<Supporter>().Where((_, index) => groups[index] == chosen), filtered.SkipLast(1));
        // Counting the null, 2 means at least one supporter was kept, and list.Count - 1 means at
        // least one was removed. A filter that does nothing would fail here.
        Assert.InRange(filtered.Count, 2, list.Count - 1);
    }

    [Fact]
    public void WithRentalsOpenTheCardAttributeFilterLeavesTheListToTheTabs()
    {
        // Rental cards are open in the sample master as it stands, so CloseRentals is left out on
        // purpose.
        var list = Offered();

        var filtered = LiveSupporterSelectDM.FilterLiveSupporters(Identifier(), Query(FilterCondType.CardAttribute, [new CardAttributeFilterCondition(CardAttributeFilterCond.Attribute2)]), list);

        // A working attribute 2 filter would keep one of the three supporters; here all three
        // remain.
        Assert.Equal(list.SkipLast(1), filtered.SkipLast(1));
    }

    [Fact]
    public void AnUnknownCardAttributeConditionNamesItself()
    {
        CloseRentals();

        // The cast makes a value without a defined condition. The rentals have to be closed for
        // the filter to look at the condition at all.
        var error = Assert.Throws<NotImplementedException>(() => LiveSupporterSelectDM.FilterLiveSupporters(
            Identifier(), Query(FilterCondType.CardAttribute, [new CardAttributeFilterCondition((CardAttributeFilterCond)7)]), Offered()));

        // The message is compared letter for letter, spelling included, and ends with the number
        // of the condition.
        Assert.Equal("Unsuppported Filter Condition: 7", error.Message);
    }

    /// <summary>
    /// Works out the expected filter group of a supporter apart from the code under test. It gives
    /// null for a card without a leader skill, for a skill level without a row and for an effect
    /// outside the three abilities. An effect type added to the filter's groups has to be added
    /// here as well.
    /// </summary>
    private static LeaderSkillFilterCond? Group(Supporter supporter)
    {
        var skill = CardMaster.Get(supporter.LeaderCardThumbnail.CardId)!.LeaderSkillId;
        var effect = skill is { } id ? CardLeaderSkillMaster.Get(id, supporter.LeaderSkillLevel)?.EffectType : null;
        return effect switch
        {
            SkillEffectType.Ability1Bonus or SkillEffectType.Attribute1Ability1Bonus or SkillEffectType.Attribute2Ability1Bonus or SkillEffectType.Attribute3Ability1Bonus
                or SkillEffectType.AllMemberAbility1Bonus or SkillEffectType.Group1Ability1Bonus or SkillEffectType.Group2Ability1Bonus => LeaderSkillFilterCond.Ability1,
            SkillEffectType.Ability2Bonus or SkillEffectType.Attribute1Ability2Bonus or SkillEffectType.Attribute2Ability2Bonus or SkillEffectType.Attribute3Ability2Bonus
                or SkillEffectType.AllMemberAbility2Bonus or SkillEffectType.Group1Ability2Bonus or SkillEffectType.Group2Ability2Bonus => LeaderSkillFilterCond.Ability2,
            SkillEffectType.Ability3Bonus or SkillEffectType.Attribute1Ability3Bonus or SkillEffectType.Attribute2Ability3Bonus or SkillEffectType.Attribute3Ability3Bonus
                or SkillEffectType.AllMemberAbility3Bonus or SkillEffectType.Group1Ability3Bonus or SkillEffectType.Group2Ability3Bonus => LeaderSkillFilterCond.Ability3,
            _ => null,
        };
    }

    /// <summary>
    /// Builds a query with one kind of filter, no sorter and descending order. The key is present
    /// even when the condition list is empty, which is the case some filter tests need.
    /// </summary>
    private static FilterSorterQuery Query(FilterCondType kind, IFilterSorterCondition[] conditions) =>
        new(new Dictionary<FilterCondType, List<IFilterSorterCondition>> { [kind] = [.. conditions] }, null, SortOrder.Desc);

    /// <summary>Three supporters lending cards of attributes 1, 2 and 3, and the empty entry.</summary>
    private static List<Supporter?> Offered() =>
        [.. new[] { LiveAttribute.Attribute1, LiveAttribute.Attribute2, LiveAttribute.Attribute3 }.Select((attribute, index) => new Supporter(Candidate(index, LendingCard(attribute)), Card(LendingCard(attribute), 1))), null];

    /// <summary>
    /// Takes the lowest card id that has the attribute and a leader skill, so the same card comes
    /// back each time the same master is open. The skill is required because Group leaves out
    /// favourite cards without one.
    /// </summary>
    private static int LendingCard(LiveAttribute attribute) =>
        CardMaster.Select("WHERE live_attribute = ? AND leader_skill_id IS NOT NULL ORDER BY id", (int)attribute).First().Id;

    /// <summary>Two cards of one attribute whose leader skills give the same effect at level 1, of a lower and a higher rarity.</summary>
    private static (int Low, int High) RarityPair()
    {
        var cards = CardMaster.Select("WHERE leader_skill_id IS NOT NULL ORDER BY id").ToList();
        // A missing skill row counts as -1, so such a card can still be compared without a null.
        int Effect(CardMaster.Row card) => CardLeaderSkillMaster.Get(card.LeaderSkillId!.Value, 1)?.EffectValue ?? -1;
        // Besides the equal effect at level 1, the lower card must gain effect by level 3;
        // otherwise user 4 in the ordering test would not stand out by effect. First ends the
        // search at the first pair and throws if the master has none.
        return cards.SelectMany(low => cards
                .Where(high => high.LiveAttribute == low.LiveAttribute && high.Rarity > low.Rarity && Effect(high) == Effect(low) && Effect(low) < Effect3(low))
                .Select(high => (low.Id, high.Id)))
            .First();

        static int Effect3(CardMaster.Row card) => CardLeaderSkillMaster.Get(card.LeaderSkillId!.Value, 3)?.EffectValue ?? -1;
    }

    /// <summary>
    /// Name and level are built the same way for each candidate, so the tests set apart only the
    /// card and the friendship.
    /// </summary>
    private static Wendrel.Structure.LiveSupporter Candidate(int userId, LiveSupporterCardInfo card, bool isFriend = false) =>
        new() { UserId = userId, Name = "rival" + userId, Level = 10, FavoriteCard = card, IsFriend = isFriend, LastPlayedAt = Now.ToUnixTimeSeconds() };

    private static Wendrel.Structure.LiveSupporter Candidate(int userId, int cardId) => Candidate(userId, Card(cardId, 1));

    /// <summary>
    /// Card level, image step, grade and love level stay at fixed values; the card id and the
    /// leader skill level are what the ordering tests vary.
    /// </summary>
    private static LiveSupporterCardInfo Card(int cardId, int leaderSkillLevel) =>
        new() { CardId = cardId, Level = 1, ImageStep = CardImageStep.Step1, Grade = 1, LeaderSkillLevel = leaderSkillLevel, IdolLoveLevel = 1 };

    /// <summary>
    /// Song 1001 has attribute 2, which the music attribute condition and the attribute in the
    /// fetch request depend on.
    /// </summary>
    private static LiveIdentifer Identifier()
    {
        var live = LiveMaster.Select("WHERE id = 1001").First();
        return new LiveIdentifer(new UserLive(live, LiveInfoMaster.Get(live.LiveInfoId)!, LiveCategory.Permanent, null), LiveCategory.Permanent, LiveDifficulty.Easy);
    }

    /// <summary>
    /// Opens a sample master in which the selection of rental cards is not available. Access is
    /// granted by a row in the restriction table, so taking the row out closes the feature.
    /// </summary>
    private void CloseRentals()
    {
        var content = MasterContent.Sample();
        var restrictions = content.Tables.FindIndex(table => table.Name == "m_functional_restriction");
        // The table is replaced by a copy with the other rows kept, so the remaining features stay
        // as they were. The first column holds the restriction's number, which is why it is cast
        // before the comparison.
        content.Tables[restrictions] = content.Tables[restrictions] with
        {
            Rows = [.. content.Tables[restrictions].Rows.Where(row => (FunctionalRestriction)row[0]! != FunctionalRestriction.SelectRentalCards)],
        };
        // The changed content takes effect only once it is opened; rows read before this call come
        // from the previous master.
        OpenSampleMaster(content);
    }
}
