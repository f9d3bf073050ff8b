/*
 * Runs account deletion against a live test server: apply, caution, withdraw, complete. A test
 * starts its server with StartAsync, creates and logs in an account, then sends requests through
 * ApplyAsync and CancelAsync and checks refusals with AssertCaution. Applying is signed with the
 * account's session key, withdrawing with the server's startup key, so a player held back by the
 * caution can still withdraw. Completing a deletion has no request here; it goes through the
 * server's Controls. The state under test lives in the server, so the order of calls within a test
 * matters.
 */
using System.Globalization;
using System.Text.Json;
using LocalServer.Endpoints;
using LocalServer.Endpoints.Settings;
using LocalServer.Rules;

namespace LocalServer.Tests.Endpoints.Settings;

/// <summary>The application for an account's deletion, the cautions it brings on the player's later requests, its withdrawal and the deletion done.</summary>
public sealed class AccountDeletionPathsTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests never share this directory,
    /// while the PublishedMaster fixture is shared by the class.
    /// </summary>
    private readonly TempDirectory _data = new();

    /// <summary>
    /// Runs after the test method, whose "await using" has by then disposed the server that works
    /// in this directory.
    /// </summary>
    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task AnApplicationIsStoredOnceAndItsRetryGetsTheSameAnswer()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // Path and framed body are built once and posted twice, which makes the second post a
        // retry; ApplyAsync below sends a fresh request instead.
        var requestPath = server.Client.RequestPath(ApplyToDeleteAccountEndpoint.PathName, account.UserId);
        var body = TestClient.Frame(account.SessionKey!, requestPath, "null");

        var first = await server.Client.PostRawAsync(requestPath, body);
        var retry = await server.Client.PostRawAsync(requestPath, body);
        var again = await ApplyAsync(server, account);

        // Element 2 of the envelope is the answer's kind: 0 for the stored application, 1 for the
        // fresh second one, which carries an empty object.
        Assert.Equal(0, first.Envelope(account.SessionKey!)[2].GetInt64());
        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retry.Response(account.SessionKey!).GetRawText());
        Assert.Equal("{}", again.Response(account.SessionKey!, kind: 1).GetRawText());
    }

    [Fact]
    public async Task WhilePendingEveryOtherRequestOfThePlayerAndTheNextLoginGetTheCaution()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var other = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        await ApplyAsync(server, account);

        // The other player's request is the control: it shows that the caution follows the account
        // that applied and does not close the server to everybody.
        var noop = await server.NoopAsync(account.SessionKey!, account.UserId);
        var login = await server.LoginAsync(account, 2, TestHandshake.NewMask(server.Settings.RsaPublicKey).Mask);
        var othersNoop = await server.NoopAsync(other.SessionKey!, other.UserId);

        AssertCaution(noop, AccountDeletionCautions.PendingCautionType);
        AssertCaution(login, AccountDeletionCautions.PendingCautionType);
        Assert.Equal(200, othersNoop.Status);
    }

    [Fact]
    public async Task AStrangerGetsNoCautionWithoutTheSessionKey()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        await ApplyAsync(server, account);

        // The frame names the player but is made with the startup key, so the answer must be 401
        // and not the 403 that would reveal the pending deletion.
        var forged = await server.NoopAsync(server.StartupKey, account.UserId);

        Assert.Equal(401, forged.Status);
    }

    [Fact]
    public async Task TheWithdrawalClearsThePendingApplicationAndTheLoginGoesThrough()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        await ApplyAsync(server, account);

        var withdrawn = await CancelAsync(server, account.UserId);
        // Withdrawing with nothing left to withdraw still answers 200, so a client may repeat it.
        var withdrawnTwice = await CancelAsync(server, account.UserId);
        var loggedIn = await server.LogInAsync(account, 2);

        Assert.Equal("{}", withdrawn.Response(server.StartupKey).GetRawText());
        Assert.Equal(200, withdrawnTwice.Status);
        // A pending application would turn this request into a 403, so 200 on the new session
        // proves that it is gone.
        Assert.Equal(200, (await server.NoopAsync(loggedIn.SessionKey!, account.UserId)).Status);
    }

    [Fact]
    public async Task ADeletionDoneRemovesTheAccountAndAnswersTheDeletedCautionWhateverTheKey()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        await ApplyAsync(server, account);

        server.Server.Controls.CompleteAccountDeletion(account.UserId);
        // The withdrawal comes too late: it gets the deleted caution under the startup key, as the
        // request below does under the old session key.
        var withdrawn = await CancelAsync(server, account.UserId);

        AssertCaution(await server.NoopAsync(account.SessionKey!, account.UserId), AccountDeletionCautions.DeletedCautionType);
        AssertCaution(await server.LoginAsync(account, 2, TestHandshake.NewMask(server.Settings.RsaPublicKey).Mask), AccountDeletionCautions.DeletedCautionType);
        AssertCaution(withdrawn, AccountDeletionCautions.DeletedCautionType);
        // The account no longer exists, so completing its deletion a second time is an argument
        // error.
        Assert.Throws<ArgumentException>(() => server.Server.Controls.CompleteAccountDeletion(account.UserId));
    }

    [Fact]
    public async Task AnApplicationNeedsTheSessionAndARequestId()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // Written by hand with only p and u. The frame is computed over this same path, which
        // leaves the missing request id as the cause of the 400.
        var withoutId = $"{ApplyToDeleteAccountEndpoint.PathName}?p=a&u={account.UserId.ToString(CultureInfo.InvariantCulture)}";

        var unsigned = await server.Client.PostAsync(ApplyToDeleteAccountEndpoint.PathName, "null", server.StartupKey);
        var noId = await server.Client.PostRawAsync(withoutId, TestClient.Frame(account.SessionKey!, withoutId, "null"));

        Assert.Equal((400, 400), (unsigned.Status, noId.Status));
        // Had either refused application been stored, this would be a 403 caution.
        Assert.Equal(200, (await server.NoopAsync(account.SessionKey!, account.UserId)).Status);
    }

    private static void AssertCaution(TestAnswer answer, int cautionType)
    {
        // A caution's body is parsed as plain JSON, with no key, unlike answers read through
        // Envelope or Response.
        Assert.Equal(403, answer.Status);
        using var body = JsonDocument.Parse(answer.Body);
        Assert.Equal(cautionType, body.RootElement.GetProperty("caution_type").GetInt32());
        Assert.False(string.IsNullOrEmpty(body.RootElement.GetProperty("message").GetString()));
    }

    private static Task<TestAnswer> ApplyAsync(RunningServer server, TestAccount account) =>
        server.Client.PostAsync(ApplyToDeleteAccountEndpoint.PathName, "null", account.SessionKey!, account.UserId);

    private static Task<TestAnswer> CancelAsync(RunningServer server, int userId) =>
        server.Client.PostAsync(CautionAcknowledgementEndpoint.CancelToDeleteAccountPath, $"{{\"user_id\":{userId.ToString(CultureInfo.InvariantCulture)}}}", server.StartupKey, userId);

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}
