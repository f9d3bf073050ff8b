/*
 * Starts a LocalServer in each test and checks which key signs each step of the handshake. A
 * startup request, read with the startup key, yields a user id and a masked password; a login,
 * read with that password, yields a session key; later requests are signed with the session key.
 * The tests then vary one link of that chain: a login counter that does not rise, a second login,
 * a restart on the same directory, or a mask made for another server. The service check is tried
 * with both the startup key and a session key.
 */
using System.Text;

namespace LocalServer.Tests.Protocol;

public sealed class HandshakeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so accounts and stored keys do
    /// not carry over between cases. A test's servers are disposed when its method ends, before
    /// this directory is.
    /// </summary>
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task FirstLaunchSignsEachStepWithItsOwnKey()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());

        // NewMask gives the mask to send and the random to keep. Unmask needs the random of the
        // same call to turn the answer's authorization_key into the password, so the two must stay
        // paired.
        var (mask, random) = TestHandshake.NewMask(server.Settings.RsaPublicKey);
        var startup = await server.StartupAsync(mask);
        Assert.DoesNotContain("&u=", startup.RequestPath);
        var created = startup.Response(server.StartupKey);
        var password = TestHandshake.Unmask(created.GetProperty("authorization_key").GetString()!, random);
        var account = new TestAccount(created.GetProperty("user_id").GetInt32(), password);
        Assert.Equal(32, password.Length);

        var loggedIn = await server.LogInAsync(account, authCount: 1);
        Assert.Equal(32, loggedIn.SessionKey!.Length);
        Assert.NotEqual(password, loggedIn.SessionKey);

        var noop = await server.NoopAsync(loggedIn.SessionKey, account.UserId);
        Assert.Equal("{}", noop.Response(loggedIn.SessionKey).GetRawText());
    }

    [Fact]
    public async Task EachStartupMakesAnotherAccount()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());

        var first = await server.CreateAccountAsync();
        var second = await server.CreateAccountAsync();

        Assert.NotEqual(first.UserId, second.UserId);
        Assert.NotEqual(first.Password, second.Password);
    }

    [Fact]
    public async Task LoginAnswerCarriesTheRequiredFields()
    {
        // The server's version is set to 7 while a new player's own stays 0, so the two checks of
        // terms_of_use_version, one at the top of the answer and one in user_status, cannot pass
        // by reading the same value.
        await using var server = await RunningServer.StartAsync(new LocalServerOptions { DataDirectory = _data.Path, TermsOfUseVersion = 7 });
        var account = await server.CreateAccountAsync();
        var (mask, _) = TestHandshake.NewMask(server.Settings.RsaPublicKey);

        var response = (await server.LoginAsync(account, 1, mask)).Response(account.Password);

        Assert.Equal(7, response.GetProperty("terms_of_use_version").GetInt32());
        Assert.False(response.GetProperty("from_eea").GetBoolean());
        Assert.Equal(
            [LocalServer.Endpoints.LoginEndpoint.UpdateOverviewText, LocalServer.Endpoints.LoginEndpoint.TermsOfUseText, LocalServer.Endpoints.LoginEndpoint.PrivacyPolicyText],
            new[] { "update_overview_text", "terms_of_use_text", "privacy_policy_text" }.Select(key => response.GetProperty(key).GetString()));
        // Assert.All also passes on an object without properties, so these two checks say that
        // nothing is linked or consented, not that particular keys are present.
        Assert.All(response.GetProperty("linked_info").EnumerateObject(), link => Assert.False(link.Value.GetBoolean()));
        Assert.All(response.GetProperty("gdpr_consented_info").EnumerateObject(), consent => Assert.False(consent.Value.GetBoolean()));
        var status = response.GetProperty("user_model").GetProperty("user_status");
        Assert.Equal($"Player {account.UserId}", status.GetProperty("name").GetString());
        Assert.Equal(0, status.GetProperty("terms_of_use_version").GetInt32());
    }

    [Fact]
    public async Task ANewLoginRetiresTheOldSessionKey()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        var account = await server.CreateAccountAsync();
        var first = await server.LogInAsync(account, 1);

        var second = await server.LogInAsync(account, 2);

        // Both logins are done before either key is tried, so the 401 comes from the second login
        // having replaced the first key.
        Assert.Equal(401, (await server.NoopAsync(first.SessionKey!, account.UserId)).Status);
        Assert.True((await server.NoopAsync(second.SessionKey!, account.UserId)).IsSignedWith(second.SessionKey!));
    }

    [Fact]
    public async Task ALoginCounterThatDoesNotRiseGetsTheServersCount()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        var account = await server.CreateAccountAsync();
        var session = await server.LogInAsync(account, 5);

        // The last accepted count is 5, so an equal count, a lower one and zero are tried. Each
        // refusal is still signed with the password but has kind 1, and it reports 5 every time,
        // which shows that a refused login does not move the counter.
        foreach (var stale in new[] { 5, 3, 0 })
        {
            var (mask, _) = TestHandshake.NewMask(server.Settings.RsaPublicKey);
            var refused = (await server.LoginAsync(account, stale, mask)).Response(account.Password, kind: 1);
            Assert.Equal("""{"authorization_count":5}""", refused.GetRawText());
        }

        // A refused login leaves the session alone; the server's count + 1 is accepted.
        Assert.Equal(200, (await server.NoopAsync(session.SessionKey!, account.UserId)).Status);
        var retried = await server.LogInAsync(account, 6);
        Assert.Equal(200, (await server.NoopAsync(retried.SessionKey!, account.UserId)).Status);
    }

    [Fact]
    public async Task AStoredAccountLogsInAfterARestart()
    {
        TestAccount account;
        ClientSettings before;
        // The block disposes the first server before another one opens the same directory. The
        // account and settings are declared outside it so that they can be compared afterwards.
        await using (var server = await RunningServer.StartAsync(_data.Options()))
        {
            account = await server.CreateAccountAsync();
            await server.LogInAsync(account, 1);
            before = server.Settings;
        }

        await using var restarted = await RunningServer.StartAsync(_data.Options());

        Assert.Equal(before.StartupKey, restarted.Settings.StartupKey);
        Assert.Equal(before.CipherKey, restarted.Settings.CipherKey);
        Assert.Equal(before.RsaPublicKey, restarted.Settings.RsaPublicKey);
        var (mask, _) = TestHandshake.NewMask(restarted.Settings.RsaPublicKey);
        // Count 1 was used up before the restart. Its refusal here shows that the counter was
        // stored with the account, and 2 is then the next count to be accepted.
        var stale = (await restarted.LoginAsync(account, 1, mask)).Response(account.Password, kind: 1);
        Assert.Equal(1, stale.GetProperty("authorization_count").GetInt32());
        var session = await restarted.LogInAsync(account, 2);
        Assert.Equal(200, (await restarted.NoopAsync(session.SessionKey!, account.UserId)).Status);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ServiceCheckIsSignedWithTheStartupKey(bool ended)
    {
        await using var server = await RunningServer.StartAsync(new LocalServerOptions { DataDirectory = _data.Path, IsServiceEnded = ended });

        var answer = await server.Client.PostAsync("/refund/getSout", "{}", server.StartupKey);

        Assert.Equal(ended, answer.Response(server.StartupKey).GetProperty("is_sout").GetBoolean());
    }

    [Fact]
    public async Task TheTestControlsEndAndResumeTheServiceForLaterChecks()
    {
        await using var server = await RunningServer.StartAsync(new LocalServerOptions { DataDirectory = _data.Path, WithTestControls = true });
        // Asks the server anew on each call, so the three checks below follow the switch from
        // false to true and back on one running server.
        async Task<bool> Check() =>
            (await server.Client.PostAsync("/refund/getSout", "{}", server.StartupKey)).Response(server.StartupKey).GetProperty("is_sout").GetBoolean();

        Assert.False(await Check());
        server.Server.Controls.SetServiceEnded(true);
        Assert.True(await Check());
        server.Server.Controls.SetServiceEnded(false);
        Assert.False(await Check());
    }

    [Fact]
    public async Task ServiceCheckOfALoggedInClientIsSignedWithTheSessionKey()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = await server.Client.PostAsync("/refund/getSout", "{}", account.SessionKey!, account.UserId);

        Assert.False(answer.Response(account.SessionKey!).GetProperty("is_sout").GetBoolean());
    }

    [Fact]
    public async Task StartupMasksNeedTheServersKeyPair()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        using var other = new TempDirectory();
        await using var otherServer = await RunningServer.StartAsync(other.Options());
        var (foreignMask, _) = TestHandshake.NewMask(otherServer.Settings.RsaPublicKey);

        // The first mask is well formed but made with another server's public key; the second is
        // valid Base64 around plain text. Both must end in a 400.
        Assert.Equal(400, (await server.StartupAsync(foreignMask)).Status);
        Assert.Equal(400, (await server.StartupAsync(Convert.ToBase64String(Encoding.UTF8.GetBytes("not a mask")))).Status);
    }
}
