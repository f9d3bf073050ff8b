using System.Collections.Frozen;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Storage;
using Microsoft.AspNetCore.Http;

namespace LocalServer.Identity;

/// <summary>
/// The local identity service, outside the game protocol: "/local-id/{service}/signIn" checks (or, for a new name,
/// makes) a stand-in account and hands out a short-lived signed credential, or for Norvu ID a one-use authorisation
/// code in its redirect; "/local-id/{service}/token" trades a kept session for a fresh credential; the other
/// operations are each account's own records (<see cref="RecordOperations"/>).
/// </summary>
/// <remarks>
/// Plain JSON both ways. A retry with the same request id and the same fields gets the same answer (the password is
/// checked again, never kept); the same id with other fields gets 409. Refusals: 400 for a malformed request, 401 for a
/// wrong password or an invalid session, 404 for an unknown service or path, 429 while wrong passwords hold signing
/// in back (<see cref="SignInLimit"/>), its message saying for how long.
/// </remarks>
internal sealed partial class IdentityService(IGameStore store, CredentialSigner signer, SignInLimit limit, RefusalLog refusals, Func<IReadOnlyDictionary<string, int>> achievements)
{
    public const string PathPrefix = "/local-id/";
    public const string NorvuIdClientId = "brassonfall";
    public const string NorvuIdRedirectUri = "com.norvu.lumeri.brassonfall://norvu_id/callback";
    public const long AuthCodeSeconds = 10 * 60;
    private const int MaxFieldLength = 128;
    private static readonly FrozenSet<string> NorvuIdScopes = FrozenSet.ToFrozenSet(["transfer_user_data", "reference_user_id"], StringComparer.Ordinal);
    private const int MaxBodyBytes = 4 * 1024;
    // Kept answers share the game's table under the "no account yet" player, apart from game request ids by this prefix.
    private const string KeptIdPrefix = "local-id/";

    public static bool Serves(string path) => path.StartsWith(PathPrefix, StringComparison.Ordinal);

