using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using Microsoft.AspNetCore.Http;

namespace LocalServer.Store;

/// <summary>
/// The local store's calls, outside the game protocol: "/local-store/{setUp|productDetails|purchase|consume|acknowledge|purchases}",
/// plain JSON both ways, each answered with the store's "response" code (0 for success).
/// </summary>
/// <remarks>
/// Every call carries a request id and, after set-up, the store-account token: a retry with the same id and fields
/// gets the first answer again and changes nothing; the same id with other fields gets 409. 400 for a malformed call,
/// 401 for an unknown account, 404 for an unknown path.
/// </remarks>
internal sealed class StoreService(LocalStore store, RefusalLog refusals)
{
    public const string PathPrefix = "/local-store/";

    private const int MaxBodyBytes = 4 * 1024;
    private const int MaxFieldLength = 128;
    private const long NoAccount = 0;

    private static readonly string[] Operations = ["setUp", "productDetails", "purchase", "consume", "acknowledge", "purchases"];

    private readonly StoreOperations _operations = new(store);

    public static bool Serves(string path) => path.StartsWith(PathPrefix, StringComparison.Ordinal);

    public async Task HandleAsync(HttpContext context)
    {
        var operation = context.Request.Path.Value![PathPrefix.Length..];
        if (!Operations.Contains(operation, StringComparer.Ordinal))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        if (!HttpMethods.IsPost(context.Request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }

        var (status, answer) = await AnswerAsync(context, operation).ConfigureAwait(false);
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(answer.ToJsonString(), context.RequestAborted).ConfigureAwait(false);
    }

    private static JsonObject Refused(int response, string message) => new() { ["response"] = response, ["message"] = message };

    private static async Task<JsonObject> ReadAsync(HttpContext context)
    {
        if (context.Request.ContentLength > MaxBodyBytes)
        {
            throw new BadRequestException("The call is too long.");
        }

        using var buffer = new MemoryStream();
        await context.Request.Body.CopyToAsync(buffer, context.RequestAborted).ConfigureAwait(false);
        if (buffer.Length > MaxBodyBytes)
        {
            throw new BadRequestException("The call is too long.");
        }

        using (var document = JsonDocument.Parse(buffer.ToArray()))
        {
            RequestText.Check(document.RootElement);
        }

        return JsonNode.Parse(buffer.ToArray()) as JsonObject ?? throw new BadRequestException("The call must be a JSON object.");
    }

    private static string? Field(JsonObject body, string name, bool required = false)
    {
        var node = body[name];
        if (node is null)
        {
            return required ? throw new BadRequestException($"The call lacks \"{name}\".") : null;
        }

        if (node is not JsonValue value || !value.TryGetValue<string>(out var text) || text.Length == 0 || text.Length > MaxFieldLength || text.Any(char.IsControl))
        {
            throw new BadRequestException($"\"{name}\" must be a short text.");
        }

        return text;
    }

    private static List<string> Ids(JsonObject body, string name) => body[name] switch
    {
        null => [],
        JsonArray array when array.Count <= 64 => [.. array.Select(item => item is JsonValue value && value.TryGetValue<string>(out var id) && id.Length <= MaxFieldLength
            ? id
            : throw new BadRequestException($"\"{name}\" must list short texts."))],
        _ => throw new BadRequestException($"\"{name}\" must be a list of at most 64 ids."),
    };

    private static byte[] RequestHash(string operation, JsonObject body)
    {
        var fields = body.Where(pair => pair.Key != "request_id").OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Key + "=" + pair.Value?.ToJsonString());
        return SHA256.HashData(Encoding.UTF8.GetBytes(operation + "\n" + string.Join("\n", fields)));
    }

    private static byte[] TokenHash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    private async Task<(int Status, JsonObject Answer)> AnswerAsync(HttpContext context, string operation)
    {
        try
        {
            var body = await ReadAsync(context).ConfigureAwait(false);
            var requestId = Field(body, "request_id", required: true)!;
            var token = Field(body, "account", required: operation != "setUp");
            if (store.Controls.TakeFailure() is { } failure)
            {
                return (StatusCodes.Status200OK, Refused(failure, "The store failed this call."));
            }

            var hash = RequestHash(operation, body);
            return store.Database.Transact(() =>
            {
                var account = token is null ? NoAccount : store.Database.FindAccount(TokenHash(token));
                if (account is null)
                {
                    return (StatusCodes.Status401Unauthorized, Refused(StoreRefusal.DeveloperError, "The store account is not known; set up again."));
                }

                if (store.Database.Kept(account.Value, requestId) is { } kept)
                {
                    return CryptographicOperations.FixedTimeEquals(kept.Hash, hash)
                        ? (StatusCodes.Status200OK, (JsonObject)JsonNode.Parse(kept.Payload)!)
                        : (StatusCodes.Status409Conflict, Refused(StoreRefusal.DeveloperError, "The request id was used for another call."));
                }

                JsonObject answer;
                try
                {
                    answer = Run(operation, account.Value, body);
                }
                catch (StoreRefusal refusal)
                {
                    answer = Refused(refusal.Response, refusal.Message);
                }

                store.Database.Keep(account.Value, requestId, hash, answer.ToJsonString());
                return (StatusCodes.Status200OK, answer);
            });
        }
        catch (Exception ex) when (ex is JsonException or BadRequestException)
        {
            var reason = ex is BadRequestException ? ex.Message : "The call must be a JSON object.";
            refusals.Note(context.Request.Path.Value!, reason);
            return (StatusCodes.Status400BadRequest, Refused(StoreRefusal.DeveloperError, reason));
        }
    }

    private JsonObject Run(string operation, long account, JsonObject body) => operation switch
    {
        "setUp" => SetUp(account),
        "productDetails" => StoreOperations.ProductDetails(Ids(body, "item_ids"), Ids(body, "subs_ids")),
        "purchase" => _operations.Purchase(
            account, Field(body, "product_id", required: true)!, Field(body, "package_name", required: true)!, Field(body, "account_id"), Field(body, "profile_id"), store.Controls.TakePending()),
        "consume" => _operations.Consume(account, Field(body, "purchase_token", required: true)!),
        "acknowledge" => _operations.Acknowledge(account, Field(body, "purchase_token", required: true)!),
        _ => _operations.Purchases(account, Field(body, "type")),
    };

    /// <summary>A kept account answers with itself; a call without one opens a new account and hands out its token once.</summary>
    private JsonObject SetUp(long account)
    {
        if (account != NoAccount)
        {
            return new JsonObject { ["response"] = 0 };
        }

        var token = LocalStore.NewToken();
        store.Database.CreateAccount(TokenHash(token));
        return new JsonObject { ["response"] = 0, ["account"] = token };
    }
}
