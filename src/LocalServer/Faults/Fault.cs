using System.Text;
using System.Text.Json.Nodes;

namespace LocalServer.Faults;

/// <summary>How a path answers instead of its normal answer; set through <see cref="FaultControl"/>.</summary>
public sealed class Fault
{
    private const int ShortBodyLength = 44;

    private Fault(FaultKind kind, int status, byte[] body, JsonObject? response = null)
    {
        Kind = kind;
        Status = status;
        Body = body;
        Response = response;
    }

    /// <summary>What the fault does.</summary>
    public FaultKind Kind { get; }

    /// <summary>The HTTP status answered; 0 for the faults that answer nothing.</summary>
    public int Status { get; }

    internal byte[] Body { get; }

    /// <summary>The response object of an <see cref="FaultKind.Alternate"/> or <see cref="FaultKind.Answer"/> answer.</summary>
    internal JsonObject? Response { get; }

    /// <summary>A server error status with an empty body.</summary>
    /// <exception cref="ArgumentOutOfRangeException">status is not from 500 to 599.</exception>
    public static Fault ServerError(int status)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(status, 500);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(status, 599);
        return new Fault(FaultKind.ServerError, status, []);
    }

    /// <summary>Status 503 with a maintenance body holding "ja" and "url" when given.</summary>
    public static Fault Maintenance(string? text, string? url)
    {
        var body = new JsonObject();
        if (text is not null)
            body["ja"] = text;
        if (url is not null)
            body["url"] = url;
        return new Fault(FaultKind.Maintenance, 503, Json(body));
    }

    /// <summary>Status 410 with an empty body.</summary>
    public static Fault MajorUpdate() => new(FaultKind.MajorUpdate, 410, []);

    /// <summary>Status 403 with a caution body.</summary>
    /// <param name="cautionType">"caution_type": 1 warning, 2 ban, 3 billing warning, 4 billing restriction, 5 and 6 account deletion.</param>
    /// <param name="occurredType">"caution_occurred_type": 1 authenticate, 2 login, 3 billing, 4 home.</param>
    /// <param name="message">"message": the caution text.</param>
    public static Fault Caution(int cautionType, int occurredType, string message) =>
        new(FaultKind.Caution, 403, Json(new JsonObject
        {
            ["caution_type"] = cautionType,
            ["caution_occurred_type"] = occurredType,
            ["message"] = message,
        }));

    /// <summary>The normal answer, its digest spoiled.</summary>
    public static Fault WrongDigest() => new(FaultKind.WrongDigest, 200, []);

    /// <summary>The normal answer, its digest in upper case: the same bytes to a case-blind check.</summary>
    public static Fault UpperCaseDigest() => new(FaultKind.UpperCaseDigest, 200, []);

    /// <summary>The request is held without an answer until the client gives up.</summary>
    public static Fault TimeOut() => new(FaultKind.TimeOut, 0, []);

    /// <summary>The connection is dropped.</summary>
    public static Fault DropConnection() => new(FaultKind.DropConnection, 0, []);

    /// <summary>The request runs, then its answer is dropped with the connection.</summary>
    public static Fault DropAnswer() => new(FaultKind.DropAnswer, 0, []);

    /// <summary>Status 200 with a 44-byte body.</summary>
    public static Fault ShortBody() => new(FaultKind.ShortBody, 200, Encoding.ASCII.GetBytes(new string('0', ShortBodyLength)));

    /// <summary>Status 200 with a signed body around an empty payload.</summary>
    public static Fault EmptyPayload() => new(FaultKind.EmptyPayload, 200, []);

    /// <summary>Status 200 with a signed answer of the alternate kind (1) carrying response, for example a refused login counter.</summary>
    public static Fault Alternate(JsonObject response)
    {
        ArgumentNullException.ThrowIfNull(response);
        return new(FaultKind.Alternate, 200, [], response);
    }

    /// <summary>Status 200 with a signed normal answer carrying response in place of the path's own, for example an empty chart.</summary>
    public static Fault Answer(JsonObject response)
    {
        ArgumentNullException.ThrowIfNull(response);
        return new(FaultKind.Answer, 200, [], response);
    }

    private static byte[] Json(JsonObject body) => Encoding.UTF8.GetBytes(body.ToJsonString());
}
