using System.Text;
using System.Text.Json;

namespace LocalServer.Tests;

/// <summary>A server answer with the request path it answers, checked the way the client checks it.</summary>
internal sealed record TestAnswer(string RequestPath, int Status, byte[] Body)
{
    /// <summary>The digest is the 40 bytes ending two before the end, over the bytes between "[" and the comma before it.</summary>
    public bool IsSignedWith(byte[] key)
    {
        if (Status != 200 || Body.Length < 45)
            return false;
        var received = Encoding.ASCII.GetString(Body, Body.Length - 42, 40);
        return received == TestClient.Sign(key, RequestPath, Body.AsSpan(1, Body.Length - 45));
    }

    /// <summary>The five-element envelope, after checking its signature.</summary>
    public JsonElement Envelope(byte[] key)
    {
        Assert.Equal(200, Status);
        Assert.True(IsSignedWith(key), "the answer is not signed with the expected key");
        var envelope = JsonDocument.Parse(Body).RootElement.Clone();
        Assert.Equal(5, envelope.GetArrayLength());
        return envelope;
    }

    /// <summary>Element 3 of a signed answer of the given kind.</summary>
    public JsonElement Response(byte[] key, int kind = 0)
    {
        var envelope = Envelope(key);
        Assert.Equal(kind, envelope[2].GetInt64());
        return envelope[3];
    }
}
