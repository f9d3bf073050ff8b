/*
 * Adapts the BouncyCastle HMAC to the platform's base class, so it is used through ComputeHash
 * like the built-in ones. Setting the key prepares the inner mac, the hashing overrides feed it,
 * and the final step takes the digest.
 */
using System.Security.Cryptography;
using Org.BouncyCastle.Crypto.Digests;
using Org.BouncyCastle.Crypto.Macs;
using Org.BouncyCastle.Crypto.Parameters;

namespace Mirrane;

/// <summary>HMAC over RIPEMD-160, which the platform does not offer.</summary>
internal sealed class HmacRipemd160 : HMAC
{
    private readonly HMac _mac = new(new RipeMD160Digest());

    public HmacRipemd160(byte[] key)
    {
        HashSizeValue = 160;
        Key = key;
    }

    public override byte[] Key
    {
        get => (byte[])KeyValue.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            // A private copy, so later changes to the caller's array do not alter the key.
            KeyValue = (byte[])value.Clone();
            _mac.Init(new KeyParameter(KeyValue));
        }
    }

    public override void Initialize() => _mac.Reset();

    protected override void HashCore(byte[] array, int ibStart, int cbSize) => _mac.BlockUpdate(array, ibStart, cbSize);

    protected override void HashCore(ReadOnlySpan<byte> source) => _mac.BlockUpdate(source);

    protected override byte[] HashFinal()
    {
        var result = new byte[_mac.GetMacSize()];
        // DoFinal also returns the mac to its keyed starting state.
        _mac.DoFinal(result, 0);
        return result;
    }
}
