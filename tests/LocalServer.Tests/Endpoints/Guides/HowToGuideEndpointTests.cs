/*
 * Exercises reading how-to guide themes: the stored read time, the order and window a theme must
 * satisfy, and the control that presets progress. A test starts a server whose clock begins at
 * Start, moves it with ShiftClock if needed, logs a seeded player in and posts a theme id. Stored
 * state is checked through a second login, whose model holds the read-theme table. Clock shifts
 * for the window tests come before the first login.
 */
using ContentBuilder.Master;
using LocalServer.Endpoints.Guides;
using LocalServer.Testing;

namespace LocalServer.Tests.Endpoints.Guides;

/// <summary>
/// The read path of the sample's settings group: theme 21 first, theme 22 once 21 is read, theme 23 open from 2024-01-01
/// until 2038-01-01 (Unix 2145830400).
/// </summary>
public sealed class HowToGuideEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    /// <summary>
    /// The other two ids are offsets from this one, so the sample's themes must keep consecutive
    /// ids: 21, 22, 23.
    /// </summary>
    private const int First = SystemSample.HowToGuideFirstThemeId;
    private const int AfterFirst = First + 1;
    private const int Windowed = First + 2;

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task AReadThemeAnswersItsRowWithTheReadTimeWhichALaterReadKeeps()
    {
        await using var server = await StartAsync();
        var account = await LogInAsync(server);

        var first = (await ReadAsync(server, account, First)).Response(account.SessionKey!);
        // A minute passes so that a second read which overwrote the time would show as Start + 60
        // in the next answer.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(60));
        var again = (await ReadAsync(server, account, First)).Response(account.SessionKey!);

        // The table is sent as a flat array of key, row, key, row; a single read gives
        // [21,{"read_at":1750000000}].
        var row = $"[{First},{{\"read_at\":{Start.ToUnixTimeSeconds()}}}]";
        Assert.Equal(row, first.GetProperty("user_model").GetProperty(ReadHowToGuideEndpoint.Table).GetRawText());
        Assert.Equal(row, again.GetProperty("user_model").GetProperty(ReadHowToGuideEndpoint.Table).GetRawText());
        Assert.True(first.GetProperty("user_model").TryGetProperty("user_status", out _));
        Assert.Equal(row, await ReadRowsAsync(server, account));
    }

    public enum Refusal
    {
        UnknownTheme,
        FirstNotRead,
        WindowEnded,
        NotANumber,
    }

    [Theory]
    [InlineData(Refusal.UnknownTheme)]
    [InlineData(Refusal.FirstNotRead)]
    [InlineData(Refusal.WindowEnded)]
    [InlineData(Refusal.NotANumber)]
    public async Task ARefusedReadChangesNothing(Refusal refusal)
    {
        await using var server = await StartAsync();
        // The clock moves before the login: a session begun years ago could change nothing.
        if (refusal == Refusal.WindowEnded)
        {
            // The shift is the distance from Start to the window's end, which puts the server's
            // clock exactly on that end.
            server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(LiveSample.WindowEnd - Start.ToUnixTimeSeconds()));
        }
        var account = await LogInAsync(server);

        var body = refusal switch
        {
            Refusal.UnknownTheme => """{"id":999}""",
            Refusal.FirstNotRead => $$"""{"id":{{AfterFirst}}}""",
            Refusal.WindowEnded => $$"""{"id":{{Windowed}}}""",
            _ => """{"id":"21"}""",
        };

        // The body is posted directly because ReadAsync writes the id as a number and could not
        // send the quoted "21".
        var answer = await server.Client.PostAsync(ReadHowToGuideEndpoint.PathName, body, account.SessionKey!, account.UserId);

        Assert.Equal(400, answer.Status);
        Assert.Equal("[]", await ReadRowsAsync(server, account));
    }

    /// <summary>
    /// The end is exclusive: one second before it the theme is still read, and at the end itself it
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData(-1, 200)]
    [InlineData(0, 400)]
    public async Task AWindowedThemeIsReadUntilItsEndAndNotAtIt(int secondsFromEnd, int expected)
    {
        await using var server = await StartAsync();
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(LiveSample.WindowEnd - Start.ToUnixTimeSeconds() + secondsFromEnd));
        var account = await LogInAsync(server);

        Assert.Equal(expected, (await ReadAsync(server, account, Windowed)).Status);
    }

    [Fact]
    public async Task TheGuideProgressControlSetsTheTutorialFlagsAndTheReadThemes()
    {
        await using var server = await StartAsync();
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed());
        // This first call marks the windowed theme read so that the next one, which leaves it out,
        // has a read time to take away.
        server.Server.Controls.SetGuideProgress(seeded.UserId, mainPlayGacha: true, mainPlayCardLevelUp: false, [First, Windowed]);
        server.Server.Controls.SetGuideProgress(seeded.UserId, mainPlayGacha: true, mainPlayCardLevelUp: true, [First]);
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);

        var status = await server.HomeStatusAsync(account);

        Assert.Equal((true, true), (status["tutorial_main_play_gacha"]!.GetValue<bool>(), status["tutorial_main_play_card_level_up"]!.GetValue<bool>()));
        // The second theme opens only after the first is read, so a 200 here shows that progress
        // set by the control counts as a real read.
        Assert.Equal(200, (await ReadAsync(server, account, AfterFirst)).Status);
        var now = Start.ToUnixTimeSeconds();
        // The theme left out of the second control call keeps its row with a null read_at, while
        // the one just posted gets the current time.
        Assert.Equal($"[{First},{{\"read_at\":{now}}},{AfterFirst},{{\"read_at\":{now}}},{Windowed},{{\"read_at\":null}}]", await ReadRowsAsync(server, account));
    }

    /// <summary>The read-theme table of a fresh login's model, as sent.</summary>
    private static async Task<string> ReadRowsAsync(RunningServer server, TestAccount account) =>
        (await server.LoginModelAsync(account, 2))[ReadHowToGuideEndpoint.Table]!.ToJsonString();

    private static Task<TestAnswer> ReadAsync(RunningServer server, TestAccount account, int themeId) =>
        server.Client.PostAsync(ReadHowToGuideEndpoint.PathName, $$"""{"id":{{themeId}}}""", account.SessionKey!, account.UserId);

    private static async Task<TestAccount> LogInAsync(RunningServer server)
    {
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed());
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}
