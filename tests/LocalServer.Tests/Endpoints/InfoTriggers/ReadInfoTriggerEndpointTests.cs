/*
 * Checks that reading one info trigger removes exactly the pending entry with that kind and
 * relational id. SeededAsync logs in a new account and gives it four triggers, ReadAsync posts a
 * read, and Triggers flattens the list in an answer to integers for comparison. The list is
 * checked in the read's own answer and in the home answer, and a malformed read must leave it
 * whole.
 */
using System.Text.Json;
using LocalServer.Endpoints.InfoTriggers;

namespace LocalServer.Tests.Endpoints.InfoTriggers;

public sealed class ReadInfoTriggerEndpointTests : IDisposable
{
    /// <summary>
    /// The server's clock is fixed here, and the seeded triggers end relative to it.
    /// </summary>
    private const long Now = 1_750_000_000;

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    // Pending: kind 19 of ids 0 and 4, kind 20 of id 0, and a lapsed kind 21 the answers never list.
    [Theory]
    [InlineData(19, 0, new[] { 19, 4, 20, 0 })]
    [InlineData(19, 4, new[] { 19, 0, 20, 0 })]
    [InlineData(20, 0, new[] { 19, 0, 19, 4 })]
    [InlineData(20, 4, new[] { 19, 0, 19, 4, 20, 0 })]
    [InlineData(21, 0, new[] { 19, 0, 19, 4, 20, 0 })]
    public async Task AReadDropsOnlyThatKindAndIdAndAReadAgainAnswersTheSame(int kind, int relationalId, int[] remaining)
    {
        await using var server = await StartAsync();
        var account = await SeededAsync(server);
        var body = $$"""{"info_trigger":{{kind}},"relational_id":{{relationalId}}}""";

        var first = (await ReadAsync(server, account, body)).Response(account.SessionKey!);
        // The same body is sent again when its trigger is already gone; this must succeed with the
        // same list.
        var again = (await ReadAsync(server, account, body)).Response(account.SessionKey!);

        // The numbers are read in pairs: 19, 4, 20, 0 means kind 19 of id 4, then kind 20 of id 0.
        // The comparison also fixes the order, which follows the seeding.
        Assert.Equal(remaining, Triggers(first));
        Assert.Equal(remaining, Triggers(again));
        Assert.Equal(remaining, Triggers(await server.HomeInfoAsync(account)));
    }

    /// <summary>
    /// The bodies carry kind 0, no relational id, a kind sent as text, and no kind.
    /// </summary>
    [Theory]
    [InlineData("""{"info_trigger":0,"relational_id":0}""")]
    [InlineData("""{"info_trigger":19}""")]
    [InlineData("""{"info_trigger":"19","relational_id":0}""")]
    [InlineData("""{"relational_id":0}""")]
    public async Task AMalformedReadIsRefusedAndDropsNothing(string body)
    {
        await using var server = await StartAsync();
        var account = await SeededAsync(server);

        var refused = await ReadAsync(server, account, body);

        Assert.Equal(400, refused.Status);
        Assert.Equal(new[] { 19, 0, 19, 4, 20, 0 }, Triggers(await server.HomeInfoAsync(account)));
    }

    private static async Task<TestAccount> SeededAsync(RunningServer server)
    {
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        server.Server.Controls.AddInfoTrigger(account.UserId, 19, 0, Now + 100);
        server.Server.Controls.AddInfoTrigger(account.UserId, 19, 4, Now + 100);
        server.Server.Controls.AddInfoTrigger(account.UserId, 20, 0, Now + 100);
        // Ends exactly at the fixed clock, which already counts as lapsed: the end second is
        // exclusive. The other three have 100 seconds left.
        server.Server.Controls.AddInfoTrigger(account.UserId, 21, 0, Now);
        return account;
    }

    /// <summary>
    /// Returns the undecoded answer, so the caller can check a refusal's status or decode a
    /// success.
    /// </summary>
    private static Task<TestAnswer> ReadAsync(RunningServer server, TestAccount account, string body) =>
        server.Client.PostAsync(ReadInfoTriggerEndpoint.PathName, body, account.SessionKey!, account.UserId);

    /// <summary>The listed triggers as kind and id pairs, flattened.</summary>
    private static int[] Triggers(JsonElement answer) =>
        [.. answer.GetProperty("user_info_trigger_list").EnumerateArray().SelectMany(row => new[] { row.GetProperty("info_trigger").GetInt32(), row.GetProperty("relational_id").GetInt32() })];

    private Task<RunningServer> StartAsync() =>
        RunningServer.StartAsync(new LocalServerOptions { DataDirectory = _data.Path, TimeProvider = new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(Now)), WithTestControls = true });
}
