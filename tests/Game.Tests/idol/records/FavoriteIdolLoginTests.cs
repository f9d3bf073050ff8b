/*
 * Checks the favourite idol's suit and profile after a full login against the local server. The
 * constructor opens the text dictionaries, each test seeds a player through the login helper, and
 * the lookups then read the logged-in state together with the master records.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Storage;
using Tolvane.DM;

namespace Game.Tests.Idol.Records;

/// <summary>A player seeded on the local server, logged in as the title does, whose favourite idol wears a card of her own.</summary>
public sealed class FavoriteIdolLoginTests : SampleMasterServerTest
{
    private const int FavoriteIdol = 3;
    private const int FavoriteCard = 100003;
    private const int LoveLevel = 6;

    /// <summary>
    /// The idol's and the card's names are texts from these two dictionaries, so both are opened
    /// before anything reads them.
    /// </summary>
    public FavoriteIdolLoginTests()
    {
        OpenDictionary(IdolSample.DictionaryTag);
        OpenDictionary(CardSample.DictionaryTag);
    }

    [Fact]
    public void TheFavouriteSuitAndIdolAreThoseOfTheFavouritesCard()
    {
        // Two pieces have to agree: the player's "favorite_idol_id" names the idol, and the stored
        // row under that idol's id names the card she wears.
        LogInAs(new Dictionary<string, JsonNode?> { ["favorite_idol_id"] = FavoriteIdol }, new StoredRow("user_idol_by_idol_id", FavoriteIdol, new JsonObject
        {
            ["idol_id"] = FavoriteIdol,
            ["selected_card_id"] = FavoriteCard,
            ["selected_background_image_id"] = 0,
            ["selected_background_image_morning_id"] = 0,
            ["selected_background_image_daytime_id"] = 0,
            ["selected_background_image_night_id"] = 0,
            ["selected_background_random_image_id"] = 0,
            ["background_type"] = 0,
            ["love_level"] = LoveLevel,
            ["love"] = 0,
        }));

        // The suit is reached from the favourite idol through her selected card; here card and
        // suit share the id 100003.
        var suit = Live2DDM.GetFavoriteSuit()!;
        var idol = IdolTopDM.GetFavoriteIdol();

        Assert.Equal((FavoriteIdol, FavoriteCard), (suit.IdolId, suit.SuitId));
        // The texture paths are built from the suit id with a two-digit suffix, starting at 01.
        Assert.Equal([$"Live2D/Textures/tex_suit_{FavoriteCard}_01", $"Live2D/Textures/tex_suit_{FavoriteCard}_02"], suit.TexturePathNames);
        Assert.Equal((IdolSample.Texts()["name_3"], CardSample.Texts()["card_100003"], LoveLevel, true), (idol.Name, idol.SelectedCardName, idol.LoveLevel, idol.IsFavorite));
    }

    [Fact]
    public void WithoutAFavouriteThereIsNoFavouriteSuit()
    {
        // With no overrides the player has no favourite, and the lookup answers null instead of
        // throwing, so callers must check for it.
        LogInAs([]);

        Assert.Null(Live2DDM.GetFavoriteSuit());
    }
}
