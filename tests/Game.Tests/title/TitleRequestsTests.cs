/*
 * Sends the favourite idol and the terms to the local server, then checks the request body, the
 * callback and the client's state. Each test logs in, asserts the state beforehand, sends the
 * request and waits for its end.
 */
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Game.Tests.Title;

/// <summary>The title flow's requests against the local server: the favourite idol and the terms, each remembered once the server accepts it.</summary>
public sealed class TitleRequestsTests : SampleMasterServerTest
{
    [Fact]
    public void TheFavouriteTheServerAcceptsIsRememberedWithItsSelectedCard()
    {
        LogInAs([]);
        // Written in full because State alone would mean the Game.Tests.State namespace here.
        var state = Wendrel.State.Inst!;
        Assert.False(TitleDM.IsSetFavoriteIdol());
        var done = 0;

        TitleDM.UpdateFavoriteIdol(new TitleDM.Idol(3), () => done++);
        // A terminal reaction also ends the wait, so a failed request shows up in the count below
        // instead of running on until the wait gives up.
        WaitFor(() => done > 0 || Reactions.Terminals > 0, "the favourite idol");

        Assert.Equal(1, done);
        Assert.Contains("\"idol_id\":3", Assert.Single(Received("/tutorial/setInitialFavoriteIdol")).Body, StringComparison.Ordinal);
        Assert.True(TitleDM.IsSetFavoriteIdol());
        // The choice must reach both the user's data and the device's storage.
        Assert.Equal((3, 3), (UserDM.FavoriteIdolId, TnLocalStorage.FavoriteIdolId));
        Assert.Equal(state.UserModel.UserIdolByIdolId![3]!.SelectedCardId, state.FavoriteIdolCardId);
    }

    [Fact]
    public void TheLatestTermsAreAcceptedOnTheServerAndThenCountAsRead()
    {
        LogInAs([]);
        Assert.False(TitleDM.IsReadLatestTermsOfUse());
        Assert.Equal(string.Empty, TitleDM.UpdateOverviewText());
        var done = 0;

        TitleDM.ReadLatestTermsOfUse(() => done++);
        WaitFor(() => done > 0 || Reactions.Terminals > 0, "the terms");

        Assert.Equal(1, done);
        Assert.True(TitleDM.IsReadLatestTermsOfUse());
        Assert.Contains($"\"terms_of_use_version\":{Wendrel.State.Inst!.TermsOfUseLatestVersion}", Assert.Single(Received("/login/readTermsOfUse")).Body, StringComparison.Ordinal);
    }
}
