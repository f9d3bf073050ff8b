/*
 * Builds request bodies as raw bytes, so that a text field can hold what a C# string could not
 * carry through encoding, and checks that the server answers 400 and logs the field. Cases pairs
 * five places with two kinds of bad text, and the test picks path, payload and expected field name
 * by place. Identity paths go through TestIdentity, the others through a framed, signed request.
 */
using System.Text;
using LocalServer.Rules;
using LocalServer.Testing;

namespace LocalServer.Tests.Protocol;

/// <summary>Text fields holding invalid UTF-8 or a lone surrogate, on the game paths and the identity service alike.</summary>
public sealed class InvalidTextTests : IDisposable
{
    /// <summary>
    /// TEXT marks where the bad value goes. This constant is itself placed inside two of the
    /// payloads, so the mark must survive until the payload is split.
    /// </summary>
    private const string Result = """{"score":1,"rank":10,"combo":1,"hp":1,"tap_result":[],"memo":TEXT}""";

    private readonly TempDirectory _data = new();
    private readonly StringWriter _log = new();

    public void Dispose() => _data.Dispose();

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var text in new[] { "utf8", "surrogate" })
        {
            foreach (var place in new[] { "pack names", "finish", "score battle stop", "sign-in", "token" })
                data.Add(place, text);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task InvalidTextIsABadRequestNamingTheFieldInTheLog(string place, string text)
    {
        await using var server = await RunningServer.StartAsync(new LocalServerOptions { DataDirectory = _data.Path, WithTestControls = true, Log = _log });
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed());
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
        var permanent = server.Server.Controls.SeedLive(account.UserId, LiveCategory.Permanent, 10011);
        var battle = server.Server.Controls.SeedLive(account.UserId, LiveCategory.EventScoreBattle, 10011);
        var (path, payload, field) = place switch
        {
            "pack names" => ("/asset/getPackUrl", """{"pack_names":["ab12",TEXT]}""", "pack_names"),
            "finish" => ("/live/finishPermanent", $$"""{"live_status":3,"transaction_id":{{permanent}},"live_result":{{Result}}}""", "live_result.memo"),
            "score battle stop" => ("/live/stopEventScoreBattle", $$"""{"live_status":4,"transaction_id":{{battle}},"live_result":{{Result}}}""", "live_result.memo"),
            "sign-in" => ("/local-id/twitter/signIn", """{"request_id":"r1","account":TEXT,"password":"pass-word"}""", "account"),
            _ => ("/local-id/twitter/token", """{"request_id":"r2","session":TEXT}""", "session"),
        };
        byte[] invalid = text == "utf8" ? [(byte)'"', 0xFF, 0xFE, (byte)'"'] : "\"\\ud800\""u8.ToArray();
        // The mark occurs once in each payload, so the split gives exactly the text before and
        // after it.
        var parts = payload.Split("TEXT");
        byte[] body = [.. Encoding.UTF8.GetBytes(parts[0]), .. invalid, .. Encoding.UTF8.GetBytes(parts[1])];

        int status;
        if (path.StartsWith("/local-id/", StringComparison.Ordinal))
        {
            using var identity = new TestIdentity(server);
            status = (await identity.PostBytesAsync(path, body)).Status;
        }
        else
        {
            var requestPath = server.Client.RequestPath(path, account.UserId);
            status = (await server.Client.PostRawAsync(requestPath, TestClient.Frame(account.SessionKey!, requestPath, body))).Status;
        }

        Assert.Equal(400, status);
        Assert.Contains($"refused {path}: \"{field}\" is not valid text.", _log.ToString(), StringComparison.Ordinal);
    }
}
