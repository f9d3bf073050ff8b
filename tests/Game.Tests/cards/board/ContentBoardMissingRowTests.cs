/*
 * Builds a card's content board while the voice condition table has no row for that card, and
 * checks that the board still opens. The constructor puts two voice stages in the flow table and
 * logs in a player who owns the card. The test then starts crash reporting, opens the board and
 * reads the reported messages.
 */
using ContentBuilder.Master;
using Game.Tests.Cards.Filter;
using Game.Tests.Foundation;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using static Tolvane.DM.ContentBoardDM;

namespace Game.Tests.Cards.Board;

/// <summary>A board whose voice stage finds no voice row of its card: the content is built without it, one error names table and key, the board opens.</summary>
public sealed class ContentBoardMissingRowTests : FilterSorterMasterTest
{
    private const int Card = 100005;

    public ContentBoardMissingRowTests()
    {
        Open(new MasterTable("m_card_content_flow", CardSchema.CardContentFlow,
            [[CardSample.PlainFlowId, 1, 1, ContentType.HomeVoiceMotionSet], [CardSample.PlainFlowId, 2, 1, ContentType.HomeVoiceMotionSet]]));
        // The flow table, the dictionary and the login state must be in place before
        // GetContentBoard runs.
        TestMasterDatabase.OpenDictionary(Db.Folder, CardSample.DictionaryTag, MasterContent.Sample().Dictionaries[CardSample.DictionaryTag]);
        Wendrel.State.Set(new Wendrel.StateObject(new LoginResponse
        {
            UserModel = new UserModel
            {
                UserStatus = new UserStatus(),
                UserCardUniqueByCardId = new Dictionary<int, UserCardUnique?> { [Card] = new UserCardUnique { CardMasterId = Card, MaxReachedGrade = 1, UnlockedCardImageStep = CardImageStep.Step1 } },
                UserIdolByIdolId = new Dictionary<int, UserIdol?> { [5] = new UserIdol { IdolId = 5 } },
            },
        }));
    }

    [Fact]
    public void AMissingContentRowIsLoggedOnceNamingTableAndKeyAndTheBoardOpens()
    {
        // Reporting starts before the board is built, so that the messages of the build are
        // collected.
        var reports = CrashReports.StartCrashReports();

        var groups = GetContentBoard(Card).ContentGroups;

        // A voice stage without its row keeps its single content, with condition id 0.
        Assert.Equal([0, 0], groups.Take(2).Select(group => Assert.IsType<HomeVoiceMotionSetContent>(Assert.Single(group.Contents)).VoiceMotionConditionCardId));
        var errors = CrashReports.CrashMessages(reports);
        // Distinct drops repeats, so the lists match only if no message occurs twice; two stages
        // give two messages.
        Assert.Equal(errors.Distinct(), errors);
        Assert.Equal(
            [$"m_voice_motion_condition_card has no row for card_id {Card}, voice stage 1; the content board shows it without.", $"m_voice_motion_condition_card has no row for card_id {Card}, voice stage 2; the content board shows it without."],
            errors);
    }
}
