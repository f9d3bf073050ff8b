/*
 * Logs in, asks for three pack addresses in one call and checks that the answer keeps their order
 * and the repeat, and that the server received one request.
 */
using Wendrel;

namespace Game.Tests.Net;

/// <summary>The download addresses of asset packs, asked of the game server.</summary>
public sealed class PackUrlTests : LocalServerTest
{
    [Fact]
    public void TheServerNamesEachPacksAddressInTheOrderAsked()
    {
        LogIn();
        List<string>? urls = null;

        // The repeated name is there to expose an answer that was sorted or stripped of
        // duplicates.
        AssetMasterData.GetPackUrl(["b1c2", "0a9f", "b1c2"], answer => urls = answer);
        WaitFor(() => urls is not null, "the pack addresses");

        var folder = ServerConfig.ServerEndpoint + "/static/pack/";
        Assert.Equal([folder + "b1c2", folder + "0a9f", folder + "b1c2"], urls);
        Assert.Single(Received("/asset/getPackUrl"));
    }
}
