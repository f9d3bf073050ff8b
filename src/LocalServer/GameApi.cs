using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Endpoints;
using LocalServer.Faults;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace LocalServer;

/// <summary>
/// The request pipeline: framing, fault injection, digest check under the right key, the endpoint in one store
/// transaction with its answer kept for retries, and the signed envelope. Refusals use statuses that a client
/// takes as fatal, never 403, 410 or 5xx: 400 for a malformed or refused request, 401 for a wrong signature,
/// 409 for a request id reused with another payload, 429 for a start-up past its source's limit.
/// </summary>
internal sealed class GameApi(
    LocalServerOptions options, IGameStore store, PublishedContent content, SigningKeys keys, IEnumerable<IGameEndpoint> endpoints, FaultControl faults, RefusalLog refusals)
{
    /// <summary>
    /// The largest request body accepted. The largest real requests carry lists of ids bounded by the master data
    /// (a thousand presents, a card case of five hundred), about 12 KB framed.
    /// </summary>
    public const int MaxRequestBodyBytes = 64 * 1024;

    private readonly Dictionary<string, IGameEndpoint> _endpoints = endpoints.ToDictionary(e => e.Path, StringComparer.Ordinal);
    private readonly ReceivedLog _received = new();

    public IReadOnlyList<ReceivedRequest> ReceivedRequests() => _received.Snapshot();

    public async Task HandleAsync(HttpContext context)
    {
        var rawTarget = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? string.Empty;
        if (!rawTarget.StartsWith(options.PathPrefix + "/", StringComparison.Ordinal))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        if (content.Serves(rawTarget))
        {
            _received.Record(new ReceivedRequest(rawTarget[options.PathPrefix.Length..], string.Empty));
            await content.HandleAsync(context, rawTarget).ConfigureAwait(false);
            return;
        }

        // The client signs the path with its query exactly as it sent them, so the raw target is what counts.
        var requestPath = rawTarget[options.PathPrefix.Length..];
        var path = requestPath.Split('?', 2)[0];
        // Refusals that need no body come before it is read, so a stranger's upload costs nothing.
        if (!_endpoints.TryGetValue(path, out var endpoint))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        if (!HttpMethods.IsPost(context.Request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }
        var body = await ReadBodyAsync(context).ConfigureAwait(false);
        if (body is null)
        {
            context.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            return;
        }
        _received.Record(new ReceivedRequest(requestPath, Encoding.UTF8.GetString(body)));

        var fault = faults.Find(path);
        if (fault is not null && await AnsweredByFaultAsync(context, fault, requestPath).ConfigureAwait(false))
            return;

        var source = context.Connection.RemoteIpAddress?.ToString() ?? string.Empty;
        var (status, answer) = await AnswerAsync(context.Request.Query, endpoint, requestPath, body, fault, source).ConfigureAwait(false);
        if (fault?.Kind == FaultKind.DropAnswer)
        {
            context.Abort();
            return;
        }
        await WriteAsync(context, status, answer).ConfigureAwait(false);
    }

    private async Task<(int Status, byte[]? Body)> AnswerAsync(IQueryCollection query, IGameEndpoint endpoint, string requestPath, byte[] body, Fault? fault, string source)
    {
        if (!RequestFrame.TryParse(body, out var frame) || !TryReadUserId(query, out var userId))
            return (StatusCodes.Status400BadRequest, null);
        try
        {
            // A refusal thrown inside the transaction undoes it; it is answered here, outside. A path that keeps no
            // answer reads beside the writer; the store runs it again in the writer's turn should it write.
            Func<IStoreTransaction, (int, byte[]?)> work = transaction => Answer(transaction, query, endpoint, requestPath, frame, userId, fault, source);
            return await (endpoint.ChangesState ? store.TransactAsync(work) : store.ReadAsync(work)).ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is JsonException or BadRequestException or TooManyRequestsException)
        {
            refusals.Note(endpoint.Path, ex.Message);
            return (ex is TooManyRequestsException ? StatusCodes.Status429TooManyRequests : StatusCodes.Status400BadRequest, null);
        }
    }

    private (int Status, byte[]? Body) Answer(
        IStoreTransaction transaction, IQueryCollection query, IGameEndpoint endpoint, string requestPath, RequestFrame frame, int? userId, Fault? fault, string source)
    {
        if (AccountDeletionCautions.Deleted(transaction, userId) is { } deleted)
            return (deleted.Status, deleted.Body);
        var key = keys.KeyFor(transaction, endpoint.Path, userId);
        if (key is null || !Digest.Matches(key, requestPath, frame.Payload.Span, frame.ReceivedDigest.Span))
            return (StatusCodes.Status401Unauthorized, null);
        if (AccountDeletionCautions.Pending(transaction, endpoint.Path, userId) is { } pending)
            return (pending.Status, pending.Body);
        if (fault?.Kind == FaultKind.EmptyPayload)
            return (StatusCodes.Status200OK, ResponseEnvelope.BuildEmpty(key, requestPath));

        using var payload = JsonDocument.Parse(frame.Payload);
        RequestText.Check(payload.RootElement);
        var elements = fault switch
        {
            { Kind: FaultKind.Alternate, Response: { } alternate } =>
                ResponseEnvelope.Elements(store.Clock.UnixSeconds, content.MasterVersion(), EndpointResult.Alternate((JsonObject)alternate.DeepClone())),
            { Kind: FaultKind.Answer, Response: { } answer } =>
                ResponseEnvelope.Elements(store.Clock.UnixSeconds, content.MasterVersion(), EndpointResult.Normal((JsonObject)answer.DeepClone())),
            _ => Run(endpoint, transaction, payload.RootElement, frame.Payload.Span, query, userId, source),
        };
        return elements is null
            ? (StatusCodes.Status409Conflict, null)
            : (StatusCodes.Status200OK, ResponseEnvelope.Frame(elements, key, requestPath, fault?.Kind));
    }

    /// <summary>
    /// The signed elements of the answer. A state-changing path answers a retry (same player, request id, path and
    /// payload) with the answer it kept and runs nothing; the same id with another path or payload gets null. One too
    /// old to have its answer kept is refused (<see cref="RequestAge"/>).
    /// </summary>
    private string? Run(IGameEndpoint endpoint, IStoreTransaction transaction, JsonElement payload, ReadOnlySpan<byte> payloadBytes, IQueryCollection query, int? userId, string source)
    {
        var now = store.Clock.UnixSeconds;
        var request = new EndpointRequest(payload, userId, transaction, now) { Source = source };
        if (!endpoint.ChangesState)
            return ResponseEnvelope.Elements(now, content.MasterVersion(), endpoint.Handle(request));

        var requestId = query.TryGetValue("id", out var ids) && ids is [{ Length: > 0 } id]
            ? id
            : throw new BadRequestException("A request that changes state needs one request id.");
        var session = SigningKeys.IsSessionSigned(endpoint.Path, userId) ? transaction.FindPlayer(userId!.Value)?.SessionStartedAt : null;
        RequestAge.Require(now, RequestTime(query), session);
        // Requests made before an account exists are kept under player 0.
        var player = userId ?? 0;
        // The path counts as part of the body: the same id on another path is another request, refused alike.
        var hash = SHA256.HashData([.. Encoding.UTF8.GetBytes(endpoint.Path + " "), .. payloadBytes]);
        if (transaction.FindAnswer(player, requestId) is { } kept)
            return CryptographicOperations.FixedTimeEquals(kept.RequestHash, hash) ? kept.Payload : null;

        var elements = ResponseEnvelope.Elements(now, content.MasterVersion(), endpoint.Handle(request));
        transaction.KeepAnswer(player, requestId, new KeptAnswer(hash, elements));
        return elements;
    }

    /// <summary>Answers for the faults that replace the whole exchange; false for those that spoil a real answer.</summary>
    private async Task<bool> AnsweredByFaultAsync(HttpContext context, Fault fault, string requestPath)
    {
        switch (fault.Kind)
        {
            case FaultKind.WrongDigest:
            case FaultKind.UpperCaseDigest:
            case FaultKind.DropAnswer:
            case FaultKind.EmptyPayload:
            case FaultKind.Alternate:
            case FaultKind.Answer:
                return false;
            case FaultKind.TimeOut:
                await faults.HoldAsync(requestPath, context.RequestAborted).ConfigureAwait(false);
                context.Abort();
                return true;
            case FaultKind.DropConnection:
                context.Abort();
                return true;
            default:
                await WriteAsync(context, fault.Status, fault.Body).ConfigureAwait(false);
                return true;
        }
    }

    private static async Task WriteAsync(HttpContext context, int status, byte[]? body)
    {
        context.Response.StatusCode = status;
        if (body is not { Length: > 0 })
            return;
        context.Response.ContentType = "application/json";
        await context.Response.Body.WriteAsync(body, context.RequestAborted).ConfigureAwait(false);
    }

    /// <summary>The server time the client stamped the request with ("t"), or null when it sent none.</summary>
    private static long? RequestTime(IQueryCollection query) =>
        !query.TryGetValue("t", out var values)
            ? null
            : values is [{ } text] && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var time)
                ? time
                : throw new BadRequestException("\"t\" of the query must be one whole number of seconds.");

    private static bool TryReadUserId(IQueryCollection query, out int? userId)
    {
        userId = null;
        if (!query.TryGetValue("u", out var values))
            return true;
        if (values.Count != 1 || !int.TryParse(values[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            return false;
        userId = id;
        return true;
    }

    /// <summary>The body, or null when it is longer than <see cref="MaxRequestBodyBytes"/>.</summary>
    private static async Task<byte[]?> ReadBodyAsync(HttpContext context)
    {
        if (context.Request.ContentLength > MaxRequestBodyBytes)
            return null;
        using var buffer = new MemoryStream();
        try
        {
            await context.Request.Body.CopyToAsync(buffer, context.RequestAborted).ConfigureAwait(false);
        }
        catch (BadHttpRequestException ex) when (ex.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            // A body sent without a length that outgrows the server's limit.
            return null;
        }
        return buffer.ToArray();
    }
}
