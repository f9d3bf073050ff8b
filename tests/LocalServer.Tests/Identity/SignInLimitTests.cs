/*
 * Drives the local identity service over HTTP and checks how it throttles wrong passwords, per
 * account and per source address. Each test starts its own server on a stopped clock, signs
 * accounts in through TestIdentity, posts wrong passwords and reads the statuses: 401 means the
 * password was checked and was wrong, 429 that the try was held back. Time passes only where a
 * test shifts the server's clock through its controls, which is why exact waits can be asserted.
 */
namespace LocalServer.Tests.Identity;

/// <summary>Wrong passwords at the identity service: a few free, then a growing wait, then a refusal for a while.</summary>
public sealed class SignInLimitTests : IDisposable
{
    private const string SignInPath = "/local-id/twitter/signIn";

    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's counts or accounts. The
    /// server is disposed at the end of the test method, before Dispose removes its directory.
    /// </summary>
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task WrongPasswordsMakeTheNextTryWaitLongerUntilTheAccountIsRefusedForAWhile()
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        await identity.SignInAsync("twitter", "mika");

        Assert.All(await WrongAsync(identity, "mika", 3), status => Assert.Equal(401, status));
        // From the fourth on each try waits: 1 s, 2 s, 4 s, ... after the failure before it.
        for (var wait = 1; wait <= 32; wait *= 2)
        {
            // The right password is sent on purpose: a 429 here shows that the wait is applied
            // whatever the password. The refused try must not count either, or the next wait would
            // not be just double.
            var early = await identity.PostAsync(SignInPath, identity.SignInBody("mika", "pass-word"));
            Assert.Equal(429, early.Status);
            Assert.Contains($"wait {wait} s", early.Answer["error"]!.GetValue<string>(), StringComparison.Ordinal);
            // Moves exactly to the end of the wait, so the wrong password below is checked again
            // and becomes the next failure. The six rounds are failures four to nine, with waits
            // of 1, 2, 4, 8, 16 and 32 s.
            server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(wait));
            Assert.Equal(401, (await identity.PostAsync(SignInPath, identity.SignInBody("mika", "not-it"))).Status);
        }

        // The tenth wrong password refuses the account, even its right password, for fifteen minutes.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(64));
        Assert.Equal(401, (await identity.PostAsync(SignInPath, identity.SignInBody("mika", "not-it"))).Status);
        // Fourteen of the fifteen minutes pass, which leaves the 60 s named in the message below.
        server.Server.Controls.ShiftClock(TimeSpan.FromMinutes(14));
        var refused = await identity.PostAsync(SignInPath, identity.SignInBody("mika", "pass-word"));
        Assert.Equal(429, refused.Status);
        Assert.Equal("Signing in to this account is refused for 60 s after too many wrong passwords.", refused.Answer["error"]!.GetValue<string>());
        // Another account is not held back.
        await identity.SignInAsync("twitter", "rina");

        server.Server.Controls.ShiftClock(TimeSpan.FromMinutes(1));
        await identity.SignInAsync("twitter", "mika");
    }

    [Fact]
    public async Task WrongPasswordsSentAllAtOnceGetNoMoreTriesThanOneAfterAnother()
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        await identity.SignInAsync("twitter", "mika");

        // The clock stands still, so whatever order the twenty requests arrive in, three use the
        // free tries and seventeen are held. Checking and counting as two separate steps would let
        // more than three through.
        var statuses = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => identity.PostAsync(SignInPath, identity.SignInBody("mika", "not-it"))));

        Assert.Equal((3, 17), (statuses.Count(answer => answer.Status == 401), statuses.Count(answer => answer.Status == 429)));
    }

    [Fact]
    public async Task TheRightPasswordClearsItsAccountsCount()
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        await identity.SignInAsync("twitter", "mika");

        Assert.All(await WrongAsync(identity, "mika", 3), status => Assert.Equal(401, status));
        // The third failure already started a 1 s wait, which the right password must sit out too.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(1));
        await identity.SignInAsync("twitter", "mika");

        // With the old count kept, the first of these would be failure four and the second would
        // get 429. Three answers of 401 therefore prove the count went back to zero.
        Assert.All(await WrongAsync(identity, "mika", 3), status => Assert.Equal(401, status));
    }

    [Fact]
    public async Task WrongPasswordsSpreadOverAccountsHoldBackTheirSource()
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        var names = Enumerable.Range(0, 5).Select(i => $"player{i}").ToList();
        foreach (var name in names)
            await identity.SignInAsync("twitter", name);

        // Two failures for each of five accounts stay below the three free ones of an account but
        // add up to ten for the address.
        foreach (var name in names)
            Assert.All(await WrongAsync(identity, name, 2), status => Assert.Equal(401, status));

        // Every client of the test comes from one loopback address, and it has had its ten free failures.
        var held = await identity.PostAsync(SignInPath, identity.SignInBody("newcomer", "pass-word"));
        Assert.Equal(429, held.Status);
        Assert.Contains("this address", held.Answer["error"]!.GetValue<string>(), StringComparison.Ordinal);
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(1));
        await identity.SignInAsync("twitter", "newcomer");
    }

    [Fact]
    public async Task TheTestControlsClearTheCounts()
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        await identity.SignInAsync("twitter", "mika");
        await WrongAsync(identity, "mika", 3);
        // Proves that a wait is running before the counts are cleared; the clock is not shifted
        // afterwards, so only the clearing can end it.
        Assert.Equal(429, (await identity.PostAsync(SignInPath, identity.SignInBody("mika", "pass-word"))).Status);

        server.Server.Controls.ClearSignInLimits();

        await identity.SignInAsync("twitter", "mika");
    }

    private async Task<RunningServer> StartAsync() =>
        await RunningServer.StartAsync(new LocalServerOptions
        {
            DataDirectory = _data.Path,
            WithTestControls = true,
            TimeProvider = new FixedTimeProvider(new DateTimeOffset(2025, 6, 1, 12, 0, 0, TimeSpan.Zero)),
        });

    /// <summary>
    /// Sends the tries strictly one after another and returns their statuses in that order, without
    /// judging them.
    /// </summary>
    private static async Task<List<int>> WrongAsync(TestIdentity identity, string name, int count)
    {
        var statuses = new List<int>();
        for (var i = 0; i < count; i++)
            statuses.Add((await identity.PostAsync(SignInPath, identity.SignInBody(name, "not-it"))).Status);
        return statuses;
    }
}
