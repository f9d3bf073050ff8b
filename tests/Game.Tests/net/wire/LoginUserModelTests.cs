/*
 * Logs in to the local server and decodes the user model of its answer with the client's own
 * decoder, so that a break of the wire format on either side shows here. The second test needs no
 * login: it takes a model straight from LoginUserModel, writes it as JSON text and reads it back
 * with 1,500 cards.
 */
using LocalServer.UserModel;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Net.Wire;

/// <summary>The user model of a real login answer of the local server, decoded by the client.</summary>
public sealed class LoginUserModelTests : LocalServerTest
{
    [Fact]
    public void TheLoginAnswerCarriesACompleteModelTheClientDecodesAndCopies()
    {
        var model = LogIn().UserModel!;

        Assert.All(WireSample.Members(typeof(UserModel)), member => Assert.NotNull(member.GetValue(model)));
        Assert.Equal($"Player {UserKey.GetID()}", model.UserStatus!.Name);
        Assert.Equal(LoginUserModel.StarterCardCount, model.UserCardById!.Count);
        Assert.Equal(LoginUserModel.DeckCount, model.UserDeckById!.Count);
        var main = model.UserDeckById[model.UserStatus.MainDeckId]!;
        Assert.Equal([6, 4, 2, 1, 3, 5, 7], new[] { main.UserCardId1, main.UserCardId2, main.UserCardId3, main.UserCardId4, main.UserCardId5, main.UserCardId6, main.UserCardId7 });
        Assert.Equal([MedalType.Premier, MedalType.Gold, MedalType.Silver], model.UserMedalByType!.Keys);
        Assert.Empty(model.UserStoryMainPartById!);
        // The copy constructor throws when a table it copies or a row in it is missing, so this
        // line also proves the login model complete enough to copy.
        Assert.Equal(LoginUserModel.IdolCount, new UserModel(model).UserIdolByIdolId!.Count);
    }

    [Fact]
    public void AModelOfManyCardsDecodesWhole()
    {
        var text = LoginUserModel.Build(userId: 5, now: 1_700_000_000, cardCount: 1_500).ToJsonString();

        var model = Serialization.DeserializeUserModel((Dictionary<string, object?>)Json.Deserialize(text)!);

        Assert.Equal(1_500, model.UserCardById!.Count);
        // Repeated map keys collapse into one entry, so 1,500 entries mean that every built card
        // has its own card id.
        Assert.Equal(1_500, model.UserCardUniqueByCardId!.Count);
        // UserStatus is a single row and not a table, hence the one taken off: 64 members against
        // 63 table keys.
        Assert.Equal(LoginUserModel.TableKeys.Count, WireSample.Members(typeof(UserModel)).Count() - 1);
    }
}
