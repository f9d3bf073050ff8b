using ContentBuilder.Master;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using SampleFacts;
using Wendrel;
using Wendrel.Structure;
using HomeEntryPoint = Tolvane.View.Home.EntryPoint;

namespace Game.Tests.Idol.Home;

/// <summary>
/// The packages the home asks for before it shows the idol, over sample cards whose suits carry numbers of their own
/// (card 100000 + n wears suit 500 + n), so a card id taken for a suit id shows. Without an asset database every package counts as missing.
/// </summary>
public sealed class HomeDownloadKeysTests : ClientStateTest
{
    private const int SuitOffset = 500;

    public HomeDownloadKeysTests()
    {
        new IdolRecordTables(Db).Open(IdolRecordTables.Changed("m_card", row =>
        {
            row[2] = (int)row[0]! - 100000 + SuitOffset;
            return row;
        }));
    }

    public static TheoryData<long, int, string[]> Cases => new()
    {
        // Before the sample window no style is in force: only the favourite's own suit.
        { LiveSample.WindowStart - 1, StarterFacts.FirstCardMasterId + 6, ["suit:507"] },
        // The window's style dresses idol 1 in the first card: its suit, then the favourite's.
        { LiveSample.WindowStart + 10, StarterFacts.FirstCardMasterId + 6, ["suit:501", "suit:507"] },
        // The favourite already wears the style's card: one package.
        { LiveSample.WindowStart + 10, StarterFacts.FirstCardMasterId, ["suit:501"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheStyleAndTheFavouriteAskForTheirCardsSuitsOnce(long now, int favouriteCard, string[] expected)
    {
        var model = CompleteUserModel.With(new UserStatus { TutorialEndAt = 1, FavoriteIdolId = 1 });
        model.UserIdolByIdolId![1] = new UserIdol { IdolId = 1, SelectedCardId = favouriteCard, LoveLevel = 1 };
        LogIn(model);
        Clock.SetServerTime(now, 0, isGuarded: true);

        var keys = HomeEntryPoint.GetDownloadingPackageKeys();

        Assert.Equal(expected, keys.Where(key => key.StartsWith("suit:", StringComparison.Ordinal)));
    }
}
