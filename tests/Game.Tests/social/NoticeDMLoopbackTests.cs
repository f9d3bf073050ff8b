/*
 * Fetches one known and one unknown notice from the local server, in that order, and checks that
 * only the known one reaches the callback.
 */
using Game.Tests.Net;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;

namespace Game.Tests.Social;

/// <summary>A notice fetched by id from the local server, whose notices are the shop products' detail notices.</summary>
public sealed class NoticeDMLoopbackTests : SampleMasterServerTest
{
    [Fact]
    public void AKnownNoticeArrivesConvertedAndAnUnknownOneReachesTheApiClientsErrorHandlingOnly()
    {
        LogInAs(new PlayerSeed());
        var fetched = new List<NoticeDM.Notice>();

        NoticeDM.FetchNotice(ShopFacts.HappyBox.Id, fetched.Add);
        // Also ends on a terminal error, so a refused fetch fails at the assertions below instead
        // of waiting on.
        WaitFor(() => fetched.Count > 0 || Reactions.Terminals > 0, "the notice");
        NoticeDM.FetchNotice(999, fetched.Add);
        WaitFor(() => Reactions.Retries.Count > 0 || Reactions.Terminals > 0, "the refusal");

        var notice = Assert.Single(fetched);
        Assert.Equal((ShopFacts.HappyBox.Id, ShopFacts.HappyBox.NoticeTitle), (notice.NoticeId, notice.TitleText));
        // Both requests reached the server, so the unknown id was refused there.
        Assert.Equal(2, Received("/notice/fetchNotice").Count);
    }
}
