/*
 * Checks how an idol record joins the idol's master row with the logged-in user's row for that
 * idol, and where its selected card name and favourite flag come from. The constructor opens the
 * sample tables, and xUnit builds the class anew for every test, so no table or state carries
 * over. Each test logs a user in before it builds an idol, because the constructor reads the
 * user's row from the current client state and fails without it.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

using static Game.Tests.Idol.Records.IdolRecordTables;

namespace Game.Tests.Idol.Records;

/// <summary>The idol of the menus: the builder's idol row joined with the user's idol row, copied once.</summary>
public sealed class IdolTests : ClientStateTest
{
    public IdolTests() => new IdolRecordTables(Db).Open();

    [Fact]
    public void AnIdolCarriesItsNamesColourThumbnailsBackgroundsAndLove()
    {
        // LogInWearing sets the love level to the idol's id plus 2, so idol 2 has the 4 asserted
        // below.
        var state = LogInWearing(2, (2, 100002));
        var user = state.UserModel.UserIdolByIdolId![2]!;
        (user.BackgroundType, user.SelectedBackgroundImageId, user.SelectedBackgroundImageMorningId) = (BackgroundType.Time, 5, 6);
        (user.SelectedBackgroundImageDaytimeId, user.SelectedBackgroundImageNightId, user.SelectedBackgroundRandomImageId) = (7, 8, 9);

        var idol = IdolTopDM.GetIdol(2);

        Assert.Equal((2, IdolSample.Texts()["name_2"], 100002, CardSample.Texts()["card_100002"]), (idol.IdolId, idol.Name, idol.SelectedCardId, idol.SelectedCardName));
        Assert.Equal((true, 4), (idol.IsFavorite, idol.LoveLevel));
        Assert.Equal(new RGBA("4A90E2FF"), idol.ThemeColor);
        Assert.Equal((BackgroundType.Time, 5, 6, 7, 8, 9), (idol.BackgroundType, idol.SelectedBackgroundImageId, idol.SelectedMorningBackgroundImageId,
            idol.SelectedDayBackgroundImageId, idol.SelectedNightBackgroundImageId, idol.SelectRandomBackgroundImageId));
        Assert.Equal(("idol/thumb_m_002", "idol/thumb_m_favorite_002", "idol/thumb_l_002"),
            (idol.DefaultIdolThumbnail.ThumbnailMediumAssetPath, idol.DefaultIdolThumbnail.ThumbnailMediumFavoriteAssetPath, idol.DefaultIdolThumbnail.ThumbnailLargeAssetPath));
        Assert.Equal("Textures/UI_Global/01_Icon/ui_icon_089", idol.DefaultIdolThumbnail.FavoriteLabelAssetPath);
    }

    [Theory]
    [InlineData(120001, "suit_item_120001")]
    [InlineData(CardSample.ExtraCardId, "extra_card")]
    [InlineData(99, null)]
    public void TheSelectedCardNameComesFromTheCardsTheSuitItemsOrTheExtraCards(int cardId, string? text)
    {
        // With no favourite idol given, the flag has to come out false. Card 99 is in none of the
        // card tables, and the idol is still built, with a null name instead of an error.
        LogInWearing(null, (1, cardId));

        var idol = new Tolvane.DM.Idol(1);

        Assert.Equal(text is null ? null : CardSample.Texts()[text], idol.SelectedCardName);
        Assert.False(idol.IsFavorite);
    }

    [Fact]
    public void AnOlderIdolKeepsItsFavouriteFlagAfterTheFavouriteChanges()
    {
        var state = LogInWearing(1, (1, 100001), (2, 100002));
        var before = IdolTopDM.GetFavoriteIdol();

        // The favourite changes after the first idol was built. That idol keeps true because the
        // flag is worked out on construction, while the idol built next compares with the new
        // favourite.
        state.UserModel.UserStatus!.FavoriteIdolId = 2;

        Assert.Equal((1, true), (before.IdolId, before.IsFavorite));
        Assert.False(new Tolvane.DM.Idol(1).IsFavorite);
        Assert.Equal(2, IdolTopDM.GetFavoriteIdol().IdolId);
        Assert.Equal(IdolSample.Texts()["hobby_2"], IdolTopDM.GetIdolProfile(2).Hobby);
    }

    [Fact]
    public void AnIdolWithoutItsMasterOrUserRowOrAFavouriteIsADataError()
    {
        // Only idol 1 has a user row. Idol 99 lacks both rows and the message names m_idol, so the
        // master row is reported first; idol 2 has its master row and fails on the user's.
        LogIn(new UserModel { UserStatus = new UserStatus(), UserIdolByIdolId = new() { [1] = new UserIdol { IdolId = 1 } } });

        Assert.Equal("m_idol has no row with id 99.", Assert.Throws<InvalidDataException>(() => new Tolvane.DM.Idol(99)).Message);
        Assert.Equal("user_idol_by_idol_id has no row with idol_id 2.", Assert.Throws<InvalidDataException>(() => new Tolvane.DM.Idol(2)).Message);
        Assert.Throws<InvalidDataException>(IdolTopDM.GetFavoriteIdol);
    }
}
