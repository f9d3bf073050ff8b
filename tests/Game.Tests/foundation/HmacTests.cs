/*
 * Checks the keyed digests of Hmac against known lowercase hex text. One table of operation names
 * and digests feeds two theories: the first passes a fixed key and must get the listed digest, the
 * second passes a null key and must get other text of the same length on each call. Both go
 * through Digest, which finds the operation by reflection. A tracking HMAC shows that Hash
 * disposes the object it had made when it fails.
 */
using System.Security.Cryptography;
using System.Text;
using Mirrane;

namespace Game.Tests.Foundation;

public class HmacTests
{
    private static readonly byte[] Jefe = Encoding.ASCII.GetBytes("Jefe");
    private static readonly byte[] Question = Encoding.ASCII.GetBytes("what do ya want for nothing?");

    public static TheoryData<string, string> PublishedVectors => new()
    {
        // Key "Jefe", data "what do ya want for nothing?" (RFC 2202, 2286 and 4231).
        { nameof(Hmac.Md5Hash), "750c783e6ab0b503eaa86e310a5db738" },
        { nameof(Hmac.Ripemd160Hash), "dda6c0213a485a9e24f4742064a7f033b43c4069" },
        { nameof(Hmac.Sha1Hash), "effcdf6ae5eb2fa2d27416d5f184df9c259a7c79" },
        { nameof(Hmac.Sha256Hash), "5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843" },
        { nameof(Hmac.Sha384Hash), "af45d2e376484031617f78d2b58a6b1b9c7ef464f5a01b47e42ec3736322445e8e2240ca5e69e2c78b3239ecfab21649" },
        { nameof(Hmac.Sha512Hash), "164b7a7bfcf819e2e395fbe73b56e0a387bd64222e831fd610270cd7ea2505549758bf75c05a994a6d034f65f8f0e6fdcaeab1a34d4a6b4b636e070a38bce737" },
    };

    [Theory]
    [MemberData(nameof(PublishedVectors))]
    public void DigestsMatchThePublishedVectors(string operation, string digest) =>
        Assert.Equal(digest, Digest(operation, Jefe, Question));

    [Fact]
    public void RipemdMatchesItsFirstVectorAndHandlesEmptyData()
    {
        Assert.Equal("24cb4bd67d20fc1a5d2ed7732dcc39377f0a5668", Hmac.Ripemd160Hash(Enumerable.Repeat((byte)0x0b, 20).ToArray(), Encoding.ASCII.GetBytes("Hi There")));
        // Empty data still yields a whole digest: 20 bytes, written as 40 hex characters.
        Assert.Equal(40, Hmac.Ripemd160Hash(Jefe, []).Length);
    }

    [Theory]
    [MemberData(nameof(PublishedVectors))]
    public void NullKeyDigestsDifferEachTime(string operation, string digest)
    {
        // The listed digest serves only for its length here; the key differs per call, so no fixed
        // text can be expected.
        var first = Digest(operation, null, Question);

        Assert.Equal(digest.Length, first.Length);
        Assert.NotEqual(first, Digest(operation, null, Question));
    }

    [Fact]
    public void HashReleasesItsObjectWhenDataIsMissing()
    {
        TrackedHmac? made = null;

        // The factory also stores its object in a local, so the test can still look at it after
        // Hash has thrown.
        Assert.Throws<ArgumentNullException>(() => Hmac.Hash(key => made = new TrackedHmac(key!), Jefe, null!));

        Assert.True(made!.Disposed);
    }

    /// <summary>
    /// The lookup needs exactly one public method of that name: a second overload would make
    /// GetMethod throw for an ambiguous match.
    /// </summary>
    private static string Digest(string operation, byte[]? key, byte[] data) =>
        (string)typeof(Hmac).GetMethod(operation)!.Invoke(null, [key, data])!;

    private sealed class TrackedHmac(byte[] key) : HMAC
    {
        private readonly HMACSHA1 _inner = new(key);

        public bool Disposed { get; private set; }

        public override void Initialize() => _inner.Initialize();

        protected override void HashCore(byte[] array, int ibStart, int cbSize) => _inner.TransformBlock(array, ibStart, cbSize, null, 0);

        protected override byte[] HashFinal()
        {
            // The empty final block closes the inner hash; its Hash property cannot be read before
            // that.
            _inner.TransformFinalBlock([], 0, 0);
            return _inner.Hash!;
        }

        protected override void Dispose(bool disposing)
        {
            Disposed = true;
            _inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
