/*
 * Tests the endpoint that saves a player's birth year and month, from the encrypted request to the
 * age in the answer and in a later login. Each test logs a new account in, encrypts the values
 * under its session key and posts them with SaveAsync. The clock is fixed because the expected
 * ages depend on it, and the server's log goes to a StringWriter that can be searched afterwards.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using LocalServer.Endpoints;

namespace LocalServer.Tests.Endpoints;

/// <summary>The birth save in June 2025 (UTC): values encrypted under the session key, checked, stored once and never logged.</summary>
public sealed class SaveUserBirthEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string SavePath = SaveUserBirthEndpoint.PathName;

    /// <summary>
    /// This is 15 June 2025, 15:06:40 UTC; moving it to another month can change the expected ages.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();
    private readonly StringWriter _log = new();

    public void Dispose()
    {
        _data.Dispose();
        _log.Dispose();
    }

    public static TheoryData<string, string> Tampered => new()
    {
        // how the year is sent: the text or the way it is spoiled
        { "plain", "1987" },
        { "encrypted", "+1987" },
        { "encrypted", " 1987" },
        { "encrypted", "1987.0" },
        { "encrypted", "１９８７" },
        { "encrypted", string.Empty },
        { "other key", "1987" },
        { "truncated", "1987" },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public async Task AYearThatIsNotTheSessionEncryptedDecimalTextIsRefusedAndNothingIsStored(string how, string year)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var key = account.SessionKey!;
        // The first three ways spoil the encryption of a good year. The default arm encrypts
        // correctly, so there the text itself is at fault: a sign, a space, a decimal point,
        // full-width digits or nothing.
        var sent = how switch
        {
            "plain" => Convert.ToBase64String(Encoding.UTF8.GetBytes(year)),
            "other key" => Encrypt(RandomNumberGenerator.GetBytes(32), year),
            "truncated" => Encrypt(key, year)[..^4],
            _ => Encrypt(key, year),
        };

        var refused = (await SaveAsync(server, account, sent, Encrypt(key, "6"))).Response(key, kind: 1);
        // A birth can be saved once, so the success of this save proves that the refused one
        // stored nothing.
        var saved = (await SaveAsync(server, account, Encrypt(key, "1987"), Encrypt(key, "6"))).Response(key);

        Assert.Equal(JsonValueKind.Object, refused.ValueKind);
        // 2025 - 1987 is 38, but in the birth month itself the lower age counts, hence 37. At that
        // age the purchase limit is null.
        Assert.Equal((37, JsonValueKind.Null), (saved.GetProperty("age").GetInt32(), saved.GetProperty("user_billing_info").GetProperty("purchase_limit").ValueKind));
    }

    [Fact]
    public async Task TheBirthIsStoredOnceTheLoginAnswersItsAgeAndNeitherValueIsLogged()
    {
        await using var server = await StartAsync();
        var created = await server.CreateAccountAsync();
        var account = await server.LogInAsync(created, 1);
        var key = account.SessionKey!;

        var saved = (await SaveAsync(server, account, Encrypt(key, "2009"), Encrypt(key, "7"))).Response(key);
        // Both values are well formed, so the refusal comes from the birth already stored.
        var second = (await SaveAsync(server, account, Encrypt(key, "1980"), Encrypt(key, "1"))).Response(key, kind: 1);
        var (mask, _) = TestHandshake.NewMask(server.Settings.RsaPublicKey);
        var login = (await server.LoginAsync(created, 2, mask)).Response(created.Password);

        // 2025 - 2009 is 16, less one because July is still to come; at 15 a limit of 5000
        // applies.
        Assert.Equal(15, saved.GetProperty("age").GetInt32());
        Assert.Equal((5000, 0), (saved.GetProperty("user_billing_info").GetProperty("purchase_limit").GetInt32(), saved.GetProperty("user_billing_info").GetProperty("purchased_sns_coin_in_this_month").GetInt32()));
        Assert.Equal(JsonValueKind.Object, second.ValueKind);
        Assert.Equal(15, login.GetProperty("age").GetInt32());
        Assert.DoesNotContain("2009", _log.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Both values travel as JSON strings, and the parameter names become the property names.
    /// </summary>
    private static string Body(string year, string month) => JsonSerializer.Serialize(new { year, month });

    private static string Encrypt(byte[] key, string text) => TestSessionText.Encrypt(key, text);

    private static Task<TestAnswer> SaveAsync(RunningServer server, TestAccount account, string year, string month) =>
        server.Client.PostAsync(SavePath, Body(year, month), account.SessionKey!, account.UserId);

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start), _log));
}
