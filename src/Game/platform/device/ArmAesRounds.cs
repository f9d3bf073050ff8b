using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using ArmAes = System.Runtime.Intrinsics.Arm.Aes;

namespace Tolvane.Loader;

/// <summary>The AES rounds of Arm's cryptography extension.</summary>
/// <remarks>Arm adds the round key before sub bytes rather than after mix columns, so the key goes in as zero and is added after.</remarks>
internal readonly struct ArmAesRounds : IAesRounds
{
    public static bool IsSupported => ArmAes.IsSupported;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<byte> Round(Vector128<byte> state, Vector128<byte> roundKey) =>
        ArmAes.MixColumns(ArmAes.Encrypt(state, Vector128<byte>.Zero)) ^ roundKey;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<byte> LastRound(Vector128<byte> state, Vector128<byte> roundKey) =>
        ArmAes.Encrypt(state, Vector128<byte>.Zero) ^ roundKey;
}
