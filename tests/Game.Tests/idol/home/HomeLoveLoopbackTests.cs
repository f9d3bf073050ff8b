/*
 * Sends love taps through HomeDM.AddLove to the local server and checks three things: the answer
 * passed to the callback, the tap counts and window kept in local storage, and the user state.
 * Unsent taps stay in the stored counts until a send succeeds, so the tests read storage both
 * before and after. Most tests log in with LogInWithLove and tap through Tap, which blocks until
 * the callback has run; the failure test calls AddLove itself because no callback comes then.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Faults;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Game.Tests.Idol.Home;

/// <summary>
/// Love taps on the home idol against the local server: the sample's window of 20 taps in 300 seconds, 10 love a tap
/// and love levels reached at (level − 1) × level × 25 love.
/// </summary>
public sealed class HomeLoveLoopbackTests : SampleMasterServerTest
{
    private const int IdolId = 1;
    private const string SendLovePath = "/user/sendLove";

    [Fact]
    public void TheFirstTapEverOpensAWindowAndItsSendClosesIt()
    {
        LogInWithLove(0, 1);

        var (sent, info) = Tap(vertical: false);

        Assert.True(sent);
        Assert.Equal((1, 1, 10), (info!.BeforeLoveLevel, info.AfterLoveLevel, info.GainLove));
        // Level 2 starts at 1 × 2 × 25 = 50 love, so a gain of 10 from zero fills 10 / 50 = 0.2 of
        // the gauge.
        Assert.Equal(0.2f, info.LevelGuageList.Single().To, 4);
        // A successful send resets both counts and the window start to zero, and one of the 20
        // taps is used up.
        Assert.Equal((0, 0, "0", 19), (TnLocalStorage.TapLoveHorizontalCount, TnLocalStorage.TapLoveVerticalCount, TnLocalStorage.LastTappedAt, TnLocalStorage.LimitTapCount));
        Assert.Equal(1, Wendrel.State.Inst!.UserModel.UserStatus!.SentLoveCount);
    }

    [Fact]
    public void AFullWindowRefusesTheTapWithoutARequestAndLeavesTheCounts()
    {
        LogInWithLove(0, 1);
        for (var tap = 0; tap < 20; tap++)
        {
            Assert.True(Tap(vertical: tap % 2 == 0).Sent);
        }

        var love = UserDM.UserIdolByIdolId[IdolId]!.Love;
        var (sent, info) = Tap(vertical: false);

        Assert.False(sent);
        Assert.Null(info);
        // The refused tap must not be kept as unsent, or a later send would include it.
        Assert.Equal((0, 0), (TnLocalStorage.TapLoveHorizontalCount, TnLocalStorage.TapLoveVerticalCount));
        Assert.Equal((200, 20), (love, Wendrel.State.Inst!.UserModel.UserStatus!.SentLoveCount));
        Assert.False(HomeDM.CanAddLove());
    }

    [Fact]
    public void FailedSendsAreCountedIntoTheNextAndTheGaugeCrossesTwoLevels()
    {
        LogInWithLove(45, 1);
        Server.Faults.Set(SendLovePath, Fault.ServerError(502));
        for (var tap = 0; tap < 11; tap++)
        {
            var called = false;
            HomeDM.AddLove(IdolId, tap == 0, (_, _) => called = true);
            // The callback stays silent on a failed send, so the growing number of retry dialogs
            // is the sign that this tap is over.
            RunUntilWithServer(() => Reactions.Retries.Count > tap, "the failed send's retry dialog");
            Assert.False(called);
        }

        Assert.Equal((10, 1), (TnLocalStorage.TapLoveHorizontalCount, TnLocalStorage.TapLoveVerticalCount));
        Server.Faults.Clear(SendLovePath);

        var (sent, info) = Tap(vertical: false);

        Assert.True(sent);
        Assert.Equal((1, 3, 120), (info!.BeforeLoveLevel, info.AfterLoveLevel, info.GainLove));
        // Twelve taps of 10 take 45 love to 165. Level 1 fills from 45 / 50 = 0.9, level 2 (50 to
        // 150) fills whole, and level 3 (150 to 300) reaches 15 / 150 = 0.1.
        Assert.Equal([(0.9f, 1f), (0f, 1f), (0f, 0.1f)], [.. info.LevelGuageList.Select(pair => (MathF.Round(pair.From, 4), MathF.Round(pair.To, 4)))]);
        Assert.Equal(12, Wendrel.State.Inst!.UserModel.UserStatus!.SentLoveCount);
    }

    [Fact]
    public void AGainAtTheTopLevelFillsTheGaugeWhole()
    {
        // 61250 love is where level 50 starts; as no level follows, the gauge has no range to
        // measure and shows full.
        LogInWithLove(49 * 50 * 25, 50);

        var (_, info) = Tap(vertical: true);

        Assert.Equal((50, 50), (info!.BeforeLoveLevel, info.AfterLoveLevel));
        Assert.Equal([(1f, 1f)], info.LevelGuageList);
    }

    [Fact]
    public void ADamagedWindowStartReadsAsNoneAndIsRewritten()
    {
        LogInWithLove(0, 1);
        TnLocalStorage.LastTappedAt = "yesterday";

        // CanAddLove does more than answer: it replaces the unreadable start with a new window and
        // restores the limit of 20.
        Assert.True(HomeDM.CanAddLove());
        Assert.True(long.TryParse(TnLocalStorage.LastTappedAt, out var opened) && opened > 0);
        Assert.Equal(20, TnLocalStorage.LimitTapCount);
    }

    [Fact]
    public void BeforeTheMainTutorialIsClearedATapIsNotSentButTheWindowOpens()
    {
        // Without a tutorial end time in the login row, the tutorial counts as not cleared.
        LogInAs(new Dictionary<string, JsonNode?> { ["favorite_idol_id"] = IdolId });

        var (sent, _) = Tap(vertical: false);

        Assert.False(sent);
        Assert.NotEqual("0", TnLocalStorage.LastTappedAt);
        Assert.Null(TnLocalStorage.TapLoveHorizontalCount);
    }

    private void LogInWithLove(int love, int level) => LogInAs(
        new Dictionary<string, JsonNode?>
        {
            ["favorite_idol_id"] = IdolId,
            ["tutorial_step"] = 100,
            ["tutorial_end_at"] = Now.ToUnixTimeSeconds() - 86400,
        },
        PlayerSeed.Idol(IdolId, level, love));

    /// <summary>
    /// Waits for the callback or for a terminal error, so a broken send ends the wait; with no
    /// callback the missing result then throws here.
    /// </summary>
    private (bool Sent, HomeDM.LoveInfo? Info) Tap(bool vertical)
    {
        (bool Sent, HomeDM.LoveInfo? Info)? result = null;
        HomeDM.AddLove(IdolId, vertical, (sent, info) => result = (sent, info));
        WaitFor(() => result is not null || Reactions.Terminals > 0, "the love send");
        return result!.Value;
    }
}
