/*
 * Checks how ContentDM picks unlock items, judges whether the next board stage is affordable and
 * computes board progress. OpenBoard writes the shared master tables to a database, Model and Held
 * build the player's side, and LogIn puts that into the client state. ContentDM then combines
 * both, so a test opens the board and logs in before it asks; only the unlock item and extension
 * board tests work from the master alone.
 */
using ContentBuilder.Master;
using Game.Tests.Master;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.State;

/// <summary>
/// Board progress on one small master: card 1 (idol 10, attribute 1) has the normal board 100 of three stages and the
/// extension board 200 of grades 1 to 3; card 2 (idol 20, attribute 2) has an empty board; card 3 (idol 10,
/// attribute 3) has board 100 and the premium board 300 of grades 1, 2 and 4.
/// </summary>
public sealed class ContentDMTests : ClientStateTest
{
    private const int Item = 1;
    /// <summary>
    /// Besides its use at stage 2, this item has a requirement of 0 at stage 3, which tells a
    /// missing entry from one that is too small.
    /// </summary>
    private const int NeverHeldItem = 9;

    /// <summary>
    /// In the restriction rows of board 100 the second to fourth values are stage, item and amount:
    /// stage 1 takes 5 of item 1, stage 2 takes 10 of item 1 and 1 of item 9, stage 3 takes 0 of
    /// item 9. The table of extension contents is present but empty, so that a test can tell no
    /// rows from no database.
    /// </summary>
    private static readonly MasterTable[] Board =
    [
        CardTables.Table(
            CardTables.Card,
            CardTables.CardRow(1, idolId: 10, LiveAttribute.Attribute1, contentFlowId: 100, additionalContentFlowId: 200),
            CardTables.CardRow(2, idolId: 20, LiveAttribute.Attribute2, contentFlowId: 101),
            CardTables.CardRow(3, idolId: 10, LiveAttribute.Attribute3, contentFlowId: 100)),
        CardTables.Table(
            CardTables.ContentUnlockItem,
            CardTables.ItemRow(1, ContentUnlockItemType.Small, LiveAttribute.Attribute1),
            CardTables.ItemRow(2, ContentUnlockItemType.Small, LiveAttribute.Attribute2),
            CardTables.ItemRow(3, ContentUnlockItemType.Large, LiveAttribute.Attribute1),
            CardTables.ItemRow(4, ContentUnlockItemType.Small, LiveAttribute.Attribute1),
            CardTables.ItemRow(5, ContentUnlockItemType.Idol, LiveAttribute.Attribute2, idolId: 10),
            CardTables.ItemRow(6, ContentUnlockItemType.Idol, LiveAttribute.Attribute1, idolId: 20)),
        CardTables.Table(CardTables.FlowGroup, CardTables.StageRow(100, 1), CardTables.StageRow(100, 2), CardTables.StageRow(100, 3)),
        CardTables.Table(
            CardTables.FlowRestriction,
            [100, 1, Item, 5, 1],
            [100, 2, Item, 10, 1],
            [100, 2, NeverHeldItem, 1, 2],
            [100, 3, NeverHeldItem, 0, 1]),
        CardTables.Table(CardTables.AdditionalFlowGroup, CardTables.GradedStageRow(200, 1, 1), CardTables.GradedStageRow(200, 2, 2), CardTables.GradedStageRow(200, 3, 3)),
        CardTables.Table(CardTables.PremiumSetting, [3, 300]),
        CardTables.Table(CardTables.PremiumGroup, CardTables.GradedStageRow(300, 1, 1), CardTables.GradedStageRow(300, 2, 2), CardTables.GradedStageRow(300, 3, 4)),
        CardTables.Table(CardTables.AdditionalFlow),
    ];

    [Theory]
    [InlineData(ContentUnlockItemType.Small, 1, 1)] // the first of two matching items
    [InlineData(ContentUnlockItemType.Small, 2, 2)]
    [InlineData(ContentUnlockItemType.Large, 1, 3)]
    [InlineData(ContentUnlockItemType.Large, 2, null)]
    [InlineData(ContentUnlockItemType.Special, 1, null)]
    [InlineData(ContentUnlockItemType.Idol, 1, 5)] // matched on the idol alone, whatever the item's attribute
    [InlineData(ContentUnlockItemType.Idol, 3, 5)]
    [InlineData(ContentUnlockItemType.Idol, 2, 6)]
    public void TheUnlockItemOfAKindFollowsTheCardsAttributeOrIdol(ContentUnlockItemType type, int cardId, int? itemId)
    {
        // The board has to be open before CardMaster.Get, which reads the card from it. Card 2 has
        // attribute 2 and the only Large item has attribute 1, so that case expects null.
        OpenBoard();

        Assert.Equal(itemId, ContentDM.GetUnlockItem(type, CardMaster.Get(cardId)!)?.Id);
    }

