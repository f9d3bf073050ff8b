/*
 * Checks what using a support item does to the player's stock and running effects. Each test seeds
 * stock rows for a player, posts a use through a request path, and reads the result from the
 * answer and from a later login, which shows what was really stored. Posting to the same request
 * path again counts as a retry and must not spend a second item. Refused uses must leave both
 * tables as they were seeded.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.Items;
using LocalServer.Storage;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Items;

/// <summary>Starting a support item over loopback; the sample's item 1 boosts by value for an hour, item 2 by rate for half an hour.</summary>
public sealed class UseSupportItemEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string UsePath = UseSupportItemEndpoint.PathName;
    private const string Stock = "user_support_item_by_id";
    private const string Running = "user_used_support_item_by_support_item_effect_type";

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);
    private static readonly long Now = Start.ToUnixTimeSeconds();

    private readonly TempDirectory _data = new();

    /// <summary>
    /// Each case differs from a valid use of item 1 in one respect, either in the seeded rows or in
    /// the request.
    /// </summary>
    public enum Refusal
    {
        NotHeld,
        WrongEffectType,
        Expired,
        SameTypeRunning,
        UnknownItem,
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task AUseSpendsOneAndRunsTheEffectAndARetrySpendsNoMore()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, StockRow(1, 3, null));
        // Built once and used for both posts; a second call would make a separate use and not a
        // retry.
        var requestPath = server.Client.RequestPath(UsePath, account.UserId);

        var first = await PostAsync(server, account, requestPath, Use(1, 1));
        var retried = await PostAsync(server, account, requestPath, Use(1, 1));

        var model = first.Response(account.SessionKey!).GetProperty("user_model");
        Assert.Equal(2, Row(model, Stock, 1).GetProperty("amount").GetInt32());
        // The effect is stored under its effect type, and its end is the fixed clock plus 3600
        // seconds, the item's full hour.
        Assert.Equal((1, Now + 3600), (Row(model, Running, 1).GetProperty("support_item_id").GetInt32(), Row(model, Running, 1).GetProperty("end_at").GetInt64()));
        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retried.Response(account.SessionKey!).GetRawText());
        var login = await server.LoginModelAsync(account, 2);
        // The login model lists a table as key, row, key, row, so index 1 is the first row. Stock
        // went from 3 to 2, and the retry took nothing.
        Assert.Equal(2, login[Stock]![1]!["amount"]!.GetValue<int>());
    }

    [Fact]
    public async Task TheLastOneLeavesNoStockRow()
    {
        await using var server = await StartAsync();
        // The item expires 60 seconds from now, so it can still be used.
        var account = await SeedAsync(server, StockRow(2, 1, Now + 60));

        var answer = await PostAsync(server, account, server.Client.RequestPath(UsePath, account.UserId), Use(2, 2));

        var stock = answer.Response(account.SessionKey!).GetProperty("user_model").GetProperty(Stock);
        // A removed row is sent as its key followed by null, here 2 and null, which tells the
        // client to drop it.
        Assert.Equal([JsonValueKind.Number, JsonValueKind.Null], stock.EnumerateArray().Select(element => element.ValueKind));
        Assert.Empty((JsonArray)(await server.LoginModelAsync(account, 2))[Stock]!);
    }

    [Theory]
    [InlineData(Refusal.NotHeld)]
    [InlineData(Refusal.WrongEffectType)]
    [InlineData(Refusal.Expired)]
    [InlineData(Refusal.SameTypeRunning)]
    [InlineData(Refusal.UnknownItem)]
    public async Task ARefusedUseIsTheAlternateAnswerAndChangesNothing(Refusal refusal)
    {
        await using var server = await StartAsync();
        // The times sit on the boundaries: stock that expires exactly at Now is already expired,
        // and an effect that ends at Now + 1 is still running.
        StoredRow[] rows = refusal switch
        {
            Refusal.NotHeld => [StockRow(1, 0, null)],
            Refusal.Expired => [StockRow(1, 2, Now)],
            Refusal.SameTypeRunning => [StockRow(1, 2, null), new(Running, 1, new JsonObject { ["support_item_effect_type"] = 1, ["support_item_id"] = 1, ["end_at"] = Now + 1 })],
            _ => [StockRow(1, 2, null)],
        };
        var account = await SeedAsync(server, rows);

        var answer = await PostAsync(server, account, server.Client.RequestPath(UsePath, account.UserId), refusal switch
        {
            Refusal.WrongEffectType => Use(1, 2),
            Refusal.UnknownItem => Use(99, 1),
            _ => Use(1, 1),
        });

        // A refusal is decoded as kind 1, where the successful uses above pass no kind.
        answer.Response(account.SessionKey!, kind: 1);
        var after = await server.LoginModelAsync(account, 2);
        // The expected rows come from the seed itself, as JSON text. Cases that seed no running
        // effect expect an empty table, so an effect started by mistake is caught.
        Assert.Equal(rows.Where(row => row.Table == Stock).Select(row => row.Row.ToJsonString()), Rows(after, Stock));
        Assert.Equal(rows.Where(row => row.Table == Running).Select(row => row.Row.ToJsonString()), Rows(after, Running));
    }

    /// <summary>
    /// A null expiredAt is stored as JSON null, and such stock is accepted as not expired.
    /// </summary>
    private static StoredRow StockRow(int id, int amount, long? expiredAt) =>
        new(Stock, id, new JsonObject { ["support_item_id"] = id, ["amount"] = amount, ["expired_at"] = expiredAt });

    private static string Use(int itemId, int effectType) => $$"""{"support_item_effect_type":{{effectType}},"support_item_id":{{itemId}}}""";

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}
