using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Tests;

/// <summary>Signs and frames requests as the game client does, and posts them over loopback.</summary>
internal sealed class TestClient(HttpClient http, string endpoint)
{
    private int _requestCount;

    /// <summary>Hex HMAC-SHA1 under key of the request path, one space and the payload.</summary>
    public static string Sign(byte[] key, string requestPath, ReadOnlySpan<byte> payload)
    {
        using var hmac = IncrementalHash.CreateHMAC(HashAlgorithmName.SHA1, key);
        hmac.AppendData(Encoding.UTF8.GetBytes(requestPath + " "));
        hmac.AppendData(payload);
        return Convert.ToHexStringLower(hmac.GetHashAndReset());
    }

    /// <summary>The next request path: p, the request id and, when logged in, u.</summary>
    public string RequestPath(string path, int? userId)
    {
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)) + (++_requestCount).ToString(CultureInfo.InvariantCulture);
        var user = userId is { } u ? "&u=" + u.ToString(CultureInfo.InvariantCulture) : string.Empty;
        return $"{path}?p=a&id={id}{user}";
    }

    /// <summary>The body the client sends: the payload and its digest, framed.</summary>
    public static byte[] Frame(byte[] key, string requestPath, string json) => Frame(key, requestPath, Encoding.UTF8.GetBytes(json));

    /// <summary>The body for a payload of any bytes, text or not.</summary>
    public static byte[] Frame(byte[] key, string requestPath, byte[] payload) =>
        [(byte)'[', .. payload, .. Encoding.ASCII.GetBytes($",\"{Sign(key, requestPath, payload)}\"]")];

    public Task<TestAnswer> PostAsync(string path, string json, byte[] key, int? userId = null, CancellationToken cancellationToken = default)
    {
        var requestPath = RequestPath(path, userId);
        return PostRawAsync(requestPath, Frame(key, requestPath, json), cancellationToken);
    }

    public async Task<TestAnswer> PostRawAsync(string requestPath, byte[] body, CancellationToken cancellationToken = default)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");
        using var response = await http.PostAsync(endpoint + requestPath, content, cancellationToken);
        return new TestAnswer(requestPath, (int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(cancellationToken));
    }
}
