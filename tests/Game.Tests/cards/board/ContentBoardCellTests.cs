/*
 * Checks the progress rate and the completed flag of a board cell when the board has five stages,
 * which shows that the divisor comes from the master rows. The constructor swaps in the stage
 * table, then each case sets a player state and asks GetCardList for one card.
 */
using ContentBuilder.Master;
using Game.Tests.Cards.Filter;
using Game.Tests.State;
using Wendrel.Structure;
using static Tolvane.DM.ContentBoardDM;

namespace Game.Tests.Cards.Board;

/// <summary>The board select screen's cells on a normal board of five stages in place of the sample's.</summary>
public sealed class ContentBoardCellTests : FilterSorterMasterTest
{
    private const int Card = 100005;

    public ContentBoardCellTests()
    {
        // Five rows under PlainFlowId, numbered 1 to 5, make each finished stage worth 20%, so two
        // give "40%".
        Open(new MasterTable("m_card_content_flow_group", CardSchema.CardContentFlowGroup,
            [.. Enumerable.Range(1, 5).Select(stage => new object?[] { CardSample.PlainFlowId, stage, "card.stage_1", null, null, false, null })]));
        TestMasterDatabase.OpenDictionary(Db.Folder, CardSample.DictionaryTag, MasterContent.Sample().Dictionaries[CardSample.DictionaryTag]);
    }

    [Theory]
    [InlineData(0, "0%", false)]
    [InlineData(2, "40%", false)]
    [InlineData(4, "80%", false)]
    [InlineData(5, null, true)]
    [InlineData(7, null, true)] // past the last stage, as a shortened board leaves it
    public void ACellShowsTheShareOfTheFiveStagesDoneAndNoneWhenComplete(int done, string? rate, bool completed)
    {
        // The state is built by hand, with one card row whose ContentFlowStage is the case's count
        // of finished stages.
        Wendrel.State.Set(new Wendrel.StateObject(new LoginResponse
        {
            UserModel = new UserModel
            {
                UserStatus = new UserStatus(),
                UserCardUniqueByCardId = new Dictionary<int, UserCardUnique?> { [Card] = new UserCardUnique { CardMasterId = Card, ContentFlowStage = done, MaxReachedGrade = 1, UnlockedCardImageStep = Tolvane.DM.Dbapi.CardImageStep.Step1 } },
            },
        }));

        var cell = Assert.Single(GetCardList([Card]));

        Assert.Equal((rate, completed), (cell.ProgressRate, cell.IsCompleted));
    }
}
