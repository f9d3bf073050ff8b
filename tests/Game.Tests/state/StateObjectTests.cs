using Game.Tests.Foundation;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.State;

[Collection(FoundationStatics.Name)]
public sealed class StateObjectTests : ClientStateTest
{
    [Fact]
    public void TheLoginResponseFillsTheState()
    {
        TnLocalStorage.FavoriteIdolId = null;
        var model = new UserModel
        {
            UserStatus = new UserStatus { FavoriteIdolId = 3, SecondaryIdolId = 4, CameraPrimaryIdolId = null },
            UserIdolByIdolId = new() { [3] = new UserIdol { SelectedCardId = 300 } },
        };

        var state = new StateObject(new LoginResponse { UserModel = model, TermsOfUseVersion = 7 });

        Assert.Same(model, state.UserModel);
        Assert.Equal((300, 3), (state.FavoriteIdolCardId, TnLocalStorage.FavoriteIdolId));
        Assert.Equal((4, (int?)null), (state.SecondaryIdolId, state.CameraPrimaryIdolId));
        Assert.Equal((0, int.MaxValue, (int?)null), (state.UserBillingInfo.PurchasedSnsCoinInThisMonth, state.UserBillingInfo.PurchaseLimit, state.UserBillingInfo.Age));
        Assert.Equal((7, LoginTime, StateObject.NoPlayback), (state.TermsOfUseLatestVersion, state.LastTookOffSuitAt, state.DownloadBgmPlayBackID));
    }

    [Fact]
    public void WithoutAFavouriteIdolTheStoredOneStays()
    {
        TnLocalStorage.FavoriteIdolId = 9;

        var state = new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() }, Age = 20 });

        Assert.Equal((0, 9, (int?)20), (state.FavoriteIdolCardId, TnLocalStorage.FavoriteIdolId, state.UserBillingInfo.Age));
    }

    [Fact]
    public void AResponseWithoutTheUsersDataBuildsNoState()
    {
        Assert.Throws<ArgumentException>(() => new StateObject(new LoginResponse()));
        Assert.Throws<ArgumentException>(() => new StateObject(new LoginResponse { UserModel = new UserModel() }));
        Assert.Null(Wendrel.State.Inst);
    }
}
