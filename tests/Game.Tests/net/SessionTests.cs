/*
 * Checks the layer that identifies, signs, encrypts and encodes requests. DMHttpApi keeps the
 * session key and the request counter as shared state, so the tests that sign or encrypt call
 * SetSession first. Digest and ciphertext are also worked out with the platform's HMACSHA1 and
 * Aes, so the format is checked without relying on the client's own code.
 */
using System.Security.Cryptography;
using System.Text;
using Wendrel;

namespace Game.Tests.Net;

public sealed class SessionTests : NetHostTest
{
    /// <summary>
    /// The bytes 1 to 32 are all different, so a key cut at the wrong place would show.
    /// </summary>
    private static readonly byte[] Key = [.. Enumerable.Range(1, 32).Select(i => (byte)i)];

    [Fact]
    public void RequestIdsAreSixteenHexDigitsAndACounterThatLogoutStartsAgain()
    {
        var first = DMHttpApi.CreateRequestId();
        var second = DMHttpApi.CreateRequestId();
        DMHttpApi.Logout();
        var afterLogout = DMHttpApi.CreateRequestId();

        Assert.Matches("^[0-9a-f]{16}1$", first);
        Assert.Matches("^[0-9a-f]{16}2$", second);
        Assert.Matches("^[0-9a-f]{16}1$", afterLogout);
        // The counter is back at 1, so only a new prefix keeps the ids before and after the logout
        // apart.
        Assert.NotEqual(first[..16], afterLogout[..16]);
    }

    [Fact]
    public void FramedBodyIsTheDataAndItsDigestAsAJsonArray()
    {
        DMHttpApi.SetSession(null, Key);
        const string path = "/noop/noop?p=a&id=00112233445566771";

        var framed = DMHttpApi.MakeRequestData(path, "{}"u8.ToArray());

        // 2 bytes of data, 40 hex digits and the 5 signs [ , " " ] make 47.
        Assert.Equal(47, framed.Length);
        var digest = Convert.ToHexStringLower(HMACSHA1.HashData(Key, Encoding.UTF8.GetBytes(path + " {}")));
        Assert.Equal("[{},\"" + digest + "\"]", Encoding.ASCII.GetString(framed));
        // Offset 1 and length 2 pick the {} out of the framed body, behind the opening bracket.
        Assert.Equal(digest, DMHttpApi.CalcDigest(path, framed, 1, 2));
    }

    [Fact]
    public void TemporarySessionKeySignsUntilRestored()
    {
        DMHttpApi.SetSession(null, Key);
        Action? restore = null;

        // The callback receives the action that puts the former key back; until it runs, the
        // two-byte key is in use.
        DMHttpApi.SetTemporarySessionKey([9, 9], r => restore = r);
        Assert.Equal([9, 9], DMHttpApi.CopySessionKey(2));
        restore!();

        Assert.Equal(Key[..16], DMHttpApi.CopySessionKey(16));
    }

    [Fact]
    public void SessionEncryptionHasAFreshIvEachTimeAndDecryptsBack()
    {
        DMHttpApi.SetSession(7, Key);
        var data = Encoding.UTF8.GetBytes("1990");

        var once = DMCryptography.SessionEncrypt(data);
        var twice = DMCryptography.SessionEncrypt(data);

        // The 16 bytes of the IV come first, then the 4 bytes of data padded to one block of 16.
        Assert.Equal(16 + 16, once.Length);
        Assert.NotEqual(once, twice);
        Assert.Equal(data, DMCryptography.SessionDecrypt(once));
        Assert.Equal(data, DMCryptography.SessionDecrypt(twice));
        using var aes = Aes.Create();
        // The AES key is the first 16 of the 32 session key bytes, which makes this AES-128.
        aes.Key = Key[..16];
        Assert.Equal(data, aes.DecryptCbc(once.AsSpan(16), once.AsSpan(0, 16), PaddingMode.PKCS7));
    }

    [Fact]
    public void PublicKeyOfAnotherSizeIsRefusedBeforeAnyEncryptionWithoutQuotingIt()
    {
        using var rsa = RSA.Create(2048);
        var key = rsa.ToXmlString(includePrivateParameters: false);

        var refused = Assert.Throws<InvalidDataException>(() => ServerConfig.Use(new ServerSettings
        {
            ServerEndpoint = DeadServer.Settings.ServerEndpoint,
            StartupKey = DeadServer.StartupKey,
            CipherKey = DeadServer.Settings.CipherKey,
            RsaPublicKey = key,
        }));

        Assert.DoesNotContain(key, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void RegistryEncodesNothingForAMissingRequestAndRefusesUnknownTypes()
    {
        // A null request gives null before its type is looked up: the same type with an instance
        // throws. Deserialize throws for an unknown type even when the data is null.
        Assert.Null(Serialization.Serialize(typeof(EmptyRequest), null));
        Assert.Equal("null", Json.Serialize(Serialization.Serialize(typeof(EmptyRequest), null)));
        Assert.Throws<KeyNotFoundException>(() => Serialization.Serialize(typeof(EmptyRequest), new EmptyRequest()));
        Assert.Throws<KeyNotFoundException>(() => Serialization.Deserialize(typeof(string), null));
    }

    [Fact]
    public void MapsAreFlattenedToKeyValuePairsInTheirOrder()
    {
        // Key 2 is added before key 1, so a list sorted by key would not match.
        var map = new Dictionary<int, long?> { [2] = 10, [1] = null };

        var list = Serialization.ToList(map, k => k, v => v);

        Assert.Equal("[2,10,1,null]", Json.Serialize(list));
        Assert.Null(Serialization.ToList<int, long?>(null, k => k, v => v));
    }
}
