/*
 * Checks which expedition rows a login adds to a player's stored model and which it leaves alone.
 * Tests log in through a running server and read the expedition table from the returned login
 * model, with Expeditions turning it into rows sorted by id. The server is started with the sample
 * master, except in the test that shows what happens without one.
 */
using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.Tests.Endpoints;

namespace LocalServer.Tests;

/// <summary>
/// The expedition rows of a login on the sample master: expeditions 1 (open from the start, world Jp), 2 (user level,
/// all worlds), 3 (limited, all worlds) and 4 (limited without points, Jp) are the player's; 5 is of the Gl world only.
/// </summary>
public sealed class ExpeditionRowsTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string Table = "user_expedition_deck_by_id";

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ANewAccountHasARowOfEveryExpeditionOfItsWorldsStandingByOnlyWhereNothingMustBeMet()
    {
        await using var server = await StartAsync();
        var account = await server.CreateAccountAsync();

        var rows = Expeditions(await server.LoginModelAsync(account, 1));

        Assert.Equal([1, 2, 3, 4], rows.Keys);
        // In id order: expedition 1 has nothing to meet and starts at status 3, while 2, 3 and 4
        // have a condition and start at 1.
        Assert.Equal([3, 1, 1, 1], rows.Values.Select(row => (int)row["status"]!));
        Assert.All(rows.Values, row =>
        {
            Assert.True((bool)row["is_new"]!);
            Assert.Null(row["remaining_count"]);
            Assert.Null(row["finish_at"]);
            Assert.Equal(0, (int)row["adjust_sec"]!);
        });
    }

    [Fact]
    public async Task ALoginAddsOnlyTheRowsThePlayerLacksAndKeepsTheHeldOnesAsTheyStand()
    {
        await using var server = await StartAsync();
        // The values differ from those of a new row, for example status 4 and is_new false, so a
        // login that rewrote the row would be noticed.
        var running = new JsonObject
        {
            ["expedition_id"] = 2,
            ["status"] = 4,
            ["start_at"] = 100,
            ["finish_at"] = 7300,
            ["adjust_sec"] = 5,
            ["user_card_id_1"] = 1,
            ["user_card_id_2"] = null,
            ["user_card_id_3"] = null,
            ["user_card_id_4"] = null,
            ["user_card_id_5"] = null,
            ["user_card_id_6"] = null,
            ["user_card_id_7"] = null,
            ["is_new"] = false,
            ["remaining_count"] = 2,
        };
        var account = await ModelCalls.SeedAsync(server, new StoredRow(Table, 2, running));

        var first = Expeditions(await server.LoginModelAsync(account, 2));
        var again = Expeditions(await server.LoginModelAsync(account, 3));

        Assert.Equal([1, 2, 3, 4], first.Keys);
        // Text comparison is strict: a changed value, an added field or a different field order
        // would each fail.
        Assert.Equal(running.ToJsonString(), first[2].ToJsonString());
        Assert.Equal(first.Values.Select(row => row.ToJsonString()), again.Values.Select(row => row.ToJsonString()));
    }

    [Fact]
    public async Task WithoutPublishedMasterDataALoginStoresNoExpeditionRow()
    {
        await using var server = await RunningServer.StartAsync(new LocalServerOptions { DataDirectory = _data.Path });
        var account = await server.CreateAccountAsync();

        // The table must still be present in the model, only empty, because Expeditions cannot
        // read a missing one.
        Assert.Empty(Expeditions(await server.LoginModelAsync(account, 1)));
    }

    private static SortedDictionary<int, JsonNode> Expeditions(JsonNode model)
    {
        var table = (JsonArray)model[Table]!;
        // The table is a flat array of id and row in turn: index 0 reads the id at 0 and its row
        // at 1, index 1 reads 2 and 3. A repeated id throws in ToDictionary, so duplicate rows
        // cannot pass unnoticed.
        return new(Enumerable.Range(0, table.Count / 2).ToDictionary(index => (int)table[2 * index]!, index => table[(2 * index) + 1]!));
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(1_750_000_000))));
}