    public async Task HandleAsync(HttpContext context)
    {
        var parts = context.Request.Path.Value![PathPrefix.Length..].Split('/');
        if (parts.Length != 2 || !OutsideService.ByName.TryGetValue(parts[0], out var service) || !(parts[1] is "signIn" or "token" || IsRecordOperation(service, parts[1])))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        if (!HttpMethods.IsPost(context.Request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }
        var (status, answer) = await AnswerAsync(context, service, parts[1]).ConfigureAwait(false);
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(answer.ToJsonString(), context.RequestAborted).ConfigureAwait(false);
    }

    private async Task<(int Status, JsonObject Answer)> AnswerAsync(HttpContext context, OutsideService service, string operation)
    {
        try
        {
            using var body = await ReadAsync(context).ConfigureAwait(false);
            RequestText.Check(body.RootElement);
            var fields = new Fields(body.RootElement);
            return operation switch
            {
                "signIn" => await SignInAsync(service, fields, context.Connection.RemoteIpAddress?.ToString() ?? string.Empty).ConfigureAwait(false),
                "token" => await store.TransactAsync(transaction => Token(transaction, service, fields)).ConfigureAwait(false),
                _ => await store.TransactAsync(transaction => Record(transaction, service, operation, fields)).ConfigureAwait(false),
            };
        }
        catch (Exception ex) when (ex is JsonException or BadRequestException)
        {
            var reason = ex is BadRequestException ? ex.Message : "The request must be a JSON object.";
            refusals.Note(context.Request.Path.Value!, reason);
            return (StatusCodes.Status400BadRequest, Error(reason));
        }
    }

    /// <summary>
    /// Checks the password, or hashes a new account's, outside the store's transactions: each takes a tenth of a
    /// second on purpose, and other players' requests must not queue behind it.
    /// </summary>
    private async Task<(int, JsonObject)> SignInAsync(OutsideService service, Fields fields, string source)
    {
        var requestId = fields.Text("request_id");
        var name = fields.Text("account");
        var password = fields.Text("password");
        var state = service == OutsideService.NorvuId ? fields.Text("state") : null;
        if (service == OutsideService.NorvuId && (fields.Text("client_id") != NorvuIdClientId || fields.Text("redirect_uri") != NorvuIdRedirectUri))
            throw new BadRequestException("The client id or the redirect address is not registered.");
        if (service == OutsideService.NorvuId && (fields.Text("response_type") != "code" || !fields.Text("scope").Split('+').All(NorvuIdScopes.Contains)))
            throw new BadRequestException("Only the code flow is offered, for the scopes transfer_user_data and reference_user_id.");

        var limitKey = service.Name + "\n" + name;
        if (limit.TryStart(limitKey, source, store.Clock.UnixSeconds) is { } refusal)
            return (StatusCodes.Status429TooManyRequests, Error(refusal));
        var hash = RequestHash(service.Name + "/signIn", name, state ?? string.Empty);
        while (true)
        {
            var account = await store.ReadAsync(transaction => transaction.FindIdentityAccount(service.Name, name)).ConfigureAwait(false);
            (byte[] Salt, byte[] Hash)? made = null;
            if (account is null)
                made = PasswordHasher.Hash(password);
            else if (!PasswordHasher.Matches(password, account.Salt, account.PasswordHash, account.Iterations))
                return WrongPassword();

            var answer = await store.TransactAsync(transaction => SignIn(transaction, service, name, requestId, hash, state, account, made)).ConfigureAwait(false);
            // Null: another request made the account meanwhile, so the password is checked against that one.
            if (answer is { } given)
            {
                limit.Succeeded(limitKey, source);
                return given;
            }
        }
    }

    /// <summary>The answer for a checked password, or null when a new name was taken by another request in the meantime.</summary>
    private (int, JsonObject)? SignIn(
        IStoreTransaction transaction, OutsideService service, string name, string requestId, byte[] hash, string? state, IdentityAccount? account, (byte[] Salt, byte[] Hash)? made)
    {
        if (Kept(transaction, requestId, hash) is { } kept)
            return kept;
        long externalId;
        if (account is not null)
        {
            externalId = account.ExternalId;
        }
        else if (transaction.FindIdentityAccount(service.Name, name) is null)
        {
            externalId = transaction.CreateIdentityAccount(service.Name, name, made!.Value.Salt, made.Value.Hash, PasswordHasher.Iterations);
        }
        else
        {
            return null;
        }
        var now = store.Clock.UnixSeconds;
        var answer = service == OutsideService.NorvuId ? Redirect(transaction, externalId, state!, now) : Credential(service, externalId, now);
        if (service.KeepsSession)
            answer["session"] = signer.Issue(CredentialKind.Session, service, externalId, now);
        return Keep(transaction, requestId, hash, answer);
    }

    private (int, JsonObject) Token(IStoreTransaction transaction, OutsideService service, Fields fields)
    {
        var requestId = fields.Text("request_id");
        var session = fields.Text("session");
        var now = store.Clock.UnixSeconds;
        if (!service.KeepsSession || !signer.TryVerify(session, CredentialKind.Session, service, now, out var verified))
            return (StatusCodes.Status401Unauthorized, Error("The session is not valid; sign in again."));
        var hash = RequestHash(service.Name + "/token", Convert.ToBase64String(verified.Hash));
        if (Kept(transaction, requestId, hash) is { } kept)
            return kept;
        return Keep(transaction, requestId, hash, Credential(service, verified.ExternalId, now));
    }

    private JsonObject Credential(OutsideService service, long externalId, long now)
    {
        var credential = signer.Issue(CredentialKind.Credential, service, externalId, now);
        var answer = new JsonObject
        {
            ["external_id"] = externalId.ToString(CultureInfo.InvariantCulture),
            ["credential"] = credential,
        };
        if (service == OutsideService.Twitter)
            answer["secret"] = signer.SecretFor(credential);
        return answer;
    }

    private static JsonObject Redirect(IStoreTransaction transaction, long externalId, string state, long now)
    {
        var code = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        // Only the code's hash is kept, so the database never holds a code that could be redeemed.
        transaction.PutAuthCode(SHA256.HashData(Encoding.UTF8.GetBytes(code)), OutsideService.NorvuId.Name, externalId, now + AuthCodeSeconds);
        return new JsonObject { ["redirect"] = $"{NorvuIdRedirectUri}?code={code}&state={Uri.EscapeDataString(state)}" };
    }

    private static (int, JsonObject)? Kept(IStoreTransaction transaction, string requestId, byte[] hash) =>
        transaction.FindAnswer(0, KeptIdPrefix + requestId) is { } kept
            ? CryptographicOperations.FixedTimeEquals(kept.RequestHash, hash)
                ? (StatusCodes.Status200OK, (JsonObject)JsonNode.Parse(kept.Payload)!)
                : (StatusCodes.Status409Conflict, Error("The request id was used for another request."))
            : null;

    private static (int, JsonObject) Keep(IStoreTransaction transaction, string requestId, byte[] hash, JsonObject answer)
    {
        transaction.KeepAnswer(0, KeptIdPrefix + requestId, new KeptAnswer(hash, answer.ToJsonString()));
        return (StatusCodes.Status200OK, answer);
    }

    private static byte[] RequestHash(params string[] parts) => SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', parts)));

    private static (int, JsonObject) WrongPassword() => (StatusCodes.Status401Unauthorized, Error("The account name or the password is wrong."));

    private static JsonObject Error(string message) => new() { ["error"] = message };

    private static async Task<JsonDocument> ReadAsync(HttpContext context)
    {
        if (context.Request.ContentLength > MaxBodyBytes)
            throw new BadRequestException("The request is too long.");
        using var buffer = new MemoryStream();
        await context.Request.Body.CopyToAsync(buffer, context.RequestAborted).ConfigureAwait(false);
        if (buffer.Length > MaxBodyBytes)
            throw new BadRequestException("The request is too long.");
        return JsonDocument.Parse(buffer.ToArray());
    }

    /// <summary>The text fields of the request: present, not blank, without control characters and not too long.</summary>
    private sealed class Fields(JsonElement root)
    {
        /// <summary>The text, which may be empty, of at most <paramref name="maxLength"/> printable characters.</summary>
        public string Long(string key, int maxLength)
        {
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.String)
                throw new BadRequestException($"\"{key}\" is missing or not text.");
            var text = value.GetString()!;
            if (text.Length > maxLength || text.Any(char.IsControl))
                throw new BadRequestException($"\"{key}\" must be at most {maxLength} printable characters.");
            return text;
        }

        /// <summary>Every field but the request id and the proof, in name order, as one text for a request's hash.</summary>
        public string Canonical() =>
            root.ValueKind != JsonValueKind.Object
                ? string.Empty
                : string.Join('\n', root.EnumerateObject()
                    .Where(field => field.Name is not ("request_id" or "session" or "credential"))
                    .OrderBy(field => field.Name, StringComparer.Ordinal)
                    .Select(field => field.Name + "=" + field.Value.GetRawText()));

        public string Text(string key)
        {
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.String)
                throw new BadRequestException($"\"{key}\" is missing or not text.");
            var text = value.GetString()!;
            if (string.IsNullOrWhiteSpace(text) || text.Length > MaxFieldLength || text.Any(char.IsControl))
                throw new BadRequestException($"\"{key}\" must be 1 to {MaxFieldLength} printable characters.");
            return text;
        }
    }
}
