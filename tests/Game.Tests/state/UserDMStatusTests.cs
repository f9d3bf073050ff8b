/*
 * Checks the values UserDM derives from the status row, alone or together with a second table.
 * Tests set the status fields through Model, add the table the status points into where one is
 * needed, and log in before reading. An id that is unset or has no row gives null instead of an
 * error. Sums use numbers chosen so that a missing or extra part changes the result recognisably.
 */
using System.Globalization;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.State;

/// <summary>The status reads that name a row of another table, the ticket and link sums, and the birthday without a day.</summary>
public sealed class UserDMStatusTests : ClientStateTest
{
    /// <summary>
    /// The first row has no favourite set, and the last names idol 9, which has no row; both give
    /// null.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(3, 30)]
    [InlineData(4, 40)]
    [InlineData(9, null)]
    public void TheFavouriteIdolIsTheRowOfItsIdol(int? favoriteIdolId, int? selectedCardId)
    {
        var model = Model(status => status.FavoriteIdolId = favoriteIdolId);
        model.UserIdolByIdolId = new() { [3] = new UserIdol { IdolId = 3, SelectedCardId = 30 }, [4] = new UserIdol { IdolId = 4, SelectedCardId = 40 } };
        LogIn(model);

        var idol = UserDM.FavoriteIdol;

        Assert.Equal(selectedCardId, idol?.SelectedCardId);
        if (idol is not null)
        {
            // The row must be the state's own object; a copy with the same card would pass the
            // check above but not this one.
            Assert.Same(model.UserIdolByIdolId[favoriteIdolId!.Value], idol);
        }
    }

    [Fact]
    public void TheFavouriteIdolFollowsAMerge()
    {
        var model = Model(status => status.FavoriteIdolId = 3);
        model.UserIdolByIdolId = new() { [3] = new UserIdol { IdolId = 3, SelectedCardId = 30 } };
        LogIn(model);
        // Repeats the favourite's id, so the result does not depend on how a merge treats a status
        // without one.
        var partial = Model(status => status.FavoriteIdolId = 3);
        partial.UserIdolByIdolId = new() { [3] = new UserIdol { IdolId = 3, SelectedCardId = 31 } };

        UserModelDiffDM.UpdateUserModel(partial);

        // Card 31 shows that the favourite is looked up in the merged table and not remembered
        // from the login.
        Assert.Equal(31, UserDM.FavoriteIdol?.SelectedCardId);
    }

    /// <summary>
    /// The status holds the id of the user's own sticker, and the row under it gives the master id:
    /// 5 leads to 500. For 7, which has no row, the user's id is still reported while the master id
    /// is null.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(5, 500)]
    [InlineData(6, 600)]
    [InlineData(7, null)]
    public void TheAttachedStickerIsTheMasterIdOfTheUsersSticker(int? userStickerId, int? stickerMasterId)
    {
        var model = Model(status => status.UserStickerId = userStickerId);
        model.UserStickerById = new() { [5] = new UserSticker { Id = 5, StickerMasterId = 500 }, [6] = new UserSticker { Id = 6, StickerMasterId = 600 } };
        LogIn(model);

        Assert.Equal((userStickerId, stickerMasterId), (UserDM.AttachedUserStickerId, UserDM.AttachedStickerId));
    }

    /// <summary>
    /// The paid part is both stores' tickets, 20 + 300 = 320, and the total adds the free one for
    /// 321. The other rows set parts to zero, so no part is needed for the rest to count.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 300, 320, 321)]
    [InlineData(0, 0, 300, 300, 300)]
    [InlineData(0, 20, 0, 20, 20)]
    [InlineData(7, 0, 0, 0, 7)]
    public void PremiereTicketsAreTheFreeAndBothStoresPaidParts(int free, int apple, int google, int billing, int total)
    {
        LogIn(Model(status => (status.FreeSuitPremiereTicket, status.AppleSuitPremiereTicket, status.GoogleSuitPremiereTicket) = (free, apple, google)));

        Assert.Equal((free, billing, total), (UserDM.FreeSuitPremiereTicket, UserDM.BillingSuitPremiereTicket, UserDM.SuitPremiereTicket));
    }

    /// <summary>
    /// The counts are powers of two, so the sum tells which links are in it: 1 + 2 + 4 + 8 + 16 =
    /// 31, while Facebook's 32 would make it 63.
    /// </summary>
    [Fact]
    public void EveryLinkButFacebooksCountsForInheriting()
    {
        LogIn(Model(status =>
        {
            (status.GameCenterLinkCount, status.GooglePlayLinkCount, status.TwitterLinkCount) = (1, 2, 4);
            (status.NorvuIdLinkCount, status.SignInWithAppleLinkCount, status.FacebookLinkCount) = (8, 16, 32);
        }));

        Assert.Equal(31, UserDM.UserInheritingCount);
    }

    /// <summary>
    /// The clock stands on 4 July, so the middle row matches in full. Without the day, or without
    /// the month, the answer is false although the other half fits.
    /// </summary>
    [Theory]
    [InlineData(7, null, false)]
    [InlineData(7, 4, true)]
    [InlineData(null, 4, false)]
    public void ABirthdayNeedsItsDay(int? month, int? day, bool expected)
    {
        Clock.Reset();
        // Noon keeps the date at 4 July for offsets of less than twelve hours either way.
        Clock.SetServerTime(DateTimeOffset.Parse("2023-07-04T12:00:00Z", CultureInfo.InvariantCulture).ToUnixTimeSeconds(), 0, isGuarded: true);
        Clock.WallClock = new Net.FakeWallClock(DateTimeOffset.UnixEpoch);
        LogIn(Model(status => (status.BirthMonth, status.BirthDay) = (month, day)));

        Assert.Equal(expected, UserDM.IsUserBirthday());
    }

    /// <summary>
    /// Lets a test name just the status fields it depends on; they are set before the model is
    /// logged in.
    /// </summary>
    private static UserModel Model(Action<UserStatus> set)
    {
        var status = new UserStatus { Level = 1 };
        set(status);
        return new UserModel { UserStatus = status };
    }
}
