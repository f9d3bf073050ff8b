/*
 * Checks the premium-board tables by running SQL tails and key lookups against the sample
 * database. A test first calls Open, which writes the sample tables into the test's own data
 * folder and opens them; the static master classes then read from that open database. Most tests
 * call a master class directly, while the tail theory goes through Readers, which maps a table
 * name to its Get and Select so one method can serve several row types. Expected ids, stages and
 * prices come from the sample content, so changing the sample means changing the numbers here.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;


namespace Game.Tests.Master;

/// <summary>The premium-board tables with the queries of the board, its previews, rank markers and other-colour suits.</summary>
/// <remarks>The sample board is drawn in <see cref="CardSample"/>'s remarks: stages 1 and 2 at grade 1, 3 and 4 at grade 3.</remarks>
public sealed class PremiumContentFlowTablesTests : SampleTableTest<CardContent>
{
    private const int Flow = CardSample.PremiumFlowId;

    /// <summary>
    /// Each entry unpacks an untyped argument array into the typed parameters of one master class.
    /// The casts unbox, so an integer key part must be boxed as int; a boxed long would throw
    /// InvalidCastException.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_card_premium_content_flow_setting"] = new(key => CardPremiumContentFlowSettingMaster.Get((int)key[0]!), (tail, args) => CardPremiumContentFlowSettingMaster.Select(tail, args)),
        ["m_card_premium_content_flow_group"] = new(key => CardPremiumContentFlowGroupMaster.Get((int)key[0]!, (int)key[1]!), (tail, args) => CardPremiumContentFlowGroupMaster.Select(tail, args)),
        ["m_card_premium_content_flow"] = new(key => CardPremiumContentFlowMaster.Get((int)key[0]!, (int)key[1]!, (int)key[2]!), (tail, args) => CardPremiumContentFlowMaster.Select(tail, args)),
        ["m_card_premium_content_flow_restriction"] = new(key => CardPremiumContentFlowRestrictionMaster.Get((int)key[0]!, (int)key[1]!, (ContentUnlockItemType)key[2]!), (tail, args) => CardPremiumContentFlowRestrictionMaster.Select(tail, args)),
        ["m_card_premium_content_flow_suit"] = new(key => CardPremiumContentFlowSuitMaster.Get((int)key[0]!, (int)key[1]!), (tail, args) => CardPremiumContentFlowSuitMaster.Select(tail, args)),
    };

    /// <summary>The board's tails with the stages or contents each finds in the sample board.</summary>
    public static TheoryData<string, string, object[], int[]> Tails => new()
    {
        { "m_card_premium_content_flow_group", "WHERE flow_id = ? AND grade <= ? ORDER BY stage", [Flow, 1], [1, 2] },
        { "m_card_premium_content_flow_group", "WHERE flow_id = ? AND grade <= ? ORDER BY stage", [Flow, 0], [] },
        { "m_card_premium_content_flow_group", "WHERE flow_id = ? AND grade > ? ORDER BY stage", [Flow, 1], [3, 4] },
        { "m_card_premium_content_flow_group", "WHERE flow_id = ? AND stage <= ? AND stage > ?", [Flow, 4, 2], [3, 4] },
        { "m_card_premium_content_flow_restriction", "WHERE flow_id = ? AND stage = ? ORDER BY stage", [Flow, 3], [3, 3] },
        { "m_card_premium_content_flow", "WHERE id = ? AND stage = ? ORDER BY order_no", [Flow, 3], [3, 3] },
    };

    /// <summary>
    /// Tails pairs a table and tail with the stages expected, where [3, 3] means two rows share
    /// stage 3 and an empty array means no match.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tails))]
    public void EachBoardTailFindsItsStages(string table, string tail, object[] args, int[] stages)
    {
        Open();

        // The rows come back as differing types that share a Stage property, so it is read by
        // reflection. The sequences are compared in order, which also checks the ORDER BY of the
        // tails that have one.
        Assert.Equal(stages, Readers[table].Select(tail, args).Select(row => (int)row.GetType().GetProperty("Stage")!.GetValue(row)!));
    }

    [Fact]
    public void OnlyCardsWithASettingHaveAPremiumBoard()
    {
        Open();

        Assert.Equal(Flow, CardPremiumContentFlowSettingMaster.Get(100001)!.FlowId);
        // A card without a setting row gives null rather than an exception, and that null is what
        // tells it has no board.
        Assert.Null(CardPremiumContentFlowSettingMaster.Get(100002));
        Assert.Equal([100001, 100009], CardPremiumContentFlowSettingMaster.Select(string.Empty).Select(setting => setting.CardId));
    }

    [Fact]
    public void ARangeWithAStepWithoutACoinPriceSumsTheOthersButCannotBePaidInCoin()
    {
        Open();

        // The upper bound is bound first and is inclusive, the lower bound second and exclusive.
        // So (2, 0) takes stages 1 and 2, and (4, 2) takes stages 3 and 4, without counting the
        // current stage again.
        var range = CardPremiumContentFlowGroupMaster.Select("WHERE flow_id = ? AND stage <= ? AND stage > ?", Flow, 2, 0).ToList();
        var later = CardPremiumContentFlowGroupMaster.Select("WHERE flow_id = ? AND stage <= ? AND stage > ?", Flow, 4, 2).ToList();

        // A null price adds 0 to the sum, so the total of 100 alone does not show that a step
        // lacks a price. The All check carries that, and both results are needed to decide on
        // payment.
        Assert.Equal((100, false), (range.Sum(step => step.UseSnsCoin ?? 0), range.All(step => step.UseSnsCoin.HasValue)));
        Assert.Equal((500, true), (later.Sum(step => step.UseSnsCoin ?? 0), later.All(step => step.UseSnsCoin.HasValue)));
        // Index 1 is the second step of the range, whose asset path is NULL in the table and
        // arrives as null.
        Assert.Equal(("プレミアム2", null), (range[1].Name, range[1].FlowAssetPath));
    }

    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, false, false)]
    [InlineData(3, false, true, true)]
    public void ARanksMarkersComeFromTheContentsBetweenItsLowestAndHighestStage(int grade, bool sign, bool comment, bool suit)
    {
        Open();
        var stages = CardPremiumContentFlowGroupMaster.Select("WHERE flow_id = ? AND grade = ?", Flow, grade).Select(step => step.Stage).ToList();
        // Min and Max throw on an empty list, so a grade without stages falls back to (0, 0).
        // Grade 2 takes this path: no content lies between stage 0 and stage 0, and all three
        // markers come out false.
        var (low, high) = stages.Count == 0 ? (0, 0) : (stages.Min(), stages.Max());

        // Both ends are inclusive here, unlike the range of steps above. Grade 3 has stages 3 and
        // 4, so contents of both stages count, and these include the comment and the suit but no
        // sign.
        var types = CardPremiumContentFlowMaster.Select("WHERE id = ? AND stage >= ? AND stage <= ?", Flow, low, high).Select(content => content.ContentType).ToList();

        Assert.Equal((sign, comment, suit), (types.Contains(ContentType.CardSign), types.Contains(ContentType.CardComment), types.Contains(ContentType.AnotherSuit)));
    }

    [Theory]
    [InlineData(101007, ContentUnlockItemType.Idol, 101)]
    [InlineData(101007, ContentUnlockItemType.Small, 5)]
    [InlineData(100001, ContentUnlockItemType.Small, 1)]
    [InlineData(102007, ContentUnlockItemType.Small, 6)]
    [InlineData(100001, ContentUnlockItemType.Special, 4)]
    public void AKindBecomesTheItemOfTheCardsIdolOrAttribute(int card, ContentUnlockItemType kind, int item)
    {
        Open();
        var row = CardMaster.Get(card)!;

        // The Idol kind is narrowed by the card's idol, the other kinds by its live attribute, so
        // the same kind leads to different items for different cards. Small gives item 1 for card
        // 100001 but item 5 for card 101007.
        var found = kind == ContentUnlockItemType.Idol
            ? ContentUnlockItemMaster.Select("WHERE content_unlock_item_type = ? AND idol_id = ?", kind, row.IdolId)
            : ContentUnlockItemMaster.Select("WHERE content_unlock_item_type = ? AND live_attribute = ?", kind, row.LiveAttribute);

        // First throws when nothing matches, so a missing item fails the test as well as a wrong
        // one.
        Assert.Equal(item, found.First().Id);
    }

    [Fact]
    public void AKindKeyBindsAsItsNumber()
    {
        Open();

        // The premium and additional tables both hold a row for stage 3 and Large, with amounts 2
        // and 3. The differing amounts show that each reader queries its own table.
        Assert.Equal(2, CardPremiumContentFlowRestrictionMaster.Get(Flow, 3, ContentUnlockItemType.Large)!.Amount);
        Assert.Equal(3, CardAdditionalContentFlowRestrictionMaster.Get(CardSample.FlowId, 3, ContentUnlockItemType.Large)!.Amount);
        // Here the kind is bound as a plain 3 instead of the enumeration, and exactly one row of
        // the whole table matches.
        Assert.Single(CardPremiumContentFlowRestrictionMaster.Select("WHERE content_unlock_item_type = ?", 3));
    }

    [Theory]
    [InlineData(CardSample.ExtraCardId, true, 100001)]
    [InlineData(CardSample.MissingExtraCardId, false, 100009)]
    [InlineData(100001, false, 100001)]
    public void AnOtherColourSuitCardIsNamedByASuitRowAndIsAnExtraCard(int card, bool otherColour, int baseCard)
    {
        Open();

        // The lookup runs backwards, from the other-colour card to the card whose board names it.
        var rows = CardPremiumContentFlowSuitMaster.Select("WHERE another_card_id = ?", card).ToList();

        // Both conditions must hold. MissingExtraCardId is named by a suit row, which is how its
        // base 100009 is found, yet it has no extra-card row and so does not count as an
        // other-colour suit.
        Assert.Equal(otherColour, rows.Count > 0 && ExtraCardMaster.Get(card) is not null);
        // When no suit row names the card, its own id stands in as the base.
        Assert.Equal(baseCard, rows.FirstOrDefault()?.CardId ?? card);
    }

    [Fact]
    public void ACardsRelatedSuitsAreItselfAndItsSuitRowsInTableOrder()
    {
        Open();

        // The suit table lists only the other cards, so the card itself is put in front. The tail
        // has no ORDER BY, and the expected list relies on the rows arriving in table order.
        var related = CardPremiumContentFlowSuitMaster.Select("WHERE card_id = ?", 100001).Select(suit => suit.AnotherCardId).Prepend(100001);

        Assert.Equal([100001, CardSample.ExtraCardId, CardSample.ExtraCardId + 1], related);
        Assert.Equal(CardSample.ExtraCardId + 1, CardPremiumContentFlowSuitMaster.Get(100001, 4)!.AnotherCardId);
        // The second key part has to match as well: card 100001 has a suit row under 4 but none
        // under 1.
        Assert.Null(CardPremiumContentFlowSuitMaster.Get(100001, 1));
    }
}
