using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Live.Result;

/// <summary>The replay's list refresh against the local server, with the builder's master and its running rally.</summary>
public sealed class LiveResultFetchLoopbackTests : SampleMasterServerTest
{
    [Fact]
    public void TheReplayRefreshAsksForTheRunningRallyAndRebuildsTheLists()
    {
        LogInAs(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        var done = false;

        LiveResultDM.FetchLiveList(() => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the replay's live list");

        Assert.True(done, "the live list arrived");
        var body = JsonNode.Parse(Signed.Payload(Assert.Single(Received("/live/fetchLiveList")).Body))!.AsObject();
        // Both sample rallies run now; the first started row is named, as the song select names it.
        Assert.Equal(EventSample.RallyId, (int)body["event_rally_id"]!);
        Assert.False(body.ContainsKey("live_id"), "without a result no live is named");
        Assert.NotEmpty(LiveSelectDM.GetUserLiveList(LiveCategory.Permanent, LiveDifficulty.Easy));
    }
}
