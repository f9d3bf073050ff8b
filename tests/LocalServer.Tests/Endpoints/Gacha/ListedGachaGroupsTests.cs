/*
 * Checks that the groups a test control chooses for a player are the ones the gacha endpoints then
 * honour. Each test starts its own server on the shared published master, calls
 * SetListedGachaGroups, and mostly reads the effect back through the list or draw endpoint. Null,
 * an empty choice and a refused choice end differently: the whole catalogue, no groups at all, and
 * the earlier choice kept.
 */
using System.Globalization;
using LocalServer.Endpoints.Gacha;
using SampleFacts;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Gacha;

/// <summary>The test control choosing which catalogue groups a player's gacha list offers, over loopback.</summary>
public sealed class ListedGachaGroupsTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so servers never share this
    /// directory, while the master fixture is shared by them all.
    /// </summary>
    private readonly TempDirectory _data = new();

    /// <summary>
    /// The empty row matters: an empty choice must offer nothing, whereas null stands for the whole
    /// catalogue.
    /// </summary>
    public static TheoryData<int[]> Choices => new()
    {
        { [GachaFacts.DailyTicketGroupId, GachaFacts.CoinGroupId, GachaFacts.LimitedGroupId] },
        { [GachaFacts.LimitedGroupId, GachaFacts.IdolSelectGroupId, GachaFacts.LastingStepupGroupId, GachaFacts.ResetStepupGroupId, GachaFacts.FreeOnceGroupId, GachaFacts.CoinGroupId] },
        { [] },
    };

    public void Dispose() => _data.Dispose();

    [Theory]
    [MemberData(nameof(Choices))]
    public async Task TheListOffersTheChosenGroupsInTheirOrderToThatPlayerOnly(int[] groupIds)
    {
        await using var server = await StartAsync();
        var chosen = await SeedAsync(server);
        // The second player is never given a choice, so a setting that leaked between players
        // would shorten this list too.
        var other = await SeedAsync(server);

        server.Server.Controls.SetListedGachaGroups(chosen.UserId, groupIds);

        Assert.Equal(groupIds, await ListedAsync(server, chosen));
        Assert.Equal(GachaFacts.Groups.Select(group => group.Id), await ListedAsync(server, other));
    }

    [Fact]
    public async Task NullOffersTheWholeCatalogueAgain()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        // The list is narrowed first so that null has something to undo; without this step a
        // control that ignored null would pass.
        server.Server.Controls.SetListedGachaGroups(account.UserId, [GachaFacts.CoinGroupId]);

        server.Server.Controls.SetListedGachaGroups(account.UserId, null);

        Assert.Equal(GachaFacts.Groups.Select(group => group.Id), await ListedAsync(server, account));
    }

    [Fact]
    public async Task AGroupNotOfferedIsRefusedAsEndedAndOneOfferedDraws()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        server.Server.Controls.SetListedGachaGroups(account.UserId, [GachaFacts.FreeOnceGroupId]);

        var refused = await PostAsync(server, account, server.Client.RequestPath(GachaDrawEndpoint.PathName, account.UserId), Draw(GachaFacts.CoinSingleId, GachaFacts.DiscountPerDay));
        var drawn = await PostAsync(server, account, server.Client.RequestPath(GachaDrawEndpoint.PathName, account.UserId), Draw(GachaFacts.FreeOnceId, GachaFacts.DiscountOnlyOne));

        Assert.Equal(GachaRefusal.Expired, refused.Response(account.SessionKey!, kind: 1).GetProperty("error_key").GetString());
        Assert.Single(drawn.Response(account.SessionKey!).GetProperty("card_list").EnumerateArray());
    }

    /// <summary>
    /// The cases are an unknown id, a known id followed by an unknown one, and a repeat that is not
    /// adjacent. One bad entry refuses the whole choice.
    /// </summary>
    [Theory]
    [InlineData(new[] { 99 })]
    [InlineData(new[] { GachaFacts.CoinGroupId, -1 })]
    [InlineData(new[] { GachaFacts.CoinGroupId, GachaFacts.LimitedGroupId, GachaFacts.CoinGroupId })]
    public async Task AnUnknownOrRepeatedGroupIsRefusedAndTheListStays(int[] groupIds)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        // This differs from both the catalogue and the refused choices, so a reset or a partly
        // applied choice would show below.
        server.Server.Controls.SetListedGachaGroups(account.UserId, [GachaFacts.LimitedGroupId]);

        Assert.Throws<ArgumentException>(() => server.Server.Controls.SetListedGachaGroups(account.UserId, groupIds));

        Assert.Equal([GachaFacts.LimitedGroupId], await ListedAsync(server, account));
    }

    [Fact]
    public async Task AnUnknownPlayerIsRefused()
    {
        await using var server = await StartAsync();

        Assert.Throws<ArgumentException>(() => server.Server.Controls.SetListedGachaGroups(987_654, [GachaFacts.CoinGroupId]));
    }

    private static async Task<IEnumerable<int>> ListedAsync(RunningServer server, TestAccount account)
    {
        var answer = await PostAsync(server, account, server.Client.RequestPath(FetchGachaListEndpoint.PathName, account.UserId), """{"time_difference":0}""");
        return [.. answer.Response(account.SessionKey!).GetProperty("gacha_group_list").EnumerateArray().Select(group => group.GetProperty("id").GetInt32())];
    }

    /// <summary>
    /// With two dollar signs a single brace is literal and a doubled one interpolates, so Draw(5,
    /// 2) gives {"gacha_id":5,"discount_type":2}.
    /// </summary>
    private static string Draw(int gachaId, int discount) =>
        string.Create(CultureInfo.InvariantCulture, $$"""{"gacha_id":{{gachaId}},"discount_type":{{discount}}}""");

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}
