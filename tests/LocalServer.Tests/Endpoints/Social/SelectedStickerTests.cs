/*
 * Posts sticker choices to a local server that runs on a temporary data directory and a fixed
 * clock. Each test starts its own server through StartAsync and gets logged-in players, with the
 * stickers it names, from PlayerAsync. The outcome is judged by the home status read afterwards,
 * so what was stored counts and not just the answer.
 */
using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.Testing;

namespace LocalServer.Tests.Endpoints.Social;

/// <summary>The profile's sticker choice: one of the player's own stickers, or refused with nothing changed; a retry gets the first answer.</summary>
public sealed class SelectedStickerTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string Path = "/sticker/setSelectedSticker";
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task AnOwnStickerIsSelectedAndARetryGetsTheFirstAnswer()
    {
        await using var server = await StartAsync();
        var mika = await PlayerAsync(server, 1, 2);
        var requestPath = server.Client.RequestPath(Path, mika.UserId);

        // The body is framed once and the same bytes go out twice under one request path, which
        // makes the second post a retry and not a new choice.
        var body = TestClient.Frame(mika.SessionKey!, requestPath, """{"user_sticker_id":2}""");
        var first = await server.Client.PostRawAsync(requestPath, body);
        var retry = await server.Client.PostRawAsync(requestPath, body);

        Assert.Equal((200, 200), (first.Status, retry.Status));
        Assert.Equal(2, (await server.HomeStatusAsync(mika))["user_sticker_id"]!.GetValue<int>());
        Assert.Equal(first.Body, retry.Body);
    }

    [Theory]
    [InlineData("""{"user_sticker_id":3}""")]
    [InlineData("""{"user_sticker_id":"1"}""")]
    [InlineData("{}")]
    public async Task AnotherPlayersOrNoStickerIsRefusedWithNothingChanged(string body)
    {
        await using var server = await StartAsync();
        var mika = await PlayerAsync(server, 1, 2);
        // A second player holds sticker 3, so the first case names a sticker that exists but is
        // not the caller's; the others send the id as text or not at all.
        _ = await PlayerAsync(server, 3);
        var before = await server.HomeStatusAsync(mika);

        var refused = await server.Client.PostAsync(Path, body, mika.SessionKey!, mika.UserId);

        Assert.Equal(400, refused.Status);
        Assert.True(JsonNode.DeepEquals(before, await server.HomeStatusAsync(mika)));
    }

    private static async Task<TestAccount> PlayerAsync(RunningServer server, params int[] stickerIds)
    {
        // The stickers go in as stored rows before the login, each keyed by the same number as its
        // id field.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed
        {
            Rows = [.. stickerIds.Select(id => new StoredRow("user_sticker_by_id", id, new JsonObject { ["id"] = id, ["sticker_master_id"] = 1, ["acquired_at"] = Start.ToUnixTimeSeconds() }))],
        });
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}
