using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Sulvex.NovelKit;

/// <summary>The integrity proof of a container: a nonce for which an HMAC chain begins with <see cref="Difficulty"/> copies of the check byte.</summary>
public static class AdvAuthority
{
    public const int IntByteLength = 4;
    public const int DefaultDifficulty = 3;
    public const int DifficultyMin = 2;
    public const int DifficultyMax = 8;

    private static readonly LoopValue<int> Current = new(LoopScope.Application, DefaultDifficulty);

    /// <summary>The key of the data hash, shared by the writer and the reader of containers.</summary>
    public static ReadOnlySpan<byte> DataHashKey => [0x53, 0x76, 0x4E, 0x6F, 0x76, 0x65, 0x6C, 0x4B];

    /// <summary>How many leading proof bytes must equal the check byte; written values are clamped into [2, 8].</summary>
    /// <remarks>Each loop keeps its own; without a running loop it reads the default.</remarks>
    public static int Difficulty
    {
        get => EngineLoop.Ambient is null ? DefaultDifficulty : Current.Value;
        set => Current.Value = Math.Clamp(value, DifficultyMin, DifficultyMax);
    }

    /// <summary>Whether the proof of the data holds for the nonces and the secret word.</summary>
    public static bool Authentication(byte[] data, AuthData authData, string secretWord = "") =>
        Authentication(data.AsSpan(), NotNull(authData), secretWord, Difficulty);

    /// <summary>The proof check at a given difficulty, over a part of a stream.</summary>
    internal static bool Authentication(ReadOnlySpan<byte> data, AuthData authData, string secretWord, int difficulty)
    {
        ArgumentNullException.ThrowIfNull(secretWord);
        Span<byte> proof = stackalloc byte[HMACSHA256.HashSizeInBytes];
        Proof(data, authData.Nonce, authData.KeyNonce, secretWord, proof);
        for (var i = 0; i < difficulty; i++)
        {
            if (proof[i] != authData.CheckByte)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The proof bytes: HMAC under the secret word and key nonce of the data hash followed by the nonce.</summary>
    internal static void Proof(ReadOnlySpan<byte> data, int nonce, int keyNonce, string secretWord, Span<byte> proof)
    {
        var word = Encoding.UTF8.GetBytes(secretWord);
        var key = new byte[word.Length + IntByteLength];
        word.CopyTo(key, 0);
        BinaryPrimitives.WriteInt32LittleEndian(key.AsSpan(word.Length), keyNonce);
        Span<byte> message = stackalloc byte[HMACSHA256.HashSizeInBytes + IntByteLength];
        HMACSHA256.HashData(DataHashKey, data, message);
        BinaryPrimitives.WriteInt32LittleEndian(message[HMACSHA256.HashSizeInBytes..], nonce);
        HMACSHA256.HashData(key, message, proof);
    }

    private static AuthData NotNull(AuthData authData)
    {
        ArgumentNullException.ThrowIfNull(authData);
        return authData;
    }

    /// <summary>The proof values of a header.</summary>
    public class AuthData(byte checkByte, int nonce, int keyNonce)
    {
        public byte CheckByte { get; } = checkByte;

        public int Nonce { get; } = nonce;

        public int KeyNonce { get; } = keyNonce;
    }
}