    /// <summary>
    /// The stage given is the last one cleared, so the requirements are those of the stage after
    /// it. With stage 1 cleared, stage 2 needs 10 of item 1 and 1 of item 9: holding 10 and 0
    /// fails, 10 and 1 passes. Every requirement of the stage must be met.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5, 0, true)]
    [InlineData(1, 0, 4, 0, false)]
    [InlineData(1, 1, 10, null, false)] // an item never held counts 0
    [InlineData(1, 1, 10, 0, false)]
    [InlineData(1, 1, 10, 1, true)]
    [InlineData(1, 2, null, null, true)] // 0 of an item never held is enough
    [InlineData(1, 3, 99, 99, false)] // the board is complete: no next stage
    [InlineData(2, 0, 99, 99, false)] // a board without stages
    [InlineData(4, 0, 99, 99, false)] // a card the master lacks
    public void EnoughItemsAreJudgedOnTheNextStage(int cardId, int stage, int? held, int? neverHeld, bool expected)
    {
        OpenBoard();
        var model = Model(new UserCardUnique { CardMasterId = cardId, ContentFlowStage = stage });
        // A null amount leaves the item out of the dictionary altogether, which is a different
        // case from an entry with amount 0.
        model.UserContentUnlockItemById = Held((Item, held), (NeverHeldItem, neverHeld));
        LogIn(model);

        Assert.Equal(expected, ContentDM.HasEnoughUnlockItems(cardId));
    }

    [Fact]
    public void ACardThePlayerNeverHadHasNotEnough()
    {
        OpenBoard();
        var model = Model();
        model.UserContentUnlockItemById = Held((Item, 99));
        LogIn(model);

        // The 99 items held would pay for stage 1, as the last check shows by asking for that
        // stage directly. The refusal here therefore comes from the missing card entry alone.
        Assert.False(ContentDM.HasEnoughUnlockItems(1));
        Assert.False(ContentDM.HasEnoughUnlockItems(groupMaster: null));
        Assert.True(ContentDM.HasEnoughUnlockItems(CardContentFlowGroupMaster.Get(100, 1)));
    }

    /// <summary>
    /// The total is the normal stages plus the extension or premium stages whose grade is reached.
    /// Card 1 with 3 normal stages, 1 extension stage and grade 2 gives (3 + 1) / (3 + 2) = 4/5.
    /// Cleared stages above the grade are left out, so 3 extension stages at grade 2 count as 2 and
    /// the share stays at 1. Card 3 at grade 4 reaches all three premium stages: (0 + 3) / (3 + 3).
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, null, 0f)] // extension stages above the grade count neither way
    [InlineData(1, 3, 0, 0, null, 1f)]
    [InlineData(1, 3, 1, 2, null, 4f / 5)]
    [InlineData(1, 3, 3, 2, null, 1f)]
    [InlineData(1, 1, 0, 3, null, 1f / 6)]
    [InlineData(3, 3, 0, 2, null, 3f / 5)] // a premium board never opened: its stages count, none cleared
    [InlineData(3, 3, 0, 2, 1, 4f / 5)]
    [InlineData(3, 3, 0, 2, 3, 1f)]
    [InlineData(3, 0, 0, 4, 3, 3f / 6)]
    [InlineData(2, 5, 5, 5, null, 0f)] // no stages at all
    public void ProgressIsTheShareOfReachableStagesCleared(int cardId, int stage, int additionalStage, int grade, int? premiumStage, float expected)
    {
        OpenBoard();
        var cardUnique = new UserCardUnique { CardMasterId = cardId, ContentFlowStage = stage, AdditionalContentFlowStage = additionalStage, MaxReachedGrade = grade };
        var model = Model(cardUnique);
        // Without a premium stage the model gets no premium table entry at all, the case of a
        // board never opened.
        if (premiumStage is { } premium)
        {
            model.UserCardPremiumBoardById = new() { [cardId] = new UserCardPremiumBoard { CardMasterId = cardId, PremiumContentFlowStage = premium } };
        }

        LogIn(model);

        // The floats are compared without a tolerance, so the progress has to be one float
        // division of the two counts, as in the expected values.
        Assert.Equal(expected, ContentDM.GetRealContentFlowProgress(cardUnique, CardMaster.Get(cardId)!));
    }

    [Fact]
    public void ExtensionBoardsExistOnceTheirContentTableHasARow()
    {
        // Three situations follow each other: no master database, an extension content table
        // without rows, and one with two rows. Only the last unlocks the boards.
        Assert.False(ContentDM.IsAdditionalContentBoardUnlocked());
        OpenBoard();
        Assert.False(ContentDM.IsAdditionalContentBoardUnlocked());

        OpenBoard(CardTables.Table(CardTables.AdditionalFlow, [200, 1, 1, ContentType.Suit], [200, 2, 1, ContentType.CardSign]));

        Assert.True(ContentDM.IsAdditionalContentBoardUnlocked());
    }

    /// <summary>
    /// Cards are keyed by their master id, so passing two with the same id throws in ToDictionary.
    /// </summary>
    private static UserModel Model(params UserCardUnique[] cards) => new()
    {
        UserStatus = new UserStatus(),
        UserCardUniqueByCardId = cards.ToDictionary(card => card.CardMasterId, card => (UserCardUnique?)card),
    };

    /// <summary>The player's items; an item without an amount has no entry.</summary>
    private static Dictionary<int, UserContentUnlockItem?> Held(params (int Id, int? Amount)[] items) =>
        items.Where(item => item.Amount is not null).ToDictionary(item => item.Id, item => (UserContentUnlockItem?)new UserContentUnlockItem { ContentUnlockItemId = item.Id, Amount = item.Amount.GetValueOrDefault() });

    private void OpenBoard(params MasterTable[] replacing)
    {
        // A test may open the board twice, so the previous database is closed before another is
        // written to the same folder.
        TestMasterDatabase.Close();
        var replaced = replacing.Select(table => table.Name).ToHashSet(StringComparer.Ordinal);
        // Tables given by the caller take the place of those with the same name, so that no table
        // is defined twice.
        TestMasterDatabase.Open(Db.Folder, new MasterContent { Tables = [.. Board.Where(table => !replaced.Contains(table.Name)), .. replacing] });
    }
}
